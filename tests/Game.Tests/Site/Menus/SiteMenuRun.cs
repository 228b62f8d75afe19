using Game.Scenes;
using Game.Services;
using Game.Site.Menus;
using Game.State;
using Platform;
using Platform.Analytics;
using Platform.Audio;
using Platform.Devices;
using Platform.Logging;
using Platform.Objects;
using Platform.State;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Site.Menus;

/// <summary>
/// The game's build list opened on the site menu, as the gameplay scene's buttons open it: headless, the analytics
/// check answered, the browser recorded instead of started, driven in frames of 1/60 s; the first frame has run.
/// </summary>
internal sealed class SiteMenuRun : Harness, IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _dir = Directory.CreateTempSubdirectory("site-menu").FullName;

    private SiteMenuRun(Action<SavedStateStore>? saved) : base(BuildList.Game(), Saves(saved))
    {
        Engine.Physics.MakeReproducible();
        Sdk = new AnalyticsSdk(Engine, Path.Combine(_dir, AnalyticsSdk.FileName));
        Engine.Services.Set(Sdk);
        Browser = new RecordingProcessLauncher();
        Device.Of(Engine).Processes = Browser;
    }

    public AnalyticsSdk Sdk { get; }
    public RecordingProcessLauncher Browser { get; }
    public Menus_Script_Handler Menu => Menus_Script_Handler.msh ?? throw new InvalidOperationException("The menu has not woken.");
    public SoundManager_Script Sound => SoundManager_Script._instance ?? throw new InvalidOperationException("No sound service.");
    public AudioSource ClickSource => Sound.SceneObject.Children[2].GetComponent<AudioSource>()!;

    /// <summary>The click source gets its clip only when a click plays, so this holds from the first click of the run on.</summary>
    public bool ClickPlayed => ClickSource.Clip is not null;

    /// <summary>Opens the menu on saves written by <paramref name="saved"/> and runs its first frame.</summary>
    /// <remarks>Not itself async: the engine is made in the caller's flow, so it stays the current one there.</remarks>
    public static Task<SiteMenuRun> StartAsync(Action<SavedStateStore>? saved = null, float startTimeScale = 1f)
    {
        var run = new SiteMenuRun(saved);
        run.Engine.Time.TimeScale = startTimeScale;
        run.Open(BuildList.SiteMenu);
        return run.FirstFrameAsync(ready: false);
    }

    /// <summary>Past the opening loading screen, with the click of any earlier press finished.</summary>
    public static Task<SiteMenuRun> StartReadyAsync(Action<SavedStateStore>? saved = null)
    {
        var run = new SiteMenuRun(saved);
        run.Open(BuildList.SiteMenu);
        return run.FirstFrameAsync(ready: true);
    }

    private async Task<SiteMenuRun> FirstFrameAsync(bool ready)
    {
        if (Sdk.PendingCheck is { } check) await check;
        Frames(1);
        if (ready) Seconds(Menus_Script_Handler.OpeningLoadingSeconds + 0.1f);
        return this;
    }

    public SceneObject Object(string name) => Engine.Scenes.Active.AllObjects().First(o => o.Name == name);

    public SceneObject LevelButton(int number) => Menu.level[number - 1];

    public static bool IsLocked(SceneObject levelButton) =>
        levelButton.Children[0].ActiveSelf && !levelButton.Children[1].ActiveSelf && !levelButton.GetComponent<Button>()!.Interactable;

    public IEnumerable<string> OpenedAddresses => Browser.Started.Select(s => s.Arguments[0]);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static SavedStateStore Saves(Action<SavedStateStore>? saved)
    {
        var store = new SavedStateStore(new Log());
        // Today's bonus already taken, so its panel stays out of the way unless a test wants it.
        store.SetInt(GameConstants.DAILY_BONUS_DONT_SHOW_AGAIN, 0);
        saved?.Invoke(store);
        return store;
    }
}
