using Platform.Logging;

namespace Platform.Ads;

/// <summary>
/// The desktop's ad network: an in-process "house ads" network that never touches the network and collects nothing.
/// Its ads are the game's own <see cref="HouseAdCreative"/>s: full-screen cards (closable after
/// <see cref="CardCloseSeconds"/>), clips of <see cref="ClipSeconds"/> whose reward is reported only when they ran to
/// their end, and banner strips and rectangles. Loads, and initialisation, complete after a short delay that varies
/// between <see cref="ShortestLoadSeconds"/> and <see cref="LongestLoadSeconds"/> of real time; their callbacks and
/// events arrive through <see cref="HouseAdSettings.Raise"/>, on another thread unless a test says otherwise, and at
/// the same frames in every run, so recordings replay with their ads.
/// Loads of the identifiers in <see cref="HouseAdSettings.FailingIds"/> fail, and all of them with
/// <see cref="HouseAdSettings.NoAds"/>. Timers run at the start of every frame (<see cref="FrameStage.Input"/>).
/// </summary>
public sealed partial class HouseAdNetwork : IAdNetwork
{
    public const float ShortestLoadSeconds = 0.25f;
    public const float LongestLoadSeconds = 0.9f;
    public const float CardCloseSeconds = 2f;
    public const float ClipSeconds = 5f;
    public const string CardsAdapter = "HouseAds.Cards";
    public const string VideoAdapter = "HouseAds.Video";

    private readonly Engine _engine;
    private readonly IReadOnlyList<HouseAdCreative> _creatives;
    private readonly HashSet<string> _failing;
    private readonly bool _noAds;
    private readonly Random _delays;
    private readonly Action<Action> _raise;
    private readonly List<HouseAdRequest> _requests = new();
    private int _nextCreative;

    public HouseAdNetwork(Engine engine, IReadOnlyList<HouseAdCreative> creatives, HouseAdSettings? settings = null)
    {
        if (creatives.Count == 0) throw new ArgumentException("The house network needs at least one creative.", nameof(creatives));
        settings ??= new HouseAdSettings();
        _engine = engine;
        _creatives = creatives;
        _failing = new HashSet<string>(settings.FailingIds, StringComparer.Ordinal);
        _noAds = settings.NoAds;
        _delays = new Random(settings.Seed);
        _raise = settings.Raise ?? RaiseAndWait;
        engine.AddSystem(EngineSystem.Ads, Tick);
    }

    /// <summary>Every load asked for, in order.</summary>
    public IReadOnlyList<HouseAdRequest> Requests => _requests;

    public bool Consented { get; private set; }

    public RequestConfiguration Configuration { get; private set; } = new();

    internal Log Log => _engine.Log;

    internal Engine Engine => _engine;

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var state = _noAds ? AdapterState.NotReady : AdapterState.Ready;
        var status = new InitializationStatus(
        [
            new(CardsAdapter, new AdapterStatus(state, "full-screen cards and banners of the game's own")),
            new(VideoAdapter, new AdapterStatus(state, "clips of the game's own, with a reward at their end")),
        ]);
        After(NextDelay(), () => Raise(() => onComplete(status)));
    }

    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    public void SetConsent(bool consented) => Consented = consented;

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitial(this, Checked(adUnitId), HouseAdScreenKind.Card);

    public IRewardedVideoAd CreateRewardedVideo(string adUnitId) => new HouseRewardedVideo(this, Checked(adUnitId));

    public void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var ad = new HouseRewardedInterstitial(this, Checked(adUnitId));
        Load("rewarded interstitial", adUnitId, null, error => Raise(() => onLoaded(error is null ? ad : null, error)));
    }

    public void LoadAppOpen(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        var ad = new HouseAppOpen(this, Checked(adUnitId));
        Load("app open", adUnitId, null, error => Raise(() => onLoaded(error is null ? ad : null, error)));
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) => new HouseBanner(this, Checked(adUnitId), size, position);

    /// <summary>Hands a callback to its handler the way the settings say.</summary>
    internal void Raise(Action handler) => _raise(handler);

    /// <summary>The next creative in turn, so consecutive ads differ.</summary>
    internal HouseAdCreative NextCreative() => _creatives[_nextCreative++ % _creatives.Count];

    private static string Checked(string adUnitId)
        => string.IsNullOrWhiteSpace(adUnitId) ? throw new ArgumentException("An ad unit identifier is needed.", nameof(adUnitId)) : adUnitId;

    private float NextDelay() => ShortestLoadSeconds + (float)_delays.NextDouble() * (LongestLoadSeconds - ShortestLoadSeconds);

    private void RaiseAndWait(Action handler)
    {
        var thread = new Thread(() => Guarded(handler)) { IsBackground = true, Name = "House ads callback" };
        thread.Start();
        thread.Join();
    }

    // A handler that throws on a thread of its own would end the process: its error goes to the log instead.
    private void Guarded(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            _engine.RunOnMainThread(() => _engine.Log.Error($"An ad callback threw: {e.GetType().Name}: {e.Message}"));
        }
    }
}
