/// <summary>Plays one of its animator's actions at random, pauses for a while, and does so again.</summary>
public class AnimationRandomAction : Component
{
    /// <summary>The pauses to choose from, in seconds.</summary>
    public float[] All_Random_Times = [7.7f, 9.1f, 10.3f];
    /// <summary>
    /// Left empty, the animator is still switched on after the first pause but is not told to play
    /// anything.
    /// </summary>
    public string[] All_Random_ACTIONS = [];

    private Animator? m_animator;
    /// <summary>
    /// Starts true, so that a pause is counted out before the first action.
    /// </summary>
    private bool m_iswait = true;
    private float m_waittime;
    /// <summary>
    /// Stays at 1 second when All_Random_Times is empty.
    /// </summary>
    private float m_waittotaltime = 1;

    public void ReOnceBegin()
    {
        if (m_animator != null)
            m_animator.Enabled = true;
        // Picks the pause that follows the action about to play: with 7.7 chosen, OnUpdate leaves
        // the timer at 0 until the action ends, then counts 7.7 seconds.
        ChoosePause();
        if (All_Random_ACTIONS.Length > 0 && m_animator != null)
            m_animator.Play(Rng.AnyOf(All_Random_ACTIONS), layer: 0);
    }

    public void Stop() => m_iswait = true;

    protected override void OnCreated()
    {
        m_animator = Node.Get<Animator>();
        if (m_animator != null)
            m_animator.Enabled = false;
        ChoosePause();
    }

    protected override void OnUpdate()
    {
        if (m_animator == null || m_animator.Controller == null)
            return;

        if (!m_iswait)
        {
            // A normalized time of 1 is one full pass, so a looping clip also counts as ended
            // after its first round.
            m_iswait = m_animator.GetState().NormalizedTime >= 1;
            return;
        }

        m_waittime += Clock.Delta;
        if (m_waittime >= m_waittotaltime)
        {
            m_iswait = false;
            ReOnceBegin();
        }
    }

    private void ChoosePause()
    {
        m_waittime = 0;
        if (All_Random_Times.Length > 0)
            m_waittotaltime = Rng.AnyOf(All_Random_Times);
    }
}
