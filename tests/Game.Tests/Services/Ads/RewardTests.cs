/*
 * Checks when, how often and on which thread a reward callback runs. Each test starts a rewarded
 * ad through the manager, lets the clip finish, be skipped or be unavailable, and counts the
 * callbacks. The rig raises network events on a separate thread after a frame, so the reward is
 * expected one frame later.
 */
using Platform.Ads;

namespace Game.Tests.Services.Ads;

/// <summary>Rewards reported by the SDK's thread reach the caller once, on the main thread, in the next frame.</summary>
public sealed class RewardTests
{
    [Fact]
    public void ARewardReportedFromAnotherThread_RunsOnce_OnTheMainThread_InTheNextFrame()
    {
        using var rig = new AdsRig().Initialized();
        var rewarded = rig.Manager._rewarded!;
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        rig.Manager.ShowRewardedVideo(() => ranOn.Add(Environment.CurrentManagedThreadId));
        Assert.True(rig.Network.IsShowingFullScreen);

        // The completion is raised directly from a second thread. Join waits until it has
        // returned, so the empty list shows that the reward was queued and not run there.
        var sdkThread = new Thread(() => rewarded.RewardedCompleted(null, new Reward("reward", 1)));
        sdkThread.Start();
        sdkThread.Join();
        Assert.Empty(ranOn);

        rig.Frames(1);
        Assert.Equal([mainThread], ranOn);
        // Further frames must not run the queued reward again.
        rig.Frames(3);
        Assert.Single(ranOn);
    }

    [Fact]
    public void AClipWatchedToItsEnd_RewardsOnce_FromTheNetworksThread()
    {
        using var rig = new AdsRig().Initialized();
        int rewards = 0;
        rig.Manager.ShowRewardedVideo(() => rewards++);

        // This stops 0.1 s short of the clip's end, when the countdown still reads 1; the 0.2 s
        // below then carries it 0.1 s past the end.
        rig.Seconds(HouseAdNetwork.ClipSeconds - 0.1);
        Assert.Equal(0, rewards);
        Assert.Equal("Reward in 1", ((Platform.UI.Text)rig.Engine.Scenes.FindObject("HouseAdCountdown")!.Components.Single(c => c is Platform.UI.Text)).Content);
        rig.Seconds(0.2);
        rig.Frames(1);
        Assert.Equal(1, rewards);
        // The network's callbacks ran on the rig's own thread, so the reward had to cross over to
        // this one.
        Assert.NotEqual(Environment.CurrentManagedThreadId, rig.ManagedThreadIdOfCallbacks);

        rig.Click("HouseAdClose");
        rig.Frames(2);
        Assert.Equal(1, rewards);
        Assert.Equal("Rewarded Loading with ID Number0", rig.AdLines.Last());
    }

    [Fact]
    public void AClipSkippedBeforeItsEnd_GivesNoReward()
    {
        using var rig = new AdsRig().Initialized();
        int rewards = 0;
        rig.Manager.ShowRewardedVideo(() => rewards++);
        rig.Seconds(3);

        rig.Click("HouseAdClose");
        // The extra four seconds give a reward that was wrongly left pending time to show up.
        rig.Seconds(4);

        Assert.Equal(0, rewards);
        Assert.False(rig.Network.IsShowingFullScreen);
    }

    [Fact]
    public void WithNoAds_NothingIsShown_AndRewardsNeverRun()
    {
        using var rig = new AdsRig(new HouseAdSettings { NoAds = true }).Initialized();
        int rewards = 0;

        rig.Manager.ShowRewardedVideo(() => rewards++);
        rig.Manager.ShowInterstitial();
        rig.Manager.ShowRewardedInterStitialHandler(() => rewards++, "Get 2X Coins ", NoThanksAd: true);
        rig.Manager.ShowBanner(AdPosition.Top, AdSize.SmartBanner);
        // Eight seconds outlast the offer's five-second countdown, so an ad started at its end
        // would be noticed.
        rig.Seconds(8);

        Assert.Equal(0, rewards);
        Assert.False(rig.Network.IsShowingFullScreen);
        Assert.Equal(0, rig.Network.BannersOnScreen);
        Assert.Contains("Adapter: HouseAds.Video not ready.", rig.Engine.Log.Lines);
        Assert.Contains("TopBanner Failed to Load", rig.AdLines);
    }
}
