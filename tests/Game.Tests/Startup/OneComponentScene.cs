using Platform;
using Platform.Host;
using Platform.Objects;
using Platform.Scenes;

namespace Game.Tests.Startup;

/// <summary>Build index 0 a scene made by the test, 1 an empty stand-in for the next scene; started, no frame run yet.</summary>
internal sealed class OneComponentScene
{
    public OneComponentScene(Action<Scene> build, float timeScale = 1f)
    {
        Engine = new Engine(new SceneBuilder[] { new Built("Under test", build), new Built("Next", _ => { }) }) { RethrowErrors = true };
        Engine.Time.TimeScale = timeScale;
        Session = new HeadlessSession(Engine);
    }

    public Engine Engine { get; }
    public HeadlessSession Session { get; }
    public int ActiveIndex => Engine.Scenes.Active.BuildIndex;

    public OneComponentScene Start()
    {
        Engine.Start(0);
        return this;
    }

    /// <summary>Frames of 1/60 s until the next scene is live; the count, or -1 when it did not come within the limit.</summary>
    public int FramesUntilNextScene(int limit)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            Session.Frames(1);
            if (ActiveIndex == 1) return frame;
        }
        return -1;
    }

    private sealed class Built(string name, Action<Scene> build) : SceneBuilder
    {
        public override string Name => name;
        public override void Build(Scene scene) => build(scene);
    }
}
