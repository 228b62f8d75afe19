namespace Platform.Ads;

/// <summary>A loaded app-open ad of the house network: a card, shown once.</summary>
internal sealed class HouseAppOpen(HouseAdNetwork network, string adUnitId) : HouseAd(network, adUnitId), IAppOpenAd
{
    public event EventHandler? OnAdClosed;

    public void Show()
    {
        if (State is AdState.Shown or AdState.Destroyed) return;
        if (Network.ShowFullScreen(HouseAdScreenKind.Card, AdUnitId, null, () => OnAdClosed?.Invoke(this, EventArgs.Empty))) State = AdState.Shown;
    }

    public void Destroy() => State = AdState.Destroyed;
}
