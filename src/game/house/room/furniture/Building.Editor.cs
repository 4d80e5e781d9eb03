using static BuildingDefine;

namespace World;

// The piece in the editor: chosen, moved and turned in its working place, and stored away.
public partial class Building
{
    public void SetIsChoosed(bool isChoosed)
    {
        if (!isChoosed)
            SetIsInEditorBuildingMove(false);
        if (isChoosed == m_ischoosed)
            return;

        m_ischoosed = isChoosed;
        if (IsFinishedLoad)
            ApplyChosen();
    }

    public void SetIsBuildingInEditor(bool isInEditor) => m_isineditor = isInEditor;

    public void SetIsHadBuildingMoveInEditor(bool hadMove)
    {
        if (hadMove == m_ishadinmoveineditor)
            return;

        m_ishadinmoveineditor = hadMove;
        if (IsFinishedLoad && m_buildBaseO != null)
            m_buildBaseO.SetIsHadMoveInEditor(hadMove);
    }

    public void SetIsInEditorBuildingMove(bool isInMove)
    {
        if (isInMove == m_isinmoveineditor)
            return;

        m_isinmoveineditor = isInMove;
        if (IsFinishedLoad)
            ApplyMove();
        if (!isInMove)
            Room.ShowInTheWayOf(null, default);
        // Moving a seat that the player sits on makes the player get up first.
        if (isInMove && m_interactive != null && BuildingInteractiveManager.Instance.GetIsSelfInBuildingInteractiveId(m_interactive.buildingid))
            BuildingInteractiveManager.Instance.send_building_interactive_leave_c2s(1);
        Room.OnChooseBuildingChangeInEditor();
        Global.eventcenterMgr.disPatch(EventCenterType.BUILDING_EDITOR_CHANGE);
    }

    public bool GetIsInMoveEditor() => m_isinmoveineditor;

    public void MoveTo(BuildingPos tile)
    {
        m_editordata.UpdatePos(tile);
        UpdateWorldPos(GetCurEditorWorldPos(), m_editordata.p_posanddir.p_dir);
    }

    public void DoTempChangeDir()
    {
        m_editordata.DoTempChangeDir();
        UpdateWorldPos(GetCurEditorWorldPos(), m_editordata.p_posanddir.p_dir);
    }

    public void ResumePosAndDir()
    {
        m_editordata.UpdatePosAndDir(m_data.p_posanddir);
        UpdateWorldPos(GetCurEditorWorldPos(), m_editordata.p_posanddir.p_dir);
    }

    /// <summary>Takes the place the server gives; the working place follows unless the piece is being moved right now.</summary>
    public void ChangePosAndDir(BuildingPosAndDir posanddir)
    {
        m_data.UpdatePosAndDir(posanddir);
        if (!m_isinmoveineditor)
            m_editordata.UpdatePosAndDir(posanddir);
        UpdateWorldPos(Room.GetBuildingTilePosToWorldPos(posanddir.p_pos, m_data.P_size), posanddir.p_dir);
    }

    public void DoBeStorage(bool isStorage)
    {
        m_isbestorage = isStorage;
        if (m_buildingGo != null)
            m_buildingGo.Active = !isStorage;
    }

    public bool GetIsBeStorage() => m_isbestorage;

    public byte GetEditorDirection() => (byte)m_editordata.p_posanddir.p_dir;

    public int GetEditorOwnArea() => m_editordata.p_posanddir.p_pos.p_own_area;

    public BuildingPos GetEditorCurTilePos() => m_editordata.p_posanddir.p_pos;

    public BuildingPos GetRealTilePos() => m_data.p_posanddir.p_pos;

    public (int x, int y, int z) GetEditorCurDirSize()
    {
        var (x, y, z) = m_data.P_WithOutDirectsize;
        return m_editordata.p_posanddir.p_dir is (int)BuildingDirection.RIGHT or (int)BuildingDirection.LEFT ? (x, y, z) : (y, x, z);
    }

    public Vector3 GetCurEditorWorldPos() => Room.GetBuildingTilePosToWorldPos(GetEditorCurTilePos(), GetEditorCurDirSize());

    public Vector3 GetCurGoWroldPosition() => m_buildingGo != null ? m_buildingGo.Position : Vector3.Zero;

    /// <summary>The cells the piece claims where it stands in the editor.</summary>
    public List<BuildingOccupyPos> GetEditorCurOccupyPos()
    {
        if (m_editordata.p_posanddir.GetIsEqual(m_data.p_posanddir))
            return m_data.GetOccupyPos();

        var (fx, fy, fz) = GetEditorCurDirSize();
        var tile = GetEditorCurTilePos();
        List<BuildingOccupyPos> cells = [];
        for (var i = 0; i < fx; i++)
        {
            for (var j = 0; j < fy; j++)
            {
                for (var k = 0; k < fz; k++)
                    cells.Add(new(tile.p_own_area, tile.p_posx + i, tile.p_posy + j, k));
            }
        }

        return cells;
    }

    public bool GetEditorIsOccupyPos(BuildingOccupyPos cell)
    {
        var inArea = Room.ChangeBuildingOccupyPos(cell, GetEditorOwnArea());
        if (m_editordata.p_posanddir.GetIsEqual(m_data.p_posanddir))
            return m_data.GetOccupyPos().Contains(inArea);

        // Equal to one of the footprint's cells, without building the list.
        var (fx, fy, fz) = GetEditorCurDirSize();
        var tile = GetEditorCurTilePos();
        return inArea.p_area == tile.p_own_area && inArea.p_posx >= tile.p_posx && inArea.p_posx < tile.p_posx + fx
            && inArea.p_posy >= tile.p_posy && inArea.p_posy < tile.p_posy + fy && inArea.p_posz >= 0 && inArea.p_posz < fz;
    }

    /// <summary>Whether the piece, facing its working way, may stand on the tile: a surface it goes on, and every cell free but its own.</summary>
    public bool GetIsCanPlaceAt(BuildingPos tile)
    {
        if (!m_data.P_CanPlaceArea.Contains(Room.GetBuildingPlaceTypeByArea(tile.p_own_area)))
            return false;

        var (fx, fy, fz) = GetEditorCurDirSize();
        if (fx <= 0)
            return true;

        for (var i = 0; i < fx; i++)
        {
            for (var j = 0; j < fy; j++)
            {
                for (var k = 0; k < fz; k++)
                {
                    if (!Room.GetGridCellIsCanUseToBuilding(new(tile.p_own_area, tile.p_posx + i, tile.p_posy + j, k), m_data))
                        return false;
                }
            }
        }

        return true;
    }

    public virtual void UpdateCanPlace(BuildingPos tile)
    {
        if (m_buildBaseO == null && m_movehead == null)
            return;

        var ok = GetIsCanPlaceAt(tile);
        if (m_buildBaseO != null)
            m_buildBaseO.UpdateCanPlace(ok);
        m_movehead?.UpdateCanPlace(ok);
        if (m_ischoosed && m_isinmoveineditor)
            Room.ShowInTheWayOf(this, tile);
    }

    /// <summary>Whether the piece claims, where it stands in the editor, one of the cells that another would take at a tile.</summary>
    public bool GetIsInTheWayOf(Building other, BuildingPos tile)
    {
        var (fx, fy, fz) = other.GetEditorCurDirSize();
        for (var i = 0; i < fx; i++)
        {
            for (var j = 0; j < fy; j++)
            {
                for (var k = 0; k < fz; k++)
                {
                    if (GetEditorIsOccupyPos(new(tile.p_own_area, tile.p_posx + i, tile.p_posy + j, k)))
                        return true;
                }
            }
        }

        return false;
    }

    /// <summary>Its footprint shows red while it stands in the way of the piece being moved, so that the owner sees what is.</summary>
    public void SetIsInTheWay(bool inTheWay)
    {
        if (m_buildBaseO != null)
            m_buildBaseO.SetIsInTheWay(inTheWay);
    }

    public void UpdateCurCanPlace() => UpdateCanPlace(GetEditorCurTilePos());

    /// <summary>Stands at a world point, laid on its area's surface and turned by its direction.</summary>
    private void UpdateWorldPos(Vector3 worldpos, int direction)
    {
        if (m_buildingGo == null)
            return;

        m_buildingGo.Position = worldpos;
        if (Room.GetBuildingPlacePos(GetEditorOwnArea()) is { } frame)
            m_buildingGo.Rotation = frame.Rotation;
        if (m_buildingDirGo != null && direction is >= 1 and <= 4)
            m_buildingDirGo.LocalRotation = Quaternion.FromEuler(new Vector3(0, (direction - 1) * 90, 0));
        UpdateCanPlace(GetEditorCurTilePos());
        m_choosehead?.updatePos();
        m_movehead?.updatePos();
    }

    private void ApplyChosen()
    {
        if (m_buildingModelGo != null)
            m_buildingModelGo.LocalPosition = m_ischoosed && m_isinmoveineditor ? EDITOR_CHOOSE_HEIGHT : Vector3.Zero;
        ApplyChosenGlow();
        UpdateHeads();
    }

    /// <summary>
    /// The chosen piece glows pale over its own paint, so that the owner sees which piece the buttons over it act on, even a
    /// thin pole or a bright yellow shade; the glow adds to what each part gives off of its own, such as a lamp's bulb, which
    /// it gets back once the piece is let go.
    /// </summary>
    private void ApplyChosenGlow()
    {
        if (p_buildingModel == null)
            return;

        foreach (var renderer in p_buildingModel.p_ModelObject.GetAllBelow<Renderer>(includeInactive: true))
        {
            var materials = renderer.Materials;
            for (var slot = 0; slot < materials.Length; slot++)
            {
                var own = materials[slot] is { } material && material.Has(ChosenGlowKey) ? material.GetColor(ChosenGlowKey) : Color.Black;
                renderer.SlotValues(slot).Set(ChosenGlowKey, m_ischoosed ? new Color(own.R + ChosenGlow.R, own.G + ChosenGlow.G, own.B + ChosenGlow.B, 1) : own);
            }
        }
    }

    /// <summary>While it is dragged, its solid colliders become triggers, so that it passes through what it is dragged over.</summary>
    private void ApplyMove()
    {
        var moving = m_ischoosed && m_isinmoveineditor;
        if (m_buildBaseO != null)
            m_buildBaseO.SetIsInEditorBuildingMove(moving);
        foreach (var collider in m_allunTriggercolliders)
        {
            if (collider is not MeshCollider)
                collider.IsTrigger = moving;
        }

        ApplyChosen();
    }

    private void UpdateHeads()
    {
        if (m_ischoosed && m_isinmoveineditor)
        {
            m_movehead ??= HeadManager.Instance.createBuildingMoveHead(this);
            DisposeHead(ref m_choosehead);
        }
        else if (m_ischoosed)
        {
            DisposeHead(ref m_movehead);
            m_choosehead ??= HeadManager.Instance.createBuildingActionHead(this);
        }
        else
        {
            DisposeHead(ref m_choosehead);
            DisposeHead(ref m_movehead);
        }
    }
}
