using System.Numerics;
using Platform.Timing;
using JWorld = Jitter2.World;

namespace Platform.Physics;

/// <summary>
/// The simulation of one engine (<see cref="Engine.Physics"/>), on Jitter2. It runs as the engine's
/// <see cref="FrameStage.PhysicsStep"/> system, once per 0.02 s of game time, after the fixed updates:
/// <list type="number">
/// <item>enabled and disabled bodies and colliders are taken in or out, shapes laid out;</item>
/// <item>kinematic bodies get the velocity that reaches their transform's pose by the end of the step;
/// dynamic bodies whose transform code moved are put there; moved colliders follow;</item>
/// <item>forces added since the last step act; the simulation steps (wheels push in every substep);</item>
/// <item>dynamic bodies' poses are written to their transforms;</item>
/// <item>trigger calls (enter, stay, exit), then collision calls, go out.</item>
/// </list>
/// Queries (<see cref="OverlapSphere(Vector3, float, bool)"/>, <see cref="Raycast"/>) see the world as of
/// the last step, plus colliders enabled since.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Engine _engine;
    private readonly JWorld _world = new();
    private readonly ComponentCalls _calls;
    private bool _multiThreaded = true;

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _calls = new ComponentCalls(engine);
        _world.SubstepCount = 4;
        _world.BroadPhaseFilter = new PhysicsFilter(_shapes);
        _world.PreSubStep += OnPreSubStep;
        engine.AddSystem(EngineSystem.PhysicsWake, WakeWorkers);
        engine.AddSystem(EngineSystem.Physics, Step);
        engine.AddSystem(EngineSystem.PhysicsPark, ParkWorkers);
    }

    /// <summary>Acceleration of gravity in metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = PhysicsChecks.Finite(value, nameof(Gravity));
    }

    /// <summary>Substeps per physics step; more keep stacks of loose parts standing. 1 to 16, default 4.</summary>
    public int SubstepCount
    {
        get => _world.SubstepCount;
        set
        {
            if (value < 1 || value > 16) throw new ArgumentOutOfRangeException(nameof(value), value, "SubstepCount must be between 1 and 16.");
            _world.SubstepCount = value;
        }
    }

    /// <summary>Solver iterations per substep, 1 to 64, default 6.</summary>
    public int SolverIterations
    {
        get => _world.SolverIterations.solver;
        set
        {
            if (value < 1 || value > 64) throw new ArgumentOutOfRangeException(nameof(value), value, "SolverIterations must be between 1 and 64.");
            _world.SolverIterations = (value, _world.SolverIterations.relaxation);
        }
    }

    /// <summary>Steps on worker threads (the default). Tests turn it off: a single-threaded step repeats exactly.</summary>
    public bool MultiThreaded
    {
        get => _multiThreaded;
        set
        {
            _multiThreaded = value;
            if (!value) _world.ThreadModel = Jitter2.World.ThreadModelType.Regular;
        }
    }

    /// <summary>
    /// Steps that repeat exactly from process to process (a run that is recorded or replayed): one thread, and the
    /// library's solver that takes contacts in a fixed order; the regular one's order follows where its contact
    /// memory happens to lie.
    /// </summary>
    public void MakeReproducible()
    {
        MultiThreaded = false;
        _world.SolveMode = Jitter2.SolveMode.Deterministic;
    }

    /// <summary>Lets bodies at rest fall asleep until something wakes them (the default).</summary>
    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    internal void MarkStructureDirty() => _structureDirty = true;

    /// <summary>One physics step; called by the engine's <see cref="FrameStage.PhysicsStep"/> stage.</summary>
    private void Step()
    {
        const float stepSeconds = EngineTime.FixedStepSeconds;
        try
        {
            ResolveStructure();
            PushPoses(stepSeconds);
            ResolveStructure();
            foreach (var body in _bodies) body.ApplyForces(stepSeconds);
            PrepareWheels();
            _world.Step(stepSeconds, _multiThreaded);
            PullPoses();
            ResolveTriggers();
            // The workers idle through the game's trigger and collision code only when another step follows.
            if (!_engine.Time.PhysicsStepDue) ParkWorkers();
            DeliverTriggerCalls();
            DeliverCollisionCalls();
        }
        finally
        {
            if (!_engine.Time.PhysicsStepDue) ParkWorkers();
        }
    }
}
