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
    /// from behind it, where it shows between the player's hair and his name over it.
    /// </summary>
    [Theory]
    [InlineData("gallery", 0f, 0f, 4.5f, 0.6f, 0.75f, 1.13f, true, OverTheShoulder)]
    [InlineData("jetty_pier", -3.5f, 0.1f, -1.2f, -0.45f, 0.5f, 3.05f, false, OverTheShoulder)]
    [InlineData("jetty", -1f, 1.2f, 9.8f, 0.45f, 0.5f, 3.05f, false, OverTheShoulder)]
    [InlineData("big_wheel", 0f, 0f, -5f, 1.05f, 3.2f, -1.12f, false, OverTheShoulder)]
    [InlineData("slide", -4.2f, 0f, 0f, -2.1f, 1.65f, 0.25f, false, 0f)]
    public Task A_tap_on_a_thing_from_a_few_steps_walks_up_to_it_and_does_what_its_button_does(string name, float x, float y, float z,
        float atX, float atY, float atZ, bool gun, float aside) => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        DayTimeManager.Instance!.SetCurTime(14 * 3600);
        if (gun)
        {
            game.Sandbox.Equip(game.Account, Gun);
            game.WaitFor(() => game.Me.GetHoldProtoId()?.p_protoId == Gun, "the gun in hand");
        }

        var thing = RideJourneys.Ride(name);
        var at = thing.ToWorldPoint(new Vector3(atX, atY, atZ));
        game.WalkTo(thing.ToWorldPoint(new Vector3(x, y, z)));
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        game.Me.SetPositionAndRotation(game.Me.GetLocation(), game.Me.CaclLookDirAngleY((at - game.Me.GetLocation()).WithY(0)));
        game.Play(0.2);
        rig.Yaw = rig.YawFor(game.Me.GetLocation() * 2 - at.WithY(game.Me.GetLocation().Y)) + aside;
        game.Play(1.5);
        game.Screenshot($"tap-a-few-steps-{name}");

        // What the tap's ray meets, for the message of one that reaches nothing.
        var camera = Global.cameraMgr.GetWorldCamera();
        var ray = new Ray(camera.Node.Position, at - camera.Node.Position);
        var met = Collisions.CastRayAll(ray, Vector3.Distance(camera.Node.Position, at) + 1, triggers: false).Select(hit => $"{hit.Node.Path} at {hit.Distance:0.0}");
        var seen = $"from {Vector3.Distance(game.Me.GetLocation(), at):0.0} m the ray meets {string.Join(", ", met)}";
        game.Click(game.PointOf(at));
        game.WaitFor(() => game.Me.GetIsInBuildingInteractive() || game.SeesText("A round costs"), $"the seat, or the round's price ({seen})");
    });
}
