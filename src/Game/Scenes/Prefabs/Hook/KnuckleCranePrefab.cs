using System.Numerics;
using Game.Hook.Gameplay;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// The truck-mounted knuckle crane, a four-button vehicle with turning parts: a flatbed truck with a crane column
/// behind the cab and outriggers. Left and right slew the column; up and down luff the main boom and fold the
/// outer boom together. At rest the boom reaches up and forward over the cab, the hook high in front of the truck.
/// </summary>
public static class KnuckleCranePrefab
{
    public const float WheelRadius = 0.52f;
    public const float MassKilograms = 170f;

    private static readonly Color Body = Color.White;
    private static readonly Vector3 ColumnAt = new(0f, 1.2f, 1.25f);
    private const float ColumnHeight = 2.1f;
    private const float MainLength = 2.8f;
    private const float OuterLength = 2.6f;
    private const float CableMetres = 1.35f;

    /// <summary>Slew angles of the column about Y, degrees: left and right targets (short of a quarter turn each way, so the shortest way is always over the cab).</summary>
    public const float SlewDegrees = 80f;

    public static HookVehicleParts Build(SceneObject parent, string name, int colour)
    {
        var machine = HookVehicleStart.Root(HookVehicleKind.KnuckleCrane, parent, name, colour, MassKilograms, new Vector3(0f, 0.6f, 0.3f));
        var root = machine.Object;
        var paint = machine.Paint;
        HookTruckBody.Cab(root, paint, 3.45f, 2.3f);
        HookTruckBody.Frame(root, paint, 3.45f, -3.4f, 2.3f);
        HookTruckBody.Deck(root, paint, 0.45f, -3.4f, 2.3f, sideBoards: true);
        Outriggers(root, paint);
        HookWheels.Axle(machine, "F", 2.45f, 1.05f, WheelRadius, 0.42f, MachinePaint.Chrome, front: true);
        HookWheels.Axle(machine, "M", -1.35f, 1.05f, WheelRadius, 0.48f, MachinePaint.Chrome, front: false);
        HookWheels.Axle(machine, "R", -2.5f, 1.05f, WheelRadius, 0.48f, MachinePaint.Chrome, front: false);
        var car = HookWheels.Drive(machine, 100f, 25f, DrivenWheels.Rear);

        var column = root.Part("Crane Column", ColumnAt);
        column.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 0.2f, 0f), 0.62f, 0.4f, Axis.Y, Body, 16)
            .Box(new Vector3(0f, ColumnHeight / 2f + 0.1f, 0f), new Vector3(0.56f, ColumnHeight - 0.2f, 0.56f), Body)
            .Box(new Vector3(0f, ColumnHeight, 0f), new Vector3(0.5f, 0.3f, 0.7f), Body), paint.Body);
        column.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 0.02f, 0f), 0.7f, 0.08f, Axis.Y, MachinePaint.DarkSteel, 16)
            .Cylinder(new Vector3(0f, ColumnHeight, 0f), 0.1f, 0.62f, Axis.X, MachinePaint.Steel)
            .Box(new Vector3(0.45f, 0.7f, 0.1f), new Vector3(0.2f, 0.5f, 0.3f), MachinePaint.DarkSteel)
            .Box(new Vector3(0.45f, 1.05f, 0.1f), new Vector3(0.04f, 0.3f, 0.04f), MachinePaint.Seat), paint.Trim);

        // Built at its up pose: the hook rides high over the road ahead while the truck drives.
        var main = column.Part("Main Boom", new Vector3(0f, ColumnHeight, 0f), new Vector3(-35f, 0f, 0f));
        main.Draw(BoomKit(MainLength, 0.4f), paint.Body);
        main.Draw(new MeshKit().Box(new Vector3(0f, 0.205f, MainLength / 2f), new Vector3(0.22f, 0.01f, MainLength - 0.4f), MachinePaint.Beacon), paint.Trim);
        var outer = main.Part("Outer Boom", new Vector3(0f, 0f, MainLength), new Vector3(10f, 0f, 0f));
        outer.Draw(BoomKit(OuterLength, 0.32f), paint.Body);
        outer.Draw(new MeshKit()
            .Cylinder(Vector3.Zero, 0.12f, 0.5f, Axis.X, MachinePaint.Steel)
            .Cylinder(new Vector3(0f, -0.1f, OuterLength), 0.13f, 0.2f, Axis.X, MachinePaint.DarkSteel, 12), paint.Trim);
        var tip = outer.Part("Boom Tip", new Vector3(0f, -0.1f, OuterLength));
        var rig = HookRigging.Hang(machine, tip, CableMetres, HookStyle.Block);
        HookRigging.Guides(machine, rig.Hook);
        var follower = root.AddComponent<PistonFollower>();
        follower.Pairs.Add(MachineParts.Piston(column, new Vector3(0f, 0.7f, 0.35f), "Lift Ram Barrel", main, new Vector3(0f, -0.22f, 1.1f), "Lift Ram Rod", 1.0f, 1.0f, 0.09f, MachinePaint.DarkSteel, paint));
        follower.Pairs.Add(MachineParts.Piston(main, new Vector3(0f, 0.26f, 1.5f), "Knuckle Ram Barrel", outer, new Vector3(0f, 0.2f, 0.5f), "Knuckle Ram Rod", 1.0f, 1.0f, 0.07f, MachinePaint.DarkSteel, paint));

        var (distances, angles) = HookVehicleStart.Cameras((24f, new Vector3(72f, 0f, 0f)), (28f, new Vector3(85f, 0f, 0f)), (24f, new Vector3(60f, 180f, 0f)));
        return new HookVehicleParts
        {
            Kind = HookVehicleKind.KnuckleCrane, Root = root, Body = machine.Body, Car = car,
            UpDown = new HookMotion
            {
                // The hanger turns against both booms together, so the hook hangs plumb all the way.
                Parts = [main.Transform, outer.Transform, rig.Hanger.Transform],
                FirstTargets = [new Vector3(-35f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(25f, 0f, 0f)],
                SecondTargets = [new Vector3(-5f, 0f, 0f), new Vector3(40f, 0f, 0f), new Vector3(-35f, 0f, 0f)],
                DurationsSeconds = [2.2f, 2.2f, 2.2f],
            },
            LeftRight = new HookMotion
            {
                Parts = [column.Transform],
                FirstTargets = [new Vector3(0f, -SlewDegrees, 0f)], SecondTargets = [new Vector3(0f, SlewDegrees, 0f)], DurationsSeconds = [2.5f],
            },
            IsPosition = false, IsFourControls = true, AttachPoints = [rig.LoadPoint],
            Hook = rig.Hook, HookVolume = rig.Volume,
            TopCameraDistance = distances, TopCameraAngle = angles,
            PaintSlots = [paint.Body], PaintColours = HookVehiclePaints.Of(parent.Engine).Textures(HookVehicleKind.KnuckleCrane),
        };
    }

    /// <summary>A box boom from its pivot along +Z, tapering at the end.</summary>
    private static MeshKit BoomKit(float length, float size) => new MeshKit()
        .Box(new Vector3(0f, 0f, length / 2f), new Vector3(size * 0.85f, size, length), Body)
        .Wedge(new Vector3(0f, 0f, length + 0.12f), new Vector3(size * 0.85f, size, 0.24f), Body);

    /// <summary>Outrigger beams out to both sides under the column, with their feet down.</summary>
    private static void Outriggers(SceneObject root, MachinePaint paint)
    {
        var kit = new MeshKit().Box(new Vector3(0f, 0.95f, ColumnAt.Z), new Vector3(3.3f, 0.26f, 0.34f), MachinePaint.DarkSteel);
        foreach (float side in new[] { -1f, 1f })
            kit.Box(new Vector3(side * 1.6f, 0.55f, ColumnAt.Z), new Vector3(0.16f, 0.6f, 0.16f), MachinePaint.Steel)
                .Box(new Vector3(side * 1.6f, 0.3f, ColumnAt.Z), new Vector3(0.45f, 0.06f, 0.45f), MachinePaint.DarkSteel)
                .Box(new Vector3(side * 1.35f, 0.95f, ColumnAt.Z), new Vector3(0.5f, 0.2f, 0.36f), MachinePaint.Beacon);
        root.Draw(kit, paint.Trim);
    }
}
