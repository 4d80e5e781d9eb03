/*
 * Checks when a texture keeps its pixels in main memory and when it lets them go after drawing.
 * HoldsPixels tells which state it is in, and Seen draws the square and reads one point of it. A
 * decoded picture frees its pixels by itself, while one made in code does so once FreesPixels is
 * set.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class TextureMemoryTests : PictureTest
{
    [Fact]
    public void A_loaded_picture_leaves_memory_once_drawn_and_still_reads_and_draws_after_a_new_context()
    {
        var picture = Texture.Decode(Checker().EncodePng());
        (picture.Smooth, picture.Mipmaps) = (false, true);
        var square = Square(Color.White);
        square.Material = new Material(Shader.Find(Shader.Unlit)) { MainTexture = picture };

        // The square is centred, so a quarter to the left and down falls on texel (0, 0).
        AssertNear(Color.Red, Seen(-0.25f, -0.25f));
        Assert.False(picture.HoldsPixels);
        AssertNear(Color.Red, picture.GetPixel(0, 0));
        AssertNear(Color.Blue, picture.GetPixel(1, 0));

        Seen();
        Assert.False(picture.HoldsPixels);
        Display.Close();
        // Closing the display brings the pixels back into memory, from where the next context can
        // draw them.
        Assert.True(picture.HoldsPixels);
        Display.Open(DisplayMode.Offscreen);
        AssertNear(Color.Blue, Seen(0.25f, -0.25f));
    }

    [Fact]
    public void A_picture_made_in_code_keeps_its_pixels_and_an_edit_of_a_freed_one_is_drawn()
    {
        var made = Checker();
        var square = Square(Color.White);
        square.Material = new Material(Shader.Find(Shader.Unlit)) { MainTexture = made };
        Seen();
        Assert.True(made.HoldsPixels);

        made.FreesPixels = true;
        made.SetPixel(0, 0, Color.Green);
        AssertNear(Color.Green, Seen(-0.25f, -0.25f));
        Assert.False(made.HoldsPixels);
        // Editing one texel of a freed picture must keep the rest, including the earlier edit at
        // (0, 0); the draws below check this.
        made.SetPixel(1, 1, Color.Green);
        AssertNear(Color.Green, Seen(0.25f, 0.25f));
        AssertNear(Color.Green, Seen(-0.25f, -0.25f));
        AssertNear(Color.Blue, Seen(0.25f, -0.25f));
    }

    /// <summary>Two by two: red and blue below, white above.</summary>
    private static Texture Checker()
    {
        var texture = new Texture(2, 2) { Smooth = false };
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, Color.Blue);
        texture.SetPixel(0, 1, Color.White);
        texture.SetPixel(1, 1, Color.White);
        return texture;
    }
}
