/*
 * Checks how scenes replace one another: direct loads, background loads, reloads, and what
 * outlives them. Loads are requested on engine.Scenes and take effect at the end of a frame, so
 * the tests step a frame between request and result. Recorder components write their lifecycle
 * calls into a shared list, which shows the order across both scenes. Scenes are addressed by
 * their place in the list given to TestEngines.Started, counted from 0.
 */
using Platform.Objects;
using Platform.Routines;
using Platform.Testing;

namespace Platform.Tests.Scenes;

public class SceneTests
{
    private sealed class Marker : Component
    {
        /// <summary>
        /// Static, so the count spans all instances and must be reset before the part that is
        /// measured.
        /// </summary>
        public static int Woken;

        public override void Awake() => Woken++;
    }

    private sealed class Survivor : Component
    {
        /// <summary>
        /// Moves the object out of its scene on waking, so unloading that scene does not destroy
        /// it.
        /// </summary>
        public override void Awake() => SceneObject.SurviveSceneLoads();
    }

    private static Engine TwoScenes(List<string> calls) => TestEngines.Started(
        s => s.CreateObject("First").AddComponent<Recorder>(r => r.Calls = calls),
        new LambdaScene("Second", s => s.CreateObject("Second").AddComponent<Recorder>(r => r.Calls = calls)));

    [Fact]
    public void Load_HappensAtEndOfFrame_OldSceneGoesNewOneWakes()
    {
        var calls = new List<string>();
        var engine = TwoScenes(calls);
        engine.Frame(TestEngines.Frame);
        // Drops the calls made while the first scene came up, leaving only those of the frame that
        // loads.
        calls.Clear();

        engine.Scenes.Load(1);
        Assert.Equal(0, engine.Scenes.Active.BuildIndex);
        engine.Frame(TestEngines.Frame);
        Assert.Equal(1, engine.Scenes.Active.BuildIndex);
        // The old scene still gets its full frame before it is torn down. The new one wakes in
        // that same frame but has no Update yet.
        Assert.Equal(new[] { "First.Update", "First.LateUpdate", "First.OnDisable", "First.OnDestroy", "Second.Awake", "Second.OnEnable" }, calls);
        Assert.Null(engine.Scenes.FindObject("First"));
        Assert.NotNull(engine.Scenes.FindObject("Second"));
    }

    [Fact]
    public void BackgroundLoad_WithActivationHeld_BuildsButWaits_ThenSwitches()
    {
        var calls = new List<string>();
        var engine = TwoScenes(calls);
        var load = engine.Scenes.LoadInBackground(1);
        // Set before any frame runs, so the load has no chance to switch scenes by itself.
        load.AllowSceneActivation = false;
        engine.Frames(5);

        // A held load stops at 0.9, and the last tenth comes with activation. Meanwhile the first
        // scene goes on with one Update per frame.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal(0, engine.Scenes.Active.BuildIndex);
        Assert.DoesNotContain("Second.Awake", calls);
        Assert.Equal(5, calls.Count(c => c == "First.Update"));

        load.AllowSceneActivation = true;
        engine.Frame(TestEngines.Frame);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, engine.Scenes.Active.BuildIndex);
        Assert.Contains("Second.Awake", calls);
    }

    [Fact]
    public void DirectLoad_OfASceneHeldInTheBackground_ReleasesIt_AndBuildsItOnce()
    {
        int builds = 0;
        // The counter goes up each time the second scene's builder runs, whichever load caused it.
        var engine = TestEngines.Started(_ => { }, new LambdaScene("Second", s => { builds++; s.CreateObject("Second"); }));
        var load = engine.Scenes.LoadInBackground(1);
        load.AllowSceneActivation = false;
        engine.Frames(2);

        engine.Scenes.Load(1);
        engine.Frame(TestEngines.Frame);
        // Further frames give a leftover background load time to show itself by building or
        // switching again.
        engine.Frames(3);

        // The handle completes although AllowSceneActivation is still false, because the direct
        // load overrides the hold.
        Assert.True(load.IsDone);
        Assert.Equal(1, engine.Scenes.Active.BuildIndex);
        Assert.Equal(1, builds);
        Assert.NotNull(engine.Scenes.FindObject("Second"));
    }

    [Fact]
    public void SurvivingObjects_OutliveLoads_AndReloadBuildsAFreshScene()
    {
        SceneObject? original = null;
        var engine = TestEngines.Started(s =>
        {
            original = s.CreateObject("Service");
            original.AddComponent<Survivor>();
            s.CreateObject("Level").AddComponent<Marker>();
        });
        // The first build has already woken one Marker, so the count starts again to cover the
        // reload only.
        Marker.Woken = 0;
        engine.Scenes.ReloadActive();
        engine.Frame(TestEngines.Frame);

        // The rebuilt scene brings its own copy; the original lives on among the survivors.
        Assert.Equal(1, Marker.Woken);
        Assert.False(original!.IsDestroyed);
        Assert.Same(engine.Scenes.Persistent, original.Scene);
        // One survivor comes from the first build and one from the rebuilt scene, as a reload does
        // not look for earlier copies.
        Assert.Equal(2, engine.Scenes.FindAll<Survivor>().Count());
    }

    [Fact]
    public void FindFirst_SkipsInactiveAndDisabled()
    {
        Recorder? second = null;
        var engine = TestEngines.Started(s =>
        {
            // The two that must be skipped are created first, so a search that ignored their state
            // would come upon them before the right one.
            s.CreateObject("Off", active: false).AddComponent<Recorder>();
            s.CreateObject("Disabled").AddComponent<Recorder>(r => r.Enabled = false);
            second = s.CreateObject("On").AddComponent<Recorder>();
        });
        Assert.Same(second, engine.Scenes.FindFirst<Recorder>());
        Assert.Null(engine.Scenes.FindObject("Off"));
    }

    [Fact]
    public void LoadingAnIndexOutsideTheBuildList_IsRefused()
    {
        var engine = TestEngines.Started(_ => { });
        // The only valid index is 0. The exception comes from Load itself, not from the end of the
        // frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.Load(3));
    }

    [Fact]
    public void RoutinesOfTheOldScene_EndWithIt()
    {
        Recorder? recorder = null;
        var engine = TestEngines.Started(s => recorder = s.CreateObject("A").AddComponent<Recorder>(),
            new LambdaScene("B", _ => { }));
        // This never ends by itself, so a finished handle can only come from the old scene being
        // unloaded.
        static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.NextFrame;
        }
        var routine = recorder!.StartRoutine(Forever());
        engine.Scenes.Load(1);
        engine.Frame(TestEngines.Frame);
        Assert.True(routine.IsFinished);
    }
}
