using Game.Site.Machines;

namespace Game.Scenes.Prefabs;

/// <summary>Puts the drive on a machine root: its body, wheels, centre-of-mass marker and engine sound.</summary>
public static class DriveSetup
{
    /// <summary>Engine pitch at idle and at full throttle.</summary>
    public const float IdlePitch = 0.8f;
    public const float ThrottlePitch = 1.45f;

    /// <param name="maxAccel">Motor torque of each driven wheel at full throttle, newton metres.</param>
    public static CarControllerEX Attach(MachineRoot machine, float maxAccel, float maxSteerDegrees = 30f)
    {
        var wheels = machine.Wheels;
        return machine.Object.AddComponent<CarControllerEX>(c =>
        {
            c.rg = machine.Body;
            c.COM = machine.CenterOfMass.Transform;
            c.WColForward = [.. wheels.FrontColliders];
            c.WColBack = [.. wheels.RearColliders];
            c.wheelsF = [.. wheels.FrontVisuals.Select(w => w.Transform)];
            c.wheelsB = [.. wheels.RearVisuals.Select(w => w.Transform)];
            c.wheelRadius = wheels.Radius;
            c.maxAccel = maxAccel;
            c.maxSteer = maxSteerDegrees;
            c.audioSourceCar = machine.Engine;
            c.minPitch = IdlePitch;
            c.maxPitch = ThrottlePitch;
        });
    }
}
