using JThreadPool = Jitter2.Parallelization.ThreadPool;
using ThreadModelType = Jitter2.World.ThreadModelType;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    private bool _workersAwake;

    /// <summary>
    /// At the start of a frame that owes a physics step: the simulation's worker threads are woken now, so they
    /// are running by the time the step needs them instead of the step's first stage waiting on them (or doing
    /// their share itself). They stay awake through the engine's own work between the frame's steps.
    /// </summary>
    private void WakeWorkers()
    {
        if (!_multiThreaded || !_engine.Time.PhysicsStepDue) return;
        _world.ThreadModel = ThreadModelType.Persistent;
        JThreadPool.Instance.ResumeWorkers();
        _workersAwake = true;
    }

    /// <summary>
    /// After the frame's last step (and again after the frame's steps, in case a fixed update threw before the
    /// step ran): the workers park until the next frame that steps, leaving the cores to drawing.
    /// </summary>
    private void ParkWorkers()
    {
        if (!_workersAwake) return;
        _workersAwake = false;
        JThreadPool.Instance.PauseWorkers();
    }
}
