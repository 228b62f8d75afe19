using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop.Rendering;

/// <summary>What the surface shader needs from this frame's shadow pass: both depth pictures and the light's view.</summary>
internal readonly record struct ShadowFrame(
    Texture2D SceneryDepth,
    Texture2D MovingDepth,
    int MapSize,
    int FilterRadius,
    float Strength,
    float DistanceMetres,
    Matrix4x4 RaylibLightViewProjection);
