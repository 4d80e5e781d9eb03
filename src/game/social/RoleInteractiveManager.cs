namespace Module;

/// <summary>Arranges interactions between two players.</summary>
public class RoleInteractiveManager : BaseManager<RoleInteractiveManager>
{
    public void send_role_interactive_put_down_c2s() => NetWorkManager.Instance.SendMsg(new role_interactive_put_down_c2s());

    public void send_role_interactive_video_open_c2s(byte type, int inter_id) => UnbuiltFeature.ShowTip(); // TODO(social)

    public bool GetInteractiveIsOpen(byte type, int interid) => false; // TODO(social)

    public void send_role_interactive_ask_c2s(long roleid, int interid) { } // TODO(social)

    public void send_role_interactive_quit_ask_c2s(long roleid, int interid) { } // TODO(social)
}
