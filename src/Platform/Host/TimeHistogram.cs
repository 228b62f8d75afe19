namespace Platform.Host;

/// <summary>
/// Counts durations in buckets one percent wide from a microsecond to a minute, so percentiles of any number
/// of frames come from a few kilobytes. A percentile is read back within half a percent of the true value.
/// </summary>
public sealed class TimeHistogram
{
    private const double LowestMs = 0.001;
    private const double HighestMs = 60_000;
    private const double Step = 1.01;

    private static readonly double LogStep = Math.Log(Step);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(HighestMs / LowestMs) / LogStep) + 1;

    private readonly long[] _counts = new long[BucketCount + 1];

    public long Count { get; private set; }

    public void Add(double milliseconds)
    {
        _counts[BucketOf(milliseconds)]++;
        Count++;
    }

    /// <summary>The smallest bucket value at or above <paramref name="fraction"/> of all samples (0 when empty).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long wanted = Math.Max(1, (long)Math.Ceiling(fraction * Count));
        long seen = 0;
        for (int b = 0; b < _counts.Length; b++)
        {
            seen += _counts[b];
            if (seen >= wanted) return ValueOf(b);
        }
        return ValueOf(_counts.Length - 1);
    }

    // Bucket 0 holds everything below a microsecond; bucket b >= 1 holds [Lowest*Step^(b-1), Lowest*Step^b).
    private static int BucketOf(double ms)
    {
        if (!(ms >= LowestMs)) return 0;
        int b = (int)(Math.Log(ms / LowestMs) / LogStep) + 1;
        return Math.Min(b, BucketCount);
    }

    private static double ValueOf(int bucket) => bucket == 0 ? 0 : LowestMs * Math.Pow(Step, bucket - 0.5);
}
