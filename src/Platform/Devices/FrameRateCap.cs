using System.Globalization;
using Platform.Logging;
using Platform.State;

namespace Platform.Devices;

/// <summary>
/// How many frames a second the desktop window draws at most: 30, 60, 120 or unlimited, or by default as many as
/// the display shows (60 when the display does not say). Kept in the saved state, so the choice lasts between runs;
/// a menu or a paused level then leaves the other cores alone. Bench runs ignore it.
/// </summary>
public sealed class FrameRateCap
{
    /// <summary>Saved-state key of the choice: an int of frames a second, 0 for unlimited; absent follows the display.</summary>
    public const string SavedKey = "Frame_rate_cap";

    public const int Unlimited = 0;

    /// <summary>The cap when following a display whose refresh rate is unknown.</summary>
    public const int UnknownDisplayRate = 60;

    public static readonly IReadOnlyList<int> Choices = new[] { 30, 60, 120, Unlimited };

    private readonly SavedStateStore _store;
    private readonly Log _log;
    private int? _reported;

    public FrameRateCap(SavedStateStore store, Log log)
    {
        _store = store;
        _log = log;
    }

    /// <summary>The chosen cap in frames a second (<see cref="Unlimited"/> for none), or null when following the display.</summary>
    public int? Chosen
    {
        get
        {
            if (!_store.HasKey(SavedKey)) return null;
            int value = _store.GetInt(SavedKey, int.MinValue);
            if (Choices.Contains(value)) return value;
            if (value != _reported)
            {
                _reported = value;
                string what = value == int.MinValue ? "is not a whole number" : $"{value} is not one of 30, 60, 120 or 0 (unlimited)";
                _log.Write($"Frame rate cap in the saved state {what}; following the display.");
            }
            return null;
        }
    }

    /// <summary>Chooses a cap from <see cref="Choices"/>, or null to follow the display. Any other value is logged and changes nothing.</summary>
    public void Choose(int? framesPerSecond)
    {
        if (framesPerSecond is not { } fps)
        {
            _store.DeleteKey(SavedKey);
            _log.Write("Frame rate cap: the display's rate");
            return;
        }
        if (!Choices.Contains(fps))
        {
            _log.Write($"Frame rate cap {fps} is not one of 30, 60, 120 or 0 (unlimited); staying at {Describe(Chosen)}.");
            return;
        }
        _store.SetInt(SavedKey, fps);
        _log.Write($"Frame rate cap: {Describe(fps)}");
    }

    /// <summary>Frames a second to hold to on a display refreshing <paramref name="displayHz"/> times a second (0 or less: unknown); 0 for no cap.</summary>
    public int For(int displayHz) => Chosen ?? (displayHz > 0 ? displayHz : UnknownDisplayRate);

    private static string Describe(int? fps) => fps switch
    {
        null => "the display's rate",
        Unlimited => "unlimited",
        _ => fps.Value.ToString(CultureInfo.InvariantCulture),
    };
}
