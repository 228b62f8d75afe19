using Platform.Input;

namespace Platform.UI;

public sealed partial class UiSystem
{
    private readonly Dictionary<Key, UiControl> _shortcutTakers = new();

    /// <summary>
    /// True when this frame's press of <paramref name="key"/> went to an on-screen control as its shortcut. Code that
    /// reads a key itself (a screen's own back key) leaves a key taken here alone, so one press is handled once.
    /// </summary>
    public bool TookKey(Key key) => _shortcutTakers.ContainsKey(key);

    /// <summary>
    /// Chooses, before any control acts, which control each key pressed this frame goes to: of the controls with that
    /// shortcut that a click could reach (<see cref="CanClick"/>), the one drawn on top, so a panel's back button takes
    /// Esc and the screen under it never sees that press.
    /// </summary>
    private void ChooseShortcutTakers(InputState input)
    {
        _shortcutTakers.Clear();
        if (input.PressedKeys.Count == 0) return;
        List<UiControl>? reachable = null;
        foreach (var control in _controlBuffer)
        {
            var key = control.Shortcut;
            if (key == Key.None || !input.RawKeyPressed(key) || (input.KeysBlocked && !IsUnderModal(control)) || !CanClick(control)) continue;
            (reachable ??= new()).Add(control);
        }
        if (reachable is null) return;
        DrawList();
        foreach (var control in reachable)
            if (!_shortcutTakers.TryGetValue(control.Shortcut, out var other) || DrawnAbove(control, other))
                _shortcutTakers[control.Shortcut] = control;
    }

    /// <summary>True when some graphic of <paramref name="a"/> is drawn after every graphic of <paramref name="b"/>.</summary>
    private bool DrawnAbove(UiControl a, UiControl b)
    {
        for (int i = _graphics.Count - 1; i >= 0; i--)
        {
            var o = _graphics[i].SceneObject;
            if (IsAtOrUnder(o, a.SceneObject)) return true;
            if (IsAtOrUnder(o, b.SceneObject)) return false;
        }
        return false;
    }

    /// <summary>
    /// A shortcut key presses its control while held and clicks it on release; the press only starts for the control
    /// <see cref="ChooseShortcutTakers"/> gave the key to, so only where a click could reach it, and while a modal
    /// overlay is up only for the overlay's own controls.
    /// </summary>
    private void RouteShortcut(UiControl control, InputState input)
    {
        var key = control.Shortcut;
        if (key == Key.None) return;
        bool reached = !input.KeysBlocked || IsUnderModal(control);
        bool held = reached && input.RawKeyHeld(key);
        if (control.IsPressedBy(PressSource.Key) && reached && input.RawKeyReleased(key)) control.Release(PressSource.Key, click: true);
        if (_shortcutTakers.TryGetValue(key, out var taker) && taker == control) control.Press(PressSource.Key);
        if (control.IsPressedBy(PressSource.Key) && !held) control.Release(PressSource.Key, click: reached);
    }
}
