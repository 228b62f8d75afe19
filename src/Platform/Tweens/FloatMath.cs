/*
 * Blends plain floats; a loop from 2 to 5 continues to 8.
 */
namespace Platform.Tweens;

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float from, float to, float t) => t == 1f ? to : from + (to - from) * t;
    public static float Continue(float start, float end) => end + (end - start);
}
