using System.Numerics;
using Module;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

public class RoomViewJourneys
{
    [Fact]
    public Task However_the_view_turns_in_a_room_or_the_player_stands_in_it_the_picture_shows_the_room_to_its_edges_and_nothing_beyond() =>
        Journey.Run(Start.InTown.AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
            var camera = Global.cameraMgr.GetWorldCamera();
            var problems = new List<string>();
            // In the middle, by each side wall near the open side, and by the back wall.
            foreach (var spot in new[] { new Vector3(0, 0, 0), new Vector3(2.6f, 0, -1.8f), new Vector3(-2.6f, 0, -1.8f), new Vector3(0.5f, 0, 2.2f) })
            {
                game.Me.SetInitPosition(spot, 0, true);
                for (var turn = 0f; turn < 360; turn += 45)
                {
                    rig.Yaw = turn;
                    game.Play(0.6);
                    if (spot.X > 0 && turn == 90)
                        game.Screenshot("camera-room-side");
                    var beyond = PointsAroundTheEdges().Count(point => !ShowsTheRoom(camera, point));
                    if (beyond > 0)
                        problems.Add($"by {spot} turned to {turn} degrees, {beyond} points of the picture's edges show what lies beyond, the camera at {camera.Node.Position}");
                }
            }

            Assert.True(problems.Count == 0, "In the room " + string.Join("; ", problems));
        });

    [Theory]
    [InlineData(22, true)]
    [InlineData(14, false)]
    public Task The_rooms_window_shows_a_night_sky_by_night_and_a_day_sky_by_day(int hour, bool isNight) =>
        Journey.Run(Start.InTown.AtHour(hour).AtLowQuality(), game =>
        {
            game.EnterOwnRoom();
            game.PushStick(0, 2);
            game.Play(1);
            // A pane of the window, off its cross bars.
            var pane = Scenes.Roots.Select(root => root.FindDescendant("trim")).First(found => found != null)!.ToWorldPoint(new Vector3(-1.6f, 2, 2.92f));
            var sky = game.Screenshot($"room-window-{hour}")[game.PointOf(pane)];
            var brightness = 0.3f * sky.R + 0.59f * sky.G + 0.11f * sky.B;
            Assert.True(brightness < 0.4f == isNight, $"At {hour}:00 the window's sky is {sky}, {brightness:0.00} bright.");
        });

    [Fact]
    public Task A_sideways_drag_in_a_room_turns_the_camera_as_far_as_it_looks_in_and_never_into_a_wall_or_a_piece() => Journey.Run(Start.InTown.AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var pieces = Scenes.Roots.SelectMany(root => root.GetAllBelow<Renderer>())
            .Where(renderer => IsOfAPiece(renderer.Node))
            .Select(renderer => (renderer.Node.Name, Box: renderer.Bounds)).ToList();
        Assert.NotEmpty(pieces);
        // By the room's side wall, and before the bookshelf, each with the turn at which the camera had climbed out or into it.
        foreach (var (spot, picture, seen) in new[] { (new Vector3(1, 0, -1.2f), "room-drag", 2), (new Vector3(1.6f, 0, 1.3f), "room-drag-shelf", 4) })
        {
            game.WalkTo(spot);
            rig.Yaw = 0;
            game.Play(0.6);
            // Out to one edge of the view into the room, 20 degrees right of straight in, over to near the other, straight in, and
            // farther on, where the drag turns it no more.
            foreach (var (turn, degrees) in new[] { (1, 18f), (2, -17f), (3, -10f), (4, 18f) })
            {
                if (turn == 3)
                    game.Drag(new Vector2(Screen.Width * 0.7f, Screen.Height * 0.6f), new Vector2(Screen.Width * 0.3f, Screen.Height * 0.6f));
                else
                    game.TurnView(degrees);
                game.Play(0.6);
                if (turn == seen)
                    game.Screenshot(picture);
                var lens = camera.Position;
                var at = $"after turn {turn} from {spot}, looking at {rig.Yaw:F0} degrees, the camera at {lens} looking along {camera.Forward}";
                Assert.True(Maths.AngleBetween(0, rig.Yaw) is > -0.5f and < 20.5f, $"The camera looks out of the room, {at}.");
                // It keeps within the walls, under the ceiling and on the porch before the open side.
                Assert.True(MathF.Abs(lens.X) < 3.45f && lens.Y < 2.95f && lens.Z < 2.95f && lens.Z > -7.45f, $"The camera left the room, {at}.");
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
            // Walked up to the side wall between the cat bed and the record player, and into the corner by the floor lamp; the
            // walls' inner faces stand at x 3.5 and z 3.
            foreach (var (spot, way) in new[] { (new Vector3(2.5f, 0, -1.1f), Vector3.UnitX), (new Vector3(2.5f, 0, 2), Vector3.Normalize(new Vector3(1, 0, 1))) })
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
                    if (spot.Z < 0 && yaw == 300)
                        game.Screenshot("camera-room-wall");
                    var lens = camera.Position;
                    var down = MathF.Asin(-camera.Forward.Y) * Maths.ToDegrees;
                    var at = $"at {game.Me.GetLocation()} looking at {yaw} degrees, then {rig.Yaw:F0}, the camera at {lens} looks {down:F0} degrees down";
                    // The picture's corners stand 0.41 m from the lens, and must not reach through the wall by more than a touch.
                    if (lens.X > 3.5f - 0.39f || lens.Z > 3 - 0.39f)
                        problems.Add("behind the wall " + at);
                    // Even turned to the wall behind the player, it comes round to look along the wall rather than down on the head
                    // from close by.
                    else if (down > 40 || Vector3.Distance(lens, game.Me.GetLocation() + Vector3.UnitY) < 2)
                        problems.Add("close and steeply down " + at);
                }
            }

            Assert.True(problems.Count == 0, "Against the wall the camera stands " + string.Join("; ", problems));
        });

    // By day and by night, when the home is lit by its lamps, the standing lamp among them.
    [Theory]
    [InlineData(12)]
    [InlineData(22)]
    public Task The_ceiling_of_a_room_is_as_warm_as_its_walls_where_the_view_looks_up_at_it(int hour) => Journey.Run(Start.InTown.AtHour(hour).AtLowQuality(), game =>
    {
        game.EnterOwnRoom();
        var lamp = game.WaitFor(() => Scenes.Roots.SelectMany(root => root.GetAllBelow<SceneStateInteractive>())
            .FirstOrDefault(found => found.openAtNight && found.P_FurbitypeInit), "the standing lamp");
        Assert.True(lamp.stateGo!.ActiveInTree == hour >= 18, $"At {hour}:00 the standing lamp is {(lamp.stateGo.ActiveInTree ? "lit" : "out")}.");
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var ceiling = Scenes.Roots.SelectMany(root => root.GetAllBelow<MeshRenderer>()).First(renderer => renderer.Node.Name == "ceiling").Bounds;
        var camera = Global.cameraMgr.GetWorldCamera();
        var start = rig.Yaw;
        var seen = 0;
        for (var turn = 0f; turn < 360; turn += 45)
        {
            rig.Yaw = start + turn;
            game.Play(0.6);
            var picture = game.Screenshot($"room-ceiling-{hour}-{turn}");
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
                Assert.True(colour.R >= colour.B, $"At {hour}:00 the ceiling is a cold {colour} at {point}, turned by {turn} degrees.");
            }
        }
        Assert.True(seen > 0, "The ceiling was never in the picture.");
    });

    /// <summary>Points along the top, the bottom and both sides of the picture, a little inside it, as shares of its width and height.</summary>
    private static IEnumerable<Vector2> PointsAroundTheEdges()
    {
        const int Steps = 24;
        const float Inside = 0.005f;
        for (var step = 0; step <= Steps; step++)
        {
            var along = float.Lerp(Inside, 1 - Inside, (float)step / Steps);
            yield return new(along, Inside);
            yield return new(along, 1 - Inside);
            yield return new(Inside, along);
            yield return new(1 - Inside, along);
        }
    }

    /// <summary>Whether the picture at a point shows the room, its porch or what stands in them, rather than what lies beyond.</summary>
    private static bool ShowsTheRoom(Camera camera, Vector2 point)
    {
        var room = Bounds.FromCorners(new Vector3(-3.8f, -0.2f, -7.8f), new Vector3(3.8f, 3.3f, 3.3f));
        // The ceiling and the porch are met by the camera alone; the porch's open end is not drawn.
        return Collisions.CastRay(camera.ViewportRay(point), out var hit, 30, Layers.All | Layers.CameraOnly, triggers: false)
            && room.Contains(hit.Point) && hit.Collider.Node.Name != "porchEnd";
    }

    private static bool IsOfAPiece(SceneObject? node) =>
        node != null && (node.Name.EndsWith("ModelObject", StringComparison.Ordinal) || IsOfAPiece(node.Parent));
}
