/// <summary>Tabs made of plain buttons, some of which may be shut.</summary>
public class QeTab : ButtonTabs<Button>
{
    private readonly HashSet<int> disableTabs = [];

    // A press already moves the current index, so the button to give back is remembered apart.
    private int m_heldIndex = -1;

    public QeTab() => isSetEnabled = true;

    public override void OnTabClick(SceneObject go) => SetCrtTabIndex(IndexOf(go));

    public override void OnTabPressed(SceneObject go, bool pressed)
    {
        var index = IndexOf(go);
        if (Refuses(index))
            return;

        Crtindex = index;
        if (index >= 0)
            AnnouncePress(index, pressed);
    }

    public void SetCrtTabIndex(int index)
    {
        if (Refuses(index))
            return;

        if (m_heldIndex >= 0 && !disableTabs.Contains(m_heldIndex))
            tabs[m_heldIndex].IsUsable = true;
        Crtindex = m_heldIndex = index;
        AnnounceChange(index);
    }

    /// <summary>Gives one tab the picture <paramref name="spname"/>, and the others <paramref name="normalname"/>.</summary>
    public void OnSetSelected(int index, string spname, string normalname)
    {
        if (index >= tabs.Count)
            return;

        m_heldIndex = index;
        foreach (var (i, tab) in tabs.Index())
        {
            tab.NormalImage = i == index ? spname : normalname;
            tab.IsUsable = i != index || (tab.IsUsable && !isSetEnabled);
        }
    }

    public void SetDisableIndex(int index)
    {
        if (index < 0 || index >= tabs.Count || !disableTabs.Add(index) || index != Crtindex)
            return;

        Crtindex = -1;
        tabs[index].IsUsable = false;
    }

    public void ResetDisableIndex(int index) => disableTabs.Remove(index);

    protected override Button ButtonOf(Button tab) => tab;

    private bool Refuses(int index)
    {
        var isShut = disableTabs.Contains(index);
        if (isShut)
            AnnounceRefusal(index);
        return isShut;
    }
}
