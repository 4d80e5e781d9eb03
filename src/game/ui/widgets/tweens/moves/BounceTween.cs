/// <summary>The base of the tweens that wait, run past their resting place along one axis, and spring back to it.</summary>
public abstract class BounceTween : HomingTween
{
    private Stage m_step;
    private float m_distance, m_overdistance, m_delaytime, m_durationtime, m_overtime;
    private int m_direction;

    /// <summary>
    /// The order matters, because Step reaches the next stage by adding 1.
    /// </summary>
    private enum Stage
    {
        Waiting,
        Approaching,
        Returning,
    }

    /// <summary>
    /// Counted back from the resting place, so m_origionpos must be set before this is used.
    /// </summary>
    protected float StartCoordinate => Along(m_direction, m_origionpos) - m_distance;

    public virtual void _init() => Node.GetOrAdd<Widget>();

    public override void StopAction()
    {
        base.StopAction();
        SetAlpha(1);
    }

    /// <summary>
    /// BeginBounce does not do this. A node that stands elsewhere would otherwise jump to the start
    /// when the wait ends.
    /// </summary>
    public void initStartPos() => PlaceAlong(m_direction, StartCoordinate);

    protected void BeginBounce(float distance, float delaytime, float time, float overdistance, float overtime, int direction)
    {
        (m_distance, m_overdistance, m_direction) = (distance, overdistance, direction);
        (m_delaytime, m_durationtime, m_overtime) = (delaytime, time, overtime);
        m_step = Stage.Waiting;
        Begin();
    }

    protected override void Step()
    {
        // Covers the way to the resting place and the overshoot. With a rest at 0, distance 100
        // and overshoot 10, the node runs from -100 to 10 and then comes back by 10.
        var reach = m_distance + m_overdistance;
        switch (m_step)
        {
            // Both finished stages move on in the same way, with the clock at 0 for the next one.
            // While the wait lasts no case matches, and the node is left alone.
            case Stage.Waiting when m_movetime > m_delaytime:
            case Stage.Approaching when m_movetime > m_durationtime:
                (m_step, m_movetime) = (m_step + 1, 0);
                break;
            case Stage.Approaching:
                PlaceAlong(m_direction, EaseFuntion.QuadEaseIn(m_movetime, StartCoordinate, reach, m_durationtime));
                break;
            // Has to stand before the plain case, which would otherwise catch the end as well.
            case Stage.Returning when m_movetime > m_overtime:
                StopAction();
                break;
            case Stage.Returning:
                PlaceAlong(m_direction, EaseFuntion.Linear(m_movetime, StartCoordinate + reach, -m_overdistance, m_overtime));
                break;
        }
    }
}
