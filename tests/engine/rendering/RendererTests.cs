/*
 * Checks what renderers put on screen: slots and their values, skinned meshes, blend shapes,
 * merged scenery, trails, light, shadow and fog. A test builds a small scene with the helpers of
 * PictureTest and reads colours with Seen, or counts draws around it with DrawsOf. Seen renders at
 * once, but merging, trails and the sharing of shaped meshes need Frames or Seconds to run first.
 * Quality, Lighting and the camera are set before the picture that depends on them. SkinnedSquare
 * supplies the skinned quad for the bone and blend shape tests.
 */
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class RendererTests : PictureTest
{
    [Fact]
    public void Each_slot_has_its_material_and_edits_show_at_once()
    {
        var mesh = PlainMeshes.Quad();
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetTriangles([2, 3, 0], slot: 1);
        // One material for each slot: slot 0 is the upper left triangle and slot 1 the lower
        // right. White in slot 1 lets the vertex colours set later show unchanged.
        Place(mesh, Paint(Color.Red)).Materials = [Paint(Color.Red), Paint(Color.White)];
        AssertNear(Color.Red, Seen(-0.3f, 0.3f));

        mesh.Colors = [.. mesh.Positions.Select(_ => Color.Blue)];
        AssertNear(Color.Blue, Seen(0.3f, -0.3f));

        // The mesh has four vertices, so 99 is out of range. The sample lies in slot 1, whose own
        // indices are still good: one bad slot keeps the whole mesh from drawing.
        mesh.SetTriangles([0, 1, 99]);
        AssertNear(Color.Black, Seen(0.3f, -0.3f));
        ExpectError("Quad");
    }

    [Fact]
    public void A_slot_can_be_dyed_alone_over_the_renderers_values_while_its_material_stays_shared()
    {
        var mesh = PlainMeshes.Quad();
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetTriangles([2, 3, 0], slot: 1);
        var shared = Paint(Color.Red);
        var (dyed, plain) = (Place(mesh, shared, -Vector3.UnitX), Place(mesh, shared, Vector3.UnitX));
        dyed.Materials = plain.Materials = [shared, shared];

        // Reaches slot 1 of this renderer alone, although all four slots of the two renderers have
        // the same material.
        dyed.SlotValues(1).Set(ShaderKey.BaseColor, Color.Blue);
        AssertNear(Color.Red, Seen(-1.3f, 0.3f));
        AssertNear(Color.Blue, Seen(-0.7f, -0.3f));
        AssertNear(Color.Red, Seen(0.7f, -0.3f));

        // The renderer's green replaces the material's red in slot 0, while slot 1 keeps its blue,
        // as a slot's value wins.
        dyed.Values.Set(ShaderKey.BaseColor, Color.Green);
        // Values are weighed name by name: slot 1 has no texture of its own, so the renderer's
        // grey one darkens it as well.
        dyed.Values.Set(ShaderKey.MainTexture, Texture.Solid(Color.Grey));
        AssertNear(Color.Green * Color.Grey, Seen(-1.3f, 0.3f));
        AssertNear(Color.Blue * Color.Grey, Seen(-0.7f, -0.3f));
        Assert.Equal([shared, shared], dyed.Materials);
        Assert.Equal(Color.Red, shared.Color);
    }

    [Fact]
    public void Skin_follows_bones_rebound_by_name_and_is_culled_where_they_are()
    {
        var skin = SkinnedSquare();
        // Far out of view, to show that drawing and culling go by the bones and not by the
        // renderer's node.
        skin.Node.Position = new Vector3(500, 0, 0);
        // Mirrored in x and three times as high, the quad covers x 0.5..1.5 and y -1.5..1.5. The
        // negative scale must neither hide it nor give its bounds a negative width.
        var bone = new SceneObject("arm", new SceneObject("body")) { Position = Vector3.UnitX, LocalScale = new Vector3(-1, 3, 1) };

        skin.RebindBones(bone.Root);

        AssertNear(Color.Red, Seen(1, 1.3f));
        AssertNear(Color.Black, Seen());
        AssertNear(new Vector3(1, 3, 0), skin.Bounds.Size);
    }

    [Fact]
    public void The_parts_of_one_skeleton_share_its_pose_and_a_part_moved_to_other_bones_follows_those()
    {
        var (body, other) = (Skeleton("body", 0), Skeleton("other", 1.5f));
        var (coat, shoe) = (Part(body, "arm", Color.Red), Part(body, "leg", Color.Green));
        AssertNear(Color.Red, Seen(-1));
        AssertNear(Color.Green, Seen(1));
        // The two parts have different meshes and bone lists, yet their bones belong to one
        // figure, so they are to use one pose.
        Assert.Same(coat.Skeleton, shoe.Skeleton);

        // The shoe alone hangs on the leg, so it goes to (1, -1) and leaves (1, 0) empty.
        body.Find("leg")!.LocalPosition = new Vector3(1, -1, 0);
        AssertNear(Color.Green, Seen(1, -1));
        AssertNear(Color.Black, Seen(1));

        // Bones are found by name under the new root: the shoe moves to the other figure's leg at
        // (1, 1.5), and the coat stays behind.
        shoe.RebindBones(other);
        AssertNear(Color.Green, Seen(1, 1.5f));
        AssertNear(Color.Red, Seen(-1));
        Assert.NotSame(coat.Skeleton, shoe.Skeleton);

        static SceneObject Skeleton(string name, float height)
        {
            var root = new SceneObject(name) { Position = new Vector3(0, height, 0) };
            root.Add<Animator>();
            _ = new SceneObject("arm", root) { LocalPosition = -Vector3.UnitX };
            _ = new SceneObject("leg", root) { LocalPosition = Vector3.UnitX };
            return root;
        }

        // Each part has bind poses of its own, equal to the other's, and its own list of bones, as parts from separate files do.
        static SkinnedMeshRenderer Part(SceneObject skeleton, string bone, Color color)
        {
            var mesh = PlainMeshes.Quad();
            (mesh.BindPoses, mesh.Skin) = ([Matrix4x4.Identity], [.. mesh.Positions.Select(_ => new BoneWeights(0))]);
            mesh.Positions = [.. mesh.Positions.Select(corner => corner * 0.4f)];
            return new SceneObject("part", skeleton).Add(new SkinnedMeshRenderer
            {
                Mesh = mesh,
                Material = Paint(color),
                Bones = [skeleton.Find(bone)],
            });
        }
    }

    [Fact]
    public void Blend_shapes_move_one_renderer_and_leave_the_shared_mesh_alone()
    {
        var skin = SkinnedSquare();
        skin.Mesh!.BlendShapes = [new BlendShape("up", [.. skin.Mesh.Positions.Select(_ => Vector3.UnitY * 2)], [])];
        // Copied before a weight is set, so the copy stays at rest. Both use the same mesh, which
        // the blend must therefore not alter.
        skin.Node.Copy().Position = Vector3.UnitX;

        // Half of the shape's shift of 2 moves the quad up by 1, to y 0.5..1.5, so the middle
        // turns black.
        skin.SetBlendWeight(0, 50);
        AssertNear(Color.Red, Seen(0, 1));
        AssertNear(Color.Black, Seen());
        AssertNear(Color.Red, Seen(1, 0));

        skin.SetBlendWeight(0, 0);
        AssertNear(Color.Red, Seen());
    }

    [Fact]
    public void Figures_whose_blend_weights_agree_share_one_folded_mesh_once_they_rest_and_part_when_one_changes()
    {
        var first = SkinnedSquare();
        first.Mesh!.BlendShapes = [new BlendShape("up", [.. first.Mesh.Positions.Select(_ => Vector3.UnitY * 2)], [])];
        var second = first.Node.Copy().Get<SkinnedMeshRenderer>()!;
        second.Node.Position = Vector3.UnitX;
        first.SetBlendWeight(0, 50);
        second.SetBlendWeight(0, 50);
        Seen();
        // Right after a change of weights each figure still has a shaped mesh of its own; sharing
        // begins when the weights have rested for some frames.
        Assert.NotSame(first.ShapedMesh, second.ShapedMesh);

        Frames(30);
        Seen();
        Assert.Same(first.ShapedMesh, second.ShapedMesh);
        AssertNear(Color.Red, Seen(0, 1));
        AssertNear(Color.Red, Seen(1, 1));

        // The change must part the second figure from the shared mesh without moving the first,
        // which stays at y = 1.
        second.SetBlendWeight(0, 0);
        AssertNear(Color.Red, Seen(1, 0));
        AssertNear(Color.Red, Seen(0, 1));
        AssertNear(Color.Black, Seen(0, 0));
        // The second figure has to go on drawing when the one it shared with is gone.
        first.Node.DestroyNow();
        AssertNear(Color.Red, Seen(1, 0));
    }

    [Fact]
    public void Merged_scenery_looks_the_same_in_one_draw_and_nothing_out_of_view_is_drawn()
    {
        var (town, material) = (new SceneObject("town") { Position = Vector3.UnitY }, Paint(Color.Red));
        // The quads keep their world places when they go under the town, which itself stands one
        // unit higher. Those at 1.5 and 200 are mirrored, so merging has to keep their faces
        // towards the camera; the one at 200 is out of view.
        foreach (var x in new[] { 0.2f, 1.5f, 200 })
            Place(PlainMeshes.Quad(), material, new Vector3(x, 0, 0), new Vector3(x > 1 ? -1 : 1, 1, 1)).Node.SetParent(town);

        town.Add<MergedScenery>();
        Frames();
        var before = GraphicsDevice.DrawCount;

        AssertNear(Color.Red, Seen(1.5f));
        Assert.Equal(1, GraphicsDevice.DrawCount - before);
    }

    [Fact]
    public void Merged_patches_side_by_side_take_one_call_until_more_lamps_reach_them_than_one_draw_can_have()
    {
        var (town, paint) = (new SceneObject("town"), Paint(Color.Red));
        // Half a unit wide and one unit apart, so with a PatchSize of 1 every quad falls into a
        // patch of its own.
        foreach (var x in new[] { -1.5f, -0.5f, 0.5f, 1.5f })
            Place(PlainMeshes.Quad(), paint, new Vector3(x, 0, 0), new Vector3(0.5f)).Node.SetParent(town);

        town.Add(new MergedScenery { PatchSize = 1 });
        Frames();
        Assert.Equal(1, DrawsOf(() => Seen()));

        // With a range of 1.2 from x = -1, the nine lamps reach the quads at -1.5 and -0.5. The
        // quad at 0.5 begins at 0.25, which is 1.25 away, so the right pair stays without lamps.
        for (var i = 0; i < 9; i++)
            new SceneObject("lamp") { Position = new Vector3(-1, 0, -0.1f) }.Add(new Light { Kind = LightKind.Point, Range = 1.2f });

        Assert.Equal(3, DrawsOf(() => Seen()));
        foreach (var x in new[] { -1.5f, -0.5f, 0.5f, 1.5f })
            AssertNear(Color.Red, Seen(x));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(24, 2)]
    public void A_run_of_patches_leaves_out_a_patch_out_of_view_only_where_it_has_many_triangles(int rings, int draws)
    {
        var (town, paint, hidden) = (new SceneObject("town"), Paint(Color.Red), PlainMeshes.Sphere(rings));
        Place(PlainMeshes.Quad(), paint, new Vector3(0.5f, 0, 0)).Node.SetParent(town);
        // Ten units up, the sphere is out of view, but it lies between the two quads in x and so
        // in the middle of their run.
        Place(hidden, paint, new Vector3(1.5f, 10, 0)).Node.SetParent(town);
        Place(PlainMeshes.Quad(), paint, new Vector3(2.5f, 0, 0)).Node.SetParent(town);
        // The camera now sees x from -0.5 to 3.5, which takes in both quads.
        Camera.Node.Position = new Vector3(1.5f, 0, -5);
        town.Add(new MergedScenery { PatchSize = 1 });
        Frames();

        Assert.Equal(draws, DrawsOf(() => Seen()));
        // Makes sure that the two ring counts lie on either side of the limit: up to it the hidden
        // patch is drawn along in one call, beyond it the run is split in two.
        Assert.Equal(draws > 1, hidden.TriangleCount > MergedPatches.WastedTriangles);
        AssertNear(Color.Red, Seen(0.5f));
        AssertNear(Color.Red, Seen(2.5f));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_distant_patch_joins_a_run_of_near_ones_where_it_looks_the_same_from_afar(bool hasDistantLook, int draws)
    {
        var (town, paint) = (new SceneObject("town"), Paint(Color.Red));
        var near = Place(PlainMeshes.Quad(), paint, new Vector3(0.5f, 0, 0));
        var far = Place(PlainMeshes.Quad(), paint, new Vector3(1.5f, 0, Quality.DetailDistance + 5));
        // An empty mesh means that nothing is left from afar. This quad stands near, so it must
        // still be drawn in full.
        near.DistantMesh = new Mesh();
        // Without a distant mesh the far quad looks the same at any distance and can join the near
        // one's run. With one, it draws other triangles and needs a call of its own.
        far.DistantMesh = hasDistantLook ? PlainMeshes.Quad() : null;
        // Does nothing where there is no distant mesh. At 0.9 of its size the quad still covers
        // the sample at its middle.
        far.DistantMesh?.Positions = [.. far.DistantMesh.Positions.Select(corner => corner * 0.9f)];
        near.Node.SetParent(town);
        far.Node.SetParent(town);
        town.Add(new MergedScenery { PatchSize = 1 });
        Frames();

        Assert.Equal(draws, DrawsOf(() => Seen()));
        AssertNear(Color.Red, Seen(0.5f));
        AssertNear(Color.Red, Seen(1.5f, 0, Quality.DetailDistance + 5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_afar_only_what_a_distant_mesh_keeps_is_drawn(bool isMerged)
    {
        var (town, material) = (new SceneObject("town"), Paint(Color.Red));
        var house = Place(PlainMeshes.Quad(), material, new(0.5f, 0, 0));
        var flower = Place(PlainMeshes.Quad(), material, new(1.5f, 0, 0));
        // The flower has an empty distant mesh and so vanishes from afar; the house has none set
        // and keeps its own.
        flower.DistantMesh = new Mesh();
        house.Node.SetParent(town);
        flower.Node.SetParent(town);
        town.Add(new MergedScenery { Enabled = isMerged });
        Frames();
        AssertNear(Color.Red, Seen(1.5f));

        // One metre beyond the detail distance. The orthographic view keeps the size of things, so
        // the samples stay where they were.
        Camera.Node.Position = new Vector3(0, 0, -Quality.DetailDistance - 1);
        AssertNear(Color.Red, Seen(0.5f));
        AssertNear(Color.Black, Seen(1.5f));
    }

    [Fact]
    public void A_trail_follows_its_node_and_fades_away()
    {
        var trail = new SceneObject("comet") { Position = -Vector3.UnitX }
            .Add(new TrailRenderer { Material = Paint(Color.Green), StartWidth = 0.5f, EndWidth = 0.5f });
        // The trail needs frames at the starting place before the node jumps; the strip between -1
        // and 1 then passes through the middle.
        Frames();
        trail.Node.Position = Vector3.UnitX;
        AssertNear(Color.Green, Seen());

        Seconds(1);
        AssertNear(Color.Black, Seen());
    }

    [Theory]
    [InlineData(Quality.Low, false)]
    [InlineData(Quality.Middle, true)]
    [InlineData(Quality.High, true)]
    public void The_sun_shows_paint_as_it_is_and_things_out_of_view_cast_cool_shadows(int level, bool hasShadows)
    {
        Quality.Level = level;
        new SceneObject("sun") { Euler = new Vector3(0, 30, 0) }.Add<Light>();
        Place(PlainMeshes.Quad(), Paint(Color.Grey, Shader.Toon), scale: new Vector3(4));
        // Twenty metres back along the sun's direction from (1, 0, 0), the cube is behind the
        // camera but throws its shadow on the wall at x = 1.
        Place(PlainMeshes.Cube(),
            Paint(Color.Grey, Shader.Toon), new Vector3(1, 0, 0) - Quaternion.FromEuler(0, 30, 0) * Vector3.UnitZ * 20);

        AssertNear(Color.Grey, Seen(x: -1));
        // Shade is dark with more blue than red. At low quality the same place must fail that
        // test, as no shadow is cast there.
        Assert.Equal(hasShadows, Seen(x: 1) is { R: < 0.42f } shade && shade.B > shade.R);
    }

    /// <summary>
    /// The cubes differ in colour alone, which a shadow does not show, so they can cast theirs
    /// together. With the WIND keyword set, their materials cast apart.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("WIND", 2)]
    public void Merged_things_whose_shadows_show_only_their_shape_cast_them_in_one_call(string? keyword, int casterDraws)
    {
        Quality.Level = Quality.Middle;
        new SceneObject("sun") { Euler = new Vector3(0, 30, 0) }.Add<Light>();
        Place(PlainMeshes.Quad(), Paint(Color.Grey, Shader.Toon), scale: new Vector3(4));
        var town = new SceneObject("town");
        foreach (var (x, paint) in new[] { (-1, Color.Red), (1, Color.Blue) })
        {
            var material = Paint(paint, Shader.Toon);
            if (keyword != null)
                material.SetKeyword(keyword, on: true);
            // Both cubes are behind the camera, so they add nothing to the picture itself and
            // count just as casters.
            Place(PlainMeshes.Cube(), material, new Vector3(x, 0, 0) - Quaternion.FromEuler(0, 30, 0) * Vector3.UnitZ * 20)
                .Node.SetParent(town);
        }

        town.Add<MergedScenery>();
        Frames();

        // The wall is drawn, and casts a shadow of its own.
        Assert.Equal(2 + casterDraws, DrawsOf(() => Seen()));
        foreach (var x in new[] { -1, 1 })
            Assert.True(Seen(x) is { R: < 0.42f } shade && shade.B > shade.R, $"No shadow at {x}");
    }

    [Fact]
    public void Lamps_light_what_is_in_range_and_fog_hides_what_is_far()
    {
        Place(PlainMeshes.Quad(), Paint(Color.Grey, Shader.Toon), scale: new Vector3(4));
        new SceneObject("lamp") { Position = new Vector3(1, 0, -0.3f) }
            .Add(new Light { Kind = LightKind.Point, Color = Color.Red, Range = 1 });
        // The lamp hangs 0.3 in front of the wall at x = 1 with a range of 1, so the wall at x =
        // -1, two units away, keeps its plain colour.
        Assert.True(Seen(x: 1).R > 0.8f);
        AssertNear(Color.Grey, Seen(x: -1));

        Camera.Orthographic = false;
        (Lighting.Fog, Lighting.FogColor, Lighting.FogStart, Lighting.FogEnd) = (true, Color.Blue, 1, 4);
        // The wall is at least 5 away from the camera and the fog is full at 4, so nothing but the
        // fog's colour is left.
        AssertNear(Color.Blue, Seen(x: -1));
    }

    /// <summary>
    /// By night a lamp out of doors lights what stands beside it in its colour; by day, against the sun, it adds a little of it.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f, 1f)]
    [InlineData(false, 0.02f, 0.15f)]
    public void A_lamp_adds_its_light_in_full_by_night_and_a_little_by_day(bool night, float least, float most)
    {
        // The lamp is the same in both cases; the dimmed ambient light is all that makes it night
        // here.
        if (night)
            Lighting.Ambient = new Color(0.2f, 0.2f, 0.3f);
        Place(PlainMeshes.Quad(), Paint(Color.Grey, Shader.Toon), scale: new Vector3(4));
        new SceneObject("lamp") { Position = new Vector3(1, 0, -0.3f) }
            .Add(new Light { Kind = LightKind.Point, Color = Color.Red, Range = 1, ByDay = 0.2f });

        // The wall out of the lamp's reach serves as the measure, so the difference is what the
        // lamp alone adds.
        var added = Seen(x: 1).R - Seen(x: -1).R;
        Assert.InRange(added, least, most);
    }

    [Theory]
    [InlineData(Quality.Low)]
    [InlineData(Quality.High)]
    public void Fog_takes_the_same_share_of_a_surface_at_every_quality(int level)
    {
        Quality.Level = level;
        Place(PlainMeshes.Quad(), Paint(Color.Grey, Shader.Toon), scale: new Vector3(4));
        Camera.Orthographic = false;
        (Lighting.Fog, Lighting.FogColor, Lighting.FogStart, Lighting.FogEnd) = (true, Color.Blue, 0, 10);

        // Fog is worked out at the corners, all as far from the camera.
        var share = Vector3.Distance(Camera.Node.Position, new Vector3(2, 2, 0)) / 10;
        // The wall's corners are sqrt(4 + 4 + 25) = 5.74 from the camera, a share of about 0.57.
        // The middle is 5 away, but it takes the value carried over from the corners, not 0.5.
        AssertNear(Color.Lerp(Color.Grey, Color.Blue, share), Seen());
    }

    private static SkinnedMeshRenderer SkinnedSquare()
    {
        var (mesh, node) = (PlainMeshes.Quad(), new SceneObject("sleeve"));
        // No vertex uses the first bind pose, and its bone is null. Its shift of 9 would throw the
        // quad out of view if the indices of bones and poses were mixed up.
        mesh.BindPoses = [Matrix4x4.CreateTranslation(9, 9, 9), Matrix4x4.Identity];
        mesh.Skin = [.. mesh.Positions.Select(_ => new BoneWeights(1))];
        // The arm hangs under the renderer's own node, so moving or copying that node takes the
        // quad along until the bones are bound elsewhere.
        return node.Add(
            new SkinnedMeshRenderer { Mesh = mesh, Material = Paint(Color.Red), Bones = [null, new SceneObject("arm", node)] });
    }
}
