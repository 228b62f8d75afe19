using Platform;
using Platform.Ads;

namespace Game.Services.Ads;

/// <summary>
/// The app-open unit: when the player comes back to the game after initialisation it shows its ad, unless a
/// full-screen ad sent the game away or the last attempt was no more than <see cref="DelaySeconds"/> of UTC time ago.
/// </summary>
public sealed class AppOpen : AdUnit
{
    public const double DelaySeconds = 30;

    /// <summary>UTC stamp of the last app-open attempt; the earliest time at start.</summary>
    public static DateTime Time1ForAds { get => _time1Slot.Value; set => _time1Slot.Value = value; }
    private static readonly EngineLocal<DateTime> _time1Slot = new(DateTime.MinValue);

    public IAppOpenAd? AdView;

    public override void LoadAd()
    {
        if (!TryCurrentId(out string id, out var network)) return;
        AdView = null;
        AdLoading = true;
        Log("Open Ad Loading ID Number" + AdCount);
        network.LoadAppOpen(id, ScreenOrientation.LandscapeLeft, new AdRequest(), (ad, error) => HandOver(() => LoadCallback(ad, error)));
    }

    public void LoadCallback(IAppOpenAd? ad, AdError? error)
    {
        if (error is not null || ad is null)
        {
            Waterfall("App Open Failed to Load");
            return;
        }
        Log("Open Ad Loaded ID Number" + AdCount);
        AdView = ad;
    }

    public bool IsAdAvailable() => AdView is not null;

    public void ShowAd()
    {
        if (AdView is not null)
        {
            Log("Open Ad Showed");
            AdLoading = false;
            AdView.Show();
        }
        if (AdLoading) return;
        AdCount = 0;
        LoadAd();
    }

    /// <summary>True when more than <see cref="DelaySeconds"/> have passed since <see cref="Time1ForAds"/>.</summary>
    public bool isDealayCompleteForAds() => (UtcNow() - Time1ForAds).TotalSeconds > DelaySeconds;

    public void setTime1ForAds() => Time1ForAds = UtcNow();

    /// <summary>Leaving the game does nothing; coming back may show the ad (see the summary).</summary>
    public override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || Manager is not { InitSucceded: true } manager) return;
        if (!manager.AdShown && isDealayCompleteForAds())
        {
            ShowAd();
            setTime1ForAds();
        }
        manager.AdShown = false;
    }

    private DateTime UtcNow() => Engine.WallClock.Now.UtcDateTime;
}
