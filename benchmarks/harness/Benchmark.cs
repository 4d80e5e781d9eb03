using System.Diagnostics;

namespace Purrlieu.Benchmarks;

/// <summary>One named measurement. Subclasses are found by type, so adding a file adds a benchmark.</summary>
public abstract class Benchmark
{
    private const int Batches = 15;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);

    /// <summary>What to type on the command line.</summary>
    public abstract string Name { get; }

    public abstract void Run(Figures figures);

    /// <summary>The time of one call in the fastest of several batches, which is the one that the machine disturbed least.</summary>
    protected static double Nanoseconds(Action work, int callsPerBatch = 100)
    {
        WarmUp(work);
        var best = long.MaxValue;
        for (var batch = 0; batch < Batches; batch++)
        {
            var start = Stopwatch.GetTimestamp();
            Repeat(work, callsPerBatch);
            best = Math.Min(best, Stopwatch.GetTimestamp() - start);
        }
        return best * 1e9 / Stopwatch.Frequency / callsPerBatch;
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
