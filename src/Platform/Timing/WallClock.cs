namespace Platform.Timing;

/// <summary>
/// The calendar time the game sees: the moment the run started plus the real time that has passed since, in the
/// time zone the run started in. Reading it through the engine rather than the system keeps a run reproducible:
/// a replay starts its clock where the recording's started.
/// </summary>
public sealed class WallClock
{
    private readonly EngineTime _time;

    public WallClock(EngineTime time, DateTimeOffset startedAt)
    {
        _time = time;
        StartedAt = startedAt;
    }

    /// <summary>When the run started, with the offset of its time zone.</summary>
    public DateTimeOffset StartedAt { get; set; }

    public DateTimeOffset Now => StartedAt + TimeSpan.FromSeconds(_time.RealSeconds);

    /// <summary>The local time of day and date, in the zone the run started in.</summary>
    public DateTime LocalNow => Now.DateTime;
}
