namespace Module;

/// <summary>Builds and edits the rooms of a house.</summary>
public class BuildingRoomCityManager : BaseManager<BuildingRoomCityManager>; // TODO(house)
