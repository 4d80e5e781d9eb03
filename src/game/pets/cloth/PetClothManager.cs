namespace Module;

/// <summary>Holds and changes the pets' clothes.</summary>
public class PetClothManager : BaseManager<PetClothManager>
{
    public void send_pet_unlock_can_use_cloth_c2s(long petid, int id) { } // TODO(pets)
}
