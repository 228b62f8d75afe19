using System.Numerics;
using Platform.Host;
using Platform.Input;

namespace Platform.Recording;

/// <summary>
/// Writes down every input the game is given, frame by frame: before each frame it compares the input state with
/// the one before (keys, pointer, wheel, axes, the gamepad) and notes the frame's real time when it changed; script presses of
/// on-screen controls, focus changes and the ends of films are noted as they happen. On-screen sticks are not
/// noted: they follow from the pointer.
/// </summary>
public sealed class InputRecorder : IFrameTap
{
    private readonly Engine _engine;
    private readonly HashSet<Key> _held = new();
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly HashSet<PadButton> _padHeld = new();
    private readonly float[] _padAxes = new float[Enum.GetValues<PadAxis>().Length];
    private bool _padConnected;
    private Vector2 _pointer;
    private bool _pointerHeld;
    private float _lastDelta = float.NaN;

    public InputRecorder(Engine engine, Recording recording)
    {
        _engine = engine;
        Recording = recording;
        if (engine.Controls is { } controls) engine.Controls = new RecordingControls(controls, this);
        engine.FocusNotified += focused =>
        {
            TakeInputChanges();
            Add(focused ? RecordedInputKind.FocusGained : RecordedInputKind.FocusLost);
        };
        var device = Devices.Device.Of(engine);
        device.Films = new RecordingFilmPlayer(device.Films, (name, atStart) => Add(RecordedInputKind.FilmEnd, name, atStart ? 1f : 0f));
    }

    public Recording Recording { get; }

    private bool _inFrame;

    /// <summary>The frame an input belongs to: the one running, or between frames the next one (1 is the first).</summary>
    private long Frame => _inFrame ? _engine.Time.FrameCount : _engine.Time.FrameCount + 1;

    public float BeforeFrame(float realDeltaSeconds)
    {
        TakeInputChanges();
        if (realDeltaSeconds != _lastDelta)
        {
            Add(RecordedInputKind.Delta, x: realDeltaSeconds);
            _lastDelta = realDeltaSeconds;
        }
        _inFrame = true;
        return realDeltaSeconds;
    }

    public void AfterFrame()
    {
        _inFrame = false;
        Recording.Frames = _engine.Time.FrameCount;
        // Axes the game set itself during the frame (an on-screen stick) are not inputs from outside.
        foreach (var (name, value) in _engine.Input.Axes) _axes[name] = value;
    }

    public bool IsFinished => false;

    /// <summary>Notes what changed in the input state since the last look, in an order that replays to the same state.</summary>
    internal void TakeInputChanges()
    {
        var input = _engine.Input;
        foreach (var key in input.ReleasedKeys.Where(k => _held.Contains(k)).OrderBy(k => k)) Add(RecordedInputKind.KeyUp, key.ToString());
        foreach (var key in input.PressedKeys.OrderBy(k => k)) Add(RecordedInputKind.KeyDown, key.ToString());
        foreach (var key in input.ReleasedKeys.Where(k => !_held.Contains(k)).OrderBy(k => k)) Add(RecordedInputKind.KeyUp, key.ToString());
        _held.Clear();
        _held.UnionWith(input.HeldKeys);

        if (input.PointerPosition != _pointer)
        {
            _pointer = input.PointerPosition;
            Add(RecordedInputKind.PointerMove, x: _pointer.X, y: _pointer.Y);
        }
        if (input.PointerReleased && _pointerHeld) Add(RecordedInputKind.PointerUp);
        if (input.PointerPressed) Add(RecordedInputKind.PointerDown, HitName());
        if (input.PointerReleased && !_pointerHeld) Add(RecordedInputKind.PointerUp);
        _pointerHeld = input.PointerHeld;
        if (input.ScrollDelta != 0f) Add(RecordedInputKind.Scroll, x: input.ScrollDelta);

        if (input.PadConnected != _padConnected)
        {
            _padConnected = input.PadConnected;
            Add(_padConnected ? RecordedInputKind.PadConnected : RecordedInputKind.PadLost);
        }
        foreach (var b in input.ReleasedPadButtons.Where(b => _padHeld.Contains(b)).OrderBy(b => b)) Add(RecordedInputKind.PadUp, b.ToString());
        foreach (var b in input.PressedPadButtons.OrderBy(b => b)) Add(RecordedInputKind.PadDown, b.ToString());
        foreach (var b in input.ReleasedPadButtons.Where(b => !_padHeld.Contains(b)).OrderBy(b => b)) Add(RecordedInputKind.PadUp, b.ToString());
        _padHeld.Clear();
        _padHeld.UnionWith(input.HeldPadButtons);
        foreach (var axis in Enum.GetValues<PadAxis>())
        {
            float value = input.GetPadAxis(axis);
            if (_padAxes[(int)axis] == value) continue;
            _padAxes[(int)axis] = value;
            Add(RecordedInputKind.PadAxis, axis.ToString(), value);
        }

        foreach (var (name, value) in input.Axes.OrderBy(a => a.Key, StringComparer.Ordinal))
        {
            if (_axes.TryGetValue(name, out float before) && before == value) continue;
            _axes[name] = value;
            Add(RecordedInputKind.Axis, name, value);
        }
    }

    internal void Add(RecordedInputKind kind, string text = "", float x = 0f, float y = 0f)
        => Recording.Inputs.Add(new RecordedInput(Frame, kind, text, x, y));

    // For the reader of a recording only: which control the press landed on.
    private string HitName() => _engine.Ui.ControlAt(_pointer)?.SceneObject.Name ?? "";
}
