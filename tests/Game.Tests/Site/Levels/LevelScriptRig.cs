/*
 * Adds the content of one level to a gameplay scene that is already running, and keeps references
 * to it for a test to assert on. Start calls the private constructor, which fills the controller's
 * panels, creates machines, tasks, markers and props, wires them to the level handler, and then
 * runs one frame. The fixture's controller must already have activated a level, because the
 * handler is added to that level object. The poses are all different, so a test can tell from a
 * machine's pose which marker it was moved to, or that it was not moved.
 */
using System.Numerics;
using Game.Site.Levels;
using Game.Site.Tasks;
using Platform.Animation;
using Platform.Objects;
using Platform.Vehicles;

namespace Game.Tests.Site.Levels;

/// <summary>
/// The content of one site level built into a started <see cref="SiteGameplayFixture"/>: the five machine slots
/// (slot 1 empty), the three poses, task objects, props of the finales, the follow camera and the controller's
/// control panels, with a <see cref="LevelViewModel_Handler"/> added to the level object the controller activated.
/// </summary>
internal sealed class LevelScriptRig
{
    /// <summary>
    /// Task indices run from 0 to 3, so a task_counter of 4 is the first value past the end.
    /// </summary>
    public const int TaskObjects = 4;
    public const int BuildingPartCount = 5;
    /// <summary>
    /// Base of the pose a machine keeps when no script places it: machine i stands i further along
    /// X, so machine 3 is at (-37, 0, 12).
    /// </summary>
    public static readonly Vector3 AuthoredPosition = new(-40f, 0f, 12f);
    public static readonly Vector3 SpawnPosition = new(3f, 0f, 4f);
    public static readonly Vector3 Spawn2Position = new(20f, 0f, -6f);
    public static readonly Vector3 ResetPosition = new(-2f, 0.5f, 9f);
    /// <summary>
    /// Angles are in radians: 0.5 is about 29 degrees, and the two below are about -69 and 115
    /// degrees.
    /// </summary>
    public static readonly Quaternion SpawnRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
    public static readonly Quaternion Spawn2Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.2f);
    public static readonly Quaternion ResetRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f);

    private LevelScriptRig(SiteGameplayFixture f, Action<LevelViewModel_Handler>? configure)
    {
        var scene = f.Engine.Scenes.Active;
        var h = f.Handler;
        h.rolvinControls = scene.CreateObject("rolvinControls", active: false);
        h.excavatorControls = scene.CreateObject("excavatorControls", active: false);
        h.exFrontControls = scene.CreateObject("exFrontControls", active: false);
        // Shown from the start while the other four are hidden, so a check that it is hidden
        // passes only if something has hidden it.
        h.exBackControls = scene.CreateObject("exBackControls", active: true);
        h.ExArrowControls = scene.CreateObject("ExArrowControls", active: false);

        var camera = scene.CreateObject("rolvincamera", active: false);
        // Distance 11 and height 3 differ from the 15 and 5 of the truck's view, so a camera
        // nobody changed can be recognised.
        Camera = camera.AddComponent<FollowCamera>(c =>
        {
            c.Distance = 11f;
            c.Height = 3f;
        });
        Machines = new SceneObject?[5];
        // Index 1 is left out and stays null in the array, so loops over the machines must skip
        // it.
        foreach (int i in new[] { 0, 2, 3, 4 })
        {
            var machine = scene.CreateObject("Machine" + i, active: false);
            machine.Transform.Position = AuthoredPosition + Vector3.UnitX * i;
            Machines[i] = machine;
        }
        Tasks = Enumerable.Range(0, TaskObjects).Select(i => scene.CreateObject("Task" + i, active: i == 0)).ToArray();
        // The parts start disabled; a part that has become enabled counts as collapsed.
        Parts = Enumerable.Range(0, BuildingPartCount)
            .Select(i => scene.CreateObject("BuildingPart" + i).AddComponent<DestroyBuliding>(d => d.Enabled = false))
            .ToArray();
        var house = scene.CreateObject("house");
        var clip = new AnimationClip("Scene");
        // Lifts the house 6 units in 10 seconds at normal speed, so a speed of 0.2 would need 50
        // seconds for the whole clip.
        clip.SetPositionKeys("", CurveInterpolation.Linear, (0f, Vector3.Zero), (10f, new Vector3(0f, 6f, 0f)));
        HouseAnimation = house.AddComponent<Animation>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(clip);
        });

        Level = h.CurrentLevel!.AddComponent<LevelViewModel_Handler>(l =>
        {
            l.objectiveText = "Dig the sand";
            l.secObjective = ["Park the truck"];
            l.vehicles = Machines;
            l.No_of_task = Tasks;
            l.rolvincamera = camera;
            l.spawnPos = Pose(scene, "spawnPos", SpawnPosition, SpawnRotation);
            l.spawnPos2 = Pose(scene, "spawnPos2", Spawn2Position, Spawn2Rotation);
            l.resetPos = Pose(scene, "resetPos", ResetPosition, ResetRotation);
            l.cutscene1 = scene.CreateObject("cutscene1");
            l.dummyTruck = scene.CreateObject("dummyTruck");
            l.bar = scene.CreateObject("bar");
            l.buildingParts = Parts.Select(p => (SceneObject?)p.SceneObject).ToArray();
            l.bombPlantedCamera = scene.CreateObject("bombPlantedCamera", active: false);
            l.DummyHencock = scene.CreateObject("DummyHencock");
            l.DummyHouse = scene.CreateObject("DummyHouse", active: false);
            l.truckrods = scene.CreateObject("truckrods");
            l.house = house;
            // Runs after the defaults above, so a test can replace any of them.
            configure?.Invoke(l);
        });
    }

    public LevelViewModel_Handler Level { get; }
    public FollowCamera Camera { get; }
    public SceneObject?[] Machines { get; }
    public SceneObject[] Tasks { get; }
    public DestroyBuliding[] Parts { get; }
    public Animation HouseAnimation { get; }

    /// <summary>
    /// The null-forgiving operator checks nothing at run time: index 1 gives null.
    /// </summary>
    public SceneObject Machine(int index) => Machines[index]!;

    /// <summary>Builds the level and runs the frame in which its script starts.</summary>
    public static LevelScriptRig Start(SiteGameplayFixture f, Action<LevelViewModel_Handler>? configure = null)
    {
        var rig = new LevelScriptRig(f, configure);
        f.Frames(1);
        return rig;
    }

    private static Platform.Objects.Transform Pose(Scene scene, string name, Vector3 position, Quaternion rotation)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        return o.Transform;
    }
}
