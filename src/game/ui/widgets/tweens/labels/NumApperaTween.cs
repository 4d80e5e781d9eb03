/// <summary>Makes a number hop up and fall back.</summary>
public class NumApperaTween : FrameTween
{
    private const float CRITCALNUMAPPEAR_DIS_HEIGHT = 20, NUMAPPEAR_DIS_HEIGHT = 15;

    private Element? m_rect;
    private Vector3 m_fromVec, m_toVec;
    private float m_halfDuration;
    /// <summary>
    /// Tells the two halves apart; m_movetime starts again from 0 for the second.
    /// </summary>
    private bool m_isFalling;
    private Action? m_finCall;

    /// <summary>Time is added after a frame has been shown.</summary>
    protected override float StepLength => 0;

    public void _init() => m_rect = Node.Get<Element>();

    /// <summary>
    /// A call during a hop starts it over from the same ground and replaces the earlier callback,
    /// which then does not run.
    /// </summary>
    public void Play(bool iscritical, float duration, Action? fincall = null)
    {
        if (m_rect == null)
            _init();

        // A hop that starts in mid-air must still land on the ground.
        if (!m_isplaying)
            m_fromVec = Node.LocalPosition;
        m_toVec = m_fromVec + Shift(AlongY, iscritical ? CRITCALNUMAPPEAR_DIS_HEIGHT : NUMAPPEAR_DIS_HEIGHT);
        (m_halfDuration, m_finCall, m_isFalling) = (duration / 2, fincall, false);
        Begin();
    }

    protected override void Step()
    {
        if (m_movetime < m_halfDuration)
        {
            // For a duration of 1, time 0.125 gives a share of 0.25: a quarter of the height while
            // rising, three quarters while falling. A zero duration never gets here.
            var share = m_movetime / m_halfDuration;
            Node.LocalPosition = Vector3.Lerp(m_fromVec, m_toVec, m_isFalling ? 1 - share : share);
            // StepLength is 0, so this line alone moves the time on during a hop.
            m_movetime += Clock.Delta;
        }
        else if (!m_isFalling)
        {
            if (m_rect != null)
                m_rect.Alpha = 1;
            (m_movetime, m_isFalling) = (0, true);
        }
        else
        {
            (m_isplaying, Node.LocalPosition) = (false, m_fromVec);
            // The play is over and the node has landed by now, so a callback that calls Play again
            // reads the right ground position.
            RunOnce(ref m_finCall);
        }
    }
}
