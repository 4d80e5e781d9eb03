/*
 * Registers the manager as the receiver of the server's messages when it is built, then wraps each
 * request in its message type and sends it through the network manager.
 */
namespace Module;

/// <summary>The hide-ball messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class HideBallPacket
{
    public HideBallPacket(HideBallManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_hide_ball_match_c2s() => Net.SendMsg(new hide_ball_match_c2s(), true, true);

    public void send_hide_ball_cancel_match_c2s() => Net.SendMsg(new hide_ball_cancel_match_c2s(), true, true);

    /// <summary>
    /// The clamp comes before the cast, which would turn -1 into 65535; 130 goes out as 100.
    /// </summary>
    public void send_hide_ball_loading_progress_c2s(int progress) =>
        Net.SendMsg(new hide_ball_loading_progress_c2s((ushort)Math.Clamp(progress, 0, 100)), true, true);

    public void send_hide_ball_pick_gold_c2s(int id) => Net.SendMsg(new hide_ball_pick_gold_c2s(id), true, true);

    public void send_hide_ball_stone_collide_c2s() => Net.SendMsg(new hide_ball_stone_collide_c2s(), true, true);

    public void send_hide_ball_quit_c2s() => Net.SendMsg(new hide_ball_quit_c2s(), true, true);
}
