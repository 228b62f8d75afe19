namespace Platform.Notifications;

/// <summary>
/// A reminder as the game asks for it: what it says, when it first comes due (local time) and how often it
/// repeats after that (null: once).
/// </summary>
public sealed record LocalNotification
{
    public required string Title { get; init; }
    public required string Body { get; init; }
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public required DateTimeOffset FireTime { get; init; }
    public TimeSpan? RepeatInterval { get; init; }
    public required string ChannelId { get; init; }
}
