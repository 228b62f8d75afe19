/*
 * Plays mode 2, level 3 with a data folder of its own, completes it by a direct call and searches
 * the analytics file as plain text for the two event names and their order.
 */
namespace Game.Tests.Hook.Gameplay;

/// <summary>What a hook level writes to the analytics file.</summary>
[Collection(HookGameplayCollection.Name)]
public sealed class HookAnalyticsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hook-analytics-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_level_logs_its_start_and_its_completion_with_mode_and_level()
    {
        var run = HookSceneRun.Start(2, 3, dataDirectory: _dir);
        run.GamePlay.CompleteLevel();
        run.Frames(1);

        string file = File.ReadAllText(Path.Combine(_dir, Platform.Analytics.AnalyticsSdk.FileName));
        Assert.Contains("\"StartLevel_3\"", file);
        Assert.Contains("\"LevelComplete_Mode_2Level number_3\"", file);
        // IndexOf gives -1 for a missing name, which would count as coming first; the Contains
        // checks above rule that out.
        Assert.True(file.IndexOf("StartLevel_3", StringComparison.Ordinal) < file.IndexOf("LevelComplete_Mode_2", StringComparison.Ordinal));
    }
}
