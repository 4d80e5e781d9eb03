/*
 * Carries movement both ways between the network and the world. Incoming frames go to m_synMgr,
 * which OnSynUpdate drives once in each world tick; outgoing states are stamped with the server's
 * time, turned into whole thousandths and passed to m_packet. Encode fills the role messages,
 * while a carrier's state is built in its own send method. Entering or leaving a mini game also
 * switches whether the application runs in the background.
 */
using static World.WorldObjectStatuSynManager;

namespace World;

// Sending this client's movement, and handing that of others to the playback.
public partial class WorldObjectManager
{
    /// <summary>
    /// Read once, when the manager is constructed, so that ChangeApplicationBackGround can bring
    /// this setting back after a mini game.
    /// </summary>
    private readonly bool m_origionRunInBackGround = App.RunsInBackground;

    private static long ServerTime => ServerDataTimeManager.Instance.P_ServerTime;

    /// <summary>
    /// The message is recycled after handling, so nothing may hold on to it once this returns.
    /// </summary>
    public void recv_role_move_s2c(role_move_s2c msg) => m_synMgr.OnReceiveFrame(msg.server_time, msg.time_statu);

    public void recv_role_move_stop_s2c(role_move_stop_s2c msg) => m_synMgr.OnReceiveFrame(msg.server_time, msg.time_statu);

    public void recv_role_move_heartbeat_s2c(role_move_heartbeat_s2c msg) => m_synMgr.OnReceiveFrame(msg.server_time, msg.time_statu);

    public void recv_carrier_move_s2c(carrier_move_s2c msg) => m_synMgr.OnReceiveCarrierFrame(msg.server_time, msg.time_statu);

    public void send_role_move_c2s(int actiontype, float speed, Vector3 cur_pos, float currotation) =>
        m_packet.send_role_move_c2s(ServerTime, Encode(new(), actiontype, speed, cur_pos, currotation));

    public void send_role_move_stop_c2s(int actiontype, Vector3 cur_pos, float currotation) =>
        m_packet.send_role_move_stop_c2s(ServerTime, Encode(new(), actiontype, 0f, cur_pos, currotation));

    public void send_role_move_heartbeat_c2s(int actiontype, float speed, Vector3 cur_pos, float currotation, bool immediately)
    {
        // A pooled message may still hold an earlier heartbeat's values, so time and state are
        // written anew. Once sent, it belongs to the send thread and must not be touched here.
        var msg = m_packet.TakeHeartbeat();
        msg.server_time = ServerTime;
        Encode(msg.syn_statu, actiontype, speed, cur_pos, currotation, immediately ? IMMETILY : BLEND);
        m_packet.send_role_move_heartbeat_c2s(msg);
    }

    public void send_carrier_move_c2s(long carrier_id, Vector3 cur_pos, Vector3 cur_rot, float speed, float steerAngle, float throttleInput)
    {
        // Vector3Ext floors position and angles, while the last three values are cut toward zero:
        // -0.0015 gives -2 by the first rule and -1 by the second.
        var (place, angles) = (new Vector3Ext(cur_pos), new Vector3Ext(cur_rot));
        m_packet.send_carrier_move_c2s(carrier_id, ServerTime, new(
            place.x, place.y, place.z, angles.x, angles.y, angles.z,
            WorldUnits.Truncate(speed), WorldUnits.Truncate(steerAngle), WorldUnits.Truncate(throttleInput)));
    }

    public void OnSynUpdate() => m_synMgr.OnUpdate();

    public void DoneNewSynState(long roleid) => m_synMgr.DoneNewSynState(roleid);

    /// <summary>Drops another player's snapshots that wait to be played back; the next one to come starts afresh.</summary>
    public void ForgetSynStates(long roleid) => m_synMgr.OnClearSynOneCreature(roleid);

    public int GetDelaytime() => m_synMgr.p_delaytime;

    public void DoLeaveOrInMiniGame(bool isinworld, bool sensivive)
    {
        m_synMgr.DoInOrLeaveMiniGame(isinworld, sensivive);
        // False turns background running on; true restores the value read at construction.
        ChangeApplicationBackGround(isinworld);
    }

    /// <summary>A mini game goes on without this player, so it must not pause with the window.</summary>
    public void ChangeApplicationBackGround(bool isinworld) => App.RunsInBackground = !isinworld || m_origionRunInBackGround;

    /// <summary>
    /// Overwrites the fields in place, so one method serves both new and reused states; immediately
    /// is reset to 0 when the caller passes nothing.
    /// </summary>
    private static role_syn_statu Encode(role_syn_statu into, int action, float speed, Vector3 position, float heading, int immediately = 0)
    {
        (into.posx, into.posy, into.posz) = (WorldUnits.Floor(position.X), WorldUnits.Floor(position.Y), WorldUnits.Floor(position.Z));
        (into.dir, into.speed) = (WorldUnits.Truncate(heading), WorldUnits.Truncate(speed));
        (into.actiontype, into.immediately) = ((ushort)action, (byte)immediately);
        return into;
    }
}
