/*
 * Checks that FrameStatistics, TimeHistogram and Log stay bounded by feeding them far more than
 * they may keep. Memory is measured as bytes allocated on the test's thread, and the log by its
 * kept lines and characters. The last test plays a script against a flooded log, to show that
 * dropping lines does not break what a script expects.
 */
using Platform.Host;
using Platform.Logging;
using Platform.Objects;
using Platform.Testing;

namespace Platform.Tests.Host;

/// <summary>What grows with the length of a run (frame times, the kept log) stays within fixed memory.</summary>
public sealed class BoundedMemoryTests
{
    [Fact]
    public void FrameStatistics_TakeNoMoreMemory_PerFrame()
    {
        var stats = new FrameStatistics();
        // One call before measuring keeps first-use allocations out of the count. It is also why
        // the total below is 1,000,001.
        stats.Add(1, 2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1_000_000; i++) stats.Add(i % 100 * 0.1, 16.6);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Kept per frame, a million frames would be at least 16 MB; the little left is the runtime's own.
        Assert.InRange(allocated, 0, 1024 * 1024);
        Assert.Equal(1_000_001, stats.Frames);
    }

    [Theory]
    [InlineData(0.5, 5.0)]
    [InlineData(0.99, 9.9)]
    public void Percentiles_FromFixedMemory_AreWithinAPercent(double fraction, double exact)
    {
        var histogram = new TimeHistogram();
        // Gives 0.1 to 10.0 in steps of 0.1, a thousand times each, so half the values are at most
        // 5.0 and 99 in 100 at most 9.9.
        for (int i = 1; i <= 100_000; i++) histogram.Add(i % 100 * 0.1 + 0.1);
        Assert.InRange(histogram.Percentile(fraction), exact * 0.99, exact * 1.01);
    }

    [Fact]
    public void TheKeptLog_IsBoundedInLinesAndCharacters()
    {
        var log = new Log();
        for (int i = 0; i < 250_000; i++) log.Write("line " + i);
        Assert.InRange(log.Lines.Count, 1, 100_000);
        // Count includes dropped lines, and LineAt takes that running number, so the last line is
        // still found at 249,999.
        Assert.Equal(250_000, log.Count);
        Assert.Equal("line 249999", log.LineAt(249_999));

        string big = new('x', 1024 * 1024);
        for (int i = 0; i < 40; i++) log.Write(big);
        // Forty lines of a mebi-character each are far fewer than the line limit, so here only the
        // limit on characters can drop them.
        Assert.InRange(log.Lines.Sum(l => (long)l.Length), 1, 9L * 1024 * 1024);
    }

    private sealed class Flood : Component
    {
        public override void Start()
        {
            Engine.Log.Write("early marker");
            // 300,000 lines exceed the 100,000 that may be kept, so the early marker is pushed out
            // before the script asks for it.
            for (int i = 0; i < 300_000; i++) Engine.Log.Write("noise " + i);
            Engine.Log.Write("flood done");
        }
    }

    [Fact]
    public void WhatAScriptExpects_IsKept_WhenTheLogDropsOldLines()
    {
        var engine = TestEngines.Started(s => s.CreateObject("Flood").AddComponent<Flood>());
        var session = new Harness(engine);

        // The flood runs in the first frame, inside TryPlay. The expected text must therefore be
        // noticed as it is logged, since searching the kept lines afterwards would miss it.
        Assert.Null(session.TryPlay("wait-for-log \"flood done\" 2\nexpect-log \"early marker\""));
        // Null for a dropped line confirms that the log really did lose its start.
        Assert.Null(engine.Log.LineAt(0));
    }
}
