/*
 * Draws pictures off a camera and checks that dimming the ambient light brings on the night look,
 * in the sky shader and in a window's paint. Each test measures by day first, then changes
 * Lighting.Ambient alone and measures again, so that a difference can only come from the light.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class SkyTests : PictureTest
{
    [Fact]
    public void Stars_come_out_once_the_ambient_light_dims_and_the_day_sky_is_smooth()
    {
        (Camera.Orthographic, Camera.Clear) = (false, ClearMode.Sky);
        Camera.Node.LookAt(Camera.Node.Position + new Vector3(0, 2, 1));
        Lighting.Sky = new Material(Shader.Find(Shader.Sky));
        // Sparkle counts any jump in brightness, so cloud edges could pass for stars.
        Lighting.Sky.Set("_Clouds", 0f);

        Assert.True(Sparkle() < 0.05f, "The day sky has stars");

        Lighting.Ambient = new Color(0.1f, 0.1f, 0.2f);
        Assert.True(Sparkle() > 0.2f, "The night sky has no stars");
    }

    [Fact]
    public void A_view_out_of_a_window_keeps_its_paint_by_day_and_takes_its_night_colour_once_the_ambient_light_dims()
    {
        var view = Square(new Color(0.6f, 0.8f, 1f));
        view.Material!.Set("_NightColor", new Color(0.25f, 0.3f, 0.5f));
        AssertNear(new Color(0.6f, 0.8f, 1f), Seen());

        Lighting.Ambient = new Color(0.1f, 0.1f, 0.2f);
        // By night the paint is multiplied by the night colour: 0.6 × 0.25 = 0.15, 0.8 × 0.3 =
        // 0.24 and 1 × 0.5 = 0.5.
        AssertNear(new Color(0.15f, 0.24f, 0.5f), Seen());
    }

    /// <summary>The largest change of brightness from one pixel to the next along the rows.</summary>
    private float Sparkle()
    {
        Camera.Render();
        var picture = Target.Read();
        var most = 0f;
        for (var y = 0; y < picture.Height; y++)
        {
            // Starts at 1 because each pixel is compared with its left neighbour.
            for (var x = 1; x < picture.Width; x++)
                most = Math.Max(most, Math.Abs(Brightness(picture.GetPixel(x, y)) - Brightness(picture.GetPixel(x - 1, y))));
        }

        return most;
    }

    private static float Brightness(Color color) => (color.R + color.G + color.B) / 3;
}
