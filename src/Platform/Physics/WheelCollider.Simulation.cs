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

    // One substep's tyre solution: frame, limits and the impulses gathered over the iterations.
    private bool _gripping;
    private float _load;
    private Vector3 _rolling;
    private Vector3 _across;
    private Vector3 _at;
    private float _massAlong;
    private float _massAcross;
    private float _drive;
    private float _brakeCapacity;
    private float _brake;
    private float _side;
    private float _appliedAlong;
    private float _appliedAcross;
    private float _firstAlong;
    private float _firstAcross;
    private float _deltaAlong;
    private float _deltaAcross;
    private bool _sliding;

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

    /// <summary>First part of a substep: casts the suspension ray. Returns whether the wheel touches ground.</summary>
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
        _gripping = false;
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

    /// <summary>
    /// Second part of a substep: the spring and damper push the body, and the tyre's frame and limits are set
    /// up for the grip iterations. Returns the suspension impulse, applied by the caller once every wheel of the
    /// machine has worked out its own, so none goes first.
    /// </summary>
    internal Vector3 Suspend(JBody body, float substepSeconds, int groundedWheels)
    {
        float h = substepSeconds;
        if (!_grounded || body.MotionType != MotionType.Dynamic) return Vector3.Zero;
        Vector3 center = body.Position;
        float share = 1f / groundedWheels;
        float massUp = share / InverseMassAlong(body, _point - center, _up);
        float rate = _wasGrounded ? (_compression - _lastCompression) / h : 0f;
        float damper = MathF.Min(_damper, massUp / h);
        float rest = (1f - _targetPosition) * _suspensionDistance;
        float force = _spring * (_compression - rest) + damper * rate;
        if (_compression > _suspensionDistance)
        {
            // Bottomed out: the rim stops the body from closing in further.
            float closing = Vector3.Dot(VelocityAt(body, _point) - GroundVelocityAt(_point), _up);
            if (closing < 0f) force -= closing * massUp / h;
        }
        force = MathF.Max(0f, force);
        _load = force * h;
        _hit = new WheelHit(_hit.Collider, _point, _normal, _forward, Vector3.Cross(_normal, _forward), force, _forwardSlip, _sidewaysSlip);

        Vector3 rolling = _forward - _normal * Vector3.Dot(_forward, _normal);
        if (rolling.LengthSquared() < 1e-8f) return _up * _load;
        _rolling = Vector3.Normalize(rolling);
        _across = Vector3.Cross(_normal, _rolling);
        // Tyre forces act partway up toward the centre of mass, which keeps tall machines on their wheels in turns.
        _at = _point + _up * (_tireForceHeight * Vector3.Dot(center - _point, _up));
        _massAlong = 1f / InverseMassAlong(body, _at - center, _rolling);
        _massAcross = 1f / InverseMassAlong(body, _at - center, _across);
        _drive = _motorTorque / _radius * h;
        _brakeCapacity = _brakeTorque / _radius * h;
        _brake = _side = _appliedAlong = _appliedAcross = 0f;
        _sliding = false;
        _gripping = true;
        return _up * _load;
    }

    internal Vector3 SuspensionPoint => _point;

    /// <summary>
    /// One grip iteration: the brake and the sideways grip each aim to stop the tyre sliding by the end of the
    /// substep (gravity included, so a braked machine holds on a slope), within the brake's torque and the tyre's
    /// friction ellipse. Every wheel of the machine works from the same velocities; the caller then applies all.
    /// </summary>
    internal void SolveGrip(JBody body, Vector3 gravityStep, int groundedWheels, int brakedWheels, bool first)
    {
        if (!_gripping) return;
        Vector3 velocity = VelocityAt(body, _at) - GroundVelocityAt(_point) + gravityStep;
        float along = Vector3.Dot(velocity, _rolling);
        float across = Vector3.Dot(velocity, _across);
        if (first)
        {
            _firstAlong = along;
            _firstAcross = across;
        }
        _side -= across * _massAcross / groundedWheels;
        if (_brakeCapacity > 0f)
        {
            // The braked wheels share stopping the machine, and hold against their own motor torque too.
            float target = _brake - along * _massAlong / Math.Max(brakedWheels, 1) - (first ? _drive : 0f);
            _brake = Math.Clamp(target, -_brakeCapacity, _brakeCapacity);
        }
        float wantAlong = _drive + _brake;
        float wantAcross = _side;
        float forwardLimit = ForwardFriction.Evaluate(_forwardSlip) * _load;
        float sideLimit = SidewaysFriction.Evaluate(_sidewaysSlip) * _load;
        float excess = Square(wantAlong, forwardLimit) + Square(wantAcross, sideLimit);
        _sliding = excess > 1f;
        if (_sliding)
        {
            float scale = 1f / MathF.Sqrt(excess);
            wantAlong *= scale;
            wantAcross *= scale;
        }
        _deltaAlong = wantAlong - _appliedAlong;
        _deltaAcross = wantAcross - _appliedAcross;
        _appliedAlong = wantAlong;
        _appliedAcross = wantAcross;
    }

    /// <summary>The part of the tyre impulse the last iteration added.</summary>
    internal void ApplyGrip(JBody body)
    {
        if (!_gripping || (_deltaAlong == 0f && _deltaAcross == 0f)) return;
        Apply(body, _rolling * _deltaAlong + _across * _deltaAcross, _at);
    }

    /// <summary>End of a substep: slip, spin and the contact report.</summary>
    internal void Finish(float substepSeconds)
    {
        if (!_gripping)
        {
            SpinFreely(substepSeconds);
            return;
        }
        bool brakeHolds = _brakeTorque > 0f && MathF.Abs(_brake) < _brakeCapacity * 0.999f;
        bool locked = _sliding && brakeHolds;
        _sidewaysSlip = MathF.Abs(_firstAcross);
        _forwardSlip = _sliding ? (locked ? MathF.Abs(_firstAlong) : MathF.Abs(_drive + _brake - _appliedAlong) / _massAlong) : 0f;
        _spinRadiansPerSecond = locked ? 0f : _firstAlong / _radius;
        _spinAngleRadians = WrapAngle(_spinAngleRadians + _spinRadiansPerSecond * substepSeconds);
        _hit = new WheelHit(_hit.Collider, _point, _normal, _rolling, _across, _hit.Force, _forwardSlip, _sidewaysSlip);
    }

    /// <summary>Pushes the body, and a dynamic body the wheel stands on the other way.</summary>
    internal void Apply(JBody body, Vector3 impulse, Vector3 at)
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
