using System.Diagnostics;
using System.Globalization;

namespace Bench.Drawing;

/// <summary>
/// A fast look at <see cref="MergeBenchmarks"/>: both ways of bringing a frame's moving meshes up to date, in
/// alternating blocks so both see the same machine state, and the median block of each.
/// </summary>
public static class MergeQuick
{
    private const int Rounds = 41;
    private const int FramesPerBlock = 50;

    public static string Run()
    {
        var bench = new MergeBenchmarks();
        bench.Setup();
        var remerge = new List<double>();
        var move = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            remerge.Add(Block(bench.Remerge));
            // Moving in place needs the layout of a merge before it, as in a running game.
            bench.Remerge();
            move.Add(Block(bench.MoveInPlace));
        }
        double remergeUs = Median(remerge), moveUs = Median(move);
        return string.Create(CultureInfo.InvariantCulture,
            $"merge: vertices={bench.Vertices} remerge_us={remergeUs:F0} move_in_place_us={moveUs:F0} ratio={moveUs / remergeUs:F2}");
    }

    /// <summary>Mean microseconds per frame over one block.</summary>
    private static double Block(Action frame)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < FramesPerBlock; i++) frame();
        return (Stopwatch.GetTimestamp() - start) * 1e6 / Stopwatch.Frequency / FramesPerBlock;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
