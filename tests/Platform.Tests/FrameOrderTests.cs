using Platform.Routines;

namespace Platform.Tests;

public class FrameOrderTests
{
    private sealed class Probe : StepRecorder
    {
        public override void Start()
        {
            base.Start();
            StartRoutine(EveryWait());
        }

        private IEnumerator<Wait> EveryWait()
        {
            yield return Wait.PhysicsStep;
            Calls.Add("routine.PhysicsStep");
            yield return Wait.NextFrame;
            Calls.Add("routine.NextFrame");
            yield return Wait.EndOfFrame;
            Calls.Add("routine.EndOfFrame");
        }
    }

    [Fact]
    public void OneFrame_RunsCallsAndStagesInTheDocumentedOrder()
    {
        var calls = new List<string>();
        var engine = TestEngines.Started(s => s.CreateObject("A").AddComponent<Probe>(p => p.Calls = calls));
        engine.AddSystem(FrameStage.Input, () => calls.Add("stage.Input"));
        engine.AddSystem(FrameStage.PhysicsStep, () => calls.Add("stage.PhysicsStep"));
        engine.AddSystem(FrameStage.Animate, () => calls.Add("stage.Animate"));
        engine.AddSystem(FrameStage.Render, () => calls.Add("stage.Render"));

        // Exactly one physics step per frame.
        engine.Frame(0.02f);
        engine.Frame(0.02f);


        Assert.Equal(new[]
        {
            "A.Awake", "A.OnEnable",
            "stage.Input", "A.Start", "A.FixedUpdate", "stage.PhysicsStep", "routine.PhysicsStep", "A.Update",
            "stage.Animate", "A.LateUpdate", "stage.Render",
            "stage.Input", "A.FixedUpdate", "stage.PhysicsStep", "A.Update", "routine.NextFrame",
            "stage.Animate", "A.LateUpdate", "stage.Render", "routine.EndOfFrame",
        }, calls);
    }

    [Fact]
    public void PhysicsSteps_FollowGameTime_AndAreCappedPerFrame()
    {
        var calls = new List<string>();
        var engine = TestEngines.Started(s => s.CreateObject("A").AddComponent<StepRecorder>(r => r.Calls = calls));

        engine.Frame(0.05f);
        Assert.Equal(2, calls.Count(c => c == "A.FixedUpdate"));
        engine.Frame(0.01f);
        Assert.Equal(3, calls.Count(c => c == "A.FixedUpdate"));

        // A long stall counts as at most a third of a second.
        engine.Frame(10f);
        Assert.Equal(3 + 16, calls.Count(c => c == "A.FixedUpdate"));
    }
}
