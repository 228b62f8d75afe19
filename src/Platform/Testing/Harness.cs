using Platform.Host;
using Platform.Input;
using Platform.Logging;
using Platform.Objects;
using Platform.Scenes;
using Platform.State;

namespace Platform.Testing;

/// <summary>
/// Drives an engine for tests the way the headless host does, one step at a time: build a scene, advance frames,
/// seconds of real or game time or physics steps, wait for a condition, press a key or a control, play an input
/// script. Every step runs whole frames of <see cref="FrameSeconds"/> of real time; a span of time is over at the
/// first frame that reaches it. The scene stays open for inspection between steps. Fixtures derive from it.
/// </summary>
public class Harness
{
    private readonly HeadlessBackend _backend = new();

    public Harness(Engine engine, float frameSeconds = HeadlessBackend.FrameSeconds)
    {
        Engine = engine;
        FrameSeconds = frameSeconds;
    }

    /// <summary>An engine over <paramref name="buildList"/> that rethrows what components throw; not started yet.</summary>
    public Harness(IReadOnlyList<SceneBuilder> buildList, SavedStateStore? store = null, Log? log = null)
        : this(new Engine(buildList, store, log) { RethrowErrors = true }) { }

    /// <summary>For fixtures whose scenes call back into the fixture: <paramref name="buildList"/> is given the harness itself.</summary>
    protected Harness(Func<Harness, IReadOnlyList<SceneBuilder>> buildList, SavedStateStore? store = null, Log? log = null)
    {
        Engine = new Engine(buildList(this), store, log) { RethrowErrors = true };
        FrameSeconds = HeadlessBackend.FrameSeconds;
    }

    public Engine Engine { get; }

    /// <summary>Real time of one frame.</summary>
    public float FrameSeconds { get; }

    /// <summary>A harness over one scene that <paramref name="build"/> fills, already live; no frame has run.</summary>
    public static Harness OneScene(Action<Scene> build, string name = "Test")
    {
        var harness = new Harness(new SceneBuilder[] { new Built(name, build) });
        harness.Engine.Start(0);
        return harness;
    }

    /// <summary>Makes the scene at <paramref name="buildIndex"/> live at once, as the game's start does.</summary>
    public Harness Open(int buildIndex)
    {
        Engine.Start(buildIndex);
        return this;
    }

    public Harness Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
        return this;
    }

    /// <summary>Frames until <paramref name="realSeconds"/> of real time have passed, as the script's <c>wait</c>.</summary>
    public Harness Seconds(double realSeconds)
    {
        double end = Engine.Time.RealSeconds + realSeconds - Slack;
        while (Engine.Time.RealSeconds < end) Step();
        return this;
    }

    /// <summary>Frames until the game clock has moved on by <paramref name="gameSeconds"/>; game time must be running.</summary>
    public Harness GameSeconds(double gameSeconds)
    {
        if (gameSeconds > 0 && Engine.Time.TimeScale <= 0f) throw new InvalidOperationException("Game time is stopped (time scale 0).");
        double end = Engine.Time.Seconds + gameSeconds - Slack;
        while (Engine.Time.Seconds < end) Step();
        return this;
    }

    /// <summary>Frames until exactly <paramref name="count"/> more physics steps have run.</summary>
    public Harness PhysicsSteps(int count)
    {
        long until = Engine.Time.PhysicsStepCount + count;
        while (Engine.Time.PhysicsStepCount < until) Step();
        return this;
    }

    /// <summary>Frames until the condition holds (checked before each); false when it did not within the real-time limit.</summary>
    public bool Until(Func<bool> condition, double limitRealSeconds)
    {
        double end = Engine.Time.RealSeconds + limitRealSeconds - Slack;
        while (!condition())
        {
            if (Engine.Time.RealSeconds >= end) return false;
            Step();
        }
        return true;
    }

    /// <summary>As <see cref="Until"/>, but a condition that never came is an error naming <paramref name="what"/>.</summary>
    public Harness WaitFor(Func<bool> condition, double limitRealSeconds, string what)
        => Until(condition, limitRealSeconds) ? this : throw new TimeoutException($"{what}: not within {limitRealSeconds} s");

    /// <summary>Taps a key for one frame, as the script's <c>key</c>.</summary>
    public Harness Press(Key key)
    {
        Engine.Input.KeyDown(key);
        Step();
        Engine.Input.KeyUp(key);
        return this;
    }

    public Harness Hold(Key key)
    {
        Engine.Input.KeyDown(key);
        return this;
    }

    public Harness Release(Key key)
    {
        Engine.Input.KeyUp(key);
        return this;
    }

    /// <summary>Holds <paramref name="key"/> until the condition holds, then lets go and runs one frame; false when it did not within the limit.</summary>
    public bool HoldUntil(Key key, Func<bool> condition, double limitRealSeconds)
    {
        Hold(key);
        bool met = Until(condition, limitRealSeconds);
        Release(key);
        Step();
        return met;
    }

    /// <summary>Clicks the on-screen control named <paramref name="control"/> as a player would (press and release, no frame run).</summary>
    public Harness Click(string control)
    {
        var controls = Engine.Controls ?? throw new InvalidOperationException("The engine has no on-screen controls.");
        return controls.Click(control) is { } error ? throw new InvalidOperationException(error) : this;
    }

    /// <summary>Plays a script to its end (or to quit); a wait or expectation that fails is an error with its text.</summary>
    public Harness Play(string scriptText)
        => TryPlay(scriptText) is { } failure ? throw new InvalidOperationException("script failed: " + failure) : this;

    /// <summary>Plays a script to its end (or to quit); returns null, or the failure text of a wait or expectation.</summary>
    public string? TryPlay(string scriptText)
    {
        var runner = new ScriptRunner(InputScript.Parse(scriptText));
        while (true)
        {
            runner.BeforeFrame(Engine);
            if (runner.Failure is not null) return runner.Failure;
            if (runner.QuitRequested || runner.IsFinished) return null;
            Step();
            runner.AfterFrame(_backend, Engine);
        }
    }

    /// <summary>Runs after every frame a step runs, for fixtures that watch the game as it goes.</summary>
    protected virtual void AfterFrame() { }

    private void Step()
    {
        Engine.Frame(FrameSeconds);
        AfterFrame();
    }

    /// <summary>Time sums drift by a few ulps; a span this close to its end counts as reached.</summary>
    private const double Slack = 1e-6;

    private sealed class Built(string name, Action<Scene> build) : SceneBuilder
    {
        public override string Name => name;
        public override void Build(Scene scene) => build(scene);
    }
}
