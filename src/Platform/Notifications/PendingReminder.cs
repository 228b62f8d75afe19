namespace Platform.Notifications;

/// <summary>A reminder in the schedule: its id, what was asked for, and when it next comes due.</summary>
public sealed record PendingReminder(int Id, LocalNotification Notification, DateTimeOffset NextFire);
