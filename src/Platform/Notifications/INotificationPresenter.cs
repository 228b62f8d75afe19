namespace Platform.Notifications;

/// <summary>
/// Puts a reminder on the desktop and takes it away again. Calls come from the main thread and must not block
/// it; <see cref="Flush"/> waits for what is still on its way (used by a run that exits right after).
/// </summary>
public interface INotificationPresenter
{
    /// <summary>Shows a reminder (on its way when this returns; <see cref="TakeShownIds"/> later has its desktop id).</summary>
    void Show(int reminderId, string title, string body, string icon);

    /// <summary>Closes every reminder this presenter showed, in this run or an earlier one (by the ids kept in the schedule).</summary>
    void CloseAll(IReadOnlyCollection<uint> shownIds);

    /// <summary>Desktop ids of reminders shown since the last call, taken out of the presenter.</summary>
    IReadOnlyList<uint> TakeShownIds();

    /// <summary>Raised, on any thread, with the reminder id when the player clicks a reminder this presenter showed.</summary>
    event Action<int>? Activated;

    /// <summary>Waits up to <paramref name="timeout"/> for calls still on their way.</summary>
    void Flush(TimeSpan timeout);
}
