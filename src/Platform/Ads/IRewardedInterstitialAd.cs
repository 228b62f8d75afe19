namespace Platform.Ads;

/// <summary>A loaded rewarded interstitial, handed over by <see cref="IAdNetwork.LoadRewardedInterstitial"/>.</summary>
public interface IRewardedInterstitialAd
{
    /// <summary>The player closed the shown ad.</summary>
    event EventHandler? OnAdClosed;

    /// <summary>Shows the ad; <paramref name="onReward"/> is called, possibly on another thread, when it ran to its end.</summary>
    void Show(Action<Reward> onReward);

    void Destroy();
}
