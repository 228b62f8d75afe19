using Platform.Objects;

namespace Platform.Animation;

/// <summary>
/// Named clips on an object, one playing at a time. With <see cref="PlayAutomatically"/> the default
/// <see cref="Clip"/> starts each time the component is enabled. Advanced once per frame in game time
/// (or real time with <see cref="UseRealTime"/>), after updates and before late updates.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private AnimationState? _current;

    /// <summary>The default clip, played by <see cref="Play()"/>; the first clip added when not set.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public bool UseRealTime { get; set; }

    public IEnumerable<AnimationState> States => _states.Values;

    /// <summary>The state of a clip by name; a clear error when there is none.</summary>
    public AnimationState this[string name] => _states.TryGetValue(name, out var state)
        ? state
        : throw new KeyNotFoundException($"{SceneObject.Name} has no animation clip '{name}'.");

    public bool IsPlaying => _current is { IsPlaying: true };

    public bool IsPlayingClip(string name) => _current is { IsPlaying: true } c && c.Name == name;

    /// <summary>Adds a clip under its own name (or <paramref name="name"/>), replacing one of that name.</summary>
    public AnimationState AddClip(AnimationClip clip, string? name = null)
    {
        var state = new AnimationState(name ?? clip.Name, clip);
        _states[state.Name] = state;
        Clip ??= clip;
        return state;
    }

    /// <summary>Plays the default clip; see <see cref="Play(string)"/>.</summary>
    public bool Play()
    {
        if (Clip is null) return false;
        if (!_states.Values.Any(s => s.Clip == Clip)) AddClip(Clip);
        return Play(StateNameOf(Clip));
    }

    /// <summary>
    /// Plays a clip by name and stops the others. A clip already playing carries on from where it is; one
    /// that had stopped starts from its beginning. Returns false (and logs) when there is no such clip.
    /// </summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Engine.Log.Write($"{SceneObject.Name}: animation clip '{name}' not found, nothing played.");
            return false;
        }
        if (_current != state && _current is not null) StopState(_current);
        _current = state;
        if (!state.IsPlaying)
        {
            state.TimeSeconds = state.Speed < 0f ? state.LengthSeconds : 0f;
            state.IsPlaying = true;
        }
        state.Clip.Sample(SceneObject, state.SampleSeconds);
        return true;
    }

    /// <summary>Stops every clip; the pose stays where it is.</summary>
    public void Stop()
    {
        foreach (var state in _states.Values) StopState(state);
    }

    public void Stop(string name)
    {
        if (_states.TryGetValue(name, out var state)) StopState(state);
    }

    /// <summary>Puts the playing clip (or every clip) back to its first frame without stopping it.</summary>
    public void Rewind()
    {
        foreach (var state in _states.Values) state.TimeSeconds = 0f;
        if (_current is { IsPlaying: true } c) c.Clip.Sample(SceneObject, c.SampleSeconds);
    }

    public void Rewind(string name)
    {
        if (!_states.TryGetValue(name, out var state)) return;
        state.TimeSeconds = 0f;
        if (state == _current && state.IsPlaying) state.Clip.Sample(SceneObject, 0f);
    }

    public override void OnEnable()
    {
        AnimationSystem.Of(Engine).Add(this);
        if (PlayAutomatically) Play();
    }

    public override void OnDisable()
    {
        AnimationSystem.Of(Engine).Remove(this);
        Stop();
    }

    void IAnimated.Advance(float deltaSeconds)
    {
        var state = _current;
        if (state is not { IsPlaying: true }) return;
        bool carriesOn = state.Advance(deltaSeconds);
        state.Clip.Sample(SceneObject, state.SampleSeconds);
        if (!carriesOn) StopState(state);
    }

    private static void StopState(AnimationState state)
    {
        state.IsPlaying = false;
        state.TimeSeconds = 0f;
    }

    private string StateNameOf(AnimationClip clip)
    {
        foreach (var state in _states.Values) if (state.Clip == clip) return state.Name;
        return clip.Name;
    }
}
