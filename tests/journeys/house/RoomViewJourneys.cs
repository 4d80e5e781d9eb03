using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

public class RoomViewJourneys
{
    [Fact]
    public Task However_the_view_turns_in_a_room_no_sky_shows_beside_its_walls() => Journey.Run(Start.InTown, game =>
    {
        game.EnterOwnRoom();
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var start = rig.Yaw;
        var skyByTurn = new Dictionary<float, double>();
        for (var turn = 0f; turn < 360; turn += 45)
        {
            rig.Yaw = start + turn;
            game.Play(0.6);
            skyByTurn[turn] = SkyShare(turn is 0 or 90 ? game.Screenshot($"room-view-{turn}") : game.Look());
        }

        Assert.All(skyByTurn, pair => Assert.True(pair.Value < 0.1, $"Sky shows at the edges of the picture turned by {pair.Key} degrees: {pair.Value:P0}."));
    });

    /// <summary>The share of the picture's top row and side columns that is sky blue; the room's own blues are small.</summary>
    private static double SkyShare(Snapshot picture)
    {
        var edges = Enumerable.Range(0, Screen.Width).Select(x => (x, y: Screen.Height - 2))
            .Concat(Enumerable.Range(0, Screen.Height).SelectMany(y => new[] { (x: 1, y), (x: Screen.Width - 2, y) }))
            .ToList();
        return (double)edges.Count(point => picture[point.x, point.y] is var colour && colour.B > colour.R + 0.15f && colour.B > colour.G)
            / edges.Count;
    }
}
