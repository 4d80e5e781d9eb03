/*
 * Checks what the renderer really puts on screen: draw order, fading, clipping, text, meshes and
 * render textures. The constructor opens an offscreen display and gives the camera a render
 * texture, which Draw renders into and reads back. AssertSeen compares one pixel, given in units
 * from the middle, and ColorsAcross reduces the middle row to a string of colour letters. Since
 * each check draws afresh, a test can change a widget and look again, which shows whether batches
 * built earlier are updated.
 */
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests.UI;

/// <summary>Reads back pixels of a screen that is drawn at one pixel a unit over black.</summary>
public class DrawingTests : UITest
{
    private readonly Camera camera;

    public DrawingTests()
    {
        Display.Open(DisplayMode.Offscreen);
        camera = AddCamera();
        camera.Target = new RenderTexture(Screen.Width, Screen.Height);
    }

    public override void Dispose()
    {
        Display.Close();
        base.Dispose();
    }

    [Fact]
    public void What_is_in_front_follows_depths_and_sibling_order_as_they_change()
    {
        var red = Square(Color.Red);
        var green = Square(Color.Green);
        var panel = Add(new Panel { Depth = -1 });
        // A depth scale of 0 leaves the matrix without an inverse, yet blue must still be drawn
        // once its panel comes to the front.
        Square(Color.Blue, panel.Node).Node.LocalScale = new Vector3(1, 1, 0);
        AssertSeen(Color.Green);

        green.Node.SiblingIndex = 0;
        AssertSeen(Color.Red);

        red.Depth = 0;
        AssertSeen(Color.Green);

        panel.Depth = 1;
        panel.Alpha = 0.5f;
        // Half-faded blue over green gives (0, 0.5, 0.5).
        AssertSeen(new Color(0, 0.5f, 0.5f));

        panel.Node.Active = false;
        green.Node.LocalPosition = new Vector3(300, 0, 0);
        AssertSeen(Color.Red);
    }

    [Fact]
    public void Widgets_take_the_depth_and_fade_of_the_widget_above_as_these_change_and_move_with_it()
    {
        var (back, front) = (Add(new Widget()), Add(new Widget()));
        Square(Color.Red, back.Node);
        Square(Color.Green, front.Node);
        AssertSeen(Color.Green);

        // Only the parents get a depth; the coloured squares are their children, so a change of
        // colour in the middle proves that the children follow.
        back.Depth = 20;
        AssertSeen(Color.Red);

        (front.Depth, front.Alpha) = (30, 0.5f);
        AssertSeen(new Color(0.5f, 0.5f, 0));

        front.Node.LocalPosition = new Vector3(300, 0, 0);
        AssertSeen(Color.Red);
        AssertSeen(new Color(0, 0.5f, 0), 300, 0);
    }

    [Fact]
    public void Pictures_that_need_draws_of_their_own_keep_their_places_as_depths_change()
    {
        var red = Square(Color.Red);
        red.Size = new Vector2(300, 300);
        var green = Square(Color.Green);
        // The half sizes are 150, 100 and 50, so samples at 0, 75 and 125 lie on three, two and
        // one of the pictures. Blue is a texture widget with a draw of its own, so red and green
        // cannot simply be drawn together once blue belongs between them.
        var blue = Add(new TextureWidget { Texture = Texture.Solid(Color.Blue), Size = new(100, 100) });
        Assert.Equal((Color.Blue, Color.Green, Color.Red), SeenOutwards());

        red.Depth = 30;
        Assert.Equal((Color.Red, Color.Red, Color.Red), SeenOutwards());

        blue.Depth = 40;
        Assert.Equal((Color.Blue, Color.Red, Color.Red), SeenOutwards());

        green.Depth = 50;
        Assert.Equal((Color.Green, Color.Green, Color.Red), SeenOutwards());

        (Color, Color, Color) SeenOutwards()
        {
            var picture = Draw();
            Color At(float x) => picture.GetPixel((int)Pixels(x, 0).X, (int)Pixels(x, 0).Y);
            return (At(0), At(75), At(125));
        }
    }

    [Fact]
    public void Labels_that_share_a_draw_show_a_changed_text_in_place_and_move_apart()
    {
        var first = Add(new Label { Text = "[FF0000]I[-]", FontSize = 200 }, x: -300);
        var second = Add(new Label { Text = "[00FF00]I[-]", FontSize = 200 }, x: 300);
        Assert.Equal("RG", ColorsAcross());

        // The longer text must fit into the shared draw without harming the second label; its two
        // letters stay centred on -300, so blue appears left of green.
        first.Text = "[FF0000]I[-]  [0000FF]I[-]";
        Assert.Equal("RBG", ColorsAcross());

        // From 300 to -600 the second label passes the first, so green now comes first.
        second.Node.LocalPosition = new Vector3(-600, 0, 0);
        Assert.Equal("GRB", ColorsAcross());
    }

    [Fact]
    public void Nested_regions_clip_hard_and_soft()
    {
        var outer = Add(new Panel { Clip = Clipping.Hard, ClipSize = new(400, 40) });
        var inner = Add(new Panel { Clip = Clipping.Soft, ClipSize = new(100, 400), Softness = new(20) }, parent: outer.Node);
        inner.ClipCenter = new Vector2(40, 0);
        Square(Color.White, inner.Node);

        // The outer panel cuts hard at 20 up and down. The inner one spans -10 to 90 across and
        // fades over 20, so x = 0, which is 10 inside, shows half strength and -12 shows nothing.
        AssertSeen(Color.White, 40, 18);
        AssertSeen(Color.Black, 40, 22);
        AssertSeen(new Color(0.5f, 0.5f, 0.5f), 0, 0);
        AssertSeen(Color.Black, -12, 0);
    }

    [Fact]
    public void A_panel_clips_from_the_frame_it_starts_to_and_stops_when_it_no_longer_does()
    {
        var panel = Add(new Panel());
        Square(Color.White, panel.Node);
        AssertSeen(Color.White, 80, 0);

        (panel.Clip, panel.ClipSize) = (Clipping.Hard, new Vector2(100, 100));
        // The clip region ends at 50 while the square ends at 100, so 80 is visible only while
        // there is no clipping.
        AssertSeen(Color.White, 40, 0);
        AssertSeen(Color.Black, 80, 0);

        panel.Clip = Clipping.None;
        AssertSeen(Color.White, 80, 0);
    }

    [Fact]
    public void Black_draws_a_texture_in_grey_and_a_destroyed_texture_draws_nothing()
    {
        var widget = Add(new TextureWidget { Texture = Texture.Solid(Color.Green), Size = new(100, 100), Color = Color.Black });
        // Black stands for grey, not for multiplying by zero: pure green becomes its brightness,
        // about 0.59.
        AssertSeen(new Color(0.59f, 0.59f, 0.59f));

        widget.Texture!.DestroyNow();
        AssertSeen(Color.Black);
    }

    [Fact]
    public void A_mesh_can_be_drawn_between_two_widgets()
    {
        var back = Square(Color.Red);
        Square(Color.Green).Size = new Vector2(20, 20);
        var material = new Material(Shader.Find("Engine/UnlitTransparent")) { Color = Color.Blue };
        Add(new MeshRenderer { Mesh = PlainMeshes.Quad(), Material = material }).Node.LocalScale = new Vector3(100);
        // The queue is read once ahead of a frame and its value used only afterwards. One more
        // than red's queue puts the mesh after red and still before green.
        _ = back.RenderQueue;
        Frames();
        material.Queue = back.RenderQueue!.Value + 1;

        AssertSeen(Color.Green);
        AssertSeen(Color.Blue, 30, 0);
        AssertSeen(Color.Red, 80, 0);
    }

    [Fact]
    public void Text_is_outlined_and_still_reads_the_right_way_round_under_a_mirrored_camera()
    {
        Add(new Label { Text = "[FF0000]I[-]  [00FF00]I[-]", FontSize = 200, Outline = 12, OutlineColor = Color.Blue });
        // Each letter reads as outline, core, outline, and the gap between the letters separates
        // the two middle Bs. A plain mirror image would read BGBBRB.
        Assert.Equal("BRBBGB", ColorsAcross());

        camera.Projection *= Matrix4x4.CreateScale(-1, 1, 1);
        Assert.Equal("BRBBGB", ColorsAcross());
    }

    [Fact]
    public void A_panel_in_the_world_is_hidden_by_what_stands_before_it()
    {
        var sign = new SceneObject("sign") { LocalScale = Root.LocalScale };
        sign.Add<Panel>();
        Square(Color.Red, sign);
        var wall = Add(new MeshRenderer { Mesh = PlainMeshes.Quad(), Material = new(Shader.Find(Shader.Unlit)) { Color = Color.Blue } });
        // The wall stands nearer to the camera and is 100 wide, so it hides the sign in the middle
        // but not at 80.
        wall.Node.SetLocalPose(new Vector3(0, 0, -100), Quaternion.Identity, new Vector3(100));

        AssertSeen(Color.Blue);
        AssertSeen(Color.Red, 80, 0);
    }

    [Fact]
    public void A_render_texture_keeps_its_transparency()
    {
        var snapshot = new RenderTexture(Screen.Width, Screen.Height);
        var square = Square(Color.Red.WithAlpha(0.5f));
        camera.Background = Color.Clear;
        camera.RenderTo(snapshot);

        (camera.Background, square.Color) = (Color.Black, Color.Blue);
        Add(new TextureWidget { Texture = snapshot });
        // The snapshot holds red at half opacity, so blue shows through it by half. Lost
        // transparency would hide the blue, and applying it twice would leave only a quarter of
        // the red.
        AssertSeen(new Color(0.5f, 0, 0.5f));
    }

    [Fact]
    public void A_stage_camera_draws_into_the_target_that_a_widget_of_another_template_shows()
    {
        var target = new RenderTexture(64, 64);
        var stage = SceneObject.CreateTemplate("stage");
        // A half height of 1 on a square target shows x from 999 to 1001. The cat, one unit wide
        // around 999.5, fills the left half, so the widget shows red at -50 and blue at 50.
        new SceneObject("eye", stage) { LocalPosition = new(1000, 0, -5) }
            .Add(new Camera { Orthographic = true, HalfHeight = 1, Clear = ClearMode.Color, Background = Color.Blue, Target = target });
        new SceneObject("cat", stage) { LocalPosition = new(999.5f, 0, 0) }
            .Add(new MeshRenderer { Mesh = PlainMeshes.Quad(), Material = new Material(Shader.Find(Shader.Unlit)) { Color = Color.Red } });
        var window = SceneObject.CreateTemplate("window");
        window.Add(new TextureWidget { Texture = target, Size = new(200, 200) });

        var (eye, shown) = (stage.Copy().Find("eye")!.Get<Camera>()!, window.Copy(Root).Get<TextureWidget>()!);
        // Copying must share the texture, not clone it, or the window would show a target that
        // nobody draws into.
        Assert.Same(eye.Target, shown.Texture);
        Drawing.DrawFrame();
        AssertSeen(Color.Red, -50, 0);
        AssertSeen(Color.Blue, 50, 0);
        AssertSeen(Color.Black, 150, 0);
    }

    [Fact]
    public void A_picture_can_be_a_mesh_and_have_a_material_of_its_own()
    {
        var square = Square(Color.Red);
        // The triangle covers points where x + y is below 90: (20, 20) is inside, while (60, 60)
        // is outside until null brings the full square back.
        square.SetMesh([new(0, 0, 0), new(0, 90, 0), new(90, 0, 0)], [new(0.5f), new(0.5f), new(0.5f)], [0, 1, 2]);
        Assert.NotSame(square.OwnMaterial(), Add(new Sprite()).OwnMaterial());
        AssertSeen(Color.Red, 20, 20);
        AssertSeen(Color.Black, 60, 60);

        square.SetMesh(null, null, null);
        AssertSeen(Color.Red, 60, 60);
    }

    private Sprite Square(Color color, SceneObject? parent = null) =>
        Add(new Sprite { Image = "plain", Size = new(200, 200), Color = color }, parent: parent);

    private Texture Draw()
    {
        camera.Render();
        return camera.Target!.Read();
    }

    private void AssertSeen(Color expected, float x = 0, float y = 0)
    {
        var seen = Draw().GetPixel((int)Pixels(x, y).X, (int)Pixels(x, y).Y);
        // The tolerance is a distance over all four channels, which leaves room for rounding in
        // blends but not for a wrong layer.
        Assert.True(Vector4.Distance(expected.ToVector(), seen.ToVector()) < 0.06f, $"Expected {expected} but got {seen}");
    }

    /// <summary>The stripes of pure red, green and blue along the middle of the screen.</summary>
    private string ColorsAcross()
    {
        var picture = Draw();
        // Colours must match exactly, so the blended pixels at the edges of letters become blanks
        // and not stripes of their own.
        var row = Enumerable.Range(0, picture.Width).Select(x => picture.GetPixel(x, picture.Height / 2))
            .Select(pixel => pixel == Color.Red ? 'R' : pixel == Color.Green ? 'G' : pixel == Color.Blue ? 'B' : ' ').ToArray();
        // A letter is kept where it differs from its left neighbour. The leftmost pixel has to be
        // blank, as it has no neighbour to compare with.
        return string.Concat(row.Where((stripe, x) => stripe != ' ' && stripe != row[x - 1]));
    }
}
