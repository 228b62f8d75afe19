using Platform.Ads;

namespace Game.Services.Ads;

/// <summary>
/// A banner unit (the top banner or the rectangle). A show is taken only while the unit is off; hiding takes the
/// banner down at once, and one hidden while still loading is destroyed again when its load completes. The top
/// banner's third identifier is always requested as a smart banner. Log lines begin with the unit object's name.
/// </summary>
public sealed class BannerAd : AdUnit
{
    public IBannerView? AdView;

    /// <summary>The size asked for; the smart banner until a show says otherwise.</summary>
    public AdSize BannerSize = AdSize.SmartBanner;

    public AdPosition BannerPos;

    /// <summary>Hiding was asked for (also while the banner was still loading).</summary>
    public bool AdHideCalled;

    /// <summary>This unit is the top banner (scene data).</summary>
    public bool TopBanner;

    private readonly EventHandler _loaded;
    private readonly EventHandler<AdError> _failed;

    public BannerAd()
    {
        _loaded = OnMainThread(sender => { if (sender == AdView) AdLoaded(); });
        _failed = OnMainThread<AdError>((sender, error) => { if (sender == AdView) AdFailedtoLoad(error); });
    }

    public void ShowAd(AdPosition position, AdSize size)
    {
        if (AdLoading) return;
        BannerSize = size;
        BannerPos = position;
        AdHideCalled = false;
        AdCount = 0;
        LoadAd();
    }

    public override void LoadAd()
    {
        if (!TryCurrentId(out string id, out var network)) return;
        AdLoading = true;
        if (AdView is not null)
        {
            AdView.OnAdFailedToLoad -= _failed;
            AdView.OnAdLoaded -= _loaded;
            AdView.Destroy();
        }
        if (TopBanner && AdCount == 2) BannerSize = AdSize.SmartBanner;
        Log(SceneObject.Name + " Loading with ID Number" + AdCount);
        AdView = network.CreateBanner(id, BannerSize, BannerPos);
        AdView.OnAdFailedToLoad += _failed;
        AdView.OnAdLoaded += _loaded;
        AdView.LoadAd(new AdRequest());
    }

    public void AdLoaded()
    {
        Log(SceneObject.Name + " Loaded with ID Number" + AdCount);
        if (!AdHideCalled) return;
        AdLoading = false;
        AdView?.Destroy();
    }

    public void AdFailedtoLoad(AdError error) => Waterfall(SceneObject.Name + " Failed to Load", () =>
    {
        if (AdView is not null) AdView.OnAdFailedToLoad -= _failed;
    });

    public void HideAd()
    {
        AdHideCalled = true;
        AdLoading = false;
        AdView?.Destroy();
    }
}
