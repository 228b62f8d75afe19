/*
 * Reads the arguments once, left to right, building up a RunOptions by copying it with one
 * property changed for each option. Options that take a value pull the next argument through a
 * local function that moves the loop's index, then pass it to a helper that checks its form and
 * converts it. Rules that span several options are checked only after the loop, so the order in
 * which options are typed does not matter to them. Bad input surfaces as a UsageException, and
 * text the user typed is mostly quoted through EchoText so the message stays on one line.
 */
using System.Globalization;
using Platform.State;

namespace Platform.Host;

/// <summary>Parses the game's command line into <see cref="RunOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// Plain text, tied to nothing in Parse: a new option needs a line here as well as a case in
    /// the switch, and the hook ranges are written out by hand, so they must change together with
    /// HookModes and HookLevels.
    /// </summary>
    public const string Usage = """
        Options (all optional):
          --headless             no window and no sound; frames advance by 1/60 s as fast as possible
          --scene N              start at build index N instead of 0
          --script FILE          drive the game with an input script
          --frames N             stop after N frames
          --seconds S            stop after S seconds of the game's real-time clock (headless: 60 frames a second)
          --save-dir DIR         keep the saved state in DIR
          --screenshot PATH      write a PNG of the last frame at exit (windowed)
          --log FILE             also write the log to FILE
          --bench                print frame-time statistics at exit
          --plain-draw           draw one call per mesh (no merging), to compare frame times
          --state-set KEY=KIND:VALUE   write a saved value before the first frame (KIND: int, float, text); repeatable
          --state-dump           print every saved key at exit: KEY<TAB>kind<TAB>value
          --record FILE          write every input of the run to FILE, to replay it later
          --replay FILE          play a recording (from the save and options it was made with)
          --replay-check         after --replay, compare the end state with the recording's (exit 3 on a difference)
          --remind               show the reminders that have come due, then exit (no window)
          --from-reminder        the game was started from a reminder
          --ads-fail ID[,ID...]  house-ad loads of these ad unit identifiers fail
          --no-ads               every house-ad load fails
          --hook-level M:L       start the hook gameplay scene on mode M (1..2), level L (1..15)
          --help                 show this text
        """;

    /// <summary>Throws <see cref="UsageException"/> naming the first problem.</summary>
    public static RunOptions Parse(IReadOnlyList<string> args)
    {
        var options = new RunOptions();
        // Gathered outside the options because --state-set may repeat; the pairs keep their
        // command-line order and join the options after the loop.
        var sets = new List<KeyValuePair<string, StoredValue>>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value()
            {
                // Refusing a following option catches a forgotten value: "--log --bench" fails
                // instead of logging to a file called "--bench". A single dash gets through, so
                // "--frames -5" is turned down later by WholeNumber.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{arg} needs a value");
                // Moves the loop's own index so the value is not read again as an option; a case
                // must therefore call this exactly once.
                return args[++i];
            }
            // A repeated option overwrites its earlier value, except --state-set and --ads-fail,
            // which add to what was given before. --help does not end the loop, so a mistake after
            // it still throws.
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--scene" => options with { Scene = WholeNumber(arg, Value(), min: 0) },
                "--script" => options with { ScriptPath = PathValue(arg, Value()) },
                "--frames" => options with { Frames = WholeNumber(arg, Value(), min: 1) },
                "--seconds" => options with { Seconds = Seconds(arg, Value()) },
                "--save-dir" => options with { SaveDir = PathValue(arg, Value()) },
                "--screenshot" => options with { ScreenshotPath = PathValue(arg, Value()) },
                "--log" => options with { LogPath = PathValue(arg, Value()) },
                "--bench" => options with { Bench = true },
                "--plain-draw" => options with { PlainDraw = true },
                "--state-dump" => options with { StateDump = true },
                "--record" => options with { RecordPath = PathValue(arg, Value()) },
                "--replay" => options with { ReplayPath = PathValue(arg, Value()) },
                "--replay-check" => options with { ReplayCheck = true },
                "--remind" => options with { Remind = true },
                "--from-reminder" => options with { FromReminder = true },
                "--help" or "-h" => options with { Help = true },
                "--state-set" => AddStateSet(options, sets, Value()),
                "--ads-fail" => options with { AdsFail = [.. options.AdsFail, .. Identifiers(arg, Value())] },
                "--no-ads" => options with { NoAds = true },
                "--hook-level" => options with { HookLevel = HookLevel(arg, Value()) },
                _ => throw new UsageException($"unknown option '{EchoText.Of(arg)}' (see --help)"),
            };
        }
        return CheckReplay(options with { StateSets = sets });
    }

    // A replay starts from what the recording says; anything that would change that start is refused.
    private static RunOptions CheckReplay(RunOptions o)
    {
        // Tested before the early return below, which would otherwise let --replay-check through
        // without a recording.
        if (o.ReplayCheck && o.ReplayPath is null) throw new UsageException("--replay-check goes with --replay FILE");
        if (o.ReplayPath is null) return o;
        // Only the first clash in this order is named. Scene is null unless given, so even
        // "--scene 0" counts as one.
        string? clash = o.ScriptPath is not null ? "--script" : o.RecordPath is not null ? "--record"
            : o.StateSets.Count > 0 ? "--state-set" : o.Scene is not null ? "--scene" : o.SaveDir is not null ? "--save-dir"
            : o.HookLevel is not null ? "--hook-level"
            : o.Remind ? "--remind" : null;
        return clash is null ? o : throw new UsageException($"--replay starts from the recording's own scene and save; it does not take {clash}");
    }

    private static RunOptions AddStateSet(RunOptions options, List<KeyValuePair<string, StoredValue>> sets, string text)
    {
        int equals = text.IndexOf('=');
        // Covers both a missing '=' (-1) and an empty key (0). The first '=' splits, so
        // "a=text:x=y" gives key "a" and leaves "text:x=y" to be parsed.
        if (equals <= 0) throw new UsageException($"--state-set needs KEY=KIND:VALUE (got '{EchoText.Of(text)}')");
        if (!StoredValue.TryParse(text[(equals + 1)..], out var value, out string error))
            throw new UsageException($"--state-set {EchoText.Of(text)}: {EchoText.Of(error)}");
        // Changes the caller's list and hands the options back untouched, only so that the call
        // fits the switch.
        sets.Add(new(text[..equals], value));
        return options;
    }

    // An empty path would quietly mean the default (for --save-dir, the player's real progress).
    private static string PathValue(string option, string text)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new UsageException($"{option} needs a path, not an empty text");
        if (text.Contains('\0')) throw new UsageException($"{option} path '{EchoText.Of(text)}' holds a NUL character");
        return text;
    }

    private static string[] Identifiers(string option, string text)
    {
        string[] ids = text.Split(',', StringSplitOptions.TrimEntries);
        // Empty entries are kept by the split so they can be refused here: "a, b" gives "a" and
        // "b", while "a,,b" or a trailing comma fails.
        if (ids.Any(string.IsNullOrEmpty)) throw new UsageException($"{option} needs identifiers separated by commas (got '{EchoText.Of(text)}')");
        return ids;
    }

    public const int HookModes = 2;
    public const int HookLevels = 15;

    private static (int Mode, int Level) HookLevel(string option, string text)
    {
        int colon = text.IndexOf(':');
        // "2:15" gives (2, 15). ":3" fails on the colon's position, and "1:2:3" fails because
        // "2:3" is not a number.
        if (colon > 0
            && int.TryParse(text[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out int mode) && mode is >= 1 and <= HookModes
            && int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int level) && level is >= 1 and <= HookLevels)
            return (mode, level);
        throw new UsageException($"{option} needs MODE:LEVEL with a mode of 1..{HookModes} and a level of 1..{HookLevels} (got '{EchoText.Of(text)}')");
    }

    private static int WholeNumber(string option, string text, int min)
    {
        // NumberStyles.None takes digits only, so signs, spaces and separators fail, as does a
        // number too large for an int.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new UsageException($"{option} needs a whole number of at least {min} (got '{EchoText.Of(text)}')");
        return n;
    }

    private static double Seconds(string option, string text)
    {
        // Exponents are accepted, so "1e3" is 1000. The finite check is needed because "NaN"
        // parses and would pass the s <= 0 test.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s <= 0)
            throw new UsageException($"{option} needs a positive number of seconds (got '{EchoText.Of(text)}')");
        return s;
    }
}
