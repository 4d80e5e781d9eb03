namespace Module;

/// <summary>The base of tips that show while their widget is held down.</summary>
public class BaseLongPressTip : OskBehaviour
{
    public const int LONGPRESS_SKILL_TIP = 1;

    protected int m_tipId, m_tiptype;

    /// <summary>How long to hold, in milliseconds.</summary>
    protected int m_durationtime = 1000;

    // Kept, because a restart may have taken the manager away by the time this goes.
    private TipsManager? m_tips;
    private int m_lasttime;
    private bool m_isinit, m_ishavedata, m_ispressed, m_isshowtip;

    private static int Now => (int)(Clock.RealTime * 1000);

    public void setData(int tipId, int tiptype)
    {
        (m_tipId, m_tiptype, m_ishavedata) = (tipId, tiptype, true);
        if (!m_isinit)
            _init();
    }

    public bool getIsReady() => m_isinit && m_ishavedata;

    public void onPressAction(SceneObject go, bool pressed)
    {
        if (!getIsReady())
            return;

        (m_ispressed, m_lasttime) = (pressed, Now);
        if (!pressed)
            HideTip();
    }

    /// <summary>Overrides call the base, then show their tip.</summary>
    public virtual void DoShowTip() => m_isshowtip = true;

    public void HideTip()
    {
        m_ispressed = m_isshowtip = false;
        m_tips?.DirectCloseItemTip();
    }

    protected void _init()
    {
        PointerListener.Of(Node).Press += onPressAction;
        (m_tips, m_isinit) = (TipsManager.Instance, true);
    }

    protected override void OnUpdate()
    {
        if (m_ispressed && !m_isshowtip && Now - m_lasttime > m_durationtime)
            DoShowTip();
    }

    protected override void _OnDisable() => HideTip();

    protected override void _OnDestroy() => HideTip();
}
