namespace Module;

/// <summary>Builds the street of houses.</summary>
public class HouseCityManager : BaseManager<HouseCityManager>
{
    /// <summary>Builds the street, and takes down the loading screen once it stands.</summary>
    public void showBuildings(Action load_fininsh, Action<int>? process)
    {
        // An empty street stands at once. TODO(house)
        process?.Invoke(100);
        LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.CHANGE_SCENE);
        load_fininsh();
    }

    public bool P_IsHouseRoom => false; // TODO(house)

    public Vector3 GetHouseBuildingNavPos(int index, out bool hadpos) => WorldBuildingInterManager.NotFound(out hadpos); // TODO(house)

    public HouseBuilding? GetSelfBuilding() => null; // TODO(house)

    public void onLeaveHouse() { } // TODO(house)
}
