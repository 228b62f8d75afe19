using System.Text.Json;

namespace Platform.Analytics;

/// <summary>
/// Analytics events as JSON lines appended to a file in the user data folder. Nothing leaves the machine.
/// The start-up check runs off the main thread and answers on it, in a later frame. The file is kept below
/// <see cref="MaxFileBytes"/> by moving it to <c>analytics.jsonl.1</c> (one older file is kept), and a link
/// left in its place is never written through.
/// </summary>
public sealed class AnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultMaxFileBytes = 1024 * 1024;

    private readonly Engine _engine;
    private readonly object _fileLock = new();
    private bool _refusalLogged;

    /// <param name="filePath">The events file; null keeps events in memory only.</param>
    public AnalyticsSdk(Engine engine, string? filePath)
    {
        _engine = engine;
        FilePath = filePath;
    }

    public string? FilePath { get; }

    /// <summary>Size at which the file moves to <see cref="OlderFilePath"/> and a new one begins.</summary>
    public long MaxFileBytes { get; init; } = DefaultMaxFileBytes;

    /// <summary>Every event sent in this run, in order.</summary>
    public List<string> SentEvents { get; } = new();

    /// <summary>
    /// Checks that events can be written; <paramref name="answer"/> runs on the main thread at the start of the
    /// first frame after the returned task has finished.
    /// </summary>
    public Task CheckAndFixDependenciesAsync(Action<DependencyStatus> answer)
    {
        PendingCheck = Task.Run(() =>
        {
            var status = Check();
            _engine.RunOnMainThread(() => answer(status));
        });
        return PendingCheck;
    }

    /// <summary>The last start-up check, so a test can wait for it instead of sleeping.</summary>
    public Task? PendingCheck { get; private set; }

    /// <summary>Appends one event with its name and time. Called on the main thread.</summary>
    public void LogEvent(string name)
    {
        SentEvents.Add(name);
        if (FilePath is null) return;
        string line = JsonSerializer.Serialize(new AnalyticsEvent(name, DateTimeOffset.UtcNow.ToString("o")));
        try
        {
            lock (_fileLock) Append(FilePath, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_refusalLogged) return;
            _refusalLogged = true;
            _engine.Log.Error($"Analytics event could not be written to {FilePath}: {e.Message}");
        }
    }

    /// <summary>The file events move to when the current one is full.</summary>
    public string? OlderFilePath => FilePath is null ? null : FilePath + ".1";

    private void Append(string path, string text)
    {
        RefuseLink(path);
        var info = new FileInfo(path);
        if (info.Exists && info.Length + text.Length > MaxFileBytes)
        {
            RefuseLink(OlderFilePath!);
            File.Move(path, OlderFilePath!, overwrite: true);
        }
        File.AppendAllText(path, text);
    }

    private static void RefuseLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not null) throw new IOException($"{path} is a link; events are not written through it");
    }

    private DependencyStatus Check()
    {
        if (FilePath is null) return DependencyStatus.Available;
        try
        {
            State.SavedStateStore.CreatePrivateFolder(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            lock (_fileLock) Append(FilePath, "");
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }

    private sealed record AnalyticsEvent(string @event, string time);
}
