namespace Module;

/// <summary>Holds the player's pets.</summary>
public class PetManager : BaseManager<PetManager>
{
    public void send_pet_feed_c2s(int slot) { } // TODO(pets)

    public BaseData? GetFollowPet() => null; // TODO(pets)
}
