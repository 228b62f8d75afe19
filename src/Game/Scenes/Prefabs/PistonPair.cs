using System.Numerics;
using Platform.Objects;

namespace Game.Scenes.Prefabs;

/// <summary>
/// The two halves of a hydraulic piston, each on the part it is pinned to. Each half's mesh runs along its own
/// +Z from its pin, so a half turned to look at the other's pin lies along the piston: the barrel from
/// <see cref="Barrel"/>, the rod from <see cref="Rod"/>. They cover the gap while it is longer than neither
/// half and shorter than both together.
/// </summary>
public sealed class PistonPair
{
    internal PistonPair(SceneObject barrel, SceneObject rod, float barrelLength, float rodLength)
    {
        Barrel = barrel;
        Rod = rod;
        BarrelLength = barrelLength;
        RodLength = rodLength;
    }

    public SceneObject Barrel { get; }
    public SceneObject Rod { get; }
    public float BarrelLength { get; }
    public float RodLength { get; }

    /// <summary>Turns both halves toward each other, keeping each one's up direction, as the rig does after every frame.</summary>
    public void Aim()
    {
        AimAt(Barrel.Transform, Rod.Transform.Position);
        AimAt(Rod.Transform, Barrel.Transform.Position);
    }

    /// <summary>Distance between the two pins in metres.</summary>
    public float Gap => Vector3.Distance(Barrel.Transform.Position, Rod.Transform.Position);

    private static void AimAt(Transform t, Vector3 target)
    {
        var direction = target - t.Position;
        if (direction.LengthSquared() < 1e-10f) return;
        var up = t.Up;
        if (MathF.Abs(Vector3.Dot(Vector3.Normalize(direction), up)) > 0.999f) up = t.Forward;
        t.Rotation = Transform.LookRotation(direction, up);
    }
}
