using System.Numerics;
using Platform.Objects;

namespace Platform.Physics;

/// <summary>What a collision call receives: the other collider and where the two touched.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 contactPoint, Vector3 contactNormal, Vector3 relativeVelocity)
    {
        Collider = collider;
        ContactPoint = contactPoint;
        ContactNormal = contactNormal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Vector3 ContactPoint { get; }
    public Vector3 ContactNormal { get; }
    public Vector3 RelativeVelocity { get; }
}
