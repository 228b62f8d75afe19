using Platform;
using Platform.Ads;
using Platform.Objects;
using Platform.Routines;
using Platform.UI;

namespace Game.Services.Ads;

/// <summary>
/// The one ad manager: the first that wakes becomes <see cref="Instance"/> and survives scene loads, a later copy
/// destroys its own object. It owns the seven ad units and the countdown panel. Game code calls only its operations,
/// skipping the call when <see cref="Instance"/> is null. Most operations do nothing until <see cref="InitSucceded"/>,
/// which the start-up loads set once the SDK has answered: <see cref="initialize"/>, then the SDK's answer (on the
/// main thread, the frame after), then loads of the interstitial, rewarded, rewarded-interstitial and app-open
/// units 0.2 s of game time apart.
/// </summary>
public sealed class AdsManagerWrapper : Component
{
    /// <summary>Begins every line the manager writes to the debug log.</summary>
    public const string LogTag = "AdsManager: ";

    public const float StartupLoadGapSeconds = 0.2f;

    /// <summary>The shared manager of the running engine; null until one wakes.</summary>
    public static AdsManagerWrapper? Instance { get => _instanceSlot.Value; set => _instanceSlot.Value = value; }
    private static readonly EngineLocal<AdsManagerWrapper?> _instanceSlot = new(_ => null);

    public Interstitial? _inter;
    public Interstitial? _cp;
    public Rewarded? _rewarded;
    public RewardedInterstitial? _rewardInter;
    public AppOpen? _appOpen;
    public BannerAd? _banner;
    public BannerAd? _rectBanner;
    public RewardedInterPanel? RewardPanel;

    /// <summary>The start-up loads have been issued; the gated operations work from now on.</summary>
    public bool InitSucceded;

    /// <summary>A full-screen ad was shown since the game last came back to the foreground.</summary>
    public bool AdShown;

    /// <summary>The top banner has been asked for in this run; never cleared.</summary>
    public bool TopBannerCalled;

    public List<string> testDeviceIds = new();

    /// <summary>An on-screen text that mirrors the last log line, when set.</summary>
    public Text? _log;

    public override void Awake()
    {
        if (Instance is { IsDestroyed: false } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }
        Instance = this;
        SceneObject.SurviveSceneLoads();
    }

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void initialize(bool agree)
    {
        Log("Init Called");
        if (Network is not { } network)
        {
            Engine.Log.Error("Ads unavailable: no ad network");
            return;
        }
        network.Initialize(status => Engine.RunOnMainThread(() => OnInitialized(status)));
        if (testDeviceIds.Count > 0) network.SetRequestConfiguration(new RequestConfiguration { TestDeviceIds = testDeviceIds.ToArray() });
    }

    /// <summary>Starts the start-up loading routine.</summary>
    public void OnInitSuccessHandler() => StartRoutine(StartupLoads(), nameof(StartupLoads));

    public void ShowInterstitial()
    {
        if (InitSucceded) _inter?.ShowAd();
    }

    public void ShowCpinterstitial()
    {
        if (InitSucceded) _cp?.ShowAd();
    }

    public bool IsInterstitialAvailable() => InitSucceded && _inter is not null && _inter.isAdAvailable();

    public void ShowRewardedVideo(Action? _Reward)
    {
        if (InitSucceded) _rewarded?.ShowAd(_Reward);
    }

    public bool IsRewardedVideoAvailable() => InitSucceded && _rewarded is not null && _rewarded.isAdAvailable();

    public void ShowRewardedInterStitial(Action? _Reward)
    {
        if (InitSucceded) _rewardInter?.ShowAd(_Reward);
    }

    /// <summary>
    /// Offers a rewarded interstitial through the countdown panel when one is loaded (the check starts a load when
    /// the unit is idle); otherwise shows an interstitial when <paramref name="NoThanksAd"/> is set, or nothing.
    /// </summary>
    public void ShowRewardedInterStitialHandler(Action? Reward, string msg, bool NoThanksAd)
    {
        if (_rewardInter is not null && _rewardInter.IsAdAvailable())
        {
            if (RewardPanel is null) return;
            RewardPanel.Reward = Reward;
            if (RewardPanel.RewardMsg is { } line) line.Content = msg;
            RewardPanel.NothankAd = NoThanksAd;
            RewardPanel.SceneObject.SetActive(true);
        }
        else if (NoThanksAd) _inter?.ShowAd();
    }

    /// <summary>Asks for the top banner on the first call of the run only, even before initialisation.</summary>
    public void ShowBanner(AdPosition adPosition, AdSize _adSize)
    {
        if (TopBannerCalled) return;
        TopBannerCalled = true;
        _banner?.ShowAd(adPosition, _adSize);
    }

    public void HideBanner()
    {
        if (InitSucceded) _banner?.HideAd();
    }

    public void ShowRectBanner(AdPosition adPosition, AdSize _adsize)
    {
        if (InitSucceded) _rectBanner?.ShowAd(adPosition, _adsize);
    }

    public void HideRectBanner()
    {
        if (InitSucceded) _rectBanner?.HideAd();
    }

    public void ShowAppOpen()
    {
        if (!InitSucceded) return;
        _appOpen?.ShowAd();
        AdShown = true;
    }

    /// <summary>Writes the line to the debug log behind <see cref="LogTag"/>, and to <see cref="_log"/> when set.</summary>
    public void Log(string text)
    {
        Engine.Log.Write(LogTag + text);
        if (_log is not null) _log.Content = text;
    }

    private IAdNetwork? Network => Engine.Services.Find<IAdNetwork>();

    private void OnInitialized(InitializationStatus status)
    {
        foreach (var (name, adapter) in status.AdapterStatusMap)
            Engine.Log.Write(adapter.InitializationState == AdapterState.NotReady ? "Adapter: " + name + " not ready." : "Adapter: " + name + " is initialized.");
        OnInitSuccessHandler();
    }

    private IEnumerator<Wait> StartupLoads()
    {
        Log("Init Success");
        Network?.SetConsent(true);
        _inter?.LoadAd();
        yield return Wait.Seconds(StartupLoadGapSeconds);
        _rewarded?.LoadAd();
        yield return Wait.Seconds(StartupLoadGapSeconds);
        _rewardInter?.LoadAd();
        yield return Wait.Seconds(StartupLoadGapSeconds);
        _appOpen?.LoadAd();
        InitSucceded = true;
    }
}
