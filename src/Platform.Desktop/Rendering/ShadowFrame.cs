using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop.Rendering;

/// <summary>What the surface shader needs from this frame's shadow pass.</summary>
internal readonly record struct ShadowFrame(
    Texture2D DepthTexture,
    int MapSize,
    int FilterRadius,
    float Strength,
    float DistanceMetres,
    Matrix4x4 RaylibLightViewProjection);
