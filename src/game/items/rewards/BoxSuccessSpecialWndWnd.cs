namespace Module;

/// <summary>The prize pop-up of the draws and the monthly sign-in: each reward framed and glowing by the quality it is shown with.</summary>
public class BoxSuccessSpecialWndWnd : BoxSuccessBaseWnd<BoxSuccessSpecialCell>
{
    public override void initFixLb()
    {
        m_titleLb.SetText("GET_REWARD_TITLE_STR");
        m_nextLb.SetText("GET_REWARD_CLOSE_TIP_STR");
    }

    protected override Label FindTitle() => Child<Label>("node/titleLb");

    protected override void _OnDestroy()
    {
        EventCenterManager.Instance.disPatch(EventCenterType.BOX_SUC_SPECIAL_CLOSE, m_data.p_type);
        base._OnDestroy();
    }
}
