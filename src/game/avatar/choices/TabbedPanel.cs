namespace Module;

/// <summary>A panel that builds its tab bar when it first gets data, and shows one tab at a time.</summary>
public abstract class TabbedPanel : OskBehaviour
{
    protected int m_currentTab = -1;

    private OskIconTab? m_tab;

    public void onSelectTab(int index)
    {
        if (index != m_currentTab)
            setChooseTab(index);
    }

    public void setChooseTab(int index)
    {
        if (m_tab == null)
            m_tab = init();
        m_currentTab = index;
        m_tab.OnSetSelected(index);
        UpdateChangePanel();
    }

    /// <summary>Finds the nodes, once, and gives the tab bar.</summary>
    protected abstract OskIconTab init();

    /// <summary>Shows the current tab.</summary>
    protected abstract void UpdateChangePanel();

    /// <summary>Shows the current tab's node under "tabinfonode", and hides those of the other tabs.</summary>
    protected SceneObject ShowPage(IEnumerable<string> names)
    {
        var pages = names.Select(Child("tabinfonode").Child).ToList();
        foreach (var (index, page) in pages.Index())
            page.Active = index == m_currentTab;
        return pages[m_currentTab];
    }
}
