/*
 * Assembles a drivable truck with a working hook and returns it as HookVehicleParts. Build makes
 * the body, wheels and car controller first, then picks one of two rigs on the turret: Sliding for
 * the telescopic crane, Turning for the other kinds. Both return the same four values: the up-down
 * motion, the left-right motion, the part the hook hangs on, and whether the motions' targets are
 * positions or angles. Build then adds the hook, and for two kinds a tool, so those steps need not
 * know which rig was chosen.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// A plain flatbed truck carrying a boom on a turntable at its back, standing in for a hook vehicle of any kind:
/// the boom turns (or, for the telescopic kind, a carriage slides) so that every kind drives and works its hook
/// the way its own model will. The wrecking kind carries a ball tagged "Buffle", the sweeper a brush tagged "clean".
/// </summary>
public static class HookStandInPrefab
{
    public const float WheelRadius = 0.5f;
    public const float MassKilograms = 150f;

    /// <summary>
    /// The turntable's place on the root; the heights of the boom and the beam build on its 1.45 m.
    /// </summary>
    private static readonly Vector3 TurretAt = new(0f, 1.45f, -1.6f);

    public static HookVehicleParts Build(HookVehicleKind kind, SceneObject parent, string name, int colour)
    {
        var root = parent.Part(name, Vector3.Zero);
        var colours = new[] { MachinePaint.Yellow, MachinePaint.Orange, MachinePaint.Blue };
        // The colour number counts from 1 and is clamped to the list: 1 gives yellow, 3 gives
        // blue, 0 falls back to yellow and 7 to blue.
        var paint = new MachinePaint(name, colours[Math.Clamp(colour - 1, 0, colours.Length - 1)]);
        var machine = new MachineRoot(root, paint, MassKilograms, new Vector3(0f, 0.6f, 0f));
        root.Box(new Vector3(0f, 1.1f, 0f), new Vector3(2.3f, 0.8f, 5.2f));
        root.Draw(new MeshKit()
            .Box(new Vector3(0f, 1.05f, 0f), new Vector3(2.3f, 0.5f, 5.2f), Color.White)
            .Box(new Vector3(0f, 1.9f, 1.8f), new Vector3(2.2f, 1.3f, 1.4f), Color.White), paint.Body);
        root.Draw(new MeshKit().Box(new Vector3(0f, 2.05f, 2.52f), new Vector3(2f, 0.7f, 0.05f), MachinePaint.DarkSteel), paint.Trim);
        machine.Wheels.Radius = WheelRadius;
        // Yields front left, front right, rear left, rear right; the name is put together from the
        // axle flag and the sign of X, for example "Wheel FL" at X -1.05.
        foreach (var (z, front) in new[] { (1.7f, true), (-1.7f, false) })
            foreach (float x in new[] { -1.05f, 1.05f })
            {
                var wheel = MachineParts.Wheel(root, $"Wheel {(front ? 'F' : 'R')}{(x < 0 ? 'L' : 'R')}", new Vector3(x, WheelRadius, z), WheelRadius, 0.4f, MachinePaint.Chrome, paint);
                if (front) machine.Wheels.AddFront(wheel);
                else machine.Wheels.AddRear(wheel);
            }
        // Has to come after the wheel loop: AddRange takes over the wheels present at that moment,
        // so one added to the set later would not reach the controller.
        var car = root.AddComponent<CarController>(c =>
        {
            c.FrontWheels.AddRange(machine.Wheels.FrontColliders);
            c.RearWheels.AddRange(machine.Wheels.RearColliders);
            c.FrontWheelModels.AddRange(machine.Wheels.FrontVisuals.Select(v => v.Transform));
            c.RearWheelModels.AddRange(machine.Wheels.RearVisuals.Select(v => v.Transform));
            c.Drive = DrivenWheels.All;
            c.MaxMotorTorque = 90f;
            c.MaxSpeedKmh = 25f;
        });
        var turret = root.Part("Turret", TurretAt);
        turret.Draw(new MeshKit().Cylinder(new Vector3(0f, 0.2f, 0f), 0.7f, 0.4f, Axis.Y, MachinePaint.Steel), paint.Trim);
        // The tow truck is the only kind without left-right movement; the same test sets
        // IsFourControls below, and the two must agree.
        var (upDown, leftRight, hookParent, isPosition) = kind == HookVehicleKind.TelescopicCrane
            ? Sliding(turret, paint)
            : Turning(turret, paint, fourButtons: kind != HookVehicleKind.TowTruck);
        // Sits at the origin of the part the rig moves and is its child, so it follows each motion
        // with no code of its own.
        var hook = hookParent.Part("Hook", Vector3.Zero);
        // The same text as HookRigging.HookTag, written out here; change both together.
        hook.Tag = "PlayerHand";
        hook.Draw(new MeshKit().Box(Vector3.Zero, new Vector3(0.35f, 0.35f, 0.35f), MachinePaint.Red), paint.Trim);
        // A trigger, so it detects overlaps without pushing the load away.
        var volume = hook.Box(Vector3.Zero, new Vector3(0.6f, 0.6f, 0.6f), trigger: true);
        var attach = hook.Part("Load Point", new Vector3(0f, -0.45f, 0f));
        // Kinds other than the wrecking crane and the road sweeper get neither tool, so Buffle and
        // Cleaner are null for them and at most one is set.
        var buffle = kind == HookVehicleKind.WreckingCrane ? Tool(hook, "Buffle", "Buffle", MachinePaint.DarkSteel) : null;
        var cleaner = kind == HookVehicleKind.RoadSweeper ? Tool(hook, "Brush", "clean", MachinePaint.Blue) : null;
        // PaintColours is made from the same array that chose the starting paint, in the same
        // order, so an entry's index is the colour number minus 1. The two camera arrays pair up
        // by index: 22 with 65 degrees, 28 with 80.
        return new HookVehicleParts
        {
            Kind = kind, Root = root, Body = machine.Body, Car = car, UpDown = upDown, LeftRight = leftRight,
            IsPosition = isPosition, IsFourControls = kind != HookVehicleKind.TowTruck, AttachPoints = [attach.Transform],
            Hook = hook, HookVolume = volume, Buffle = buffle, Cleaner = cleaner,
            TopCameraDistance = [22f, 28f], TopCameraAngle = [new Vector3(65f, 0f, 0f), new Vector3(80f, 0f, 0f)],
            PaintSlots = [paint.Body], PaintColours = [.. colours.Select(c => ProceduralTextures.Paint(c))],
        };
    }

    /// <summary>A boom that pitches on its pivot and, with four buttons, slews on the turntable; the hook hangs from its tip.</summary>
    private static (HookMotion, HookMotion, SceneObject, bool) Turning(SceneObject turret, MachinePaint paint, bool fourButtons)
    {
        // The starting pitch of -30 degrees equals the first up-down target, so the boom is built
        // at one end of its travel; change both together.
        var pivot = turret.Part("Boom Pivot", new Vector3(0f, 0.5f, 0f), new Vector3(-30f, 0f, 0f));
        pivot.Draw(new MeshKit().Box(new Vector3(0f, 0f, 2.25f), new Vector3(0.35f, 0.35f, 4.5f), Color.White), paint.Body);
        var tip = pivot.Part("Boom Tip", new Vector3(0f, -0.3f, 4.5f));
        var upDown = new HookMotion
        {
            Parts = [pivot.Transform], FirstTargets = [new Vector3(-30f, 0f, 0f)], SecondTargets = [new Vector3(15f, 0f, 0f)], DurationsSeconds = [2f],
        };
        // Turns the turret while up-down turns the pivot below it in the tree, so the two angles
        // never overwrite each other. The turret is built at 0, halfway between -60 and 60
        // degrees.
        var leftRight = fourButtons
            ? new HookMotion { Parts = [turret.Transform], FirstTargets = [new Vector3(0f, -60f, 0f)], SecondTargets = [new Vector3(0f, 60f, 0f)], DurationsSeconds = [2.5f] }
            : HookMotion.None;
        return (upDown, leftRight, tip, false);
    }

    /// <summary>A gantry beam over the back whose carriage slides sideways and whose hook block slides up and down.</summary>
    private static (HookMotion, HookMotion, SceneObject, bool) Sliding(SceneObject turret, MachinePaint paint)
    {
        // The beam stands 1.45 + 2.2 = 3.65 m up at Z -2.8, behind the body's rear edge at -2.6,
        // so the hook can be lowered past the bed.
        var beam = turret.Part("Beam", new Vector3(0f, 2.2f, -1.2f));
        beam.Draw(new MeshKit().Box(Vector3.Zero, new Vector3(5f, 0.3f, 0.3f), Color.White), paint.Body);
        var carriage = beam.Part("Carriage", Vector3.Zero);
        var block = carriage.Part("Hook Block", new Vector3(0f, -0.8f, 0f));
        // Targets are local positions on the carriage. The first equals the built offset of -0.8,
        // and the travel takes the block from 2.85 m down to 0.35 m above the ground.
        var upDown = new HookMotion
        {
            Parts = [block.Transform], FirstTargets = [new Vector3(0f, -0.8f, 0f)], SecondTargets = [new Vector3(0f, -3.3f, 0f)], DurationsSeconds = [2f],
        };
        // The beam reaches 2.5 m to each side, so a travel of 2.2 keeps the carriage 0.3 m short
        // of its ends; it starts in the middle.
        var leftRight = new HookMotion
        {
            Parts = [carriage.Transform], FirstTargets = [new Vector3(-2.2f, 0f, 0f)], SecondTargets = [new Vector3(2.2f, 0f, 0f)], DurationsSeconds = [2f],
        };
        return (upDown, leftRight, block, true);
    }

    /// <summary>
    /// Makes a tagged ball below the hook, with its own material instead of the truck's paint and a
    /// trigger collider, so it registers contact without a physical push.
    /// </summary>
    private static SceneObject Tool(SceneObject hook, string name, string tag, Color color)
    {
        var tool = hook.Part(name, new Vector3(0f, -0.5f, 0f));
        tool.Tag = tag;
        tool.Draw(new MeshKit().Sphere(Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f), color), new Material($"{name} paint"));
        tool.AddComponent<SphereCollider>(s => { s.Radius = 0.4f; s.IsTrigger = true; });
        return tool;
    }
}
