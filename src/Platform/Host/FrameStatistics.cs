using System.Globalization;

namespace Platform.Host;

/// <summary>Frame times gathered for <c>--bench</c>.</summary>
public sealed class FrameStatistics
{
    private readonly List<double> _simMs = new();
    private readonly List<double> _frameMs = new();
    private double _wallSeconds;

    public int Frames => _frameMs.Count;

    /// <param name="simMs">Milliseconds the engine's frame took, not counting drawing.</param>
    /// <param name="frameMs">Milliseconds of the whole frame, drawing and presenting included.</param>
    public void Add(double simMs, double frameMs)
    {
        _simMs.Add(simMs);
        _frameMs.Add(frameMs);
        _wallSeconds += frameMs / 1000.0;
    }

    /// <summary>The one line printed at exit.</summary>
    public string Summary()
    {
        double fps = _wallSeconds > 0 ? Frames / _wallSeconds : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"bench: frames={Frames} sim_ms_median={Percentile(_simMs, 0.5):F3} sim_ms_p99={Percentile(_simMs, 0.99):F3} frame_ms_median={Percentile(_frameMs, 0.5):F3} fps={fps:F1}");
    }

    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
