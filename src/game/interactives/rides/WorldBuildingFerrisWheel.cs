namespace World;

/// <summary>A big wheel that turns for ever, at the phase the server's clock gives, so every client sees the same.</summary>
public class WorldBuildingFerrisWheel : WorldBuildingBase
{
    private readonly Animator? m_animator;
    private readonly BaseUpdateComp m_updatemono;
    private readonly string m_actionstatename;
    private readonly int m_actionstatenameHash;
    private readonly float m_totallength;
    private float m_initplaytime;
    private float m_gotingtime;
    private float m_recordtime;
    private bool m_ishadgoing;

    public WorldBuildingFerrisWheel(BuildingInteractive marker)
        : base(marker)
    {
        m_animator = marker.Node.Get<Animator>();
        var state = m_animator != null ? m_animator.GetState(0) : default;
        (m_actionstatename, m_actionstatenameHash, m_totallength) = (state.Name, state.FullPathHash, state.Length);
        if (m_animator != null)
            m_animator.Enabled = false;
        m_updatemono = marker.Node.Add<BaseUpdateComp>();
        m_updatemono.OnUpdateCall = OnUpdate;
    }

    public void OnUpdate()
    {
        if (m_isdestroy)
            return;

        if (!m_ishadgoing)
        {
            m_initplaytime = WholeSeconds(m_totallength) is > 0 and var cycle ? ServerDataTimeManager.Instance.getCurrentTimeStamp() % cycle : 0;
            (m_gotingtime, m_ishadgoing, m_recordtime) = (0, true, Clock.RealTime);
        }

        m_gotingtime = Clock.RealTime - m_recordtime;
        sampleAnimation(GetWorkDoingTime());
    }

    public float GetWorkDoingTime() => m_initplaytime + m_gotingtime;

    public void sampleAnimation(float time)
    {
        if (m_animator == null)
            return;

        m_animator.PlayAtSeconds(m_actionstatename, 0, time);
        m_animator.Evaluate(0);
    }

    internal static int WholeSeconds(float seconds) => (int)seconds;
}
