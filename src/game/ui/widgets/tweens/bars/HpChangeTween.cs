/// <summary>Eases a health bar to a new share, while a label counts the points.</summary>
public class HpChangeTween : TrailingBarTween
{
    private Label? m_hpLb;
    private long m_maxHpValue;

    public void SetHpChangeUI(ProgressBar bloodBar, Label? hpLb = null, ProgressBar? bloodEffectBar = null) =>
        (m_Bar, m_hpLb, m_effectBar, m_isUIReady) = (bloodBar, hpLb, bloodEffectBar, true);

    /// <summary>Always starts from what the bar shows, also in mid-play.</summary>
    public void PlayForwad(float endvalue, long maxHp, Action? action = null)
    {
        (m_maxHpValue, m_isplaying) = (maxHp, false);
        Aim(m_Bar.Value, endvalue, action);
        BeginTrail();
    }

    protected override void Show(float value)
    {
        base.Show(value);
        if (m_hpLb != null)
            m_hpLb.SetNumber((long)MathF.Round(value * m_maxHpValue));
    }
}
