using Platform.State;

namespace Game.State;

/// <summary>
/// Which site levels the player has finished, kept under <see cref="SavedKeys.LevelFinished"/> set to 1.
/// "unlockLevel" cannot say it: the level list opens all eight levels whenever it is shown.
/// </summary>
public static class SiteProgress
{
    public static bool IsFinished(SavedStateStore store, int level) => store.GetInt(SavedKeys.LevelFinished(level), 0) == 1;

    public static void MarkFinished(SavedStateStore store, int level) => store.SetInt(SavedKeys.LevelFinished(level), 1);
}
