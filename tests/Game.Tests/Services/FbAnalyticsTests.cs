/*
 * Runs the analytics component in a one-scene engine and checks which events reach the SDK and its
 * file. Start registers the SDK as a service before the engine starts and returns the pending
 * check, so a test can log on either side of its answer. The component is reached through the
 * static FbAnalytics.Instance, so the constructor and Dispose both clear it to keep one test's
 * copy out of the next. The event file lives in a temporary folder that Dispose deletes.
 */
using Game.Services;
using Platform;
using Platform.Analytics;
using Platform.Scenes;

namespace Game.Tests.Services;

public sealed class FbAnalyticsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("analytics").FullName;

    public FbAnalyticsTests() => FbAnalytics.Instance = null;

    public void Dispose()
    {
        FbAnalytics.Instance = null;
        Directory.Delete(_dir, recursive: true);
    }

    private sealed class Scene(Action<Platform.Objects.Scene> build) : SceneBuilder
    {
        public override string Name => "Analytics";
        public override void Build(Platform.Objects.Scene scene) => build(scene);
    }

    private (Engine engine, AnalyticsSdk sdk, Task check) Start()
    {
        var engine = new Engine(new SceneBuilder[] { new Scene(s => s.CreateObject("FbAnalytics").AddComponent<FbAnalytics>()) }) { RethrowErrors = true };
        var sdk = new AnalyticsSdk(engine, Path.Combine(_dir, AnalyticsSdk.FileName));
        engine.Services.Set<AnalyticsSdk>(sdk);
        engine.Start(0);
        return (engine, sdk, sdk.PendingCheck!);
    }

    [Fact]
    public async Task EventBeforeTheCheckAnswers_IsDropped_LaterOnesReachTheFileAsWritten()
    {
        var (engine, sdk, check) = Start();
        FbAnalytics.Instance!.LogEvent("User started playing : 2");
        await check;
        // A frame runs after the awaited check, so the engine has had a turn before events are
        // expected to pass.
        engine.Frame(1f / 60f);

        FbAnalytics.Instance.LogEvent("StartLevel_" + 3);
        FbAnalytics.Instance.LogEvent("User Completed LevelNo : 2");

        // The exact list shows that the early event was dropped, not queued and sent late.
        Assert.Equal(new[] { "StartLevel_3", "User Completed LevelNo : 2" }, sdk.SentEvents);
        var lines = File.ReadAllLines(sdk.FilePath!);
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"event\":\"User Completed LevelNo : 2\"", lines[1]);
    }

    [Fact]
    public void ASecondCopy_DestroysItsOwnObject()
    {
        var (engine, _, _) = Start();
        var first = FbAnalytics.Instance;
        var copy = engine.Scenes.Active.CreateObject("FbAnalytics");
        copy.AddComponent<FbAnalytics>();
        engine.Frame(1f / 60f);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, FbAnalytics.Instance);
        Assert.Same(engine.Scenes.Persistent, first!.SceneObject.Scene);
    }

    [Fact]
    public async Task FailedCheck_KeepsEventsOffForTheRun()
    {
        // Unlike Start, this leaves RethrowErrors unset, because the run provokes a failure and
        // looks for it in the log.
        var engine = new Engine(new SceneBuilder[] { new Scene(s => s.CreateObject("FbAnalytics").AddComponent<FbAnalytics>()) });
        // An ordinary file stands where the SDK's path needs a folder, so the event file can't be
        // created beneath it.
        string blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var sdk = new AnalyticsSdk(engine, Path.Combine(blocker, AnalyticsSdk.FileName));
        engine.Services.Set<AnalyticsSdk>(sdk);
        engine.Start(0);
        await sdk.PendingCheck!;
        engine.Frame(1f / 60f);

        FbAnalytics.Instance!.LogEvent("StartLevel_1");
        Assert.Empty(sdk.SentEvents);
        Assert.NotEqual(DependencyStatus.Available, FbAnalytics.Instance.dependencyStatus);
        Assert.Contains(engine.Log.Lines, l => l.Contains("Analytics unavailable"));
    }
}
