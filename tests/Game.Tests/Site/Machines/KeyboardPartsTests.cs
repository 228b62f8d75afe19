/*
 * Tests the parts worked from the keyboard: two joints that turn while a modifier and a direction
 * key are held, and cabin doors that swing on a key press. Held builds the rig and runs one frame;
 * key states are then set on the engine's input and last until KeyUp. Joint tests count fixed
 * steps per frame, while door tests measure the angle between two rotations.
 */
using System.Numerics;
using Platform;
using Platform.Audio;
using Platform.Input;
using Platform.Testing;

namespace Game.Tests.Site.Machines;

public class KeyboardPartsTests
{
    private const float Frame = MachineScene.Frame;
    private const float Step = TestRig.KeyJointSpeed * Frame;

    private static (Engine Engine, TestRig Rig) Held()
    {
        TestRig? rig = null;
        var engine = MachineScene.Start(scene => rig = TestRig.Build(scene, Vector3.Zero, held: true));
        engine.Frame(Frame);
        return (engine, rig!);
    }

    private static void Hold(Engine engine, string keys)
    {
        foreach (var name in keys.Split('+', StringSplitOptions.RemoveEmptyEntries)) engine.Input.KeyDown(Enum.Parse<Key>(name));
    }

    /// <summary>
    /// Both directions held at once give an up step and a down step in the same frame, so three
    /// frames log the pair three times and the angle ends at 0.
    /// </summary>
    [Theory]
    [InlineData("LeftControl+Up", 1, "up,up,up")]
    [InlineData("LeftControl+Down", -1, "down,down,down")]
    [InlineData("Up", 0, "")]
    [InlineData("LeftControl", 0, "")]
    [InlineData("LeftControl+Up+Down", 0, "up,down,up,down,up,down")]
    public void FrontBucket_TurnsWhileItsModifierAndADirectionKeyAreHeld_LoggingEachStep(string keys, int direction, string logLines)
    {
        var (engine, rig) = Held();
        Hold(engine, keys);
        long linesBefore = engine.Log.Count;

        engine.Frames(3);

        Assert.Equal(direction * 3 * Step, rig.KeyBucket.myRotation.X, 4);
        Assert.Equal(rig.KeyBucket.myRotation.X, Signed(rig.KeyBucket.target!.LocalEulerAngles.X), 3);
        Assert.Equal(logLines, string.Join(",", engine.Log.Lines.Skip((int)linesBefore)));
    }

    [Fact]
    public void FrontBucket_StopsAtItsLimits()
    {
        var (engine, rig) = Held();
        Hold(engine, "LeftControl+Down");
        engine.Seconds(2f);
        Assert.Equal(-20f, rig.KeyBucket.myRotation.X);
    }

    /// <summary>
    /// The sign of the limit also gives the direction. Six frames stay short of the limit and show
    /// the step size; two more seconds must end exactly on it.
    /// </summary>
    [Theory]
    [InlineData("LeftAlt+Up", 30f)]
    [InlineData("LeftAlt+Down", -10f)]
    public void Ticks_TurnsOnItsSelectedAxis_WithinItsLimits(string keys, float limit)
    {
        var (engine, rig) = Held();
        Hold(engine, keys);

        engine.Frames(6);
        Assert.Equal(MathF.Sign(limit) * 6 * Step, rig.KeyTicks.myRotation.Z, 4);
        Assert.Equal(0f, rig.KeyTicks.myRotation.X);

        engine.Seconds(2f);
        Assert.Equal(limit, rig.KeyTicks.myRotation.Z);
        Assert.Equal(limit, Signed(rig.KeyTicks.target_Ticks!.LocalEulerAngles.Z), 2);
        Assert.DoesNotContain("up", engine.Log.Lines);
    }

    [Fact]
    public void CabinKey_SwingsItsDoorOpenAndShut_EasingTowardTheTarget_WithTheDoorSound()
    {
        var (engine, rig) = Held();
        var door = rig.Cab.Door_Left!;
        var shut = door.LocalRotation;
        var output = (HeadlessAudioOutput)AudioSystem.Of(engine).Output;

        engine.Input.KeyDown(Key.Digit1);
        engine.Frame(Frame);
        engine.Input.KeyUp(Key.Digit1);

        var open = shut * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 70f * MathF.PI / 180f);
        Assert.False(rig.Cab.a);
        // Abs is needed because a quaternion and its negative are the same rotation.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(open, rig.Cab.tRotationLeft_Door)), 5);
        // One frame eases by 0.3 * 10 / 60 = 0.05 of the way, so the door has turned about 3.5 of
        // its 70 degrees.
        Assert.True(AngleDegrees(Quaternion.Slerp(shut, open, 0.3f * 10f * Frame), door.LocalRotation) < 0.1f);
        Assert.Contains(output.Voices.Values, v => v.Clip == rig.Cab.doorS && MathF.Abs(v.Volume - 0.7f) < 1e-6f);
        Assert.Equal(shut, rig.Cab.Door_Right!.LocalRotation);

        engine.Seconds(2f);
        // Easing only nears the target: 0.95 to the power of 120 leaves about 0.15 degrees after 2
        // s, hence a tolerance instead of equality.
        Assert.True(AngleDegrees(door.LocalRotation, open) < 1f);

        engine.Input.KeyDown(Key.Digit1);
        engine.Frame(Frame);
        engine.Input.KeyUp(Key.Digit1);
        engine.Seconds(2f);
        Assert.True(rig.Cab.a);
        Assert.True(AngleDegrees(door.LocalRotation, shut) < 1f);
    }

    [Fact]
    public void HeldCabinKey_SwingsOnlyOnce()
    {
        var (engine, rig) = Held();
        engine.Input.KeyDown(Key.Digit3);
        // Sixty is an even number of frames, so a key that toggled its door in each of them would
        // end where it began, and the first assertion would fail.
        engine.Seconds(1f);
        Assert.False(rig.Cab.c);
        Assert.True(rig.Cab.a);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// The angle is twice the arc cosine of the dot product. Clamp guards against rounding just
    /// above 1, for which Acos returns NaN.
    /// </summary>
    private static float AngleDegrees(Quaternion a, Quaternion b)
        => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
