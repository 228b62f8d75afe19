using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// A list of handlers a control calls, in the order they were added. Scene builders bind game handlers
/// to it by name (<c>button.OnClick.AddListener(handler.pause_game_play)</c>).
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the last added copy of <paramref name="listener"/>; nothing when it is not there.</summary>
    public void RemoveListener(Action listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index >= 0) _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls every handler now; what one throws reaches the caller.</summary>
    public void Invoke()
    {
        foreach (var listener in _listeners) listener();
    }

    /// <summary>Calls every handler; one that throws is reported against <paramref name="owner"/> and the rest still run.</summary>
    internal void Invoke(Component owner, string eventName)
    {
        // A handler may add or remove listeners: the array is replaced, never changed, so this loop is safe.
        foreach (var listener in _listeners)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                owner.Engine.ReportError(owner, eventName, e);
            }
        }
    }
}
