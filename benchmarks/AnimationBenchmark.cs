/*
 * Times one frame of 200 animated figures and counts the bytes it allocates. Run builds two
 * looping clips, puts them in one controller and shares it among the crowd. The clips find bones
 * by name, so MakeFigure and MakeClip must go on naming them alike. The local Frame starts the
 * fades that are due and then runs the loop.
 */
using Purrlieu.Engine.Animation;

namespace Purrlieu.Benchmarks;

/// <summary>Posing a crowd that is always in the middle of a cross-fade, with every bone turning and moving.</summary>
public sealed class AnimationBenchmark : Benchmark
{
    private const int CrowdSize = 200, Bones = 40, BonesPerLimb = 8, Keys = 31, FramesPerState = 20;

    public override string Name => "animation";

    public override void Run(Figures figures)
    {
        string[] states = ["walk", "run"];
        var controller = AnimatorController.Of(states.Select(MakeClip));
        Animator[] crowd = [.. Enumerable.Range(0, CrowdSize).Select(_ => MakeFigure(controller))];
        figures["pose_ms"] = Milliseconds(Frame, FramesPerState);
        figures["bytes_per_frame"] = AllocatedBytes(Frame);

        // Ten figures begin a fade in each frame. In frame 23 they are numbers 3, 23, 43 and so
        // on, bound for "run", since 23 / 20 % 2 is 1.
        void Frame()
        {
            // Each fade ends just as the next begins.
            for (var i = Clock.Frame % FramesPerState; i < crowd.Length; i += FramesPerState)
                crowd[i].CrossFade(states[Clock.Frame / FramesPerState % 2], (FramesPerState - 0.5f) * Clock.FixedStep);
            Loop.RunFrame();
        }
    }

    private static Animator MakeFigure(AnimatorController controller)
    {
        var root = new SceneObject("figure");
        var bone = root;
        for (var i = 0; i < Bones; i++)
            bone = new SceneObject($"bone{i}", i % BonesPerLimb == 0 ? root : bone);
        return root.Add(new Animator { Controller = controller });
    }

    private static AnimationClip MakeClip(string name)
    {
        float[] times = [.. Enumerable.Range(0, Keys).Select(key => key / (Keys - 1f))];
        return new AnimationClip(name, Enumerable.Range(0, Bones).SelectMany(ChannelsOf), loop: true);

        AnimationChannel[] ChannelsOf(int bone)
        {
            // The first and last keys lie a full turn apart, so the loop closes without a jump.
            // The name's length, 4 or 3, shifts the phase, which gives the fade two different
            // poses to blend.
            Vector3[] swing = [.. times.Select(time => new Vector3(MathF.Sin(time * MathF.Tau + bone + name.Length), 0.2f, 0))];
            return
            [
                new($"bone{bone}", AnimationChannel.Rotation, times,
                    [.. swing.Select(key => Quaternion.FromEuler(key * 40).AsVector4())]),
                new($"bone{bone}", AnimationChannel.Position, times, [.. swing.Select(key => key.AsVector4())]),
            ];
        }
    }
}
