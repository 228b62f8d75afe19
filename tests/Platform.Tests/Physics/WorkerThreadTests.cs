using System.Numerics;
using Platform.Objects;
using JThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Platform.Tests.Physics;

/// <summary>
/// A multi-threaded world wakes its workers for the frame's steps and parks them after the last one: workers
/// left running would spin on every core between frames.
/// </summary>
[Collection(WorkerThreadCollection.Name)]
public sealed class WorkerThreadTests
{
    [Theory]
    [InlineData(0.02f, 1)]   // one step
    [InlineData(0.06f, 3)]   // a frame catching up
    [InlineData(0.005f, 0)]  // a frame that owes no step
    public void WorkersRunOnlyThroughTheFramesSteps(float frameSeconds, int steps)
    {
        var engine = new Engine(new[] { new TestScene(scene =>
        {
            PhysicsTestWorld.Ground(scene);
            PhysicsTestWorld.Box(scene, "Box", new Vector3(0f, 2f, 0f)).AddComponent<WorkerWatch>();
        }) }) { RethrowErrors = true };
        engine.Physics.AllowSleeping = false;
        engine.Start(0);
        engine.Frame(0.02f);
        var watch = engine.Scenes.FindFirst<WorkerWatch>()!;
        watch.AwakeInFixedUpdate.Clear();

        engine.Frame(frameSeconds);

        Assert.Equal(Enumerable.Repeat(true, steps), watch.AwakeInFixedUpdate);
        Assert.True(JThreadPool.Instance.IsPaused);
    }

    private sealed class WorkerWatch : Component
    {
        public List<bool> AwakeInFixedUpdate { get; } = new();

        public override void FixedUpdate() => AwakeInFixedUpdate.Add(!JThreadPool.Instance.IsPaused);
    }
}
