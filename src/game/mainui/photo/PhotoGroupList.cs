/*
 * Wires a QeGridList to group cells: a subclass calls InitGrid once from init, then ShowGroups
 * whenever the numbers are to be shown, and each distinct number becomes one group.
 */
namespace Module;

/// <summary>A scrolling list of groups of buttons, each group as tall as it needs to be.</summary>
public abstract class PhotoGroupList<TGroup> : MainUIPanel where TGroup : QeBaseCell, new()
{
    private QeGridList m_grid;

    protected IEnumerable<TGroup> Groups => m_grid.GetAllCells().OfType<TGroup>();

    protected void InitGrid(string groupTemplate, (int X, int Y) start, (int Width, int Height) cell)
    {
        var content = Child("contentview/contentnode");
        var template = content.Hide(groupTemplate);
        m_grid = content.Add<QeGridList>();
        (m_grid.m_startX, m_grid.m_startY) = start;
        (m_grid.cellW, m_grid.cellH) = cell;
        (m_grid.direction, m_grid.irregularity) = (ScrollDirection.VERTICAL, true);
        m_grid.cellTemplateObj = template;
        m_grid.OnCreateCell += onCreateChargeCallback;
        m_grid.init();
    }

    /// <summary>
    /// Callers pass one number per row of their table; 1, 1, 2 becomes two groups.
    /// </summary>
    protected void ShowGroups(IEnumerable<int> numbers) => m_grid.SetData([.. numbers.Distinct()]);

    /// <summary>
    /// GetOrAdd keeps a node that already has its TGroup from getting a second.
    /// </summary>
    private void onCreateChargeCallback(SceneObject go) => go.GetOrAdd<TGroup>();
}
