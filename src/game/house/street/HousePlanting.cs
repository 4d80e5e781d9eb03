using System.Globalization;

namespace Module;

/// <summary>A plot of a street house's garden: what grows there, the closed plot's model, or nothing; and its head.</summary>
public class HousePlanting
{
    private const int SeedType = 4, SeedDetailType = 3;

    // How far from the bed's middle the player stands to tend it: beside its wall, within its volume.
    private const float BesideBed = 1f;

    // Seconds after a walk up to the bed on a tap within which its volume's word of the player still does what was tapped.
    private const float ArrivalGrace = 0.5f;

    public BaseModel? p_plantModel;
    private readonly SceneObject m_plantPos;
    private readonly SceneObject? m_headpos;
    private HousePlantingHead? m_selfplantingHead;
    private readonly HouseOuterVo m_data;
    private readonly byte m_index;
    private bool m_isdestroy;
    private Action<HousePlanting>? m_createBackCall;
    private bool m_isinplanting;
    private bool m_isactionarea;
    private float m_actBefore = float.NegativeInfinity;

    public HousePlanting(byte index, HouseOuterVo data, SceneObject plantPos)
    {
        (m_index, m_data, m_plantPos) = (index, data, plantPos);
        m_headpos = plantPos.Find("icon");
    }

    public byte P_Index => m_index;

    public HousePlantingGridVo? GetPlantingGrid() => m_data.GetPlantingGrid(m_index);

    public bool GetIsSelfPlanting() => m_data.GetIsSelfHouse();

    public long GetOwnRoleId() => m_data.p_roleid;

    public int GetModelResId() => m_data.GetPlantModelResId(m_index);

    public bool IsFinishedLoad => p_plantModel is { IsLoadingModel: false };

    public Vector3 GetHeadPos() => m_headpos != null ? m_headpos.Position : m_plantPos.Position;

    public void CreatePlanting(Action<HousePlanting>? callBack)
    {
        m_createBackCall = callBack;
        BindTrigger();
        if (GetModelResId() is not (not 0 and var id))
        {
            OnPlantCreateEnd();
            return;
        }

        LoadModel(id, () =>
        {
            OnBuildingModelCreated();
            OnPlantCreateEnd();
        });
    }

    private void LoadModel(int id, Action done)
    {
        var model = ModelCacheManager.Instance.loadFromCacheOrCreate(id, BaseModel.ModelShowType.NAKED_NOACTION, float.NaN, true);
        p_plantModel = model;
        model.asyncCreateModel(() =>
        {
            if (m_isdestroy || p_plantModel != model)
                return;
            done();
        });
    }

    private void OnBuildingModelCreated()
    {
        var root = p_plantModel!.p_ModelObject;
        root.SetParent(m_plantPos, keepWorldPose: false);
        root.SetLocalPose(Vector3.Zero, Quaternion.Identity, root.LocalScale);
    }

    private void OnModelChangeEnd() => OnBuildingModelCreated();

    /// <summary>
    /// The plot's volume tells this plot of the player's steps from the start, whatever its crop's model is doing: a plot
    /// made again on the same bed, or one whose crop changed while its first model was still loading, is told all the same.
    /// </summary>
    private void BindTrigger()
    {
        if (m_plantPos.Find("trigger") is not { } node || node.Get<Collider>() == null)
            return;

        var relay = node.GetOrAdd<CollisionOnlyTrigger>();
        (relay.TriggerEnterCall, relay.TriggerExitCall) = (OnTriggerEnter, OnTriggerExit);
    }

    private void OnPlantCreateEnd()
    {
        TryCreateOrDesSelfHead();
        if (m_createBackCall is { } callBack)
        {
            m_createBackCall = null;
            callBack(this);
        }
    }

    public void OnAddPgUnlock() => OnPlantUpdate();

    public void OnAddPgOuter() => OnPlantUpdate();

    public void OnUpdatePgOuter() => OnPlantUpdate();

    public void OnDelPgOuter() => OnPlantUpdate();

    public void OnSelfUpdate() => m_selfplantingHead?.OnStateUpdate();

    /// <summary>Swaps the model when what the plot shows changed: grown ripe, harvested, unlocked.</summary>
    private void OnPlantUpdate()
    {
        if (m_isdestroy)
            return;

        var id = GetModelResId();
        if (p_plantModel != null)
        {
            if (p_plantModel.p_modelId == id)
            {
                m_selfplantingHead?.OnStateUpdate();
                return;
            }

            ModelCacheManager.Instance.release(p_plantModel, -1, true);
            p_plantModel = null;
        }

        if (id != 0)
            LoadModel(id, OnModelChangeEnd);
        m_selfplantingHead?.OnStateUpdate();
    }

    public void OnIsInPlanting(bool flag)
    {
        m_isinplanting = flag;
        TryCreateOrDesSelfHead();
    }

    private void OnTriggerEnter(SceneObject self, SceneObject other) => SetIsInActionArea(other, true);

    private void OnTriggerExit(SceneObject self, SceneObject other) => SetIsInActionArea(other, false);

    private void SetIsInActionArea(SceneObject other, bool flag)
    {
        if (WorldObjectManager.Instance.MainPlayer?.GetIsSelfOnlyTriggerGo(other) != true)
            return;

        m_isactionarea = flag;
        TryCreateOrDesActionHead();
    }

    private bool GetIsNeedShowSelfHead() => m_isinplanting;

    private void TryCreateOrDesSelfHead()
    {
        if (GetIsNeedShowSelfHead())
            createSelfHead();
        else
            disPoseSelfHead();
    }

    private void createSelfHead()
    {
        if (m_selfplantingHead != null)
            return;

        m_selfplantingHead = HeadManager.Instance.createSelfPlantingHead(this);
        TryCreateOrDesActionHead();
    }

    private void disPoseSelfHead()
    {
        if (m_selfplantingHead == null)
            return;

        HeadManager.Instance.dispose(m_selfplantingHead);
        m_selfplantingHead = null;
    }

    private void TryCreateOrDesActionHead()
    {
        if (m_isinplanting && m_isactionarea)
            createActionHead();
        else
            disPoseActionHead();
    }

    private void createActionHead()
    {
        m_selfplantingHead?.SetInActionArea(true);
        ActOnArrival();
    }

    private void disPoseActionHead() => m_selfplantingHead?.SetInActionArea(false);

    private void disPoseAllHead()
    {
        disPoseActionHead();
        disPoseSelfHead();
    }

    /// <summary>Whether a tapped thing, the bed or what grows on it, is this plot's.</summary>
    public bool GetIsSelfGo(SceneObject go) => go.IsWithin(m_plantPos);

    /// <summary>Whether the plot's button shows: the player stands at it in its garden, and there is something to do.</summary>
    private bool GetIsActionOffered() => m_isinplanting && m_isactionarea && (GetIsSelfPlanting() || GetPlantingGrid() != null);

    /// <summary>
    /// A tap on the bed or its crop does what its button does where the button shows, else walks the player up beside the
    /// bed, on the side of the row's path nearest them, and does it there.
    /// </summary>
    public void OnBeClick()
    {
        if (GetIsActionOffered())
        {
            DoAction();
            return;
        }

        if (WorldObjectManager.Instance.MainPlayer is not { } player)
            return;

        var bed = m_plantPos.Position;
        var (front, back) = (bed + (m_plantPos.Forward * BesideBed), bed - (m_plantPos.Forward * BesideBed));
        var at = player.GetLocation();
        var to = Vector3.Distance(front, at) <= Vector3.Distance(back, at) ? front : back;
        m_actBefore = float.NegativeInfinity;
        player.procMove(to with { Y = at.Y }, arrived =>
        {
            if (!arrived || m_isdestroy)
                return;
            if (GetIsActionOffered())
                DoAction();
            else
                m_actBefore = Clock.Time + ArrivalGrace;
        });
    }

    /// <summary>The player who walked up on a tap is told of the bed's volume a moment after arriving; the button then acts.</summary>
    private void ActOnArrival()
    {
        if (Clock.Time > m_actBefore || !GetIsActionOffered())
            return;

        m_actBefore = float.NegativeInfinity;
        DoAction();
    }

    /// <summary>What the plot's button does: help or take a little next door; harvest, water, sow or unlock at home.</summary>
    public void DoAction()
    {
        if (!GetIsSelfPlanting())
        {
            if (GetPlantingGrid() is not { } grid)
                return;
            if (grid.GetIsRape())
                Global.plantMgr.send_planting_steal_c2s(GetOwnRoleId(), grid.p_index);
            else
                Global.plantMgr.send_planting_help_c2s(GetOwnRoleId(), grid.p_index);
            return;
        }

        if (Global.plantMgr.GetGridVo(m_index) is { } own)
        {
            if (own.GetIsRipe())
                Global.plantMgr.send_planting_query_ripe_info_c2s(m_index);
            else if (!own.GetIsCanBeWater())
                FlyWordManager.Instance.showSystemTipsWithLanguageKey("PLANTING_UNRIPE_TIP");
            else
                PopWindowManager.Instance.open(WndNameDefine.PLANT_WATER_WND, own);
            return;
        }

        if (!Global.plantMgr.GetIsUnLock(m_index))
            PopWindowManager.Instance.open(WndNameDefine.PLANT_UNLOCK_WND, m_index);
        else if (ItemManager.Instance.getItemListByDetailType(SeedType, SeedDetailType).Count == 0)
            Global.goodsMgr.DoOpenBuyGoods(GetAllCanBuyGoods());
        else
            PopWindowManager.Instance.open(WndNameDefine.ITEM_CHOOSEUSE_WND, new ItemChooseUseData(ItemChooseUseData.ItemUseType.FROM_PLANT, [m_index]));
    }

    /// <summary>The goods that are seeds, in the shop's order.</summary>
    private static List<int> GetAllCanBuyGoods()
    {
        var seeds = new List<int>();
        foreach (var goods in goods_proto.Instance._table)
        {
            if (item_proto.Instance.Find(goods.id) is { type: SeedType, detailtype: SeedDetailType })
                seeds.Add(int.Parse(goods.id, CultureInfo.InvariantCulture));
        }

        return seeds;
    }

    public void ToDestroy()
    {
        m_isdestroy = true;
        disPoseAllHead();
        ModelCacheManager.Instance.release(p_plantModel, -1, true);
        p_plantModel = null;
        m_createBackCall = null;
    }
}
