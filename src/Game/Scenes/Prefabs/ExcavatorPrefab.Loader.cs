/*
 * Builds the front loader as a chain of nested objects: the arm on the root, the linkage and plate
 * on the arm, and three interchangeable attachments on the plate. Because of the nesting, turning
 * the arm carries the plate and whatever hangs on it, and turning the plate tips the attachment
 * alone. Pistons join points on two different objects of the chain, so they are made only after
 * both of their ends exist. The mud bucket starts visible and the other two attachments start
 * inactive. Loader returns the objects together with their angle limits, and Build copies these
 * into ExcavatorParts.
 */
using System.Numerics;
using Platform.Objects;

namespace Game.Scenes.Prefabs;

public static partial class ExcavatorPrefab
{
    public const string ForkTag = "rod";
    /// <summary>
    /// Half the distance between the arm centres; the cross tube and pins derive their length from
    /// it, so widening the arm keeps them in step.
    /// </summary>
    private const float LoaderArmX = 0.72f;

    /// <summary>
    /// The loader: two arms pinned at the cab front, arching over the hood down to the attachment plate, which rests
    /// just above the ground. Angles grow "nose down": the arm lowers, the plate tips forward.
    /// </summary>
    private static LoaderParts Loader(SceneObject root, MachinePaint paint)
    {
        var arm = root.Part("Front Arm", new Vector3(0f, 1.95f, 0.3f));
        var knee = new Vector3(0f, 0.08f, 1.55f);
        // With the arm at 0 degrees this point is at y = 1.95 - 1.62 = 0.33 m and z = 0.3 + 2.72 =
        // 3.02 m on the machine. The heights of the attachments are measured from here, so moving
        // it raises or sinks them too.
        var tip = new Vector3(0f, -1.62f, 2.72f);
        var armKit = new MeshKit();
        foreach (float side in new[] { -1f, 1f })
        {
            var x = new Vector3(side * LoaderArmX, 0f, 0f);
            // The box at the knee covers the open corner where the two straight beams meet at an
            // angle.
            armKit.Beam(x, x + knee, 0.2f, Body).Beam(x + knee, x + tip, 0.2f, Body).Box(x + knee, new Vector3(0.2f, 0.3f, 0.3f), Body);
        }
        armKit.Cylinder(new Vector3(0f, -0.6f, 2.2f), 0.09f, LoaderArmX * 2f, Axis.X, Body);
        arm.Draw(armKit, paint.Body);
        // The arms' outer faces are 1.44 + 0.2 = 1.64 m apart, so the 1.74 m and 1.70 m pins stick
        // out a little on both sides.
        arm.Draw(new MeshKit()
            .Cylinder(Vector3.Zero, 0.07f, LoaderArmX * 2f + 0.3f, Axis.X, MachinePaint.Steel)
            .Cylinder(tip, 0.06f, LoaderArmX * 2f + 0.26f, Axis.X, MachinePaint.Steel), paint.Trim);

        // A rocker between the tilt pistons and the plate: the pistons hold its upper end at y
        // 0.3, and the single link runs from its lower crossbar at y -0.33 to the plate. Being a
        // child of the arm, it rides along when the arm lifts.
        var linkage = arm.Part("Front Linkage", new Vector3(0f, 0.32f, 1.45f));
        var linkKit = new MeshKit().Cylinder(Vector3.Zero, 0.06f, 1.0f, Axis.X, MachinePaint.Steel);
        foreach (float side in new[] { -0.45f, 0.45f })
            linkKit.Box(new Vector3(side, -0.02f, 0f), new Vector3(0.08f, 0.72f, 0.14f), MachinePaint.DarkSteel);
        linkKit.Box(new Vector3(0f, -0.33f, 0f), new Vector3(0.9f, 0.1f, 0.12f), MachinePaint.DarkSteel);
        linkage.Draw(linkKit, paint.Trim);

        var plate = arm.Part("Front Plate", tip);
        plate.Draw(new MeshKit()
            .Box(new Vector3(0f, 0.2f, 0.04f), new Vector3(1.5f, 0.7f, 0.08f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, 0.48f, -0.04f), new Vector3(0.3f, 0.16f, 0.12f), MachinePaint.Steel), paint.Trim);

        var (mudBucket, jaw, jawPiston) = MudBucket(plate, paint);
        var jack = Jack(plate, paint);
        var (lifter, tines, tinesPiston) = Lifter(plate, paint);

        // The first anchor is in the space of the first object and the second in that of the
        // other, here root and arm. In the built pose the arm anchor is at (-0.62, 1.67, 1.55) on
        // the machine, about 1.08 m from the root anchor.
        var liftLeft = MachineParts.Piston(root, new Vector3(-0.62f, 1.12f, 0.62f), "Pis1T", arm, new Vector3(-0.62f, -0.28f, 1.25f), "Pis2T", 1.0f, 1.0f, 0.08f, MachinePaint.DarkSteel, paint);
        var liftRight = MachineParts.Piston(root, new Vector3(0.62f, 1.12f, 0.62f), "Pis1J", arm, new Vector3(0.62f, -0.28f, 1.25f), "Pis2J", 1.0f, 1.0f, 0.08f, MachinePaint.DarkSteel, paint);
        var tiltLeft = MachineParts.Piston(arm, new Vector3(-0.45f, 0.28f, 0.25f), "Pis1H", linkage, new Vector3(-0.45f, 0.3f, 0f), "Pis2H", 1.0f, 1.0f, 0.06f, MachinePaint.DarkSteel, paint);
        var tiltRight = MachineParts.Piston(arm, new Vector3(0.45f, 0.28f, 0.25f), "Pis1K", linkage, new Vector3(0.45f, 0.3f, 0f), "Pis2K", 1.0f, 1.0f, 0.06f, MachinePaint.DarkSteel, paint);
        var tiltLink = MachineParts.Piston(linkage, new Vector3(0f, -0.33f, 0f), "Pis1C", plate, new Vector3(0f, 0.3f, -0.04f), "Pis2C", 1.45f, 1.45f, 0.05f, MachinePaint.Steel, paint);

        // Ranges are minimum, maximum and degrees per second. The arm is built at its maximum of
        // 0, which is fully lowered, and a full lift of 55 degrees at 30 per second takes about
        // 1.8 s. The jaw is likewise built at its maximum, which is closed.
        return new LoaderParts(arm, new JointRange(-55f, 0f, 30f), plate, new JointRange(-40f, 70f, 40f), linkage,
            liftLeft, liftRight, tiltLeft, tiltRight, tiltLink,
            mudBucket, jaw, new JointRange(-45f, 0f, 40f), jawPiston, jack, lifter, tines, new JointRange(-10f, 15f, 15f), tinesPiston);
    }

    /// <summary>A wide bucket, open to the front (+Z), whose front jaw (bottom, edge and sides) swings open from the top.</summary>
    private static (SceneObject Bucket, SceneObject Jaw, PistonPair JawPiston) MudBucket(SceneObject plate, MachinePaint paint)
    {
        var bucket = plate.Part("Mud Bucket", Vector3.Zero);
        bucket.Draw(new MeshKit()
            .Box(new Vector3(0f, 0.2f, 0.12f), new Vector3(2.2f, 0.85f, 0.06f), Body)
            .Box(new Vector3(0f, 0.64f, 0.3f), new Vector3(2.2f, 0.06f, 0.4f), Body), paint.Body);
        // This collider belongs to the bucket and not to the jaw, so its shape stays the same
        // while the jaw swings.
        bucket.Box(new Vector3(0f, 0.2f, 0.5f), new Vector3(2.2f, 0.85f, 0.85f));
        // The pivot is at the top, so a negative angle swings the bottom forward and out. Closed,
        // the cutting edge reaches 0.62 - 0.865 = -0.245 m below the plate's origin, about 0.085 m
        // above the ground with the arm down.
        var jaw = bucket.Part("Mud Bucket Jaw", new Vector3(0f, 0.62f, 0.48f));
        var jawKit = new MeshKit()
            .Box(new Vector3(0f, -0.82f, 0.18f), new Vector3(2.2f, 0.06f, 0.78f), Body)
            .Box(new Vector3(0f, -0.4f, 0.53f), new Vector3(2.2f, 0.06f, 0.5f), Body, new Vector3(-70f, 0f, 0f));
        foreach (float side in new[] { -1.1f, 1.1f })
            jawKit.Box(new Vector3(side, -0.4f, 0.15f), new Vector3(0.05f, 0.85f, 0.8f), Body);
        jaw.Draw(jawKit, paint.Body);
        jaw.Draw(new MeshKit()
            .Box(new Vector3(0f, -0.83f, 0.6f), new Vector3(2.26f, 0.07f, 0.12f), MachinePaint.DarkSteel)
            .Cylinder(Vector3.Zero, 0.05f, 2.25f, Axis.X, MachinePaint.Steel), paint.Trim);
        // At x = 1.17 the piston runs just outside the jaw's side wall, whose outer face is at
        // 1.125.
        var piston = MachineParts.Piston(bucket, new Vector3(1.17f, 0.55f, 0.0f), "Pis1T", jaw, new Vector3(1.17f, -0.75f, 0.1f), "Pis2T", 0.72f, 0.72f, 0.05f, MachinePaint.DarkSteel, paint);
        return (bucket, jaw, piston);
    }

    /// <summary>A hydraulic jack hammer hanging from a bracket, chisel down; hidden until chosen.</summary>
    private static SceneObject Jack(SceneObject plate, MachinePaint paint)
    {
        var jack = plate.Part("Jack", Vector3.Zero, active: false);
        jack.Draw(new MeshKit()
            .Box(new Vector3(0f, 0.2f, 0.22f), new Vector3(0.55f, 0.75f, 0.3f), Body)
            .Box(new Vector3(0f, -0.2f, 0.5f), new Vector3(0.46f, 0.4f, 0.46f), Body), paint.Body);
        jack.Draw(new MeshKit()
            .Cylinder(new Vector3(0f, -0.7f, 0.5f), 0.17f, 0.7f, Axis.Y, MachinePaint.DarkSteel, 12)
            .Cylinder(new Vector3(0f, -1.15f, 0.5f), 0.07f, 0.35f, Axis.Y, MachinePaint.Chrome, 10)
            .Box(new Vector3(0f, -1.38f, 0.5f), new Vector3(0.08f, 0.14f, 0.16f), MachinePaint.Chrome), paint.Trim);
        // The box ends at y -1.15 while the chisel's point reaches -1.45, so the last 0.3 m
        // extends beyond the collider.
        jack.Box(new Vector3(0f, -0.5f, 0.45f), new Vector3(0.5f, 1.3f, 0.5f));
        return jack;
    }

    /// <summary>Pallet forks on a carriage; the tines are tagged as the fork and carry loads; hidden until chosen.</summary>
    private static (SceneObject Lifter, SceneObject Tines, PistonPair Piston) Lifter(SceneObject plate, MachinePaint paint)
    {
        var lifter = plate.Part("Lifter", Vector3.Zero, active: false);
        lifter.Draw(new MeshKit()
            .Box(new Vector3(0f, 0.5f, 0.12f), new Vector3(1.4f, 0.08f, 0.08f), MachinePaint.DarkSteel)
            .Box(new Vector3(0f, -0.1f, 0.12f), new Vector3(1.4f, 0.1f, 0.08f), MachinePaint.DarkSteel)
            .Box(new Vector3(-0.66f, 0.2f, 0.12f), new Vector3(0.08f, 0.7f, 0.08f), MachinePaint.DarkSteel)
            .Box(new Vector3(0.66f, 0.2f, 0.12f), new Vector3(0.08f, 0.7f, 0.08f), MachinePaint.DarkSteel), paint.Trim);
        var tines = lifter.Part("Lifter Tines", new Vector3(0f, -0.12f, 0.18f));
        // The tag is on the same object as the fork's collider, not on the carriage above it, so a
        // contact with the forks leads straight to the tagged object.
        tines.Tag = ForkTag;
        var tinesKit = new MeshKit();
        foreach (float side in new[] { -0.42f, 0.42f })
            tinesKit.Box(new Vector3(side, -0.18f, 0.6f), new Vector3(0.13f, 0.06f, 1.2f), MachinePaint.Steel)
                .Box(new Vector3(side, 0.12f, 0.02f), new Vector3(0.13f, 0.65f, 0.06f), MachinePaint.Steel);
        tines.Draw(tinesKit, paint.Trim);
        // One box spans both tines and the gap between them, 0.98 m wide, so a load rests on a
        // continuous surface.
        tines.Box(new Vector3(0f, -0.18f, 0.6f), new Vector3(0.98f, 0.06f, 1.2f));
        var piston = MachineParts.Piston(lifter, new Vector3(0f, 0.5f, 0.2f), "Piston1A", tines, new Vector3(0f, -0.05f, 0.08f), "Piston2A", 0.5f, 0.5f, 0.045f, MachinePaint.DarkSteel, paint);
        return (lifter, tines, piston);
    }
}
