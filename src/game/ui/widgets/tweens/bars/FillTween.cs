/// <summary>Eases the fill of its node's picture.</summary>
public class FillTween : FrameTween
{
    private PictureWidget? m_sprite;
    private Action? m_finCall;
    private float m_start, m_end = 1, m_duration, m_delay;

    public void init()
    {
        m_sprite = Node.Get<PictureWidget>();
        if (m_sprite != null)
            m_sprite.Fill = m_start;
    }

    /// <param name="end">How much is added to <paramref name="start"/>.</param>
    public void Play(float start, float end, float duration, float delay = 0, Action? fincall = null)
    {
        (m_start, m_end, m_duration, m_delay, m_finCall, m_isplaying) = (start, end, duration, delay, fincall, true);
        if (m_sprite == null)
            init();
    }

    protected override void _Awake()
    {
        base._Awake();
        init();
    }

    protected override void Step()
    {
        if (m_movetime > m_duration + m_delay)
        {
            (m_isplaying, m_movetime) = (false, 0);
            m_finCall?.Invoke();
            return;
        }

        // This tween runs at twice the pace of the others.
        var isDue = m_movetime > m_delay;
        m_movetime += FixedStep;
        if (isDue && m_sprite != null)
            m_sprite.Fill = EaseFuntion.QuadEaseOut(m_movetime, m_start, m_end, m_duration);
    }
}
