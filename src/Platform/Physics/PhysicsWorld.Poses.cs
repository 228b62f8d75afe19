/*
 * Carries poses between scene transforms and the simulation on either side of a physics step.
 * PushPoses drives kinematic bodies, places dynamic ones whose transform version changed, and
 * moves shapes of changed colliders, or marks the structure dirty when moving is not enough.
 * PullPoses writes simulated poses back, which raises transform versions too; storing SeenVersion
 * afterwards keeps those writes from passing for moves made by code. A simulated body's origin is
 * its centre of mass, so both directions convert through CenterOfMass.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    // A kinematic jump longer than this in one step is a teleport, not a push.
    private const float TeleportDistanceMetres = 2f;

    private readonly List<RigidBody> _steppedBodies = new();

    /// <summary>Before the step: the simulation takes the poses that code gave transforms.</summary>
    private void PushPoses(float stepSeconds)
    {
        foreach (var body in _bodies)
        {
            var transform = body.Transform;
            int version = transform.Version;
            // Driven on every step, even with an unchanged version: once the target is reached,
            // the velocity of the previous step has to be zeroed or the body would coast on.
            if (body.IsKinematic) Drive(body.Native!, transform.TransformPoint(body.CenterOfMass), transform.Rotation, stepSeconds);
            else if (version != body.SeenVersion)
            {
                body.Native!.Position = transform.TransformPoint(body.CenterOfMass);
                body.Native.Orientation = transform.Rotation;
            }
            body.SeenVersion = version;
        }
        foreach (var reg in _colliders)
        {
            if (!reg.Built) continue;
            var collider = reg.Collider;
            var transform = collider.Transform;
            int version = transform.Version;
            if (version == reg.SeenVersion) continue;
            reg.SeenVersion = version;
            // A shape is built for one scale, so a new scale needs a rebuild rather than a move.
            if (transform.LossyScale != reg.BuiltScale)
            {
                collider.Changed = true;
                _structureDirty = true;
                continue;
            }
            // A collider on a child object can end up under another body or under none, and its
            // shape then sits on the wrong one.
            if (!reg.OnOwnerObject && OwnerOf(collider.SceneObject) != reg.Owner)
            {
                _structureDirty = true;
                continue;
            }
            // A solid collider on its body's own object matches no branch: its shape moves with
            // the body.
            if (reg.Trigger is { } proxy)
            {
                proxy.Place(collider.WorldCenter, collider.WorldShapeRotation);
                proxy.StillSteps = 0;
                _world.DynamicTree.Update(proxy);
            }
            else if (reg.SceneryBody is { } scenery) MoveScenery(scenery, collider, stepSeconds);
            else if (!reg.OnOwnerObject) MovePart(reg);
        }
        foreach (var proxy in _triggers) UpdateActivity(proxy);
    }

    /// <summary>After the step: dynamic bodies' poses go to their transforms, outer bodies before nested ones.</summary>
    private void PullPoses()
    {
        _steppedBodies.Clear();
        foreach (var native in _world.RigidBodies.Active)
            if (native.Tag is RigidBody body && body.ParentBody is null && !body.IsKinematic)
            {
                Write(body);
                body.SeenVersion = body.Transform.Version;
            }
        if (_nestedBodies.Count == 0) return;
        foreach (var body in _nestedBodies)
            if (!body.IsKinematic && body.Native!.IsActive) Write(body);
        // A separate pass, since writing one body also raises the versions of transforms below it.
        // Nested bodies that were not written are included, so being carried along by an outer
        // body does not count as a move.
        foreach (var body in _nestedBodies) body.SeenVersion = body.Transform.Version;
    }

    private void Write(RigidBody body)
    {
        var native = body.Native!;
        var transform = body.Transform;
        // The old pose must be read before it is overwritten; RecordStep receives it as the start
        // of this step's movement.
        Vector3 fromPosition = transform.Position;
        Quaternion fromRotation = transform.Rotation;
        Quaternion rotation = native.Orientation;
        // Leads from the object's origin to its centre of mass in world axes. With a centre of (0,
        // 1, 0), scale 2 and no rotation it is (0, 2, 0), so a native position of (0, 5, 0) puts
        // the transform at (0, 3, 0).
        Vector3 offset = Vector3.Transform(body.CenterOfMass * transform.LossyScale, rotation);
        transform.SetPositionAndRotation((Vector3)native.Position - offset, rotation);
        body.RecordStep(fromPosition, fromRotation, _engine.Time.PhysicsStepCount);
        _steppedBodies.Add(body);
    }

    /// <summary>The bodies the last physics step moved: the ones drawn between steps.</summary>
    internal IReadOnlyList<RigidBody> SteppedBodies => _steppedBodies;

    /// <summary>Gives a kinematic body the velocities that carry it to the target pose over one step.</summary>
    private static void Drive(Jitter2.Dynamics.RigidBody native, Vector3 targetPosition, Quaternion targetRotation, float stepSeconds)
    {
        Vector3 position = native.Position;
        Quaternion rotation = native.Orientation;
        Vector3 move = targetPosition - position;
        var turn = Quaternion.Normalize(targetRotation * Quaternion.Inverse(rotation));
        // A quaternion and its negative are the same rotation; a non-negative W picks the shorter
        // way round, at most half a turn.
        if (turn.W < 0f) turn = -turn;
        // W is the cosine of half the angle, so 0.7071 gives about 90 degrees. Rounding can push W
        // just above 1, where Acos would return NaN.
        float angle = 2f * MathF.Acos(MathF.Min(1f, turn.W));
        if (move.Length() > TeleportDistanceMetres || angle > MathF.PI / 2f)
        {
            native.Position = targetPosition;
            native.Orientation = targetRotation;
            native.Velocity = Vector3.Zero;
            native.AngularVelocity = Vector3.Zero;
            return;
        }
        // Moving 0.1 m in a step of 0.02 s, for example, takes 5 m/s.
        Vector3 velocity = move / stepSeconds;
        Vector3 spin = Vector3.Zero;
        // Near zero the vector part has almost no length, and normalizing it would give a
        // meaningless axis or NaN.
        if (angle > 1e-6f)
        {
            var axis = Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z));
            spin = axis * (angle / stepSeconds);
        }
        if (velocity.LengthSquared() < 1e-12f && spin.LengthSquared() < 1e-12f)
        {
            if (((Vector3)native.Velocity).LengthSquared() > 0f || ((Vector3)native.AngularVelocity).LengthSquared() > 0f)
            {
                native.Velocity = Vector3.Zero;
                native.AngularVelocity = Vector3.Zero;
            }
            return;
        }
        native.Velocity = velocity;
        native.AngularVelocity = spin;
    }

    /// <summary>Scenery that code moves becomes a kinematic body from then on, so it pushes what it meets.</summary>
    private static void MoveScenery(Jitter2.Dynamics.RigidBody scenery, Collider collider, float stepSeconds)
    {
        // The change is one-way here: later moves find the body already kinematic.
        if (scenery.MotionType == MotionType.Static) scenery.MotionType = MotionType.Kinematic;
        Drive(scenery, collider.WorldCenter, collider.WorldShapeRotation, stepSeconds);
    }

    /// <summary>A collider on a child object moved against its body: its shape moves within the body.</summary>
    private void MovePart(ColliderRegistration reg)
    {
        var owner = reg.Owner!;
        var collider = reg.Collider;
        var transform = owner.Transform;
        var inverse = Quaternion.Inverse(transform.Rotation);
        // Offset from the body's centre of mass, turned into the body's axes but left in metres,
        // because the simulation frame has no scale.
        Vector3 local = Vector3.Transform(collider.WorldCenter - transform.TransformPoint(owner.CenterOfMass), inverse);
        Quaternion localRotation = Quaternion.Normalize(inverse * collider.WorldShapeRotation);
        // The version also rises when the body merely carries the child along; the relative pose
        // then stays the same and nothing needs doing. Abs treats a quaternion and its negative as
        // equal.
        if (Vector3.DistanceSquared(local, reg.LocalPosition) < 1e-10f && MathF.Abs(Quaternion.Dot(localRotation, reg.LocalRotation)) > 1f - 1e-7f) return;
        reg.LocalPosition = local;
        reg.LocalRotation = localRotation;
        var native = owner.Native!;
        if (reg.AttachedShape is Jitter2.Collision.Shapes.TransformedShape placed)
        {
            placed.Translation = local;
            placed.Transformation = Jitter2.LinearMath.JMatrix.CreateFromQuaternion(localRotation);
        }
        else
        {
            // Bare geometry cannot hold an offset, so it is swapped for a wrapped shape. The
            // wrapper has its own ShapeId, and _shapes must follow or contacts and trigger tests
            // would no longer find this collider.
            native.RemoveShape(reg.AttachedShape!, MassInertiaUpdateMode.Preserve);
            _shapes.Remove(reg.AttachedShape!.ShapeId);
            reg.AttachedShape = new Jitter2.Collision.Shapes.TransformedShape(reg.BaseShape!, local, Jitter2.LinearMath.JMatrix.CreateFromQuaternion(localRotation));
            native.AddShape(reg.AttachedShape, MassInertiaUpdateMode.Preserve);
            _shapes[reg.AttachedShape.ShapeId] = reg;
        }
        // A sleeping body has to wake to respond to its new outline, and the moved part shifts its
        // mass distribution.
        native.SetActivationState(true);
        owner.RequestMass();
    }
}
