using System.Collections.Concurrent;
using Game.Scenes.Startup;
using Game.Services.Ads;
using Game.State;
using Platform;
using Platform.Ads;
using Platform.Logging;
using Platform.Objects;
using Platform.Scenes;
using Platform.State;
using Platform.Testing;

namespace Game.Tests.Services.Ads;

/// <summary>
/// The game's start-up scene (no film, notice already answered) leading to a stand-in menu, with the house ad network.
/// The network's callbacks are collected and, after every frame, run on a thread of their own, as an SDK's would be;
/// the calendar clock starts at a fixed moment and can be set (<see cref="UtcNow"/>). Deterministic: fixed 1/60 s
/// frames, seeded delays.
/// </summary>
internal sealed class AdsRig : Harness, IDisposable
{
    public const string MenuObject = "Stand-in menu";

    private readonly ConcurrentQueue<Action> _raised = new();

    public AdsRig(HouseAdSettings? settings = null)
        : base(new SceneBuilder[] { new StartupSceneBuilder(SplashBrand.None), new Menu() }, NoticeAnswered())
    {
        Network = new HouseAdNetwork(Engine, HouseAdCreatives.All, (settings ?? new HouseAdSettings()) with { Raise = _raised.Enqueue });
        Engine.Services.Set<IAdNetwork>(Network);
        Engine.WallClock.StartedAt = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
        Open(0);
    }

    public HouseAdNetwork Network { get; }

    /// <summary>The engine's calendar time in UTC; setting it moves the clock without running frames.</summary>
    public DateTime UtcNow
    {
        get => Engine.WallClock.Now.UtcDateTime;
        set => Engine.WallClock.StartedAt = new DateTimeOffset(value, TimeSpan.Zero) - TimeSpan.FromSeconds(Engine.Time.RealSeconds);
    }

    public AdsManagerWrapper Manager => AdsManagerWrapper.Instance ?? throw new InvalidOperationException("No ad manager is live.");

    /// <summary>The manager's lines, without its tag, in order.</summary>
    public IEnumerable<string> AdLines => Engine.Log.Lines.Where(l => l.StartsWith(AdsManagerWrapper.LogTag, StringComparison.Ordinal))
        .Select(l => l[AdsManagerWrapper.LogTag.Length..]);

    /// <summary>Ad unit identifiers asked for, in order.</summary>
    public IEnumerable<string> Requested => Network.Requests.Select(r => r.AdUnitId);

    public int ManagedThreadIdOfCallbacks { get; private set; }

    /// <summary>Runs until the start-up loads are all issued and every waterfall has come to rest.</summary>
    public AdsRig Initialized()
    {
        WaitFor(() => AdsManagerWrapper.Instance is { InitSucceded: true }, 10, "InitSucceded");
        Settle();
        return this;
    }

    /// <summary>
    /// Runs until no load is pending for two frames in a row: an answer is handled the frame after it arrives, and a
    /// failed one may start the next load then.
    /// </summary>
    public void Settle()
    {
        int quiet = 0;
        WaitFor(() => (quiet = Network.PendingLoads == 0 ? quiet + 1 : 0) >= 3, 10, "the loads to come to rest");
    }

    public bool Shown(string name) => Engine.Scenes.FindObject(name) is not null;

    public void Dispose()
    {
        Engine.Shutdown();
    }

    /// <summary>After every frame the network's callbacks of that frame run on a thread of their own.</summary>
    protected override void AfterFrame()
    {
        if (_raised.IsEmpty) return;
        var thread = new Thread(() =>
        {
            ManagedThreadIdOfCallbacks = Environment.CurrentManagedThreadId;
            while (_raised.TryDequeue(out var callback)) callback();
        });
        thread.Start();
        thread.Join();
    }

    private static SavedStateStore NoticeAnswered()
    {
        var store = new SavedStateStore(new Log());
        store.SetInt(SavedKeys.PrivacyOnce, 1);
        return store;
    }

    private sealed class Menu : SceneBuilder
    {
        public override string Name => "Menu";
        public override void Build(Scene scene) => scene.CreateObject(MenuObject);
    }
}
