/*
 * Turns a built excavator model into one that can be operated, by adding the control components
 * and filling their fields from ExcavatorParts. Attach starts with the drive and the digging arm,
 * then adds the loader, front legs, cab, jaw and tines, and returns them as an ExcavatorRig. The
 * arm comes before the legs, jaw and tines because those three keep a reference to it. Limits,
 * speeds and travel ends are read from the parts, so they are tuned where the model is built; door
 * angles, window angles and drive acceleration are set here.
 */
using Game.Scenes.Controls;
using Game.Site.Machines;
using Platform.Objects;

namespace Game.Scenes.Prefabs;

/// <summary>
/// Attaches the excavator's components to a built model and sets their fields from its parts: drive on the root,
/// digging arm and loader on the root, the front legs on their holder, the cab on the cab, the mud bucket's jaw and
/// the lifter's tines on their attachments. Keyboard-only parts take <see cref="MachineKeys"/>.
/// </summary>
public static class ExcavatorRigSetup
{
    public const float MaxAccel = 40f;
    public const float DoorDegrees = 70f;
    public const float WindowDegrees = 35f;

    /// <summary>
    /// Expects a complete ExcavatorParts from Build: it reads the transforms directly and indexes
    /// FrontParts at 0 and 2. Each call adds another set of components, so call it once for a
    /// model.
    /// </summary>
    public static ExcavatorRig Attach(ExcavatorParts parts)
    {
        var drive = DriveSetup.Attach(parts.Machine, MaxAccel);
        var arm = parts.Root.AddComponent<RearArron>(a => RearArm(a, parts));
        var loader = parts.Root.AddComponent<FrontArrow>(f => Loader(f, parts));
        // Both legs share one speed, taken from the left travel; a different speed on the right
        // one would have no effect. The travel ends are separate because the legs stand at
        // different x positions.
        var legs = parts.FrontLegs.AddComponent<FrontLift>(l =>
        {
            l.targetA_L = parts.FrontLegLeft.Transform;
            l.targetB_R = parts.FrontLegRight.Transform;
            l.speed = parts.FrontLegLeftTravel.MetresPerSecond;
            l.forwardPos_L = parts.FrontLegLeftTravel.Forward;
            l.rearPos_L = parts.FrontLegLeftTravel.Rear;
            l.forwardPos_R = parts.FrontLegRightTravel.Forward;
            l.rearPos_R = parts.FrontLegRightTravel.Rear;
            l.soundG = arm;
        });
        var cabin = parts.Cab.AddComponent<Cabin>(c =>
        {
            c.Door_Left = parts.DoorLeft.Transform;
            c.Door_Right = parts.DoorRight.Transform;
            c.Window_Left = parts.WindowLeft.Transform;
            c.Window_Right = parts.WindowRight.Transform;
            c.keyLeftDoor = MachineKeys.DoorLeft;
            c.keyRightDoor = MachineKeys.DoorRight;
            c.keyLeftWindow = MachineKeys.WindowLeft;
            c.keyRightWindow = MachineKeys.WindowRight;
            // Each opens outward: the left ones turn toward -X, the right ones toward +X.
            c.angelFB_LeftDoor = DoorDegrees;
            // The right side takes the negative angle, since the same sign would turn both doors
            // the same way instead of mirroring them.
            c.angelFB_RightDoor = -DoorDegrees;
            c.angelFB_LeftWindow = WindowDegrees;
            c.angelFB_RightWindow = -WindowDegrees;
            c.doorS = MachineSounds.Door;
        });
        // Index 0 is the mud bucket. The component is on the bucket, while the object it turns is
        // the jaw beneath it.
        var jaw = parts.FrontParts[0].AddComponent<FrontBucket>(b =>
        {
            b.target = parts.MudBucketJaw.Transform;
            b.speed = parts.MudBucketJawRange.DegreesPerSecond;
            b.minValue = parts.MudBucketJawRange.MinDegrees;
            b.maxValue = parts.MudBucketJawRange.MaxDegrees;
            b.myRotAxis = RotAxis.XAxis;
            b.Pis1T = parts.MudBucketJawPiston.Barrel.Transform;
            b.Pis2T = parts.MudBucketJawPiston.Rod.Transform;
            // The jaw opens toward smaller angles, so its "back" key is the one that opens it.
            b.KeyAB = MachineKeys.JawModifier;
            b.KeyFOR = MachineKeys.PartBack;
            b.KeyBAK = MachineKeys.PartForward;
            b.soundT = arm;
        });
        // Index 2 is the lifter, which is built inactive. The range of -10 to 15 degrees lets the
        // tips rise by 10 and drop by 15, and the two direction keys are not swapped as they are
        // for the jaw.
        var tines = parts.FrontParts[2].AddComponent<Ticks>(t =>
        {
            t.target_Ticks = parts.LifterTines.Transform;
            t.speed = parts.LifterTinesRange.DegreesPerSecond;
            t.minValue = parts.LifterTinesRange.MinDegrees;
            t.maxValue = parts.LifterTinesRange.MaxDegrees;
            t.myRotAxis = RotAxis.XAxis;
            t.Piston1A = parts.LifterTinesPiston.Barrel.Transform;
            t.Piston2A = parts.LifterTinesPiston.Rod.Transform;
            t.KeyAB = MachineKeys.TinesModifier;
            t.KeyFOR = MachineKeys.PartForward;
            t.KeyBAK = MachineKeys.PartBack;
            t.soundR = arm;
        });
        return new ExcavatorRig(drive, arm, loader, legs, cabin, jaw, tines);
    }

    /// <summary>
    /// Fills the component that works the rear legs as well as the digging arm. As with the front
    /// legs, the left leg's speed serves both.
    /// </summary>
    private static void RearArm(RearArron a, ExcavatorParts parts)
    {
        a.targetA_L = parts.RearLegLeft.Transform;
        a.targetB_R = parts.RearLegRight.Transform;
        a.speed = parts.RearLegLeftTravel.MetresPerSecond;
        a.forwardPos_L = parts.RearLegLeftTravel.Forward;
        a.rearPos_L = parts.RearLegLeftTravel.Rear;
        a.forwardPos_R = parts.RearLegRightTravel.Forward;
        a.rearPos_R = parts.RearLegRightTravel.Rear;

        // The carriage slides, so it gets two positions and a speed in metres per second; the
        // turning joints below get an axis, two angles and a speed in degrees per second.
        a.arrow0 = parts.ArmCarriage.Transform;
        a.forwardPos_Arrow = parts.ArmCarriageTravel.Forward;
        a.rearPos_Arrow = parts.ArmCarriageTravel.Rear;
        a.speedRear_Arron = parts.ArmCarriageTravel.MetresPerSecond;

        a.Arrow1 = parts.ArmSwing.Transform;
        // Only the swing post turns about the vertical axis; boom, elbow and bucket turn about X.
        // The range unpacks as minimum, maximum, speed, and since the three are plain numbers, a
        // swapped order could go unnoticed.
        a.myRotAxis_Arrow1 = RotAxis.YAxis;
        (a.minValue_Arrow1, a.maxValue_Arrow1, a.speedRear_Arrow1) = parts.SwingRange;
        a.Arrow2 = parts.Boom.Transform;
        a.myRotAxis_Arrow2 = RotAxis.XAxis;
        (a.minValue_Arrow2, a.maxValue_Arrow2, a.speedRear_Arrow2) = parts.BoomRange;
        a.Arrow3 = parts.Elbow.Transform;
        a.myRotAxis_Arrow3 = RotAxis.XAxis;
        (a.minValue_Arrow3, a.maxValue_Arrow3, a.speedRear_Arrow3) = parts.ElbowRange;
        // The numbering does not follow the chain from here on: Arrow4 is the bucket and arrow5
        // the rod, although the bucket hangs on the rod.
        a.Arrow4 = parts.Bucket.Transform;
        a.myRotAxis_Arrow4 = RotAxis.XAxis;
        (a.minValue_Arrow4, a.maxValue_Arrow4, a.speedRear_Arrow4) = parts.BucketRange;

        // A slide like arrow0, with ends in the elbow's space. The two slides use speedRear_Arron
        // and speedRear_Arron5, spelled differently from the speedRear_Arrow fields of the joints.
        a.arrow5 = parts.Rod.Transform;
        a.forwardPos_Arrow5 = parts.RodTravel.Forward;
        a.rearPos_Arrow5 = parts.RodTravel.Rear;
        a.speedRear_Arron5 = parts.RodTravel.MetresPerSecond;

        (a.Piston1F, a.Piston2F) = Halves(parts.SwingLeftPiston);
        (a.Piston1G, a.Piston2G) = Halves(parts.SwingRightPiston);
        (a.Piston1B, a.Piston2B) = Halves(parts.BoomPiston);
        (a.Piston1C, a.Piston2C) = Halves(parts.DipperPiston);
        (a.Piston1D, a.Piston2D) = Halves(parts.BucketPiston);
        (a.Det1D, a.Det2D) = Halves(parts.RodLeftPiston);
        (a.Det1C, a.Det2C) = Halves(parts.RodRightPiston);
    }

    /// <summary>
    /// Fills the loader component with its two driven joints, arm and plate, and the five pistons.
    /// In each pair below the field numbered 1 takes the barrel and the one numbered 2 the rod.
    /// </summary>
    private static void Loader(FrontArrow f, ExcavatorParts parts)
    {
        f.arm = parts.LoaderArm.Transform;
        f.plate = parts.Plate.Transform;
        // The linkage is passed without limits or a speed, unlike the arm and the plate.
        f.Det = parts.Linkage.Transform;
        (f.minArmAngle, f.maxArmAngle, f.armSpeed) = parts.LoaderArmRange;
        (f.minPlateAngle, f.maxPlateAngle, f.plateSpeed) = parts.PlateRange;
        (f.Pis1T, f.Pis2T) = Halves(parts.LiftLeftPiston);
        (f.Pis1J, f.Pis2J) = Halves(parts.LiftRightPiston);
        (f.Pis1H, f.Pis2H) = Halves(parts.TiltLeftPiston);
        (f.Pis1K, f.Pis2K) = Halves(parts.TiltRightPiston);
        (f.Pis1C, f.Pis2C) = Halves(parts.TiltLinkPiston);
    }

    /// <summary>
    /// Returns the barrel first and the rod second; the assignments above depend on that order, as
    /// both halves are of the same type and a swap would still compile.
    /// </summary>
    internal static (Transform, Transform) Halves(PistonPair pair) => (pair.Barrel.Transform, pair.Rod.Transform);
}
