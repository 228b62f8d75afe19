/*
 * Follows the gift button through application runs made with BonusRun, pressing keys through Play
 * and reading the captions and day cards back. The store carries a claim from one run to the next,
 * while the clock is fixed by the test, so the time since the last claim decides what each run
 * shows.
 */
using Game.Site.Menus;
using Game.State;
using Platform.UI;
using Vantor;

namespace Game.Tests.Site.Menus;

/// <summary>The gift button keeps the daily bonus going: it asks again, and it and the panel show the time left.</summary>
public sealed class DailyBonusGiftTests
{
    private static readonly int Days = Game.Scenes.Menus.DailyBonusBuilder.DayCoins.Count;

    /// <summary>
    /// The button's object is named after the method EnableRewardPanel. A hidden button counts as
    /// not found here, while GiftCaption searches from the view's root.
    /// </summary>
    private static bool GiftShown(BonusRun run) => run.Engine.Scenes.FindObject(nameof(DailyBonus.EnableRewardPanel)) is not null;

    private static string GiftCaption(BonusRun run) =>
        run.View.Root.FindDescendant(nameof(DailyBonus.EnableRewardPanel))!.Find("Caption")!.GetComponent<Text>()!.Content;

    private static string PanelTimer(BonusRun run) =>
        run.View.Panel.FindDescendant(nameof(TimeManagement.nextBonusTimer))!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Indexes of the cards in the highlight colour; comparing the whole array also proves that no
    /// other card is lit.
    /// </summary>
    private static int[] LitDays(BonusRun run) =>
        Enumerable.Range(0, Days).Where(k => run.Bonus.dailyBonuses[k].dayCard!.Color == run.Bonus.highlightCardColor).ToArray();

    [Fact]
    public void AfterTheLastDay_NothingOffersItself_ButTheGiftButtonStartsTheWeekAgain()
    {
        // Thirty hours is more than one day and less than two, so the stored day is on offer.
        var store = BonusRun.Store(hoursAgo: 30, nextDay: Days - 1);
        {
            var week = BonusRun.Start(store, BonusRun.Claimed);
            week.Seconds(1.1);
            Assert.Equal(Days - 1, week.Offered);
            week.Play($"key c\nwait 0.1");
            Assert.False(week.Engine.Store.HasKey(GameConstants.DAILY_BONUS_LAST_TIME));
        }

        var run = BonusRun.Start(store, BonusRun.Claimed.AddHours(3));
        // Long enough to outlast the one-second delay before an offer, so a missing panel is a
        // real result.
        run.Seconds(2.5);
        Assert.Null(run.Offered);
        Assert.True(GiftShown(run));
        Assert.Equal(BonusCountdown.ReadyCaption, GiftCaption(run));

        run.Play("key b\nwait 0.3");
        Assert.Equal(0, run.Offered);
        Assert.True(run.Bonus.dailyBonuses[0].bonusButton!.Interactable);
        Assert.False(GiftShown(run));
    }

    [Fact]
    public void BeforeTheNextDay_TheGiftButtonCountsDown_AndOpensThePanelOnTheComingDay_WithNothingToCollect()
    {
        // Two hours of the 24 have passed, which leaves 22:00:00. Index 2 is shown to the player
        // as DAY 3.
        var run = BonusRun.Start(BonusRun.Store(hoursAgo: 2, nextDay: 2), BonusRun.Claimed);
        run.Seconds(2.5);
        Assert.Null(run.Offered);
        Assert.Equal($"{BonusCountdown.WaitingCaption} 22:00:00", GiftCaption(run));

        run.Play("key b\nwait 0.3");
        Assert.True(run.PanelShown);
        Assert.All(run.Bonus.dailyBonuses, d => Assert.False(d.bonusButton!.Interactable));
        Assert.Equal([2], LitDays(run));
        Assert.Equal($"{BonusCountdown.WaitingCaption} 22:00:00 (DAY 3)", PanelTimer(run));
        // The default of -1 tells a missing coin key from a balance of zero.
        int coins = run.Engine.Store.GetInt(SavedKeys.SiteCoins, -1);

        run.Play("key c\nwait 0.1\nkey esc\nwait 0.1");
        Assert.False(run.PanelShown);
        Assert.Equal(coins, run.Engine.Store.GetInt(SavedKeys.SiteCoins, -1));
        Assert.True(GiftShown(run));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void TheDayOnOffer_IsTheOneLitUp(int day)
    {
        // Day 0 uses a store with no claim stamp, the state of a first launch.
        var run = BonusRun.Start(day == 0 ? BonusRun.Store() : BonusRun.Store(hoursAgo: 30, nextDay: day), BonusRun.Claimed);
        run.Seconds(1.1);
        Assert.Equal(day, run.Offered);
        Assert.Equal([day], LitDays(run));
        Assert.Equal($"DAY {day + 1} IS READY", PanelTimer(run));
    }
}
