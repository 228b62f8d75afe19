namespace Platform.Host;

/// <summary>
/// Drives an engine the way the headless host does, for tests: fixed 1/60 s frames, input scripts played
/// in-process, and the scene open for inspection between frames.
/// </summary>
public sealed class HeadlessSession
{
    private readonly HeadlessBackend _backend = new();

    public HeadlessSession(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="realSeconds"/> of real time have passed.</summary>
    public void Seconds(double realSeconds)
    {
        double end = Engine.Time.RealSeconds + realSeconds - 1e-9;
        while (Engine.Time.RealSeconds < end) Step();
    }

    /// <summary>Frames until the condition holds; false when it did not within the real-time limit.</summary>
    public bool Until(Func<bool> condition, double limitRealSeconds)
    {
        double end = Engine.Time.RealSeconds + limitRealSeconds;
        while (!condition())
        {
            if (Engine.Time.RealSeconds >= end) return false;
            Step();
        }
        return true;
    }

    /// <summary>Plays a script to its end (or to quit); returns null, or the failure text of a wait or expectation.</summary>
    public string? Play(string scriptText)
    {
        var runner = new ScriptRunner(InputScript.Parse(scriptText));
        while (true)
        {
            runner.BeforeFrame(Engine);
            if (runner.Failure is not null) return runner.Failure;
            if (runner.QuitRequested || runner.IsFinished) return null;
            Engine.Frame(HeadlessBackend.FrameSeconds);
            runner.AfterFrame(_backend, Engine);
        }
    }

    private void Step() => Engine.Frame(HeadlessBackend.FrameSeconds);
}
