using System.Numerics;
using Game.Ambient;
using Game.Scenes.Menus;
using Game.Scenes.Prefabs;
using Game.Site.Levels;
using Game.Site.Tasks;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Gameplay;

public sealed partial class SiteGameplaySceneBuilder
{
    /// <summary>
    /// Length of the arrays indexed by SiteMachineSlot.Of, so each slot it returns for a layout's
    /// machine must lie in 0 to 4.
    /// </summary>
    private const int MachineSlots = 5;

    /// <summary>The level's trucks, drivable or parked, wear the paint picked for the showroom's dump truck.</summary>
    private static Platform.Mathematics.Color TruckPaint => ShopPaints.Or(ShopLineup.DumpTruck, MachinePaint.Orange);
    /// <summary>
    /// X and Z also size the painted mark, so the visible arrows cover exactly the ground that
    /// triggers the spot.
    /// </summary>
    private static readonly Vector3 SpotSize = new(5f, 3f, 5f);

    private static void Level(Scene scene, SceneObject levels, LevelLayout layout, SceneObject followCamera, MachineInUseLink link, GameplayHud hud)
    {
        var joystick = hud.MachineControls.RearArmJoystick.SceneObject;
        // Created inactive, so building a level does not put it into play.
        var level = levels.CreateChild($"Level {layout.Number}", active: false);
        var machines = new SceneObject?[MachineSlots];
        // Only the first machine hands its parts on. The loading bay and dig site therefore need
        // an excavator as the first machine, and the house load a transport truck.
        machines[SiteMachineSlot.Of(layout.First)] = Machine(level, layout.First, layout.Spawn, link, out var excavator, out var firstTruck);
        SceneObject? waitingMachine = null;
        // A second machine needs both a kind and a pose; with either missing its slot stays null
        // and no loading bay is built.
        if (layout.Second is { } second && layout.SecondPose is { } waiting)
            machines[SiteMachineSlot.Of(second)] = waitingMachine = Machine(level, second, waiting, link, out _, out _);
        // The house the level raises comes on the truck's bed.
        if (layout.Number == 8 && firstTruck is not null) HouseLoad.Build(firstTruck.Bed, firstTruck.Machine.Paint.Trim);

        var secondPose = layout.SecondPose ?? layout.Spawn;
        DumpTruckParts? parkedTruck = null;
        var tasks = new List<SceneObject>();
        var groundPaint = new Material("Ground marks");
        // The index serves only to show the first spot of the layout; the later ones start hidden.
        foreach (var (task, i) in layout.Tasks.Select((t, i) => (t, i)))
        {
            // Without an excavator to do the loading and a second machine to receive the sand, a
            // loading bay task becomes an ordinary spot.
            if (task.LoadingBay && excavator is not null && waitingMachine is not null)
            {
                // Several bays share one parked truck. The call also switches on the sand loads in
                // the waiting machine's bed, so the two match when the level swaps them.
                parkedTruck ??= ParkedTruck(level, secondPose, waitingMachine);
                tasks.Add(LoadingBay(level, task, excavator, parkedTruck, hud.Canvas, shown: i == 0));
            }
            else tasks.Add(Spot(level, task, shown: i == 0));
            if (!task.LoadingBay) PaintedBay(level, task, groundPaint);
            // The pit is chosen by the task's name, so renaming that task in the layout drops the
            // pit without an error.
            if (task.Name == "Pit spot") FoundationPit(level, task.Position, groundPaint);
        }
        if (layout.Number == 8) StakedPlot(level, HouseAt, new Vector2(10f, 9f), groundPaint);
        SceneObject? loadingTruck = null;
        if (layout.Dig is { } dig && excavator is not null)
        {
            // Runs after the spots are listed and inserts at the front, so digging precedes them;
            // houses and then stones would go in front of that, while the forklift delivery goes
            // to the back.
            var (digTask, truck) = DigSite(level, dig, excavator, link.relay, joystick);
            tasks.Insert(0, digTask);
            loadingTruck = truck;
        }
        if (layout.Forklift is { } delivery) tasks.Add(ForkliftDelivery(level, delivery, link));
        if (layout.Houses is { } houses) tasks.Insert(0, HouseRow(level, houses));
        if (layout.Stones is { } stones) tasks.Insert(0, StoneLane(level, stones));
        // The script opens one more task object than the level finishes: the end marker.
        tasks.Add(level.CreateChild("Task end", active: false));

        if (layout.CityBlock) CityBlock(level);
        // Built before the handler, which takes the finale's cameras and parts as its own fields.
        var finale = Finale(level, layout.Number);
        level.AddComponent<LevelViewModel_Handler>(l =>
        {
            l.Reset = true;
            l.objectiveText = layout.Objective;
            l.secObjective = Hints(layout);
            l.containsCutScene = layout.Number == 1;
            l.cutscene1 = layout.Number == 1 ? CutSceneCamera(level) : null;
            l.vehicles = machines;
            // Copied into its final form here, so a task object added to the list after this point
            // would not reach the handler.
            l.No_of_task = [.. tasks];
            // The first that exists wins: the dig site's truck, the parked truck of a loading bay,
            // then a plain tarp-coloured box if the second machine is a transport truck. Other
            // levels get null.
            l.dummyTruck = loadingTruck ?? parkedTruck?.Root ?? (layout.Second == SiteMachine.TransportTruck ? DummyTruck(level, secondPose) : null);
            l.rolvincamera = followCamera;
            l.chaseViews = ChaseViews(layout);
            l.spawnPos = Pose(level, "spawnPos", layout.Spawn);
            l.spawnPos2 = Pose(level, "spawnPos2", secondPose);
            l.resetPos = Pose(level, "resetPos", layout.Spawn);
            l.resetPoses = ResetPoses(level, layout);
            l.bar = Barrier(level, layout.Spawn);
            l.buildingParts = finale.BuildingParts;
            l.bombPlantedCamera = finale.Camera;
            l.DummyHencock = finale.DummyHencock;
            l.DummyHouse = finale.DummyHouse;
            l.truckrods = finale.TruckRods;
            l.house = finale.House;
        });
        Tally(level, layout);
    }

    /// <summary>Each machine of the level is reset to where it starts: the first to its spawn, the second to where it waits.</summary>
    private static Transform?[] ResetPoses(SceneObject level, LevelLayout layout)
    {
        // Same slots as the machines array; a slot without a machine keeps a null pose.
        var poses = new Transform?[MachineSlots];
        poses[SiteMachineSlot.Of(layout.First)] = Pose(level, "resetPos " + layout.First, layout.Spawn);
        if (layout.Second is { } second && layout.SecondPose is { } waiting)
            poses[SiteMachineSlot.Of(second)] = Pose(level, "resetPos " + second, waiting);
        return poses;
    }

    /// <summary>
    /// What the level's task bar counts: the loads, the rocks or the houses of its task, or else its steps.
    /// </summary>
    private static void Tally(SceneObject level, LevelLayout layout)
    {
        // The first matching case wins, so a level gets exactly one tally. Total and share come
        // from the task's own constants or data, which keeps the count in step with what the task
        // adds.
        switch (layout)
        {
            case { Dig: not null }:
                level.AddComponent<TaskTally>(t => (t.total, t.share, t.format) = (Hand_Over_Dump_Truck.HandOversToComplete, Hand_Over_Dump_Truck.TaskStep, "{0} / {1} loads"));
                break;
            case { Stones: not null }:
                level.AddComponent<TaskTally>(t => (t.total, t.share, t.format) = (LevelLayoutValidation.StonesToFill, StoneExitScript.TaskStep, "{0} / {1} rocks"));
                break;
            case { Houses: { } houses }:
                // The same HouseShare is handed to each house as it is built, so bar and houses
                // agree on what one house is worth.
                level.AddComponent<TaskTally>(t => (t.total, t.share, t.format) = (houses.Houses.Count, houses.HouseShare, "{0} of {1} houses"));
                break;
            default:
                level.AddComponent<TaskTally>(t => t.fillsBySteps = true);
                break;
        }
    }

    private static ChaseView?[] ChaseViews(LevelLayout layout)
    {
        // Indexed like the machines, so the view for a machine is found under that machine's slot.
        var views = new ChaseView?[MachineSlots];
        views[SiteMachineSlot.Of(layout.First)] = layout.View;
        if (layout.Second is { } second) views[SiteMachineSlot.Of(second)] = layout.SecondView;
        return views;
    }

    /// <summary>
    /// Dig, house and stone levels have a single hint. Others get one per spot, with the forklift's
    /// last, matching the order of the task list: a task named "Pit spot" gives "Drive onto the pit
    /// spot."
    /// </summary>
    private static string[] Hints(LevelLayout layout) => layout switch
    {
        { Dig: not null } => ["Dig in the sand pile with the rear bucket, then swing the full bucket over the truck's bed."],
        { Houses: not null } => [HouseHint],
        { Stones: not null } => [StoneHint],
        _ => [.. layout.Tasks.Select(t => "Drive onto the " + t.Name.ToLowerInvariant() + "."), .. layout.Forklift is { } f ? [f.Hint] : Array.Empty<string>()],
    };

    /// <summary>
    /// Builds the machine and its rig by kind, then tags, names and hides it. The out parts stay
    /// null unless the kind is an excavator or a transport truck, so callers test them to learn
    /// what they got.
    /// </summary>
    private static SceneObject Machine(SceneObject level, SiteMachine kind, SitePose pose, MachineInUseLink link, out ExcavatorParts? excavatorParts,
        out DumpTruckParts? truckParts)
    {
        excavatorParts = null;
        truckParts = null;
        var at = new Placement(pose.Position, pose.YawDegrees);
        SceneObject root;
        switch (kind)
        {
            case SiteMachine.GreyExcavator:
            case SiteMachine.YellowExcavator:
                var excavator = ExcavatorPrefab.Build(level, kind == SiteMachine.GreyExcavator ? "Grey Excavator" : "Yellow Excavator",
                    kind == SiteMachine.GreyExcavator ? MachinePaint.Grey : MachinePaint.Yellow, at);
                ExcavatorRigSetup.Attach(excavator);
                // The link's tables are keyed by the root object, so they must be filled with the
                // same root that is returned.
                link.frontParts[excavator.Root] = excavator.FrontParts;
                link.bodyPaint[excavator.Root] = excavator.Machine.Paint.Body;
                excavatorParts = excavator;
                root = excavator.Root;
                break;
            case SiteMachine.Forklift:
                root = Forklift(level, at, link);
                break;
            case SiteMachine.TransportTruck:
                var truck = DumpTruckPrefab.Build(level, "Transport Truck", TruckPaint, at);
                DumpTruckRigSetup.Attach(truck);
                truckParts = truck;
                root = truck.Root;
                break;
            // Any kind without a case of its own becomes the sand loader; a new kind needs a case
            // here and a name in the switch below.
            default:
                var loader = SandPickUpPrefab.Build(level, "Sand Pick-up", ShopPaints.Or(ShopLineup.SandPickUp, MachinePaint.Yellow), at);
                SandPickUpRigSetup.Attach(loader);
                root = loader.Root;
                break;
        }
        // Must follow the building and rigging, since it only reaches colliders that already
        // exist.
        TagSolidParts(root);
        link.machineNames[root] = kind switch
        {
            SiteMachine.GreyExcavator => "the excavator",
            SiteMachine.YellowExcavator => "the yellow excavator",
            SiteMachine.Forklift => "the forklift",
            SiteMachine.TransportTruck => "the truck",
            _ => "the sand loader",
        };
        root.SetActive(false);
        return root;
    }

    /// <summary>The spots find the machine by the tag of the collider they touch, and the colliders sit on child parts.</summary>
    private static void TagSolidParts(SceneObject root)
    {
        // Triggers are passed over so that only solid parts count as the machine, and parts with a
        // tag of their own keep it. Inactive parts are included because they may be switched on
        // later.
        foreach (var collider in root.GetComponentsInChildren<Collider>(includeInactive: true))
            if (!collider.IsTrigger && collider.SceneObject.Tag == SceneObject.DefaultTag) collider.SceneObject.Tag = MachineRoot.PlayerTag;
    }

    private static SceneObject Spot(SceneObject level, TaskSpot task, bool shown)
    {
        var spot = level.CreateChild(task.Name, active: shown);
        spot.Transform.Position = task.Position;
        // The centre is raised by half the height, 1.5 m, so the box stands on the ground instead
        // of being half sunk in it.
        spot.AddComponent<BoxCollider>(c => { c.Size = SpotSize; c.Center = new Vector3(0f, SpotSize.Y / 2f, 0f); c.IsTrigger = true; });
        spot.AddComponent<VehicleParking_Handler>(p => p.isFinal = task.Final);
        var mark = spot.CreateChild("Mark");
        // Lifted 3 cm so the mark does not flicker against the ground it lies on.
        mark.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        mark.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = ProceduralMeshes.Plane(SpotSize.X, SpotSize.Z);
            r.Material = new Material("Spot mark") { Color = new Color(0.2f, 0.85f, 0.3f, 0.8f), MainTexture = ProceduralTextures.Arrows() };
            r.CastShadows = false;
        });
        mark.AddComponent<ArrowsMovement>(a => a.speed = MarkArrowsPerSecond);
        return spot;
    }

    /// <summary>
    /// An empty object that only holds a place and heading, for fields that take a Transform.
    /// </summary>
    private static Transform Pose(SceneObject level, string name, SitePose pose)
    {
        var o = level.CreateChild(name);
        o.Transform.Position = pose.Position;
        o.Transform.Rotation = pose.Rotation;
        return o.Transform;
    }

    private static SceneObject CutSceneCamera(SceneObject level)
    {
        var o = level.CreateChild("cutscene1");
        o.Transform.Position = new Vector3(-24f, 14f, -34f);
        o.Transform.LookAt(new Vector3(0f, 0f, -8f));
        o.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.FarClip = CarCameraFarClipMetres; c.Depth = 1f; });
        return o;
    }

    private static SceneObject DummyTruck(SceneObject level, SitePose pose)
    {
        var o = level.CreateChild("dummyTruck");
        // The box is 2.2 m high, so a centre 1.2 m up leaves its underside 0.1 m above the pose.
        o.Transform.Position = pose.Position + new Vector3(0f, 1.2f, 0f);
        o.Transform.Rotation = pose.Rotation;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(new Vector3(2.4f, 2.2f, 5.5f)); r.Material = new Material("Tarp") { Color = new Color(0.3f, 0.4f, 0.3f) }; });
        return o;
    }

    /// <summary>A striped barrier across the start, lifted by the levels that hide it.</summary>
    private static SceneObject Barrier(SceneObject level, SitePose start)
    {
        var o = level.CreateChild("bar");
        // The offset is along the world axes and the start's rotation is not applied, so the bar
        // lies along Z, 4 m to the -X side, whichever way the machine faces.
        o.Transform.Position = start.Position + new Vector3(-4f, 1f, 0f);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = ProceduralMeshes.Box(new Vector3(0.2f, 0.2f, 4f)); r.Material = new Material("Barrier") { MainTexture = ProceduralTextures.HazardStripes() }; });
        return o;
    }
}
