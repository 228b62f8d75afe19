/*
 * Turns the text of an input script into an ordered list of commands for ScriptRunner to step
 * through. Load reads a bounded number of bytes, decodes them strictly and passes the text to
 * Parse; there Tokenize cuts each line into words and ParseLine turns the words into a
 * ScriptCommand. Word counts, numbers, keys and pad names are checked here, so such a mistake ends
 * in a UsageException before a single command has run. Whether a control is really on screen is
 * known only to the running engine, so that check stays with the runner.
 */
using System.Globalization;
using System.Text;
using Platform.Input;

namespace Platform.Host;

/// <summary>
/// An input script: one command per line, run in order; '#' starts a comment. Arguments with spaces go in
/// double quotes. Parsing stops at the first bad line with a <see cref="UsageException"/> naming its number.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Private, so a script comes only from Load or Parse and its commands have passed the checks
    /// in ParseLine.
    /// </summary>
    private InputScript(IReadOnlyList<ScriptCommand> commands) => Commands = commands;

    /// <summary>A script is a page of commands; anything longer is a mistake (or /dev/zero) and is not read on.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// In file order, without blank and comment-only lines; an index here is therefore not a line
    /// number, which each command carries itself.
    /// </summary>
    public IReadOnlyList<ScriptCommand> Commands { get; }

    /// <param name="axisNames">The axes <c>axis</c> may set; null accepts any name.</param>
    public static InputScript Load(string path, IReadOnlyCollection<string>? axisNames = null)
    {
        // Used in the messages below and handed to Parse as the source name, so errors about the
        // file and about a line name it alike.
        string shown = EchoText.Of(path);
        byte[] bytes;
        try
        {
            bytes = ReadBounded(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"script {shown} cannot be read: {EchoText.Of(e.Message)}");
        }
        // ReadBounded stops at MaxBytes + 1 bytes, so a length over the limit means there was more
        // to read; a file of exactly 1,048,576 bytes still passes.
        if (bytes.Length > MaxBytes) throw new UsageException($"script {shown} is longer than {MaxBytes / 1024} KB; is it a script?");
        string text;
        try
        {
            // Strict decoding: the default would swap bad bytes for replacement characters, and a
            // text to look for in the log could then silently never match.
            text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new UsageException($"script {shown} is not UTF-8 text");
        }
        // GetString keeps a byte order mark, and it is not white space, so left in place it would
        // become part of the first word and make that command unknown.
        return Parse(text.TrimStart('\uFEFF'), shown, axisNames);
    }

    // Reads at most one byte past the limit, so an endless file costs no more than a long one.
    private static byte[] ReadBounded(string path)
    {
        // Thrown as an IOException so that Load's catch turns it into the usual one-line message.
        if (Directory.Exists(path)) throw new IOException("it is a folder");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[MaxBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            // A stream may return fewer bytes than asked for before its end; only 0 means the end,
            // hence the loop.
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        return buffer[..total];
    }

    /// <param name="axisNames">The axes <c>axis</c> may set; null accepts any name.</param>
    public static InputScript Parse(string text, string source = "script", IReadOnlyCollection<string>? axisNames = null)
    {
        var commands = new List<ScriptCommand>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Counted from 1 over all lines, blank ones too, so the number matches what a text
            // editor shows.
            int number = i + 1;
            List<string> words;
            try
            {
                words = Tokenize(lines[i]);
            }
            catch (FormatException e)
            {
                // Tokenize knows neither the source nor the line number, so both are added here.
                throw new UsageException($"{source} line {number}: {e.Message}");
            }
            if (words.Count == 0) continue;
            commands.Add(ParseLine(number, words, source, axisNames));
        }
        return new InputScript(commands);
    }

    /// <summary>
    /// Expects at least one word, which Parse ensures by skipping empty lines. The word count is
    /// checked before any argument is indexed, so keep Expect first in each case.
    /// </summary>
    private static ScriptCommand ParseLine(int n, List<string> w, string source, IReadOnlyCollection<string>? axisNames)
    {
        string name = EchoText.Of(w[0]);
        // Returns the exception rather than throwing it, so it can follow throw inside conditional
        // expressions and switch arms.
        UsageException Bad(string why) => new($"{source} line {n}: {why}");
        void Expect(int count, string form)
        {
            // The count includes the command itself: "wait 2" is two words.
            if (w.Count != count) throw Bad($"'{name}' takes the form: {form}");
        }
        double Secs(string text)
        {
            // The invariant culture makes 0.5 mean the same on every machine. Infinity and NaN can
            // parse as doubles, so they are refused separately; 0 is allowed.
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s < 0)
                throw Bad($"'{EchoText.Of(text)}' is not a number of seconds");
            return s;
        }
        Key KeyOf(string text) => KeyNames.TryParse(text, out var key) ? key : throw Bad($"unknown key '{EchoText.Of(text)}'");
        // An empty text is in every line: waiting for it or expecting it would pass whatever happened.
        string Searched(string text) => text.Length > 0 ? text : throw Bad($"'{name}' needs a text to look for, not an empty one");
        string Axis(string text) => axisNames is null || axisNames.Contains(text)
            ? text
            : throw Bad($"unknown axis '{EchoText.Of(text)}' (known: {string.Join(", ", axisNames)})");

        switch (name)
        {
            case "wait": Expect(2, "wait SECONDS"); return new(n, ScriptCommandKind.Wait, Seconds: Secs(w[1]));
            case "wait-for-log": Expect(3, "wait-for-log \"TEXT\" SECONDS"); return new(n, ScriptCommandKind.WaitForLog, Searched(w[1]), Secs(w[2]));
            case "wait-for-shown": Expect(3, "wait-for-shown NAME SECONDS"); return new(n, ScriptCommandKind.WaitForShown, w[1], Secs(w[2]));
            case "wait-for-hidden": Expect(3, "wait-for-hidden NAME SECONDS"); return new(n, ScriptCommandKind.WaitForHidden, w[1], Secs(w[2]));
            case "click": Expect(2, "click NAME"); return new(n, ScriptCommandKind.Click, w[1]);
            case "down": Expect(2, "down NAME"); return new(n, ScriptCommandKind.Down, w[1]);
            case "up": Expect(2, "up NAME"); return new(n, ScriptCommandKind.Up, w[1]);
            case "key-down": Expect(2, "key-down KEY"); return new(n, ScriptCommandKind.KeyDown, w[1], Key: KeyOf(w[1]));
            case "key-up": Expect(2, "key-up KEY"); return new(n, ScriptCommandKind.KeyUp, w[1], Key: KeyOf(w[1]));
            case "key": Expect(2, "key KEY"); return new(n, ScriptCommandKind.Key, w[1], Key: KeyOf(w[1]));
            case "axis":
                Expect(3, "axis NAME VALUE");
                if (!float.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
                    throw Bad($"'{EchoText.Of(w[2])}' is not a number");
                return new(n, ScriptCommandKind.Axis, Axis(w[1]), Value: v);
            case "pad-button":
                Expect(3, "pad-button NAME down|up");
                if (!PadNames.TryParseButton(w[1], out var button))
                    throw Bad($"unknown pad button '{EchoText.Of(w[1])}' (known: {string.Join(", ", Enum.GetValues<PadButton>().Select(PadNames.Of))})");
                // Held becomes 1 and released 0; the runner presses the button for a value above 0
                // and releases it otherwise.
                float held = w[2] switch { "down" => 1f, "up" => 0f, _ => throw Bad($"'{EchoText.Of(w[2])}' is neither down nor up") };
                // The enum's own name is stored, not the word from the script, because the runner
                // reads it back with Enum.Parse.
                return new(n, ScriptCommandKind.PadButton, button.ToString(), Value: held);
            case "pad-axis":
                Expect(3, "pad-axis NAME VALUE");
                if (!PadNames.TryParseAxis(w[1], out var padAxis))
                    throw Bad($"unknown pad axis '{EchoText.Of(w[1])}' (known: {string.Join(", ", Enum.GetValues<PadAxis>().Select(PadNames.Of))})");
                // Triggers run from 0 to 1, the other axes from -1 to 1: -0.5 is refused for
                // LeftTrigger but accepted for a stick.
                float low = padAxis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? 0f : -1f;
                if (!float.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float pv) || !float.IsFinite(pv) || pv < low || pv > 1f)
                    throw Bad($"'{EchoText.Of(w[2])}' is not a value from {low} to 1");
                return new(n, ScriptCommandKind.PadAxis, padAxis.ToString(), Value: pv);
            case "pad-connected": Expect(1, "pad-connected"); return new(n, ScriptCommandKind.PadConnected);
            case "pad-lost": Expect(1, "pad-lost"); return new(n, ScriptCommandKind.PadLost);
            case "expect-log": Expect(2, "expect-log \"TEXT\""); return new(n, ScriptCommandKind.ExpectLog, Searched(w[1]));
            case "screenshot": Expect(2, "screenshot PATH"); return new(n, ScriptCommandKind.Screenshot, w[1]);
            case "focus-lost": Expect(1, "focus-lost"); return new(n, ScriptCommandKind.FocusLost);
            case "focus-gained": Expect(1, "focus-gained"); return new(n, ScriptCommandKind.FocusGained);
            case "quit": Expect(1, "quit"); return new(n, ScriptCommandKind.Quit);
            default: throw Bad($"unknown command '{name}'");
        }
    }

    /// <summary>Splits a line into words; double quotes group words, \" and \\ escape inside them; '#' outside quotes ends the line.</summary>
    private static List<string> Tokenize(string line)
    {
        var words = new List<string>();
        var current = new StringBuilder();
        // inWord is kept apart from the length of current so that a pair of quotes with nothing
        // between them still counts as a word.
        bool inWord = false, quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                // Only a quote or another backslash is escaped; before anything else the backslash
                // stays, so "a\b" keeps all three characters while "a\"b" becomes a"b.
                if (c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\') current.Append(line[++i]);
                else if (c == '"') quoted = false;
                else current.Append(c);
                continue;
            }
            if (c == '#') break;
            // A carriage return is white space too, so lines ending in CR LF need no special care.
            if (char.IsWhiteSpace(c))
            {
                if (inWord) words.Add(current.ToString());
                current.Clear();
                inWord = false;
                continue;
            }
            // Quotes may open in the middle of a word and do not split it: a"b c"d is the one word
            // ab cd.
            if (c == '"') quoted = true;
            else current.Append(c);
            inWord = true;
        }
        // Each line is tokenized alone, so a quoted text cannot run on to the next one.
        if (quoted) throw new FormatException("a quoted text is not closed");
        // The loop adds a word only at white space; one that ends at the line's end or at a '#' is
        // added here.
        if (inWord) words.Add(current.ToString());
        return words;
    }
}
