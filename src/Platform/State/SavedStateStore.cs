using Platform.Logging;

namespace Platform.State;

/// <summary>
/// Integer, float and text values under exact keys, kept in memory and written to one file by
/// write-to-temporary-then-rename. The previous good file is kept beside it as a backup. A damaged
/// file is set aside under a new name, never overwritten, and the backup (or nothing) is used instead.
/// All calls are for the main thread.
/// </summary>
public sealed partial class SavedStateStore
{
    public const string FileName = "saved-state.json";

    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly List<SaveProblem> _problems = new();
    private readonly Log _log;

    /// <summary>A store kept only in memory (tests, or when no file may be written).</summary>
    public SavedStateStore(Log log) => _log = log;

    private SavedStateStore(Log log, string path) : this(log) => FilePath = path;

    /// <summary>The file behind the store, or null for a memory-only store.</summary>
    public string? FilePath { get; }

    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    /// <summary>What kept progress from being read or saved as it should, in the order it happened.</summary>
    public IReadOnlyList<SaveProblem> Problems => _problems;

    /// <summary>Raised on the main thread for every new entry of <see cref="Problems"/>.</summary>
    public event Action<SaveProblem>? ProblemFound;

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
    public void SetText(string key, string value) => Set(key, StoredValue.OfText(WellFormed(value ?? "")));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = WellFormed(key);
        if (value.Kind == StoredKind.Text) value = StoredValue.OfText(WellFormed(value.Text));
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        IsDirty = true;
    }

    /// <summary>Every key with its value, sorted by key (ordinal).</summary>
    /// <summary>Every value as the save file would hold it, on one line (a recording keeps the save a run began with).</summary>
    public string Snapshot()
    {
        using var doc = System.Text.Json.JsonDocument.Parse(SavedStateFile.Serialize(_values));
        return System.Text.Json.JsonSerializer.Serialize(doc.RootElement);
    }

    public IEnumerable<KeyValuePair<string, StoredValue>> Entries()
        => _values.OrderBy(p => p.Key, StringComparer.Ordinal);

    // Half a surrogate pair cannot be written as UTF-8; it becomes the replacement character at once, so what
    // is kept in memory is what the file will hold.
    private static string WellFormed(string text)
    {
        try
        {
            return SavedStateFile.StrictText(text);
        }
        catch (FormatException)
        {
            return System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(text));
        }
    }

    private void Report(string cause, string text)
    {
        if (_problems.Any(p => p.Cause == cause)) return;
        var problem = new SaveProblem(cause, text);
        _problems.Add(problem);
        ProblemFound?.Invoke(problem);
    }
}
