using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The monthly sign-in: which days of this month are signed, signing today or a missed day, and streak rewards.</summary>
public class MonthSignManager : BaseManager<MonthSignManager>
{
    /// <summary>Sign-in gifts show on the plainest frame, without a glow.</summary>
    private const int RewardKind = 6, RewardQuality = 1;

    public readonly MonthSignPacket m_packet;
    public readonly MonthSignData m_data = new();
    private readonly WndSlot<MonthSignWnd> m_wnd;
    private bool m_hasOpenedItself;

    public MonthSignManager()
    {
        m_packet = new(this);
        m_wnd = PopWindowManager.Instance.Register<MonthSignWnd>(WndNameDefine.MONTH_SIGN_WND);
    }

    public MonthSignWnd? Wnd => m_wnd.Wnd;

    /// <summary>Whether today, by the server's calendar, is still to be signed.</summary>
    public bool GetCanRecv() => !IsSigned(ServerDataTimeManager.Instance.getCurrentDateTime().Day);

    /// <summary>
    /// Reminds the player of an unsigned day on entering a scene, but only on the first entry of a visit: after that the
    /// main screen's button and its red dot are reminder enough.
    /// </summary>
    public void TestOpenServenTips()
    {
        if (!GetCanRecv() || m_hasOpenedItself)
            return;

        m_hasOpenedItself = true;
        PopWindowManager.Instance.open(WndNameDefine.MONTH_SIGN_WND);
    }

    public bool IsSigned(int day) => m_data.IsSigned((byte)day);

    public bool IsDouble(int day) => m_data.IsDouble((byte)day);

    public int GetAccSignedCount() => m_data.GetAccSignedCount();

    public AccRewardsType GetAccRewardsType(int day) => m_data.GetAccRewardsType(day);

    public void send_month_sign_do_c2s(int is_double) => m_packet.send_month_sign_do_c2s((byte)is_double);

    public void send_month_sign_do_patch_c2s(int day) => m_packet.send_month_sign_do_patch_c2s((byte)day);

    public void send_month_sign_recv_acc_c2s(int day) => m_packet.send_month_sign_recv_acc_c2s((byte)day);

    public void recv_month_sign_error_s2c(month_sign_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    /// <summary>Raises nothing: an open calendar keeps its cells until its next rebuild.</summary>
    public void recv_month_sign_init_s2c(month_sign_init_s2c msg) =>
        m_data.InitData(msg.recved_days, msg.recved_acc_days, msg.recved_double_days);

    public void recv_month_sign_reinit_s2c(month_sign_reinit_s2c msg) =>
        m_data.InitData(msg.recved_days, msg.recved_acc_days, msg.recved_double_days);

    public void recv_month_sign_clear_s2c(month_sign_clear_s2c msg)
    {
        m_data.ClearData();
        EventCenterManager.Instance.disPatch(MONTH_SIGN_CLEAR);
    }

    public void recv_month_sign_add_recved_s2c(month_sign_add_recved_s2c msg)
    {
        m_data.AddRecvedDays(msg.recved_day);
        m_data.AddRecvedAccDays(msg.recved_acc_day);
        m_data.AddRecvedDoubleDays(msg.recved_double_day);
        EventCenterManager.Instance.disPatch(MONTH_SIGN_UPDATE_DAY);
    }

    public void recv_month_sign_do_success_s2c(month_sign_do_success_s2c msg)
    {
        if (msg.rewards.Length > 0)
            DoShowReward(msg.rewards);
        else
            FlyWordManager.Instance.showSystemTipsWithLanguageKey("MONTH_SIGN_DO_REWARDS_IS_EMPTY");
    }

    public void DoShowReward(rw[] rewards)
    {
        var data = new BoxSuccessWndData(RewardKind);
        foreach (var reward in rewards)
            data.AddItem(ItemVo.Of(reward.protoid, reward.count), RewardQuality);
        PopWindowManager.Instance.open(WndNameDefine.BOX_REWARD_SUCCESS_SPECIAL_WND, data);
    }
}
