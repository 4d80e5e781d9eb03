using System.Diagnostics;
using Module;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Benchmarks;

/// <summary>
/// The luck machine over the town at low quality, on the software rasteriser: whole frames of the town alone, with the
/// machine open and with its reels spinning, the same frames of the spin with the machine shown and hidden in turns, and
/// what the game itself spends and allocates in a frame, without drawing.
/// </summary>
public sealed class LuckBenchmark : Benchmark
{
    private const int WarmUpFrames = 60, TimedFrames = 120;
    private const int Value = 777;

    private static CatCoinLuckWnd? spinning;

    public override string Name => "luck";

    public override void Run(Figures figures)
    {
        using var visit = new TownVisit();
        GamePerformance.Instance.setLevel(GamePerformance.LOW_LEVEL);
        Time(WarmUpFrames);
        (figures["town_ms"], figures["town_own_ms"]) = (Fast(Time(TimedFrames)), Fast(Undrawn(Time)));

        Global.popWndMgr.open(WndNameDefine.CAT_COIN_LUCK_WND);
        TownVisit.RunUntil(() => Global.popWndMgr.Find<CatCoinLuckWnd>()?.getIsInit() == true);
        var machine = Global.popWndMgr.Find<CatCoinLuckWnd>()!;
        Time(WarmUpFrames);
        (figures["open_ms"], figures["open_own_ms"]) = (Fast(Time(TimedFrames)), Fast(Undrawn(Time)));

        spinning = machine;
        Time(WarmUpFrames);
        (figures["spin_ms"], figures["spin_own_ms"]) = (Fast(Time(TimedFrames)), Fast(Undrawn(Time)));
        Display.SavePng(Repository.PathOf("artifacts/screens/benchmark-luck.png"));
        var (shown, hidden, ratio) = Compare(() => Shown(machine, true), () => Shown(machine, false), callsPerBatch: 4);
        (figures["spin_shown_ms"], figures["spin_hidden_ms"], figures["spin_shown_ratio"]) = (shown / 1e6, hidden / 1e6, ratio);
        machine.Node.Active = true;
        figures["spin_bytes_per_frame"] = Undrawn(frames => [AllocatedBytes(() => Frame(), calls: frames)]).Single();
        spinning = null;
    }

    private static void Shown(CatCoinLuckWnd machine, bool shown)
    {
        machine.Node.Active = shown;
        Frame();
    }

    private static double[] Undrawn(Func<int, double[]> measure)
    {
        Display.SkipsDrawing = true;
        var figures = measure(TimedFrames);
        Display.SkipsDrawing = false;
        return figures;
    }

    /// <summary>A frame played to its end; reels that have stopped set off again, so that they keep turning.</summary>
    private static void Frame()
    {
        if (spinning is { IsTurning: false, Node.Active: true })
            spinning.UpdateRandSp(Value);
        Loop.RunFrame();
        GraphicsDevice.Finish();
    }

    /// <summary>A frame that the machine disturbed little: the tenth shortest of every ten.</summary>
    private static double Fast(double[] times) => times.Order().ElementAt(times.Length / 10);

    private static double[] Time(int frames)
    {
        var times = new double[frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times;
    }
}
