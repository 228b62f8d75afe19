/*
 * Blends Vector3 tween values linearly, so overshooting eases pass the end.
 */
using System.Numerics;

namespace Platform.Tweens;

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t == 1f ? to : from + (to - from) * t;
    /// <summary>
    /// Moves the end on by one span: 2 to 5 gives 8.
    /// </summary>
    public static Vector3 Continue(Vector3 start, Vector3 end) => end + (end - start);
}
