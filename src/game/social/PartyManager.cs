/*
 * Central point for house parties: windows and cells read party values and send requests through
 * it, and it registers the five party windows. Requests pass straight to PartyPacket, while the
 * answers come back through the receive methods and end in m_data or in a window. Invitations wait
 * in a queue and a result in a single field, and TryShowTipWnd releases both when a scene change
 * is over.
 */
using static WndNameDefine;

namespace Module;

/// <summary>Holds and joins house parties: keeps what the server reports, and shows invitations and results when a window may be shown.</summary>
public partial class PartyManager : BaseManager<PartyManager>
{
    private readonly PartyPacket m_packet;
    private readonly PartyData m_data = new();
    private readonly WndSlot<PartyHoldWnd> m_holdpartywnd;
    private readonly WndSlot<PartyHoldingWnd> m_holdingpartywnd;
    private readonly WndSlot<PartyInviteWnd> m_invitewnd;
    private readonly WndSlot<PartyResultWnd> m_resultwnd;
    private readonly WndSlot<PartyRankWnd> m_rankwnd;
    /// <summary>
    /// Oldest first; an invitation leaves the queue when DoInviteTip opens a window for it.
    /// </summary>
    private readonly Queue<party_receive_invite_s2c> m_invitemsg;
    /// <summary>
    /// Null when no result waits. A later one overwrites it, so a single result is shown after a
    /// long wait.
    /// </summary>
    private party_result_s2c? m_resultgg;

    public PartyManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_holdpartywnd = windows.Register<PartyHoldWnd>(PARTY_HOLD_WND);
        m_holdingpartywnd = windows.Register<PartyHoldingWnd>(PARTY_HOLDING_WND);
        m_invitewnd = windows.Register<PartyInviteWnd>(PARTY_INVITE_WND);
        m_resultwnd = windows.Register<PartyResultWnd>(PARTY_RESULT_WND);
        m_rankwnd = windows.Register<PartyRankWnd>(PARTY_RANK_WND);
        m_invitemsg = new();
    }

    private static PopWindowManager Windows => PopWindowManager.Instance;

    public int GetTotalLikeTimes() => m_data.GetTotalLikeTimes();

    public int GetTodayHoldTimes() => m_data.GetTodayHoldTimes();

    public bool GetIsHoldingParty() => m_data.GetIsHoldingParty();

    /// <summary>
    /// Never negative: an end time of 1000 gives 60 at time 940 and 0 at 1010. It is also 0 before
    /// any party has run, as the end time is then 0.
    /// </summary>
    public int GetHoldLeftTime() => Math.Max(0, m_data.GetPartyEndTime() - ServerDataTimeManager.Instance.getCurrentTimeStamp());

    public void send_party_hold_c2s(byte partyid, string partyname) => m_packet.send_party_hold_c2s(partyid, partyname);

    public void send_party_like_c2s(long roleid) => m_packet.send_party_like_c2s(roleid);

    public void send_party_cancel_c2s() => m_packet.send_party_cancel_c2s();

    public void send_party_query_cur_add_score_c2s() => m_packet.send_party_query_cur_add_score_c2s();

    public void send_party_query_rank_c2s() => m_packet.send_party_query_rank_c2s();

    public void send_party_teleport_to_c2s(long roleid) => m_packet.send_party_teleport_to_c2s(roleid);

    /// <summary>Shows the oldest invitation that waits, in place of any shown now, unless no tip window may be shown.</summary>
    public void DoInviteTip()
    {
        // Both tests come before Dequeue, so an invitation that may not be shown yet stays in the
        // queue for a later call.
        if (m_invitemsg.Count == 0 || !WorldManager.Instance.GetIsCanShowTipWnd())
            return;

        Windows.open(PARTY_INVITE_WND, m_invitemsg.Dequeue());
    }

    /// <summary>
    /// Does not ask whether a tip window may be shown, so the caller must choose the moment, as
    /// TryShowTipWnd does after a scene change.
    /// </summary>
    public void TryShowResult()
    {
        if (m_resultgg is not { } result)
            return;

        // Cleared before the window opens, so the same result cannot be opened twice, even if
        // opening it led back here.
        m_resultgg = null;
        Windows.open(PARTY_RESULT_WND, result);
    }

    /// <summary>Called once a scene change has finished, for what had to wait.</summary>
    public void TryShowTipWnd()
    {
        DoInviteTip();
        TryShowResult();
    }
}
