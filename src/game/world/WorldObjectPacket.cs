namespace World;

/// <summary>The messages that add, change, remove and move world objects.</summary>
public class WorldObjectPacket
{
    // Heartbeats go out up to fifty times a second in a mini game; a few are queued for the send thread at any time.
    private readonly MessagePool<role_move_heartbeat_c2s> m_heartbeats = new(capacity: 64);

    public WorldObjectPacket(WorldObjectManager mgr)
    {
        Net.AddHandlers(mgr);

        // The crowd's movement comes many times a second; its handlers copy what they need into the playback's own snapshots.
        Net.RecycleAfterHandling<role_move_s2c>();
        Net.RecycleAfterHandling<role_move_stop_s2c>();
        Net.RecycleAfterHandling<role_move_heartbeat_s2c>();
        Net.RecycleAfterHandling<carrier_move_s2c>();
    }

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_role_move_c2s(long servertime, role_syn_statu syn_statu) =>
        Net.SendMsg(new role_move_c2s(servertime, syn_statu));

    public void send_role_move_stop_c2s(long servertime, role_syn_statu syn_statu) =>
        Net.SendMsg(new role_move_stop_c2s(servertime, syn_statu));

    /// <summary>A message for the next heartbeat, to fill in and send; the send thread hands it back once it is encoded.</summary>
    public role_move_heartbeat_c2s TakeHeartbeat() => m_heartbeats.Take();

    public void send_role_move_heartbeat_c2s(role_move_heartbeat_c2s msg) => Net.SendMsg(msg);

    public void send_carrier_move_c2s(long carrier_id, long servertime, carrier_syn_statu syn_statu) =>
        Net.SendMsg(new carrier_move_c2s(carrier_id, servertime, syn_statu));
}
