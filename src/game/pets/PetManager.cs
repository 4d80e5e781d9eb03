namespace Module;

/// <summary>Holds the player's pets.</summary>
public class PetManager : BaseManager<PetManager>
{
    public void send_pet_feed_c2s(int slot) { } // TODO(pets)

    public BaseData? GetFollowPet() => null; // TODO(pets)

    public void send_pet_unlock_can_rename_c2s() { } // TODO(pets)

    public BaseData? GetPetById(long petId) => null; // TODO(pets)

    public void send_pet_put_down_c2s() { } // TODO(pets)

    public int GetAccDrawTimes() => 0; // TODO(pets)

    public int GetAccQuestFinTimes() => 0; // TODO(pets)

    public int GetAccLevelUpTimes() => 0; // TODO(pets)
}
