using Platform.Logging;

namespace Platform.Notifications;

/// <summary>Headless runs: a reminder that would come up on the desktop is written to the log instead.</summary>
public sealed class LoggedNotificationPresenter : INotificationPresenter
{
    private readonly Log _log;

    public LoggedNotificationPresenter(Log log) => _log = log;

    public event Action<int>? Activated { add { } remove { } }

    public void Show(int reminderId, string title, string body, string icon) => _log.Write($"Reminder shown: {title}: {body}");

    public void CloseAll(IReadOnlyCollection<uint> shownIds) { }

    public IReadOnlyList<uint> TakeShownIds() => Array.Empty<uint>();

    public void Flush(TimeSpan timeout) { }
}
