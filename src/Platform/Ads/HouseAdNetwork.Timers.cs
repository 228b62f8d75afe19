namespace Platform.Ads;

public sealed partial class HouseAdNetwork
{
    private readonly List<(double DueRealSeconds, Action Run)> _timers = new();
    private readonly List<(double DueRealSeconds, Action Run)> _dueNow = new();

    /// <summary>Loads waiting for their delay to pass.</summary>
    public int PendingLoads => _timers.Count;

    /// <summary>
    /// Starts one load: after a short delay, on the main thread, <paramref name="done"/> gets null on success or the
    /// error. It decides the outcome only; raising the events is the caller's.
    /// </summary>
    internal void Load(string format, string adUnitId, AdSize? size, Action<AdError?> done)
    {
        _requests.Add(new HouseAdRequest(format, adUnitId, size));
        After(NextDelay(), () => done(Fails(adUnitId) ? new AdError($"No house ad for {adUnitId}") : null));
    }

    private bool Fails(string adUnitId) => _noAds || _failing.Contains(adUnitId);

    private void After(float realSeconds, Action run) => _timers.Add((_engine.Time.RealSeconds + realSeconds, run));

    /// <summary>Start of every frame: due timers in the order they were set, then the ad on screen.</summary>
    private void Tick()
    {
        double now = _engine.Time.RealSeconds;
        _dueNow.Clear();
        for (int i = 0; i < _timers.Count; i++)
            if (_timers[i].DueRealSeconds <= now + 1e-9) _dueNow.Add(_timers[i]);
        _timers.RemoveAll(t => t.DueRealSeconds <= now + 1e-9);
        foreach (var (_, run) in _dueNow) run();
        _screen?.Update(now);
    }
}
