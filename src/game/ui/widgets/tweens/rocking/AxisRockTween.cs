/// <summary>The base of the tweens that jiggle their node to and fro along one axis and leave it where it was.</summary>
public abstract class AxisRockTween(int direction) : HomingTween
{
    private const int m_times = 6;

    private float m_distance, m_durationtime, m_delaytime;
    private int m_index;

    public void PlayTween(float delaytime, float distance, float durationtime)
    {
        // Puts the node back at rest first, or BeginFromHere would take a place in mid-swing as
        // the resting place.
        if (m_isplaying)
            StopTween();
        (m_delaytime, m_distance, m_durationtime, m_index) = (delaytime, distance, durationtime, 0);
        BeginFromHere();
    }

    public void StopTween()
    {
        // Without a play under way, the node must not be pulled to an outdated resting place.
        if (m_isplaying)
            StopAction();
    }

    protected override void Step()
    {
        if (m_movetime < m_delaytime)
            return;
        // The wait is used up once; each leg restarts m_movetime at 0 and would otherwise wait
        // again.
        if (m_delaytime > 0)
            (m_delaytime, m_movetime) = (0, 0);

        var seconds = m_durationtime / m_times;
        if (m_movetime <= seconds)
        {
            var (from, to) = (TurningPoint(m_index), TurningPoint(m_index + 1));
            PlaceAlong(direction, Along(direction, m_origionpos) + EaseFuntion.Linear(m_movetime, from, to - from, seconds));
            return;
        }

        m_movetime = 0;
        if (++m_index > m_times)
            StopTween();
    }

    /// <summary>
    /// With a distance of 10 the points are 0, 10, -10, 10, -10, 10, -10, 0, so the first leg
    /// leaves the resting place and the last returns to it.
    /// </summary>
    private float TurningPoint(int index) => index is 0 or > m_times ? 0 : index % 2 == 1 ? m_distance : -m_distance;
}
