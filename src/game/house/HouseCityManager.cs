/*
 * Answers for the street of houses with fixed results: showBuildings calls load_fininsh before it
 * returns and leaves process uncalled, so the caller's next step runs inside the call.
 */
namespace Module;

/// <summary>Builds the street of houses.</summary>
public class HouseCityManager : BaseManager<HouseCityManager>
{
    public void showBuildings(Action load_fininsh, Action<int>? process) => load_fininsh(); // TODO(house)

    public bool P_IsHouseRoom => false; // TODO(house)

    public Vector3 GetHouseBuildingNavPos(int index, out bool hadpos) => WorldBuildingInterManager.NotFound(out hadpos); // TODO(house)

    public HouseBuilding? GetSelfBuilding() => null; // TODO(house)

    public void onLeaveHouse() { } // TODO(house)
}
