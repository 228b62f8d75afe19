using Platform.Logging;
using Platform.State;

namespace Game.State;

/// <summary>
/// The saved-state store of the running game, for the holder classes and components that reach it statically.
/// The app points it at the engine's store before the first scene is built.
/// </summary>
public static class SavedState
{
    public static SavedStateStore Store { get; set; } = new(new Log());
}
