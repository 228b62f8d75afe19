/*
 * Plays the ads script in a separate game process and reads its log to check the order in which
 * interstitial identifiers are tried. It also checks that a recording carries the failing
 * identifiers into a replay, and that a malformed list is refused. The temporary folder is made
 * per test, since xUnit creates a new instance for each, and is deleted in Dispose.
 */
namespace Game.Tests.App;

/// <summary>The shipped waterfall script, played by the built game with the first interstitial identifier failing.</summary>
public sealed class AdsWaterfallScriptTests : IDisposable
{
    private readonly string _saves = Directory.CreateTempSubdirectory("digsite-ads").FullName;

    public void Dispose() => Directory.Delete(_saves, recursive: true);

    [Fact]
    public void AFailingFirstIdentifier_IsFollowedByTheSecond_WhichLoads()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "ads-waterfall.txt");

        var run = AppProcess.Run("--headless", "--save-dir", _saves, "--ads-fail", "house-inter-1", "--script", script);

        // The process output is passed as the message, so a failing run shows its log instead of
        // just a wrong exit code.
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        string[] inter = run.OutputLines.Where(l => l.Contains("Inter ", StringComparison.Ordinal)).ToArray();
        // The whole filtered list is compared, so a repeated attempt or an extra interstitial line
        // would fail the test as well.
        Assert.Equal(
            ["AdsManager: Inter Loading with ID Number0", "AdsManager: Inter Loading with ID Number1", "AdsManager: Inter Loaded with ID Number1"],
            inter);
    }

    [Fact]
    public void ARecordedRun_ReplaysWithTheSameFailingIdentifiers_AndMeetsTheSameAds()
    {
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "ads-waterfall.txt");
        string recording = Path.Combine(_saves, "ads.rec");
        var recorded = AppProcess.Run("--headless", "--save-dir", Path.Combine(_saves, "save"), "--ads-fail", "house-inter-1", "--script", script, "--record", recording);
        Assert.True(recorded.ExitCode == 0, recorded.Output + recorded.Error);

        // The replay is given neither the script nor the failing identifier, so both effects have
        // to come from the recording.
        var replay = AppProcess.Run("--headless", "--replay", recording, "--replay-check");

        Assert.True(replay.ExitCode == 0, replay.Output + replay.Error);
        Assert.Equal("replay: match", replay.OutputLines[^1]);
        Assert.Contains("AdsManager: Inter Loaded with ID Number1", replay.OutputLines);
    }

    [Fact]
    public void AnEmptyIdentifier_IsAUsageError()
    {
        // The trailing comma leaves an empty second identifier, which must be refused even though
        // the first one is usable.
        var run = AppProcess.Run("--headless", "--frames", "1", "--ads-fail", "house-inter-1,");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--ads-fail needs identifiers separated by commas", run.Error);
    }
}
