using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Keys, pointer and named axes as the game sees them this frame. The host (a window, a test or an input
/// script) writes it before the frame; pressed and released flags last exactly one frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly HashSet<PadButton> _padHeld = new();
    private readonly HashSet<PadButton> _padPressed = new();
    private readonly HashSet<PadButton> _padReleased = new();
    private readonly float[] _padAxes = new float[Enum.GetValues<PadAxis>().Length];

    public bool IsKeyHeld(Key key) => !KeysBlocked && _held.Contains(key);
    public bool WasKeyPressed(Key key) => !KeysBlocked && _pressed.Contains(key);
    public bool WasKeyReleased(Key key) => !KeysBlocked && _released.Contains(key);

    /// <summary>
    /// Set while a full-screen overlay owns the keyboard (see <see cref="UI.UiSystem.Modal"/>): the game reads every key as
    /// up. The overlay's own shortcut keys still reach it.
    /// </summary>
    public bool KeysBlocked { get; internal set; }

    internal bool RawKeyHeld(Key key) => _held.Contains(key);
    internal bool RawKeyPressed(Key key) => _pressed.Contains(key);
    internal bool RawKeyReleased(Key key) => _released.Contains(key);

    internal IReadOnlyCollection<Key> HeldKeys => _held;
    internal IReadOnlyCollection<Key> PressedKeys => _pressed;
    internal IReadOnlyCollection<Key> ReleasedKeys => _released;
    internal IReadOnlyDictionary<string, float> Axes => _axes;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer motion since the last frame, in window pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>
    /// Set while something covers the whole screen (a film): the on-screen controls underneath take no pointer, so
    /// the touch that ends a film does not also press a button of the scene behind it.
    /// </summary>
    public bool PointerBlocked { get; set; }

    /// <summary>Wheel motion this frame; positive away from the player.</summary>
    public float ScrollDelta { get; set; }

    public void KeyDown(Key key)
    {
        if (_held.Add(key)) _pressed.Add(key);
    }

    public void KeyUp(Key key)
    {
        if (_held.Remove(key)) _released.Add(key);
    }

    public void MovePointer(Vector2 position)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    public void PointerDown()
    {
        if (PointerHeld) return;
        PointerHeld = true;
        PointerPressed = true;
    }

    public void PointerUp()
    {
        if (!PointerHeld) return;
        PointerHeld = false;
        PointerReleased = true;
    }

    /// <summary>The pointer's motion this frame as an axis: window pixels times this.</summary>
    public const float PixelsToMouseAxis = 0.1f;

    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    /// <summary>
    /// An axis value set by a script, a test or an on-screen stick; 0 when never set. The mouse axes, unless set,
    /// follow the pointer (up is positive) and the wheel.
    /// </summary>
    public float GetAxis(string name)
    {
        if (_axes.TryGetValue(name, out float v)) return v;
        return name switch
        {
            MouseX => PointerDelta.X * PixelsToMouseAxis,
            MouseY => -PointerDelta.Y * PixelsToMouseAxis,
            MouseScrollWheel => ScrollDelta,
            _ => 0f,
        };
    }

    public void SetAxis(string name, float value) => _axes[name] = value;

    /// <summary>True while a gamepad is there; the host sets it as pads come and go.</summary>
    public bool PadConnected { get; set; }

    public bool IsPadHeld(PadButton button) => _padHeld.Contains(button);
    public bool WasPadPressed(PadButton button) => _padPressed.Contains(button);
    public bool WasPadReleased(PadButton button) => _padReleased.Contains(button);

    internal IReadOnlyCollection<PadButton> HeldPadButtons => _padHeld;
    internal IReadOnlyCollection<PadButton> PressedPadButtons => _padPressed;
    internal IReadOnlyCollection<PadButton> ReleasedPadButtons => _padReleased;

    public void PadButtonDown(PadButton button)
    {
        if (_padHeld.Add(button)) _padPressed.Add(button);
    }

    public void PadButtonUp(PadButton button)
    {
        if (_padHeld.Remove(button)) _padReleased.Add(button);
    }

    /// <summary>A stick (-1 to 1, up negative) or trigger (0 to 1); out-of-range values are clamped.</summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        float low = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? 0f : -1f;
        _padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, low, 1f) : 0f;
    }

    public float GetPadAxis(PadAxis axis) => _padAxes[(int)axis];

    /// <summary>Called by the engine at the end of every frame: one-frame flags fall back.</summary>
    internal void EndFrame()
    {
        _padPressed.Clear();
        _padReleased.Clear();
        _pressed.Clear();
        _released.Clear();
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0f;
    }
}
