namespace Module;

/// <summary>Holds the player's pets.</summary>
public class PetManager : BaseManager<PetManager>; // TODO(pets)
