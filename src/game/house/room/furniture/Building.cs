/*
 * Builds the piece's nodes and starts two loads, the model and the base, whose callbacks both lead
 * to OnCreateEnd, which acts once, when both are there. Until then the editor setters only store
 * their flags, and OnCreateEnd replays them. Two places are kept side by side: m_data holds the
 * record's, m_editordata the working one that dragging and turning change. CreateBuilding has to
 * run before there is anything to show, and ToDestroy sets a flag that makes a late callback give
 * up.
 */
using static BuildingDefine;

namespace World;

/// <summary>
/// One piece of furniture standing in a room: its model and base on the room's grid, its colour and party look, its
/// seats and switches, and its part in the editor, where it is chosen, lifted, dragged, turned and stored.
/// </summary>
public partial class Building
{
    private const string BaseTemplatePath = "Prefabs/Item/Building/BuildingBase.prefab";

    /// <summary>
    /// Lifts the model node by 0.1 while the piece is both chosen and being moved; the base hangs
    /// elsewhere and stays down.
    /// </summary>
    public readonly Vector3 EDITOR_CHOOSE_HEIGHT = new(0, 0.1f, 0);

    private static readonly ShaderKey ChosenGlowKey = "_EmissionColor";
    /// <summary>
    /// Added to a part's own emission, channel by channel: a part that gives off nothing glows at
    /// (0.3, 0.27, 0.22), one at 0.5 red reaches 0.8 red.
    /// </summary>
    private static readonly Color ChosenGlow = new(0.3f, 0.27f, 0.22f, 1);

    private BuildingVo m_data;
    /// <summary>
    /// The working place: MoveTo and DoTempChangeDir change this and leave m_data alone, so
    /// ResumePosAndDir can go back to the record's place.
    /// </summary>
    private readonly BuildingEditorTransformData m_editordata;
    public BaseModel? p_buildingModel;
    private EngineObject? m_buildBaseTemplate;
    private BuildingBase? m_buildBaseO;
    private SceneObject? m_buildingGo;
    private SceneObject? m_buildingDirGo;
    private SceneObject? m_buildingModelGo;
    private BuildingInteractive? m_interactive;
    private SceneStateInteractive? m_stateinteractive;
    private FurnitureInteractive? m_furntureinteractive;
    private PartyStateInteractive? m_partyinteractive;
    private QePlayAnimtion? m_partyanim;
    private bool m_ischoosed;
    private bool m_isdestroy;
    private bool m_isineditor;
    private bool m_isinmoveineditor;
    private bool m_ishadinmoveineditor;
    private bool m_isbestorage;
    /// <summary>
    /// Set on the first finished load, so that the stored flags are replayed a single time
    /// whichever callback comes last.
    /// </summary>
    private bool m_hadtriggercreateend;
    private BuildingEditorChooseActionHead? m_choosehead;
    private BuildingEditorMoveActionHead? m_movehead;
    private readonly List<Collider> m_allcolliders = [];
    /// <summary>
    /// The colliders that were solid when the model arrived. ApplyMove turns them into triggers and
    /// back, so a collider that was a trigger from the start must stay out, or it would become
    /// solid after a drag.
    /// </summary>
    private readonly List<Collider> m_allunTriggercolliders = [];
    private readonly Dictionary<Renderer, ShaderValues> m_propertyBlock = [];

    public Building(BuildingVo data)
    {
        m_data = data;
        // Starts the working place from the record's, through a new BuildingPosAndDir rather than
        // the record's own.
        m_editordata = new BuildingEditorTransformData(new BuildingPosAndDir(data.p_posanddir));
    }

    private static BuildingRoomCityManager Room => BuildingRoomCityManager.Instance;

    /// <summary>
    /// Needs both loads: a model that is no longer loading and a base that has been set up. Editor
    /// setters ask this before they touch either.
    /// </summary>
    public bool IsFinishedLoad => p_buildingModel is { IsLoadingModel: false } && m_buildBaseO != null;

    public BuildingVo GetBuildingData() => m_data;

    /// <summary>
    /// Swaps the record under the base and under whichever head is open. The working place stays as
    /// it is, so a piece in mid-drag doesn't jump.
    /// </summary>
    public void ResetBuildingData(BuildingVo data)
    {
        m_data = data;
        // The base tints by the record's own tile, so it must know the record that the server gave.
        if (m_buildBaseO != null)
            m_buildBaseO.SetData(data);
        m_choosehead?.ReSetData(this);
        m_movehead?.ReSetData(this);
    }

    /// <summary>The preview has become the piece that the server built: its seats and switches can now sign on.</summary>
    public void ResetNewBuildingData(BuildingVo data)
    {
        ResetBuildingData(data);
        // The working place is brought level with the new record, which ResetBuildingData alone
        // leaves out.
        m_editordata.UpdatePosAndDir(data.p_posanddir);
        if (IsFinishedLoad)
            RegistInteractive();
    }

    /// <summary>
    /// The node that heads float over: the model's head top where it has one, else its root, and
    /// null before CreateBuilding or after ToDestroy.
    /// </summary>
    public SceneObject? GetHeadPosNode()
    {
        if (p_buildingModel == null)
            return null;

        return p_buildingModel.p_HeadTop != null ? p_buildingModel.p_HeadTop : p_buildingModel.p_ModelObject;
    }

    public void CreateBuilding()
    {
        var layer = Layers.Named(LayerDefine.FURNITURE);
        // Three nested nodes split the pose: the outer takes the position and the surface's
        // rotation, the middle the piece's own turn, the inner the lift while dragged. Direction
        // 3, for one, turns the middle node by (3 - 1) * 90 = 180 degrees without touching the
        // surface's tilt.
        m_buildingGo = new SceneObject("Building", Room.GetBuildingParent()) { Layer = layer };
        m_buildingDirGo = new SceneObject("BuildingDir", m_buildingGo) { Layer = layer };
        m_buildingModelGo = new SceneObject("BuildingModel", m_buildingDirGo) { Layer = layer };
        m_buildingModelGo.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
        UpdateWorldPos(Room.GetBuildingWorldPos(m_data), m_data.p_posanddir.p_dir);

        var model = ModelCacheManager.Instance.loadFromCacheOrCreate(m_data.GetModelResId(), BaseModel.ModelShowType.NAKED_NOACTION, float.NaN, true);
        // Stored before the load starts, since OnModelCreated gives up when this field is null.
        p_buildingModel = model;
        model.asyncCreateModel(OnModelCreated);
        AssetManager.Instance.getResource(BaseTemplatePath, OnBaseLoaded, type: AssetType.NORMAL_ASSET);
    }

    public void ToDestroy()
    {
        // Set first, because a load may still be under way: OnModelCreated then returns, and
        // OnBaseLoaded hands its asset back.
        m_isdestroy = true;
        DisposeHead(ref m_choosehead);
        DisposeHead(ref m_movehead);
        // The seats and switches sit on the model's nodes, so they sign off before the model is
        // released.
        if (m_interactive != null)
            WorldBuildingInterManager.Instance.destroyForBuildingInteractive(m_interactive);
        m_interactive = null;
        if (m_stateinteractive != null && m_stateinteractive.P_FurbitypeInit)
            WorldBuildingInterManager.Instance.destroySceneStateInteractive(m_stateinteractive);
        ModelCacheManager.Instance.release(p_buildingModel, -1, true);
        p_buildingModel = null;
        if (m_buildBaseTemplate != null)
            AssetManager.Instance.release(m_buildBaseTemplate);
        m_buildBaseTemplate = null;
        // Children go before their parents: base and model node, then the turning node, then the
        // outer one. The fields are cleared afterwards, so calls such as UpdateWorldPos find null
        // and do nothing.
        foreach (var node in (SceneObject?[])[m_buildBaseO != null ? m_buildBaseO.Node : null, m_buildingModelGo, m_buildingDirGo, m_buildingGo])
        {
            if (node != null)
                node.Destroy();
        }

        (m_buildBaseO, m_buildingModelGo, m_buildingDirGo, m_buildingGo) = (null, null, null, null);
    }

    private void OnModelCreated()
    {
        if (m_isdestroy || p_buildingModel == null || m_buildingModelGo == null)
            return;

        var root = p_buildingModel.p_ModelObject;
        // The model takes its parent's pose instead of keeping its world pose, so the nodes above
        // alone decide where it stands.
        root.SetParent(m_buildingModelGo, keepWorldPose: false);
        root.LocalPosition = Vector3.Zero;
        root.LocalRotation = Quaternion.Identity;
        // Only a model whose root is still on the default layer gets the furniture layer; one that
        // came with a layer of its own keeps it.
        if (root.Layer == Layers.Default)
            UtilsGame.SetObjectLayer(m_buildingModelGo.Layer, root, true);

        // Both lists are filled afresh: the first with all colliders, for telling in GetIsSelfGo
        // whether a hit is this piece, the second with the solid ones.
        m_allcolliders.Clear();
        m_allunTriggercolliders.Clear();
        foreach (var collider in root.GetAllBelow<Collider>(includeInactive: true))
        {
            m_allcolliders.Add(collider);
            if (!collider.IsTrigger)
                m_allunTriggercolliders.Add(collider);
        }

        m_interactive = root.GetBelow<BuildingInteractive>(includeInactive: true);
        m_stateinteractive = root.GetBelow<SceneStateInteractive>(includeInactive: true);
        m_furntureinteractive = root.GetBelow<FurnitureInteractive>(includeInactive: true);
        m_partyinteractive = root.GetBelow<PartyStateInteractive>(includeInactive: true);
        if (m_partyinteractive != null)
            m_partyanim = m_partyinteractive.Node.GetOrAdd<QePlayAnimtion>();
        OnChangeBuildingColor();
        OnUpdatePartyState();
        // A preview isn't registered yet; it goes straight into moving if the editor is open, and
        // ResetNewBuildingData signs it on later. A piece with a real record registers here.
        if (m_data.GetIsNewTempData())
            SetIsInEditorBuildingMove(Room.GetIsInBuildingEditor());
        else
            RegistInteractive();
        OnCreateEnd();
    }

    private void OnBaseLoaded(EngineObject? loaded)
    {
        if (m_isdestroy || m_buildingDirGo == null || loaded is not SceneObject template)
        {
            // Nothing will hold the asset here, so it is released at once; otherwise it is kept in
            // m_buildBaseTemplate until ToDestroy.
            AssetManager.Instance.release(loaded);
            return;
        }

        m_buildBaseTemplate = template;
        // Hung under the turning node, beside the model node: the footprint turns with the piece
        // but isn't raised with the model. The other two nodes are set and cleared together with
        // this one, hence the null-forgiving reads below.
        var instance = m_buildingDirGo.AddChild(template);
        instance.Layer = m_buildingGo!.Layer;
        instance.LocalPosition = Vector3.Zero;
        instance.LocalRotation = Quaternion.Identity;
        m_buildBaseO = instance.Add<BuildingBase>();
        // Comes before OnCreateEnd, since the base finds its grid and arrows in SetData and the
        // replayed flags switch them on or off.
        m_buildBaseO.SetData(m_data);
        instance.SetLayerBelow(m_buildingModelGo!.Layer);
        OnCreateEnd();
    }

    /// <summary>Once both loads are in, every editor flag stored so far takes effect.</summary>
    private void OnCreateEnd()
    {
        if (!IsFinishedLoad || m_hadtriggercreateend)
            return;

        m_hadtriggercreateend = true;
        ApplyChosen();
        ApplyMove();
        if (m_buildBaseO != null)
            m_buildBaseO.SetIsHadMoveInEditor(m_ishadinmoveineditor);
    }

    /// <summary>
    /// P_FurbitypeInit skips whatever has signed on already, so a repeated call does no harm. The
    /// record's building id is put in before the manager gets the component.
    /// </summary>
    private void RegistInteractive()
    {
        if (m_interactive != null && !m_interactive.P_FurbitypeInit)
        {
            m_interactive.ReSetBuildingId(m_data.p_buildingid);
            WorldBuildingInterManager.Instance.createForBuildingInteractive(m_interactive);
        }

        if (m_stateinteractive != null && !m_stateinteractive.P_FurbitypeInit)
        {
            m_stateinteractive.ReSetScenestateId(m_data.p_buildingid);
            WorldBuildingInterManager.Instance.createSceneStateInteractive(m_stateinteractive);
        }
    }

    public bool GetIsHadChangeColor() => m_furntureinteractive != null;

    /// <summary>Tints the first colour part in the record's colour.</summary>
    public void OnChangeBuildingColor()
    {
        // Leaves quietly when there is no colour component, no part in its list or no renderer on
        // the first part.
        if (m_furntureinteractive is not { ColorParts: [var part, ..] } || part.PartMeshRender is not { } renderer)
            return;

        // The slot's values are fetched once per renderer and reused on later colour changes.
        if (!m_propertyBlock.TryGetValue(renderer, out var block))
            m_propertyBlock[renderer] = block = renderer.SlotValues(part.MaterailIndex);
        block.Set(ShaderKey.BaseColor, m_data.GetBuildingPartColor());
    }

    public void OnUpdatePartyState()
    {
        if (m_partyinteractive is not { } party)
            return;

        var inParty = BuildingRoomManager.Instance.GetIsInParty();
        if (party.stateGo != null)
            party.stateGo.Active = inParty;
        if (party.closestateGo != null)
            party.closestateGo.Active = !inParty;
        // An empty action name plays nothing, though the two nodes above have still been switched.
        var action = inParty ? party.OpenAction : party.CloseAction;
        if (action.Length > 0 && m_partyanim != null)
            m_partyanim.PlayCanReset(action, null, true);
    }

    /// <summary>How far along the ray the piece's own model is drawn, or null where the ray passes beside it.</summary>
    public float? DrawnAlong(Ray ray) =>
        m_buildingModelGo != null && Picking.CastRay(m_buildingModelGo, ray, out var distance) ? distance : null;

    /// <summary>
    /// Whether a hit belongs to this piece: one of its colliders, its move head or a drag arrow.
    /// The trigger zones of seats and switches are left out, so touching one doesn't count as
    /// touching the furniture.
    /// </summary>
    public bool GetIsSelfGo(SceneObject go)
    {
        foreach (var collider in m_allcolliders)
        {
            if (collider.Node == go && !GetIsTriggerGo(go))
                return true;
        }

        return m_movehead != null && m_movehead.GetTouchActionHead(go) || m_buildBaseO != null && m_buildBaseO.GetTouchRow(go);
    }

    public bool GetIsTriggerGo(SceneObject go)
    {
        if (m_interactive != null)
        {
            if (m_interactive.triggerHeroInGo != null && m_interactive.triggerHeroInGo.Node == go)
                return true;
            foreach (var pos in m_interactive.interactivePoses)
            {
                if (pos.triggerGo != null && pos.triggerGo.Node == go)
                    return true;
            }
        }

        return m_stateinteractive != null && m_stateinteractive.triggerGo is { } trigger && trigger.Node == go;
    }

    /// <summary>
    /// Clears the caller's field through the ref, which lets UpdateHeads create a new head with ??=
    /// the next time.
    /// </summary>
    private static void DisposeHead<T>(ref T? head) where T : BaseHead
    {
        if (head != null)
            HeadManager.Instance.dispose(head);
        head = null;
    }
}
