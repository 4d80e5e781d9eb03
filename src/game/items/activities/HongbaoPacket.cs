/*
 * Hands the manager to the network layer as message handler on construction, and sends the request
 * to open an envelope.
 */
namespace Module;

/// <summary>The messages of the red envelopes.</summary>
public class HongbaoPacket
{
    public readonly HongbaoManager m_mgr;

    public HongbaoPacket(HongbaoManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandlers(mgr);
    }

    public void send_hongbao_recv_c2s() => NetWorkManager.Instance.SendMsg(new hongbao_recv_c2s());
}
