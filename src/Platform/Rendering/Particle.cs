using System.Numerics;
using Color = Platform.Mathematics.Color;

namespace Platform.Rendering;

/// <summary>One live particle as the renderer draws it: a camera-facing square in world space.</summary>
public readonly record struct Particle(Vector3 Position, float Size, Color Color);
