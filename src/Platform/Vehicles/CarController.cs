using System.Numerics;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Vehicles;

/// <summary>
/// The vehicle package's car controller, on the car's rigid body object. On every physics step it turns the
/// driver's input into motor, brake and steer on the car's wheels: the throttle drives forward (or brakes while
/// rolling back), the brake pedal brakes while rolling forward and reverses once stopped, and with neither the
/// car rolls to a stop on <see cref="IdleBrakeTorque"/>. Wheels ahead of the body's centre of mass steer.
/// Torques in newton metres per wheel, angles in degrees, speeds in kilometres per hour.
/// </summary>
public sealed class CarController : Component
{
    private float _throttle;
    private float _brake;
    private float _steer;
    private float _steerAngle;

    public CarInputType InputType { get; set; } = CarInputType.Keyboard;

    /// <summary>The enable switch: while off the car ignores its driver and rolls to a stop.</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>Accelerator, 0..1. Written by the on-screen pedal, or from the keys in keyboard mode.</summary>
    public float ThrottleInput { get => _throttle; set => _throttle = Math.Clamp(value, 0f, 1f); }

    /// <summary>Brake pedal, 0..1; held at a stop it reverses. Written by the on-screen pedal, or from the keys.</summary>
    public float BrakeInput { get => _brake; set => _brake = Math.Clamp(value, 0f, 1f); }

    /// <summary>Steering, −1 (full left) .. 1 (full right). Written by the on-screen wheel, or from the keys.</summary>
    public float SteerInput { get => _steer; set => _steer = Math.Clamp(value, -1f, 1f); }

    /// <summary>Hand brake on the rear wheels. Written by the on-screen button, or from the Space key.</summary>
    public bool HandbrakeInput { get; set; }

    /// <summary>The steered wheels; found at start among the wheels below the car when both lists are empty.</summary>
    public List<WheelCollider> FrontWheels { get; } = new();

    public List<WheelCollider> RearWheels { get; } = new();

    /// <summary>Drawn wheels, index-aligned with <see cref="FrontWheels"/>; each frame they take their wheel's pose.</summary>
    public List<Transform> FrontWheelModels { get; } = new();

    public List<Transform> RearWheelModels { get; } = new();

    public DrivenWheels Drive { get; set; } = DrivenWheels.Rear;
    public float MaxMotorTorque { get; set; } = 60f;
    public float MaxBrakeTorque { get; set; } = 400f;
    public float HandbrakeTorque { get; set; } = 1500f;
    public float IdleBrakeTorque { get; set; } = 15f;
    public float MaxSteerAngle { get; set; } = 30f;

    /// <summary>How fast the wheels turn toward the steering input, in degrees per second.</summary>
    public float SteerSpeedDegreesPerSecond { get; set; } = 90f;

    /// <summary>The motor stops pushing above this forward speed.</summary>
    public float MaxSpeedKmh { get; set; } = 40f;

    public float MaxReverseSpeedKmh { get; set; } = 12f;

    /// <summary>Signed speed along the car's forward axis in kilometres per hour; negative when reversing.</summary>
    public float Speed => GetComponent<RigidBody>() is { } body ? Vector3.Dot(body.Velocity, Transform.Forward) * 3.6f : 0f;

    /// <summary>The steer angle the front wheels have now, in degrees.</summary>
    public float SteerAngle => _steerAngle;

    public override void Start()
    {
        if (FrontWheels.Count == 0 && RearWheels.Count == 0) FindWheels();
    }

    /// <summary>Reads the driver (keyboard mode) and sets the wheels, once per physics step.</summary>
    public override void FixedUpdate()
    {
        if (InputType == CarInputType.Keyboard) ReadKeyboard(Engine.Input);
        float throttle = CanControl ? _throttle : 0f;
        float brake = CanControl ? _brake : 0f;
        float steer = CanControl ? _steer : 0f;
        bool handbrake = CanControl && HandbrakeInput;
        float speed = Speed;

        float motor = 0f, braking = 0f;
        if (throttle > 0f && speed > -1f) motor = speed < MaxSpeedKmh ? MaxMotorTorque * throttle : 0f;
        else if (throttle > 0f) braking = MaxBrakeTorque * throttle;
        else if (brake > 0f && speed > 1f) braking = MaxBrakeTorque * brake;
        else if (brake > 0f) motor = speed > -MaxReverseSpeedKmh ? -MaxMotorTorque * brake : 0f;
        else braking = IdleBrakeTorque;

        float step = SteerSpeedDegreesPerSecond * Engine.Time.DeltaSeconds;
        float target = MaxSteerAngle * steer;
        _steerAngle = MathF.Abs(target - _steerAngle) <= step ? target : _steerAngle + MathF.Sign(target - _steerAngle) * step;

        foreach (var wheel in FrontWheels)
        {
            wheel.SteerAngle = _steerAngle;
            wheel.MotorTorque = Drive != DrivenWheels.Rear ? motor : 0f;
            wheel.BrakeTorque = braking;
        }
        foreach (var wheel in RearWheels)
        {
            wheel.MotorTorque = Drive != DrivenWheels.Front ? motor : 0f;
            wheel.BrakeTorque = handbrake ? HandbrakeTorque : braking;
        }
    }

    /// <summary>Drawn wheels follow their physics wheels after the frame's updates.</summary>
    public override void LateUpdate()
    {
        Place(FrontWheels, FrontWheelModels);
        Place(RearWheels, RearWheelModels);
    }

    /// <summary>A switched-off controller lets go of the motor and holds the car with its brakes.</summary>
    public override void OnDisable()
    {
        foreach (var wheel in FrontWheels.Concat(RearWheels))
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = MaxBrakeTorque;
        }
    }

    /// <summary>The keys drive only while nothing covers the whole window (a dialog, a loading screen), as a touch would.</summary>
    private void ReadKeyboard(InputState input)
    {
        if (AnyDrivingKeyHeld(input) && Engine.Ui.IsWindowCovered)
        {
            ThrottleInput = BrakeInput = SteerInput = 0f;
            HandbrakeInput = false;
            return;
        }
        ThrottleInput = input.IsKeyHeld(Key.W) || input.IsKeyHeld(Key.Up) ? 1f : 0f;
        BrakeInput = input.IsKeyHeld(Key.S) || input.IsKeyHeld(Key.Down) ? 1f : 0f;
        float right = input.IsKeyHeld(Key.D) || input.IsKeyHeld(Key.Right) ? 1f : 0f;
        float left = input.IsKeyHeld(Key.A) || input.IsKeyHeld(Key.Left) ? 1f : 0f;
        SteerInput = right - left;
        HandbrakeInput = input.IsKeyHeld(Key.Space);
    }

    private static bool AnyDrivingKeyHeld(InputState input) =>
        input.IsKeyHeld(Key.W) || input.IsKeyHeld(Key.Up) || input.IsKeyHeld(Key.S) || input.IsKeyHeld(Key.Down) ||
        input.IsKeyHeld(Key.A) || input.IsKeyHeld(Key.Left) || input.IsKeyHeld(Key.D) || input.IsKeyHeld(Key.Right) ||
        input.IsKeyHeld(Key.Space);

    private void FindWheels()
    {
        var body = GetComponent<RigidBody>();
        float middle = body?.CenterOfMass.Z ?? 0f;
        foreach (var wheel in SceneObject.GetComponentsInChildren<WheelCollider>())
        {
            float z = Transform.InverseTransformPoint(wheel.Transform.TransformPoint(wheel.Center)).Z;
            (z > middle ? FrontWheels : RearWheels).Add(wheel);
        }
    }

    private static void Place(List<WheelCollider> wheels, List<Transform> models)
    {
        for (int i = 0; i < wheels.Count && i < models.Count; i++)
        {
            wheels[i].GetWorldPose(out var position, out var rotation);
            models[i].SetPositionAndRotation(position, rotation);
        }
    }
}
