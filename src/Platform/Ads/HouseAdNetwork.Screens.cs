namespace Platform.Ads;

public sealed partial class HouseAdNetwork
{
    /// <summary>Sort order of the full-screen ad's canvas: over every game canvas.</summary>
    public const int FullScreenSortOrder = 1000;

    /// <summary>Sort order of banner canvases: over the game, under full-screen ads.</summary>
    public const int BannerSortOrder = 900;

    private readonly List<HouseBanner> _bannersOnScreen = new();
    private HouseAdScreen? _screen;

    /// <summary>True while a full-screen ad (card or clip) is up.</summary>
    public bool IsShowingFullScreen => _screen is not null;

    /// <summary>Banners loaded and not yet destroyed.</summary>
    public int BannersOnScreen => _bannersOnScreen.Count;

    /// <summary>
    /// Puts a full-screen ad up; it owns the pointer and the keyboard until closed. False (with a log line) while
    /// another is up. <paramref name="onReward"/> is raised when a clip ran to its end, <paramref name="onClosed"/>
    /// when the player closed it.
    /// </summary>
    internal bool ShowFullScreen(HouseAdScreenKind kind, string adUnitId, Action? onReward, Action onClosed)
    {
        if (_screen is not null)
        {
            Log.Write($"House ad {adUnitId} not shown: another ad is on screen");
            return false;
        }
        _screen = new HouseAdScreen(_engine, kind, NextCreative(), _engine.Time.RealSeconds,
            onReward is null ? null : () => Raise(onReward),
            () =>
            {
                _screen = null;
                Raise(onClosed);
            });
        return true;
    }

    internal void BannerShown(HouseBanner banner) => _bannersOnScreen.Add(banner);

    internal void BannerRemoved(HouseBanner banner) => _bannersOnScreen.Remove(banner);
}
