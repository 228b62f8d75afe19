using Game.Services.Ads;
using Game.State;
using Platform;
using Platform.Ads;
using Platform.Devices;
using Platform.Objects;
using Platform.Routines;

#pragma warning disable CS8981 // the component keeps the game's own all-lower-case name

namespace Game.Hook.Menus;

/// <summary>
/// Controller of the hook campaign's menu: main panel, mode selection, level selection, the character panel and the
/// loading panel that opens the hook gameplay scene. The chosen mode, level and character go to <see cref="Constant"/>.
/// Every panel handler hides all panels before it shows its own; all but the mode buttons click first.
/// </summary>
public sealed class mainMenu : Component
{
    public const float InterstitialDelayRealSeconds = 0.1f;

    public static mainMenu? instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }
    private static readonly EngineLocal<mainMenu?> _instanceSlot = new(_ => null);

    public SceneObject? mainMenuPanel;
    public SceneObject? modeSelectionPanel;
    public SceneObject? levelSelectionPanel;
    public SceneObject? SettingPanel;
    public SceneObject? LoadingPanel;
    public SceneObject? charPanel;
    public SceneObject? userPanel;

    /// <summary>Mode 1's character index per level number; entry 0 is never read.</summary>
    public int[] characterNumberaccordingToLevel = [];

    /// <summary>Mode 2's character index per level number.</summary>
    public int[] characterNumberAccordintToLevelMode2 = [];

    public string storeAddress = "https://digsite.games/";
    public string moreGamesAddress = "https://digsite.games/games";
    public string privacyAddress = "https://digsite.games/privacy";

    /// <summary>The build index of the site campaign's menu, where the back button of the main panel leads.</summary>
    public int siteMenuScene;

    private static AdsManagerWrapper? Ads => AdsManagerWrapper.Instance;

    public override void OnEnable()
    {
        instance = this;
        Engine.Time.TimeScale = 1f;
        setDefualtSavekeep();
        off_all_Panels();
        Ads?.HideBanner();
        Ads?.HideRectBanner();
        if (Constant.iscomefromgameplay)
        {
            Constant.iscomefromgameplay = false;
            levelSelectionPanel?.SetActive(true);
        }
        else mainMenuPanel?.SetActive(true);
        var store = SavedState.Store;
        if (store.GetInt(SavedKeys.OnceUser, 0) == 0)
        {
            userPanel?.SetActive(true);
            store.SetInt(SavedKeys.OnceUser, 1);
        }
        if (store.GetInt(SavedKeys.OnceOpenApp, 0) != 0)
        {
            store.SetInt(SavedKeys.OnceOpenApp, 1);
            Ads?.ShowBanner(AdPosition.Top, AdSize.Banner);
        }
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>On the first visit level 1 of both modes is opened.</summary>
    /// <summary>Opens level 1 of each mode on a first visit; a mode whose key is there keeps its progress.</summary>
    public void setDefualtSavekeep()
    {
        foreach (int mode in new[] { 1, 2 })
            if (!SavedState.Store.HasKey(Constant.Key(SavekeepName.unlocklevels, mode))) Constant.setSavekeep(SavekeepName.unlocklevels, mode, 1);
    }

    public void off_all_Panels()
    {
        mainMenuPanel?.SetActive(false);
        levelSelectionPanel?.SetActive(false);
        SettingPanel?.SetActive(false);
        LoadingPanel?.SetActive(false);
        modeSelectionPanel?.SetActive(false);
        charPanel?.SetActive(false);
        userPanel?.SetActive(false);
    }

    public void Playbtnpressed() => Show(modeSelectionPanel);

    public void BackModePressed() => Show(mainMenuPanel);

    public void ModeBtnPressed(int modeno)
    {
        Constant.modenumber = modeno;
        off_all_Panels();
        levelSelectionPanel?.SetActive(true);
        StartRoutine(InterstitialSoon(), nameof(InterstitialSoon));
    }

    public void BackLevelPressed() => Show(modeSelectionPanel);

    public void LevelBtnPressed(int levelno)
    {
        Click();
        Constant.levelnumber = levelno;
        if (Constant.modenumber == 1) Constant.currentChar = At(characterNumberaccordingToLevel, levelno, Constant.currentChar);
        else if (Constant.modenumber == 2) Constant.currentChar = At(characterNumberAccordintToLevelMode2, levelno, Constant.currentChar);
        off_all_Panels();
        charPanel?.SetActive(true);
    }

    public void BackCharPanel() => Show(levelSelectionPanel);

    public void CharPlaybtnPressed()
    {
        Show(LoadingPanel);
        StartRoutine(InterstitialSoon(), nameof(InterstitialSoon));
    }

    /// <summary>Back to the building-site campaign.</summary>
    public void BackToSiteMenu()
    {
        Click();
        Engine.Scenes.Load(siteMenuScene);
    }

    public void moreGame() => Open(moreGamesAddress);

    public void privacy() => Open(privacyAddress);

    public void rateUs() => Open(storeAddress);

    private void Show(SceneObject? panel)
    {
        Click();
        off_all_Panels();
        panel?.SetActive(true);
    }

    private void Open(string address)
    {
        Click();
        Device.Of(Engine).OpenAddress(address);
    }

    private IEnumerator<Wait> InterstitialSoon()
    {
        yield return Wait.RealSeconds(InterstitialDelayRealSeconds);
        Ads?.ShowInterstitial();
    }

    /// <summary>A level beyond a table's end keeps the character it had, as a mode without a table does.</summary>
    private static int At(int[] table, int level, int fallback) => level >= 0 && level < table.Length ? table[level] : fallback;

    private static void Click() => SoundManager.instance?.Playclick();
}
