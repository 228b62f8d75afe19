using Game.Hook.Gameplay;
using Game.Scenes;
using Game.Services;
using Game.State;
using Platform.Analytics;
using Platform.Logging;
using Platform.State;
using Platform.Testing;

namespace Game.Tests.Hook.Gameplay;

/// <summary>
/// The game's build list on the hook gameplay scene with a chosen mode and level: headless, single-threaded physics,
/// frames of 1/60 s, the first frame run. As in the game, the analytics service comes from the scene before (here a
/// stand-in start-up scene) and has answered its check by the time the level starts; events go to memory or to the
/// file in <c>dataDirectory</c>.
/// </summary>
internal sealed class HookSceneRun : Harness
{
    private HookSceneRun(int mode, int level, string? dataDirectory, SavedStateStore store) : base(WithServicesFirst(), store)
    {
        Engine.Physics.MakeReproducible();
        // The hook menu's choice lives in statics kept per engine.
        Constant.modenumber = mode;
        Constant.levelnumber = level;
        Analytics = new AnalyticsSdk(Engine, dataDirectory is null ? null : Path.Combine(dataDirectory, AnalyticsSdk.FileName));
        Engine.Services.Set(Analytics);
        Open(BuildList.Startup);
    }

    private static IReadOnlyList<Platform.Scenes.SceneBuilder> WithServicesFirst()
    {
        var list = BuildList.Game().ToArray();
        list[BuildList.Startup] = StandInScenes.Of("Services", scene => scene.CreateObject(nameof(FbAnalytics)).AddComponent<FbAnalytics>());
        return list;
    }

    public AnalyticsSdk Analytics { get; }
    public GamePlay GamePlay => GameManager.instance?.gamePlay ?? throw new InvalidOperationException("The hook gameplay scene has not started.");
    public LevelController Level => GamePlay.currentlevelcontroler ?? throw new InvalidOperationException("No hook level is active.");
    public bool Completed => GamePlay.levelcompletePanel!.ActiveSelf;
    public float Bar => GamePlay.progressbar!.FillAmount;

    public static HookSceneRun Start(int mode, int level, Action<SavedStateStore>? saves = null, string? dataDirectory = null)
    {
        var store = new SavedStateStore(new Log());
        saves?.Invoke(store);
        var run = new HookSceneRun(mode, level, dataDirectory, store);
        run.Analytics.PendingCheck?.Wait();
        run.Frames(1);
        run.Engine.Scenes.Load(BuildList.HookGameplay);
        run.Frames(2);
        return run;
    }

    /// <summary>Runs an input script; fails the test with the runner's message and the last log lines when a step fails.</summary>
    public void Run(string script)
    {
        string? failure = TryPlay(script);
        Assert.True(failure is null, failure + "\nlast log lines:\n" + string.Join("\n", Engine.Log.Lines.TakeLast(12)));
    }
}
