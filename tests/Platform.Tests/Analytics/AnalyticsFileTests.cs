/*
 * Runs an AnalyticsSdk against real files in two temporary directories: one holds the events file
 * and its older copy, the other a file that a link points to from the first. xUnit builds a new
 * instance for each test case, so each starts with empty directories, and Dispose removes both
 * afterwards.
 */
using Platform.Analytics;

namespace Platform.Tests.Analytics;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("analytics").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("analytics-outside").FullName;

    public void Dispose()
    {
        Directory.Delete(_dir, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    private string EventsFile => Path.Combine(_dir, AnalyticsSdk.FileName);

    [Fact]
    public void TheEventsFile_StaysBelowItsLimit_KeepingOneOlderFile()
    {
        var sdk = new AnalyticsSdk(new Engine([]), EventsFile) { MaxFileBytes = 4096 };
        // The names alone come to over 26,000 bytes, several times the limit, so the file has to
        // roll over repeatedly and the older file has to be replaced each time.
        for (int i = 0; i < 2000; i++) sdk.LogEvent("level_start_" + i);

        Assert.InRange(new FileInfo(EventsFile).Length, 1, 4096);
        Assert.InRange(new FileInfo(sdk.OlderFilePath!).Length, 1, 4096);
        Assert.Equal(new[] { AnalyticsSdk.FileName, AnalyticsSdk.FileName + ".1" }, Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        Assert.Contains("level_start_1999", File.ReadAllText(EventsFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALinkInPlaceOfTheEventsFile_IsNeverWrittenThrough(bool olderFile)
    {
        string target = Path.Combine(_outside, "precious");
        File.WriteAllText(target, "keep");
        var engine = new Engine([]);
        var sdk = new AnalyticsSdk(engine, EventsFile) { MaxFileBytes = 64 };
        if (olderFile)
        {
            File.CreateSymbolicLink(sdk.OlderFilePath!, target);
            // Ten names of nine characters pass the 64-byte limit, so the roll-over onto the
            // linked path is really reached.
            for (int i = 0; i < 10; i++) sdk.LogEvent("game_open");
        }
        else
        {
            File.CreateSymbolicLink(EventsFile, target);
            sdk.LogEvent("game_open");
            sdk.LogEvent("game_open");
            // Two events were logged but one line is expected: the link is reported once, not per
            // event.
            Assert.Single(engine.Log.Lines, l => l.Contains("is a link"));
        }

        Assert.Equal("keep", File.ReadAllText(target));
    }
}
