using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

public class CameraJourneys
{
    [Fact]
    public Task Someone_who_steps_right_up_to_the_camera_is_passed_through() => Journey.Run(Start.InTown, game =>
    {
        game.Play(1);
        var someone = Global.worldObjectMgr.getAllCreatureIds().Select(Global.worldObjectMgr.getWorldObjectById)
            .OfType<WorldBaseCreature>().First(creature => creature is not WorldMainPlayerCreature && creature.p_Model.p_mainModel != null);
        var model = someone.p_Model.p_mainModel;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var away = someone.GetLocation();

        someone.SetPositionAndRotation(camera.Position + camera.Forward * 0.3f - Vector3.UnitY * 1.2f, 0);
        game.Play(0.3);
        game.Screenshot("camera-through");
        Assert.All(model.Renderers, renderer => Assert.False(renderer.Enabled));

        someone.SetPositionAndRotation(away, 0);
        game.Play(0.3);
        Assert.Contains(model.Renderers, renderer => renderer.Enabled);
    });

    [Fact]
    public Task By_the_capsule_machines_the_camera_never_looks_at_the_player_through_one() => Journey.Run(Start.InTown, game =>
    {
        game.WalkTo(new Vector3(-4.6f, 0, -22.5f));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var machines = SceneObject.FindInScene("Machines")!.Children
            .Select(machine => machine.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Including(b)))
            .ToList();
        for (var yaw = 0f; yaw < 360; yaw += 15)
        {
            rig.Yaw = yaw;
            game.Play(0.6);
            if (yaw == 90)
                game.Screenshot("camera-machines");
            var chest = game.Me.GetLocation() + Vector3.UnitY;
            var sight = new Ray(camera.Position, Vector3.Normalize(chest - camera.Position));
            var blocked = machines.Any(box => sight.Hits(box, out var distance) && distance < Vector3.Distance(camera.Position, chest) - 0.3f);
            Assert.False(blocked, $"A machine stands between the camera and the player, looking at {yaw} degrees.");
        }
    });

    [Fact]
    public Task From_the_big_wheel_the_pirate_ships_hull_never_stands_between_the_camera_and_the_player() => Journey.Run(Start.InTown, game =>
    {
        Global.settingMgr.setGraphicsQuality(GamePerformance.LOW_LEVEL);
        game.WalkTo(new Vector3(41.8f, 0, 0.5f));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var boat = SceneObject.FindInScene("pirate_ship")!.FindDescendant("boat")!;
        // The hull below its rim, in the boat's own frame as it swings, a little inside its box where it rounds off.
        var shape = boat.Get<MeshRenderer>()!.Mesh!.Bounds;
        var hull = Bounds.FromCorners(shape.Min, shape.Max with { Y = shape.Min.Y + 0.7f }).Grown(-0.1f);
        foreach (var elevation in new[] { 0.5f, 0.4f })
        {
            rig.Elevation = elevation;
            for (var yaw = 60f; yaw <= 120; yaw += 15)
            {
                rig.Yaw = yaw;
                game.Play(0.6);
                if (yaw == 75 && elevation == 0.5f)
                    game.Screenshot("camera-ship");
                var (lens, chest) = (boat.ToLocalPoint(camera.Position), boat.ToLocalPoint(game.Me.GetLocation() + Vector3.UnitY));
                var sight = new Ray(lens, Vector3.Normalize(chest - lens));
                var blocked = hull.Contains(lens) || (sight.Hits(hull, out var distance) && distance < Vector3.Distance(lens, chest) - 0.3f);
                Assert.False(blocked, $"The ship's hull stands round or before the camera, looking at {yaw} degrees from {elevation} up, from {camera.Position} at {game.Me.GetLocation()}, hull {hull.Min}-{hull.Max}.");
            }
        }
    });
}
