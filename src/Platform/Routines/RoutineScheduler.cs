/*
 * Keeps unfinished routines in one waiting list and resumes them in three passes: after a physics
 * step, after updates and at the end of the frame. Each pass tests the routine's current wait
 * against the engine's clock and counters. Advance then runs the routine to its next wait and
 * records the frame, step and deadline that later passes compare with.
 */
using Platform.Objects;
using Platform.Timing;

namespace Platform.Routines;

/// <summary>Resumes waiting routines at the points of the frame their waits name.</summary>
public sealed class RoutineScheduler
{
    private readonly EngineTime _time;
    private readonly List<Routine> _waiting = new();
    private readonly List<Routine> _batch = new();
    private bool _inEndOfFramePass;

    internal RoutineScheduler(EngineTime time) => _time = time;

    public int Count => _waiting.Count;

    internal Routine Start(Component owner, IEnumerator<Wait> body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (!owner.SceneObject.IsLive)
        {
            owner.Engine.Log.Error($"Routine {name ?? "(unnamed)"} of {owner} not started: its object is inactive.");
            routine.Stop();
            return routine;
        }
        (owner.Routines ??= new()).Add(routine);
        // The first part runs at once, inside Start; a routine that ends there never enters the
        // waiting list.
        Advance(routine);
        if (!routine.IsFinished) _waiting.Add(routine);
        return routine;
    }

    /// <summary>After each physics step.</summary>
    internal void ResumeAfterPhysicsStep() => Pass(static (r, t) => r.Current.Kind == WaitKind.PhysicsStep && t.PhysicsStepCount > r.ReadyAfterStep);

    /// <summary>After the frame's updates: frame, time, condition and routine waits.</summary>
    internal void ResumeAfterUpdate() => Pass(static (r, t) => t.FrameCount > r.ReadyAfterFrame && IsReady(r, t));

    /// <summary>At the very end of the frame.</summary>
    internal void ResumeAtEndOfFrame()
    {
        _inEndOfFramePass = true;
        try
        {
            Pass(static (r, t) => r.Current.Kind == WaitKind.EndOfFrame && t.FrameCount >= r.ReadyAfterFrame);
        }
        finally
        {
            _inEndOfFramePass = false;
        }
    }

    /// <summary>
    /// Physics-step and end-of-frame waits fall to false here because their own passes resume them.
    /// </summary>
    private static bool IsReady(Routine r, EngineTime t) => r.Current.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameSeconds => t.Seconds >= r.Deadline,
        WaitKind.RealSeconds => t.RealSeconds >= r.Deadline,
        WaitKind.Until => r.Current.Condition!(),
        WaitKind.While => !r.Current.Condition!(),
        WaitKind.Routine => r.Current.Other is null || r.Current.Other.IsFinished,
        _ => false,
    };

    private void Pass(Func<Routine, EngineTime, bool> ready)
    {
        int count = _waiting.Count;
        if (count == 0) return;
        _batch.Clear();
        // Resumed code may start routines, which adds to the waiting list, so the pass walks a
        // snapshot; those newcomers are first tested in a later pass.
        _batch.AddRange(_waiting);
        foreach (var r in _batch)
        {
            // A routine resumed earlier in this pass may have stopped this one.
            if (r.IsFinished) continue;
            bool go;
            try
            {
                go = ready(r, _time);
            }
            catch (Exception e)
            {
                r.Stop();
                r.Owner.Engine.ReportError(r.Owner, $"wait condition of routine {r.Name ?? "(unnamed)"}", e);
                continue;
            }
            if (go) Advance(r);
        }
        _batch.Clear();
        _waiting.RemoveAll(static r => r.IsFinished);
    }

    private void Advance(Routine routine)
    {
        if (!routine.MoveNext()) return;
        var wait = routine.Current;
        // An end-of-frame wait yielded during frame 10's updates gets 10 and resumes when that
        // frame ends. Yielded inside the end-of-frame pass it gets 11, so a loop of such waits
        // runs once per frame.
        routine.ReadyAfterFrame = wait.Kind == WaitKind.EndOfFrame && _inEndOfFramePass ? _time.FrameCount + 1 : _time.FrameCount;
        routine.ReadyAfterStep = _time.PhysicsStepCount;
        // Deadlines count from the moment of yielding, not from the previous deadline: 0.5 game
        // seconds yielded at 2.0 is due at 2.5, and resumes on the first later frame that reaches
        // it.
        routine.Deadline = wait.Kind switch
        {
            WaitKind.GameSeconds => _time.Seconds + wait.DurationSeconds,
            WaitKind.RealSeconds => _time.RealSeconds + wait.DurationSeconds,
            _ => 0d,
        };
    }
}
