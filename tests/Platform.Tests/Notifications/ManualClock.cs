namespace Platform.Tests.Notifications;

/// <summary>A local clock the test moves by hand.</summary>
internal sealed class ManualClock
{
    public DateTimeOffset Now { get; set; } = new(2026, 3, 1, 18, 0, 0, TimeSpan.FromHours(1));

    public void Advance(TimeSpan by) => Now += by;
}
