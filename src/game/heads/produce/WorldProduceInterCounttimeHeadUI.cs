namespace Module;

/// <summary>
/// Counts the job down on the real clock and tells the server when it is over: at zero, once a second while it stays there,
/// or once when the head goes before.
/// </summary>
public class WorldProduceInterCounttimeHeadUI : OskBehaviour
{
    private WorldProduceInterCounttimeHeadData m_data;
    private ProgressBar m_countTimeBar;
    private Sprite m_barSp;
    private Label m_timeLb;
    private int m_starttime;
    private float m_intertime;
    private bool is_init;
    private bool is_hadsend_realfin;

    public void SetData(WorldProduceInterCounttimeHeadData data)
    {
        m_data = data;
        m_starttime = TimeUtils.GetTimeStampMS(true);
        if (!is_init)
        {
            m_countTimeBar = Child<ProgressBar>("node/barbgsp");
            m_timeLb = Child<Label>("node/barbgsp/timeLb");

            // The names of those who stand behind the machine, as the baker behind her oven, make way for the bar.
            m_barSp = Child<Sprite>("node/barbgsp");
            HeadsOnScreen.AddCover(m_barSp);
            is_init = true;
        }

        UpdateTime();
        UpdateBar();
    }

    protected override void OnUpdate()
    {
        if (!is_init)
            return;

        m_intertime += Clock.Delta;
        if (m_intertime > 1)
        {
            UpdateTime();
            m_intertime = 0;
        }

        UpdateBar();
    }

    protected override void _OnDestroy()
    {
        if (is_init)
            HeadsOnScreen.RemoveCover(m_barSp);
        if (is_init && !is_hadsend_realfin)
            OnToFinIsh();
        base._OnDestroy();
    }

    private int Elapsed => TimeUtils.GetTimeStampMS(true) - m_starttime;

    private void UpdateTime()
    {
        var left = Math.Max(0, m_data.p_durationTime - Elapsed / 1000);
        m_timeLb.Text = ServerDataTimeManager.Instance.GetDateTimeHourShowStr(left);
        if (left != 0)
            return;

        is_hadsend_realfin = true;
        OnToFinIsh();
    }

    private void UpdateBar()
    {
        var total = m_data.p_durationTime * 1000f;
        m_countTimeBar.Value = total <= 0 ? 0 : Math.Max(0, total - Elapsed) / total;
    }

    private void OnToFinIsh()
    {
        if (m_data.p_producetype == ProduceInteractive.ProduceType.FIREWORKS)
            ProduceInteractiveManager.Instance.send_produce_interactive_leave_c2s();
        else
            ProcessingManager.Instance.send_processing_cook_over_c2s();
    }
}
