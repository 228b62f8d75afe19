using System.Diagnostics;
using System.Globalization;
using Game.Scenes;
using Game.State;
using Platform;
using Platform.Logging;
using Platform.State;

namespace Bench.Scenes;

/// <summary>
/// Memory over many scene changes: the site menu to a level and back, again and again, headless, with the live
/// heap measured after a full collection once the first round trip has warmed everything up, and at the end.
/// A scene that leaves something behind shows as a heap that grows with the number of round trips.
/// </summary>
public static class SceneSwitchQuick
{
    public const int RoundTrips = 1000;
    private const int FramesPerScene = 3;
    private const float FrameSeconds = 1f / 60f;

    public static string Run()
    {
        var store = new SavedStateStore(new Log());
        store.SetInt(SavedKeys.SelectedLevel, 1);
        SavedState.Store = store;
        var engine = new Engine(BuildList.Game(), store, new Log());
        engine.Physics.MultiThreaded = false;
        int loads = 0;
        engine.Scenes.Loaded += _ => loads++;
        engine.Start(BuildList.SiteMenu);
        RoundTrip(engine, level: 1);

        long startBytes = LiveHeap();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < RoundTrips; i++) RoundTrip(engine, level: 1 + i % 8);
        clock.Stop();
        long endBytes = LiveHeap();
        int loadsMeasured = loads - 3;

        return string.Create(CultureInfo.InvariantCulture,
            $"scenes: round_trips={RoundTrips} live_heap_start_mb={startBytes / 1048576.0:F1} live_heap_end_mb={endBytes / 1048576.0:F1} scene_loads={loadsMeasured} ms_per_round_trip={clock.Elapsed.TotalMilliseconds / RoundTrips:F1}");
    }

    private static void RoundTrip(Engine engine, int level)
    {
        engine.Store.SetInt(SavedKeys.SelectedLevel, level);
        Switch(engine, BuildList.SiteGameplay);
        Switch(engine, BuildList.SiteMenu);
    }

    private static void Switch(Engine engine, int buildIndex)
    {
        engine.Scenes.Load(buildIndex);
        for (int f = 0; f < FramesPerScene; f++) engine.Frame(FrameSeconds);
    }

    private static long LiveHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
