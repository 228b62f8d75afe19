namespace Platform.Ads;

/// <summary>
/// The advertising SDK with mediation, as the game's ad units use it. Call it on the main thread. Its callbacks and
/// events may arrive on another thread, outside the frame: a handler must hand its work to the main thread
/// (<see cref="Engine.RunOnMainThread"/>, or a flag read once per frame) before touching the scene or the log.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the SDK; <paramref name="onComplete"/> lists every mediation adapter with its state.</summary>
    void Initialize(Action<InitializationStatus> onComplete);

    /// <summary>Applies to every later request.</summary>
    void SetRequestConfiguration(RequestConfiguration configuration);

    /// <summary>Tells the mediation adapters whether the player has consented to ads.</summary>
    void SetConsent(bool consented);

    /// <summary>A new, unloaded interstitial for one ad unit identifier.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId);

    /// <summary>A new, unloaded rewarded video for one ad unit identifier.</summary>
    IRewardedVideoAd CreateRewardedVideo(string adUnitId);

    /// <summary>Loads a rewarded interstitial; <paramref name="onLoaded"/> gets the ad, or null and the error.</summary>
    void LoadRewardedInterstitial(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> onLoaded);

    /// <summary>Loads an app-open ad made for <paramref name="orientation"/>; <paramref name="onLoaded"/> gets the ad, or null and the error.</summary>
    void LoadAppOpen(string adUnitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> onLoaded);

    /// <summary>A banner view of that size at that position; it shows itself once loaded, until destroyed.</summary>
    IBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);
}
