using System.Numerics;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>The wheel takes the camera farther off even where something stands behind it, and it never ends inside a model.</summary>
public class ZoomOutJourneys
{
    [Fact]
    public Task By_the_campfire_with_a_beach_hut_behind_the_wheel_takes_the_camera_out_over_the_hut() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_SANDY, needdirtip: false));
        game.Play(2);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var fire = SpotJourneys.Spot("campfire");
        var solid = Layers.Mask("Default", "Camera", "SlightScenery", "CameraSlight", "Furniture");
        // The body of the hut nearest the campfire, whose door faces the sea.
        var hut = Scenes.Roots.SelectMany(root => root.GetAllBelow<Collider>()).Where(collider => collider.Node.Name == "beach hut")
            .Select(collider => collider.Bounds).Where(box => box.Size.Y > 3)
            .MinBy(box => Vector3.Distance(box.Center with { Y = 0 }, fire.Position with { Y = 0 }));
        // Between the fire and the hut, facing the fire, the hut three steps behind.
        var spot = (hut.Center with { Y = 0, Z = hut.Min.Z }) + new Vector3(0.5f, 0, -3);
        game.WalkTo(spot);
        game.Me.SetPositionAndRotation(game.Me.GetLocation(), 180);
        (rig.Elevation, rig.Yaw) = (0.5f, rig.YawFor(hut.Center with { Y = game.Me.GetLocation().Y }));
        game.Play(2);
        var openGround = new Vector2(Screen.Width * 0.6f, Screen.Height * 0.55f);
        float Near() => Vector3.Distance(camera.Position, game.Me.GetLocation() + Vector3.UnitY);
        float Down() => MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
        var before = Near();
        var problems = new List<string>();
        for (var notch = 1; notch <= 10; notch++)
        {
            game.Wheel(openGround, -1);
            game.Play(0.6);
            var inside = Collisions.Overlapping(camera.Position, camera.Position, 0.05f, solid, triggers: false);
            if (inside.Count > 0)
                problems.Add($"after {notch} notches the camera stood inside {string.Join(", ", inside.Select(thing => thing.Node.Name))}");
        }

        game.Play(1.5);
        game.Screenshot("zoom-out-by-the-hut");
        var (after, down) = (Near(), Down());
        for (var notch = 1; notch <= 10; notch++)
            game.Wheel(openGround, 1);
        game.Play(1.5);
        Assert.True(after >= before + 3 && down <= 45 && MathF.Abs(Near() - before) < 0.5f && problems.Count == 0,
            $"Ten notches out took the camera from {before:F2} m to {after:F2} m off the head, looking {down:F0} degrees down, "
            + $"and ten back in to {Near():F2} m; " + string.Join("; ", problems));
    });

    [Fact]
    public Task Wheeled_out_where_one_arrives_at_the_beach_the_camera_sees_him_under_the_arch_with_its_sign_faded_over_the_lens() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.Travel(() => Global.mainCharMgr.SetNavData(NavDefine.NAV_GO_SANDY, needdirtip: false));
        game.Play(2);
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        // The arch's top, its bow and the sign that reads BEACH, over the way up from the sands, that the camera wheeled out stands behind.
        var top = Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name == "gateway")
            .SelectMany(node => node.GetAllBelow<MeshRenderer>()).Where(renderer => renderer.Bounds.Min.Y > 3)
            .MinBy(renderer => Vector3.Distance(renderer.Bounds.Center with { Y = 0 }, game.Me.GetLocation() with { Y = 0 }))!;
        WheelOut(game, 10);
        game.Screenshot("wheeled-out-at-the-beach-arch");
        Assert.True(view.ShareShown(top) < 0.5f, $"Wheeled out behind the beach's arch, its sign over the lens keeps {view.ShareShown(top):P0} of its colour");
    });

    [Fact]
    public Task Wheeled_out_five_notches_where_one_arrives_in_town_the_cherry_tree_beside_the_lens_fades_from_the_edge_of_the_picture() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        var camera = view.Node;
        WheelOut(game, 5);
        game.Screenshot("wheeled-out-by-the-cherry");
        // The blossoming tree at the plaza's edge, which the camera wheeled out comes to stand beside.
        var cherry = Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()).Where(renderer => renderer.Node.Name == "cherry")
            .MinBy(renderer => Vector3.Distance(Vector3.Clamp(camera.Position, renderer.Bounds.Min, renderer.Bounds.Max), camera.Position))!;
        var reach = Vector3.Distance(Vector3.Clamp(camera.Position, cherry.Bounds.Min, cherry.Bounds.Max), camera.Position);
        Assert.True(reach < 2f && view.ShareShown(cherry) < 0.5f,
            $"Wheeled out where one arrives, the cherry tree {reach:F1} m from the lens keeps {view.ShareShown(cherry):P0} of its colour");
    });

    /// <summary>Turns the wheel out over open ground notch by notch and lets the view settle.</summary>
    private static void WheelOut(Game game, int notches)
    {
        var openGround = new Vector2(Screen.Width * 0.6f, Screen.Height * 0.55f);
        for (var notch = 1; notch <= notches; notch++)
        {
            game.Wheel(openGround, -1);
            game.Play(0.3);
        }

        game.Play(1.5);
    }
}
