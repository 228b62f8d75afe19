using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

/// <summary>What the physics world keeps for one enabled collider: where its shape lives and how it was last placed.</summary>
internal sealed class ColliderRegistration
{
    public ColliderRegistration(PhysicsWorld world, Collider collider, int order)
    {
        World = world;
        Collider = collider;
        Order = order;
    }

    public PhysicsWorld World { get; }
    public Collider Collider { get; }

    /// <summary>Enable order; queries and calls list colliders by it.</summary>
    public int Order { get; }

    /// <summary>False once the collider has left the world; calls still queued for it are dropped.</summary>
    public bool Live { get; set; } = true;

    /// <summary>Whether the shape is currently built (as a solid shape or as a trigger).</summary>
    public bool Built { get; set; }

    public bool BuiltAsTrigger { get; set; }

    /// <summary>The body whose shape this is; null for scenery.</summary>
    public RigidBody? Owner { get; set; }

    /// <summary>The geometry at the scale it was built for.</summary>
    public RigidBodyShape? BaseShape { get; set; }

    /// <summary>The shape attached to a simulated body (the geometry itself, or wrapped to sit off the body's centre).</summary>
    public RigidBodyShape? AttachedShape { get; set; }

    /// <summary>The fixed body that carries a scenery collider's shape.</summary>
    public JBody? SceneryBody { get; set; }

    public TriggerProxy? Trigger { get; set; }

    public Vector3 BuiltScale { get; set; }

    public int SeenVersion { get; set; } = -1;

    /// <summary>Shape pose in the owner's simulation frame (origin at its centre of mass).</summary>
    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public bool OnOwnerObject => Owner is not null && Owner.SceneObject == Collider.SceneObject;
}
