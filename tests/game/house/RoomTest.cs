/*
 * Sets up the map, furniture type and furniture rows that the room tests share, with helpers that
 * build server records for them. Expected cells, prices and colours in those tests follow from
 * these rows.
 */
using kq_net;
using Proto;

namespace Purrlieu.Game.Tests.House;

/// <summary>A room map and furniture kinds: a bench two cells wide, a lamp, and a painting for the wall.</summary>
public abstract class RoomTest : HouseTest
{
    protected const int RoomMap = 10030, Town = 10010, Bench = 11, Lamp = 12, Painting = 13, Oak = 4;

    protected RoomTest()
    {
        // Sizes are cells along x, y and z. own_maintype leads to the place_type a piece may stand
        // on: 1 for the bench and lamp, 2 for the painting.
        TestTables.Add(
            new map_protoItem { id = "10030", maptype = (int)SceneDefine.SceneMapType.PLAYER_ROOM },
            new map_protoItem { id = "10010", maptype = 5 },
            new building_main_type_protoItem { id = "1", place_type = [1] },
            new building_main_type_protoItem { id = "2", place_type = [2] },
            new building_protoItem { id = "11", own_maintype = 1, size = [2, 1, 1], price = 5, default_color = Cream, modelid = 701 },
            new building_protoItem { id = "12", own_maintype = 1, size = [1, 1, 3], price = 8, default_color = Mint },
            new building_protoItem { id = "13", own_maintype = 2, size = [0, 1, 1], price = 3 });
    }

    protected static building Piece(long id, int type, byte area = 1, short x = 1, short y = 1, byte dir = 1, int color = 0, int created = 0) =>
        new(id, (ushort)type, area, x, y, dir, color, created);

    /// <summary>
    /// The room comes with style 501 under key 1.
    /// </summary>
    protected static building_room_init_s2c Room(long owner, params building[] pieces) => new(owner, pieces, [new(1, [new(1, 501)])], 0, 2, 0, 2);

    /// <summary>
    /// Changes only the private scene id, so no scene is loaded. The field is found by name, and
    /// renaming it breaks this at run time.
    /// </summary>
    protected static void EnterMap(int mapId) =>
        typeof(SceneManager).GetField("m_sceneId", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(SceneManager.Instance, mapId);
}
