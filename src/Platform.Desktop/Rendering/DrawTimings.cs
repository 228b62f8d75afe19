using System.Diagnostics;
using System.Globalization;
using System.Text;
using Platform.Host;

namespace Platform.Desktop.Rendering;

/// <summary>
/// Where a windowed frame's drawing time goes, phase by phase, for <c>--bench</c>: each <see cref="Lap"/> adds the
/// time since the previous one to its phase. On the software renderer vertex work runs inside the draw calls on
/// this thread, so these CPU times are most of what the picture costs.
/// </summary>
internal sealed class DrawTimings
{
    public const int Prepare = 0, Shadows = 1, Opaque = 2, Rest = 3, Overlays = 4, Present = 5;
    private static readonly string[] Names = { "prepare", "shadows", "opaque", "sky_transparent_particles", "ui", "present" };

    private readonly TimeHistogram[] _phases = Names.Select(_ => new TimeHistogram()).ToArray();
    private readonly TimeHistogram _mergedVertices = new();
    private readonly TimeHistogram _drawnVertices = new();
    private readonly TimeHistogram _drawCalls = new();
    private long _last;

    /// <summary>Starts a frame's first phase.</summary>
    public void Start() => _last = Stopwatch.GetTimestamp();

    /// <summary>Ends <paramref name="phase"/> now; the next phase starts here.</summary>
    public void Lap(int phase)
    {
        long now = Stopwatch.GetTimestamp();
        _phases[phase].Add((now - _last) * 1000.0 / Stopwatch.Frequency);
        _last = now;
    }

    /// <summary>Once a frame: vertices moved on the CPU for moving renderers, and vertices sent to draw calls (shadows included).</summary>
    public void Count(int mergedVertices, int drawnVertices, int drawCalls)
    {
        _drawCalls.Add(drawCalls / 1000.0);
        // The histogram counts from a thousandth upward; counts go in as thousands so every whole count is kept.
        _mergedVertices.Add(mergedVertices / 1000.0);
        _drawnVertices.Add(drawnVertices / 1000.0);
    }

    /// <summary>The medians of every phase in one line.</summary>
    public string Summary()
    {
        var line = new StringBuilder("bench-draw:");
        for (int i = 0; i < Names.Length; i++)
            line.Append(CultureInfo.InvariantCulture, $" {Names[i]}_ms={_phases[i].Percentile(0.5):F3}");
        line.Append(CultureInfo.InvariantCulture, $" merged_vertices={_mergedVertices.Percentile(0.5) * 1000:F0} drawn_vertices={_drawnVertices.Percentile(0.5) * 1000:F0} draw_calls={_drawCalls.Percentile(0.5) * 1000:F0}");
        return line.ToString();
    }
}
