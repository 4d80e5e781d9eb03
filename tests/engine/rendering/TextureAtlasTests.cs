/*
 * Checks how TextureAtlas places pictures on shared square pages, whose size goes to the
 * constructor. PlaceTogether returns one page for the whole call and a place for each picture in
 * the order given, or null when a picture can't go in. The tests read pixels back from the page to
 * show that a place really points at the picture's copy.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class TextureAtlasTests : EngineTest
{
    [Fact]
    public void Textures_get_tiles_on_multiples_of_their_size_and_keep_their_pixels()
    {
        var atlas = new TextureAtlas(64);
        var (large, small) = (Picture(16, 16, Color.Red), Picture(8, 4, Color.Blue));
        // A mark in the far corner shows up a copy that is shifted, flipped or cut short.
        small.SetPixel(7, 3, Color.Green);

        var (page, places) = atlas.PlaceTogether([large, small, null])!.Value;
        // A place holds the size in X and Y and the offset in Z and W, as fractions of the page;
        // times 64 they become pixels.
        var (onLarge, onSmall, onWhite) = (places[0] * 64, places[1] * 64, places[2] * 64);

        Assert.Equal((16f, 16f, 0f, 0f), (onLarge.X, onLarge.Y, onLarge.Z % 16, onLarge.W % 16));
        Assert.Equal((8f, 4f, 0f, 0f), (onSmall.X, onSmall.Y, onSmall.Z % 8, onSmall.W % 4));
        Assert.Equal(Color.Red, page.GetPixel((int)onLarge.Z + 15, (int)onLarge.W + 15));
        Assert.Equal(Color.Green, page.GetPixel((int)onSmall.Z + 7, (int)onSmall.W + 3));
        // The missing texture gets a place of size zero on a white pixel, so every coordinate
        // scaled by it lands on white.
        Assert.Equal((0f, 0f, Color.White), (onWhite.X, onWhite.Y, page.GetPixel((int)onWhite.Z, (int)onWhite.W)));

        // Asking again for a placed texture gives its old place instead of a second copy.
        Assert.Equal(places[0], atlas.PlaceTogether([large])!.Value.Places[0]);
        Assert.Equal(1, atlas.PageCount);
    }

    [Fact]
    public void Narrow_pictures_share_a_square()
    {
        var atlas = new TextureAtlas(32);
        var strips = Enumerable.Range(0, 8).Select(_ => Picture(16, 4, Color.Red)).ToList();

        var (_, places) = atlas.PlaceTogether(strips)!.Value;

        // The page has room for four squares of 16, so eight strips with a square each would need
        // two pages.
        Assert.Equal(1, atlas.PageCount);
        Assert.Distinct(places);
        Assert.All(places, place => Assert.Equal(0, place.W * 32 % 4));
    }

    [Fact]
    public void What_does_not_fit_goes_on_a_new_page_a_large_picture_goes_in_halved_and_a_tiled_one_stays_out()
    {
        var atlas = new TextureAtlas(64);
        var first = atlas.PlaceTogether([Picture(32, 32, Color.Red), Picture(32, 32, Color.Red)])!.Value.Page;

        var second = atlas.PlaceTogether([Picture(32, 32, Color.Blue), Picture(32, 32, Color.Blue)])!.Value.Page;

        Assert.NotSame(first, second);
        // A repeating texture can't be tiled from within a page, so the call gives null.
        Assert.Null(atlas.PlaceTogether([new Texture(8, 8) { Mipmaps = true, Repeat = true }]));

        var stripes = Picture(64, 64, Color.Red);
        // The width is even, so steps of two paint the even columns blue and leave the odd ones
        // red.
        for (var i = 0; i < 64 * 64; i += 2)
            stripes.SetPixel(i % 64, i / 64, Color.Blue);
        var (third, places) = atlas.PlaceTogether([stripes])!.Value;
        var halved = places[0];
        Assert.Equal(32f / 64, halved.X);
        // Halving from 64 to 32 averages a blue and a red column into each pixel: 255 / 2 rounds
        // to 128.
        Assert.Equal(Color.FromBytes(128, 0, 128), third.GetPixel((int)(halved.Z * 64) + 5, (int)(halved.W * 64) + 9));

        atlas.Clear();
        Assert.True(first.IsDestroyed);
    }

    private static Texture Picture(int width, int height, Color color)
    {
        var texture = new Texture(width, height) { Mipmaps = true };
        for (var i = 0; i < width * height; i++)
            texture.SetPixel(i % width, i / width, color);

        return texture;
    }
}
