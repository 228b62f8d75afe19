using System.Numerics;
using Platform.Objects;

namespace Platform.Desktop.Demo;

/// <summary>Circles its object around where it started and turns it, so demo scenes have things that move every frame.</summary>
public sealed class DemoMover : Component
{
    private Vector3 _centre;

    public float RadiusMetres { get; set; } = 2f;
    public float TurnsPerSecond { get; set; } = 0.1f;
    public float PhaseTurns { get; set; }

    public override void Start() => _centre = Transform.LocalPosition;

    public override void Update()
    {
        float angle = MathF.Tau * ((float)Engine.Time.Seconds * TurnsPerSecond + PhaseTurns);
        Transform.LocalPosition = _centre + new Vector3(MathF.Cos(angle) * RadiusMetres, 0.4f * MathF.Sin(angle * 3f), MathF.Sin(angle) * RadiusMetres);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * 2f);
    }
}
