using System.Numerics;
using Game.Hook.Gameplay;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// The road sweeper, a four-button vehicle with turning parts: a short two-axle truck with a hopper body, a
/// broom under its middle and a brush arm at its front right corner. Left swings the arm in before the sweeper,
/// right out beside it; up and down raise and lower it;
/// its brush head carries the hook (for picking up and stop points) and a volume tagged "clean" for cleaning areas.
/// </summary>
public static class RoadSweeperPrefab
{
    public const float WheelRadius = 0.45f;
    public const float MassKilograms = 130f;

    /// <summary>Arm angles about X, degrees (smaller raises the forward arm): up and down targets.</summary>
    public const float ArmUpDegrees = -28f;
    public const float ArmDownDegrees = 10f;
    /// <summary>Swing of the arm about Y, degrees: left (in front of the sweeper) and right (out beside it) targets, and as built.</summary>
    public const float SwingLeftDegrees = -20f;
    public const float SwingRightDegrees = 80f;
    public const float SwingRestDegrees = 28f;

    private static readonly Color Body = Color.White;
    private static readonly Vector3 SwingAt = new(0.75f, 0.9f, 2.7f);
    private const float ArmLength = 2.2f;

    public static HookVehicleParts Build(SceneObject parent, string name, int colour)
    {
        var machine = HookVehicleStart.Root(HookVehicleKind.RoadSweeper, parent, name, colour, MassKilograms, new Vector3(0f, 0.55f, 0f));
        var root = machine.Object;
        var paint = machine.Paint;
        HookTruckBody.Cab(root, paint, 2.45f, 2.0f, 1.45f, 2.65f);
        HookTruckBody.Frame(root, paint, 2.45f, -2.4f, 2.0f);
        Hopper(root, paint);
        HookWheels.Axle(machine, "F", 1.55f, 0.9f, WheelRadius, 0.36f, MachinePaint.Chrome, front: true);
        HookWheels.Axle(machine, "R", -1.55f, 0.9f, WheelRadius, 0.4f, MachinePaint.Chrome, front: false);
        var car = HookWheels.Drive(machine, 70f, 20f, DrivenWheels.Rear);

        // Built swung out to the front right like a gutter brush, off the middle of the road ahead of the sweeper.
        var swing = root.Part("Brush Swing", SwingAt, new Vector3(0f, SwingRestDegrees, 0f));
        swing.Draw(new MeshKit()
            .Cylinder(Vector3.Zero, 0.16f, 0.3f, Axis.Y, MachinePaint.DarkSteel, 12)
            .Box(new Vector3(0f, 0f, -0.25f), new Vector3(0.5f, 0.14f, 0.4f), MachinePaint.Steel), paint.Trim);
        var arm = swing.Part("Brush Arm", Vector3.Zero, new Vector3(ArmUpDegrees, 0f, 0f));
        arm.Draw(new MeshKit()
            .Box(new Vector3(0f, 0f, ArmLength / 2f), new Vector3(0.16f, 0.18f, ArmLength), Body)
            .Box(new Vector3(0f, 0f, ArmLength), new Vector3(0.24f, 0.24f, 0.24f), Body), paint.Body);
        var head = arm.Part("Brush Head", new Vector3(0f, 0f, ArmLength), new Vector3(-ArmUpDegrees, 0f, 0f));
        var brush = head.Part("Brush", new Vector3(0f, -0.3f, 0f));
        brush.Draw(BrushKit(), paint.Trim);
        var hook = head.Part("Hook", new Vector3(0f, -0.25f, 0f));
        hook.Tag = HookRigging.HookTag;
        var volume = hook.Box(Vector3.Zero, new Vector3(1.0f, 0.5f, 1.0f), trigger: true);
        var cleaner = head.Part("Cleaner", new Vector3(0f, -0.3f, 0f));
        cleaner.Tag = HookRigging.CleanTag;
        cleaner.Box(Vector3.Zero, new Vector3(1.1f, 0.4f, 1.1f), trigger: true);
        var load = head.Part("Load Point", new Vector3(0f, -0.5f, 0f));
        HookRigging.Guides(machine, hook);
        var ram = MachineParts.Piston(swing, new Vector3(0f, 0.3f, -0.15f), "Arm Ram Barrel", arm, new Vector3(0f, 0.1f, 1.0f), "Arm Ram Rod", 0.65f, 0.65f, 0.06f, MachinePaint.DarkSteel, paint);
        root.AddComponent<PistonFollower>().Pairs.Add(ram);

        var (distances, angles) = HookVehicleStart.Cameras((14f, new Vector3(72f, 0f, 0f)), (18f, new Vector3(85f, 0f, 0f)), (14f, new Vector3(60f, 180f, 0f)));
        return new HookVehicleParts
        {
            Kind = HookVehicleKind.RoadSweeper, Root = root, Body = machine.Body, Car = car,
            UpDown = new HookMotion
            {
                // The head turns against the arm, so the brush stays flat on the road.
                Parts = [arm.Transform, head.Transform],
                FirstTargets = [new Vector3(ArmUpDegrees, 0f, 0f), new Vector3(-ArmUpDegrees, 0f, 0f)],
                SecondTargets = [new Vector3(ArmDownDegrees, 0f, 0f), new Vector3(-ArmDownDegrees, 0f, 0f)],
                DurationsSeconds = [1.5f, 1.5f],
            },
            LeftRight = new HookMotion
            {
                Parts = [swing.Transform],
                FirstTargets = [new Vector3(0f, SwingLeftDegrees, 0f)], SecondTargets = [new Vector3(0f, SwingRightDegrees, 0f)], DurationsSeconds = [1.5f],
            },
            IsPosition = false, IsFourControls = true, AttachPoints = [load.Transform],
            Hook = hook, HookVolume = volume, Cleaner = cleaner,
            TopCameraDistance = distances, TopCameraAngle = angles,
            PaintSlots = [paint.Body], PaintColours = HookVehiclePaints.Of(parent.Engine).Textures(HookVehicleKind.RoadSweeper),
        };
    }

    /// <summary>The hopper behind the cab with its tipping door, a water tank, the broom under the frame and the light bar.</summary>
    private static void Hopper(SceneObject root, MachinePaint paint)
    {
        var painted = new MeshKit()
            .Box(new Vector3(0f, 1.85f, -0.75f), new Vector3(2.0f, 1.5f, 3.0f), Body)
            .Wedge(new Vector3(0f, 2.72f, -0.55f), new Vector3(1.9f, 0.25f, 2.4f), Body, new Vector3(0f, 180f, 0f));
        root.Draw(painted, paint.Body);
        var trim = new MeshKit()
            .Box(new Vector3(0f, 1.85f, -2.27f), new Vector3(1.8f, 1.3f, 0.04f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 1.25f, -2.3f), new Vector3(1.9f, 0.14f, 0.04f), MachinePaint.Beacon)
            .Cylinder(new Vector3(0f, 0.45f, 0f), 0.32f, 1.7f, Axis.X, MachinePaint.Rubber, 12)
            .Box(new Vector3(0f, 0.7f, 0f), new Vector3(1.8f, 0.12f, 0.7f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 2.8f, 1.8f), new Vector3(1.4f, 0.1f, 0.16f), MachinePaint.Beacon);
        foreach (float side in new[] { -1f, 1f })
            trim.Cylinder(new Vector3(side * 1.02f, 1.55f, -0.75f), 0.25f, 2.2f, Axis.Z, MachinePaint.Chrome)
                .Box(new Vector3(side * 1.005f, 2.15f, -0.75f), new Vector3(0.01f, 0.35f, 2.6f), MachinePaint.Beacon);
        root.Draw(trim, paint.Trim);
        root.Box(new Vector3(0f, 1.85f, -0.75f), new Vector3(2.0f, 1.5f, 3.0f));
    }

    /// <summary>A round gutter brush: a hub and a skirt of bristles, its axis upright.</summary>
    private static MeshKit BrushKit()
    {
        var kit = new MeshKit()
            .Cylinder(new Vector3(0f, 0.1f, 0f), 0.2f, 0.12f, Axis.Y, MachinePaint.DarkSteel, 10)
            .Cylinder(new Vector3(0f, 0.02f, 0f), 0.5f, 0.06f, Axis.Y, MachinePaint.Beacon, 16);
        const int tufts = 14;
        for (int i = 0; i < tufts; i++)
        {
            float rad = i * 2f * MathF.PI / tufts;
            kit.Box(new Vector3(MathF.Sin(rad) * 0.48f, -0.1f, MathF.Cos(rad) * 0.48f), new Vector3(0.12f, 0.22f, 0.12f), MachinePaint.Rubber, new Vector3(0f, rad * 180f / MathF.PI, 15f));
        }
        return kit;
    }
}
