/*
 * Checks CombinedSkin, which joins the skinned parts of a figure into one mesh, by comparing
 * colours and draw counts from before and after Bake. Figure builds the two-part figure that the
 * tests start from, and Seen reads a colour from it, rendering the camera anew at every call. A
 * picture to compare against therefore has to be taken before the step that changes how the parts
 * are drawn. The atlas is reached through the type itself, so figures baked within one test share
 * its pages.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class CombinedSkinTests : PictureTest
{
    /// <summary>
    /// World places of the two bones and so of the middles of the unit quads on them: the body
    /// covers x from -1.5 to -0.5 and the sleeve from 0.5 to 1.5.
    /// </summary>
    private static readonly Vector3 Left = new(-1, 0, 0), Right = new(1, 0, 0);

    [Fact]
    public void Parts_of_different_colours_shades_prints_and_see_through_draw_as_before_in_one_draw()
    {
        var (body, sleeve, figure) = Figure();
        sleeve.Values.Set("_ShadeTint", new Color(0.2f, 0.4f, 1, 0.5f));
        var visor = body.Node.Copy().Get<SkinnedMeshRenderer>()!;
        // Half the body's size and one unit nearer to the camera, the visor covers x from -1.25 to
        // -0.75. The sample at -1 thus shows half-clear blue over red, and the one at -1.4 the
        // bare body.
        visor.Mesh = new Mesh
        {
            Positions = [.. body.Mesh!.Positions.Select(point => point * 0.5f - Vector3.UnitZ)],
            Triangles = body.Mesh.Triangles,
            Skin = body.Mesh.Skin,
            BindPoses = body.Mesh.BindPoses
        };
        visor.Material = new Material(Shader.Find("Engine/ToonTransparent")) { Color = new Color(0, 0, 1, 0.5f) };
        Color[] before = [Seen(-1), Seen(1), Seen(-1.4f)];
        // Black is the background. Without this check two empty pictures would agree and the test
        // would pass with nothing drawn.
        Assert.DoesNotContain(Color.Black, before);

        var skin = figure.Add<CombinedSkin>();
        skin.Bake([body, visor, sleeve]);
        // Read after Bake, so that nothing drawn while baking is counted. The three Seen calls
        // below render three times, so a difference of 3 means one draw for a picture.
        var draws = GraphicsDevice.DrawCount;
        Color[] after = [Seen(-1), Seen(1), Seen(-1.4f)];

        Assert.True(skin.IsDrawing);
        Assert.Equal(3, skin.Members.Count());
        Assert.Equal(3, GraphicsDevice.DrawCount - draws);
        for (var i = 0; i < before.Length; i++)
            AssertNear(before[i], after[i]);
    }

    [Fact]
    public void The_joined_mesh_follows_bones_and_blend_weights_and_stands_aside_while_a_part_changes()
    {
        var (body, sleeve, figure) = Figure();
        // At weight 100 every vertex moves up by 1, which lifts the sleeve from y -0.5..0.5 to
        // 0.5..1.5 and leaves (1, 0) black.
        sleeve.Mesh!.BlendShapes = [new BlendShape("up", [.. sleeve.Mesh.Positions.Select(_ => Vector3.UnitY)], [])];
        var skin = figure.Add<CombinedSkin>();
        skin.Bake([body, sleeve]);

        sleeve.SetBlendWeight(0, 100);
        // Bone 0 is the spine, which carries the body alone: it goes down to (-1, -1) while the
        // sleeve stays with the arm.
        body.Bones[0]!.Position += Vector3.UnitY * -1;
        Frames();
        Assert.True(skin.IsDrawing);
        Assert.NotEqual(Color.Black, Seen(1, 1));
        Assert.NotEqual(Color.Black, Seen(-1, -1));
        Assert.Equal(Color.Black, Seen(1, 0));

        // An edit to a part's material outdates the joined mesh, which must stop drawing until the
        // parts have been left alone for a while. The two seconds below are enough for that.
        body.Material!.Color = Color.Blue;
        Frames();
        Assert.False(skin.IsDrawing);
        var changed = Seen(-1, 1);

        Seconds(2);
        Assert.True(skin.IsDrawing);
        AssertNear(changed, Seen(-1, 1));
    }

    [Fact]
    public void Parts_of_other_looks_get_slots_of_their_own_and_those_that_cannot_be_joined_draw_themselves()
    {
        var (body, sleeve, figure) = Figure();
        var skin = figure.Add<CombinedSkin>();
        // Paint picks the unlit shader, while the body has the toon one, so the sleeve is not
        // taken in. That leaves a single part, of which Bake makes no joined mesh.
        sleeve.Materials = [Paint(Color.Green)];
        skin.Bake([body, sleeve]);
        Assert.Null(skin.Combined);

        var (shiny, glass, twin) = (Copy(body), Copy(body), Copy(body));
        shiny.Material!.Set("_Gloss", 0.9f);
        glass.Material = new Material(Shader.Find("Engine/ToonTransparent"));
        // The glass is handed over second but comes last in Members, behind the opaque parts, and
        // the sleeve is missing there.
        skin.Bake([body, glass, sleeve, shiny, twin]);

        // The index of the first slot with coarse triangles is also the number of slots with full
        // ones: here slots 0 and 1.
        Assert.Equal(2, skin.Combined!.Mesh!.CoarseSlotsFrom);
        Assert.Equal([body, shiny, twin, glass], skin.Members);
        skin.Destroy();
        Frames();
        Assert.All([body, shiny, glass], part => Assert.False(part.IsSuppressed));

        static SkinnedMeshRenderer Copy(SkinnedMeshRenderer part)
        {
            var copy = part.Node.Copy().Get<SkinnedMeshRenderer>()!;
            // A copied renderer shares its material with the one it came from. Without a material
            // of its own, the gloss set on one copy would show on the body and the other copies
            // too.
            copy.Material = new Material(part.Material!);
            return copy;
        }
    }

    [Fact]
    public void A_rebake_after_the_atlas_page_left_memory_draws_the_same_and_a_new_print_joins_the_page()
    {
        var (body, sleeve, figure) = Figure();
        var skin = figure.Add<CombinedSkin>();
        skin.Bake([body, sleeve]);
        // The print turns from green to blue at x = 1, so 0.9 and 1.1 read both sides of the edge
        // and would show a print that had moved on the page.
        Color[] before = [Seen(-1), Seen(0.9f), Seen(1.1f)];
        var page = skin.Combined!.Materials[0]!.MainTexture!;
        // From here on the page's pixels are out of main memory, so both bakes below have to
        // manage without them.
        Assert.False(page.HoldsPixels);

        var (_, otherSleeve, other) = Figure();
        // The camera sees two units up and down, so this second figure stays out of the pictures.
        other.Position = Vector3.UnitY * 10;
        var print = new Texture(4, 4) { Mipmaps = true };
        Enumerable.Range(0, 16).ToList().ForEach(i => print.SetPixel(i % 4, i / 4, Color.White));
        // This print is not on the page yet, so baking the second figure has to add to a page that
        // already serves the first.
        otherSleeve.Material!.MainTexture = print;
        other.Add<CombinedSkin>().Bake(other.GetAllBelow<SkinnedMeshRenderer>());
        skin.Bake();

        Assert.Equal(1, CombinedSkin.Atlas.PageCount);
        Assert.Same(page, skin.Combined!.Materials[0]!.MainTexture);
        Color[] after = [Seen(-1), Seen(0.9f), Seen(1.1f)];
        for (var i = 0; i < before.Length; i++)
            AssertNear(before[i], after[i]);
        Assert.False(page.HoldsPixels);
    }

    [Fact]
    public void A_joined_figure_in_the_way_fades_as_one_and_stays_faded_when_baked_anew()
    {
        var (body, sleeve, figure) = Figure();
        var skin = figure.Add<CombinedSkin>();
        skin.Bake([body, sleeve]);
        // At x = 1 the print passes from green to blue. The sum of the two holds whichever of them
        // the pixel shows.
        var (wholeBody, wholeSleeve) = (Seen(-1).R, Seen(1).G + Seen(1).B);

        // A line of sight to the target behind the body passes through the body alone: the whole figure, drawn as one mesh,
        // lets a quarter of itself over the black beyond, where the body faded over the joined mesh drawn whole.
        var target = new SceneObject("target") { Position = new Vector3(-1.2f, 0, 3) };
        // The straight line from the camera at (0, 0, -5) to the target crosses z = 0 at x = -1.2
        // * 5 / 8 = -0.75, inside the body and well away from the sleeve, which begins at 0.5.
        Camera.Node.Add(new ClearView { Target = target, Heights = [0], Kept = 0.25f });
        Seconds(0.5f);
        Assert.Equal(wholeBody * 0.25f, Seen(-1).R, 0.03f);
        Assert.Equal(wholeSleeve * 0.25f, Seen(1).G + Seen(1).B, 0.03f);

        // Joined anew, as once a part has changed, it is faded from its first frame, where it came back whole and faded again.
        skin.Bake();
        Frames(1);
        Assert.Equal(wholeBody * 0.25f, Seen(-1).R, 0.03f);
    }

    /// <summary>A red body on the left and a printed sleeve on the right, each on its own bone of one skeleton.</summary>
    private static (SkinnedMeshRenderer Body, SkinnedMeshRenderer Sleeve, SceneObject Figure) Figure()
    {
        var figure = new SceneObject("figure");
        var (spine, arm) = (new SceneObject("spine", figure) { Position = Left }, new SceneObject("arm", figure) { Position = Right });
        var print = new Texture(4, 4) { Mipmaps = true };
        // Columns 0 and 1 are green, 2 and 3 blue: i = 5 is column 1 of row 1 and green, i = 6
        // column 2 and blue.
        for (var i = 0; i < 16; i++)
            print.SetPixel(i % 4, i / 4, i % 4 < 2 ? Color.Green : Color.Blue);

        var sleeve = Part("sleeve", new Material(Shader.Find(Shader.Toon)) { MainTexture = print });
        var body = Part("body", new Material(Shader.Find(Shader.Toon)) { Color = Color.Red });
        return (body, sleeve, figure);

        SkinnedMeshRenderer Part(string name, Material material)
        {
            var mesh = PlainMeshes.Quad();
            // With identity bind poses the mesh's coordinates count from the bone, so the quad's
            // middle sits on its bone.
            mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
            // The number is an index into the Bones list below, spine 0 and arm 1, so the order
            // there must match.
            mesh.Skin = [.. mesh.Positions.Select(_ => new BoneWeights(name == "body" ? 0 : 1))];
            return new SceneObject(name, figure).Add(new SkinnedMeshRenderer { Mesh = mesh, Material = material, Bones = [spine, arm] });
        }
    }
}
