/*
 * Turns the registered bodies, colliders and wheels into native shapes, bodies and tree proxies.
 * ResolveStructure is the entry point and does nothing unless _structureDirty is set; it settles
 * the body hierarchy, then colliders, then wheels, then body layout and mass. A built collider
 * takes one of three forms: a trigger proxy in the tree, a shape on its owner body, or a static
 * body of its own when nothing above it is a body. Build only lists a solid collider on its owner,
 * and LayOut attaches it later, because the automatic centre of mass depends on all the body's
 * colliders. Unbuild undoes each form, and Reshape swaps the geometry while keeping the
 * registration.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Takes in what was enabled, moved between bodies or changed since the last call.</summary>
    internal void ResolveStructure()
    {
        if (!_structureDirty) return;
        // Cleared before the work, because Unbuild can set it again when a collider leaves a body;
        // the next call then makes one more pass.
        _structureDirty = false;
        ResolveHierarchy();
        foreach (var reg in _colliders)
        {
            var collider = reg.Collider;
            var owner = OwnerOf(collider.SceneObject);
            if (!reg.Built) Build(reg, owner);
            else if (owner != reg.Owner || collider.IsTrigger != reg.BuiltAsTrigger)
            {
                // Changing owner or trigger state means a full rebuild. The pairs are dropped, so
                // a volume that still holds the collider after the next step reports Enter, not
                // Stay.
                Unbuild(reg, dropPairs: true);
                Build(reg, owner);
            }
            else if (collider.Changed) Reshape(reg);
            // Reset on each path, since a fresh Build has also read the current size and scale.
            collider.Changed = false;
        }
        ResolveWheels();
        foreach (var body in _bodies)
        {
            // LayOut sets MassDirty, so the mass is taken right after it in the same pass. Both
            // must follow the collider loop, which completes body.Colliders.
            if (body.ShapesDirty) LayOut(body);
            if (body.MassDirty) TakeMass(body);
        }
    }

    /// <summary>The nearest enabled body of this world at or above <paramref name="o"/>.</summary>
    private RigidBody? OwnerOf(Objects.SceneObject? o)
    {
        var body = RigidBody.NearestAbove(o);
        // A nearest body that belongs to another world counts as no owner; the search does not go
        // on above it.
        return body is not null && body.World == this ? body : null;
    }

    private void ResolveHierarchy()
    {
        _nestedBodies.Clear();
        foreach (var body in _bodies)
        {
            body.ParentBody = OwnerOf(body.SceneObject.Parent);
            int depth = 0;
            for (var p = body.ParentBody; p is not null; p = p.ParentBody) depth++;
            body.Depth = depth;
            if (depth > 0) _nestedBodies.Add(body);
        }
        _nestedBodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    private void ResolveWheels()
    {
        foreach (var wheel in _wheels)
        {
            var owner = OwnerOf(wheel.SceneObject);
            if (owner == wheel.Owner) continue;
            if (wheel.Owner is { } old)
            {
                // Leaving the old body before joining the new one keeps a wheel in at most one
                // Wheels list.
                old.Wheels.Remove(wheel);
                if (old.Wheels.Count == 0) _vehicles.Remove(old);
                old.ApplySleeping();
            }
            wheel.Owner = owner;
            if (owner is null) continue;
            owner.Wheels.Add(wheel);
            // A body with four wheels must be listed once; a second entry would push it twice in
            // each substep.
            if (!_vehicles.Contains(owner)) _vehicles.Add(owner);
            owner.ApplySleeping();
        }
    }

    private void Build(ColliderRegistration reg, RigidBody? owner)
    {
        var collider = reg.Collider;
        reg.Owner = owner;
        // Kept because AutomaticCenterOfMass computes the volume at the scale the shape was built
        // with.
        reg.BuiltScale = collider.Transform.LossyScale;
        reg.BaseShape = collider.CreateShape(reg.BuiltScale);
        reg.SeenVersion = collider.Transform.Version;
        reg.Built = true;
        reg.BuiltAsTrigger = collider.IsTrigger;
        if (collider.IsTrigger)
        {
            var proxy = new TriggerProxy(reg, reg.BaseShape);
            // Placed before it joins the tree, so that it is inserted where the collider really
            // is.
            proxy.Place(collider.WorldCenter, collider.WorldShapeRotation);
            reg.Trigger = proxy;
            _world.DynamicTree.AddProxy(proxy, active: true);
            // ResolveTriggers walks this list in order, so a rebuilt older trigger has to return
            // to its old place.
            InsertByOrder(_triggers, proxy);
        }
        else if (owner is not null)
        {
            // No native shape yet: ShapesDirty makes LayOut attach it.
            owner.Colliders.Add(reg);
            owner.ShapesDirty = true;
        }
        else
        {
            // A solid collider with no body above it becomes scenery, a static native body whose
            // position is the collider's own centre, so the base shape needs no offset.
            var scenery = _world.CreateRigidBody();
            scenery.Tag = reg;
            scenery.AddShape(reg.BaseShape, MassInertiaUpdateMode.Preserve);
            scenery.Position = collider.WorldCenter;
            scenery.Orientation = collider.WorldShapeRotation;
            scenery.MotionType = MotionType.Static;
            scenery.Friction = collider.Friction;
            scenery.Restitution = collider.Bounciness;
            reg.SceneryBody = scenery;
            reg.AttachedShape = reg.BaseShape;
            _shapes[reg.BaseShape.ShapeId] = reg;
            WatchContacts(scenery);
        }
    }

    private void Unbuild(ColliderRegistration reg, bool dropPairs)
    {
        if (!reg.Built) return;
        // Must run while reg.Trigger is still set, since the volume's own Inside list is emptied
        // through it.
        if (dropPairs) DropPairs(reg);
        if (reg.Trigger is { } proxy)
        {
            _world.DynamicTree.RemoveProxy(proxy);
            _triggers.Remove(proxy);
            reg.Trigger = null;
        }
        if (reg.SceneryBody is { } scenery)
        {
            _world.Remove(scenery);
            reg.SceneryBody = null;
        }
        else if (reg.AttachedShape is { } shape && reg.Owner?.Native is { } native)
        {
            native.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        // AttachedShape may be a wrapper with an id of its own, so the entry is removed by that
        // shape and not by BaseShape.
        if (reg.AttachedShape is { } attached) _shapes.Remove(attached.ShapeId);
        if (reg.Owner is { } owner && !reg.BuiltAsTrigger)
        {
            owner.Colliders.Remove(reg);
            owner.ShapesDirty = true;
            _structureDirty = true;
        }
        reg.AttachedShape = null;
        reg.BaseShape = null;
        reg.Owner = null;
        reg.Built = false;
    }

    /// <summary>New geometry after a size, centre or scale change; overlaps in progress carry on.</summary>
    private void Reshape(ColliderRegistration reg)
    {
        var collider = reg.Collider;
        reg.BuiltScale = collider.Transform.LossyScale;
        reg.BaseShape = collider.CreateShape(reg.BuiltScale);
        // Inside lists hold registrations, not shapes, so replacing the shape leaves running
        // overlaps alone. The trigger is marked as moved so that it is checked against sleeping
        // bodies too.
        if (reg.Trigger is { } proxy)
        {
            proxy.Reshape(reg.BaseShape);
            proxy.Place(collider.WorldCenter, collider.WorldShapeRotation);
            Activate(proxy);
        }
        else if (reg.SceneryBody is { } scenery)
        {
            _shapes.Remove(reg.AttachedShape!.ShapeId);
            scenery.ClearShapes(MassInertiaUpdateMode.Preserve);
            scenery.AddShape(reg.BaseShape, MassInertiaUpdateMode.Preserve);
            scenery.Position = collider.WorldCenter;
            scenery.Orientation = collider.WorldShapeRotation;
            scenery.Friction = collider.Friction;
            scenery.Restitution = collider.Bounciness;
            reg.AttachedShape = reg.BaseShape;
            _shapes[reg.BaseShape.ShapeId] = reg;
        }
        else if (reg.Owner is { } owner) owner.ShapesDirty = true;
    }

    /// <summary>Attaches the body's solid colliders around its centre of mass.</summary>
    private void LayOut(RigidBody body)
    {
        var native = body.Native!;
        body.ShapesDirty = false;
        // Old shapes come off first, because their offsets were measured from the previous centre
        // of mass. Preserve leaves the mass alone until TakeMass.
        foreach (var reg in body.Colliders)
        {
            if (reg.AttachedShape is null) continue;
            native.RemoveShape(reg.AttachedShape, MassInertiaUpdateMode.Preserve);
            _shapes.Remove(reg.AttachedShape.ShapeId);
            reg.AttachedShape = null;
        }
        if (!body.HasExplicitCenterOfMass) body.SetAutomaticCenterOfMass(AutomaticCenterOfMass(body));
        var transform = body.Transform;
        Vector3 center = transform.TransformPoint(body.CenterOfMass);
        Quaternion rotation = transform.Rotation;
        native.Position = center;
        native.Orientation = rotation;
        float friction = 0f, bounce = 0f;
        foreach (var reg in body.Colliders)
        {
            var collider = reg.Collider;
            var inverse = Quaternion.Inverse(rotation);
            // The offset from the centre of mass, turned into the body's axes. With the centre at
            // (2, 0, 0), a collider at (3, 0, 0) and the body turned 90 degrees about Y, the world
            // offset (1, 0, 0) becomes (0, 0, 1).
            reg.LocalPosition = Vector3.Transform(collider.WorldCenter - center, inverse);
            reg.LocalRotation = Quaternion.Normalize(inverse * collider.WorldShapeRotation);
            reg.AttachedShape = Placed(reg);
            native.AddShape(reg.AttachedShape, MassInertiaUpdateMode.Preserve);
            _shapes[reg.AttachedShape.ShapeId] = reg;
            friction += collider.Friction;
            bounce = MathF.Max(bounce, collider.Bounciness);
        }
        // Friction is the average and bounciness the highest: frictions 0.2 and 0.6 give 0.4,
        // bounciness 0 and 0.5 gives 0.5. A body without colliders gets friction 0.6 and no
        // bounce.
        native.Friction = body.Colliders.Count > 0 ? friction / body.Colliders.Count : 0.6f;
        native.Restitution = bounce;
        body.MassDirty = true;
        body.SeenVersion = transform.Version;
    }

    private static RigidBodyShape Placed(ColliderRegistration reg)
    {
        var shape = reg.BaseShape!;
        // Within 0.01 mm and about 0.16 degrees of the body's own frame, the shape is used without
        // a wrapper. The absolute value matters because a quaternion and its negative are the same
        // rotation.
        if (reg.LocalPosition.LengthSquared() < 1e-10f && MathF.Abs(reg.LocalRotation.W) > 1f - 1e-6f) return shape;
        return new TransformedShape(shape, reg.LocalPosition, JMatrix.CreateFromQuaternion(reg.LocalRotation));
    }

    /// <summary>
    /// Averages the collider centres weighted by volume, then converts to the body's local space.
    /// Volume 1 at x = 0 and volume 3 at x = 4 give x = 3. With no volume at all the result is the
    /// body's origin.
    /// </summary>
    private static Vector3 AutomaticCenterOfMass(RigidBody body)
    {
        float total = 0f;
        Vector3 sum = Vector3.Zero;
        foreach (var reg in body.Colliders)
        {
            float volume = reg.Collider.Volume(reg.BuiltScale);
            sum += reg.Collider.WorldCenter * volume;
            total += volume;
        }
        return total > 0f ? body.Transform.InverseTransformPoint(sum / total) : Vector3.Zero;
    }

    private static void TakeMass(RigidBody body)
    {
        body.MassDirty = false;
        body.Native!.SetMassInertia(body.Mass);
    }

    /// <summary>
    /// Searches from the end, where a newly enabled collider belongs. Inserting order 5 into 1, 4,
    /// 7 steps past 7 and lands at index 2.
    /// </summary>
    private static void InsertByOrder(List<TriggerProxy> list, TriggerProxy proxy)
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].Owner.Order > proxy.Owner.Order) i--;
        list.Insert(i, proxy);
    }
}
