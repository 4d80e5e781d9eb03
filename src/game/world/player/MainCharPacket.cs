namespace Module;

/// <summary>The messages about the player's own role.</summary>
public class MainCharPacket
{
    public MainCharPacket(MainCharManager mgr)
    {
        var net = NetWorkManager.Instance;
        net.AddHandler<role_avatar_suc_s2c>(mgr.recv_role_avatar_suc_s2c);
        net.AddHandler<modify_name_success_s2c>(mgr.recv_modify_name_success_s2c);
        net.AddHandler<role_attr_error_s2c>(mgr.recv_role_attr_error_s2c);
        net.AddHandler<role_unlock_can_rename_suc_s2c>(mgr.recv_role_unlock_can_rename_suc_s2c);
        net.AddHandler<role_update_line_id_s2c>(mgr.recv_role_update_line_id_s2c);
        net.AddHandler<role_transform_s2c>(mgr.recv_role_transform_s2c);
    }

    public void send_modify_name_c2s(string name, int consumeslot) =>
        NetWorkManager.Instance.SendMsg(new modify_name_c2s(name, consumeslot));

    public void send_role_avatar_c2s(int avatar) => NetWorkManager.Instance.SendMsg(new role_avatar_c2s((ushort)avatar));

    public void send_role_transform_c2s(int transformation) =>
        NetWorkManager.Instance.SendMsg(new role_transform_c2s(transformation));

    public void send_role_unlock_can_rename_c2s() => NetWorkManager.Instance.SendMsg(new role_unlock_can_rename_c2s());
}
