/*
 * Replays through two channels: film ends go to a ReplayFilmPlayer installed on the engine's
 * device, and all other inputs stay in a list that BeforeFrame works through with one forward
 * index. BeforeFrame and AfterFrame must be called in pairs around each frame, since the frame
 * number they share depends on it.
 */
using System.Numerics;
using Platform.Host;
using Platform.Input;

namespace Platform.Recording;

/// <summary>
/// Feeds a recording back into an engine: before each frame the inputs of that frame, in their order, and the
/// frame's recorded real time; films end where they ended. Finished after the recording's last frame.
/// </summary>
public sealed class ReplayInput : IFrameTap
{
    private readonly Engine _engine;
    private readonly Recording _recording;
    private readonly List<RecordedInput> _inputs;
    private int _next;
    /// <summary>
    /// Holds until a Delta input replaces it; deltas are recorded only on change, so the last one
    /// stays in force for the frames that follow.
    /// </summary>
    private float _delta = HeadlessBackend.FrameSeconds;
    private bool _inFrame;

    public ReplayInput(Engine engine, Recording recording)
    {
        _engine = engine;
        _recording = recording;
        _inputs = recording.Inputs.Where(i => i.Kind != RecordedInputKind.FilmEnd).ToList();
        Devices.Device.Of(engine).Films = new ReplayFilmPlayer(recording.Inputs.Where(i => i.Kind == RecordedInputKind.FilmEnd), () => Frame);
    }

    /// <summary>
    /// Numbers frames as InputRecorder does: before the first frame the count is 0 and this gives
    /// 1.
    /// </summary>
    private long Frame => _inFrame ? _engine.Time.FrameCount : _engine.Time.FrameCount + 1;

    public bool IsFinished => _engine.Time.FrameCount >= _recording.Frames;

    /// <summary>The recording being played.</summary>
    public Recording Recorded => _recording;

    /// <summary>Set when an input could not be given as recorded (a control that is not there): the replay has gone its own way.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// The caller's real time is ignored in favour of the recorded one.
    /// </summary>
    public float BeforeFrame(float realDeltaSeconds)
    {
        // Read before _inFrame is set, so it names the frame about to run.
        long frame = Frame;
        while (_next < _inputs.Count && _inputs[_next].Frame <= frame) Give(_inputs[_next++]);
        _inFrame = true;
        return _delta;
    }

    public void AfterFrame() => _inFrame = false;

    private void Give(RecordedInput i)
    {
        var input = _engine.Input;
        switch (i.Kind)
        {
            case RecordedInputKind.Delta: _delta = i.X; break;
            case RecordedInputKind.KeyDown: input.KeyDown(KeyOf(i)); break;
            case RecordedInputKind.KeyUp: input.KeyUp(KeyOf(i)); break;
            case RecordedInputKind.PointerMove: input.MovePointer(new Vector2(i.X, i.Y)); break;
            case RecordedInputKind.PointerDown: input.PointerDown(); break;
            case RecordedInputKind.PointerUp: input.PointerUp(); break;
            // Added, not assigned, so several scrolls in one frame sum up.
            case RecordedInputKind.Scroll: input.ScrollDelta += i.X; break;
            case RecordedInputKind.Axis: input.SetAxis(i.Text, i.X); break;
            case RecordedInputKind.PadDown: input.PadButtonDown(Enum.Parse<PadButton>(i.Text)); break;
            case RecordedInputKind.PadUp: input.PadButtonUp(Enum.Parse<PadButton>(i.Text)); break;
            case RecordedInputKind.PadAxis: input.SetPadAxis(Enum.Parse<PadAxis>(i.Text), i.X); break;
            case RecordedInputKind.PadConnected: input.PadConnected = true; break;
            case RecordedInputKind.PadLost: input.PadConnected = false; break;
            case RecordedInputKind.FocusLost: _engine.NotifyFocus(false); break;
            case RecordedInputKind.FocusGained: _engine.NotifyFocus(true); break;
            case RecordedInputKind.Click: Press(i, c => c.Click(i.Text)); break;
            case RecordedInputKind.Down: Press(i, c => c.Down(i.Text)); break;
            case RecordedInputKind.Up: Press(i, c => c.Up(i.Text)); break;
        }
    }

    /// <summary>
    /// A null result means the press worked. Only the first failure is kept, and the replay goes on
    /// after it.
    /// </summary>
    private void Press(RecordedInput i, Func<IScriptControls, string?> act)
    {
        string? error = _engine.Controls is { } controls ? act(controls) : "there are no on-screen controls";
        if (error is not null) Failure ??= $"frame {i.Frame}: {RecordingText.KindName(i.Kind)} {i.Text}: {error}";
    }

    /// <summary>
    /// Throws on an unknown name; Recording.Parse has already refused those in a recording read
    /// from text.
    /// </summary>
    private static Key KeyOf(RecordedInput i) => Enum.Parse<Key>(i.Text);
}
