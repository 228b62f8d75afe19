using Game.Hook.Menus;
using Game.Scenes;
using Game.Scenes.Startup;
using Game.Services.Ads;
using Game.State;
using Platform.Ads;
using Platform.Devices;
using Platform.Input;
using Platform.Logging;
using Platform.Objects;
using Platform.Scenes;
using Platform.State;
using Platform.Testing;

namespace Game.Tests.Hook.Menus;

/// <summary>
/// The game's build list opened on the hook menu, headless, frames of 1/60 s, links recorded instead of opened. With
/// <c>ads</c> the real start-up scene runs first (no film, notice answered) and sets up the ad manager over the house
/// ad network, and the site menu is an empty stand-in; without, the start-up scene is an empty stand-in too.
/// </summary>
internal sealed class HookMenuRun : Harness
{
    private HookMenuRun(SavedStateStore store, HouseAdSettings? ads) : base(Scenes(ads is not null), store)
    {
        Engine.Physics.MakeReproducible();
        Device.Of(Engine).Processes = new RecordingProcessLauncher();
        if (ads is null) return;
        Network = new HouseAdNetwork(Engine, HouseAdCreatives.All, ads);
        Engine.Services.Set<IAdNetwork>(Network);
    }

    public HouseAdNetwork? Network { get; }
    public mainMenu Menu => mainMenu.instance ?? throw new InvalidOperationException("The hook menu has not opened.");
    public AdsManagerWrapper Ads => AdsManagerWrapper.Instance ?? throw new InvalidOperationException("No ad manager is live.");

    /// <summary>Opens the hook menu on saves written by <paramref name="saved"/> and runs its first frames.</summary>
    public static HookMenuRun Start(Action<SavedStateStore>? saved = null, HouseAdSettings? ads = null)
    {
        var store = new SavedStateStore(new Log());
        store.SetInt(SavedKeys.PrivacyOnce, 1);
        saved?.Invoke(store);
        var run = new HookMenuRun(store, ads);
        run.Open(BuildList.Startup);
        if (ads is not null)
        {
            run.WaitFor(() => AdsManagerWrapper.Instance is { InitSucceded: true }, 10, "the ad manager");
            int quiet = 0;
            run.WaitFor(() => (quiet = run.Network!.PendingLoads == 0 ? quiet + 1 : 0) >= 3, 10, "the ad loads to come to rest");
        }
        run.Reopen();
        return run;
    }

    /// <summary>Loads the hook menu scene again, as a return from a level does.</summary>
    public HookMenuRun Reopen()
    {
        Engine.Scenes.Load(BuildList.HookMenu);
        Frames(2);
        return this;
    }

    /// <summary>Taps each key in turn, each followed by a frame so the panel it opens is up for the next.</summary>
    public HookMenuRun Keys(params Key[] keys)
    {
        foreach (var key in keys) Press(key).Frames(1);
        return this;
    }

    public SceneObject Object(string name) => Engine.Scenes.Active.AllObjects().First(o => o.Name == name);

    public bool Shown(string name) => Engine.Scenes.FindObject(name) is not null;

    public LevelSelection Levels => Menu.levelSelectionPanel!.GetComponent<LevelSelection>()!;

    /// <summary>Level numbers whose playable button is shown and whose locked look is hidden.</summary>
    public int[] OpenLevels => [.. Enumerable.Range(1, 15).Where(i => Levels.unlockLevels[i]!.ActiveSelf && !Levels.lockedLevels[i]!.ActiveSelf)];

    /// <summary>Level numbers showing the locked look with the playable button hidden.</summary>
    public int[] LockedLevels => [.. Enumerable.Range(1, 15).Where(i => !Levels.unlockLevels[i]!.ActiveSelf && Levels.lockedLevels[i]!.ActiveSelf)];

    private static SceneBuilder[] Scenes(bool ads)
    {
        var list = BuildList.Game().ToArray();
        list[BuildList.Startup] = ads ? new StartupSceneBuilder(SplashBrand.None) : StandInScenes.Of("Stand-in start-up", _ => { });
        list[BuildList.SiteMenu] = StandInScenes.Of("Stand-in site menu", _ => { });
        return list;
    }
}
