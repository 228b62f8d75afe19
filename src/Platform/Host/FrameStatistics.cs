using System.Globalization;

namespace Platform.Host;

/// <summary>Frame times gathered for <c>--bench</c>, in fixed memory however long the run.</summary>
public sealed class FrameStatistics
{
    private readonly TimeHistogram _simMs = new();
    private readonly TimeHistogram _frameMs = new();
    private double _wallSeconds;

    public long Frames => _frameMs.Count;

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
            $"bench: frames={Frames} sim_ms_median={_simMs.Percentile(0.5):F3} sim_ms_p99={_simMs.Percentile(0.99):F3} frame_ms_median={_frameMs.Percentile(0.5):F3} fps={fps:F1}");
    }
}
