/*
 * Checks the order of work inside a frame, at two levels. The first tests record component calls,
 * routines and stages in one shared list and compare it with the expected sequence, and count
 * physics steps. The others compare the systems registered in each stage with the table in
 * FrameOrder.Stages. Since systems are made when first touched, those tests touch them in
 * different orders, before and after the desktop host is attached, and expect the same result.
 */
using Platform.Animation;
using Platform.Audio;
using Platform.Desktop;
using Platform.Devices;
using Platform.Rendering;
using Platform.Routines;

namespace Platform.Tests;

public class FrameOrderTests
{
    /// <summary>
    /// Adds a routine to the calls that StepRecorder records, so that both kinds of entry land in
    /// the same list.
    /// </summary>
    private sealed class Probe : StepRecorder
    {
        public override void Start()
        {
            base.Start();
            StartRoutine(EveryWait());
        }

        /// <summary>
        /// Each wait resumes at a different point of the frame, and the entry after it marks that
        /// point. The waits run one after another, so the routine needs two frames to finish.
        /// </summary>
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
        // The second frame shows what happens only once (Awake, OnEnable, Start) and gives the
        // routine its NextFrame and EndOfFrame turns.
        engine.Frame(0.02f);


        // The first line comes from starting the engine, the next two from the first frame, the
        // last two from the second. The routine begins in Start, before the physics step, so its
        // first wait ends in that same frame. NextFrame then resumes after the second Update, and
        // EndOfFrame after that frame's Render.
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

        // A step is 0.02 s, so 0.05 s gives two steps and leaves 0.01 s over. The next 0.01 s
        // completes a third step, which shows that the remainder is kept between frames.
        engine.Frame(0.05f);
        Assert.Equal(2, calls.Count(c => c == "A.FixedUpdate"));
        engine.Frame(0.01f);
        Assert.Equal(3, calls.Count(c => c == "A.FixedUpdate"));

        // A long stall counts as at most a third of a second.
        engine.Frame(10f);
        // A third of a second holds 16 whole steps of 0.02 s (16.67 rounded down), added to the
        // three already counted. Without the cap, 10 s would ask for 500.
        Assert.Equal(3 + 16, calls.Count(c => c == "A.FixedUpdate"));
    }

    /// <summary>What different scenes touch first: the menu's sound and films, a level's physics and animation, a yard's particles.</summary>
    public static TheoryData<string> FirstTouches => new() { "audio films physics animation particles", "particles animation physics films audio", "physics particles audio animation films" };

    /// <summary>
    /// Asking for a system is what creates it, so the results are not needed. A name without a case
    /// does nothing, so a misspelt word in FirstTouches would go unnoticed.
    /// </summary>
    private static void Touch(Engine engine, string system)
    {
        switch (system)
        {
            case "audio": AudioSystem.Of(engine); break;
            case "films": Device.Of(engine); break;
            case "physics": _ = engine.Physics; break;
            case "animation": AnimationSystem.Of(engine); break;
            case "particles": RenderWorld.Of(engine); break;
        }
    }

    [Theory]
    [MemberData(nameof(FirstTouches))]
    public void HeadlessHost_RunsEachStagesSystemsInTheDeclaredOrder_WhateverTouchedThemFirst(string firstTouches)
    {
        var engine = TestEngines.Started(_ => { });
        foreach (var system in firstTouches.Split(' ')) Touch(engine, system);
        engine.Frame(0.02f);

        // Physics and the others are registered on first touch, yet the list must come out in the
        // declared order for each order of touching.
        Assert.Equal([EngineSystem.Pad, EngineSystem.PhysicsWake, EngineSystem.Ui], engine.SystemsIn(FrameStage.Input));
        Assert.Equal([EngineSystem.Physics], engine.SystemsIn(FrameStage.PhysicsStep));
        Assert.Equal(FrameOrder.Stages[FrameStage.Animate], engine.SystemsIn(FrameStage.Animate));
        // Nothing draws without a window, so the Render stage has no systems even after
        // RenderWorld was touched.
        Assert.Empty(engine.SystemsIn(FrameStage.Render));
    }

    [Theory]
    [MemberData(nameof(FirstTouches))]
    public void DesktopHost_AddsItsSystemsAtTheirPlaces_AsTheHeadlessOneDoes(string firstTouches)
    {
        var engine = TestEngines.Started(_ => { });
        var touches = firstTouches.Split(' ');
        // The window opens after the first scene touched some systems and before it touched the rest.
        Touch(engine, touches[0]);
        DesktopBackend.Attach(engine, new HeadlessFilmPlayer(engine.Log), new HeadlessAudioOutput(), () => { });
        foreach (var system in touches.Skip(1)) Touch(engine, system);
        engine.Frame(0.02f);

        // Where keeps the table's order, so this checks the place of each system as well as its
        // presence. Ads and Reminders are left out because this attach does not register them.
        foreach (var stage in Enum.GetValues<FrameStage>())
            Assert.Equal(FrameOrder.Stages[stage].Where(s => s is not EngineSystem.Ads and not EngineSystem.Reminders), engine.SystemsIn(stage));
    }

    [Fact]
    public void ASystemMadeWhileItsStageRuns_TakesItsPlace_WithoutRunningAnyOtherTwice()
    {
        var engine = TestEngines.Started(_ => { });
        int probeRuns = 0;
        // The first run creates the animation system in the very stage that is running, so the
        // stage's list changes while it is being worked through. If positions shifted carelessly,
        // the probe could run again in the same frame.
        engine.AddSystem(FrameStage.Animate, () =>
        {
            probeRuns++;
            AnimationSystem.Of(engine);
        });
        engine.Frame(TestEngines.Frame);
        Assert.Equal(1, probeRuns);
        engine.Frame(TestEngines.Frame);
        Assert.Equal(2, probeRuns);
        // The probe was added without an EngineSystem value, so it runs but is not listed.
        Assert.Equal([EngineSystem.Animation], engine.SystemsIn(FrameStage.Animate));
    }

    [Fact]
    public void EverySystem_HasOnePlace()
    {
        var placed = FrameOrder.Stages.Values.SelectMany(s => s).ToList();
        // Comparing sorted lists catches both mistakes: a system missing from the table makes the
        // list shorter, and one placed twice makes it longer.
        Assert.Equal(Enum.GetValues<EngineSystem>().Order(), placed.Order());
    }
}
