using System.Numerics;
using Jitter2.LinearMath;

namespace Platform.Physics;

public sealed partial class RigidBody
{
    private Vector3 _force;
    private Vector3 _torque;
    private readonly List<(Vector3 Force, Vector3 Point)> _pointForces = new();

    /// <summary>Adds a force in newtons through the centre of mass, acting over the next physics step (none on a kinematic body).</summary>
    public void AddForce(Vector3 forceNewtons) => _force += PhysicsChecks.Finite(forceNewtons, nameof(forceNewtons));

    /// <summary>Adds a force in newtons at a world point, acting over the next physics step.</summary>
    public void AddForceAtPosition(Vector3 forceNewtons, Vector3 worldPoint)
        => _pointForces.Add((PhysicsChecks.Finite(forceNewtons, nameof(forceNewtons)), PhysicsChecks.Finite(worldPoint, nameof(worldPoint))));

    /// <summary>Adds a torque in newton metres about world axes, acting over the next physics step.</summary>
    public void AddTorque(Vector3 torqueNewtonMetres) => _torque += PhysicsChecks.Finite(torqueNewtonMetres, nameof(torqueNewtonMetres));

    /// <summary>Changes the velocity at once by an impulse in newton seconds through the centre of mass.</summary>
    public void AddImpulse(Vector3 impulseNewtonSeconds)
    {
        PhysicsChecks.Finite(impulseNewtonSeconds, nameof(impulseNewtonSeconds));
        if (Native is null) _pendingVelocity += impulseNewtonSeconds / _mass;
        else if (!_isKinematic) Native.ApplyImpulse(impulseNewtonSeconds);
    }

    /// <summary>Changes the velocity and spin at once by an impulse in newton seconds at a world point.</summary>
    public void AddImpulseAtPosition(Vector3 impulseNewtonSeconds, Vector3 worldPoint)
    {
        PhysicsChecks.Finite(impulseNewtonSeconds, nameof(impulseNewtonSeconds));
        PhysicsChecks.Finite(worldPoint, nameof(worldPoint));
        if (Native is null) _pendingVelocity += impulseNewtonSeconds / _mass;
        else if (!_isKinematic)
        {
            JVector impulse = impulseNewtonSeconds, point = worldPoint;
            Native.ApplyImpulse(impulse, point);
        }
    }

    /// <summary>Turns the forces gathered since the last step into impulses over one step (the step's own force call lags a step).</summary>
    internal void ApplyForces(float stepSeconds)
    {
        if (Native is null || (_force == Vector3.Zero && _torque == Vector3.Zero && _pointForces.Count == 0)) return;
        if (_isKinematic)
        {
            ClearForces();
            return;
        }
        if (_force != Vector3.Zero) Native.ApplyImpulse(_force * stepSeconds);
        foreach (var (force, at) in _pointForces)
        {
            JVector impulse = force * stepSeconds, point = at;
            Native.ApplyImpulse(impulse, point);
        }
        if (_torque != Vector3.Zero)
        {
            var angular = JVector.Transform(_torque * stepSeconds, Native.Data.InverseInertiaWorld);
            Native.AngularVelocity += angular;
        }
        ClearForces();
    }

    internal void ClearForces()
    {
        _force = _torque = Vector3.Zero;
        _pointForces.Clear();
    }
}
