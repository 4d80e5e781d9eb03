/*
 * Registers the given manager's message handlers with the network manager on construction, then
 * sends two requests, each a new message with no fields filled in.
 */
namespace Module;

/// <summary>The messages of currency purchases.</summary>
public class ChargePacket
{
    public readonly ChargeManager m_mgr;

    public ChargePacket(ChargeManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandlers(mgr);
    }

    public void send_charge_recharge_wnd_c2s() => NetWorkManager.Instance.SendMsg(new charge_recharge_wnd_c2s());

    public void send_charge_first_rewards_c2s() => NetWorkManager.Instance.SendMsg(new charge_first_rewards_c2s());
}
