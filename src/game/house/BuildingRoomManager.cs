namespace Module;

/// <summary>Holds the furniture of the current house.</summary>
public class BuildingRoomManager : BaseManager<BuildingRoomManager>; // TODO(house)
