namespace Module;

/// <summary>Holds and changes the player's clothes.</summary>
public class ClothManager : BaseManager<ClothManager>; // TODO(avatar)
