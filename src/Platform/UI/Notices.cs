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

    /// <summary>How long a brief notice (<see cref="Notice.IsBrief"/>) stays.</summary>
    public const double BriefSeconds = 4.0;

    /// <summary>Height of a brief notice's strip at a 720-pixel window; it scales with the window as the UI does.</summary>
    public const float BriefHeight = 44f;

    /// <summary>
    /// Top of a brief notice's strip at a 720-pixel window: under the band the play screens keep for their top card
    /// (the task card, the hook's progress bar and its hint line) and above where their dialogs and controls begin.
    /// </summary>
    public const float BriefTop = 150f;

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

    /// <summary>
    /// Shows <paramref name="text"/> unless a notice with the same cause was already raised; true when it is new.
    /// <paramref name="brief"/> makes it a passing status line (<see cref="Notice.IsBrief"/>).
    /// </summary>
    public bool Raise(string cause, string text, bool brief = false)
    {
        if (!_causes.Add(cause)) return false;
        _all.Add(new Notice(cause, text, _realSeconds(), brief));
        _log.Write("Notice: " + text);
        return true;
    }

    /// <summary>The notices still on screen, oldest first.</summary>
    public IEnumerable<Notice> Current()
    {
        double now = _realSeconds();
        return _all.Where(n => now - n.RaisedAtRealSeconds < (n.IsBrief ? BriefSeconds : ShownSeconds));
    }

    /// <summary>
    /// Where a brief notice <paramref name="width"/> pixels wide is drawn in a window of the given size: centred, just
    /// under the play screens' top card.
    /// </summary>
    public static PixelRect BriefBand(float width, float windowWidth, float windowHeight)
    {
        float scale = MathF.Max(0.5f, windowHeight / 720f);
        float height = BriefHeight * scale;
        return new PixelRect((windowWidth - width) / 2f, BriefTop * scale, width, height);
    }
}
