namespace World;

/// <summary>Holds and advances every object of the world.</summary>
public class WorldObjectManager : BaseManager<WorldObjectManager>; // TODO(world)
