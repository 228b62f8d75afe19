/*
 * Answers sphere-overlap and ray questions against the Jitter collision tree. Both kinds of query
 * check their arguments, then call ResolveStructure so that colliders enabled since the last step
 * are already in the tree. What the tree returns is mapped back to a Collider through _shapes for
 * solid shapes, or through the proxy's owner for triggers. The overlap works in two stages,
 * bounding boxes first and an exact shape test second, while the ray uses the tree's own cast. The
 * scratch lists belong to the world and are shared between calls, so two overlap queries must not
 * run at the same time.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<Collider> _overlaps = new();

    /// <summary>
    /// Every enabled collider that overlaps the ball, in the order the colliders were enabled (oldest first).
    /// Triggers are included unless <paramref name="includeTriggers"/> is false. Radius in metres.
    /// </summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, bool includeTriggers = true)
    {
        OverlapSphere(center, radius, _overlaps, includeTriggers);
        var result = _overlaps.ToArray();
        _overlaps.Clear();
        return result;
    }

    /// <summary>As <see cref="OverlapSphere(Vector3, float, bool)"/>, filling <paramref name="results"/> (cleared first) without allocating.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true)
    {
        PhysicsChecks.Finite(center, nameof(center));
        PhysicsChecks.NonNegative(radius, nameof(radius));
        results.Clear();
        ResolveStructure();
        // A radius of 0 passes the check above and is raised to the smallest shape size, so a
        // point query still tests a ball with some extent.
        float r = MathF.Max(radius, ShapeSizes.Smallest);
        JVector c = center;
        var box = new JBoundingBox(c - new JVector(r), c + new JVector(r));
        _candidates.Clear();
        // This compares boxes only, so a shape near a corner of the box can be listed without
        // touching the ball; the loop below decides.
        _world.DynamicTree.Query(_candidates, box);
        var ball = SupportPrimitives.CreateSphere(r);
        var identity = JQuaternion.Identity;
        foreach (var proxy in _candidates)
        {
            if (proxy is RigidBodyShape shape)
            {
                // A shape without an entry in _shapes has no collider to report.
                if (!_shapes.TryGetValue(shape.ShapeId, out var reg)) continue;
                var body = shape.RigidBody;
                if (NarrowPhase.Overlap(ball, shape, identity, body.Orientation, c, body.Position)) results.Add(reg.Collider);
            }
            else if (includeTriggers && proxy is TriggerProxy trigger && trigger.Overlaps(ball, c))
                results.Add(trigger.Owner.Collider);
        }
        _candidates.Clear();
        // The tree gives no useful order. Order is unique per registration, so this sort fully
        // fixes the result.
        results.Sort(static (a, b) => a.Registration!.Order.CompareTo(b.Registration!.Order));
    }

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/> metres. The direction need not
    /// be unit length. A ray that starts inside a collider hits it at distance 0.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = true)
    {
        PhysicsChecks.Finite(origin, nameof(origin));
        PhysicsChecks.Finite(direction, nameof(direction));
        PhysicsChecks.NonNegative(maxDistance, nameof(maxDistance));
        if (direction.LengthSquared() < 1e-12f) throw new ArgumentOutOfRangeException(nameof(direction), direction, "direction must not be zero.");
        ResolveStructure();
        hit = default;
        // With a unit direction, lambda is a distance in metres: direction (0, 0, 5) becomes (0,
        // 0, 1), and lambda 3 means a point 3 m from the origin.
        var unit = Vector3.Normalize(direction);
        DynamicTree.RayCastFilterPre filter = includeTriggers ? AcceptAny : AcceptSolid;
        if (!_world.DynamicTree.RayCast(origin, unit, maxDistance, filter, null, out var proxy, out var normal, out float lambda)) return false;
        var reg = proxy switch
        {
            TriggerProxy trigger => trigger.Owner,
            RigidBodyShape shape when _shapes.TryGetValue(shape.ShapeId, out var found) => found,
            _ => null,
        };
        if (reg is null) return false;
        Vector3 n = normal;
        // A normal of almost no length cannot be normalised, so the reversed ray direction is
        // reported instead.
        hit = new RaycastHit(reg.Collider, origin + unit * lambda, n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -unit, lambda);
        return true;
    }

    private static readonly DynamicTree.RayCastFilterPre AcceptAny = static _ => true;
    /// <summary>
    /// Filtering inside the cast, not afterwards, lets the ray pass through a trigger and still
    /// find the solid shape behind it.
    /// </summary>
    private static readonly DynamicTree.RayCastFilterPre AcceptSolid = static proxy => proxy is RigidBodyShape;
}
