/*
 * Plays the first-run script in a separate game process with an empty save folder, then checks the
 * log for the expected steps in order and the state dump for the values left behind. Other log
 * lines may come between the steps.
 */
using Game.State;

namespace Game.Tests.App;

/// <summary>The shipped first-run script, played by the built game on a fresh save folder.</summary>
public sealed class FirstRunScriptTests : IDisposable
{
    private readonly string _saves = Directory.CreateTempSubdirectory("digsite-first-run").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    [Fact]
    public void A_first_start_goes_through_the_notice_and_the_menu_into_level_1_and_back_to_the_level_list()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "first-run.txt");

        var run = AppProcess.Run("--headless", "--save-dir", _saves, "--script", script, "--state-dump");

        Assert.True(run.ExitCode == 0, run.Error);
        string[] steps =
        [
            "Scene loaded: Start-up (build index 0)",
            "Scene loaded: Site menu (build index 1)",
            "Scene loaded: Site gameplay (build index 2)",
            "StopCutScene",
            "CUtScene",
            "Position",
            "level complete",
            "Scene loaded: Site menu (build index 1)",
        ];
        int at = 0;
        foreach (string step in steps)
        {
            // The search resumes just after the previous match, so the second Site menu line has
            // to follow level complete and can't be met by the first. A step must equal a whole
            // trimmed line.
            at = Array.IndexOf(run.OutputLines, step, at);
            Assert.True(at >= 0, $"'{step}' is missing or out of order in:\n{run.Output}");
            at++;
        }
        Assert.Contains($"{SavedKeys.PrivacyOnce}\tint\t1", run.OutputLines);
        Assert.Contains($"{SavedKeys.ComingFromGameplay}\ttext\tYes", run.OutputLines);
        Assert.Contains($"{SavedKeys.SelectedLevel}\tint\t1", run.OutputLines);
    }
}
