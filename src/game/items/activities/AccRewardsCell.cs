/*
 * Shows one reward and answers taps on it according to its state. SetTemplate must come first,
 * since it finds the parts that SetData switches on and off. SetData stores the state and the day,
 * and onClick reads them later to choose between a request to the server and a tip.
 */
namespace Module;

/// <summary>Drives one reward for signing on enough days of the month: its gift, and whether it waits or is taken.</summary>
public class AccRewardsCell
{
    public AccRewardsType p_type = AccRewardsType.NOT_YET;
    public int p_day;
    public int m_reward_item, m_reward_count;
    public ItemVo? p_item;

    private BaseItemCell m_item;
    private SceneObject m_go, m_normalSp, m_selectSp, m_recvedSp;
    private Label m_canRecvLb, m_normalLb;
    private UIEffect m_selectEffect;

    public void SetTemplate(SceneObject go, SceneObject itemTemplate)
    {
        m_go = go;
        m_normalSp = go.Child("NormalSp");
        m_selectSp = go.Child("SelectSp");
        m_selectEffect = m_selectSp.Get<UIEffect>()!;
        m_canRecvLb = go.Child<Label>("CanRecvLb");
        m_normalLb = go.Child<Label>("NormalLb");
        m_recvedSp = go.Child("RecvedSp");
        // The item icon is a copy of the caller's template, made once here and refilled by each
        // SetData.
        m_item = go.Child("ItemPos").AddChild(itemTemplate).Add<BaseItemCell>();
        m_item.is_needAction = false;
        m_item.is_needShowCount = true;
    }

    public void SetData(AccRewardsType type, int RewardItem, int RewardCount, int acc_day)
    {
        (p_type, m_reward_item, m_reward_count, p_day) = (type, RewardItem, RewardCount, acc_day);
        p_item = ItemVo.Of(RewardItem, RewardCount);
        m_item.SetData(p_item);

        m_canRecvLb.SetText("MONTH_SIGN_WND_ACC_CAN_RECV_LABEL");
        m_normalLb.SetText("MONTH_SIGN_WND_ACC_NOT_YET", acc_day);
        // All state marks go off and the effect ends before the switch turns on what the state
        // needs, so a cell that moves from CAN_RECV to RECVED keeps nothing of its former look.
        m_recvedSp.Active = m_selectSp.Active = m_canRecvLb.Node.Active = m_normalLb.Node.Active = false;
        m_selectEffect.playEnd();
        switch (type)
        {
            case AccRewardsType.NOT_YET:
                m_normalLb.Node.Active = true;
                break;
            case AccRewardsType.RECVED:
                // A taken reward still shows its day label beside the taken mark.
                m_recvedSp.Active = m_normalLb.Node.Active = true;
                break;
            case AccRewardsType.CAN_RECV:
                m_selectSp.Active = true;
                m_selectEffect.play();
                m_canRecvLb.Node.Active = true;
                break;
        }

        m_go.OnClick(onClick);
    }

    public void onClick(SceneObject go)
    {
        switch (p_type)
        {
            case AccRewardsType.CAN_RECV:
                // The day identifies the reward to the server. The state is not changed here, so
                // the cell looks the same until SetData is called again.
                MonthSignManager.Instance.send_month_sign_recv_acc_c2s(p_day);
                break;
            case AccRewardsType.RECVED:
                FlyWordManager.Instance.showSystemTipsWithLanguageKey("MONTH_SIGN_REWARDS_HAD_RECVED");
                break;
            case AccRewardsType.NOT_YET:
                FlyWordManager.Instance.showSystemTipsWithLanguageKey("MONTH_SIGN_REWARDS_NOT_YET");
                break;
        }
    }
}
