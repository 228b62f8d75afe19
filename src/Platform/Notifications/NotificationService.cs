using Platform.Logging;

namespace Platform.Notifications;

/// <summary>
/// The game's local reminders on the desktop. The schedule (channels, pending reminders, ids of shown ones)
/// lives in <see cref="ReminderScheduleFile"/>, so it outlasts the game; a reminder comes up through the
/// presenter when it comes due, either while the game runs (checked about once a second of real time, on the
/// main thread, which also raises <see cref="OnNotificationReceived"/>) or from a separate <c>--remind</c> run.
/// A repeating reminder moves on by whole intervals, so one left for days comes up once, not once per missed day.
/// </summary>
public sealed class NotificationService
{
    private const double CheckEverySeconds = 1.0;

    private readonly ReminderScheduleFile _file;
    private readonly INotificationPresenter _presenter;
    private readonly Func<DateTimeOffset> _now;
    private readonly Log _log;
    private readonly ReminderSchedule _schedule;
    private readonly System.Collections.Concurrent.ConcurrentQueue<int> _activated = new();
    private readonly ManualResetEventSlim _anyActivation = new();
    private double _sinceCheckSeconds;

    /// <param name="now">The local clock; tests pass their own.</param>
    public NotificationService(ReminderScheduleFile file, INotificationPresenter presenter, Func<DateTimeOffset> now, Log log)
    {
        _file = file;
        _presenter = presenter;
        _now = now;
        _log = log;
        _schedule = file.Load();
        _presenter.Activated += id =>
        {
            _activated.Enqueue(id);
            _anyActivation.Set();
        };
    }

    /// <summary>Raised on the main thread when a reminder comes due while the game runs.</summary>
    public event Action<ReceivedNotification>? OnNotificationReceived;

    /// <summary>The reminder the game was opened from (its default action, or <c>--from-reminder</c>), if any.</summary>
    public ReceivedNotification? LastNotificationIntent { get; private set; }

    /// <summary>The local time now, as this service sees it.</summary>
    public DateTimeOffset Now => _now();

    public IReadOnlyList<PendingReminder> Pending => _schedule.Pending;
    public IReadOnlyList<NotificationChannel> Channels => _schedule.Channels;

    /// <summary>Adds or replaces a channel; registering the same one again changes nothing.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        int at = _schedule.Channels.FindIndex(c => c.Id == channel.Id);
        if (at >= 0 && _schedule.Channels[at] == channel) return;
        if (at >= 0) _schedule.Channels[at] = channel;
        else _schedule.Channels.Add(channel);
        _file.Save(_schedule);
    }

    /// <summary>Schedules a reminder on a registered channel and returns its id, or -1 when the channel is unknown.</summary>
    public int SendNotification(LocalNotification notification)
    {
        if (_schedule.Channels.All(c => c.Id != notification.ChannelId))
        {
            _log.Write($"Reminder not scheduled: no channel '{notification.ChannelId}'");
            return -1;
        }
        int id = _schedule.NextId++;
        _schedule.Pending.Add(new PendingReminder(id, notification, notification.FireTime));
        _file.Save(_schedule);
        return id;
    }

    public void CancelAllScheduledNotifications()
    {
        if (_schedule.Pending.Count == 0) return;
        _schedule.Pending.Clear();
        _file.Save(_schedule);
    }

    /// <summary>Takes every reminder the game showed off the desktop, including ones shown while it was closed.</summary>
    public void CancelAllDisplayedNotifications()
    {
        KeepShownIds();
        if (_schedule.ShownIds.Count == 0) return;
        _presenter.CloseAll(_schedule.ShownIds.ToArray());
        _schedule.ShownIds.Clear();
        _file.Save(_schedule);
    }

    /// <summary>Marks this run as opened from a reminder (the command line's <c>--from-reminder</c>).</summary>
    public void OpenedFromReminder(int id = 0, string title = "", string body = "", string channelId = "")
        => LastNotificationIntent = new ReceivedNotification(id, title, body, channelId);

    /// <summary>
    /// Shows every reminder whose time has come, moves repeating ones on past now and drops the others.
    /// Returns what was shown.
    /// </summary>
    public IReadOnlyList<ReceivedNotification> ShowDue()
    {
        var now = _now();
        var shown = new List<ReceivedNotification>();
        for (int i = 0; i < _schedule.Pending.Count; i++)
        {
            var reminder = _schedule.Pending[i];
            if (reminder.NextFire > now) continue;
            var n = reminder.Notification;
            _presenter.Show(reminder.Id, n.Title, n.Body, n.SmallIcon);
            shown.Add(new ReceivedNotification(reminder.Id, n.Title, n.Body, n.ChannelId));
            if (n.RepeatInterval is { } every)
            {
                long missed = (now - reminder.NextFire).Ticks / every.Ticks + 1;
                _schedule.Pending[i] = reminder with { NextFire = reminder.NextFire + TimeSpan.FromTicks(every.Ticks * missed) };
            }
            else
            {
                _schedule.Pending.RemoveAt(i--);
            }
        }
        if (shown.Count > 0) _file.Save(_schedule);
        return shown;
    }

    /// <summary>Waits for reminders still on their way to the desktop and keeps their ids; returns how many reached it.</summary>
    public int FinishShowing(TimeSpan timeout)
    {
        _presenter.Flush(timeout);
        return KeepShownIds();
    }

    /// <summary>
    /// Blocks up to <paramref name="timeout"/> until the player clicks a reminder this run showed (a <c>--remind</c>
    /// run, which has no frames); true when one was clicked.
    /// </summary>
    public bool WaitForClick(TimeSpan timeout) => _anyActivation.Wait(timeout);

    /// <summary>Called once a frame on the main thread with the frame's real time.</summary>
    public void Tick(double realDeltaSeconds)
    {
        while (_activated.TryDequeue(out int id))
        {
            var reminder = _schedule.Pending.FirstOrDefault(r => r.Id == id)?.Notification;
            OpenedFromReminder(id, reminder?.Title ?? "", reminder?.Body ?? "", reminder?.ChannelId ?? "");
        }
        _sinceCheckSeconds += realDeltaSeconds;
        if (_sinceCheckSeconds < CheckEverySeconds) return;
        _sinceCheckSeconds = 0;
        KeepShownIds();
        foreach (var received in ShowDue()) OnNotificationReceived?.Invoke(received);
    }

    private int KeepShownIds()
    {
        var ids = _presenter.TakeShownIds();
        if (ids.Count == 0) return 0;
        _schedule.ShownIds.AddRange(ids);
        _file.Save(_schedule);
        return ids.Count;
    }
}
