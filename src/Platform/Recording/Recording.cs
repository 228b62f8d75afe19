/*
 * Keeps a session in memory and converts it to and from line-based text. Write emits the header,
 * the inputs, the frame count and the digest in a fixed order, and Parse reads them in that same
 * order, so a change to one side needs its match in the other. Quoting, numbers and kind names
 * come from RecordingText; Line and ParseInput hold the layout of a single input. A recorder fills
 * Inputs and Frames as the game runs, and ReplayInput walks Inputs from front to back, which is
 * why Parse insists that frames never go backwards.
 */
using System.Globalization;
using System.Text.Json;

namespace Platform.Recording;

/// <summary>
/// A recorded play session as a readable text file: a header (format, game version, start scene, random seed,
/// start time, the options that change the game, the save the run began with), every input with its frame, the
/// number of frames, and the digest of the state the run ended in.
/// </summary>
public sealed class Recording
{
    /// <summary>
    /// Parse compares the whole first line with these two values, so changing either one makes
    /// files written before the change unreadable.
    /// </summary>
    public const string Magic = "dig-site recording";
    public const int Format = 1;

    /// <summary>The longest recording file read, so a wrong file cannot fill the memory.</summary>
    public const long MaximumBytes = 256L * 1024 * 1024;

    public required string GameVersion { get; init; }
    public required int StartScene { get; init; }
    public required int Seed { get; init; }
    public required DateTimeOffset StartedAt { get; init; }

    /// <summary>The command-line words that changed the game (<c>--state-set</c>, <c>--hook-level</c>...), in order.</summary>
    public IReadOnlyList<string> Options { get; init; } = Array.Empty<string>();

    /// <summary>The save file the run began with (compact JSON), or null when there was none.</summary>
    public string? StartSave { get; init; }

    /// <summary>
    /// In the order given, with frame numbers that never fall; several inputs may share a frame,
    /// and their order within it matters for the replay.
    /// </summary>
    public List<RecordedInput> Inputs { get; } = new();
    /// <summary>
    /// Parse refuses a count lower than the frame of the last input.
    /// </summary>
    public long Frames { get; set; }
    /// <summary>
    /// Entries are written without quoting, so each must be a single line other than "end", which
    /// closes the list.
    /// </summary>
    public List<string> Digest { get; } = new();

    public void Write(TextWriter w)
    {
        w.WriteLine($"{Magic} {Format}");
        w.WriteLine($"version {RecordingText.Quote(GameVersion)}");
        w.WriteLine($"scene {StartScene.ToString(CultureInfo.InvariantCulture)}");
        w.WriteLine($"seed {Seed.ToString(CultureInfo.InvariantCulture)}");
        // The "o" format keeps the full precision and the offset, and Parse reads it back with
        // RoundtripKind.
        w.WriteLine($"started-at {StartedAt.ToString("o", CultureInfo.InvariantCulture)}");
        // With no options this leaves "options " with its trailing space; Parse takes that form
        // and also a bare "options".
        w.WriteLine("options " + string.Join(' ', Options.Select(RecordingText.Quote)));
        // The save goes out unquoted on one line, so its JSON must hold no line breaks.
        w.WriteLine(StartSave is null ? "save none" : "save " + StartSave);
        w.WriteLine("inputs");
        foreach (var input in Inputs) w.WriteLine(Line(input));
        w.WriteLine($"frames {Frames.ToString(CultureInfo.InvariantCulture)}");
        w.WriteLine("digest");
        foreach (var line in Digest) w.WriteLine(line);
        w.WriteLine("end");
    }

    /// <summary>
    /// An input at frame 12 that moves the pointer to (3.5, 4) becomes "12 pointer-move 3.5 4".
    /// Kinds whose text is optional leave it out when empty; the last case quotes even an empty
    /// text, because ParseInput demands a word there.
    /// </summary>
    private static string Line(RecordedInput i)
    {
        string head = $"{i.Frame.ToString(CultureInfo.InvariantCulture)} {RecordingText.KindName(i.Kind)}";
        return i.Kind switch
        {
            RecordedInputKind.Delta or RecordedInputKind.Scroll => $"{head} {RecordingText.Number(i.X)}",
            RecordedInputKind.PointerMove => $"{head} {RecordingText.Number(i.X)} {RecordingText.Number(i.Y)}",
            RecordedInputKind.Axis or RecordedInputKind.FilmEnd or RecordedInputKind.PadAxis => $"{head} {RecordingText.Quote(i.Text)} {RecordingText.Number(i.X)}",
            RecordedInputKind.PointerDown or RecordedInputKind.PointerUp or RecordedInputKind.FocusLost
                or RecordedInputKind.FocusGained or RecordedInputKind.PadConnected or RecordedInputKind.PadLost => i.Text.Length == 0 ? head : $"{head} {RecordingText.Quote(i.Text)}",
            _ => $"{head} {RecordingText.Quote(i.Text)}",
        };
    }

    /// <summary>Reads a recording; throws <see cref="FormatException"/> naming the line and what is wrong with it.</summary>
    public static Recording Parse(string text, string expectedVersion)
    {
        // Splitting on the line feed and trimming the carriage return in Next accepts both styles
        // of line ending.
        var lines = text.Split('\n');
        // Counts the lines taken so far, so after a call to Next it is the 1-based number of the
        // line just read, as the error messages need.
        int n = 0;
        string Next()
        {
            if (n >= lines.Length) throw new FormatException($"line {n + 1}: the recording ends early");
            return lines[n++].TrimEnd('\r');
        }
        string Field(string name)
        {
            string line = Next();
            if (!line.StartsWith(name + " ", StringComparison.Ordinal)) throw new FormatException($"line {n}: expected '{name} ...'");
            return line[(name.Length + 1)..];
        }
        try
        {
            if (Next() != $"{Magic} {Format}") throw new FormatException($"line 1: not a recording of this game (expected '{Magic} {Format}')");
            string version = Single(Field("version"));
            // The versions must match exactly, character for character; there is no notion of a
            // compatible one.
            if (version != expectedVersion)
                throw new FormatException($"line 2: recorded with game version {version}, this is {expectedVersion}");
            // NumberStyles.None takes digits only, so a negative scene is refused, while the seed
            // below may carry a sign.
            int scene = int.Parse(Field("scene"), NumberStyles.None, CultureInfo.InvariantCulture);
            int seed = int.Parse(Field("seed"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            var started = DateTimeOffset.Parse(Field("started-at"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            // The line is read whole first because "options" without a trailing space would fail
            // Field's prefix test.
            var options = Next() is var o && o == "options" ? new List<string>() : RecordingText.Split(FieldOf(o, "options", n));
            string save = Field("save");
            // Parsed only to prove that it is valid JSON; the document is disposed at once and the
            // text is kept as it was.
            if (save != "none") using (JsonDocument.Parse(save)) { }
            var recording = new Recording
            {
                GameVersion = version, StartScene = scene, Seed = seed, StartedAt = started, Options = options,
                StartSave = save == "none" ? null : save,
            };
            if (Next() != "inputs") throw new FormatException($"line {n}: expected 'inputs'");
            long lastFrame = 0;
            while (true)
            {
                string line = Next();
                // An input line starts with its frame number, so the word "frames" cannot be
                // mistaken for one and ends the list.
                if (line.StartsWith("frames ", StringComparison.Ordinal))
                {
                    recording.Frames = RecordingText.ParseFrame(line[7..]);
                    if (recording.Frames < lastFrame) throw new FormatException($"line {n}: fewer frames than the last input's");
                    break;
                }
                var input = ParseInput(RecordingText.Split(line));
                // Equal frames pass: 5, 5, 7 is accepted, 5, 7, 6 is not.
                if (input.Frame < lastFrame) throw new FormatException($"line {n}: frame {input.Frame} comes after frame {lastFrame}");
                lastFrame = input.Frame;
                recording.Inputs.Add(input);
            }
            if (Next() != "digest") throw new FormatException($"line {n}: expected 'digest'");
            // A file cut off before "end" fails in Next instead of giving a short digest. Lines
            // after "end" are not looked at.
            for (string line = Next(); line != "end"; line = Next()) recording.Digest.Add(line);
            return recording;
        }
        catch (Exception e) when (e is FormatException or OverflowException or JsonException or ArgumentException)
        {
            throw new FormatException(e is FormatException && e.Message.StartsWith("line ", StringComparison.Ordinal)
                ? e.Message : $"line {n}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Does the work of Field for a line that has already been taken.
    /// </summary>
    private static string FieldOf(string line, string name, int n)
        => line.StartsWith(name + " ", StringComparison.Ordinal) ? line[(name.Length + 1)..] : throw new FormatException($"line {n}: expected '{name} ...'");

    private static string Single(string text)
        => RecordingText.Split(text) is [var only] ? only : throw new FormatException("expected one quoted text");

    /// <summary>
    /// The words are the frame, the kind, then the values. Errors thrown here carry no line number;
    /// the catch in Parse adds it.
    /// </summary>
    private static RecordedInput ParseInput(List<string> w)
    {
        if (w.Count < 2) throw new FormatException("expected 'FRAME KIND ...'");
        long frame = RecordingText.ParseFrame(w[0]);
        if (!RecordingText.Kinds.TryGetValue(w[1], out var kind)) throw new FormatException($"unknown input '{w[1]}'");
        // The count includes the frame and the kind, hence the minus two: Count(4) reports "takes
        // 2 value(s)".
        void Count(int words)
        {
            if (w.Count != words) throw new FormatException($"'{w[1]}' takes {words - 2} value(s)");
        }
        switch (kind)
        {
            case RecordedInputKind.Delta or RecordedInputKind.Scroll:
                Count(3);
                return new RecordedInput(frame, kind, X: RecordingText.ParseFloat(w[2]));
            case RecordedInputKind.PointerMove:
                Count(4);
                return new RecordedInput(frame, kind, X: RecordingText.ParseFloat(w[2]), Y: RecordingText.ParseFloat(w[3]));
            case RecordedInputKind.PadAxis:
                Count(4);
                // Enum.TryParse also accepts numbers, so the digit test refuses "0" even where it
                // is a defined value. An empty text fails TryParse first, so the index is not
                // reached.
                if (!Enum.TryParse<Input.PadAxis>(w[2], out var padAxis) || !Enum.IsDefined(padAxis) || char.IsAsciiDigit(w[2][0]))
                    throw new FormatException($"unknown pad axis '{w[2]}'");
                return new RecordedInput(frame, kind, w[2], RecordingText.ParseFloat(w[3]));
            case RecordedInputKind.PadDown or RecordedInputKind.PadUp:
                Count(3);
                if (!Enum.TryParse<Input.PadButton>(w[2], out var padButton) || !Enum.IsDefined(padButton) || char.IsAsciiDigit(w[2][0]))
                    throw new FormatException($"unknown pad button '{w[2]}'");
                return new RecordedInput(frame, kind, w[2]);
            case RecordedInputKind.Axis or RecordedInputKind.FilmEnd:
                Count(4);
                return new RecordedInput(frame, kind, w[2], RecordingText.ParseFloat(w[3]));
            case RecordedInputKind.PointerDown or RecordedInputKind.PointerUp or RecordedInputKind.FocusLost or RecordedInputKind.FocusGained
                or RecordedInputKind.PadConnected or RecordedInputKind.PadLost:
                if (w.Count > 3) throw new FormatException($"'{w[1]}' takes at most one text");
                return new RecordedInput(frame, kind, w.Count == 3 ? w[2] : "");
            case RecordedInputKind.KeyDown or RecordedInputKind.KeyUp:
                Count(3);
                // Key.None is a defined name but no real key, so it is refused separately.
                if (!Enum.TryParse<Input.Key>(w[2], out var key) || !Enum.IsDefined(key) || key == Input.Key.None || char.IsAsciiDigit(w[2][0]))
                    throw new FormatException($"unknown key '{w[2]}'");
                return new RecordedInput(frame, kind, w[2]);
            // Left for Click, Down and Up. The control's name is not checked here; a press that
            // fails shows up in ReplayInput.Failure.
            default:
                Count(3);
                return new RecordedInput(frame, kind, w[2]);
        }
    }
}
