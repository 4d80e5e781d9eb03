/// <summary>Lets texts take turns on one label: each stands for three seconds and fades away.</summary>
public class TwoLabelChangeTween : FrameTween
{
    private const int m_delaytime = 3;
    private const float MOVE_TIME = 0.3f;

    private Label m_showLb;
    private List<string> m_showstrs = [];
    private List<Color> m_showcolor = [];
    private int m_index, m_delaylasttime;

    protected override float StepLength => Clock.Delta;

    /// <param name="showcolor">A text without a colour keeps that of the one before.</param>
    public void setShowTwoStr(Label showLb, List<string> showstr, List<Color>? showcolor = null)
    {
        (m_showLb, m_showstrs, m_showcolor) = (showLb, showstr, showcolor ?? []);
        startplay();
    }

    public void startplay()
    {
        // An empty list stops the play, which also keeps the remainder in Step from dividing by
        // zero.
        m_isplaying = m_showstrs.Count > 0;
        if (m_isplaying)
            Show(0);
    }

    /// <summary>
    /// Leaves the label as it is, perhaps half faded; startplay begins again with the first text at
    /// full opacity.
    /// </summary>
    public void stopPlay() => m_isplaying = false;

    public void RePlay() => startplay();

    protected override void OnUpdate()
    {
        // The base is not updated while a text stands, so m_movetime stays at the 0 that Show gave
        // it and the fade begins from full opacity.
        if (m_isplaying && TimeUtils.GetTime() - m_delaylasttime >= m_delaytime)
            base.OnUpdate();
    }

    protected override void Step()
    {
        m_showLb.Alpha = EaseFuntion.Linear(m_movetime, 1, -1, MOVE_TIME);
        // Show also resets the opacity and both clocks, so the next text gets its full stand.
        // After the last of three texts, (2 + 1) % 3 leads back to the first; a single text
        // follows itself.
        if (m_movetime > MOVE_TIME)
            Show((m_index + 1) % m_showstrs.Count);
    }

    private void Show(int index)
    {
        (m_index, m_movetime, m_delaylasttime) = (index, 0, TimeUtils.GetTime());
        (m_showLb.Text, m_showLb.Alpha) = (m_showstrs[index], 1);
        if (index < m_showcolor.Count)
            m_showLb.Color = m_showcolor[index];
    }
}
