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
                    var expected = Pointer.RaycastAll(pixels).Any(hit => hit.Box.IsLive && hit.Node.IsWithin(controls));
                    Assert.True(expected == boxes.AnyAt(controls, pixels), $"at {x}, {y}");
                }
            }
        }

        AgreesEverywhere();
        Assert.True(boxes.AnyAt(controls, Pixels(150, 65)));
        Assert.False(boxes.AnyAt(controls, Pixels(0, 0)));

        turned.LocalPosition = new Vector3(0, 0, 0);
        Frames(1);
        AgreesEverywhere();
        Assert.True(boxes.AnyAt(controls, Pixels(0, 0)));
    }
}
