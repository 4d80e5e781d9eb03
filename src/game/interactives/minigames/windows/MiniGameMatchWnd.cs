/*
 * Supplies the match window for games queued by type. ReadMatchingList takes both the members and
 * the game type from the server's list, and GetMaxMember uses that type to look up how many seats
 * the base should fill.
 */
using System.Globalization;
using static EventCenterDefine;

namespace Module;

/// <summary>While the player waits for a carousel game, or another queued game of its type.</summary>
public class MiniGameMatchWnd : MiniGameMatchWndBase<MiniGameMatchCell>
{
    private int m_minigameType;

    protected override string CellTemplateName => "MiniGameMatchCell";

    protected override EventCenterType MemberAddEvent => EventCenterType.MINIGAME_MEMBER_ADD;

    protected override EventCenterType MemberDeleteEvent => EventCenterType.MINIGAME_MEMBER_DELETE;

    protected override MiniGameMemberVo? ReadMember(object arg) => arg is mini_game_member member ? new MiniGameMemberVo(member) : null;

    protected override void ReadMatchingList(object message)
    {
        if (message is not mini_game_matching_list_s2c msg)
            return;

        m_minigameType = msg.type;
        foreach (var member in msg.members)
            m_memberlist.Add(new(member));
    }

    /// <summary>
    /// With a join_num of 5 and two members, the base adds three empty seats. A type without a
    /// table row gives 0, so just the members show.
    /// </summary>
    public override int GetMaxMember() => mini_game_common_proto.Instance.Find(m_minigameType.ToString(CultureInfo.InvariantCulture))?.join_num ?? 0;

    public override void onClickQuit() => MiniGameManager.Instance.send_mini_game_cancel_match_c2s();
}
