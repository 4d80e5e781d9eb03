/*
 * Draws a red and blue checkerboard so small that a single texel per pixel would show pure red or
 * pure blue, and expects the even mix that averaging through mipmaps gives.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class TextureTests : PictureTest
{
    [Fact]
    public void A_fine_pattern_seen_from_afar_blends_into_its_average_colour()
    {
        var checks = new Texture(64, 64) { Mipmaps = true };
        for (var y = 0; y < checks.Height; y++)
        {
            for (var x = 0; x < checks.Width; x++)
                checks.SetPixel(x, y, (x + y) % 2 == 0 ? Color.Red : Color.Blue);
        }

        // Four pixels wide on screen, so sixteen texels fall on each.
        var material = Paint(Color.White);
        material.MainTexture = checks;
        Place(PlainMeshes.Quad(), material, scale: new Vector3(0.25f, 0.25f, 1));

        AssertNear(new Color(0.5f, 0, 0.5f), Seen());
        // A second point guards against a lucky hit at the centre.
        AssertNear(new Color(0.5f, 0, 0.5f), Seen(0.05f, 0.05f));
    }
}
