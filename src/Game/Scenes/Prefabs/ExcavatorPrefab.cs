/*
 * Assembles the complete excavator model and returns handles to its moving parts. The public Build
 * methods create the root object through a Placement and pass it to the private one, which wraps
 * it as a machine, adds the fixed body and wheels, and then builds the cab, legs, digging arm and
 * loader. These builders put their objects under the same root, draw with the same MachinePaint
 * and return the pieces with their limits. Build gathers the results in one ExcavatorParts, which
 * ExcavatorRigSetup needs before anything can move. Coordinates are metres from the root, with y =
 * 0 as the ground.
 */
using System.Numerics;
using Platform.Objects;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// Builds the site excavator: a backhoe loader on four wheels facing +Z, with its origin on the ground under the
/// middle of the machine. Front: loader arm with an attachment plate (mud bucket, jack, lifter) and two lift legs.
/// Middle: cab with two doors and two opening side windows. Back: two lift legs and the digging arm: side-shift
/// carriage, swing post, boom, dipper stick with a telescopic rod, and the "Rear Bucket".
/// </summary>
public static partial class ExcavatorPrefab
{
    /// <summary>
    /// Also the height of the axles and wheel centres, which is what puts the tyres' lowest point
    /// at y = 0.
    /// </summary>
    public const float WheelRadius = 0.55f;
    public const float MassKilograms = 120f;

    private const float WheelWidth = 0.45f;
    /// <summary>
    /// Distance from the centre line to the middle of a wheel; with WheelWidth the tyres reach 1.0
    /// + 0.225 = 1.225 m to each side.
    /// </summary>
    private const float TrackHalf = 1.0f;
    private const float FrontAxleZ = 1.35f;
    private const float RearAxleZ = -1.05f;
    /// <summary>
    /// Pieces that should show the chosen body colour use this white and are drawn with paint.Body.
    /// Pieces with a fixed colour belong in a separate mesh drawn with paint.Trim, so the two kinds
    /// must not share a MeshKit.
    /// </summary>
    private static readonly Color Body = Color.White;

    /// <summary>
    /// The placement creates the root here straight in a scene, and in the next overload under an
    /// existing object; from there on both are built alike.
    /// </summary>
    public static ExcavatorParts Build(Scene scene, string name, Color bodyColor, Placement placement)
        => Build(placement.Create(scene, name), bodyColor);

    public static ExcavatorParts Build(SceneObject parent, string name, Color bodyColor, Placement placement)
        => Build(placement.Create(parent, name), bodyColor);

    private static ExcavatorParts Build(SceneObject root, Color bodyColor)
    {
        // The paint is made from the root's name and the colour, so the root must exist first; it
        // is then shared by the body, wheels and attachments.
        var paint = new MachinePaint(root.Name, bodyColor);
        // The wheels are added through this wrapper, so it has to come before the call to Wheels.
        // The other builders need only the root and the paint.
        var machine = new MachineRoot(root, paint, MassKilograms, new Vector3(0f, 0.55f, 0.1f));
        Chassis(root, paint);
        Wheels(machine, bodyColor);
        var cab = Cab(root, paint);
        var legs = Legs(root, paint);
        var arm = RearArm(root, paint);
        var loader = Loader(root, paint);
        // Besides plain copying, this fixes the order of FrontParts: mud bucket 0, jack 1, lifter
        // 2. ExcavatorRigSetup attaches the jaw's component to index 0 and the tines' to index 2,
        // so a new order here must be matched there.
        return new ExcavatorParts
        {
            Machine = machine,
            Cab = cab.Cab,
            DoorLeft = cab.DoorLeft,
            DoorRight = cab.DoorRight,
            WindowLeft = cab.WindowLeft,
            WindowRight = cab.WindowRight,
            RearLegLeft = legs.RearLeft,
            RearLegRight = legs.RearRight,
            RearLegLeftTravel = legs.RearLeftTravel,
            RearLegRightTravel = legs.RearRightTravel,
            FrontLegs = legs.Front,
            FrontLegLeft = legs.FrontLeft,
            FrontLegRight = legs.FrontRight,
            FrontLegLeftTravel = legs.FrontLeftTravel,
            FrontLegRightTravel = legs.FrontRightTravel,
            ArmCarriage = arm.Carriage,
            ArmCarriageTravel = arm.CarriageTravel,
            ArmSwing = arm.Swing,
            SwingRange = arm.SwingRange,
            Boom = arm.Boom,
            BoomRange = arm.BoomRange,
            Elbow = arm.Elbow,
            ElbowRange = arm.ElbowRange,
            Rod = arm.Rod,
            RodTravel = arm.RodTravel,
            Bucket = arm.Bucket,
            BucketRange = arm.BucketRange,
            Hand = arm.Hand,
            BucketLoad = arm.Load,
            SwingLeftPiston = arm.SwingLeft,
            SwingRightPiston = arm.SwingRight,
            BoomPiston = arm.BoomPiston,
            DipperPiston = arm.DipperPiston,
            BucketPiston = arm.BucketPiston,
            RodLeftPiston = arm.RodLeft,
            RodRightPiston = arm.RodRight,
            LoaderArm = loader.Arm,
            LoaderArmRange = loader.ArmRange,
            Plate = loader.Plate,
            PlateRange = loader.PlateRange,
            Linkage = loader.Linkage,
            LiftLeftPiston = loader.LiftLeft,
            LiftRightPiston = loader.LiftRight,
            TiltLeftPiston = loader.TiltLeft,
            TiltRightPiston = loader.TiltRight,
            TiltLinkPiston = loader.TiltLink,
            FrontParts = [loader.MudBucket, loader.Jack, loader.Lifter],
            MudBucketJaw = loader.Jaw,
            MudBucketJawRange = loader.JawRange,
            MudBucketJawPiston = loader.JawPiston,
            LifterTines = loader.Tines,
            LifterTinesRange = loader.TinesRange,
            LifterTinesPiston = loader.TinesPiston,
        };
    }

    /// <summary>Frame, engine hood, fenders, the rear frame with the side-shift rail, lamps; and the body's colliders.</summary>
    private static void Chassis(SceneObject root, MachinePaint paint)
    {
        // The body is fixed, so its many boxes are collected into two meshes on the root, one for
        // each paint, instead of becoming objects of their own.
        var painted = new MeshKit()
            .Box(new Vector3(0f, 1.42f, 1.45f), new Vector3(1.15f, 0.7f, 1.75f), Body)
            .Wedge(new Vector3(0f, 1.86f, 1.2f), new Vector3(1.1f, 0.18f, 1.2f), Body, new Vector3(0f, 180f, 0f))
            .Box(new Vector3(0f, 1.2f, -0.55f), new Vector3(2.0f, 0.45f, 1.9f), Body)
            .Box(new Vector3(0f, 1.08f, -1.85f), new Vector3(2.3f, 0.6f, 0.65f), Body)
            .Box(new Vector3(0f, 1.55f, -1.72f), new Vector3(1.7f, 0.3f, 0.4f), Body);
        foreach (float side in new[] { -1f, 1f })
        {
            // The front fender is a flat top with two ends tilted down by 40 degrees. Its
            // underside is at 1.2 - 0.03 = 1.17 m and the tyre's top at 2 * 0.55 = 1.1 m, which
            // leaves 0.07 m; a larger WheelRadius soon uses that up.
            painted.Box(new Vector3(side * TrackHalf, 1.2f, FrontAxleZ), new Vector3(0.52f, 0.06f, 1.05f), Body)
                .Box(new Vector3(side * TrackHalf, 1.05f, FrontAxleZ + 0.62f), new Vector3(0.52f, 0.06f, 0.4f), Body, new Vector3(40f, 0f, 0f))
                .Box(new Vector3(side * TrackHalf, 1.05f, FrontAxleZ - 0.62f), new Vector3(0.52f, 0.06f, 0.4f), Body, new Vector3(-40f, 0f, 0f))
                .Box(new Vector3(side * 1.03f, 1.45f, RearAxleZ), new Vector3(0.5f, 0.07f, 1.3f), Body);
        }
        root.Draw(painted, paint.Body);

        // Both axles take their position from the wheel constants and follow them. The last two
        // boxes form the rail at z -2.2 that the digging arm's carriage slides along, so their
        // width limits the carriage's travel.
        var trim = new MeshKit()
            .Box(new Vector3(0f, 0.8f, 0.3f), new Vector3(0.9f, 0.36f, 4.5f), MachinePaint.DarkSteel)
            .Cylinder(new Vector3(0f, WheelRadius, FrontAxleZ), 0.09f, 1.7f, Axis.X, MachinePaint.Steel)
            .Cylinder(new Vector3(0f, WheelRadius, RearAxleZ), 0.11f, 1.75f, Axis.X, MachinePaint.Steel)
            .Box(new Vector3(0f, 1.38f, 2.33f), new Vector3(0.85f, 0.5f, 0.04f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.95f, 2.45f), new Vector3(1.3f, 0.25f, 0.3f), MachinePaint.DarkSteel)
            .Cylinder(new Vector3(0.38f, 2.2f, 1.95f), 0.06f, 0.9f, Axis.Y, MachinePaint.DarkSteel)
            .Cylinder(new Vector3(0.38f, 2.66f, 1.95f), 0.075f, 0.06f, Axis.Y, MachinePaint.Steel)
            .Box(new Vector3(0f, 1.02f, -2.2f), new Vector3(2.1f, 0.34f, 0.1f), MachinePaint.Steel)
            .Box(new Vector3(0f, 1.22f, -2.2f), new Vector3(2.15f, 0.06f, 0.14f), MachinePaint.Chrome);
        foreach (float side in new[] { -1f, 1f })
        {
            // The last two boxes in this chain are the sleeves for the lift legs. Their x and z,
            // 1.05 and -2.05 at the rear and 0.62 and 2.08 at the front, repeat the positions in
            // Legs and must change with them.
            trim.Box(new Vector3(side * 0.4f, 1.62f, 2.33f), new Vector3(0.22f, 0.14f, 0.05f), MachinePaint.Lamp)
                .Box(new Vector3(side * 0.95f, 1.3f, -2.19f), new Vector3(0.16f, 0.1f, 0.04f), MachinePaint.RearLamp)
                .Box(new Vector3(side * 1.02f, 0.95f, 0.45f), new Vector3(0.3f, 0.05f, 0.32f), MachinePaint.Steel)
                .Box(new Vector3(side * 1.05f, 1.2f, -2.05f), new Vector3(0.26f, 0.55f, 0.26f), MachinePaint.Steel)
                .Box(new Vector3(side * 0.62f, 1.35f, 2.08f), new Vector3(0.2f, 0.4f, 0.2f), MachinePaint.Steel);
        }
        root.Draw(trim, paint.Trim);

        // The lower box covers y 0.8 to 1.9 and leaves the space beneath the body open for the
        // wheels and the ground.
        root.Box(new Vector3(0f, 1.35f, 0.2f), new Vector3(2.0f, 1.1f, 4.6f));
        // The cab's box starts at y = 2.25 - 0.7 = 1.55, inside the lower box, so there is no gap
        // between the two.
        root.Box(new Vector3(0f, 2.25f, -0.55f), new Vector3(1.9f, 1.4f, 1.8f));
    }

    /// <summary>
    /// Creates the wheels under the machine's object and registers them as front or rear pairs,
    /// left before right. The hubs take the body colour directly, and the shared paint comes from
    /// the machine.
    /// </summary>
    private static void Wheels(MachineRoot machine, Color hub)
    {
        var wheels = machine.Wheels;
        // The wheel set holds a single radius, so the four wheels below have to be built with this
        // same value.
        wheels.Radius = WheelRadius;
        wheels.AddFront(MachineParts.Wheel(machine.Object, "Wheel FL", new Vector3(-TrackHalf, WheelRadius, FrontAxleZ), WheelRadius, WheelWidth, hub, machine.Paint));
        wheels.AddFront(MachineParts.Wheel(machine.Object, "Wheel FR", new Vector3(TrackHalf, WheelRadius, FrontAxleZ), WheelRadius, WheelWidth, hub, machine.Paint));
        wheels.AddRear(MachineParts.Wheel(machine.Object, "Wheel RL", new Vector3(-TrackHalf, WheelRadius, RearAxleZ), WheelRadius, WheelWidth, hub, machine.Paint));
        wheels.AddRear(MachineParts.Wheel(machine.Object, "Wheel RR", new Vector3(TrackHalf, WheelRadius, RearAxleZ), WheelRadius, WheelWidth, hub, machine.Paint));
    }
}
