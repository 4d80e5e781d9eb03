/// <summary>The previous and next arrows of a list, each shown while there is more on its side.</summary>
public class QeGridRow : OskBehaviour
{
    private SceneObject m_frontRowGo, m_behindRowGo;
    private GridListBase? m_grid;

    /// <summary>
    /// Has to run before InitGrid, which hooks clicks on both nodes and sets their visibility.
    /// </summary>
    public void InitRow(SceneObject frontRowGo, SceneObject behindRowGo) => (m_frontRowGo, m_behindRowGo) = (frontRowGo, behindRowGo);

    public void InitGrid(GridListBase grid)
    {
        // The first list given is kept and the clicks are hooked once; later calls only refresh
        // the arrows, whatever list they pass.
        if (m_grid == null)
        {
            m_grid = grid;
            registEvent();
        }

        _updateRowShow();
    }

    public void registEvent()
    {
        m_frontRowGo.OnClick(onClickFront);
        m_behindRowGo.OnClick(onClickBehind);
    }

    public void SetPosChange() => _updateRowShow();

    public void _updateRowShow()
    {
        if (m_grid == null)
            return;

        // A regular list of one item or none hides both arrows; an irregular one goes by its
        // scroll position alone.
        var hasMore = m_grid.irregularity || m_grid.getDatas().Length > 1;
        m_frontRowGo.Active = hasMore && !m_grid.GetIsMoveToBegin;
        m_behindRowGo.Active = hasMore && !m_grid.GetIsMoveToEnd;
    }

    public void onClickFront(SceneObject go) => Turn(-1);

    public void onClickBehind(SceneObject go) => Turn(1);

    private void Turn(int pages)
    {
        // An irregular list uses only the sign of pages; otherwise page 3 with -1 turns to page 2.
        if (m_grid!.irregularity)
            m_grid.TweenMoveRelative(pages < 0, GridListBase.SettleSeconds);
        else
            m_grid.TweentoPage(m_grid.CrtPage + pages, GridListBase.SettleSeconds);
    }
}
