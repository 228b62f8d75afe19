using System.Numerics;
using Game.Hook.Gameplay;
using Game.Site.Machines;
using Platform.Objects;
using Platform.Vehicles;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs.Hook;

/// <summary>
/// The telescopic mobile crane, a four-button vehicle whose parts slide: a three-axle carrier with a low cab, a
/// superstructure with the operator's cab and counterweight, and a boom raised 20 degrees over the cab, its hook
/// in front. Left and right draw the inner section in and out of the boom while the hook trolley under the tip
/// moves by the tip's rise, so the hook keeps its height; up and down wind the hook block up and down.
/// </summary>
public static class TelescopicCranePrefab
{
    public const float WheelRadius = 0.55f;
    public const float MassKilograms = 190f;

    /// <summary>The boom's fixed rise over the cab, degrees.</summary>
    public const float BoomRiseDegrees = 20f;

    /// <summary>How far the inner section stands out of the boom, metres along the boom: left (in) and right (out) targets.</summary>
    public const float RetractedMetres = 1.0f;
    public const float ExtendedMetres = 4.2f;

    /// <summary>The hook block below the trolley, metres: up and down targets.</summary>
    public const float HookUpMetres = -0.8f;
    public const float HookDownMetres = -3.95f;

    private static readonly Color Body = Color.White;
    private static readonly Vector3 BoomPivot = new(0f, 2.65f, -0.3f);
    private const float BaseLength = 5.0f;
    private const float InnerLength = 4.5f;

    public static HookVehicleParts Build(SceneObject parent, string name, int colour)
    {
        var machine = HookVehicleStart.Root(HookVehicleKind.TelescopicCrane, parent, name, colour, MassKilograms, new Vector3(0f, 0.65f, 0f));
        var root = machine.Object;
        var paint = machine.Paint;
        Carrier(root, paint);
        HookWheels.Axle(machine, "F", 2.6f, 1.1f, WheelRadius, 0.5f, MachinePaint.Chrome, front: true);
        HookWheels.Axle(machine, "M", 1.3f, 1.1f, WheelRadius, 0.5f, MachinePaint.Chrome, front: true);
        HookWheels.Axle(machine, "R", -2.4f, 1.1f, WheelRadius, 0.5f, MachinePaint.Chrome, front: false);
        var car = HookWheels.Drive(machine, 110f, 25f, DrivenWheels.All);
        Superstructure(root, paint);

        var boom = root.Part("Telescopic Boom", BoomPivot, new Vector3(-BoomRiseDegrees, 0f, 0f));
        boom.Draw(new MeshKit()
            .Box(new Vector3(0f, 0f, BaseLength / 2f), new Vector3(0.56f, 0.62f, BaseLength), Body)
            .Box(new Vector3(0f, -0.05f, -0.35f), new Vector3(0.6f, 0.7f, 0.7f), Body), paint.Body);
        boom.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, -0.05f, -0.35f), 0.16f, 0.8f, Axis.X, MachinePaint.Steel)
            .Box(new Vector3(0f, 0.315f, BaseLength / 2f), new Vector3(0.3f, 0.01f, BaseLength - 0.3f), MachinePaint.Beacon), paint.Trim);
        // The inner section's tip stands BaseLength ahead of where the section sits, so the part's slide is the reach.
        var inner = boom.Part("Inner Section", new Vector3(0f, 0f, RetractedMetres));
        inner.Draw(new MeshKit()
            .Box(new Vector3(0f, 0f, BaseLength - InnerLength / 2f), new Vector3(0.42f, 0.46f, InnerLength), Body)
            .Wedge(new Vector3(0f, 0f, BaseLength + 0.15f), new Vector3(0.42f, 0.46f, 0.3f), Body), paint.Body);
        inner.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, -0.12f, BaseLength - 0.05f), 0.2f, 0.24f, Axis.X, MachinePaint.DarkSteel, 12)
            .Box(new Vector3(0f, 0.235f, BaseLength - InnerLength / 2f), new Vector3(0.2f, 0.01f, InnerLength - 0.6f), MachinePaint.DarkSteel), paint.Trim);
        var tip = inner.Part("Boom Tip", new Vector3(0f, -0.15f, BaseLength));
        var hanger = HookRigging.Hanger(tip);
        var trolley = hanger.Part("Hook Trolley", Vector3.Zero);
        var block = trolley.Part("Hook Block", new Vector3(0f, HookUpMetres, 0f));
        var rig = HookRigging.HangOn(machine, tip, hanger, block, HookStyle.Block);
        HookRigging.Guides(machine, rig.Hook);
        var ram = MachineParts.Piston(root, new Vector3(0f, 1.6f, 1.6f), "Luff Ram Barrel", boom, new Vector3(0f, -0.3f, 2.2f), "Luff Ram Rod", 0.85f, 0.85f, 0.13f, MachinePaint.DarkSteel, paint);
        root.AddComponent<PistonFollower>().Pairs.Add(ram);

        // The tip rises by sin(rise) for every metre the inner section comes out; the trolley drops by as much.
        float riseMetres = (ExtendedMetres - RetractedMetres) * MathF.Sin(BoomRiseDegrees * MathF.PI / 180f);
        var (distances, angles) = HookVehicleStart.Cameras((30f, new Vector3(72f, 0f, 0f)), (34f, new Vector3(85f, 0f, 0f)), (30f, new Vector3(60f, 180f, 0f)));
        return new HookVehicleParts
        {
            Kind = HookVehicleKind.TelescopicCrane, Root = root, Body = machine.Body, Car = car,
            UpDown = new HookMotion
            {
                Parts = [block.Transform],
                FirstTargets = [new Vector3(0f, HookUpMetres, 0f)], SecondTargets = [new Vector3(0f, HookDownMetres, 0f)], DurationsSeconds = [2f],
            },
            LeftRight = new HookMotion
            {
                Parts = [inner.Transform, trolley.Transform],
                FirstTargets = [new Vector3(0f, 0f, RetractedMetres), Vector3.Zero],
                SecondTargets = [new Vector3(0f, 0f, ExtendedMetres), new Vector3(0f, -riseMetres, 0f)],
                DurationsSeconds = [2.5f, 2.5f],
            },
            IsPosition = true, IsFourControls = true, AttachPoints = [rig.LoadPoint],
            Hook = rig.Hook, HookVolume = rig.Volume,
            TopCameraDistance = distances, TopCameraAngle = angles,
            PaintSlots = [paint.Body], PaintColours = HookVehiclePaints.Of(parent.Engine).Textures(HookVehicleKind.TelescopicCrane),
        };
    }

    /// <summary>The carrier: a long frame, a low cab at the front left, wheel arches, outrigger boxes and the solid boxes.</summary>
    private static void Carrier(SceneObject root, MachinePaint paint)
    {
        HookTruckBody.Frame(root, paint, 3.6f, -3.6f, 2.4f);
        var painted = new MeshKit()
            .Box(new Vector3(0f, 1.3f, -0.2f), new Vector3(2.4f, 0.45f, 6.2f), Body)
            .Box(new Vector3(0f, 1.05f, 3.45f), new Vector3(2.4f, 0.4f, 0.3f), Body);
        foreach (float side in new[] { -1f, 1f })
            painted.Box(new Vector3(side * 1.1f, 1.12f, 1.95f), new Vector3(0.6f, 0.06f, 2.5f), Body)
                .Box(new Vector3(side * 1.1f, 1.12f, -2.4f), new Vector3(0.6f, 0.06f, 1.2f), Body);
        root.Draw(painted, paint.Body);
        var trim = new MeshKit();
        foreach (float z in new[] { 3.0f, -3.2f })
            foreach (float side in new[] { -1f, 1f })
                trim.Box(new Vector3(side * 1.25f, 1.0f, z), new Vector3(0.3f, 0.3f, 0.45f), MachinePaint.DarkSteel)
                    .Box(new Vector3(side * 1.25f, 1.0f, z + 0.23f), new Vector3(0.3f, 0.08f, 0.02f), MachinePaint.Beacon);
        for (int i = 0; i < 8; i++)
            trim.Box(new Vector3(-1.21f, 1.3f, -3.0f + i * 0.8f), new Vector3(0.01f, 0.3f, 0.3f), i % 2 == 0 ? MachinePaint.Beacon : MachinePaint.DarkSteel);
        root.Draw(trim, paint.Trim);
        root.Box(new Vector3(0f, 1.3f, -0.2f), new Vector3(2.4f, 0.45f, 6.2f));
        var cab = root.Part("Carrier Cab", new Vector3(-0.6f, 0f, 0f));
        cab.Tag = MachineRoot.PlayerTag;
        HookTruckBody.Cab(cab, paint, 3.65f, 1.1f, 1.4f, 2.55f);
        root.Draw(new MeshKit().Box(new Vector3(0.6f, 1.75f, 2.9f), new Vector3(1.0f, 0.5f, 1.3f), Body), paint.Body);
    }

    /// <summary>The turntable, the operator's cab beside the boom foot and the counterweight over the back.</summary>
    private static void Superstructure(SceneObject root, MachinePaint paint)
    {
        var painted = new MeshKit()
            .Box(new Vector3(0f, 1.85f, -0.9f), new Vector3(2.2f, 0.6f, 2.8f), Body)
            .Box(new Vector3(0.75f, 2.4f, 0.05f), new Vector3(0.8f, 1.0f, 1.1f), Body)
            .Box(new Vector3(0f, 2.15f, -2.45f), new Vector3(2.2f, 0.9f, 0.6f), Body);
        root.Draw(painted, paint.Body);
        root.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, 1.55f, -0.6f), 1.0f, 0.12f, Axis.Y, MachinePaint.DarkSteel, 18)
            .Box(new Vector3(0.75f, 2.55f, 0.606f), new Vector3(0.7f, 0.6f, 0.01f), MachinePaint.Seat)
            .Box(new Vector3(1.156f, 2.55f, 0.05f), new Vector3(0.01f, 0.6f, 0.8f), MachinePaint.Seat)
            .Box(new Vector3(0f, 2.62f, -2.45f), new Vector3(2.0f, 0.04f, 0.5f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 2.15f, -2.76f), new Vector3(1.8f, 0.12f, 0.02f), MachinePaint.Beacon), paint.Trim);
        root.Box(new Vector3(0f, 2.0f, -1.1f), new Vector3(2.2f, 0.9f, 3.2f));
    }
}
