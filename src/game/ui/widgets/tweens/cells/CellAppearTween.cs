/// <summary>Slides a cell in along one axis while it brightens.</summary>
public class CellAppearTween : FrameTween
{
    private const float StartAlpha = 0.3f;

    private float m_distance, m_delaytime, m_durationtime, m_startpos;
    private int m_direction;
    private bool m_resetPos;
    private Vector3 m_origionpos;

    /// <summary>Without <paramref name="resetPos"/> the slide starts where the last one did.</summary>
    public void PlayForwad(float distance, float delaytime, float time, int direction, bool resetPos = true)
    {
        (m_distance, m_delaytime, m_durationtime, m_direction, m_resetPos) = (distance, delaytime, time, direction, resetPos);
        // Has to read the resting place before PlaceAlong below moves the cell away from it.
        ResetPos();
        Begin();
        if (!resetPos)
            return;

        // The slide adds the distance back, so a cell resting at 200 with a distance of 50 runs
        // from 150 to 200. A negative distance brings it in from the other side.
        m_startpos = Along(direction, m_origionpos) - distance;
        PlaceAlong(direction, m_startpos);
    }

    public void ResetPos() => m_origionpos = Node.LocalPosition;

    /// <summary>Leaves the cell where it is.</summary>
    public void StopAction()
    {
        m_isplaying = false;
        if (m_resetPos)
            ResetPos();
    }

    protected override void Step()
    {
        if (m_movetime > m_delaytime + m_durationtime)
        {
            StopAction();
        }
        else if (m_movetime > m_delaytime)
        {
            var time = m_movetime - m_delaytime;
            PlaceAlong(m_direction, EaseFuntion.CubicEaseOut(time, m_startpos, m_distance, m_durationtime));
            // The ease adds a full 1 to StartAlpha and would end at 1.3; the cap makes the cell
            // fully bright after about a third of the slide. During the delay, its alpha is left
            // as it was.
            SetAlpha(MathF.Min(1, EaseFuntion.CubicEaseOut(time, StartAlpha, 1, m_durationtime)));
        }
    }
}
