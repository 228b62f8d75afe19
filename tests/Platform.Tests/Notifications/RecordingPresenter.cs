/*
 * Keeps shown and closed notifications in plain lists and raises clicks synchronously on the
 * caller's thread, so a test can check results at once without waiting.
 */
using Platform.Notifications;

namespace Platform.Tests.Notifications;

/// <summary>Stands in for the desktop: remembers what was shown and closed, and hands out desktop ids from 100.</summary>
internal sealed class RecordingPresenter : INotificationPresenter
{
    private readonly Queue<uint> _fresh = new();
    private uint _nextId = 100;

    public List<(int Reminder, string Title, string Body, string Icon)> Shown { get; } = new();
    public List<uint> Closed { get; } = new();

    public event Action<int>? Activated;

    public void Show(int reminderId, string title, string body, string icon)
    {
        Shown.Add((reminderId, title, body, icon));
        _fresh.Enqueue(_nextId++);
    }

    public void CloseAll(IReadOnlyCollection<uint> shownIds) => Closed.AddRange(shownIds);

    /// <summary>
    /// Hands over the ids given out since the last call and forgets them, so an id is returned only
    /// once.
    /// </summary>
    public IReadOnlyList<uint> TakeShownIds()
    {
        var ids = _fresh.ToList();
        _fresh.Clear();
        return ids;
    }

    /// <summary>
    /// Nothing is left to wait for, because Show has finished its work when it returns.
    /// </summary>
    public void Flush(TimeSpan timeout) { }

    public void Click(int reminderId) => Activated?.Invoke(reminderId);
}
