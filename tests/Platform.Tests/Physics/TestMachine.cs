using System.Numerics;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Tests.Physics;

/// <summary>
/// A four-wheeled machine as the site campaign builds one: a 120 kg body with a low centre of mass, front wheels
/// that steer, rear wheels that drive and brake, and a drive that sets the wheel torques from four input flags
/// with the drive component's defaults (25 N·m throttle torque, 980 N·m brake when coasting, 30 degrees of steer).
/// </summary>
public sealed class TestMachine : Component
{
    public const float WheelRadius = 0.35f;
    public const float Mass = 120f;

    /// <summary>Height of the machine's origin (the wheel mounts) above the ground when it stands.</summary>
    public const float RestHeight = 0.45f;

    public bool ForwardPressed { get; set; }
    public bool BackwardPressed { get; set; }
    public bool RightPressed { get; set; }
    public bool LeftPressed { get; set; }
    public float MaxAccel { get; set; } = 25f;
    public float BrakingOnTheGo { get; set; } = 980f;
    public float MaxSteer { get; set; } = 30f;
    public List<WheelCollider> Front { get; } = new();
    public List<WheelCollider> Rear { get; } = new();
    public RigidBody Body => GetComponent<RigidBody>()!;

    private float _steer;

    /// <summary>Forward speed in metres per second.</summary>
    public float Speed => Vector3.Dot(Body.Velocity, Transform.Forward);

    public override void FixedUpdate()
    {
        float accel = ForwardPressed == BackwardPressed ? 0f : ForwardPressed ? 1f : -1f;
        float steerTarget = RightPressed == LeftPressed ? 0f : RightPressed ? 1f : -1f;
        float step = Engine.Time.DeltaSeconds;
        _steer = MathF.Abs(steerTarget - _steer) <= step ? steerTarget : _steer + MathF.Sign(steerTarget - _steer) * step;
        foreach (var wheel in Front) wheel.SteerAngle = MaxSteer * _steer;
        foreach (var wheel in Rear)
        {
            if (accel == 0f) wheel.BrakeTorque = BrakingOnTheGo;
            else
            {
                wheel.BrakeTorque = 0f;
                wheel.MotorTorque = MaxAccel * accel;
            }
        }
    }

    /// <summary>Builds the machine standing on ground that passes through <paramref name="groundPoint"/> square to the machine's up axis.</summary>
    public static TestMachine Build(Scene scene, Vector3 groundPoint, Quaternion rotation)
    {
        var position = groundPoint + Vector3.Transform(Vector3.UnitY, rotation) * RestHeight;
        var root = scene.CreateObject("Machine");
        root.Tag = "Player";
        root.Transform.SetPositionAndRotation(position, rotation);
        root.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.4f, 0.5f, 2.4f); c.Center = new Vector3(0, 0.35f, 0); });
        root.AddComponent<RigidBody>(b => { b.Mass = Mass; b.Drag = 0.3f; b.CenterOfMass = Vector3.Zero; });
        var machine = root.AddComponent<TestMachine>();
        foreach (var (name, x, z) in new[] { ("FL", -0.7f, 0.8f), ("FR", 0.7f, 0.8f), ("RL", -0.7f, -0.8f), ("RR", 0.7f, -0.8f) })
        {
            var o = root.CreateChild(name);
            o.Transform.LocalPosition = new Vector3(x, 0, z);
            var wheel = o.AddComponent<WheelCollider>(w => { w.Radius = WheelRadius; w.SuspensionDistance = 0.2f; });
            (z > 0 ? machine.Front : machine.Rear).Add(wheel);
        }
        return machine;
    }
}
