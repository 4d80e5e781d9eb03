/*
 * Registers the manager's handlers with the network on construction, then wraps each outgoing
 * request in a method that builds a new message and passes it to SendMsg.
 */
namespace World;

/// <summary>The messages of the role's start, map entry and transports.</summary>
public class WorldPacket
{
    public WorldPacket(WorldManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_init_module_c2s() => Net.SendMsg(new init_module_c2s());

    public void send_map_complete_c2s() => Net.SendMsg(new map_complete_c2s(), isLock: false);

    /// <summary>
    /// The cast to a byte means that type has to lie between 0 and 255.
    /// </summary>
    public void send_client_view_ad_c2s(int type) => Net.SendMsg(new client_view_ad_c2s((byte)type), isLock: false);

    public void send_touch_teleport_point_c2s(int teleport) => Net.SendMsg(new touch_teleport_point_c2s(teleport));

    public void send_transport_to_role_c2s(long roleid) => Net.SendMsg(new transport_to_role_c2s(roleid));

    /// <summary>
    /// Here index has to fit 16 bits, from 0 to 65,535, while id goes out unconverted.
    /// </summary>
    public void send_transport_to_nav_c2s(int id, int index) => Net.SendMsg(new transport_to_nav_c2s(id, (ushort)index));

    // Hooks for scripts; the game itself sends none of these.
    public void send_fetch_http_msg_c2s() { }

    public void send_client_login_home_c2s() { }

    public void send_send_info_to_tcp_c2s() { }
}
