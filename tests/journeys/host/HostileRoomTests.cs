/*
 * Asks the sandbox to build and move furniture at places that are off a plane, on an unknown area
 * or facing an invalid way, and expects the same error for all of them. The player must be signed
 * in and inside the room first. One list of bad places serves both requests, so building and
 * moving are held to the same limits.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Furniture asked for off the room's planes, or facing no way at all.</summary>
public class HostileRoomTests
{
    private const int Chair = 101, Painting = 601, CannotPlaceThere = 123103;
    private const byte Floor = 1, Wall = 2, Right = 1;

    [Fact]
    public Task Furniture_is_placed_only_whole_on_a_plane_of_the_room() => Journey.Direct(Start.Fresh, stage =>
    {
        var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
        using var ann = new RawClient(stage.Sandbox);
        var me = HouseAnswerTests.SignIn(ann, uid);
        HouseAnswerTests.EnterRoom(ann, me);

        (int Type, byte Area, short X, short Y, byte Dir)[] outside =
        [
            (Chair, Floor, 30, 30, Right), (Chair, Floor, -1, 3, Right), (Chair, Floor, 27, 3, Right), (Chair, Floor, 3, 23, Right),
            (Chair, Floor, short.MaxValue, short.MinValue, Right), (Chair, 0, 3, 3, Right), (Chair, 9, 3, 3, Right),
            (Chair, Floor, 3, 3, 0), (Chair, Floor, 3, 3, 5), (Chair, Floor, 3, 3, byte.MaxValue),
            (Painting, Wall, 3, 0, Right), (Painting, Wall, 3, 9, Right), (Painting, Wall, 25, 3, Right),
        ];
        foreach (var (type, area, x, y, dir) in outside)
        {
            var error = ann.Ask<building_room_error_s2c>(new building_room_construct_c2s(me, (ushort)type, area, x, y, dir));
            Assert.True(error.errno == CannotPlaceThere, $"A piece at {area}/{x},{y} facing {dir} was placed");
        }

        // Both pieces sit at the edge of what fits: the chair at x 26, where 27 was refused, and
        // the painting at 24,8, where x 25 and y 9 were refused.
        var chair = ann.Ask<building_room_add_s2c>(new building_room_construct_c2s(me, Chair, Floor, 26, 0, Right)).data.building_id;
        ann.Ask<building_room_add_s2c>(new building_room_construct_c2s(me, Painting, Wall, 24, 8, Right));
        // Only the ten chair places apply, since the piece being moved is a chair.
        foreach (var (_, area, x, y, dir) in outside.Where(place => place.Type == Chair))
            Assert.Equal(CannotPlaceThere, ann.Ask<building_room_error_s2c>(new building_room_move_c2s(me, chair, area, x, y, dir)).errno);
        return Task.CompletedTask;
    });
}
