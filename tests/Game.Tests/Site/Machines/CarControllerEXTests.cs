/*
 * Checks how CarControllerEX turns its pressed flags and the hand brake key into wheel torque,
 * steering, wheel visuals and engine pitch. OnGround builds a machine on flat ground and lets it
 * settle; one test holds the machine in the air instead. Tests set flags on the controller and
 * advance the engine by physics steps, frames or seconds. Torque and steering are checked after
 * physics steps, the pitch after a frame. The expected numbers assume the rig's default settings
 * unless a drive callback changes them.
 */
using System.Numerics;
using Game.Site.Machines;
using Platform;
using Platform.Input;
using Platform.Testing;

namespace Game.Tests.Site.Machines;

public class CarControllerEXTests
{
    /// <summary>
    /// The drive callback sets controller fields while the machine is being built. The local rig is
    /// assigned inside the scene callback, which is why it is declared nullable and asserted on
    /// return.
    /// </summary>
    private static (Engine Engine, TestRig Rig) OnGround(Action<CarControllerEX>? drive = null)
    {
        TestRig? rig = null;
        var engine = MachineScene.Start(scene =>
        {
            TestRig.Ground(scene);
            rig = TestRig.Build(scene, Vector3.Zero, drive: drive);
        });
        // Gives the machine half a second to come to rest on its wheels, so later measurements
        // begin from standstill.
        engine.Seconds(0.5f);
        return (engine, rig!);
    }

    [Fact]
    public void Start_MovesTheCentreOfMassToItsMarker_StartsTheEngineSound_AndListsFrontWheelsFirst()
    {
        var (_, rig) = OnGround();
        var car = rig.Car;

        Assert.Equal(car.COM!.LocalPosition, rig.Body.CenterOfMass);
        Assert.True(rig.EngineAudio.IsPlaying);
        // Later code relies on this order: indices 0 and 1 are the front pair, 2 and 3 the rear
        // pair.
        Assert.Equal(new[] { car.WColForward[0], car.WColForward[1], car.WColBack[0], car.WColBack[1] }, car.wheels.Select(w => w.col));
        Assert.Equal(new[] { car.wheelsF[0], car.wheelsF[1], car.wheelsB[0], car.wheelsB[1] }, car.wheels.Select(w => w.wheelTransform));
        // In the machine's own space: 0.7 to the left of the centre and 0.8 ahead of it.
        Assert.Equal(new Vector3(-0.7f, 0f, 0.8f), car.wheels[0].wheelStartPos);
    }

    /// <summary>
    /// Opposite flags cancel, so pressing both equals pressing neither: accel is 0 and the coasting
    /// brake of 980 applies. Otherwise the motor torque is 25 times accel, so reversing gives -25.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f, 0f, 25f)]
    [InlineData(false, true, -1f, 0f, -25f)]
    [InlineData(true, true, 0f, 980f, 0f)]
    [InlineData(false, false, 0f, 980f, 0f)]
    public void ThrottleFlags_SetTheRearWheelTorques(bool forward, bool backward, float accel, float brakeTorque, float motorTorque)
    {
        var (engine, rig) = OnGround();
        rig.Car.forwardPressed = forward;
        rig.Car.backwardPressed = backward;

        engine.PhysicsSteps(1);

        Assert.Equal(accel, rig.Car.accel);
        Assert.Equal(accel, rig.Car.starSCar);
        foreach (var wheel in rig.Car.WColBack)
        {
            Assert.Equal(brakeTorque, wheel.BrakeTorque);
            Assert.Equal(motorTorque, wheel.MotorTorque);
        }
        // Only the rear wheels are driven.
        Assert.All(rig.Car.WColForward, w => Assert.Equal(0f, w.MotorTorque));
    }

    [Fact]
    public void ReleasingTheThrottle_KeepsTheLastMotorTorque_AndTheCoastingBrakeAloneStopsTheMachine()
    {
        var (engine, rig) = OnGround();
        rig.Car.backwardPressed = true;
        engine.Seconds(2f);
        // Speed is signed, so a negative value means the machine really is moving backwards before
        // the throttle is released.
        Assert.True(rig.Speed < -1f, $"reversing at {rig.Speed:F2} m/s");

        rig.Car.backwardPressed = false;
        engine.Seconds(2f);
        var stopped = rig.Position;
        // One more second shows that the machine stays put, within 5 millimetres, although the
        // motor torque is still set.
        engine.Seconds(1f);

        // The motor torque keeps its last value of -25, and the brake of 980 overpowers it.
        Assert.All(rig.Car.WColBack, w => Assert.Equal((-25f, 980f), (w.MotorTorque, w.BrakeTorque)));
        Assert.InRange(rig.Speed, -0.01f, 0.01f);
        Assert.True(Vector3.Distance(stopped, rig.Position) < 0.005f);
    }

    [Fact]
    public void Steering_SwingsAtOneFullSteerPerSecond_AndBothFlagsTogetherBringItBackToCentre()
    {
        var (engine, rig) = OnGround();
        rig.Car.rightPressed = true;
        // Each physics step is 0.02 seconds, so 25 steps swing the steering by 0.5. With a full
        // lock of 30 degrees the front wheels stand at 15.
        engine.PhysicsSteps(25);
        Assert.Equal(0.5f, rig.Car.steer, 4);
        Assert.All(rig.Car.WColForward, w => Assert.Equal(15f, w.SteerAngle, 3));
        Assert.All(rig.Car.WColBack, w => Assert.Equal(0f, w.SteerAngle));

        rig.Car.leftPressed = true;
        // Both flags aim at the centre, so 10 steps take 0.2 off and leave 0.3.
        engine.PhysicsSteps(10);
        Assert.Equal(0.3f, rig.Car.steer, 4);
        // Only 15 of these 20 steps are needed to cover the remaining 0.3; the steering must stop
        // at exactly 0 and not swing past it.
        engine.PhysicsSteps(20);
        Assert.Equal(0f, rig.Car.steer);

        rig.Car.rightPressed = false;
        // 75 steps would swing by 1.5, but the steering is held at -1, which is 30 degrees to the
        // left.
        engine.PhysicsSteps(75);
        Assert.Equal(-1f, rig.Car.steer);
        Assert.All(rig.Car.WColForward, w => Assert.Equal(-30f, w.SteerAngle, 3));
    }

    [Fact]
    public void HeldLeftShift_BrakesTheRearWheelsWithTheHandBrake_AndTheStepOfItsReleaseLetsThemRollFree()
    {
        var (engine, rig) = OnGround();
        rig.Car.forwardPressed = true;
        engine.Seconds(1f);
        rig.Car.forwardPressed = false;
        engine.Input.KeyDown(Key.LeftShift);
        engine.PhysicsSteps(3);
        // The hand brake puts 50 on the rear wheels in place of the coasting 980, and the motor
        // torque from the earlier driving stays at 25.
        Assert.All(rig.Car.WColBack, w => Assert.Equal((25f, 50f), (w.MotorTorque, w.BrakeTorque)));

        engine.Input.KeyUp(Key.LeftShift);
        // The step that sees the key released clears both torques. The coasting brake returns one
        // step later, and the motor torque then remains 0.
        engine.PhysicsSteps(1);
        Assert.All(rig.Car.WColBack, w => Assert.Equal((0f, 0f), (w.MotorTorque, w.BrakeTorque)));

        engine.PhysicsSteps(1);
        Assert.All(rig.Car.WColBack, w => Assert.Equal((0f, 980f), (w.MotorTorque, w.BrakeTorque)));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    public void WheelInTheAir_HangsWheelOffsetBelowItsStartHeight(float wheelOffset)
    {
        TestRig? rig = null;
        // Held 5 units up with no ground in the scene, so the wheels have nothing to touch.
        var engine = MachineScene.Start(scene => rig = TestRig.Build(scene, new Vector3(0f, 5f, 0f), held: true, drive: c => c.wheelOffset = wheelOffset));
        engine.Seconds(0.5f);

        foreach (var wheel in rig!.Car.wheels)
        {
            Assert.False(wheel.col.GetGroundHit(out _));
            // Only the height changes: a wheel that starts at height 0 with an offset of 0.25
            // hangs at -0.25.
            Assert.Equal(wheel.wheelStartPos with { Y = wheel.wheelStartPos.Y - wheelOffset }, wheel.wheelTransform.LocalPosition);
        }
    }

    [Fact]
    public void WheelOnTheGround_SitsOneWheelRadiusAboveItsContact_AndRollsAsFarAsTheMachineMoves()
    {
        var (engine, rig) = OnGround();
        var start = rig.Position;
        rig.Car.forwardPressed = true;
        engine.Seconds(1.5f);

        float travelled = Vector3.Distance(start, rig.Position);
        // Distance divided by the wheel's circumference gives the turns, times 360 for degrees.
        // One circumference travelled is one full turn.
        float expectedDegrees = travelled / (2f * MathF.PI * TestRig.WheelRadius) * 360f;
        foreach (var wheel in rig.Car.wheels)
        {
            Assert.True(wheel.col.GetGroundHit(out var hit));
            Assert.Equal(hit.Point.Y + TestRig.WheelRadius, wheel.wheelTransform.Position.Y, 2);
            // The ten per cent either way allows for rolling that does not match the distance
            // exactly.
            Assert.InRange(wheel.rotation, expectedDegrees * 0.9f, expectedDegrees * 1.1f);
            // The wheel's axle (its local up, turned a quarter about Z) lies across the machine.
            Assert.True(MathF.Abs(wheel.wheelTransform.Up.X) > 0.999f, $"axle {wheel.wheelTransform.Up}");
        }
    }

    [Fact]
    public void SteeredVisualWheel_TurnsWithItsWheelPhysics()
    {
        var (engine, rig) = OnGround();
        rig.Car.rightPressed = true;
        // Full lock takes one second to reach, so after 1.5 the wheel stands at its 30 degrees.
        engine.Seconds(1.5f);

        var wheel = rig.Car.wheels[0];
        var axle = wheel.wheelTransform.Up;
        float steer = wheel.col.SteerAngle * MathF.PI / 180f;
        // Steering right turns the rolling direction toward +X, so the axle turns toward -Z.
        Assert.Equal(30f, wheel.col.SteerAngle, 3);
        // At 30 degrees the axle's Z part is sin 30, or 0.5. The absolute value is compared, so it
        // does not matter which way along the axle its up vector points.
        Assert.Equal(MathF.Sin(steer), MathF.Abs(axle.Z), 3);
    }

    [Fact]
    public void EnginePitch_EasesTowardMaxUnderThrottle_AndTowardMinWithout()
    {
        var (engine, rig) = OnGround(c => c.startPitch = 1.2f);
        var sound = rig.EngineAudio;
        Assert.InRange(sound.Pitch, 0.8f, 1.2f);

        rig.Car.forwardPressed = true;
        // The physics step turns the flag into accel first, so the next frame already eases toward
        // the new target. The pitch is read in between as the starting value.
        engine.PhysicsSteps(1);
        float before = sound.Pitch;
        engine.Frame(MachineScene.Frame);
        // Each frame closes a share of the remaining gap, frame time times 0.8. From 1.2 with a
        // frame of 0.02 seconds that would be 0.4 * 0.016, or 0.0064.
        Assert.Equal(before + (1.6f - before) * (MachineScene.Frame * 0.8f), sound.Pitch, 5);
        engine.Seconds(6f);
        // The gap shrinks but does not close fully, so the pitch is compared with a narrow range
        // below 1.6.
        Assert.InRange(sound.Pitch, 1.59f, 1.6f);

        rig.Car.forwardPressed = false;
        engine.PhysicsSteps(1);
        before = sound.Pitch;
        engine.Frame(MachineScene.Frame);
        // Falling uses a rate of 1.5 where rising uses 0.8, so the pitch drops faster than it
        // climbs, and four seconds are enough to come within 0.01 of 0.8.
        Assert.Equal(before + (0.8f - before) * (MachineScene.Frame * 1.5f), sound.Pitch, 5);
        engine.Seconds(4f);
        Assert.InRange(sound.Pitch, 0.8f, 0.81f);
    }
}
