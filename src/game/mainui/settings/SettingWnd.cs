/*
 * Shows one of two panels, chosen by the tab bar on the left. A click reaches onSelectTab, which
 * ignores the tab already shown, and then setChooseTab, which switches the nodes, saves the panel
 * being left and fills the one being entered. Each panel is created on the first visit to its tab
 * and kept afterwards.
 */
namespace Module;

/// <summary>The settings window: one tab for this device and one for other players' access. Leaving a tab saves it.</summary>
public class SettingWnd : BaseWnd
{
    private const int NormalTab = 0;
    private const int SocialTab = 1;

    private SceneObject m_shownode, m_infonode, m_sysinfonode;
    private BaseIconTab m_tabbar;
    /// <summary>
    /// Matches no tab, so the first selection always gets past the check in onSelectTab.
    /// </summary>
    private int m_currentTab = -1;
    private NormalSettingPanel? m_normalPanel;
    private SystemSettingPanel? m_systemPanel;

    public override void init()
    {
        // The nodes are looked up before initTab, because the tab bar's click action switches them
        // on and off.
        m_shownode = Child("shownode");
        m_infonode = m_shownode.Child("infonode");
        m_sysinfonode = m_shownode.Child("socialnode");
        initTab();
        base.init();
    }

    public override void initFixLb() => SetTitle("SETTING_TITLE_STR");

    public override void initWnd() => m_tabbar.UpdateTab(NormalTab);

    public void initTab()
    {
        m_tabbar = Child("tagnode/LeftTabNode").Add<BaseIconTab>();
        // The three arrays run in tab order: entry 0 belongs to NormalTab and entry 1 to
        // SocialTab.
        m_tabbar.unchoosestr = ["yeqian_shezhi", "yeqian-shejiao"];
        m_tabbar.choosestr = ["yeqian_shezhi1", "yeqian-shejiao1"];
        m_tabbar.titlestr = ["SETTING_NORMAL_TAG", "SETTING_SOCIAL_TAG"];
        m_tabbar.ClickAction = onSelectTab;
        m_tabbar.init();
    }

    public void onSelectTab(int index)
    {
        if (index != m_currentTab)
            setChooseTab(index);
    }

    public void setChooseTab(int index)
    {
        // Noted before the range check, so an unknown index is remembered but leaves nodes and
        // panels as they were.
        m_currentTab = index;
        if (index is not (NormalTab or SocialTab))
            return;

        m_infonode.Active = index == NormalTab;
        m_sysinfonode.Active = index == SocialTab;
        if (index == SocialTab)
        {
            // Null means that this tab has not been visited yet, so there is nothing to save.
            if (m_normalPanel != null)
                m_normalPanel.SaveSettingData();
            if (m_systemPanel == null)
                m_systemPanel = m_sysinfonode.Add<SystemSettingPanel>();
            m_systemPanel.setData();
        }
        else
        {
            if (m_normalPanel == null)
                m_normalPanel = m_infonode.Add<NormalSettingPanel>();
            m_normalPanel.setData();
            if (m_systemPanel != null)
                m_systemPanel.SaveSettingData();
        }
    }
}
