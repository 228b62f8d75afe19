using System.Globalization;
using Platform.Objects;
using Platform.Routines;

namespace Game.Hook.Gameplay;

public sealed partial class GamePlay
{
    public const float FillStepSeconds = 0.1f;
    public const float CompleteFill = 0.9f;

    private float Bar
    {
        get => progressbar?.FillAmount ?? 0f;
        set { if (progressbar is not null) progressbar.FillAmount = value; }
    }

    /// <summary>The timed filling of a final parking place: the bar from 0, <paramref name="value"/> every 0.1 s of game time, completing at 0.9.</summary>
    public void ProgressBarFilling(float value)
    {
        Bar = 0f;
        isStartFilling = true;
        StartRoutine(FillStep(value), nameof(FillStep));
    }

    public void StopProgressBarFilling()
    {
        Bar = 0f;
        isStartFilling = false;
    }

    private IEnumerator<Wait> FillStep(float value)
    {
        yield return Wait.Seconds(FillStepSeconds);
        Bar += value;
        if (Bar >= CompleteFill)
        {
            isStartFilling = false;
            CompleteLevel();
        }
        else if (isStartFilling) StartRoutine(FillStep(value), nameof(FillStep));
    }

    /// <summary>Adds to the bar; never completes the level.</summary>
    public void fillbarwithValues(float value) => Bar += value;

    /// <summary>Adds to the bar and, with <paramref name="iscomplete"/>, completes the level once the bar reaches 0.9.</summary>
    public void fillbarwithValues(float value, bool iscomplete)
    {
        Bar += value;
        if (Bar >= CompleteFill && iscomplete && !onceComplete)
        {
            CompleteLevel();
            onceComplete = true;
        }
    }

    /// <summary>Adds to the bar; at 0.9 hides the vehicle and the panels, plays <paramref name="cutSceneobject"/> for <paramref name="CompleteTime"/> seconds of game time, then completes.</summary>
    public void fillbarwithValues(float value, float CompleteTime, SceneObject? cutSceneobject)
    {
        Bar += value;
        if (Bar < CompleteFill || onceComplete) return;
        currentlevelcontroler?.disableAllObjective();
        off_all_panels();
        cutSceneobject?.SetActive(true);
        onceComplete = true;
        StartRoutine(CompleteAfter(CompleteTime), nameof(CompleteAfter));
    }

    private IEnumerator<Wait> CompleteAfter(float gameSeconds)
    {
        yield return Wait.Seconds(gameSeconds);
        CompleteLevel();
    }

    /// <summary>Adds <paramref name="coin"/> to the level's counter and shows it on the HUD and the complete dialog.</summary>
    public void setCoinsValue(int coin)
    {
        coinsCounter += coin;
        string shown = coinsCounter.ToString(CultureInfo.InvariantCulture);
        if (CoinsTxt is not null) CoinsTxt.Content = shown;
        if (winCoinstxt is not null) winCoinstxt.Content = shown;
    }
}
