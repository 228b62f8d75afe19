/*
 * Times Engine.Frame on a scene built in code, either under BenchmarkDotNet or through Quick,
 * which runs its own stopwatch loop. Both call Setup first: it builds the scene, starts the
 * engine, adds the tweens and runs one frame, so first-frame work stays out of the figures. One
 * engine is kept for the whole run, so each Frame carries on from the state the last one left.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Objects;
using Platform.Routines;
using Platform.Scenes;
using Platform.Tweens;

namespace Bench.Core;

/// <summary>
/// Cost of one engine frame with a busy scene's worth of components, routines and tweens, drawing and
/// physics aside: 1000 updating components, 500 waiting routines and 200 running tweens.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Engine _engine = null!;

    private sealed class Spinner : Component
    {
        public override void Update() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);
    }

    private sealed class Ticker : Component
    {
        /// <summary>
        /// The routine never ends. At 1/60 s a frame, a 0.25 s wait spans about 15 frames, so on
        /// most frames it is only being waited on.
        /// </summary>
        public override void Start() => StartRoutine(Tick());

        private static IEnumerator<Wait> Tick()
        {
            while (true) yield return Wait.Seconds(0.25f);
        }
    }

    private sealed class BusyScene : SceneBuilder
    {
        public override string Name => "Busy";

        public override void Build(Scene scene)
        {
            for (int i = 0; i < 1000; i++)
            {
                var o = scene.CreateObject("Spinner" + i);
                o.AddComponent<Spinner>();
                // The first 500 objects carry both components, so the scene has 1000 objects, not
                // 1500.
                if (i < 500) o.AddComponent<Ticker>();
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new SceneBuilder[] { new BusyScene() });
        _engine.Start(0);
        int n = 0;
        // The active scene's roots are there to read only once Start has run. Targets run from x =
        // 0 to x = 199.
        foreach (var o in _engine.Scenes.Active.Roots.Take(200))
            o.Transform.LocalMoveTo(new Vector3(n++, 0, 0), 1f).SetLoops(-1, LoopType.Yoyo);
        _engine.Frame(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _engine.Frame(1f / 60f);

    /// <summary>Median microseconds per frame over a few thousand frames, after a warm-up.</summary>
    public static string Quick()
    {
        var bench = new FrameBenchmarks();
        bench.Setup();
        for (int i = 0; i < 500; i++) bench.Frame();
        var samples = new double[3000];
        var clock = new System.Diagnostics.Stopwatch();
        for (int i = 0; i < samples.Length; i++)
        {
            clock.Restart();
            bench.Frame();
            samples[i] = clock.Elapsed.TotalMilliseconds * 1000.0;
        }
        Array.Sort(samples);
        // With 3000 sorted samples the median is element 1500 and the p99 element 2970.
        return FormattableString.Invariant($"frame: frame_us_median={samples[samples.Length / 2]:F1} frame_us_p99={samples[(int)(samples.Length * 0.99)]:F1}");
    }
}
