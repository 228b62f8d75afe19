namespace Platform.Ads;

/// <summary>A loaded app-open ad, handed over by <see cref="IAdNetwork.LoadAppOpen"/>.</summary>
public interface IAppOpenAd
{
    /// <summary>The player closed the shown ad.</summary>
    event EventHandler? OnAdClosed;

    void Show();

    void Destroy();
}
