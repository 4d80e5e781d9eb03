namespace Module;

/// <summary>Holds and changes the pets' clothes.</summary>
public class PetClothManager : BaseManager<PetClothManager>; // TODO(pets)
