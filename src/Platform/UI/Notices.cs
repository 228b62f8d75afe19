using Platform.Logging;

namespace Platform.UI;

/// <summary>
/// Short messages about trouble the player should know of (progress that cannot be saved, a link that cannot
/// open), each shown once per cause for <see cref="ShownSeconds"/> of real time. The desktop painter draws
/// the current ones above everything; every host writes them to the log as they are raised.
/// Main thread only.
/// </summary>
public sealed class Notices
{
    public const double ShownSeconds = 10.0;

    private readonly Log _log;
    private readonly Func<double> _realSeconds;
    private readonly HashSet<string> _causes = new(StringComparer.Ordinal);
    private readonly List<Notice> _all = new();

    public Notices(Log log, Func<double> realSeconds)
    {
        _log = log;
        _realSeconds = realSeconds;
    }

    /// <summary>Every notice raised in this run, oldest first.</summary>
    public IReadOnlyList<Notice> All => _all;

    /// <summary>Shows <paramref name="text"/> unless a notice with the same cause was already raised; true when it is new.</summary>
    public bool Raise(string cause, string text)
    {
        if (!_causes.Add(cause)) return false;
        _all.Add(new Notice(cause, text, _realSeconds()));
        _log.Write("Notice: " + text);
        return true;
    }

    /// <summary>The notices still on screen, oldest first.</summary>
    public IEnumerable<Notice> Current()
    {
        double now = _realSeconds();
        return _all.Where(n => now - n.RaisedAtRealSeconds < ShownSeconds);
    }
}
