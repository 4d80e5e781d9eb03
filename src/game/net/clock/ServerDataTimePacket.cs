/// <summary>Routes the server's day messages to its clock.</summary>
public class ServerDataTimePacket
{
    public readonly ServerDataTimeManager m_mgr;

    public ServerDataTimePacket(ServerDataTimeManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandler<server_day_init_s2c>(m_mgr.recv_server_day_init_s2c);
        NetWorkManager.Instance.AddHandler<server_day_change_s2c>(m_mgr.recv_server_day_change_s2c);
    }
}
