using System.Numerics;
using Platform.Objects;

namespace Game.Ambient;

/// <summary>Spins its object about its own X axis, 250 degrees a second of game time, without end (coins, spinners).</summary>
public sealed class SelfRotation : Component
{
    public const float DegreesPerSecond = 250f;

    public override void Update() => Transform.Rotate(new Vector3(DegreesPerSecond * Engine.Time.DeltaSeconds, 0f, 0f));
}
