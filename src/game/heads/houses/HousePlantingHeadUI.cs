using System.Globalization;

namespace Module;

/// <summary>
/// A plot's head: the crop's name, the own plot's panel, and the action that fits the plot: help or steal next door;
/// harvest, water, sow or unlock at home.
/// </summary>
public class HousePlantingHeadUI : OskBehaviour
{
    private const int SeedType = 4, SeedDetailType = 3;

    private HousePlanting m_planting;
    private SceneObject m_infonode;
    private Label m_nameLb;
    private SceneObject m_topNode;
    private SceneObject m_bottomNode;
    private SceneObject m_selfnode;
    private HousePlantingSelfHeadUI m_selfHeadUI;
    private SceneObject m_actionNode;
    private bool is_init;
    private bool m_isinactionarea;

    public void SetData(HousePlanting planting)
    {
        m_planting = planting;
        _init();
        initUI();
    }

    public void SetInActionArea(bool flag)
    {
        m_isinactionarea = flag;
        UpdateActionShow();
    }

    /// <summary>The plot changed: name and panel follow; the button waits for the player to step on or off.</summary>
    public void OnStateUpdate()
    {
        if (is_init)
            initUI();
    }

    private void _init()
    {
        if (is_init)
            return;

        is_init = true;
        m_infonode = Child("node/infonode");
        m_nameLb = m_infonode.Child<Label>("nameLb");
        m_topNode = Child("node/topnode");
        m_bottomNode = Child("node/bottomnode");
        m_selfnode = Child("node/selfnode");
        m_selfHeadUI = m_selfnode.Add<HousePlantingSelfHeadUI>();
        m_selfnode.Active = false;
        m_actionNode = Child("node/actionnode");
        m_actionNode.Active = false;
        m_actionNode.Child("bgsp").OnClick(OnClickAction);
    }

    private void initUI()
    {
        var grid = m_planting.GetPlantingGrid();
        m_infonode.Active = grid != null;
        if (grid != null)
            m_nameLb.Text = grid.GetPlantName();

        if (!m_planting.GetIsSelfPlanting())
        {
            m_selfnode.Active = false;
            return;
        }

        m_selfnode.Active = true;
        m_selfHeadUI.SetData(Global.plantMgr.GetGridVo(m_planting.P_Index));
        m_infonode.LocalPosition = (grid?.GetIsRape() == true ? m_topNode : m_bottomNode).LocalPosition;
    }

    private void UpdateActionShow() =>
        m_actionNode.Active = m_isinactionarea && (m_planting.GetIsSelfPlanting() || m_planting.GetPlantingGrid() != null);

    private void OnClickAction()
    {
        var index = m_planting.P_Index;
        if (!m_planting.GetIsSelfPlanting())
        {
            if (m_planting.GetPlantingGrid() is not { } grid)
                return;
            if (grid.GetIsRape())
                Global.plantMgr.send_planting_steal_c2s(m_planting.GetOwnRoleId(), grid.p_index);
            else
                Global.plantMgr.send_planting_help_c2s(m_planting.GetOwnRoleId(), grid.p_index);
            return;
        }

        if (Global.plantMgr.GetGridVo(index) is { } own)
        {
            if (own.GetIsRipe())
                Global.plantMgr.send_planting_query_ripe_info_c2s(index);
            else if (!own.GetIsCanBeWater())
                ShowTip("PLANTING_UNRIPE_TIP");
            else
                PopWindowManager.Instance.open(WndNameDefine.PLANT_WATER_WND, own);
            return;
        }

        if (!Global.plantMgr.GetIsUnLock(index))
            PopWindowManager.Instance.open(WndNameDefine.PLANT_UNLOCK_WND, index);
        else if (ItemManager.Instance.getItemListByDetailType(SeedType, SeedDetailType).Count == 0)
            Global.goodsMgr.DoOpenBuyGoods(GetAllCanBuyGoods());
        else
            PopWindowManager.Instance.open(WndNameDefine.ITEM_CHOOSEUSE_WND, new ItemChooseUseData(ItemChooseUseData.ItemUseType.FROM_PLANT, [index]));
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
}
