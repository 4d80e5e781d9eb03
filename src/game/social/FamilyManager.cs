namespace Module;

/// <summary>Holds the player's family.</summary>
public class FamilyManager : BaseManager<FamilyManager>
{
    public void send_family_add_rename_chance_c2s() { } // TODO(social)

    public void send_family_add_change_identity_chance_c2s() { } // TODO(social)

    public bool GetIsHadFamily() => false; // TODO(social)

    /// <summary>Whether the player belongs to that family; never for 0.</summary>
    public bool GetIsSameFamily(long familyid) => false; // TODO(social)

    public bool GetHadAuthority(int authority) => false; // TODO(social)

    public void send_family_open_info_panel_c2s() { } // TODO(social)

    public void send_family_invite_to_create_c2s(long roleid) { } // TODO(social)

    public void send_family_invite_to_join_c2s(long roleid) { } // TODO(social)
}
