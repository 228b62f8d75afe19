/*
 * Checks the panel that offers a rewarded interstitial after a countdown. Tests open it through
 * the manager's handler, then let it run out, decline it by button or key, or open it with nothing
 * loaded. They judge the result by whether the panel object can still be found, whether a
 * full-screen ad is showing and what the manager logged last.
 */
using Game.Services.Ads;
using Platform.Ads;

namespace Game.Tests.Services.Ads;

public sealed class RewardedInterPanelTests
{
    /// <summary>
    /// Shown looks objects up by name, so the panel's scene object must carry the same name as this
    /// property.
    /// </summary>
    private const string Panel = nameof(AdsManagerWrapper.RewardPanel);

    [Fact]
    public void TheCountdownReads5To1_AndTheAdStartsAfter5SecondsOfRealTime_AlsoAtTimeScale001()
    {
        using var rig = new AdsRig().Initialized();
        // At this scale a countdown on game time would take 500 real seconds, so finishing in five
        // proves that it follows real time.
        rig.Engine.Time.TimeScale = 0.01f;
        int rewards = 0;

        rig.Manager.ShowRewardedInterStitialHandler(() => rewards++, "Get 2X Coins ", NoThanksAd: true);
        double shownAt = rig.Engine.Time.RealSeconds;
        var lines = new List<string>();
        while (!rig.Network.IsShowingFullScreen)
        {
            string line = rig.Manager.RewardPanel!.msg!.Content;
            // The text is read each frame but stored only when it changes, which leaves one entry
            // per number.
            if (lines.Count == 0 || lines[^1] != line) lines.Add(line);
            // This bound ends the loop with a failure if the ad never starts.
            Assert.True(rig.Engine.Time.RealSeconds - shownAt < 6, "the ad did not start");
            rig.Frames(1);
        }

        Assert.Equal([.. Enumerable.Range(1, 5).Reverse().Select(i => "Ads Starting in " + i + " sec")], lines);
        // The margin of 0.1 s is about six frames.
        Assert.InRange(rig.Engine.Time.RealSeconds - shownAt, 5.0, 5.1);
        Assert.Equal("Get 2X Coins ", rig.Manager.RewardPanel!.RewardMsg!.Content);
        Assert.False(rig.Shown(Panel));
        // The counter is back at its full value, ready for the next offer.
        Assert.Equal(RewardedInterPanel.CountdownSeconds, rig.Manager.RewardPanel.i);
        Assert.Contains("RewardInterStitial Showed", rig.AdLines);

        rig.Seconds(HouseAdNetwork.ClipSeconds + 0.1);
        rig.Frames(2);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void DecliningWithNothankAd_ShowsAnInterstitialInstead_AndNoReward()
    {
        using var rig = new AdsRig().Initialized();
        int rewards = 0;
        rig.Manager.ShowRewardedInterStitialHandler(() => rewards++, "Get 2X Coins ", NoThanksAd: true);
        // Two seconds is well inside the countdown, so the panel is still open when it is
        // declined.
        rig.Seconds(2);

        rig.Click(nameof(RewardedInterPanel.Nothanks));

        Assert.False(rig.Shown(Panel));
        Assert.Equal("Inter Show Called", rig.AdLines.Last());
        Assert.True(rig.Network.IsShowingFullScreen);
        // Six seconds run past the point where the declined countdown would have ended, so it must
        // have been stopped.
        rig.Seconds(6);
        Assert.Equal(0, rewards);
        Assert.DoesNotContain("RewardInterStitial Showed", rig.AdLines);
    }

    [Fact]
    public void DecliningWithoutNothankAd_ShowsNothing()
    {
        using var rig = new AdsRig().Initialized();
        rig.Manager.ShowRewardedInterStitialHandler(() => { }, "Get Color Unlocked", NoThanksAd: false);
        rig.Frames(1);

        // The N key declines the offer just as the button does; it is held for one frame and then
        // released.
        rig.Engine.Input.KeyDown(Platform.Input.Key.N);
        rig.Frames(1);
        rig.Engine.Input.KeyUp(Platform.Input.Key.N);
        rig.Frames(1);

        Assert.False(rig.Shown(Panel));
        Assert.False(rig.Network.IsShowingFullScreen);
        Assert.DoesNotContain("Inter Show Called", rig.AdLines);
    }

    [Fact]
    public void WithNothingLoadedAndNoThanksAdFalse_TheOfferShowsNothing_ButStartsALoad()
    {
        var ids = new[] { "house-rewardinter-1", "house-rewardinter-2" };
        // Both identifiers fail during initialisation, so no ad is ready when the offer is made.
        using var rig = new AdsRig(new HouseAdSettings { FailingIds = ids }).Initialized();
        Assert.Contains("RewardInterStitial Failed to Load", rig.AdLines);
        int requests = rig.Network.Requests.Count;

        rig.Manager.ShowRewardedInterStitialHandler(() => { }, "Get Color Unlocked", NoThanksAd: false);
        rig.Frames(1);

        Assert.False(rig.Shown(Panel));
        Assert.False(rig.Network.IsShowingFullScreen);
        Assert.Equal("RewardInterStitial Loading ID Number0", rig.AdLines.Last());
        // The earlier count is the index of the first new request, which must go to the first
        // identifier again.
        Assert.Equal(ids[0], rig.Network.Requests[requests].AdUnitId);
    }
}
