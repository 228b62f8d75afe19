/*
 * Checks the tween shortcuts on Transform for moving, turning and scaling, in both local and world
 * space. Each test makes an object in a fresh engine, starts a tween, advances the engine by a
 * known time and reads the transform back. World-space tests use a turned parent, since under an
 * untransformed one local and world results would be equal and a mix-up would go unseen.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class TransformTweensTests
{
    private readonly Engine _engine = TweenKit.NewEngine();

    [Fact]
    public void Move_to_reaches_the_world_position_under_a_turned_and_scaled_parent()
    {
        var parent = _engine.NewObject("parent");
        parent.Transform.LocalPosition = new Vector3(3f, 0f, -2f);
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = parent.CreateChild("child").Transform;
        var goal = new Vector3(1f, 2f, 3f);
        // The goal has to be converted through the parent's position, turn and scale. Its world
        // height 2, for example, becomes local height 1 under the scale of 2.
        child.MoveTo(goal, 0.5f);
        _engine.Run(0.5f);
        Assert.True(Vector3.Distance(goal, child.Position) < 1e-4f, $"ended at {child.Position}");
    }

    [Fact]
    public void Local_move_y_leaves_the_other_axes_to_whoever_moves_them()
    {
        var transform = _engine.NewObject().Transform;
        transform.LocalPosition = new Vector3(1f, 0f, 1f);
        transform.LocalMoveY(1.86f, 1f);
        _engine.Run(0.5f);
        // Someone else changes X halfway through. The tween must write only Y into the current
        // position; writing back a whole remembered vector would undo the 7.
        transform.LocalPosition = transform.LocalPosition with { X = 7f };
        _engine.Run(0.5f);
        Assert.Equal(new Vector3(7f, 1.86f, 1f), transform.LocalPosition);
    }

    /// <summary>
    /// The midway angle shows which way the turn went. From 0 to 270 the short way is 90 degrees
    /// backwards, so halfway is -45, read as 315; the long way would pass 135.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, 315f)]
    [InlineData(30f, 150f, 90f)]
    public void Local_rotate_to_takes_the_short_way_round(float startYaw, float endYaw, float midwayYaw)
    {
        var transform = _engine.NewObject().Transform;
        transform.LocalEulerAngles = new Vector3(0f, startYaw, 0f);
        var start = transform.LocalRotation;
        transform.LocalRotateTo(new Vector3(0f, endYaw, 0f), 1f).SetEase(Ease.Linear);
        float largestTurn = 0f;
        for (int i = 0; i < 8; i++)
        {
            _engine.Frame(TweenKit.Step);
            // Eight Steps make up the 1 s tween, so the fourth frame is its midpoint.
            if (i == 3) Assert.Equal(midwayYaw, transform.LocalEulerAngles.Y, 2);
            largestTurn = MathF.Max(largestTurn, AngleDegrees(start, transform.LocalRotation));
        }
        Assert.Equal(EulerAngles.Wrap360(endYaw), transform.LocalEulerAngles.Y, 2);
        Assert.True(largestTurn <= 180f, $"turned {largestTurn} degrees");
    }

    [Fact]
    public void Rotate_to_reaches_world_angles_under_a_turned_parent()
    {
        var parent = _engine.NewObject("parent");
        parent.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var child = parent.CreateChild("arm").Transform;
        child.RotateTo(new Vector3(20f, 100f, 0f), 1f);
        _engine.Run(1f);
        var angles = child.EulerAnglesDegrees;
        Assert.Equal(20f, angles.X, 2);
        Assert.Equal(100f, angles.Y, 2);
        // Both turns are about the Y axis, so the local yaw is simply 100 - 45 = 55.
        Assert.Equal(55f, child.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Local_rotate_quaternion_ends_on_the_given_rotation()
    {
        var transform = _engine.NewObject().Transform;
        var goal = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 1f, 0f)), 1.2f);
        transform.LocalRotateQuaternion(goal, 0.5f);
        _engine.Run(0.5f);
        Assert.True(AngleDegrees(goal, transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void Scale_to_a_uniform_zero_shrinks_every_axis()
    {
        var transform = _engine.NewObject().Transform;
        transform.LocalScale = new Vector3(1f, 2f, 3f);
        transform.ScaleTo(0f, 0.3f);
        // Runs past the 0.3 s duration, so the scale must stop at exactly zero and not overshoot
        // below it.
        _engine.Run(0.375f);
        Assert.Equal(Vector3.Zero, transform.LocalScale);
    }

    [Fact]
    public void Repeated_move_after_a_kill_covers_the_remaining_way_in_the_full_duration()
    {
        var transform = _engine.NewObject().Transform;
        var goal = new Vector3(0f, 0f, 8f);
        transform.LocalMoveTo(goal, 1f).SetEase(Ease.Linear);
        _engine.Run(0.5f);
        Assert.Equal(1, transform.KillTweens());
        transform.LocalMoveTo(goal, 1f).SetEase(Ease.Linear);
        _engine.Run(0.5f);
        // The first tween got to 4 when killed. The second starts there and takes a full second
        // for the remaining 4, so it is at 6 halfway.
        Assert.Equal(6f, transform.LocalPosition.Z, 4);
        _engine.Run(0.5f);
        Assert.Equal(goal, transform.LocalPosition);
    }

    private static float AngleDegrees(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. The cap
        // at 1 matters because rounding can push the dot product just above it, and Acos would
        // then return NaN.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
