namespace Platform.Tweens;

/// <summary>
/// Easing curves for tweens, named as they are commonly known: In starts slow, Out ends slow,
/// InOut does both. A tween with no ease set takes <see cref="TweenManager.DefaultEase"/>.
/// </summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
