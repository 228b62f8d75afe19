using Game.Scenes;
using Platform;
using Platform.Objects;
using Platform.Testing;

namespace Game.Tests.Startup;

/// <summary>
/// Build index 0 a scene made by the test, and an empty stand-in for the site menu at its own index, the scene the
/// start-up components go on to; started, no frame run yet.
/// </summary>
internal sealed class OneComponentScene : Harness
{
    public OneComponentScene(Action<Scene> build, float timeScale = 1f)
        : base(StandInScenes.At((BuildList.Startup, StandInScenes.Of("Under test", build)), (NextIndex, StandInScenes.Of("Next", _ => { }))))
        => Engine.Time.TimeScale = timeScale;

    public const int NextIndex = BuildList.SiteMenu;

    public int ActiveIndex => Engine.Scenes.Active.BuildIndex;

    public OneComponentScene Start()
    {
        Open(BuildList.Startup);
        return this;
    }

    /// <summary>Frames of 1/60 s until the next scene is live; the count, or -1 when it did not come within the limit.</summary>
    public int FramesUntilNextScene(int limit)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            Frames(1);
            if (ActiveIndex == NextIndex) return frame;
        }
        return -1;
    }
}
