using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>One who walks straight into a ride or a machine stops with the body, and the head that is wider, outside what is drawn of it.</summary>
public class WalkIntoJourneys
{
    // How near the upright middle of a body may come to what is drawn beside it, between the knees and the neck, over which the
    // head is wider than the body and reaches as far as it is drawn at each height, but for hair that may touch. Heights are
    // told apart by bands.
    private const float Clearance = 0.28f, Knees = 0.5f, Neck = 1.05f, HeadTop = 1.7f, Touching = 0.03f, Band = 0.05f;

    // How far out each walk in starts, and how long it goes on after it would have reached the middle.
    private const float Away = 3.5f;

    [Theory]
    [InlineData("swing", 45)]
    [InlineData("see_saw", 45)]
    [InlineData("rocking_horse", 90)]
    [InlineData("Machines", 0)]
    [InlineData("gallery", 90)]
    [InlineData("bench", 0, 29.6f, -13f)]
    [InlineData("bench", 45, -32f, 18.4f)]
    [InlineData("cart", 90, -29.8f, 21f)]
    [InlineData("beach hut", 0)]
    [InlineData("extinguisher_post", 0)]
    [InlineData("blackboard", 0)]
    [InlineData("sun spot", 90, -15f, -36.6f)]
    [InlineData("reeds", 135, -26.5f, 3.2f)]
    [InlineData("bush", 180, -30f, 14f)]
    public Task From_every_side_a_walk_into_it_stops_clear_of_what_is_drawn(string name, int pictured, float x = 0, float z = 0) =>
        Journey.Run(Start.InTown, game =>
    {
        // Of the things of a name, such as the benches and carts of the town, the one that stands nearest a place, if one is given.
        var thing = x == 0 && z == 0 ? SceneObject.FindInScene(name)! : Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name == name && node.ActiveInTree && node.GetAllBelow<MeshRenderer>().Any())
            .MinBy(node => Vector2.Distance(node.Position.XZ, new(x, z)))!;
        var drawn = Drawn(thing);
        var head = HeadGirth(game);
        var middle = drawn.Aggregate(Vector3.Zero, (sum, point) => sum + point) / drawn.Length;
        var faults = FromEverySide(game, middle.XZ, thing.Position.Y, feet =>
        {
            var (nearest, at) = (float.PositiveInfinity, Vector3.Zero);
            foreach (var point in drawn)
            {
                var height = point.Y - feet.Y;
                if (height <= Knees || height >= HeadTop)
                    continue;

                var reach = height > Neck ? MathF.Max(Clearance, head[(int)((height - Neck) / Band)] - Touching) : Clearance;
                if (Vector2.Distance(point.XZ, feet.XZ) - reach is var distance && distance < nearest)
                    (nearest, at) = (distance, point);
            }

            return (nearest, at);
        }, pictured, $"walk-into-{name}{(x == 0 ? "" : $"-{x:0}")}");

        Assert.True(faults.Count == 0, $"Walking into the {name}: {string.Join("; ", faults)}.");
    });

    [Fact]
    public Task A_walk_into_a_garden_bed_stops_at_its_rim_from_the_lawn_and_from_the_stones_between_the_rows() => Journey.Run(Start.InTown, game =>
    {
        const float Half = 0.65f;
        var mine = game.ToOwnHouse();
        var faults = new List<string>();

        // Into the front row's middle bed from the lawn before it, and into both rows from the stones between them.
        foreach (var (bed, from, towards) in new[] { (2, 1.4f, -1f), (2, -2.3f, 1f), (5, -2.3f, -1f) })
        {
            var middle = StreetSteps.Bed(bed);
            var start = game.OnPlot(mine, middle with { Z = from });
            var ahead = game.OnPlot(mine, middle with { Z = from + towards }) - start;
            game.Me.SetPositionAndRotation(start, float.RadiansToDegrees(MathF.Atan2(ahead.X, ahead.Z)));
            game.Play(0.3);
            var (nearest, until) = (float.PositiveInfinity, Clock.Time + 2);
            game.WalkUntil(Vector2.Normalize(ahead.XZ), () =>
            {
                // How far the body's middle stands outside the rim, measured on the plot.
                var local = Global.housecityMgr.GetBuildingPos(mine.GetHouseIndex())!.ToLocalPoint(game.Me.GetLocation()) - middle;
                var outside = Vector2.Max(new Vector2(MathF.Abs(local.X), MathF.Abs(local.Z)) - new Vector2(Half), Vector2.Zero).Length();
                nearest = MathF.Min(nearest, outside);
                return Clock.Time > until;
            });
            if (nearest < Clearance)
                faults.Add($"bed {bed} from {from}: the body came {nearest:0.00} m from its rim");
        }

        game.Screenshot("walk-into-garden-bed");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    [Theory]
    [InlineData("board_playground")]
    [InlineData("rank_board")]
    public Task A_walk_into_a_signboard_from_before_or_behind_stops_with_the_body_before_it(string name) => Journey.Run(Start.InTown, game =>
    {
        // The board faces +z, as wide as its posts stand apart; the body is as wide as the walk into the swing's post has it.
        const float Half = 0.95f, Body = 0.3f;
        var board = SpotJourneys.Spot(name);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var faults = new List<string>();
        foreach (var (x, side) in new[] { (0f, 1f), (0.6f, 1f), (-0.3f, -1f) })
        {
            var start = board.ToWorldPoint(new Vector3(x, 0, side * 2.5f));
            game.Me.SetPositionAndRotation(start, 0);
            game.Play(0.3);
            var (nearest, until, pictured) = (float.PositiveInfinity, Clock.Time + 2, x != 0 || side < 0);
            if (!pictured)
                rig.Yaw = rig.YawFor(board.ToWorldPoint(new Vector3(3, 0, 3)));
            game.WalkUntil(Vector2.Normalize((board.ToWorldPoint(new Vector3(x, 0, 0)) - start).XZ), () =>
            {
                // How far the body's middle stays on its own side of the board, while before it; the first walk is pictured
                // from aside as the body comes up to the board, or into it.
                var stood = board.ToLocalPoint(game.Me.GetLocation());
                if (MathF.Abs(stood.X) < Half)
                    nearest = MathF.Min(nearest, stood.Z * side);
                if (!pictured && nearest < Body + 0.1f)
                {
                    game.Screenshot($"walk-into-{name}");
                    pictured = true;
                }

                return Clock.Time > until;
            });

            if (!pictured)
                game.Screenshot($"walk-into-{name}");
            if (nearest < Body)
                faults.Add($"from {(side > 0 ? "before" : "behind")} at {x} the body's middle came to {nearest:0.00} m of the board");
        }

        Assert.True(faults.Count == 0, $"Walking into the {name}: {string.Join("; ", faults)}.");
    });

    [Fact]
    public Task A_walk_along_the_edge_of_the_pier_slides_round_the_piles_that_stand_up_out_of_its_deck_clear_of_them() => Journey.Run(Start.InTown, game =>
    {
        // What is drawn above the deck is the tops of the piles; the walk goes along the edge at the one nearest the lighthouse.
        var pier = SpotJourneys.Spot("pier");
        var tops = pier.GetAllBelow<MeshRenderer>().SelectMany(renderer => renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint))
            .Where(point => point.Y > pier.Position.Y + 0.05f).ToArray();
        var pile = tops.MinBy(point => Vector2.Distance(point.XZ, new(12, -48)));
        var top = tops.Where(point => Vector2.Distance(point.XZ, pile.XZ) < 0.4f).ToArray();
        var middle = top.Aggregate(Vector2.Zero, (sum, point) => sum + point.XZ) / top.Length;
        var (along, inward) = (Vector2.UnitY, Vector2.Normalize(new Vector2(12, 0) - new Vector2(middle.X, 0)));
        var from = middle + (along * 2.5f) + (inward * 0.15f);
        game.Me.SetPositionAndRotation(new Vector3(from.X, pier.Position.Y + 0.1f, from.Y), 180);
        game.Play(0.3);
        var (nearest, until, closest) = (float.PositiveInfinity, Clock.Time + 2.5, Vector3.Zero);
        game.WalkUntil(-along, () =>
        {
            var feet = game.Me.GetLocation();
            var gap = top.Min(point => Vector2.Distance(point.XZ, feet.XZ)) - Clearance;
            if (gap < nearest)
                (nearest, closest) = (gap, feet);

            return Clock.Time > until;
        });

        var reached = game.Me.GetLocation();
        game.Me.SetPositionAndRotation(closest, 180);
        game.Play(0.5);
        game.Screenshot("walk-into-pier-pile");
        Assert.True(reached.Z < middle.Y - 1, $"Walking along the pier the body stuck at {reached}, before the pile at {middle}.");
        Assert.True(nearest >= 0, $"Walking along the pier the body at {closest} took in a pile by {-nearest:0.00} m.");
    });

    [Theory]
    [InlineData(1, -46.9f)]
    [InlineData(-1, -42.3f)]
    public Task One_who_walks_off_the_side_of_the_pier_and_along_it_in_the_water_slides_past_its_piles_with_his_arms_clear(int side, float z) =>
        Journey.Run(Start.InTown, game =>
    {
        // Off the east side into the corner walled by the jetty and the quay, where steps climb out of the water, and off the west
        // side into the open sea; then along the side, pressing into it, past every pile to the pier's end.
        const float Pile = 0.16f, PastTheEnd = -50f;
        var pier = SpotJourneys.Spot("pier");
        var tops = pier.GetAllBelow<MeshRenderer>().SelectMany(renderer => renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint))
            .Where(point => point.Y > pier.Position.Y + 0.05f).ToArray();
        var piles = tops.GroupBy(point => (MathF.Sign(point.X - 12), MathF.Round(point.Z / 2.9f)))
            .Select(top => top.Aggregate(Vector2.Zero, (sum, point) => sum + point.XZ) / top.Count())
            .Where(pile => MathF.Sign(pile.X - 12) == side).ToArray();
        var (top, along) = (tops.Max(point => point.Y), Vector2.Normalize(new(-side * 0.5f, -1)));
        game.Me.SetPositionAndRotation(new Vector3(12 + (side * 0.6f), pier.Position.Y + 0.1f, z), side * 90);
        game.Play(0.3);
        var off = Clock.Time + 0.3;
        game.WalkUntil(new(side, 0), () => Clock.Time > off);
        var (nearest, until, closest, at) = (float.PositiveInfinity, Clock.Time + 4, Vector3.Zero, Vector3.Zero);
        game.WalkUntil(along, () =>
        {
            // Each point of the figure as it is posed, once its middle is near a pile in the water, but for hair that may touch.
            var feet = game.Me.GetLocation();
            if (feet.Y < pier.Position.Y - 0.2f && piles.Min(pile => Vector2.Distance(pile, feet.XZ)) < 1.2f)
            {
                foreach (var point in BodyOverlap.Posed(game).Where(point => point.Y < top))
                {
                    var gap = piles.Min(pile => Vector2.Distance(pile, point.XZ)) - Pile + (point.Y - feet.Y > Neck ? Touching : 0);
                    if (gap < nearest)
                        (nearest, closest, at) = (gap, feet, point);
                }
            }

            return feet.Z < PastTheEnd || Clock.Time > until;
        });

        var (reached, name) = (game.Me.GetLocation(), $"walk-off-the-pier-{(side > 0 ? "east" : "west")}");
        if (closest != Vector3.Zero)
        {
            game.Me.SetPositionAndRotation(closest, float.RadiansToDegrees(MathF.Atan2(along.X, along.Y)));
            game.Play(0.5);
        }

        game.Screenshot(name);
        Assert.True(reached.Z < PastTheEnd, $"Along the pier in the water the walk stuck at {reached}.");
        Assert.True(nearest >= 0, $"Along the pier in the water the arms at {closest} took in a pile at {at} by {-nearest:0.00} m.");
    });

    [Fact]
    public Task A_walk_into_a_bunch_of_balloons_stops_clear_of_its_strings() => Journey.Run(Start.InTown, game =>
    {
        // The strings lean out from the weight as they rise, as far as this at the height of a head, which is wider than the body.
        // The bunch by the toy shop stands so near its front that walks start closer in, on the paving.
        const float Strings = 0.27f, Head = 0.3f, Near = 1.5f;
        var bunch = Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name == "balloons" && node.ActiveInTree)
            .MinBy(node => Vector2.Distance(node.Position.XZ, new(13.3f, 2.8f)))!;
        var faults = FromEverySide(game, bunch.Position.XZ, bunch.Position.Y + 0.1f,
            feet => (Vector2.Distance(feet.XZ, bunch.Position.XZ) - Strings - Head, bunch.Position), 0, "walk-into-balloons", Near);
        Assert.True(faults.Count == 0, $"Walking into the balloons: {string.Join("; ", faults)}.");
    });

    /// <summary>
    /// Walks into a middle from eight bearings, and tells of each walk in whose body came nearer than nothing to what it
    /// walked into, by a gap that says how far the body's feet stand clear of it and of which point; a picture of the moment
    /// from behind is taken where the body came nearest from one bearing. Each walk starts so far away.
    /// </summary>
    private static List<string> FromEverySide(Game game, Vector2 middle, float y, Func<Vector3, (float Gap, Vector3 At)> gap, int pictured, string picture, float away = Away)
    {
        var faults = new List<string>();
        for (var bearing = 0; bearing < 360; bearing += 45)
        {
            var way = new Vector2(MathF.Sin(float.DegreesToRadians(bearing)), MathF.Cos(float.DegreesToRadians(bearing)));
            var from = middle - way * away;
            game.Me.SetPositionAndRotation(new Vector3(from.X, y, from.Y), bearing);
            game.Play(0.3);
            var (nearest, until, at, closest) = (float.PositiveInfinity, Clock.Time + 2.5, Vector3.Zero, Vector3.Zero);
            game.WalkUntil(way, () =>
            {
                var feet = game.Me.GetLocation();
                if (gap(feet) is var (distance, point) && distance < nearest)
                    (nearest, at, closest) = (distance, point, feet);

                return Clock.Time > until;
            });

            // Back where the body came nearest, for a picture of the moment from behind.
            if (bearing == pictured)
            {
                game.Me.SetPositionAndRotation(closest, bearing);
                game.Play(0.5);
                game.Screenshot(picture);
            }

            if (nearest < 0)
                faults.Add($"from {bearing}° the body at {closest} took in its point {at} by {-nearest:0.00} m");
        }

        return faults;
    }

    /// <summary>How far the player's head reaches out from the body's upright middle, standing, in each band of height from the neck up.</summary>
    private static float[] HeadGirth(Game game)
    {
        game.Play(0.5);
        var (girth, feet) = (new float[(int)((HeadTop - Neck) / Band) + 1], game.Me.GetLocation());
        foreach (var point in BodyOverlap.Posed(game).Select(point => point - feet))
        {
            if (point.Y > Neck && point.Y < HeadTop)
                girth[(int)((point.Y - Neck) / Band)] = MathF.Max(girth[(int)((point.Y - Neck) / Band)], point.XZ.Length());
        }

        return girth;
    }

    /// <summary>The corners of what is drawn of a thing, in the world, but what hangs on ropes or tips, which swings out of a body's way.</summary>
    private static Vector3[] Drawn(SceneObject thing) => [.. thing.GetAllBelow<MeshRenderer>()
        .Where(renderer => renderer.Node.ActiveInTree && renderer.Mesh != null && renderer.Node.Name is not ("board" or "plank"))
        .SelectMany(renderer => renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint))];
}
