/// <summary>Counts a label from one number to another, ticking as it goes.</summary>
public class LabelNumChangeTween : FrameTween
{
    private Label m_label;
    private int m_formnum, m_tonum;
    private float m_totaltime;

    /// <summary>
    /// Must be called before PlayForwad, which writes to the label at once.
    /// </summary>
    public void SetLable(Label label) => m_label = label;

    public void PlayForwad(int formnum, int tonum, float totaltime)
    {
        (m_formnum, m_tonum, m_totaltime) = (formnum, tonum, totaltime);
        Begin();
        m_label.SetNumber(formnum);
    }

    /// <summary>Shows the last number.</summary>
    public void StopPlay()
    {
        m_label.SetNumber(m_tonum);
        m_isplaying = false;
    }

    protected override void Step()
    {
        // Ending through StopPlay shows m_tonum itself instead of a rounded step, and a total time
        // of zero ends here before anything is divided by it.
        if (m_movetime >= m_totaltime)
        {
            StopPlay();
            return;
        }

        PlayUISound(SoundDefine.EXP_LOOP);
        // Rounds down, so from 10 to 20 over 2 seconds the value 12.5 at 0.5 seconds shows as 12.
        m_label.SetNumber(Maths.Floor(EasingEffectUtil.Linear(m_movetime, m_formnum, m_tonum - m_formnum, m_totaltime)));
    }
}
