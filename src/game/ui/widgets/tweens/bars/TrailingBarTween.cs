/// <summary>The base of the tweens whose bar has an effect bar behind it, which marks a gain ahead and trails after a loss.</summary>
public abstract class TrailingBarTween : BarTween
{
    protected ProgressBar m_Bar;
    protected ProgressBar? m_effectBar;

    /// <summary>Starts the play towards the goal that has been set.</summary>
    protected void BeginTrail()
    {
        if (m_effectBar != null)
        {
            m_effectBar.Node.Active = true;
            (IsGain ? m_effectBar : m_Bar).Value = m_endvalue;
        }

        Begin();
        Show(m_startvalue);
    }

    protected override void Show(float value) => (m_effectBar == null || IsGain ? m_Bar : m_effectBar).Value = value;

    protected override void ShowEnd()
    {
        Show(m_endvalue);
        m_Bar.Value = m_endvalue;
        if (m_effectBar != null)
            m_effectBar.Node.Active = false;
    }
}
