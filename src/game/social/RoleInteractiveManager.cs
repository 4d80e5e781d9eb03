namespace Module;

/// <summary>Arranges interactions between two players.</summary>
public class RoleInteractiveManager : BaseManager<RoleInteractiveManager>
{
    public void send_role_interactive_put_down_c2s() { } // TODO(social)

    public void send_role_interactive_video_open_c2s(byte type, int inter_id) { } // TODO(social)
}
