/*
 * Builds one hook level as an inactive object tree. Level creates the vehicles first, then the
 * controller with its markers, then the parking points, props and start cut-scene. That order
 * matters because LevelBuild.Where solves hook positions from the vehicles already in its list.
 * The players list belongs to the caller and grows with each vehicle, so a hand-over refers to its
 * second vehicle by index in that list.
 */
using System.Globalization;
using System.Numerics;
using Game.Hook.Gameplay;
using Game.Scenes.Prefabs.Hook;
using Platform.Mathematics;
using Platform.Objects;

namespace Game.Scenes.Hook;

public sealed partial class HookGameplaySceneBuilder
{
    /// <summary>
    /// One level object, inactive: its controller, its vehicle (and the one a hand-over switches to), the start and
    /// reset markers, the parking points with their volumes, the props and the start cut-scene.
    /// </summary>
    private static LevelController Level(SceneObject container, HookLevel level, List<PlayerHockControls?> players)
    {
        string name = string.Create(CultureInfo.InvariantCulture, $"Mode {level.Mode} Level {level.Number}");
        var root = container.CreateChild(name, active: false);
        var built = new LevelBuild(level, root);
        var first = Vehicle(root, level.Vehicle, "Vehicle");
        built.Vehicles.Add(first.Parts);
        players.Add(first.Controls);
        // Stays -1 when the level has no second vehicle. Otherwise it is the count just before the
        // add, so with 4 players already listed the first vehicle takes 4 and the next one 5.
        int nextIndex = -1;
        if (level.NextVehicle is { } nextKind)
        {
            var next = Vehicle(root, nextKind, "Next vehicle");
            // Off from the start, since the level begins with the first vehicle and a hand-over
            // switches to this one.
            next.Parts.Root.SetActive(false);
            built.Vehicles.Add(next.Parts);
            nextIndex = players.Count;
            players.Add(next.Controls);
        }
        HookLevelValidation.CheckVehicles(level, built.Vehicles);
        var controller = root.AddComponent<LevelController>(c =>
        {
            c.player = first.Controls;
            c.playerStartPosition = Marker(root, "playerStartPosition", level.Start);
            c.nextPlayerStartposition = level.NextStart is { } nextStart ? [Marker(root, "nextPlayerStartposition", nextStart)] : [];
            c.objectiveText = level.Objective;
            c.isUseParkingPoint = true;
            c.allResetPosition = [.. level.Points.Select((p, i) => Marker(root, $"allResetPosition {i}", p.Reset))];
            // Reads the marker assigned above, so it must stay after playerStartPosition.
            c.resetPosition = c.playerStartPosition;
        });
        // Needs both vehicles in the build, as the volumes are placed by hook reach. Entries match
        // allResetPosition one for one, in the order of the level's points.
        controller.ParkingPoints = [.. level.Points.Select((p, i) => ParkingPoint(built, i, nextIndex))];
        root.AddComponent<LevelHint>(h => h.hint = level.Hint);
        foreach (var prop in level.Props) Prop(built, prop);
        if (level.StartCutSceneSeconds > 0f)
        {
            // With zero seconds this block is skipped and the cut-scene fields keep their
            // defaults.
            controller.isStartCutScene = true;
            controller.startCutSceneTime = level.StartCutSceneSeconds;
            // The offset is along world axes, 8 m in X and 20 m in Z, and does not turn with the
            // start heading.
            controller.startCutSceneObject = CutScene(root, "startCutSceneObject", level.Start.Position + new Vector3(8f, 0f, 20f), level.StartCutSceneSeconds);
        }
        return controller;
    }

    /// <summary>
    /// The first targets of the two motion groups become the up and left values, the second targets
    /// the down and right ones.
    /// </summary>
    private static (HookVehicleParts Parts, PlayerHockControls Controls) Vehicle(SceneObject root, HookVehicleKind kind, string name)
    {
        var parts = HookVehiclePrefabs.Build(kind, root, name);
        var controls = parts.Root.AddComponent<PlayerHockControls>(c =>
        {
            c.isPosition = parts.IsPosition;
            c.UpwardDownwardObjects = [.. parts.UpDown.Parts];
            c.UpWardRotationValue = parts.UpDown.FirstTargets;
            c.DownWardRotationValue = parts.UpDown.SecondTargets;
            c.UpdownspeedValue = parts.UpDown.DurationsSeconds;
            c.LeftRightObjects = [.. parts.LeftRight.Parts];
            c.LeftRotationValue = parts.LeftRight.FirstTargets;
            c.RightRotationValue = parts.LeftRight.SecondTargets;
            c.LeftRightspeedValue = parts.LeftRight.DurationsSeconds;
            c.ParentToAddObjects = parts.AttachPoints;
            c.isFourControls = parts.IsFourControls;
            c.topCameraDistance = parts.TopCameraDistance;
            c.topCameraAngle = parts.TopCameraAngle;
        });
        return (parts, controls);
    }

    /// <summary>
    /// Places the marker in world space; the pose's heading is its sole rotation.
    /// </summary>
    private static Transform Marker(SceneObject root, string name, HookPose pose)
    {
        var marker = root.CreateChild(name);
        marker.Transform.SetPositionAndRotation(pose.Position, EulerAngles.ToQuaternion(new Vector3(0f, pose.YawDegrees, 0f)));
        return marker.Transform;
    }

    /// <summary>What a level's volumes and props are built against: the table entry, the level object and its vehicles.</summary>
    private sealed class LevelBuild(HookLevel level, SceneObject root)
    {
        public HookLevel Level { get; } = level;
        public SceneObject Root { get; } = root;
        public List<HookVehicleParts> Vehicles { get; } = new();

        /// <summary>A map position, or where the hook of the named vehicle gets to from the named point's reset pose.</summary>
        public Vector3 Where(Vector3? at, HookReach? reach)
        {
            if (at is { } position) return position;
            // A map position wins if both are given; with neither, this throws, so a volume must
            // have one.
            var r = reach!.Value;
            var point = Level.Points[r.Point];
            // The point's vehicle number picks the list entry: 0 is the level's own vehicle, 1 the
            // hand-over one.
            return HookReachSolver.Reach(Vehicles[point.Vehicle], point.Reset, r.Down, r.Side);
        }
    }
}
