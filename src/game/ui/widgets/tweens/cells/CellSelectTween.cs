/// <summary>Nudges a chosen cell: its coordinate runs from a distance down to 0, and it ends where <see cref="init"/> found it.</summary>
public class CellSelectTween : HomingTween
{
    private float m_distance, m_durationtime;
    private int m_direction;

    protected override float StepLength => Clock.Delta;

    public void init() => m_origionpos = Node.LocalPosition;

    public void PlayForwad(float distance, float time, int direction)
    {
        (m_distance, m_durationtime, m_direction) = (distance, time, direction);
        Begin();
        updataPos();
    }

    protected override void Step()
    {
        if (m_movetime > m_durationtime)
            StopAction();
        else
            PlaceAlong(m_direction, EaseFuntion.Linear(m_movetime, m_distance, -m_distance, m_durationtime));
    }
}
