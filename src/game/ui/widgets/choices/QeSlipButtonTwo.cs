using static SettingDefine;

/// <summary>A switch with a sliding knob, whose owner may refuse a change.</summary>
public class QeSlipButtonTwo : SlipSwitch
{
    private SceneObject m_SilpBtn;
    private Sprite m_slipTagSp;
    private PositionTween m_slipTagtween;
    private string m_choosetagstr, m_unchoosetagstr;

    /// <summary>Asked with the new state; false refuses it.</summary>
    public event Func<SettingOpenTag, bool>? OnStateChangeCall;

    /// <param name="tagSp">The knob, with a position tween from its closed place to its open one.</param>
    public void InitObjects(SceneObject btnGo, Sprite tagSp, string choosetagstr, string unchoosetagstr)
    {
        (m_slipTagSp, m_choosetagstr, m_unchoosetagstr) = (tagSp, choosetagstr, unchoosetagstr);
        m_slipTagtween = tagSp.Node.Get<PositionTween>()!;
        m_SilpBtn = btnGo.OnClick(onClickSlip);
        m_isinit = true;
    }

    public void SetData(SettingOpenTag tag)
    {
        m_tag = tag;
        if (m_isinit)
            setState(tag, isinit: true);
        else
            LoggerHelper.Error("MUST_INIT_FIRST");
    }

    /// <param name="isinit">The knob jumps instead of sliding.</param>
    public void setState(SettingOpenTag tag, bool isinit)
    {
        var isOpen = tag == SettingOpenTag.OPEN;
        m_slipTagSp.Image = isOpen ? m_choosetagstr : m_unchoosetagstr;
        if (isinit)
        {
            m_slipTagtween.JumpTo(isOpen ? 1 : 0);
            m_slipTagtween.Enabled = false;
        }
        else if (isOpen)
        {
            m_slipTagtween.PlayForward();
        }
        else
        {
            m_slipTagtween.PlayReverse();
        }
    }

    private void onClickSlip()
    {
        if (OnStateChangeCall == null)
            return;

        (var before, m_tag) = (m_tag, Flipped);
        if (OnStateChangeCall(m_tag))
        {
            setState(m_tag, isinit: false);
            return;
        }

        m_tag = before;
        ShowTip("CANNOT_CHOOSE_SLIP_TIP");
    }
}
