using System.Numerics;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using Module;
using World;

namespace Purrlieu.Journeys;

/// <summary>The pirate ship as a player taps it from where the playground's way brings him, beside its seats before the big wheel.</summary>
public class ShipPlayJourneys
{
    // Where the way from the playground's gate brings a player up to the ship, by its seats, with the big wheel behind it.
    private static readonly Vector3 BesideTheShip = new(37.9f, 0, 0);

    // How long after the player sees something he taps it: as long as the hull takes, swinging fast, to leave where he saw it.
    private const double AMoment = 0.2;
    private const int MostLooks = 100;

    // The camera behind him as he came, looking at the ship's side and the big wheel beyond it.
    private static Start ByTheShip => RideJourneys.InThePlayground.AtLowQuality().Then(game =>
    {
        game.WalkTo(BesideTheShip);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(BesideTheShip - Vector3.UnitX * 6);
        game.Play(0.5);
    });

    [Fact]
    public Task A_tap_where_the_swinging_hull_was_a_moment_before_tells_the_player_to_wait_and_seats_him_as_it_rests() => Journey.Run(ByTheShip, game =>
    {
        var ship = RideJourneys.Ride("pirate_ship");
        var (animator, hull, ride) = (ship.Get<Animator>()!, ship.FindDescendant("hull")!, WorldBuildingInterManager.Instance.GetBuildingOf(ship)!);
        var camera = Global.cameraMgr.GetWorldCamera();
        game.WaitFor(() => RideJourneys.SwingsOnFor(animator) > 8, "the ship to swing with time to spare");

        // He sees the hull's side off its middle and taps there a moment later, when it has swung on, clear of his own body.
        Vector2? seen = null;
        for (var look = 0; look < MostLooks && seen == null; look++)
        {
            var point = game.PointOf(hull.ToWorldPoint(new Vector3(0, -0.15f, -1.6f)));
            game.Play(AMoment);
            var (ray, reach) = (camera.ScreenRay(point), camera.Far - camera.Near);
            var drawn = WorldBuildingInterManager.Instance.GetDrawnThingOn(ray, reach, out _);
            var onHim = Collisions.CastRayAll(ray, reach, Layers.Mask(LayerDefine.CHARACTER)).Count > 0;
            if (Pointer.Raycast(point)?.Get<MainUITouch>() is not null && drawn?.IsWithin(ship) != true && !onHim && RideJourneys.SwingsOnFor(animator) > 6)
                seen = point;
        }

        Assert.True(seen != null, "The hull never swung on from where it was seen");
        game.Click(seen!.Value);
        game.WaitFor(() => game.SeesText("stops swinging"), "the player to be told why he waits");
        game.Screenshot("ship-tap-where-the-hull-was");
        Assert.False(game.Me.GetIsInBuildingInteractive(), "The player took a seat while the ship swung");
        game.WaitFor(ride.GetIsSelfInInteractive, "the player to be seated on the ship as it rests");
    });

    // A few steps before the ship, facing it, with the big wheel behind it.
    private static readonly Vector3 BeforeTheShip = new(34.5f, 0, 0);

    [Fact]
    public Task A_tap_from_a_few_steps_before_the_ship_where_its_hull_was_a_moment_before_waits_for_the_ship_rather_than_taking_the_big_wheel() =>
        Journey.Run(RideJourneys.InThePlayground.AtLowQuality().Then(game =>
        {
            game.WalkTo(BeforeTheShip);
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            game.Me.SetPositionAndRotation(game.Me.GetLocation(), 90);
            rig.Yaw = rig.YawFor(BeforeTheShip - Vector3.UnitX * 6);
            game.Play(0.5);
        }), game =>
        {
            var (ship, wheel) = (RideJourneys.Ride("pirate_ship"), RideJourneys.Ride("big_wheel"));
            var (animator, ride) = (ship.Get<Animator>()!, WorldBuildingInterManager.Instance.GetBuildingOf(ship)!);
            var camera = Global.cameraMgr.GetWorldCamera();
            var reach = camera.Far - camera.Near;
            game.WaitFor(() => RideJourneys.SwingsOnFor(animator) > 8, "the ship to swing with time to spare");

            // He sees the hull where the wheel shows behind it a moment later, when the hull has swung on, and taps there.
            Vector2? seen = null;
            for (var look = 0; look < MostLooks && seen == null; look++)
            {
                var hull = new List<Vector2>();
                for (var y = Spacing / 2; y < Screen.Height; y += Spacing)
                {
                    for (var x = Spacing / 2; x < Screen.Width; x += Spacing)
                    {
                        var point = new Vector2(x, y);
                        if (Pointer.Raycast(point)?.Get<MainUITouch>() is not null && ShownAt(camera.ScreenRay(point), reach, ship, wheel) == ship)
                            hull.Add(point);
                    }
                }

                game.Play(AMoment);
                if (RideJourneys.SwingsOnFor(animator) > 6 && hull.Find(point => ShownAt(camera.ScreenRay(point), reach, ship, wheel) == wheel) is var wheelNow && wheelNow != default)
                    seen = wheelNow;
            }

            Assert.True(seen != null, "The hull never swung on from before the wheel");
            game.Screenshot("ship-tapped-before-the-wheel");
            game.Click(seen!.Value);
            game.WaitFor(() => game.SeesText("stops swinging") || game.Me.GetIsInBuildingInteractive(), "the player to be told why he waits");
            game.Play(1);
            game.Screenshot("ship-tapped-before-the-wheel-waits");
            Assert.False(WorldBuildingInterManager.Instance.GetBuildingOf(wheel)!.GetIsSelfInInteractive(), "The tap on where the hull was took the player to the big wheel behind it");
            game.WaitFor(ride.GetIsSelfInInteractive, "the player to be seated on the ship as it rests");
        });

    [Fact]
    public Task A_tap_where_the_ships_seat_button_stood_as_it_set_off_waits_for_the_ship_rather_than_going_to_the_big_wheel() => Journey.Run(ByTheShip, game =>
    {
        var ship = RideJourneys.Ride("pirate_ship");
        var (animator, ride) = (ship.Get<Animator>()!, WorldBuildingInterManager.Instance.GetBuildingOf(ship)!);
        var wheel = WorldBuildingInterManager.Instance.GetBuildingOf(RideJourneys.Ride("big_wheel"))!;

        // At rest the ship offers its seat by a button over its side; it goes as the ship sets off, a moment before he taps it.
        game.WaitFor(() => RideJourneys.SwingsOnFor(animator) > 0, "the ship to swing");
        var button = game.WaitFor(() => RideJourneys.SeatButtonOf("pirate_ship"), "the ship to rest and offer a seat");
        var spot = game.PointOf(button.Node);
        game.Screenshot("ship-wheel-button-at-rest");
        game.WaitFor(() => animator.GetState().IsName("playing"), "the ship to set off");
        game.Play(AMoment);
        game.Click(spot);
        game.Play(1.5);
        game.Screenshot("ship-wheel-button-tapped");
        Assert.True(game.SeesText("stops swinging"), "The player was not told why he waits");
        Assert.False(wheel.GetIsSelfInInteractive() || Vector3.Distance(game.Me.GetLocation(), BesideTheShip) > 1.5f,
            "The tap where the ship's seat button stood took the player off to the big wheel");
        game.WaitFor(ride.GetIsSelfInInteractive, "the player to be seated on the ship as it rests");
    });

    // How far apart the aimed points of the screen lie, in pixels; how often, in game seconds, over a run and a rest of the
    // ship; and how much nearer than what is drawn before it a ride's look may lie and still show at a point.
    private const int Spacing = 16;
    private const double Every = 1.3, ARunAndARest = 26;
    private const float Shows = 0.01f;

    [Fact]
    public Task A_tap_on_the_ship_from_before_it_with_the_big_wheel_behind_picks_the_ship_where_its_hull_shows_and_the_wheel_where_the_wheel_shows() =>
        Journey.Run(Start.NewPlayer, game =>
        {
            // The way that a new player takes from the playground's gate brings him a few steps before the ship, with the big
            // wheel turning behind it; the ship swings and rests meanwhile.
            game.GoTo("Playground");
            game.CloseWhatPoppedUp();
            game.PushStick(0, TownRoadSteps.StepsToTheShip);
            TapsPickWhatIsDrawn(game, "ship-and-wheel-tapped-from-before-the-ship");
        });

    // Behind the big wheel, looking past it to the ship, with the cat trainer far off beyond them inside the playground's gate.
    private static readonly Vector3 BehindTheWheel = new(47.5f, 0, 1), TowardsTheShip = new(39.5f, 0, 0);

    /// <summary>
    /// From behind the big wheel, a tap anywhere that the wheel shows, its spokes high up too, picks the wheel, and anywhere that
    /// the hull shows picks the ship, through a run and a rest of the ship, rather than the cat trainer far off beyond them.
    /// </summary>
    [Fact]
    public Task A_tap_on_the_big_wheel_or_the_ship_from_behind_the_wheel_picks_the_one_drawn_there() => Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
    {
        game.WalkTo(BehindTheWheel);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.Me.SetPositionAndRotation(game.Me.GetLocation(), game.Me.CaclLookDirAngleY((TowardsTheShip - game.Me.GetLocation()).WithY(0)));
        game.Play(0.2);
        rig.Yaw = rig.YawFor(game.Me.GetLocation() * 2 - TowardsTheShip.WithY(game.Me.GetLocation().Y));
        game.Play(1.5);
        TapsPickWhatIsDrawn(game, "ship-and-wheel-tapped-from-behind-the-wheel");

        // A tap on the hull where the trainer stands beyond it walks the player to the ship, rather than to the trainer.
        var (ship, camera) = (RideJourneys.Ride("pirate_ship"), Global.cameraMgr.GetWorldCamera());
        var people = Layers.Mask(LayerDefine.NPC);
        var hull = Enumerable.Range(0, Screen.Width / Spacing * (Screen.Height / Spacing))
            .Select(at => new Vector2(at % (Screen.Width / Spacing) * Spacing, at / (Screen.Width / Spacing) * Spacing))
            .FirstOrDefault(point => Pointer.Raycast(point)?.Get<MainUITouch>() is not null
                && ShownAt(camera.ScreenRay(point), camera.Far - camera.Near, ship) is not null
                && Collisions.CastRay(camera.ScreenRay(point), out _, camera.Far - camera.Near, people));
        if (hull == default)
            return;

        game.Click(hull);
        game.Play(2);
        game.Screenshot("ship-past-the-trainer-tapped");
    });

    /// <summary>Over a run and a rest of the ship, a tap at every point of a grid where the ship or the wheel shows picks that one.</summary>
    private static void TapsPickWhatIsDrawn(Game game, string shot)
    {
        var (ship, wheel) = (RideJourneys.Ride("pirate_ship"), RideJourneys.Ride("big_wheel"));
        var camera = Global.cameraMgr.GetWorldCamera();
        var (wrong, aimed) = (new List<string>(), new Dictionary<string, int> { ["ship"] = 0, ["wheel"] = 0 });
        for (var waited = 0.0; waited < ARunAndARest; waited += Every)
        {
            // Where the hull swung through just before, before the wheel, a tap is one on the ship that the player saw there, as
            // is one where its seat button stood over it at rest just before it set off.
            game.Play(Every - HullSeen);
            var setsOff = RideJourneys.SwingsOnFor(ship.Get<Animator>()!) <= 0;
            var hull = RideJourneys.HullOver(game, HullSeen);
            var touch = Scenes.Roots.SelectMany(root => root.GetAllBelow<MainUITouch>()).First(found => found.Node.ActiveInTree);
            var moment = RideJourneys.SwingsOnFor(ship.Get<Animator>()!) > 0 ? "swinging" : "at rest";
            setsOff &= moment == "swinging";
            for (var y = Spacing / 2; y < Screen.Height; y += Spacing)
            {
                for (var x = Spacing / 2; x < Screen.Width; x += Spacing)
                {
                    var point = new Vector2(x, y);
                    if (Pointer.Raycast(point)?.Get<MainUITouch>() is null || ShownAt(camera.ScreenRay(point), camera.Far - camera.Near, ship, wheel) is not { } shown
                        || (shown == wheel && (setsOff || RideJourneys.MetTheHull(hull, camera.ScreenRay(point), camera.Far - camera.Near))))
                    {
                        continue;
                    }

                    aimed[shown.Name == ship.Name ? "ship" : "wheel"]++;
                    var tapped = touch.TappedAt(point);
                    if (tapped?.IsWithin(shown) != true)
                        wrong.Add($"{shown.Name} {moment}: {tapped?.Path ?? "nothing"} at {point:F0}");
                }
            }
        }

        game.Screenshot(shot);
        Assert.True(aimed["ship"] > 500 && aimed["wheel"] > 500, $"Only {aimed["ship"]} taps on the ship and {aimed["wheel"]} on the wheel were aimed");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {aimed["ship"] + aimed["wheel"]} taps on what is drawn of the two picked another: "
            + string.Join("; ", wrong.GroupBy(entry => entry[..entry.IndexOf(" at ", StringComparison.Ordinal)]).Select(group => $"{group.Count()} × {group.First()}")));
    }

    // A little longer than the hull may have stood where it is tapped before and still take it, and how often that is looked at.
    private const double HullSeen = 0.6, HullLooks = 0.05;

    [Fact]
    public Task A_tap_on_the_slide_seen_past_the_swinging_ship_from_beside_its_seats_picks_the_slide() => Journey.Run(ByTheShip, game =>
    {
        // He stands by the ship's seats and looks past it, over its hull as it swings and rests, to the slide beyond; where the
        // hull has not been for a moment, a tap on the slide takes the slide.
        var (ship, slide) = (RideJourneys.Ride("pirate_ship"), RideJourneys.Ride("slide"));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        rig.Yaw = rig.YawFor(game.Me.GetLocation() * 2 - slide.Position.WithY(game.Me.GetLocation().Y));
        game.Play(1);
        var camera = Global.cameraMgr.GetWorldCamera();
        var reach = camera.Far - camera.Near;
        var points = new List<Vector2>();
        for (var y = Spacing / 2; y < Screen.Height; y += Spacing)
        {
            for (var x = Spacing / 2; x < Screen.Width; x += Spacing)
            {
                var point = new Vector2(x, y);
                if (Pointer.Raycast(point)?.Get<MainUITouch>() is not null && Meets(slide, camera.ScreenRay(point), reach))
                    points.Add(point);
            }
        }

        var (wrong, aimed, swinging) = (new List<string>(), 0, 0);
        for (var waited = 0.0; waited < ARunAndARest; waited += Every)
        {
            game.Play(Every - HullSeen);
            var (animator, passed) = (ship.Get<Animator>()!, new HashSet<Vector2>());
            var setsOff = RideJourneys.SwingsOnFor(animator) <= 0;
            for (var looked = 0.0; looked < HullSeen; looked += HullLooks)
            {
                game.Play(HullLooks);
                passed.UnionWith(points.Where(point => Meets(ship, camera.ScreenRay(point), reach)));
            }

            var touch = Scenes.Roots.SelectMany(root => root.GetAllBelow<MainUITouch>()).First(found => found.Node.ActiveInTree);
            var moment = RideJourneys.SwingsOnFor(animator) > 0 ? "swinging" : "at rest";
            if (setsOff && moment == "swinging")
                continue; // where its seat button stood over the resting hull, a tap just after it sets off waits for the ship

            // Between two looks the hull's edge moves on by up to a point of the grid.
            bool ByTheHull(Vector2 point) => passed.Any(hull => MathF.Abs(hull.X - point.X) <= Spacing && MathF.Abs(hull.Y - point.Y) <= Spacing);
            foreach (var point in points.Where(point => !ByTheHull(point) && ShownAt(camera.ScreenRay(point), reach, slide) is not null))
            {
                (aimed, swinging) = (aimed + 1, swinging + (moment == "swinging" ? 1 : 0));
                var tapped = touch.TappedAt(point);
                if (tapped?.IsWithin(slide) != true)
                    wrong.Add($"{moment}: {tapped?.Path ?? "nothing"} at {point:F0}");
            }
        }

        game.Screenshot("slide-tapped-past-the-ship");
        Assert.True(aimed > 60 && swinging > 30, $"Only {aimed} taps on the slide were aimed, {swinging} as the ship swung");
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {aimed} taps on the slide picked another: "
            + string.Join("; ", wrong.GroupBy(entry => entry[..entry.IndexOf(" at ", StringComparison.Ordinal)]).Select(group => $"{group.Count()} × {group.First()}")));
    });

    /// <summary>Whether the ray meets anything drawn of the ride within a reach, whatever stands before it.</summary>
    private static bool Meets(SceneObject ride, Ray ray, float reach) =>
        ride.GetAllBelow<MeshRenderer>().Any(renderer => renderer.IsLive && renderer.CastRay(ray, reach, out _));

    /// <summary>
    /// The ride whose look is drawn nearest the lens on the ray, before anything else drawn within a reach; null where another
    /// thing shows, or where the ray passes through someone, whose drawn body moves with his bones and is not told by triangles.
    /// </summary>
    private static SceneObject? ShownAt(Ray ray, float reach, params SceneObject[] rides)
    {
        var nearest = reach;
        foreach (var root in Scenes.Roots)
        {
            if (Picking.CastRay(root, ray, out var drawn, nearest))
                nearest = drawn;
        }

        var people = Layers.Mask(LayerDefine.CHARACTER, LayerDefine.MAIN_PET, LayerDefine.NPC, LayerDefine.OTHER_CHARACTOR);
        if (nearest >= reach || Collisions.CastRay(ray, out _, nearest + Shows, people))
            return null;

        foreach (var ride in rides)
        {
            foreach (var renderer in ride.GetAllBelow<MeshRenderer>())
            {
                if (renderer.IsLive && renderer.CastRay(ray, nearest + Shows, out _))
                    return ride;
            }
        }

        return null;
    }
}
