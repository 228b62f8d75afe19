/*
 * Times the engine and BareTwin on the same scene in one window and returns a summary line, or a
 * message when no window can be opened. Run opens the backend, starts the engine, reads the layout
 * from a second engine, then warms both sides up before the measured rounds. The local functions
 * share the clock and the allocation counter, and Block times whichever frame function it is
 * given.
 */
using System.Diagnostics;
using System.Globalization;
using Platform;
using Platform.Desktop;
using Platform.Desktop.Demo;
using Platform.Devices;
using Platform.Scenes;

namespace Bench.Drawing;

/// <summary>
/// The draw-call bench scene in one window, drawn by the engine with one call per mesh (as <c>--plain-draw</c>) and by
/// <see cref="BareTwin"/> with raylib alone, in alternating blocks so both see the same machine; the median frame
/// time of each, and their ratio. Needs a display (run it under <c>xvfb-run</c> on a machine without one).
/// </summary>
public static class DrawQuick
{
    private const int WarmUpFrames = 60;
    private const int Rounds = 6;
    private const int FramesPerBlock = 60;

    public static string Run()
    {
        if (DesktopBackend.DisplayProblem() is { } problem) return "draw: no window: " + problem;
        var engine = new Engine(new SceneBuilder[] { new BenchScene() });
        // The frame cap is off, as it would hide the difference between the two.
        using var backend = DesktopBackend.TryCreate(engine, new DesktopOptions { BatchDrawing = false, CapFrameRate = false, Audio = false }, out string? error)
            ?? throw new InvalidOperationException(error);
        engine.Start(0);
        var layout = BenchLayout.Read();
        // Half the quality setting, but at least 256: 2048 gives 1024, and 400 gives 256.
        int shadowSize = Math.Max(Device.Of(engine).Quality.Current.ShadowMapSize / 2, 256);
        // Declared after the backend, so it is disposed first, while its GPU resources can still
        // be released.
        using var twin = new BareTwin(layout, shadowSize);
        var engineFrames = new List<double>();
        var twinFrames = new List<double>();
        var clock = Stopwatch.StartNew();
        long allocated = 0;
        Block(WarmUpFrames, null, EngineFrame);
        Block(WarmUpFrames, null, TwinFrame);
        // The engine's warm-up frames have already added to this counter.
        allocated = 0;
        for (int round = 0; round < Rounds; round++)
        {
            Block(FramesPerBlock, engineFrames, EngineFrame);
            Block(FramesPerBlock, twinFrames, TwinFrame);
        }
        int drawCalls = backend.LastDrawCalls;
        engine.Shutdown();
        double engineMs = Median(engineFrames), twinMs = Median(twinFrames);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{layout.Pieces.Count} meshes; engine {drawCalls} draw calls and {allocated / (Rounds * FramesPerBlock)} bytes allocated a frame; shadow picture {shadowSize} px re-drawn every frame by both; {Rounds} rounds of {FramesPerBlock} frames each"));
        return string.Create(CultureInfo.InvariantCulture,
            $"draw: engine_frame_ms={engineMs:F2} bare_frame_ms={twinMs:F2} ratio={engineMs / twinMs:F2} (engine {1000 / engineMs:F1} fps, bare {1000 / twinMs:F1} fps)");

        void EngineFrame()
        {
            // Counts only what this thread allocates, so work on other threads is left out.
            long before = GC.GetAllocatedBytesForCurrentThread();
            float delta = backend.BeginFrame(engine);
            engine.Frame(delta);
            backend.EndFrame(engine);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        void TwinFrame() => twin.DrawFrame(1f / 60f);

        // A null list runs the frames without keeping their times, as the warm-up does.
        void Block(int frames, List<double>? into, Action frame)
        {
            for (int i = 0; i < frames; i++)
            {
                long start = clock.ElapsedTicks;
                frame();
                into?.Add((clock.ElapsedTicks - start) * 1000.0 / Stopwatch.Frequency);
            }
        }
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place. With 360 samples the result is element 180, the upper
        // of the middle two.
        values.Sort();
        return values[values.Count / 2];
    }
}
