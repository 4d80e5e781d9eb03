/*
 * Applies the server's friend messages to the lists in m_data and raises events, so that windows
 * read the manager again. Handlers that change a list do so before raising the event, because
 * listeners rebuild from the lists and would otherwise show the old state. The pending talk that
 * recv_add_friend_s2c completes is set up by OpenTalkWnd, in the same class. Relations, incoming
 * requests and sent applications each have their own list and events, while co-players change only
 * through a full refill.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

// What the server says of friends, and who is told of it.
public partial class FriendManager
{
    private static EventCenterManager Events => EventCenterManager.Instance;

    private static FlyWordManager Tips => FlyWordManager.Instance;

    /// <summary>A refused search ends the search, so that the window takes the next.</summary>
    public void recv_friend_error_s2c(friend_error_s2c msg)
    {
        Tips.showSystemError(msg.errno, true);
        // The slot holds no window while the search isn't open; the error tip is then the whole
        // effect.
        var search = m_search_wnd.Wnd;
        if (search != null)
            search.OnSearchRefused();
    }

    /// <summary>Blocked players come among the relations; the separate list is not kept.</summary>
    public void recv_init_friend_s2c(init_friend_s2c msg) => m_data.Refill(msg.relation, msg.apply_roleids, msg.be_applied_list, msg.tongwans);

    /// <summary>
    /// Replaces all four lists without raising an event; recv_friend_list_update_s2c does the same
    /// and announces it.
    /// </summary>
    public void recv_reinit_friend_s2c(reinit_friend_s2c msg) => m_data.Refill(msg.relation, msg.apply_roleids, msg.be_applied_list, msg.tongwans);

    public void recv_friend_list_update_s2c(friend_list_update_s2c msg)
    {
        // A refill makes new FriendVo objects, so one fetched earlier no longer belongs to the
        // lists and takes no more updates.
        m_data.Refill(msg.relation, msg.apply_roleids, msg.be_applied_list, msg.tongwans);
        Events.disPatch(FRIEND_LIST_UPDATE);
    }

    /// <summary>Only relations take updates; askers and co-players keep what they came with.</summary>
    public void recv_update_friend_s2c(update_friend_s2c msg)
    {
        foreach (var change in msg.f_attrs)
        {
            // A role may be listed under several types, so each match is updated and announced:
            // role 7 as friend and as stranger gives two events. The query walks m_relation itself
            // while events go out, so a listener must not add, remove or sort there; the friends
            // panel works on a copy.
            foreach (var vo in m_data.m_relation.Where(vo => vo.p_roleid == change.objectid))
            {
                vo.UpdateAttr(change.attrs);
                Events.disPatch(FRIEND_UPDATE, vo.p_roleid);
            }
        }
    }

    public void recv_add_friend_s2c(add_friend_s2c msg)
    {
        var vo = new FriendVo(msg.relation, FriendVoType.FRIEND);
        m_data.m_relation.Add(vo);
        UpdateAddTips(vo.p_type);
        // Only the awaited role as a stranger completes the wait. If 42 is awaited and 7 arrives,
        // 7 is stored and the wait for 42 stands.
        if (vo.p_type == FriendType.STRANGER && m_waitStranger && vo.p_roleid == m_waitheroid)
        {
            OpenTalk(vo.p_roleid);
            m_waitStranger = false;
        }

        // The type travels as a boxed byte, so listeners convert it with Convert.ToInt32; a direct
        // cast from object to int would throw.
        Events.disPatch(FRIEND_ADD, vo.p_roleid, (byte)vo.p_type);
    }

    /// <summary>Told even when there was nothing to remove.</summary>
    public void recv_delete_friend_s2c(delete_friend_s2c msg)
    {
        var type = (FriendType)msg.type;
        // Matches role and type together, so unblocking a role leaves its stranger relation in
        // place. One record at most goes per message.
        if (m_data.GetRelation(msg.roleid, type) is { } vo)
            m_data.m_relation.Remove(vo);
        UpdateDeleteTips(type);
        Events.disPatch(FRIEND_DELETE, msg.roleid, msg.type);
    }

    public void recv_friend_send_request_success_s2c(friend_send_request_success_s2c msg) =>
        Tips.showSystemTipsWithLanguageKey("FRIEND_ADD_FRIEND_REQUEST_SUC_STR");

    public void recv_friend_be_apply_s2c(friend_be_apply_s2c msg)
    {
        var vo = new FriendVo(msg.relation, FriendVoType.BE_APPLY);
        m_data.m_be_apply_data.Add(vo);
        Events.disPatch(FRIEND_ADD_BE_APPLY, vo);
    }

    /// <summary>The emptied applications put the dot out and say so twice; the removal itself is not told.</summary>
    public void recv_friend_agree_success_s2c(friend_agree_success_s2c msg)
    {
        // Takes out every request of this role, since one role may be listed twice. The dot stays
        // lit while requests of others remain.
        m_data.m_be_apply_data.RemoveAll(vo => vo.p_roleid == msg.roleid);
        Tips.showSystemTipsWithLanguageKey("FRIEND_ADD_FRIEND_SUC_STR");
        if (HaveBeApplyData())
            return;

        PopLocalRedPoint(RedPoint_BeApply);
        Events.disPatch(FRIEND_MAIN_UI_TIP_UPDATE);
    }

    public void recv_friend_refuse_success_s2c(friend_refuse_success_s2c msg) { }

    public void recv_friend_delete_be_apply_s2c(friend_delete_be_apply_s2c msg)
    {
        m_data.m_be_apply_data.RemoveAll(vo => vo.p_roleid == msg.roleid);
        // Carries no role id, so listeners rebuild the whole list.
        Events.disPatch(FRIEND_DELETE_BE_APPLY);
    }

    public void recv_friend_agree_all_success_s2c(friend_agree_all_success_s2c msg) { }

    public void recv_friend_refuse_all_success_s2c(friend_refuse_all_success_s2c msg) { }

    public void recv_friend_query_recommend_result_s2c(friend_query_recommend_result_s2c msg) { }

    public void recv_friend_add_apply_s2c(friend_add_apply_s2c msg)
    {
        m_data.m_apply_roleids.Add(msg.roleid);
        Events.disPatch(FRIEND_ADD_APPLY, msg.roleid);
    }

    public void recv_friend_delete_apply_s2c(friend_delete_apply_s2c msg)
    {
        m_data.m_apply_roleids.Remove(msg.roleid);
        Events.disPatch(FRIEND_DELETE_APPLY, msg.roleid);
    }

    /// <summary>The found roles are the event's arguments, one each.</summary>
    public void recv_friend_search_player_result_s2c(friend_search_player_result_s2c msg)
    {
        // A missing list counts as nothing found. The event still goes out then, with no
        // arguments, so a listener must not assume a first one.
        var found = (msg.list ?? []).Select(record => (object?)new FriendVo(record, FriendVoType.SEARCH)).ToArray();
        Events.disPatch(FRIEND_SEARCH, found);
        if (found.Length == 0)
            Tips.showSystemTipsWithLanguageKey("FRIEND_SEARCH_NONE_TIPS_LABEL");
    }

    public void recv_friend_delete_success_s2c(friend_delete_success_s2c msg) { }

    public void recv_friend_transport_check_suc_s2c(friend_transport_check_suc_s2c msg) =>
        Events.disPatch(FRIEND_TRANSPORT_CHECK_SUC, msg.roleid);

    public void recv_friend_check_black_s2c(friend_check_black_s2c msg) =>
        Events.disPatch(FRIEND_CHECK_BLOCK, msg.roleid, msg.is_black);

    private static void UpdateAddTips(FriendType type) { }

    private static void UpdateDeleteTips(FriendType type) { }
}
