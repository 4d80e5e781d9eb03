/*
 * Wraps each request about the role in its message and sends it at once through NetWorkManager;
 * constructing it registers the given manager there as handler.
 */
namespace Module;

/// <summary>The messages about the player's own role.</summary>
public class MainCharPacket
{
    public MainCharPacket(MainCharManager mgr) => NetWorkManager.Instance.AddHandlers(mgr);

    public void send_modify_name_c2s(string name, int consumeslot) =>
        NetWorkManager.Instance.SendMsg(new modify_name_c2s(name, consumeslot));

    /// <summary>
    /// The message carries a ushort, so only avatars from 0 to 65535 keep their value.
    /// </summary>
    public void send_role_avatar_c2s(int avatar) => NetWorkManager.Instance.SendMsg(new role_avatar_c2s((ushort)avatar));

    public void send_role_transform_c2s(int transformation) =>
        NetWorkManager.Instance.SendMsg(new role_transform_c2s(transformation));

    public void send_role_unlock_can_rename_c2s() => NetWorkManager.Instance.SendMsg(new role_unlock_can_rename_c2s());
}
