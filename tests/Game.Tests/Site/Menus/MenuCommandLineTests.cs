/*
 * Runs the game as a separate headless process, feeds it a script file, and judges it by its exit
 * code and printed output. One test starts at the menu scene, the other at the game's default
 * scene. Each uses a temporary save directory, which also holds the script.
 */
using Game.Scenes;
using Game.State;
using Game.Tests.App;

namespace Game.Tests.Site.Menus;

/// <summary>The menu as the built game runs it from the command line, driven by an input script.</summary>
public sealed class MenuCommandLineTests : IDisposable
{
    /// <summary>
    /// A fresh directory per test gives every run empty saves; Dispose deletes it together with the
    /// script.
    /// </summary>
    private readonly string _saves = Directory.CreateTempSubdirectory("digsite-menu").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    [Fact]
    public void Scene1_IsTheMenu_AndAScriptPlaysALevelFromIt()
    {
        string script = Path.Combine(_saves, "menu.txt");
        // The bonus is collected first because it lies over the menu, and the 1.1 second wait lets
        // the list finish scrolling before level 2 is clicked.
        File.WriteAllText(script, """
            expect-log "Scene loaded: Site menu (build index 1)"
            wait-for-shown GiveBonus0 3
            click GiveBonus0
            click playButton
            wait 1.1
            click PlayLevel2
            wait-for-log "Scene loaded: Site gameplay (build index 2)" 2
            quit
            """);
        var run = AppProcess.Run("--headless", "--scene", $"{BuildList.SiteMenu}", "--save-dir", _saves, "--script", script, "--state-dump");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"{SavedKeys.SelectedLevel}\tint\t2", run.OutputLines);
        // Opening the list stores 8, so this line in the state dump also proves that the list was
        // shown.
        Assert.Contains($"{SavedKeys.UnlockLevel}\tint\t8", run.OutputLines);
    }

    [Fact]
    public void TheGame_StartsOnTheStartUpScene_AndMovesOnToTheMenu()
    {
        string script = Path.Combine(_saves, "start.txt");
        File.WriteAllText(script, """
            wait-for-shown yesnoPressedYes 2
            click yesnoPressedYes
            wait-for-log "Scene loaded: Site menu (build index 1)" 20
            wait-for-shown GiveBonus0 3
            click GiveBonus0
            click playButton
            quit
            """);
        // With no scene argument the game begins at build index 0, where the script must press the
        // yes button before the menu loads.
        var run = AppProcess.Run("--headless", "--save-dir", _saves, "--script", script, "--state-dump");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Scene loaded: Start-up (build index 0)", run.OutputLines);
        Assert.Contains($"{SavedKeys.UnlockLevel}\tint\t8", run.OutputLines);
    }
}
