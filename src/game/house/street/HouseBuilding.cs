/*
 * Builds and keeps one house on the street from a HouseOuterVo record, over which a HouseVo can be
 * laid as a preview. CreateBuilding makes a root object at the slot and starts LoadModel; when the
 * model is in, OnBuildingModelCreated hangs it under the root and dresses it. OnHouseUpdate later
 * repaints in place, or gives the model back and loads another by the same path. The counter
 * m_loads and the flag m_isdestroy decide whether a finished load may still touch the house.
 */
using System.Globalization;

namespace Module;

/// <summary>
/// One house of the street: its model at its slot, painted in its colours, its sign, its door, heads and garden. An
/// owner choosing a house sees the chosen one previewed here.
/// </summary>
public partial class HouseBuilding
{
    /// <summary>
    /// The colour calls number the parts from 1 to this, while ColorParts and m_groupMeshs count
    /// from 0, so part 3 sits at index 2.
    /// </summary>
    private const int ColourParts = 3;

    public BaseModel? p_buildingModel;
    private SceneObject? m_plantNode;
    private SceneObject? m_buildingGo;
    private HouseBuildingInteractive? m_houseInteractive;
    private readonly Dictionary<int, List<Renderer>> m_groupMeshs = [];
    private HouseBuildingHead? m_houseHead;
    private HouseBuildingPartyHead? m_housepartyHead;
    private readonly List<HousePlanting> m_plantings = [];
    private bool m_isInPlanting;
    private readonly HouseOuterVo m_data;
    private HouseVo? m_editordata;
    private bool m_isdestroy;
    private readonly List<SceneObject> m_triggers = [];
    private QePlayAnimtion? m_anim;
    /// <summary>
    /// Also tells OnHouseUpdate that the first load is still running, as it is set from
    /// CreateBuilding until that load has finished.
    /// </summary>
    private Action<HouseBuilding>? m_createBackCall;

    // Counts the loads started, so that only the latest one may finish.
    private int m_loads;

    public HouseBuilding(HouseOuterVo data) => m_data = data;

    public HouseOuterVo GetHouseData() => m_data;

    public long GetOwnRoleId() => m_data.p_roleid;

    public byte GetHouseIndex() => m_data.p_index;

    /// <summary>The model this house should show: the previewed house's, else its own.</summary>
    public int GetModelResId() => m_editordata?.GetModelResId() ?? m_data.GetModelResId();

    /// <summary>The model that stands or is loading, 0 for none.</summary>
    public int GetLoadedModelResId() => p_buildingModel?.p_modelId ?? 0;

    public Color GetHousePartColor(int partIndex) => m_editordata?.GetHousePartColor(partIndex) ?? m_data.GetHousePartColor(partIndex);

    /// <summary>
    /// Stays false for a kind without a model, because p_buildingModel is null there.
    /// </summary>
    public bool IsFinishedLoad => p_buildingModel is { IsLoadingModel: false };

    public Vector3 GetHeadPos() =>
        m_houseInteractive != null && m_houseInteractive.HeadPos != null ? m_houseInteractive.HeadPos.Position : RootPosition;

    public Vector3 GetTriggerInPos() =>
        m_houseInteractive != null && m_houseInteractive.triggerInGo != null ? m_houseInteractive.triggerInGo.Node.Position : RootPosition;

    /// <summary>
    /// Zero before CreateBuilding and after ToDestroy, so the position getters have an answer even
    /// without a root.
    /// </summary>
    private Vector3 RootPosition => m_buildingGo != null ? m_buildingGo.Position : Vector3.Zero;

    public SceneObject? GetPlantingNode(int index) =>
        m_plantNode != null ? m_plantNode.Find("pos_" + index.ToString(CultureInfo.InvariantCulture)) : null;

    public void CreateBuilding(Action<HouseBuilding>? callBack)
    {
        m_createBackCall = callBack;
        var name = "House" + GetHouseIndex().ToString(CultureInfo.InvariantCulture);
        m_buildingGo = new SceneObject(name);
        // Without a slot the root gets no parent, and the zero pose below then puts the house at
        // the world's origin.
        if (HouseCityManager.Instance.GetBuildingPos(GetHouseIndex()) is { } slot)
            m_buildingGo.SetParent(slot, keepWorldPose: false);
        m_buildingGo.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
        LoadModel(OnModelCreateEnd);
    }

    /// <summary>A kind without a model stands as an empty slot, and finishes on a later frame all the same.</summary>
    private void LoadModel(Action done)
    {
        var load = ++m_loads;
        void Finish()
        {
            // A load numbered 1 finds m_loads at 2 once another has started, and ToDestroy raises
            // the count too, so its late finish is dropped.
            if (!m_isdestroy && load == m_loads)
                done();
        }

        // Entered when the id is 0; any other value is bound to id for the code below.
        if (GetModelResId() is not (not 0 and var id))
        {
            p_buildingModel = null;
            // HouseCityManager lists the house as being created only after CreateBuilding has
            // returned. Finishing at once would remove it from that list before it was entered,
            // and it would then stay there and hold the loading below 100.
            GameStart.Instance.DelayCall(0f, Finish);
            return;
        }

        var model = ModelCacheManager.Instance.loadFromCacheOrCreate(id, BaseModel.ModelShowType.NAKED_NOACTION, float.NaN, true);
        // Set before the load begins, so GetLoadedModelResId already names the coming model and a
        // repeated update does not start it again.
        p_buildingModel = model;
        model.asyncCreateModel(Finish);
    }

    /// <summary>
    /// Ends the first load only; later models end in OnModelChangeEnd, without the position check
    /// or the callback.
    /// </summary>
    private void OnModelCreateEnd()
    {
        OnBuildingModelCreated();
        DoMainPlayerPosConflict();
        if (m_createBackCall is { } callBack)
        {
            // Cleared before the call, because the callback may call OnHouseUpdate, which returns
            // at once while this field is set.
            m_createBackCall = null;
            callBack(this);
        }
    }

    private void OnModelChangeEnd() => OnBuildingModelCreated();

    private void OnBuildingModelCreated()
    {
        disPoseHead();
        disPosePartyHead();
        m_groupMeshs.Clear();
        m_triggers.Clear();
        if (p_buildingModel == null)
            return;

        var root = p_buildingModel.p_ModelObject;
        root.SetParent(m_buildingGo, keepWorldPose: false);
        // Position and turn follow the root, but the model keeps its own scale.
        root.SetLocalPose(Vector3.Zero, Quaternion.Identity, root.LocalScale);
        m_houseInteractive = root.GetBelow<HouseBuildingInteractive>(includeInactive: true);
        // Without the marker the model still stands, but gets no colours, sign, triggers or plots.
        if (m_houseInteractive == null)
        {
            Log.Error($"The model {GetModelResId()} of house {GetHouseIndex()} has no house marker");
            return;
        }

        // Must come before the painting, which reads m_groupMeshs by index and would throw on a
        // missing key.
        GroupColourParts(m_houseInteractive);
        InitHouseBuildingColor();
        InitBuildingName();
        BindTriggers(m_houseInteractive);
        ReSetLink();
        // The plots find their nodes through this one, so it is set before they are created.
        m_plantNode = root.FindDescendant("plant");
        CreateAllPlantings();
        InitPartyTag();
    }

    /// <summary>Each part's renderer, with its counterparts at the lower levels of detail.</summary>
    private void GroupColourParts(HouseBuildingInteractive marker)
    {
        var detail = marker.Node.Get<DetailGroup>();
        var levels = detail != null ? detail.Levels : [];
        for (var k = 0; k < marker.ColorParts.Count; k++)
        {
            var group = new List<Renderer>();
            if (marker.ColorParts[k].PartMeshRender is { } renderer)
            {
                group.Add(renderer);
                // The place in the first level is used for the others too: a renderer at index 2
                // of levels[0] brings in index 2 of levels[1] and so on. One that is not in the
                // first level gives -1 and stays alone in its group.
                var at = levels.Length > 0 ? Array.IndexOf(levels[0].Renderers, renderer) : -1;
                for (var j = 1; j < levels.Length && at >= 0; j++)
                {
                    if (at < levels[j].Renderers.Length)
                        group.Add(levels[j].Renderers[at]);
                }
            }

            // Stored even when empty, so that each index of ColorParts has a key.
            m_groupMeshs[k] = group;
        }
    }

    private void InitHouseBuildingColor()
    {
        // While another model loads there is no marker; the colours are then read when it arrives.
        if (m_houseInteractive == null)
            return;

        for (var part = 1; part <= ColourParts && part <= m_houseInteractive.ColorParts.Count; part++)
        {
            var color = GetHousePartColor(part);
            var slot = m_houseInteractive.ColorParts[part - 1].MaterailIndex;
            foreach (var renderer in m_groupMeshs[part - 1])
            {
                // A renderer with fewer materials than the part's index asks for is left
                // unpainted.
                if (slot >= 0 && slot < renderer.Materials.Length)
                    renderer.SlotValues(slot).Set(ShaderKey.BaseColor, color);
            }
        }
    }

    private void InitBuildingName()
    {
        if (m_houseInteractive == null)
            return;

        if (m_houseInteractive.houseNumLb != null)
            m_houseInteractive.houseNumLb.Text = GetHouseIndex().ToString(CultureInfo.InvariantCulture);
        // The names come from the record even during a preview, which changes only model and
        // colours.
        if (m_houseInteractive.roleNameLb != null)
            m_houseInteractive.roleNameLb.Text = m_data.p_roleName;
        if (m_houseInteractive.houseNameLb != null)
            m_houseInteractive.houseNameLb.Text = m_data.GetHouseName();
    }

    /// <summary>Paths may lead over the house's links, which have moved with it to its slot.</summary>
    private void ReSetLink()
    {
        foreach (var link in p_buildingModel!.p_ModelObject.GetAllBelow<NavLink>())
        {
            // Links that are switched off stay so; without this test the toggle would turn them
            // on.
            if (!link.Enabled)
                continue;
            link.Enabled = false;
            link.Enabled = true;
        }
    }

    /// <summary>
    /// Appends without clearing, so a model change has to run RemoveAllPlantings first; otherwise
    /// PlantingAt would go on finding the old plots.
    /// </summary>
    private void CreateAllPlantings()
    {
        foreach (var row in planting_grid_proto.Instance._table)
        {
            // The row ids must be whole numbers from 0 to 255, or the parse throws.
            var index = byte.Parse(row.id, CultureInfo.InvariantCulture);
            if (GetPlantingNode(index) is not { } node)
            {
                Log.Error($"The model {GetModelResId()} has no plot pos_{index}");
                continue;
            }

            var planting = new HousePlanting(index, m_data, node);
            planting.CreatePlanting(null);
            m_plantings.Add(planting);
        }
    }

    private void RemoveAllPlantings()
    {
        foreach (var planting in m_plantings)
            planting.ToDestroy();
        m_plantings.Clear();
    }

    private void InitPartyTag()
    {
        var party = m_data.GetIsInParty();
        if (m_houseInteractive != null && m_houseInteractive.partyShowGo != null)
            m_houseInteractive.partyShowGo.Active = party;
        if (!party)
            disPosePartyHead();
    }

    /// <summary>Shows the record again: a new model when the kind changed, else new colours and sign.</summary>
    public void OnHouseUpdate()
    {
        // A change skipped during the first load is caught later: dressing reads the colours then
        // in force, and HouseCityManager compares the model ids once the house stands.
        if (m_isdestroy || m_createBackCall != null)
            return;

        if (GetModelResId() == GetLoadedModelResId())
        {
            InitHouseBuildingColor();
            InitBuildingName();
            return;
        }

        // The plots stand on nodes of the old model, so they go before it is released.
        RemoveAllPlantings();
        disPoseHead();
        disPosePartyHead();
        // Cleared along with the model, so that colour, sign and position calls do not reach into
        // a released one.
        m_houseInteractive = null;
        ModelCacheManager.Instance.release(p_buildingModel, -1, true);
        p_buildingModel = null;
        LoadModel(OnModelChangeEnd);
    }

    /// <summary>
    /// Null ends the preview and brings back the record's own model and colours.
    /// </summary>
    public void SetEditorData(HouseVo? editordata)
    {
        m_editordata = editordata;
        OnHouseUpdate();
    }

    /// <summary>
    /// Without a preview the HouseVo colours are not on show, so there is nothing to repaint.
    /// </summary>
    public void SetEditorColorChangeData()
    {
        if (m_editordata != null)
            InitHouseBuildingColor();
    }

    public void OnPartyTagUpdate() => InitPartyTag();

    public void AddPgUnlock(byte gridindex) => PlantingAt(gridindex)?.OnAddPgUnlock();

    public void AddPgOuter(planting_grid_outer grid) => PlantingAt(grid.index)?.OnAddPgOuter();

    public void UpdatePgOuter(planting_grid_outer grid) => PlantingAt(grid.index)?.OnUpdatePgOuter();

    public void DelPgOuter(byte gridindex) => PlantingAt(gridindex)?.OnDelPgOuter();

    public void OnSelfPlantingGridChange(byte gridindex) => PlantingAt(gridindex)?.OnSelfUpdate();

    /// <summary>
    /// Null while the garden has no such plot, as during a model change; the callers then do
    /// nothing.
    /// </summary>
    private HousePlanting? PlantingAt(int index) => m_plantings.Find(planting => planting.P_Index == index);

    /// <summary>The plot of this garden that a tapped thing belongs to.</summary>
    public HousePlanting? GetPlantingOf(SceneObject go) => m_plantings.Find(planting => planting.GetIsSelfGo(go));

    /// <summary>The camera takes the house's own view, while the owner chooses a house.</summary>
    public void SetBeFocusLook()
    {
        if (m_houseInteractive == null || m_houseInteractive.VirtualCamera is not { } view || view == null)
            return;

        // Free look stays off until HouseCityManager.QuitFocusSelfHouse turns it on again.
        Global.worldMgr.p_wordCameraController.SetFreeLookEnable(false);
        CameraManager.Instance.setConstentCameraPos(view.Node.Position, view.Node.Euler, view.FieldOfView);
    }

    public void ToDestroy()
    {
        // Nothing resets this flag, so a destroyed house cannot be used again; a new one has to be
        // made.
        m_isdestroy = true;
        m_loads++;
        disPoseHead();
        disPosePartyHead();
        RemoveAllPlantings();
        // Released while the root still exists, since destroying the root first would take the
        // model under it along.
        ModelCacheManager.Instance.release(p_buildingModel, -1, true);
        p_buildingModel = null;
        m_houseInteractive = null;
        m_createBackCall = null;
        if (m_buildingGo != null)
            m_buildingGo.Destroy();
        m_buildingGo = null;
    }
}
