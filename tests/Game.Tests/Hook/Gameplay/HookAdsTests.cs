/*
 * Checks when the hook level brings up its ads, measured in real time. Run starts at the start-up
 * scene so that the ad manager is created there, and the tests then load the hook scene, wait for
 * an interstitial and trigger a pause or a completion. Ad callbacks are queued during a frame and
 * run after it on another thread. The waits before the trigger matter: without a loaded
 * interstitial there would be nothing to show when the delay ends.
 */
using System.Collections.Concurrent;
using Game.Scenes;
using Game.Scenes.Hook;
using Game.Scenes.Startup;
using Game.Services.Ads;
using Game.State;
using Platform.Ads;
using Platform.Logging;
using Platform.Scenes;
using Platform.State;
using Platform.Testing;

namespace Game.Tests.Hook.Gameplay;

/// <summary>
/// The hook level with the game's ad manager from the start-up scene and the house network behind it, whose callbacks
/// arrive after each frame on a thread of their own.
/// </summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookAdsTests
{
    private sealed class Run : Harness
    {
        private readonly ConcurrentQueue<Action> _raised = new();

        /// <summary>
        /// The network is registered before the start-up scene opens, so it is already in place
        /// when that scene sets up its ads. Mode and level are set beforehand too, because the hook
        /// scene is loaded later without passing them.
        /// </summary>
        public Run() : base(BuildListWithHookScene(), NoticeAnswered())
        {
            Engine.Physics.MakeReproducible();
            Network = new HouseAdNetwork(Engine, HouseAdCreatives.All, new HouseAdSettings { Raise = _raised.Enqueue });
            Engine.Services.Set<IAdNetwork>(Network);
            Constant.modenumber = 1;
            Constant.levelnumber = 4;
            Open(BuildList.Startup);
        }

        public HouseAdNetwork Network { get; }
        public AdsManagerWrapper Manager => AdsManagerWrapper.Instance!;

        /// <summary>
        /// Drains the queue on a new thread and waits for it to finish. The callbacks thus really
        /// come from a foreign thread, yet none overlaps the next frame, which keeps the timing
        /// repeatable. A callback queued while draining runs in the same pass.
        /// </summary>
        protected override void AfterFrame()
        {
            if (_raised.IsEmpty) return;
            var thread = new Thread(() => { while (_raised.TryDequeue(out var callback)) callback(); });
            thread.Start();
            thread.Join();
        }

        /// <summary>
        /// Scenes are found by build index, so every slot up to the hook scene is filled with an
        /// empty scene before the two real ones replace theirs.
        /// </summary>
        private static IReadOnlyList<SceneBuilder> BuildListWithHookScene()
        {
            var list = new SceneBuilder[BuildList.HookGameplay + 1];
            for (int i = 0; i < list.Length; i++) list[i] = StandInScenes.Of("Empty", _ => { });
            list[BuildList.Startup] = new StartupSceneBuilder(SplashBrand.None);
            list[BuildList.HookGameplay] = new HookGameplaySceneBuilder();
            return list;
        }

        /// <summary>
        /// Marks the privacy notice as already answered, so that start-up does not wait for a
        /// player to answer it.
        /// </summary>
        private static SavedStateStore NoticeAnswered()
        {
            var store = new SavedStateStore(new Log());
            store.SetInt(SavedKeys.PrivacyOnce, 1);
            return store;
        }
    }

    [Fact]
    public void Pausing_shows_an_interstitial_0_7_s_of_real_time_later_while_game_time_crawls_at_0_01()
    {
        var run = new Run();
        run.WaitFor(() => AdsManagerWrapper.Instance is { InitSucceded: true }, 10, "the ad manager");
        run.Engine.Scenes.Load(BuildList.HookGameplay);
        run.WaitFor(() => run.Manager.IsInterstitialAvailable(), 15, "an interstitial to load");
        run.Play("wait-for-shown okBtnPressed 10\nclick okBtnPressed\nwait-for-shown Pause_btn_pressed 5\nclick Pause_btn_pressed\n");
        Assert.Equal(0.01f, run.Engine.Time.TimeScale);
        double pausedAt = run.Engine.Time.RealSeconds;

        // At a time scale of 0.01, a delay of 0.7 s in game time would take 70 s of real time.
        // Nothing showing after 0.6 s and an ad by 0.75 s therefore pins the delay to the real
        // clock.
        run.Seconds(0.6);
        Assert.False(run.Network.IsShowingFullScreen);
        run.WaitFor(() => run.Network.IsShowingFullScreen, 0.3, "the interstitial");

        Assert.InRange(run.Engine.Time.RealSeconds - pausedAt, 0.69, 0.75);
        Assert.Equal(0.01f, run.Engine.Time.TimeScale);
    }

    [Fact]
    public void Completing_offers_the_doubled_reward_0_7_s_of_real_time_later()
    {
        var run = new Run();
        run.WaitFor(() => AdsManagerWrapper.Instance is { InitSucceded: true }, 10, "the ad manager");
        run.Engine.Scenes.Load(BuildList.HookGameplay);
        run.WaitFor(() => run.Manager.IsInterstitialAvailable(), 15, "an interstitial to load");
        run.Play("wait-for-shown okBtnPressed 10\nclick okBtnPressed\n");
        // The offer counts in either form, as a full-screen ad already running or as the manager's
        // reward panel. Both are checked at 0.6 s, so neither may come early.
        bool Offered() => run.Network.IsShowingFullScreen || run.Manager.RewardPanel is { SceneObject.ActiveSelf: true };
        Game.Hook.Gameplay.GameManager.instance!.gamePlay!.CompleteLevel();

        run.Seconds(0.6);
        Assert.False(Offered());
        run.WaitFor(Offered, 0.3, "the doubled-reward offer");
    }
}
