using Game.Scenes;
using Game.Site.Levels;
using Game.State;
using Platform;
using Platform.Analytics;
using Platform.Logging;
using Platform.Objects;
using Platform.State;
using Platform.Testing;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>
/// The game's build list opened straight on the site gameplay scene with a chosen level, as the command line's
/// <c>--scene 2</c> does: headless, physics that repeats exactly from run to run, driven in frames of 1/60 s; the first frame has run. The
/// analytics service keeps its events in memory, or writes them to the file in <c>dataDirectory</c>; its start-up
/// check has answered before the first frame, as it has long done when a player reaches a level from the menu.
/// </summary>
internal sealed class GameplaySceneRun : Harness
{
    public const int GameplayIndex = BuildList.SiteGameplay;

    private GameplaySceneRun(int level, string? dataDirectory, Action<SavedStateStore>? saved = null) : base(BuildList.Game(), Saves(level, saved))
    {
        Engine.Physics.MakeReproducible();
        Analytics = new AnalyticsSdk(Engine, dataDirectory is null ? null : Path.Combine(dataDirectory, AnalyticsSdk.FileName));
        Engine.Services.Set(Analytics);
        Open(GameplayIndex);
    }

    public AnalyticsSdk Analytics { get; }
    public Gameplay_Script_Handler Controller => Gameplay_Script_Handler.gsh ?? throw new InvalidOperationException("The gameplay scene has not started.");
    public SceneObject Level(int number) => Controller.totalLevels[number]!;
    public bool Completed => Controller.level_complete!.ActiveSelf;

    /// <param name="saved">Writes more saved values before the scene is built.</param>
    public static GameplaySceneRun Start(int level, Action<SavedStateStore>? saved = null)
    {
        var run = new GameplaySceneRun(level, dataDirectory: null, saved);
        run.Analytics.PendingCheck?.Wait();
        run.Frames(1);
        return run;
    }

    /// <remarks>Not itself async: the engine is made in the caller's flow, so it stays the current one there.</remarks>
    public static Task<GameplaySceneRun> StartAsync(int level, string? dataDirectory = null) => new GameplaySceneRun(level, dataDirectory).FirstFrameAsync();

    private async Task<GameplaySceneRun> FirstFrameAsync()
    {
        if (Analytics.PendingCheck is { } check) await check;
        Frames(1);
        return this;
    }

    private static SavedStateStore Saves(int level, Action<SavedStateStore>? saved)
    {
        var store = new SavedStateStore(new Log());
        store.SetInt(SavedKeys.SelectedLevel, level);
        saved?.Invoke(store);
        return store;
    }
}
