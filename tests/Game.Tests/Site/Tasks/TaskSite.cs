using System.Numerics;
using Game.Site.Levels;
using Platform;
using Platform.Objects;
using Platform.Physics;
using Platform.Scenes;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Site.Tasks;

/// <summary>
/// A headless site scene with a gameplay controller (buttons, task bar, parking indicator, outcome dialogs and
/// level 1, which the controller activates and puts away at the outcome), plus whatever task objects a test adds. Single-threaded physics, so runs repeat.
/// Each frame <see cref="Steps"/> runs, it notes when an outcome dialog first showed, in game seconds.
/// </summary>
internal sealed class TaskSite : SceneBuilder
{
    public const float Frame = 1f / 60f;

    private readonly Action<Scene, TaskSite> _build;

    private TaskSite(Action<Scene, TaskSite> build) => _build = build;

    public override string Name => "Task site";

    public Engine Engine { get; private set; } = null!;

    /// <summary>Steps the site; each frame notes the outcome.</summary>
    public Harness Steps { get; private set; } = null!;
    public Gameplay_Script_Handler Controller { get; private set; } = null!;
    public Image TaskBar { get; private set; } = null!;
    public Image ParkingIndicator { get; private set; } = null!;
    public SceneObject Level { get; private set; } = null!;

    public float? CompletedAtSeconds { get; private set; }
    public float? FailedAtSeconds { get; private set; }
    public bool ButtonsShown => Controller.gp_1!.ActiveSelf;

    public static TaskSite Start(Action<Scene, TaskSite> build)
    {
        var site = new TaskSite(build);
        site.Engine = new Engine(new SceneBuilder[] { site }) { RethrowErrors = true };
        site.Engine.Physics.MakeReproducible();
        site.Steps = new Watch(site.Engine, site).Open(0);
        return site;
    }

    public override void Build(Scene scene)
    {
        var root = scene.CreateObject("Gameplay");
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        TaskBar = canvas.CreateChild("TaskFiller").AddComponent<Image>(i => { i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0f; });
        var parking = canvas.CreateChild("parkingFiller", active: false);
        ParkingIndicator = parking.AddComponent<Image>(i => { i.FillMethod = FillMethod.Radial360; i.FillAmount = 0f; });
        var levels = scene.CreateObject("totalLevels_Parent");
        levels.CreateChild("Level 0", active: false);
        Level = levels.CreateChild("Level 1", active: false);
        Controller = root.AddComponent<Gameplay_Script_Handler>(c =>
        {
            c.gp_1 = canvas.CreateChild("gp_1");
            c.gp_2 = canvas.CreateChild("gp_2");
            c.gp_3 = canvas.CreateChild("gp_3");
            c.level_complete = canvas.CreateChild("level_complete", active: false);
            c.level_fail = canvas.CreateChild("level_fail", active: false);
            c.totalLevels_Parent = levels;
            c.TaskFiller = TaskBar;
            c.parkingFiller = ParkingIndicator;
        });
        _build(scene, this);
    }

    public float Now => (float)Engine.Time.Seconds;

    /// <summary>Notes, after each frame, when an outcome dialog first showed.</summary>
    private void NoteOutcome()
    {
        if (CompletedAtSeconds is null && Controller.level_complete!.ActiveSelf) CompletedAtSeconds = Now;
        if (FailedAtSeconds is null && Controller.level_fail!.ActiveSelf) FailedAtSeconds = Now;
    }

    /// <summary>The harness of a task site: every frame it runs, the site notes the outcome.</summary>
    private sealed class Watch(Engine engine, TaskSite site) : Harness(engine)
    {
        protected override void AfterFrame() => site.NoteOutcome();
    }

    /// <summary>A kinematic box body that tests move by its transform: a hand, a fork, a vehicle or a stone.</summary>
    public static SceneObject Mover(Scene scene, string name, string tag, Vector3 position, bool trigger = false)
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = position;
        o.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; b.CanSleep = false; });
        o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.5f); c.IsTrigger = trigger; });
        return o;
    }

    /// <summary>A still trigger volume of the given size, as the level places them.</summary>
    public static SceneObject Volume(SceneObject parent, string name, Vector3 position, Vector3 size)
    {
        var o = parent.CreateChild(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        return o;
    }
}
