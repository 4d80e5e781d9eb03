/*
 * Checks what a camera shows and how it converts points, mostly by drawing coloured squares into
 * Target and reading pixels back. Tests differ in projection, layers, overlays, quality and bloom,
 * and the one on drawing order runs whole frames and reads the screen's picture instead. Overlay
 * builds the stacked cameras that two of the tests lay over the main one.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class CameraTests : PictureTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Looking_along_z_shows_x_to_the_right_and_y_up(bool orthographic)
    {
        Camera.Orthographic = orthographic;
        Square(Color.Red, x: 1.2f, y: 1.2f);
        // Turned by 180 degrees it shows its back, which is not drawn, hence the black below.
        Square(Color.Green, x: -1.2f).Node.Euler = new Vector3(0, 180, 0);

        AssertNear(Color.Black, Seen(x: -1.2f));
        AssertNear(Color.Red, Target.Read().GetPixel(48, 48));
        AssertNear(Color.Red, Texture.Decode(Target.EncodeJpeg(100)).GetPixel(47, 47));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Points_convert_both_ways_with_a_signed_distance(bool orthographic)
    {
        Camera.Orthographic = orthographic;
        Camera.Node.Euler = new Vector3(20, 90, 0);
        Camera.Node.LocalScale = new Vector3(0.01f);
        var point = Camera.Node.Position + Camera.Node.Forward * 7 + Camera.Node.Right;

        var onScreen = Camera.WorldToScreen(point);
        var ray = Camera.ScreenRay(new Vector2(onScreen.X, onScreen.Y));

        Assert.True(onScreen.X > Target.Width / 2);
        // The distance is measured along the view direction, not straight to the point, which is
        // about 7.07 away. The camera's scale of 0.01 must not change it.
        Assert.Equal(7, onScreen.Z, 3);
        Assert.Equal(-3, Camera.WorldToViewport(Camera.Node.Position - Camera.Node.Forward * 3).Z, 3);
        AssertNear(point, Camera.ScreenToWorld(onScreen));
        AssertNear(Vector3.Normalize(point - ray.Origin), ray.Direction);
    }

    [Fact]
    public void A_mirrored_projection_or_scale_still_shows_the_front()
    {
        Square(Color.Red, x: 1).Node.LocalScale = new Vector3(-1, 1, 1);
        AssertNear(Color.Red, Seen(x: 1));

        // Mirroring turns the winding of triangles around, so culling has to take it into account
        // or the front would vanish. The square at x 1 now appears left of the middle, at column
        // 16 instead of beyond 32.
        Camera.Projection = Matrix4x4.CreateScale(-1, 1, 1) * Camera.Projection;
        AssertNear(Color.Red, Seen(x: 1));
        AssertNear(Color.Red, Target.Read().GetPixel(16, 32));
    }

    [Fact]
    public void Overlays_draw_their_own_layers_in_stack_order_whatever_the_distance()
    {
        Camera.LayerMask = Layers.Mask("Default");
        Square(Color.Red);
        // Both squares stand behind the red one, and blue is the farthest. Blue on top therefore
        // shows that the place in the list decides, the last being drawn over the others.
        var (green, blue) = (Overlay(Square(Color.Green, z: 1), "green"), Overlay(Square(Color.Blue, z: 2), "blue"));
        AssertNear(Color.Red, Seen());

        Camera.Overlays = [green, blue];
        AssertNear(Color.Blue, Seen());
        Camera.Overlays = [blue, green];
        AssertNear(Color.Green, Seen());
        green.Enabled = false;
        AssertNear(Color.Blue, Seen());

        // Drawing the camera by RenderTo leaves its overlays out, so the red square shows again.
        Camera.RenderTo(Target);
        AssertNear(Color.Red, Target.Read().GetPixel(32, 32));
        (Camera.LayerMask, blue.LayerMask) = (0, 0);
        AssertNear(Color.Black, Seen());
    }

    [Theory]
    [InlineData(Quality.Low)]
    [InlineData(Quality.Middle)]
    [InlineData(Quality.High)]
    public void A_transparent_target_keeps_colours_and_coverage(int level)
    {
        (Quality.Level, Camera.Orthographic, Camera.Background) = (level, false, Color.White.WithAlpha(0));
        Camera.Node.Add<Bloom>();
        Square(Color.Red, x: -1);
        Square(Color.Blue.WithAlpha(0.5f), x: 1);

        AssertNear(Color.Red, Seen(x: -1));
        // The background is white at zero alpha, so any of it mixed into the half transparent blue
        // would show here.
        AssertNear(Color.Blue.WithAlpha(0.5f), Seen(x: 1));
        AssertNear(Color.Clear, Seen(y: 2));
    }

    [Fact]
    public void The_frame_draws_textures_first_and_then_the_screen_by_depth()
    {
        var (over, under) = (NewCamera(), NewCamera());
        (over.Depth, over.Clear, over.LayerMask) = (1, ClearMode.Depth, Layers.Mask("UI"));
        (under.Orthographic, under.Background, under.LayerMask, Quality.SceneHeight) = (false, Color.Blue, Layers.Mask("none"), 90);
        (Camera.Depth, Camera.Background, Camera.LayerMask) = (9, Color.Green, 0);
        // This square shows Target on the screen, so Camera has to draw before the screen cameras
        // despite its depth of 9. The over camera clears depth only, which keeps the blue of the
        // under camera in the corner.
        var frame = Square(Color.White);
        (frame.Node.Layer, frame.Material!.MainTexture) = (Layers.UI, Target);

        Frames();

        var screen = Drawing.Picture.Read();
        AssertNear(Color.Green, screen.GetPixel(screen.Width / 2, screen.Height / 2));
        AssertNear(Color.Blue, screen.GetPixel(0, 0));
    }

    [Fact]
    public void Bloom_spills_only_from_what_is_brighter_than_white_and_spares_overlays_above()
    {
        Camera.Node.Add<Bloom>();
        Camera.LayerMask = Layers.Mask("Default");
        var lamp = Square(Color.White);
        AssertNear(Color.Black, Seen(x: 0.7f));

        lamp.Material!.Color = new Color(4, 0, 0);
        Assert.True(Seen(x: 0.7f).R > 0.2f);

        Camera.Overlays = [Overlay(Square(Color.Blue, x: 1), "UI")];
        // The blue square covers this spot, and red spilled on top of it would change its colour.
        AssertNear(Color.Blue, Seen(x: 0.7f));
    }

    /// <summary>
    /// Moves the renderer to the named layer and lets the new camera see that layer alone. The main
    /// camera shows it no more only if its own mask leaves that layer out.
    /// </summary>
    private static Camera Overlay(Renderer shown, string layer)
    {
        var camera = NewCamera();
        (shown.Node.Layer, camera.LayerMask, camera.IsOverlay, camera.Aspect) = (Layers.Named(layer), Layers.Mask(layer), true, 1);
        return camera;
    }
}
