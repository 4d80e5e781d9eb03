namespace Module;

/// <summary>The common reward pop-up, in the small frame; its title names where the rewards came from.</summary>
public class BoxSuccessWnd : BoxSuccessBaseWnd<BoxSuccessCell>
{
    public override void initFixLb() => m_nextLb.SetText("GET_REWARD_CLOSE_TIP_STR");

    public override void initWnd()
    {
        m_titleLb.SetText((RewardGetDefine.RewardGetType)m_data.p_type switch
        {
            RewardGetDefine.RewardGetType.FROM_PLANT_HARVEST => "PLANTING_HARVEST_GET_SUC",
            RewardGetDefine.RewardGetType.FROM_PLANT_STEAL => "PLANTING_STEAL_GET_SUC",
            _ => "GET_REWARD_TITLE_STR",
        });
        base.initWnd();
    }

    protected override Label FindTitle() => TitleLabel;

    protected override void OnSettled() => m_nextLb.Node.Active = true;

    protected override void OnDismiss()
    {
        m_contentWg.Node.Active = false;
        m_nextLb.Node.Active = false;
    }
}
