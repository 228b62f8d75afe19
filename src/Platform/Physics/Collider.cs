using System.Numerics;
using Jitter2.Collision.Shapes;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// A shape on a scene object that takes part in collisions, or only reports overlaps when it is a trigger.
/// It moves with the nearest enabled <see cref="RigidBody"/> at or above its object; without one it is scenery.
/// Property changes take effect at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    private float _friction = 0.6f;
    private float _bounciness;

    /// <summary>A trigger pushes nothing; it reports bodies entering, staying in and leaving it.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; MarkChanged(); } }
    }

    /// <summary>Centre of the shape in the object's local space, in metres before the object's scale.</summary>
    public Vector3 Center
    {
        get => _center;
        set { if (_center != value) { _center = value; MarkChanged(); } }
    }

    /// <summary>Coefficient of friction (0 slides freely); a body uses the mean of its colliders.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = PhysicsChecks.NonNegative(value, nameof(Friction)); MarkChanged(); }
    }

    /// <summary>Restitution from 0 (no bounce) to 1; a body uses the largest of its colliders.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = PhysicsChecks.InRange(value, 0f, 1f, nameof(Bounciness)); MarkChanged(); }
    }

    public string Tag => SceneObject.Tag;

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>The rigid body this collider moves with: the nearest enabled one at or above its object; null for scenery.</summary>
    public RigidBody? AttachedRigidBody => IsActiveAndEnabled ? RigidBody.NearestAbove(SceneObject) : null;

    /// <summary>Registers the shape with the physics world; it takes part from the next physics step.</summary>
    public sealed override void OnEnable() => Engine.Physics.Add(this);

    /// <summary>Takes the shape out at once: overlaps it had end without exit calls.</summary>
    public sealed override void OnDisable() => Engine.Physics.Remove(this);

    /// <summary>Builds the shape at the object's world scale, in the shape's own frame (see <see cref="ShapeRotation"/>).</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Volume in cubic metres at the given scale; weighs the automatic centre of mass.</summary>
    internal abstract float Volume(Vector3 scale);

    /// <summary>Turn from the object's axes to the shape's own axes (capsules lie along their direction).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Called when a property of the shape changed.</summary>
    protected void MarkChanged()
    {
        Changed = true;
        if (Registration is not null) Registration.World.MarkStructureDirty();
    }

    /// <summary>Set while the collider is in a physics world.</summary>
    internal ColliderRegistration? Registration { get; set; }

    internal bool Changed { get; set; }

    internal Vector3 WorldCenter => Transform.TransformPoint(_center);

    internal Quaternion WorldShapeRotation => Quaternion.Normalize(Transform.Rotation * ShapeRotation);
}
