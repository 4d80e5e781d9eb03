/*
 * Checks that an atlas page hands out its full picture while no display is open, a half-size one
 * with mipmaps on an offscreen display, and the full one again after closing.
 */
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests;

public class AtlasPageTests : EngineTest
{
    [Fact]
    public void A_page_is_kept_at_half_size_on_a_screen_of_the_laid_out_size_as_the_cards_smaller_copy_would_be()
    {
        var picture = new Texture(8, 8);
        // The right half alternates blue 200 and 100 by column, so averaging each two-by-two block
        // gives 150, which skipping pixels would not.
        for (var i = 0; i < 64; i++)
            picture.SetPixel(i % 8, i / 8, i % 8 < 4 ? Color.Red : Color.FromBytes(0, 0, i % 2 == 0 ? 200 : 100));
        var page = new AtlasPage(8, 8, picture.EncodePng());
        Assert.Equal(8, page.Texture.Width);

        Display.Open(DisplayMode.Offscreen);
        var half = page.Texture;
        Assert.Equal((4, 4, true), (half.Width, half.Height, half.Mipmaps));
        var blue = Color.FromBytes(0, 0, 150);
        Assert.Equal([Color.Red, Color.Red, blue, blue], Enumerable.Range(0, 4).Select(x => half.GetPixel(x, 1)));

        Display.Close();
        Assert.Equal(8, page.Texture.Width);
    }
}
