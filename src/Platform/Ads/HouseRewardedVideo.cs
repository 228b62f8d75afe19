namespace Platform.Ads;

/// <summary>A rewarded video of the house network: a clip that reports the reward when it ran to its end.</summary>
internal sealed class HouseRewardedVideo(HouseAdNetwork network, string adUnitId)
    : HouseInterstitial(network, adUnitId, HouseAdScreenKind.Clip), IRewardedVideoAd
{
    public event EventHandler<Reward>? OnUserEarnedReward;

    protected override Action? RewardHandler() => () => OnUserEarnedReward?.Invoke(this, new Reward("reward", 1));
}
