namespace Platform.Notifications;

/// <summary>A reminder that came due while the game was running.</summary>
public sealed record ReceivedNotification(int Id, string Title, string Body, string ChannelId);
