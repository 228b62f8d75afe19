using System.Globalization;

namespace Game.State;

/// <summary>
/// The text of every saved-state key the game uses, in one place. Keys are compared exactly, so "TotalCoins" (the
/// hook wallet) and "totalCoins_Earned" (the site wallet) are two keys. Composed keys of the hook campaign are built
/// by <see cref="Constant"/> from <see cref="SavekeepName"/>; the plain ones among them are named here too.
/// </summary>
public static class SavedKeys
{
    /// <summary>Site level to play, 1-based.</summary>
    public const string SelectedLevel = "Selected_level";
    /// <summary>Highest site level that may be played.</summary>
    public const string UnlockLevel = "unlockLevel";
    public const string RateDialogShown = "rateDialoug_show";
    /// <summary>"Yes" once a site level was left through its next button.</summary>
    public const string ComingFromGameplay = "Coming_From_GP";
    public const string Volume = "savedVolume";
    public const string MusicVolume = "savedMusicVolume";
    /// <summary>Coin wallet of the site campaign, spent on vehicles.</summary>
    public const string SiteCoins = "totalCoins_Earned";
    /// <summary>Coin wallet of the hook campaign.</summary>
    public const string HookCoins = nameof(SavekeepName.TotalCoins);
    public const string PrivacyOnce = nameof(SavekeepName.privacyonce);
    public const string OnceOpenApp = "onceOpenApp";
    /// <summary>1 once the hook menu's first-visit panel has been shown.</summary>
    public const string OnceUser = "onceUser";
    /// <summary>Id of the site vehicle last taken into a level.</summary>
    public const string SelectedCar = "selectedCar";
    public const string DailyBonusDontShowAgain = "DAILY_BONUS_DONT_SHOW_AGAIN";
    public const string DailyBonusNumber = "DAILY_BONUS_NUMBER_";
    public const string DailyBonusLastTime = "DAILY_BONUS_LAST_TIME_";
    /// <summary>The window's frame-rate cap, kept by the engine (30, 60, 120 or 0 for unlimited; absent follows the display).</summary>
    public const string FrameRateCap = Platform.Devices.FrameRateCap.SavedKey;

    /// <summary>Non-zero once site vehicle <paramref name="vehicle"/> was bought ("Car3").</summary>
    public static string CarOwned(int vehicle) => "Car" + vehicle.ToString(CultureInfo.InvariantCulture);

    /// <summary>1 once site level <paramref name="level"/> has been finished ("finishedLevel3"); the level list marks it.</summary>
    public static string LevelFinished(int level) => "finishedLevel" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The swatch picked last in the colour picker of site vehicle <paramref name="vehicle"/> ("Car3 Paint").</summary>
    public static string CarPaint(int vehicle) => CarOwned(vehicle) + " Paint";

    /// <summary>1 once the colour picker of site vehicle <paramref name="vehicle"/> was shown ("Car3 Color").</summary>
    public static string CarColorShown(int vehicle) => CarOwned(vehicle) + " Color";
}
