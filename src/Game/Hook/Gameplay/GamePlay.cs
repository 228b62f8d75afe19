using System.Globalization;
using Game.Hook.Menus;
using Game.Services;
using Game.State;
using Platform.Animation;
using Platform.Objects;
using Platform.Routines;
using Platform.UI;
using Platform.Vehicles;

namespace Game.Hook.Gameplay;

/// <summary>
/// Controller of the hook gameplay scene, reached through <c>GameManager.instance.gamePlay</c>. When first enabled it
/// activates the level controller of the mode and level in <see cref="Constant"/>, types the objective, and from then
/// on owns the progress bar, the coin counter, the one completion of the level with its payout and unlock, and the
/// pause, resume, home, restart and next buttons. A hook level cannot be failed.
/// </summary>
public sealed partial class GamePlay : Component
{
    public const float InitialisationRealSeconds = 0.1f;

    public SceneObject? fourcontrols;
    public SceneObject? twocontrols;
    public LevelController?[] Levels = [];
    public LevelController?[] levelsM2 = [];
    public SceneObject? ingamePanel;
    public SceneObject? objectivePanel;
    public SceneObject? levelcompletePanel;
    public SceneObject? levelfailedPanel;
    public SceneObject? pausePanel;
    public SceneObject? loadingPanel;
    public SceneObject? restartLoadingPanel;
    public Animation? fadeinout;
    public LevelController? currentlevelcontroler;
    public SceneObject? ResetButton;
    public Image? progressbar;
    public bool isStartFilling;
    public PlayerHockControls?[] players = [];
    public Text? CoinsTxt;
    public Text? winCoinstxt;
    public Text? Bonustxt;
    public Text? totalearnedtxt;
    public int coinsCounter;
    public int[] levelPoints = [];
    public bool onceComplete;
    public bool winonce;
    public int totalcoins;

    private bool _started;

    public override void OnEnable()
    {
        if (_started) return;
        _started = true;
        Engine.Time.TimeScale = 1f;
        SavedState.Store.SetInt(SavedKeys.OnceOpenApp, 1);
        off_all_panels();
        objectivePanel?.SetActive(true);
        StartRoutine(InilizationLevel(), nameof(InilizationLevel));
        hideallbaner();
        showbanner();
        FbAnalytics.Instance?.LogEvent("StartLevel_" + Constant.levelnumber.ToString(CultureInfo.InvariantCulture));
    }

    public IEnumerator<Wait> InilizationLevel()
    {
        yield return Wait.RealSeconds(InitialisationRealSeconds);
        foreach (var player in players)
            if (player?.GetComponent<CarController>() is { } car) car.InputType = CarInputType.OnScreen;
        foreach (var level in Levels.Concat(levelsM2)) level?.SceneObject.SetActive(false);
        currentlevelcontroler = Constant.modenumber switch
        {
            1 => At(Levels, Constant.levelnumber),
            2 => At(levelsM2, Constant.levelnumber),
            _ => currentlevelcontroler,
        };
        currentlevelcontroler?.SceneObject.SetActive(true);
        if (currentlevelcontroler is not null) GameManager.instance?.autotype?.setObjectiveText(currentlevelcontroler.objectiveText);
        // Coins picked up in this level only: the wallet is paid once, at completion.
        coinsCounter = 0;
        if (CoinsTxt is not null) CoinsTxt.Content = coinsCounter.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Hides every panel: in-game, objective, complete, failed, pause, loading, the reset button, the fade and both hook panels.</summary>
    public void off_all_panels()
    {
        foreach (var panel in new[] { ingamePanel, objectivePanel, levelcompletePanel, levelfailedPanel, pausePanel, loadingPanel, ResetButton, fadeinout?.SceneObject, fourcontrols, twocontrols })
            panel?.SetActive(false);
    }

    /// <summary>Restarts the fade overlay from its first frame and shows it.</summary>
    public void FadeInout()
    {
        if (fadeinout is null) return;
        fadeinout.SceneObject.SetActive(true);
        fadeinout.Rewind();
        fadeinout.Play();
    }

    public void click() => SoundManager.instance?.Playclick();

    private static LevelController? At(LevelController?[] levels, int number) => number >= 0 && number < levels.Length ? levels[number] : null;
}
