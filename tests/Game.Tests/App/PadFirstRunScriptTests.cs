/*
 * Plays the gamepad script in a separate game process with an empty save folder and follows the
 * run through its log. The Focus lines show which control the pad has reached, so together with
 * the scene lines they trace the path from the notice to the level and back.
 */
namespace Game.Tests.App;

/// <summary>The shipped gamepad first-run script, played by the built game on a fresh save folder.</summary>
public sealed class PadFirstRunScriptTests : IDisposable
{
    private readonly string _saves = Directory.CreateTempSubdirectory("digsite-pad-first-run").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    [Fact]
    public void The_pad_alone_goes_through_the_notice_the_bonus_and_the_shop_into_level_1_to_its_complete_dialog_and_back()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "pad-first-run.txt");

        var run = AppProcess.Run("--headless", "--save-dir", _saves, "--script", script);

        Assert.True(run.ExitCode == 0, run.Error);
        string[] steps =
        [
            "Notice: Gamepad connected",
            "Focus: yesnoPressedYes",
            "Scene loaded: Site menu (build index 1)",
            "Focus: initializeData",
            "Focus: SelectionButtonEventRight",
            "Focus: PlayLevel1",
            "Scene loaded: Site gameplay (build index 2)",
            "Focus: StartAnimation",
            "level complete",
            "Focus: next_button_pressed",
            "Scene loaded: Site menu (build index 1)",
        ];
        int at = 0;
        foreach (string step in steps)
        {
            // Each search begins after the line matched before it, so a focus line logged too
            // early doesn't count. For example, a match at index 5 makes the next search start at
            // 6.
            at = Array.IndexOf(run.OutputLines, step, at);
            Assert.True(at >= 0, $"'{step}' is missing or out of order in:\n{run.Output}");
            at++;
        }
    }
}
