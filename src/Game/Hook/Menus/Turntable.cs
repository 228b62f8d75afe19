using System.Numerics;
using Platform.Objects;

namespace Game.Hook.Menus;

/// <summary>Turns the preview's turntable about its upright axis in real time, so it keeps turning whatever the time scale.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 18f;

    public override void Update() => Transform.Rotate(new Vector3(0f, degreesPerSecond * Engine.Time.UnscaledDeltaSeconds, 0f));
}
