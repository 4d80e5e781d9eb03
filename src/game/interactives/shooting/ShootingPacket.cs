namespace Module;

/// <summary>The gallery's messages: binds the manager's handlers, and builds and sends its requests.</summary>
public class ShootingPacket
{
    private readonly ShootingManager m_mgr;

    public ShootingPacket(ShootingManager mgr)
    {
        m_mgr = mgr;
        Net.AddHandlers(mgr);
    }

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_shooting_score_c2s(int score) => Net.SendMsg(new shooting_score_c2s(score), true, true);

    public void send_shooting_rank_list_c2s() => Net.SendMsg(new shooting_rank_list_c2s(), true, true);
}
