using System.Numerics;
using Platform.Objects;

namespace Game.Tests.Site.Tasks;

internal static class ExactAngles
{
    /// <summary>
    /// Turns the transform about its X axis so that the engine reports exactly <paramref name="degrees"/>: the
    /// quaternion round trip is a few units in the last place off, which matters at a threshold.
    /// </summary>
    public static void SetLocalXExactly(this Transform transform, float degrees)
    {
        float tried = degrees;
        for (int step = 0; step < 256; step++)
        {
            tried = step % 2 == 0 ? Nudge(degrees, step / 2) : Nudge(degrees, -(step / 2 + 1));
            transform.LocalEulerAngles = new Vector3(tried, 0f, 0f);
            if (transform.LocalEulerAngles.X == degrees) return;
        }
        throw new InvalidOperationException($"No rotation reads back as exactly {degrees} degrees.");
    }

    private static float Nudge(float value, int ulps)
    {
        for (; ulps > 0; ulps--) value = MathF.BitIncrement(value);
        for (; ulps < 0; ulps++) value = MathF.BitDecrement(value);
        return value;
    }
}
