/*
 * Moves the lift legs and arm parts by one frame's share of their speed. Update picks the steps
 * from the lift axis and the input flags, and each step ends in Slide for a straight travel or
 * Turn for a joint angle. Both report to NoteMotion during Update, so the sound's pitch and the
 * piston aiming, done in LateUpdate, see the finished pose.
 */
using System.Numerics;
using Platform.Objects;

namespace Game.Site.Machines;

public sealed partial class RearArron
{
    /// <summary>
    /// The axis must pass this value, not just reach it: 0.7 moves nothing, while 0.8 and 1.0 lift
    /// at the same full speed, since the axis only selects a direction.
    /// </summary>
    private const float LiftThreshold = 0.7f;

    /// <summary>Once per frame: the lift legs from the "RodLifting" axis, then each set flag's step in a fixed order.</summary>
    public override void Update()
    {
        RodLiftingSliderValue = Engine.Input.GetAxis("RodLifting");
        if (RodLiftingSliderValue < -LiftThreshold)
        {
            RearliftupL();
            RearliftupR();
        }
        else if (RodLiftingSliderValue > LiftThreshold)
        {
            RearliftdowenL();
            RearliftdowenR();
        }
        // Opposite flags both run, in this order, so they cancel unless the first stopped at its end.
        if (backArrowLeft) Arrow0up();
        if (backArrowRight) Arrow0dowen();
        if (backRodeLeft) Arrow1up();
        if (backRodeRight) Arrow1dowen();
        if (backPistonOpen) Arrow2up();
        if (backPistonClose) Arrow2dowen();
        if (backPistonElbowOpen) Arrow3up();
        if (backPistonElbowClose) Arrow3dowen();
        if (backBucketOpen) Arrow4up();
        if (backBucketClose) Arrow4dowen();
        if (backPistonRodeClose) Arrow5up();
        if (backPistonRodeOpen) Arrow5dowen();
    }

    /// <summary>Left lift leg one frame toward its raised position.</summary>
    public void RearliftupL() => Slide(targetA_L, forwardPos_L, speed);

    /// <summary>Left lift leg one frame toward its lowered position.</summary>
    public void RearliftdowenL() => Slide(targetA_L, rearPos_L, speed);

    public void RearliftupR() => Slide(targetB_R, forwardPos_R, speed);
    public void RearliftdowenR() => Slide(targetB_R, rearPos_R, speed);

    public void Arrow0up() => Slide(arrow0, forwardPos_Arrow, speedRear_Arron);
    public void Arrow0dowen() => Slide(arrow0, rearPos_Arrow, speedRear_Arron);

    public void Arrow1up() => Turn(Arrow1, ref myRotation_Arrow1, myRotAxis_Arrow1, speedRear_Arrow1, minValue_Arrow1, maxValue_Arrow1);
    public void Arrow1dowen() => Turn(Arrow1, ref myRotation_Arrow1, myRotAxis_Arrow1, -speedRear_Arrow1, minValue_Arrow1, maxValue_Arrow1);
    public void Arrow2up() => Turn(Arrow2, ref myRotation_Arrow2, myRotAxis_Arrow2, speedRear_Arrow2, minValue_Arrow2, maxValue_Arrow2);
    public void Arrow2dowen() => Turn(Arrow2, ref myRotation_Arrow2, myRotAxis_Arrow2, -speedRear_Arrow2, minValue_Arrow2, maxValue_Arrow2);
    public void Arrow3up() => Turn(Arrow3, ref myRotation_Arrow3, myRotAxis_Arrow3, speedRear_Arrow3, minValue_Arrow3, maxValue_Arrow3);
    public void Arrow3dowen() => Turn(Arrow3, ref myRotation_Arrow3, myRotAxis_Arrow3, -speedRear_Arrow3, minValue_Arrow3, maxValue_Arrow3);
    public void Arrow4up() => Turn(Arrow4, ref myRotation_Arrow4, myRotAxis_Arrow4, speedRear_Arrow4, minValue_Arrow4, maxValue_Arrow4);
    public void Arrow4dowen() => Turn(Arrow4, ref myRotation_Arrow4, myRotAxis_Arrow4, -speedRear_Arrow4, minValue_Arrow4, maxValue_Arrow4);

    /// <summary>Sliding rod one frame toward its forward end.</summary>
    public void Arrow5up() => Slide(arrow5, forwardPos_Arrow5, speedRear_Arron5);

    /// <summary>Sliding rod one frame toward its rear end.</summary>
    public void Arrow5dowen() => Slide(arrow5, rearPos_Arrow5, speedRear_Arron5);

    /// <summary>
    /// Lands exactly on the target once the remaining distance fits in one frame's step: at 0.5
    /// units per second and a 0.02 s frame, that is 0.01 units. At the end position it still
    /// reports motion, so the pitch stays raised while the control is held.
    /// </summary>
    private void Slide(Transform? part, Vector3 targetLocal, float unitsPerSecond)
    {
        if (part is null) return;
        part.LocalPosition = RigMath.MoveTowards(part.LocalPosition, targetLocal, unitsPerSecond * Engine.Time.DeltaSeconds);
        NoteMotion();
    }

    /// <summary>
    /// The stored angles, not the joint's current pose, are the starting point, and all three are
    /// written back, so a rotation set elsewhere is overwritten. With 44 degrees stored, a maximum
    /// of 45 and a 3-degree step, the sum of 47 is held at 45.
    /// </summary>
    private void Turn(Transform? joint, ref Vector3 rotation, RotAxis axis, float degreesPerSecond, float minDegrees, float maxDegrees)
    {
        if (joint is null) return;
        RigMath.Turn(joint, ref rotation, axis, degreesPerSecond * Engine.Time.DeltaSeconds, minDegrees, maxDegrees);
        NoteMotion();
    }
}
