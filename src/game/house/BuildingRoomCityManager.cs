namespace Module;

/// <summary>Builds and edits the rooms of a house.</summary>
public class BuildingRoomCityManager : BaseManager<BuildingRoomCityManager>
{
    public void showBuildings(Action load_fininsh, Action<int>? process) => load_fininsh(); // TODO(house)

    public void onLeaveBuildingRoom() { } // TODO(house)

    public bool GetIsInBuildingEditor() => false; // TODO(house)

    public void ChangeIsInBuildingEditor(bool isInEditor) { } // TODO(house)

    public void CheckAndDoGoEditor() { } // TODO(house)
}
