namespace Module;

/// <summary>The messages about the tutorial steps that a role has finished.</summary>
public class GuidePacket
{
    public GuidePacket(GuideManager mgr) => NetWorkManager.Instance.AddHandlers(mgr);

    public void send_role_guide_add_c2s(int id) => NetWorkManager.Instance.SendMsg(new role_guide_add_c2s(id), isLock: false);
}
