namespace Module;

/// <summary>Runs the rides and other interactive things of a map.</summary>
public class WorldBuildingInterManager : BaseManager<WorldBuildingInterManager>; // TODO(interactives)
