namespace Platform.Ads;

/// <summary>The load state every house ad object shares; all on the main thread.</summary>
internal abstract class HouseAd(HouseAdNetwork network, string adUnitId)
{
    protected enum AdState { New, Loading, Loaded, Failed, Shown, Destroyed }

    protected HouseAdNetwork Network { get; } = network;
    protected string AdUnitId { get; } = adUnitId;
    protected AdState State { get; set; } = AdState.New;

    /// <summary>One load at a time; a destroyed ad hears nothing of a load it had started.</summary>
    protected void BeginLoad(string format, AdSize? size, Action<AdError?> done)
    {
        if (State is AdState.Loading or AdState.Destroyed) return;
        State = AdState.Loading;
        Network.Load(format, AdUnitId, size, error =>
        {
            if (State == AdState.Destroyed) return;
            State = error is null ? AdState.Loaded : AdState.Failed;
            done(error);
        });
    }

    public override string ToString() => $"{GetType().Name}({AdUnitId})";
}
