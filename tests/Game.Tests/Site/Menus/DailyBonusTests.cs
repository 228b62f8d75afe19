/*
 * Checks the daily bonus rules: when a day is offered, what a claim writes, and how the countdown
 * behaves. Each test prepares a store, starts a BonusRun at a chosen time, lets the offer delay
 * pass, and then claims by clicking the day's button. Starting another run on the same store acts
 * as a restart, with only the saved values carried over. A stamp's age decides the outcome: under
 * 24 hours nothing, from 24 up to 48 the next day, and from 48 a return to day 0.
 */
using Game.State;
using Platform.UI;
using Vantor;

namespace Game.Tests.Site.Menus;

public sealed class DailyBonusTests
{
    private static readonly int Days = Game.Scenes.Menus.DailyBonusBuilder.DayCoins.Count;

    private static Button DayButton(BonusRun run, int day) => run.Bonus.dailyBonuses[day].bonusButton!;

    [Fact]
    public void AFirstRun_OffersDayZero_OneSecondAfterTheMenuOpens_WithOnlyItsButtonLiveAndPulsing()
    {
        var run = BonusRun.Start(BonusRun.Store(), BonusRun.Claimed);
        // Stops just short of the one-second delay; the next 0.2 seconds cross it.
        run.Seconds(0.9);
        Assert.Null(run.Offered);
        run.Seconds(0.2);
        Assert.Equal(0, run.Offered);
        Assert.True(run.Engine.Log.Find(DailyBonus.OfferLine) >= 0);
        for (int k = 0; k < Days; k++)
        {
            var button = DayButton(run, k);
            Assert.Equal(k == 0, button.Interactable);
            // Every image inside the button is checked, so icons and labels drawn as images must
            // fade to 0.67 along with it.
            Assert.All(button.SceneObject.GetComponentsInChildren<Image>(), i => Assert.Equal(k == 0 ? 1f : 0.67f, i.Color.A, 3));
        }
        // The offered day pulses in real time, also while the game is slowed to a near stop.
        float before = DayButton(run, 0).Transform.LocalScale.X;
        run.Engine.Time.TimeScale = 0.00001f;
        run.Seconds(0.5);
        Assert.True(DayButton(run, 0).Transform.LocalScale.X > before + 0.03f);
        Assert.Equal(1f, DayButton(run, 1).Transform.LocalScale.X);
    }

    [Fact]
    public void ClaimingACoinDay_WithTheCoinKeyAbsent_AddsItToAHundred_AndStampsTheClaim()
    {
        var run = BonusRun.Start(BonusRun.Store(), BonusRun.Claimed);
        run.Seconds(1.1);
        run.Play("click GiveBonus0");
        // A missing coin key counts as a balance of 100, and day 0 adds 50.
        Assert.Equal(150, run.Engine.Store.GetInt(SavedKeys.SiteCoins, 0));
        Assert.Equal(100, GameConstants.oldCoinValue);
        Assert.Equal(150, GameConstants.coin);
        Assert.Equal(0, GameConstants.GetDailyBonusDontShowAgain());
        Assert.Equal(1, GameConstants.GetDailyBonusNumber());
        string stamp = run.Engine.Store.GetText(GameConstants.DAILY_BONUS_LAST_TIME);
        // The stamp starts with a minus sign, as the ToBinary value of a local DateTime does.
        // Decoding it must give back the exact moment of the claim.
        Assert.StartsWith("-", stamp);
        Assert.True(DateTimeText.TryDecode(stamp, out var at));
        Assert.Equal(BonusRun.Claimed, at);
        Assert.False(run.PanelShown);
        Assert.False(DayButton(run, 0).Interactable);
    }

    /// <summary>
    /// Day 0 grants 50. Ten below the maximum would overflow and is held at int.MaxValue, while a
    /// negative balance is added to normally: -5 + 50 = 45.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-5, 45)]
    public void ABonusOnAFullWallet_HoldsAtTheTop_InsteadOfWrappingNegative(int balance, int after)
    {
        var store = BonusRun.Store();
        store.SetInt(SavedKeys.SiteCoins, balance);
        var run = BonusRun.Start(store, BonusRun.Claimed);
        run.Seconds(1.1);
        run.Play("click GiveBonus0");
        Assert.Equal(after, run.Engine.Store.GetInt(SavedKeys.SiteCoins, 0));
    }

    /// <summary>
    /// Exactly 24 hours is already enough, and 47.9 is still within the second day. In the null
    /// rows the day number has moved on although nothing is offered yet.
    /// </summary>
    [Theory]
    [InlineData(0, 3.0, null)]
    [InlineData(0, 23.9, null)]
    [InlineData(0, 24.0, 1)]
    [InlineData(0, 30.0, 1)]
    [InlineData(3, 30.0, 4)]
    [InlineData(3, 47.9, 4)]
    public void ARestartAfterAClaim_OffersTheNextDay_OnlyOnceAWholeDayHasPassed(int claimedDay, double hoursLater, int? offered)
    {
        // A 30-hour-old claim puts claimedDay on offer, so the first run can claim it and write a
        // fresh stamp at Claimed.
        var store = BonusRun.Store(hoursAgo: 30, nextDay: claimedDay);
        var first = BonusRun.Start(store, BonusRun.Claimed);
        first.Seconds(1.1);
        Assert.Equal(claimedDay, first.Offered);
        first.Play($"click GiveBonus{claimedDay}");
        var later = BonusRun.Start(store, BonusRun.Claimed.AddHours(hoursLater));
        later.Seconds(2.5);
        Assert.Equal(offered, later.Offered);
        // The claim alone advances the number; the later run leaves it as it was.
        Assert.Equal(claimedDay + 1, GameConstants.GetDailyBonusNumber());
    }

    [Theory]
    [InlineData(48.0)]
    [InlineData(50.0)]
    [InlineData(300.0)]
    public void ARestartTwoDaysOrMoreAfterAClaim_StartsTheTableOverAtDayZero(double hoursLater)
    {
        // Writes the state a claim of day 3 would leave: a stamp at Claimed, day 4 next, and the
        // offer flag at 0.
        var store = BonusRun.Store(hoursAgo: 0, nextDay: 4);
        store.SetInt(GameConstants.DAILY_BONUS_DONT_SHOW_AGAIN, 0);
        var run = BonusRun.Start(store, BonusRun.Claimed.AddHours(hoursLater));
        run.Seconds(1.1);
        // The first second only resets the table and deletes the stamp. The offer of day 0 follows
        // after a further second.
        Assert.Null(run.Offered);
        Assert.Equal(0, GameConstants.GetDailyBonusNumber());
        Assert.False(store.HasKey(GameConstants.DAILY_BONUS_LAST_TIME));
        run.Seconds(1.1);
        Assert.Equal(0, run.Offered);
    }

    [Fact]
    public void ClaimingTheLastDay_DeletesTheStamp_SoNoLaterStartOffersABonus_UntilTheOfferIsRearmed()
    {
        int last = Days - 1;
        var store = BonusRun.Store(hoursAgo: 30, nextDay: last);
        var first = BonusRun.Start(store, BonusRun.Claimed);
        first.Seconds(1.1);
        Assert.Equal(last, first.Offered);
        first.Play($"click GiveBonus{last}");
        Assert.False(store.HasKey(GameConstants.DAILY_BONUS_LAST_TIME));
        // The number stays on the last day instead of moving past the end of the table.
        Assert.Equal(last, GameConstants.GetDailyBonusNumber());
        Assert.Equal(0, GameConstants.GetDailyBonusDontShowAgain());
        // With the stamp gone, neither the one-day rule nor the two-day reset has a time to
        // measure from, so both ages give no offer.
        foreach (double hours in new[] { 30.0, 50.0 })
        {
            var later = BonusRun.Start(store, BonusRun.Claimed.AddHours(hours));
            later.Seconds(2.5);
            Assert.Null(later.Offered);
        }
        var rearmed = BonusRun.Start(store, BonusRun.Claimed.AddHours(60));
        rearmed.Seconds(1.1);
        // Called directly, in place of a press on the gift button; the week then starts over at
        // day 0.
        rearmed.Bonus.EnableRewardPanel();
        rearmed.Seconds(0.2);
        Assert.Equal(0, rearmed.Offered);
    }

    [Theory]
    [InlineData(BonusType.Level)]
    [InlineData(BonusType.Car)]
    public void ALevelOrCarDay_IsClaimedLikeACoinDay_AndGrantsNothing(BonusType type)
    {
        // The type is changed while the scene is built, before the bonus code runs its first
        // frame.
        var run = BonusRun.Start(BonusRun.Store(), BonusRun.Claimed, view => view.Bonus.dailyBonuses[0].bonusType = type);
        run.Seconds(1.1);
        run.Play("click GiveBonus0");
        // The key stays absent: even the starting balance of 100 is not written when no coins are
        // granted.
        Assert.False(run.Engine.Store.HasKey(SavedKeys.SiteCoins));
        Assert.Equal(0, GameConstants.GetDailyBonusDontShowAgain());
        Assert.Equal(1, GameConstants.GetDailyBonusNumber());
        Assert.True(run.Engine.Store.HasKey(GameConstants.DAILY_BONUS_LAST_TIME));
        Assert.False(DayButton(run, 0).Interactable);
    }

    [Fact]
    public void TheClock_CountsDownToADayAfterTheClaim_OnceASecond_HoldsAtZeroOnceTheDayHasRunOut_AndFollowsALaterClaim()
    {
        // The claim was 2:30:15 ago, and 24:00:00 less that is 21:29:45.
        var run = BonusRun.Start(BonusRun.Store(hoursAgo: 0), BonusRun.Claimed.Add(new TimeSpan(2, 30, 15)));
        run.Seconds(2.1);
        Assert.Equal("21:29:45", TimeManagement.instance!.nextBonusTimer);
        run.Now += TimeSpan.FromSeconds(5);
        // The clock has jumped five seconds, but the text keeps its old value until the next
        // once-a-second refresh, which falls within the following 0.6 seconds.
        run.Seconds(0.5);
        Assert.Equal("21:29:45", TimeManagement.instance.nextBonusTimer);
        run.Seconds(0.6);
        Assert.Equal("21:29:40", TimeManagement.instance.nextBonusTimer);

        // Seven seconds past the full day, where the remaining time would be negative if it were
        // not held at zero.
        run.Now = BonusRun.Claimed.AddDays(1).AddSeconds(7);
        run.Seconds(1.1);
        Assert.Equal("00:00:00", TimeManagement.instance.nextBonusTimer);
        Assert.True(TimeManagement.instance.NextBonusReady);

        // A claim later in the same run starts the countdown again, from the next frame on.
        run.Engine.Store.SetText(GameConstants.DAILY_BONUS_LAST_TIME, DateTimeText.Encode(run.Now));
        run.Frames(1);
        // A full day reads as 24 hours; it does not wrap to 00:00:00.
        Assert.Equal("24:00:00", TimeManagement.instance.nextBonusTimer);
        run.Now += TimeSpan.FromSeconds(1);
        run.Seconds(1.1);
        Assert.Equal("23:59:59", TimeManagement.instance.nextBonusTimer);
        Assert.False(TimeManagement.instance.NextBonusReady);
    }

    [Fact]
    public void AClockInALaterMenu_OnlyRearmsTheOffer_AndRemovesItself_TheFirstMeasurementStands()
    {
        var store = BonusRun.Store(hoursAgo: 0, nextDay: 1);
        store.SetInt(GameConstants.DAILY_BONUS_DONT_SHOW_AGAIN, 0);
        var run = BonusRun.Start(store, BonusRun.Claimed);
        var first = TimeManagement.instance!;
        // A new measurement at 25 hours would make day 1 due, so the checks below can tell the old
        // measurement from a new one.
        run.Now = BonusRun.Claimed.AddHours(25);
        // Loading the scene again builds a second menu and replaces run.View, so Offered below
        // reads the new panel.
        run.Engine.Scenes.Load(0);
        run.Seconds(1.5);
        Assert.Same(first, TimeManagement.instance);
        Assert.Single(run.Engine.Scenes.FindAll<TimeManagement>());
        // The flag went in as 0, so the later clock must have set it to 1 before removing itself.
        Assert.Equal(1, GameConstants.GetDailyBonusDontShowAgain());
        // Still zero whole days, as measured in the first menu, which is why nothing is offered.
        Assert.Equal(0, first.bonusTimeDifference.Days);
        Assert.Null(run.Offered);
    }
}
