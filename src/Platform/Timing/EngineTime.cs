namespace Platform.Timing;

/// <summary>
/// The engine's clocks. Game time advances by the real frame time, capped, times <see cref="TimeScale"/>;
/// real time is never scaled or capped. Physics steps are fixed in game time, so their rate per real
/// second follows the time scale.
/// </summary>
public sealed class EngineTime
{
    private float _timeScale = 1f;

    /// <summary>Length of one physics step, in seconds of game time.</summary>
    public const float FixedStepSeconds = 0.02f;

    /// <summary>The longest real frame time that is turned into game time in one frame.</summary>
    public float MaximumDeltaSeconds { get; set; } = 1f / 3f;

    /// <summary>Multiplier from real to game time. Negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more.");
            _timeScale = value;
        }
    }

    /// <summary>Game seconds since the engine started; inside a physics step, the time of that step.</summary>
    public double Seconds => InPhysicsStep ? FixedSeconds : FrameSeconds;

    /// <summary>Game seconds at the start of the current frame's update.</summary>
    public double FrameSeconds { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double RealSeconds { get; private set; }

    /// <summary>Game seconds of this frame; inside a physics step, the step length.</summary>
    public float DeltaSeconds => InPhysicsStep ? FixedStepSeconds : FrameDeltaSeconds;

    public float FrameDeltaSeconds { get; private set; }

    /// <summary>Real seconds of this frame, not capped.</summary>
    public float UnscaledDeltaSeconds { get; private set; }

    /// <summary>Game seconds that physics steps have covered.</summary>
    public double FixedSeconds { get; private set; }

    public long FrameCount { get; private set; }
    public long PhysicsStepCount { get; private set; }
    public bool InPhysicsStep { get; internal set; }

    private double _stepBacklogSeconds;

    /// <summary>How far game time has gone on past the last physics step, as a share of a step (0 to 1).</summary>
    public float StepFraction => Math.Clamp((float)(_stepBacklogSeconds / FixedStepSeconds), 0f, 1f);

    /// <summary>Called once at the start of every frame with the real time that passed since the last.</summary>
    internal void BeginFrame(float realDeltaSeconds)
    {
        if (realDeltaSeconds < 0f || float.IsNaN(realDeltaSeconds)) realDeltaSeconds = 0f;
        FrameCount++;
        UnscaledDeltaSeconds = realDeltaSeconds;
        RealSeconds += realDeltaSeconds;
        FrameDeltaSeconds = MathF.Min(realDeltaSeconds, MaximumDeltaSeconds) * _timeScale;
        FrameSeconds += FrameDeltaSeconds;
        _stepBacklogSeconds += FrameDeltaSeconds;
    }

    // A tiny tolerance so that 0.02 s frames give exactly one step each despite float rounding.
    /// <summary>True when this frame owes at least one physics step (read before the steps are taken).</summary>
    internal bool PhysicsStepDue => _stepBacklogSeconds + 1e-7 >= FixedStepSeconds;

    /// <summary>True while whole physics steps are owed for the game time already passed; takes one.</summary>
    internal bool TakePhysicsStep()
    {
        if (!PhysicsStepDue) return false;
        _stepBacklogSeconds -= FixedStepSeconds;
        FixedSeconds += FixedStepSeconds;
        PhysicsStepCount++;
        return true;
    }
}
