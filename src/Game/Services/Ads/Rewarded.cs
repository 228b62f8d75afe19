using Platform.Ads;

namespace Game.Services.Ads;

/// <summary>
/// A rewarded-video unit. The SDK reports the reward from its own thread; that only sets <see cref="isRewarded"/>,
/// and the reward action runs in this unit's next <see cref="Update"/>, on the main thread, once per reward.
/// </summary>
public sealed class Rewarded : AdUnit
{
    public IRewardedVideoAd? AdView;

    /// <summary>A reward was earned and not yet delivered; written by the SDK's thread.</summary>
    public volatile bool isRewarded;

    /// <summary>The caller's reward action.</summary>
    public Action? RewardHandle;

    private readonly EventHandler _loaded;
    private readonly EventHandler<AdError> _failed;
    private readonly EventHandler _closed;
    private readonly EventHandler<Reward> _earned;

    public Rewarded()
    {
        _loaded = OnMainThread(sender => { if (sender == AdView) AdLoaded(); });
        _failed = OnMainThread<AdError>((sender, error) => { if (sender == AdView) AdFailedtoLoad(error); });
        _closed = OnMainThread(sender => { if (sender == AdView) AdClosed(); });
        _earned = RewardedCompleted;
    }

    public override void LoadAd()
    {
        if (!TryCurrentId(out string id, out var network)) return;
        AdLoading = true;
        if (AdView is not null) AdView.OnAdFailedToLoad -= _failed;
        Log("Rewarded Loading with ID Number" + AdCount);
        AdView = network.CreateRewardedVideo(id);
        AdView.OnAdClosed += _closed;
        AdView.OnAdFailedToLoad += _failed;
        AdView.OnAdLoaded += _loaded;
        AdView.LoadAd(new AdRequest());
    }

    public bool isAdAvailable()
    {
        if (AdView is not null && AdView.IsLoaded()) return true;
        if (!AdLoading) LoadAd();
        return false;
    }

    /// <summary>Shows a loaded video; with none loaded nothing is shown and <paramref name="_Reward"/> never runs.</summary>
    public void ShowAd(Action? _Reward)
    {
        isRewarded = false;
        Log("Rewarded Show Called");
        if (!isAdAvailable()) return;
        if (Manager is { } manager) manager.AdShown = true;
        RewardHandle = _Reward;
        AdView!.OnUserEarnedReward += _earned;
        AdView.Show();
    }

    /// <summary>Called by the SDK, on any thread: marks the reward for the next frame and does nothing else.</summary>
    public void RewardedCompleted(object? sender, Reward reward) => isRewarded = true;

    public override void Update()
    {
        if (!isRewarded) return;
        isRewarded = false;
        RewardHandle?.Invoke();
    }

    public void AdLoaded() => Log("Rewarded Loaded with ID Number" + AdCount);

    public void AdFailedtoLoad(AdError error) => Waterfall("Rewarded Failed to Load");

    public void AdClosed()
    {
        AdCount = 0;
        AdLoading = false;
        LoadAd();
    }
}
