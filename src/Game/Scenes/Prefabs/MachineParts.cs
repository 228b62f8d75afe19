using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>Parts every machine is made of: pistons, wheels, lamps.</summary>
internal static class MachineParts
{
    /// <summary>
    /// A piston between a pin on <paramref name="barrelPart"/> and a pin on <paramref name="rodPart"/> (local positions),
    /// named after the rig's fields for its halves, already aimed.
    /// </summary>
    public static PistonPair Piston(SceneObject barrelPart, Vector3 barrelPin, string barrelName,
        SceneObject rodPart, Vector3 rodPin, string rodName, float barrelLength, float rodLength, float radius, Color barrelColor, MachinePaint paint)
    {
        var barrel = barrelPart.Part(barrelName, barrelPin);
        barrel.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 0f, barrelLength / 2f), radius, barrelLength, Axis.Z, barrelColor, 10)
            .Cylinder(new Vector3(0f, 0f, barrelLength - 0.02f), radius * 1.15f, 0.06f, Axis.Z, MachinePaint.DarkSteel, 10)
            .Cylinder(Vector3.Zero, radius * 0.9f, radius * 2.2f, Axis.X, MachinePaint.DarkSteel, 8), paint.Trim);
        var rod = rodPart.Part(rodName, rodPin);
        rod.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 0f, rodLength / 2f), radius * 0.5f, rodLength, Axis.Z, MachinePaint.Chrome, 8)
            .Cylinder(Vector3.Zero, radius * 0.8f, radius * 2.2f, Axis.X, MachinePaint.DarkSteel, 8), paint.Trim);
        var pair = new PistonPair(barrel, rod, barrelLength, rodLength);
        pair.Aim();
        return pair;
    }

    /// <summary>
    /// A wheel at <paramref name="position"/> (its axle centre when the machine stands): the visual wheel, a cylinder
    /// turned onto the X axis as the drive poses it, and beside it the wheel physics that carries the machine.
    /// </summary>
    public static (SceneObject Visual, WheelCollider Physics) Wheel(SceneObject root, string name, Vector3 position,
        float radius, float width, Color hubColor, MachinePaint paint, float suspensionMetres = 0.3f)
    {
        var visual = root.Part(name, position, new Vector3(0f, 0f, 90f));
        // Built upright along Y; the drive turns it to lie along X with Euler (spin, steer, 90).
        visual.Draw(WheelKit(radius, width, hubColor), paint.Trim);
        var mount = root.Part($"{name} Collider", position + new Vector3(0f, suspensionMetres / 2f, 0f));
        var wheel = mount.AddComponent<WheelCollider>(w =>
        {
            w.Radius = radius;
            w.SuspensionDistance = suspensionMetres;
        });
        return (visual, wheel);
    }

    /// <summary>A tyre with lugs, rim and hub, its axle along local Y.</summary>
    public static MeshKit WheelKit(float radius, float width, Color hubColor)
    {
        var kit = new MeshKit()
            .Cylinder(Vector3.Zero, radius * 0.93f, width, Axis.Y, MachinePaint.Rubber, 18)
            .Cylinder(Vector3.Zero, radius * 0.55f, width * 1.04f, Axis.Y, hubColor, 12)
            .Cylinder(Vector3.Zero, radius * 0.2f, width * 1.1f, Axis.Y, MachinePaint.DarkSteel, 8);
        const int lugs = 14;
        for (int i = 0; i < lugs; i++)
        {
            float angle = i * 360f / lugs;
            float rad = angle * MathF.PI / 180f;
            var at = new Vector3(MathF.Cos(rad), 0f, MathF.Sin(rad)) * radius * 0.93f;
            kit.Box(at, new Vector3(radius * 0.16f, width * 0.96f, radius * 0.2f), MachinePaint.Rubber, new Vector3(0f, -angle, 0f));
        }
        return kit;
    }
}
