using Platform;
using Platform.Logging;
using Platform.State;

namespace Game.State;

/// <summary>
/// The saved-state store of the running game, for the holder classes and components that reach it statically:
/// the current engine's own store unless something points it elsewhere.
/// </summary>
public static class SavedState
{
    public static SavedStateStore Store { get => _storeSlot.Value; set => _storeSlot.Value = value; }
    private static readonly EngineLocal<SavedStateStore> _storeSlot = new(engine => engine?.Store ?? new SavedStateStore(new Log()));
}
