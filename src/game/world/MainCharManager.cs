namespace Module;

/// <summary>Holds the attributes of the player's own character.</summary>
public class MainCharManager : BaseManager<MainCharManager>; // TODO(world)
