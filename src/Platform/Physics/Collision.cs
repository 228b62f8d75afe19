using System.Numerics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// What a collision call receives: the other collider and where the two touched. Collision enter calls come
/// after the physics step in which two solid colliders begin to touch, exit calls after the step in which they
/// part; a collider switched off while touching is simply gone, with no exit call.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 contactPoint, Vector3 contactNormal, Vector3 relativeVelocity)
    {
        Collider = collider;
        ContactPoint = contactPoint;
        ContactNormal = contactNormal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>World point of first contact; zero in exit calls.</summary>
    public Vector3 ContactPoint { get; }

    /// <summary>Unit normal pointing from the other collider toward the one that hears the call; zero in exit calls.</summary>
    public Vector3 ContactNormal { get; }

    /// <summary>The other's velocity minus the hearer's at the contact, metres per second; zero in exit calls.</summary>
    public Vector3 RelativeVelocity { get; }
}
