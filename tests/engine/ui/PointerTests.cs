/*
 * Drives simulated mouse and touch input, or direct raycasts, against boxes and checks which box
 * is hit and which events follow. Event tests gather text in one shared list and compare it in
 * order, while hit tests ask for the name under a point. Points are UI units from the screen's
 * centre, and a box is 100 by 100, so it reaches 50 to each side.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests.UI;

public class PointerTests : UITest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// A move of 8 stays inside the box, drags and still clicks. A move of 200 leaves it, so hover
    /// ends before the drag starts and neither click is raised.
    /// </summary>
    [Theory]
    [InlineData(0, "hover True, any True, select True, press True, any False, press False, any click, click")]
    [InlineData(8, "hover True, any True, select True, press True, start, drag 8, end, any False, press False, any click, click")]
    [InlineData(200, "hover True, any True, select True, press True, hover False, start, drag 200, end, any False, press False")]
    public void Events_come_in_order_and_a_real_drag_cancels_the_click(float distance, string expected)
    {
        Listen(Box("box").Node);
        Pointer.AnyPress += (_, down) => heard.Add($"any {down}");
        Pointer.AnyClick += _ => heard.Add("any click");

        Drag(0, 0, distance, 0);

        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void The_frontmost_box_wins_by_panel_then_depth_then_tree_order()
    {
        var panel = Add(new Panel { Depth = -1 });
        Box("in panel", parent: panel.Node).Depth = -50;
        var first = Box("first");
        Box("second");
        Assert.Equal("second", At(0, 0));

        first.Depth = 11;
        Assert.Equal("first", At(0, 0));

        // The child beats its parent's depth of 11 although no depth is set for it here.
        var child = Box("child", parent: first.Node);
        Assert.Equal("child", At(0, 0));

        child.HitTest = _ => false;
        Assert.Equal("first", At(0, 0));

        first.Alpha = 0;
        Assert.Equal("second", At(0, 0));

        // Panel depth is compared before widget depth, so this box now wins despite its own -50.
        panel.Depth = 1;
        Assert.Equal("in panel", At(0, 0));
    }

    /// <summary>
    /// The hard clip leaves y from -20 to 20 and the soft one x from -50 to 150. So (140, 30) fails
    /// the outer and (-60, 0) the inner, while the enlarged hit box covers all three points.
    /// </summary>
    [Fact]
    public void Nested_clipping_cuts_hits_and_a_box_can_differ_from_its_widget()
    {
        var outer = Add(new Panel { Clip = Clipping.Hard, ClipSize = new(400, 40) });
        var inner = Add(new Panel { Clip = Clipping.Soft, ClipSize = new(200, 400), ClipCenter = new(50, 0) }, parent: outer.Node);
        Box("box", parent: inner.Node).Node.Get<HitBox>()!.Size = new Vector2(1000, 1000);

        Assert.Equal(("box", null, null), (At(140, 10), At(140, 30), At(-60, 0)));
    }

    [Fact]
    public void Flat_turned_and_mirrored_nodes_are_hit_and_collapsed_ones_are_not()
    {
        var camera = AddCamera();
        var box = Box("box", 200, 0).Node;
        box.LocalScale = new Vector3(1, 1, 0);
        // A turn of 120 degrees shows the back and halves the width, leaving 175 to 225: 220 hits
        // and 230 misses.
        box.LocalEuler = new Vector3(0, 120, 0);
        Assert.Equal(("box", null), (At(220, 0), At(230, 0)));

        camera.Projection *= Matrix4x4.CreateScale(-1, 1, 1);
        Assert.Equal(("box", null), (At(-200, 0), At(200, 0)));

        box.LocalScale = Vector3.Zero;
        Assert.Null(At(-200, 0));
    }

    [Theory]
    [InlineData(false, "press False")]
    [InlineData(true, "press True")]
    public void A_handler_may_hide_or_destroy_its_object(bool destroys, string last)
    {
        var node = Box("box").Node;
        // Added after the recording handler, so the press is noted before the node goes. A hidden
        // node still hears its release, a destroyed one does not.
        Listen(node).Press += (_, _) =>
        {
            node.Active = false;
            if (destroys)
                node.DestroyNow();
        };

        Click(0, 0);

        Assert.Equal(last, heard[^1]);
    }

    [Fact]
    public void Each_finger_has_a_press_of_its_own()
    {
        foreach (var box in new[] { Box("left", -100), Box("right", 100) })
            PointerListener.Of(box.Node).Click = node => heard.Add(node.Name);

        Input.SendTouch(0, TouchStage.Began, Pixels(-100, 0));
        Input.SendTouch(1, TouchStage.Began, Pixels(100, 0));
        Frames(2);
        Input.SendTouch(1, TouchStage.Ended, Pixels(100, 0));
        Input.SendTouch(0, TouchStage.Cancelled, Pixels(-100, 0));
        Frames(3);

        Assert.Equal(["right"], heard);
    }

    [Fact]
    public void Every_box_under_a_point_fills_a_kept_list_frontmost_first_without_garbage()
    {
        Box("back");
        Box("front").Depth = 50;
        Box("aside", 200);
        List<PointerHit> hits = [];

        // The first call lets the list grow before anything is measured, and the second shows that
        // old hits are replaced, not added to.
        Pointer.RaycastAll(Pixels(0, 0), hits);
        Pointer.RaycastAll(Pixels(0, 0), hits);
        Assert.Equal(["front", "back"], hits.Select(hit => hit.Node.Name));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Pointer.RaycastAll(Pixels(0, 0), hits);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static string? At(float x, float y) => Pointer.Raycast(Pixels(x, y))?.Name;

    private PointerListener Listen(SceneObject node) => node.Add(new PointerListener
    {
        Hover = (_, over) => heard.Add($"hover {over}"),
        Select = (_, selected) => heard.Add($"select {selected}"),
        Press = (_, down) => heard.Add($"press {down}"),
        Click = _ => heard.Add("click"),
        DragStart = _ => heard.Add("start"),
        Drag = (_, delta) => heard.Add($"drag {delta.X}"),
        DragEnd = _ => heard.Add("end"),
    });
}
