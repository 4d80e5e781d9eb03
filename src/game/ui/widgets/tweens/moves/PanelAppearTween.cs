/// <summary>Slides a panel into its place at an even pace.</summary>
public class PanelAppearTween : HomingTween
{
    private float m_distance, m_durationtime, m_startpos;
    private int m_direction;

    public void PlayForwad(float distance, float time, int direction)
    {
        (m_distance, m_durationtime, m_direction) = (distance, time, direction);
        // Sets m_origionpos, from which the start is worked out, so it has to come before the node
        // is moved.
        BeginFromHere();
        // With a rest at 50, a distance of 200 starts at -150, and one of -200 starts at 250, on
        // the other side.
        m_startpos = Along(direction, m_origionpos) - distance;
        PlaceAlong(direction, m_startpos);
    }

    protected override void Step()
    {
        if (m_movetime > m_durationtime)
            StopAction();
        else
            PlaceAlong(m_direction, EaseFuntion.Linear(m_movetime, m_startpos, m_distance, m_durationtime));
    }
}
