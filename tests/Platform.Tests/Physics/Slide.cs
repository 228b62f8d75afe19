using System.Numerics;
using Platform.Objects;

namespace Platform.Tests.Physics;

/// <summary>Moves its object's local position at a fixed velocity on every physics step, as game code moves a part.</summary>
public sealed class Slide : Component
{
    public Vector3 VelocityMetresPerSecond { get; set; }

    public override void FixedUpdate() => Transform.LocalPosition += VelocityMetresPerSecond * Engine.Time.DeltaSeconds;
}
