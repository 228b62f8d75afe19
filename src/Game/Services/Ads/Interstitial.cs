using Platform.Ads;

namespace Game.Services.Ads;

/// <summary>
/// A full-screen interstitial unit. It loads when asked (start-up, an availability check while idle) and, after the
/// player closes a shown ad, requests the next one at once from the first identifier.
/// </summary>
public sealed class Interstitial : AdUnit
{
    public IInterstitialAd? AdView;

    private readonly EventHandler _loaded;
    private readonly EventHandler<AdError> _failed;
    private readonly EventHandler _closed;

    public Interstitial()
    {
        // Events of an ad object this unit has since replaced are not its concern any more.
        _loaded = OnMainThread(sender => { if (sender == AdView) AdLoaded(); });
        _failed = OnMainThread<AdError>((sender, error) => { if (sender == AdView) AdFailedtoLoad(error); });
        _closed = OnMainThread(sender => { if (sender == AdView) AdClosed(); });
    }

    public override void LoadAd()
    {
        if (!TryCurrentId(out string id, out var network)) return;
        AdLoading = true;
        if (AdView is not null)
        {
            AdView.OnAdFailedToLoad -= _failed;
            AdView.Destroy();
        }
        Log("Inter Loading with ID Number" + AdCount);
        AdView = network.CreateInterstitial(id);
        AdView.OnAdClosed += _closed;
        AdView.OnAdFailedToLoad += _failed;
        AdView.OnAdLoaded += _loaded;
        AdView.LoadAd(new AdRequest());
    }

    /// <summary>True when an ad is loaded; otherwise starts a load when idle.</summary>
    public bool isAdAvailable()
    {
        if (AdView is not null && AdView.IsLoaded()) return true;
        if (!AdLoading) LoadAd();
        return false;
    }

    public void ShowAd()
    {
        Log("Inter Show Called");
        if (!isAdAvailable()) return;
        if (Manager is { } manager) manager.AdShown = true;
        AdView!.Show();
    }

    public void AdLoaded() => Log("Inter Loaded with ID Number" + AdCount);

    public void AdFailedtoLoad(AdError error) => Waterfall("Inter Failed to Load");

    public void AdClosed()
    {
        AdLoading = false;
        AdView?.Destroy();
        AdView = null;
        AdCount = 0;
        LoadAd();
    }
}
