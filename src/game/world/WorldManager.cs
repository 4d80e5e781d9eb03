namespace World;

/// <summary>Takes the player into and out of maps.</summary>
public class WorldManager : BaseManager<WorldManager>; // TODO(world)
