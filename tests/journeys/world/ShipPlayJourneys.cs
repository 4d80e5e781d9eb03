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
}
