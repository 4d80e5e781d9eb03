using System.Numerics;
using Purrlieu.Engine.Rendering;
using Module;
using World;

namespace Purrlieu.Journeys;

public class RiddenRideSightJourneys
{
    // Game seconds that the rider rides, looked at from each side, and the turns of the view about him, in degrees.
    private const double RideSeconds = 2;
    private static readonly float[] Turns = [0, 60, 120, 180, 240, 300];

    [Theory]
    [InlineData("swing")]
    [InlineData("rocking_horse")]
    [InlineData("see_saw")]
    [InlineData("pirate_ship")]
    public Task The_ride_that_the_player_rides_stays_drawn_whole_from_every_side(string ride) => Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
    {
        // As a rider turns the view about himself, the ride under him and its frame stay drawn, as he sits in them, where they
        // faded almost away round him and he seemed to sit in the air with a faded pole through his face.
        if (ride == "pirate_ship")
            game.WalkTo(new Vector3(41.8f, 0, 0.5f));
        RideJourneys.TakeSeat(game, ride, $"ridden-{ride}-button");
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        // The ship's mast stands between its thwarts, before the one who rides at the stern: it alone may fade.
        var parts = RideJourneys.Ride(ride).GetAllBelow<MeshRenderer>().Where(part => part.Mesh != null && part.Node.Name != WorldBuildingPirateShip.MastName).ToList();
        var faded = new Dictionary<string, float>();
        var heading = rig.Yaw;
        foreach (var turn in Turns)
        {
            rig.Yaw = heading + turn;
            var frames = 0;
            bool Ridden()
            {
                foreach (var part in parts.Where(part => view.ShareShown(part) < 0.99f))
                    faded[$"{part.Node.Name} turned {turn}"] = MathF.Min(faded.GetValueOrDefault($"{part.Node.Name} turned {turn}", 1f), view.ShareShown(part));
                if (frames == 60)
                    game.Screenshot($"ridden-{ride}-{turn:0}");
                return ++frames > RideSeconds * 60 || !game.Me.GetIsInBuildingInteractive();
            }

            // The swing and the see-saw go by the stick, held forward and back; the horse rocks and the ship swings by themselves.
            if (ride is "swing" or "see_saw")
                game.SteerUntil(() => frames / 40 % 2 == 0 ? Vector2.UnitY : -Vector2.UnitY, Ridden);
            else
                game.WaitFor(Ridden, "the ride to go on");
        }

        Assert.True(game.Me.GetIsInBuildingInteractive(), "The player was put off the ride.");
        Assert.True(faded.Count == 0, $"Of the {ride} he rode, these faded: " + string.Join("; ", faded.Select(pair => $"{pair.Key} to {pair.Value:F2}")));
    });
    [Fact]
    public Task What_of_the_swing_had_faded_as_the_player_walked_up_comes_back_whole_once_he_sits_on_it() =>
        Journey.Run(RideJourneys.InThePlayground.AtLowQuality(), game =>
    {
        // Stood before his seat with the camera off behind the frame's far end, the frame stands between and fades; seated, he
        // sees the swing whole, where what had faded as he sat down stayed so the whole ride, its beam and ropes gone over him.
        var swing = RideJourneys.Ride("swing");
        game.WalkTo(swing.FindDescendant("standon_0")!.Position);
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        var parts = swing.GetAllBelow<MeshRenderer>().Where(part => part.Mesh != null).ToList();
        (rig.Yaw, rig.Elevation) = (300, 0.3f);
        rig.CancelRecentring();
        game.Play(0.6);
        Assert.True(parts.Any(part => view.ShareShown(part) < 0.99f), "The swing's frame never came between the camera and the player");

        RideJourneys.TakeSeat(game, "swing", "swing-faded-on-sitting-button");
        game.Play(RideSeconds);
        game.Screenshot("swing-faded-on-sitting");
        var faded = parts.Where(part => view.ShareShown(part) < 0.99f).Select(part => $"{part.Node.Name} to {view.ShareShown(part):F2}").ToList();
        Assert.True(faded.Count == 0, "Of the swing he rides, these stay faded: " + string.Join("; ", faded));
    });
}
