using Platform.Objects;

namespace Platform.Tweens;

public sealed partial class Tween
{
    private float _delayLeftSeconds;
    private float _loopElapsedSeconds;
    private bool _started;

    /// <summary>False once the tween has completed or was killed; it is then dropped by its manager.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Active and not paused (also while waiting out its delay).</summary>
    public bool IsPlaying => IsActive && !IsPaused;

    public int CompletedLoops { get; private set; }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Stops the tween now. With <paramref name="complete"/> it first jumps to where its last loop ends
    /// (an endless tween: where the current loop ends) and runs the completion callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (!complete || TargetIsDestroyed())
        {
            IsActive = false;
            return;
        }
        StartIfNeeded();
        int lastLoop = Loops < 0 ? CompletedLoops : Loops - 1;
        while (CompletedLoops < lastLoop) NextLoop();
        ApplyLoopProgress(1f);
        Finish();
    }

    /// <summary>Called by the manager once per frame with the seconds of both clocks.</summary>
    internal void Advance(float gameDeltaSeconds, float realDeltaSeconds)
    {
        if (!IsActive || IsPaused) return;
        if (TargetIsDestroyed())
        {
            IsActive = false;
            return;
        }
        float deltaSeconds = IgnoreTimeScale ? realDeltaSeconds : gameDeltaSeconds;
        if (_delayLeftSeconds > 0f)
        {
            _delayLeftSeconds -= deltaSeconds;
            if (_delayLeftSeconds > 0f) return;
            deltaSeconds = -_delayLeftSeconds;
            _delayLeftSeconds = 0f;
        }
        StartIfNeeded();
        _loopElapsedSeconds += deltaSeconds;
        while (_loopElapsedSeconds >= DurationSeconds)
        {
            if (Loops >= 0 && CompletedLoops + 1 >= Loops)
            {
                ApplyLoopProgress(1f);
                _onUpdate?.Invoke();
                Finish();
                return;
            }
            _loopElapsedSeconds -= DurationSeconds;
            NextLoop();
            // Endless loops of no length: one per frame rather than forever.
            if (DurationSeconds <= 0f) break;
        }
        ApplyLoopProgress(DurationSeconds > 0f ? _loopElapsedSeconds / DurationSeconds : 1f);
        _onUpdate?.Invoke();
    }

    /// <summary>Ends the tween without writing anything more; used when one of its calls threw.</summary>
    internal void Abort() => IsActive = false;

    private void StartIfNeeded()
    {
        if (_started) return;
        _started = true;
        _delayLeftSeconds = 0f;
        _value.Capture();
    }

    private void NextLoop()
    {
        CompletedLoops++;
        if (LoopType == LoopType.Incremental) _value.ContinueLoop();
    }

    private void ApplyLoopProgress(float progress)
    {
        bool backwards = LoopType == LoopType.Yoyo && CompletedLoops % 2 == 1;
        _value.Apply(Easing.Evaluate(Ease, backwards ? 1f - progress : progress));
    }

    private void Finish()
    {
        CompletedLoops++;
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }

    private bool TargetIsDestroyed() => Target switch
    {
        Transform transform => transform.SceneObject.IsDestroyed,
        Component component => component.IsDestroyed,
        SceneObject sceneObject => sceneObject.IsDestroyed,
        _ => false,
    };
}
