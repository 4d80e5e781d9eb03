using System.Numerics;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>One who stands with a lamp post a few steps behind him is seen from the camera's usual distance, beside the post.</summary>
public class LampCameraJourneys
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
            problems.AddRange(Misviews($"by {at}, {Vector3.Distance(lamp, at):F1} m before the lamp,", head, chest));
            game.WaitFor(() => !game.Me.GetIsHoldFireExtinguisherStateOpen(), "the spray to stop by itself");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task One_who_stands_on_the_family_court_with_one_of_its_lamps_behind_him_is_seen_from_afar_and_whole() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var court = new Vector3(0, 0, 41);
        var lamps = Scenes.Roots.SelectMany(root => root.GetAllBelow<Collider>()).Where(collider => collider.Node.Name == "lamp")
            .Select(collider => collider.Bounds.Center with { Y = 0 }).Where(at => Vector3.Distance(at, court) < 7).ToList();
        Assert.Equal(2, lamps.Count);
        var problems = new List<string>();
        // Facing the windmill's side of the court from where one asks another to found a family, the lamp at the court's edge
        // towards the steps two or three steps behind him.
        foreach (var (lamp, away) in lamps.SelectMany(lamp => new[] { (lamp, 2f), (lamp, 2.5f) }))
        {
            var inwards = Vector3.Normalize(court - lamp);
            game.WalkTo(lamp + inwards * away);
            var facing = MathF.Atan2(inwards.X, inwards.Z) * 180 / MathF.PI;
            game.Me.SetPositionAndRotation(game.Me.GetLocation(), facing);
            (rig.Elevation, rig.Yaw) = (0.5f, facing);
            game.Play(1.5);
            if (lamp.X > 0 && away == 2)
                game.Screenshot("camera-court-lamp");
            var (head, chest) = (game.Me.GetLocation() + Vector3.UnitY * 1.5f, game.Me.GetLocation() + Vector3.UnitY);
            problems.AddRange(Misviews($"{away} m before the lamp at {lamp}", head, chest));
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task One_seated_on_a_bench_of_the_boardwalk_with_its_lamp_between_him_and_the_camera_is_seen_beside_the_post() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var lamps = Scenes.Roots.SelectMany(root => root.GetAllBelow<Collider>()).Where(collider => collider.Node.Name == "lamp")
            .Select(collider => collider.Bounds.Center with { Y = 0 }).ToList();
        var problems = new List<string>();
        // The west and the east end of the boardwalk, where each bench has a lamp two metres along it, towards the pier.
        foreach (var bench in new[] { "bench_13", "bench_16" })
        {
            RideJourneys.TakeSeat(game, bench, $"camera-{bench}-button");
            var lamp = lamps.MinBy(at => Vector3.Distance(at, game.Me.GetLocation() with { Y = 0 }));
            foreach (var aside in new[] { 0f, -10f, 10f })
            {
                rig.Yaw = rig.YawFor(game.Me.GetLocation() + (lamp - game.Me.GetLocation()) * 3) + aside;
                game.Play(1.5);
                if (bench == "bench_13" && aside == 0)
                    game.Screenshot("camera-bench-lamp");
                var (head, chest) = (game.Me.GetLocation() + Vector3.UnitY * 1.2f, game.Me.GetLocation() + Vector3.UnitY * 0.8f);
                problems.AddRange(Misviews($"on {bench} looking {aside} degrees aside", head, chest));
            }

            game.ClickPicture("icon_likai");
            game.WaitFor(() => !game.Me.GetIsInBuildingInteractive(), "the player to get up");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    /// <summary>What is wrong with the view of a player: the lens close behind his head, or a post between it and his chest.</summary>
    private static IEnumerable<string> Misviews(string at, Vector3 head, Vector3 chest)
    {
        var lens = Global.cameraMgr.GetWorldCamera().Node.Position;
        if (Vector3.Distance(lens, head) is var off && off < FarEnough)
            yield return $"{at} the lens came in to {off:F2} m from the head";
        var way = chest - lens;
        if (Collisions.CastRay(new Ray(lens, Vector3.Normalize(way)), out var hit, way.Length() - 0.3f, Layers.Mask("SlightScenery"), triggers: false))
            yield return $"{at} {hit.Collider!.Node.Name} stands between the camera at {lens} and the player";
    }
}
