/*
 * Checks that skinned figures with the same mesh and look go to the graphics card in one instanced
 * draw, while bones, colours, blend weights and culling stay their own. Figure builds joined
 * two-part figures through CombinedSkin, and Skinned builds a single part without joining. The
 * tests count draws and triangles around a render and read colours where each figure should stand.
 * Sharing rests on the figures having the very same meshes, which is why those are made once and
 * handed on.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class InstancedSkinTests : PictureTest
{
    /// <summary>
    /// Both are used by every figure that Figure builds, so that the joined figures are made of the
    /// same parts. Body vertices follow bone 0 and sleeve vertices bone 1.
    /// </summary>
    private readonly Mesh bodyMesh = Quad(bone: 0, size: 0.4f), sleeveMesh = Quad(bone: 1, size: 0.4f);

    [Fact]
    public void Figures_alike_share_one_draw_with_their_own_bones_and_colours_and_one_of_another_look_draws_apart()
    {
        var print = new Texture(2, 2) { Mipmaps = true };
        for (var i = 0; i < 4; i++)
            print.SetPixel(i % 2, i / 2, Color.Green);
        // The quads are 0.8 wide, so figures at heights 1, 0 and -1 do not overlap: they cover
        // 0.6..1.4, -0.4..0.4 and -1.4..-0.6.
        var (red, blue) = (Figure(Color.Red, print, height: 1), Figure(Color.Blue, print, height: -1));

        Assert.Equal(1, DrawsOf(() => Seen()));
        // Red is 0, green 1 and blue 2: the bodies on the left differ while both sleeves show the
        // green print.
        Assert.Equal([0, 2, 1, 1], [Strongest(Seen(-1, 1)), Strongest(Seen(-1, -1)), Strongest(Seen(1, 1)), Strongest(Seen(1, -1))]);

        var glossy = Figure(Color.Red, print, height: 0).Get<CombinedSkin>()!;
        // Bake is handed a list of its own here, not the sequence that belongs to the skin being
        // baked.
        var parts = glossy.Members.ToList();
        parts.ForEach(part => part.Material!.Set("_Gloss", 0.9f));
        glossy.Bake(parts);
        // A different colour still fits the shared draw, a different gloss does not: one draw for
        // red and blue, one for the glossy figure.
        Assert.Equal(2, DrawsOf(() => Seen()));

        // Each figure is culled by its own box: one out of view leaves the draw without its triangles.
        var triangles = GraphicsDevice.TriangleCount;
        Seen();
        var allSeen = GraphicsDevice.TriangleCount - triangles;
        blue.Position = new Vector3(0, 50, 0);
        triangles = GraphicsDevice.TriangleCount;
        Assert.Equal(2, DrawsOf(() => Seen()));
        // The blue figure is two quads of two triangles, so 4 fall away while the number of draws
        // stays at 2. The count was taken before the render inside DrawsOf, which is the single
        // one measured.
        Assert.Equal(allSeen - 4, GraphicsDevice.TriangleCount - triangles);
        Assert.Equal(0, Strongest(Seen(-1, 1)));
        AssertNear(Color.Black, Seen(-1, -1));
    }

    [Fact]
    public void Each_instance_has_its_own_blend_weights()
    {
        var mesh = Quad(bone: 0, size: 0.4f);
        mesh.BlendShapes = [new BlendShape("up", [.. mesh.Positions.Select(_ => Vector3.UnitY)], [])];
        var material = Paint(Color.Red);
        // Both have the same mesh and material, so nothing but place and blend weight sets them
        // apart.
        var (raised, resting) = (Skinned(mesh, material, -Vector3.UnitX), Skinned(mesh, material, Vector3.UnitX));
        // Weight 100 applies the full shift of 1, so this quad moves from y -0.4..0.4 to 0.6..1.4
        // and leaves (-1, 0) black.
        raised.SetBlendWeight(0, 100);

        Assert.Equal(1, DrawsOf(() => Seen()));
        AssertNear(Color.Red, Seen(-1, 1));
        AssertNear(Color.Black, Seen(-1, 0));
        AssertNear(Color.Red, Seen(1, 0));
        AssertNear(Color.Black, Seen(1, 1));
        Assert.Equal(0, resting.GetBlendWeight(0));
    }

    [Fact]
    public void A_figure_out_of_view_still_casts_its_shadow_from_the_draw_that_shows_the_other()
    {
        Quality.Level = Quality.Middle;
        new SceneObject("sun") { Euler = new Vector3(0, 30, 0) }.Add<Light>();
        Place(PlainMeshes.Quad(), Paint(Color.Grey, Shader.Toon), scale: new Vector3(4));
        var (mesh, material) = (Quad(bone: 0, size: 0.5f), Paint(Color.Red, Shader.Toon));
        Skinned(mesh, material, new Vector3(-1, 0, -0.5f));
        // Going back 20 from (1, 0, 0) along the sun's direction puts the figure at z = -20 * cos
        // 30° = -17.3, behind the camera at z = -5, while its shadow still falls on the wall at x
        // = 1.
        Skinned(mesh, material, new Vector3(1, 0, 0) - Quaternion.FromEuler(0, 30, 0) * Vector3.UnitZ * 20);

        Assert.True(Seen(-1).R > 0.8f);
        // Shade is told from lit paint by being dark and by its blue being above its red.
        Assert.True(Seen(1) is { R: < 0.42f } shade && shade.B > shade.R, "No shadow from the figure out of view");
        // The caster is one unit high and the sun has no tilt, so the shadow ends at y = 0.5 and
        // the wall at 1.5 is lit.
        AssertNear(Color.Grey, Seen(1, 1.5f));
    }

    /// <summary>Red, green or blue: which of them a pixel shows most of.</summary>
    private static int Strongest(Color color) => color.R > Math.Max(color.G, color.B) ? 0 : color.G > color.B ? 1 : 2;

    private static Mesh Quad(int bone, float size)
    {
        var mesh = PlainMeshes.Quad();
        (mesh.BindPoses, mesh.Skin) = ([Matrix4x4.Identity, Matrix4x4.Identity], [.. mesh.Positions.Select(_ => new BoneWeights(bone))]);
        // The plain quad's corners lie at 0.5, so size is half the width: 0.5 * 0.4 * 2 = 0.4.
        mesh.Positions = [.. mesh.Positions.Select(corner => corner * size * 2)];
        return mesh;
    }

    private static SkinnedMeshRenderer Skinned(Mesh mesh, Material material, Vector3 position)
    {
        var root = new SceneObject("figure") { Position = position };
        // Both bone slots lead to the root, so the part follows it whichever of the two indices
        // its vertices carry.
        return new SceneObject("part", root).Add(new SkinnedMeshRenderer { Mesh = mesh, Material = material, Bones = [root, root] });
    }

    /// <summary>A body on the left and a printed sleeve on the right, joined; figures of the same parts share the joined mesh.</summary>
    private SceneObject Figure(Color body, Texture print, float height)
    {
        var figure = new SceneObject("figure") { Position = new Vector3(0, height, 0) };
        // Local positions, as the figure already stands at its height: the bones come to (-1,
        // height) and (1, height).
        var (spine, arm) = (new SceneObject("spine", figure) { LocalPosition = -Vector3.UnitX },
            new SceneObject("arm", figure) { LocalPosition = Vector3.UnitX });
        var parts = new[]
        {
            new SceneObject("body", figure).Add(new SkinnedMeshRenderer
            {
                Mesh = bodyMesh, Material = new Material(Shader.Find(Shader.Toon)) { Color = body }, Bones = [spine, arm],
            }),
            new SceneObject("sleeve", figure).Add(new SkinnedMeshRenderer
            {
                Mesh = sleeveMesh, Material = new Material(Shader.Find(Shader.Toon)) { MainTexture = print }, Bones = [spine, arm],
            }),
        };
        figure.Add<CombinedSkin>().Bake(parts);
        // Draw counts in the tests mean something only while the joined mesh, not its parts, is
        // what draws.
        Assert.True(figure.Get<CombinedSkin>()!.IsDrawing);
        return figure;
    }
}
