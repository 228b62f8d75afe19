/*
 * Plays the hook campaign script in a separate game process with an empty save folder and checks
 * the ordered log steps and the dumped progress. The script has to reach its end with exit code 0,
 * so its own waits are part of the test.
 */
using Game.State;

namespace Game.Tests.App;

/// <summary>The shipped hook campaign script, played by the built game on a fresh save folder.</summary>
public sealed class HookFirstRunScriptTests : IDisposable
{
    private readonly string _saves = Directory.CreateTempSubdirectory("digsite-hook-first-run").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    [Fact]
    public void From_the_site_menu_through_the_hook_menu_into_mode_1_level_1_and_back_to_its_level_list_with_level_2_open()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "hook-first-run.txt");

        var run = AppProcess.Run("--headless", "--save-dir", _saves, "--script", script, "--state-dump");

        Assert.True(run.ExitCode == 0, run.Error + run.Output);
        string[] steps =
        [
            "Scene loaded: Site menu (build index 1)",
            "Scene loaded: Hook menu (build index 3)",
            "Scene loaded: Hook gameplay (build index 4)",
            "...........complete.........",
            "Scene loaded: Hook menu (build index 3)",
        ];
        int at = 0;
        foreach (string step in steps)
        {
            // Starting from the last match keeps the order: the closing Hook menu line must come
            // after the completion line. When the last match was the final line, the search starts
            // at the array's length, which IndexOf accepts and answers with -1.
            at = Array.IndexOf(run.OutputLines, step, at);
            Assert.True(at >= 0, $"'{step}' is missing or out of order in:\n{run.Output}");
            at++;
        }
        // The script's last step waited for level 2's playable button on the list the menu opened on.
        Assert.Contains($"{Constant.Key(SavekeepName.unlocklevels, 1)}\tint\t2", run.OutputLines);
        // Completing a level in mode 1 must leave mode 2 with only its first level open.
        Assert.Contains($"{Constant.Key(SavekeepName.unlocklevels, 2)}\tint\t1", run.OutputLines);
        Assert.Contains($"{SavedKeys.OnceUser}\tint\t1", run.OutputLines);
        Assert.Contains($"{Constant.Key(SavekeepName.color, 1, 1)}\tint\t1", run.OutputLines);
    }
}
