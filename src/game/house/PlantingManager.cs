namespace Module;

/// <summary>Tends the garden plots.</summary>
public class PlantingManager : BaseManager<PlantingManager>; // TODO(house)
