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
/// after two or more. Claiming a day credits its coins, stamps the time and moves on to the next day.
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
        dailyBonusUIObject?.SetActive(false);
    }

    public void EnableRewardPanel()
    {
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
        StartRoutine(ShowBonus(), nameof(ShowBonus));
    }

    /// <summary>Only the offered day can be claimed; it shows at full strength and pulses.</summary>
    public void ArrangeCurrentBonus()
    {
        for (int k = 0; k < dailyBonuses.Length; k++)
        {
            if (dailyBonuses[k].bonusButton is not { } button) continue;
            bool offered = k == currentBonus;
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

    public void CloseBonus() { }

    private IEnumerator<Wait> ShowBonus()
    {
        yield return Wait.RealSeconds(0f);
        Engine.Log.Write(OfferLine);
        dailyBonusUIObject?.SetActive(true);
        ArrangeCurrentBonus();
    }

    private DateTime LocalNow() => TimeManagement.instance is { IsDestroyed: false, localNow: { } fixedClock } ? fixedClock() : Engine.WallClock.LocalNow;
}
