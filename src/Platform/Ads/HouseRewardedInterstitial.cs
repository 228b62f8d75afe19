/*
 * Shows a clip through the network and, once it has run to its end, passes a fixed reward of 1 to
 * the handler given to Show.
 */
namespace Platform.Ads;

/// <summary>A loaded rewarded interstitial of the house network: a clip, shown once.</summary>
internal sealed class HouseRewardedInterstitial(HouseAdNetwork network, string adUnitId) : HouseAd(network, adUnitId), IRewardedInterstitialAd
{
    public event EventHandler? OnAdClosed;

    public void Show(Action<Reward> onReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        if (State is AdState.Shown or AdState.Destroyed) return;
        // Marked as shown only when the network accepted it; a refusal leaves the state alone, so
        // Show can be tried again.
        if (Network.ShowFullScreen(HouseAdScreenKind.Clip, AdUnitId, () => onReward(new Reward("reward", 1)), () => OnAdClosed?.Invoke(this, EventArgs.Empty)))
            State = AdState.Shown;
    }

    public void Destroy() => State = AdState.Destroyed;
}
