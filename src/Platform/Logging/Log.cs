namespace Platform.Logging;

/// <summary>
/// The debug log: plain lines, written to standard output (and a file when asked) as they come,
/// and kept so that scripts and tests can look for them. What is kept is bounded (lines and characters); the
/// oldest half goes when a bound is reached, but a watched text (<see cref="Watch"/>) is remembered as seen
/// for the whole run.
/// </summary>
public sealed class Log : IDisposable
{
    private const int KeptLines = 100_000;
    private const long KeptChars = 8L * 1024 * 1024;
    private readonly List<string> _lines = new();
    private readonly HashSet<string> _watchedSeen = new(StringComparer.Ordinal);
    private readonly List<string> _watchedUnseen = new();
    private long _keptChars;
    private readonly TextWriter? _console;
    private TextWriter? _file;
    private long _dropped;

    /// <param name="console">Where lines go as they are written; null keeps them in memory only.</param>
    public Log(TextWriter? console = null) => _console = console;

    /// <summary>Raised on the main thread for every line, after it is stored.</summary>
    public event Action<string>? LineWritten;

    /// <summary>Number of lines written since the start, including ones no longer kept.</summary>
    public long Count => _dropped + _lines.Count;

    public int ErrorCount { get; private set; }

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Also appends every line to this file from now on (the file is replaced).</summary>
    public void WriteToFile(string path)
    {
        _file?.Dispose();
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        _file = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(string line)
    {
        if (_lines.Count >= KeptLines || _keptChars + line.Length > KeptChars) DropOldestHalf();
        for (int i = _watchedUnseen.Count - 1; i >= 0; i--)
        {
            if (!line.Contains(_watchedUnseen[i], StringComparison.Ordinal)) continue;
            _watchedSeen.Add(_watchedUnseen[i]);
            _watchedUnseen.RemoveAt(i);
        }
        _lines.Add(line);
        _keptChars += line.Length;
        _console?.WriteLine(line);
        _file?.WriteLine(line);
        LineWritten?.Invoke(line);
    }

    public void Error(string line)
    {
        ErrorCount++;
        Write("ERROR: " + line);
    }

    /// <summary>Remembers from now on whether any line, kept or dropped, ever contained <paramref name="text"/>.</summary>
    public void Watch(string text)
    {
        if (_watchedSeen.Contains(text) || _watchedUnseen.Contains(text)) return;
        if (Find(text) >= 0) _watchedSeen.Add(text);
        else _watchedUnseen.Add(text);
    }

    /// <summary>True when a line written since the start contains the text: for a watched text even if the line was dropped.</summary>
    public bool Seen(string text) => _watchedSeen.Contains(text) || Find(text) >= 0;

    private void DropOldestHalf()
    {
        int count = Math.Max(1, _lines.Count / 2);
        for (int i = 0; i < count; i++) _keptChars -= _lines[i].Length;
        _lines.RemoveRange(0, count);
        _dropped += count;
    }

    /// <summary>The line with absolute number <paramref name="index"/> (0 is the first ever written), if still kept.</summary>
    public string? LineAt(long index)
    {
        long local = index - _dropped;
        return local >= 0 && local < _lines.Count ? _lines[(int)local] : null;
    }

    /// <summary>Absolute number of the first line at or after <paramref name="from"/> containing the text, or -1.</summary>
    public long Find(string text, long from = 0)
    {
        for (long i = Math.Max(from, _dropped); i < Count; i++)
            if (_lines[(int)(i - _dropped)].Contains(text, StringComparison.Ordinal)) return i;
        return -1;
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
