/*
 * Turns a built loader into a drivable one: Attach adds the drive to the machine root, then a
 * FrontArrow on the same object, wired to the joints, limits and piston halves.
 */
using Game.Site.Machines;

namespace Game.Scenes.Prefabs;

/// <summary>Attaches the drive and the loader arm (its bucket as the plate) to a built sand pick-up machine.</summary>
public static class SandPickUpRigSetup
{
    public const float MaxAccel = 35f;

    public static (CarControllerEX Drive, FrontArrow Loader) Attach(SandPickUpParts parts)
    {
        var drive = DriveSetup.Attach(parts.Machine, MaxAccel);
        var loader = parts.Root.AddComponent<FrontArrow>(f =>
        {
            // The ranges below unpack in the order minimum, maximum, speed, so the arm gets -55, 0
            // and 30; reordering JointRange's parameters would silently swap limits and speed.
            f.arm = parts.LoaderArm.Transform;
            f.plate = parts.Bucket.Transform;
            f.Det = parts.Linkage.Transform;
            (f.minArmAngle, f.maxArmAngle, f.armSpeed) = parts.LoaderArmRange;
            (f.minPlateAngle, f.maxPlateAngle, f.plateSpeed) = parts.BucketRange;
            (f.Pis1T, f.Pis2T) = ExcavatorRigSetup.Halves(parts.LiftLeftPiston);
            (f.Pis1J, f.Pis2J) = ExcavatorRigSetup.Halves(parts.LiftRightPiston);
            (f.Pis1H, f.Pis2H) = ExcavatorRigSetup.Halves(parts.TiltLeftPiston);
            (f.Pis1K, f.Pis2K) = ExcavatorRigSetup.Halves(parts.TiltRightPiston);
            (f.Pis1C, f.Pis2C) = ExcavatorRigSetup.Halves(parts.TiltLinkPiston);
        });
        return (drive, loader);
    }
}
