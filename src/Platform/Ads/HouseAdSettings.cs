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
    /// Each callback runs on a thread of its own while the main thread waits for it: still off the main thread, but
    /// a headless run, whose frames race ahead of the wall clock, then sees every answer in the same frame each time.
    /// </summary>
    public bool WaitForCallbacks { get; init; }

    /// <summary>
    /// How callbacks and events reach their handlers (over <see cref="WaitForCallbacks"/>). Null: on a thread-pool thread, as a real SDK may call back.
    /// Tests pass their own to choose the thread and the moment.
    /// </summary>
    public Action<Action>? Raise { get; init; }
}
