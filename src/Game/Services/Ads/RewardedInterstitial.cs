using Platform.Ads;

namespace Game.Services.Ads;

/// <summary>
/// A rewarded-interstitial unit, loaded by the SDK's static call. Showing drops the shown ad from the unit and
/// requests the next one at once. Its reward reaches the main thread as <see cref="Rewarded"/>'s does.
/// </summary>
public sealed class RewardedInterstitial : AdUnit
{
    public IRewardedInterstitialAd? AdView;

    /// <summary>A reward was earned and not yet delivered; written by the SDK's thread.</summary>
    public volatile bool isRewarded;

    public Action? RewardHandle;

    public override void LoadAd()
    {
        if (!TryCurrentId(out string id, out var network)) return;
        AdView = null;
        AdLoading = true;
        Log("RewardInterStitial Loading ID Number" + AdCount);
        network.LoadRewardedInterstitial(id, new AdRequest(), (ad, error) => HandOver(() => adLoadCallback(ad, error)));
    }

    /// <summary>The SDK's answer to a load, on the main thread: the ad, or the next step of the waterfall.</summary>
    public void adLoadCallback(IRewardedInterstitialAd? ad, AdError? error)
    {
        if (error is null && ad is not null) AdView = ad;
        else Waterfall("RewardInterStitial Failed to Load");
    }

    public bool IsAdAvailable()
    {
        if (AdView is not null) return true;
        if (!AdLoading) LoadAd();
        return false;
    }

    public void ShowAd(Action? _Reward)
    {
        if (AdView is null)
        {
            if (!AdLoading) LoadAd();
            return;
        }
        if (Manager is { } manager) manager.AdShown = true;
        RewardHandle = _Reward;
        Log("RewardInterStitial Showed");
        AdLoading = false;
        AdView.Show(RewardedCompleted);
        AdCount = 0;
        LoadAd();
    }

    /// <summary>Called by the SDK, on any thread: marks the reward for the next frame and does nothing else.</summary>
    public void RewardedCompleted(Reward reward) => isRewarded = true;

    public override void Update()
    {
        if (!isRewarded) return;
        isRewarded = false;
        RewardHandle?.Invoke();
    }
}
