/// <summary>Eases a bar and its effect bar to an amount out of a maximum.</summary>
public class OskBarChangeTween : TrailingBarTween
{
    public void SetBarUI(ProgressBar bar, ProgressBar effectBar) => (m_Bar, m_effectBar, m_isUIReady) = (bar, effectBar, true);

    /// <param name="immetily">Only sets the bar; the action does not run.</param>
    public void PlayForwad(long curvalue, long maxvalue, bool immetily = false, Action? action = null)
    {
        if (immetily)
        {
            m_Bar.Value = Share(curvalue, maxvalue);
            return;
        }

        Aim(m_Bar.Value, Share(curvalue, maxvalue), action);
        BeginTrail();
    }
}
