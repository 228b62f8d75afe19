namespace Platform.Ads;

/// <summary>A full-screen ad: load, then show once. Events may be raised on another thread.</summary>
public interface IInterstitialAd
{
    event EventHandler? OnAdLoaded;
    event EventHandler<AdError>? OnAdFailedToLoad;

    /// <summary>The player closed the shown ad.</summary>
    event EventHandler? OnAdClosed;

    void LoadAd(AdRequest request);
    bool IsLoaded();

    /// <summary>Shows the loaded ad over the game; nothing when not loaded.</summary>
    void Show();

    /// <summary>Frees the ad; it raises nothing afterwards and cannot be shown.</summary>
    void Destroy();
}
