/*
 * Pins the order in which components wake, start, update, switch off and are destroyed, and how
 * transforms behave under parents. The lifecycle tests let Recorder components write "Object.Call"
 * entries into one shared list and compare that list with the expected sequence, so the order
 * across objects counts as well. Some effects come straight from SetActive or AddComponent and
 * others only with the next frame; the tests check the list between those points to tell them
 * apart.
 */
using Platform.Objects;
using Platform.Testing;

namespace Platform.Tests.Objects;

public class ActivationTests
{
    [Fact]
    public void ComponentOnInactiveObject_WakesOnlyWhenFirstActive_AndStartsOnceBeforeItsFirstUpdate()
    {
        var calls = new List<string>();
        SceneObject? parent = null;
        var engine = TestEngines.Started(s =>
        {
            parent = s.CreateObject("P", active: false);
            parent.CreateChild("C").AddComponent<Recorder>(r => r.Calls = calls);
        });
        engine.Frames(3);
        Assert.Empty(calls);

        parent!.SetActive(true);
        // Awake and OnEnable run inside SetActive itself, while Start waits for the next frame.
        Assert.Equal(new[] { "C.Awake", "C.OnEnable" }, calls);
        engine.Frame(TestEngines.Frame);
        Assert.Equal(new[] { "C.Awake", "C.OnEnable", "C.Start", "C.Update", "C.LateUpdate" }, calls);

        parent.SetActive(false);
        engine.Frame(TestEngines.Frame);
        parent.SetActive(true);
        engine.Frame(TestEngines.Frame);
        // Skip(5) drops the calls of the first activation. The frame run while inactive adds
        // nothing, and the second activation repeats neither Awake nor Start.
        Assert.Equal(new[] { "C.OnDisable", "C.OnEnable", "C.Update", "C.LateUpdate" }, calls.Skip(5));
    }

    [Fact]
    public void DeactivatingParent_DisablesEverythingBelow_ButChildKeepsItsOwnFlag()
    {
        var calls = new List<string>();
        SceneObject? root = null, child = null, grandchild = null;
        var engine = TestEngines.Started(s =>
        {
            root = s.CreateObject("R");
            child = root.CreateChild("C");
            grandchild = child.CreateChild("G");
            child.AddComponent<Recorder>(r => r.Calls = calls);
            grandchild.AddComponent<Recorder>(r => r.Calls = calls);
        });
        engine.Frame(TestEngines.Frame);
        // Drops the wake, start and update calls of the first frame so that only the effects of
        // the switch-off are compared.
        calls.Clear();

        root!.SetActive(false);
        Assert.Equal(new[] { "C.OnDisable", "G.OnDisable" }, calls);
        // Only the root's own flag changed: the child still reports ActiveSelf as true, while the
        // grandchild counts as inactive through its ancestor.
        Assert.True(child!.ActiveSelf);
        Assert.False(grandchild!.ActiveInHierarchy);
        engine.Frame(TestEngines.Frame);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void DisabledComponent_StillWakes_ButStartsOnlyWhenEnabled()
    {
        var calls = new List<string>();
        Recorder? recorder = null;
        var engine = TestEngines.Started(s => recorder = s.CreateObject("A").AddComponent<Recorder>(r =>
        {
            r.Calls = calls;
            // Set in the configure callback, before the component wakes, so OnEnable is held back
            // while Awake still runs.
            r.Enabled = false;
        }));
        engine.Frames(2);
        Assert.Equal(new[] { "A.Awake" }, calls);

        recorder!.Enabled = true;
        engine.Frame(TestEngines.Frame);
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate" }, calls);
    }

    [Fact]
    public void AddingToLiveObject_ConfiguresBeforeWaking()
    {
        var engine = TestEngines.Started(_ => { });
        var o = engine.Scenes.Active.CreateObject("Late");
        // Starts at -1 so that a wrong order shows: had Awake run before the callback, OnAwake
        // would still be null and the value would stay -1.
        int seenInAwake = -1;
        o.AddComponent<ConfiguredProbe>(p =>
        {
            p.Value = 7;
            p.OnAwake = () => seenInAwake = p.Value;
        });
        Assert.Equal(7, seenInAwake);
    }

    [Fact]
    public void Destroy_HappensAtEndOfFrame_DisableThenDestroy_DeepestFirst()
    {
        var calls = new List<string>();
        SceneObject? root = null;
        var engine = TestEngines.Started(s =>
        {
            root = s.CreateObject("R");
            root.AddComponent<Recorder>(r => r.Calls = calls);
            root.CreateChild("C").AddComponent<Recorder>(r => r.Calls = calls);
        });
        engine.Frame(TestEngines.Frame);
        calls.Clear();

        root!.Destroy();
        // Destroy only marks the object; nothing is called until the frame ends.
        Assert.Empty(calls);
        engine.Frame(TestEngines.Frame);
        // The marked objects still get a full frame of updates. Then OnDisable runs from parent to
        // child and OnDestroy from child to parent, so a parent still exists while its child is
        // torn down.
        Assert.Equal(new[] { "R.Update", "C.Update", "R.LateUpdate", "C.LateUpdate", "R.OnDisable", "C.OnDisable", "C.OnDestroy", "R.OnDestroy" }, calls);
        Assert.True(root.IsDestroyed);
        Assert.Empty(engine.Scenes.Active.Roots);
    }

    [Fact]
    public void EulerAngles_ReadBackInZeroTo360()
    {
        var engine = TestEngines.Started(_ => { });
        var t = engine.Scenes.Active.CreateObject("T").Transform;
        // The angles come back shifted by whole turns: -30 + 360 = 330, 370 - 360 = 10 and -90 +
        // 360 = 270.
        t.LocalEulerAngles = new System.Numerics.Vector3(-30f, 370f, -90f);
        var e = t.LocalEulerAngles;
        Assert.Equal(330f, e.X, 2);
        Assert.Equal(10f, e.Y, 2);
        Assert.Equal(270f, e.Z, 2);
    }

    [Fact]
    public void WorldPose_FollowsParent_AndSurvivesReparenting()
    {
        var engine = TestEngines.Started(_ => { });
        var parent = engine.Scenes.Active.CreateObject("P");
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 90, 0);
        var child = parent.CreateChild("C");
        // The local offset of 2 along Z is turned onto world X, which gives 10 + 2 = 12 for X and
        // 0 for Z.
        child.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 2);

        // +Z turned 90 degrees about Y points along +X.
        Assert.Equal(12f, child.Transform.Position.X, 4);
        Assert.Equal(0f, child.Transform.Position.Z, 4);

        // Detaching must rewrite the local pose so that the world pose stays: X remains 12 and the
        // 90 degree turn is now the child's own.
        child.SetParent(null);
        Assert.Equal(12f, child.Transform.Position.X, 4);
        Assert.Equal(90f, child.Transform.EulerAnglesDegrees.Y, 2);
    }

    private sealed class ConfiguredProbe : Component
    {
        public int Value;
        public Action? OnAwake;

        public override void Awake() => OnAwake?.Invoke();
    }
}
