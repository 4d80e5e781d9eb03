using System.Numerics;
using Module;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class RoomViewJourneys
{
    [Fact]
    public Task However_the_view_turns_in_a_room_its_warm_surroundings_and_no_sky_show_beside_its_walls() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var start = rig.Yaw;
            var edgesByTurn = new Dictionary<float, (double Sky, double Dusky)>();
            for (var turn = 0f; turn < 360; turn += 45)
            {
                rig.Yaw = start + turn;
                game.Play(0.6);
                var picture = game.Screenshot($"room-view-{turn}");
                edgesByTurn[turn] = (Share(picture, IsSky), Share(picture, IsDusky));
            }

            Assert.All(edgesByTurn, pair =>
            {
                Assert.True(pair.Value.Sky < 0.1, $"Sky shows at the edges of the picture turned by {pair.Key} degrees: {pair.Value.Sky:P0}.");
                Assert.True(pair.Value.Dusky < 0.1, $"The edges of the picture turned by {pair.Key} degrees are dusky: {pair.Value.Dusky:P0}.");
            });
        });

    [Fact]
    public Task A_sideways_drag_in_a_room_turns_the_camera_round_inside_it_and_never_into_a_wall_or_a_piece() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var pieces = Scenes.Roots.SelectMany(root => root.GetAllBelow<Renderer>())
            .Where(renderer => IsOfAPiece(renderer.Node))
            .Select(renderer => (renderer.Node.Name, Box: renderer.Bounds)).ToList();
        Assert.NotEmpty(pieces);
        // By the room's side wall, and before the bookshelf, each with the turn at which the camera had climbed out or into it.
        foreach (var (spot, picture, seen) in new[] { (new Vector3(1, 0, -1.2f), "room-drag", 6), (new Vector3(1.6f, 0, 1.3f), "room-drag-shelf", 4) })
        {
            game.WalkTo(spot);
            for (var turn = 1; turn <= 8; turn++)
            {
                game.TurnView(45);
                game.Play(0.6);
                if (turn == seen)
                    game.Screenshot(picture);
                var lens = camera.Position;
                var at = $"turned {turn * 45} degrees from {spot}, the camera at {lens} looking along {camera.Forward}";
                // The open side lets it stand out in front; elsewhere it keeps within the walls and under the ceiling.
                Assert.True(MathF.Abs(lens.X) < 3.45f && lens.Y < 2.95f && lens.Z < 2.95f, $"The camera left the room, {at}.");
                Assert.True(Vector3.Distance(lens, game.Me.GetLocation() + Vector3.UnitY) > 1.2f, $"The camera is in the player's face, {at}.");
                var around = pieces.Where(piece => piece.Box.Grown(0.1f).Contains(lens)).Select(piece => piece.Name);
                Assert.False(around.Any(), $"The camera is inside {string.Join(", ", around)}, {at}.");
            }
        }
    });

    [Fact]
    public Task Against_a_wall_of_a_room_the_camera_stays_in_front_of_it_and_never_looks_steeply_down_on_the_head() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var camera = Global.cameraMgr.GetWorldCamera().Node;
            var problems = new List<string>();
            // Walked up to the side wall, and into the corner by the floor lamp; the walls' inner faces stand at x 3.5 and z 3.
            foreach (var (spot, way) in new[] { (new Vector3(2.5f, 0, 0), Vector3.UnitX), (new Vector3(2.5f, 0, 2), Vector3.Normalize(new Vector3(1, 0, 1))) })
            {
                game.WalkTo(spot);
                var (last, still) = (game.Me.GetLocation(), 0);
                game.WalkUntil(new Vector2(way.X, way.Z), () =>
                {
                    (still, last) = (Vector3.Distance(last, game.Me.GetLocation()) < 0.005f ? still + 1 : 0, game.Me.GetLocation());
                    return still > 10;
                });
                Assert.True(game.Me.GetLocation().X > 3.1f, $"The player stopped at {game.Me.GetLocation()}, short of the wall.");
                for (var yaw = 0f; yaw < 360; yaw += 30)
                {
                    // Turned to the wall, it takes about a second to come round.
                    (rig.Elevation, rig.Yaw) = (0.5f, yaw);
                    game.Play(1.5);
                    if (spot.Z == 0 && yaw == 300)
                        game.Screenshot("camera-room-wall");
                    var lens = camera.Position;
                    var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
                    var at = $"at {game.Me.GetLocation()} looking at {yaw} degrees, the camera at {lens} looks {down:F0} degrees down";
                    // The picture's corners stand 0.41 m from the lens, and must not reach through the wall by more than a touch.
                    if (lens.X > 3.5f - 0.39f || lens.Z > 3 - 0.39f)
                        problems.Add("behind the wall " + at);
                    // Even turned to the wall behind the player, it comes round to look along the wall rather than down on the head.
                    else if (down > 55)
                        problems.Add("steeply down " + at);
                }
            }

            Assert.True(problems.Count == 0, "Against the wall the camera stands " + string.Join("; ", problems));
        });

    [Fact]
    public Task The_ceiling_of_a_room_is_as_warm_as_its_walls_where_the_view_looks_up_at_it() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var ceiling = Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()).First(renderer => renderer.Node.Name == "ceiling").Bounds;
        var camera = Global.cameraMgr.GetWorldCamera();
        var start = rig.Yaw;
        var seen = 0;
        for (var turn = 0f; turn < 360; turn += 45)
        {
            rig.Yaw = start + turn;
            game.Play(0.6);
            var picture = game.Screenshot($"room-ceiling-{turn}");
            // Points of the ceiling's underside, inside the walls, that the picture shows with nothing over them.
            var shown = from x in Enumerable.Range(1, 9)
                        from z in Enumerable.Range(1, 9)
                        let point = camera.WorldToScreen(new Vector3(
                            float.Lerp(ceiling.Min.X, ceiling.Max.X, x / 10f), ceiling.Min.Y - 0.01f, float.Lerp(ceiling.Min.Z, ceiling.Max.Z, z / 10f)))
                        where point.Z > 0 && point.X >= 0 && point.X < Screen.Width && point.Y >= 0 && point.Y < Screen.Height
                        let onScreen = new Vector2(point.X, point.Y)
                        where Pointer.Raycast(onScreen)?.Get<MainUITouch>() is not null
                        select (onScreen, Colour: picture[onScreen]);
            foreach (var (point, colour) in shown)
            {
                seen++;
                Assert.True(colour.R >= colour.B, $"The ceiling is a cold {colour} at {point}, turned by {turn} degrees.");
            }
        }
        Assert.True(seen > 0, "The ceiling was never in the picture.");
    });

    private static bool IsOfAPiece(SceneObject? node) =>
        node != null && (node.Name.EndsWith("ModelObject", StringComparison.Ordinal) || IsOfAPiece(node.Parent));

    private static bool IsSky(Color colour) => colour.B > colour.R + 0.15f && colour.B > colour.G;

    // A greyed mauve, as the shadows' lavender over the warm surroundings made them; the wood is redder, the walls lighter.
    private static bool IsDusky(Color colour) =>
        colour.R - colour.B < 0.1f && colour.R < 0.85f && colour.G < 0.8f && (colour.R + colour.G + colour.B) / 3 > 0.55f;

    /// <summary>The share of the picture's top row and side columns of a colour; the room's own blues are small.</summary>
    private static double Share(Snapshot picture, Func<Color, bool> isOfTheColour)
    {
        var edges = Enumerable.Range(0, Screen.Width).Select(x => (x, y: Screen.Height - 2))
            .Concat(Enumerable.Range(0, Screen.Height).SelectMany(y => new[] { (x: 1, y), (x: Screen.Width - 2, y) }))
            .ToList();
        return (double)edges.Count(point => isOfTheColour(picture[point.x, point.y])) / edges.Count;
    }
}
