using System.Numerics;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// The on-screen stick. While the pointer holds it, the offset from its centre (its rectangle's half size is full
/// travel) becomes two values in -1..1 that it writes to the engine's named input axes, where game code reads them
/// by name (<c>engine.Input.GetAxis("ExcavatorHorizontal")</c>); on release both go back to 0. It writes only when
/// its values change, so an axis set by a script stays as set. Optional keys steer it from the keyboard.
/// </summary>
public sealed class Joystick : UiControl
{
    private float _deadZone;
    private bool _keysSteering;

    public string HorizontalAxisName { get; set; } = "Horizontal";
    public string VerticalAxisName { get; set; } = "Vertical";

    public JoystickAxes Axes { get; set; } = JoystickAxes.Both;

    /// <summary>Offsets shorter than this share of full travel read as 0; kept within 0..1.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How far the handle travels, as a share of the stick's half size.</summary>
    public float HandleRange { get; set; } = 1f;

    /// <summary>The knob, moved with the values; anchored at the stick's centre.</summary>
    public UiRect? Handle { get; set; }

    public Key KeyLeft { get; set; } = Key.None;
    public Key KeyRight { get; set; } = Key.None;
    public Key KeyUp { get; set; } = Key.None;
    public Key KeyDown { get; set; } = Key.None;

    /// <summary>Current horizontal value, -1 (left) .. 1 (right).</summary>
    public float Horizontal => Direction.X;

    /// <summary>Current vertical value, -1 (down) .. 1 (up).</summary>
    public float Vertical => Direction.Y;

    public Vector2 Direction { get; private set; }

    internal override bool HandlesDrag => true;
    internal override bool DragsAtOnce => true;

    internal override void OnPointerDown(Vector2 screen) => Aim(screen);
    internal override void OnDragged(Vector2 screen) => Aim(screen);

    internal override void OnPressEnded()
    {
        _keysSteering = false;
        Set(Vector2.Zero);
    }

    /// <summary>
    /// Called by the UI system every frame: steers from the keys while the pointer is not holding the stick and a
    /// click could reach it; covered, it lets go as if the keys were up.
    /// </summary>
    internal void ReadKeys(InputState input, UiSystem ui)
    {
        if (IsPressedBy(PressSource.Pointer) || !IsInteractable) return;
        var keys = new Vector2(Held(input, KeyRight) - Held(input, KeyLeft), Held(input, KeyUp) - Held(input, KeyDown));
        if (keys != Vector2.Zero && !ui.CanClick(this)) keys = Vector2.Zero;
        if (keys == Vector2.Zero)
        {
            if (!_keysSteering) return;
            _keysSteering = false;
            Set(Vector2.Zero);
            return;
        }
        _keysSteering = true;
        Set(keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys);
    }

    private static float Held(InputState input, Key key) => key != Key.None && input.IsKeyHeld(key) ? 1f : 0f;

    private void Aim(Vector2 screen)
    {
        if (!Rect.TryScreenToLocal(screen, out var local)) return;
        var (min, max) = Rect.LocalBounds;
        var halfSize = (max - min) * 0.5f;
        if (halfSize.X <= 0f || halfSize.Y <= 0f) return;
        var offset = (local - (min + max) * 0.5f) / halfSize;
        float length = offset.Length();
        if (length <= _deadZone) offset = Vector2.Zero;
        else if (length > 1f) offset /= length;
        Set(offset);
    }

    private void Set(Vector2 value)
    {
        if (Axes == JoystickAxes.HorizontalOnly) value.Y = 0f;
        if (Axes == JoystickAxes.VerticalOnly) value.X = 0f;
        if (Handle is not null)
        {
            var (min, max) = Rect.LocalBounds;
            Handle.AnchoredPosition = value * (max - min) * 0.5f * HandleRange;
        }
        if (value == Direction) return;
        Direction = value;
        var input = Engine.Input;
        input.SetAxis(HorizontalAxisName, value.X);
        input.SetAxis(VerticalAxisName, value.Y);
    }
}
