using System.Diagnostics;
using Purrlieu.Desktop;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Benchmarks;

/// <summary>The real game in town, with the main screen open and a crowd walking before the camera.</summary>
public sealed class TownBenchmark : Benchmark
{
    // Mesa's switch for a driver that takes every call and draws nothing. It is read at start, hence a second process.
    private const string IdleDriver = "GALLIUM_NOOP";
    private const int WarmUpFrames = 600, TimedFrames = 900;
    private const int DrawnWarmUpFrames = 90, DrawnFrames = 150;

    private static long allocated;

    public override string Name => "town";

    public override void Run(Figures figures)
    {
        if (Environment.GetEnvironmentVariable(IdleDriver) != null)
        {
            MeasureOwnWork(figures);
            return;
        }

        var command = SiblingProgram.Command("Purrlieu.Benchmarks", Name);
        command.Environment[IdleDriver] = "1";
        command.Environment["GALLIUM_THREAD"] = "0"; // With a thread of its own, the idle driver grows by a megabyte every ten frames.
        command.RedirectStandardError = false;
        using (var child = Process.Start(command)!)
        {
            foreach (var line in child.StandardOutput.ReadToEnd().Split('\n'))
            {
                if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var name, var text] && double.TryParse(text, out var value))
                    figures[name] = value;
            }

            child.WaitForExit();
            if (child.ExitCode != 0)
                throw new InvalidOperationException("The measurement without a driver failed.");
        }

        MeasureWholeFrames(figures);
    }

    private static void MeasureOwnWork(Figures figures)
    {
        using var visit = new TownVisit();
        var crowd = new Crowd(visit);

        // The town's own share, before anyone else comes.
        Time(crowd, DrawnWarmUpFrames);
        var empty = GraphicsDevice.DrawCount;
        Time(crowd, DrawnFrames);
        figures["draws_per_frame_0"] = (GraphicsDevice.DrawCount - empty) / DrawnFrames;

        crowd.GrowTo(100);
        var hundred = TimeWarm(crowd, out var draws);
        figures["frame_ms_100"] = hundred[TimedFrames / 2];
        figures["frame_p99_ms_100"] = hundred[TimedFrames * 99 / 100];
        figures["bytes_per_frame_100"] = allocated / TimedFrames;
        figures["draws_per_frame_100"] = draws;

        crowd.GrowTo(200);
        var twoHundred = TimeWarm(crowd, out draws);
        figures["frame_ms_200"] = twoHundred[TimedFrames / 2];
        figures["draws_per_frame_200"] = draws;
        figures["growth_200"] = figures["frame_ms_200"] / figures["frame_ms_100"];
    }

    // What a player without a graphics card sees, on the software rasteriser at low quality; the memory is read here, since
    // that driver keeps every texture and buffer in the process, as the card's own driver keeps a copy of much of it.
    private static void MeasureWholeFrames(Figures figures)
    {
        using var visit = new TownVisit();
        GamePerformance.Instance.setLevel(GamePerformance.LOW_LEVEL);
        var crowd = new Crowd(visit);
        crowd.GrowTo(10);
        Time(crowd, DrawnWarmUpFrames);
        figures["software_fps"] = 1000 / Time(crowd, DrawnFrames).Average();
        Display.SavePng(Repository.PathOf("artifacts/screens/benchmark-town.png"));

        crowd.GrowTo(30);
        Time(crowd, DrawnWarmUpFrames);
        figures["software_fps_30"] = 1000 / Time(crowd, DrawnFrames).Average();

        crowd.GrowTo(200);
        Time(crowd, DrawnWarmUpFrames);
        figures["resident_mb"] = Environment.WorkingSet >> 20;
    }

    /// <summary>Warms up with the crowd as it is, then times it; the draws are those of one timed frame.</summary>
    private static double[] TimeWarm(Crowd crowd, out long draws)
    {
        Time(crowd, WarmUpFrames);
        var before = GraphicsDevice.DrawCount;
        var times = Time(crowd, TimedFrames);
        draws = (GraphicsDevice.DrawCount - before) / TimedFrames;
        return times;
    }

    /// <summary>The milliseconds of each frame, from the shortest to the longest.</summary>
    private static double[] Time(Crowd crowd, int frames)
    {
        var times = new double[frames];
        allocated = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var news = crowd.Walk();
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            Crowd.Deliver(news);
            Loop.RunFrame();
            GraphicsDevice.Finish();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }

        Array.Sort(times);
        return times;
    }
}
