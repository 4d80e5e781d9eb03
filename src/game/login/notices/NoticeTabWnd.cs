namespace Module;

/// <summary>Shows the announcements, one to a tab.</summary>
public class NoticeTabWnd : BaseWnd
{
    private const int ContentWidth = 600;
    private const int HeadingHeight = 80;

    private SceneObject m_notice_grid_node;
    private QeGridList m_notice_grid;
    private SceneObject m_radio_choose;
    private BaseIconTab m_tabbar;
    private int m_currentTab = -1;

    private static List<NoticeVo> Notices => NoticeManager.Instance.getNotices() ?? [];
    private static SettingManager Settings => SettingManager.Instance;

    public void SetNormalbg(SceneObject go) => SetWndBg(go);

    public override void init()
    {
        m_notice_grid_node = Child("main/Panel/Container");
        m_radio_choose = Child("main/radio/choose");
        initNoticeGrid();
        initTagUI();
        base.init();
    }

    /// <summary>The list has no cells; it only scrolls the one block of text.</summary>
    public void initNoticeGrid()
    {
        m_notice_grid = m_notice_grid_node.Add<QeGridList>();
        (m_notice_grid.changePageDis, m_notice_grid.irregularity) = (20, true);
        m_notice_grid.direction = ScrollDirection.VERTICAL;
        m_notice_grid.init();
    }

    public void initTagUI() => m_radio_choose.Active = Settings.GetNoticeShowChoose();

    public override void initFixLb()
    {
        SetTitle("NOTICE_TAB_WND_TITLE");
        SetLabel("main/today", "COMMON_TODAY_NOT_SHOW_STR");
    }

    public override void registEvent()
    {
        BindClick("main/radio", onClickTag);
        base.registEvent();
    }

    public override void initWnd()
    {
        InitTab([.. Notices.Select(notice => notice.tab_caption)]);
        if (Notices.Count > 0)
            m_tabbar.UpdateTab(0);
        if (Settings.GetNoticeShowChoose())
            Settings.SetRecordNoticeShowTime();
    }

    public void InitTab(string[] tabname_arr)
    {
        m_tabbar = Child("tagnode/LeftTabNode").GetOrAdd<BaseIconTab>();
        m_tabbar.titlestr = tabname_arr;
        m_tabbar.showtitle = true;
        m_tabbar.ClickAction = setChooseTab;
        m_tabbar.init();
    }

    public void setChooseTab(int index)
    {
        if (index == m_currentTab)
            return;

        m_currentTab = index;
        UpdateNoticeContent();
    }

    public void UpdateNoticeContent()
    {
        // A load that ended after the window opened may have brought fewer.
        if (Notices.ElementAtOrDefault(m_currentTab) is not { } notice)
            return;

        var block = m_notice_grid_node.Child("cell");
        var content = block.Child<Label>("content");
        block.Child<Label>("caption").Text = notice.title;
        block.Child<Label>("date").Text = notice.showtime;
        content.Text = notice.context;
        m_notice_grid.setContainerSize(ContentWidth, content.Height + HeadingHeight);
    }

    public void onClickTag(SceneObject go)
    {
        Settings.SetNoticeShowChoose(!m_radio_choose.Active);
        initTagUI();
    }
}
