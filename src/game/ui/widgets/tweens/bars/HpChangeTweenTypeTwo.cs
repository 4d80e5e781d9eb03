/// <summary>A health bar with a second one for passing points; a change may come in several calls, and moves with the final one.</summary>
public class HpChangeTweenTypeTwo : BarTween
{
    private ProgressBar m_bloodBar, m_bloodtempBar, m_bloodeffectBar;
    private Label? m_hpLb;
    private float m_fixendvalue;
    private bool m_isfinalchange;

    /// <summary>
    /// Calls that are not final set m_isplaying too, but no frame counts until the final one
    /// arrives.
    /// </summary>
    protected override bool IsMoving => m_isUIReady && m_isfinalchange;

    public void SetHpChangeUI(ProgressBar bloodBar, ProgressBar bloodtempBar, Label? hpLb, ProgressBar bloodEffectBar)
    {
        (m_bloodBar, m_bloodtempBar, m_hpLb, m_bloodeffectBar) = (bloodBar, bloodtempBar, hpLb, bloodEffectBar);
        (m_isUIReady, m_isplaying) = (true, false);
    }

    /// <param name="fixHp">The lasting part of <paramref name="currentHp"/>.</param>
    public void PlayForwad(long currentHp, long fixHp, long maxHp, bool isfinalchange, Action? action = null)
    {
        // Earlier calls of the same change have already begun a play, so Aim keeps their start:
        // from 0.8, a call to 0.6 and a final one to 0.5 make one run from 0.8 to 0.5.
        Aim(m_bloodtempBar.Value, Share(currentHp, maxHp), action);
        (m_fixendvalue, m_isfinalchange) = (Share(fixHp, maxHp), isfinalchange);
        m_bloodeffectBar.Node.Active = true;
        if (IsGain)
            m_bloodeffectBar.Value = m_endvalue;
        else
            (m_bloodtempBar.Value, m_bloodBar.Value) = (m_endvalue, m_fixendvalue);

        // Must come before Begin, while m_isplaying still tells whether this is the first call. A
        // gain that is not final leaves both blood bars alone.
        if (isfinalchange || (!IsGain && !m_isplaying))
            Show(m_startvalue);
        if (m_hpLb != null)
            m_hpLb.SetNumber((long)MathF.Round(m_endvalue * maxHp));
        Begin();
    }

    protected override void Show(float value)
    {
        // The cap leaves the passing points to the second bar: with shares 0.6 lasting and 0.8 in
        // all, this one halts at 0.6.
        if (IsGain)
            (m_bloodBar.Value, m_bloodtempBar.Value) = (MathF.Min(value, m_fixendvalue), value);
        else
            m_bloodeffectBar.Value = value;
    }

    protected override void ShowEnd()
    {
        Show(m_endvalue);
        m_bloodeffectBar.Node.Active = false;
    }
}
