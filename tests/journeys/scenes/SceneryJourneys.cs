/*
 * Checks the scenery of one test map, exhibit by exhibit: mirror, pool, steps, shadows and small
 * props. A journey aims the camera with LookAt, places a figure with Stand if it needs one, lets
 * frames pass, and then reads pixels, material values or positions. ColorAt finds pixels through
 * the current camera, so the camera must not move between the screenshot and the reading.
 */
using BriselLine;
using Module;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using static Purrlieu.Journeys.TestMaps;

namespace Purrlieu.Journeys;

public class SceneryJourneys
{
    private const int ShowYard = 90003;
    private const int Boy = 1, Girl = 2;

    private static Start InShowYard => Bare.Then(game => Enter(game, ShowYard));

    [Fact]
    public Task A_mirror_shows_the_face_of_someone_who_looks_into_it() => Journey.Run(InShowYard, game =>
    {
        var exhibit = LookAt("Mirror", new Vector3(1.5f, 1.8f, -2.5f));
        Stand(game, Girl, exhibit.Position + new Vector3(-0.4f, 0, 0.6f), heading: 0);
        var picture = game.Screenshot("scenery-mirror");

        var ball = exhibit.Child("ball").Position;
        // The reflection appears as far behind the glass as the ball is before it: with the glass
        // at z = 2 and the ball at 1.5, it is sought at 2.5.
        var reflected = ColorAt(picture, ball.WithZ(2 * exhibit.Child("glass").Position.Z - ball.Z));
        Assert.True(reflected.B > reflected.G + 0.1f && reflected.R > reflected.G, $"The ball's reflection is {reflected}");
    });

    [Fact]
    public Task Rings_follow_a_bather_and_go_when_the_pool_is_empty() => Journey.Run(InShowYard, game =>
    {
        var pool = LookAt("Pool", new Vector3(0, 4, -4));
        var bather = Stand(game, Boy, pool.Position + Vector3.Left * 2, heading: 110).p_ModelObject;
        // The capsule and the kinematic body give the bather a physical presence, while the loop
        // below moves him by hand.
        bather.Add(new CapsuleCollider { Center = Vector3.Up });
        bather.Add(new Body { IsKinematic = true });
        // 90 steps of 0.035 make 3.15 units, from 2 left of the pool's middle to 1.15 right of it.
        for (var frame = 0; frame < 90; frame++)
        {
            bather.Position += Vector3.Right * 0.035f;
            game.Frames(1);
        }

        game.Screenshot("scenery-pool");
        var water = pool.Child<Renderer>("water").Material!.Values;
        Assert.True(water.GetFloats("_TouchPoint").ContainsAnyExcept(0));
        // Lifted far out of the water, he must leave no touch point behind: after five frames
        // every value is zero again.
        bather.Position += Vector3.Up * 10;
        game.Frames(5);
        Assert.False(water.GetFloats("_TouchPoint").ContainsAnyExcept(0));
    });

    [Fact]
    public Task Each_foot_finds_its_own_step_until_the_walk_goes_on() => Journey.Run(InShowYard, game =>
    {
        var steps = LookAt("Steps", new Vector3(-0.6f, 1.1f, -2.2f));
        // He is put at the height of the upper step, 0.26. The left foot has to stay there while
        // the right one reaches down to the step at 0.1.
        var model = Stand(game, Boy, steps.Position + Vector3.Up * 0.26f, heading: 180);
        var (body, motor) = (model.p_ModelObject, model.p_ModelObject.Add<CharacterMotor>());
        var (left, right) = (body.FindDescendant("Bip001 L Foot")!, body.FindDescendant("Bip001 R Foot")!);
        var feet = model.p_mainanimator!.Node.Add(new FootIK { isIK = true });
        feet.SetFootNode(left, right);
        motor.Move(0);
        game.Play(0.5);
        game.Screenshot("scenery-steps");
        Assert.Equal(0.26f + feet.footOffset, left.Position.Y, 0.02f);
        Assert.Equal(0.1f + feet.footOffset, right.Position.Y, 0.02f);

        // Once a walk is reported, the feet must give up their own steps and be level again, with
        // the body still at 0.26.
        feet.OnINMove();
        motor.Move(0);
        game.Frames(2);
        Assert.Equal(0.26f, body.Position.Y, 0.01f);
        Assert.Equal(left.Position.Y, right.Position.Y, 0.02f);
    });

    [Fact]
    public Task Each_kind_of_shadow_darkens_the_lawn_alike() => Journey.Run(InShowYard, game =>
    {
        var exhibit = LookAt("Shadows", new Vector3(0, 5, 5));
        (WorldCamera.Shadows, GamePerformance.Instance.IsUseBufferShadow) = (false, true);
        var rig = exhibit.Child<ShadowRenderer>("rig");
        rig.init(GameInterface.findShader("Osk/Camera/ShadowCaster"));
        rig.setShadowShow([rig.Node.Position], null);
        rig.setRun(true);
        new FlatShadow().InitObjectShadow(exhibit.Child("flat0"), 0);
        new FlatShadow().InitObjectShadow(exhibit.Child("flat1"), 0);
        game.Frames(2);

        var picture = game.Screenshot("scenery-shadows");
        // The lawn is sampled three units away from the exhibit as the unshaded measure; each
        // shadow must bring its green to 0.725 of that.
        var (light, lawn) = (-ShadowRenderer._globalLightDir, ColorAt(picture, exhibit.Position + Vector3.Forward * 3));
        foreach (var caster in (string[])["rig/caster", "flat0", "captured/caster"])
        {
            var center = exhibit.Child(caster).Position;
            // Follows the light from the caster's middle down to height 0, where the shadow's
            // middle falls. From height 2 with light (0.5, -1, 0) that is one unit along x. The
            // sign of the light cancels out.
            Assert.Equal(lawn.G * 0.725f, ColorAt(picture, center - light * center.Y / light.Y).G, 0.05f);
        }
    });

    [Fact]
    public Task The_small_props_of_a_template_come_to_life() => Journey.Run(InShowYard, game =>
    {
        var props = LookAt("Props", new Vector3(0, 2.5f, -5.5f));
        var path = props.Child<FixedTrail>("path");
        path.ShowIndex = 4;
        path.refreshPoint();

        var curtain = props.Child<MeshRenderer>("curtain");
        curtain.Mesh = Sheet(cells: 12, size: 2);
        curtain.Node.Add<ClothSheet>();
        curtain.Node.Add<ClothInteractive>();
        var walker = Stand(game, Girl, curtain.Node.Position.WithY(0) + Vector3.Back, heading: 0).p_ModelObject;
        walker.Add(new CapsuleCollider { Center = Vector3.Up, Radius = 0.4f });
        walker.Add(new Body { IsKinematic = true });
        // 40 steps of 0.025 bring the walker from one unit behind the curtain just into its plane.
        // The capsule's radius of 0.4 then reaches through, so the cloth must bulge forward by at
        // least 0.3.
        for (var frame = 0; frame < 40; frame++)
        {
            walker.Position += Vector3.Forward * 0.025f;
            game.Frames(1);
        }

        game.Screenshot("scenery-props");
        Assert.InRange(curtain.Mesh.Bounds.Max.Z, 0.3f, 1.5f);
        Assert.Single(props.Child("guest").Children);
        Assert.Equal(props.Child("bench/seat"), props.Child<BuildingInteractive>("bench").GetBuildingInteractivePosByIndex(5).roleRootNode);
    });

    /// <summary>
    /// Needs the show yard loaded, since it looks the exhibit up by name under the current map. The
    /// camera is moved first and turned afterwards, towards a point 0.9 above the exhibit's foot.
    /// </summary>
    private static SceneObject LookAt(string name, Vector3 from)
    {
        var exhibit = Global.sceneMgr.p_templateRoot!.Child(name);
        WorldCamera.Node.Position = exhibit.Position + from;
        WorldCamera.Node.LookAt(exhibit.Position + Vector3.Up * 0.9f);
        return exhibit;
    }

    private static BaseModel Stand(Game game, int role, Vector3 place, float heading)
    {
        var model = game.ShowPlayer(ModelStage.NewPlayer(role), 0);
        (model.p_ModelObject.Position, model.p_ModelObject.Euler) = (place, Vector3.Up * heading);
        // Done for the whole figure, and followed by two frames, so that callers get a model
        // already settled in its place.
        model.p_ModelObject.SetLayerBelow(Layers.Named(LayerDefine.CHARACTER));
        game.Frames(2);
        return model;
    }

    /// <summary>
    /// The point must lie within the picture, as the pixel is read without a check of its bounds.
    /// </summary>
    private static Color ColorAt(Snapshot picture, Vector3 point)
    {
        var pixel = WorldCamera.WorldToScreen(point);
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    /// <summary>
    /// Builds a flat square grid centred on the origin, its points numbered row by row. With 12
    /// cells and size 2 there are 13 points a side, from (-1, -1) at 0 to (1, 1) at 168.
    /// </summary>
    private static Mesh Sheet(int cells, float size)
    {
        var side = cells + 1;
        var corners = Enumerable.Range(0, side * side).ToArray();
        return new Mesh
        {
            Positions = [.. corners.Select(i => (new Vector3(i % side, i / side, 0) / cells - new Vector3(0.5f, 0.5f, 0)) * size)],
            Triangles = [.. corners.Where(i => i % side < cells && i / side < cells)
                .SelectMany(i => new[] { i, i + side, i + side + 1, i + side + 1, i + 1, i })],
        };
    }

    private sealed class FlatShadow : BaseNeedShadowGo;
}
