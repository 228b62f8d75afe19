namespace Platform.Ads;

/// <summary>A banner on screen from its load until it is destroyed. Events may be raised on another thread.</summary>
public interface IBannerView
{
    event EventHandler? OnAdLoaded;
    event EventHandler<AdError>? OnAdFailedToLoad;

    void LoadAd(AdRequest request);

    /// <summary>Takes the banner off the screen for good; a load still running is dropped.</summary>
    void Destroy();
}
