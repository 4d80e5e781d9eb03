namespace Module;

/// <summary>The window for the player's pets, to pick one to follow, play with or dress.</summary>
public class PetListWnd : BaseWnd; // TODO(pets)
