/*
 * Exercises the house ad network from load to close: interstitial cards, rewarded clips, banners,
 * callback threads and initialisation. Most tests use a Rig, which joins an engine, a small game
 * UI that counts what input reaches it, and a network that raises its callbacks on the calling
 * thread. Ads load only while frames run, so a test requests a load, steps past the longest load
 * time, and then shows the ad or reads the screen. Two tests build engine and network directly,
 * because they need other settings.
 */
using Platform.Ads;
using Platform.Input;
using Platform.Mathematics;
using Platform.Objects;
using Platform.Testing;
using Platform.UI;

namespace Platform.Tests.Ads;

public sealed class HouseAdNetworkTests
{
    private static readonly HouseAdCreative[] Creatives = [new(HouseAdKind.Machine, "MACHINES", "Dig", "Dig with the excavator.", Color.Yellow)];

    /// <summary>An engine with a game button (Esc) and a component that counts Esc presses, and the network raising on this thread.</summary>
    private sealed class Rig
    {
        public Rig(params string[] failing)
        {
            // With RethrowErrors set, an exception inside a frame fails the test instead of ending
            // in the log.
            Engine = new Engine([]) { RethrowErrors = true };
            // Raise calls each callback on the spot, so handlers can change plain locals and
            // counters without locking.
            Network = new HouseAdNetwork(Engine, Creatives, new HouseAdSettings { FailingIds = failing, Raise = a => a() });
            var canvas = Engine.Scenes.Active.CreateObject("Game UI");
            canvas.AddComponent<Canvas>();
            var pause = canvas.CreateChild("pause_game_play");
            // The button fills the canvas and also has Esc as its shortcut, so a pointer click or
            // an Esc that got past an ad would show in GameClicks.
            pause.AddComponent<UiRect>().FillParent();
            pause.AddComponent<Image>();
            GameButton = pause.AddComponent<Button>(b => b.Shortcut = Key.Escape);
            GameButton.OnClick.AddListener(() => GameClicks++);
            Keys = Engine.Scenes.Active.CreateObject("Keys").AddComponent<EscapeCounter>();
        }

        public Engine Engine { get; }
        public HouseAdNetwork Network { get; }
        public Button GameButton { get; }
        public EscapeCounter Keys { get; }
        public int GameClicks;

        /// <summary>
        /// A new harness for each call is fine, because time, scenes and input belong to the shared
        /// engine.
        /// </summary>
        public void Seconds(double s) => new Harness(Engine).Seconds(s);

        /// <summary>
        /// One frame runs with the key down and one after its release. Without the first frame,
        /// Update would never see the press; without the second, a later tap might not count as a
        /// new one.
        /// </summary>
        public void TapKey(Key key)
        {
            Engine.Input.KeyDown(key);
            Engine.Frame(1f / 60f);
            Engine.Input.KeyUp(key);
            Engine.Frame(1f / 60f);
        }

        public IInterstitialAd LoadedInterstitial(string id = "inter-1")
        {
            var ad = Network.CreateInterstitial(id);
            ad.LoadAd(new AdRequest());
            // The extra 0.05 s is three frames, so a load that takes the longest delay has
            // finished too.
            Seconds(HouseAdNetwork.LongestLoadSeconds + 0.05);
            Assert.True(ad.IsLoaded());
            return ad;
        }
    }

    private sealed class EscapeCounter : Component
    {
        public int Presses;
        public bool HeldW;

        public override void Update()
        {
            if (Engine.Input.WasKeyPressed(Key.Escape)) Presses++;
            // Once true it stays true, so a false reading proves that W was not seen held in any
            // frame so far.
            HeldW |= Engine.Input.IsKeyHeld(Key.W);
        }
    }

    [Fact]
    public void Loads_OfNamedIdentifiersFail_OthersLoad_AfterAShortDelay()
    {
        var rig = new Rig("inter-1");
        var failing = rig.Network.CreateInterstitial("inter-1");
        var loading = rig.Network.CreateInterstitial("inter-2");
        AdError? error = null;
        bool loaded = false;
        failing.OnAdFailedToLoad += (_, e) => error = e;
        loading.OnAdLoaded += (_, _) => loaded = true;

        failing.LoadAd(new AdRequest());
        loading.LoadAd(new AdRequest());
        // Stopping 0.05 s short of the shortest delay shows that neither outcome comes early. The
        // second wait then carries both loads past the longest delay.
        rig.Seconds(HouseAdNetwork.ShortestLoadSeconds - 0.05);
        Assert.False(loaded || error is not null);
        rig.Seconds(HouseAdNetwork.LongestLoadSeconds);

        Assert.NotNull(error);
        Assert.False(failing.IsLoaded());
        Assert.True(loaded);
        Assert.True(loading.IsLoaded());
    }

    [Fact]
    public void ACard_TakesKeysAndPointer_ClosesWithEscAfterTwoSeconds_AndThatEscNeverReachesTheGame()
    {
        var rig = new Rig();
        var ad = rig.LoadedInterstitial();
        int closed = 0;
        ad.OnAdClosed += (_, _) => closed++;
        // W goes down before the card opens and is not released, and no frame runs in between, so
        // the game has not seen it yet.
        rig.Engine.Input.KeyDown(Key.W);

        ad.Show();
        rig.Engine.Frame(1f / 60f);
        Assert.True(rig.Network.IsShowingFullScreen);
        // This Esc comes before the close time and must leave the card open.
        rig.TapKey(Key.Escape);
        Assert.True(rig.Network.IsShowingFullScreen);
        // Click returns a message naming what is in the way, which shows that the card blocks the
        // pointer as well as the keys.
        Assert.Contains("is covered by 'Card'", rig.Engine.Controls!.Click("pause_game_play"));

        rig.Seconds(HouseAdNetwork.CardCloseSeconds);
        rig.TapKey(Key.Escape);

        Assert.False(rig.Network.IsShowingFullScreen);
        Assert.Equal(1, closed);
        Assert.Equal(0, rig.Keys.Presses);
        Assert.Equal(0, rig.GameClicks);
        // The closing tap has run its two frames, and the game has still seen neither the Esc nor
        // the held W. One frame later W arrives without a new press, and the next Esc counts as
        // usual.
        Assert.False(rig.Keys.HeldW);
        rig.Engine.Frame(1f / 60f);
        Assert.True(rig.Keys.HeldW);
        rig.TapKey(Key.Escape);
        Assert.Equal(1, rig.Keys.Presses);
    }

    [Fact]
    public void AClip_ReportsItsRewardOnlyWhenItRanToItsEnd()
    {
        var rig = new Rig();
        var watched = rig.Network.CreateRewardedVideo("video-1");
        var skipped = rig.Network.CreateRewardedVideo("video-2");
        int watchedRewards = 0, skippedRewards = 0;
        watched.OnUserEarnedReward += (_, _) => watchedRewards++;
        skipped.OnUserEarnedReward += (_, _) => skippedRewards++;
        watched.LoadAd(new AdRequest());
        skipped.LoadAd(new AdRequest());
        rig.Seconds(HouseAdNetwork.LongestLoadSeconds + 0.05);

        skipped.Show();
        // Esc closes the clip 0.2 s before its end, so a clip can be left early, but only without
        // the reward.
        rig.Seconds(HouseAdNetwork.ClipSeconds - 0.2);
        rig.TapKey(Key.Escape);
        Assert.False(rig.Network.IsShowingFullScreen);

        // The clip has to run on real time: at a hundredth of game speed it would not come near
        // its end within these waits.
        rig.Engine.Time.TimeScale = 0.01f;
        watched.Show();
        rig.Seconds(HouseAdNetwork.ClipSeconds - 0.05);
        Assert.Equal(0, watchedRewards);
        rig.Seconds(0.1);
        Assert.Equal(1, watchedRewards);
        // The finished clip stays up until Esc; neither the extra second nor the closing may pay
        // the reward again.
        rig.Seconds(1);
        rig.TapKey(Key.Escape);

        Assert.Equal(1, watchedRewards);
        Assert.Equal(0, skippedRewards);
    }

    /// <summary>
    /// The windows are narrower and wider than 16:9, so the interface scale differs between them.
    /// The strip is therefore compared with a band laid out on an expanding canvas and not with a
    /// fixed pixel height.
    /// </summary>
    [Theory]
    [InlineData(800, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(1900, 600)]
    public void The_top_banner_fills_exactly_the_band_an_expanding_screen_keeps_for_it_in_any_window(int width, int height)
    {
        var rig = new Rig();
        rig.Engine.Ui.WindowSize = new System.Numerics.Vector2(width, height);
        var hud = rig.Engine.Scenes.Active.CreateObject("Expanding HUD");
        hud.AddComponent<Canvas>(c => c.Expand = true);
        var band = hud.CreateChild("Band").AddComponent<UiRect>();
        band.Place(new System.Numerics.Vector2(0.5f, 1f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1280f, AdSize.SmartBanner.Height));
        var top = rig.Network.CreateBanner("top-1", AdSize.SmartBanner, AdPosition.Top);
        top.LoadAd(new AdRequest());
        rig.Seconds(HouseAdNetwork.LongestLoadSeconds + 0.05);

        // Banners live in the persistent scene, not the active one, so that is where their objects
        // are looked up.
        var strip = UiRect.On(rig.Engine.Scenes.Persistent.AllObjects().Single(o => o.Name == "Banner")).ScreenBounds;
        Assert.Equal(band.ScreenBounds.Bottom, strip.Bottom, 2);
        Assert.Equal(0f, strip.Y, 2);
    }

    [Fact]
    public void Banners_SitAtTheirPositionInTheirFormatsSize_AndADestroyedLoadIsNeverShown()
    {
        var rig = new Rig();
        var top = rig.Network.CreateBanner("top-1", AdSize.SmartBanner, AdPosition.Top);
        var rect = rig.Network.CreateBanner("rect-1", AdSize.MediumRectangle, AdPosition.BottomRight);
        var dropped = rig.Network.CreateBanner("rect-2", AdSize.MediumRectangle, AdPosition.BottomRight);
        foreach (var b in new[] { top, rect, dropped }) b.LoadAd(new AdRequest());
        // Destroyed while still loading, and meant for the same corner as rect, so only the count
        // of two shows that it never appeared.
        dropped.Destroy();
        rig.Seconds(HouseAdNetwork.LongestLoadSeconds + 0.05);

        Assert.Equal(2, rig.Network.BannersOnScreen);
        var strips = rig.Engine.Scenes.Persistent.AllObjects().Where(o => o.Name == "Banner").Select(o => UiRect.On(o).ScreenBounds).ToArray();
        Assert.Contains(new PixelRect(0f, 0f, 1280f, 50f), strips);
        // The default window is 1280 by 720: 1280 - 300 = 980 and 720 - 250 = 470. Bounds count
        // down from the top edge, which is why the top banner starts at y = 0.
        Assert.Contains(new PixelRect(980f, 470f, 300f, 250f), strips);

        top.Destroy();
        rect.Destroy();
        // The strips' objects are looked for only after one more frame has run.
        rig.Engine.Frame(1f / 60f);
        Assert.Equal(0, rig.Network.BannersOnScreen);
        Assert.DoesNotContain(rig.Engine.Scenes.Persistent.AllObjects(), o => o.Name == "Banner");
    }

    [Fact]
    public void ByDefault_CallbacksComeFromAnotherThread_BeforeTheFrameEnds()
    {
        var engine = new Engine([]);
        // No settings are passed, so Raise keeps its default and the callback comes from another
        // thread.
        var network = new HouseAdNetwork(engine, Creatives);
        var ad = network.CreateInterstitial("inter-1");
        int? raisedOn = null;
        ad.OnAdLoaded += (_, _) => raisedOn = Environment.CurrentManagedThreadId;
        ad.LoadAd(new AdRequest());

        while (!ad.IsLoaded()) engine.Frame(1f / 60f);

        // The loop stops after the frame in which the ad became loaded. A value here without
        // further waiting shows that the frame did not return before the handler had run.
        Assert.NotNull(raisedOn);
        Assert.NotEqual(Environment.CurrentManagedThreadId, raisedOn);
    }

    [Fact]
    public void Initialisation_ReportsBothAdaptersReady_ButNotReadyWithNoAds()
    {
        foreach (bool noAds in new[] { false, true })
        {
            var engine = new Engine([]);
            var network = new HouseAdNetwork(engine, Creatives, new HouseAdSettings { NoAds = noAds, Raise = a => a() });
            InitializationStatus? status = null;
            network.Initialize(s => status = s);
            // One second of frames gives the callback time to arrive. With ads turned off it still
            // has to come, listing both adapters in the same order but as not ready.
            for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);

            Assert.NotNull(status);
            Assert.Equal([HouseAdNetwork.CardsAdapter, HouseAdNetwork.VideoAdapter], status.AdapterStatusMap.Select(a => a.Key));
            Assert.All(status.AdapterStatusMap, a => Assert.Equal(noAds ? AdapterState.NotReady : AdapterState.Ready, a.Value.InitializationState));
        }
    }
}
