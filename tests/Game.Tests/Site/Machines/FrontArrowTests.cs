/*
 * Checks the loader's arm, plate and linkage by counting frames: one frame turns a part by one
 * fixed step, so 30 frames should give 30 steps. Each test builds a fresh rig through Held, sets
 * an axis or a flag, runs frames and compares the loader's stored angles, in degrees, with the
 * expected steps or with the transforms. The limits tested are 30 degrees either way for the arm
 * and 40 for the plate.
 */
using System.Numerics;
using Platform;
using Platform.Testing;

namespace Game.Tests.Site.Machines;

public class FrontArrowTests
{
    private const float Frame = MachineScene.Frame;
    private const float ArmStep = TestRig.ArmSpeed * Frame;
    private const float PlateStep = TestRig.PlateSpeed * Frame;

    /// <summary>
    /// The pose callback runs while the scene is being built, before the first frame, so limits and
    /// angles set there are in place when the loader starts. Changes made after the return act on a
    /// loader that is already running.
    /// </summary>
    private static (Engine Engine, TestRig Rig) Held(Action<TestRig>? pose = null)
    {
        TestRig? rig = null;
        var engine = MachineScene.Start(scene =>
        {
            rig = TestRig.Build(scene, Vector3.Zero, held: true);
            pose?.Invoke(rig);
        });
        engine.Frame(Frame);
        return (engine, rig!);
    }

    /// <summary>
    /// The threshold is strict: 0.7 moves nothing, 0.71 does. A negative axis raises the arm angle,
    /// so -1 for 30 frames gives +30 arm steps and -30 plate steps.
    /// </summary>
    [Theory]
    [InlineData(-0.7f, 0)]
    [InlineData(0.7f, 0)]
    [InlineData(-0.71f, 1)]
    [InlineData(0.71f, -1)]
    [InlineData(-1f, 1)]
    public void LoaderAxis_BeyondSevenTenths_SwingsTheArm_WithPlateAndLinkageTurningAgainstIt(float axis, int direction)
    {
        var (engine, rig) = Held();
        engine.Input.SetAxis("FrontRodLifting", axis);

        engine.Frames(30);

        var loader = rig.Loader;
        Assert.Equal(axis, loader.forkLifterSliderValue);
        Assert.Equal(direction * 30 * ArmStep, loader.armRot.X, 3);
        Assert.Equal(-direction * 30 * ArmStep, loader.plateRot.X, 3);
        Assert.Equal(-direction * 30 * ArmStep, loader.DetRot.X, 3);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitX, loader.armRot.X * MathF.PI / 180f), loader.arm!.LocalRotation);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitX, loader.plateRot.X * MathF.PI / 180f), loader.plate!.LocalRotation);
    }

    /// <summary>
    /// Half a step is left before the limit. A full step would overshoot, so the arm stays put
    /// instead of moving the remaining half, and the plate does not turn either.
    /// </summary>
    [Theory]
    [InlineData(-1f, 30f - ArmStep / 2)]
    [InlineData(1f, -30f + ArmStep / 2)]
    public void ArmOneStepShortOfItsLimit_DoesNotMoveAtAll(float axis, float startDegrees)
    {
        var (engine, rig) = Held();
        rig.Loader.armRot.X = startDegrees;
        engine.Input.SetAxis("FrontRodLifting", axis);

        engine.Frames(20);

        Assert.Equal(startDegrees, rig.Loader.armRot.X);
        Assert.Equal(startDegrees, Signed(rig.Loader.arm!.LocalEulerAngles.X), 3);
        Assert.Equal(0f, rig.Loader.plateRot.X);
    }

    [Theory]
    [InlineData(-30f, 30f)]
    [InlineData(30f, -30f)]
    public void ReversedArmLimits_WorkAsIfEnteredInOrder(float min, float max)
    {
        var (engine, rig) = Held(r => (r.Loader.minArmAngle, r.Loader.maxArmAngle) = (min, max));
        engine.Input.SetAxis("FrontRodLifting", -1f);

        engine.Seconds(3f);

        Assert.Equal((-30f, 30f), (rig.Loader.minArmAngle, rig.Loader.maxArmAngle));
        // It stops within one step of the top limit, never past it.
        Assert.InRange(rig.Loader.armRot.X, 30f - ArmStep, 30f);
    }

    [Theory]
    [InlineData(40f, -40f)]
    [InlineData(-40f, 40f)]
    public void ReversedPlateLimits_WorkAsIfEnteredInOrder(float min, float max)
    {
        var (engine, rig) = Held(r => (r.Loader.minPlateAngle, r.Loader.maxPlateAngle) = (min, max));
        rig.Loader.frontBacketDown = true;

        engine.Frames(10);

        Assert.Equal((-40f, 40f), (rig.Loader.minPlateAngle, rig.Loader.maxPlateAngle));
        Assert.Equal(10 * PlateStep, rig.Loader.plateRot.X, 3);
    }

    /// <summary>
    /// Down adds to the angle and wins when both flags are set. At half a step below 40 it has no
    /// room, so up takes the step if its flag is set; otherwise nothing moves.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0f, -1)]
    [InlineData(true, false, 0f, 1)]
    [InlineData(true, true, 0f, 1)]
    [InlineData(true, true, 40f - PlateStep / 2, -1)]
    [InlineData(true, false, 40f - PlateStep / 2, 0)]
    public void PlateFlags_TiltThePlate_DownFirst_AndUpWhenDownCannotStep(bool down, bool up, float startDegrees, int direction)
    {
        var (engine, rig) = Held(r => r.Loader.plate!.LocalEulerAngles = new Vector3(startDegrees, 0f, 0f));
        float start = rig.Loader.plateRot.X;
        rig.Loader.frontBacketDown = down;
        rig.Loader.frontBacketUp = up;

        engine.Frame(Frame);

        Assert.Equal(start + direction * PlateStep, rig.Loader.plateRot.X, 4);
        Assert.Equal(0f, rig.Loader.armRot.X);
    }

    [Fact]
    public void Pistons_FaceEachOtherAfterTheArmSwings()
    {
        var (engine, rig) = Held();
        engine.Input.SetAxis("FrontRodLifting", -1f);
        engine.Frames(30);

        var (a, b) = (rig.Loader.Pis1T!, rig.Loader.Pis2T!);
        var along = Vector3.Normalize(b.Position - a.Position);
        // A dot product of 1 means the first piston looks straight at the second, and -1 means the
        // second looks back along the same line.
        Assert.Equal(1f, Vector3.Dot(a.Forward, along), 4);
        Assert.Equal(-1f, Vector3.Dot(b.Forward, along), 4);
    }

    /// <summary>
    /// Euler angles read back as 0 to 360, so 330 becomes -30 and can be compared with the signed
    /// angle the loader stores.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
