/*
 * Drives the reminder component through focus changes, shutdown and restarts, with a clock the
 * tests move by hand. Run builds a new log, service and engine over the same schedule file, so a
 * second call in one test behaves like the next launch of the game. Tests then call NotifyFocus or
 * Shutdown, advance _now, and read Pending, ShowDue or the log lines. The static _instance is
 * cleared before each run and after each test, since a leftover copy would make the new component
 * count as a duplicate.
 */
using Game.Services;
using Platform;
using Platform.Logging;
using Platform.Notifications;
using Platform.Scenes;

namespace Game.Tests.Services;

public sealed class NotificationAndroidTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string _dir = Directory.CreateTempSubdirectory("reminders").FullName;
    /// <summary>
    /// The service reads this through the lambda given in Run, so adding to it moves the service's
    /// time at once, without waiting.
    /// </summary>
    private DateTimeOffset _now = new(2026, 5, 4, 20, 0, 0, TimeSpan.FromHours(2));

    public NotificationAndroidTests() => NotificationAndroid._instance = null;

    public void Dispose()
    {
        NotificationAndroid._instance = null;
        Directory.Delete(_dir, recursive: true);
    }

    private sealed class Scene(Action<Platform.Objects.Scene> build) : SceneBuilder
    {
        public override string Name => "Reminders";
        public override void Build(Platform.Objects.Scene scene) => build(scene);
    }

    /// <summary>A fresh run of the game on the same data folder: the component in its scene, started and one frame run.</summary>
    private (Engine Engine, NotificationService Service) Run(params string[] texts)
    {
        NotificationAndroid._instance = null;
        var log = new Log();
        var service = new NotificationService(new ReminderScheduleFile(Path.Combine(_dir, ReminderScheduleFile.FileName), log),
            new LoggedNotificationPresenter(log), () => _now, log);
        var engine = new Engine(new SceneBuilder[]
        {
            new Scene(s => s.CreateObject("NotificationAndroid").AddComponent<NotificationAndroid>(n =>
            {
                n.Title = "Dig Site";
                n.Notificationtext = texts;
                n.repeatTimeInHours = 24;
            })),
        }, log: log) { RethrowErrors = true };
        engine.Services.Set(service);
        // Reminders that fall due during play are noticed only as frames run, because Tick is
        // called from this engine system.
        engine.AddSystem(EngineSystem.Reminders, () => service.Tick(engine.Time.UnscaledDeltaSeconds));
        engine.Start(0);
        engine.Frame(Frame);
        return (engine, service);
    }

    [Fact]
    public void Leaving_and_coming_straight_back_leaves_no_reminder_and_logs_each_change_of_focus()
    {
        var (engine, service) = Run("dig");

        engine.NotifyFocus(false);
        Assert.Single(service.Pending);
        engine.NotifyFocus(true);

        Assert.Empty(service.Pending);
        Assert.Equal(new[] { "has focus true Start", "has focus false", "has focus true" },
            engine.Log.Lines.Where(l => l.StartsWith("has focus", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_player_away_is_reminded_a_day_after_leaving_and_every_day_after_with_the_one_text()
    {
        var (engine, service) = Run("The sand pile has grown.");
        engine.NotifyFocus(false);

        var reminder = Assert.Single(service.Pending);
        Assert.Equal(("Dig Site", "channel_id", "my_custom_icon_id", "my_custom_large_icon_id"),
            (reminder.Notification.Title, reminder.Notification.ChannelId, reminder.Notification.SmallIcon, reminder.Notification.LargeIcon));
        Assert.Equal(NotificationAndroid.Channel, Assert.Single(service.Channels));

        // Half an hour short of the 24-hour delay, so nothing may be due yet.
        _now += TimeSpan.FromHours(23.5);
        Assert.Empty(service.ShowDue());
        var shown = new List<ReceivedNotification>();
        for (int day = 0; day < 3; day++)
        {
            // The first step adds the missing half hour (23.5 + 0.5 = 24) and the later ones a
            // full day each, so one reminder is shown at 24, 48 and 72 hours.
            _now += TimeSpan.FromHours(day == 0 ? 0.5 : 24);
            shown.AddRange(service.ShowDue());
        }
        Assert.Equal(3, shown.Count);
        Assert.All(shown, n => Assert.Equal("The sand pile has grown.", n.Body));
    }

    [Fact]
    public void Quitting_after_a_focus_loss_leaves_two_reminders_and_the_next_start_clears_both()
    {
        var (engine, service) = Run("dig", "load", "park");
        engine.NotifyFocus(false);
        engine.Shutdown();
        // The focus loss schedules one reminder and the shutdown another. The single "has focus
        // false" line below shows that the shutdown does not go through the focus path.
        Assert.Equal(2, service.Pending.Count);
        Assert.Single(engine.Log.Lines, l => l == "has focus false");

        // The second run reads the schedule file the first one left in _dir, so an empty Pending
        // means that starting cleared the stored reminders.
        var (_, next) = Run("dig", "load", "park");
        Assert.Empty(next.Pending);
    }

    [Fact]
    public void With_no_texts_nothing_is_scheduled()
    {
        var (engine, service) = Run();
        // Run() passes an empty array, so both scheduling paths, focus loss and shutdown, are
        // tried with no text to pick from.
        engine.NotifyFocus(false);
        engine.Shutdown();
        Assert.Empty(service.Pending);
    }

    [Fact]
    public void A_reminder_coming_due_while_the_game_runs_is_logged_and_a_second_copy_removes_itself()
    {
        var (engine, service) = Run("dig");
        engine.NotifyFocus(false);
        var copy = engine.Scenes.Active.CreateObject("NotificationAndroid");
        copy.AddComponent<NotificationAndroid>();
        engine.Frame(Frame);
        Assert.True(copy.IsDestroyed);

        // No focus gain comes between this loss and the earlier one, so the first reminder is
        // still pending and two are received below.
        engine.NotifyFocus(false);
        _now += TimeSpan.FromHours(24);
        // Seventy frames of 1/60 s give Tick about 1.17 s of engine time, while the reminder clock
        // has already jumped a day.
        for (int i = 0; i < 70; i++) engine.Frame(Frame);

        var received = engine.Log.Lines.Where(l => l.StartsWith("Notification received : ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, received.Count);
        Assert.Contains("\n\n Notification received: \n .Title: Dig Site\n .Body: dig\n .Channel: channel_id", received[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_started_from_a_reminder_says_so_when_it_next_schedules()
    {
        var (engine, service) = Run("dig");
        // Opening from a reminder is only noted here; the log line is looked for after the focus
        // loss has made the component schedule.
        service.OpenedFromReminder();
        engine.NotifyFocus(false);
        Assert.Contains("App was opened with notification", engine.Log.Lines);
    }
}
