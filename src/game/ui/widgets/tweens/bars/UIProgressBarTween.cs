/// <summary>Eases an effect bar to an amount: ahead of the bar for a gain, behind it for a loss.</summary>
public class UIProgressBarTween : BarTween
{
    private ProgressBar m_normalBar;
    private ProgressBar? m_effectBar;
    private Label? m_barLb;

    public void SetBarChangeUI(ProgressBar normalBar, ProgressBar? effectBar = null, Label? barLb = null) =>
        (m_normalBar, m_effectBar, m_barLb, m_isUIReady) = (normalBar, effectBar, barLb, true);

    /// <param name="immediately">Only sets the bar and the label; the action does not run.</param>
    public void PlayForwad(long currentValue, long maxValue, bool immediately = false, Action? action = null)
    {
        if (m_barLb != null)
            m_barLb.SetNumber(currentValue);
        if (immediately)
        {
            m_normalBar.Value = Share(currentValue, maxValue);
            return;
        }

        Aim(m_normalBar.Value, Share(currentValue, maxValue), action);
        if (m_effectBar != null)
        {
            m_effectBar.Node.Active = true;
            if (!IsGain)
                m_normalBar.Value = m_endvalue;
        }

        Begin();
        Show(m_startvalue);
    }

    protected override void Show(float value) => (m_effectBar != null ? m_effectBar : m_normalBar).Value = value;

    protected override void ShowEnd()
    {
        m_normalBar.Value = m_endvalue;
        if (m_effectBar != null)
            m_effectBar.Node.Active = false;
    }
}
