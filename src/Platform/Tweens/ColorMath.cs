/*
 * Blends and continues colors channel by channel, alpha included.
 */
using Platform.Mathematics;

namespace Platform.Tweens;

internal readonly struct ColorMath : ITweenMath<Color>
{
    /// <summary>
    /// Returning the end itself at 1 avoids float rounding in the sum.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => t == 1f ? to : new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);

    /// <summary>
    /// Red going from 0.25 to 0.5 continues to 0.75.
    /// </summary>
    public static Color Continue(Color start, Color end) => new(
        end.R + (end.R - start.R),
        end.G + (end.G - start.G),
        end.B + (end.B - start.B),
        end.A + (end.A - start.A));
}
