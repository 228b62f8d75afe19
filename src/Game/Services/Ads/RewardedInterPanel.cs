using Platform.Objects;
using Platform.Routines;
using Platform.UI;

namespace Game.Services.Ads;

/// <summary>
/// The countdown offer of a rewarded interstitial: each time it is shown it counts "Ads Starting in 5 sec" down to 1,
/// one line per second of real time (so also while the game is paused), then asks the manager to show the ad and
/// hides itself. <see cref="Nothanks"/> declines: it stops the count and, when <see cref="NothankAd"/> is set, shows
/// an interstitial instead.
/// </summary>
public sealed class RewardedInterPanel : Component
{
    public const int CountdownSeconds = 5;

    /// <summary>The countdown line.</summary>
    public Text? msg;

    /// <summary>The offer line, supplied by the caller.</summary>
    public Text? RewardMsg;

    /// <summary>Seconds left.</summary>
    public int i = CountdownSeconds;

    /// <summary>The reward to grant when the ad has run to its end.</summary>
    public Action? Reward;

    /// <summary>Show an interstitial when the player declines.</summary>
    public bool NothankAd = true;

    public override void OnEnable() => StartRoutine(Countdown(), nameof(Countdown));

    private IEnumerator<Wait> Countdown()
    {
        while (i > 0)
        {
            if (msg is not null) msg.Content = "Ads Starting in " + i + " sec";
            yield return Wait.RealSeconds(1f);
            i--;
        }
        AdsManagerWrapper.Instance?.ShowRewardedInterStitial(Reward);
        i = CountdownSeconds;
        SceneObject.SetActive(false);
    }

    /// <summary>The decline button.</summary>
    public void Nothanks()
    {
        StopRoutine(nameof(Countdown));
        i = CountdownSeconds;
        if (NothankAd) AdsManagerWrapper.Instance?.ShowInterstitial();
        SceneObject.SetActive(false);
    }
}
