using System.Runtime.CompilerServices;

namespace Purrlieu.Benchmarks;

/// <summary>What an empty patch slot adds to a call: a woven method of the game against the same method without a slot.</summary>
public sealed class PatchSlotsBenchmark : Benchmark
{
    private const int Calls = 1000;

    public override string Name => "patch-slots";

    public override void Run(Figures figures)
    {
        QeBaseCell woven = new(), plain = new PlainCell();
        figures["woven_ns"] = Nanoseconds(() => CallMany(woven)) / Calls;
        figures["plain_ns"] = Nanoseconds(() => CallMany(plain)) / Calls;
        figures["extra_ns"] = Math.Max(0, figures["woven_ns"] - figures["plain_ns"]);
        figures["bytes_per_call"] = AllocatedBytes(() => CallMany(woven)) / Calls;
    }

    // Compiled once and without a profile, so that both sides pay for a real virtual call.
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void CallMany(QeBaseCell cell)
    {
        for (var i = 0; i < Calls; i++)
            cell.RemoveData();
    }

    private sealed class PlainCell : QeBaseCell
    {
        public override void RemoveData() => hadremovedata = true;
    }
}
