namespace Platform.Routines;

/// <summary>What a timed routine waits for before its next part runs. Routines yield these.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0f, Func<bool>? condition = null, IEnumerator<Wait>? nested = null, Routine? other = null)
    {
        Kind = kind;
        DurationSeconds = seconds;
        Condition = condition;
        Nested = nested;
        Other = other;
    }

    public WaitKind Kind { get; }
    public float DurationSeconds { get; }
    internal Func<bool>? Condition { get; }
    internal IEnumerator<Wait>? Nested { get; }
    internal Routine? Other { get; }

    /// <summary>Resumes after the next frame's updates.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame);

    /// <summary>Resumes at the end of this frame, after drawing.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resumes right after the next physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Resumes once this many seconds of game time (scaled) have passed; at least one frame.</summary>
    public static Wait Seconds(float gameSeconds) => new(WaitKind.GameSeconds, gameSeconds);

    /// <summary>Resumes once this many seconds of real time have passed, whatever the time scale; at least one frame.</summary>
    public static Wait RealSeconds(float realSeconds) => new(WaitKind.RealSeconds, realSeconds);

    /// <summary>Resumes on the first later frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Resumes on the first later frame on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    /// <summary>Runs a nested routine now, as part of this one, and resumes when it ends.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new(WaitKind.Nested, nested: nested);

    /// <summary>Resumes once another, separately started routine has ended.</summary>
    public static Wait For(Routine other) => new(WaitKind.Routine, other: other);
}
