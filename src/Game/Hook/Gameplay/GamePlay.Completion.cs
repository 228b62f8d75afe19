/*
 * Ends the level and pays for it. CompleteLevel is the entry: setValue works out the total and
 * saves it, then a delayed routine offers the rewarded ad, whose callback pays the same total
 * again. The pause button shares that routine but gets an ordinary interstitial.
 */
using System.Globalization;
using Game.Hook.Menus;
using Game.Services;
using Game.State;
using Platform.Routines;

namespace Game.Hook.Gameplay;

public sealed partial class GamePlay
{
    public const int Bonus = 100;
    public const float AdDelayRealSeconds = 0.7f;
    public const string CompleteLogLine = "...........complete.........";

    /// <summary>Completes the level once: pays, unlocks, shows the complete dialog and offers the doubled reward 0.7 s of real time later.</summary>
    public void CompleteLevel()
    {
        // Both the timed filling and the added fills can end here; this flag keeps the wallet from
        // being paid twice.
        if (winonce) return;
        winonce = true;
        SoundManager.instance?.PlayprogressComplete();
        setValue();
        Engine.Time.TimeScale = 1f;
        currentlevelcontroler?.disableAllObjective();
        off_all_panels();
        levelcompletePanel?.SetActive(true);
        Engine.Log.Write(CompleteLogLine);
        hideallbaner();
        StartRoutine(waitsomeTimeToshowads(true), nameof(waitsomeTimeToshowads));
    }

    public void setValue()
    {
        int mode = Constant.modenumber, level = Constant.levelnumber;
        FbAnalytics.Instance?.LogEvent($"LevelComplete_Mode_{mode.ToString(CultureInfo.InvariantCulture)}Level number_{level.ToString(CultureInfo.InvariantCulture)}");
        int unlocked = Constant.GetSavekeepValue(SavekeepName.unlocklevels, mode);
        // Moves on by one at most: with 3 unlocked, finishing level 3 or 5 stores 4, while
        // replaying level 2 changes nothing.
        if (level <= Constant.totallevels && level >= unlocked) Constant.setSavekeep(SavekeepName.unlocklevels, mode, unlocked + 1);
        if (Bonustxt is not null) Bonustxt.Content = Bonus.ToString(CultureInfo.InvariantCulture);
        // A level without an entry in levelPoints earns 0 points.
        int points = level >= 0 && level < levelPoints.Length ? levelPoints[level] : 0;
        // 7 coins and 50 points give 7 + 100 + 50 = 157. The field keeps this for the ad callback,
        // which brings the wallet's gain to 314.
        totalcoins = coinsCounter + Bonus + points;
        if (totalearnedtxt is not null) totalearnedtxt.Content = totalcoins.ToString(CultureInfo.InvariantCulture);
        Constant.setSavekeep(SavekeepName.TotalCoins, Constant.GetSavekeepValue(SavekeepName.TotalCoins) + totalcoins);
    }

    public IEnumerator<Wait> waitsomeTimeToshowads(bool isRewardedInterstial)
    {
        yield return Wait.RealSeconds(AdDelayRealSeconds);
        if (isRewardedInterstial) showRewardedIntersitial();
        else showIntersitial();
    }

    /// <summary>The doubled reward: the total is paid a second time; the dialog still shows the one total.</summary>
    public void RewaredeIntersitialComplete()
    {
        Constant.setSavekeep(SavekeepName.TotalCoins, Constant.GetSavekeepValue(SavekeepName.TotalCoins) + totalcoins);
        if (totalearnedtxt is not null) totalearnedtxt.Content = totalcoins.ToString(CultureInfo.InvariantCulture);
        showlargebanner();
    }
}
