using System.Runtime.CompilerServices;

namespace Platform;

/// <summary>
/// A static value kept once per running engine: reads and writes go to the slot of <see cref="Engine.Current"/>,
/// so several engines (tests side by side) each see their own. With no engine current the value is kept for the
/// calling flow alone. Game code backs its published statics (<c>instance</c> and the like) with one of these.
/// </summary>
public sealed class EngineLocal<T>
{
    private readonly ConditionalWeakTable<Engine, Box> _perEngine = new();
    private readonly AsyncLocal<Box?> _withoutEngine = new();
    private readonly Func<Engine?, T> _initial;

    /// <summary>Each slot starts at <paramref name="initial"/>, given the engine it belongs to (or null).</summary>
    public EngineLocal(Func<Engine?, T> initial) => _initial = initial;

    /// <summary>Each slot starts at <paramref name="initial"/>.</summary>
    public EngineLocal(T initial) : this(_ => initial) { }

    public T Value
    {
        get => Slot().Value;
        set => Slot().Value = value;
    }

    private Box Slot()
    {
        if (Engine.Current is { } engine) return _perEngine.GetValue(engine, e => new Box { Value = _initial(e) });
        return _withoutEngine.Value ??= new Box { Value = _initial(null) };
    }

    private sealed class Box
    {
        public required T Value;
    }
}
