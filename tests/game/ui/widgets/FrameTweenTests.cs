/*
 * Checks tweens that advance by frames: moves, bounces, scales, fades, a bar and footprints. Each
 * test adds a tween to a shared node, plays it and reads the node after a set number of frames, so
 * the expected values depend on the frame step. Record collects one reading per frame where the
 * path matters, and calls counts the finish callbacks.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class FrameTweenTests : GameTest
{
    private readonly SceneObject node;
    private int calls;

    public FrameTweenTests() => node = new SceneObject("node");

    [Fact]
    public void A_move_of_one_second_ends_on_the_sixteenth_frame_and_calls_back_once()
    {
        var tween = node.Add<QeTweenPostion>();
        tween.Play(Vector3.Zero, new Vector3(100, 0, 5), 1, finished: () => calls++);

        Frames(15);
        // Depth is still expected at 0 one frame before the end, and it takes its goal of 5 only
        // with the last step.
        AssertNear(new Vector3(99.9f, 0, 0), node.LocalPosition);
        Frames();
        // Stopping a tween that has already finished must not call back a second time.
        tween.StopAction(isfin: false);

        Assert.Equal((new Vector3(100, 0, 5), 1), (node.LocalPosition, calls));
    }

    [Fact]
    public void A_bounce_runs_just_past_its_goal_and_settles_on_it()
    {
        node.LocalPosition = new Vector3(500, 7, 0);
        node.Add<MoveToBounceTween>().PlayForwad(100, 0, 0.334f, 20, 0.2f, FrameTween.AlongX);

        // The distance counts from where the node stands: 500 + 100 = 600, with up to 20 beyond it
        // before it settles.
        Assert.InRange(Record(12, () => node.LocalPosition.X).Max(), 619, 620);
        Assert.Equal(new Vector3(600, 7, 0), node.LocalPosition);
    }

    [Fact]
    public void Scales_pass_through_their_stages()
    {
        node.Add<DropScaleTween>().PlayForwad(0, 1);
        // Grows by 0.1 a frame to 0.5, rests there, then jumps past full size to 1.1 and settles
        // on 1 in the ninth frame.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.5f, 0.5f, 1.1f, 1], Record(9, Scale));

        node.Add<OpenUITweenScale>().Play(new Vector3(0.2f), Vector3.One, 0.1f, 0, () => calls++);
        Assert.Equal([0.2f, 1, 1], Record(3, Scale));

        node.Add<ScaleTipTween>().PlayForwad(2, 0.26f, 1, () => calls++);
        // Rises almost to 2 and returns to 1. The callback count of 2 includes the one from the
        // opening scale above.
        Assert.Equal([1.51f, 1.98f, 1.46f, 1, 1], Record(5, Scale));
        Assert.Equal(2, calls);

        float Scale() => MathF.Round(node.LocalScale.X, 2);
    }

    [Fact]
    public void A_node_that_has_moved_away_comes_back_as_it_was()
    {
        var widget = node.Add<Widget>();
        var tween = node.Add<MoveDisAppearTween>();
        tween.SetDisAppearData(50, 0.2f, FrameTween.AlongY);

        tween.PlayForwad();
        Frames(4);
        // A node that has gone cannot be played away again until PlayReverse has brought it back,
        // which canPlay reports.
        Assert.Equal((50, 0, false), (node.LocalPosition.Y, widget.Alpha, tween.canPlay()));

        tween.PlayReverse();
        Frames(4);
        Assert.Equal((0, 1, true), (node.LocalPosition.Y, widget.Alpha, tween.canPlay()));
    }

    [Fact]
    public void A_tip_fades_in_stays_fades_out_and_hides()
    {
        var widget = node.Add<Widget>();
        node.Add<TipApperaTween>().PlayForwad(0.13f, 0.1f);

        // The tip is hidden before its alpha gets to 0, so the last reading repeats 0.2 from a
        // node that is already inactive.
        Assert.Equal([0.5f, 1, 1, 0.7f, 0.2f, 0.2f], Record(6, () => MathF.Round(widget.Alpha, 1)));
        Assert.False(node.Active);
    }

    [Fact]
    public void A_falling_bar_drops_at_once_while_the_effect_bar_follows()
    {
        WidgetSounds.Provide();
        var (bar, effect) = (node.AddChild("bar").Add<ProgressBar>(), node.AddChild("effect").Add<ProgressBar>());
        var label = node.Add<Label>();
        var tween = node.Add<QeTweenBar>();
        tween.SetChangeUI(bar, label, effect);

        tween.Play(0.75f, 0.25f, 0.5f);
        Assert.Equal((0.25f, 0.75f), (bar.Value, effect.Value));
        // The bar took its final value at once; these frames are for the effect bar, which catches
        // up and is then hidden.
        Frames(8);
        Assert.Equal(("25%", false), (label.Text, effect.Node.Active));
    }

    [Fact]
    public void A_second_walk_leaves_footprints_from_the_same_template()
    {
        var template = node.AddChild("print").Add<Sprite>();
        var tween = node.Add<FootPrintTween>();
        // After the first walk the template is hidden, and the second must still be able to copy
        // it.
        for (var walk = 0; walk < 2; walk++)
        {
            tween.Play(Vector3.Zero, new Vector3(100, 0, 0), 0.25f, 0, () => calls++);
            Frames(4);
        }

        Assert.Equal((6, 2, false), (node.GetAllBelow<Sprite>().Count, calls, template.Node.Active));
    }

    /// <summary>
    /// Runs a frame before each reading, so the first entry is the state after one frame and not
    /// the starting state.
    /// </summary>
    private static float[] Record(int frames, Func<float> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        Frames();
        return read();
    })];
}
