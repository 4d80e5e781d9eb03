using System.Numerics;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Module;

namespace Purrlieu.Journeys;

/// <summary>What a tap on a ride picks, and how its riders sit in what is drawn of it.</summary>
public class RideFitJourneys
{
    // Every so many of a ride's triangles is aimed at, from each place, at a few moments of the ship's swing and rest.
    private const int EveryTriangle = 20, Moments = 6;
    private const double Between = 0.9;

    // A little longer than the hull may have stood where it is tapped before and still take it.
    private const double HullSeen = 0.6;

    [Fact]
    public Task A_tap_on_what_is_drawn_of_the_ship_or_the_big_wheel_picks_that_ride_from_every_side() => Journey.Run(Start.InTown, game =>
    {
        var (ship, wheel) = (RideJourneys.Ride("pirate_ship"), RideJourneys.Ride("big_wheel"));
        var rides = RideJourneys.Ride("Rides");
        var camera = Global.cameraMgr.GetWorldCamera();
        var wrong = new List<string>();
        var aimed = 0;

        // From the gate, from either side of the ship, from between the two and from beyond the wheel.
        foreach (var (place, name) in new[] { (new Vector3(34, 0, 0), "west"), (new(39.5f, 0, 6.5f), "north"), (new(39.5f, 0, -6.5f), "south"), (new(41.6f, 0, 4.5f), "between"), (new(49, 0, 1), "east") })
        {
            var towards = (ship.Position + wheel.Position) / 2 - place;
            game.Me.SetPositionAndRotation(place, float.RadiansToDegrees(MathF.Atan2(towards.X, towards.Z)));
            game.Play(1.5);
            for (var moment = 0; moment < Moments; moment++)
            {
                // Where the swinging hull stood just before, a tap on the wheel behind it is one on the ship that the player saw
                // there, as is one where its seat button stood over it at rest just before it set off.
                game.Play(Between - HullSeen);
                var swings = ship.Get<Animator>()!;
                var setsOff = RideJourneys.SwingsOnFor(swings) <= 0;
                var hull = RideJourneys.HullOver(game, HullSeen);
                setsOff &= RideJourneys.SwingsOnFor(swings) > 0;
                var eye = camera.Node.Position;
                foreach (var (ride, renderer, point) in new[] { ship, wheel }.SelectMany(ride => Aims(ride).Select(aim => (ride, aim.Renderer, aim.Point))))
                {
                    var ray = new Ray(eye, point - eye);
                    var reach = Vector3.Distance(eye, point) + 0.5f;
                    if (NearestDrawn(rides, ray, reach, camera) is not (var drawn, var at) || !drawn.IsWithin(ride) || IsHidden(ray, at, rides)
                        || (ride == wheel && (setsOff || RideJourneys.MetTheHull(hull, ray, at) || SweptByTheShip(ray, at))))
                    {
                        continue;
                    }

                    aimed++;
                    var tapped = MainUITouch.TappedThing(ray, camera.Far - camera.Near);
                    if (tapped?.IsWithin(ride) != true)
                        wrong.Add($"{ride.Name} from the {name} at {moment}: {tapped?.Path ?? "nothing"}");
                }
            }

            game.Screenshot($"ride-tap-from-the-{name}");
        }

        Assert.True(aimed > 200, $"Only {aimed} taps were aimed at the rides");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {aimed} taps on what is drawn picked another: " + string.Join("; ", wrong.GroupBy(entry => entry[..entry.IndexOf(':')]).Select(group => $"{group.Count()} × {group.First()}")));
    });

    // Whether a ray passes through the space that the swinging hull swept between two of the looks at it, which the ship
    // takes as its own as well.
    private static bool SweptByTheShip(Ray ray, float reach) =>
        WorldBuildingInterManager.Instance.GetSweepOn(ray, reach, out _) is { } swept && swept.IsWithin(RideJourneys.Ride("pirate_ship"));

    [Fact]
    public Task A_tap_through_a_big_wheels_cabin_between_its_rim_and_its_roof_picks_the_wheel() => Journey.Run(Start.InTown, game =>
    {
        var (wheel, rides) = (RideJourneys.Ride("big_wheel"), RideJourneys.Ride("Rides"));
        var camera = Global.cameraMgr.GetWorldCamera();
        var seats = Enumerable.Range(0, 6).Select(index => wheel.FindDescendant($"seat_{index}")!).ToList();
        var wrong = new List<string>();
        var aimed = 0;

        // From between the ship and the wheel, from beside the wheel on either side and from beyond it, looking at it, at a few
        // moments of its turn, at the open middle of each cabin in view, over its bench and a little to either side, where the
        // tap meets nothing drawn, before it or beyond.
        foreach (var (place, name) in new[] { (new Vector3(41.6f, 0, 4.5f), "between"), (new(44.5f, 0, 8), "north"), (new(44.5f, 0, -8), "south"), (new(50, 0, 1), "east") })
        {
            var towards = wheel.Position + Vector3.UnitY * 4 - place;
            game.Me.SetPositionAndRotation(place, float.RadiansToDegrees(MathF.Atan2(towards.X, towards.Z)));
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            rig.Yaw = rig.YawFor(place - towards.WithY(0).Normalized * 4);
            game.Play(1.5);
            for (var moment = 0; moment < Moments; moment++)
            {
                game.Play(Between * 3);
                var eye = camera.Node.Position;
                foreach (var (seat, aside) in seats.SelectMany(seat => new[] { -0.25f, 0f, 0.25f }.Select(aside => (seat, aside))))
                {
                    var way = Vector3.Cross(Vector3.UnitY, seat.Position - eye).Normalized;
                    var point = seat.Position + Vector3.UnitY * 0.8f + way * aside;
                    var ray = new Ray(eye, point - eye);
                    var reach = Vector3.Distance(eye, point);
                    var shown = camera.WorldToViewport(point);
                    if (shown.Z <= 0 || shown.X is < 0 or > 1 || shown.Y is < 0 or > 1 || NearestDrawn(rides, ray, camera.Far) is not null || IsHidden(ray, reach, rides))
                        continue;

                    aimed++;
                    var tapped = MainUITouch.TappedThing(ray, camera.Far - camera.Near);
                    if (tapped?.IsWithin(wheel) != true)
                        wrong.Add($"{seat.Name} from the {name} at {moment}: {tapped?.Path ?? "nothing"}");
                }
            }

            game.Screenshot($"cabin-tap-from-the-{name}");
        }

        Assert.True(aimed > 40, $"Only {aimed} taps were aimed through the cabins");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {aimed} taps through a cabin picked another: " + string.Join("; ", wrong.GroupBy(entry => entry[..entry.IndexOf(':')]).Select(group => $"{group.Count()} × {group.First()}")));
    });

    [Fact]
    public Task On_the_ship_a_rider_sits_on_a_thwart_over_the_rim_with_room_for_his_legs_above_the_deck() => Journey.Run(Start.InTown, game =>
    {
        var boat = RideJourneys.Ride("pirate_ship").FindDescendant("boat")!.Get<MeshRenderer>()!;
        foreach (var seat in new[] { "seat_0", "seat_1" }.Select(name => RideJourneys.Ride("pirate_ship").FindDescendant(name)!))
        {
            var (hips, ahead, aside) = (seat.Position, seat.Forward.Normalized, seat.Right.Normalized);

            // Something drawn bears the hips, the knees and feet hang down before it clear of the deck, and the hull's sides come
            // up no higher than the hips, which would sink into them.
            Assert.True(Below(boat, hips + Vector3.UnitY * 0.1f) is > 0.08f and < 0.16f, $"Nothing drawn bears the hips at {seat.Name}");
            Assert.True(Below(boat, hips + ahead * 0.4f) > SeatedBelowHips, $"The legs at {seat.Name} sink into the deck, {Below(boat, hips + ahead * 0.4f):0.00} m below the hips");
            foreach (var side in new[] { aside, -aside })
                Assert.False(boat.CastRay(new Ray(hips, side), 1.2f, out _), $"The hull's side rises over the hips at {seat.Name}");
        }
    });

    [Fact]
    public Task In_a_big_wheels_cabin_nothing_drawn_stands_between_the_rider_and_one_who_looks_at_him_across_the_wheel_or_along_it() => Journey.Run(Start.InTown, game =>
    {
        var wheel = RideJourneys.Ride("big_wheel");
        var (seat, cabin) = (wheel.FindDescendant("seat_0")!, wheel.FindDescendant("cabin_0")!.Get<MeshRenderer>()!);
        var crossing = new List<string>();

        // Lines of sight to the chest and the head, across the width of the body or the head, from both sides of the wheel and
        // from both ends of the axle.
        foreach (var (height, half) in new[] { (0.5f, 0.2f), (1.0f, 0.25f) })
        {
            foreach (var way in new[] { cabin.Node.Right, -cabin.Node.Right, cabin.Node.Forward, -cabin.Node.Forward }.Select(way => way.Normalized))
            {
                var across = Vector3.Cross(Vector3.UnitY, way).Normalized;
                for (var offset = -half; offset <= half + 1e-3f; offset += 0.05f)
                {
                    var target = seat.Position + Vector3.UnitY * height + across * offset;
                    if (cabin.CastRay(new Ray(target + way * 3, -way), 3 - 0.05f, out _))
                        crossing.Add($"{height} m up, {offset:0.00} m across, from {way}");
                }
            }
        }

        Assert.True(crossing.Count == 0, "The cabin stands before its rider: " + string.Join("; ", crossing));
    });

    [Fact]
    public Task On_the_ship_nothing_drawn_stands_between_either_rider_and_one_who_looks_at_him_from_before_the_bow_or_behind_the_stern() => Journey.Run(Start.InTown, game =>
    {
        var boat = RideJourneys.Ride("pirate_ship").FindDescendant("boat")!;
        var parts = boat.GetAllBelow<MeshRenderer>().Where(part => part.Mesh != null).ToList();
        var crossing = new List<string>();

        // Lines of sight to the chest and the head of each rider, across the width of the body or the head, from a few metres
        // off along the ship's length, level and from a camera's height over him; what lies just before him, as the thwart and
        // the hull's rim about his hips, does not count.
        foreach (var seat in new[] { "seat_0", "seat_1" }.Select(name => boat.FindDescendant(name)!))
        {
            foreach (var (height, half) in new[] { (0.5f, 0.2f), (1.0f, 0.25f) })
            {
                foreach (var way in new[] { boat.Forward, -boat.Forward }.Select(way => way.Normalized))
                {
                    foreach (var rise in new[] { 0f, 0.25f })
                    {
                        var across = Vector3.Cross(Vector3.UnitY, way).Normalized;
                        for (var offset = -half; offset <= half + 1e-3f; offset += 0.05f)
                        {
                            var target = seat.Position + Vector3.UnitY * height + across * offset;
                            var from = target + Vector3.Normalize(way + Vector3.UnitY * rise) * 5;
                            var hit = parts.Find(part => part.CastRay(new Ray(from, target - from), Vector3.Distance(from, target) - 0.35f, out _));
                            if (hit != null)
                                crossing.Add($"{seat.Name} {height} m up, {offset:0.00} m across, from {(way == boat.Forward.Normalized ? "the bow" : "the stern")} rising {rise}: {hit.Node.Name}");
                        }
                    }
                }
            }
        }

        Assert.True(crossing.Count == 0, $"The ship stands before its riders at {crossing.Count} lines: " + string.Join("; ", crossing.GroupBy(line => line[..line.IndexOf(' ')] + line[line.IndexOf(" from ", StringComparison.Ordinal)..]).Select(group => $"{group.Count()} × {group.First()}")));
    });

    // Frames that a button has shown for before it stands whole in a picture.
    private const int PictureAfter = 20;

    [Fact]
    public Task By_the_pirate_ships_side_nearer_the_big_wheel_a_button_shows_over_the_ride_it_seats_one_on() => Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
    {
        // Just out from the side of the ship's frame, between the ship and the wheel, where one who has got off the wheel and
        // walked to the ship stands: over a run and a rest of the ship, a button that shows there floats over its own ride,
        // with something drawn of it straight under, rather than out beside it over the paving between the two.
        var (ship, wheel) = (RideJourneys.Ride("pirate_ship"), RideJourneys.Ride("big_wheel"));
        var side = new[] { 1.6f, -1.6f }.Select(x => ship.ToWorldPoint(new Vector3(x, 0, 0))).MinBy(place => Vector3.Distance(place, wheel.Position));
        game.WalkTo(side);
        var (shown, astray, until, seen, shipsFor) = (0, 0, Clock.Time + 26, "", 0);
        game.WaitFor(() =>
        {
            // A picture of both buttons, once the ship's has shown for a moment as it rests.
            if ((shipsFor = RideJourneys.SeatButtonsOf(ship.Name).Any() ? shipsFor + 1 : 0) == PictureAfter)
                game.Screenshot("buttons-by-the-ship-nearer-the-wheel");
            foreach (var ride in new[] { ship, wheel })
            {
                foreach (var button in RideJourneys.SeatButtonsOf(ride.Name))
                {
                    shown++;
                    var at = button.Data.p_headPos!.Position;
                    var down = new Ray(at, -Vector3.UnitY);
                    if (!ride.GetAllBelow<MeshRenderer>().Any(part => part.IsLive && part.CastRay(down, at.Y + 0.1f, out _)) && astray++ == 0)
                    {
                        seen = $"the {ride.Name}'s button at {ride.ToLocalPoint(at):0.00} in its space";
                        game.Screenshot("button-astray-by-the-ship");
                    }
                }
            }

            return Clock.Time > until;
        }, "a run and a rest of the ship");
        Assert.True(shown > 0, "No button showed by the ship's side nearer the wheel");
        Assert.True(astray == 0, $"For {astray} of {shown} frames of buttons by the ship, at {wheel.ToLocalPoint(game.Me.GetLocation()):0.00} in the wheel's space, a button floated over no part of its ride, first {seen}.");
    });

    [Fact]
    public Task Riders_of_the_ship_and_the_big_wheel_as_the_camera_shows_them() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        foreach (var (ride, picture) in new[] { ("pirate_ship", "ride-fit-ship"), ("big_wheel", "ride-fit-wheel") })
        {
            RideJourneys.TakeSeat(game, ride, $"{picture}-button");
            game.Play(1.5);
            game.Screenshot(picture);
            game.Jump();
            game.WaitFor(game.Me.GetIsInSelfControl);
        }
    });

    // A seated rider's feet reach this far below his hips.
    private const float SeatedBelowHips = 0.26f;

    /// <summary>How far below a point the drawn mesh is met, straight down; infinity where it is not.</summary>
    private static float Below(MeshRenderer renderer, Vector3 point) =>
        renderer.CastRay(new Ray(point, -Vector3.UnitY), 5, out var distance) ? distance : float.PositiveInfinity;

    /// <summary>Points on a ride's drawn triangles to aim a tap at: the middles of some of them.</summary>
    private static IEnumerable<(MeshRenderer Renderer, Vector3 Point)> Aims(SceneObject ride)
    {
        foreach (var renderer in ride.GetAllBelow<MeshRenderer>().Where(renderer => renderer.IsLive && renderer.Mesh != null))
        {
            var mesh = renderer.Mesh!;
            var corners = mesh.GetTriangles(0).Concat(Enumerable.Range(1, Math.Max(0, (mesh.CoarseSlotsFrom > 0 ? mesh.CoarseSlotsFrom : mesh.SlotCount) - 1)).SelectMany(mesh.GetTriangles)).ToArray();
            for (var i = 0; i + 2 < corners.Length; i += 3 * EveryTriangle)
                yield return (renderer, renderer.Node.ToWorldPoint((mesh.Positions[corners[i]] + mesh.Positions[corners[i + 1]] + mesh.Positions[corners[i + 2]]) / 3));
        }
    }

    /// <summary>The drawn node of a ride that a ray meets first, and where; null where it meets none.</summary>
    private static (SceneObject Node, float Distance)? NearestDrawn(SceneObject rides, Ray ray, float reach, Camera? seenBy = null)
    {
        (SceneObject Node, float Distance)? nearest = null;
        foreach (var renderer in rides.GetAllBelow<MeshRenderer>())
        {
            // What the view fades before the lens, as a leg of the wheel beside it, is tapped through, to what shows beyond.
            if (renderer.IsLive && !renderer.IsFadedFor(seenBy) && renderer.CastRay(ray, nearest?.Distance ?? reach, out var distance))
                nearest = (renderer.Node, distance);
        }

        return nearest;
    }

    /// <summary>Whether something solid that is none of the rides', as the ground or a person, stands before a point of a ray.</summary>
    /// <remarks>One that stands just behind the point, as the ground where a leg's foot reaches into it, makes it as doubtful.</remarks>
    private static bool IsHidden(Ray ray, float distance, SceneObject rides) =>
        Collisions.CastRayAll(ray, distance + 0.05f, triggers: false).Exists(hit => !hit.Node.IsWithin(rides));
}
