/*
 * Passes the scene's ad requests to the ads wrapper; without an instance each call does nothing,
 * so callers need no check.
 */
using Game.Services.Ads;
using Platform.Ads;

namespace Game.Hook.Gameplay;

public sealed partial class GamePlay
{
    public const string DoubleCoinsMessage = "Get 2X Coins ";

    private static AdsManagerWrapper? Ads => AdsManagerWrapper.Instance;

    public void hideallbaner()
    {
        Ads?.HideBanner();
        Ads?.HideRectBanner();
    }

    public void showbanner() => Ads?.ShowBanner(AdPosition.Top, AdSize.SmartBanner);

    public void showlargebanner() => Ads?.ShowRectBanner(AdPosition.BottomRight, AdSize.MediumRectangle);

    public void showIntersitial() => Ads?.ShowInterstitial();

    /// <summary>
    /// The callback pays totalcoins again, so setValue must have run first.
    /// </summary>
    public void showRewardedIntersitial() => Ads?.ShowRewardedInterStitialHandler(RewaredeIntersitialComplete, DoubleCoinsMessage, true);
}
