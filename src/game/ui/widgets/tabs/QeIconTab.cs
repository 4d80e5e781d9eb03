/// <summary>Tabs with icons, which pulse when chosen and can slide in one after another.</summary>
public class QeIconTab : StyledTabs<QeIconButton>
{
    /// <summary>Seconds between the entrances of two tabs.</summary>
    public float m_intertime = 0.07f;

    public void OnSetSelected(int index, bool needplayaction)
    {
        OnSetSelected(index);
        if (!needplayaction || index >= tabs.Count)
            return;

        foreach (var (i, tab) in tabs.Index())
            tab.playChooseAction(i == index);
    }

    public void PlayApperaAction()
    {
        foreach (var (i, tab) in tabs.Index())
            tab.PlayApperaAction(m_intertime * i);
    }

    public void StopAppearAction() => tabs.ForEach(tab => tab.StopApperaAction());
}
