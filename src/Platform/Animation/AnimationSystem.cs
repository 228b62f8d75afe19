namespace Platform.Animation;

/// <summary>
/// Advances the enabled <see cref="Animation"/> and <see cref="Animator"/> components of one engine once per
/// frame, in <see cref="FrameStage.Animate"/> (after updates, routines and tweens, before late updates).
/// </summary>
internal sealed class AnimationSystem
{
    private readonly Engine _engine;
    private readonly List<IAnimated> _animated = new();

    private AnimationSystem(Engine engine)
    {
        _engine = engine;
        engine.AddSystem(EngineSystem.Animation, Advance);
    }

    /// <summary>The AnimationSystem of <paramref name="engine"/>, made on first use and kept among its services.</summary>
    public static AnimationSystem Of(Engine engine)
    {
        if (engine.Services.Find<AnimationSystem>() is { } existing) return existing;
        var created = new AnimationSystem(engine);
        engine.Services.Set(created);
        return created;
    }

    public void Add(IAnimated animated)
    {
        if (!_animated.Contains(animated)) _animated.Add(animated);
    }

    public void Remove(IAnimated animated) => _animated.Remove(animated);

    private void Advance()
    {
        var time = _engine.Time;
        // A clip may switch other animated objects on or off while it runs.
        foreach (var a in _animated.ToArray())
            if (a.IsActiveAndEnabled) a.Advance(a.UseRealTime ? time.UnscaledDeltaSeconds : time.FrameDeltaSeconds);
    }
}
