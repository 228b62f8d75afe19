using System.Numerics;
using Game.Hook.Gameplay;
using Platform.Objects;
using Platform.Physics;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>Wheels and drive of the hook vehicles, which drive with the vehicle package's car controller.</summary>
internal static class HookWheels
{
    /// <summary>
    /// A wheel at <paramref name="position"/> (its axle centre when the vehicle stands): the drawn wheel, an object the
    /// car controller poses as its wheel physics (axle along X) with the tyre inside, and the wheel physics beside it.
    /// </summary>
    public static (SceneObject Visual, WheelCollider Physics) Wheel(SceneObject root, string name, Vector3 position,
        float radius, float width, Color hubColor, MachinePaint paint, bool drawTyre = true, float suspensionMetres = 0.3f)
    {
        var visual = root.Part(name, position);
        if (drawTyre) visual.Part("Tyre", Vector3.Zero, new Vector3(0f, 0f, 90f)).Draw(MachineParts.WheelKit(radius, width, hubColor), paint.Trim);
        var mount = root.Part($"{name} Collider", position + new Vector3(0f, suspensionMetres / 2f, 0f));
        var wheel = mount.AddComponent<WheelCollider>(w =>
        {
            w.Radius = radius;
            w.SuspensionDistance = suspensionMetres;
        });
        return (visual, wheel);
    }

    /// <summary>A pair of wheels across the vehicle at <paramref name="z"/>, steered when <paramref name="front"/>.</summary>
    public static void Axle(MachineRoot machine, string axle, float z, float track, float radius, float width, Color hubColor, bool front, bool drawTyres = true)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var wheel = Wheel(machine.Object, $"Wheel {axle}{(side < 0f ? 'L' : 'R')}", new Vector3(side * track, radius, z), radius, width, hubColor, machine.Paint, drawTyres);
            if (front) machine.Wheels.AddFront(wheel);
            else machine.Wheels.AddRear(wheel);
        }
    }

    /// <summary>The car controller over the machine's wheels, and the engine sound that follows its pedals; <paramref name="drawn"/> false leaves the wheels unposed (under tracks).</summary>
    public static CarController Drive(MachineRoot machine, float motorTorque, float maxSpeedKmh, DrivenWheels driven, bool drawn = true)
    {
        machine.Wheels.Radius = machine.Wheels.FrontColliders.Concat(machine.Wheels.RearColliders).Max(w => w.Radius);
        var car = machine.Object.AddComponent<CarController>(c =>
        {
            c.FrontWheels.AddRange(machine.Wheels.FrontColliders);
            c.RearWheels.AddRange(machine.Wheels.RearColliders);
            if (drawn)
            {
                c.FrontWheelModels.AddRange(machine.Wheels.FrontVisuals.Select(v => v.Transform));
                c.RearWheelModels.AddRange(machine.Wheels.RearVisuals.Select(v => v.Transform));
            }
            c.Drive = driven;
            c.MaxMotorTorque = motorTorque;
            c.MaxSpeedKmh = maxSpeedKmh;
        });
        machine.Object.AddComponent<HookEngineSound>(e =>
        {
            e.car = car;
            e.engineSound = machine.Engine;
            e.minPitch = DriveSetup.IdlePitch;
            e.maxPitch = DriveSetup.ThrottlePitch;
        });
        return car;
    }
}
