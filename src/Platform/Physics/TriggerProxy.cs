using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>
/// A trigger volume's entry in the collision tree. It never reaches the contact solver (the broad-phase filter
/// turns every pair with it away after testing the overlap), so it pushes nothing.
/// </summary>
internal sealed class TriggerProxy : IDynamicTreeProxy, IRayCastable
{
    private RigidBodyShape _shape;
    private JVector _position;
    private JQuaternion _orientation = JQuaternion.Identity;
    private JBoundingBox _box;
    private bool _alignedBox;

    public TriggerProxy(ColliderRegistration owner, RigidBodyShape shape)
    {
        Owner = owner;
        _shape = shape;
    }

    public ColliderRegistration Owner { get; }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => _box;

    /// <summary>Colliders found overlapping during the current step; filled from worker threads.</summary>
    public List<ColliderRegistration> Seen { get; set; } = new();

    /// <summary>Colliders inside after the last step, in enable order.</summary>
    public List<ColliderRegistration> Inside { get; set; } = new();

    /// <summary>Steps since the volume last moved; it stays active in the tree only while it moves.</summary>
    public int StillSteps { get; set; }

    /// <summary>Takes new geometry after a resize; the volume keeps what is inside it.</summary>
    public void Reshape(RigidBodyShape shape) => _shape = shape;

    public void Place(Vector3 position, Quaternion rotation)
    {
        _position = position;
        _orientation = rotation;
        _shape.CalculateBoundingBox(_orientation, _position, out _box);
        _alignedBox = _shape is BoxShape && MathF.Abs(rotation.W) > 1f - 1e-6f;
    }

    public bool Overlaps(RigidBodyShape other)
    {
        // Most volumes are level boxes, and most bodies in them lie wholly inside or wholly outside their bounds.
        var bounds = other.WorldBoundingBox;
        if (JBoundingBox.Disjoint(_box, bounds)) return false;
        if (_alignedBox && JBoundingBox.Contains(_box, bounds)) return true;
        var body = other.RigidBody;
        return NarrowPhase.Overlap(_shape, other, _orientation, body.Orientation, _position, body.Position);
    }

    public bool Overlaps(TriggerProxy other)
        => NarrowPhase.Overlap(_shape, other._shape, _orientation, other._orientation, _position, other._position);

    public bool Overlaps<T>(in T support, in JVector position) where T : ISupportMappable
    {
        var identity = JQuaternion.Identity;
        return NarrowPhase.Overlap(support, _shape, identity, _orientation, position, _position);
    }

    public void Record(ColliderRegistration other)
    {
        lock (Seen) Seen.Add(other);
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
        => NarrowPhase.RayCast(_shape, _orientation, _position, origin, direction, out lambda, out normal);
}
