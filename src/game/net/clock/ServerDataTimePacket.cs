/// <summary>Routes the server's day messages to its clock.</summary>
public class ServerDataTimePacket
{
    public readonly ServerDataTimeManager m_mgr;

    public ServerDataTimePacket(ServerDataTimeManager mgr)
    {
        m_mgr = mgr;
        NetWorkManager.Instance.AddHandlers(m_mgr);
    }
}
