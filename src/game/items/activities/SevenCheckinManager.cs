using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>The check-in of the first seven login days: which days wait, taking one, and the reminder.</summary>
public class SevenCheckinManager : BaseManager<SevenCheckinManager>
{
    private const int ReminderHour = 12;

    public readonly SevenCheckinPacket m_packet;
    public readonly SevenCheckinData m_data = new();
    private readonly WndSlot<SevenCheckInWnd> m_checkInWnd;
    private bool m_hasGreeted;

    public SevenCheckinManager()
    {
        m_packet = new(this);
        m_checkInWnd = PopWindowManager.Instance.Register<SevenCheckInWnd>(WndNameDefine.SEVEN_CHECKIN_WND);
    }

    public SevenCheckInWnd? CheckInWnd => m_checkInWnd.Wnd;

    public bool GetIsInActivity() => m_data.GetIsInActivity();

    /// <summary>Whether a day waits to be taken; asked by the main screen's red dot and at scene entry.</summary>
    public bool GetHadCanGetReward() => GetIsInActivity() && m_data.GetHadCanGetReward();

    public int GetHadCanGetRewardDayCount() => GetIsInActivity() ? m_data.GetHadCanGetRewardDayCount() : 0;

    public int GetRewardStateByDay(byte day) => m_data.GetRewardStateByDay(day);

    /// <summary>
    /// True once a visit, at the first scene entry while a day waits: later entries leave the window to the main screen's
    /// button and its red dot.
    /// </summary>
    public bool TakeSceneGreeting()
    {
        if (!GetHadCanGetReward() || m_hasGreeted)
            return false;

        m_hasGreeted = true;
        return true;
    }

    /// <summary>Whether the check-in has greeted a scene of this visit.</summary>
    public bool HasGreeted => m_hasGreeted;

    public void TestOpenServenTips()
    {
        if (GetHadCanGetReward())
            PopWindowManager.Instance.open(WndNameDefine.SEVEN_CHECKIN_WND);
    }

    public void send_seven_checkin_recv_c2s(byte day) => m_packet.send_seven_checkin_recv_c2s(day);

    /// <summary>Reminds the player at the next noon of the server's day that a reward waits.</summary>
    public void updateNotifycation()
    {
        if (!GetHadCanGetReward())
            return;

        NotificationManager.Instance.AddNotification(
            NotifyType.E_SevenCheckIn, NotifyRepeatType.E_Once,
            LanguageManager.Instance.getLanStrNoProcArabic("NOTIFY_SEVEN_CHECKIN_STR"),
            ServerDataTimeManager.Instance.getLeftTimeToFixTime(ReminderHour));
    }

    public void recv_seven_checkin_error_s2c(seven_checkin_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_seven_checkin_init_s2c(seven_checkin_init_s2c msg) => m_data.InitData(msg);

    public void recv_seven_checkin_add_recved_s2c(seven_checkin_add_recved_s2c msg)
    {
        m_data.AddRecved(msg.recved_day);
        EventCenterManager.Instance.disPatch(SEVEN_CHECKIN_ADD_RECVE, [msg]);
    }

    /// <summary>The day is marked by the report before it.</summary>
    public void recv_seven_checkin_recv_success_s2c(seven_checkin_recv_success_s2c msg) { }
}
