using Game.Scenes;
using Game.Scenes.Gameplay;
using Game.Site.Levels;
using Game.State;
using Platform;
using Platform.Devices;
using Platform.Objects;
using Platform.Testing;

namespace Game.Tests.Scenes.Gameplay;

/// <summary>
/// Scene 0 a stand-in menu, 1 the same (the controller's home), 2 a gameplay scene with the controller, a level
/// container of <see cref="LevelCount"/> + 1 children and the HUD built by <see cref="GameplayHudBuilder"/>.
/// Runs without the sound and analytics services, which the controller skips.
/// </summary>
internal sealed class GameplayHudFixture : Harness
{
    public const float Frame = 1f / 60f;
    public const int LevelCount = 8;
    public const int GameplayIndex = BuildList.SiteGameplay;
    public const int CoinsCounter = 40;
    public const int LevelCoins = 25;

    private GameplayHudFixture() : base(static h => StandInScenes.At(
        (BuildList.Startup, StandInScenes.Of("Start", _ => { })),
        (BuildList.SiteMenu, StandInScenes.Of("Menu", _ => { })),
        (GameplayIndex, StandInScenes.Of("Gameplay", ((GameplayHudFixture)h).BuildGameplay))))
    {
        Launcher = new RecordingProcessLauncher();
        Device.Of(Engine).Processes = Launcher;
    }

    public RecordingProcessLauncher Launcher { get; }
    public GameplayHud? Hud { get; private set; }
    public Gameplay_Script_Handler Handler => Gameplay_Script_Handler.gsh ?? throw new InvalidOperationException("The gameplay scene has not started.");

    /// <summary>Opens the gameplay scene on <paramref name="selectedLevel"/> and runs its first frames.</summary>
    public static GameplayHudFixture Start(int selectedLevel = 1)
    {
        var f = new GameplayHudFixture();
        f.Open(BuildList.Startup).Frames(1);
        f.Engine.Store.SetInt(SavedKeys.SelectedLevel, selectedLevel);
        f.Engine.Scenes.Load(GameplayIndex);
        f.Frames(2);
        return f;
    }

    /// <summary>Past the loading screen, with the objective open.</summary>
    public static GameplayHudFixture StartPlaying(int selectedLevel = 1)
    {
        var f = Start(selectedLevel);
        f.Seconds(Gameplay_Script_Handler.LoadingScreenSeconds + 0.1f);
        return f;
    }

    public SceneObject Object(string name) => Engine.Scenes.Active.AllObjects().First(o => o.Name == name);

    public bool Shown(string name) => Engine.Scenes.FindObject(name) is not null;

    private void BuildGameplay(Scene s)
    {
        var levels = s.CreateObject("totalLevels_Parent");
        for (int i = 0; i <= LevelCount; i++) levels.CreateChild("Level" + i, active: false);
        var controller = s.CreateObject("Gameplay_Script_Handler").AddComponent<Gameplay_Script_Handler>(h =>
        {
            h.totalLevels_Parent = levels;
            h.coinsCounter = CoinsCounter;
            h.levelCoins = LevelCoins;
        });
        Hud = GameplayHudBuilder.Build(s, controller);
    }
}
