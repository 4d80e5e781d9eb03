/*
 * Tests how input sent between frames is dealt out to them. Events wait in the order sent, and one
 * that would hide an earlier one is held for the next frame, so code that looks once per frame
 * misses nothing.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests;

public class InputTests : EngineTest
{
    [Fact]
    public void A_click_shorter_than_a_frame_is_seen_as_a_press_and_then_a_release()
    {
        Input.SendMouseMove(new(10, 10));
        Input.SendMouseButton(MouseButton.Left, down: true);
        Input.SendMouseMove(new(50, 10));
        Input.SendMouseButton(MouseButton.Left, down: false);

        Frames();
        // The second move is held back along with the release, so the press is seen at 10, where
        // it happened, and not at 50.
        Assert.Equal((true, false, 10f), (Input.WasPressed(), Input.WasReleased(), Input.MousePosition.X));
        Frames();
        Assert.Equal((false, true, 50f), (Input.WasPressed(), Input.WasReleased(), Input.MousePosition.X));
    }

    [Fact]
    public void Text_typed_before_a_click_arrives_a_frame_before_it()
    {
        Input.SendText("a");
        Input.SendMouseButton(MouseButton.Left, down: true);

        Frames();
        // Holding the click back keeps the order, so the letter goes to whatever had the focus
        // before the click.
        Assert.Equal((1, false), (Input.Keystrokes.Length, Input.WasPressed()));
        Frames();
        Assert.Equal((0, true), (Input.Keystrokes.Length, Input.WasPressed()));
    }

    [Fact]
    public void A_press_reaches_the_pointer_before_any_widget_is_made_and_a_reset_forgets_who_listened()
    {
        List<(SceneObject? Node, bool IsPressed)> heard = [];
        Pointer.AnyPress += (node, isPressed) => heard.Add((node, isPressed));

        Input.SendMouseButton(MouseButton.Left, down: true);
        Frames();
        // The node is null because no widget lies under the pointer.
        Assert.Equal([(null, true)], heard);

        Loop.Reset();
        Input.SendMouseButton(MouseButton.Left, down: true);
        Frames();
        // Still the one entry from before: the reset dropped the listener, so the second press
        // added none.
        Assert.Single(heard);
    }

    [Fact]
    public void A_quick_tap_passes_through_both_stages_and_goes()
    {
        Input.SendTouch(0, TouchStage.Began, Vector2.One);
        Input.SendTouch(0, TouchStage.Ended, Vector2.One);

        Frames();
        Assert.Equal(TouchStage.Began, Input.Touches[0].Stage);
        Frames();
        Assert.Equal(TouchStage.Ended, Input.Touches[0].Stage);
        // An ended touch stays for one frame and is then removed.
        Frames();
        Assert.True(Input.Touches.IsEmpty);
    }
}
