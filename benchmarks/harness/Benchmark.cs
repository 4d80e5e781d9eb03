using System.Diagnostics;

namespace Purrlieu.Benchmarks;

/// <summary>One named measurement. Subclasses are found by type, so adding a file adds a benchmark.</summary>
public abstract class Benchmark
{
    private const int Batches = 15;
    private const int Rounds = 15, BatchesPerRound = 5;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);

    /// <summary>What to type on the command line.</summary>
    public abstract string Name { get; }

    public abstract void Run(Figures figures);

    /// <summary>The time of one call in the fastest of several batches, which is the one that the machine disturbed least.</summary>
    protected static double Nanoseconds(Action work, int callsPerBatch = 100)
    {
        WarmUp(work);
        return Fastest(work, callsPerBatch, Batches);
    }

    /// <summary>
    /// The times of one call of each, and how many times as long the first takes: the medians of rounds that time the two back
    /// to back, each by its fastest batch and in turns first, so that whatever disturbs the machine falls on both alike.
    /// </summary>
    protected static (double Nanoseconds, double BaselineNanoseconds, double Ratio) Compare(Action work, Action baseline, int callsPerBatch = 100)
    {
        WarmUp(work);
        WarmUp(baseline);
        var (times, baselineTimes, ratios) = (new double[Rounds], new double[Rounds], new double[Rounds]);
        for (var round = 0; round < Rounds; round++)
        {
            var workFirst = round % 2 == 0;
            var first = Fastest(workFirst ? work : baseline, callsPerBatch, BatchesPerRound);
            var second = Fastest(workFirst ? baseline : work, callsPerBatch, BatchesPerRound);
            (times[round], baselineTimes[round]) = workFirst ? (first, second) : (second, first);
            ratios[round] = times[round] / baselineTimes[round];
        }

        return (Median(times), Median(baselineTimes), Median(ratios));
    }

    protected static double Milliseconds(Action work, int callsPerBatch = 10) => Nanoseconds(work, callsPerBatch) / 1e6;

    /// <summary>The middle one of several measurements, which neither a lucky nor a disturbed one moves.</summary>
    protected static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    /// <summary>Bytes that one call allocates on this thread, once it is warm.</summary>
    protected static double AllocatedBytes(Action work, int calls = 100)
    {
        WarmUp(work);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(work, calls);
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    private static double Fastest(Action work, int callsPerBatch, int batches)
    {
        var best = long.MaxValue;
        for (var batch = 0; batch < batches; batch++)
        {
            var start = Stopwatch.GetTimestamp();
            Repeat(work, callsPerBatch);
            best = Math.Min(best, Stopwatch.GetTimestamp() - start);
        }

        return best * 1e9 / Stopwatch.Frequency / callsPerBatch;
    }

    private static void WarmUp(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime)
            work();
    }

    private static void Repeat(Action work, int calls)
    {
        for (var i = 0; i < calls; i++)
            work();
    }
}
