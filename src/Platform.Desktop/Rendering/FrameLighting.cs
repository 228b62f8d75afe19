using System.Numerics;

namespace Platform.Desktop.Rendering;

/// <summary>Light, fog and shadow values shared by every surface of one frame; colours as linear 0..1 RGB.</summary>
internal readonly record struct FrameLighting(
    Vector3 LightDirection,
    Vector3 LightColor,
    Vector3 Ambient,
    Vector3 ViewPosition,
    Vector3 FogColor,
    float FogDensity,
    ShadowFrame? Shadows);
