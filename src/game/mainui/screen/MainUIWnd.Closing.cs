using static MainUIDefine.MainUIShowType;

namespace Module;

// What the screen has folded out closes at the back key, the topmost first, and the menu also at a press elsewhere.
public partial class MainUIWnd
{
    /// <summary>Whether the screen has its menu or its places folded out beside the node, over the buttons round them.</summary>
    public bool HasFoldedOutBeside(SceneObject node) =>
        m_listPanel.Active && !node.IsWithin(m_listPanel) || m_navPanel != null && m_navPanel.IsShowingPlaces && !node.IsWithin(m_navPanel.Node);

    /// <summary>Closes the topmost thing that the screen has open, and says whether there was one.</summary>
    public bool CloseTopmost()
    {
        if (m_currenttype == TAKE_PHOTE && m_photoMode != null)
        {
            m_photoMode.CloseTopmost();
            return true;
        }

        if (m_listPanel.Active)
        {
            onClickListMenu();
            return true;
        }

        if (m_navPanel != null && m_navPanel.IsShowingPlaces)
        {
            m_navPanel.HideNave();
            return true;
        }

        return false;
    }

    private void CloseMenuAtPressElsewhere(SceneObject? node, bool isPressed)
    {
        if (isPressed && m_listPanel.Active && (node == null || !node.IsWithin(m_listPanel)) && (node == null || !node.IsWithin(ListBtn)))
            onClickListMenu();
    }
}
