/*
 * Checks when routines advance, what ends them and how they wait for one another. Setup starts an
 * engine with one Runner component; a test starts routines on it and steps frames, then reads the
 * tick count, a trace of events or the routine's handle. A routine runs up to its first wait
 * inside StartRoutine itself, so the expected counts include one tick before any frame.
 */
using Platform.Objects;
using Platform.Routines;
using Platform.Testing;

namespace Platform.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Component
    {
        public int Ticks;

        public IEnumerator<Wait> CountFrames()
        {
            while (true)
            {
                // Counting comes before the wait, so Ticks is 1 as soon as the routine has been
                // started.
                Ticks++;
                yield return Wait.NextFrame;
            }
        }
    }

    private static (Engine engine, Runner runner) Setup()
    {
        Runner? runner = null;
        // Started builds the scene before it returns, so runner is set by the time the tuple is
        // made.
        var engine = TestEngines.Started(s => runner = s.CreateObject("R").AddComponent<Runner>());
        return (engine, runner!);
    }

    [Fact]
    public void DisablingTheComponent_KeepsItsRoutinesRunning()
    {
        var (engine, runner) = Setup();
        runner.StartRoutine(runner.CountFrames());
        runner.Enabled = false;
        engine.Frames(5);
        // One tick at the start and one for each of the 5 frames; disabling the component takes
        // none away.
        Assert.Equal(6, runner.Ticks);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)] // a destroy waits for the end of the frame, so one more tick runs
    public void DeactivatingOrDestroyingTheObject_EndsItsRoutinesForGood(bool destroy, int ticks)
    {
        var (engine, runner) = Setup();
        var routine = runner.StartRoutine(runner.CountFrames());
        // Ticks is 3 here: one from the start and two from the frames.
        engine.Frames(2);
        if (destroy) runner.SceneObject.Destroy();
        else runner.SceneObject.SetActive(false);
        engine.Frames(3);
        // The object is made active again to show that an ended routine does not pick up where it
        // stopped.
        if (!destroy) runner.SceneObject.SetActive(true);
        engine.Frames(3);
        Assert.Equal(ticks, runner.Ticks);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void DeactivatingAParent_EndsRoutinesOfChildren()
    {
        Runner? runner = null;
        SceneObject? root = null;
        var engine = TestEngines.Started(s =>
        {
            root = s.CreateObject("Root");
            runner = root.CreateChild("Child").AddComponent<Runner>();
        });
        var routine = runner!.StartRoutine(runner.CountFrames());
        // Ending is immediate: the child's routine is finished when SetActive returns, with no
        // frame in between.
        root!.SetActive(false);
        Assert.True(routine.IsFinished);
    }

    [Fact]
    public void NestedRoutine_RunsInline_AndTheOuterResumesWhenItEnds()
    {
        var (engine, runner) = Setup();
        var trace = new List<string>();
        IEnumerator<Wait> Inner()
        {
            trace.Add("inner start");
            yield return Wait.NextFrame;
            trace.Add("inner end");
        }
        IEnumerator<Wait> Outer()
        {
            trace.Add("outer start");
            yield return Wait.For(Inner());
            trace.Add("outer end");
        }
        runner.StartRoutine(Outer());
        // The start runs through the outer routine into the inner one and halts at the inner wait,
        // all before a frame is stepped.
        Assert.Equal(new[] { "outer start", "inner start" }, trace);
        engine.Frame(TestEngines.Frame);
        // One frame finishes the inner routine and carries on with the outer one, so nesting costs
        // no extra frame.
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, trace);
    }

    [Fact]
    public void WaitingForAnotherRoutine_AndConditions()
    {
        var (engine, runner) = Setup();
        bool flag = false;
        var trace = new List<string>();
        IEnumerator<Wait> Slow()
        {
            yield return Wait.Seconds(0.5f);
            trace.Add("slow done");
        }
        // Slow has to be started first, because Watcher waits on the handle this returns.
        var slow = runner.StartRoutine(Slow());
        IEnumerator<Wait> Watcher()
        {
            yield return Wait.For(slow);
            trace.Add("after slow");
            yield return Wait.Until(() => flag);
            trace.Add("flag up");
            yield return Wait.While(() => flag);
            trace.Add("flag down");
        }
        runner.StartRoutine(Watcher());
        // 40 frames outlast the half second as long as a frame is at least 0.0125 s. Watcher then
        // stands at Until, as flag is still false.
        engine.Frames(40);
        Assert.Equal(new[] { "slow done", "after slow" }, trace);
        // The flag stays up for one whole frame, so Until lets go and While begins to hold;
        // lowering it releases While in the next frame.
        flag = true;
        engine.Frame(TestEngines.Frame);
        flag = false;
        engine.Frame(TestEngines.Frame);
        Assert.Equal(new[] { "slow done", "after slow", "flag up", "flag down" }, trace);
    }

    [Fact]
    public void StopByName_StopsOnlyThatName()
    {
        var (engine, runner) = Setup();
        // Both routines come from the same method on the same component, so only the name tells
        // them apart.
        var a = runner.StartRoutine(runner.CountFrames(), "A");
        var b = runner.StartRoutine(runner.CountFrames(), "B");
        runner.StopRoutine("A");
        engine.Frame(TestEngines.Frame);
        Assert.True(a.IsFinished);
        Assert.True(b.IsRunning);
    }

    [Fact]
    public void StartingOnAnInactiveObject_LogsAndDoesNothing()
    {
        var (engine, runner) = Setup();
        runner.SceneObject.SetActive(false);
        // With rethrowing off, the refusal can be read from the log. The caller still gets a
        // handle, already finished, and the routine's body has not run at all.
        engine.RethrowErrors = false;
        var routine = runner.StartRoutine(runner.CountFrames());
        Assert.True(routine.IsFinished);
        Assert.Equal(0, runner.Ticks);
        Assert.Contains(engine.Log.Lines, l => l.Contains("inactive"));
    }
}
