using Platform.Logging;

namespace Platform.State;

/// <summary>
/// Integer, float and text values under exact keys, kept in memory and written to one file by
/// write-to-temporary-then-rename. The previous good file is kept beside it as a backup. A damaged
/// file is set aside under a new name, never overwritten, and the backup (or nothing) is used instead.
/// All calls are for the main thread.
/// </summary>
public sealed class SavedStateStore
{
    public const string FileName = "saved-state.json";

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Log _log;
    private bool _writeFailed;

    /// <summary>A store kept only in memory (tests, or when no file may be written).</summary>
    public SavedStateStore(Log log) => _log = log;

    private SavedStateStore(Log log, string path) : this(log) => FilePath = path;

    /// <summary>The file behind the store, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    /// <summary>True when something changed since the last write.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _values.Count;

    /// <summary>Opens (or starts) the store in a folder, recovering from a damaged file.</summary>
    public static SavedStateStore Open(string directory, Log log)
    {
        var store = new SavedStateStore(log, Path.Combine(directory, FileName));
        store.Load();
        return store;
    }

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetText(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Text ? v.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));
    public void SetText(string key, string value) => Set(key, StoredValue.OfText(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        IsDirty = true;
    }

    /// <summary>Every key with its value, sorted by key (ordinal).</summary>
    public IEnumerable<KeyValuePair<string, StoredValue>> Entries()
        => _values.OrderBy(p => p.Key, StringComparer.Ordinal);

    /// <summary>Writes the file if anything changed. Called by the engine at most once per frame and on quit.</summary>
    public void Flush()
    {
        if (!IsDirty || FilePath is null) return;
        IsDirty = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            string temporary = FilePath + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(SavedStateFile.Serialize(_values));
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(FilePath)) File.Replace(temporary, FilePath, BackupPath);
            else File.Move(temporary, FilePath);
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true;
            if (!_writeFailed) _log.Error($"Saved state could not be written to {FilePath}: {e.Message}");
            _writeFailed = true;
        }
    }

    private void Load()
    {
        string path = FilePath!;
        if (File.Exists(path))
        {
            if (TryRead(path, out var values, out string reason))
            {
                Replace(values);
                return;
            }
            string aside = SetAside(path);
            if (TryRead(BackupPath!, out var backup, out _))
            {
                Replace(backup);
                IsDirty = true;
                _log.Error($"Saved state {path} was damaged ({reason}); kept it as {aside} and went back to the last good copy.");
            }
            else
            {
                _log.Error($"Saved state {path} was damaged ({reason}); kept it as {aside} and started from defaults.");
            }
            return;
        }
        // An interrupted write can leave only the backup behind.
        if (File.Exists(BackupPath) && TryRead(BackupPath!, out var previous, out _))
        {
            Replace(previous);
            IsDirty = true;
            _log.Write($"Saved state {path} was missing; went back to the last good copy.");
        }
    }

    private void Replace(Dictionary<string, StoredValue> values)
    {
        _values.Clear();
        foreach (var (k, v) in values) _values[k] = v;
    }

    private static bool TryRead(string path, out Dictionary<string, StoredValue> values, out string reason)
    {
        values = new();
        try
        {
            values = SavedStateFile.Parse(File.ReadAllBytes(path));
            reason = "";
            return true;
        }
        catch (FormatException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "unreadable: " + e.Message;
        }
        return false;
    }

    private static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
