/*
 * Tests the animator's playback, fades, callbacks, layers, blend trees and restoring of channels.
 * Most tests build states from Slide, whose clips move the leg and hand along x, give them to
 * Animate, then step time with Evaluate or with whole frames and read the pose back as a number.
 * Tests of callbacks use Watched states, which write into the shared calls list, and After returns
 * what one evaluation added to it.
 */
using Purrlieu.Engine.Animation;

namespace Purrlieu.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// The tree is figure, hips, then leg and arm side by side, with hand under arm; clips and
    /// masks find nodes by these names.
    /// </summary>
    private readonly SceneObject figure, leg, hand;
    private readonly List<string> calls = [];

    public AnimatorTests()
    {
        figure = new SceneObject("figure");
        var hips = new SceneObject("hips", figure);
        leg = new SceneObject("leg", hips);
        hand = new SceneObject("hand", new SceneObject("arm", hips));
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 2.5f)]
    public void Normalised_time_grows_past_one_whether_the_clip_holds_or_loops(bool loop, float expected)
    {
        var animator = Animate(new AnimatorState("walk", Slide(0, 10, seconds: 2, loop)));
        // Enters the state at its start, so that the next 4.5 seconds count in full: 4.5 / 2 is
        // 2.25 rounds. Held, the leg stays at 10; looped, a quarter round puts it at 2.5.
        animator.Evaluate(0);
        animator.Evaluate(4.5f);

        Assert.Equal(2.25f, animator.GetState().NormalizedTime, 3);
        Assert.Equal(expected, leg.LocalPosition.X, 3);
    }

    [Fact]
    public void The_evaluation_after_a_play_shows_exactly_the_time_asked_for()
    {
        var animator = Animate(new AnimatorState("walk", Slide(0, 10, seconds: 2)));
        // Half a second of two is a quarter of the way to 10. The frame that follows must not add
        // its own step.
        animator.PlayAtSeconds("walk", 0, 0.5f);
        Frames();
        Assert.Equal(2.5f, leg.LocalPosition.X, 3);

        // A disabled animator is not moved by frames but still answers Evaluate, so the leg stays
        // at 7.5 through the three frames.
        animator.Enabled = false;
        animator.Play("walk", 0, 0.75f);
        animator.Evaluate(0);
        Frames(3);
        Assert.Equal(7.5f, leg.LocalPosition.X, 3);
        Assert.False(animator.HasState(-1, "walk") || animator.HasState(0, "run"));
    }

    [Fact]
    public void Both_states_report_during_a_fade_and_a_restart_exits_before_it_enters()
    {
        // Idle rests at 0 and walk at 8, so the leg's x shows how far the fade has come.
        var animator = Animate(Watched("idle", Slide(0, 0)), Watched("walk", Slide(8, 8, seconds: 2)));
        Assert.Equal("enter idle, frame idle", After(animator, 0));

        animator.CrossFade("walk", 0.25f);
        Assert.Equal("frame idle, enter walk, frame walk", After(animator, 0.25f));
        Assert.InRange(leg.LocalPosition.X, 1, 7);
        // Idle exits only in the evaluation that completes the fade, and no longer reports a frame
        // there.
        Assert.Equal("exit idle, frame walk", After(animator, 0.25f));
        Assert.Equal(8, leg.LocalPosition.X);

        animator.Play("walk");
        Assert.Equal("exit walk, enter walk, frame walk", After(animator, 0.1f));
        // Fading to the state already playing restarts it like a play, and it reports one frame,
        // not one for each side of the fade.
        animator.CrossFade("walk", 0.25f);
        Assert.Equal("exit walk, enter walk, frame walk", After(animator, 0.1f));
        Assert.Equal("frame walk", After(animator, 1));
    }

    [Fact]
    public void Interrupting_fades_never_makes_the_pose_jump()
    {
        // The three states stand still at 0, 10 and 20, so a change of x can come only from a
        // fade.
        var animator = Animate([.. Enumerable.Range(0, 3).Select(i => new AnimatorState($"s{i}", Slide(i * 10, i * 10)))]);
        animator.Evaluate(0);
        foreach (var state in new[] { "s1", "s2", "s0" })
        {
            var before = leg.LocalPosition;
            animator.CrossFade(state, 1);
            // Starts the fade without letting time pass; the pose must still be the one that the
            // interrupted fade had reached.
            animator.Evaluate(0);
            AssertNear(before, leg.LocalPosition);
            // Leaves the fade of length 1 unfinished, so that the next round interrupts a mixture
            // and not a settled state.
            animator.Evaluate(0.3f);
        }
    }

    [Fact]
    public void A_bone_turned_after_each_pose_is_turned_once_and_left_as_posed_once_it_is_no_longer_turned()
    {
        var animator = Animate(new AnimatorState("walk", Slide(0, 10, seconds: 2)));
        var turn = Quaternion.FromEuler(0, 0, 20);
        var turning = true;
        animator.Posed += () =>
        {
            if (turning)
                animator.Turn(leg, turn);
        };
        animator.Evaluate(0);
        // The second pose turns the bone again. The clip does not animate rotation, so without
        // undoing the first turn the leg would stand at 40 degrees instead of 20.
        animator.Evaluate(0.5f);
        AssertNear(turn * Vector3.UnitY, leg.LocalRotation * Vector3.UnitY);
        Assert.Equal(2.5f, leg.LocalPosition.X, 3);

        turning = false;
        animator.Evaluate(0.5f);
        AssertNear(Vector3.UnitY, leg.LocalRotation * Vector3.UnitY);
    }

    [Fact]
    public void A_state_reports_its_end_before_its_transition_leaves_it()
    {
        var jump = Watched("jump", Slide(0, 1));
        jump.Next = "idle";
        var animator = Animate(jump, Watched("idle", null));
        animator.Evaluate(0);

        // The evaluation that passes the end at 1 second still belongs to jump; the transition
        // waits for the next one, so a behaviour gets to see the finished state.
        Assert.Equal("frame jump", After(animator, 1.1f));
        Assert.Equal("exit jump, enter idle, frame idle", After(animator, 0.1f));
    }

    [Fact]
    public void Callbacks_may_play_states_and_destroy_things_and_each_animator_has_its_own()
    {
        var animator = Animate(Watched("a", Slide(0, 1)), Watched("b", Slide(0, 1)));
        var twin = figure.Copy().Get<Animator>()!;
        // Kept from running in the frames below, where just the first animator is meant to report.
        twin.Enabled = false;
        var watchers = animator.GetBehaviours<Watcher>();
        Assert.DoesNotContain(twin.GetBehaviour<Watcher>(), watchers);

        // Playing from inside a callback ends a within the same evaluation, but b enters in the
        // next.
        watchers[0].Framed = () => animator.Play("b");
        Assert.Equal("enter a, frame a, exit a", After(animator, 0));
        // Destroys the animator's own object during its callback; the second frame then reports
        // nothing, not even an exit.
        watchers[1].Framed = figure.DestroyNow;
        calls.Clear();
        Frames(2);
        Assert.Equal(["enter b", "frame b"], calls);
    }

    [Fact]
    public void A_masked_layer_overrides_its_bones_and_a_clipless_state_lets_the_base_through()
    {
        var animator = Animate(new AnimatorState("walk", Slide(2, 2)));
        // The mask names arm, which takes in the hand below it but not the leg. The base layer is
        // carried over, so walk keeps both at 2 wherever the upper layer has no say.
        animator.Controller = new AnimatorController
        {
            Layers = [animator.Controller!.Layers[0],
                new() { Name = "upper", Mask = ["arm"], States = [new("Empty"), new("wave", Slide(6, 6))] }],
        };
        (float Leg, float Hand) Posed()
        {
            Frames();
            return (leg.LocalPosition.X, hand.LocalPosition.X);
        }

        Assert.Equal((2, 2), Posed());
        animator.Play("wave");
        Assert.Equal((2, 6), Posed());
        animator.SetLayerWeight(animator.GetLayerIndex("upper"), 0.5f);
        // Half weight lies midway between the base's 2 and the wave's 6.
        Assert.Equal((2, 4), Posed());
        animator.Play("Empty");
        Assert.Equal((2, 2), Posed());
    }

    /// <summary>
    /// Blend values are held within the tree's range. In the third case speed 9 counts as 1, so
    /// ground gives x = 10 and length 3; mixed half and half with 100 and length 1 that makes 55
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 1)]
    [InlineData(0, 0.5f, 5, 2)]
    [InlineData(0.5f, 9, 55, 2)]
    [InlineData(1, 0.5f, 100, 1)]
    public void Nested_blend_trees_mix_poses_and_lengths(float area, float speed, float expected, float length)
    {
        var ground = Motion.Blend("Speed", (0, Slide(0, 0)), (1, Slide(10, 10, seconds: 3)));
        var animator = Animate(new AnimatorState("move", Motion.Blend("State", (0, ground), (1, Slide(100, 100)))));
        animator.SetFloat("State", area);
        // Sets one parameter by hash and the other by name, so both ways are covered.
        animator.SetFloat(Animator.Hash("Speed"), speed);
        Frames();

        Assert.Equal((expected, length), (leg.LocalPosition.X, animator.GetState().Length));
    }

    [Fact]
    public void Only_animated_channels_are_rewritten_and_they_go_back_when_no_longer_animated()
    {
        // Set before the animator exists, this is the value that the leg must go back to.
        leg.LocalPosition = new Vector3(-1, 0, 0);
        var animator = Animate(new("walk", Slide(3, 3)), new("rest"));
        Frames();
        (leg.LocalPosition, leg.LocalScale) = (Vector3.One, new Vector3(2));
        Frames();
        // The clip animates position alone: the position is written over again, while the scale
        // set from outside stays.
        Assert.Equal((3, 2), (leg.LocalPosition.X, leg.LocalScale.X));

        animator.Play("rest");
        Frames();
        Assert.Equal(-1, leg.LocalPosition.X);
        // The old value is put back once, not in each frame, so a later change from outside holds.
        leg.LocalPosition = Vector3.One;
        Frames();
        Assert.Equal(1, leg.LocalPosition.X);
    }

    [Fact]
    public void Clips_drive_members_and_spin_in_unscaled_time_and_start_over_when_shown_again()
    {
        var lamp = leg.Add<Lamp>();
        var clip = new AnimationClip("glow", [
            new("hips/leg", "Lamp.Level", [0, 0.33f], [default, Vector4.One]),
            new("", AnimationChannel.Euler, [0, 0.33f], [default, new(0, 540, 0, 0)]),
        ]);
        Animate(new AnimatorState("glow", clip)).UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // Stops scaled time, so movement from here on proves that unscaled time is used.
        Clock.Scale = 0;
        Frames(6);
        // The sixth frame shows the middle of the clip: level 0.5 and 270 of 540 degrees. Had 540
        // been taken as the equal rotation of 180, the figure would stand at 90 and face the
        // opposite way.
        Assert.Equal(0.5f, lamp.Level, 3);
        AssertNear(-Vector3.UnitX, figure.Forward);

        figure.Active = false;
        figure.Active = true;
        Frames();
        Assert.Equal(0, lamp.Level);
    }

    /// <summary>
    /// The third channel names a node that the skeleton lacks, so the tests that use this clip also
    /// show that such a channel is passed over.
    /// </summary>
    private static AnimationClip Slide(float from, float to, float seconds = 1, bool loop = false) => new(
        "slide",
        new[] { "leg", "hand", "no such node" }.Select(node =>
            new AnimationChannel(node, AnimationChannel.Position, [0, seconds], [new(from, 0, 0, 0), new(to, 0, 0, 0)])),
        loop);

    /// <summary>
    /// The first state given is the one that the animator starts in.
    /// </summary>
    private Animator Animate(params AnimatorState[] states) =>
        figure.Add(new Animator { Controller = new AnimatorController { Layers = [new() { States = [.. states] }] } });

    private AnimatorState Watched(string name, Motion? motion) => new(name, motion) { Behaviours = [new Watcher(calls)] };

    private string After(Animator animator, float seconds)
    {
        calls.Clear();
        animator.Evaluate(seconds);
        return string.Join(", ", calls);
    }

    private sealed class Lamp : Component
    {
        public float Level { get; set; }
    }

    private sealed class Watcher(List<string> calls) : StateBehaviour
    {
        public Action? Framed { get; set; }

        public override void OnEnter(Animator animator, StateInfo state) => calls.Add($"enter {state.Name}");

        public override void OnFrame(Animator animator, StateInfo state)
        {
            // Noted before Framed runs, so the frame stands ahead of any call that the action
            // causes.
            calls.Add($"frame {state.Name}");
            Framed?.Invoke();
        }

        public override void OnExit(Animator animator, StateInfo state) => calls.Add($"exit {state.Name}");
    }
}
