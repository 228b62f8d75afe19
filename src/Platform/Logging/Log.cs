namespace Platform.Logging;

/// <summary>
/// The debug log: plain lines, written to standard output (and a file when asked) as they come,
/// and kept so that scripts and tests can look for them.
/// </summary>
public sealed class Log : IDisposable
{
    private const int KeptLines = 100_000;
    private readonly List<string> _lines = new();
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
        if (_lines.Count == KeptLines)
        {
            _lines.RemoveRange(0, KeptLines / 2);
            _dropped += KeptLines / 2;
        }
        _lines.Add(line);
        _console?.WriteLine(line);
        _file?.WriteLine(line);
        LineWritten?.Invoke(line);
    }

    public void Error(string line)
    {
        ErrorCount++;
        Write("ERROR: " + line);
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
