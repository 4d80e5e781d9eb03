public partial class BaseWnd
{
    public const int UNSOER_DEPTH = -9999;

    protected int m_depth = UNSOER_DEPTH;

    private readonly Dictionary<Panel, int> m_origionDepths = [];

    public virtual bool GetNeedReSetOrder() => !m_isaddtootherwnd;

    public virtual void setDepth(int depth)
    {
        m_depth = depth;
        ReOrderDepth();
    }

    /// <summary>One past the depth of the window's topmost panel.</summary>
    public virtual int getDepth() => m_depth;

    /// <summary>Numbers the panels again, counting on from the last time, so that those added since are included.</summary>
    public void ResetDepth()
    {
        if (m_depth != UNSOER_DEPTH)
            ReOrderDepth();
    }

    public void ReOrderDepth()
    {
        foreach (var panel in Node.GetAllBelow<Panel>(includeInactive: true).OrderBy(OriginalDepth))
            panel.Depth = m_depth++;
    }

    public void InitOrigionDepthPanels() => Node.GetAllBelow<Panel>(includeInactive: true).ForEach(panel => OriginalDepth(panel));

    public int sortPanel(Panel p1, Panel p2) => OriginalDepth(p1).CompareTo(OriginalDepth(p2));

    private int OriginalDepth(Panel panel)
    {
        m_origionDepths.TryAdd(panel, panel.Depth);
        return m_origionDepths[panel];
    }
}
