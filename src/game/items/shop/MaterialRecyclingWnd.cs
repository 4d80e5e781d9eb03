using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The recycling board: the materials handed in, what they give, how many recyclings are left, and a button to recycle.</summary>
public class MaterialRecyclingWnd : BaseWnd
{
    private const int NoneLeftError = 11031;

    private QeGridList m_boardGrid;
    private readonly List<RecyclingBoardPanelCell> m_cellArr = [];
    private Label m_titleLb, m_last_count_label, m_button_label;
    private SceneObject m_form, m_boardContent, m_boardCell, m_button, m_start_pos;

    private static MaterialRecyclingManager Recycling => MaterialRecyclingManager.Instance;

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_form = Child("form");
        m_boardContent = m_form.Child("Panel/Container");
        m_boardCell = m_form.Hide("Panel/cell");
        m_last_count_label = m_form.Child<Label>("LastCountLb");
        m_button = m_form.Child("sellBtn");
        m_button_label = m_button.Child<Label>("Label");
        m_start_pos = m_form.Child("startpos");
        InitBoardGrid();
        base.init();
    }

    public void InitBoardGrid()
    {
        m_boardGrid = m_boardContent.Add<QeGridList>();
        (m_boardGrid.m_startX, m_boardGrid.m_startY) = (40, -65);
        (m_boardGrid.cellW, m_boardGrid.cellH) = (80, 100);
        (m_boardGrid.colNum, m_boardGrid.rowNum) = (1, 1);
        m_boardGrid.IsPageInMiddle = true;
        m_boardGrid.canDrag = false;
        m_boardGrid.cellTemplateObj = m_boardCell;
        m_boardGrid.OnCreateCell += OnCreateBoardCallback;
        m_boardGrid.direction = ScrollDirection.HORIZONTAL;
        m_boardGrid.init();
    }

    public void OnCreateBoardCallback(SceneObject go)
    {
        if (go.Get<RecyclingBoardPanelCell>() == null)
            m_cellArr.Add(go.Add<RecyclingBoardPanelCell>());
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("MATERIAL_RECYCLING_CAPTION_STR");
        m_button_label.SetText("MATERIAL_RECYCLING_SELL_STR");
        UpdateRemaining();
    }

    public override void initWnd()
    {
        updateRcyclingForm();
        base.initWnd();
    }

    public override void registEvent()
    {
        m_button.OnClick(OnSellClick);
        Listen(MATERIAL_RECYCLING_UPDATE, OnRecyclingUpdate);
        Listen(MATERIAL_RECYCLING_RECV, OnRecyclingRecv);
        base.registEvent();
    }

    public void unregistHandle() => EndSubscriptions();

    public void updateRcyclingForm()
    {
        var board = Recycling.GetBoardData();
        if (board.Count > 0)
            board[^1].p_last = true;
        m_boardGrid.SetData([.. board]);
        UpdateRemaining();
    }

    /// <summary>Whether the materials are held is for the server to say.</summary>
    public void OnSellClick()
    {
        if (Recycling.GetRemainingCount() < 1)
        {
            FlyWordManager.Instance.showSystemError(NoneLeftError, true);
            return;
        }

        Recycling.send_material_recycling_c2s();
    }

    public void OnRecyclingUpdate(object[] list)
    {
        FlyWordManager.Instance.showSystemTips(TextOf("MATERIAL_RECYCLING_UPDATE_STR"));
        updateRcyclingForm();
    }

    /// <summary>
    /// The first reward flies as what it is; an empty success has nothing to fly. It gathers on the board's cell of the reward,
    /// since in mid-screen it would lie over the title of the small frame. Its own count stands where the cell's count is, so
    /// the cell's count waits until the reward has flown to the purse, or the two counts lie one over the other.
    /// </summary>
    public void OnRecyclingRecv(object[] list)
    {
        FlyWordManager.Instance.showSystemTips(TextOf("MATERIAL_RECYCLING_SUC_STR"));
        updateRcyclingForm();
        if (list is not [rw first, ..])
            return;

        var reward = RewardCell();
        if (reward != null)
            reward.Item.IsCountShown = false;
        FlyWordManager.Instance.FlyItem(m_start_pos.Position, first.protoid, first.count, () =>
        {
            if (reward != null)
                reward.Item.IsCountShown = true;
        }, reward != null ? reward.Node.Position : null);
    }

    private RecyclingBoardPanelCell? RewardCell() =>
        m_cellArr.Find(cell => cell != null && cell.Node.ActiveInTree && cell.GetData() is BaseItemEnoughCellData { p_last: true });

    protected override void _OnDestroy()
    {
        unregistHandle();
        base._OnDestroy();
    }

    private void UpdateRemaining() => m_last_count_label.SetText("MATERIAL_RECYCLING_LAST_COUNT_STR", Recycling.GetRemainingCount());
}
