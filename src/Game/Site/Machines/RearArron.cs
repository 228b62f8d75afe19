using System.Numerics;
using Platform.Audio;
using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>
/// The rear digging arm and the rear lift legs, on the machine's root object. Every frame the lift axis
/// moves the legs and each set input flag runs its motion step; after the frame the arm's pistons are
/// re-aimed. Motion steps: RearArron.Motion.cs; input setters: RearArron.Inputs.cs.
/// </summary>
public sealed partial class RearArron : Component
{
    public Transform? targetA_L;
    public Transform? targetB_R;

    /// <summary>Lift-leg travel speed, units per second.</summary>
    public float speed;

    public Vector3 forwardPos_L;
    public Vector3 rearPos_L;
    public Vector3 forwardPos_R;
    public Vector3 rearPos_R;

    /// <summary>The arm part moved by the back-arrow buttons.</summary>
    public Transform? arrow0;
    public Vector3 forwardPos_Arrow;
    public Vector3 rearPos_Arrow;
    public float speedRear_Arron;

    public Transform? Arrow1;
    public Transform? Arrow2;
    public Transform? Arrow3;
    public Transform? Arrow4;

    /// <summary>Joint turn speeds, degrees per second.</summary>
    public float speedRear_Arrow1;
    public float speedRear_Arrow2;
    public float speedRear_Arrow3;
    public float speedRear_Arrow4;

    /// <summary>Joint angle limits, degrees, on the joint's selected axis.</summary>
    public float minValue_Arrow1;
    public float maxValue_Arrow1;
    public float minValue_Arrow2;
    public float maxValue_Arrow2;
    public float minValue_Arrow3;
    public float maxValue_Arrow3;
    public float minValue_Arrow4;
    public float maxValue_Arrow4;

    /// <summary>Current local Euler angles of the joints; taken from the parts at start.</summary>
    public Vector3 myRotation_Arrow1;
    public Vector3 myRotation_Arrow2;
    public Vector3 myRotation_Arrow3;
    public Vector3 myRotation_Arrow4;

    public RotAxis myRotAxis_Arrow1;
    public RotAxis myRotAxis_Arrow2;
    public RotAxis myRotAxis_Arrow3;
    public RotAxis myRotAxis_Arrow4;

    /// <summary>The sliding rod part.</summary>
    public Transform? arrow5;
    public Vector3 forwardPos_Arrow5;
    public Vector3 rearPos_Arrow5;
    public float speedRear_Arron5;

    public Transform? Piston1F;
    public Transform? Piston2F;
    public Transform? Piston1G;
    public Transform? Piston2G;
    public Transform? Piston1B;
    public Transform? Piston2B;
    public Transform? Piston1C;
    public Transform? Piston2C;
    public Transform? Piston1D;
    public Transform? Piston2D;
    public Transform? Det1D;
    public Transform? Det2D;
    public Transform? Det1C;
    public Transform? Det2C;

    /// <summary>The machine's motion sound: the first sound source on this object, found at start.</summary>
    public AudioSource? audioF;

    /// <summary>Last value of the "RodLifting" axis.</summary>
    public float RodLiftingSliderValue;

    public bool backArrowLeft;
    public bool backArrowRight;
    public bool backRodeLeft;
    public bool backRodeRight;
    public bool backPistonOpen;
    public bool backPistonClose;
    public bool backPistonElbowOpen;
    public bool backPistonElbowClose;
    public bool backBucketClose;
    public bool backBucketOpen;
    public bool backPistonRodeClose;
    public bool backPistonRodeOpen;

    private MotionSound? _motionSound;

    public override void Start()
    {
        audioF = GetComponent<AudioSource>();
        if (audioF is null) RigChecks.Silent(this, nameof(audioF));
        if (!RigChecks.Require(this,
                (nameof(targetA_L), targetA_L), (nameof(targetB_R), targetB_R), (nameof(arrow0), arrow0),
                (nameof(Arrow1), Arrow1), (nameof(Arrow2), Arrow2), (nameof(Arrow3), Arrow3), (nameof(Arrow4), Arrow4),
                (nameof(arrow5), arrow5))) return;
        myRotation_Arrow1 = Arrow1!.LocalEulerAngles;
        myRotation_Arrow2 = Arrow2!.LocalEulerAngles;
        myRotation_Arrow3 = Arrow3!.LocalEulerAngles;
        myRotation_Arrow4 = Arrow4!.LocalEulerAngles;
    }

    /// <summary>After the frame's motions: each piston pair follows the parts it joins, in a fixed order.</summary>
    public override void LateUpdate()
    {
        RigMath.AimPiston(Piston1F, Piston2F);
        RigMath.AimPiston(Piston1G, Piston2G);
        RigMath.AimPiston(Piston1B, Piston2B);
        RigMath.AimPiston(Piston1C, Piston2C);
        RigMath.AimPiston(Piston1D, Piston2D);
        RigMath.AimPiston(Det1D, Det2D);
        RigMath.AimPiston(Det1C, Det2C);
    }

    /// <summary>A part of this machine moved this frame: the motion sound plays higher. Also used by the front legs and keyboard joints.</summary>
    internal void NoteMotion()
    {
        if (_motionSound is null || _motionSound.IsDestroyed) _motionSound = MotionSound.For(audioF);
        _motionSound?.Moved();
    }
}
