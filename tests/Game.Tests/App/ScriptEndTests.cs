/*
 * Runs the built game headless and reads its standard output, once for the line that closes a
 * script run and once for the help text. The script file and the save folder share one temporary
 * folder, removed after each test.
 */
using Game.Scenes;
using Platform.Host;

namespace Game.Tests.App;

/// <summary>A script run says when its script is done, with the frames and the game-clock seconds it took.</summary>
public sealed class ScriptEndTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("digsite-script-end").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The figures fit 60 frames to the second: 121 / 60 rounds to 2.02 and 120 / 60 is 2.00. A
    /// script that ends in quit finishes one frame sooner than one that simply runs out.
    /// </summary>
    [Theory]
    [InlineData("wait 2\n", "121 frames, 2.02 s")]
    [InlineData("wait 2\nquit\n", "120 frames, 2.00 s")]
    public void AHeadlessScript_EndsWithOneDoneLine_ItsWaitsCountedInFramesOfTheGameClock(string script, string took)
    {
        string path = Path.Combine(_dir, "script.txt");
        File.WriteAllText(path, script);
        var run = AppProcess.Run("--headless", "--scene", $"{BuildList.SiteMenu}", "--save-dir", _dir, "--script", path);

        Assert.Equal(0, run.ExitCode);
        var done = Assert.Single(run.OutputLines, l => l.StartsWith(HostLoop.ScriptDoneLine, StringComparison.Ordinal));
        Assert.Contains(took, done);
    }

    [Fact]
    public void Help_PrintsTheOptions_AndExits0()
    {
        var run = AppProcess.Run("--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains(run.OutputLines, l => l.StartsWith("--seconds S", StringComparison.Ordinal) && l.Contains("game's real-time clock"));
    }
}
