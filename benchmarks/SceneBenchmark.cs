using System.Runtime.CompilerServices;

namespace Purrlieu.Benchmarks;

/// <summary>What the frame adds to calling 10,000 components, and what components without hooks cost in it.</summary>
public sealed class SceneBenchmark : Benchmark
{
    private const int Count = 10_000;

    public override string Name => "scene";

    public override void Run(Figures figures)
    {
        var emptyFrame = Nanoseconds(Frame);
        Populate<Idle, Idle>();
        figures["idle_extra_ns"] = Math.Max(0, Nanoseconds(Frame) - emptyFrame);

        // Two kinds on both sides, so that neither loop can be compiled down to one inlined call.
        Plain[] plain = [.. Enumerable.Range(0, Count).Select(Plain (i) => i % 2 == 0 ? new PlainUp() : new PlainDown())];
        Populate<Up, Down>();
        figures["plain_us"] = Nanoseconds(() => UpdateAll(plain)) / 1000;
        figures["frame_us"] = Nanoseconds(Frame) / 1000;
        figures["update_ratio"] = figures["frame_us"] / figures["plain_us"];
        figures["bytes_per_frame"] = AllocatedBytes(Frame);
    }

    private static void Frame() => Loop.RunFrame();

    private static void Populate<TEven, TOdd>() where TEven : Component, new() where TOdd : Component, new()
    {
        for (var i = 0; i < Count / 2; i++)
        {
            new SceneObject("even").Add<TEven>();
            new SceneObject("odd").Add<TOdd>();
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UpdateAll(Plain[] all)
    {
        foreach (var one in all)
            one.Update();
    }

    private sealed class Idle : Component;

    private sealed class Up : Component
    {
        private int value;

        protected override void OnUpdate() => value++;
    }

    private sealed class Down : Component
    {
        private int value;

        protected override void OnUpdate() => value--;
    }

    private abstract class Plain
    {
        protected int value;

        public abstract void Update();
    }

    private sealed class PlainUp : Plain
    {
        public override void Update() => value++;
    }

    private sealed class PlainDown : Plain
    {
        public override void Update() => value--;
    }
}
