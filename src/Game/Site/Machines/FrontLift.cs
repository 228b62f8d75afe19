using System.Numerics;
using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>The front lift legs: the "RodLifting" axis raises or lowers both, sounding through the rear arm's motion sound.</summary>
public sealed class FrontLift : Component
{
    private const float AxisThreshold = 0.7f;

    public Transform? targetA_L;
    public Transform? targetB_R;

    /// <summary>Leg travel speed, units per second.</summary>
    public float speed;

    public Vector3 forwardPos_L;
    public Vector3 rearPos_L;
    public Vector3 forwardPos_R;
    public Vector3 rearPos_R;

    /// <summary>The rear arm whose motion sound the legs use.</summary>
    public RearArron? soundG;

    /// <summary>Last value of the "RodLifting" axis.</summary>
    public float SecondRodLiftingSliderValue;

    public override void Start()
    {
        if (!RigChecks.Require(this, (nameof(targetA_L), targetA_L), (nameof(targetB_R), targetB_R))) return;
        if (soundG is null) RigChecks.Silent(this, nameof(soundG));
    }

    public override void Update()
    {
        SecondRodLiftingSliderValue = Engine.Input.GetAxis("RodLifting");
        if (SecondRodLiftingSliderValue < -AxisThreshold)
        {
            FrontliftupL();
            FrontliftupR();
        }
        else if (SecondRodLiftingSliderValue > AxisThreshold)
        {
            FrontliftdowenL();
            FrontliftdowenR();
        }
    }

    public void FrontliftupL() => Slide(targetA_L, forwardPos_L);
    public void FrontliftdowenL() => Slide(targetA_L, rearPos_L);
    public void FrontliftupR() => Slide(targetB_R, forwardPos_R);
    public void FrontliftdowenR() => Slide(targetB_R, rearPos_R);

    private void Slide(Transform? leg, Vector3 targetLocal)
    {
        if (leg is null) return;
        leg.LocalPosition = RigMath.MoveTowards(leg.LocalPosition, targetLocal, speed * Engine.Time.DeltaSeconds);
        soundG?.NoteMotion();
    }
}
