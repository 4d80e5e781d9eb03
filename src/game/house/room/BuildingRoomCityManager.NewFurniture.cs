/*
 * Holds one preview piece in m_newcreateBuilding, the id of one put-away piece in
 * m_bestoragebuildingId, and a room and style being tried out in the m_editorcurroom fields. A
 * preview starts in CreateNewBuilding, is chosen and dragged like a placed piece, and goes to the
 * server through FinishNewBuilding and DoConstruct. Styles take a similar path from
 * ChangeEditorRoom to DoRoomEditor, or back through QuitEditorRoom. Both sending paths first ask
 * GetIsNeedCostTip whether the cost dialog must come before the request.
 */
using World;

namespace Module;

// Building a new piece, the storage slot for one piece, the styles of a room's surfaces, and the cost dialog of someone
// else's room.
public partial class BuildingRoomCityManager
{
    /// <summary>
    /// The spiral search behind GetNewBuildingPos gives up after 100 failed tiles and returns its
    /// starting tile, so the preview may begin on a spot that is taken; FinishNewBuilding tests the
    /// tile again.
    /// </summary>
    public void CreateNewBuilding(int buildingtype) => CreateNewBuildingByData(new BuildingVo(buildingtype, GetNewBuildingPos(buildingtype)));

    /// <summary>
    /// The old preview must go first, since m_newcreateBuilding holds one piece and would lose the
    /// reference needed to destroy it.
    /// </summary>
    public void CreateNewBuildingByData(BuildingVo newbuildingdata)
    {
        RemoveNewCreateBuilding();
        var building = CreateBuildingFactory(newbuildingdata);
        m_newcreateBuilding = building;
        building.CreateBuilding();
        building.SetIsBuildingInEditor(true);
        onChooseBaseObject(building);
    }

    public void RemoveNewCreateBuilding()
    {
        if (m_newcreateBuilding == null)
            return;

        // The id is read before the piece is destroyed, because the storage slot is matched by it
        // afterwards.
        var id = m_newcreateBuilding.GetBuildingData().p_buildingid;
        m_newcreateBuilding.ToDestroy();
        m_newcreateBuilding = null;
        EmptyStorageOf(id);
    }

    public bool GetIsInCreateNewBuilding() => m_newcreateBuilding != null;

    public Building? GetCreateNewBuilding() => m_newcreateBuilding;

    /// <summary>Asks the server to build the piece where the preview stands; the preview waits there for the answer.</summary>
    public void DoConstruct(BuildingVo createBuildingVo, BuildingPos tilepos)
    {
        // The preview's own direction wins, as the player may have turned it since the record was
        // made.
        var dir = m_newcreateBuilding?.GetEditorDirection() ?? (byte)createBuildingVo.p_posanddir.p_dir;
        // Narrowed once here, so that the record and the request carry the same values.
        var (area, x, y) = ((byte)tilepos.p_own_area, (short)tilepos.p_posx, (short)tilepos.p_posy);
        createBuildingVo.UpdatePosAndDir(area, x, y, dir);
        BuildingRoomManager.Instance.send_building_room_construct_c2s(BuildingRoomManager.Instance.GetOwnRoleId(), (ushort)createBuildingVo.p_type,
            area, x, y, dir);
    }

    public bool GetIsNeedCostTip() => !MainCharManager.Instance.getIsSelf(BuildingRoomManager.Instance.GetOwnRoleId()) && !m_optionother_hadTip;

    public void DoTipAction(Action callaction)
    {
        // Set as the dialog is shown, not when it is accepted, so GetIsNeedCostTip no longer asks
        // for it from then on.
        m_optionother_hadTip = true;
        ShowDialog("FAMILY_OTHER_OPTION_BUY_TIP", callaction);
    }

    public void PutBuildingStorage(long buildingid)
    {
        if (GetBuilding(buildingid) is not { } building)
            return;

        m_bestoragebuildingId = buildingid;
        building.DoBeStorage(true);
        SetOnNoChooseBuilding();
        Global.eventcenterMgr.disPatch(EventCenterType.BUILDING_STORAGE, buildingid, true);
    }

    /// <summary>A stored piece that is gone leaves the slot empty, or every later click would be ignored.</summary>
    private void EmptyStorageOf(long buildingId)
    {
        // Removing a piece that is not the stored one must leave the slot alone; -1 marks it
        // empty, so a new piece's id of 0 does not match an empty slot.
        if (m_bestoragebuildingId != buildingId)
            return;

        m_bestoragebuildingId = -1;
        Global.eventcenterMgr.disPatch(EventCenterType.BUILDING_STORAGE, buildingId, false);
    }

    public bool GetIsHadBeStorageBuilding() => m_bestoragebuildingId != -1;

    /// <summary>
    /// Null also when the slot holds an id for which GetBuilding finds no piece.
    /// </summary>
    public Building? GetStorageBuilding() => GetIsHadBeStorageBuilding() ? GetBuilding(m_bestoragebuildingId) : null;

    /// <summary>Shows the stored piece again where it was last put.</summary>
    public void PutOutFromStorage()
    {
        if (GetStorageBuilding() is { } stored)
        {
            stored.DoBeStorage(false);
            Global.eventcenterMgr.disPatch(EventCenterType.BUILDING_STORAGE, stored.GetBuildingData().p_buildingid, false);
        }

        // Cleared even when no piece was found, so a stale id cannot keep the slot filled.
        m_bestoragebuildingId = -1;
    }

    /// <summary>A drag that starts on the storage button: the piece comes out under the finger, chosen to be moved.</summary>
    public void PutOutFromStorageAtPath(Vector2 touchpos)
    {
        if (GetStorageBuilding() is not { } stored)
            return;

        // Emptying the slot makes GetStorageBuilding return null, so the piece is fetched above,
        // before this call.
        PutOutFromStorage();
        var ray = CameraManager.Instance.GetUIRootCamera().ScreenRay(touchpos);
        stored.MoveTo(GetWorldPosByRay(ray, stored.GetBuildingData().p_type, stored.GetEditorDirection()));
        OnClickToMoveBuilding(stored);
    }

    /// <summary>
    /// Room 0 means the player is in none: no style is shown then, but the change event still goes
    /// out.
    /// </summary>
    public void ChangeEditorRoom(int specialid)
    {
        m_editorcurroomId = GetMainPlayerCurInRoom();
        if (m_editorcurroomId != 0)
        {
            m_editorcurroomSpecialId = specialid;
            if (m_editorUI != null)
                m_editorUI.ChangeSpesicalShow(true);
            ChangeEditorCurRoom(m_editorcurroomId, specialid);
        }

        Global.eventcenterMgr.disPatch(EventCenterType.BUILDING_EDITOR_CHANGE);
    }

    public void ChangeEditorCurRoom(int roomid, int specialid) => GetBuildingRoom(roomid)?.EditorCurRoom(specialid);

    public void FinishRoomEditor()
    {
        if (m_editorcurroomId == 0 || m_editorcurroomSpecialId == 0)
            return;

        if (GetIsNeedCostTip())
            DoTipAction(DoRoomEditor);
        else
            DoRoomEditor();
    }

    public void DoRoomEditor()
    {
        // Tested again because this may run later, from the cost dialog, after QuitEditorRoom has
        // set the room to 0.
        if (m_editorcurroomId == 0 || m_editorcurroomSpecialId == 0)
            return;

        // The request needs the surface type, which is reached from the style through its group.
        if (building_special_proto.Instance.Find(m_editorcurroomSpecialId) is not { } style
            || building_special_group_proto.Instance.Find(style.groupid) is not { } group)
        {
            LoggerHelper.Error($"building_special_proto {m_editorcurroomSpecialId} or its group is missing");
            return;
        }

        BuildingRoomManager.Instance.send_building_room_change_special_c2s(BuildingRoomManager.Instance.GetOwnRoleId(), (byte)m_editorcurroomId,
            group.place_type, m_editorcurroomSpecialId);
    }

    public void QuitEditorCurRoom(int roomid) => GetBuildingRoom(roomid)?.QuitEditorCurRoom();

    public void QuitEditorRoom()
    {
        if (m_editorcurroomId == 0)
            return;

        // Must run while the room id is still known, as it is zeroed below.
        QuitEditorCurRoom(m_editorcurroomId);
        if (m_editorUI != null)
            m_editorUI.QuitSpecialChoose();
        m_editorcurroomId = 0;
        Global.eventcenterMgr.disPatch(EventCenterType.BUILDING_EDITOR_CHANGE);
    }

    /// <summary>The sure button of a piece being built: it may stand there, and it is new, so the server is asked to build it.</summary>
    private void FinishNewBuilding(Building preview)
    {
        // The tile is taken now and kept for the dialog's callback, while DoConstruct reads the
        // direction only when it runs.
        var tile = preview.GetEditorCurTilePos();
        if (!preview.GetIsCanPlaceAt(tile))
        {
            FlyWordManager.Instance.showSystemTipsWithLanguageKey("BUILDING_CANNOT_PLACE_TIP");
            return;
        }

        var data = preview.GetBuildingData();
        // Only a record with id 0 is sent to be built.
        if (data.p_buildingid != 0)
            return;

        if (GetIsNeedCostTip())
            DoTipAction(() => DoConstruct(data, tile));
        else
            DoConstruct(data, tile);
    }
}
