/*
 * Turns each request of BuildingRoomManager into a message object and passes it to the network
 * manager. The send methods keep no state and return nothing; the server's answer comes back
 * through the recv_ methods that the constructor binds.
 */
namespace Module;

/// <summary>The room messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class BuildingRoomPacket
{
    private readonly BuildingRoomManager m_mgr;

    public BuildingRoomPacket(BuildingRoomManager mgr)
    {
        m_mgr = mgr;
        // The manager is still inside its own constructor here: its data exists, but its window
        // slot is not registered yet.
        Net.AddHandlers(mgr);
    }

    /// <summary>
    /// Looked up on each use rather than kept in a field.
    /// </summary>
    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_building_room_construct_c2s(long own_roleid, ushort type, byte own_area, short posx, short posy, byte dir) =>
        Net.SendMsg(new building_room_construct_c2s(own_roleid, type, own_area, posx, posy, dir));

    public void send_building_room_move_c2s(long own_roleid, long building_id, byte own_area, short posx, short posy, byte dir) =>
        Net.SendMsg(new building_room_move_c2s(own_roleid, building_id, own_area, posx, posy, dir));

    public void send_building_room_change_building_color_c2s(long own_roleid, long building_id, int color_value) =>
        Net.SendMsg(new building_room_change_building_color_c2s(own_roleid, building_id, color_value));

    public void send_building_room_change_special_c2s(long own_roleid, byte roomid, int change_type, int change_value) =>
        Net.SendMsg(new building_room_change_special_c2s(own_roleid, roomid, change_type, change_value));

    public void send_building_room_sell_c2s(long building_id) => Net.SendMsg(new building_room_sell_c2s(building_id));

    public void send_building_choose_bgsound_c2s(int bgsoundid) => Net.SendMsg(new building_choose_bgsound_c2s(bgsoundid));
}
