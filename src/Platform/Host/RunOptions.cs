using Platform.State;

namespace Platform.Host;

/// <summary>What the command line asked for. Every field is optional.</summary>
public sealed record RunOptions
{
    public bool Headless { get; init; }
    public int? Scene { get; init; }
    public string? ScriptPath { get; init; }
    public int? Frames { get; init; }
    public double? Seconds { get; init; }
    public string? SaveDir { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? LogPath { get; init; }
    public bool Bench { get; init; }

    /// <summary>Draw one call per mesh instead of merging scenery, to compare the two.</summary>
    public bool PlainDraw { get; init; }
    public bool StateDump { get; init; }

    /// <summary>Ad unit identifiers whose house-ad loads fail, to watch the waterfall.</summary>
    public IReadOnlyList<string> AdsFail { get; init; } = Array.Empty<string>();

    /// <summary>Every house-ad load fails.</summary>
    public bool NoAds { get; init; }
    /// <summary>A hook mode and level to start the hook gameplay scene on.</summary>
    public (int Mode, int Level)? HookLevel { get; init; }
    public bool Help { get; init; }

    /// <summary>Write every input of the run, with what it started from and how it ended, to this file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this recording instead of a player or a script.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>After a replay, compare the state it ended in with the recording's; a difference is exit code 3.</summary>
    public bool ReplayCheck { get; init; }

    /// <summary>Show the reminders that have come due and exit, without a window.</summary>
    public bool Remind { get; init; }

    /// <summary>The game was started from a reminder.</summary>
    public bool FromReminder { get; init; }
    public IReadOnlyList<KeyValuePair<string, StoredValue>> StateSets { get; init; } = Array.Empty<KeyValuePair<string, StoredValue>>();
}
