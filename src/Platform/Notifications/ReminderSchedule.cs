namespace Platform.Notifications;

/// <summary>What the notification service keeps between runs: channels, pending reminders and the desktop ids of shown ones.</summary>
public sealed class ReminderSchedule
{
    public List<NotificationChannel> Channels { get; } = new();
    public List<PendingReminder> Pending { get; } = new();
    public List<uint> ShownIds { get; } = new();
    public int NextId { get; set; } = 1;
}
