namespace Module;

/// <summary>Builds a room's furniture when its map is entered, reports the loading, and hosts the furniture editor.</summary>
public class BuildingRoomCityManager : BaseManager<BuildingRoomCityManager>
{
    public const float GRID_SIZE = 0.25f;

    private bool m_isInBuildingEditor;
    private readonly BuildingLoadJob m_loadJob;
    private bool m_isinBuildingScene;

    public BuildingRoomCityManager()
    {
        m_loadJob = new(updateInitPercent, OnBuildingCityFin, () => LoadingManager.Instance.HideLoadingTransfer());
        InitBuildingEditor();
    }

    public bool P_IsInBuildingScene => m_isinBuildingScene;

    /// <summary>Builds the room that the map holds, and calls back once all of its furniture has loaded.</summary>
    public void showBuildings(Action load_fininsh, Action<int>? process)
    {
        InitAllBuildingPlace();
        InitAllRooms();
        InitBuildings();
        m_isinBuildingScene = true;
        m_loadJob.Start(load_fininsh, process);
    }

    /// <summary>Leaves the room; a load still running is dropped, so it cannot finish the next map's entry.</summary>
    public void onLeaveBuildingRoom()
    {
        m_isinBuildingScene = false;
        ChangeIsInBuildingEditor(false);
        m_loadJob.Stop();
        ClearBuildings();
    }

    /// <summary>Called once the room has loaded, for scripts to extend.</summary>
    public void OnBuildingCityFin()
    {
    }

    public bool GetIsInBuildingEditor() => m_isInBuildingEditor;

    public void ChangeIsInBuildingEditor(bool isInEditor) => m_isInBuildingEditor = isInEditor && m_isinBuildingScene; // TODO(house)

    public void CheckAndDoGoEditor() { } // TODO(house)

    private void InitBuildingEditor() => m_isInBuildingEditor = false; // TODO(house)

    private void InitAllBuildingPlace() { } // TODO(house)

    private void InitAllRooms() { } // TODO(house)

    private void InitBuildings() { } // TODO(house)

    private void ClearBuildings() { } // TODO(house)

    /// <summary>The share of the room's furniture that has loaded, from 0 to 100; 100 for an empty room.</summary>
    private int updateInitPercent() => 100; // TODO(house)
}
