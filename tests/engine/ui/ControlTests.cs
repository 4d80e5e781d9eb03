/*
 * Drives the interactive controls with simulated pointer, wheel, key and text input and checks
 * their state, their callbacks and where their nodes end up. Coordinates are units from the middle
 * of the screen, where a widget stands unless placed elsewhere. The text tests share FocusedInput,
 * which clicks a new input to focus it, and Type, which sends strokes one frame apart. Layout and
 * springs need frames to settle, so several tests let time pass before they assert.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests.UI;

public class ControlTests : UITest
{
    [Fact]
    public void A_button_dips_swaps_its_picture_and_goes_grey_when_unusable()
    {
        var sprite = Add(new Sprite { Image = "plain", Size = new(100, 50) });
        var clicks = 0;
        var button = sprite.Node.Add(new Button { PressedImage = "framed", Clicked = () => clicks++ });

        MoveTo(0, 0);
        Press();
        Assert.Equal((ButtonState.Pressed, "framed", 0.95f), (button.State, sprite.Image, sprite.Node.LocalScale.X));
        Press(false);
        Assert.Equal((ButtonState.Hover, "plain", 1f), (button.State, sprite.Image, sprite.Node.LocalScale.X));

        button.IsUsable = false;
        Click(0, 0);
        // The one click comes from the press and release above; the click on the unusable button
        // adds none. A black tint is how a sprite is drawn in grey.
        Assert.Equal((1, Color.Black), (clicks, sprite.Tint));
    }

    [Fact]
    public void A_slider_reports_changes_by_the_player_and_by_code()
    {
        var track = Add(new Sprite { Image = "framed", Size = new(200, 20) });
        var thumb = Add(new Widget { Size = new(20, 20) }, parent: track.Node).Node;
        var slider = track.Node.Add(new Slider { Thumb = thumb });
        List<string> heard = [];
        slider.Changed = () => heard.Add($"{slider.Value * 100:0}");
        slider.DragFinished = () => heard.Add("done");

        // The value is clamped to 0 and reported as such. On a track 200 wide, -50 is (-50 + 100)
        // / 200 = 25% and 50 is 75%, and the drag goes on although the pointer ends 80 above the
        // track.
        slider.Value = -3;
        Drag(-50, 0, 50, 80);

        Assert.Equal(["0", "25", "75", "done"], heard);
        Assert.Equal(50, thumb.LocalPosition.X);
    }

    [Fact]
    public void A_scroll_view_follows_drags_wheel_and_bar_and_springs_back()
    {
        var view = Add(new Panel { Clip = Clipping.Soft, ClipSize = new(100, 200) }).Node.Add(new ScrollView { Padding = 0 });
        var grid = Add(new Grid { Arrangement = Arrangement.Vertical }, parent: view.Node);
        for (var i = 0; i < 6; i++)
            Box($"cell {i}", parent: grid.Node).Node.Add<ScrollDragger>();
        var track = Add(new Widget { Size = new(20, 200) }, 100);
        Add(new Widget(), parent: track.Node);
        view.VerticalBar = track.Node.Add<ScrollBar>();
        Seconds(1);
        // Six cells of 100 in a view of 200 leave 400 to scroll, so the grid's position runs from
        // 50 (top) to 450 (bottom).
        Assert.Equal(50, grid.Node.LocalPosition.Y, 0.1f);

        Drag(0, -50, 0, 50);
        Seconds(2);
        // The drag alone would end at 150; anything above that is momentum, and the end of the
        // content bounds it.
        Assert.InRange(grid.Node.LocalPosition.Y, 151, 450.1f);

        Drag(100, 90, 100, 300);
        Assert.Equal(0, view.Amount.Y, 0.001f);

        Drag(0, 50, 0, -50);
        Seconds(2);
        MoveTo(0, 0);
        Input.SendWheel(-1);
        Frames();
        // The downward drag at the top has sprung back to 50, and the wheel adds 60, which is 60 /
        // 400 = 0.15 on the bar.
        Assert.Equal(110, grid.Node.LocalPosition.Y, 0.1f);
        Assert.Equal(0.15f, view.VerticalBar.Value, 0.001f);
    }

    [Fact]
    public void A_grid_wraps_its_lines_and_closes_gaps()
    {
        var grid = Add(new Grid { CellSize = new(10, 20), MaxPerLine = 2 });
        var cells = Enumerable.Range(0, 4).Select(i => grid.Node.AddChild($"{i}")).ToArray();
        Frames();
        Assert.Equal(new Vector3(10, -20, 0), cells[3].LocalPosition);

        // An inactive cell takes no place, so the last cell moves from index 3 (column 1, row 1)
        // to index 2 (column 0, row 1).
        cells[0].Active = false;
        Frames();
        Assert.Equal(new Vector3(0, -20, 0), cells[3].LocalPosition);
    }

    [Fact]
    public void A_dragged_item_stays_on_a_target_and_goes_back_from_elsewhere()
    {
        var target = Box("target", 300).Node;
        target.Add<DropTarget>();
        var item = Box("item").Node;
        item.Add<Draggable>();

        Drag(0, 0, -300, 0);
        Assert.Equal(Vector3.Zero, item.LocalPosition);

        MoveTo(0, 0);
        Press();
        MoveTo(310, 0);
        Press(false);
        Assert.Same(target, item.Parent);
        AssertNear(new Vector3(10, 0, 0), item.LocalPosition, 0.01f);
    }

    [Fact]
    public void Typing_edits_at_the_caret_and_uses_the_clipboard()
    {
        var input = FocusedInput();
        var submitted = "";
        input.Submitted = () => submitted = input.Value;

        // Backspace removes the whole emoji, leaving "cat", and the text copied is "a cat". Below,
        // the line break goes in as a space, and Left, Delete and "r" turn the pasted "cat" into
        // "car".
        Type("cat😺", Key.Backspace, Key.Home, "a ", Key.SelectAll, Key.Copy);
        Type(Key.End, "\n", Key.Paste, Key.Left, Key.Delete, "r", Key.Enter);

        Assert.Equal(("a cat a car", false), (submitted, input.IsFocused));
    }

    [Fact]
    public void An_input_refuses_text_beyond_its_limit_and_keeps_a_password_to_itself()
    {
        var input = FocusedInput();
        (input.MaxBytes, input.Password, Clipboard.Text) = (5, true, "before");

        // The limit counts 猫 as two: the pair makes 4, a third is refused at 6, "a" fits at 5 and
        // "b" is refused.
        Type("猫猫", "猫", "a", "b", Key.SelectAll, Key.Copy);

        Assert.Equal(("猫猫a", "•••", "before"), (input.Value, input.Label!.Text, Clipboard.Text));
    }

    [Fact]
    public void A_password_shows_one_bullet_for_each_character_even_beyond_the_basic_plane()
    {
        var input = FocusedInput();
        input.Password = true;

        Type("cat😺!", Key.Left, Key.Backspace);

        Assert.Equal(("cat!", 4), (input.Value, input.Label!.Text.Count(unit => unit == '•')));
        Type(Key.End, "🐟");
        Assert.Equal(5, input.Label.Text.Count(unit => unit == '•'));
        // The fish takes two UTF-16 units, 4 and 5, but one bullet, so the carets at 5 and 6 must
        // share a place.
        Assert.Equal(input.Label.CaretAt(5).X, input.Label.CaretAt(6).X, 0.5f);
    }

    [Fact]
    public void An_input_shows_its_hint_its_composition_and_the_end_of_a_long_text()
    {
        var input = FocusedInput();
        Input.Composition = "mao";
        Frames();
        Assert.Equal(("", "mao"), (input.Value, input.Label!.Text));

        Input.Composition = "";
        Type(new string('x', 200) + "[u]end");
        // ShownLength cuts off what is not drawn, so this proves that the end is visible and that
        // typed tags stay plain text.
        Assert.EndsWith("[u]end", input.Label.Text[..input.Label.ShownLength]);

        (input.Value, input.Hint) = ("", "Your name");
        Click(500, 0);
        Assert.Equal("Your name", input.Label.Text);
    }

    /// <summary>
    /// Takes only Key and string values; another type fails at the cast. The frame after each
    /// stroke lets the input handle it before the next arrives.
    /// </summary>
    private static void Type(params object[] strokes)
    {
        foreach (var stroke in strokes)
        {
            if (stroke is Key key)
                Input.SendKey(key);
            else
                Input.SendText((string)stroke);
            Frames();
        }
    }

    private TextInput FocusedInput()
    {
        var input = Add(new Label { Size = new(200, 40) }).Node.Add<TextInput>();
        Click(0, 0);
        return input;
    }
}
