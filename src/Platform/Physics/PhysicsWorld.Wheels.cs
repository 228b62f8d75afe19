/*
 * Applies suspension and grip forces for bodies that have wheels. PrepareWheels runs once before
 * the world steps, and OnPreSubStep then runs in each substep: it senses the ground, applies the
 * springs, solves grip in several passes and finishes each wheel. CastWheelRay looks up the ground
 * in the same collision tree that the queries use.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Entry i belongs to wheel i of the body being handled; refilled for each body.
    /// </summary>
    private readonly List<Vector3> _springs = new();

    private void PrepareWheels()
    {
        foreach (var body in _vehicles)
            foreach (var wheel in body.Wheels) wheel.Prepare();
    }

    // Grip is solved like a contact: a few passes, each wheel working from the velocities the last pass left.
    private const int GripIterations = 4;

    /// <summary>Runs on the stepping thread at the start of every substep: each machine's wheels push it.</summary>
    private void OnPreSubStep(TimeStep step)
    {
        // With a 0.02 s step and 4 substeps this is 0.005 s.
        float seconds = step.SubstepDt;
        foreach (var body in _vehicles)
        {
            var native = body.Native!;
            var wheels = body.Wheels;
            int grounded = 0, braked = 0;
            foreach (var wheel in wheels)
                if (wheel.Sense(native, this))
                {
                    grounded++;
                    if (wheel.BrakeTorque > 0f) braked++;
                }
            // At least 1, so the share count stays usable when all wheels are in the air.
            int sharing = Math.Max(grounded, 1);
            _springs.Clear();
            // All springs are computed before any is applied; otherwise a later wheel would react
            // to the push of an earlier one.
            foreach (var wheel in wheels) _springs.Add(wheel.Suspend(native, seconds, sharing));
            for (int i = 0; i < wheels.Count; i++)
                if (_springs[i] != Vector3.Zero) wheels[i].Apply(native, _springs[i], wheels[i].SuspensionPoint);
            // The velocity gravity adds in this substep: 10 m/s² over 0.005 s is 0.05 m/s.
            Vector3 gravityStep = native.AffectedByGravity ? (Vector3)_world.Gravity * seconds : Vector3.Zero;
            for (int pass = 0; pass < GripIterations; pass++)
            {
                // Each pass solves all wheels before applying any, so wheels in one pass work from
                // the same body velocity.
                foreach (var wheel in wheels) wheel.SolveGrip(native, gravityStep, sharing, braked, pass == 0);
                foreach (var wheel in wheels) wheel.ApplyGrip(native);
            }
            foreach (var wheel in wheels) wheel.Finish(seconds);
        }
    }

    /// <summary>The suspension ray of a wheel: the nearest solid shape not of its own machine.</summary>
    internal bool CastWheelRay(WheelCollider wheel, Vector3 origin, Vector3 direction, float length,
        out JBody? ground, out Vector3 normal, out float distance, out Collider? groundCollider)
    {
        ground = null;
        groundCollider = null;
        // Values for a miss: no ground, normal straight up and the full ray length.
        normal = Vector3.UnitY;
        distance = length;
        if (!_world.DynamicTree.RayCast(origin, direction, length, wheel.RayFilter, null, out var proxy, out var n, out float lambda)) return false;
        if (proxy is not RigidBodyShape shape || !_shapes.TryGetValue(shape.ShapeId, out var reg)) return false;
        ground = shape.RigidBody;
        groundCollider = reg.Collider;
        Vector3 found = n;
        normal = found.LengthSquared() > 1e-12f ? Vector3.Normalize(found) : -direction;
        // Lambda counts in lengths of direction, so the caller must pass a unit vector to get
        // metres.
        distance = lambda;
        return true;
    }
}
