using System.Globalization;

namespace Module;

/// <summary>
/// Builds the street of houses once its map is in, reports the loading until every house stands, keeps the houses
/// current with the house and garden events, and takes everything down when the street is left.
/// </summary>
public partial class HouseCityManager : BaseManager<HouseCityManager>
{
    private readonly float HOUSE_DISTANCE_AOI = 30f;
    private readonly float HOUSE_DISTANCE_INCAMEAR = 70f;
    private readonly int HOUSE_AOI_UPDATETIME = 1;

    private readonly Dictionary<int, HouseBuilding> m_buildings = [];
    private readonly Dictionary<int, HouseBuilding> m_creatingbuildings = [];
    private readonly Dictionary<int, HouseNavEmpty> m_buildingnavs = [];
    private readonly List<int> m_handlers = [];
    private SceneObject? m_buildingposfrom;
    private SceneObject? m_buildingemptynavGo;
    private readonly BuildingLoadJob m_loadJob;
    private bool m_InhouseRoomScene;
    private bool m_IsFinHouseLoading;
    private int m_aoiUpdateTime;
    private bool m_aoiisopen;

    public HouseCityManager()
    {
        m_loadJob = new(updateInitPercent, OnBuildingCityFin);
        InitAOIOpen();
    }

    public bool P_IsHouseRoom => m_InhouseRoomScene;

    public bool P_IsHouseRoomFin => m_InhouseRoomScene && m_IsFinHouseLoading;

    /// <summary>Only houses near the player or in view are built while this is on; nothing here switches it on.</summary>
    private void InitAOIOpen() => m_aoiisopen = false;

    /// <summary>Builds the street; the finish callback runs once every house stands.</summary>
    public void showBuildings(Action load_fininsh, Action<int>? process)
    {
        var root = SceneManager.Instance.p_templateRoot;
        (m_buildingposfrom, m_buildingemptynavGo) = root != null ? (root.Find("buildingpos"), root.Find("navpos")) : (null, null);
        if (m_buildingemptynavGo != null)
            m_buildingemptynavGo.Active = false;
        m_InhouseRoomScene = true;
        RegistEventHandler();
        InitBuildings();
        m_loadJob.Start(load_fininsh, process);
    }

    public void onLeaveHouse() => DoCleanBuilding();

    public SceneObject? GetBuildingPos(int index) =>
        m_buildingposfrom != null ? m_buildingposfrom.Find("POS_" + index.ToString(CultureInfo.InvariantCulture)) : null;

    /// <summary>The placeholder template of a house kind, else the street's first.</summary>
    public SceneObject? GetBuildingEmptyNav(int protoid)
    {
        if (m_buildingemptynavGo == null)
            return null;
        var own = m_buildingemptynavGo.Find("emptynav_" + protoid.ToString(CultureInfo.InvariantCulture));
        return own != null ? own : m_buildingemptynavGo.Find("emptynav_1");
    }

    public HouseBuilding? GetHouseBuilding(int index) => m_buildings.GetValueOrDefault(index);

    /// <summary>The plot of a garden on the street that a tapped thing belongs to.</summary>
    public HousePlanting? GetPlantingOf(SceneObject go) =>
        m_buildings.Values.Select(building => building.GetPlantingOf(go)).FirstOrDefault(planting => planting != null);

    public HouseBuilding? GetSelfBuilding()
    {
        foreach (var building in m_buildings.Values)
        {
            if (building.GetHouseData().GetIsSelfHouse())
                return building;
        }

        return null;
    }

    /// <summary>Where to walk to reach the house of a slot: its entry, else its placeholder or slot.</summary>
    public Vector3 GetHouseBuildingNavPos(int index, out bool hadpos)
    {
        if (m_buildings.TryGetValue(index, out var building))
        {
            hadpos = true;
            return building.GetTriggerInPos();
        }

        if (Global.houseMgr.GetHouseByIndex(index) != null)
        {
            hadpos = true;
            if (m_buildingnavs.TryGetValue(index, out var nav))
                return nav.GetNavPos();
            return GetBuildingPos(index) is { } slot && slot != null ? slot.Position : Vector3.Zero;
        }

        hadpos = false;
        return Vector3.Zero;
    }

    /// <summary>The own house takes the camera while the player chooses a house.</summary>
    public void SetFocusSelfHouse()
    {
        UICenterManager.Instance.SetIsInHouseEditor(true);
        UICenterManager.Instance.AddMainUIShowType(MainUIDefine.MainUIShowType.WITHOUT_NORMAL_ANDJUMP);
        GetSelfBuilding()?.SetBeFocusLook();
    }

    public void QuitFocusSelfHouse()
    {
        UICenterManager.Instance.SetIsInHouseEditor(false);
        UICenterManager.Instance.RemoveMainUIShowType(MainUIDefine.MainUIShowType.WITHOUT_NORMAL_ANDJUMP);

        // The window may close after the world has gone, as when the game restarts.
        if (Global.worldMgr?.p_wordCameraController is { } camera && camera != null)
            camera.SetFreeLookEnable(true);
    }

    /// <summary>Each house on its own: one that fails is logged and left out, so the street still finishes.</summary>
    private void InitBuildings()
    {
        foreach (var record in Global.houseMgr.GetAllHouseDatas())
        {
            try
            {
                if (GetHouseIsInAOI(record))
                    CreateBuilding(record);
                else
                    CreateBuildingEmptyNav(record);
            }
            catch (Exception error)
            {
                Log.Error($"The house of slot {record.p_index} could not be built: {error}");
                m_creatingbuildings.Remove(record.p_index);
            }
        }
    }

    private void CreateBuilding(HouseOuterVo record)
    {
        if (GetIsCreatingOrCreatedBuilding(record.p_index))
        {
            Log.Error("CreateBuilding duplicate:" + record.p_index.ToString(CultureInfo.InvariantCulture));
            return;
        }

        var building = new HouseBuilding(record);
        building.CreateBuilding(onCreateFinish);
        m_creatingbuildings[record.p_index] = building;
    }

    private void CreateBuildingEmptyNav(HouseOuterVo record)
    {
        if (!m_aoiisopen || m_buildingnavs.ContainsKey(record.p_index))
            return;

        var nav = new HouseNavEmpty(record);
        nav.CreateBuilding(null);
        m_buildingnavs[record.p_index] = nav;
    }

    private void onCreateFinish(HouseBuilding building)
    {
        if (!P_IsHouseRoom)
        {
            building.ToDestroy();
            return;
        }

        var index = building.GetHouseIndex();
        m_creatingbuildings.Remove(index);
        m_buildings[index] = building;
        CreateBuildingEmptyNav(building.GetHouseData());
        MainCharManager.Instance.OnBuildingHouseCreated(index);

        // The owner may have changed the current house while this one loaded.
        if (building.GetModelResId() != building.GetLoadedModelResId())
            building.OnHouseUpdate();
    }

    private bool GetIsCreatingOrCreatedBuilding(int index) => m_creatingbuildings.ContainsKey(index) || m_buildings.ContainsKey(index);

    private void RemoveBuildingNav(int index)
    {
        if (m_buildingnavs.Remove(index, out var nav))
            nav.ToDestroy();
    }

    private void DelBuilding(long roleid)
    {
        foreach (var (index, building) in m_buildings)
        {
            if (building.GetOwnRoleId() != roleid)
                continue;
            building.ToDestroy();
            m_buildings.Remove(index);
            RemoveBuildingNav(index);
            break;
        }

        foreach (var (index, building) in m_creatingbuildings)
        {
            if (building.GetOwnRoleId() != roleid)
                continue;
            building.ToDestroy();
            m_creatingbuildings.Remove(index);
            break;
        }
    }

    private void ClearBuildings()
    {
        foreach (var building in m_buildings.Values)
            building.ToDestroy();
        m_buildings.Clear();
        foreach (var building in m_creatingbuildings.Values)
            building.ToDestroy();
        m_creatingbuildings.Clear();
        foreach (var nav in m_buildingnavs.Values)
            nav.ToDestroy();
        m_buildingnavs.Clear();
    }

    /// <summary>The share of the street's houses that stand, from 0 to 100; 100 for an empty street.</summary>
    private int updateInitPercent()
    {
        var (created, creating) = (m_buildings.Count, m_creatingbuildings.Count);
        return created + creating == 0 ? 100 : created * 100 / (created + creating);
    }

    private void OnBuildingCityFin()
    {
        LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.CHANGE_SCENE);
        m_IsFinHouseLoading = true;
    }

    /// <summary>Leaving stops a load still running and drops its callbacks, so it cannot finish the next map's entry.</summary>
    private void DoCleanBuilding()
    {
        (m_InhouseRoomScene, m_IsFinHouseLoading) = (false, false);
        m_loadJob.Stop();
        UnRegistEventHandler();
        ClearBuildings();
    }

    private bool GetHouseIsInAOI(HouseOuterVo record)
    {
        if (!m_aoiisopen || record.GetIsSelfHouse())
            return true;
        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return false;
        if (GetBuildingPos(record.p_index) is not { } slot)
            return false;
        if (Vector3.Distance(player.GetLocation(), slot.Position) < HOUSE_DISTANCE_AOI)
            return true;
        return CameraManager.Instance.GetWorldCamera() is { } camera && camera != null
            && GameUtils.IsAPointInACamera(camera, slot.Position, HOUSE_DISTANCE_INCAMEAR);
    }

    private void UpdateAOI()
    {
        foreach (var record in Global.houseMgr.GetAllHouseDatas())
        {
            if (!GetIsCreatingOrCreatedBuilding(record.p_index) && GetHouseIsInAOI(record))
                CreateBuilding(record);
        }
    }

    private void OnCameraOrMainPlayerPosChagne()
    {
        if (!m_InhouseRoomScene || !m_aoiisopen)
            return;

        var now = ServerDataTimeManager.Instance.getCurrentTimeStamp();
        if (now - m_aoiUpdateTime <= HOUSE_AOI_UPDATETIME)
            return;

        m_aoiUpdateTime = now;
        UpdateAOI();
    }
}
