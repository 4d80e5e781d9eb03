/*
 * Handles the server's party messages by storing values in m_data, showing a short tip, or opening
 * and hiding party windows. Invitations and results may come at a moment when no tip window is
 * allowed, so they are kept in m_invitemsg and m_resultgg until DoInviteTip or TryShowResult takes
 * them out.
 */
using static EventCenterDefine.EventCenterType;
using static WndNameDefine;

namespace Module;

// What the server says of parties. The data changes silently: windows read it when they are filled.
public partial class PartyManager
{
    private static void Tip(string key) => FlyWordManager.Instance.showSystemTipsWithLanguageKey(key);

    public void recv_party_error_s2c(party_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_party_init_s2c(party_init_s2c msg) => m_data.InitData(msg);

    public void recv_party_update_s2c(party_update_s2c msg) => m_data.UpdateData(msg);

    public void recv_party_update_today_held_times_s2c(party_update_today_held_times_s2c msg) => m_data.UpdateTodayHoldTimes(msg.today_hold_times);

    public void recv_party_update_total_score_s2c(party_update_total_score_s2c msg) => m_data.UpdateTodayScore(msg.total_score);

    public void recv_party_receive_invite_s2c(party_receive_invite_s2c msg)
    {
        // Every invitation joins the queue, even when it could be shown at once, so the order of
        // arrival holds: if A still waits when B comes, A is opened and B stays queued.
        m_invitemsg.Enqueue(msg);
        DoInviteTip();
    }

    /// <summary>Only the newest result waits for a moment when it may be shown.</summary>
    public void recv_party_result_s2c(party_result_s2c msg)
    {
        if (WorldManager.Instance.GetIsCanShowTipWnd())
            Windows.open(PARTY_RESULT_WND, msg);
        else
            m_resultgg = msg;
    }

    public void recv_party_like_suc_s2c(party_like_suc_s2c msg) => Tip("PARTY_LIKE_SUC_STR");

    public void recv_party_cancel_suc_s2c(party_cancel_suc_s2c msg)
    {
        Tip("PARTY_CANCEL_SUC_STR");
        // The window is hidden on the server's word and not on the click, so a cancel that is
        // refused leaves it in place.
        Windows.hide(PARTY_HOLDING_WND, false, []);
    }

    /// <summary>
    /// The score is passed as the bare first argument, which PartyHoldingWnd.InitData converts to a
    /// number.
    /// </summary>
    public void recv_party_cur_add_score_s2c(party_cur_add_score_s2c msg) => Windows.open(PARTY_HOLDING_WND, msg.add_score);

    public void recv_party_rank_info_s2c(party_rank_info_s2c msg) => Windows.open(PARTY_RANK_WND, msg);

    public void recv_party_sb_like_you_s2c(party_sb_like_you_s2c msg)
    {
        Tip("PARTY_SB_LIKE_YOU_STR");
        EventCenterManager.Instance.disPatch(PARTY_SB_LIKEYOU);
    }

    public void recv_party_hold_suc_s2c(party_hold_suc_s2c msg)
    {
        Tip("PARTY_HOLD_SUC_STR");
        Windows.hide(PARTY_HOLD_WND, false, []);
    }
}
