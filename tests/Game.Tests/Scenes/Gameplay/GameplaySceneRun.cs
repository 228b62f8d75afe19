using Game.Scenes;
using Game.Services;
using Game.Site.Levels;
using Game.Site.Menus;
using Game.State;
using Platform;
using Platform.Analytics;
using Platform.Host;
using Platform.Objects;
using Platform.Logging;
using Platform.State;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>
/// The game's build list opened straight on the site gameplay scene with a chosen level, as the command line's
/// <c>--scene 2</c> does: headless, single-threaded physics, driven in frames of 1/60 s; the first frame has run. The
/// analytics service keeps its events in memory, or writes them to the file in <c>dataDirectory</c>; its start-up
/// check has answered before the first frame, as it has long done when a player reaches a level from the menu.
/// </summary>
internal sealed class GameplaySceneRun : IDisposable
{
    public const int GameplayIndex = BuildList.SiteGameplay;

    private GameplaySceneRun(int level, string? dataDirectory)
    {
        ResetStatics();
        var store = new SavedStateStore(new Log());
        store.SetInt(SavedKeys.SelectedLevel, level);
        Engine = new Engine(BuildList.Game(), store) { RethrowErrors = true };
        Engine.Physics.MultiThreaded = false;
        SavedState.Store = Engine.Store;
        Analytics = new AnalyticsSdk(Engine, dataDirectory is null ? null : Path.Combine(dataDirectory, AnalyticsSdk.FileName));
        Engine.Services.Set(Analytics);
        Session = new HeadlessSession(Engine);
        Engine.Start(GameplayIndex);
    }

    public Engine Engine { get; }
    public HeadlessSession Session { get; }
    public AnalyticsSdk Analytics { get; }
    public Gameplay_Script_Handler Controller => Gameplay_Script_Handler.gsh ?? throw new InvalidOperationException("The gameplay scene has not started.");
    public SceneObject Level(int number) => Controller.totalLevels[number]!;
    public bool Completed => Controller.level_complete!.ActiveSelf;

    public static GameplaySceneRun Start(int level)
    {
        var run = new GameplaySceneRun(level, dataDirectory: null);
        run.Analytics.PendingCheck?.Wait();
        run.Session.Frames(1);
        return run;
    }

    /// <remarks>Not itself async: the engine is made in the caller's flow, so it stays the current one there.</remarks>
    public static Task<GameplaySceneRun> StartAsync(int level, string? dataDirectory = null) => new GameplaySceneRun(level, dataDirectory).FirstFrameAsync();

    private async Task<GameplaySceneRun> FirstFrameAsync()
    {
        if (Analytics.PendingCheck is { } check) await check;
        Session.Frames(1);
        return this;
    }

    public void Seconds(float seconds) => Session.Frames((int)MathF.Round(seconds * 60f));

    public void Dispose() => ResetStatics();

    private static void ResetStatics()
    {
        Gameplay_Script_Handler.gsh = null;
        // The menu the level's buttons lead back to brings the services along.
        Menus_Script_Handler.msh = null;
        SoundManager_Script._instance = null;
        FbAnalytics.Instance = null;
        GameConstant.ResetForNewRun();
        SavedState.Store = new SavedStateStore(new Log());
    }
}
