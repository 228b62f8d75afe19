using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// The offsets a shake passes through: zero, then one swing per point, each roughly opposite the last
/// (turned by up to the randomness), and zero again, so the shaken value ends where it started.
/// </summary>
internal static class ShakePath
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public static Vector3[] Build(Random random, float durationSeconds, Vector3 strength, int vibrato, float randomnessDegrees, bool fadeOut, bool planar)
    {
        int swings = Math.Max(2, (int)MathF.Round(vibrato * durationSeconds));
        var offsets = new Vector3[swings + 1];
        var direction = planar ? PlanarDirection(random) : SphereDirection(random);
        for (int i = 1; i < swings; i++)
        {
            float amplitude = fadeOut ? (swings - i) / (float)swings : 1f;
            offsets[i] = direction * strength * amplitude;
            float turnRadians = (float)(random.NextDouble() * 2.0 - 1.0) * randomnessDegrees * DegreesToRadians;
            var axis = planar ? Vector3.UnitZ : PerpendicularTo(direction, random);
            direction = Vector3.Normalize(Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(axis, turnRadians)));
        }
        return offsets;
    }

    /// <summary>The offset at linear progress <paramref name="t"/> through the path, clamped to 0..1.</summary>
    public static Vector3 Sample(Vector3[] offsets, float t)
    {
        int segments = offsets.Length - 1;
        float position = Math.Clamp(t, 0f, 1f) * segments;
        int index = (int)position;
        if (index >= segments) return offsets[segments];
        return Vector3.Lerp(offsets[index], offsets[index + 1], position - index);
    }

    private static Vector3 PlanarDirection(Random random)
    {
        float angle = (float)(random.NextDouble() * 2.0 * Math.PI);
        return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
    }

    private static Vector3 SphereDirection(Random random)
    {
        float z = (float)(random.NextDouble() * 2.0 - 1.0);
        float angle = (float)(random.NextDouble() * 2.0 * Math.PI);
        float radius = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), z);
    }

    private static Vector3 PerpendicularTo(Vector3 direction, Random random)
    {
        while (true)
        {
            var axis = Vector3.Cross(direction, SphereDirection(random));
            if (axis.LengthSquared() > 1e-4f) return Vector3.Normalize(axis);
        }
    }
}
