using System.Numerics;
using Platform.Input;
using Platform.Mathematics;
using Platform.Physics;

namespace Game.Site.Machines;

public sealed partial class CarControllerEX
{
    private bool _handBrakeHeld;

    /// <summary>One physics step of the drive, then the visual wheels.</summary>
    public override void FixedUpdate()
    {
        float stepSeconds = Engine.Time.DeltaSeconds;
        accel = Math.Clamp(Direction(forwardPressed, backwardPressed), -1f, 1f);
        steer = RigMath.MoveTowards(steer, Direction(rightPressed, leftPressed), stepSeconds);
        foreach (var wheel in WColForward) wheel.SteerAngle = maxSteer * steer;
        // Without throttle the rear wheels brake but keep their last motor torque: the brake alone stops the machine.
        foreach (var wheel in WColBack)
        {
            if (accel == 0f) wheel.BrakeTorque = braking_on_the_go;
            else Drive(wheel);
        }
        HandBrake();
        starSCar = accel;
        PlaceVisualWheels(stepSeconds);
    }

    private void HandBrake()
    {
        // Like the pedals, the hand brake key waits while a dialog or loading screen covers the site.
        bool held = Engine.Input.IsKeyHeld(Key.LeftShift) && !Engine.Ui.IsWindowCovered;
        if (held) foreach (var wheel in WColBack) wheel.BrakeTorque = maxBrake;
        else if (_handBrakeHeld) foreach (var wheel in WColBack) Drive(wheel);
        _handBrakeHeld = held;
    }

    private void Drive(WheelCollider wheel)
    {
        wheel.BrakeTorque = 0f;
        wheel.MotorTorque = maxAccel * accel;
    }

    /// <summary>Sits each visual wheel on its contact point (or lets it hang), rolls it and turns it with the steering.</summary>
    private void PlaceVisualWheels(float stepSeconds)
    {
        var up = Transform.Up;
        foreach (var wheel in wheels)
        {
            var visual = wheel.wheelTransform;
            var local = visual.LocalPosition;
            if (wheel.col.GetGroundHit(out var hit)) local.Y -= Vector3.Dot(visual.Position - hit.Point, up) - wheelRadius;
            else local.Y = wheel.wheelStartPos.Y - wheelOffset;
            visual.LocalPosition = local;
            wheel.rotation = EulerAngles.Wrap360(wheel.rotation + stepSeconds * wheel.col.Rpm * 360f / 60f);
            visual.LocalEulerAngles = new Vector3(wheel.rotation, wheel.col.SteerAngle, 90f);
        }
    }

    /// <summary>1 for the first flag alone, -1 for the second alone, 0 for neither or both.</summary>
    private static float Direction(bool positive, bool negative) => positive == negative ? 0f : positive ? 1f : -1f;
}
