/*
 * Runs the built game as a separate process with a focus script, then checks the log lines it
 * printed and the reminder schedule it left on disk. The process must have exited before the
 * schedule is read, because the test judges what quitting leaves behind. Each test instance has
 * its own temporary folder, deleted in Dispose.
 */
using System.Text.Json;

namespace Game.Tests.App;

/// <summary>Reminders in the built game: focus changes from a script, the schedule left in the save folder.</summary>
public sealed class ReminderRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("reminder-run").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Switching_away_and_back_logs_each_change_and_only_quitting_leaves_a_reminder_for_the_next_day()
    {
        string script = Path.Combine(_dir, "focus.txt");
        File.WriteAllText(script, "wait-for-log \"has focus true Start\" 5\nfocus-lost\nwait 0.1\nfocus-gained\nwait 0.1\nquit\n");
        string save = Path.Combine(_dir, "save");

        var run = AppProcess.Run("--headless", "--save-dir", save, "--script", script);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        // The whole filtered sequence is compared, so a repeated focus line, or one more written
        // while quitting, fails the test.
        Assert.Equal(new[] { "has focus true Start", "has focus false", "has focus true" },
            run.OutputLines.Where(l => l.StartsWith("has focus", StringComparison.Ordinal)));
        using var schedule = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(save, "reminders.json")));
        var pending = schedule.RootElement.GetProperty("Pending");
        Assert.Equal(1, pending.GetArrayLength());
        var reminder = pending[0].GetProperty("Notification");
        Assert.Equal("Dig Site", reminder.GetProperty("Title").GetString());
        Assert.Equal(TimeSpan.FromHours(24), TimeSpan.Parse(reminder.GetProperty("RepeatInterval").GetString()!));
    }
}
