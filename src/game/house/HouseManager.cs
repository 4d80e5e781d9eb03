namespace Module;

/// <summary>Holds the player's houses.</summary>
public class HouseManager : BaseManager<HouseManager>; // TODO(house)
