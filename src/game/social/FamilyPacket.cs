/*
 * Builds a message object for each family request and passes it to the shared network manager. The
 * constructor hands a FamilyManager to that same network manager as the object that handles
 * messages, so this class only sends. It holds no fields and its senders return nothing: a caller
 * can't learn here whether a request was granted.
 */
namespace Module;

/// <summary>The messages of families. The server decides every outcome; requests change nothing here.</summary>
public class FamilyPacket
{
    /// <summary>
    /// Registers the manager and not this packet object, which isn't kept here either; constructing
    /// a second packet would register a manager again.
    /// </summary>
    public FamilyPacket(FamilyManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    public void send_family_invite_to_create_c2s(long roleid) => Net.SendMsg(new family_invite_to_create_c2s(roleid));

    public void send_family_cancel_create_invite_c2s() => Net.SendMsg(new family_cancel_create_invite_c2s());

    public void send_family_agree_create_invite_c2s() => Net.SendMsg(new family_agree_create_invite_c2s());

    public void send_family_refuse_create_invite_c2s() => Net.SendMsg(new family_refuse_create_invite_c2s());

    public void send_family_invite_to_join_c2s(long roleid) => Net.SendMsg(new family_invite_to_join_c2s(roleid));

    /// <summary>
    /// An answer to a join invitation carries a role id, while an answer to a create invitation
    /// carries none, so the caller must still have the id when the player decides.
    /// </summary>
    public void send_family_agree_join_invite_c2s(long roleid) => Net.SendMsg(new family_agree_join_invite_c2s(roleid));

    public void send_family_refuse_join_invite_c2s(long roleid) => Net.SendMsg(new family_refuse_join_invite_c2s(roleid));

    public void send_family_open_info_panel_c2s() => Net.SendMsg(new family_open_info_panel_c2s());

    public void send_family_rename_c2s(string name) => Net.SendMsg(new family_rename_c2s(name));

    public void send_family_add_rename_chance_c2s() => Net.SendMsg(new family_add_rename_chance_c2s());

    public void send_family_change_identity_c2s(string identity) => Net.SendMsg(new family_change_identity_c2s(identity));

    public void send_family_add_change_identity_chance_c2s() => Net.SendMsg(new family_add_change_identity_chance_c2s());

    public void send_family_close_info_panel_c2s() => Net.SendMsg(new family_close_info_panel_c2s());

    public void send_family_leave_c2s() => Net.SendMsg(new family_leave_c2s());

    public void send_family_kick_c2s(long roleid) => Net.SendMsg(new family_kick_c2s(roleid));

    public void send_family_promote_c2s(long roleid) => Net.SendMsg(new family_promote_c2s(roleid));
}
