using Platform.Audio;
using Platform.Objects;
using Platform.Physics;

namespace Game.Site.Machines;

/// <summary>
/// The drive of a site machine, on its root object: throttle, steering and brakes from four input flags set
/// by the control relay, visual wheels that follow the wheel physics, and an engine sound whose pitch rises
/// under throttle. The drive step and the wheel visuals: CarControllerEX.Drive.cs.
/// </summary>
public sealed partial class CarControllerEX : Component
{
    public RigidBody? rg;
    public WheelCollider[] WColForward = Array.Empty<WheelCollider>();

    /// <summary>The driven and braked wheels.</summary>
    public WheelCollider[] WColBack = Array.Empty<WheelCollider>();

    /// <summary>Visual wheels, index-aligned with <see cref="WColForward"/> and <see cref="WColBack"/>.</summary>
    public Transform[] wheelsF = Array.Empty<Transform>();
    public Transform[] wheelsB = Array.Empty<Transform>();

    public float wheelOffset = 0.1f;
    public float wheelRadius = 0.13f;

    /// <summary>Front steer angle at full steer, degrees.</summary>
    public float maxSteer = 30f;

    /// <summary>Motor torque of each rear wheel at full throttle, newton metres.</summary>
    public float maxAccel = 25f;

    /// <summary>Hand-brake torque (Left Shift), newton metres.</summary>
    public float maxBrake = 50f;

    /// <summary>Brake torque on each rear wheel while there is no throttle, newton metres.</summary>
    public float braking_on_the_go = 980f;

    /// <summary>Centre-of-mass marker, a child of the body's object.</summary>
    public Transform? COM;

    public WheelData[] wheels = Array.Empty<WheelData>();

    public float startPitch = 1f;
    public float minPitch;
    public float maxPitch;
    public AudioSource? audioSourceCar;

    /// <summary>Throttle of the last physics step.</summary>
    public float starSCar;

    public float accel;
    public float steer;

    public bool forwardPressed;
    public bool backwardPressed;
    public bool rightPressed;
    public bool leftPressed;

    public override void Start()
    {
        if (!RigChecks.Require(this, (nameof(rg), rg), (nameof(COM), COM)) || !WheelArraysFit()) return;
        if (audioSourceCar is null) RigChecks.Silent(this, nameof(audioSourceCar));
        else
        {
            audioSourceCar.Pitch = startPitch;
            audioSourceCar.Play();
        }
        rg!.CenterOfMass = COM!.LocalPosition;
        var built = new List<WheelData>();
        for (int i = 0; i < WColForward.Length; i++) built.Add(new WheelData(wheelsF[i], WColForward[i]));
        for (int i = 0; i < WColBack.Length; i++) built.Add(new WheelData(wheelsB[i], WColBack[i]));
        wheels = built.ToArray();
    }

    /// <summary>Engine sound: toward the high pitch while the throttle is open, back toward idle when it is not.</summary>
    public override void Update()
    {
        if (audioSourceCar is null) return;
        float frameSeconds = Engine.Time.DeltaSeconds;
        audioSourceCar.Pitch = starSCar != 0f
            ? RigMath.Lerp(audioSourceCar.Pitch, maxPitch, frameSeconds * 0.8f)
            : RigMath.Lerp(audioSourceCar.Pitch, minPitch, frameSeconds * 1.5f);
    }

    public void RaceButton(bool pressed) => forwardPressed = pressed;
    public void ReverseButton(bool pressed) => backwardPressed = pressed;
    public void RightButton(bool pressed) => rightPressed = pressed;
    public void LeftButton(bool pressed) => leftPressed = pressed;

    private bool WheelArraysFit()
    {
        if (WColForward.Contains(null!) || WColBack.Contains(null!)) RigChecks.Fail(this, "a wheel physics entry is not set");
        else if (wheelsF.Length < WColForward.Length || wheelsB.Length < WColBack.Length) RigChecks.Fail(this, "fewer visual wheels than wheel physics");
        else if (wheelsF.Take(WColForward.Length).Contains(null!) || wheelsB.Take(WColBack.Length).Contains(null!)) RigChecks.Fail(this, "a visual wheel entry is not set");
        else if (braking_on_the_go < 0f || maxBrake < 0f) RigChecks.Fail(this, "brake torques must be zero or more");
        else return true;
        return false;
    }
}
