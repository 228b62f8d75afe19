/*
 * Runs the game with different command lines and checks the exit code, the printed lines and the
 * saved state. The tests expect 0 for a normal end, 1 when the save folder is already in use, 2
 * for a wrong option or script, and 3 when a scripted wait runs out. Each test has its own
 * temporary folder, which holds both the saves and the script written by WriteScript, and Dispose
 * removes it.
 */
using Game.Scenes;
using Game.State;

namespace Game.Tests.App;

public sealed class CommandLineRunTests : IDisposable
{
    private readonly string _saves = Directory.CreateTempSubdirectory("digsite-saves").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    /// <summary>
    /// The file name is fixed, so a second call in the same test replaces the first script.
    /// </summary>
    private string WriteScript(string text)
    {
        string path = Path.Combine(_saves, "script.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void HeadlessRun_WithAFrameLimit_ExitsCleanly()
    {
        var run = AppProcess.Run("--headless", "--frames", "120", "--save-dir", _saves);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.OutputLines, l => l.StartsWith("Scene loaded:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The hook rows cover a mode that is too high, levels below and above the range, too few and
    /// too many parts, and a clash with --scene. Each row is split at spaces, so no single argument
    /// can contain one. In the --seconds row the next argument is --headless, so the option has no
    /// value of its own.
    /// </summary>
    [Theory]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--nonsense", "--nonsense")]
    [InlineData("--scene 99", "--scene 99")]
    [InlineData("--state-set " + SavedKeys.SelectedLevel + "=int:x", SavedKeys.SelectedLevel)]
    [InlineData("--seconds", "--seconds")]
    [InlineData("--hook-level 3:1", "--hook-level")]
    [InlineData("--hook-level 1:0", "--hook-level")]
    [InlineData("--hook-level 2:16", "--hook-level")]
    [InlineData("--hook-level 1", "--hook-level")]
    [InlineData("--hook-level 1:2:3", "--hook-level")]
    [InlineData("--hook-level 1:2 --scene 2", "--hook-level")]
    public void WrongOption_PrintsOneLineNamingIt_AndExits2(string args, string named)
    {
        var run = AppProcess.Run([.. args.Split(' '), "--headless", "--save-dir", _saves]);
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.Contains(named, line);
    }

    [Fact]
    public void HookLevel_StartsTheHookSceneOnThatModeAndLevel()
    {
        // The wait on a button of the scene comes first, so the log line and the state dump are
        // checked once the level is up.
        string script = WriteScript("wait-for-shown okBtnPressed 4\nexpect-log \"Scene loaded: Hook gameplay\"\nquit\n");
        var run = AppProcess.Run("--headless", "--hook-level", "2:4", "--save-dir", _saves, "--script", script, "--state-dump");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"Scene loaded: Hook gameplay (build index {BuildList.HookGameplay})", run.OutputLines);
        Assert.Contains($"{SavedKeys.OnceOpenApp}\tint\t1", run.OutputLines);
    }

    [Fact]
    public void ScriptWithABadLine_Exits2_NamingTheLine()
    {
        string script = WriteScript("# warm up\nwait 0.1\njump high\n");
        var run = AppProcess.Run("--headless", "--save-dir", _saves, "--script", script);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 3", Assert.Single(run.ErrorLines));
    }

    [Fact]
    public void WaitForLogThatNeverComes_Exits3()
    {
        // The first wait is met, which shows that the exit code comes from the second one, after
        // its half second is over.
        string script = WriteScript("wait-for-log \"Scene loaded\" 1\nwait-for-log \"never written\" 0.5\n");
        var run = AppProcess.Run("--headless", "--save-dir", _saves, "--script", script);
        Assert.Equal(3, run.ExitCode);
        Assert.Contains(run.OutputLines, l => l.Contains("line 2") && l.Contains("never written"));
    }

    [Fact]
    public void ScriptThatFindsItsLines_EndsTheHeadlessRun()
    {
        string script = WriteScript("wait 0.5\nexpect-log \"Scene loaded: Site yard\"\nkey space\nclick Gas\nquit\n");
        // No frame limit is given, so it is the script's quit that has to end the process.
        var run = AppProcess.Run("--headless", "--scene", $"{BuildList.SiteYard}", "--save-dir", _saves, "--script", script);
        Assert.Equal(0, run.ExitCode);
    }

    [Fact]
    public void StateSetAndDump_PersistAcrossTwoProcesses()
    {
        // The site yard writes no saves of its own, so only the ones set here come back.
        var first = AppProcess.Run("--headless", "--scene", $"{BuildList.SiteYard}", "--save-dir", _saves,
            "--state-set", $"{SavedKeys.SelectedLevel}=int:3", "--state-set", $"{SavedKeys.ComingFromGameplay}=text:Yes", "--state-set", $"{SavedKeys.Volume}=float:0.5",
            "--frames", "1", "--state-dump");
        Assert.Equal(0, first.ExitCode);
        // The dump order differs from the order of the --state-set options: SelectedLevel is set
        // first but listed second.
        string[] expected = { $"{SavedKeys.ComingFromGameplay}\ttext\tYes", $"{SavedKeys.SelectedLevel}\tint\t3", $"{SavedKeys.Volume}\tfloat\t0.5" };
        // The first run also logs its scene, so only the tab-separated dump lines are kept; the
        // second run must print nothing but the dump.
        Assert.Equal(expected, first.OutputLines.Where(l => l.Contains('\t')));

        var second = AppProcess.Run("--save-dir", _saves, "--state-dump");
        Assert.Equal(0, second.ExitCode);
        Assert.Equal(expected, second.OutputLines);
    }

    /// <summary>
    /// SAVES stands for the temporary folder, so those rows pass a directory where a file is
    /// needed, or a path that goes through the file script.txt. /dev/zero never ends, so reading it
    /// has to stop at a length limit. In the --save-dir rows a usable folder follows later on the
    /// command line, and the bad value must still be reported.
    /// </summary>
    [Theory]
    [InlineData("--save-dir", "", "--save-dir")]
    [InlineData("--save-dir", " ", "--save-dir")]
    [InlineData("--log", "", "--log")]
    [InlineData("--log", "SAVES", "--log")]
    [InlineData("--log", "SAVES/script.txt/x.log", "--log")]
    [InlineData("--script", "", "--script")]
    [InlineData("--script", "SAVES", "cannot be read")]
    [InlineData("--script", "/dev/zero", "longer than")]
    [InlineData("--screenshot", "", "--screenshot")]
    public void APathTheGameCannotUse_IsOneLine_AndExitCode2(string option, string value, string named)
    {
        WriteScript("quit\n");
        var run = AppProcess.Run("--headless", "--frames", "1", option, value.Replace("SAVES", _saves), "--save-dir", _saves);
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("error: ", line);
        Assert.Contains(named, line);
        // A stack trace would contain this text, so the error has to be a plain message.
        Assert.DoesNotContain("   at ", run.Error);
    }

    [Fact]
    public void EchoedValues_HaveTheirControlCharactersEscaped_AndAreCut()
    {
        // The value mixes control characters with over 500 ordinary ones, so escaping and
        // shortening are both needed to keep the line within 200 characters.
        var run = AppProcess.Run("--headless", "--save-dir", _saves, "--frames", "\u001b]0;owned\u0007" + new string('9', 500) + "x");
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.DoesNotContain(line, char.IsControl);
        Assert.Contains("\\u001b]0;owned\\u0007", line);
        Assert.InRange(line.Length, 1, 200);
    }

    [Fact]
    public void ASecondCopyOnTheSameSaveFolder_SaysSo_AndExits1()
    {
        // The test process holds the lock itself, in place of a first running copy, until the
        // method ends.
        using var running = Platform.State.SaveFolderLock.Take(_saves);
        Assert.NotNull(running);

        var second = AppProcess.Run("--headless", "--frames", "1", "--save-dir", _saves, "--state-set", $"{SavedKeys.SiteCoins}=int:150");

        Assert.Equal(1, second.ExitCode);
        var line = Assert.Single(second.ErrorLines);
        Assert.Contains("already running with the save folder", line);
        // The refused copy must not have stored its --state-set value, so no save file may exist.
        Assert.False(File.Exists(Path.Combine(_saves, Platform.State.SavedStateStore.FileName)));
    }

    [Fact]
    public void AnOutOfRangeBonusStamp_DoesNotBreakEveryStart()
    {
        // The number fits in a long but is greater than DateTime.MaxValue.Ticks, which is about
        // 3.16e18. The run lasts 180 frames so that the menu has time to read the stamp.
        var run = AppProcess.Run("--headless", "--scene", $"{BuildList.SiteMenu}", "--frames", "180", "--save-dir", _saves,
            "--state-set", $"{SavedKeys.DailyBonusLastTime}=text:4000000000000000000");
        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain(run.OutputLines, l => l.StartsWith("ERROR:", StringComparison.Ordinal));
    }
}
