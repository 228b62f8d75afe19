/*
 * Assembles the loader as a tree of scene objects and returns the parts a rig needs to move it.
 * Both public Build methods create the placed root and pass it to the private one, which adds the
 * machine root, the fixed frame and the wheels, then the arm with linkage and bucket as its
 * children, and the pistons last. Because of that nesting, turning the arm carries linkage and
 * bucket along, while each still turns about its own pivot. Nothing here moves after building:
 * whoever turns a joint must keep to the returned ranges and aim the pistons again.
 */
using System.Numerics;
using Platform.Objects;
using Color = Platform.Mathematics.Color;

namespace Game.Scenes.Prefabs;

/// <summary>
/// Builds the sand pick-up machine: a compact wheel loader facing +Z (origin on the ground under its middle),
/// engine and counterweight at the back, cab in the middle, a Z-bar loader arm with a wide bucket in front.
/// </summary>
public static class SandPickUpPrefab
{
    public const float WheelRadius = 0.5f;
    public const float MassKilograms = 120f;

    /// <summary>
    /// White vertex colour for painted shapes, so the body texture shows untinted. The cab panes
    /// use it too and take their tint from the glass material.
    /// </summary>
    private static readonly Color Body = Color.White;
    private const float Track = 0.95f;
    /// <summary>
    /// Half the distance between the two arm beams; the cross bar and pins derive their lengths
    /// from it.
    /// </summary>
    private const float ArmX = 0.55f;

    public static SandPickUpParts Build(Scene scene, string name, Color bodyColor, Placement placement)
        => Build(placement.Create(scene, name), bodyColor);

    /// <summary>
    /// The placement is relative to the parent here, so a moved or turned parent shifts the machine
    /// with it.
    /// </summary>
    public static SandPickUpParts Build(SceneObject parent, string name, Color bodyColor, Placement placement)
        => Build(placement.Create(parent, name), bodyColor);

    private static SandPickUpParts Build(SceneObject root, Color bodyColor)
    {
        var paint = new MachinePaint(root.Name, bodyColor);
        // The centre of mass sits at axle height, 0.5 m, and slightly behind the middle.
        var machine = new MachineRoot(root, paint, MassKilograms, new Vector3(0f, 0.5f, -0.2f));
        Frame(root, paint);
        machine.Wheels.Radius = WheelRadius;
        // The axle height equals the wheel radius, so the tyres reach down to y = 0 when the root
        // stands on the ground.
        machine.Wheels.AddFront(MachineParts.Wheel(root, "Wheel FL", new Vector3(-Track, WheelRadius, 1.15f), WheelRadius, 0.45f, MachinePaint.Yellow, paint));
        machine.Wheels.AddFront(MachineParts.Wheel(root, "Wheel FR", new Vector3(Track, WheelRadius, 1.15f), WheelRadius, 0.45f, MachinePaint.Yellow, paint));
        machine.Wheels.AddRear(MachineParts.Wheel(root, "Wheel RL", new Vector3(-Track, WheelRadius, -1.1f), WheelRadius, 0.45f, MachinePaint.Yellow, paint));
        machine.Wheels.AddRear(MachineParts.Wheel(root, "Wheel RR", new Vector3(Track, WheelRadius, -1.1f), WheelRadius, 0.45f, MachinePaint.Yellow, paint));

        // The arm's origin is its hinge, so knee, tip and the pins below are offsets from that
        // hinge, not from the root.
        var arm = root.Part("Front Arm", new Vector3(0f, 1.75f, 0.45f));
        var knee = new Vector3(0f, -0.1f, 1.2f);
        var tip = new Vector3(0f, -1.3f, 2.15f);
        var armKit = new MeshKit().Cylinder(new Vector3(0f, -0.45f, 1.45f), 0.1f, ArmX * 2f, Axis.X, Body);
        foreach (float side in new[] { -1f, 1f })
        {
            var x = new Vector3(side * ArmX, 0f, 0f);
            armKit.Beam(x, x + knee, 0.22f, Body).Beam(x + knee, x + tip, 0.22f, Body).Box(x + knee, new Vector3(0.22f, 0.3f, 0.3f), Body);
        }
        arm.Draw(armKit, paint.Body);
        // A second renderer on the same object: the steel pins need the trim material, since one
        // mesh is drawn with one material. They run along X through the two points where things
        // turn, the arm's hinge and the bucket's pivot.
        arm.Draw(new MeshKit().Cylinder(tip, 0.06f, ArmX * 2f + 0.3f, Axis.X, MachinePaint.Steel).Cylinder(Vector3.Zero, 0.07f, ArmX * 2f + 0.3f, Axis.X, MachinePaint.Steel), paint.Trim);
        var linkage = arm.Part("Front Linkage", new Vector3(0f, 0.25f, 1.1f));
        linkage.Draw(new MeshKit()
            .Box(new Vector3(0f, 0f, 0f), new Vector3(0.16f, 0.8f, 0.16f), MachinePaint.DarkSteel)
            .Cylinder(Vector3.Zero, 0.06f, 0.4f, Axis.X, MachinePaint.Steel), paint.Trim);

        // The pivot lies at the arm's tip, 1.75 - 1.3 = 0.45 m above the ground at arm angle 0.
        // The bucket floor hangs 0.2 m lower, so its underside clears the ground by about 0.22 m.
        var bucket = arm.Part("Front Bucket", tip);
        var shell = new MeshKit()
            .Box(new Vector3(0f, 0.25f, 0.1f), new Vector3(2.3f, 0.95f, 0.06f), Body)
            .Box(new Vector3(0f, -0.2f, 0.5f), new Vector3(2.3f, 0.06f, 0.85f), Body)
            .Box(new Vector3(0f, 0.72f, 0.3f), new Vector3(2.3f, 0.06f, 0.45f), Body);
        foreach (float side in new[] { -1.15f, 1.15f })
            shell.Wedge(new Vector3(side, 0.25f, 0.5f), new Vector3(0.05f, 0.95f, 0.85f), Body);
        bucket.Draw(shell, paint.Body);
        var edge = new MeshKit().Box(new Vector3(0f, -0.2f, 0.95f), new Vector3(2.36f, 0.07f, 0.12f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.55f, -0.02f), new Vector3(0.4f, 0.3f, 0.1f), MachinePaint.Steel);
        // Seven teeth, 0.3 m apart, from x = -0.9 to 0.9.
        for (int i = 0; i < 7; i++) edge.Box(new Vector3(-0.9f + i * 0.3f, -0.2f, 1.05f), new Vector3(0.07f, 0.06f, 0.14f), MachinePaint.DarkSteel);
        bucket.Draw(edge, paint.Trim);
        // This solid box fills the whole bucket, hollow included; the hand's trigger below lies
        // inside it.
        bucket.Box(new Vector3(0f, 0.25f, 0.5f), new Vector3(2.3f, 0.95f, 0.9f));
        var hand = bucket.Part("Hand", Vector3.Zero);
        hand.Tag = ExcavatorPrefab.HandTag;
        hand.Box(new Vector3(0f, 0.2f, 0.5f), new Vector3(2.2f, 0.7f, 0.8f), trigger: true);
        // Created inactive, so the bucket looks empty until something activates the load.
        var load = bucket.Part("Bucket Load", Vector3.Zero, active: false);
        load.Draw(new MeshKit().Sphere(new Vector3(0f, 0.1f, 0.45f), new Vector3(2.1f, 0.8f, 0.85f), MachinePaint.Sand), paint.Trim);

        // Pistons come after every part they are pinned to, because aiming reads both pins' world
        // positions. For the lift pair the gap is about 0.95 m at arm angle 0 and 1.56 m at -55,
        // which stays between one half's 0.86 m and both halves' 1.72 m. Moving a pin or widening
        // the arm's range means checking this again, or the halves come apart or poke through.
        var liftLeft = MachineParts.Piston(root, new Vector3(-0.45f, 1.0f, 0.55f), "Pis1T", arm, new Vector3(-0.45f, -0.45f, 1.0f), "Pis2T", 0.86f, 0.86f, 0.08f, MachinePaint.DarkSteel, paint);
        var liftRight = MachineParts.Piston(root, new Vector3(0.45f, 1.0f, 0.55f), "Pis1J", arm, new Vector3(0.45f, -0.45f, 1.0f), "Pis2J", 0.86f, 0.86f, 0.08f, MachinePaint.DarkSteel, paint);
        var tiltLeft = MachineParts.Piston(root, new Vector3(-0.12f, 2.0f, 0.55f), "Pis1H", linkage, new Vector3(-0.12f, 0.35f, 0f), "Pis2H", 0.9f, 0.9f, 0.07f, MachinePaint.DarkSteel, paint);
        var tiltRight = MachineParts.Piston(root, new Vector3(0.12f, 2.0f, 0.55f), "Pis1K", linkage, new Vector3(0.12f, 0.35f, 0f), "Pis2K", 0.9f, 0.9f, 0.07f, MachinePaint.DarkSteel, paint);
        // Runs from the lever's lower end to the back of the bucket, with a gap of about 1.35 m as
        // built. Both its ends ride on the arm, so only turning the linkage or the bucket changes
        // its length.
        var tiltLink = MachineParts.Piston(linkage, new Vector3(0f, -0.38f, 0f), "Pis1C", bucket, new Vector3(0f, 0.3f, -0.02f), "Pis2C", 1.1f, 1.1f, 0.05f, MachinePaint.Steel, paint);

        return new SandPickUpParts
        {
            Machine = machine, LoaderArm = arm, LoaderArmRange = new JointRange(-55f, 0f, 30f), Bucket = bucket, BucketRange = new JointRange(-40f, 70f, 40f),
            Linkage = linkage, Hand = hand, BucketLoad = load,
            LiftLeftPiston = liftLeft, LiftRightPiston = liftRight, TiltLeftPiston = tiltLeft, TiltRightPiston = tiltRight, TiltLinkPiston = tiltLink,
        };
    }

    /// <summary>
    /// Draws everything that never moves against the root, as one mesh per material, and adds the
    /// two solid boxes of the body.
    /// </summary>
    private static void Frame(SceneObject root, MachinePaint paint)
    {
        // The wedge is turned 180 degrees so its high end meets the cab and it falls away to the
        // rear; its base sinks 2.5 cm into the engine box, leaving no seam.
        var painted = new MeshKit()
            .Box(new Vector3(0f, 1.25f, -1.15f), new Vector3(1.6f, 0.95f, 1.7f), Body)
            .Box(new Vector3(0f, 0.95f, 0.9f), new Vector3(1.0f, 0.55f, 1.4f), Body)
            .Box(new Vector3(0f, 1.0f, -0.1f), new Vector3(1.5f, 0.5f, 0.9f), Body)
            .Box(new Vector3(0f, 2.62f, -0.05f), new Vector3(1.55f, 0.1f, 1.45f), Body)
            .Wedge(new Vector3(0f, 1.8f, -1.25f), new Vector3(1.5f, 0.2f, 1.5f), Body, new Vector3(0f, 180f, 0f));
        foreach (float side in new[] { -1f, 1f })
            painted.Box(new Vector3(side * Track, 1.1f, 1.15f), new Vector3(0.5f, 0.06f, 1.0f), Body)
                .Box(new Vector3(side * Track, 1.1f, -1.1f), new Vector3(0.5f, 0.06f, 1.0f), Body);
        root.Draw(painted, paint.Body);
        var trim = new MeshKit()
            .Box(new Vector3(0f, 0.75f, 0f), new Vector3(0.8f, 0.3f, 3.6f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.95f, -2.05f), new Vector3(1.65f, 0.5f, 0.2f), MachinePaint.DarkSteel)
            .Cylinder(new Vector3(0f, 0.9f, 0.25f), 0.18f, 0.5f, Axis.Y, MachinePaint.Steel)
            .Cylinder(new Vector3(0.45f, 2.05f, -1.55f), 0.06f, 0.6f, Axis.Y, MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 1.55f, -0.3f), new Vector3(0.55f, 0.12f, 0.5f), MachinePaint.Seat)
            .Box(new Vector3(0f, 1.85f, -0.55f), new Vector3(0.55f, 0.55f, 0.12f), MachinePaint.Seat)
            .Cylinder(new Vector3(-0.6f, 2.72f, -0.6f), 0.09f, 0.16f, Axis.Y, MachinePaint.Beacon);
        foreach (float side in new[] { -1f, 1f })
            foreach (float z in new[] { 0.62f, -0.72f })
                trim.Box(new Vector3(side * 0.72f, 1.92f, z), new Vector3(0.07f, 1.35f, 0.07f), MachinePaint.DarkSteel);
        // Lamps are centred 1 cm in front of the surface they sit on, so their faces stand proud
        // instead of being buried.
        foreach (float side in new[] { -1f, 1f })
            trim.Box(new Vector3(side * 0.3f, 1.25f, 1.61f), new Vector3(0.2f, 0.12f, 0.04f), MachinePaint.Lamp)
                .Box(new Vector3(side * 0.6f, 1.2f, -2.16f), new Vector3(0.16f, 0.1f, 0.04f), MachinePaint.RearLamp);
        root.Draw(trim, paint.Trim);
        // The panes are a separate mesh because they need the see-through material, and they cast
        // no shadow so that sunlight reaches the cab.
        root.Draw(new MeshKit()
            .Box(new Vector3(0f, 1.95f, 0.62f), new Vector3(1.38f, 1.25f, 0.03f), Body)
            .Box(new Vector3(-0.72f, 1.95f, -0.05f), new Vector3(0.03f, 1.25f, 1.3f), Body)
            .Box(new Vector3(0.72f, 1.95f, -0.05f), new Vector3(0.03f, 1.25f, 1.3f), Body)
            .Box(new Vector3(0f, 2.0f, -0.72f), new Vector3(1.38f, 1.1f, 0.03f), Body), paint.Glass, castShadows: false);
        // The lower box starts at 0.75 m, above the axles, which leaves the wheels to carry the
        // machine; the second box covers the cab.
        root.Box(new Vector3(0f, 1.25f, -0.3f), new Vector3(1.7f, 1.0f, 3.8f));
        root.Box(new Vector3(0f, 2.1f, -0.05f), new Vector3(1.5f, 1.1f, 1.45f));
    }
}
