using Platform.Objects;

namespace Platform.UI;

/// <summary>A list of handlers that receive a value (a slider's new value, a toggle's new state), called in the order added.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the last added copy of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action<T> listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index >= 0) _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every handler now; what one throws reaches the caller.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in _listeners) listener(value);
    }

    /// <summary>Calls every handler; one that throws is reported against <paramref name="owner"/> and the rest still run.</summary>
    internal void Invoke(T value, Component owner, string eventName)
    {
        foreach (var listener in _listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                owner.Engine.ReportError(owner, eventName, e);
            }
        }
    }
}
