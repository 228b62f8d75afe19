/*
 * Plays one session from standstill to digging on a live scene, with the relay's handlers for
 * driving and two input axes for the arm. All phases share one engine and one rig, so each starts
 * from what the last one left and their order matters. Until polls a condition frame by frame, and
 * the failure message reports the value measured when time ran out.
 */
using System.Numerics;
using Game.Site.Machines;
using Platform.Testing;

namespace Game.Tests.Site.Machines;

/// <summary>The small machine driven only through the relay, as a player does with the on-screen controls.</summary>
public class DrivingThroughTheRelayTests
{
    [Fact]
    public void GasTurnAndStop_ThenCurlTheArmWithTheJoystick_FarEnoughToDig()
    {
        TestRig? rig = null;
        GameManager1? relay = null;
        var engine = MachineScene.Start(scene =>
        {
            TestRig.Ground(scene);
            rig = TestRig.Build(scene, Vector3.Zero);
            relay = scene.CreateObject("GameManager").AddComponent<GameManager1>();
        });
        engine.Seconds(0.5f);
        var start = rig!.Position;

        relay!.Gas();
        Assert.True(engine.Until(() => rig.Position.Z - start.Z >= 5f, 6f), $"only reached z = {rig.Position.Z:F2}");
        // Engine time includes the half second run before the gas, so the 5 m take 2.5 to 4.5 s of
        // driving.
        Assert.InRange(engine.Time.Seconds, 3f, 5f);
        Assert.InRange(rig.Speed, 1.5f, 4f);
        Assert.InRange(rig.Position.X, -0.05f, 0.05f);

        relay.RighTurn();
        float lowestUp = 1f;
        Assert.True(engine.Until(() =>
        {
            lowestUp = MathF.Min(lowestUp, rig.Root.Transform.Up.Y);
            return rig.Heading >= 60f;
        }, 6f), $"heading only turned to {rig.Heading:F1}");
        Assert.True(rig.Position.X > 0.5f, $"turned right but x = {rig.Position.X:F2}");
        // An up.y of 0.98 is a lean of about 11.5 degrees. The lowest value of all polled frames
        // counts, so a brief tip fails too.
        Assert.True(lowestUp > 0.98f, $"the machine leaned to up.y = {lowestUp:F3}");

        relay.RighTurnStop();
        relay.GasStop();
        Assert.True(engine.Until(() => MathF.Abs(rig.Speed) < 0.01f, 3f), $"still rolling at {rig.Speed:F2} m/s");
        var stopped = rig.Position;
        engine.Seconds(1f);
        Assert.True(Vector3.Distance(stopped, rig.Position) < 0.01f);

        // The elbow and bucket belong to the joystick: the relay turns its two axes into their flags.
        engine.Input.SetAxis("ExcavatorHorizontal", 1f);
        engine.Input.SetAxis("ExcavatorVerticle", 1f);
        engine.Seconds(2f);
        engine.Input.SetAxis("ExcavatorHorizontal", 0f);
        engine.Input.SetAxis("ExcavatorVerticle", 0f);
        // With the axes back at zero, these frames let the flags clear and the motion sound return
        // to pitch 1, which the last assertion needs.
        engine.Frames(2);

        Assert.True(rig.Arm.Arrow3!.LocalEulerAngles.X > 60f, $"elbow at {rig.Arm.Arrow3.LocalEulerAngles.X:F1}");
        Assert.True(rig.Root.FindDescendant("Rear Bucket")!.Transform.LocalEulerAngles.X > 30f);
        Assert.Equal(1f, rig.MotionAudio.Pitch);
    }
}
