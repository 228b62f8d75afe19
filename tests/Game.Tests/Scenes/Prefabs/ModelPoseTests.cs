using System.Numerics;
using Game.Scenes.Prefabs;
using Platform.Mathematics;
using Platform.Objects;

namespace Game.Tests.Scenes.Prefabs;

/// <summary>The models through the whole travel of their joints: pistons stay whole, and the digging pose reads as the task wants.</summary>
public class ModelPoseTests
{
    private static ExcavatorParts Excavator()
    {
        ExcavatorParts? parts = null;
        PrefabWorld.Start(scene => parts = ExcavatorPrefab.Build(scene, "Excavator", MachinePaint.Yellow, new Placement(Vector3.Zero)));
        return parts!;
    }

    private static void Turn(SceneObject joint, int axis, float degrees)
    {
        var e = Vector3.Zero;
        if (axis == 0) e.X = degrees;
        else e.Y = degrees;
        joint.Transform.LocalRotation = EulerAngles.ToQuaternion(e);
    }

    private static float[] Ends(JointRange r) => [r.MinDegrees, r.MaxDegrees];

    /// <summary>
    /// A piston pair looks whole while the gap between its pins is no shorter than its longer half (or that half
    /// pokes out past the other pin) and no longer than both halves together (or they come apart).
    /// </summary>
    private static void AssertWhole(PistonPair pair, string pose)
    {
        pair.Aim();
        float gap = pair.Gap;
        Assert.True(gap >= MathF.Max(pair.BarrelLength, pair.RodLength) - 0.02f && gap <= pair.BarrelLength + pair.RodLength,
            $"{pair.Barrel.Name}/{pair.Rod.Name} at {pose}: gap {gap:F2} m for halves {pair.BarrelLength:F2} + {pair.RodLength:F2} m");
    }

    [Fact]
    public void RearArmPistons_StayWhole_AtEveryEndOfEveryJoint()
    {
        var p = Excavator();
        foreach (float swing in Ends(p.SwingRange))
        foreach (float boom in Ends(p.BoomRange))
        foreach (float elbow in Ends(p.ElbowRange))
        foreach (float bucket in Ends(p.BucketRange))
        foreach (var rod in new[] { p.RodTravel.Forward, p.RodTravel.Rear })
        foreach (var carriage in new[] { p.ArmCarriageTravel.Forward, p.ArmCarriageTravel.Rear })
        {
            Turn(p.ArmSwing, 1, swing);
            Turn(p.Boom, 0, boom);
            Turn(p.Elbow, 0, elbow);
            Turn(p.Bucket, 0, bucket);
            p.Rod.Transform.LocalPosition = rod;
            p.ArmCarriage.Transform.LocalPosition = carriage;
            string pose = $"swing {swing}, boom {boom}, elbow {elbow}, bucket {bucket}, rod {rod.Length():F2}";
            foreach (var pair in new[] { p.SwingLeftPiston, p.SwingRightPiston, p.BoomPiston, p.DipperPiston, p.BucketPiston, p.RodLeftPiston, p.RodRightPiston })
                AssertWhole(pair, pose);
        }
    }

    [Fact]
    public void LoaderPistons_StayWhole_AsTheArmMovesTheLinkageAgainstIt_AndThePlateTilts()
    {
        var p = Excavator();
        foreach (float arm in Ends(p.LoaderArmRange))
        foreach (float plate in new[] { p.PlateRange.MinDegrees, p.PlateRange.MaxDegrees, -arm })
        {
            // The loader turns the linkage against the arm; the plate too, until its buttons tilt it within its limits.
            Turn(p.LoaderArm, 0, arm);
            Turn(p.Linkage, 0, -arm);
            Turn(p.Plate, 0, plate);
            foreach (var pair in new[] { p.LiftLeftPiston, p.LiftRightPiston, p.TiltLeftPiston, p.TiltRightPiston, p.TiltLinkPiston })
                AssertWhole(pair, $"arm {arm}, plate {plate}");
        }
    }

    [Fact]
    public void SandPickUpPistons_StayWhole_AsTheArmMovesTheLinkageAgainstIt_AndTheBucketTilts()
    {
        SandPickUpParts? loader = null;
        PrefabWorld.Start(scene => loader = SandPickUpPrefab.Build(scene, "Loader", MachinePaint.Yellow, new Placement(Vector3.Zero)));
        var p = loader!;
        foreach (float arm in Ends(p.LoaderArmRange))
        foreach (float bucket in new[] { p.BucketRange.MinDegrees, p.BucketRange.MaxDegrees, -arm })
        {
            Turn(p.LoaderArm, 0, arm);
            Turn(p.Linkage, 0, -arm);
            Turn(p.Bucket, 0, bucket);
            foreach (var pair in new[] { p.LiftLeftPiston, p.LiftRightPiston, p.TiltLeftPiston, p.TiltRightPiston, p.TiltLinkPiston })
                AssertWhole(pair, $"arm {arm}, bucket {bucket}");
        }
    }

    [Fact]
    public void AttachmentPistons_StayWhole_OverTheirTravel()
    {
        var p = Excavator();
        p.FrontParts[2].SetActive(true);
        foreach (float jaw in Ends(p.MudBucketJawRange))
        {
            Turn(p.MudBucketJaw, 0, jaw);
            AssertWhole(p.MudBucketJawPiston, $"jaw {jaw}");
        }
        foreach (float tines in Ends(p.LifterTinesRange))
        {
            Turn(p.LifterTines, 0, tines);
            AssertWhole(p.LifterTinesPiston, $"tines {tines}");
        }
    }

    [Fact]
    public void TruckHoist_StaysWhole_FromBedDownToFullyTipped()
    {
        DumpTruckParts? truck = null;
        PrefabWorld.Start(scene => truck = DumpTruckPrefab.Build(scene, "Truck", MachinePaint.Orange, new Placement(Vector3.Zero)));
        foreach (float tip in new[] { 0f, -DumpTruckPrefab.TipDegrees / 2f, -DumpTruckPrefab.TipDegrees })
        {
            Turn(truck!.Bed, 0, tip);
            AssertWhole(truck.HoistPiston, $"bed {tip}");
        }
    }

    [Fact]
    public void DiggingCurl_ReadsAsTheSandPileWantsIt_OnlyWhenBucketAndElbowAreTurnedIn()
    {
        var p = Excavator();
        // At rest the arm is folded for driving: not a dig.
        Assert.False(p.Bucket.Transform.LocalEulerAngles.X > 30f && p.Elbow.Transform.LocalEulerAngles.X > 60f);

        // The angles the sand pile reads come back from the engine in 0..360 and fold past 90, so the far end of
        // each joint's travel must still read above the threshold.
        foreach (float elbow in new[] { 61f, 90f, p.ElbowRange.MaxDegrees })
        {
            Turn(p.Elbow, 0, elbow);
            Assert.True(p.Elbow.Transform.LocalEulerAngles.X > 60f, $"elbow at {elbow} reads {p.Elbow.Transform.LocalEulerAngles.X}");
        }
        foreach (float bucket in new[] { 31f, 90f, p.BucketRange.MaxDegrees })
        {
            Turn(p.Bucket, 0, bucket);
            Assert.True(p.Bucket.Transform.LocalEulerAngles.X > 30f, $"bucket at {bucket} reads {p.Bucket.Transform.LocalEulerAngles.X}");
        }
    }

    [Fact]
    public void RestPoses_ReadBackAsTheRigStoresThem_SoItsLimitsHold()
    {
        var p = Excavator();
        // The rig takes each joint's Euler angles from the part when it starts and clamps them to the limits.
        foreach (var (joint, range, axis) in new[] { (p.ArmSwing, p.SwingRange, 1), (p.Boom, p.BoomRange, 0), (p.Elbow, p.ElbowRange, 0), (p.Bucket, p.BucketRange, 0) })
        {
            var e = joint.Transform.LocalEulerAngles;
            float angle = axis == 0 ? e.X : e.Y;
            Assert.InRange(angle, range.MinDegrees, range.MaxDegrees);
        }
        Assert.InRange(p.LoaderArm.Transform.LocalEulerAngles.X, p.LoaderArmRange.MinDegrees, p.LoaderArmRange.MaxDegrees);
    }
}
