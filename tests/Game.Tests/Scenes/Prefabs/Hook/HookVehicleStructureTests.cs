/*
 * Checks the built shape of each hook vehicle: its body and tags, the hook's reach and clearance,
 * and the camera presets. The tests move the hook by putting the parts of the UpDown and LeftRight
 * motions at their first or second targets through HookYard, then measure the hook volume in world
 * or vehicle space. Place only sets the transforms, while Pose also runs a frame, so the choice
 * between them decides whether components get a chance to react. LeftRight is empty on vehicles
 * without four controls, so the tests go through its ends only when IsFourControls is set.
 */
using System.Numerics;
using Game.Hook.Gameplay;
using Platform.Objects;
using Platform.Physics;
using Platform.Vehicles;

namespace Game.Tests.Scenes.Prefabs.Hook;

public class HookVehicleStructureTests
{
    [Theory]
    [MemberData(nameof(HookYard.AllKinds), MemberType = typeof(HookYard))]
    public void EveryVehicle_IsAPlayerBody_OnTheCarController_WithItsHookPartsInsideIt(HookVehicleKind kind)
    {
        var p = new HookYard(kind).Parts;

        Assert.Equal(kind, p.Kind);
        Assert.Equal("Player", p.Root.Tag);
        Assert.Same(p.Body, p.Root.GetComponent<RigidBody>());
        Assert.Same(p.Car, p.Root.GetComponent<CarController>());
        Assert.True(p.Car.FrontWheels.Count >= 2 && p.Car.RearWheels.Count >= 2, $"{kind}: {p.Car.FrontWheels.Count} front, {p.Car.RearWheels.Count} rear wheels");
        var solids = p.Root.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger).ToList();
        Assert.NotEmpty(solids);
        Assert.All(solids, c => Assert.Equal("Player", c.SceneObject.Tag));

        Assert.Equal("PlayerHand", p.Hook.Tag);
        Assert.Same(p.Hook, p.HookVolume.SceneObject);
        Assert.True(p.HookVolume.IsTrigger);
        Assert.NotEmpty(p.AttachPoints);
        Assert.All(p.AttachPoints, a => Assert.True(IsInside(a.SceneObject, p.Root)));
        // The arrays of a motion run in parallel: index i gives one part, its two targets and its
        // duration, so their lengths must agree.
        foreach (var motion in new[] { p.UpDown, p.LeftRight })
        {
            Assert.Equal(motion.Parts.Length, motion.FirstTargets.Length);
            Assert.Equal(motion.Parts.Length, motion.SecondTargets.Length);
            Assert.Equal(motion.Parts.Length, motion.DurationsSeconds.Length);
            Assert.All(motion.Parts, part => Assert.True(part is not null && IsInside(part.SceneObject, p.Root)));
            Assert.All(motion.DurationsSeconds, d => Assert.InRange(d, 0.5f, 4f));
            // The hook has to be a descendant of each moving part, or that part itself, or moving
            // the part would leave the hook behind.
            Assert.All(motion.Parts, part => Assert.True(IsInside(p.Hook, part!.SceneObject), $"{kind}: the hook does not ride on {part!.SceneObject.Name}"));
        }
        Assert.False(p.UpDown.IsEmpty);
        Assert.Equal(p.IsFourControls, !p.LeftRight.IsEmpty);
        Assert.Equal(p.TopCameraDistance.Length, p.TopCameraAngle.Length);
        Assert.NotEmpty(p.TopCameraDistance);
    }

    [Fact]
    public void TheLineUp_HasTwoAndFourButtons_TurningAndSlidingParts_ABuffleAndACleaner()
    {
        var all = HookYard.Kinds.Select(k => new HookYard(k).Parts).ToList();

        Assert.Contains(all, p => !p.IsFourControls);
        Assert.Contains(all, p => p.IsFourControls);
        Assert.Contains(all, p => p.IsPosition);
        Assert.Contains(all, p => !p.IsPosition);
        // Assert.Single also fails on a second match, so exactly one kind may have a buffle and
        // exactly one a cleaner.
        var buffle = Assert.Single(all, p => p.Buffle is not null).Buffle!;
        var cleaner = Assert.Single(all, p => p.Cleaner is not null).Cleaner!;
        Assert.Equal(("Buffle", "clean"), (buffle.Tag, cleaner.Tag));
        Assert.True(buffle.GetComponent<Collider>()!.IsTrigger);
        Assert.True(cleaner.GetComponent<Collider>()!.IsTrigger);
    }

    [Theory]
    [MemberData(nameof(HookYard.AllKinds), MemberType = typeof(HookYard))]
    public void DownTargets_BringTheHookNearTheGround_AtEitherSide_AndUpTargetsLiftItClear(HookVehicleKind kind)
    {
        var yard = new HookYard(kind);
        yard.Seconds(1f);
        yard.HookMode();
        float ground = yard.Parts.Root.Transform.Position.Y;

        var lows = new List<float>();
        foreach (bool side in yard.Parts.IsFourControls ? new[] { true, false } : new[] { true })
        {
            // The side is set before lowering, so the low point is measured with both motions at
            // an end. Vehicles without four controls have no side to set and run the loop once.
            if (yard.Parts.IsFourControls) yard.Pose(yard.Parts.LeftRight, side);
            yard.Pose(yard.Parts.UpDown, first: false);
            lows.Add(yard.HookBottom().Y - ground);
        }
        // The first targets are up and the second are down. The height is taken at whichever side
        // the loop posed last.
        yard.Pose(yard.Parts.UpDown, first: true);
        float high = yard.HookBottom().Y - ground;

        // The brush of the sweeper sits on the road; every hook stops just above it.
        float lowest = kind == HookVehicleKind.RoadSweeper ? -0.05f : 0.1f;
        Assert.All(lows, low => Assert.InRange(low, lowest, 0.5f));
        // The lift is measured from the highest of the low points: with lows of 0.2 and 0.3 m, up
        // must exceed 1.1 m.
        Assert.True(high > lows.Max() + 0.8f, $"{kind}: up only lifts the hook from {lows.Max():F2} to {high:F2} m");
    }

    [Theory]
    [MemberData(nameof(HookYard.AllKinds), MemberType = typeof(HookYard))]
    public void AtEveryEndOfTheMoves_TheHookHangsLevelAndPlumbUnderTheTip_FromThePartsAlone(HookVehicleKind kind)
    {
        var yard = new HookYard(kind);
        var p = yard.Parts;
        // Vehicles without a HookCable have no tip to hang from, so for them only the levelness of
        // the hook is checked.
        var tip = p.Root.GetComponent<HookCable>()?.boomTip;

        foreach (bool upDown in new[] { true, false })
            foreach (bool leftRight in p.IsFourControls ? new[] { true, false } : new[] { true })
            {
                if (p.IsFourControls) yard.Place(p.LeftRight, leftRight);
                // Place runs no frame, so the hook must already hang right from the part
                // transforms, without a component correcting it.
                yard.Place(p.UpDown, upDown);
                var hook = p.HookVolume.Transform;
                Assert.True(hook.Up.Y > 0.9999f, $"{kind} tilts its hook: up {hook.Up}");
                if (tip is null) continue;
                var below = hook.TransformPoint(p.HookVolume.Center) - tip.Position;
                // Plumb means less than 1 cm of horizontal offset from the tip, and the volume's
                // centre must hang over half a metre below it.
                Assert.True(new Vector2(below.X, below.Z).Length() < 0.01f && below.Y < -0.5f, $"{kind}: the hook is {below} from the tip");
            }
    }

    [Theory]
    [MemberData(nameof(HookYard.AllKinds), MemberType = typeof(HookYard))]
    public void ALoadUnderTheLoweredHook_LiesAMetreClearOfTheBody_AndOffTheRoadTheVehicleComesAlong(HookVehicleKind kind)
    {
        var yard = new HookYard(kind);
        var p = yard.Parts;
        var root = p.Root.Transform;
        // The body's footprint in its own space: every solid box of the body.
        var boxes = p.Root.GetComponentsInChildren<BoxCollider>().Where(c => !c.IsTrigger)
            .SelectMany(c => new[] { -1f, 1f }.SelectMany(sx => new[] { -1f, 1f }.Select(sz =>
                root.InverseTransformPoint(c.Transform.TransformPoint(c.Center + new Vector3(sx * c.Size.X, 0f, sz * c.Size.Z) / 2f))))).ToList();
        float halfWidth = boxes.Max(b => MathF.Abs(b.X)), front = boxes.Max(b => b.Z), back = boxes.Min(b => b.Z);
        const float halfLoad = 0.6f;

        // Side 0 is the pose as built, -1 the first LeftRight targets and 1 the second.
        foreach (int side in p.IsFourControls ? new[] { 0, -1, 1 } : new[] { 0 })
        {
            yard.Place(p.UpDown, first: false);
            if (side != 0) yard.Place(p.LeftRight, first: side < 0);
            var hook = root.InverseTransformPoint(p.HookVolume.Transform.TransformPoint(p.HookVolume.Center));
            // Gaps outside the footprint rectangle, zero along an axis where the hook is within
            // it. With a half width of 1.2, a hook at X 2.5 beside the body gives dx 1.3, dz 0 and
            // a distance of 1.3 m.
            float dx = MathF.Max(0f, MathF.Abs(hook.X) - halfWidth), dz = MathF.Max(0f, MathF.Max(hook.Z - front, back - hook.Z));
            Assert.True(MathF.Sqrt(dx * dx + dz * dz) >= 1f, $"{kind} side {side}: the hook at {hook} is within a metre of the body");
            // The whole load, not just its centre, must lie ahead of the front or beyond the side;
            // a place behind the vehicle does not pass by itself.
            Assert.True(hook.Z - halfLoad > front || MathF.Abs(hook.X) - halfLoad > halfWidth, $"{kind} side {side}: a load at {hook} lies in the vehicle's own way");
            // A fresh vehicle puts each side back to the built pose before it is moved. The
            // footprint from the first one still applies, since the kind is the same.
            yard = new HookYard(kind);
            p = yard.Parts;
            root = p.Root.Transform;
        }
    }

    [Theory]
    [MemberData(nameof(HookYard.AllKinds), MemberType = typeof(HookYard))]
    public void AsBuilt_TheHookRidesHighOrToTheSide_SoItNeverRunsIntoAGroundVolumeAhead(HookVehicleKind kind)
    {
        var yard = new HookYard(kind);
        yard.Seconds(1f);
        var p = yard.Parts;
        var root = p.Root.Transform;
        var volume = p.HookVolume;
        // The bottom centre of the hook volume, in the vehicle's space.
        var low = root.InverseTransformPoint(volume.Transform.TransformPoint(volume.Center - new Vector3(0f, volume.Size.Y / 2f, 0f)));

        // Stop points and parking places stand 3 m tall over the middle 1.6 m of the road.
        Assert.True(low.Y > 3f || MathF.Abs(low.X) - volume.Size.X / 2f > 0.8f, $"{kind} carries its hook at {low}");
    }

    [Theory]
    [InlineData(HookVehicleKind.KnuckleCrane)]
    [InlineData(HookVehicleKind.WreckingCrane)]
    [InlineData(HookVehicleKind.RoadSweeper)]
    public void ATurningVehicle_RestsBetweenItsLeftAndRightEnds_SoEachOfTheThreeIsItsOwnSpot(HookVehicleKind kind)
    {
        var yard = new HookYard(kind);
        var hook = yard.Parts.HookVolume.Transform;
        var rest = hook.Position;
        yard.Place(yard.Parts.LeftRight, first: true);
        var left = hook.Position;
        yard.Place(yard.Parts.LeftRight, first: false);
        var right = hook.Position;

        // All three pairs are compared, since a rest pose far from one end could still coincide
        // with the other.
        Assert.True(Vector3.Distance(rest, left) > 1.5f && Vector3.Distance(rest, right) > 1.5f && Vector3.Distance(left, right) > 1.5f,
            $"{kind}: rest {rest}, left {left}, right {right}");
    }

    [Fact]
    public void TheTelescope_KeepsTheHookAtItsHeight_AllTheWayOut()
    {
        var yard = new HookYard(HookVehicleKind.TelescopicCrane);
        yard.HookMode();
        // The boom is lowered first and stays there, so any height change afterwards comes from
        // LeftRight alone.
        yard.Pose(yard.Parts.UpDown, first: false);

        yard.Pose(yard.Parts.LeftRight, first: true);
        var drawnIn = yard.Parts.Hook.Transform.Position;
        yard.Pose(yard.Parts.LeftRight, first: false);
        var drawnOut = yard.Parts.Hook.Transform.Position;

        Assert.Equal(drawnIn.Y, drawnOut.Y, 0.02f);
        Assert.True(Vector3.Distance(drawnIn, drawnOut) > 2.5f, $"the hook only travels {Vector3.Distance(drawnIn, drawnOut):F2} m");
    }

    [Theory]
    [MemberData(nameof(HookYard.AllKinds), MemberType = typeof(HookYard))]
    public void EveryCameraPreset_KeepsTheVehicleAndItsHook_InView_AtEveryEndOfTheMoves(HookVehicleKind kind)
    {
        var yard = new HookYard(kind);
        yard.HookMode();
        var p = yard.Parts;
        // Must be read before the first Place, which overwrites these transforms. The array is
        // empty when there is no LeftRight motion, and the restoring loop below then does nothing.
        var rest = p.LeftRight.Parts.Select(t => (t!.LocalPosition, t.LocalRotation)).ToArray();
        var poses = new List<Vector3>();
        foreach (bool upDown in new[] { true, false })
            foreach (int side in p.IsFourControls ? new[] { -1, 0, 1 } : new[] { 0 })
            {
                if (side != 0) yard.Place(p.LeftRight, side < 0);
                else for (int i = 0; i < rest.Length; i++) p.LeftRight.Parts[i]!.SetLocalPositionAndRotation(rest[i].LocalPosition, rest[i].LocalRotation);
                yard.Place(p.UpDown, upDown);
                poses.Add(p.Hook.Transform.Position);
            }

        for (int preset = 0; preset < p.TopCameraDistance.Length; preset++)
        {
            var rotation = Platform.Mathematics.EulerAngles.ToQuaternion(p.TopCameraAngle[preset]);
            // The eye sits back from the vehicle's root along the view direction, so the root is
            // in the middle of the frame.
            var eye = p.Root.Transform.Position - Vector3.Transform(Vector3.UnitZ, rotation) * p.TopCameraDistance[preset];
            foreach (var point in poses.Append(p.Root.Transform.Position))
                Assert.True(InView(eye, rotation, point), $"{kind} preset {preset} loses {point}");
        }
    }

    /// <summary>Within the follow camera's top-down view (its standstill field of view, 16:9), with a quarter of the frame to spare for the height label.</summary>
    private static bool InView(Vector3 eye, Quaternion rotation, Vector3 point)
    {
        // Takes the point into the camera's own space, where Z is depth along the view.
        var local = Vector3.Transform(point - eye, Quaternion.Inverse(rotation));
        // Dividing by 360 gives half the angle in radians. A 60 degree field would give tan 30° x
        // 0.75 = 0.433, so 4.33 m up or down at a depth of 10 m, and 16/9 of that sideways.
        float slope = MathF.Tan(new FollowCamera().MinFieldOfView * MathF.PI / 360f) * 0.75f;
        return local.Z > 1f && MathF.Abs(local.Y) < local.Z * slope && MathF.Abs(local.X) < local.Z * slope * 16f / 9f;
    }

    private static bool IsInside(SceneObject o, SceneObject root)
    {
        // Walks up the parents until they run out; an object counts as inside itself.
        for (var at = o; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
