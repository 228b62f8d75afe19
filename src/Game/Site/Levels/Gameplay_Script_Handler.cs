using Game.Services;
using Game.State;
using Platform;
using Platform.Devices;
using Platform.Objects;
using Platform.Rendering;
using Platform.Routines;
using Platform.UI;

namespace Game.Site.Levels;

/// <summary>
/// Controller of the site gameplay scene, reached through <see cref="gsh"/>. At start it activates the level
/// named by "Selected_level", shows the loading screen and then the objective; it owns pause and resume, the
/// level-complete and level-failed dialogs (one outcome per level), the rate-us dialog and the scene buttons,
/// and the show and hide operations of the in-level control panels.
/// </summary>
public sealed partial class Gameplay_Script_Handler : Component
{
    public const float SlowedTimeScale = 0.00001f;
    public const float LoadingScreenSeconds = 2f;
    public const float ButtonsHiddenAfterObjectiveSeconds = 2f;
    private const int LowMemoryMegabytes = 2048;

    public SceneObject? objective_dailoug;
    public Text? objectives;
    public bool showingPrimaryObjectives;
    public SceneObject? gp_1;
    public SceneObject? gp_2;
    public SceneObject? gp_3;
    public SceneObject? loadingScreenObject;
    public SceneObject? pause_dailoug;
    public SceneObject? level_fail;
    public SceneObject? level_complete;
    public SceneObject[] totalLevels = [];
    public SceneObject? totalLevels_Parent;
    public bool level_complete_or_fail_event;
    public bool level_complete_test;
    public bool level_fail_test;
    public SceneObject? rate_us_dialoug;
    public int selectedLevel_Prefs;
    public static Gameplay_Script_Handler? gsh { get => _gshSlot.Value; set => _gshSlot.Value = value; }
    private static readonly EngineLocal<Gameplay_Script_Handler?> _gshSlot = new(_ => null);

    /// <summary>Parking indicator; the parking triggers show it, set its fill and hide it.</summary>
    public Image? parkingFiller;

    /// <summary>Task bar; its fill stays within 0..1 and the task triggers add to it.</summary>
    public Image? TaskFiller;

    public SceneObject? rolvinControls;
    public SceneObject? excavatorControls;
    public SceneObject? exFrontControls;
    public SceneObject? exBackControls;
    public SceneObject? joystickControls;
    public SceneObject? ExArrowControls;

    /// <summary>The camera switch, the look pad's button and the pad itself: they work the machine's follow camera.</summary>
    public SceneObject?[] cameraControls = [];
    public SceneObject? environment;
    public bool isBoxPicked;
    public Text? totalScoreText;
    public Text? collectedCoinText;
    public int coinsCounter;
    public int levelCoins;
    public Camera? _carCamera;

    /// <summary>The game's store page, opened by both rate-us buttons.</summary>
    public string storePageAddress = "https://digsite.games/";

    public override void Start()
    {
        SetFarClipForMemory();
        gsh = this;
        environment?.SetActive(true);
        totalLevels = totalLevels_Parent is null ? [] : totalLevels_Parent.Children.ToArray();
        if (Sound is { } sound)
        {
            sound.playMusic_Sound(sound.gpSound);
            sound.SetListenerEnabled(true);
        }
        selectedLevel_Prefs = SavedState.Store.GetInt(SavedKeys.SelectedLevel, 1);
        Engine.Log.Write("Hide Banner and Log Screen Event Call Sent");
        SendEvent("User started playing : ");
        Engine.Time.TimeScale = 1f;
        if (CurrentLevel is not null) loadNextLevel(selectedLevel_Prefs);
        else Engine.Log.Write($"Level {selectedLevel_Prefs} is not in the level container ({totalLevels.Length} children); no level started.");
        StartRoutine(loadScreenDisplay(), nameof(loadScreenDisplay));
    }

    public override void OnDestroy()
    {
        if (gsh == this) gsh = null;
    }

    public override void LateUpdate()
    {
        if (level_complete_test)
        {
            level_complete_test = false;
            level_complete_dailoug();
        }
        if (level_fail_test)
        {
            level_fail_test = false;
            level_fail_dailoug();
        }
    }

    public void loadNextLevel(int levelNumber)
    {
        if (levelNumber >= 0 && levelNumber < totalLevels.Length) totalLevels[levelNumber].SetActive(true);
    }

    public IEnumerator<Wait> loadScreenDisplay()
    {
        loadingScreenObject?.SetActive(true);
        yield return Wait.Seconds(LoadingScreenSeconds);
        Engine.Log.Write("Dialogue Display");
        loadingScreenObject?.SetActive(false);
        if (returnCurrentLevelViewModel() is { containsCutScene: true } level) StartRoutine(level.cutSceneInitilized(), nameof(level.cutSceneInitilized));
        else showPrimaryObjectives();
    }

    public void showPrimaryObjectives() => initializeObjective_Text();

    public void showSecondaryObjectives(int temp) => initializeObjective_Text(temp);

    public void initializeObjective_Text()
    {
        if (objectives is not null && returnCurrentLevelViewModel() is { } level) objectives.Content = level.objectiveText;
        objective_dailoug?.SetActive(true);
        showingPrimaryObjectives = true;
    }

    public void initializeObjective_Text(int temp)
    {
        if (objectives is not null && returnCurrentLevelViewModel() is { } level && temp >= 0 && temp < level.secObjective.Length)
            objectives.Content = level.secObjective[temp];
        objective_dailoug?.SetActive(true);
    }

    /// <summary>The current level's script, or null when no level is running.</summary>
    public LevelViewModel_Handler? returnCurrentLevelViewModel() => CurrentLevel?.GetComponent<LevelViewModel_Handler>();

    /// <summary>The reset button: the level's reset mode decides whether the machine's position comes back too.</summary>
    public void ResetVehiclePosition()
    {
        if (returnCurrentLevelViewModel() is not { } level) return;
        if (level.Reset) level.ResetPosition();
        else level.ResetRotation();
    }

    public void Ok_dailoug_pressed()
    {
        Sound?.buttonClickSound();
        objective_dailoug?.SetActive(false);
        if (showingPrimaryObjectives) StartRoutine(disable_game_play_buttons_on_start(ButtonsHiddenAfterObjectiveSeconds), nameof(disable_game_play_buttons_on_start));
    }

    public IEnumerator<Wait> disable_game_play_buttons_on_start(float disable_time)
    {
        hide_all_game_play_buttons();
        yield return Wait.Seconds(disable_time);
        show_all_game_play_buttons();
    }

    public void hide_all_game_play_buttons() => SetGameplayButtons(false);

    public void show_all_game_play_buttons() => SetGameplayButtons(true);

    /// <summary>The level object being played, or null when the saved number names no child of the container.</summary>
    public SceneObject? CurrentLevel =>
        selectedLevel_Prefs >= 0 && selectedLevel_Prefs < totalLevels.Length ? totalLevels[selectedLevel_Prefs] : null;

    /// <summary>The sound service when one is running.</summary>
    private static SoundManager_Script? Sound => SoundManager_Script._instance is { IsDestroyed: false } s ? s : null;

    private void SendEvent(string text)
    {
        if (FbAnalytics.Instance is { IsDestroyed: false } analytics) analytics.LogEvent(text + selectedLevel_Prefs);
    }

    private void SetGameplayButtons(bool shown)
    {
        gp_1?.SetActive(shown);
        gp_2?.SetActive(shown);
        gp_3?.SetActive(shown);
    }

    private void SetFarClipForMemory()
    {
        if (_carCamera is null) return;
        int megabytes = Device.Of(Engine).SystemMemoryMegabytes;
        if (megabytes < LowMemoryMegabytes) _carCamera.FarClip = 150f;
        else if (megabytes > LowMemoryMegabytes) _carCamera.FarClip = 200f;
    }
}
