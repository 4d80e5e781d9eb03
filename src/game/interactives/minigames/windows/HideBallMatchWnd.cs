/*
 * Supplies the hide-ball part of the shared match window: its events, its member records, its seat
 * count and its cancel request. The base clears m_memberlist before calling ReadMatchingList, and
 * lays the seats out again after each add or delete event.
 */
using static EventCenterDefine;

namespace Module;

/// <summary>While the player waits for a hide-ball round.</summary>
public class HideBallMatchWnd : MiniGameMatchWndBase<HideBallMatchCell>
{
    protected override string CellTemplateName => "HitBallMatchCell";

    protected override EventCenterType MemberAddEvent => EventCenterType.HIDEBALL_MEMBER_ADD;

    protected override EventCenterType MemberDeleteEvent => EventCenterType.HIDEBALL_MEMBER_DELETE;

    protected override MiniGameMemberVo? ReadMember(object arg) => arg is hide_ball_member member ? new HideBallMemberVo(member) : null;

    protected override void ReadMatchingList(object message)
    {
        // With another message type the list stays as the base cleared it, so no members are
        // shown.
        if (message is not hide_ball_matching_list_s2c msg)
            return;

        foreach (var member in msg.members)
            m_memberlist.Add(new HideBallMemberVo(member));
    }

    public override int GetMaxMember() => HideBallManager.GetCommonValue(HideBallDefine.COMMON_VALUE_MAX_MEMBER);

    public override void onClickQuit() => HideBallManager.Instance.send_hide_ball_cancel_match_c2s();
}
