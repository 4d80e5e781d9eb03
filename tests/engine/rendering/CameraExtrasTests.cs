/*
 * Draws small scenes and checks detail levels, command buffers and light maps by the colours seen
 * or the values a renderer was given. The light map tests run a frame after each change, since the
 * renderer's values are read only after that.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class CameraExtrasTests : PictureTest
{
    [Fact]
    public void Only_the_level_of_detail_that_suits_the_camera_is_drawn()
    {
        var (fine, coarse) = (Square(Color.Red), Square(Color.Green, z: -1));
        // The coarse square stands nearer the lens and would hide the fine one, so red proves that
        // it was left out. If a square is one unit high, it fills 1/4, 1/8 and 1/16 of the picture
        // at the three half heights, against limits of 0.2 and 0.1.
        fine.Node.Add<DetailGroup>().Levels = [new() { Height = 0.2f, Renderers = [fine] }, new() { Height = 0.1f, Renderers = [coarse] }];
        foreach (var (halfHeight, expected) in new[] { (2, Color.Red), (4, Color.Green), (8, Color.Black) })
        {
            Camera.HalfHeight = halfHeight;
            AssertNear(expected, Seen());
        }
    }

    [Fact]
    public void Commands_come_last_and_a_once_only_pass_does_not_pile_up()
    {
        Square(Color.White.WithAlpha(0.999f), z: -1);
        var buffer = new CommandBuffer("veil");
        var veil = new Material(Shader.Parse("#include \"unlit-transparent.shader\"\n#once", "veil.shader")) { Color = new(0, 0, 0, 0.5f) };
        // Both instances lie at z 0, behind the square, yet must darken it. Half black over white
        // gives grey once; a second layer would give a quarter.
        buffer.DrawInstances(PlainMeshes.Quad(), [Matrix4x4.Identity, Matrix4x4.Identity], veil);
        Camera.CommandBuffers.Add(buffer);
        AssertNear(Color.Grey, Seen());
        AssertNear(Color.Grey, Seen());
    }

    [Fact]
    public void A_light_map_is_read_at_the_renderers_own_part()
    {
        var map = new Texture(2, 1) { Smooth = false };
        map.SetPixel(0, 0, Color.Red);
        map.SetPixel(1, 0, Color.Green);
        Lighting.LightMaps = [map];
        var wall = Place(PlainMeshes.Quad(), Paint(Color.White, Shader.Toon));
        wall.Material!.SetKeyword("LIGHT_MAP", true);
        // Scale 0.5 and offset 0.5 turn a u of 0.2 into 0.6, which lies in the green right half of
        // the map. Unscaled, it would read red.
        wall.Node.Add(new LightMapped { Tiling = new Vector4(0.5f, 1, 0.5f, 0) });
        Frames(1);
        AssertNear(Color.Green, Seen(x: -0.3f));
    }

    [Fact]
    public void A_light_map_gives_its_direction_only_in_the_directional_mode()
    {
        var (map, direction) = (new Texture(1, 1), new Texture(1, 1));
        (Lighting.LightMaps, Lighting.LightMapDirections) = ([map], [direction]);
        var wall = Place(PlainMeshes.Quad(), Paint(Color.White, Shader.Toon));
        wall.Node.Add(new LightMapped());
        Frames(1);
        Assert.Null(wall.Values.GetTexture("_LightMapDir"));

        Lighting.LightMapMode = LightMapMode.Directional;
        Frames(1);
        Assert.Same(direction, wall.Values.GetTexture("_LightMapDir"));
    }
}
