/*
 * Covers curves and the widgets that draw the eye: staggered lists, rocking, flashing, page dots
 * and self-loading pictures. The tests share one node, made afresh by the constructor, and hang
 * the component under test on it. They set it going, let frames or seconds pass, and compare the
 * node with its expected state on the way or at rest.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class AttentionTweenTests : GameTest
{
    private readonly SceneObject node;

    public AttentionTweenTests() => node = new SceneObject("node");

    [Fact]
    public void Curves_end_at_the_whole_change_and_scale_by_the_change_per_duration_on_the_way()
    {
        var curve = new AnimationCurveTween(0.3f, 0.3f, 0.7f, 0.7f);
        Assert.Equal(15f, curve.EvaluateData(1, 10, 5, 1), 0.001f);
        Assert.Equal(15f, curve.EvaluateData(2, 10, 5, 2), 0.001f);
        // Halfway through, the symmetric curve gives 0.5, and the change per duration is 5 / 2 =
        // 2.5, so the value is 10 + 0.5 * 2.5 = 11.25. At the end the same scaling would give only
        // 12.5, yet the whole change is due, hence 15 above.
        Assert.Equal(11.25f, curve.EvaluateData(1, 10, 5, 2), 0.001f);

        var bezier = new CubicBezier(Vector3.Zero, Vector3.Zero);
        // With both control points at zero only the cubed term is left: 0.5 * 0.5 * 0.5 = 0.125 on
        // each axis.
        AssertNear(new Vector3(0.125f), bezier.GetPointAtTime(0.5f));
        bezier.p2 = new Vector3(0.25f, 1, 0);
        // A control point changed after construction has to count, so the point is compared with
        // one worked out directly from the current values.
        AssertNear(CubicBezier.GetCubicBezierCurvePoint(bezier.p1, bezier.p2, 0.3f), bezier.GetPointAtTime(0.3f));
    }

    [Fact]
    public void Staggered_widgets_all_end_visible_at_their_own_places()
    {
        var widgets = Enumerable.Range(0, 8).Select(_ => node.AddChild("cell").Add<Widget>()).ToList();
        // The assignment inside the lambda both moves the widget and yields its place, so the list
        // keeps the home positions from before any tween.
        List<Vector3> places = [.. widgets.Select((widget, i) => widget.Node.LocalPosition = new Vector3(40 + 100 * i, 7, 0))];

        node.Add<ListTween>().Play(widgets, ListTween.Dir.HORIZONTAL);
        Assert.Equal((places[0], 0), (widgets[7].Node.LocalPosition, widgets[7].Alpha));
        Frames(5);

        var slide = node.Add<PanelCellAppearTween>();
        // The second play starts while the first has already displaced the cells. It must not take
        // those positions for their homes, or the final comparison fails.
        for (var play = 0; play < 2; play++)
            slide.PlayForwad(widgets.ConvertAll(widget => widget.Node), 50, 0.2f, 0.1f, FrameTween.AlongX);
        Frames(14);

        Assert.Equal(places, widgets.Select(widget => widget.Node.LocalPosition));
        Assert.All(widgets, widget => Assert.Equal(1, widget.Alpha));
    }

    [Fact]
    public void Rockers_swing_to_both_sides_and_come_back_to_rest()
    {
        node.Add<RockLeftToRightTween>().PlayTween(0, 10, 1.2f);
        node.Add<SwingRockTween>().AddFource(9);
        var (places, angles) = (new List<float>(), new List<float>());
        for (var frame = 0; frame < 200; frame++)
        {
            Frames();
            places.Add(node.LocalPosition.X);
            // Turns the Euler angle into a signed distance from 0, so that swings to the negative
            // side count as negative in the minimum.
            angles.Add(Maths.AngleBetween(0, node.LocalEuler.X));
        }

        Assert.Equal((-10, 10, 0), (Maths.Round(places.Min()), Maths.Round(places.Max()), places[^1]));
        // The swing loses force: it reaches 9 on one side, only 7 on the other, and is at exactly
        // 0 by the last frame.
        Assert.Equal((-7, 9, 0), (Maths.Round(angles.Min()), Maths.Round(angles.Max()), angles[^1]));
    }

    [Fact]
    public void A_flash_and_a_list_of_scales_switch_themselves_off_at_rest()
    {
        var (widget, flash, scale) = (node.Add<Widget>(), node.Add<QeTweenColor>(), node.Add<QeTweenScale>());
        (flash.from, flash.interval, scale.tweens, scale.tweenTimes) = (Color.Red, 0.5f, [new(2), Vector3.One], [0.5f, 0.1f]);
        flash.start();
        scale.start();

        Seconds(0.25f);
        // Halfway through 0.5 seconds, green is midway between 0 in red and 1 in white; the scale
        // is midway between 1 and 2.
        Assert.Equal(0.5f, widget.Color.G, 0.05f);
        Assert.Equal(1.5f, node.LocalScale.X, 0.05f);
        Seconds(1);
        Assert.Equal((Color.White, Vector3.One, false, false), (widget.Color, node.LocalScale, flash.Enabled, scale.Enabled));
    }

    [Fact]
    public void Page_dots_can_be_laid_out_again_with_more_or_fewer_pages()
    {
        node.Add<Sprite>().Width = 200;
        var flags = node.Add<PageFlags>();
        (flags.widthGap, flags.MaxPage, flags.MaxPage) = (30, 2, 4);
        flags.UpdateSelectPage(4);
        // The dots are centred on half the width: 100 - 1.5 * 30 = 55 for the first of four.
        Assert.Equal([55, 85, 115, 145], Places("yebiaodi"));

        flags.MaxPage = 2;
        Assert.Equal([85, 115], Places("yebiaodi"));
        // Page 4 no longer exists, so the mark of the current page falls back to the last dot.
        Assert.Equal([115], Places("yebiaodangqianye"));

        IEnumerable<float> Places(string image) =>
            node.GetAllBelow<Sprite>().Where(dot => dot.Image == image).Select(dot => dot.Node.LocalPosition.X);
    }

    [Fact]
    public void Of_two_pictures_asked_for_only_the_latest_is_kept_until_the_end()
    {
        TestAssets.AddTemplate("first.prefab");
        TestAssets.AddTemplate("second.prefab");
        node.Add<TextureWidget>();
        var picture = node.Add<SelfLoadTexTure>();
        picture.LoadTeatureMat("first.prefab");
        picture.LoadTeatureMat("second.prefab");
        Frames(5);
        Assert.Equal(1, TestAssets.Lent());

        // The node is destroyed with this load just asked for, so both the picture it holds and
        // the one on its way must be given back.
        picture.LoadTeatureMat("first.prefab");
        node.DestroyNow();
        Frames(5);
        Assert.Equal(0, TestAssets.Lent());
    }
}
