namespace Platform.Timing;

/// <summary>
/// The calendar clock of one engine, for rules that count wall time across focus changes (the app-open pacing).
/// Game code reads it here, never from the system, so tests can set the time.
/// </summary>
public sealed class SystemClock
{
    /// <summary>Now in UTC; the host's clock unless a test replaces it.</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>The clock of <paramref name="engine"/>, made on first use and kept among its services.</summary>
    public static SystemClock Of(Engine engine)
    {
        if (engine.Services.Find<SystemClock>() is { } existing) return existing;
        var created = new SystemClock();
        engine.Services.Set(created);
        return created;
    }
}
