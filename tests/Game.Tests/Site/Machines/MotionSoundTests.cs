/*
 * Checks that the motion sound rises to pitch 1.14 while a part of the machine is worked and is
 * back at 1 one frame after release. Each row names a motion; the test starts it through a flag,
 * an axis or keys, runs three frames, then lets go and runs one more.
 */
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Testing;

namespace Game.Tests.Site.Machines;

public class MotionSoundTests
{
    private static (Engine Engine, TestRig Rig) Held(Action<TestRig>? pose = null)
    {
        TestRig? rig = null;
        var engine = MachineScene.Start(scene =>
        {
            rig = TestRig.Build(scene, Vector3.Zero, held: true);
            pose?.Invoke(rig);
        });
        engine.Frames(2);
        return (engine, rig!);
    }

    [Theory]
    [InlineData("nothing", 1f)]
    [InlineData("rear joint", 1.14f)]
    [InlineData("rear joint at its limit", 1.14f)]
    [InlineData("rear legs", 1.14f)]
    [InlineData("front legs only", 1.14f)]
    [InlineData("loader arm", 1.14f)]
    [InlineData("loader arm one step short of its limit", 1f)]
    [InlineData("loader plate", 1.14f)]
    [InlineData("keyboard joint", 1.14f)]
    [InlineData("axis at seven tenths", 1f)]
    public void MotionSound_PlaysHigherInEveryFrameInWhichAPartMoved(string motion, float pitch)
    {
        var (engine, rig) = Held(r =>
        {
            // The pose has to be set during the build, before the loader takes over its angles. At
            // 29.9 a full step would pass the 30 degree limit, so the arm does not move.
            if (motion == "loader arm one step short of its limit") r.Loader.arm!.LocalEulerAngles = new Vector3(29.9f, 0f, 0f);
        });
        Assert.Equal(1f, rig.MotionAudio.Pitch);
        switch (motion)
        {
            case "rear joint": rig.Arm.backRodeLeft = true; break;
            // Here the flag alone raises the pitch, even with the joint at its limit, unlike the
            // loader arm, which leaves the pitch at 1 when it cannot step.
            case "rear joint at its limit": rig.Arm.backBucketClose = true; break;
            case "rear legs": engine.Input.SetAxis("RodLifting", 1f); break;
            // The same axis also works the rear legs, so the arm is disabled to leave the front
            // legs as the source of the sound.
            case "front legs only": rig.Arm.Enabled = false; engine.Input.SetAxis("RodLifting", 1f); break;
            case "loader arm" or "loader arm one step short of its limit": engine.Input.SetAxis("FrontRodLifting", -1f); break;
            case "loader plate": rig.Loader.frontBacketDown = true; break;
            case "keyboard joint": engine.Input.KeyDown(Key.LeftAlt); engine.Input.KeyDown(Key.Up); break;
            case "axis at seven tenths": engine.Input.SetAxis("RodLifting", 0.7f); engine.Input.SetAxis("FrontRodLifting", -0.7f); break;
        }

        engine.Frames(3);
        Assert.Equal(pitch, rig.MotionAudio.Pitch);
        Assert.Equal(1f, rig.EngineAudio.Pitch, 0.5f);

        rig.Arm.backRodeLeft = rig.Arm.backBucketClose = rig.Loader.frontBacketDown = false;
        engine.Input.SetAxis("RodLifting", 0f);
        engine.Input.SetAxis("FrontRodLifting", 0f);
        // Letting go of the modifier is enough to stop the keyboard joint, though Up stays down.
        engine.Input.KeyUp(Key.LeftAlt);
        engine.Frame(MachineScene.Frame);
        Assert.Equal(1f, rig.MotionAudio.Pitch);
    }
}
