using Platform;
using Platform.Objects;

namespace Game.State;

/// <summary>Daily-bonus key texts (from <see cref="SavedKeys"/>), their accessors and two working values of the daily bonus.</summary>
public sealed class GameConstants : Component
{
    public static int coin { get => _coinSlot.Value; set => _coinSlot.Value = value; }
    private static readonly EngineLocal<int> _coinSlot = new(0);
    public static int oldCoinValue { get => _oldCoinValueSlot.Value; set => _oldCoinValueSlot.Value = value; }
    private static readonly EngineLocal<int> _oldCoinValueSlot = new(0);
    public static readonly string DAILY_BONUS_DONT_SHOW_AGAIN = SavedKeys.DailyBonusDontShowAgain;
    public static readonly string DAILY_BONUS_NUMBER = SavedKeys.DailyBonusNumber;
    public static readonly string DAILY_BONUS_LAST_TIME = SavedKeys.DailyBonusLastTime;

    public static void SetDailyBonusDontShowAgain(int value) => SavedState.Store.SetInt(DAILY_BONUS_DONT_SHOW_AGAIN, value);

    public static int GetDailyBonusDontShowAgain() => SavedState.Store.GetInt(DAILY_BONUS_DONT_SHOW_AGAIN, 1);

    public static void SetDailyBonusNumber(int value) => SavedState.Store.SetInt(DAILY_BONUS_NUMBER, value);

    public static int GetDailyBonusNumber() => SavedState.Store.GetInt(DAILY_BONUS_NUMBER, 0);

    public static void SetDailyBonusLastTime(string value) => SavedState.Store.SetText(DAILY_BONUS_LAST_TIME, value);

    /// <summary>The stored text, or the text of the current local time when nothing is stored.</summary>
    public static string GetDailyBonusLastTime(DateTime now) => SavedState.Store.GetText(DAILY_BONUS_LAST_TIME, DateTimeText.Encode(now));
}
