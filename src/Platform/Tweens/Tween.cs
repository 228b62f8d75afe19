namespace Platform.Tweens;

/// <summary>
/// One running tween of a value from where it is when the tween starts (after its delay) to an end value.
/// Made by <see cref="TweenManager"/> or the transform shortcuts of <see cref="TransformTweens"/> and
/// advanced by the manager once per frame; the settings below chain and take effect from the next update.
/// Progress and playback: Tween.Playback.cs.
/// </summary>
public sealed partial class Tween
{
    private readonly TweenValue _value;
    private Action? _onComplete;
    private Action? _onUpdate;

    internal Tween(object? target, TweenValue value, float durationSeconds, Ease ease, LoopType loopType)
    {
        Target = target;
        _value = value;
        DurationSeconds = durationSeconds;
        Ease = ease;
        LoopType = loopType;
    }

    /// <summary>The object the tween belongs to, for <see cref="TweenManager.Kill"/>; may be null.</summary>
    public object? Target { get; }

    /// <summary>Length of one loop, in seconds of game time (or real time when the time scale is ignored).</summary>
    public float DurationSeconds { get; }

    public float DelaySeconds { get; private set; }
    public Ease Ease { get; private set; }

    /// <summary>Number of loops to play; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True when the tween runs on real time, so it plays on while the game is paused.</summary>
    public bool IgnoreTimeScale { get; private set; }

    public Tween SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease)) throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        Ease = ease;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> loops (-1 endless) of the loop type the tween has (the manager's default unless set).</summary>
    public Tween SetLoops(int loops) => SetLoops(loops, LoopType);

    public Tween SetLoops(int loops, LoopType loopType)
    {
        if (loops < 1 && loops != -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be 1 or more, or -1 for endless.");
        if (!Enum.IsDefined(loopType)) throw new ArgumentOutOfRangeException(nameof(loopType), loopType, "Unknown loop type.");
        Loops = loops;
        LoopType = loopType;
        return this;
    }

    /// <summary>Waits <paramref name="delaySeconds"/> before starting; has no effect once the tween has started.</summary>
    public Tween SetDelay(float delaySeconds)
    {
        if (!(delaySeconds >= 0f) || float.IsInfinity(delaySeconds))
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), delaySeconds, "Delay must be a finite number of seconds, zero or more.");
        DelaySeconds = delaySeconds;
        if (!_started) _delayLeftSeconds = delaySeconds;
        return this;
    }

    public Tween SetIgnoreTimeScale(bool ignoreTimeScale = true)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Runs once when the last loop ends, or when killed with completion; endless tweens never end on their own.</summary>
    public Tween OnComplete(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onComplete = callback;
        return this;
    }

    /// <summary>Runs after every update that wrote the value.</summary>
    public Tween OnUpdate(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onUpdate = callback;
        return this;
    }

    public override string ToString() => $"tween of {Target?.ToString() ?? "(no target)"}";
}
