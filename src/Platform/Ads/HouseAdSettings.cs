namespace Platform.Ads;

/// <summary>How the house network behaves in one run.</summary>
public sealed record HouseAdSettings
{
    /// <summary>Identifiers whose loads fail, so the waterfall can be watched (<c>--ads-fail</c>).</summary>
    public IReadOnlyCollection<string> FailingIds { get; init; } = Array.Empty<string>();

    /// <summary>Every load fails (<c>--no-ads</c>).</summary>
    public bool NoAds { get; init; }

    /// <summary>Seeds the load delays, so a run can be repeated.</summary>
    public int Seed { get; init; } = 7;

    /// <summary>
    /// How callbacks and events reach their handlers. Null: each on a thread of its own, as a real SDK may call back,
    /// while the main thread waits for it, so every run (a headless one racing ahead of the wall clock, a replay)
    /// meets every answer in the same frame. Tests pass their own to choose the thread and the moment.
    /// </summary>
    public Action<Action>? Raise { get; init; }
}
