namespace Module;

/// <summary>Holds the player's family.</summary>
public class FamilyManager : BaseManager<FamilyManager>
{
    public void send_family_add_rename_chance_c2s() { } // TODO(social)

    public void send_family_add_change_identity_chance_c2s() { } // TODO(social)
}
