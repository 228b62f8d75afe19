/*
 * Blends Vector2 tween values linearly, without clamping t.
 */
using System.Numerics;

namespace Platform.Tweens;

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    /// <summary>
    /// Returns the end itself at 1, since the arithmetic could round off it.
    /// </summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t == 1f ? to : from + (to - from) * t;
    public static Vector2 Continue(Vector2 start, Vector2 end) => end + (end - start);
}
