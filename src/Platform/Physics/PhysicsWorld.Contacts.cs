using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<ContactChange> _contactChanges = new();

    private readonly record struct ContactChange(bool Begin, ulong ShapeA, ulong ShapeB, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);

    /// <summary>Listens for contact pairs of a body beginning and ending; each pair is heard once, from its first body.</summary>
    private void WatchContacts(JBody native)
    {
        native.BeginCollide += arbiter => { if (arbiter.Body1 == native) RecordContact(true, arbiter); };
        native.EndCollide += arbiter => { if (arbiter.Body1 == native) RecordContact(false, arbiter); };
    }

    private void RecordContact(bool begin, Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        Vector3 point = Vector3.Zero, normal = Vector3.Zero, relative = Vector3.Zero;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        if (begin && (data.UsageMask & ContactData.MaskContact0) != 0)
        {
            ref var contact = ref data.Contact0;
            point = (Vector3)b1.Position + (Vector3)contact.RelativePosition1;
            normal = contact.Normal;
            Vector3 v1 = (Vector3)b1.Velocity + Vector3.Cross(b1.AngularVelocity, contact.RelativePosition1);
            Vector3 v2 = (Vector3)b2.Velocity + Vector3.Cross(b2.AngularVelocity, contact.RelativePosition2);
            relative = v2 - v1;
        }
        var change = new ContactChange(begin, data.Key.Key1, data.Key.Key2, point, normal, relative);
        lock (_contactChanges) _contactChanges.Add(change);
    }

    /// <summary>
    /// Collision calls after the trigger calls. Each side hears about the other collider; the normal points
    /// from the other collider toward the one hearing, and the relative velocity is the other's minus its own.
    /// </summary>
    private void DeliverCollisionCalls()
    {
        if (_contactChanges.Count == 0) return;
        foreach (var change in _contactChanges)
        {
            if (!_shapes.TryGetValue(change.ShapeA, out var a) || !_shapes.TryGetValue(change.ShapeB, out var b)) continue;
            SendCollision(change.Begin, a, new Collision(b.Collider, change.Point, -change.Normal, change.RelativeVelocity));
            SendCollision(change.Begin, b, new Collision(a.Collider, change.Point, change.Normal, -change.RelativeVelocity));
        }
        _contactChanges.Clear();
    }

    private void SendCollision(bool begin, ColliderRegistration side, Collision collision)
    {
        if (!side.Live) return;
        var target = side.Collider.SceneObject;
        _calls.Send(target, begin, collision);
        if (side.Owner is { } body && body.SceneObject != target) _calls.Send(body.SceneObject, begin, collision);
    }
}
