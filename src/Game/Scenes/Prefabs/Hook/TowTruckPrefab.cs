using System.Numerics;
using Game.Hook.Gameplay;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// The tow truck, a two-button vehicle: a cab-over truck with tool lockers and a wrecker boom on a swivelled A-frame
/// at its back, set out to the right so the hook hangs beside the truck, clear of the road it comes along. Up and
/// down luff the boom (it turns about X).
/// </summary>
public static class TowTruckPrefab
{
    public const float WheelRadius = 0.5f;
    public const float MassKilograms = 150f;

    /// <summary>Boom angles about X, degrees: up and down targets.</summary>
    public const float BoomUpDegrees = 38f;
    public const float BoomDownDegrees = 2f;

    private static readonly Color Body = Color.White;
    private static readonly Vector3 SwivelAt = new(0.35f, 1.3f, -1.95f);

    /// <summary>How far the boom's swivel is turned out to the right of straight back, degrees.</summary>
    public const float SwivelDegrees = 55f;

    private static readonly Vector3 BoomPivot = new(0f, 0.75f, 0f);
    private const float BoomLength = 3.25f;
    private const float CableMetres = 1.4f;

    public static HookVehicleParts Build(SceneObject parent, string name, int colour)
    {
        var machine = HookVehicleStart.Root(HookVehicleKind.TowTruck, parent, name, colour, MassKilograms, new Vector3(0f, 0.6f, 0.2f));
        var root = machine.Object;
        var paint = machine.Paint;
        HookTruckBody.Cab(root, paint, 3.2f, 2.2f);
        HookTruckBody.Frame(root, paint, 3.2f, -3.0f, 2.2f);
        Lockers(root, paint);
        HookWheels.Axle(machine, "F", 2.25f, 1.0f, WheelRadius, 0.4f, MachinePaint.Chrome, front: true);
        HookWheels.Axle(machine, "M", -1.0f, 1.0f, WheelRadius, 0.45f, MachinePaint.Chrome, front: false);
        HookWheels.Axle(machine, "R", -2.15f, 1.0f, WheelRadius, 0.45f, MachinePaint.Chrome, front: false);
        var car = HookWheels.Drive(machine, 90f, 25f, DrivenWheels.Rear);

        var swivel = root.Part("Boom Swivel", SwivelAt, new Vector3(0f, -SwivelDegrees, 0f));
        Swivel(swivel, paint);
        var boom = swivel.Part("Wrecker Boom", BoomPivot, new Vector3(BoomDownDegrees + 12f, 0f, 0f));
        boom.Draw(new MeshKit()
            .Box(new Vector3(0f, 0f, -BoomLength / 2f), new Vector3(0.32f, 0.36f, BoomLength), Body)
            .Wedge(new Vector3(0f, 0f, -BoomLength - 0.15f), new Vector3(0.32f, 0.36f, 0.3f), Body, new Vector3(0f, 180f, 0f)), paint.Body);
        boom.Draw(new MeshKit()
            .Cylinder(Vector3.Zero, 0.14f, 0.5f, Axis.X, MachinePaint.Steel)
            .Cylinder(new Vector3(0f, -0.12f, -BoomLength), 0.16f, 0.2f, Axis.X, MachinePaint.DarkSteel, 12)
            .Box(new Vector3(0f, 0.185f, -BoomLength / 2f), new Vector3(0.2f, 0.01f, BoomLength - 0.4f), MachinePaint.Beacon)
            .Box(new Vector3(0f, 0.12f, -0.6f), new Vector3(0.24f, 0.16f, 0.7f), MachinePaint.DarkSteel), paint.Trim);
        var tip = boom.Part("Boom Tip", new Vector3(0f, -0.12f, -BoomLength));
        var rig = HookRigging.Hang(machine, tip, CableMetres, HookStyle.Block);
        HookRigging.Guides(machine, rig.Hook);
        var ram = MachineParts.Piston(swivel, new Vector3(0f, 0f, -0.45f), "Boom Ram Barrel", boom, new Vector3(0f, -0.18f, -1.3f), "Boom Ram Rod", 0.9f, 0.9f, 0.09f, MachinePaint.DarkSteel, paint);
        root.AddComponent<PistonFollower>().Pairs.Add(ram);

        var (distances, angles) = HookVehicleStart.Cameras((16f, new Vector3(68f, 0f, 0f)), (20f, new Vector3(82f, 0f, 0f)), (16f, new Vector3(62f, 180f, 0f)));
        return new HookVehicleParts
        {
            Kind = HookVehicleKind.TowTruck, Root = root, Body = machine.Body, Car = car,
            UpDown = new HookMotion
            {
                // The hanger turns against the boom, so the hook hangs plumb all the way.
                Parts = [boom.Transform, rig.Hanger.Transform],
                FirstTargets = [new Vector3(BoomUpDegrees, 0f, 0f), new Vector3(-BoomUpDegrees, 0f, 0f)],
                SecondTargets = [new Vector3(BoomDownDegrees, 0f, 0f), new Vector3(-BoomDownDegrees, 0f, 0f)],
                DurationsSeconds = [2f, 2f],
            },
            LeftRight = HookMotion.None,
            IsPosition = false, IsFourControls = false, AttachPoints = [rig.LoadPoint],
            Hook = rig.Hook, HookVolume = rig.Volume,
            TopCameraDistance = distances, TopCameraAngle = angles,
            PaintSlots = [paint.Body], PaintColours = HookVehiclePaints.Of(parent.Engine).Textures(HookVehicleKind.TowTruck),
        };
    }

    /// <summary>The swivel's turntable and the A-frame on it that carries the boom's pivot.</summary>
    private static void Swivel(SceneObject swivel, MachinePaint paint)
    {
        var kit = new MeshKit()
            .Cylinder(new Vector3(0f, 0.05f, 0f), 0.55f, 0.1f, Axis.Y, MachinePaint.DarkSteel, 16)
            .Beam(new Vector3(-0.4f, 0.1f, 0.45f), BoomPivot + new Vector3(-0.15f, 0f, 0f), 0.13f, MachinePaint.Steel)
            .Beam(new Vector3(0.4f, 0.1f, 0.45f), BoomPivot + new Vector3(0.15f, 0f, 0f), 0.13f, MachinePaint.Steel)
            .Beam(new Vector3(-0.4f, 0.1f, -0.45f), BoomPivot + new Vector3(-0.15f, 0f, 0f), 0.13f, MachinePaint.Steel)
            .Beam(new Vector3(0.4f, 0.1f, -0.45f), BoomPivot + new Vector3(0.15f, 0f, 0f), 0.13f, MachinePaint.Steel);
        swivel.Draw(kit, paint.Trim);
    }

    /// <summary>Tool lockers either side of the frame behind the cab, the deck the swivel stands on, and a light bar.</summary>
    private static void Lockers(SceneObject root, MachinePaint paint)
    {
        var painted = new MeshKit();
        foreach (float side in new[] { -1f, 1f })
            painted.Box(new Vector3(side * 0.82f, 1.45f, 0.25f), new Vector3(0.56f, 0.9f, 1.9f), Body);
        painted.Box(new Vector3(0f, 1.2f, 0.25f), new Vector3(1.1f, 0.2f, 1.9f), Body);
        root.Draw(painted, paint.Body);
        var trim = new MeshKit()
            .Box(new Vector3(0f, 1.22f, -2.0f), new Vector3(1.9f, 0.16f, 1.9f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.95f, -2.9f), new Vector3(1.3f, 0.16f, 0.5f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 3.08f, 1.0f), new Vector3(1.5f, 0.1f, 0.16f), MachinePaint.Beacon);
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i < 3; i++)
                trim.Box(new Vector3(side * 1.105f, 1.5f, -0.45f + i * 0.6f), new Vector3(0.01f, 0.7f, 0.04f), MachinePaint.DarkSteel);
        root.Draw(trim, paint.Trim);
        root.Box(new Vector3(0f, 1.45f, 0.25f), new Vector3(2.2f, 0.9f, 1.9f));
    }
}
