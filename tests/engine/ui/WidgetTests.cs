/*
 * Checks the layout, alpha, geometry and drawing of widgets. Each test places components under the
 * shared root, runs frames where anchors or quads must be brought up to date, and compares the
 * result with numbers that follow from the sizes given. The pictures come from the atlas that the
 * base class provides.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests.UI;

public class WidgetTests : UITest
{
    [Fact]
    public void Changing_the_pivot_keeps_the_rectangle_in_place_and_copying_moves_nothing()
    {
        var widget = Add(new Widget { Size = new(200, 80) }, 30, 40);
        widget.Node.LocalScale = new Vector3(2, 1, 0);
        widget.Node.LocalEuler = new Vector3(0, 0, 30);
        // Taken before the pivot changes, as the reference for both the widget and its copy.
        var corners = widget.WorldCorners;

        widget.Pivot = Pivot.TopLeft;
        var copy = widget.Node.Copy(Root).Get<Widget>()!;

        for (var i = 0; i < 4; i++)
        {
            AssertNear(corners[i], widget.WorldCorners[i]);
            AssertNear(corners[i], copy.WorldCorners[i]);
        }
    }

    [Fact]
    public void Alpha_is_clamped_and_multiplies_through_panels_and_plain_widgets()
    {
        var panel = Add(new Panel { Alpha = 0.5f });
        var group = Add(new Widget { Alpha = 0.5f }, parent: panel.Node);
        // 7 is clamped to 1, so the product is 0.5 * 0.5 * 1 = 0.25. The plain node between them
        // doesn't break the chain.
        var sprite = Add(new Sprite { Alpha = 7 }, parent: group.Node.AddChild("plain node"));
        Assert.Equal(0.25f, sprite.FinalAlpha);

        sprite.Node.SetParent(panel.Node);
        Assert.Equal(0.5f, sprite.FinalAlpha);
    }

    [Fact]
    public void A_sprite_has_its_pictures_size_until_it_is_given_one()
    {
        var sprite = Add(new Sprite { Image = "plain" });
        var changes = 0;
        sprite.SizeChanged = () => changes++;
        // Half of the picture's 64 by 32 atlas pixels.
        Assert.Equal(new Vector2(32, 16), sprite.Size);

        sprite.KeepAspect = KeepAspect.HeightFromWidth;
        // The height follows as 50, and the two changes together are reported once.
        sprite.Width = 100;
        Assert.Equal((new Vector2(100, 50), 1), (sprite.Size, changes));
    }

    /// <summary>
    /// The rectangle runs from -50 to 50. Tiles of 32 by 16 need 4 columns and 3 rows, the last
    /// ones cut. At half fill, Sliced squeezes all nine parts into the left half, while Filled cuts
    /// there and keeps two of three columns. Fitted makes the square picture 40 wide, ending at 20.
    /// No quads count as 0.
    /// </summary>
    [Theory]
    [InlineData("", PictureMode.Simple, 1, 0, 0)]
    [InlineData("unknown", PictureMode.Simple, 1, 0, 0)]
    [InlineData("plain", PictureMode.Sliced, 1, 1, 50)]
    [InlineData("plain", PictureMode.Tiled, 1, 4 * 3, 50)]
    [InlineData("plain", PictureMode.Filled, 0.25f, 1, -25)]
    [InlineData("framed", PictureMode.Sliced, 0.5f, 9, 0)]
    [InlineData("framed", PictureMode.Filled, 0.5f, 6, 0)]
    [InlineData("framed", PictureMode.Sliced, 0, 0, 0)]
    [InlineData("framed", PictureMode.Fitted, 1, 1, 20)]
    public void A_sprite_covers_its_rectangle_by_mode(string image, PictureMode mode, float fill, int quads, float right)
    {
        var sprite = Add(new Sprite { Image = image, Mode = mode, Fill = fill, Size = new(100, 40) });
        Frames();
        Assert.Equal((quads, right), (sprite.Quads.QuadCount, sprite.Quads.Positions.Select(p => p.X).DefaultIfEmpty().Max()));
    }

    [Fact]
    public void Anchors_pin_to_the_screen_and_stretch_with_their_parent()
    {
        var frame = Add(new Widget { Size = new(400, 200) });
        var bar = Add(new Widget { Pivot = Pivot.Left, Height = 20 }, parent: frame.Node);
        bar.Node.Add(new Anchor { Left = 10, Right = 30, Top = 5 });
        var corner = Add(new Anchor { Right = 16, Bottom = 16 });

        frame.Width = 600;
        Frames();

        // The width is 600 - 10 - 30. The left pivot lies at -300 + 10, and the centre at 100 - 5
        // - 10 = 85.
        Assert.Equal((560, new Vector3(-290, 85, 0)), (bar.Width, bar.Node.LocalPosition));
        // Without a parent widget the screen's edges count: 651 + 16 and 359 + 16 are half of 1334
        // by 750.
        Assert.Equal(new Vector3(651, -359, 0), corner.Node.LocalPosition);
    }

    [Fact]
    public void Sprites_and_labels_share_a_draw_until_something_must_go_between_them()
    {
        var back = Add(new Sprite { Image = "plain" });
        var label = Add(new Label { Text = "Hi" });
        Add(new Sprite { Image = "framed" });
        Frames();
        Assert.Equal(1, Panel.DrawCount);

        // The read itself matters: asking for the queue splits the draw and leaves at least one
        // free number before the label's.
        _ = back.RenderQueue;
        Frames();
        Assert.Equal(2, Panel.DrawCount);
        Assert.True(back.RenderQueue + 1 < label.RenderQueue);
    }

    [Fact]
    public void A_still_or_moving_screen_makes_no_garbage()
    {
        AddCamera();
        var view = Add(new ScrollView());
        var grid = Add(new Grid(), parent: view.Node);
        var moved = Box("a", parent: grid.Node);
        Box("b", parent: grid.Node).Node.Add<Button>();
        Add(new Label { Text = "Hello" }).Node.Add(new Anchor { Top = 0 });
        MoveTo(-96, 46);
        // Lets first-time allocations happen before measuring starts.
        Frames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Moving a box makes the measured frames do real update work.
        moved.Node.LocalPosition += Vector3.UnitX;
        Frames(5);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
