/*
 * Turns friend requests into message objects and passes them to the shared network manager, with
 * enum values narrowed to the bytes that the messages carry. The constructor registers the
 * FriendManager as the handler of messages, so answers go to its recv methods and not through this
 * class.
 */
namespace Module;

/// <summary>The messages of friends. Requests change nothing here; the lists follow the server's answers alone.</summary>
public class FriendPacket
{
    public FriendPacket(FriendManager mgr) => Net.AddHandlers(mgr);

    private static NetWorkManager Net => NetWorkManager.Instance;

    /// <summary>
    /// The type comes first in this message, while delete_friend_c2s takes the role first; copying
    /// one call for the other would mix up the arguments.
    /// </summary>
    public void send_add_friend_c2s(long roleid, FriendType type) => Net.SendMsg(new add_friend_c2s((byte)type, roleid));

    public void send_delete_friend_c2s(long roleid, FriendType type) => Net.SendMsg(new delete_friend_c2s(roleid, (byte)type));

    public void send_friend_agree_c2s(long roleid) => Net.SendMsg(new friend_agree_c2s(roleid));

    public void send_friend_refuse_c2s(long roleid) => Net.SendMsg(new friend_refuse_c2s(roleid));

    public void send_friend_agree_all_c2s() => Net.SendMsg(new friend_agree_all_c2s());

    public void send_friend_refuse_all_c2s() => Net.SendMsg(new friend_refuse_all_c2s());

    public void send_friend_query_recommend_c2s() => Net.SendMsg(new friend_query_recommend_c2s());

    public void send_friend_search_player_c2s(string name) => Net.SendMsg(new friend_search_player_c2s(name));

    public void send_friend_transport_c2s(long roleid, FriendTransportOpType op) => Net.SendMsg(new friend_transport_c2s(roleid, (byte)op));

    public void send_friend_list_update_c2s() => Net.SendMsg(new friend_list_update_c2s());

    public void send_friend_check_black_c2s(long roleid) => Net.SendMsg(new friend_check_black_c2s(roleid));
}
