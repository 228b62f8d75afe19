using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop.Rendering;

/// <summary>
/// What the surface shader needs from this frame's shadow pass: both depth pictures, the light's view, and the
/// part of the light's view (min U, min V, max U, max V) where moving things cast; empty when nothing moves.
/// </summary>
internal readonly record struct ShadowFrame(
    Texture2D SceneryDepth,
    Texture2D MovingDepth,
    int MapSize,
    int FilterRadius,
    float Strength,
    float DistanceMetres,
    Matrix4x4 RaylibLightViewProjection,
    Vector4 MovingArea);
