/*
 * Drives a wheeled test machine through the physics simulation and holds its speed, stopping
 * distance, heading, hill behaviour and wheel reports to numeric ranges. Each test starts its own
 * world, whose scene callback places the ground or a ramp and then the machine, so the machine
 * variable is filled only once Start has run that callback. A test then sets the pressed flags or
 * body settings, advances simulated time with Seconds or Steps, and reads the machine and its
 * wheels. The tests share no state, and those on flat ground begin from OnFlatGround.
 */
using System.Numerics;

namespace Platform.Tests.Physics;

/// <summary>A 120 kg machine driven with the drive component's defaults: 25 N·m throttle, 980 N·m coasting brake, 30 degrees of steer.</summary>
public class WheelColliderTests
{
    /// <summary>
    /// The half second lets the machine come to rest on its wheels before a test begins to measure,
    /// so the settling does not count as travel.
    /// </summary>
    private static (Engine Engine, TestMachine Machine) OnFlatGround()
    {
        TestMachine? machine = null;
        var engine = PhysicsTestWorld.Start(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            machine = TestMachine.Build(scene, Vector3.Zero, Quaternion.Identity);
        });
        engine.Seconds(0.5f);
        return (engine, machine!);
    }

    [Fact]
    public void UnderThrottle_ReachesASteadySpeed_DrivingStraight()
    {
        var (engine, machine) = OnFlatGround();
        machine.ForwardPressed = true;

        // The samples fall at 5, 20 and 25 s of throttle. With a steady speed of 4 m/s the first
        // must be below 3.4 m/s, so speed is still building, and the last between 3.96 and 4.08
        // m/s, so it has levelled off by 20 s.
        engine.Seconds(5f);
        float early = machine.Speed;
        engine.Seconds(15f);
        float steady = machine.Speed;
        engine.Seconds(5f);

        Assert.True(early < steady * 0.85f, $"still accelerating: {early:F2} m/s after 5 s, {steady:F2} m/s after 20 s");
        Assert.InRange(steady, 3f, 5f);
        Assert.InRange(machine.Speed, steady * 0.99f, steady * 1.02f);
        // X is the sideways axis for a machine built with the identity rotation, so a centimetre
        // of drift over the whole run already fails.
        Assert.InRange(machine.Transform.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void ReleasingTheThrottle_TheCoastingBrakeStopsTheMachine_AndHoldsItAgainstTheMotorTorque()
    {
        var (engine, machine) = OnFlatGround();
        machine.ForwardPressed = true;
        engine.Seconds(15f);
        float speed = machine.Speed;
        var from = machine.Transform.Position;

        machine.ForwardPressed = false;
        // Two seconds are allowed for stopping and three more for holding still; the position
        // saved between them separates the braking distance from any later creep.
        engine.Seconds(2f);
        float stoppingDistance = Vector3.Distance(from, machine.Transform.Position);
        var stopped = machine.Transform.Position;
        engine.Seconds(3f);

        // The motor torque is still 25 with the throttle released, so standing still proves that
        // the brake outweighs it, not that the drive was cut.
        Assert.Equal(25f, machine.Rear[0].MotorTorque);
        Assert.Equal(980f, machine.Rear[0].BrakeTorque);
        Assert.True(speed > 3f);
        // The lower bound rules out a machine that freezes on the spot, and the upper one a
        // machine that merely coasts.
        Assert.InRange(stoppingDistance, 0.5f, 4f);
        Assert.True(Vector3.Distance(stopped, machine.Transform.Position) < 0.005f);
        Assert.InRange(machine.Speed, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void Steering_TurnsTheMachineTowardTheSteeredSide_WithoutTippingIt(bool right, int side)
    {
        var (engine, machine) = OnFlatGround();
        machine.ForwardPressed = true;
        engine.Seconds(4f);
        machine.RightPressed = right;
        machine.LeftPressed = !right;

        // Up.Y is 1 when upright and falls with the cosine of the lean. Taking the minimum after
        // each of the 100 steps catches a brief tilt that a reading at the end would miss; 0.97 is
        // a lean of about 14 degrees.
        float lowestUp = 1f;
        for (int i = 0; i < 100; i++)
        {
            engine.Steps(1);
            lowestUp = MathF.Min(lowestUp, machine.Transform.Up.Y);
        }

        Assert.Equal(30f * side, machine.Front[0].SteerAngle, 3);
        var forward = machine.Transform.Forward;
        // The sign tells the side only while the machine has turned less than half a circle, so a
        // much longer steering run would break this check.
        Assert.Equal(side, MathF.Sign(forward.X));
        Assert.True(MathF.Abs(forward.X) > 0.5f, $"heading only turned to {forward}");
        Assert.True(lowestUp > 0.97f, $"the machine leaned to up.y = {lowestUp:F3}");
    }

    [Fact]
    public void OnAGentleSlope_TheThrottleClimbs()
    {
        TestMachine? machine = null;
        var tilt = Slopes.Tilt(Vector3.UnitX, 5f);
        var engine = PhysicsTestWorld.Start(scene =>
        {
            Slopes.Ramp(scene, tilt);
            // The machine gets the same tilt as the ramp, so it starts parallel to the surface it
            // stands on.
            machine = TestMachine.Build(scene, Vector3.Zero, tilt);
        });
        machine!.ForwardPressed = true;

        engine.Seconds(8f);

        Assert.True(machine.Speed > 0.5f, $"uphill speed {machine.Speed:F2} m/s");
        // On 5 degrees, 0.3 m of height needs about 3.4 m of travel along the slope (0.3 / sin
        // 5°), so a mere twitch uphill is not enough.
        Assert.True(machine.Transform.Position.Y > 0.3f + TestMachine.RestHeight);
    }

    /// <summary>
    /// Each row gives the slope, the brake torque, then the largest and the smallest slide. Without
    /// a brake on 10 degrees, gravity pulls at about 1.7 m/s² along the slope, some 21 m in 5 s if
    /// nothing resisted, so 10 m leaves room for losses.
    /// </summary>
    [Theory]
    [InlineData(15f, 980f, 0.01f, 0f)]
    [InlineData(10f, 0f, 100f, 10f)]
    public void OnASteepSlope_TheCoastingBrakeHolds_WhereAFreeMachineRollsBack(float degrees, float brakeTorque, float maxSlideMetres, float minSlideMetres)
    {
        TestMachine? machine = null;
        var tilt = Slopes.Tilt(Vector3.UnitX, degrees);
        var engine = PhysicsTestWorld.Start(scene =>
        {
            Slopes.Ramp(scene, tilt);
            machine = TestMachine.Build(scene, Vector3.Zero, tilt);
            machine.BrakingOnTheGo = brakeTorque;
        });
        engine.Seconds(0.5f);
        var from = machine!.Transform.Position;

        engine.Seconds(5f);

        float slid = Vector3.Distance(from, machine.Transform.Position);
        Assert.InRange(slid, minSlideMetres, maxSlideMetres);
    }

    [Fact]
    public void SideFriction_KeepsAMachineFromSlidingDownACrossSlope()
    {
        TestMachine? machine = null;
        // Tilting about Z, the machine's forward axis, makes the slope run across it, so gravity
        // pulls sideways on the wheels and not along their rolling direction.
        var tilt = Slopes.Tilt(Vector3.UnitZ, 15f);
        var engine = PhysicsTestWorld.Start(scene =>
        {
            Slopes.Ramp(scene, tilt);
            machine = TestMachine.Build(scene, Vector3.Zero, tilt);
        });
        engine.Seconds(0.5f);
        var from = machine!.Transform.Position;

        engine.Seconds(5f);

        Assert.True(Vector3.Distance(from, machine.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Wheels_ReportTheirGroundContact_Load_RotationSpeed_AndPose()
    {
        var (engine, machine) = OnFlatGround();
        machine.ForwardPressed = true;
        engine.Seconds(6f);

        float totalLoad = 0f;
        foreach (var wheel in machine.Front.Concat(machine.Rear))
        {
            Assert.True(wheel.IsGrounded);
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Equal("Ground", hit.Collider.SceneObject.Name);
            Assert.InRange(hit.Point.Y, -0.01f, 0.01f);
            Assert.True(hit.Normal.Y > 0.999f);
            Assert.True(Vector3.Dot(hit.ForwardDir, machine.Transform.Forward) > 0.999f);
            Assert.True(Vector3.Dot(hit.SidewaysDir, machine.Transform.Right) > 0.999f);
            // Only the sum is checked, since the share of each wheel may differ: 120 kg weighs
            // about 1177 N, so the sum must lie between roughly 1118 and 1236 N.
            totalLoad += hit.Force;
            wheel.GetWorldPose(out var centre, out _);
            Assert.InRange(centre.Y, TestMachine.WheelRadius - 0.01f, TestMachine.WheelRadius + 0.01f);
        }
        Assert.InRange(totalLoad, TestMachine.Mass * 9.81f * 0.95f, TestMachine.Mass * 9.81f * 1.05f);
        // Speed over circumference gives turns per second, times 60 per minute. At 4 m/s and a
        // radius of 0.35 m that is about 109 rpm, and the 2 % either way allows a little slip.
        float rpm = machine.Speed / (2f * MathF.PI * TestMachine.WheelRadius) * 60f;
        Assert.InRange(machine.Rear[0].Rpm, rpm * 0.98f, rpm * 1.02f);
    }

    [Fact]
    public void WheelInTheAir_HangsAtFullTravel_AndItsMotorSpinsItUp()
    {
        TestMachine? machine = null;
        var engine = PhysicsTestWorld.Start(scene => machine = TestMachine.Build(scene, new Vector3(0, 50, 0), Quaternion.Identity));
        // A kinematic body does not fall, so the wheels stay clear of the ground for the whole
        // second.
        machine!.Body.IsKinematic = true;
        machine.ForwardPressed = true;

        // The duration sets the expected rpm: 25 / 1.225 is about 20.4 rad/s², which after one
        // second makes about 195 rpm.
        engine.Seconds(1f);

        var wheel = machine.Rear[0];
        Assert.False(wheel.IsGrounded);
        Assert.False(wheel.GetGroundHit(out _));
        wheel.GetWorldPose(out var centre, out var rotation);
        Assert.Equal(wheel.Transform.Position.Y - wheel.SuspensionDistance, centre.Y, 3);
        // 25 N·m on a 20 kg wheel of radius 0.35 (I = 1.225 kg m²) for about a second.
        Assert.InRange(wheel.Rpm, 150f, 200f);
        Assert.NotEqual(wheel.Transform.Rotation, rotation);
    }

    [Fact]
    public void FrozenMachine_StaysPut_WhateverItsWheelsDo()
    {
        var (engine, machine) = OnFlatGround();
        machine.Body.IsKinematic = true;
        machine.ForwardPressed = true;
        var at = machine.Transform.Position;

        engine.Seconds(2f);

        // The comparison has no tolerance: the body was frozen after settling, with its wheels on
        // the ground and the throttle on, and must not move at all.
        Assert.Equal(at, machine.Transform.Position);
    }
}
