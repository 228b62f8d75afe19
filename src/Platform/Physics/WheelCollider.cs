using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// A wheel of the nearest rigid body above it, simulated as a ray from <see cref="Center"/> down the object's
/// −Y axis: a spring and damper carry the body, and the tyre grips along and across its rolling direction
/// (+Z turned by <see cref="SteerAngle"/> about +Y). It is not a collider of its own. Motor and brake torques
/// act from the next physics step on, in every substep. Units: metres, kilograms, newtons, newton metres, degrees.
/// </summary>
public sealed partial class WheelCollider : Component
{
    private float _radius = 0.5f;
    private float _suspensionDistance = 0.3f;
    private Vector3 _center;
    private float _mass = 20f;
    private float _spring = 35000f;
    private float _damper = 4500f;
    private float _targetPosition = 0.5f;
    private float _tireForceHeight = 0.7f;
    private float _motorTorque;
    private float _brakeTorque;
    private float _steerAngle;

    public WheelCollider() => RayFilter = AcceptGround;

    /// <summary>Wheel radius in metres.</summary>
    public float Radius { get => _radius; set => _radius = PhysicsChecks.Positive(value, nameof(Radius)); }

    /// <summary>Suspension travel in metres; the wheel centre hangs this far below <see cref="Center"/> when nothing carries it.</summary>
    public float SuspensionDistance { get => _suspensionDistance; set => _suspensionDistance = PhysicsChecks.NonNegative(value, nameof(SuspensionDistance)); }

    /// <summary>Top of the suspension travel (the wheel centre when fully compressed), in the object's local space.</summary>
    public Vector3 Center { get => _center; set => _center = PhysicsChecks.Finite(value, nameof(Center)); }

    /// <summary>Wheel mass in kilograms; only its spin in the air uses it.</summary>
    public float Mass { get => _mass; set => _mass = PhysicsChecks.Positive(value, nameof(Mass)); }

    /// <summary>Spring rate in newtons per metre of compression beyond the rest point.</summary>
    public float Spring { get => _spring; set => _spring = PhysicsChecks.NonNegative(value, nameof(Spring)); }

    /// <summary>Damper rate in newton seconds per metre.</summary>
    public float Damper { get => _damper; set => _damper = PhysicsChecks.NonNegative(value, nameof(Damper)); }

    /// <summary>Where along the travel the spring is relaxed: 1 fully extended, 0 fully compressed.</summary>
    public float TargetPosition { get => _targetPosition; set => _targetPosition = PhysicsChecks.InRange(value, 0f, 1f, nameof(TargetPosition)); }

    /// <summary>
    /// Where tyre forces act, as a fraction of the way from the ground up to the centre of mass (0 at the
    /// ground, 1 level with it). Higher keeps tall machines from rolling over in turns.
    /// </summary>
    public float TireForceHeight { get => _tireForceHeight; set => _tireForceHeight = PhysicsChecks.InRange(value, 0f, 1f, nameof(TireForceHeight)); }

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Driving torque in newton metres; positive drives toward +Z.</summary>
    public float MotorTorque { get => _motorTorque; set => _motorTorque = PhysicsChecks.Finite(value, nameof(MotorTorque)); }

    /// <summary>Braking torque in newton metres; zero or more.</summary>
    public float BrakeTorque { get => _brakeTorque; set => _brakeTorque = PhysicsChecks.NonNegative(value, nameof(BrakeTorque)); }

    /// <summary>Steer angle in degrees about the object's +Y; positive turns the wheel to the right.</summary>
    public float SteerAngle { get => _steerAngle; set => _steerAngle = PhysicsChecks.Finite(value, nameof(SteerAngle)); }

    /// <summary>Rotation speed in turns per minute, positive when rolling forward.</summary>
    public float Rpm => _spinRadiansPerSecond * 60f / (2f * MathF.PI);

    /// <summary>True when the wheel touched the ground in the last substep.</summary>
    public bool IsGrounded => _grounded;

    public RigidBody? AttachedRigidBody => Owner;

    /// <summary>The ground contact of the last substep; false when the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return _grounded && _hit.Collider is not null && _hit.Collider.IsActiveAndEnabled;
    }

    /// <summary>Where the wheel is drawn: its centre on the suspension and its rotation with steer and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        float travel = _grounded ? Math.Clamp(_hitDistance - _radius, 0f, _suspensionDistance) : _suspensionDistance;
        position = t.TransformPoint(_center) - t.Up * travel;
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle * MathF.PI / 180f);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngleRadians);
        rotation = Quaternion.Normalize(t.Rotation * steer * spin);
    }

    /// <summary>Joins the physics world; the wheel drives the nearest rigid body above it.</summary>
    public override void OnEnable() => Engine.Physics.Add(this);

    public override void OnDisable()
    {
        Engine.Physics.Remove(this);
        _grounded = false;
    }

    internal PhysicsWorld? World { get; set; }

    internal RigidBody? Owner { get; set; }

    /// <summary>Keeps the ray off triggers and off the machine it belongs to.</summary>
    internal DynamicTree.RayCastFilterPre RayFilter { get; }

    private bool AcceptGround(IDynamicTreeProxy proxy)
        => proxy is RigidBodyShape shape && !(shape.RigidBody.Tag is RigidBody body && Owner is not null && body.IsRelatedTo(Owner));
}
