/*
 * Registers the manager it is given as a handler with the network manager, and sends the draw
 * requests.
 */
namespace Module;

/// <summary>The messages of the cat capsule machines.</summary>
public class GashaponPacket
{
    public GashaponManager m_mgr;

    public GashaponPacket(GashaponManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandlers(mgr);
    }

    public void send_gashapon_draw_c2s(byte type) => NetWorkManager.Instance.SendMsg(new gashapon_draw_c2s(type));
}
