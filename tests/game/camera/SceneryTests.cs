/*
 * Checks scenery that depends on the camera, the quality level or passing time: mirrors, shadows,
 * levels of detail, pool ripples and idle props. The constructor places a main camera 3 units
 * behind the origin, and the tests move it or hang their objects around it. After running frames
 * they read the resulting transforms, draw counts, materials or active flags. Several expected
 * values are plain geometry and can be worked out by hand.
 */
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Game.Tests;

public class SceneryTests : GameTest
{
    private readonly Camera camera;

    /// <summary>
    /// The tag makes this the main camera, which components look up for themselves.
    /// </summary>
    public SceneryTests() => camera = new SceneObject("Camera") { Tag = Camera.MainTag, Position = Vector3.Back * 3 }.Add<Camera>();

    /// <summary>
    /// The near plane fits the distance to the glass less 1, but not under 0.3: 3 gives 2, and 1.2
    /// gives 0.3. Turning the camera doesn't change it.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 2)]
    [InlineData(1.2f, 20, 30, 0.3f)]
    [InlineData(3, 0, 90, 2)]
    public void A_mirror_camera_is_the_reflection_of_the_main_one(float distance, float pitch, float yaw, float near)
    {
        (camera.Node.Position, camera.Node.Euler) = (Vector3.Back * distance, new Vector3(pitch, yaw, 0));
        var twin = new SceneObject("twin").Add<Camera>();
        new SceneObject("glass") { Forward = Vector3.Back }.Add(new Mirror { mirrorCam = twin });
        Frames(1);
        AssertNear(Vector3.Forward * distance, twin.Node.Position);
        AssertNear(Vector3.Reflect(camera.Node.Forward, Vector3.Back), twin.Node.Forward);
        AssertNear(Vector3.Reflect(camera.Node.Up, Vector3.Back), twin.Node.Up);
        Assert.Equal(near, twin.Near, 0.001f);
    }

    [Theory]
    [InlineData(0, 4, 3)]
    [InlineData(1, 10, 5)]
    public void A_shadow_matrix_presses_a_point_onto_the_floor(float pointFlag, float lightHeight, float expectedX)
    {
        // The floor is the plane y = 2. With flag 0 the light is the direction (-3, 4, 0), so a
        // drop of 4 from (0, 6) moves x by 3. With flag 1 it is a point at (-1, 10), and the ray
        // through (2, 6) meets the floor at x = 5.
        var matrix = ShadowRenderer.UpdateShadowMatrix(Vector3.Up, -2, new Vector3(-1 - 2 * (1 - pointFlag), lightHeight, 0), pointFlag);
        var pressed = Vector4.Transform(new Vector3(2 * pointFlag, 6, 0), matrix);
        // Dividing by W is needed because a point light gives a perspective projection.
        AssertNear(new Vector3(expectedX, 2, 0), pressed.AsVector3() / pressed.W);
    }

    [Fact]
    public void Flat_shadows_are_split_into_draws_and_follow_the_quality()
    {
        CameraManager.Instance.setWorldCamera(camera, cullingUI: true);
        var (pass, cube) = (new SceneObject().Add<ShadowCommandBuffer>(), PlainMeshes.Cube());
        // One more than 200, so the shadows don't fit into a single instanced draw.
        for (var i = 0; i < 201; i++)
            new FlatShadow().InitObjectShadow(new SceneObject().Add(new MeshRenderer { Mesh = cube }).Node, 0);
        Assert.Equal(2, Draws());
        pass.UseInstancing = false;
        Assert.Equal(201, Draws());
        GamePerformance.Instance.IsUseBufferShadow = false;
        // The buffer stays on the camera but is empty. Only disabling the pass takes it off.
        Assert.Equal(0, Draws());
        pass.Enabled = false;
        Assert.Empty(camera.CommandBuffers);

        int Draws()
        {
            // The frame refills the buffer, so a changed setting shows only after it.
            Frames(1);
            return camera.CommandBuffers.Single().Count;
        }
    }

    [Fact]
    public void Shadows_at_one_height_share_a_material_until_the_last_is_gone()
    {
        var floor = new Material(Shader.Parse("#shader \"blob_shadow\"", "blob.shader"));
        // Heights are rounded up to tenths: 1.41 and 1.5 share 15, and 1.51 gets 16.
        var blobs = Array.ConvertAll([1.41f, 1.5f, 1.51f], height =>
            new SceneObject { Position = Vector3.Up * height }.Add(new MeshRenderer { Material = floor }).Node.Add<DynamicShadow>());
        Frames(1);
        Assert.Equal(["blob_shadow_hight15", "blob_shadow_hight16"], DynamicShadow.sharedMatrial.Keys);
        Array.ForEach(blobs, blob => blob.DestroyNow());
        Assert.Empty(DynamicShadow.sharedMatrial);
    }

    /// <summary>
    /// At 10 units High has moved on to the second object, while Middle still shows the first. At
    /// 500 neither is shown. The fine renderer stays enabled at High only.
    /// </summary>
    [Theory]
    [InlineData(Quality.High, 3, true, false)]
    [InlineData(Quality.High, 10, false, true)]
    [InlineData(Quality.High, 500, false, false)]
    [InlineData(Quality.Middle, 10, true, false)]
    public void Objects_come_and_go_with_their_level_of_detail(int quality, float distance, bool showsFirst, bool showsSecond)
    {
        (Quality.Level, camera.Node.Position) = (quality, Vector3.Back * distance);
        var (tree, first, second) = (new SceneObject("tree"), new SceneObject(), new SceneObject());
        var fine = tree.Add<MeshRenderer>();
        tree.Add(new DetailGroup { Levels = [new() { Height = 0.2f, Renderers = [fine] }, new() { Height = 0.01f }] });
        tree.Add(new LodGOGroup { lodGos = [new() { items = [first] }, new() { items = [second] }] });
        tree.Add<LodMaxDown>();
        // Gives the groups time to react to the new distance and quality.
        Seconds(0.5f);
        Assert.Equal((showsFirst, showsSecond, quality == Quality.High), (first.Active, second.Active, fine.Enabled));
    }

    [Fact]
    public void Both_halves_of_a_quad_are_filed_under_one_cell()
    {
        var ground = new SceneObject { Position = new Vector3(1, 0, 3.7f) };
        ground.Add(new MeshRenderer { Mesh = PlainMeshes.Floor() });
        var map = ground.Add(new TemplateMeshUVData { m_buildingposfrom = new SceneObject() });
        map.SaveMeshUVmap();
        // Six indices are the three corners of both triangles, all in the same cell.
        Assert.Equal((1, 6), (map.p_mapping.Count, map.p_mapping[0].p_trangles.Count));
        Assert.Equal(1140, map.GetVerticeIndex(new Vector3(-5, 0, 200)));
    }

    [Fact]
    public void A_pool_ripples_for_the_four_latest_others_and_forgets_the_destroyed()
    {
        var water = new SceneObject().Add(new MeshRenderer { Material = new Material(Shader.Find(Shader.Unlit)) });
        var pool = water.Node.Add(new waterwaveInHotSpring { realWidthAndHeight = new Vector2(20), distance = 0 });
        var bathers = Enumerable.Range(1, 5)
            .Select(x => new SceneObject { Position = Vector3.Left * x, Layer = Layers.Named(LayerDefine.OTHER_CHARACTOR) }).ToList();
        bathers.ForEach(bather => pool.OnEntered(bather.Add<CapsuleCollider>()));
        // A point is 0.5 - x / 20, so the bather at -5 gives 75. The newest comes first, the one
        // at -1 is left out, and the first slot stays 0.
        Assert.Equal([0, 75, 70, 65, 60], NewestPoints());
        bathers[^1].DestroyNow();
        // With the newest gone the others move up, and the bather at -1, left out before, is back
        // as 55.
        Assert.Equal([0, 70, 65, 60, 55], NewestPoints());

        IEnumerable<int> NewestPoints()
        {
            Seconds(0.2f);
            // Cuts the array into shares of 24 floats and takes the first value of each, in
            // hundredths.
            return water.Material!.Values.GetFloats("_TouchPoint").ToArray().Chunk(6 * 4).Select(share => Maths.Round(share[0] * 100));
        }
    }

    [Fact]
    public void A_prop_pauses_between_its_actions_and_a_flip_book_starts_on_its_second_page()
    {
        var prop = new SceneObject("prop");
        var animator = prop.Add(new Animator { Controller = AnimatorController.Of(new Content.Kits.ClipBuilder("nod", 1, loop: false)) });
        prop.Add(new AnimationRandomAction { All_Random_Times = [2], All_Random_ACTIONS = ["nod"] });
        var pages = prop.Add(new OskSpriteOrderShow { allShowGos = [new(), new(), new()], fps = 1 }).allShowGos;
        Seconds(1.5f);
        // The clip lasts one second, so the animator is already resting.
        Assert.False(animator.Enabled);
        Assert.Equal([false, true, false], pages.Select(page => page.Active));
        Seconds(3);
        // A second later the time is below 1 again, which shows that the action was started anew
        // and did not just run on.
        Assert.InRange(animator.GetState().NormalizedTime, 2, 3);
        Seconds(1);
        Assert.InRange(animator.GetState().NormalizedTime, 0, 1);
    }

    /// <summary>
    /// Adds nothing, so the test runs the base class's own shadow set-up.
    /// </summary>
    private sealed class FlatShadow : BaseNeedShadowGo;
}
