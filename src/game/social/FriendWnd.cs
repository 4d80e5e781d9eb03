/*
 * Opens one of up to four panels at a time, each built on its hidden node the first time its tab
 * is shown. init finds the nodes, asks for the lists and builds the tab bar, so it must run before
 * initWnd, which picks the starting tab. The tab bar reports a choice to SetChooseTabName, which
 * hides all nodes, stores the name and shows the matching one through ShowPanel. FriendManager
 * keeps the stored tab and the red points, while the window only sends requests and moves the
 * dots.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The friends, those played with, the requests received and the blocked roles, a tab each; the last tab is kept per role.</summary>
public class FriendWnd : BaseWnd
{
    public const string InfoTab = "friend_info", TongwanTab = "friend_tongwan", BeApplyTab = FriendManager.FriendBeApplyTab,
        BlackListTab = "friend_black_list";

    private const float RefreshSeconds = 60;

    private BaseIconTab m_tabbar;
    private SceneObject m_infoNode, m_tongwanNode, m_beapplyNode, m_blacklistNode;
    private FriendInfoPanel? m_infoPanel;
    private FriendTongwanPanel? m_tongwanPanel;
    private FriendBeApplyPanel? m_beapplyPanel;
    private FriendBlackListPanel? m_blacklistPanel;
    /// <summary>
    /// Seconds added up from Clock.Delta since the last timed request, not a time of day.
    /// </summary>
    private float m_lastUpdateTime;

    /// <summary>
    /// Empty until a first tab is chosen, so that the first choice gets past the same-name check in
    /// SetChooseTabName.
    /// </summary>
    public string m_currentTabName { get; private set; } = "";

    private static FriendManager Friends => FriendManager.Instance;

    public override void init()
    {
        m_infoNode = HideChild("FriendInfo");
        m_tongwanNode = HideChild("FriendTongwan");
        m_beapplyNode = HideChild("FriendBeApply");
        m_blacklistNode = HideChild("FriendBlackList");
        // Asked at opening because OnUpdate sends its first request only after a full 60 seconds.
        Friends.send_friend_list_update_c2s();
        InitTabs();
        base.init();
    }

    public override void initFixLb() => SetTitle("FRIEND_CAPTION_STR");

    public override void registEvent()
    {
        Listen(FRIEND_ADD, _ => OnFriendUpdate());
        Listen(FRIEND_UPDATE, _ => OnFriendUpdate());
        Listen(FRIEND_ADD_BE_APPLY, _ => OnFriendAddBeApply());
        base.registEvent();
    }

    /// <summary>A stored tab that is not there (the co-player tab switched off since) gives the first.</summary>
    public override void initWnd()
    {
        // Lit before the stored tab is opened, since showing the requests tab clears its dot
        // again.
        if (Friends.NeedShowRedPoint("BeApply"))
            m_tabbar.UpdateTips(BeApplyTab, true);
        var stored = Friends.GetLocalTabName();
        // IndexOf gives -1 for a missing name, which becomes 0. With the co-player tab off, a
        // stored "friend_black_list" gives 2 instead of 3, which is why the name is stored and not
        // the index.
        m_tabbar.UpdateTab(Array.IndexOf(m_tabbar.tabnamestr, stored) is var index and >= 0 ? index : 0);
    }

    public void SetChooseTabName(string name)
    {
        if (name == m_currentTabName)
            return;

        // Set before any panel is shown, as OnFriendAddBeApply goes by this name to tell whether
        // the requests are on screen.
        m_currentTabName = name;
        CloseAllPanel();
        Friends.SaveLocalTabName(name);
        switch (name)
        {
            case InfoTab:
                ShowFriendInfoPanel();
                break;
            case TongwanTab:
                ShowFriendTongwanPanel();
                break;
            case BeApplyTab:
                ShowFriendBeApplyPanel();
                break;
            case BlackListTab:
                ShowFriendBlackListPanel();
                break;
        }
    }

    public void ShowFriendInfoPanel() => ShowPanel(m_infoNode, ref m_infoPanel, InfoTab);

    public void ShowFriendTongwanPanel() => ShowPanel(m_tongwanNode, ref m_tongwanPanel, TongwanTab);

    public void ShowFriendBeApplyPanel()
    {
        // The red point kept by FriendManager goes here; ShowPanel clears only the dot on the tab
        // bar.
        Friends.PopLocalRedPoint(Friends.RedPoint_BeApply);
        ShowPanel(m_beapplyNode, ref m_beapplyPanel, BeApplyTab);
    }

    public void ShowFriendBlackListPanel() => ShowPanel(m_blacklistNode, ref m_blacklistPanel, BlackListTab);

    public void CloseAllPanel() => m_infoNode.Active = m_tongwanNode.Active = m_beapplyNode.Active = m_blacklistNode.Active = false;

    /// <summary>Asks for fresh lists once a minute while the window is open.</summary>
    protected override void OnUpdate()
    {
        m_lastUpdateTime += Clock.Delta;
        if (m_lastUpdateTime < RefreshSeconds)
            return;

        Friends.send_friend_list_update_c2s();
        // Starts from zero and drops the overshoot: a sum of 60.02 becomes 0, so requests are
        // never less than 60 seconds apart.
        m_lastUpdateTime = 0;
    }

    private static void OnFriendUpdate() { }

    private void OnFriendAddBeApply()
    {
        // With the requests tab open, a new request raises no red point.
        if (m_currentTabName != BeApplyTab)
            Friends.PushLocalRedPoint(Friends.RedPoint_BeApply);
    }

    private void InitTabs()
    {
        m_tabbar = Child("tagnode/LeftTabNode").Add<BaseIconTab>();
        var tongwan = Friends.IsShowTongWanTab();
        (string Name, string Title, string Unchosen, string Chosen)[] tabs =
        [
            (InfoTab, "TAB_FRIEND_INFO", "yeqian_haoyou", "yeqian_haoyou_xuanzhong"),
            .. tongwan ? [(TongwanTab, "TAB_FRIEND_TONGWAN", "yeqian_tongwan", "yeqian_tongwan_xuanzhong")] : Array.Empty<(string, string, string, string)>(),
            (BeApplyTab, "TAB_FRIEND_BEAPPLY", "yeqian_tianjia", "yeqian_tianjia_xuanzhong"),
            (BlackListTab, "TAB_FRIEND_BLACK_LIST", "yeqian_pingbi", "yeqian_pingbi1"),
        ];
        // The four arrays are matched by index. Taking them from one list keeps them equally long
        // when the co-player entry is left out.
        m_tabbar.tabnamestr = [.. tabs.Select(tab => tab.Name)];
        m_tabbar.titlestr = [.. tabs.Select(tab => tab.Title)];
        m_tabbar.unchoosestr = [.. tabs.Select(tab => tab.Unchosen)];
        m_tabbar.choosestr = [.. tabs.Select(tab => tab.Chosen)];
        m_tabbar.ClickActionTabName = SetChooseTabName;
        m_tabbar.init();
    }

    /// <summary>Every showing refreshes the panel and clears its tab's dot.</summary>
    private void ShowPanel<T>(SceneObject node, ref T? panel, string tab) where T : BaseWnd, new()
    {
        // The field comes in by ref, so the panel added at the first showing is kept in it and
        // reused by later ones.
        node.Active = true;
        if (panel == null)
            panel = node.Add<T>();
        panel.setData();
        m_tabbar.UpdateTips(tab, false);
    }
}
