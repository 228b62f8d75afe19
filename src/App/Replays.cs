using Platform;
using Platform.Host;
using Platform.Recording;
using Platform.State;

namespace App;

/// <summary>How a run records itself, and how a recording is played back from the start it was made from.</summary>
internal static class Replays
{
    public static string GameVersion => typeof(Program).Assembly.GetName().Version?.ToString() ?? "0";

    /// <summary>Reads and checks a recording; throws <see cref="UsageException"/> with one line saying what is wrong.</summary>
    public static Recording Load(string path)
    {
        string shown = EchoText.Of(path);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) throw new UsageException($"--replay {shown}: no such file");
            if (file.Length > Recording.MaximumBytes) throw new UsageException($"--replay {shown}: larger than a recording can be");
            // Read through a bounded stream: a FIFO or device in the file's place must not hang or fill the memory.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, FileOptions.None);
            if (!stream.CanSeek) throw new UsageException($"--replay {shown}: not a regular file");
            using var reader = new StreamReader(stream);
            return Recording.Parse(reader.ReadToEnd(), GameVersion);
        }
        catch (FormatException e)
        {
            throw new UsageException($"--replay {shown}: {EchoText.Of(e.Message)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--replay {shown}: cannot be read: {EchoText.Of(e.Message)}");
        }
    }

    /// <summary>The run a replay makes: the recording's scene and options, with the given window and log choices.</summary>
    public static RunOptions StartOptions(Recording recording, RunOptions given)
    {
        RunOptions recorded;
        try
        {
            recorded = CommandLine.Parse(recording.Options);
        }
        catch (UsageException e)
        {
            throw new UsageException($"--replay: the recording's options do not parse: {e.Message}");
        }
        return given with { Scene = recording.StartScene, StateSets = recorded.StateSets, AdsFail = recorded.AdsFail, NoAds = recorded.NoAds,
            HookLevel = recorded.HookLevel };
    }

    /// <summary>A folder of its own holding the save the recording began with, so a replay never touches the player's.</summary>
    public static string SaveFolderFor(Recording recording)
    {
        string folder = Directory.CreateTempSubdirectory("dig-site-replay-").FullName;
        if (recording.StartSave is { } save) File.WriteAllText(Path.Combine(folder, SavedStateStore.FileName), save);
        return folder;
    }

    /// <summary>The command-line words of <paramref name="options"/> that change the game, as a recording keeps them.</summary>
    public static List<string> GameOptions(RunOptions options)
    {
        var words = new List<string>();
        foreach (var (key, value) in options.StateSets) words.AddRange(new[] { "--state-set", $"{key}={value.KindName}:{value.ValueText}" });
        // The house ads fail the same loads, so the replay meets the same ads.
        if (options.AdsFail.Count > 0) words.AddRange(new[] { "--ads-fail", string.Join(",", options.AdsFail) });
        if (options.NoAds) words.Add("--no-ads");
        if (options.HookLevel is { } hook) words.AddRange(new[] { "--hook-level", $"{hook.Mode}:{hook.Level}" });
        return words;
    }

    /// <summary>Prepares the engine for a run that records or replays: one physics thread, the same seed and clock.</summary>
    public static IFrameTap? Tap(Engine engine, RunOptions options, Recording? replay, string startSave, int startScene)
    {
        if (replay is not null)
        {
            engine.Physics.MakeReproducible();
            engine.RandomSeed = replay.Seed;
            engine.WallClock.StartedAt = replay.StartedAt;
            return new ReplayInput(engine, replay);
        }
        if (options.RecordPath is null) return null;
        engine.Physics.MakeReproducible();
        return new InputRecorder(engine, new Recording
        {
            GameVersion = GameVersion,
            StartScene = startScene,
            Seed = engine.RandomSeed,
            StartedAt = engine.WallClock.StartedAt,
            Options = GameOptions(options),
            StartSave = startSave,
        });
    }

    /// <summary>After the last frame: a recording is written with its end state; a checked replay compares its own.</summary>
    public static int Finish(Engine engine, RunOptions options, IFrameTap? tap, int exitCode, TextWriter output)
    {
        switch (tap)
        {
            case InputRecorder recorder:
                // Inputs taken before a frame that never ran (the run ended first) are not part of it.
                recorder.Recording.Inputs.RemoveAll(i => i.Frame > recorder.Recording.Frames);
                recorder.Recording.Digest.AddRange(StateDigest.Of(engine));
                try
                {
                    using var writer = new StreamWriter(options.RecordPath!);
                    recorder.Recording.Write(writer);
                    engine.Log.Write($"Recording written: {options.RecordPath} ({recorder.Recording.Frames} frames)");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    output.WriteLine($"error: --record {EchoText.Of(options.RecordPath!)} cannot be written: {EchoText.Of(e.Message)}");
                    return Program.ExitError;
                }
                return exitCode;
            case ReplayInput replay when options.ReplayCheck:
                string? difference = replay.Failure ?? StateDigest.FirstDifference(replay.Recorded.Digest, StateDigest.Of(engine));
                output.WriteLine(difference is null ? "replay: match" : "replay: " + difference);
                return difference is null ? exitCode : HostLoop.ExitFailedExpectation;
            default:
                return exitCode;
        }
    }
}
