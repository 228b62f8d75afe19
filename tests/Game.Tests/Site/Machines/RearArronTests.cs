/*
 * Drives the rear arm, its lift legs and the front lift legs through a small engine run and checks
 * where the parts end up. Each test builds a TestRig with a kinematic body through Held, then sets
 * the RodLifting axis or one of the arm's flags and runs frames. Expected values come from the
 * rig's own speeds times the frame length and frame count, or from the end positions and limits
 * given in TestRig. Starting poses have to go in through Held, because they are applied while the
 * scene is built, before the arm reads them.
 */
using System.Numerics;
using Game.Site.Machines;
using Platform;
using Platform.Objects;
using Platform.Testing;

namespace Game.Tests.Site.Machines;

public class RearArronTests
{
    private const float Frame = MachineScene.Frame;

    /// <summary>A held machine; <paramref name="pose"/> runs on the built parts before they wake.</summary>
    private static (Engine Engine, TestRig Rig) Held(Action<TestRig>? pose = null)
    {
        // Filled in by the scene callback, so the non-null return below relies on that callback
        // having run.
        TestRig? rig = null;
        var engine = MachineScene.Start(scene =>
        {
            rig = TestRig.Build(scene, Vector3.Zero, held: true);
            pose?.Invoke(rig);
        });
        engine.Frame(Frame);
        return (engine, rig!);
    }

    /// <summary>
    /// Looking the flag up by name lets the InlineData rows choose it. GetField finds public fields
    /// only, so a renamed or non-public flag ends in a null reference here.
    /// </summary>
    private static void SetFlag(RearArron arm, string flag, bool value) => typeof(RearArron).GetField(flag)!.SetValue(arm, value);

    /// <summary>
    /// The threshold is exclusive: 0.7 either way leaves the legs still, while 0.71 moves them. The
    /// sign is inverted, so a negative axis raises and a positive one lowers.
    /// </summary>
    [Theory]
    [InlineData(-0.7f, 0)]
    [InlineData(0.7f, 0)]
    [InlineData(-0.71f, 1)]
    [InlineData(0.71f, -1)]
    [InlineData(-1f, 1)]
    [InlineData(1f, -1)]
    public void RodLiftingAxis_BeyondSevenTenths_RaisesOrLowersBothRearAndFrontLegs(float axis, int raised)
    {
        // Functions rather than transforms, because the same list is needed inside the pose
        // callback, before Held has returned a rig.
        var legs = new Func<TestRig, Transform>[] { r => r.Arm.targetA_L!, r => r.Arm.targetB_R!, r => r.FrontLegs.targetA_L!, r => r.FrontLegs.targetB_R! };
        // Height 0 lies between the leg ends at 0.2 and -0.3, which leaves room for a step both
        // ways and makes the final Y equal to the distance moved.
        var (engine, rig) = Held(r => { foreach (var leg in legs) leg(r).LocalPosition = leg(r).LocalPosition with { Y = 0f }; });
        engine.Input.SetAxis("RodLifting", axis);

        engine.Frame(Frame);

        foreach (var leg in legs) Assert.Equal(raised * TestRig.LegSpeed * Frame, leg(rig).LocalPosition.Y, 5);
        // The slider values follow the raw axis even inside the dead zone, where the legs do not
        // move.
        Assert.Equal(axis, rig.Arm.RodLiftingSliderValue);
        Assert.Equal(axis, rig.FrontLegs.SecondRodLiftingSliderValue);
    }

    [Fact]
    public void LiftLegs_StopAtTheirEndPositions()
    {
        var (engine, rig) = Held();
        engine.Input.SetAxis("RodLifting", 1f);
        // The legs go from 0.2 down to -0.3 at 0.5 units a second, which takes one second, so 1.5
        // seconds would overshoot without a stop. The comparisons have no tolerance: the legs must
        // land exactly on the end.
        engine.Seconds(1.5f);

        Assert.Equal(rig.Arm.rearPos_L, rig.Arm.targetA_L!.LocalPosition);
        Assert.Equal(rig.Arm.rearPos_R, rig.Arm.targetB_R!.LocalPosition);
        Assert.Equal(rig.FrontLegs.rearPos_L, rig.FrontLegs.targetA_L!.LocalPosition);
    }

    /// <summary>
    /// The last two columns are the same angle in two forms: the arm stores it signed, while the
    /// transform reads back between 0 and 360, so -60 returns as 300.
    /// </summary>
    [Theory]
    [InlineData("backRodeLeft", 1, 1, 60f, 60f)]
    [InlineData("backRodeRight", 1, -1, -60f, 300f)]
    [InlineData("backPistonOpen", 2, 1, 40f, 40f)]
    [InlineData("backPistonClose", 2, -1, -30f, 330f)]
    [InlineData("backPistonElbowOpen", 3, 1, 85f, 85f)]
    [InlineData("backPistonElbowClose", 3, -1, 0f, 0f)]
    [InlineData("backBucketOpen", 4, 1, 80f, 80f)]
    [InlineData("backBucketClose", 4, -1, 0f, 0f)]
    public void JointFlag_TurnsItsJointAtItsSpeed_AndStopsAtItsLimit(string flag, int joint, int direction, float limit, float eulerReadBack)
    {
        var (engine, rig) = Held();
        var arm = rig.Arm;
        var (part, axis, speed) = joint switch
        {
            1 => (arm.Arrow1!, arm.myRotAxis_Arrow1, arm.speedRear_Arrow1),
            2 => (arm.Arrow2!, arm.myRotAxis_Arrow2, arm.speedRear_Arrow2),
            3 => (arm.Arrow3!, arm.myRotAxis_Arrow3, arm.speedRear_Arrow3),
            _ => (arm.Arrow4!, arm.myRotAxis_Arrow4, arm.speedRear_Arrow4),
        };
        float Stored()
        {
            var v = joint switch { 1 => arm.myRotation_Arrow1, 2 => arm.myRotation_Arrow2, 3 => arm.myRotation_Arrow3, _ => arm.myRotation_Arrow4 };
            return axis switch { RotAxis.XAxis => v.X, RotAxis.YAxis => v.Y, _ => v.Z };
        }
        SetFlag(arm, flag, true);

        // Ten frames must stay short of every non-zero limit. The quickest to reach is the boom's
        // -30 at 30 degrees a second, after one second.
        engine.Frames(10);
        // Joints start at 0; a down step from a limit of 0 is clamped at once.
        Assert.Equal(limit == 0f ? 0f : direction * speed * 10 * Frame, Stored(), 3);

        // The longest travel is 60 degrees at 30 a second, two seconds in all. The flag stays set,
        // so the remaining time and the five extra frames push against the limit.
        engine.Seconds(5f);
        Assert.Equal(limit, Stored());
        var euler = part.LocalEulerAngles;
        Assert.Equal(eulerReadBack, EulerRead(axis switch { RotAxis.XAxis => euler.X, RotAxis.YAxis => euler.Y, _ => euler.Z }), 2);
        engine.Frames(5);
        Assert.Equal(limit, Stored());
    }

    /// <summary>
    /// Open runs before close. From 40 the two steps cancel; at 85 open is blocked and close takes
    /// one step down, which the next frame repeats; at 0 open steps up and close returns. The
    /// reverse order would end at 85 and at one step above 0 instead.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(85f, 85f - TestRig.ElbowSpeed * Frame)]
    [InlineData(0f, 0f)]
    public void OppositeElbowFlags_BothRunInOrder_CancellingUnlessTheFirstStoppedAtItsLimit(float startDegrees, float endDegrees)
    {
        var (engine, rig) = Held(r => r.Arm.Arrow3!.LocalEulerAngles = new Vector3(startDegrees, 0f, 0f));
        rig.Arm.backPistonElbowOpen = true;
        rig.Arm.backPistonElbowClose = true;

        engine.Frames(20);

        Assert.Equal(endDegrees, rig.Arm.myRotation_Arrow3.X, 3);
    }

    /// <summary>
    /// Left runs before right. At the left end, -0.4, the left step is blocked and only the right
    /// step of 0.5 * Frame counts; from 0 the two cancel.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.4f, -0.4f + 0.5f * Frame)]
    public void OppositeSlideFlags_BothRunInOrder_CancellingUnlessTheFirstStoppedAtItsEnd(float startX, float endX)
    {
        var (engine, rig) = Held(r => r.Arm.arrow0!.LocalPosition = r.Arm.arrow0.LocalPosition with { X = startX });
        rig.Arm.backArrowLeft = true;
        rig.Arm.backArrowRight = true;

        engine.Frames(20);

        Assert.Equal(endX, rig.Arm.arrow0!.LocalPosition.X, 5);
    }

    [Theory]
    [InlineData("backArrowLeft", "arrow0", -0.4f)]
    [InlineData("backArrowRight", "arrow0", 0.4f)]
    [InlineData("backPistonRodeClose", "arrow5", 1.4f)]
    [InlineData("backPistonRodeOpen", "arrow5", 1.2f)]
    public void SlideFlag_MovesItsPartTowardItsEnd(string flag, string part, float endCoordinate)
    {
        var (engine, rig) = Held();
        var transform = part == "arrow0" ? rig.Arm.arrow0! : rig.Arm.arrow5!;
        float Coordinate() => part == "arrow0" ? transform.LocalPosition.X : transform.LocalPosition.Z;
        float start = Coordinate();
        float unitsPerSecond = part == "arrow0" ? rig.Arm.speedRear_Arron : rig.Arm.speedRear_Arron5;
        SetFlag(rig.Arm, flag, true);

        // Three frames must stay under 0.1 seconds, since arrow5 starts at 1.3 and reaches either
        // end after 0.1 units at 1 unit a second.
        engine.Frames(3);
        Assert.Equal(start + MathF.Sign(endCoordinate - start) * unitsPerSecond * 3 * Frame, Coordinate(), 4);
        engine.Seconds(2f);
        Assert.Equal(endCoordinate, Coordinate(), 5);
    }

    [Fact]
    public void Pistons_FaceEachOtherAfterTheArmMoves_KeepingTheirOwnUp()
    {
        var (engine, rig) = Held();
        var (a, b) = (rig.Arm.Piston1F!, rig.Arm.Piston2F!);
        rig.Arm.backPistonClose = true;
        // The boom is still turning after these frames, so the pistons must re-aim in the one
        // frame that follows. A dot product above 0.99 allows the up direction about 8 degrees of
        // change.
        engine.Frames(30);
        var upBefore = a.Up;
        engine.Frames(1);

        var along = Vector3.Normalize(b.Position - a.Position);
        Assert.Equal(1f, Vector3.Dot(a.Forward, along), 4);
        Assert.Equal(-1f, Vector3.Dot(b.Forward, along), 4);
        Assert.True(Vector3.Dot(a.Up, upBefore) > 0.99f, $"up turned from {upBefore} to {a.Up}");
        Assert.Equal(0f, Vector3.Dot(a.Up, a.Forward), 4);
    }

    /// <summary>
    /// An angle of zero can read back as just under 360 through rounding, which would fail a
    /// comparison with 0, so that last hundredth of a degree is folded to 0.
    /// </summary>
    private static float EulerRead(float degrees) => degrees > 359.99f ? 0f : degrees;
}
