using Platform.Objects;
using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>The sun: parallel light shining along its object's +Z. The first enabled one lights the scene.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Multiplies <see cref="Color"/>; 1 is full daylight.</summary>
    public float Intensity { get; set; } = 1f;

    public LightShadows Shadows { get; set; } = LightShadows.Soft;

    /// <summary>How dark shadows are, 0 (none) to 1 (only ambient light left).</summary>
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>World direction the light travels in.</summary>
    public System.Numerics.Vector3 Direction => Transform.Forward;

    public override void OnEnable() => RenderWorld.Of(Engine).Add(this);

    public override void OnDisable() => RenderWorld.Of(Engine).Remove(this);
}
