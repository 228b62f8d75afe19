using Platform.Input;
using Platform.Objects;
using Platform.UI;

namespace Game.Site.Controls;

/// <summary>
/// The keyboard binding of an on-screen control. The first key is the control's own shortcut (it presses the control
/// as the pointer does, tint and all); further keys (WASD beside the arrows) press a button the same way through its
/// handlers while the button is not already held and a click could reach it. <see cref="Description"/> is what the help
/// overlay lists.
/// </summary>
public sealed class ControlKeys : Component
{
    private Key[] _keys = [];
    private bool _holding;

    /// <summary>Every key of the control, the shortcut first.</summary>
    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>What the control does, in a few words, for the help overlay.</summary>
    public string Description { get; set; } = "";

    public UiControl? Control { get; private set; }

    /// <summary>Binds the keys to the control on this object; the first becomes its shortcut.</summary>
    public void Bind(UiControl control, params Key[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"Control '{control.SceneObject.Name}' needs at least one key.", nameof(keys));
        Control = control;
        _keys = keys;
        if (control is not Joystick) control.Shortcut = keys[0];
    }

    public override void Update()
    {
        if (Control is not Button button || _keys.Length < 2) return;
        var input = Engine.Input;
        bool held = false;
        for (int i = 1; i < _keys.Length; i++) held |= input.IsKeyHeld(_keys[i]);
        if (held && !_holding && !button.IsPressed && Engine.Ui.CanClick(button))
        {
            _holding = true;
            button.OnPress.Invoke();
        }
        else if (!held && _holding) Let(button, click: true);
    }

    /// <summary>A control hidden while its extra key holds it lets go, as it does for the pointer.</summary>
    public override void OnDisable()
    {
        if (_holding && Control is Button button) Let(button, click: false);
    }

    private void Let(Button button, bool click)
    {
        _holding = false;
        button.OnRelease.Invoke();
        if (click) button.OnClick.Invoke();
    }
}
