using Platform.Logging;

namespace Platform.Devices;

/// <summary>
/// The six quality levels, 0 (fastest) to 5 (finest), and the one in use. Every run starts at
/// <see cref="DefaultLevel"/>. The renderer reads <see cref="Current"/>, <see cref="AntiAliasing"/> and
/// <see cref="VSyncCount"/> every frame, so changes show on the next frame.
/// </summary>
public sealed class QualitySettings
{
    public const int DefaultLevel = 3;

    public static readonly IReadOnlyList<QualityLevel> StandardLevels = new QualityLevel[]
    {
        new("Very Low", 0, 0, 0f, 0.4f, 0.25f, 0),
        new("Low", 0, 0, 0f, 0.6f, 0.5f, 0),
        new("Medium", 1024, 0, 40f, 0.75f, 0.75f, 0),
        new("High", 2048, 1, 60f, 1f, 1f, 0),
        new("Very High", 2048, 1, 80f, 1f, 1f, 2),
        new("Ultra", 4096, 2, 100f, 1f, 1f, 4),
    };

    private readonly Log _log;
    private int _antiAliasing;
    private int _vSyncCount;

    public QualitySettings(Log log)
    {
        _log = log;
        Level = DefaultLevel;
        _antiAliasing = Current.AntiAliasing;
    }

    public IReadOnlyList<QualityLevel> Levels => StandardLevels;
    public IEnumerable<string> Names => StandardLevels.Select(l => l.Name);

    public int Level { get; private set; }
    public QualityLevel Current => StandardLevels[Level];

    /// <summary>
    /// Switches to a level and takes its anti-aliasing. An index outside 0..5 is logged and changes nothing.
    /// <paramref name="applyExpensiveChanges"/> is accepted for callers that pass it; every change here is cheap.
    /// </summary>
    public void SetLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= StandardLevels.Count)
        {
            _log.Write($"Quality level {index} does not exist (0..{StandardLevels.Count - 1}); staying at {Level} ({Current.Name}).");
            return;
        }
        Level = index;
        _antiAliasing = Current.AntiAliasing;
        _log.Write($"Quality level {index} ({Current.Name})");
    }

    /// <summary>Anti-aliasing samples: 0 or 1 is off, 2 or more smooths edges. Negative values count as 0.</summary>
    public int AntiAliasing
    {
        get => _antiAliasing;
        set => _antiAliasing = Math.Max(0, value);
    }

    /// <summary>0 draws as fast as possible; 1 or more waits for the screen's refresh. Clamped to 0..4.</summary>
    public int VSyncCount
    {
        get => _vSyncCount;
        set => _vSyncCount = Math.Clamp(value, 0, 4);
    }
}
