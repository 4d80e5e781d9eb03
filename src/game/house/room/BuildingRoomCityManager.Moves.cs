using World;

namespace Module;

// Dragging, turning and setting down the chosen piece. The piece keeps its working place until the server moves it.
public partial class BuildingRoomCityManager
{
    // The piece whose move the server has not answered yet: a refusal puts it back where the server has it.
    private long m_pendingMoveId;

    // Where the finger took the chosen piece: on which surface, how high above it and how far from the piece's middle along
    // it. A drag carries the piece by that point, rather than setting its middle down on the floor under the finger, which
    // from the editor's view above lies well behind a piece taken by its top.
    private int m_grabArea;
    private float m_grabHeight;
    private Vector3 m_grabOffset;

    public void onTouchMove(Vector2 touchScreenPos, SceneObject? touchGo)
    {
        if (touchGo == null)
            return;

        if (GetIsTouhMoveChooseBuilding(touchGo))
        {
            onTouchBuildingMove(touchScreenPos);
        }
        else if (GetIsTouhChooseStorage(touchGo))
        {
            PutOutFromStorageAtPath(touchScreenPos);
            onTouchBuildingMove(touchScreenPos);
        }
    }

    /// <summary>A touch begins: one on the chosen piece, being moved, notes the point of it that the finger took.</summary>
    public void onTouchBegin(Vector2 touchScreenPos, SceneObject? touchGo)
    {
        (m_grabArea, m_grabHeight, m_grabOffset) = (0, 0, Vector3.Zero);
        if (touchGo == null || !m_isInBuildingEditor || m_chooseBaseObject is not { } chosen || !GetIsTouhMoveChooseBuilding(touchGo)
            || !m_buildingPlanes.TryGetValue(chosen.GetEditorOwnArea(), out var surface))
        {
            return;
        }

        // Taken where nothing of it is drawn, as between its legs, it goes with the point of its surface under the finger.
        var ray = CameraManager.Instance.GetWorldCamera().ScreenRay(touchScreenPos);
        if (chosen.DrawnAlong(ray) is not { } distance && !ray.Hits(surface, out distance))
            return;

        var taken = ray.At(distance);
        m_grabArea = chosen.GetEditorOwnArea();
        m_grabHeight = surface.DistanceTo(taken);
        m_grabOffset = chosen.GetCurGoWroldPosition() - (taken - surface.Normal * m_grabHeight);
    }

    public void onTouchBuildingMove(Vector2 touchScreenPos)
    {
        if (!m_isInBuildingEditor || m_chooseBaseObject is not { } chosen)
            return;

        var ray = CameraManager.Instance.GetWorldCamera().ScreenRay(touchScreenPos);
        ray = new Ray(ray.Origin + ray.Direction * m_raydis, ray.Direction);
        var data = chosen.GetBuildingData();
        // The surface it was taken on, unless the finger has gone over another that it may stand on; from the editor's view
        // the floor under a finger on a tall piece may lie behind the back wall.
        var found = GetPlane(ray, data.P_CanPlaceArea);
        var taken = m_grabArea != 0 && m_buildingPlacePoses.TryGetValue(m_grabArea, out var grabbed) ? grabbed : null;
        var plane = found != null && found.placeId != m_grabArea ? found : taken != null ? taken : found;
        if (plane == null || !m_buildingPlanes.TryGetValue(plane.placeId, out var geometric))
            return;

        // Over the surface it was taken on, the point taken stays under the finger, and the piece goes to the tiles nearest to
        // where that puts its middle: tiles are found by rounding up, so the middle is first taken back by half a tile.
        ray.Hits(new Plane(geometric.Normal, geometric.D - (plane.placeId == m_grabArea ? m_grabHeight : 0)), out var distance);
        var point = ray.At(distance);
        if (plane.placeId == m_grabArea)
        {
            const float HalfTile = GRID_SIZE / 2;
            point += m_grabOffset - geometric.Normal * m_grabHeight + ToWorld(plane.placeId, new Vector3(-HalfTile, 0, -HalfTile))
                - ToWorld(plane.placeId, Vector3.Zero);
        }

        var tile = GetBuildingWorldToTitlePos(point, plane, data.P_size);
        chosen.MoveTo(tile);
        if (m_newcreateBuilding != null)
            return;

        var previous = m_replaceBuilding;
        m_replaceBuilding = GetCanReplaceBuilding();
        if (previous != null && previous != m_replaceBuilding)
            previous.ResumePosAndDir();
        if (m_replaceBuilding != null)
        {
            m_replaceBuilding.MoveTo(chosen.GetRealTilePos());
            chosen.UpdateCurCanPlace();
        }
    }

    /// <summary>The piece that the chosen one would change places with; none, unless a script says otherwise.</summary>
    public Building? GetCanReplaceBuilding() => null;

    public void OnBuildingReplaceSuc(object[] list)
    {
        var (first, second) = (Convert.ToInt32(list[0]), Convert.ToInt32(list[1]));
        foreach (var id in (long[])[second, first])
        {
            if (GetBuilding(id) is { } building)
                building.ChangePosAndDir(building.GetBuildingData().p_posanddir);
        }
    }

    public void OnBuildingChangeDirection(object[] list)
    {
        var id = Convert.ToInt64(list[0]);
        var building = m_buildings.Find(one => one.GetBuildingData().p_buildingid == id);
        if (building == null && m_newcreateBuilding != null && m_newcreateBuilding.GetBuildingData().p_buildingid == id)
            building = m_newcreateBuilding;
        building?.DoTempChangeDir();
    }

    public bool GetIsCanFinishMove() => m_chooseBaseObject is { } chosen && chosen.GetIsCanPlaceAt(chosen.GetEditorCurTilePos());

    public void OnFinIshMoving()
    {
        if (m_newcreateBuilding != null)
        {
            FinishNewBuilding(m_newcreateBuilding);
            return;
        }

        FinisLastBuildingMove();
        SetOnNoChooseBuilding();
    }

    /// <summary>Asks the server to move the chosen piece where it was dragged or turned to, or puts it back when it may not stand there.</summary>
    public void FinisLastBuildingMove()
    {
        if (m_chooseBaseObject is not { } chosen)
            return;

        if (m_isInBuildingEditor)
        {
            var data = chosen.GetBuildingData();
            var tile = chosen.GetEditorCurTilePos();
            // A turn on the spot is a move too, or the piece would look turned while the server keeps it as it was.
            var changed = !tile.GetIsEquip(chosen.GetRealTilePos()) || chosen.GetEditorDirection() != data.p_posanddir.p_dir;
            if (changed && m_replaceBuilding == null && !data.GetIsNewTempData())
            {
                if (chosen.GetIsCanPlaceAt(tile))
                {
                    m_pendingMoveId = data.p_buildingid;
                    BuildingRoomManager.Instance.send_building_room_move_c2s(BuildingRoomManager.Instance.GetOwnRoleId(), data.p_buildingid,
                        (byte)tile.p_own_area, (short)tile.p_posx, (short)tile.p_posy, chosen.GetEditorDirection());
                }
                else
                {
                    chosen.ResumePosAndDir();
                    FlyWordManager.Instance.showSystemTipsWithLanguageKey("BUILDING_CANNOT_PLACE_TIP");
                }
            }
        }

        m_replaceBuilding = null;
    }

    public void OnQuitChoosedBuildingAction()
    {
        m_chooseBaseObject?.ResumePosAndDir();
        RemoveNewCreateBuilding();
        SetOnNoChooseBuilding();
    }

    /// <summary>The room's error reply: a move still waiting for the server was refused, so the piece goes back.</summary>
    public void OnBuildingRoomError()
    {
        if (m_pendingMoveId == 0)
            return;

        var id = m_pendingMoveId;
        m_pendingMoveId = 0;
        if (GetBuilding(id) is { } building && !building.GetIsInMoveEditor())
            building.ResumePosAndDir();
    }
}
