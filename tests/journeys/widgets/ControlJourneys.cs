/*
 * Works the widgets of ControlsWnd with presses, clicks and drags, and compares what they report
 * with exact expectations. Each journey opens its own window, acts on nodes by path, and then
 * reads Notes, Boxes, CellAtPointer or the nodes themselves. Many expected numbers follow from the
 * settings in ControlsWnd, so a change there has to be carried over here.
 */
using Fight.Component;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class ControlJourneys
{
    private const string Window = "Controls";

    [Fact]
    public Task A_held_button_repeats_until_it_is_let_go_or_hidden() => Journey.Run(Start.WithoutWindows, game =>
    {
        var controls = game.OpenTestWindow<ControlsWnd>(Window);
        // Holds for 1.1 seconds, long enough for two repeats of "hold"; meanwhile runs after the
        // press and before that time.
        void Hold(string path, Action? meanwhile = null)
        {
            game.Press(game.PointOf(Window, path));
            meanwhile?.Invoke();
            game.Play(1.1);
            game.Release();
        }

        game.Click(Window, "hold");
        Hold("hold");
        Hold("once");
        Hold("once", () => game.MoveTo(game.PointOf(Window, "once") + new Vector2(30, 0)));
        Hold("hold", () => controls.Node.Hide("hold").Active = true);
        // The click gives "tap" and "finish", the first hold two repeats and a "finish", the
        // second "held". The last two holds add nothing: one slides 30 off its button, the other
        // has its button hidden and shown again.
        Assert.Equal(["tap", "finish", "repeat", "repeat", "finish", "held"], controls.Notes);

        var grow = game.Node(Window, "grow");
        game.Press(game.PointOf(Window, "grow"));
        game.Frames(2);
        Assert.Equal(new Vector3(1.1f), grow.LocalScale);
        game.Release();
        game.Click(Window, "tint");
        game.Play(0.5);
        Assert.Equal(Vector3.One, grow.LocalScale);
        // The pointer still rests on the button after the click, so its label keeps the hover
        // colour.
        Assert.Equal(controls.Node.Child<QeButtonWithLb>("tint").Lbhover, controls.Node.Child<Label>("tint/btnLb").Color);
    });

    [Fact]
    public Task Switches_and_check_boxes_keep_to_their_rules() => Journey.Run(Start.WithoutWindows, game =>
    {
        var controls = game.OpenTestWindow<ControlsWnd>(Window);

        // Refused because "slip" is still closed; the same click succeeds below, once the drag to
        // the right has opened "slip".
        game.Click(Window, "guarded");
        game.WaitForText("That cannot be changed right now.");
        game.Drag(Window, "slip", new Vector2(-30, 0));
        game.Drag(Window, "slip", new Vector2(10, 0));
        game.Click(Window, "guarded");
        game.Click(Window, "slip");
        game.Play(0.5);
        // The drag to the left reports CLOSE although the switch was closed already, the drag to
        // the right opens it, and the click closes it. Clicks on "guarded" are not noted.
        Assert.Equal(["CLOSE", "OPEN", "CLOSE"], controls.Notes);
        Assert.Equal(28, game.Node(Window, "guarded/knob").LocalPosition.X);

        game.Click(Window, "box0");
        game.WaitForText("Keep at least one ticked.");
        game.Click(Window, "box2");
        // Box 0 starts as the only one ticked and can't be cleared until box 2 is ticked too.
        game.Click(Window, "box0");
        Assert.Equal([2], controls.Boxes.GetChoosedDataIds());
    });

    [Fact]
    public Task Bars_follow_a_slider_and_a_click_starts_a_tween() => Journey.Run(Start.WithoutWindows, game =>
    {
        var controls = game.OpenTestWindow<ControlsWnd>(Window);

        game.Drag(Window, "slider/thumb", new Vector2(200, 0));
        game.Frames(4);
        game.Screenshot("widget-controls");
        // Half of the full health of 1000, as the drag leaves the slider at 0.5.
        game.WaitForText("500");
        game.Click(Window, "gift");
        game.WaitFor(() => controls.Notes.Contains("shaken"));

        Assert.Equal(200, controls.Node.Child<Sprite>("sliced").Width);
        Assert.Equal(200, game.Node(Window, "dots/yebiaodangqianye").LocalPosition.X);
        Assert.False(game.Sees(Window, "trail"));
        // Known tags such as <2> and <1> split the text and vanish from it, while <x> and <999>
        // split it but stay as plain letters.
        Assert.Equal(
            ["Pay ", "20, win ", "5 ", "<x>and ", "<999>more"], game.Node(Window, "price").GetAllBelow<Label>().Select(piece => piece.Text));
    });

    [Fact]
    public Task A_wheel_turns_back_from_beyond_its_end_and_a_plain_list_scrolls() => Journey.Run(Start.WithoutWindows, game =>
    {
        var controls = game.OpenTestWindow<ControlsWnd>(Window);
        var (wheel, list) = (controls.Node.Child<QeDragRotateView>("wheel"), controls.Node.Child<GridList>("list"));

        game.Drag(Window, "wheel/Con/centerPos/arm0/cell", new Vector2(0, 300));
        game.Play(2);
        Assert.Equal(3, controls.CellAtPointer);
        // Cells count from one, so the third lies two steps of 12.14 from the starting angle of
        // 100, at 75.72. The drag went further and the wheel turned back.
        Assert.Equal(100 - 2 * 12.14f, wheel.getEulerAngleZ(), 0.01f);
        wheel.SetData("2");
        game.WaitFor(() => controls.CellAtPointer == 2);

        game.Drag(Window, "list/Grid/GridListCell_5104", new Vector2(0, 380));
        game.Play(2);
        Assert.Equal(1, list.VerticalBar!.Value, 0.01f);
        Assert.Null(list.HorizontalBar);
    });
}
