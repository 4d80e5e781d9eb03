using System.Numerics;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>Low rides of the playground that stand between the camera and the player fade, rather than bring the lens to his head.</summary>
public class PlaygroundCameraJourneys
{
    [Fact]
    public Task With_the_rocking_horse_between_the_camera_and_the_player_the_camera_stays_back_and_the_horse_fades() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var view = camera.Get<ClearView>()!;
        var horse = RideJourneys.Ride("rocking_horse");
        var parts = horse.GetAllBelow<MeshRenderer>().ToList();
        var problems = new List<string>();
        // A step off the horse's side, the camera behind him with the horse between, and a little to either side of that, where
        // it is beside the way.
        var spot = horse.Position + new Vector3(0, 0, 1.6f);
        game.WalkTo(spot);
        // Right where the walk ends, which may stop short of the spot by a little to one side of the horse.
        game.Me.SetPositionAndRotation(spot, 0);
        foreach (var yaw in new[] { 0f, -15f, 15f })
        {
            (rig.Elevation, rig.Yaw) = (0.5f, yaw);
            rig.CancelRecentring();
            game.Play(1.2);
            if (yaw == 0)
                game.Screenshot("camera-rocking-horse-between");
            var (lens, focus) = (camera.Position, rig.Follow!.Position);
            if (Vector3.Distance(lens, focus) < 3)
                problems.Add($"looking at {yaw} degrees the camera at {lens} comes within {Vector3.Distance(lens, focus):F1} m of the player");
            if (yaw == 0 && parts.All(part => view.ShareShown(part) >= 1))
                problems.Add($"looking at {yaw} degrees the horse between never fades");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems));
    });

    [Fact]
    public Task On_the_see_saw_the_rocking_horse_before_the_lens_fades_rather_than_hide_the_riders_seat() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.WalkTo(new(20, 0, 0));
        var ride = RideJourneys.Ride("see_saw");
        game.WalkTo(ride.FindDescendant("standon_0")!.Position);
        game.Click(game.WaitFor(() => RideJourneys.SeatButtonsOf("see_saw").FirstOrDefault(), "the seat's button").Node.Find("node/bgsp")!);
        game.WaitFor(game.Me.GetIsInBuildingInteractive, "the player to be seated");
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var view = Global.cameraMgr.GetWorldCamera().Node.Get<ClearView>()!;
        var horse = RideJourneys.Ride("rocking_horse").GetAllBelow<MeshRenderer>().ToList();
        // Seated at the horse's end, looking from behind him along the plank, which brings the horse before the lens.
        rig.Yaw = 90;
        game.Play(1.2);
        game.Screenshot("camera-see-saw-past-the-horse");
        Assert.True(horse.Any(part => view.ShareShown(part) < 1), "The rocking horse before the lens hides the see-saw's seat and never fades");
        // Pale over the pale paving, what of it stands inside the picture keeps enough of itself that the rider still sees what he
        // sits by; what reaches past its edge, drawn huge beside him, may fade further, until it is left out.
        var camera = Global.cameraMgr.GetWorldCamera();
        var inside = horse.Where(part => view.ShareShown(part) < 1 && CameraSightJourneys.Corners(part.Bounds).Select(camera.WorldToViewport)
            .All(point => point.Z > 0 && point.X is >= 0 and <= 1 && point.Y is >= 0 and <= 1)).ToList();
        var kept = inside.Count > 0 ? inside.Min(view.ShareShown) : 1;
        Assert.True(kept >= 0.4f, $"The faded rocking horse, inside the picture, keeps {kept:P0} of its colour, too little to be made out");
    });
}
