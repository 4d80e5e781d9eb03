using System.Numerics;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>On the beach the camera stands back from the player, by the campfire as he sprays it as elsewhere.</summary>
public class BeachCameraJourneys
{
    // Nearer than this from the lens to the head, the head fills a good part of the picture; the camera stands about 5.5 m back.
    private const float FarEnough = 3.5f;

    [Fact]
    public Task One_who_stands_spraying_the_campfire_with_the_lamp_behind_him_is_seen_from_afar_and_whole() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var fire = SpotJourneys.Spot("campfire").Find("fire")!;
        game.WaitFor(() => fire.Active, "the campfire to be listed");
        SpotJourneys.TakeTheExtinguisher(game, SpotJourneys.Spot("extinguisher_post"), () => { });
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        // The lamp on the land side of the campfire, a few steps behind one who faces the fire and the sea.
        var lamp = Scenes.Roots.SelectMany(root => root.GetAllBelow<Collider>()).Where(collider => collider.Node.Name == "lamp")
            .Select(collider => collider.Bounds.Center with { Y = 0 }).MinBy(at => Vector3.Distance(at, fire.Position with { Y = 0 }));
        var problems = new List<string>();
        foreach (var (side, away) in new[] { (0f, 1.9f), (-0.4f, 1.5f), (0.5f, 1.9f) })
        {
            var at = fire.Position + new Vector3(side, 0, away);
            game.WalkTo(at + new Vector3(0, 0, 2));
            game.WalkTo(at);
            game.Me.SetPositionAndRotation(game.Me.GetLocation(), 180);
            rig.Yaw = rig.YawFor(game.Me.GetLocation() + (lamp - game.Me.GetLocation()) * 3);
            game.Play(0.3);
            game.ClickMain("normalnode/BottomRight/pos/PropBtn");
            game.WaitFor(() => game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray");
            game.Play(1.5);
            var (head, chest) = (game.Me.GetLocation() + Vector3.UnitY * 1.5f, game.Me.GetLocation() + Vector3.UnitY);
            if (side == 0)
                game.Screenshot("camera-campfire-lamp");
            var off = Vector3.Distance(camera.Position, head);
            if (off < FarEnough)
                problems.Add($"by {at} the lens came in to {off:F2} m from the head, {Vector3.Distance(lamp, at):F1} m before the lamp");
            var way = chest - camera.Position;
            if (Collisions.CastRay(new Ray(camera.Position, Vector3.Normalize(way)), out var hit, way.Length() - 0.3f, Layers.Mask("SlightScenery"), triggers: false))
                problems.Add($"by {at} {hit.Collider!.Node.Name} stands between the camera at {camera.Position} and the player");
            game.WaitFor(() => !game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray to stop by itself");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });
}
