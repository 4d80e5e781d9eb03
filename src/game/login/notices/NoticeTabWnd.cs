/*
 * Shows the list held by NoticeManager, with a tab for each entry and one scrolling block of text
 * that is refilled on each change of tab. init finds the children and prepares the scroller and
 * the tick box; initWnd builds the tabs and selects the first. A choice of tab goes through
 * setChooseTab to UpdateNoticeContent. The tick box keeps its state in the settings, not in the
 * window.
 */
namespace Module;

/// <summary>Shows the announcements, one to a tab.</summary>
public class NoticeTabWnd : BaseWnd
{
    private const int ContentWidth = 600;
    private const int HeadingHeight = 80;

    private SceneObject m_notice_grid_node;
    private QeGridList m_notice_grid;
    private Label m_caption;
    private Label m_content;
    private Label m_date;
    private SceneObject m_radio;
    private SceneObject m_radio_choose;
    private BaseIconTab m_tabbar;
    /// <summary>
    /// Matches no tab, so that the first choice, 0 included, gets past the test in setChooseTab.
    /// </summary>
    private int m_currentTab = -1;

    /// <summary>
    /// Read afresh at each use, because a finished load replaces the whole list; before the first
    /// load it is empty, not null.
    /// </summary>
    private static List<NoticeVo> Notices => NoticeManager.Instance.getNotices() ?? [];
    private static SettingManager Settings => SettingManager.Instance;

    public void SetNormalbg(SceneObject go) => SetWndBg(go);

    public override void init()
    {
        m_notice_grid_node = Child("main/Panel/Container");
        m_caption = m_notice_grid_node.Child<Label>("cell/caption");
        m_content = m_notice_grid_node.Child<Label>("cell/content");
        m_date = m_notice_grid_node.Child<Label>("cell/date");
        m_radio = Child("main/radio");
        m_radio_choose = m_radio.Child("choose");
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
        m_radio.OnClick(onClickTag);
        base.registEvent();
    }

    public override void initWnd()
    {
        InitTab([.. Notices.Select(notice => notice.tab_caption)]);
        if (Notices.Count > 0)
            m_tabbar.UpdateTab(0);
        // The showing is recorded only while the box is ticked.
        if (Settings.GetNoticeShowChoose())
            Settings.SetRecordNoticeShowTime();
    }

    public void InitTab(string[] tabname_arr)
    {
        // Reuses a tab bar already on the node, so a second call does not add another. Titles and
        // click action are set before init.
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

        (m_caption.Text, m_date.Text, m_content.Text) = (notice.title, notice.showtime, notice.context);
        // Measured after the new text is in place, so that the scroll range fits it: a text 420
        // high gives a container of 500, with 80 for the heading.
        m_notice_grid.setContainerSize(ContentWidth, m_content.Height + HeadingHeight);
    }

    public void onClickTag(SceneObject go)
    {
        // The new setting is the opposite of the mark on screen; initTagUI then reads it back, so
        // the mark follows what the settings hold.
        Settings.SetNoticeShowChoose(!m_radio_choose.Active);
        initTagUI();
    }
}
