using Platform;
using Platform.Desktop.Devices;
using Platform.Devices;
using Platform.Host;
using Platform.Logging;
using Platform.Notifications;

namespace App;

/// <summary>The reminder service of a run: desktop notifications when there is a desktop to show them on, the log otherwise.</summary>
internal static class Reminders
{
    public const string AppName = "Dig Site";

    public static NotificationService Create(string dataDirectory, Log log, bool onDesktop, Action<string> report)
    {
        INotificationPresenter presenter = onDesktop ? new FreedesktopNotifier(AppName, IconFor, report) : new LoggedNotificationPresenter(log);
        var file = new ReminderScheduleFile(Path.Combine(dataDirectory, ReminderScheduleFile.FileName), log);
        return new NotificationService(file, presenter, static () => DateTimeOffset.Now, log);
    }

    /// <summary>Runs the service's due check once a frame, on the main thread.</summary>
    public static void Attach(Engine engine, NotificationService service, RunOptions options)
    {
        if (options.FromReminder) service.OpenedFromReminder();
        engine.Services.Set(service);
        engine.AddSystem(EngineSystem.Reminders, () => service.Tick(engine.Time.UnscaledDeltaSeconds));
    }

    /// <summary>How long a <c>--remind</c> run stays to hear a click on what it showed.</summary>
    public static readonly TimeSpan ClickWait = TimeSpan.FromSeconds(60);

    /// <summary>
    /// <c>--remind</c>: shows what has come due and keeps the schedule moving; when a reminder reached the desktop
    /// it stays a while, and a click on it starts the game (this program, as started from a reminder).
    /// </summary>
    public static int ShowDue(string dataDirectory, Log log, IProcessLauncher launcher)
    {
        var service = Create(dataDirectory, log, onDesktop: true, log.Write);
        var shown = service.ShowDue();
        int reached = service.FinishShowing(TimeSpan.FromSeconds(5));
        log.Write(shown.Count == 0 ? "No reminder is due" : $"Reminders due: {shown.Count}, on the desktop: {reached}");
        if (reached == 0 || !service.WaitForClick(ClickWait)) return HostLoop.ExitOk;
        if (Environment.ProcessPath is not { } game) return HostLoop.ExitOk;
        if (launcher.Start(game, new[] { "--from-reminder", "--save-dir", dataDirectory }) is { } error)
            log.Write($"The game could not be started from the reminder: {error}");
        return HostLoop.ExitOk;
    }

    /// <summary>The game's icons ship beside the program; the server takes them as file addresses.</summary>
    private static string IconFor(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Icons", name + ".png");
        return File.Exists(path) ? new Uri(path).AbsoluteUri : "";
    }
}
