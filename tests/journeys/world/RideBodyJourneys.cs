using System.Numerics;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Module;

namespace Purrlieu.Journeys;

/// <summary>The rides are as solid as they look, and whoever sits on one sits on what is drawn.</summary>
public class RideBodyJourneys
{
    private const float HeadHeight = 1.8f, Underfoot = 0.05f, Slack = 0.08f;

    // How far a point of a figure may sink into what it rests on, or brush against, as soft things do; and a leg that rests
    // its weight on a board, as a rider's on a see-saw's plank.
    private const float Touching = 0.01f, Resting = 0.02f;

    // The height of the big wheel's foot plate.
    private const float FootPlate = 0.2f;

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
    public Task A_player_who_walks_into_a_seat_of_the_swing_or_between_the_two_stops_with_his_legs_and_head_out_of_them() =>
        Journey.Run(InThePlayground, game =>
    {
        // The seats hang this far to either side of the swing's middle, each from two ropes, with a board this big, and a
        // head is as wide as a body's motor has it.
        const float Seat = 0.7f, Ropes = 0.35f, Head = 0.38f;
        var (board, swing) = (new Vector3(0.8f, 0.07f, 0.36f), RideJourneys.Ride("swing"));
        var boards = swing.GetAllBelow<BoxCollider>().Where(box => box.Node.Name == "board" && !box.IsTrigger).Select(box => (box.Node, box.Center)).ToArray();
        var (faults, pictured) = (new List<string>(), false);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        Snapshot Picture()
        {
            rig.Yaw = rig.YawFor(swing.ToWorldPoint(new Vector3(3, 0, 3)));
            return game.Screenshot("swing-walk-into-seats");
        }

        // Into the first seat from before it, into the second from behind, and into the gap between them from before.
        foreach (var (x, side) in new[] { (-Seat, 1f), (Seat, -1f), (0f, 1f) })
        {
            var start = swing.ToWorldPoint(new Vector3(x, 0, side * 2.5f));
            game.Me.SetPositionAndRotation(start, 0);
            game.Play(0.3);
            var (deepest, nearest, ahead, until) = (0, float.PositiveInfinity, float.PositiveInfinity, Clock.Time + 2);
            game.WalkUntil(Vector2.Normalize((swing.ToWorldPoint(new Vector3(x, 0, 0)) - start).XZ), () =>
            {
                foreach (var (node, centre) in boards)
                {
                    deepest = Math.Max(deepest, FigureIn(game, node).Count(point => Vector3.Abs(point - centre) is var off
                        && off.X < board.X / 2 - Touching && off.Y < board.Y / 2 - Touching && off.Z < board.Z / 2 - Touching));
                }

                var stood = swing.ToLocalPoint(game.Me.GetLocation());
                ahead = MathF.Min(ahead, stood.Z * side);

                // The walk into the gap is pictured from aside as it ends, or as the player comes between the ropes.
                if (x == 0 && !pictured && ahead < 0.1f)
                    (pictured, _) = (true, Picture());
                foreach (var rope in new[] { -Seat - Ropes, -Seat + Ropes, Seat - Ropes, Seat + Ropes })
                    nearest = MathF.Min(nearest, new Vector2(stood.X - rope, stood.Z).Length());
                return Clock.Time > until;
            });

            if (x == 0 && !pictured)
                Picture();
            if (deepest > 0)
                faults.Add($"walking in at {x} {deepest} points of the figure were in a seat's board");
            if (nearest < Head)
                faults.Add($"walking in at {x} the body's middle came {nearest:0.00} m from a rope, within the head");
            if (ahead < 0)
                faults.Add($"walking in at {x} the player went on through the swing, {-ahead:0.00} m past its ropes");
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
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
        // His body's half width, the leg's and the controller's skin, with a few centimetres to spare.
        Assert.True(nearest < 0.55f, $"The player came no nearer to the leg than {nearest:0.00} m.");
    });

    [Fact]
    public Task A_player_who_walks_into_a_leg_of_the_big_wheel_from_outside_stops_with_the_body_clear_of_it() => Journey.Run(InThePlayground, game =>
    {
        // The legs lean in from the foot plate's corners to the hub, as wide as this; the body is as wide as the walk into the
        // swing's post has it.
        const float Leg = 0.12f, Body = 0.3f, Hub = 6.4f;
        var ride = RideJourneys.Ride("big_wheel");
        var (faults, nearestOfAll, pictured) = (new List<string>(), float.PositiveInfinity, Vector3.Zero);
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var (foot, top) = (new Vector3(x * 2.1f, 0, z * 1.25f), new Vector3(0, Hub, z));
            // Into the leg from beyond the end of the wheel, from beyond its side and from the corner between, along the ground.
            foreach (var way in new[] { new Vector3(-x, 0, 0), new Vector3(0, 0, -z), Vector3.Normalize(new Vector3(-x, 0, -z)) })
            {
                var start = Vector3.Lerp(foot, top, 1 / Hub) with { Y = 0 } - way * 2.5f;
                game.Me.SetPositionAndRotation(ride.ToWorldPoint(start), 0);
                game.Play(0.3);
                var (nearest, closest, until) = (float.PositiveInfinity, Vector3.Zero, Clock.Time + 2.5);
                game.WalkUntil(Vector2.Normalize((ride.ToWorldPoint(way) - ride.Position).XZ), () =>
                {
                    // How near the upright middle of the body comes to the leg's middle, from the knees to the shoulders.
                    var stood = ride.ToLocalPoint(game.Me.GetLocation());
                    for (var height = 0.5f; height <= 1.5f; height += 0.1f)
                    {
                        var leg = Vector3.Lerp(foot, top, (stood.Y + height) / Hub);
                        if (new Vector2(stood.X - leg.X, stood.Z - leg.Z).Length() is var apart && apart < nearest)
                            (nearest, closest) = (apart, stood);
                    }

                    return Clock.Time > until;
                });

                if (nearest < Leg + Body - Slack / 2)
                    faults.Add($"from {closest:0.00} the body came {nearest:0.00} m from the middle of the leg at {foot}");
                if (nearest < nearestOfAll)
                    (nearestOfAll, pictured) = (nearest, closest);
            }
        }

        game.Me.SetPositionAndRotation(ride.ToWorldPoint(pictured), 0);
        LookFromTheSide(game, ride.ToWorldPoint(pictured + new Vector3(0, 0, 4 * MathF.Sign(pictured.Z))), "wheel-leg");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    });

    [Theory]
    [InlineData(0, 0.3)]
    [InlineData(1, 0.6)]
    public Task One_who_gets_off_the_see_saw_mid_swing_and_walks_on_across_its_end_stays_out_of_the_plank(int seat, double tipping) =>
        Journey.Run(InThePlayground, game =>
    {
        // How far out from the body's upright middle nothing drawn may be, from the ankles to the top of the head.
        const float Body = 0.25f, Ankles = 0.1f, Head = 1.7f;
        var ride = RideJourneys.Ride("see_saw");
        var plank = ride.FindDescendant("plank")!;
        var standOn = ride.FindDescendant($"standon_{seat}")!;
        game.Me.SetPositionAndRotation(standOn.Position, 0);
        var button = game.WaitFor(() => RideJourneys.SeatButtonsOf("see_saw").FirstOrDefault(), "the seat's button");
        game.Click(button.Node.Find("node/bgsp")!);
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");

        // Up with the stick for a moment, off while the plank still swings, and on with the stick at once across the seat's end.
        var until = Clock.Time + tipping;
        game.SteerUntil(() => Vector2.UnitY, () => Clock.Time > until);
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        var drawn = plank.GetAllBelow<MeshRenderer>().SelectMany(renderer => Edges(renderer.Mesh!).Select(point => (renderer.Node, point))).ToArray();
        var (deepest, at) = (0f, Vector3.Zero);
        var (end, across) = (Clock.Time + 2, ride.ToWorldPoint(-Vector3.UnitX) - ride.Position);
        game.WalkUntil(Vector2.Normalize(across.XZ), () =>
        {
            var feet = game.Me.GetLocation();
            foreach (var (node, point) in drawn)
            {
                var world = node.ToWorldPoint(point);
                if (world.Y > feet.Y + Ankles && world.Y < feet.Y + Head && Body - Vector2.Distance(world.XZ, feet.XZ) is var into && into > deepest)
                    (deepest, at) = (into, plank.ToLocalPoint(world));
            }

            // Over the plank, or as far as one gets.
            return Clock.Time > end || MathF.Abs(ride.ToLocalPoint(feet).X) < 0.1f;
        });

        LookFromTheSide(game, ride.ToWorldPoint(new Vector3(0, 0, 5 * (seat * 2 - 1))), "seesaw-getup");
        Assert.True(deepest == 0, $"The plank's point {at:0.00} was {deepest:0.00} m within the body of one who walked on from seat {seat}.");
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public Task A_rider_of_the_see_saw_faces_the_other_end_with_his_legs_either_side_of_the_plank_as_it_tips(int seat) =>
        Journey.Run(InThePlayground, game =>
    {
        var ride = RideJourneys.Ride("see_saw");
        var plank = ride.FindDescendant("plank")!;
        var board = plank.Get<BoxCollider>()!;
        game.Me.SetPositionAndRotation(ride.FindDescendant($"standon_{seat}")!.Position, 0);
        var button = game.WaitFor(() => RideJourneys.SeatButtonsOf("see_saw").FirstOrDefault(), "the seat's button");
        game.Click(button.Node.Find("node/bgsp")!);
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");

        // Down with the stick and up, so that his end comes low and high.
        var faults = new List<string>();
        foreach (var push in new[] { -1f, 1f })
        {
            var until = Clock.Time + 1.5;
            game.SteerUntil(() => Vector2.UnitY * push, () =>
            {
                // What of the figure lies within the plank deeper than a leg that rests on it sinks in.
                var (half, through) = (board.Size / 2 - new Vector3(Resting), 0);
                foreach (var point in FigureIn(game, plank))
                {
                    var off = Vector3.Abs(point - board.Center);
                    if (off.X < half.X && off.Y < half.Y && off.Z < half.Z)
                        through++;
                }

                if (through > 0)
                    faults.Add($"{through} points of the figure in the plank, tipped {plank.LocalEuler.X:0} degrees");
                return Clock.Time > until;
            });
        }

        var ahead = ride.ToLocalPoint(game.Me.GetLocation() + game.Me.p_Model.p_ModelObject!.Forward) - ride.ToLocalPoint(game.Me.GetLocation());
        var towardsStand = -MathF.Sign(ride.ToLocalPoint(game.Me.GetLocation()).Z);
        LookFromTheSide(game, ride.ToWorldPoint(new Vector3(5, 1, 0)), $"seesaw-rider-{seat}");
        Assert.True(ahead.Z * towardsStand > 0.5f, $"The rider of seat {seat} faced {ahead:0.00} in the see-saw's space, away from its stand.");
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct().Take(4)));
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
    public Task A_rider_of_the_big_wheel_sits_on_the_bench_with_the_soles_on_the_floor_and_the_head_under_the_roof() => Journey.Run(InThePlayground, game =>
    {
        RideJourneys.TakeSeat(game, "big_wheel", "wheel-seat-button");
        game.Play(1);
        var seat = game.Me.p_Model!.p_ModelObject.Parent!;
        var cabin = seat.Parent!;
        var mesh = cabin.Get<MeshRenderer>()!.Mesh!;
        var bench = seat.LocalPosition.Y;
        Assert.True(MathF.Abs(Below(mesh, seat.LocalPosition + Vector3.UnitY * 0.3f) - bench) < 0.03f, "The seat is not on the cabin's bench.");

        // Through a whole swing of the legs, every point of the figure is in the cabin: over its floor or bench, under its roof,
        // and in none of its solids, give or take what a soft body sinks into what it rests on or brushes.
        var (least, most, through) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity), new List<(Vector3 Point, string Fault)>());
        for (var sample = 0; sample < 12; sample++)
        {
            game.Play(1 / 3.0);
            var figure = FigureIn(game, cabin);
            foreach (var point in figure.Select(point => Vector3.Round(point * 100) / 100).Distinct())
            {
                if (OutOfRoom(mesh, point) is { } fault && OutOfRoom(mesh, point + Vector3.UnitY * Touching) != null
                    && OutOfRoom(mesh, point - Vector3.UnitY * Touching) != null)
                {
                    through.Add((point, fault));
                }
            }

            (least, most) = figure.Aggregate((least, most), (box, point) => (Vector3.Min(box.least, point), Vector3.Max(box.most, point)));
        }

        LookFromTheSide(game, RideJourneys.Ride("big_wheel").ToWorldPoint(new Vector3(2, 0, 7)), "wheel-rider");
        var faults = through.GroupBy(point => point.Fault).Select(kind => $"{kind.Count()} such as {kind.First().Point} {kind.Key}");
        Assert.True(through.Count == 0, $"Points of the rider, who reaches from {least:0.00} to {most:0.00} in the cabin with the bench at {bench:0.00}, are out of it: {string.Join("; ", faults)}.");

        // Off again, the player stands in front of the wheel, clear of its legs, its foot plate and where its cabins pass.
        game.Jump();
        game.WaitFor(game.Me.GetIsInSelfControl);
        game.Play(1);
        var ride = RideJourneys.Ride("big_wheel");
        var feet = game.Me.GetLocation();
        var touched = Collisions.Overlapping(feet + Vector3.UnitY * 0.5f, feet + Vector3.UnitY * 1.4f, 0.25f, triggers: false)
            .Where(collider => collider.Node.IsWithin(ride)).Select(collider => collider.Node.Name).ToList();
        game.Screenshot("wheel-rider-off");
        Assert.True(touched.Count == 0, $"Off the wheel at {ride.ToLocalPoint(feet)}, the player stands in its {string.Join(", ", touched)}.");
    });

    [Fact]
    public Task The_big_wheels_cabins_pass_clear_of_its_frame_and_over_its_foot_plate_all_the_way_round() => Journey.Run(InThePlayground, game =>
    {
        var ride = RideJourneys.Ride("big_wheel");
        var turning = ride.Get<Animator>()!;
        var frame = ride.GetAllBelow<MeshRenderer>().Where(part => part.Node.Name == "wheel" || part.Node.Name.StartsWith("stand")).ToArray();
        var cabins = Enumerable.Range(0, 6).Select(i => ride.FindDescendant($"cabin_{i}")!).ToArray();
        // The points of each cabin but its hanger, which meets the bar it hangs from.
        var shapes = cabins.Select(cabin => cabin.Get<MeshRenderer>()!.Mesh!.Positions.Where(point => point.Y < -0.1f)
            .Select(point => Vector3.Round(point * 20) / 20).Distinct().ToArray()).ToArray();
        var (state, lowest, faults) = (turning.GetState(), float.PositiveInfinity, new List<string>());

        // Six cabins a sixth of a turn apart, so that a sixth of the turn takes each through every place.
        for (var step = 0; step <= 10; step++)
        {
            turning.PlayAtSeconds(state.Name, 0, state.Length / 6 * step / 10);
            turning.Evaluate(0);
            for (var i = 0; i < cabins.Length; i++)
            {
                var points = shapes[i].Select(cabins[i].ToWorldPoint).ToArray();
                lowest = MathF.Min(lowest, points.Min(point => ride.ToLocalPoint(point).Y));
                faults.AddRange(frame.SelectMany(part => points.Where(point => IsWithinSolid(part.Mesh!, part.Node.ToLocalPoint(point))).Take(1)
                    .Select(point => $"cabin {i} in the {part.Node.Name} at {ride.ToLocalPoint(point)}")));
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct().Take(6)));
        Assert.True(lowest > FootPlate + 0.1f, $"A cabin comes down to {lowest:0.00} m over the ground, onto the foot plate.");
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public Task A_rider_of_the_pirate_ship_sits_clear_of_its_mast_and_the_bars_that_hang_its_hull_as_it_swings_and_rests(int seat) =>
        Journey.Run(InThePlayground, game =>
    {
        // In the ship's own space, as drawn: the mast between the thwarts beside the riders' row and the two iron bars from the hull's rim up to
        // the axle, each as thick as this, which the rider's figure keeps out of by what a soft body brushes.
        const float Axle = 3.2f, Mast = 0.05f, MastAside = 0.35f, Bar = 0.04f;
        var rods = new[]
        {
            ("mast", new Vector3(MastAside, 1.05f, 0.2f), new Vector3(MastAside, 2.4f, 0.2f), Mast),
            ("left bar", new Vector3(-0.55f, 1.35f, 0), new Vector3(-0.55f, Axle, 0), Bar),
            ("right bar", new Vector3(0.55f, 1.35f, 0), new Vector3(0.55f, Axle, 0), Bar),
        };
        var ship = RideJourneys.Ride("pirate_ship");
        var boat = ship.FindDescendant("boat")!;
        game.WalkTo(ship.FindDescendant($"standon_{seat}")!.Position);
        var button = game.WaitFor(() => RideJourneys.SeatButtonsOf("pirate_ship").FirstOrDefault(button => button.Data.p_buildingIndex == seat), "the seat's button");
        while (!(button.Node.Find("node/bgsp") is { } press && game.ClickUnlessGone(press)))
            button = game.WaitFor(() => RideJourneys.SeatButtonsOf("pirate_ship").FirstOrDefault(button => button.Data.p_buildingIndex == seat), "the seat's button");
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");

        var (into, deepest, at) = (new Dictionary<string, int>(), new Dictionary<string, float>(), new Dictionary<string, Vector3>());
        for (var sample = 0; sample < 40; sample++)
        {
            game.Play(0.25);
            foreach (var point in FigureIn(game, boat).Select(point => point + new Vector3(0, Axle, 0)))
            {
                foreach (var (name, from, to, radius) in rods)
                {
                    var along = Math.Clamp(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared(), 0, 1);
                    var depth = radius + Touching - Vector3.Distance(point, Vector3.Lerp(from, to, along));
                    if (depth <= 0)
                        continue;
                    into[name] = into.GetValueOrDefault(name) + 1;
                    if (depth > deepest.GetValueOrDefault(name))
                        (deepest[name], at[name]) = (depth, point);
                }
            }
        }

        // Seen along the ship at rest, the one at the stern from before the bow and the one at the bow from behind the stern.
        game.WaitFor(() => MathF.Abs(Maths.AngleBetween(0, boat.LocalEuler.X)) < 1, "the ship to rest");
        LookFromTheSide(game, game.Me.GetLocation() + boat.Forward.WithY(0).Normalized * (seat == 0 ? 4 : -4), $"ship-rider-{seat}");
        Assert.True(into.Count == 0, $"The figure of the rider of seat {seat} passes into the ship's " + string.Join("; ", into.Select(pair =>
            $"{pair.Key} at {pair.Value} points, {deepest[pair.Key]:0.00} m deep at {at[pair.Key]:0.00}")));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public Task A_rider_of_the_pirate_ship_sits_on_his_thwart_with_his_legs_over_its_front_edge(int seat) =>
        Journey.Run(InThePlayground.AtLowQuality(), game =>
    {
        var ship = RideJourneys.Ride("pirate_ship");
        var boat = ship.FindDescendant("boat")!;
        var hull = boat.Get<MeshRenderer>()!.Mesh!;
        game.WalkTo(ship.FindDescendant($"standon_{seat}")!.Position);
        var button = game.WaitFor(() => RideJourneys.SeatButtonsOf("pirate_ship").FirstOrDefault(button => button.Data.p_buildingIndex == seat), "the seat's button");
        game.Click(button.Node.Find("node/bgsp")!);
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");
        game.Play(1);

        // The thwart as drawn under the hips: from its top down to its underside, and along and across the ship as far as its
        // top reaches level.
        var hips = boat.FindDescendant($"seat_{seat}")!.LocalPosition;
        var top = Below(hull, hips + Vector3.UnitY * 0.1f);
        var underside = hull.Upright(hips with { Y = top - 0.3f }, 1)!.Value.Height;
        float Reach(Vector3 way)
        {
            var reach = 0f;
            while (MathF.Abs(Below(hull, hips + way * (reach + 0.01f) + Vector3.UnitY * 0.1f) - top) < 0.005f)
                reach += 0.01f;
            return reach;
        }

        var (least, most) = (new Vector3(-Reach(-Vector3.UnitX), underside, hips.Z - Reach(-Vector3.UnitZ)), new Vector3(Reach(Vector3.UnitX), top - Resting, hips.Z + Reach(Vector3.UnitZ)));

        // Along every edge of the seated figure, centimetre by centimetre: a point within the thwart deeper than a body that rests
        // on it sinks in is one where the thwart cuts through him.
        var figure = FigureIn(game, boat);
        var baked = new Mesh();
        PoseBaker.Bake(game.Me.p_Model.p_ModelObject!.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Enabled && skin.Node.ActiveInTree), boat, baked);
        var through = Enumerable.Range(0, baked.Triangles.Length)
            .SelectMany(i => Along(figure[baked.Triangles[i]], figure[baked.Triangles[i - i % 3 + (i + 1) % 3]], Touching))
            .Where(point => Vector3.Clamp(point, least, most) == point)
            .Select(point => Vector3.Round(point * 100) / 100).Distinct().ToList();

        LookFromTheSide(game, game.Me.GetLocation() + ship.Right * 4, $"ship-rider-on-the-thwart-{seat}");
        if (through.Count > 0)
        {
            Assert.Fail($"The thwart of seat {seat}, from {least:0.00} to {most:0.00} with the hips at {hips:0.00}, cuts through the rider at "
                + $"{through.Count} points of his figure, from {through.Aggregate(Vector3.Min):0.00} to {through.Aggregate(Vector3.Max):0.00}.");
        }
    });

    [Fact]
    public Task A_rider_of_the_rocking_horse_sits_astride_it_with_his_legs_down_its_flanks_as_it_rocks() => Journey.Run(InThePlayground.AtLowQuality(), game =>
    {
        var ride = RideJourneys.Ride("rocking_horse");
        var rocker = ride.FindDescendant("rocker")!;
        game.Me.SetPositionAndRotation(ride.FindDescendant("standon_0")!.Position, 0);
        var button = game.WaitFor(() => RideJourneys.SeatButtonsOf("rocking_horse").FirstOrDefault(), "the seat's button");
        game.Click(button.Node.Find("node/bgsp")!);
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");

        // What of the figure lies within the horse as drawn, deeper than a leg that rests on its flank sinks in, goes through it.
        var horse = rocker.Get<MeshRenderer>()!.Mesh!;
        bool IsThrough(Vector3 point) => IsWithinSolid(horse, point) && IsWithinSolid(horse, point + Vector3.UnitX * (MathF.Sign(point.X) * Resting))
            && IsWithinSolid(horse, point + Vector3.UnitY * Resting);
        var (deepest, at, rocking) = (0, Vector3.Zero, 0f);
        // Through a rock and a half, a few times in each swing.
        var bounds = Bounds.Around(horse.Positions);
        for (var look = 0; look < 10; look++)
        {
            game.Play(0.2);
            var within = FigureIn(game, rocker).Where(point => bounds.Contains(point) && IsThrough(point)).ToList();
            if (within.Count > deepest)
                (deepest, at, rocking) = (within.Count, within.Aggregate(Vector3.Add) / within.Count, rocker.LocalEuler.X);
        }

        LookFromTheSide(game, ride.ToWorldPoint(new Vector3(4, 1, 0)), "horse-rider");
        Assert.True(deepest == 0, $"{deepest} points of the rider's figure lie within the horse about {at:0.00}, rocked {rocking:0} degrees.");
    });

    /// <summary>The points of the player's figure as it is posed now, in the space of a node.</summary>
    private static Vector3[] FigureIn(Game game, SceneObject space)
    {
        var baked = new Mesh();
        PoseBaker.Bake(game.Me.p_Model.p_ModelObject!.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Enabled && skin.Node.ActiveInTree), space, baked);
        return [.. baked.Positions.Select(point => space.ToLocalPoint(space.Position + Vector3.Transform(point, space.Rotation)))];
    }

    /// <summary>Whether a node is of a part that moves, as either board of a swing of two.</summary>
    private static bool IsWithinMoving(SceneObject node, SceneObject ride) =>
        node != ride && (Moving.Contains(node.Name) || (node.Parent is { } parent && IsWithinMoving(parent, ride)));

    /// <summary>
    /// Points along the edges of what is drawn of a ride, where it stands still, from just over the ground to a head's height: a
    /// post is drawn as a tube with rings only at its ends.
    /// </summary>
    private static IEnumerable<Vector3> DrawnBelowHead(SceneObject ride) => ride.GetAllBelow<MeshRenderer>()
        .Where(renderer => renderer.Node.ActiveInTree && renderer.Mesh != null && !IsWithinMoving(renderer.Node, ride))
        .SelectMany(renderer =>
        {
            var (corners, triangles) = (renderer.Mesh!.Positions.Select(renderer.Node.ToWorldPoint).ToArray(), renderer.Mesh.Triangles);
            return Enumerable.Range(0, triangles.Length).SelectMany(i => Along(corners[triangles[i]], corners[triangles[i - i % 3 + (i + 1) % 3]]));
        })
        .Where(point => point.Y > ride.Position.Y + Underfoot && point.Y < ride.Position.Y + HeadHeight)
        .Select(point => Vector3.Round(point * 50) / 50).Distinct();

    /// <summary>The height of the first surface of a mesh straight below a point, or minus infinity.</summary>
    private static float Below(Mesh mesh, Vector3 start) => mesh.Upright(start, -1)?.Height ?? float.NegativeInfinity;

    /// <summary>
    /// What keeps a point from being in a room of a mesh, such as a cabin, or nothing: in a room, the first surface straight
    /// below faces up and the first straight above faces down.
    /// </summary>
    private static string? OutOfRoom(Mesh mesh, Vector3 point) => (mesh.Upright(point, -1), mesh.Upright(point, 1)) switch
    {
        (null, _) => "has no floor under it",
        (_, null) => "has no roof over it",
        _ when IsWithinSolid(mesh, point) => "is within a solid",
        _ => null,
    };

    /// <summary>Whether a point is within a closed part of a mesh: the first surface straight below it faces down, or that above up.</summary>
    private static bool IsWithinSolid(Mesh mesh, Vector3 point) => (mesh.Upright(point, -1), mesh.Upright(point, 1)) is ({ Facing: < 0 }, _) or (_, { Facing: > 0 });

    /// <summary>Points along every edge of a mesh's triangles, in its own space.</summary>
    private static IEnumerable<Vector3> Edges(Mesh mesh) => Enumerable.Range(0, mesh.Triangles.Length)
        .SelectMany(i => Along(mesh.Positions[mesh.Triangles[i]], mesh.Positions[mesh.Triangles[i - i % 3 + (i + 1) % 3]]))
        .Select(point => Vector3.Round(point * 50) / 50).Distinct();

    private static IEnumerable<Vector3> Along(Vector3 from, Vector3 to, float step = Slack)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / step);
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
