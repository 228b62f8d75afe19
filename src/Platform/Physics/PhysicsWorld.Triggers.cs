namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<ColliderRegistration> ByOrder = static (a, b) => a.Order.CompareTo(b.Order);

    private readonly List<TriggerProxy> _triggers = new();
    private readonly List<(TriggerCall Call, ColliderRegistration Trigger, ColliderRegistration Other)> _triggerCalls = new();
    private List<ColliderRegistration> _scratch = new();

    /// <summary>
    /// After the step: compares what each volume held with what the step found in it. Bodies asleep inside a
    /// volume that does not move are not looked at by the collision tree; they count as still inside. Nor is a
    /// body in the step it wakes, so one that was inside and was not found leaves only if it no longer overlaps.
    /// Calls are queued volume by volume in enable order, and for each volume in the others' enable order.
    /// </summary>
    private void ResolveTriggers()
    {
        var tree = _world.DynamicTree;
        foreach (var proxy in _triggers)
        {
            var seen = proxy.Seen;
            var inside = proxy.Inside;
            if (seen.Count == 0 && inside.Count == 0)
            {
                proxy.StillSteps++;
                continue;
            }
            if (seen.Count > 1) SortUnique(seen);
            bool proxyActive = tree.IsActive(proxy);
            var next = _scratch;
            int i = 0, j = 0;
            while (i < inside.Count || j < seen.Count)
            {
                var was = i < inside.Count ? inside[i] : null;
                var now = j < seen.Count ? seen[j] : null;
                if (now is null || (was is not null && was.Order < now.Order))
                {
                    if ((!proxyActive && !IsActiveInTree(was!)) || StillOverlaps(proxy, was!))
                    {
                        next.Add(was!);
                        _triggerCalls.Add((TriggerCall.Stay, proxy.Owner, was!));
                    }
                    else _triggerCalls.Add((TriggerCall.Exit, proxy.Owner, was!));
                    i++;
                }
                else if (was is null || now.Order < was.Order)
                {
                    next.Add(now);
                    _triggerCalls.Add((TriggerCall.Enter, proxy.Owner, now));
                    j++;
                }
                else
                {
                    next.Add(now);
                    _triggerCalls.Add((TriggerCall.Stay, proxy.Owner, now));
                    i++;
                    j++;
                }
            }
            inside.Clear();
            seen.Clear();
            proxy.Inside = next;
            _scratch = inside;
            proxy.StillSteps++;
        }
    }

    private static bool StillOverlaps(TriggerProxy proxy, ColliderRegistration other)
    {
        if (other.Trigger is { } volume) return proxy.Overlaps(volume);
        return other.AttachedShape is { } shape && proxy.Overlaps(shape);
    }

    private bool IsActiveInTree(ColliderRegistration reg)
    {
        var tree = _world.DynamicTree;
        if (reg.Trigger is { } proxy) return tree.IsActive(proxy);
        return reg.AttachedShape is { } shape && tree.IsActive(shape);
    }

    /// <summary>A volume is active in the collision tree (looked at against sleeping bodies) only in steps it moved.</summary>
    private void UpdateActivity(TriggerProxy proxy)
    {
        bool want = proxy.StillSteps == 0;
        var tree = _world.DynamicTree;
        if (tree.IsActive(proxy) == want) return;
        if (want) tree.ActivateProxy(proxy);
        else tree.DeactivateProxy(proxy);
    }

    private void Activate(TriggerProxy proxy) => proxy.StillSteps = 0;

    /// <summary>A collider that leaves the world or changes body is simply gone from every volume, with no exit calls.</summary>
    private void DropPairs(ColliderRegistration reg)
    {
        foreach (var proxy in _triggers) proxy.Inside.Remove(reg);
        reg.Trigger?.Inside.Clear();
    }

    private static void SortUnique(List<ColliderRegistration> list)
    {
        list.Sort(ByOrder);
        int write = 1;
        for (int read = 1; read < list.Count; read++)
            if (list[read] != list[write - 1]) list[write++] = list[read];
        list.RemoveRange(write, list.Count - write);
    }

    private void DeliverTriggerCalls()
    {
        for (int i = 0; i < _triggerCalls.Count; i++)
        {
            var (call, trigger, other) = _triggerCalls[i];
            if (!trigger.Live || !other.Live) continue;
            SendTriggerCall(call, trigger, other);
            SendTriggerCall(call, other, trigger);
        }
        _triggerCalls.Clear();
    }

    /// <summary>
    /// Tells one side about the other: every component on the collider's object, disabled ones too, and on its
    /// body's object when the collider sits on a child of the body.
    /// </summary>
    private void SendTriggerCall(TriggerCall call, ColliderRegistration side, ColliderRegistration other)
    {
        var target = side.Collider.SceneObject;
        _calls.Send(target, call, other.Collider);
        if (side.Owner is { } body && body.SceneObject != target) _calls.Send(body.SceneObject, call, other.Collider);
    }
}
