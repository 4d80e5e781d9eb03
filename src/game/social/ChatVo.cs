/*
 * Turns a chat message from the server into the line that the chat views show. The constructor
 * copies both roles, then works out whose line it is and who the partner of the talk is, and last
 * replaces the name or text of system lines, friend requests and online notices. That order
 * matters, because the partner is taken from the sender's name before it is overwritten. The
 * parameterless constructor leaves all of this to the caller.
 */
using System.Globalization;

namespace Module;

/// <summary>One chat line, with the partner of the talk that it belongs to.</summary>
public class ChatVo : BaseTranslatVo
{
    public long from_roleid;
    public string from_rolename = "";
    public string from_roleid_index = "";
    public long to_roleid;
    public string? to_rolename;
    public string to_roleid_index = "";
    public ChatChannelType type;
    public ChatMySendType my_send;
    public bool is_system;
    public PrivateFlag private_flag;
    public int timestamp;
    public bool p_isnew;
    public long private_roleid;
    public string? private_rolename;
    public string? private_roleid_index;

    public ChatVo() { }

    /// <summary>
    /// Does not set is_system, which stays false until someone else sets it.
    /// </summary>
    public ChatVo(chat_info info)
    {
        (from_roleid, from_rolename, from_roleid_index) = (info.from_role.roleid, info.from_role.rolename ?? "", Index(info.from_role));
        type = (ChatChannelType)info.type;
        (to_roleid, to_rolename, to_roleid_index) = (info.to_role.roleid, info.to_role.rolename ?? "", Index(info.to_role));
        // Text from role id 0 is kept as it came, while text from a player passes through
        // PeerText.Plain first.
        content = info.from_role.roleid == 0 ? info.msginfo : PeerText.Plain(info.msginfo);
        private_flag = (PrivateFlag)info.privateflag;
        timestamp = info.timestamp;

        if (type != ChatChannelType.PRIVATE)
        {
            // Outside private chat the partner is the sender, even for the player's own lines.
            SetPartner(from_roleid, from_rolename, from_roleid_index);
            my_send = from_roleid == ChatManager.MainRoleId() ? ChatMySendType.YES : ChatMySendType.NO;
        }
        else
        {
            switch (private_flag)
            {
                // The player wrote this line, so the partner is the receiver; in the other known
                // private cases it is the sender.
                case PrivateFlag.I_SAY_TO_ROLE:
                    SetPartner(to_roleid, to_rolename, to_roleid_index);
                    my_send = ChatMySendType.YES;
                    break;
                case PrivateFlag.ONLINE:
                    SetPartner(from_roleid, from_rolename, from_roleid_index);
                    // An online notice counts as the player's own line although its partner is the
                    // friend in the sender fields.
                    my_send = ChatMySendType.YES;
                    break;
                case PrivateFlag.FROM_ROLE_SAY_TO_I or PrivateFlag.FRIEND_APPLY:
                    SetPartner(from_roleid, from_rolename, from_roleid_index);
                    my_send = ChatMySendType.NO;
                    break;
                default:
                    // With an unknown flag there is no partner, and my_send keeps 0, which is none
                    // of the enum's named values.
                    SetPartner(0, "", "");
                    break;
            }
        }

        // Changes the shown sender alone; private_rolename keeps the name that SetPartner stored
        // above.
        if (from_roleid == 0)
            from_rolename = Text("CHAT_SYSTEM_SAY_STR");

        if (private_flag == PrivateFlag.FRIEND_APPLY)
        {
            // The applicant's own words become the argument of the greeting text, so they must
            // have been read into content before this.
            content = Text("CHAT_FRIEND_APPLY_HELLO_STR", content ?? "");
        }
        else if (private_flag == PrivateFlag.ONLINE)
        {
            from_rolename = Text("CHAT_SYSTEM_SAY_STR");
            // Names the friend through private_rolename, since from_rolename has just become the
            // system's name. The text sent with the message is dropped.
            content = Text("CHAT_FRIEND_ONLINE_HELLO_STR", private_rolename ?? "");
        }
    }

    /// <summary>A team's system line, which the world list leaves out.</summary>
    public bool getIsTeamBroadCast() => type is ChatChannelType.ROOM or ChatChannelType.SCENE && is_system;

    /// <summary>
    /// A type without its own case, the world channel included, gets the world label.
    /// </summary>
    public string GetChatPanelStr() => Text(type switch
    {
        ChatChannelType.SYSTEM => "CHAT_TAB_SYSTEM_STR",
        ChatChannelType.PRIVATE => "CHAT_TAB_PRIVATE_STR",
        ChatChannelType.ROOM => "CHAT_TAB_ROOM_STR",
        ChatChannelType.SCENE => "CHAT_TAB_SCENE_STR",
        ChatChannelType.FAMILY => "CHAT_TAB_FAMILY_STR",
        _ => "CHAT_TAB_WORLD_STR",
    });

    /// <summary>Unread talks first, then the latest.</summary>
    public static int CompareChatPrivateRole(chat_private_role a, chat_private_role b) =>
        a.has_read != b.has_read ? a.has_read.CompareTo(b.has_read) : b.last_time.CompareTo(a.last_time);

    private void SetPartner(long roleid, string? rolename, string? roleid_index) =>
        (private_roleid, private_rolename, private_roleid_index) = (roleid, rolename, roleid_index);

    private static string Index(display_role role) => role.roleid_index.ToString(CultureInfo.InvariantCulture);

    private static string Text(string key, params object[] args) => LanguageManager.Instance.getLanStr(key, args);
}
