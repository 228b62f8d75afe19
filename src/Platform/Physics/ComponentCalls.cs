using Platform.Objects;

namespace Platform.Physics;

/// <summary>
/// Makes trigger and collision calls on every component of an object, enabled or not, while the object is
/// live. What a call throws is reported like any other component call, and the rest still get theirs.
/// </summary>
internal sealed class ComponentCalls
{
    private readonly Engine _engine;
    private readonly List<Component> _buffer = new();

    public ComponentCalls(Engine engine) => _engine = engine;

    public void Send(SceneObject target, TriggerCall call, Collider other)
    {
        if (!target.IsLive) return;
        int start = Snapshot(target);
        for (int i = start; i < _buffer.Count; i++)
        {
            var c = _buffer[i];
            if (c.IsDestroyed || !target.IsLive) continue;
            try
            {
                switch (call)
                {
                    case TriggerCall.Enter: c.OnTriggerEnter(other); break;
                    case TriggerCall.Stay: c.OnTriggerStay(other); break;
                    default: c.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) when (!_engine.RethrowErrors)
            {
                _engine.ReportError(c, NameOf(call), e);
            }
        }
        _buffer.RemoveRange(start, _buffer.Count - start);
    }

    public void Send(SceneObject target, bool enter, Collision collision)
    {
        if (!target.IsLive) return;
        int start = Snapshot(target);
        for (int i = start; i < _buffer.Count; i++)
        {
            var c = _buffer[i];
            if (c.IsDestroyed || !target.IsLive) continue;
            try
            {
                if (enter) c.OnCollisionEnter(collision);
                else c.OnCollisionExit(collision);
            }
            catch (Exception e) when (!_engine.RethrowErrors)
            {
                _engine.ReportError(c, enter ? nameof(Component.OnCollisionEnter) : nameof(Component.OnCollisionExit), e);
            }
        }
        _buffer.RemoveRange(start, _buffer.Count - start);
    }

    // Components added or removed by a call do not disturb the walk; the buffer is a stack for nested calls.
    private int Snapshot(SceneObject target)
    {
        int start = _buffer.Count;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++) _buffer.Add(components[i]);
        return start;
    }

    private static string NameOf(TriggerCall call) => call switch
    {
        TriggerCall.Enter => nameof(Component.OnTriggerEnter),
        TriggerCall.Stay => nameof(Component.OnTriggerStay),
        _ => nameof(Component.OnTriggerExit),
    };
}
