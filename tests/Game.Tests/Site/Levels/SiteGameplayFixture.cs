/*
 * Runs the site's gameplay scene in a test engine, with the services, panels and saved values its
 * controller is given at start. The constructor registers the three scenes and the analytics SDK;
 * StartAsync opens the services scene, and OpenGameplayAsync waits for the analytics check, writes
 * the saved values and loads the gameplay scene. BuildGameplay then creates the controller with
 * its references filled in. Handler and Sound read statics set by the running scenes, so they need
 * a started fixture. Disposing deletes the temporary directory.
 */
using Game.Scenes;
using Game.Services;
using Game.Site.Levels;
using Game.State;
using Platform;
using Platform.Analytics;
using Platform.Devices;
using Platform.Objects;
using Platform.Rendering;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Site.Levels;

/// <summary>
/// A run of three scenes: 0 the services (analytics and sound), 1 a stand-in menu, 2 a gameplay scene with the
/// controller, its dialogs, button groups, task bar and a level container of <see cref="LevelCount"/> + 1 children.
/// </summary>
internal sealed class SiteGameplayFixture : Harness, IDisposable
{
    public const float Frame = 1f / 60f;
    public const int LevelCount = 8;
    public const int GameplayIndex = BuildList.SiteGameplay;

    /// <summary>
    /// A fresh directory for each fixture, so tests do not share the SDK's file.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("site-gameplay").FullName;

    private SiteGameplayFixture(bool withServices) : base(StandInScenes.At(
            (BuildList.Startup, StandInScenes.Of("Services", s =>
            {
                // The startup scene exists even without services, only empty, so the scene indices
                // stay the same. Sound relies on the service created here.
                if (!withServices) return;
                s.CreateObject("FbAnalytics").AddComponent<FbAnalytics>();
                s.CreateObject("SoundManager").AddComponent<SoundManager_Script>();
            })),
            (BuildList.SiteMenu, StandInScenes.Of("Menu", _ => { })),
            (GameplayIndex, StandInScenes.Of("Gameplay", BuildGameplay))))
    {
        // Needs the engine made by the base constructor, and is registered before StartAsync opens
        // the services scene, whose components may look for it.
        Sdk = new AnalyticsSdk(Engine, Path.Combine(_dir, AnalyticsSdk.FileName));
        Engine.Services.Set(Sdk);
    }

    public AnalyticsSdk Sdk { get; }
    /// <summary>
    /// Throws a clear message when the static is still null, so a test does not fail later on a
    /// null reference.
    /// </summary>
    public Gameplay_Script_Handler Handler => Gameplay_Script_Handler.gsh ?? throw new InvalidOperationException("The gameplay scene has not started.");
    public SoundManager_Script Sound => SoundManager_Script._instance ?? throw new InvalidOperationException("No sound service.");

    /// <summary>Starts the services, waits for the analytics check, then opens the gameplay scene and runs its first frame.</summary>
    /// <remarks>Not itself async: the engine is made in the caller's flow, so it stays the current one there.</remarks>
    public static Task<SiteGameplayFixture> StartAsync(int selectedLevel, int? unlockLevel = null, bool withServices = true,
        int? memoryMegabytes = null, Action<Platform.State.SavedStateStore>? store = null)
    {
        var f = new SiteGameplayFixture(withServices);
        // Set before the first scene opens, so start code that reads the memory size sees this
        // value.
        if (memoryMegabytes is { } mb) Device.Of(f.Engine).Memory = new FixedMemory(mb);
        f.Open(BuildList.Startup);
        return f.OpenGameplayAsync(selectedLevel, unlockLevel, store);
    }

    private async Task<SiteGameplayFixture> OpenGameplayAsync(int selectedLevel, int? unlockLevel, Action<Platform.State.SavedStateStore>? store)
    {
        // With no check pending nothing is awaited, and the method carries on synchronously.
        if (Sdk.PendingCheck is { } check) await check;
        Frames(1);
        // Saved values are written before the load so that they are there when the scene starts.
        // The store callback comes last and can override both numbers.
        Engine.Store.SetInt(SavedKeys.SelectedLevel, selectedLevel);
        if (unlockLevel is { } open) Engine.Store.SetInt(SavedKeys.UnlockLevel, open);
        store?.Invoke(Engine.Store);
        Engine.Scenes.Load(GameplayIndex);
        Frames(2);
        return this;
    }

    /// <summary>
    /// Finds hidden objects too, as tests look up closed dialogs by name. With duplicate names the
    /// first is returned, and an unknown name throws.
    /// </summary>
    public SceneObject Object(string name) => Engine.Scenes.Active.AllObjects().First(o => o.Name == name);

    public bool ButtonsShown => new[] { "gp_1", "gp_2", "gp_3" }.All(n => Object(n).ActiveSelf);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Static because it is passed to the base constructor, before the fixture instance can be
    /// used.
    /// </summary>
    private static void BuildGameplay(Scene s)
    {
        var canvas = s.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Panels are hidden unless asked otherwise, while labels are created shown.
        SceneObject Panel(string name, bool active = false) => canvas.CreateChild(name, active);
        Text Label(string name) => Panel(name, true).AddComponent<Text>();

        var levels = s.CreateObject("totalLevels_Parent");
        // The inclusive bound gives nine children, Level0 to Level8, so the number in a name
        // equals the child's index. All start inactive, leaving it to the controller to activate
        // one.
        for (int i = 0; i <= LevelCount; i++) levels.CreateChild("Level" + i, active: false);
        var camera = s.CreateObject("_carCamera").AddComponent<Camera>(c => c.FarClip = 500f);

        s.CreateObject("Gameplay_Script_Handler").AddComponent<Gameplay_Script_Handler>(h =>
        {
            h.objective_dailoug = Panel("objective_dailoug");
            h.objectives = Label("objectives");
            h.gp_1 = Panel("gp_1", true);
            h.gp_2 = Panel("gp_2", true);
            h.gp_3 = Panel("gp_3", true);
            h.loadingScreenObject = Panel("loadingScreenObject");
            h.pause_dailoug = Panel("pause_dailoug");
            h.level_fail = Panel("level_fail");
            h.level_complete = Panel("level_complete");
            h.totalLevels_Parent = levels;
            h.rate_us_dialoug = Panel("rate_us_dialoug");
            h.parkingFiller = Panel("parkingFiller").AddComponent<Image>(i => i.FillAmount = 0f);
            h.TaskFiller = Panel("TaskFiller", true).AddComponent<Image>(i => i.FillAmount = 0f);
            h.environment = s.CreateObject("environment", active: false);
            h.totalScoreText = Label("totalScoreText");
            h.collectedCoinText = Label("collectedCoinText");
            h.coinsCounter = 40;
            h.levelCoins = 25;
            h._carCamera = camera;
        });
    }
}
