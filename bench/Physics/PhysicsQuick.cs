using System.Diagnostics;
using System.Globalization;

namespace Bench.Physics;

/// <summary>
/// A fast look at <see cref="PhysicsStepBenchmarks"/>: the engine step and the bare step in alternating blocks,
/// so both see the same machine state, and the median block of each. Single-threaded first, then the
/// game's multi-threaded setting, whose figures make the returned summary line. With worker threads, a
/// step that follows idle time on the main thread waits for them to wake, as every step in a running game
/// does; both steps are also timed after such a gap, for comparison.
/// </summary>
public static class PhysicsQuick
{
    private const int Rounds = 41;
    private const int StepsPerBlock = 50;
    private const double IdleGapMicroseconds = 75;

    public static string Run()
    {
        string last = "";
        foreach (bool multiThreaded in new[] { false, true })
        {
            var scene = new PhysicsBenchScene(multiThreaded);
            var engine = new List<double>();
            var bare = new List<double>();
            var bareAfterGap = new List<double>();
            var engineAfterGap = new List<double>();
            long calls = scene.TriggerCalls;
            long allocated = 0;
            for (int round = 0; round < Rounds; round++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                engine.Add(Block(scene.StepEngine));
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                bare.Add(Block(scene.StepBare));
                if (!multiThreaded) continue;
                bareAfterGap.Add(BlockAfterIdle(scene.StepBare));
                engineAfterGap.Add(BlockAfterIdle(scene.StepEngine));
            }
            double engineUs = Median(engine), bareUs = Median(bare);
            int engineSteps = Rounds * StepsPerBlock * (multiThreaded ? 2 : 1);
            double callsPerStep = (double)(scene.TriggerCalls - calls) / engineSteps;
            double bytesPerStep = (double)allocated / (Rounds * StepsPerBlock);
            string mode = multiThreaded ? "multi-threaded" : "single-threaded";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{mode}: {PhysicsBenchScene.BoxCount} boxes, {PhysicsBenchScene.VolumeCount} volumes, {callsPerStep:F0} trigger calls per step, {bytesPerStep:F0} bytes allocated per engine step"));
            last = string.Create(CultureInfo.InvariantCulture, $"physics: engine_step_us={engineUs:F0} bare_step_us={bareUs:F0} ratio={engineUs / bareUs:F2}");
            Console.WriteLine($"{mode} {last}");
            if (multiThreaded)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"multi-threaded after {IdleGapMicroseconds:F0} us idle between steps: engine step {Median(engineAfterGap):F0} us, bare step {Median(bareAfterGap):F0} us (ratio {Median(engineAfterGap) / Median(bareAfterGap):F2}; engine step / that bare step = {engineUs / Median(bareAfterGap):F2})"));
        }
        return last;
    }

    /// <summary>Mean microseconds per step over one block.</summary>
    private static double Block(Action step)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < StepsPerBlock; i++) step();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / StepsPerBlock;
    }

    /// <summary>Mean microseconds per step when the main thread idles between steps; the idle time is not counted.</summary>
    private static double BlockAfterIdle(Action step)
    {
        double total = 0;
        for (int i = 0; i < StepsPerBlock; i++)
        {
            long idle = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(idle).TotalMicroseconds < IdleGapMicroseconds) { }
            long start = Stopwatch.GetTimestamp();
            step();
            total += Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        return total / StepsPerBlock;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
