using Game.Scenes;
using Game.Scenes.Startup;
using Platform;
using Platform.Devices;
using Platform.Logging;
using Platform.Objects;
using Platform.State;
using Platform.Testing;

namespace Game.Tests.Startup;

/// <summary>
/// One launch of the game on the start-up scene: build index 0 the start-up builder, 1 a stand-in menu. The saves
/// live in a folder that outlasts the launch, so a second launch on the same folder sees what the first kept.
/// Headless films are skipped unless <c>filmSeconds</c> gives them a length.
/// </summary>
internal sealed class StartupRun : Harness, IDisposable
{
    public const string MenuObject = "Stand-in menu";

    public StartupRun(string saveDirectory, StartupSceneBuilder? builder = null, float? filmSeconds = null, float timeScale = 1f)
        : this(new Log(), saveDirectory, builder, filmSeconds, timeScale) { }

    private StartupRun(Log log, string saveDirectory, StartupSceneBuilder? builder, float? filmSeconds, float timeScale)
        : base(StandInScenes.At((BuildList.Startup, builder ?? new StartupSceneBuilder()), (BuildList.SiteMenu, StandInScenes.Of("Menu", s => s.CreateObject(MenuObject)))),
            SavedStateStore.Open(saveDirectory, log), log)
    {
        Launcher = new RecordingProcessLauncher();
        var device = Device.Of(Engine);
        device.Processes = Launcher;
        if (filmSeconds is float seconds) device.Films = new HeadlessFilmPlayer(log, seconds);
        Engine.Time.TimeScale = timeScale;
        Open(BuildList.Startup);
    }

    public SavedStateStore Store => Engine.Store;
    public RecordingProcessLauncher Launcher { get; }

    public int ActiveIndex => Engine.Scenes.Active.BuildIndex;

    /// <summary>The object of that name in the start-up scene, shown or not.</summary>
    public SceneObject Object(string name) => Engine.Scenes.Active.AllObjects().First(o => o.Name == name);

    public bool Shown(string name) => Engine.Scenes.FindObject(name) is not null;

    /// <summary>Quits as the host does: quit calls, then the last write of the saves.</summary>
    public void Dispose() => Engine.Shutdown();
}
