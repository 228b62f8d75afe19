using BenchmarkDotNet.Attributes;

namespace Bench.Physics;

/// <summary>The engine's cost per physics step against the bare Jitter2 step of the same bodies (see <see cref="PhysicsBenchScene"/>).</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private PhysicsBenchScene _scene = null!;

    [Params(true, false)]
    public bool MultiThreaded { get; set; }

    [GlobalSetup]
    public void Setup() => _scene = new PhysicsBenchScene(MultiThreaded);

    [Benchmark(Baseline = true)]
    public void BareJitterStep() => _scene.StepBare();

    [Benchmark]
    public void EngineStep() => _scene.StepEngine();
}
