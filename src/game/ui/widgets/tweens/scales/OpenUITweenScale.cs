/// <summary>Grows a window as it opens, half transparent until it is there. Adding it shrinks the node to nothing.</summary>
public class OpenUITweenScale : FrameTween
{
    private const float GrowingAlpha = 0.5f;

    private Element? m_rect;
    private Vector3 m_fromVec, m_toVec;
    private float m_duration, m_delay;
    private bool m_isWaiting;
    private Action? m_finCall;

    public void Play(Vector3 from, Vector3 to, float duration, float delay, Action? fincall)
    {
        (m_fromVec, m_toVec, m_duration, m_delay, m_finCall) = (from, to, duration, delay, fincall);
        Node.LocalScale = Vector3.Zero;
        m_isWaiting = true;
        Begin();
    }

    protected override void _Awake()
    {
        base._Awake();
        m_rect = Node.Get<Element>();
        Node.LocalScale = Vector3.Zero;
    }

    protected override void Step()
    {
        if (m_isWaiting && m_movetime < m_delay)
            return;
        if (m_isWaiting)
            (m_isWaiting, m_movetime) = (false, 0);

        // It ends one step early, so that the window can be used sooner.
        m_isplaying = m_movetime + FixedStep < m_duration;
        if (m_rect != null)
            m_rect.Alpha = m_isplaying ? GrowingAlpha : 1;
        Node.LocalScale = m_isplaying ? Vector3.Lerp(m_fromVec, m_toVec, m_movetime / m_duration) : m_toVec;
        if (!m_isplaying)
            RunOnce(ref m_finCall);
    }
}
