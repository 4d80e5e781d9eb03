using System.Runtime.CompilerServices;

namespace Purrlieu.Benchmarks;

/// <summary>
/// What the frame adds to calling 10,000 components, what components without hooks cost in it, and what it costs to move
/// a crowd of figures, turn their bones and read back where everything went.
/// </summary>
public sealed class SceneBenchmark : Benchmark
{
    private const int Count = 10_000;
    private const int FigureCount = 200, Bones = 40, BonesPerLimb = 8, PartsPerFigure = 20;

    public override string Name => "scene";

    public override void Run(Figures figures)
    {
        var emptyFrame = Nanoseconds(Frame);
        Populate<Idle, Idle>();
        figures["idle_extra_ns"] = Math.Max(0, Nanoseconds(Frame) - emptyFrame);

        // Two kinds on both sides, so that neither loop can be compiled down to one inlined call.
        Plain[] plain = [.. Enumerable.Range(0, Count).Select(Plain (i) => i % 2 == 0 ? new PlainUp() : new PlainDown())];
        Populate<Up, Down>();
        var (frame, loop, ratio) = Compare(Frame, () => UpdateAll(plain));
        figures["plain_us"] = loop / 1000;
        figures["frame_us"] = frame / 1000;
        figures["update_ratio"] = ratio;
        figures["bytes_per_frame"] = AllocatedBytes(Frame);
        figures["crowd_pose_us"] = CrowdPose() / 1000;
    }

    /// <summary>As a crowd's frame does it: each figure steps, every bone turns, and drawing reads every node's place.</summary>
    private static double CrowdPose()
    {
        var (roots, bones, all) = (new List<SceneObject>(), new List<SceneObject>(), new List<SceneObject>());
        for (var figure = 0; figure < FigureCount; figure++)
        {
            var root = new SceneObject("figure");
            roots.Add(root);
            var bone = root;
            for (var i = 0; i < Bones; i++)
                bones.Add(bone = new SceneObject("bone", i % BonesPerLimb == 0 ? root : bone));
            for (var i = 0; i < PartsPerFigure; i++)
                all.Add(new SceneObject("part", root));
        }

        all.AddRange(bones);
        var turn = 0f;
        return Nanoseconds(() =>
        {
            turn += 0.01f;
            foreach (var root in roots)
                root.LocalPosition += Vector3.UnitX * 0.01f;
            var rotation = Quaternion.CreateFromYawPitchRoll(turn, 0, 0);
            foreach (var bone in bones)
                bone.LocalRotation = rotation;
            var sum = 0f;
            foreach (var node in all)
                sum += node.LocalToWorld.M41;
            GC.KeepAlive(sum);
        }, callsPerBatch: 20);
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
