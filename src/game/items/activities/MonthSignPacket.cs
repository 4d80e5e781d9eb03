/*
 * Hands the manager to the network layer as message handler on construction, and wraps each
 * sign-in request in its message. Days and the doubling flag arrive here already narrowed to bytes
 * by the manager.
 */
namespace Module;

/// <summary>The messages of the monthly sign-in.</summary>
public class MonthSignPacket
{
    public readonly MonthSignManager m_mgr;

    public MonthSignPacket(MonthSignManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandlers(mgr);
    }

    public void send_month_sign_do_c2s(byte is_double) => NetWorkManager.Instance.SendMsg(new month_sign_do_c2s(is_double));

    public void send_month_sign_do_patch_c2s(byte day) => NetWorkManager.Instance.SendMsg(new month_sign_do_patch_c2s(day));

    public void send_month_sign_recv_acc_c2s(byte day) => NetWorkManager.Instance.SendMsg(new month_sign_recv_acc_c2s(day));
}
