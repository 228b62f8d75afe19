/*
 * Checks how reminders are scheduled, shown, stored and clicked, with a hand-moved clock and a
 * recording presenter in place of real time and a desktop. Open builds a new service over the same
 * schedule file, clock and presenter, so calling it again within a test plays a later run of the
 * game. A channel has to be registered before a reminder can be sent on it. The temporary folder
 * belongs to one test instance and is deleted with it.
 */
using Platform.Logging;
using Platform.Notifications;

namespace Platform.Tests.Notifications;

public sealed class NotificationServiceTests : IDisposable
{
    private static readonly NotificationChannel Channel = new("channel_id", "Default Channel", "Generic notifications", 3);
    private readonly string _folder = Directory.CreateTempSubdirectory("reminders-").FullName;
    private readonly ManualClock _clock = new();
    private readonly RecordingPresenter _presenter = new();
    private readonly Log _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string SchedulePath => Path.Combine(_folder, ReminderScheduleFile.FileName);

    private NotificationService Open() => new(new ReminderScheduleFile(SchedulePath, _log), _presenter, () => _clock.Now, _log);

    /// <summary>
    /// FireTime is worked out from the clock at the moment of the call, so a test must build the
    /// reminder before it advances the clock.
    /// </summary>
    private LocalNotification Daily(string body) => new()
    {
        Title = "Dig Site",
        Body = body,
        SmallIcon = "icon",
        FireTime = _clock.Now + TimeSpan.FromHours(24),
        RepeatInterval = TimeSpan.FromHours(24),
        ChannelId = Channel.Id,
    };

    [Fact]
    public void A_repeating_reminder_comes_due_after_its_interval_and_then_once_per_interval()
    {
        var service = Open();
        service.RegisterChannel(Channel);
        service.SendNotification(Daily("dig"));

        _clock.Advance(TimeSpan.FromHours(23.9));
        Assert.Empty(service.ShowDue());
        // 23.9 h plus 0.1 h lands exactly on the fire time, so this also pins that a reminder is
        // due at that instant and not only after it.
        _clock.Advance(TimeSpan.FromHours(0.1));
        Assert.Single(service.ShowDue());
        // The clock has not moved, so a second look must find nothing: showing the reminder
        // already pushed its next time on by a day.
        Assert.Empty(service.ShowDue());
        _clock.Advance(TimeSpan.FromHours(24));
        Assert.Single(service.ShowDue());

        // A week away brings one reminder, not seven, and the next one stays on the daily beat.
        _clock.Advance(TimeSpan.FromDays(7));
        // The clock now stands 48 + 168 = 216 h after the start, a whole number of days, so the
        // next fire time is 240 h, or one day from now.
        Assert.Single(service.ShowDue());
        Assert.Equal(_clock.Now + TimeSpan.FromHours(24), service.Pending.Single().NextFire);
        Assert.Equal(3, _presenter.Shown.Count);
    }

    [Fact]
    public void The_schedule_outlasts_the_run_and_shown_reminders_are_closed_by_a_later_one()
    {
        var first = Open();
        first.RegisterChannel(Channel);
        first.SendNotification(Daily("dig"));
        _clock.Advance(TimeSpan.FromHours(25));
        first.ShowDue();
        // Called before the next Open so that this run's shown ids are on record for the later
        // service to close.
        first.FinishShowing(TimeSpan.Zero);

        var later = Open();
        // The reminder was shown once already but repeats, so it stays pending in the reloaded
        // schedule.
        Assert.Single(later.Pending);
        later.CancelAllDisplayedNotifications();
        later.CancelAllScheduledNotifications();
        // 100 is the first desktop id the presenter hands out, not the id of the reminder.
        Assert.Equal(new uint[] { 100 }, _presenter.Closed);

        var afterThat = Open();
        Assert.Empty(afterThat.Pending);
        afterThat.CancelAllDisplayedNotifications();
        // The count stays at one because the earlier close also cleared the stored ids; a third
        // run must not close 100 again.
        Assert.Single(_presenter.Closed);
    }

    [Fact]
    public void A_reminder_on_an_unknown_channel_is_not_scheduled()
    {
        var service = Open();
        // No channel was registered here, so the send is refused with -1 in place of an id.
        Assert.Equal(-1, service.SendNotification(Daily("dig")));
        Assert.Empty(service.Pending);
    }

    [Fact]
    public void Due_reminders_while_running_raise_the_received_event_and_a_click_marks_the_run_as_opened_from_it()
    {
        var service = Open();
        service.RegisterChannel(Channel);
        int id = service.SendNotification(Daily("dig"));
        var received = new List<ReceivedNotification>();
        service.OnNotificationReceived += received.Add;

        _clock.Advance(TimeSpan.FromHours(24));
        // Elapsed time adds up across ticks: the reminder is already due, but the first 0.5 is not
        // enough for a check and the second brings the sum to 1.
        service.Tick(0.5);
        Assert.Empty(received);
        service.Tick(0.5);
        Assert.Equal(new ReceivedNotification(id, "Dig Site", "dig", "channel_id"), Assert.Single(received));

        Assert.Null(service.LastNotificationIntent);
        _presenter.Click(id);
        // A tick of zero elapsed time is enough to take up a click, unlike the check for due
        // reminders above.
        service.Tick(0);
        Assert.Equal(id, service.LastNotificationIntent?.Id);
    }

    [Fact]
    public void A_run_that_only_shows_reminders_hears_a_click_on_one_it_showed()
    {
        var service = Open();
        service.RegisterChannel(Channel);
        int id = service.SendNotification(Daily("dig"));
        _clock.Advance(TimeSpan.FromHours(24));
        service.ShowDue();
        Assert.Equal(1, service.FinishShowing(TimeSpan.Zero));

        // A zero timeout only polls: false while there is no click, then true for one that came
        // before the wait began.
        Assert.False(service.WaitForClick(TimeSpan.Zero));
        _presenter.Click(id);
        Assert.True(service.WaitForClick(TimeSpan.Zero));
    }

    /// <summary>
    /// Each entry breaks the schedule in its own way: text that is not JSON, an empty file, Format
    /// 2, a pending entry with no Notification, a repeat interval of minus one hour, Format as a
    /// string, and an array at the root. The fourth and fifth are well-formed JSON, so parsing
    /// alone does not catch them.
    /// </summary>
    public static TheoryData<string> DamagedSchedules => new()
    {
        "not json at all",
        "",
        "{\"Format\":2,\"NextId\":1}",
        "{\"Format\":1,\"NextId\":1,\"Pending\":[{\"Id\":1,\"NextFire\":\"2026-03-01T18:00:00+01:00\"}]}",
        "{\"Format\":1,\"NextId\":1,\"Pending\":[{\"Id\":1,\"NextFire\":\"2026-03-01T18:00:00+01:00\",\"Notification\":{\"Title\":\"t\",\"Body\":\"b\",\"FireTime\":\"2026-03-01T18:00:00+01:00\",\"RepeatInterval\":\"-01:00:00\",\"ChannelId\":\"c\"}}]}",
        "{\"Format\":\"1\"}",
        "[1,2,3]",
    };

    [Theory]
    [MemberData(nameof(DamagedSchedules))]
    public void A_damaged_schedule_is_set_aside_with_one_line_and_the_game_starts_with_none(string content)
    {
        // The bad content has to be on disk before Open, which is where the schedule is read.
        File.WriteAllText(SchedulePath, content);

        var service = Open();

        Assert.Empty(service.Pending);
        Assert.False(File.Exists(SchedulePath));
        // The file is renamed and not deleted, so its content can still be looked at.
        Assert.Single(Directory.GetFiles(_folder, ReminderScheduleFile.FileName + ".damaged-*"));
        Assert.Single(_log.Lines, l => l.Contains("was damaged", StringComparison.Ordinal));
        // Registering a channel saves the schedule, which shows that the freed path can be written
        // again.
        service.RegisterChannel(Channel);
        Assert.True(File.Exists(SchedulePath));
    }

    [Fact]
    public void A_link_left_at_the_temporary_file_is_replaced_not_written_through()
    {
        string target = Path.Combine(_folder, "elsewhere.txt");
        File.WriteAllText(target, "keep me");
        // Saving goes through this ".tmp" path. Opening it for writing as it stands would follow
        // the link and overwrite elsewhere.txt.
        File.CreateSymbolicLink(SchedulePath + ".tmp", target);

        Open().RegisterChannel(Channel);

        Assert.Equal("keep me", File.ReadAllText(target));
        // A fresh service finds the channel, so the save did reach the schedule file despite the
        // link.
        Assert.Single(Open().Channels);
    }
}
