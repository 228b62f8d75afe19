/*
 * Plays a scripted session into one engine while an InputRecorder captures it, writes the
 * recording as text, parses that and replays it into a second engine. Both loops call Look at the
 * same point, after BeforeFrame and before the engine runs the frame, so the two lists of
 * snapshots can be compared entry by entry. Focus changes are not part of a snapshot and are
 * gathered through FocusNotified instead. Player and Deltas are read with one frame index, so a
 * new Player entry needs a delta too.
 */
using System.Numerics;
using Platform.Input;
using Platform.Recording;

namespace Platform.Tests.Recording;

public sealed class InputRecordingTests
{
    /// <summary>What a frame's input looked like to the game, as the frame began.</summary>
    private readonly record struct Seen(float Delta, string Keys, string Pressed, string Released, Vector2 Pointer,
        bool Held, bool Down, bool Up, float Scroll, float Axis, string Pad, string PadPressed, float Trigger, bool PadOn);

    /// <summary>
    /// Keys and buttons are joined into strings in enum order so that two snapshots compare by
    /// value; arrays inside the record would compare by reference.
    /// </summary>
    private static Seen Look(Engine e, float delta) => new(delta,
        string.Join(',', Enum.GetValues<Key>().Where(e.Input.IsKeyHeld)),
        string.Join(',', Enum.GetValues<Key>().Where(e.Input.WasKeyPressed)),
        string.Join(',', Enum.GetValues<Key>().Where(e.Input.WasKeyReleased)),
        e.Input.PointerPosition, e.Input.PointerHeld, e.Input.PointerPressed, e.Input.PointerReleased, e.Input.ScrollDelta,
        e.Input.GetAxis("Horizontal"),
        string.Join(',', Enum.GetValues<PadButton>().Where(e.Input.IsPadHeld)),
        string.Join(',', Enum.GetValues<PadButton>().Where(e.Input.WasPadPressed)),
        e.Input.GetPadAxis(PadAxis.RightTrigger), e.Input.PadConnected);

    // Frame by frame, what a player does between frames: taps inside one frame, holds across frames, moves, a focus change.
    private static readonly Action<Engine>[] Player =
    {
        e => { e.Input.KeyDown(Key.W); e.Input.MovePointer(new Vector2(10, 20)); e.Input.PadConnected = true; e.Input.PadButtonDown(PadButton.A); },
        e => { e.Input.KeyDown(Key.Space); e.Input.KeyUp(Key.Space); e.Input.PointerDown(); e.Input.SetPadAxis(PadAxis.RightTrigger, 0.75f); },
        e => { e.Input.MovePointer(new Vector2(15, 20)); e.Input.PointerUp(); e.Input.PointerDown(); e.Input.ScrollDelta = 2f;
            // A is held since the first frame and ends this one held again, while DpadUp ends it
            // released. Recording only the state at the end of a frame would lose both changes.
            e.Input.PadButtonUp(PadButton.A); e.Input.PadButtonDown(PadButton.A); e.Input.PadButtonDown(PadButton.DpadUp); e.Input.PadButtonUp(PadButton.DpadUp); },
        e => { e.Input.KeyUp(Key.W); e.Input.KeyDown(Key.W); e.Input.SetAxis("Horizontal", -0.5f); e.NotifyFocus(false); },
        e => { e.Input.PointerUp(); e.Input.KeyUp(Key.W); e.NotifyFocus(true); e.Input.PadButtonUp(PadButton.A); e.Input.PadConnected = false; },
        _ => { },
    };

    /// <summary>
    /// The lengths differ and values such as 1/60 have no exact decimal form, so the text must keep
    /// enough digits for the exact comparison of Delta.
    /// </summary>
    private static readonly float[] Deltas = { 1f / 60f, 1f / 60f, 1f / 45f, 0.05f, 1f / 60f, 1f / 144f };

    [Fact]
    public void A_recording_written_and_read_back_feeds_the_game_the_same_input_frame_by_frame()
    {
        var recordedEngine = TestEngines.Started(_ => { });
        var recorder = new InputRecorder(recordedEngine, new Platform.Recording.Recording
        {
            GameVersion = "test", StartScene = 0, Seed = 3, StartedAt = DateTimeOffset.UnixEpoch,
        });
        var focus = new List<bool>();
        recordedEngine.FocusNotified += focus.Add;
        var played = new List<Seen>();
        for (int f = 0; f < Player.Length; f++)
        {
            // Input arrives before BeforeFrame, as it would between two frames, and the delta that
            // BeforeFrame returns is the one the engine is run with.
            Player[f](recordedEngine);
            float delta = recorder.BeforeFrame(Deltas[f]);
            played.Add(Look(recordedEngine, delta));
            recordedEngine.Frame(delta);
            recorder.AfterFrame();
        }
        var text = new StringWriter();
        recorder.Recording.Write(text);

        var replayEngine = TestEngines.Started(_ => { });
        var replayedFocus = new List<bool>();
        replayEngine.FocusNotified += replayedFocus.Add;
        var replay = new ReplayInput(replayEngine, Platform.Recording.Recording.Parse(text.ToString(), "test"));
        var replayed = new List<Seen>();
        while (!replay.IsFinished)
        {
            // No recorded frame lasts 1 s, so a replay that handed this argument back, not the
            // recorded delta, would fail the comparison.
            float delta = replay.BeforeFrame(1f);
            replayed.Add(Look(replayEngine, delta));
            replayEngine.Frame(delta);
            replay.AfterFrame();
        }

        Assert.Equal(played, replayed);
        // Checking against literal values first keeps two empty lists from passing as equal.
        Assert.Equal(new[] { false, true }, replayedFocus);
        Assert.Equal(focus, replayedFocus);
    }
}
