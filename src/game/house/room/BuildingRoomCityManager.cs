/*
 * Runs the scene side of a player room. On entry showBuildings collects the placement planes and
 * room markers, makes a Building for each stored BuildingVo, registers the event handlers and then
 * starts the load job, which watches the progress through updateInitPercent. After that,
 * BuildingRoomManager stores each server change first and raises an event, and the handlers here
 * bring the scene into line with it. The editor's preview piece, m_newcreateBuilding, stays
 * outside m_buildings until the server's add event adopts it. onLeaveBuildingRoom undoes the
 * entry, and must run before another room is shown so that no furniture is left over.
 */
using World;

namespace Module;

/// <summary>
/// The scene side of a player room: its placement planes and rooms, a furniture object for every piece that the room
/// holds, the loading until all of them stand, the server's changes to them, and the furniture editor.
/// </summary>
public partial class BuildingRoomCityManager : BaseManager<BuildingRoomCityManager>
{
    public const float GRID_SIZE = 0.25f;

    public readonly string[] BUILDING_EDITOR_PATH = ["Prefabs/UI/BuildingRoom/BuildingRoomEditorUI.prefab"];

    /// <summary>
    /// Placed pieces only; the preview joins the list in OnAddBuilding. The load percentage is
    /// counted over this list.
    /// </summary>
    private readonly List<Building> m_buildings = [];
    private readonly BuildingLoadJob m_loadJob;
    private SceneObject? m_buildingfrom;
    private SceneObject? m_buildingpanelform;
    private Dictionary<int, SceneObject> m_groundPlanes = [];
    private SceneObject? m_buildingposfrom;
    /// <summary>
    /// Keyed by placeId, as is m_buildingPlanes, but a place without a start position has an entry
    /// here and none there.
    /// </summary>
    private Dictionary<int, HousePlacePlane> m_buildingPlacePoses = [];
    private Dictionary<int, Plane> m_buildingPlanes = [];
    private Dictionary<int, BuildingRoomInteractive> m_buildingRooms = [];
    private bool m_isinBuildingScene;
    /// <summary>
    /// Handles from the event centre, where 0 stands for not registered.
    /// </summary>
    private int m_addBuildinghandler, m_deleteBuildinghandler, m_changecolorBuildinghandler, m_buildingmove_handler, m_buildingroom_handler,
        m_changebuildingPartyhandler;

    public BuildingRoomCityManager()
    {
        m_raydis = 0.2f;
        // The last callback rebakes the walks before it hides the loading screen, so the furniture
        // is already counted in when the room comes into view.
        m_loadJob = new(updateInitPercent, OnBuildingCityFin, () =>
        {
            RebakeWalks();
            LoadingManager.Instance.HideLoadingTransfer();
        });
        InitBuildingEditor();
    }

    public bool P_IsInBuildingScene => m_isinBuildingScene;

    /// <summary>Builds the room that the map holds, and calls back once all of its furniture has loaded.</summary>
    public void showBuildings(Action load_fininsh, Action<int>? process)
    {
        // Read first, because the place lookup below searches under this root and RebakeWalks
        // gives up while it is null.
        m_buildingfrom = SceneManager.Instance.p_templateRoot;
        InitAllBuildingPlace();
        InitAllRooms();
        InitBuildings();
        m_isinBuildingScene = true;
        RegistEventHandler();
        ChangePartyScene();
        // Started last: with m_buildings still empty updateInitPercent would answer 100 at once,
        // and RebakeWalks does nothing until m_isinBuildingScene is set.
        m_loadJob.Start(load_fininsh, process);
    }

    /// <summary>Leaves the room; a load still running is dropped, so it cannot finish the next map's entry.</summary>
    public void onLeaveBuildingRoom()
    {
        // Cleared before the rest, so that a rebake asked for during the teardown returns at once.
        m_isinBuildingScene = false;
        ChangeIsInBuildingEditor(false);
        UnRegistEventHandler();
        RemoveNewCreateBuilding();
        CloseEditorUI();
        // Must come before ClearBuildings, since an emptied list counts as 100 percent loaded and
        // a job still running would take the room for finished.
        m_loadJob.Stop();
        ClearBuildings();
        ClearAllRoom();
    }

    /// <summary>Called once the room has loaded, for scripts to extend.</summary>
    public void OnBuildingCityFin()
    {
    }

    public List<Building> GetAllBuildings() => m_buildings;

    /// <summary>A placed piece, else the piece being built, with that id.</summary>
    public Building? GetBuilding(long buildingId)
    {
        foreach (var building in m_buildings)
        {
            if (building.GetBuildingData().p_buildingid == buildingId)
                return building;
        }

        // The preview is tried last, so a placed piece wins if both carry the same id.
        return m_newcreateBuilding != null && m_newcreateBuilding.GetBuildingData().p_buildingid == buildingId ? m_newcreateBuilding : null;
    }

    public BuildingRoomInteractive? GetBuildingRoom(int buildingroomid) => m_buildingRooms.GetValueOrDefault(buildingroomid);

    /// <summary>The room the main player stands in, 0 for none.</summary>
    public int GetMainPlayerCurInRoom()
    {
        foreach (var (id, room) in m_buildingRooms)
        {
            if (room.GetIsInRoom())
                return id;
        }

        return 0;
    }

    public SceneObject? GetBuildingParent() => m_buildingposfrom;

    public void CreateBuilding(BuildingVo buildingVo)
    {
        var building = CreateBuildingFactory(buildingVo);
        building.CreateBuilding();
        m_buildings.Add(building);
    }

    public Building CreateBuildingFactory(BuildingVo buildingVo) => new(buildingVo);

    /// <summary>
    /// Takes a placed piece out of the scene; an unknown id, or that of a preview, is ignored. The
    /// selection and the storage slot are released while the piece still exists, and only then is
    /// it dropped from the list and destroyed.
    /// </summary>
    public void DeleteBuilding(long buildingId)
    {
        var building = m_buildings.Find(one => one.GetBuildingData().p_buildingid == buildingId);
        if (building == null)
            return;

        if (building == m_chooseBaseObject)
            SetOnNoChooseBuilding();
        EmptyStorageOf(buildingId);
        m_buildings.Remove(building);
        building.ToDestroy();
    }

    /// <summary>Lights the room for a party, or as usual.</summary>
    public void ChangePartyScene()
    {
        var root = SceneManager.Instance.p_root;
        if (root == null || root.GetBelow<HouseParty>(includeInactive: true) is not { } party)
            return;

        // The party state is read from the stored room data, not passed in, so the tag has to be
        // stored before this is called. Entry calls it too, as a party may already be running.
        var light = BuildingRoomManager.Instance.GetIsInParty() ? party.InPartyLight : party.NormalLight;
        if (party.realtimeLight != null)
            party.realtimeLight.Color = light.reallightColor;
        List<Texture> directions = [];
        for (var i = 0; i < light.lightmapColors.Count; i++)
        {
            // There may be fewer direction maps than colour maps: with three colours and one
            // direction, one direction is added and the other two turns add nothing.
            if (i < light.lightmapDirs.Count)
                directions.Add(light.lightmapDirs[i]);
        }

        Lighting.LightMapMode = light.lightmapsMode;
        Lighting.LightMaps = [.. light.lightmapColors];
        Lighting.LightMapDirections = directions;
    }

    /// <summary>
    /// Handles a piece that the server has added. If it matches the preview in kind, position and
    /// direction, the preview's object is taken over and given the server's data, so no second
    /// model is built on the same tile. Otherwise a new Building is made.
    /// </summary>
    public void OnAddBuilding(object[] list)
    {
        var data = (BuildingVo)list[0];
        if (m_newcreateBuilding != null && m_newcreateBuilding.GetBuildingData() is var preview && preview.p_type == data.p_type
            && preview.p_posanddir.GetIsEqual(data.p_posanddir))
        {
            // Held in a local, so the steps below do not depend on what the deselection does to
            // the field.
            var adopted = m_newcreateBuilding;
            SetOnNoChooseBuilding();
            m_buildings.Add(adopted);
            // A preview stored before its id came keeps its place in the slot under the new id.
            if (m_bestoragebuildingId == preview.p_buildingid)
                m_bestoragebuildingId = data.p_buildingid;
            // Comes after the storage check, which has to compare the slot with the id the preview
            // had until now.
            adopted.ResetNewBuildingData(data);
            m_newcreateBuilding = null;
            return;
        }

        if (data.GetHadProtoData())
            CreateBuilding(data);
    }

    /// <summary>
    /// The BuildingVo has already left the room data by now; this removes the scene object and then
    /// opens the walks where it stood.
    /// </summary>
    public void OnDeleteBuilding(object[] list)
    {
        DeleteBuilding(Convert.ToInt64(list[0]));
        RebakeWalks();
    }

    public void OnBuildingMoveSuc(object[] list)
    {
        var id = Convert.ToInt64(list[0]);
        // Only the answer to the awaited move clears the mark; a move of some other piece leaves
        // it set.
        if (m_pendingMoveId == id)
            m_pendingMoveId = 0;
        // The event carries just the id, so the position comes from the piece's data, which the
        // manager updated before dispatching.
        if (GetBuilding(id) is { } building)
            building.ChangePosAndDir(building.GetBuildingData().p_posanddir);
        RebakeWalks();
        if (BuildingRoomManager.Instance.GetIsInSelfRoom())
            UserlogsManger.Instance.request_furnishing_move_edit_event(HouseManager.Instance.GetCurOwnHouseId(), id);
    }

    public void OnBuildingRoomChange(object[] list)
    {
        // The id arrives boxed as a byte, and a direct cast to int would throw; Convert accepts
        // any numeric type.
        var roomId = Convert.ToInt32(list[0]);
        if (GetBuildingRoom(roomId) is { } room)
            room.UpdatePart();
        // A change to the room being edited also ends its editing.
        if (roomId == m_editorcurroomId)
            QuitEditorRoom();
    }

    public void OnChangeBuildingColor(object[] list)
    {
        var id = Convert.ToInt64(list[0]);
        var color = Convert.ToInt32(list[1]);
        if (m_buildings.Find(one => one.GetBuildingData().p_buildingid == id) is not { } building)
            return;

        building.OnChangeBuildingColor();
        UserlogsManger.Instance.request_furnishing_color_edit_event(HouseManager.Instance.GetCurOwnHouseId(), id, color);
    }

    /// <summary>
    /// The argument is not read: the pieces and the lighting are refreshed from stored state.
    /// </summary>
    public void OnChangeBuildingParty(object[] list)
    {
        foreach (var building in m_buildings)
            building.OnUpdatePartyState();
        ChangePartyScene();
    }

    private void RegistEventHandler()
    {
        // Drops earlier handles first, so that entering twice in a row does not run each handler
        // twice.
        UnRegistEventHandler();
        var events = Global.eventcenterMgr;
        m_addBuildinghandler = events.register(EventCenterType.BUILDING_ADD, OnAddBuilding);
        m_deleteBuildinghandler = events.register(EventCenterType.BUILDING_DELETE, OnDeleteBuilding);
        m_changecolorBuildinghandler = events.register(EventCenterType.BUILDING_CHANGE_COLOR, OnChangeBuildingColor);
        m_buildingmove_handler = events.register(EventCenterType.BUILDING_MOVE, OnBuildingMoveSuc);
        m_changebuildingPartyhandler = events.register(EventCenterType.BUILDING_UPDATE_PARTY_TAG, OnChangeBuildingParty);
        m_buildingroom_handler = events.register(EventCenterType.BUILDING_ROOM_CHANGE, OnBuildingRoomChange);
    }

    private void UnRegistEventHandler()
    {
        foreach (var handle in (int[])[m_addBuildinghandler, m_deleteBuildinghandler, m_changecolorBuildinghandler, m_buildingmove_handler,
            m_changebuildingPartyhandler, m_buildingroom_handler])
        {
            if (handle != 0)
                Global.eventcenterMgr.unregister(handle);
        }

        (m_addBuildinghandler, m_deleteBuildinghandler, m_changecolorBuildinghandler) = (0, 0, 0);
        (m_buildingmove_handler, m_changebuildingPartyhandler, m_buildingroom_handler) = (0, 0, 0);
    }

    private void InitAllBuildingPlace()
    {
        // The grids hang under the scene's roots rather than m_buildingfrom, so they are collected
        // even when that is null. The dictionaries are then renewed before the null check, which
        // keeps the last room's planes from lingering.
        InitAllPlaneGrid();
        m_buildingposfrom = m_buildingfrom != null ? m_buildingfrom.Find("buildingpos") : null;
        m_buildingPlacePoses = [];
        m_buildingPlanes = [];
        if (m_buildingfrom == null)
            return;

        // If two planes share a placeId, the later one found replaces the earlier.
        foreach (var plane in m_buildingfrom.GetAllBelow<HousePlacePlane>(includeInactive: true))
            m_buildingPlacePoses[plane.placeId] = plane;
        foreach (var (id, plane) in m_buildingPlacePoses)
        {
            if (plane.placestartPos is { } start)
                m_buildingPlanes[id] = Plane.Through(start.Position, start.Up);
        }
    }

    /// <summary>The grids shown over the surfaces that a moved piece may go to, by place type.</summary>
    private void InitAllPlaneGrid()
    {
        m_groundPlanes = [];
        m_buildingpanelform = null;
        foreach (var root in SceneRoots())
        {
            if (UtilsGame.GetChild(root, "buildingpanelPos") is not { } panels)
                continue;

            m_buildingpanelform = panels;
            // Keys start at 1 and stop at the number of children, so the names must run without a
            // gap: with only panelPos_1 and panelPos_3 there are two children, keys 1 and 2 are
            // tried, and the third grid is not found.
            for (var key = 1; key <= panels.Children.Count; key++)
            {
                if (panels.Find("panelPos_" + key) is { } overlay)
                    m_groundPlanes[key] = overlay;
            }

            return;
        }
    }

    private void InitAllRooms()
    {
        m_buildingRooms = [];
        foreach (var root in SceneRoots())
        {
            // A roomId used by two markers keeps the later one.
            foreach (var marker in root.GetAllBelow<HouseRoom>(includeInactive: true))
                m_buildingRooms[marker.roomId] = new BuildingRoomInteractive(marker);
        }
    }

    /// <summary>
    /// The roots of the scene that p_root belongs to, or a copy of all live roots when there is no
    /// such scene.
    /// </summary>
    private static List<SceneObject> SceneRoots()
    {
        var root = SceneManager.Instance.p_root;
        return root != null && root.Scene is { } scene ? scene.Roots : [.. Scenes.Roots];
    }

    /// <summary>A piece whose kind the pack does not know is left out, so that the rest of the room still loads.</summary>
    private void InitBuildings()
    {
        foreach (var data in BuildingRoomManager.Instance.GetAllBuildings())
        {
            if (data.GetHadProtoData())
                CreateBuilding(data);
        }
    }

    /// <summary>
    /// Destroys the scene objects only. The BuildingVo list in BuildingRoomData stays until the
    /// next init message replaces it.
    /// </summary>
    private void ClearBuildings()
    {
        foreach (var building in m_buildings)
            building.ToDestroy();
        m_buildings.Clear();
    }

    private void ClearAllRoom()
    {
        foreach (var room in m_buildingRooms.Values)
            room.ToDestroy();
        m_buildingRooms.Clear();
    }

    /// <summary>The share of the room's furniture that has loaded, from 0 to 100; 100 for an empty room.</summary>
    private int updateInitPercent()
    {
        if (m_buildings.Count == 0)
            return 100;

        var done = 0;
        foreach (var building in m_buildings)
        {
            if (building.IsFinishedLoad)
                done++;
        }

        // Whole-number division rounds down, so 100 means that every piece is done: 2 of 3 gives
        // 66, and 199 of 200 gives 99.
        return done * 100 / m_buildings.Count;
    }
}
