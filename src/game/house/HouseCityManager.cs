namespace Module;

/// <summary>Builds the street of houses.</summary>
public class HouseCityManager : BaseManager<HouseCityManager>; // TODO(house)
