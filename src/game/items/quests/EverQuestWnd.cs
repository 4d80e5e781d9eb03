/*
 * Shows one period's quests at a time. InitData works out the opening tab, init builds the tab bar
 * and the grid from the scene nodes, and initWnd then passes that tab to the bar. Choosing a tab
 * runs setChooseTab, which sets m_currentTabIndex; UpdateUI derives the quest type from it and
 * fills the degree bar and the sorted grid from EverQuestManager. After that, three events keep
 * the window current: an update refreshes one cell, a reset rebuilds the list if its period is on
 * show, and added activity goes to the degree bar.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The daily or the weekly quests by tab, under the period's degree bar with its reward boxes.</summary>
public class EverQuestWnd : BaseWnd
{
    private SceneObject m_middlewndBg, m_tagform, m_contentNode, m_everquestCellGo, m_content, m_NoneNode;
    private Label m_titleLb, m_noneLb;
    private BaseIconTab m_tabbar;
    private EverQuestDegreeRewardUI m_rewardUI;
    private QeGridList m_questgrid;
    private int m_openwndChooseTabIndex;
    /// <summary>
    /// Starts at -1, which is no tab's index, so that the first choice gets past the check in
    /// setChooseTab even when it is tab 0.
    /// </summary>
    private int m_currentTabIndex = -1;

    public EverQuestDegreeRewardUI DegreeArea => m_rewardUI;

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    public override void InitData(object[] list)
    {
        // The caller's first argument wins: [1] asks for the second tab. With no argument the
        // window opens on the tab that setChooseTab last stored.
        m_openwndChooseTabIndex = list is [var tab, ..] ? Convert.ToInt32(tab) : DropMenuManager.Instance.getDropIndex(DropMenuType.QUEST);
        base.InitData(list);
    }

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_tagform = Child("tagnode");
        m_rewardUI = Child("degreenode").Add<EverQuestDegreeRewardUI>();
        m_contentNode = Child("CellNode");
        m_content = m_contentNode.Child("Content/Node");
        m_everquestCellGo = HideChild("EverQuestCellGo");
        m_NoneNode = m_contentNode.Hide("empty");
        m_noneLb = m_NoneNode.Child<Label>("emptyLb");
        initTab();
        // Comes after the lookups above, because the grid is added to m_content and takes
        // m_everquestCellGo as its template.
        initGrid();
        base.init();
    }

    public void initTab()
    {
        m_tabbar = m_tagform.Child("LeftTabNode").Add<BaseIconTab>();
        m_tabbar.titlestr = ["EVERQUEST_TAB_DAY", "EVERQUEST_TAB_WEEK"];
        m_tabbar.choosestr = ["", ""];
        m_tabbar.unchoosestr = ["", ""];
        m_tabbar.ClickAction = setChooseTab;
        m_tabbar.init();
    }

    public void initGrid()
    {
        m_questgrid = m_content.Add<QeGridList>();
        (m_questgrid.m_startX, m_questgrid.m_startY) = (18, -58);
        (m_questgrid.cellW, m_questgrid.cellH) = (94, 103);
        (m_questgrid.colNum, m_questgrid.rowNum) = (1, 1);
        m_questgrid.totaladd = false;
        m_questgrid.cellTemplateObj = m_everquestCellGo;
        m_questgrid.OnCreateCell += onCreateCallback;
        m_questgrid.direction = ScrollDirection.VERTICAL;
        m_questgrid.init();
    }

    /// <summary>
    /// GetOrAdd keeps one EverQuestCell on a node, even if the node is passed here again.
    /// </summary>
    public void onCreateCallback(SceneObject go) => go.GetOrAdd<EverQuestCell>();

    public override void initFixLb()
    {
        m_titleLb.SetText("EVERQUEST_TITLE_STR");
        m_noneLb.SetText("EVERQUEST_NONE_STR");
        base.initFixLb();
    }

    public override void registEvent()
    {
        base.registEvent();
        Listen(EVERQUEST_UPDATE, OnEverQuestUpdate);
        Listen(EVERQUEST_RESET, OnEverQuestReset);
        Listen(EVERQUEST_ADD_ACTIVITY, OnEverQuestAddDegree);
    }

    public void unregistHandle() => EndSubscriptions();

    public override void initWnd()
    {
        m_tabbar.UpdateTab(m_openwndChooseTabIndex);
        InitTabTip();
        base.initWnd();
    }

    public void setChooseTab(int index)
    {
        // Tapping the open tab again neither rebuilds the list nor stores the index. A rebuild of
        // the same tab has to call UpdateUI directly, as the reset does.
        if (index == m_currentTabIndex)
            return;

        m_currentTabIndex = index;
        DropMenuManager.Instance.setDropIndex(DropMenuType.QUEST, index);
        UpdateUI(false);
    }

    public int GetEverQuestTypeByTabIndex() =>
        m_currentTabIndex == (int)EverQuestTabType.Day ? (int)EverQuest_TYPE.DAY_TASK : (int)EverQuest_TYPE.WEEK_TASK;

    public void UpdateUI(bool isupdate)
    {
        var type = GetEverQuestTypeByTabIndex();
        m_rewardUI.SetData(type);
        var quests = type == (int)EverQuest_TYPE.DAY_TASK ? EverQuestManager.Instance.GetAllDayQuest() : EverQuestManager.Instance.GetAllWeekQuest();
        // Sorted before the grid gets its array, since the rows follow the array's order.
        quests.Sort(OnCompareQuest);
        m_questgrid.SetData([.. quests]);
        m_NoneNode.Active = quests.Count == 0;
    }

    /// <summary>Claimable first and taken last; otherwise by proto id.</summary>
    public int OnCompareQuest(EverQuestVo one, EverQuestVo two)
    {
        // For example, quest 1 taken, 2 still running and 3 claimable come out as 3, 2, 1.
        if (one.GetIsCanGet() != two.GetIsCanGet())
            return one.GetIsCanGet() ? -1 : 1;
        if (one.GetIsGot() != two.GetIsGot())
            return one.GetIsGot() ? 1 : -1;
        // List.Sort is not stable, so the id has to settle ties; otherwise equal quests could swap
        // places between rebuilds.
        return one.p_protoid.CompareTo(two.p_protoid);
    }

    public void InitTabTip()
    {
        m_tabbar.UpdateTips((int)EverQuestTabType.Day, EverQuestManager.Instance.GetHadCanGetDayReward());
        m_tabbar.UpdateTips((int)EverQuestTabType.Week, EverQuestManager.Instance.GetHadCanGetWeekReward());
    }

    /// <summary>The row keeps its place until the next rebuild; the tab dots follow every update.</summary>
    public void OnEverQuestUpdate(object[] list)
    {
        // A quest with no active cell, such as one of the other period, fails this match and needs
        // no redraw; the dots and the degree bar are still refreshed below.
        if (list is [var protoid, ..] && m_questgrid.GetCellById(Convert.ToInt32(protoid)) is EverQuestCell { Node.Active: true } cell)
            cell.OnEverQuestUpdate();
        InitTabTip();
        m_rewardUI.OnEverQuestUpdate();
    }

    public void OnEverQuestReset(object[] list)
    {
        // A reset of the hidden period needs only its dot refreshed, because switching to that tab
        // reads its quests afresh in UpdateUI.
        if (list is [var type, ..] && Convert.ToInt32(type) == GetEverQuestTypeByTabIndex())
        {
            UpdateUI(true);
            m_rewardUI.OnEverQuestReset();
        }

        InitTabTip();
    }

    public void OnEverQuestAddDegree(object[] list)
    {
        if (list is [var id, ..])
            m_rewardUI.OnEverQuestAddDegree(Convert.ToInt32(id));
        InitTabTip();
    }

    protected override void _OnDestroy()
    {
        unregistHandle();
        base._OnDestroy();
    }
}
