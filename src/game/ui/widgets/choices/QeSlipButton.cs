using static SettingDefine;

/// <summary>A switch of one sprite, worked by a click or a sideways drag.</summary>
public class QeSlipButton : SlipSwitch
{
    // The pictures for open and for closed.
    private readonly string[] pathTex = ["kaiguan_kai", "kaiguan_guan"];
    private Sprite m_slipSp;
    private float m_dragdis;
    private bool m_haddrag;

    /// <summary>Also raised by a drag that changed nothing.</summary>
    public event Action<SettingOpenTag>? OnStateChangeCall;

    public void SetData(SettingOpenTag tag)
    {
        if (!m_isinit)
            init();
        setState(m_tag = tag);
    }

    public void init()
    {
        (m_slipSp, m_isinit) = (Node.Get<Sprite>()!, true);
        var listener = PointerListener.Of(Node);
        listener.Press = onPress;
        listener.DragStart = _ => m_dragdis = 0;
        listener.Drag = (_, delta) => m_dragdis += delta.X;
        listener.DragEnd = onDragEnd;
        listener.Click = onClickSlip;
    }

    public void setState(SettingOpenTag tag) => m_slipSp.Image = pathTex[tag == SettingOpenTag.OPEN ? 0 : 1];

    private void onPress(SceneObject go, bool press)
    {
        // The release comes between a short drag and its click, so it must not forget the drag.
        if (press)
            m_haddrag = false;
    }

    private void onDragEnd(SceneObject go)
    {
        var isAcross = m_dragdis > 0 ? m_tag == SettingOpenTag.CLOSE : m_dragdis < 0 && GetIsOpen();
        m_haddrag = true;
        Change(isAcross ? Flipped : m_tag);
    }

    private void onClickSlip(SceneObject go)
    {
        LoggerHelper.Debug($"--onClickSlip:{m_haddrag}");
        if (m_haddrag)
            m_haddrag = false;
        else
            Change(Flipped);
    }

    private void Change(SettingOpenTag tag)
    {
        setState(m_tag = tag);
        OnStateChangeCall?.Invoke(tag);
    }
}
