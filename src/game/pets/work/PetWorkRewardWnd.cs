/*
 * Reveals the rewards of a finished job in timed steps driven by OnUpdate. InitData must run
 * before init, because the grid is laid out from the number of rewards. initWnd empties the grid
 * and starts m_step at 1: rewards are added one at a time, step 2 waits for the cells to finish,
 * step 3 holds the doubled amounts on view, and step 5 means settled. A reward that was not
 * doubled goes from 2 straight to 5.
 */
namespace Module;

/// <summary>
/// What a team brought back from work: the rewards pop in one by one, a lucky double first shows half and then all, and once
/// everything is shown a tap outside closes the window.
/// </summary>
public class PetWorkRewardWnd : BaseWnd
{
    private const float StepPerFrame = 0.0666f;
    /// <summary>
    /// Measured against m_steptime, which gains 0.0666 a frame: after a reset to 0 this is passed
    /// on the second frame, and DoubleSeconds on the sixteenth.
    /// </summary>
    private const float RevealSeconds = 0.1f;
    private const float DoubleSeconds = 1.0f;
    private const int GridWidth = 600;

    public int BASE_CELL_WIDTH = 122;
    public int BASE_CELL_HEIGHT = 117;
    public int BASE_CELL_CLO_NUM = 5;
    public int ONELINEPOSY = -90;
    public int MULLINEPOSY = -60;

    private pet_work_get_work_reward_suc_s2c m_data;
    private int m_rewardnum;
    private int m_shownum;
    private int m_step = -1;
    private float m_steptime;
    /// <summary>
    /// Filled by onCreateCallback as the grid makes cells, and used to tell when their animations
    /// are over.
    /// </summary>
    private readonly List<BoxSuccessCell> m_rewardsList = [];
    private QeGridList m_grid;
    private Widget m_contentWg;
    private SceneObject m_rewardCellGo;
    private SceneObject m_itemcellgo;
    private SceneObject m_middlewndBg;
    private Label m_titleLb;
    private SceneObject m_infoform;
    private Label m_nextLb;

    /// <summary>
    /// Gives null until the closing hint has been found and is visible.
    /// </summary>
    public override SceneObject? LineUnderCells => m_nextLb is { Node.ActiveInTree: true } line ? line.Node : null;
    private SceneObject m_doubleNode;
    private Label m_doubleLb;

    /// <summary>Everything is shown, and a tap outside may close the window.</summary>
    public bool IsSettled => m_step > 3;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void setData(params object[] list)
    {
        // Asked for on the first load only; onInitLoadCompleted picks it up as dependency 0, and
        // new cells receive it from there.
        if (m_isfirstload)
            DependOn(PathManager.BASE_ITEM_CELL_PATH);
        base.setData(list);
    }

    public override void InitData(object[] list)
    {
        m_data = (pet_work_get_work_reward_suc_s2c)list[0];
        m_shownum = 0;
        m_rewardnum = m_data.rewards.Length;
    }

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_infoform = Child("node");
        m_nextLb = m_infoform.Child<Label>("nextLb");
        m_nextLb.Node.Active = false;
        m_rewardCellGo = HideChild("rewardCell");
        m_contentWg = m_infoform.Child<Widget>("contentview/content");
        m_doubleNode = m_infoform.Child("duoble");
        m_doubleLb = m_doubleNode.Child<Label>("iconsp/doubleLb");
        m_doubleNode.Active = false;
        canClose = false;
        initGrid();
        base.init();
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("PET_WORK_REWARD_TITLE");
        m_doubleLb.SetText("PET_WORK_REWARD_CRIT_STR");
        m_nextLb.SetText("GET_REWARD_CLOSE_TIP_STR");
    }

    // A reply without rewards still lays its grid out in one column.
    private void initGrid()
    {
        var columns = Math.Clamp(m_rewardnum, 1, BASE_CELL_CLO_NUM);
        // Three columns start at (600 - 244) / 2 = 178, so the cells fall at 178, 300 and 422,
        // evenly about the middle of the 600 width. More than five rewards need a second row and
        // start higher up.
        m_grid = m_contentWg.Node.Add<QeGridList>();
        (m_grid.m_startX, m_grid.m_startY) = ((GridWidth - BASE_CELL_WIDTH * (columns - 1)) / 2, m_rewardnum <= BASE_CELL_CLO_NUM ? ONELINEPOSY : MULLINEPOSY);
        (m_grid.cellW, m_grid.cellH, m_grid.colNum, m_grid.rowNum) = (BASE_CELL_WIDTH, BASE_CELL_HEIGHT, columns, 1);
        m_grid.direction = ScrollDirection.VERTICAL;
        m_grid.cellTemplateObj = m_rewardCellGo;
        m_grid.OnCreateCell += onCreateCallback;
        m_grid.init();
    }

    public override void onInitLoadCompleted()
    {
        m_itemcellgo = Dependency(0);
        base.onInitLoadCompleted();
    }

    public override void registEvent() => base.registEvent();

    public override void initWnd()
    {
        m_doubleNode.Active = false;
        (m_steptime, m_step) = (0, 0);
        ReSetRewardWnd();
        (m_step, m_steptime) = (1, float.MaxValue);
    }

    protected override void _OnDestroy() => base._OnDestroy();

    public override void onClickOutOfSelf()
    {
        // Until the steps are over a tap outside is ignored, so the reveal cannot be cut short.
        if (!IsSettled)
            return;

        m_contentWg.Node.Active = false;
        GuideManager.Instance.execuitNextGuide(true);
        CloseWnd(true);
    }

    /// <summary>Whether the team came back with twice its reward by luck.</summary>
    public bool GetIsCritDouble() => m_data.crit == PetWorkDefine.PET_WORK_REWARD_DOUBLE;

    /// <summary>A lucky double first shows half of each reward.</summary>
    public int GetFirsShowNum(int num) => GetIsCritDouble() ? num / 2 : num;

    private void onCreateCallback(SceneObject go)
    {
        var cell = go.Add<BoxSuccessCell>();
        cell.p_itemcellGo = m_itemcellgo;
        go.Active = true;
        m_rewardsList.Add(cell);
    }

    private void ReSetRewardWnd()
    {
        m_rewardsList.Clear();
        m_grid.SetData([]);
    }

    private void initRewardCell(int index)
    {
        // OnUpdate asks for one index past the end before it leaves step 1, and this test absorbs
        // that call.
        if (index >= m_rewardnum)
            return;

        var reward = m_data.rewards[index];
        m_grid.AddData(new BoxSucCellVo(ItemVo.Of(reward.protoid, GetFirsShowNum(reward.count)), 0), true);
    }

    /// <summary>
    /// True for an empty list, so a reply without rewards still moves on.
    /// </summary>
    private bool isAllShowEnd() => m_rewardsList.TrueForAll(cell => cell.isShowEnd());

    private void TryShowDouble()
    {
        m_doubleNode.Active = true;
        m_grid.SetData([.. m_data.rewards.Select(reward => new BoxSucCellVo(ItemVo.Of(reward.protoid, reward.count), 0))], 0, false, false, true);
    }

    private void OnAllShowEnd()
    {
        m_nextLb.Node.Active = true;
        canClose = true;
    }

    protected override void OnUpdate()
    {
        // A fixed amount a frame, so that the rewards come at the same pace whatever the frame rate.
        m_steptime += StepPerFrame;
        switch (m_step)
        {
            case 1 when m_steptime > RevealSeconds:
                initRewardCell(m_shownum++);
                // With 3 rewards, indexes 0 to 2 add cells and the fourth turn adds none but
                // raises m_shownum to 4, which ends the step. That leaves one more pause after the
                // last reward.
                if (m_shownum > m_rewardnum)
                    m_step = 2;
                m_steptime = 0;
                break;
            // Must stand before the plain step 2 case, which would also match a doubled reward and
            // skip the doubling.
            case 2 when isAllShowEnd() && GetIsCritDouble():
                (m_steptime, m_step) = (0, 3);
                TryShowDouble();
                break;
            case 2 when isAllShowEnd():
            case 3 when m_steptime > DoubleSeconds:
                m_step = 5;
                OnAllShowEnd();
                break;
        }
    }
}
