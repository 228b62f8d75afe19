using Platform.Objects;

namespace Platform.Animation;

/// <summary>
/// A state machine of clips: named states, each playing one clip, and transitions between them on a
/// trigger, a bool parameter or the end of a clip. Enters its <see cref="DefaultState"/> when first enabled.
/// Advanced once per frame in game time (or real time with <see cref="UseRealTime"/>) while enabled; a
/// disabled animator leaves the pose where it was.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private readonly List<Transition> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private AnimationState? _current;

    /// <summary>The state entered when the animator is first enabled; the first state added when not set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseRealTime { get; set; }

    public string? CurrentState => _current?.Name;

    /// <summary>Time in the current state as a fraction of its clip (1 is the end of the first run through).</summary>
    public float CurrentNormalizedTime => _current?.NormalizedTime ?? 0f;

    public bool IsInState(string name) => _current?.Name == name;

    public AnimationState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        var state = new AnimationState(name, clip) { Speed = speed };
        _states[name] = state;
        DefaultState ??= name;
        return state;
    }

    /// <summary>
    /// From state <paramref name="from"/> (null: any state) to <paramref name="to"/> when the trigger is set,
    /// when the bool parameter has the wanted value, or (with neither) when the clip has played to its end.
    /// </summary>
    public void AddTransition(string? from, string to, string? trigger = null, string? boolParameter = null, bool whenBool = true) =>
        _transitions.Add(new Transition(from, to, trigger, boolParameter, whenBool));

    /// <summary>Jumps to a state at once, at a fraction of its clip; logs and does nothing for an unknown state.</summary>
    public bool Play(string state, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(state, out var next))
        {
            Engine.Log.Write($"{SceneObject.Name}: animator state '{state}' not found, nothing played.");
            return false;
        }
        Enter(next, normalizedTime);
        return true;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out bool v) && v;

    public override void OnEnable()
    {
        AnimationSystem.Of(Engine).Add(this);
        if (_current is null && DefaultState is not null && _states.TryGetValue(DefaultState, out var first)) Enter(first, 0f);
    }

    public override void OnDisable() => AnimationSystem.Of(Engine).Remove(this);

    void IAnimated.Advance(float deltaSeconds)
    {
        if (_current is null) return;
        _current.Advance(deltaSeconds * Speed);
        _current.Clip.Sample(SceneObject, _current.SampleSeconds);
        foreach (var t in _transitions)
        {
            if (t.From is not null && t.From != _current.Name) continue;
            if (t.From is null && t.To == _current.Name) continue;
            if (!Ready(t) || !_states.TryGetValue(t.To, out var next)) continue;
            if (t.Trigger is not null) _triggers.Remove(t.Trigger);
            Enter(next, 0f);
            break;
        }
    }

    private bool Ready(Transition t)
    {
        if (t.Trigger is not null) return _triggers.Contains(t.Trigger);
        if (t.BoolParameter is not null) return GetBool(t.BoolParameter) == t.WhenBool;
        return _current!.NormalizedTime >= 1f;
    }

    private void Enter(AnimationState state, float normalizedTime)
    {
        if (_current is not null) _current.IsPlaying = false;
        _current = state;
        state.NormalizedTime = normalizedTime;
        state.IsPlaying = true;
        state.Clip.Sample(SceneObject, state.SampleSeconds);
    }

    private sealed record Transition(string? From, string To, string? Trigger, string? BoolParameter, bool WhenBool);
}
