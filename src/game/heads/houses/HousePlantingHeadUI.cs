namespace Module;

/// <summary>
/// A plot's head: the crop's name, the own plot's panel, and the action that fits the plot: help or steal next door;
/// harvest, water, sow or unlock at home.
/// </summary>
public class HousePlantingHeadUI : OskBehaviour
{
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

    /// <summary>
    /// The plot changed: name, panel and button follow, so that a crop sown next door while a neighbour stands at the bed
    /// offers him its button at once.
    /// </summary>
    public void OnStateUpdate()
    {
        if (!is_init)
            return;

        initUI();
        UpdateActionShow();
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

    private void OnClickAction() => m_planting.DoAction();
}
