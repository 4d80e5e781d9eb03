namespace Module;

/// <summary>Asks the server for seats on rides and furniture.</summary>
public class BuildingInteractiveManager : BaseManager<BuildingInteractiveManager>; // TODO(interactives)
