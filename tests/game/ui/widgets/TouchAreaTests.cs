/*
 * Plays two fingers on a touch area and checks which callbacks hear them. Touch runs a frame after
 * its event, so that one stage is handled before the next arrives.
 */
namespace Purrlieu.Game.Tests;

public class TouchAreaTests : GameTest
{
    [Fact]
    public void A_second_finger_turns_a_drag_into_a_zoom_until_either_lifts()
    {
        App.Platform = AppPlatform.Android;
        List<string> heard = [];
        var area = DragEventListener.Get(new SceneObject("area"));
        area.p_multiTouch = true;
        area.onDrag = (_, delta) => heard.Add($"drag {delta.X}");
        area.onMultiDrag = (_, distance) => heard.Add($"zoom {distance}");
        area.onDragEnd = _ => heard.Add("end");

        Touch(1, TouchStage.Began, 100);
        area.OnPress(true);
        Touch(1, TouchStage.Moved, 130);
        Touch(2, TouchStage.Began, 200);
        Touch(2, TouchStage.Moved, 250);
        Touch(2, TouchStage.Ended, 250);
        Frames(2);

        // The fingers stand 70 apart, then 120, hence a zoom of 50. Frames without a change report
        // zoom 0 and are left out.
        Assert.Equal(["drag 30", "zoom 50", "end"], heard.Where(note => note != "zoom 0"));
    }

    private static void Touch(int finger, TouchStage stage, float x)
    {
        Input.SendTouch(finger, stage, new Vector2(x, 100));
        Frames();
    }
}
