using System.Numerics;

namespace Platform.Physics;

/// <summary>Keeps shape sizes above what the collision code can handle (a coin tweened to scale 0 still has a shape).</summary>
internal static class ShapeSizes
{
    public const float Smallest = 1e-3f;

    public static float Length(float value) => MathF.Max(MathF.Abs(value), Smallest);

    public static Vector3 Extent(Vector3 size) => new(Length(size.X), Length(size.Y), Length(size.Z));

    public static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
