/*
 * Keeps the lists of bodies, colliders and wheels that take part in this world. Adding a collider
 * or wheel only records it and sets _structureDirty; its owner and shape are worked out by the
 * next ResolveStructure. Adding a body also creates its native body at once. Removal takes effect
 * immediately, so nothing native outlives the component's registration. Adding something already
 * registered, or removing something that belongs to another world, does nothing.
 */
namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> _bodies = new();
    /// <summary>
    /// Bodies that have another body above them, sorted by Depth with the smallest first; refilled
    /// by ResolveHierarchy.
    /// </summary>
    private readonly List<RigidBody> _nestedBodies = new();
    private readonly List<ColliderRegistration> _colliders = new();
    private readonly List<WheelCollider> _wheels = new();
    /// <summary>
    /// Bodies with at least one wheel, each listed once; only these are visited in a substep.
    /// </summary>
    private readonly List<RigidBody> _vehicles = new();
    /// <summary>
    /// Finds the registration for an attached solid shape by its ShapeId. Each attach and detach
    /// must update it, because queries, wheel rays and the broad-phase filter look shapes up here.
    /// </summary>
    private readonly Dictionary<ulong, ColliderRegistration> _shapes = new();
    private bool _structureDirty;
    /// <summary>
    /// Not lowered on removal, so a collider that is disabled and enabled again moves to the end of
    /// the order.
    /// </summary>
    private int _nextOrder;

    /// <summary>Called when a rigid body is enabled.</summary>
    internal void Add(RigidBody body)
    {
        if (body.World is not null) return;
        body.World = this;
        _bodies.Add(body);
        var native = _world.CreateRigidBody();
        native.Tag = body;
        body.Native = native;
        // The native position is the centre of mass, not the transform's origin. LayOut sets it
        // again once the colliders are known.
        native.Position = body.WorldCenterOfMass;
        native.Orientation = body.Transform.Rotation;
        native.AffectedByGravity = body.UseGravity;
        body.ApplyDamping();
        body.ApplySleeping();
        body.ApplyMotionType();
        body.TakePendingVelocities();
        body.SeenVersion = body.Transform.Version;
        // Makes LayOut run even for a body without colliders, which in turn marks the mass to be
        // taken.
        body.ShapesDirty = true;
        WatchContacts(native);
        _structureDirty = true;
    }

    /// <summary>Called when a rigid body is disabled or destroyed: its colliders join whatever is above it.</summary>
    internal void Remove(RigidBody body)
    {
        if (body.World != this) return;
        // Unbuild removes the entry from body.Colliders, hence the copy. It also detaches the
        // shape through the owner's Native, so this must come before Native is cleared.
        foreach (var reg in body.Colliders.ToArray()) Unbuild(reg, dropPairs: true);
        body.Colliders.Clear();
        foreach (var wheel in body.Wheels) wheel.Owner = null;
        body.Wheels.Clear();
        _vehicles.Remove(body);
        _world.Remove(body.Native!);
        body.Native = null;
        body.World = null;
        body.ParentBody = null;
        body.ClearForces();
        _bodies.Remove(body);
        _nestedBodies.Remove(body);
        // Triggers carried by the body rebuild as well.
        foreach (var reg in _colliders)
            if (reg.Owner == body) Unbuild(reg, dropPairs: true);
        _structureDirty = true;
    }

    /// <summary>Called when a collider is enabled.</summary>
    internal void Add(Collider collider)
    {
        if (collider.Registration is not null) return;
        var reg = new ColliderRegistration(this, collider, _nextOrder++);
        collider.Registration = reg;
        _colliders.Add(reg);
        _structureDirty = true;
    }

    /// <summary>Called when a collider is disabled, deactivated or destroyed: it is gone at once, with no exit calls.</summary>
    internal void Remove(Collider collider)
    {
        if (collider.Registration is not { } reg || reg.World != this) return;
        Unbuild(reg, dropPairs: true);
        // Trigger calls already queued for this collider are skipped on delivery once Live is
        // false.
        reg.Live = false;
        collider.Registration = null;
        _colliders.Remove(reg);
    }

    internal void Add(WheelCollider wheel)
    {
        if (wheel.World is not null) return;
        wheel.World = this;
        _wheels.Add(wheel);
        _structureDirty = true;
    }

    internal void Remove(WheelCollider wheel)
    {
        if (wheel.World != this) return;
        if (wheel.Owner is { } owner)
        {
            owner.Wheels.Remove(wheel);
            if (owner.Wheels.Count == 0) _vehicles.Remove(owner);
            owner.ApplySleeping();
        }
        wheel.Owner = null;
        wheel.World = null;
        _wheels.Remove(wheel);
    }
}
