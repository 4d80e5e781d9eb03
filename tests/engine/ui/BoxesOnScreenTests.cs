/*
 * Checks BoxesOnScreen, which answers whether a box under a given node shows at a point or over a
 * rectangle. Its answers are compared with a full raycast or with known places. The boxes it has
 * found are kept for the frame, so a move counts only after the next frame or a call to Forget.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests.UI;

public class BoxesOnScreenTests : UITest
{
    [Fact]
    public void Every_point_gets_the_answer_that_crossing_every_box_gives_and_a_moved_box_counts_from_the_next_frame()
    {
        AddCamera();
        var controls = new SceneObject("controls", Root);
        Box("plain", -150, 0, controls);
        var turned = Box("turned", 150, 0, controls).Node;
        turned.LocalEuler = new Vector3(0, 0, 45);
        var clipped = Add(new Panel { Clip = Clipping.Hard, ClipSize = new(60, 60) }, 0, 150, controls);
        Box("clipped", parent: clipped.Node);
        Box("faded", 0, -150, controls).Alpha = 0;
        Box("elsewhere", 0, 0);
        Box("over the corner", 640, 350, controls);

        var boxes = new BoxesOnScreen();
        void AgreesEverywhere()
        {
            for (var x = -700; x <= 700; x += 10)
            {
                for (var y = -400; y <= 400; y += 10)
                {
                    var pixels = Pixels(x, y);
                    // The slow answer to compare with: cast through all boxes and keep live ones
                    // below controls. This excludes "elsewhere", which hangs from Root, so the
                    // centre reads false until the turned box moves there.
                    var expected = Pointer.RaycastAll(pixels).Any(hit => hit.Box.IsLive && hit.Node.IsWithin(controls));
                    Assert.True(expected == boxes.AnyAt(controls, pixels), $"at {x}, {y}");
                }
            }
        }

        AgreesEverywhere();
        // The turned box reaches about 71 up at its corner (50 times 1.41), so 65 is inside;
        // unturned it would end at 50.
        Assert.True(boxes.AnyAt(controls, Pixels(150, 65)));
        Assert.False(boxes.AnyAt(controls, Pixels(0, 0)));

        turned.LocalPosition = new Vector3(0, 0, 0);
        Frames(1);
        AgreesEverywhere();
        Assert.True(boxes.AnyAt(controls, Pixels(0, 0)));
    }

    [Fact]
    public void A_box_moved_within_the_frame_counts_where_it_stands_once_the_boxes_are_forgotten()
    {
        AddCamera();
        var heads = new SceneObject("heads", Root);
        var button = Box("button", -200, 0, heads).Node;
        var boxes = new BoxesOnScreen();
        var middle = Rect.FromCenter(Pixels(0, 0), new(40, 40));
        // This first question makes the boxes be gathered, without which the stale answer after
        // the move could not be seen.
        Assert.False(boxes.AnyOver(heads, middle));

        button.LocalPosition = Vector3.Zero;
        Assert.False(boxes.AnyOver(heads, middle));
        boxes.Forget();
        Assert.True(boxes.AnyOver(heads, middle));
    }

    [Fact]
    public void A_rectangle_meets_the_boxes_that_show_over_it_and_only_those_that_count()
    {
        AddCamera();
        var heads = new SceneObject("heads", Root);
        Box("counted", -200, 0, heads);
        Box("left out", 200, 0, heads);
        Box("faded", 0, 150, heads).Alpha = 0;
        var boxes = new BoxesOnScreen(box => box.Node.Name != "left out");

        // The rectangle spans -160 to -120 and overlaps the box's right edge at -150; the next one
        // starts at -120 and misses it.
        Assert.True(boxes.AnyOver(heads, Rect.FromCenter(Pixels(-140, 0), new(40, 40))));
        Assert.False(boxes.AnyOver(heads, Rect.FromCenter(Pixels(-100, 0), new(40, 40))));
        Assert.False(boxes.AnyOver(heads, Rect.FromCenter(Pixels(200, 0), new(40, 40))));
        Assert.False(boxes.AnyOver(heads, Rect.FromCenter(Pixels(0, 150), new(40, 40))));
        Assert.True(boxes.AnyOver(heads, new Rect(0, 0, Screen.Width, Screen.Height)));
    }
}
