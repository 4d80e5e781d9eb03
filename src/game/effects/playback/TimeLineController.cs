namespace Module;

/// <summary>A timeline's name, and what to call at its end.</summary>
public record struct TimeLineInfoData(string p_path, Action? p_finCall);

/// <summary>Runs the director of its object for its whole duration.</summary>
public class TimeLineController : OskBehaviour
{
    private TimelineDirector? m_playdirector;
    private bool m_isInit;
    private float m_curTime;
    private TimeLineInfoData m_data;

    public void Play(TimeLineInfoData data)
    {
        (m_data, m_playdirector, m_isInit, m_curTime) = (data, Node.Get<TimelineDirector>(), true, 0);
        if (m_playdirector != null)
            m_playdirector.Play();
    }

    protected override void OnUpdate()
    {
        if (!m_isInit)
            return;

        m_curTime += Clock.Delta;
        if (m_curTime < (m_playdirector != null ? m_playdirector.Duration : null))
            return;

        // Stopped first, since the callback may start the next timeline.
        m_isInit = false;
        TimeLineManager.Instance.StopMainSingleTimeLine();
        m_data.p_finCall?.Invoke();
    }
}
