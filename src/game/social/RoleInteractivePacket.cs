/*
 * Turns each step of a role interaction into one network message: the arguments go unchanged into
 * a new message object that is sent at once. Nothing is checked or remembered here, so whether a
 * step is allowed has to be settled before the call.
 */
namespace Module;

/// <summary>The messages of actions done alone or with another player.</summary>
public class RoleInteractivePacket
{
    /// <summary>
    /// Construction has a side effect: the manager is passed on for its handlers to be added, so a
    /// further instance would do that again.
    /// </summary>
    public RoleInteractivePacket(RoleInteractiveManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_role_interactive_ask_c2s(long inter_roleid, int inter_id) => Net.SendMsg(new role_interactive_ask_c2s(inter_roleid, inter_id));

    public void send_role_interactive_agree_c2s(long inter_roleid, int inter_id) => Net.SendMsg(new role_interactive_agree_c2s(inter_roleid, inter_id));

    public void send_role_interactive_refuse_c2s(long inter_roleid, int inter_id, int reason) =>
        Net.SendMsg(new role_interactive_refuse_c2s(inter_roleid, inter_id, reason));

    public void send_role_interactive_quit_ask_c2s(long inter_roleid, int inter_id) => Net.SendMsg(new role_interactive_quit_ask_c2s(inter_roleid, inter_id));

    public void send_role_interactive_video_open_c2s(byte type, int inter_id) => Net.SendMsg(new role_interactive_video_open_c2s(type, inter_id));

    public void send_role_interactive_put_down_c2s() => Net.SendMsg(new role_interactive_put_down_c2s());
}
