using System.Numerics;
using Platform.Audio;
using Platform.Objects;

namespace Game.Site.Machines;

/// <summary>
/// The front loader arm, on the machine's root object. The "FrontRodLifting" axis swings the arm (the
/// plate and linkage turn the other way so the attachment stays level) and two input flags tilt the plate;
/// a step that would leave its limits is not taken. After the frame the arm's pistons are re-aimed.
/// </summary>
public sealed class FrontArrow : Component
{
    private const float AxisThreshold = 0.7f;

    public Transform? arm;
    public Transform? plate;
    public Transform? Det;

    /// <summary>Current local Euler angles of the parts; taken from them at start.</summary>
    public Vector3 armRot;
    public Vector3 plateRot;
    public Vector3 DetRot;

    /// <summary>Turn speeds, degrees per second.</summary>
    public float armSpeed;
    public float plateSpeed;

    /// <summary>Limits of the X angles, degrees; a pair entered the wrong way round is put in order.</summary>
    public float minArmAngle;
    public float maxArmAngle;
    public float minPlateAngle;
    public float maxPlateAngle;

    public Transform? Pis1T;
    public Transform? Pis2T;
    public Transform? Pis1J;
    public Transform? Pis2J;
    public Transform? Pis1H;
    public Transform? Pis2H;
    public Transform? Pis1K;
    public Transform? Pis2K;
    public Transform? Pis1C;
    public Transform? Pis2C;

    /// <summary>The machine's motion sound: the first sound source on this object, found at start.</summary>
    public AudioSource? audioF;

    /// <summary>Last value of the "FrontRodLifting" axis.</summary>
    public float forkLifterSliderValue;

    public bool frontBacketUp;
    public bool frontBacketDown;

    private MotionSound? _motionSound;

    public override void Start()
    {
        audioF = GetComponent<AudioSource>();
        if (audioF is null) RigChecks.Silent(this, nameof(audioF));
        if (!RigChecks.Require(this, (nameof(arm), arm), (nameof(plate), plate), (nameof(Det), Det))) return;
        armRot = arm!.LocalEulerAngles;
        plateRot = plate!.LocalEulerAngles;
        DetRot = Det!.LocalEulerAngles;
    }

    public override void Update()
    {
        forkLifterSliderValue = Engine.Input.GetAxis("FrontRodLifting");
        if (minArmAngle > maxArmAngle) (minArmAngle, maxArmAngle) = (maxArmAngle, minArmAngle);
        if (minPlateAngle > maxPlateAngle) (minPlateAngle, maxPlateAngle) = (maxPlateAngle, minPlateAngle);
        float frameSeconds = Engine.Time.DeltaSeconds;
        bool moved = false;

        float armStep = armSpeed * frameSeconds;
        if (forkLifterSliderValue < -AxisThreshold && WithinArm(armRot.X + armStep))
        {
            SwingArm(armStep);
            moved = true;
        }
        else if (forkLifterSliderValue > AxisThreshold && WithinArm(armRot.X - armStep))
        {
            SwingArm(-armStep);
            moved = true;
        }

        float plateStep = plateSpeed * frameSeconds;
        if (frontBacketDown && WithinPlate(plateRot.X + plateStep))
        {
            plateRot.X += plateStep;
            moved = true;
        }
        else if (frontBacketUp && WithinPlate(plateRot.X - plateStep))
        {
            plateRot.X -= plateStep;
            moved = true;
        }

        if (arm is not null) arm.LocalEulerAngles = armRot;
        if (plate is not null) plate.LocalEulerAngles = plateRot;
        if (Det is not null) Det.LocalEulerAngles = DetRot;
        if (moved) NoteMotion();
    }

    public override void LateUpdate()
    {
        RigMath.AimPiston(Pis1T, Pis2T);
        RigMath.AimPiston(Pis1J, Pis2J);
        RigMath.AimPiston(Pis1H, Pis2H);
        RigMath.AimPiston(Pis1K, Pis2K);
        RigMath.AimPiston(Pis1C, Pis2C);
    }

    public void FrontBucketUp(bool active) => frontBacketUp = active;
    public void FrontBucketDown(bool active) => frontBacketDown = active;

    /// <summary>The plate and linkage turn against the arm, so the attachment keeps its angle to the ground.</summary>
    private void SwingArm(float degrees)
    {
        armRot.X += degrees;
        plateRot.X -= degrees;
        DetRot.X -= degrees;
    }

    private bool WithinArm(float degrees) => degrees >= minArmAngle && degrees <= maxArmAngle;
    private bool WithinPlate(float degrees) => degrees >= minPlateAngle && degrees <= maxPlateAngle;

    private void NoteMotion()
    {
        if (_motionSound is null || _motionSound.IsDestroyed) _motionSound = MotionSound.For(audioF);
        _motionSound?.Moved();
    }
}
