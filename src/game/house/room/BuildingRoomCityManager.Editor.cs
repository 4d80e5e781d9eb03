using World;

namespace Module;

// The furniture editor: switching it on and off with its window, and choosing a piece.
public partial class BuildingRoomCityManager
{
    private const string EditorWindowName = "BuildingRoomEditorUI";
    private const string EditorViewName = "editorview";
    private const float EditorFieldOfView = 50f;

    private bool m_isInBuildingEditor;
    private bool m_optionother_hadTip;
    private bool m_isInBuildingMoveEditor;
    private BuildingEditorUI? m_editorUI;
    private EngineObject? m_editorTemplateObj;
    private Building? m_chooseBaseObject;

    // Asked on every hover, so the hits go into a list kept from one question to the next.
    private readonly List<CastHit> m_touchHits = [];
    private Building? m_newcreateBuilding;
    private Building? m_replaceBuilding;
    private int m_editorcurroomId;
    private int m_editorcurroomSpecialId;
    private long m_bestoragebuildingId;
    private int m_buildingchangedirectionhandler;
    private float m_raydis;

    public void CheckAndDoGoEditor()
    {
        if (m_isinBuildingScene)
            ChangeIsInBuildingEditor(true);
    }

    public void ChangeIsInBuildingEditor(bool isInBuildingEditor)
    {
        if (isInBuildingEditor == m_isInBuildingEditor)
            return;

        m_isInBuildingEditor = isInBuildingEditor;
        if (isInBuildingEditor)
            m_optionother_hadTip = false;
        foreach (var building in m_buildings)
            building.SetIsBuildingInEditor(isInBuildingEditor);

        if (isInBuildingEditor)
        {
            RegistEditorEventHandler();
            OpenEditorUI(null);
        }
        else
        {
            UnRegistEditorEventHandler();
            OnQuitLastEditor();
            CloseEditorUI();
        }

        CameraManager.Instance.SetWorldCameraCullOthers(isInBuildingEditor, isInBuildingEditor, false);
        ShowPorch(!isInBuildingEditor);
        SetEditorView(isInBuildingEditor);
        UICenterManager.Instance.SetIsInBuildingEditor(isInBuildingEditor);
        RebakeWalks();
    }

    /// <summary>
    /// While decorating the camera stands at the room's own view of the whole room, where every piece can be seen and
    /// picked; after it the camera follows the player again.
    /// </summary>
    private void SetEditorView(bool isInBuildingEditor)
    {
        var camera = Global.worldMgr.p_wordCameraController;
        if (isInBuildingEditor && m_buildingfrom != null && m_buildingfrom.Find(EditorViewName) is { } view)
        {
            camera.SetFreeLookEnable(false);
            CameraManager.Instance.setConstentCameraPos(view.Position, view.Euler, EditorFieldOfView);
            var wall = m_buildingPlacePoses.Values.FirstOrDefault(plane => plane.placeType == (int)BuildingDefine.BuildingRoomPlaceType.Wall);
            camera.KeepRoomInSight(wall is { planeCollider: [var back, ..] } ? back.Node : null);
        }
        else if (!isInBuildingEditor)
        {
            camera.SetFreeLookEnable(true);
            camera.KeepRoomInSight(null);
        }
    }

    public bool GetIsInBuildingEditor() => m_isInBuildingEditor;

    /// <summary>
    /// The porch before the room's open side, where the camera stands in play, is hidden while decorating: from the editor's
    /// view above the room it showed as a second floor before it.
    /// </summary>
    private void ShowPorch(bool show)
    {
        foreach (var root in SceneRoots())
        {
            if (root.FindDescendant("porch") is { } porch)
                porch.Active = show;
        }
    }

    public void CheckAndDoQuitEditor()
    {
        if (!m_isInBuildingEditor)
            return;

        if (GetIsHadUnSureDoEditor())
            DoShowUnSureEditorTip(() => ChangeIsInBuildingEditor(false));
        else
            ChangeIsInBuildingEditor(false);
    }

    /// <summary>A piece is being moved, a style previewed or a piece held in storage.</summary>
    public bool GetIsHadUnSureDoEditor() =>
        m_isInBuildingEditor && (m_chooseBaseObject is { } chosen && chosen.GetIsInMoveEditor() || m_editorcurroomId != 0 || GetIsHadBeStorageBuilding());

    public void DoShowUnSureEditorTip(Action conditionAction) => ShowDialog("BUILDING_UNSURE_EDITOR_TIP", conditionAction);

    /// <summary>A common dialog whose left button goes on; the rest is the dialog's own.</summary>
    private static void ShowDialog(string key, Action onLeft) =>
        DialogManager.Instance.ShowCommonDialog(new DialogArgs { info = LanguageManager.Instance.getLanStr(key), btnLeftFunc = _ => onLeft() });

    /// <summary>Drops every edit that the server has not been asked for.</summary>
    public void OnQuitLastEditor()
    {
        OnQuitChoosedBuildingAction();
        QuitEditorRoom();
        // A piece dragged and then stored comes back where the server has it.
        if (GetStorageBuilding() is { } stored)
            stored.ResumePosAndDir();
        PutOutFromStorage();
    }

    public void RegistEditorEventHandler()
    {
        UnRegistEditorEventHandler();
        m_buildingchangedirectionhandler = Global.eventcenterMgr.register(EventCenterType.BUILDING_CHANGE_DIRECTION, OnBuildingChangeDirection);
    }

    public void UnRegistEditorEventHandler()
    {
        if (m_buildingchangedirectionhandler != 0)
            Global.eventcenterMgr.unregister(m_buildingchangedirectionhandler);
        m_buildingchangedirectionhandler = 0;
    }

    public void OpenEditorUI(Action? endFinCall)
    {
        if (m_editorUI != null)
        {
            endFinCall?.Invoke();
            return;
        }

        AssetManager.Instance.getResources(BUILDING_EDITOR_PATH, objs => loadWndTemplateCompleted(objs, endFinCall), type: AssetType.NORMAL_ASSET);
    }

    /// <summary>Builds the window only while it is still wanted and none stands; whatever came too late goes back.</summary>
    public void loadWndTemplateCompleted(EngineObject[] objs, Action? fininshCall)
    {
        if (m_editorUI != null)
        {
            AssetManager.Instance.ReleaseAll(objs);
            fininshCall?.Invoke();
            return;
        }

        if (!m_isinBuildingScene || !m_isInBuildingEditor || objs is not [SceneObject template, ..])
        {
            AssetManager.Instance.ReleaseAll(objs);
            return;
        }

        m_editorTemplateObj = template;
        var window = UIManager.Instance.mainUILayer.AddChild(template);
        m_editorUI = window.Add<BuildingEditorUI>();
        m_editorUI.SetData();
        GuideManager.Instance.execuitNextGuide(true);
        GuideManager.Instance.TriggerEvent(GuideDefine.GuideTriggerType.OpenWnd, EditorWindowName);
        fininshCall?.Invoke();
    }

    public void CloseEditorUI()
    {
        if (m_editorUI != null)
            m_editorUI.Node.Destroy();
        m_editorUI = null;
        if (m_editorTemplateObj != null)
            AssetManager.Instance.release(m_editorTemplateObj);
        m_editorTemplateObj = null;
    }

    /// <summary>A click on the world: the piece under it is chosen, and a click beside every piece lets go of the chosen one.</summary>
    public void onClickCollider(SceneObject go)
    {
        if (!m_isinBuildingScene || !m_isInBuildingEditor || GetIsHadBeStorageBuilding() || m_newcreateBuilding != null)
            return;

        foreach (var building in m_buildings)
        {
            if (building.GetIsSelfGo(go))
            {
                onClickBuilding(building);
                return;
            }
        }

        OnQuitChoosedBuildingAction();
    }

    public void onClickBuilding(Building building) => onChooseBaseObject(building);

    public void onChooseBaseObject(Building baseobject)
    {
        if (baseobject == m_chooseBaseObject)
            return;

        FinisLastBuildingMove();
        m_chooseBaseObject?.SetIsChoosed(false);
        m_chooseBaseObject = baseobject;
        baseobject.SetIsChoosed(true);
        OnChooseBuildingChangeInEditor();
        if (baseobject != m_newcreateBuilding)
            GuideManager.Instance.execuitNextGuide(true);
    }

    public void OnClickToMoveBuilding(Building building)
    {
        onChooseBaseObject(building);
        building.SetIsInEditorBuildingMove(true);
    }

    /// <summary>Shows the grids of the surfaces that the moved piece may go to, or hides them all.</summary>
    public void OnChooseBuildingChangeInEditor()
    {
        if (m_isInBuildingEditor && m_chooseBaseObject is { } chosen && chosen.GetIsInMoveEditor())
        {
            SetIsInEditorMove(true);
            var places = chosen.GetBuildingData().P_CanPlaceArea;
            foreach (var (key, overlay) in m_groundPlanes)
                overlay.Active = places.Contains(key);
            return;
        }

        foreach (var overlay in m_groundPlanes.Values)
            overlay.Active = false;
        SetIsInEditorMove(false);
    }

    public void SetIsInEditorMove(bool InBuildingMoveEditor)
    {
        if (InBuildingMoveEditor == m_isInBuildingMoveEditor)
            return;

        m_isInBuildingMoveEditor = InBuildingMoveEditor;
        foreach (var building in m_buildings)
            building.SetIsHadBuildingMoveInEditor(InBuildingMoveEditor);
    }

    public void SetOnNoChooseBuilding()
    {
        if (m_chooseBaseObject == null)
            return;

        m_chooseBaseObject.SetIsChoosed(false);
        m_chooseBaseObject = null;
        OnChooseBuildingChangeInEditor();
        Global.eventcenterMgr.disPatch(EventCenterType.BUILDING_EDITOR_CHANGE);
    }

    public bool GetIsTouhChooseBuilding(SceneObject go) => m_chooseBaseObject != null && m_chooseBaseObject.GetIsSelfGo(go);

    public bool GetIsTouhMoveChooseBuilding(SceneObject go) =>
        m_chooseBaseObject != null && m_chooseBaseObject.GetIsInMoveEditor() && m_chooseBaseObject.GetIsSelfGo(go);

    public bool GetIsTouhChooseStorage(SceneObject go) => m_editorUI != null && m_editorUI.GetTouchStorage(go);

    /// <summary>
    /// Of the pieces whose colliders the ray meets, the one whose model is drawn under it, nearest first but the chosen piece
    /// before one standing in front of it: a tap beside a piece, if within its box, is no tap on it. Null where none is drawn.
    /// </summary>
    public SceneObject? GetTouchedPiece(Ray ray)
    {
        const float TouchReach = 1000;
        Collisions.CastRayAll(ray, m_touchHits, TouchReach, Layers.Mask(LayerDefine.FURNITURE, LayerDefine.FURNITUREADNIGNORE_CAMERA));
        var (nearest, nearestDistance) = ((SceneObject?)null, float.PositiveInfinity);
        foreach (var hit in m_touchHits)
        {
            if (FindTouchable(hit.Node)?.DrawnAlong(ray) is not { } distance)
                continue;
            if (GetIsTouhChooseBuilding(hit.Node))
                return hit.Node;
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (hit.Node, distance);
        }

        return nearest;
    }

    private Building? FindTouchable(SceneObject go)
    {
        foreach (var building in m_buildings)
        {
            if (building.GetIsSelfGo(go))
                return building;
        }

        return m_newcreateBuilding != null && m_newcreateBuilding.GetIsSelfGo(go) ? m_newcreateBuilding : null;
    }

    public bool GetIsCanTouchGo(SceneObject go) => FindTouchable(go) != null;

    private void InitBuildingEditor()
    {
        m_bestoragebuildingId = -1;
        (m_isInBuildingMoveEditor, m_isInBuildingEditor, m_optionother_hadTip) = (false, false, false);
        m_editorcurroomId = 0;
    }
}
