using Game.Hook.Gameplay;
using Game.Hook.Menus;
using Game.Scenes;
using Game.Services;
using Game.State;
using Platform;
using Platform.Analytics;
using Platform.Host;
using Platform.Logging;
using Platform.State;

namespace Game.Tests.Hook.Gameplay;

/// <summary>
/// The game's build list opened straight on the hook gameplay scene with a chosen mode and level, as
/// <c>--hook-level M:L</c> does: headless, single-threaded physics, frames of 1/60 s, the first frame run. The
/// analytics check has answered before the first frame; events go to memory or to the file in <c>dataDirectory</c>.
/// </summary>
internal sealed class HookSceneRun : IDisposable
{
    private HookSceneRun(int mode, int level, string? dataDirectory, Action<SavedStateStore>? saves)
    {
        ResetStatics();
        var store = new SavedStateStore(new Log());
        saves?.Invoke(store);
        Engine = new Engine(BuildList.Game(), store) { RethrowErrors = true };
        Engine.Physics.MultiThreaded = false;
        // The hook menu's choice lives in statics kept per engine.
        Constant.modenumber = mode;
        Constant.levelnumber = level;
        SavedState.Store = Engine.Store;
        Analytics = new AnalyticsSdk(Engine, dataDirectory is null ? null : Path.Combine(dataDirectory, AnalyticsSdk.FileName));
        Engine.Services.Set(Analytics);
        Session = new HeadlessSession(Engine);
        Engine.Start(BuildList.HookGameplay);
    }

    public Engine Engine { get; }
    public HeadlessSession Session { get; }
    public AnalyticsSdk Analytics { get; }
    public GamePlay GamePlay => GameManager.instance?.gamePlay ?? throw new InvalidOperationException("The hook gameplay scene has not started.");
    public LevelController Level => GamePlay.currentlevelcontroler ?? throw new InvalidOperationException("No hook level is active.");
    public bool Completed => GamePlay.levelcompletePanel!.ActiveSelf;
    public float Bar => GamePlay.progressbar!.FillAmount;

    public static HookSceneRun Start(int mode, int level, Action<SavedStateStore>? saves = null, string? dataDirectory = null)
    {
        var run = new HookSceneRun(mode, level, dataDirectory, saves);
        run.Analytics.PendingCheck?.Wait();
        run.Session.Frames(1);
        return run;
    }

    /// <summary>Runs an input script; fails the test with the runner's message when a step fails.</summary>
    public void Play(string script)
    {
        string? failure = Session.Play(script);
        Assert.True(failure is null, failure + "\nlast log lines:\n" + string.Join("\n", Engine.Log.Lines.TakeLast(12)));
    }

    public void Seconds(float seconds) => Session.Frames((int)MathF.Round(seconds * 60f));

    public void Dispose() => ResetStatics();

    private static void ResetStatics()
    {
        GameManager.instance = null;
        SoundManager.instance = null;
        FbAnalytics.Instance = null;
        Constant.ResetForNewRun();
        SavedState.Store = new SavedStateStore(new Log());
    }
}
