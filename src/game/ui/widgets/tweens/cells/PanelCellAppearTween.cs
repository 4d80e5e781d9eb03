/// <summary>Slides some nodes into their places, one after another.</summary>
public class PanelCellAppearTween : FrameTween
{
    private List<SceneObject> m_cells = [];
    private List<float> m_origionpos = [];
    private float m_distance, m_durationtime, m_intertime;
    private int m_direction;

    /// <param name="time">For each node.</param>
    /// <param name="intertime">Between their starts.</param>
    public void PlayForwad(List<SceneObject> cells, float distance, float time, float intertime, int direction)
    {
        // An empty list returns before the stop below, so a play already under way carries on.
        if (cells.Count == 0)
            return;

        // Nodes that are still on their way would take that for their place.
        if (m_isplaying)
            StopAction();
        (m_cells, m_distance, m_durationtime, m_intertime, m_direction) = ([.. cells], distance, time, intertime, direction);
        // Only the coordinate along the axis is kept, index for index with m_cells. It has to be
        // read before the loop below shifts the nodes, or the shifted places would become the
        // targets.
        m_origionpos = cells.ConvertAll(cell => Along(direction, cell.LocalPosition));
        Begin();
        for (var i = 0; i < m_cells.Count; i++)
            Place(i, -distance);
    }

    public void StopAction()
    {
        m_isplaying = false;
        for (var i = 0; i < m_cells.Count; i++)
            Place(i, 0);
    }

    protected override void Step()
    {
        // The last node starts after all the gaps and then needs its full time: three nodes of 0.2
        // seconds, 0.1 apart, end after 0.4.
        if (m_movetime > m_durationtime + m_intertime * (m_cells.Count - 1))
        {
            StopAction();
            return;
        }

        // Starts follow the list order, so the loop can end at the first node whose turn has not
        // come.
        for (var i = 0; i < m_cells.Count && m_intertime * i <= m_movetime; i++)
            Place(i, EaseFuntion.Linear(m_movetime - m_intertime * i, -m_distance, m_distance, m_durationtime));
    }

    private void Place(int index, float offset)
    {
        // A node may go missing during the play; skipping it keeps the indexes of both lists
        // aligned.
        if (m_cells[index] != null)
            PlaceAlong(m_cells[index], m_direction, m_origionpos[index] + offset);
    }
}
