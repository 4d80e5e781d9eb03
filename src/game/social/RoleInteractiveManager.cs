/*
 * Carries requests for actions between two players in both directions and records which actions
 * are unlocked. Outgoing calls pass to RoleInteractivePacket, and incoming messages update m_data,
 * show a tip, open the question window or start the action on the main player. An incoming request
 * is either refused here at once or handed to RoleInteractiveAskWnd, which answers through this
 * manager. Handlers that need an action's row look it up with Known first, so an unknown id ends
 * there with a warning.
 */
using static RoleInteractiveDefine;
using static WndNameDefine;

namespace Module;

/// <summary>Arranges interactions between two players, and keeps which actions adverts have unlocked.</summary>
public class RoleInteractiveManager : BaseManager<RoleInteractiveManager>
{
    private readonly RoleInteractivePacket m_packet;
    private readonly RoleInteractiveData m_data = new();
    private readonly WndSlot<RoleInteractiveAskWnd> m_askwnd;

    public RoleInteractiveManager()
    {
        // Gives the packet this manager.
        m_packet = new(this);
        m_askwnd = PopWindowManager.Instance.Register<RoleInteractiveAskWnd>(ROLEINTERACTIVEASK_WND);
    }

    public bool GetInteractiveIsOpen(byte type, int interid) => m_data.GetInteractiveIsOpen(type, interid);

    public void send_role_interactive_ask_c2s(long inter_roleid, int inter_id) => m_packet.send_role_interactive_ask_c2s(inter_roleid, inter_id);

    public void send_role_interactive_agree_c2s(long inter_roleid, int inter_id) => m_packet.send_role_interactive_agree_c2s(inter_roleid, inter_id);

    public void send_role_interactive_refuse_c2s(long inter_roleid, int inter_id, int reason) =>
        m_packet.send_role_interactive_refuse_c2s(inter_roleid, inter_id, reason);

    public void send_role_interactive_quit_ask_c2s(long inter_roleid, int inter_id) => m_packet.send_role_interactive_quit_ask_c2s(inter_roleid, inter_id);

    public void send_role_interactive_video_open_c2s(byte type, int inter_id) => m_packet.send_role_interactive_video_open_c2s(type, inter_id);

    public void send_role_interactive_put_down_c2s() => m_packet.send_role_interactive_put_down_c2s();

    public void recv_role_interactive_error_s2c(role_interactive_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>
    /// Replaces the whole record, as InitData clears the old lists before it adds the new ones.
    /// </summary>
    public void recv_role_interactive_init_s2c(role_interactive_init_s2c msg) => m_data.InitData(msg);

    public void recv_role_interactive_add_s2c(role_interactive_add_s2c msg)
    {
        // The unlock is stored before the event goes out, so a listener that calls
        // GetInteractiveIsOpen in response already gets true.
        m_data.AddData(msg.type, msg.inter_id);
        EventCenterManager.Instance.disPatch(EventCenterDefine.EventCenterType.ROLE_INTERACTIVE_ADD, msg.type, msg.inter_id);
    }

    /// <summary>
    /// Changes nothing here: unlocks enter m_data through the init and add messages.
    /// </summary>
    public void recv_role_interactive_video_open_suc_s2c(role_interactive_video_open_suc_s2c msg) { }

    /// <summary>One request at a time: any other is turned down as busy without showing it.</summary>
    public void recv_role_interactive_receive_s2c(role_interactive_receive_s2c msg)
    {
        // This test comes first, so while a question is open even an unknown action is answered
        // with OTHER_ASK, and the open question is left untouched.
        if (PopWindowManager.Instance.isOpen(ROLEINTERACTIVEASK_WND))
        {
            send_role_interactive_refuse_c2s(msg.inter_roleid, msg.inter_id, (int)RoleInteractiveRefuseReason.OTHER_ASK);
            return;
        }

        // An action this game does not know cannot be shown or played, so the asker hears a plain no.
        if (Known(msg.inter_id) == null)
        {
            send_role_interactive_refuse_c2s(msg.inter_roleid, msg.inter_id, (int)RoleInteractiveRefuseReason.REFUSE_DIR);
            return;
        }

        PopWindowManager.Instance.open(ROLEINTERACTIVEASK_WND, msg);
    }

    /// <summary>
    /// Runs on the asker's side. OTHER_ASK selects the busy text, and any other reason, such as
    /// OVER_DIS or REFUSE_DIR, gives the general refusal, so a new reason needs its own case here
    /// to be told apart.
    /// </summary>
    public void recv_role_interactive_refuse_s2c(role_interactive_refuse_s2c msg) =>
        FlyWordManager.Instance.showSystemTipsWithLanguageKey(
            msg.reason == (int)RoleInteractiveRefuseReason.OTHER_ASK ? "ROLE_INTERACTIVE_DOING_TIP" : "ROLE_INTERACTIVE_BE_REFUSE_TIP");

    public void recv_role_interactive_receive_quit_ask_s2c(role_interactive_receive_quit_ask_s2c msg)
    {
        // The tip names the action, so without a row no tip is shown and just the warning is
        // logged.
        if (Known(msg.inter_id) is { } row)
            FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("ROLE_INTERACTIVE_ASK_QUIT_TIP", LanguageManager.Instance.getLanStr(row.name)));
    }

    public void recv_role_interactive_start_s2c(role_interactive_start_s2c msg)
    {
        // An action without a row is not started. The call below is likewise skipped while there
        // is no main player, and the start is not kept for later.
        if (Known(msg.inter_id) == null)
            return;

        WorldObjectManager.Instance.MainPlayer?.OnReceiveInterStart(msg.inter_id, msg.inter_roleid, msg.inter_type);
    }

    /// <summary>The action's row, or none with a line in the log.</summary>
    private static role_interactive_other_protoItem? Known(int inter_id)
    {
        // Find is used because a missing row is an expected case here: callers test for null and
        // stop, or refuse the request.
        var row = role_interactive_other_proto.Instance.Find(inter_id);
        if (row == null)
            LoggerHelper.Warning($"There is no action {inter_id} for two players.");
        return row;
    }
}
