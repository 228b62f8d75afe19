namespace Platform.Tweens;

/// <summary>How a tween blends and continues values of one type; implemented by empty structs so calls inline.</summary>
internal interface ITweenMath<T>
{
    /// <summary>Blend from <paramref name="from"/> to <paramref name="to"/>; exact at 0 and 1, extrapolates outside.</summary>
    static abstract T Lerp(T from, T to, float t);

    /// <summary>Where an incremental loop that starts at <paramref name="end"/> ends: the same change again.</summary>
    static abstract T Continue(T start, T end);
}
