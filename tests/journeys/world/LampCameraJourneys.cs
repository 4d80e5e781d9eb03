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

    // How far beyond the head a post on the line of sight through it still rises out of his head in the picture.
    private const float OverHeadBehind = 2f;

    [Fact]
    public Task One_who_stands_spraying_the_campfire_with_the_lamp_behind_him_is_seen_from_afar_and_whole() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var fire = SpotJourneys.Spot("campfire").Find("fire")!;
        game.WaitFor(() => fire.Active, "the campfire to be listed");
        SpotJourneys.TakeTheExtinguisher(game, SpotJourneys.Spot("extinguisher_post"), () => { });
        var rig = Rig();
        // The lamp on the land side of the campfire, a few steps behind one who faces the fire and the sea.
        var lamp = Lamps().MinBy(at => Vector3.Distance(at, fire.Position with { Y = 0 }));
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
        var rig = Rig();
        var court = new Vector3(0, 0, 41);
        var lamps = Lamps().Where(at => Vector3.Distance(at, court) < 7).ToList();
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
        var rig = Rig();
        var lamps = Lamps().ToList();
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

    [Fact]
    public Task One_who_stands_by_a_lamp_in_the_plaza_or_the_park_is_not_seen_with_its_post_through_him() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Rig();
        var lamps = Lamps().ToList();
        var problems = new List<string>();
        // The plaza's lamp by the park's gateway and the park's lamp by its path in, each a step or two beyond one who faces it
        // or a few steps before him, and the camera on the line through him, at its usual height or tipped up to look down.
        foreach (var near in new[] { new Vector3(-17, 0, 2), new Vector3(-25, 0, 3) })
        {
            var lamp = lamps.MinBy(at => Vector3.Distance(at, near));
            foreach (var (bearing, away, elevation) in new[] { (90f, 1.2f, 0.5f), (0f, 1.6f, 0.5f), (90f, -3f, 0.8f), (180f, -3f, 0.8f) })
            {
                var outwards = Quaternion.FromEuler(new Vector3(0, bearing, 0)) * Vector3.UnitZ;
                var at = lamp + outwards * away;
                game.WalkTo(at);
                var facing = (lamp - at).Yaw;
                game.Me.SetPositionAndRotation(game.Me.GetLocation(), facing);
                (rig.Elevation, rig.Yaw) = (elevation, away > 0 ? facing : facing + 180);
                game.Play(2);
                if (away == 1.2f && near.X == -17)
                    game.Screenshot("camera-lamp-beyond");
                if (away < 0 && near.X == -25 && bearing == 90)
                    game.Screenshot("camera-lamp-before-from-high");
                var head = game.Me.GetLocation() + Vector3.UnitY * 1.5f;
                var lens = Global.cameraMgr.GetWorldCamera().Node.Position;
                var sight = Vector3.Normalize(head - lens);
                if (Collisions.CastRay(new Ray(lens, sight), out var hit, Vector3.Distance(lens, head) + OverHeadBehind, Layers.Mask("SlightScenery"),
                    triggers: false) && hit.Collider!.Node.Name == "lamp")
                {
                    problems.Add($"by the lamp at {lamp}, {away} m off towards {bearing} degrees, its post stands over his head in the picture from {lens}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    private static OrbitRig Rig() => Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;

    /// <summary>Where each lamp of the town stands on the ground.</summary>
    private static IEnumerable<Vector3> Lamps() => Scenes.Roots.SelectMany(root => root.GetAllBelow<Collider>())
        .Where(collider => collider.Node.Name == "lamp").Select(collider => collider.Bounds.Center with { Y = 0 });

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
