/// <summary>Eases an amount that can reach twice its maximum over two stacked bars, each with its effect bar.</summary>
public class OskMulBarChangeTween : BarTween
{
    private ProgressBar[] m_Bars, m_effectBars;
    private SceneObject[] m_energyreduceEffectNodes;
    /// <summary>
    /// An amount, not a share; fractional in mid-play.
    /// </summary>
    private float m_curshowvalue;
    private long m_maxvalue;

    public void SetBarUI(
        ProgressBar bar1, ProgressBar bar2, ProgressBar effectBar1, ProgressBar effectBar2, SceneObject changeeffect1,
        SceneObject changeeffect2)
    {
        (m_Bars, m_effectBars, m_energyreduceEffectNodes) = ([bar1, bar2], [effectBar1, effectBar2], [changeeffect1, changeeffect2]);
        m_isUIReady = true;
    }

    /// <param name="maxvalue">The amount that fills one bar.</param>
    public void InitMulBar(long curvalue, long maxvalue)
    {
        m_maxvalue = maxvalue;
        m_curshowvalue = m_startvalue = m_endvalue = curvalue;
        InitBarEndValue();
    }

    /// <summary>Always starts from the amount on show, also in mid-play.</summary>
    public void PlayForwad(long endvalue, bool needshowchangeeffect = false, Action? action = null)
    {
        m_isplaying = false;
        // With m_isplaying cleared, Aim accepts this new start. Flooring drops the fraction that
        // an interrupted play leaves behind.
        Aim(MathF.Floor(m_curshowvalue), endvalue, action);
        m_effectBars[GetCurShowBar()].Node.Active = true;
        if (needshowchangeeffect)
            m_energyreduceEffectNodes[GetCurShowBar()].Active = true;

        // Sets the pair that stays still to the goal: the normal bars for a loss, the effect bars
        // for a gain. Show then moves the other pair.
        InitBarValue(endvalue, isnormalbar: m_curshowvalue >= endvalue);
        Begin();
        Show(m_startvalue);
    }

    /// <summary>
    /// An amount equal to the maximum already counts as the second bar, whose own share is then 0.
    /// </summary>
    public int GetCurShowBar() => m_curshowvalue >= m_maxvalue ? 1 : 0;

    public void InitBarValue(float curvalue, bool isnormalbar)
    {
        // Nothing is clamped here: with a maximum of 100, an amount of 150 gives 1.5 and 0.5, and
        // 30 gives 0.3 and -0.7.
        var bars = isnormalbar ? m_Bars : m_effectBars;
        (bars[0].Value, bars[1].Value) = (curvalue / m_maxvalue, (curvalue - m_maxvalue) / m_maxvalue);
    }

    public void InitBarEndValue() => InitBarValue(m_endvalue, isnormalbar: true);

    protected override void Show(float value) => InitBarValue(m_curshowvalue = value, isnormalbar: IsGain);

    protected override void ShowEnd()
    {
        // Hides both pairs, since a play cut short by another may have left the other bar's
        // effects active.
        foreach (var (bar, effect) in m_effectBars.Zip(m_energyreduceEffectNodes))
            bar.Node.Active = effect.Active = false;
        m_curshowvalue = m_endvalue;
        InitBarEndValue();
    }
}
