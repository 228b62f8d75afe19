using Game.Scenes;
using Platform;
using Platform.Host;
using Platform.Objects;
using Platform.Scenes;

namespace Game.Tests.Startup;

/// <summary>
/// Build index 0 a scene made by the test, and an empty stand-in for the site menu at its own index, the scene the
/// start-up components go on to; started, no frame run yet.
/// </summary>
internal sealed class OneComponentScene
{
    public OneComponentScene(Action<Scene> build, float timeScale = 1f)
    {
        Engine = new Engine(StandInScenes.At((BuildList.Startup, StandInScenes.Of("Under test", build)), (NextIndex, StandInScenes.Of("Next", _ => { })))) { RethrowErrors = true };
        Engine.Time.TimeScale = timeScale;
        Session = new HeadlessSession(Engine);
    }

    public const int NextIndex = BuildList.SiteMenu;

    public Engine Engine { get; }
    public HeadlessSession Session { get; }
    public int ActiveIndex => Engine.Scenes.Active.BuildIndex;

    public OneComponentScene Start()
    {
        Engine.Start(BuildList.Startup);
        return this;
    }

    /// <summary>Frames of 1/60 s until the next scene is live; the count, or -1 when it did not come within the limit.</summary>
    public int FramesUntilNextScene(int limit)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            Session.Frames(1);
            if (ActiveIndex == NextIndex) return frame;
        }
        return -1;
    }
}
