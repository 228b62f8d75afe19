using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

/// <summary>
/// Decides, for every pair of nearby entries in the collision tree, whether the solver sees it. Pairs with a
/// trigger volume are tested for overlap here and always turned away. Runs on worker threads during a step:
/// it only reads state that does not change while stepping.
/// </summary>
internal sealed class PhysicsFilter : IBroadPhaseFilter
{
    private readonly Dictionary<ulong, ColliderRegistration> _shapes;

    public PhysicsFilter(Dictionary<ulong, ColliderRegistration> shapes) => _shapes = shapes;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is RigidBodyShape a)
        {
            if (proxyB is RigidBodyShape b) return Collides(a.RigidBody, b.RigidBody);
            if (proxyB is TriggerProxy tb) Test(tb, a);
            return false;
        }
        if (proxyA is TriggerProxy ta)
        {
            if (proxyB is RigidBodyShape b) Test(ta, b);
            else if (proxyB is TriggerProxy tb) Test(ta, tb);
        }
        return false;
    }

    /// <summary>Trigger calls need a rigid body on at least one side, and none between parts of one machine.</summary>
    public static bool Reports(ColliderRegistration a, ColliderRegistration b)
    {
        var oa = a.Owner;
        var ob = b.Owner;
        if (oa is null) return ob is not null;
        return ob is null || !oa.IsRelatedTo(ob);
    }

    private static bool Collides(JBody x, JBody y)
    {
        if (x.Tag is RigidBody bx && y.Tag is RigidBody by && (bx.ParentBody is not null || by.ParentBody is not null))
            return !bx.IsRelatedTo(by);
        return true;
    }

    private void Test(TriggerProxy trigger, RigidBodyShape shape)
    {
        if (!_shapes.TryGetValue(shape.ShapeId, out var other) || !Reports(trigger.Owner, other)) return;
        if (trigger.Overlaps(shape)) trigger.Record(other);
    }

    private static void Test(TriggerProxy a, TriggerProxy b)
    {
        if (!Reports(a.Owner, b.Owner) || !a.Overlaps(b)) return;
        // A pair of volumes is kept by the one enabled first.
        if (a.Owner.Order < b.Owner.Order) a.Record(b.Owner);
        else b.Record(a.Owner);
    }
}
