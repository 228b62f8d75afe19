namespace Platform.Ads;

/// <summary>An interstitial of the house network: a card closable after a short while.</summary>
internal class HouseInterstitial(HouseAdNetwork network, string adUnitId, HouseAdScreenKind look) : HouseAd(network, adUnitId), IInterstitialAd
{
    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdError>? OnAdFailedToLoad;
    public event EventHandler? OnAdClosed;

    public void LoadAd(AdRequest request) => BeginLoad(look == HouseAdScreenKind.Clip ? "rewarded video" : "interstitial", null, error =>
    {
        if (error is null) Network.Raise(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
        else Network.Raise(() => OnAdFailedToLoad?.Invoke(this, error));
    });

    public bool IsLoaded() => State == AdState.Loaded;

    public void Show()
    {
        if (State != AdState.Loaded) return;
        if (Network.ShowFullScreen(look, AdUnitId, RewardHandler(), () => OnAdClosed?.Invoke(this, EventArgs.Empty))) State = AdState.Shown;
    }

    public void Destroy() => State = AdState.Destroyed;

    /// <summary>What runs when a clip reaches its end; cards have none.</summary>
    protected virtual Action? RewardHandler() => null;
}
