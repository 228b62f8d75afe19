namespace Platform.Ads;

/// <summary>A rewarded video: as an interstitial, and it reports the reward when watched to its end.</summary>
public interface IRewardedVideoAd : IInterstitialAd
{
    /// <summary>The video ran to its end; raised before the player closes it, possibly on another thread.</summary>
    event EventHandler<Reward>? OnUserEarnedReward;
}
