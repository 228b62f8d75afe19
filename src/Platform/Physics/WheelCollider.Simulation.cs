using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

public sealed partial class WheelCollider
{
    private Vector3 _mountLocal;
    private Vector3 _upLocal = Vector3.UnitY;
    private Vector3 _forwardLocal = Vector3.UnitZ;
    private bool _grounded;
    private bool _wasGrounded;
    private float _hitDistance;
    private float _compression;
    private float _lastCompression;
    private float _forwardSlip;
    private float _sidewaysSlip;
    private float _spinRadiansPerSecond;
    private float _spinAngleRadians;
    private WheelHit _hit;
    private Vector3 _up;
    private Vector3 _point;
    private Vector3 _normal;
    private Vector3 _forward;
    private JBody? _ground;

    /// <summary>Before a step: where the wheel sits in its body's simulation frame.</summary>
    internal void Prepare()
    {
        var body = Owner!;
        var t = Transform;
        var inverse = Quaternion.Inverse(body.Transform.Rotation);
        _mountLocal = Vector3.Transform(t.TransformPoint(_center) - body.WorldCenterOfMass, inverse);
        _upLocal = Vector3.Transform(t.Up, inverse);
        _forwardLocal = Vector3.Transform(t.Forward, inverse);
    }

    /// <summary>First half of a substep: casts the suspension ray. Returns whether the wheel touches ground.</summary>
    internal bool Sense(JBody body, PhysicsWorld world)
    {
        Quaternion rotation = body.Orientation;
        Vector3 mount = (Vector3)body.Position + Vector3.Transform(_mountLocal, rotation);
        _up = Vector3.Transform(_upLocal, rotation);
        var steer = Quaternion.CreateFromAxisAngle(_up, _steerAngle * MathF.PI / 180f);
        _forward = Vector3.Transform(Vector3.Transform(_forwardLocal, rotation), steer);
        _wasGrounded = _grounded;
        _lastCompression = _compression;
        float reach = _suspensionDistance + _radius;
        _grounded = world.CastWheelRay(this, mount, -_up, reach, out var ground, out _normal, out _hitDistance, out var groundCollider);
        if (!_grounded)
        {
            _compression = 0f;
            _ground = null;
            _hit = default;
            return false;
        }
        _ground = ground;
        _point = mount - _up * _hitDistance;
        _compression = reach - _hitDistance;
        _hit = new WheelHit(groundCollider!, _point, _normal, _forward, Vector3.Cross(_normal, _forward), 0f, _forwardSlip, _sidewaysSlip);
        return true;
    }

    /// <summary>Second half of a substep: spring, damper, motor, brake and grip, shared among the grounded wheels.</summary>
    internal void Push(JBody body, float substepSeconds, int groundedWheels)
    {
        float h = substepSeconds;
        if (!_grounded || body.MotionType != MotionType.Dynamic)
        {
            SpinFreely(h);
            return;
        }
        Vector3 center = body.Position;
        float share = 1f / groundedWheels;

        // Suspension, along the wheel's up axis.
        float massUp = share / InverseMassAlong(body, _point - center, _up);
        float rate = _wasGrounded ? (_compression - _lastCompression) / h : 0f;
        float damper = MathF.Min(_damper, massUp / h);
        float rest = (1f - _targetPosition) * _suspensionDistance;
        float force = _spring * (_compression - rest) + damper * rate;
        if (_compression > _suspensionDistance)
        {
            float closing = Vector3.Dot(VelocityAt(body, _point) - GroundVelocityAt(_point), _up);
            if (closing < 0f) force -= closing * massUp / h;
        }
        force = MathF.Max(0f, force);
        Apply(body, _up * (force * h), _point);

        // Tyre, in the ground plane, acting partway up toward the centre of mass.
        Vector3 forward = _forward - _normal * Vector3.Dot(_forward, _normal);
        if (forward.LengthSquared() < 1e-8f) return;
        forward = Vector3.Normalize(forward);
        Vector3 side = Vector3.Cross(_normal, forward);
        Vector3 at = _point + _up * (_tireForceHeight * Vector3.Dot(center - _point, _up));
        Vector3 velocity = VelocityAt(body, at) - GroundVelocityAt(_point);
        float along = Vector3.Dot(velocity, forward);
        float across = Vector3.Dot(velocity, side);
        float massAlong = share / InverseMassAlong(body, at - center, forward);
        float massAcross = share / InverseMassAlong(body, at - center, side);

        float sideImpulse = -across * massAcross;
        float driveImpulse = _motorTorque / _radius * h;
        float forwardImpulse = driveImpulse;
        bool brakeHolds = false;
        float brakeCapacity = _brakeTorque / _radius * h;
        if (brakeCapacity > 0f)
        {
            float needed = -along * massAlong - driveImpulse;
            forwardImpulse = driveImpulse + Math.Clamp(needed, -brakeCapacity, brakeCapacity);
            brakeHolds = MathF.Abs(needed) <= brakeCapacity;
        }

        float load = force * h;
        float forwardLimit = ForwardFriction.Evaluate(_forwardSlip) * load;
        float sideLimit = SidewaysFriction.Evaluate(_sidewaysSlip) * load;
        float excess = Square(forwardImpulse, forwardLimit) + Square(sideImpulse, sideLimit);
        bool sliding = excess > 1f;
        float applied = forwardImpulse;
        if (sliding)
        {
            float scale = 1f / MathF.Sqrt(excess);
            applied = forwardImpulse * scale;
            sideImpulse *= scale;
        }
        _sidewaysSlip = MathF.Abs(across);
        _forwardSlip = sliding ? (brakeHolds ? MathF.Abs(along) : MathF.Abs(forwardImpulse - applied) / massAlong) : 0f;
        Apply(body, forward * applied + side * sideImpulse, at);

        _spinRadiansPerSecond = sliding && brakeHolds && _brakeTorque > 0f ? 0f : along / _radius;
        _spinAngleRadians = WrapAngle(_spinAngleRadians + _spinRadiansPerSecond * h);
        _hit = new WheelHit(_hit.Collider, _point, _normal, forward, side, force, _forwardSlip, _sidewaysSlip);
    }

    /// <summary>Reaction on the ground: a dynamic body the wheel stands on is pushed back.</summary>
    private void Apply(JBody body, Vector3 impulse, Vector3 at)
    {
        JVector j = impulse, p = at;
        body.ApplyImpulse(j, p);
        if (_ground is { MotionType: MotionType.Dynamic } ground)
        {
            JVector back = -impulse, contact = _point;
            ground.ApplyImpulse(back, contact);
        }
    }

    private void SpinFreely(float h)
    {
        float inertia = 0.5f * _mass * _radius * _radius;
        _spinRadiansPerSecond += _motorTorque / inertia * h;
        float braking = _brakeTorque / inertia * h;
        _spinRadiansPerSecond = MathF.Abs(_spinRadiansPerSecond) <= braking ? 0f : _spinRadiansPerSecond - MathF.Sign(_spinRadiansPerSecond) * braking;
        _spinAngleRadians = WrapAngle(_spinAngleRadians + _spinRadiansPerSecond * h);
        _forwardSlip = _sidewaysSlip = 0f;
    }

    private Vector3 GroundVelocityAt(Vector3 point)
    {
        if (_ground is null || _ground.MotionType == MotionType.Static) return Vector3.Zero;
        return VelocityAt(_ground, point);
    }

    private static Vector3 VelocityAt(JBody body, Vector3 point)
        => (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);

    /// <summary>Inverse of the mass the body shows to an impulse along <paramref name="direction"/> at <paramref name="arm"/> from its centre.</summary>
    private static float InverseMassAlong(JBody body, Vector3 arm, Vector3 direction)
    {
        JVector torque = Vector3.Cross(arm, direction);
        Vector3 turned = JVector.Transform(torque, body.Data.InverseInertiaWorld);
        return 1f / body.Mass + Vector3.Dot(Vector3.Cross(turned, arm), direction);
    }

    private static float Square(float value, float limit) => limit <= 0f ? (value == 0f ? 0f : float.PositiveInfinity) : value * value / (limit * limit);

    private static float WrapAngle(float radians)
    {
        const float turn = 2f * MathF.PI;
        radians %= turn;
        return radians < 0f ? radians + turn : radians;
    }
}
