using Game.Services;
using Game.State;
using Platform;
using Platform.Input;
using Platform.Objects;
using Platform.Routines;
using Platform.UI;

namespace Game.Site.Menus;

/// <summary>
/// Controller of the site menu scene, reached through <see cref="msh"/>. It owns the main menu and the level list,
/// opens the level buttons from the saved progress, starts a level by storing its number and loading the gameplay
/// scene, applies the quality presets and the saved volumes, opens the outbound links and shows the loading screen
/// while the scene opens. Its public methods are button handlers, apart from the unlocking steps they share
/// (<see cref="level_selection_initaliztion"/>, <see cref="levelCheck"/>) and <see cref="loadScreenDisplay"/>.
/// </summary>
public sealed partial class Menus_Script_Handler : Component
{
    public const float OpeningLoadingSeconds = 1f;
    public const string BackOnMainMenuLine = "Interstitial Call Sent Now Show Ad = AppExit Interstitial";

    public static Menus_Script_Handler? msh { get => _mshSlot.Value; set => _mshSlot.Value = value; }
    private static readonly EngineLocal<Menus_Script_Handler?> _mshSlot = new(_ => null);

    public SceneObject? loadingScreenObject;
    public SceneObject? main_menu_screen;
    public SceneObject? level_selection;
    public SceneObject? levelParent;
    public SceneObject[] level = [];
    public int playerPrefUnlockValue;
    public bool inLevelSelection;
    public SceneObject? env;
    public SceneObject? LiveData;
    public SceneObject? settings_Dialoug;
    public Slider? volumeSilder_ref;
    public Slider? musicSilder_ref;
    public SceneObject? rewardedAdsButton;
    public SceneObject? noVideoPanel;

    public override void Awake()
    {
        Engine.Log.Write(SavedKeys.HookCoins + ":" + SavedState.Store.GetInt(SavedKeys.HookCoins, 0));
        // A level may have left the game slowed down to a near stop.
        Engine.Time.TimeScale = 1f;
        env?.SetActive(true);
        msh = this;
        ApplyBrand();
        if (privacyButton?.GetComponent<Image>() is { } privacyImage) privacyImage.SetNativeSize();
        level = levelParent is null ? [] : levelParent.Children.ToArray();
    }

    public override void Start()
    {
        if (Sound is { } sound) sound.playMusic_Sound(sound.mmSound);
        StartRoutine(loadScreenDisplay(OpeningLoadingSeconds), nameof(loadScreenDisplay));
        ShowCurrentQuality();
        if (SavedState.Store.GetText(SavedKeys.ComingFromGameplay) == "Yes") playButton();
        if (Sound is { } service)
        {
            service.volumeSilder = volumeSilder_ref;
            service.musicSilder = musicSilder_ref;
            service.set_AudioListinerVolume(SavedState.Store.GetFloat(SavedKeys.Volume, 1f));
            service.set_AudioListinerMusic(SavedState.Store.GetFloat(SavedKeys.MusicVolume, 1f));
        }
    }

    public override void LateUpdate()
    {
        if (Engine.Input.WasKeyPressed(Key.Escape) && IsMainMenuOnTop()) Engine.Log.Write(BackOnMainMenuLine);
    }

    /// <summary>
    /// True when the back key is the main menu's own: no panel's back button took it this frame (the level list's,
    /// the settings', the shop's or the bonus's, which may have closed its panel already) and nothing lies over the menu.
    /// </summary>
    private bool IsMainMenuOnTop() =>
        !inLevelSelection && !Engine.Ui.TookKey(Key.Escape) && main_menu_screen is { ActiveInHierarchy: true } && !Engine.Ui.IsWindowCovered;

    public override void OnDestroy()
    {
        if (msh == this) msh = null;
    }

    /// <summary>Shows the loading screen for <paramref name="Time"/> seconds of game time.</summary>
    public IEnumerator<Wait> loadScreenDisplay(float Time)
    {
        loadingScreenObject?.SetActive(true);
        yield return Wait.Seconds(Time);
        loadingScreenObject?.SetActive(false);
    }

    /// <summary>The sound service when one is running.</summary>
    private static SoundManager_Script? Sound => SoundManager_Script._instance is { IsDestroyed: false } s ? s : null;

    private static void ClickSound() => Sound?.buttonClickSound();
}
