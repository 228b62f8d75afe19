using Game.State;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Routines;
using Platform.Tweens;
using Platform.UI;

namespace Vantor;

/// <summary>
/// The daily-bonus panel. Each time it is enabled it checks, a second later, whether a bonus is due: the first
/// day when none was ever claimed, the next day exactly one whole day after the last claim, the first day again
/// after two or more. Claiming a day credits its coins, stamps the time and moves on to the next day. The player
/// asks again with <see cref="EnableRewardPanel"/> (the menu's gift button): a bonus due is offered; none due, the
/// panel opens to show the coming day and the time left until it, with nothing to collect.
/// </summary>
public sealed class DailyBonus : Component
{
    public const float CheckDelaySeconds = 1f;
    public const float RearmDelaySeconds = 0.1f;
    public const string OfferLine = "Delayed Bonus";
    public const float PulseScale = 1.1f;
    public const float PulseSeconds = 1f;
    public static readonly Color OfferedColor = Color.White;
    public static readonly Color WaitingColor = new(1f, 1f, 1f, 0.67f);

    public SceneObject? dailyBonusUIObject;

    /// <summary>Saved-state key of the coin balance that coin days add to.</summary>
    public string databaseCoinsName = "";

    public Bonus[] dailyBonuses = [];
    public int currentBonus;

    /// <summary>Colours of a day's card: the day on offer (or next), and every other day.</summary>
    public Color highlightCardColor = new(1f, 0.76f, 0.12f);
    public Color plainCardColor = new(0.17f, 0.18f, 0.22f);

    /// <summary>True while the panel is open with a day to collect (not only showing the time left).</summary>
    public bool IsOffering { get; private set; }

    // Set by the gift button: a check that finds nothing due still opens the panel, to show when the next one comes.
    private bool _askedByPlayer;

    public override void OnEnable() => StartRoutine(StartTheProcess(CheckDelaySeconds), nameof(StartTheProcess));

    public IEnumerator<Wait> StartTheProcess(float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        if (GameConstants.GetDailyBonusDontShowAgain() != 1) yield break;
        if (!SavedState.Store.HasKey(GameConstants.DAILY_BONUS_LAST_TIME))
        {
            SetupBonus(0);
            yield break;
        }
        int days = TimeManagement.instance?.bonusTimeDifference.Days ?? 0;
        if (days == 1) SetupBonus(GameConstants.GetDailyBonusNumber());
        else if (days >= 2) ResetDailyBonus();
        else if (_askedByPlayer) StartRoutine(ShowBonus(offering: false), nameof(ShowBonus));
    }

    public void GiveBonus(int bonusID)
    {
        var bonus = dailyBonuses[bonusID];
        if (bonus.bonusType == BonusType.Coins)
        {
            int balance = SavedState.Store.GetInt(databaseCoinsName, 100);
            GameConstants.oldCoinValue = balance;
            SavedState.Store.SetInt(databaseCoinsName, Game.Site.Menus.MyStoreHandler.AddCoins(balance, bonus.integer));
            GameConstants.coin = SavedState.Store.GetInt(databaseCoinsName, 1);
        }
        if (bonus.bonusButton is { } button) button.Interactable = false;
        GameConstants.SetDailyBonusDontShowAgain(0);
        GameConstants.SetDailyBonusLastTime(DateTimeText.Encode(LocalNow()));
        if (bonusID + 1 < dailyBonuses.Length) GameConstants.SetDailyBonusNumber(bonusID + 1);
        else SavedState.Store.DeleteKey(GameConstants.DAILY_BONUS_LAST_TIME);
        CloseBonus();
    }

    public void EnableRewardPanel()
    {
        _askedByPlayer = true;
        GameConstants.SetDailyBonusDontShowAgain(1);
        StartRoutine(StartTheProcess(RearmDelaySeconds), nameof(StartTheProcess));
    }

    public void ResetDailyBonus()
    {
        GameConstants.SetDailyBonusNumber(0);
        SavedState.Store.DeleteKey(GameConstants.DAILY_BONUS_LAST_TIME);
        StartRoutine(StartTheProcess(CheckDelaySeconds), nameof(StartTheProcess));
    }

    public void SetupBonus(int bonusNumber)
    {
        currentBonus = bonusNumber;
        StartRoutine(ShowBonus(offering: true), nameof(ShowBonus));
    }

    /// <summary>
    /// Only the offered day can be claimed; it shows at full strength and pulses, and its card lights up. While
    /// the panel only shows the time left, the coming day's card lights up and no button can be pressed.
    /// </summary>
    public void ArrangeCurrentBonus()
    {
        for (int k = 0; k < dailyBonuses.Length; k++)
        {
            if (dailyBonuses[k].dayCard is { } card) card.Color = k == currentBonus ? highlightCardColor : plainCardColor;
            if (dailyBonuses[k].bonusButton is not { } button) continue;
            bool offered = IsOffering && k == currentBonus;
            button.Interactable = offered;
            SetColor(k, offered ? OfferedColor : WaitingColor);
            // A day offered before must not keep pulsing, nor the offered one pulse twice over.
            button.Transform.KillTweens();
            button.Transform.LocalScale = System.Numerics.Vector3.One;
            if (offered) button.Transform.ScaleTo(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo).SetIgnoreTimeScale();
        }
    }

    public void SetColor(int index, Color newColor)
    {
        if (dailyBonuses[index].bonusButton is not { } button) return;
        foreach (var image in button.SceneObject.GetComponentsInChildren<Image>(includeInactive: true)) image.Color = newColor;
    }

    /// <summary>Hides the panel (its close button, and a claim); a day left uncollected is offered again on the next check.</summary>
    public void CloseBonus()
    {
        IsOffering = false;
        dailyBonusUIObject?.SetActive(false);
    }

    private IEnumerator<Wait> ShowBonus(bool offering)
    {
        yield return Wait.RealSeconds(0f);
        _askedByPlayer = false;
        IsOffering = offering;
        if (offering) Engine.Log.Write(OfferLine);
        else currentBonus = Math.Clamp(GameConstants.GetDailyBonusNumber(), 0, Math.Max(0, dailyBonuses.Length - 1));
        dailyBonusUIObject?.SetActive(true);
        ArrangeCurrentBonus();
    }

    private DateTime LocalNow() => TimeManagement.instance is { IsDestroyed: false, localNow: { } fixedClock } ? fixedClock() : Engine.WallClock.LocalNow;
}
