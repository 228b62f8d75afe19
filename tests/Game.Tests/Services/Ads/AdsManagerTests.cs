/*
 * Checks how the ad manager requests, shows, hides and retries interstitials and banners against
 * the house ad network. Each test creates an AdsRig, usually waits for initialisation and the
 * first loads to finish, then calls the manager and compares its log lines with the requests the
 * network received. Timing matters throughout: the network reports from another thread and the
 * manager reacts in a later frame, so tests run a frame or two before reading the outcome.
 */
using Game.Scenes.Startup;
using Game.Services.Ads;
using Platform.Ads;

namespace Game.Tests.Services.Ads;

public sealed class AdsManagerTests
{
    /// <summary>
    /// The identifiers are copied from the start-up configuration, so the expected waterfall
    /// follows its order.
    /// </summary>
    private static readonly string[] InterIds = [.. StartupSceneBuilder.AdUnits._inter];

    [Fact]
    public void TheManager_LivesInTheStartupScene_AndSurvivesTheLoadOfTheMenu()
    {
        using var rig = new AdsRig().Initialized();

        Assert.Equal(1, rig.Engine.Scenes.Active.BuildIndex);
        Assert.Same(rig.Engine.Scenes.Persistent, rig.Manager.SceneObject.Scene);
        Assert.Equal(["Init Called", "Init Success"], rig.AdLines.Where(l => l.StartsWith("Init", StringComparison.Ordinal)));
        Assert.Contains("Adapter: HouseAds.Cards is initialized.", rig.Engine.Log.Lines);
        Assert.Contains("Adapter: HouseAds.Video is initialized.", rig.Engine.Log.Lines);
        Assert.True(rig.Network.Consented);
    }

    /// <summary>
    /// The availability rows assert their own false result, and the reward rows pass callbacks that
    /// throw, so a reward paid too early fails the test.
    /// </summary>
    public static TheoryData<string, Action<AdsManagerWrapper>> GatedOperations => new()
    {
        { "ShowInterstitial", m => m.ShowInterstitial() },
        { "ShowCpinterstitial", m => m.ShowCpinterstitial() },
        { "IsInterstitialAvailable", m => Assert.False(m.IsInterstitialAvailable()) },
        { "ShowRewardedVideo", m => m.ShowRewardedVideo(() => throw new InvalidOperationException("no reward before initialisation")) },
        { "IsRewardedVideoAvailable", m => Assert.False(m.IsRewardedVideoAvailable()) },
        { "ShowRewardedInterStitial", m => m.ShowRewardedInterStitial(() => throw new InvalidOperationException("no reward before initialisation")) },
        { "ShowRectBanner", m => m.ShowRectBanner(AdPosition.BottomRight, AdSize.MediumRectangle) },
        { "HideBanner", m => m.HideBanner() },
        { "HideRectBanner", m => m.HideRectBanner() },
        { "ShowAppOpen", m => m.ShowAppOpen() },
    };

    [Theory]
    [MemberData(nameof(GatedOperations))]
    public void BeforeInitialisation_GatedOperationsDoNothing(string operation, Action<AdsManagerWrapper> call)
    {
        using var rig = new AdsRig();
        // Initialized is left out on purpose: one frame brings the manager to life while
        // InitSucceded is still false.
        rig.Frames(1);

        Assert.False(rig.Manager.InitSucceded);
        int requests = rig.Network.Requests.Count;

        call(rig.Manager);

        Assert.Equal(requests, rig.Network.Requests.Count);
        Assert.False(rig.Network.IsShowingFullScreen);
        Assert.False(rig.Manager.AdShown);
        // A hide that comes too early must not leave its flag set on either banner unit.
        Assert.False(rig.Manager._banner!.AdHideCalled || rig.Manager._rectBanner!.AdHideCalled);
        Assert.DoesNotContain(rig.AdLines, l => l.Contains("Show", StringComparison.Ordinal) || l.StartsWith("RectBanner", StringComparison.Ordinal));
        // The operation's name is the failure message and shows which row broke.
        Assert.True(rig.Shown(AdsRig.MenuObject), operation);
    }

    [Fact]
    public void BeforeInitialisation_ShowBannerAlreadyRequestsTheTopBanner()
    {
        using var rig = new AdsRig();
        rig.Frames(1);

        // Unlike the operations in GatedOperations, this one sends its request while InitSucceded
        // is still false.
        rig.Manager.ShowBanner(AdPosition.Top, AdSize.SmartBanner);

        Assert.False(rig.Manager.InitSucceded);
        Assert.Equal(["house-banner-1"], rig.Requested);
        rig.WaitFor(() => rig.Network.BannersOnScreen == 1, 10, "the top banner");
        // The network counts the banner as on screen before the loaded event reaches the main
        // thread, so the log line needs one more frame.
        rig.Frames(1);
        Assert.Contains("TopBanner Loaded with ID Number0", rig.AdLines);
    }

    [Fact]
    public void AFailureOnTheLastIdentifier_ResetsTheCount_AndTheNextCheckStartsFromTheFirst()
    {
        // With each interstitial identifier failing, the whole waterfall runs out during
        // initialisation: numbers 0, 1 and 2, then the failure line.
        using var rig = new AdsRig(new HouseAdSettings { FailingIds = InterIds }).Initialized();
        var inter = rig.Manager._inter!;

        Assert.Equal(
            ["Inter Loading with ID Number0", "Inter Loading with ID Number1", "Inter Loading with ID Number2", "Inter Failed to Load"],
            rig.AdLines.Where(l => l.StartsWith("Inter", StringComparison.Ordinal)));
        Assert.Equal(0, inter.AdCount);
        Assert.False(inter.AdLoading);
        // Two idle seconds show that the exhausted waterfall does not retry by itself.
        rig.Seconds(2);
        Assert.Equal(InterIds, rig.Requested.Where(id => id.StartsWith("house-inter", StringComparison.Ordinal)));

        // The check answers false and, as a side effect, starts a new load from the first
        // identifier.
        Assert.False(rig.Manager.IsInterstitialAvailable());

        Assert.Equal("Inter Loading with ID Number0", rig.AdLines.Last());
        Assert.Equal("house-inter-1", rig.Requested.Last());
    }

    [Fact]
    public void AfterAnInterstitialCloses_TheNextIsRequestedAtOnceFromTheFirstIdentifier()
    {
        using var rig = new AdsRig(new HouseAdSettings { FailingIds = [InterIds[0]] }).Initialized();
        var inter = rig.Manager._inter!;
        // Identifier 0 failed and identifier 1 loaded, so the count rests at 1.
        Assert.Equal(1, inter.AdCount);
        Assert.True(rig.Manager.IsInterstitialAvailable());

        rig.Manager.ShowInterstitial();
        Assert.True(rig.Network.IsShowingFullScreen);
        Assert.True(rig.Manager.AdShown);
        rig.Seconds(2.1);
        rig.Click("HouseAdClose");
        // The count doubles as the index of the first request made in the frames that follow.
        int requestsBefore = rig.Network.Requests.Count;
        // The closed event reaches the unit on the main thread in the frame after the network reports it.
        rig.Frames(2);

        Assert.False(rig.Network.IsShowingFullScreen);
        Assert.Equal("Inter Loading with ID Number0", rig.AdLines.Last());
        // The count goes back from 1 to 0, so the first identifier is tried again although it
        // failed before.
        Assert.Equal("house-inter-1", rig.Network.Requests[requestsBefore].AdUnitId);
        Assert.True(inter.AdLoading);
    }

    [Fact]
    public void TheTopBanner_IsRequestedOncePerRun_AndStaysHiddenOnceHidden()
    {
        using var rig = new AdsRig().Initialized();

        rig.Manager.ShowBanner(AdPosition.Top, AdSize.SmartBanner);
        rig.Manager.ShowBanner(AdPosition.Top, AdSize.SmartBanner);
        rig.WaitFor(() => rig.Network.BannersOnScreen == 1, 10, "the top banner");
        Assert.Single(rig.Requested, id => id.StartsWith("house-banner", StringComparison.Ordinal));

        rig.Manager.HideBanner();
        // Showing again after a hide, even with another size, must neither bring the banner back
        // nor send a second request.
        rig.Manager.ShowBanner(AdPosition.Top, AdSize.Banner);
        rig.Seconds(2);

        Assert.Equal(0, rig.Network.BannersOnScreen);
        Assert.Single(rig.Requested, id => id.StartsWith("house-banner", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTopBannersThirdIdentifier_IsRequestedAsASmartBanner()
    {
        var banners = StartupSceneBuilder.AdUnits._banner;
        // Failing the first two identifiers forces the waterfall on to the third.
        using var rig = new AdsRig(new HouseAdSettings { FailingIds = [banners[0], banners[1]] }).Initialized();

        rig.Manager.ShowBanner(AdPosition.Top, AdSize.Banner);
        rig.WaitFor(() => rig.Network.BannersOnScreen == 1, 10, "the third banner");
        rig.Frames(1);

        // The size passed by the caller is used for the first two requests; the third goes out as
        // a smart banner although the caller asked for AdSize.Banner.
        Assert.Equal(
            [(banners[0], AdSize.Banner), (banners[1], AdSize.Banner), (banners[2], AdSize.SmartBanner)],
            rig.Network.Requests.Where(r => r.Format == "banner").Select(r => (r.AdUnitId, r.Size!.Value)));
        Assert.Contains("TopBanner Loaded with ID Number2", rig.AdLines);
    }

    [Fact]
    public void HidingTheRectangleWhileItLoads_MeansItIsNeverShown()
    {
        using var rig = new AdsRig().Initialized();

        rig.Manager.ShowRectBanner(AdPosition.BottomRight, AdSize.MediumRectangle);
        // One frame gets the load under way without letting it finish.
        rig.Frames(1);
        rig.Manager.HideRectBanner();
        // Looking after each of 120 frames, two seconds at 1/60 s, catches a banner that flashes
        // up for a single frame.
        for (int frame = 0; frame < 120; frame++)
        {
            rig.Frames(1);
            Assert.Equal(0, rig.Network.BannersOnScreen);
        }
        Assert.False(rig.Manager._rectBanner!.AdLoading);
    }

    [Fact]
    public void ALoadThatCompletesAfterTheRectangleWasHidden_IsDestroyedAgain_AndTheUnitIsOff()
    {
        using var rig = new AdsRig().Initialized();
        var rect = rig.Manager._rectBanner!;

        rig.Manager.ShowRectBanner(AdPosition.BottomRight, AdSize.MediumRectangle);
        // The network has finished the load; its event is on its way to the main thread.
        rig.WaitFor(() => rig.Network.BannersOnScreen == 1, 10, "the rectangle");
        // The missing line proves that the main thread has not handled the load yet, so the hide
        // below falls between the network's completion and the unit's reaction.
        Assert.DoesNotContain("RectBanner Loaded with ID Number0", rig.AdLines);
        rig.Manager.HideRectBanner();
        rig.Frames(2);

        // The late event is still handled and logged, and the banner is gone afterwards.
        Assert.Contains("RectBanner Loaded with ID Number0", rig.AdLines);
        Assert.Equal(0, rig.Network.BannersOnScreen);
        Assert.False(rect.AdLoading);
        Assert.True(rect.AdHideCalled);

        // Hiding does not retire the rectangle for good, as it does the top banner: a new show
        // brings it back.
        rig.Manager.ShowRectBanner(AdPosition.BottomRight, AdSize.MediumRectangle);
        rig.WaitFor(() => rig.Network.BannersOnScreen == 1, 10, "the rectangle shown again");
    }
}
