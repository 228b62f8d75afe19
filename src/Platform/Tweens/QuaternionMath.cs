using System.Numerics;

namespace Platform.Tweens;

/// <summary>Spherical blend along the shorter arc, so a rotation tween never turns more than half a circle.</summary>
internal readonly struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        if (t == 0f) return from;
        if (t == 1f) return to;
        return Quaternion.Normalize(Quaternion.Slerp(from, to, t));
    }

    public static Quaternion Continue(Quaternion start, Quaternion end)
    {
        var change = end * Quaternion.Inverse(start);
        return Quaternion.Normalize(change * end);
    }
}
