namespace World;

/// <summary>The messages that add, change, remove and move world objects.</summary>
public class WorldObjectPacket
{
    public WorldObjectPacket(WorldObjectManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_role_move_c2s(long servertime, role_syn_statu syn_statu) =>
        Net.SendMsg(new role_move_c2s(servertime, syn_statu));

    public void send_role_move_stop_c2s(long servertime, role_syn_statu syn_statu) =>
        Net.SendMsg(new role_move_stop_c2s(servertime, syn_statu));

    public void send_role_move_heartbeat_c2s(long servertime, role_syn_statu syn_statu) =>
        Net.SendMsg(new role_move_heartbeat_c2s(servertime, syn_statu));

    public void send_carrier_move_c2s(long carrier_id, long servertime, carrier_syn_statu syn_statu) =>
        Net.SendMsg(new carrier_move_c2s(carrier_id, servertime, syn_statu));
}
