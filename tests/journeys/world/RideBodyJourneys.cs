using System.Numerics;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Module;

namespace Purrlieu.Journeys;

/// <summary>The rides are as solid as they look, and whoever sits on one sits on what is drawn.</summary>
public class RideBodyJourneys
{
    private const float HeadHeight = 1.8f, Underfoot = 0.05f, Slack = 0.08f;

    // How far behind its middle a bench's back reaches.
    private const float BenchBack = 0.42f;

    // The parts that swing, rock or turn: a solid that moved with them would shove whoever stands by.
    private static readonly string[] Moving = ["board", "plank", "boat", "wheel"];

    private static Start InThePlayground => Start.InTown.Then(game =>
    {
        Global.settingMgr.setGraphicsQuality(GamePerformance.LOW_LEVEL);
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        game.WalkTo(new(20, 0, 0));
    });

    [Theory]
    [InlineData("swing")]
    [InlineData("slide")]
    [InlineData("pirate_ship")]
    [InlineData("big_wheel")]
    [InlineData("see_saw")]
    [InlineData("rocking_horse")]
    public Task Whatever_of_a_ride_stands_within_a_head_height_of_the_ground_is_solid(string name) => Journey.Run(InThePlayground, game =>
    {
        var ride = RideJourneys.Ride(name);
        var hollow = DrawnBelowHead(ride).Where(point => !Collisions.Overlapping(point, point, Slack, triggers: false)
            .Exists(collider => !collider.Node.IsWithin(game.Me.p_Model.p_ModelObject))).ToList();
        Assert.True(hollow.Count == 0, $"{hollow.Count} drawn points of {name} have nothing solid there, such as {string.Join(", ", hollow.Take(5).Select(ride.ToLocalPoint))}.");
    });

    [Fact]
    public Task A_player_who_walks_into_a_post_of_the_swing_stops_before_it() => Journey.Run(InThePlayground, game =>
    {
        var swing = RideJourneys.Ride("swing");
        // Halfway up the front leg at the swing's right end, and the same height's middle of the leg in the ride's space.
        var (foot, top) = (new Vector3(1.5f, 0, 0.9f), new Vector3(1.5f, 2.3f, 0));
        var post = swing.ToWorldPoint(Vector3.Lerp(foot, top, 0.35f)) with { Y = swing.Position.Y };
        var start = swing.ToWorldPoint(new Vector3(1.5f, 0, 2.6f));
        game.WalkTo(start);
        // How near the upright middle of the player's body comes to the slanting leg, from the waist, below which one steps over
        // what is low, to the shoulders.
        var (nearest, until) = (float.PositiveInfinity, Clock.Time + 1);
        game.WalkUntil(Vector2.Normalize(post.XZ - start.XZ), () =>
        {
            var stood = swing.ToLocalPoint(game.Me.GetLocation());
            for (var height = 0.8f; height <= 1.5f; height += 0.1f)
            {
                var leg = Vector3.Lerp(foot, top, height / top.Y);
                nearest = MathF.Min(nearest, new Vector2(stood.X - leg.X, stood.Z - leg.Z).Length());
            }

            // Stopped there, or through it.
            return Clock.Time > until || stood.Z < foot.Z;
        });

        LookFromTheSide(game, swing.ToWorldPoint(new Vector3(5, 0, 4)), "swing-post");
        Assert.True(nearest > 0.3f, $"The player's body came {nearest:0.00} m from the middle of the leg.");
        Assert.True(nearest < 0.5f, $"The player came no nearer to the leg than {nearest:0.00} m.");
    });

    [Fact]
    public Task A_player_who_walks_into_a_bench_from_behind_stops_at_its_back_and_walks_on_along_it() => Journey.Run(InThePlayground, game =>
    {
        // By the boardwalk, with a bush behind it that leaves less than a body's width to the bench's back.
        var bench = RideJourneys.Ride("bench_18");
        var start = bench.ToWorldPoint(new Vector3(1.1f, 0, -1.9f));
        game.Me.SetPositionAndRotation(start, 0);
        game.Play(0.2);
        var until = Clock.Time + 1.2;
        game.WalkUntil(Vector2.Normalize(bench.Position.XZ - start.XZ), () => Clock.Time > until);
        var stood = bench.ToLocalPoint(game.Me.GetLocation());
        LookFromTheSide(game, bench.ToWorldPoint(new Vector3(4, 0, -3)), "bench-back");
        Assert.True(stood.Z < -BenchBack - 0.25f, $"The player stood at {stood}, in the bench's back.");

        // On along the bench, away from the bush.
        var from = game.Me.GetLocation();
        var stop = Clock.Time + 0.5;
        game.WalkUntil(Vector2.Normalize((bench.ToWorldPoint(Vector3.UnitX) - bench.Position).XZ), () => Clock.Time > stop);
        Assert.True(Vector3.Distance(from, game.Me.GetLocation()) > 0.5f, $"The player was held at {bench.ToLocalPoint(from)} by the bench's back.");
    });

    [Fact]
    public Task A_rider_of_the_big_wheel_sits_with_the_feet_on_the_cabins_floor() => Journey.Run(InThePlayground, game =>
    {
        RideJourneys.TakeSeat(game, "big_wheel", "wheel-seat-button");
        game.Play(2);
        var seat = RideJourneys.Ride("big_wheel").FindDescendant("seat_0")!;
        var cabin = seat.Parent!;
        var mesh = cabin.Get<MeshRenderer>()!.Mesh!;
        var model = game.Me.p_Model.p_ModelObject!;
        LookFromTheSide(game, RideJourneys.Ride("big_wheel").ToWorldPoint(new Vector3(0, 0, 7)), "wheel-seat");
        foreach (var side in new[] { "L", "R" })
        {
            // What the cabin has under the foot, looking down from the seat's height.
            var foot = cabin.ToLocalPoint(UtilsGame.GetChild(model, $"Bip001 {side} Foot")!.Position);
            var floor = Below(mesh, foot with { Y = seat.LocalPosition.Y + 0.45f });
            Assert.True(foot.Y > floor - Underfoot && foot.Y < floor + 0.25f, $"The {side} foot is at {foot.Y:0.00} over a cabin floor at {floor:0.00}.");
        }

        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
    });

    /// <summary>
    /// Points along the edges of what is drawn of a ride, where it stands still, from just over the ground to a head's height: a
    /// post is drawn as a tube with rings only at its ends.
    /// </summary>
    private static IEnumerable<Vector3> DrawnBelowHead(SceneObject ride) => ride.GetAllBelow<MeshRenderer>()
        .Where(renderer => renderer.Node.ActiveInTree && renderer.Mesh != null && !Moving.Any(part => ride.FindDescendant(part) is { } moving && renderer.Node.IsWithin(moving)))
        .SelectMany(renderer =>
        {
            var (corners, triangles) = (renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint).ToArray(), renderer.Mesh.Triangles);
            return Enumerable.Range(0, triangles.Length).SelectMany(i => Along(corners[triangles[i]], corners[triangles[i - i % 3 + (i + 1) % 3]]));
        })
        .Where(point => point.Y > ride.Position.Y + Underfoot && point.Y < ride.Position.Y + HeadHeight)
        .Select(point => Vector3.Round(point * 50) / 50).Distinct();

    /// <summary>The height of the first surface of a mesh straight below a point, or minus infinity.</summary>
    private static float Below(Mesh mesh, Vector3 start)
    {
        var (corners, triangles, highest) = (mesh.Positions, mesh.Triangles, float.NegativeInfinity);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            if (MathF.Abs(normal.Y) < 1e-6f)
                continue;

            // Where the upright through the point meets the triangle's plane, and whether that lies inside it.
            var y = a.Y - (normal.X * (start.X - a.X) + normal.Z * (start.Z - a.Z)) / normal.Y;
            var at = start with { Y = y };
            var inside = Vector3.Dot(Vector3.Cross(b - a, at - a), normal) >= 0 && Vector3.Dot(Vector3.Cross(c - b, at - b), normal) >= 0
                && Vector3.Dot(Vector3.Cross(a - c, at - c), normal) >= 0;
            if (inside && y < start.Y && y > highest)
                highest = y;
        }

        return highest;
    }

    private static IEnumerable<Vector3> Along(Vector3 from, Vector3 to)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / Slack);
        return Enumerable.Range(0, steps + 1).Select(step => Vector3.Lerp(from, to, step / (float)Math.Max(steps, 1)));
    }

    private static void LookFromTheSide(Game game, Vector3 side, string name)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(side);
        game.Play(0.5);
        game.Screenshot(name);
    }
}
