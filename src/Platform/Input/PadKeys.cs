using System.Numerics;
using Platform.UI;

namespace Platform.Input;

/// <summary>
/// Turns the gamepad into the keys of the on-screen controls, so a pad works exactly where a key would (<see
/// cref="UiSystem.CanClick"/> still decides). The game sets <see cref="Layout"/> for the machine in use; with no
/// layout, or while a dialog or loading screen covers the window, the D-pad moves the UI focus, A presses the
/// focused control (held while A is) and B goes back (<see cref="BackKey"/>); the Back button switches the machines'
/// pad between its layout and this pointing, so every on-screen control, bound or not, can be reached. Stick directions and triggers hold their key from above
/// <see cref="PressAbove"/> until they fall under <see cref="ReleaseBelow"/>, so a stick resting near the edge does
/// not stutter a hold button (each release stops its move). Runs first in the input stage; says on screen when a
/// pad comes or goes.
/// </summary>
public sealed class PadKeys
{
    public const float PressAbove = 0.5f;
    public const float ReleaseBelow = 0.3f;

    /// <summary>The key B presses in menus and dialogs.</summary>
    public const Key BackKey = Key.Escape;

    private readonly Engine _engine;
    private readonly HashSet<PadInput> _held = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _wanted = new();
    private readonly HashSet<PadInput> _consumed = new();
    private bool _connected;
    private int _connectionChanges;
    private bool _releaseBack;
    private bool _focusHeld;

    internal PadKeys(Engine engine)
    {
        _engine = engine;
        engine.AddSystem(EngineSystem.Pad, Update);
        engine.Bindings.Changed += () => _effective = engine.Bindings.Apply(_layout);
    }

    private IReadOnlyList<PadBinding> _layout = [];
    private IReadOnlyList<PadBinding> _effective = [];

    /// <summary>
    /// The default bindings of the machine in use; empty in menus. The player's own pad bindings are laid over it
    /// (<see cref="ControlBindings.Apply"/>). Keys the old layout held are let go next frame.
    /// </summary>
    public IReadOnlyList<PadBinding> Layout
    {
        get => _layout;
        set
        {
            _layout = value;
            _effective = _engine.Bindings.Apply(value);
        }
    }

    /// <summary>The bindings in force: <see cref="Layout"/> with the player's own.</summary>
    public IReadOnlyList<PadBinding> Effective => _effective;

    /// <summary>True while <paramref name="pad"/> counts as held (after the thresholds for sticks and triggers).</summary>
    public bool IsHeld(PadInput pad) => _held.Contains(pad);

    /// <summary>Raised when a pad input becomes held; a rebinding page listens here for the button to bind.</summary>
    public event Action<PadInput>? Pressed;

    /// <summary>Set by the Back button while a layout is in use: the D-pad, A and B work the focus as in menus.</summary>
    public bool Pointing { get; private set; }

    /// <summary>While set, pad presses go only to <see cref="Pressed"/>: no keys, no focus moves.</summary>
    public bool Capturing { get; set; }

    private void Update()
    {
        var input = _engine.Input;
        NoteConnection(input);
        if (_releaseBack)
        {
            input.KeyUp(BackKey);
            _releaseBack = false;
        }
        var newlyHeld = new List<PadInput>();
        foreach (var pad in Enum.GetValues<PadInput>())
        {
            if (pad == PadInput.None) continue;
            bool was = _held.Contains(pad);
            bool now = Read(input, pad, was);
            if (now == was) continue;
            if (now)
            {
                _held.Add(pad);
                newlyHeld.Add(pad);
            }
            else
            {
                _held.Remove(pad);
                _consumed.Remove(pad);
            }
        }
        foreach (var pad in newlyHeld) Pressed?.Invoke(pad);
        // A press taken by a menu or by the rebinding page never becomes a key, until it is let go.
        if (!Capturing && newlyHeld.Contains(PadInput.Back) && Layout.Count > 0)
        {
            Pointing = !Pointing;
            _consumed.Add(PadInput.Back);
        }
        if (Layout.Count == 0) Pointing = false;
        if (_focusHeld && !_held.Contains(PadInput.A))
        {
            _engine.Ui.ReleaseFocused();
            _focusHeld = false;
        }
        bool menu = Capturing || newlyHeld.Count > 0 && (Layout.Count == 0 || Pointing || _engine.Ui.IsWindowCovered);
        if (menu)
            foreach (var pad in newlyHeld)
            {
                _consumed.Add(pad);
                if (!Capturing) Navigate(input, pad);
            }

        _wanted.Clear();
        foreach (var binding in _effective)
            if (_held.Contains(binding.Pad) && !_consumed.Contains(binding.Pad)) _wanted.Add(binding.Key);
        bool released = false;
        foreach (var key in _keysDown.Where(k => !_wanted.Contains(k)).ToArray())
        {
            _keysDown.Remove(key);
            input.KeyUp(key);
            released = true;
        }
        // Rolling from one button to the next: the release goes first and the press follows a frame later, since
        // controls take their keys in their own order and a hold released after its neighbour's press would stop both.
        if (released) return;
        foreach (var key in _wanted)
            if (_keysDown.Add(key)) input.KeyDown(key);
    }

    private void Navigate(InputState input, PadInput pad)
    {
        var ui = _engine.Ui;
        switch (pad)
        {
            case PadInput.DpadUp or PadInput.LeftStickUp: ui.MoveFocus(new Vector2(0f, -1f)); break;
            case PadInput.DpadDown or PadInput.LeftStickDown: ui.MoveFocus(new Vector2(0f, 1f)); break;
            case PadInput.DpadLeft or PadInput.LeftStickLeft: ui.MoveFocus(new Vector2(-1f, 0f)); break;
            case PadInput.DpadRight or PadInput.LeftStickRight: ui.MoveFocus(new Vector2(1f, 0f)); break;
            case PadInput.A: _focusHeld = ui.PressFocused(); break;
            case PadInput.B:
                input.KeyDown(BackKey);
                _releaseBack = true;
                break;
        }
    }

    private void NoteConnection(InputState input)
    {
        if (input.PadConnected == _connected) return;
        _connected = input.PadConnected;
        _connectionChanges++;
        _engine.Notices.Raise($"pad-{_connectionChanges}", _connected ? "Gamepad connected" : "Gamepad lost", brief: true);
    }

    private static PadButton ButtonOf(PadInput pad) => (PadButton)(pad - PadInput.DpadUp);

    private static bool Read(InputState input, PadInput pad, bool wasHeld)
    {
        float threshold = wasHeld ? ReleaseBelow : PressAbove;
        return pad switch
        {
            // A tap down and up within one frame still counts, for that frame.
            >= PadInput.DpadUp and <= PadInput.RightStick => input.IsPadHeld(ButtonOf(pad)) || input.WasPadPressed(ButtonOf(pad)),
            PadInput.LeftStickUp => -input.GetPadAxis(PadAxis.LeftY) > threshold,
            PadInput.LeftStickDown => input.GetPadAxis(PadAxis.LeftY) > threshold,
            PadInput.LeftStickLeft => -input.GetPadAxis(PadAxis.LeftX) > threshold,
            PadInput.LeftStickRight => input.GetPadAxis(PadAxis.LeftX) > threshold,
            PadInput.RightStickUp => -input.GetPadAxis(PadAxis.RightY) > threshold,
            PadInput.RightStickDown => input.GetPadAxis(PadAxis.RightY) > threshold,
            PadInput.RightStickLeft => -input.GetPadAxis(PadAxis.RightX) > threshold,
            PadInput.RightStickRight => input.GetPadAxis(PadAxis.RightX) > threshold,
            PadInput.LeftTrigger => input.GetPadAxis(PadAxis.LeftTrigger) > threshold,
            PadInput.RightTrigger => input.GetPadAxis(PadAxis.RightTrigger) > threshold,
            _ => false,
        };
    }
}
