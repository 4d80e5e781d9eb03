/*
 * Links the check-in's manager to the network, registering it for incoming messages and sending
 * the request to take a day.
 */
namespace Module;

/// <summary>The messages of the seven-day check-in.</summary>
public class SevenCheckinPacket
{
    public readonly SevenCheckinManager m_mgr;

    public SevenCheckinPacket(SevenCheckinManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandlers(mgr);
    }

    public void send_seven_checkin_recv_c2s(byte day) => NetWorkManager.Instance.SendMsg(new seven_checkin_recv_c2s(day));
}
