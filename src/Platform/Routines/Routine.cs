/*
 * Runs an iterator body in parts, keeping nested bodies on a stack whose top is the one running.
 * MoveNext resumes that top until it yields a wait the scheduler must time, which it leaves in
 * Current. Ending, failing and Stop all go through Finish, after which the routine cannot resume.
 */
using Platform.Objects;

namespace Platform.Routines;

/// <summary>A running timed routine; belongs to the component that started it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _stack = new();

    internal Routine(Component owner, IEnumerator<Wait> body, string? name)
    {
        Owner = owner;
        Name = name;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsRunning => !IsFinished;
    public bool IsFinished { get; private set; }

    internal Wait Current { get; set; }
    internal long ReadyAfterFrame { get; set; }
    internal long ReadyAfterStep { get; set; }
    internal double Deadline { get; set; }

    public void Stop()
    {
        if (IsFinished) return;
        Finish();
    }

    /// <summary>Runs the routine up to its next wait. Returns false once it has ended.</summary>
    internal bool MoveNext()
    {
        while (!IsFinished && _stack.TryPeek(out var top))
        {
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Finish();
                Owner.Engine.ReportError(Owner, $"routine {Name ?? "(unnamed)"}", e);
                return false;
            }
            // The body may have stopped its own routine while running; whatever it yielded is then
            // ignored.
            if (IsFinished) return false;
            if (!more)
            {
                // A nested body has ended, so its caller resumes within this same call, without
                // waiting a frame.
                _stack.Pop();
                continue;
            }
            var wait = top.Current;
            if (wait.Kind == WaitKind.Nested)
            {
                if (wait.Nested is not null) _stack.Push(wait.Nested);
                continue;
            }
            Current = wait;
            return true;
        }
        Finish();
        return false;
    }

    private void Finish()
    {
        IsFinished = true;
        _stack.Clear();
        // Routines is still null if the owner has never had a routine started while live.
        Owner.Routines?.Remove(this);
    }
}
