/// <summary>Eases one bar to a new value.</summary>
public class OskBaseBarTween : BarTween
{
    private ProgressBar m_bar;

    public void SetBarChangeUI(ProgressBar normalBar) => (m_bar, m_isUIReady) = (normalBar, true);

    /// <param name="immediately">Only sets the bar; the action does not run.</param>
    public void PlayForwad(float endvaluevalue, bool immediately = false, Action? action = null)
    {
        if (immediately)
        {
            Show(endvaluevalue);
            return;
        }

        Aim(m_bar.Value, endvaluevalue, action);
        Begin();
        Show(m_startvalue);
    }

    protected override void Show(float value) => m_bar.Value = value;

    protected override void ShowEnd() => Show(m_endvalue);
}
