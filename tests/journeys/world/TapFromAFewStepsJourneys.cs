using System.Numerics;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Module;
using World;

namespace Purrlieu.Journeys;

/// <summary>A tap on a ride or a spot from a few steps off, in the view a player has there, walks him up to it and does what its button does.</summary>
public class TapFromAFewStepsJourneys
{
    private const int Gun = 500201;

    // Degrees by which the view looks past the player's shoulder, as it follows one who walks up, so that the thing shows beside him.
    private const float OverTheShoulder = 22;

    /// <summary>
    /// Where the player stands, in the thing's own space, what point of it he taps and how far the view looks past him: the
    /// gallery's counter with the gun in hand; the pier's rods from along the pier; the pond's jetty from the bridge, between
    /// the bars of its railing; the big wheel's leg from by the hedge, behind which the view stands; the top of the slide's ladder
    /// from behind it, where it shows between the player's hair and his name over it; the slide's chute from off its side, which
    /// walks him round the tower to the foot of its ladder.
    /// </summary>
    [Theory]
    [InlineData("gallery", 0f, 0f, 4.5f, 0.6f, 0.75f, 1.13f, true, OverTheShoulder)]
    [InlineData("jetty_pier", -3.5f, 0.1f, -1.2f, -0.45f, 0.5f, 2.85f, false, OverTheShoulder)]
    [InlineData("jetty", -1f, 1.2f, 9.8f, 0.45f, 0.5f, 2.85f, false, OverTheShoulder)]
    [InlineData("big_wheel", 0f, 0f, -5f, 1.05f, 3.2f, -1.12f, false, OverTheShoulder)]
    [InlineData("slide", -4.2f, 0f, 0f, -2.1f, 1.65f, 0.25f, false, 0f)]
    [InlineData("slide_chute", 1.4f, 0f, 2.2f, 1.15f, 0.42f, 0f, false, OverTheShoulder)]
    public Task A_tap_on_a_thing_from_a_few_steps_walks_up_to_it_and_does_what_its_button_does(string name, float x, float y, float z,
        float atX, float atY, float atZ, bool gun, float aside) => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        if (gun)
        {
            game.Sandbox.Equip(game.Account, Gun);
            game.WaitFor(() => game.Me.GetHoldProtoId()?.p_protoId == Gun, "the gun in hand");
        }

        var thing = RideJourneys.Ride(name == "slide_chute" ? "slide" : name);
        var at = thing.ToWorldPoint(new Vector3(atX, atY, atZ));
        LookFrom(game, thing.ToWorldPoint(new Vector3(x, y, z)), at, aside, $"tap-a-few-steps-{name}");

        // What the tap's ray meets, for the message of one that reaches nothing.
        var camera = Global.cameraMgr.GetWorldCamera();
        var ray = new Ray(camera.Node.Position, at - camera.Node.Position);
        var met = Collisions.CastRayAll(ray, Vector3.Distance(camera.Node.Position, at) + 1, triggers: false).Select(hit => $"{hit.Node.Path} at {hit.Distance:0.0}");
        var seen = $"from {Vector3.Distance(game.Me.GetLocation(), at):0.0} m the ray meets {string.Join(", ", met)}";
        game.Click(game.PointOf(at));
        game.WaitFor(() => game.Me.GetIsInBuildingInteractive() || game.SeesText("A round costs"), $"the seat, or the round's price ({seen})");
    });

    /// <summary>
    /// Where the player stands, in the thing's own space, where another stands before it, and what point of the thing the player
    /// taps beside the other's body: the playground's bench, from before it; the rocking horse, from its side; a stool of the
    /// pier's jetty from along the pier, past one who stands on it some steps before the jetty, a little aside of the tap. The tap
    /// reaches the thing, as the other takes only the taps on him or right beside him.
    /// </summary>
    [Theory]
    [InlineData("bench_playground", -1.2f, 4f, -0.5f, 1.6f, 0.2f, 0.45f, 0.1f)]
    [InlineData("rocking_horse", 3.6f, 0.2f, 1.7f, -0.7f, 0f, 1.2f, 0.9f)]
    [InlineData("jetty_pier", -5.5f, -1.7f, -4f, 0.05f, -0.45f, 0.6f, 2.85f)]
    [InlineData("jetty_pier", -5.5f, -1.7f, -3.5f, 0.15f, 0.45f, 0.6f, 2.85f)]
    public Task A_tap_on_a_thing_beside_someone_who_stands_before_it_reaches_the_thing(string name, float x, float z, float otherX, float otherZ,
        float atX, float atY, float atZ) => Journey.Direct(Start.InTown.AtLowQuality(), stage => Task.WhenAll(
            stage.Play("ann", game =>
            {
                DayTimeManager.Instance!.SetCurTime(14 * 3600);
                var thing = RideJourneys.Ride(name);
                var (other, at) = (thing.ToWorldPoint(new Vector3(otherX, 0, otherZ)), thing.ToWorldPoint(new Vector3(atX, atY, atZ)));
                var bob = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault(), "the other player");
                game.WaitForSignal("bob-there");
                game.WaitFor(() => Vector3.Distance(bob.GetLocation().WithY(0), other.WithY(0)) < 0.3f && !bob.GetIsInMovingState(), "the other to stand before the thing");
                LookFrom(game, thing.ToWorldPoint(new Vector3(x, 0, z)), at, OverTheShoulder, $"tap-beside-another-{name}-{atX}");
                game.Click(game.PointOf(at));
                game.WaitFor(() => game.Me.GetIsInBuildingInteractive() || game.SeesLabel("Play"), "the seat, or the menu of things to do with the other");
                game.Play(1);
                game.Screenshot($"tap-beside-another-{name}-{atX}-tapped");
                Assert.True(game.Me.GetIsInBuildingInteractive(), $"A tap on the {name} beside the other opened the menu of things to do with him");
                game.Signal("ann-done");
            }),
            stage.Play("bob", game =>
            {
                var thing = RideJourneys.Ride(name);
                var other = thing.ToWorldPoint(new Vector3(otherX, 0, otherZ));
                game.WalkTo(other);
                game.Me.SetPositionAndRotation(game.Me.GetLocation(), game.Me.CaclLookDirAngleY((thing.Position - other).WithY(0)) + 180);
                game.Play(0.5);
                game.Signal("bob-there");
                game.WaitForSignal("ann-done");
            })));

    /// <summary>
    /// Beyond the swing from the view, with its frame right before the lens and faded there, a tap on the rocking horse far off,
    /// past the frame, walks the player to the horse and onto it, rather than seat him on the swing.
    /// </summary>
    [Fact]
    public Task A_tap_through_a_ride_faded_before_the_lens_reaches_the_ride_that_shows_beyond_it() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        var (swing, horse) = (RideJourneys.Ride("swing"), RideJourneys.Ride("rocking_horse"));
        var at = horse.ToWorldPoint(new Vector3(0f, 0.8f, 0f));
        var way = Vector3.Normalize((horse.Position - swing.Position).WithY(0));
        LookFrom(game, swing.Position + way * BeyondTheSwing, at, SwingAside, "tap-through-faded-swing");

        var camera = Global.cameraMgr.GetWorldCamera();
        var ray = new Ray(camera.Node.Position, at - camera.Node.Position);
        var faded = swing.GetAllBelow<MeshRenderer>().Where(part => part.IsFadedFor(camera) && part.CastRay(ray, 30, out _))
            .Select(part => part.Node.Name).ToList();
        Assert.True(faded.Count > 0, "No faded part of the swing stood in the way of the tap");
        game.Click(game.PointOf(at));
        game.WaitFor(() => game.Me.GetIsInBuildingInteractive(), "a seat");
        game.Play(1);
        game.Screenshot("tap-through-faded-swing-seated");
        Assert.True(WorldBuildingInterManager.Instance.GetBuildingOf(horse)!.GetIsSelfInInteractive(),
            $"A tap on the horse through the swing's faded {string.Join(", ", faded)} took the swing");
    });

    /// <summary>
    /// From along the pier towards the lighthouse, with the jetty off its side some steps ahead, a tap a little beside a slender
    /// part of a free seat's things, the rod that leans out over the water or the holder it stands in, takes the fishing seat:
    /// which rod, how far up it from its butt and how far beside its line on the screen.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 5f)]
    [InlineData(1, 0.7f, -6f)]
    [InlineData(0, 0.9f, -5f)]
    public Task A_tap_just_beside_a_fishing_rod_or_its_holder_on_the_pier_takes_the_fishing_seat(int rod, float along, float aside) =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            DayTimeManager.Instance!.SetCurTime(14 * 3600);
            var jetty = RideJourneys.Ride("jetty_pier");
            LookFrom(game, jetty.ToWorldPoint(AlongThePier), jetty.ToWorldPoint(TowardsTheLighthouse), 0, $"tap-beside-rod-{rod}-{along}");
            var butt = new Vector3(rod == 0 ? -0.25f : 0.65f, 0.3f, 3.2f);
            var (from, to) = (game.PointOf(jetty.ToWorldPoint(butt)), game.PointOf(jetty.ToWorldPoint(butt + RodTip)));
            var across = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
            game.Click(Vector2.Lerp(from, to, along) + across * aside);
            game.Play(0.5);
            game.Screenshot($"tap-beside-rod-{rod}-{along}-tapped");
            game.WaitFor(() => game.Me.GetIsInBuildingInteractive(), "the fishing seat");
            game.Play(1);
            game.Screenshot($"tap-beside-rod-{rod}-{along}-seated");
        });

    // Where the player stands on the pier, and where he looks, in the jetty's space; and where a rod's tip leans from its butt.
    private static readonly Vector3 AlongThePier = new(-5.5f, 0, -1.7f), TowardsTheLighthouse = new(9, 0.5f, -0.9f), RodTip = new(0.25f, 1.55f, 1.3f);

    // How far beyond the swing, on the way to the horse, the player stands, and how far past his shoulder the view looks, so that
    // the swing's frame stands right before the lens and fades.
    private const float BeyondTheSwing = 1.5f, SwingAside = 5;

    /// <summary>Walks up to a place and looks from there at a point, with the view that far past his shoulder, and takes a picture.</summary>
    private static void LookFrom(Game game, Vector3 place, Vector3 at, float aside, string shot)
    {
        game.WalkTo(place);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.Me.SetPositionAndRotation(game.Me.GetLocation(), game.Me.CaclLookDirAngleY((at - game.Me.GetLocation()).WithY(0)));
        game.Play(0.2);
        rig.Yaw = rig.YawFor(game.Me.GetLocation() * 2 - at.WithY(game.Me.GetLocation().Y)) + aside;
        game.Play(1.5);
        game.Screenshot(shot);
    }
}
