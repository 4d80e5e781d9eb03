namespace Module;

/// <summary>Whom a <see cref="ChatMenuTipWnd"/> is about, and how the player stood with that role when the menu was asked for.</summary>
public class ChatMenuTipData
{
    public bool m_is_friend;
    public bool m_is_black;
    public long m_target_roleid;
    public string m_target_rolename;
    public string m_target_role_index;

    /// <summary>Set by a chat panel that shows the private talk, so that the talk switches there.</summary>
    public Action<long, string, string>? m_private_tab_action;

    public ChatMenuTipData(long roleid, string name, string index)
    {
        m_target_roleid = roleid;
        m_target_rolename = name;
        m_target_role_index = index;
        m_is_friend = FriendManager.Instance.IsMyFriend(roleid);
        m_is_black = FriendManager.Instance.HadBlackFriend(roleid);
    }
}
