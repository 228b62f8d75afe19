/*
 * Feeds TweenManager one bad setting at a time and checks that each is refused at the call itself,
 * before any frame runs, with a readable one-line message.
 */
using System.Numerics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TweenInputTests
{
    private static float _sink;

    /// <summary>
    /// Each row pairs a label, shown when the message check fails, with a call that takes the
    /// manager as an argument, so that every case can run on its own engine.
    /// </summary>
    public static TheoryData<string, Action<TweenManager>> BadCalls() => new()
    {
        { "negative duration", m => m.To(null, () => 0f, v => _sink = v, 1f, -1f) },
        { "endless duration", m => m.To(null, () => 0f, v => _sink = v, 1f, float.PositiveInfinity) },
        { "no getter", m => m.To(null, null!, v => _sink = v, 1f, 1f) },
        { "no setter", m => m.To(null, () => 0f, null!, 1f, 1f) },
        { "zero loops", m => m.To(null, () => 0f, v => _sink = v, 1f, 1f).SetLoops(0) },
        { "loops below -1", m => m.To(null, () => 0f, v => _sink = v, 1f, 1f).SetLoops(-2) },
        { "negative delay", m => m.To(null, () => 0f, v => _sink = v, 1f, 1f).SetDelay(-0.5f) },
        { "unknown ease", m => m.To(null, () => 0f, v => _sink = v, 1f, 1f).SetEase((Ease)999) },
        { "negative strength", m => m.Shake(null, () => Vector3.Zero, _ => { }, 1f, -1f) },
        { "no vibrato", m => m.Shake(null, () => Vector3.Zero, _ => { }, 1f, 1f, vibrato: 0) },
        { "randomness over half a turn", m => m.Shake(null, () => Vector2.Zero, _ => { }, 1f, 1f, randomnessDegrees: 200f) },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void Bad_tween_settings_are_refused_with_a_clear_error(string what, Action<TweenManager> call)
    {
        var engine = TweenKit.NewEngine();
        // ThrowsAny also accepts derived types such as ArgumentNullException and
        // ArgumentOutOfRangeException.
        var error = Assert.ThrowsAny<ArgumentException>(() => call(engine.Tweens));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), what);
        // .NET appends the parameter name, and for range errors the actual value on a new line, to
        // the message. Only the text before that must be a single line.
        Assert.DoesNotContain('\n', error.Message.Split(" (Parameter")[0]);
    }
}
