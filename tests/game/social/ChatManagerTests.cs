/*
 * Follows chat lines from the server message to the store, the unread marks and the line a player
 * sends. Receive feeds messages to ChatManager, TakeSent collects what it sends, and the short
 * helpers Role and Line build the messages. The constructor sets the player's own id first, since
 * whose line it is and who the partner is depend on it, and counts private updates for the tests
 * to compare.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;
using static Purrlieu.Game.Tests.Wire;

namespace Purrlieu.Game.Tests;

public class ChatManagerTests : WindowTest
{
    private const long Me = 7, Ann = 11;
    private int privateUpdates;

    public ChatManagerTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        MainCharManager.Instance.initBaseData(new o(Me, [new(AttrKeyDefine.ATTR_ID, Me)]));
        EventCenterManager.Instance.register(CHAT_PRIVATE_UPDATE, _ => privateUpdates++);
        TestTables.AddText("CHAT_SYSTEM_SAY_STR", "Town news");
        TestTables.AddText("CHAT_FRIEND_ONLINE_HELLO_STR", "{0} is here");
        // The manager must exist before messages come in. Whatever has been sent up to then is
        // thrown away, so that tests see only their own messages.
        _ = Chat;
        TakeSent();
    }

    private static ChatManager Chat => ChatManager.Instance;

    /// <summary>
    /// The name follows the id, so Ann appears as "role11" in expected texts.
    /// </summary>
    private static display_role Role(long id) => new(id, (int)id * 10, $"role{id}", 1, 1);

    /// <summary>
    /// The receiver comes before the sender in chat_info, the other way round from the parameters
    /// here.
    /// </summary>
    private static chat_info Line(ChatChannelType type, long from, long to, PrivateFlag flag = PrivateFlag.UNKOWN, int time = 100, string text = "hi") =>
        new((int)type, Role(to), Role(from), text, (byte)flag, time);

    [Fact]
    public void A_channel_keeps_its_last_21_lines_and_the_store_drops_the_same()
    {
        // Times run from 0 to 24, and keeping 21 drops the first four, so the oldest line left has
        // time 4.
        for (var i = 0; i < 25; i++)
            Receive(new chat_s2c(Line(ChatChannelType.ROOM, Ann, 0, time: i)));

        var room = Chat.data.GetChatData(ChatChannelType.ROOM);
        Assert.Equal(21, room.Count);
        Assert.Equal(4, room[0].timestamp);
        // The store across all channels must lose the same lines, or it would grow with each
        // message.
        Assert.Equal(room, Chat.data.m_alldata);
        Assert.Equal(20, Chat.GetLastMainUIData(ChatChannelType.ROOM, ChatDefine.MAX_SHOW_NUM).Count);
        // A channel without lines gives an empty list, not null.
        Assert.Empty(Chat.GetLastMainUIData(ChatChannelType.FAMILY, 20));
    }

    [Fact]
    public void The_partner_and_owner_of_a_line_follow_its_channel_and_private_flag()
    {
        // Outside private chat the partner is the sender. In private chat the flag decides which
        // side is the partner, so a line with the flag UNKOWN has neither partner nor owner.
        var cases = new (chat_info Info, long Partner, ChatMySendType Mine)[]
        {
            (Line(ChatChannelType.WORLD, Me, 0), Me, ChatMySendType.YES),
            (Line(ChatChannelType.WORLD, Ann, 0), Ann, ChatMySendType.NO),
            (Line(ChatChannelType.PRIVATE, Me, Ann, PrivateFlag.I_SAY_TO_ROLE), Ann, ChatMySendType.YES),
            (Line(ChatChannelType.PRIVATE, Ann, Me, PrivateFlag.FROM_ROLE_SAY_TO_I), Ann, ChatMySendType.NO),
            (Line(ChatChannelType.PRIVATE, Ann, Me, PrivateFlag.UNKOWN), 0, 0),
        };
        foreach (var (info, partner, mine) in cases)
        {
            var vo = new ChatVo(info);
            Assert.Equal((partner, mine), (vo.private_roleid, vo.my_send));
        }

        // An online notice is not shown as the friend's words: the system is named as sender, the
        // friend's name fills the greeting, and the line counts as the player's own.
        var online = new ChatVo(Line(ChatChannelType.PRIVATE, Ann, Me, PrivateFlag.ONLINE));
        Assert.Equal(("Town news", "role11 is here", ChatMySendType.YES), (online.from_rolename, online.content, online.my_send));
        Assert.Equal("Town news", new ChatVo(Line(ChatChannelType.SYSTEM, 0, 0)).from_rolename);
    }

    [Fact]
    public void A_private_line_counts_as_unread_until_the_talk_is_read_and_stays_read()
    {
        Receive(new chat_s2c(Line(ChatChannelType.PRIVATE, Ann, Me, PrivateFlag.FROM_ROLE_SAY_TO_I, time: 5)));
        Assert.Equal(1, privateUpdates);
        Assert.True(Chat.GetPrivateHasNotRead());
        // The key is made of the partner's id and the line's time. The default of -1 tells a
        // stored 0, unread, from a key that is missing.
        Assert.Equal(0, StoredSettings.GetInt("chat_read_11_5", -1));
        Assert.Equal("11", Chat.m_last_target_roleid);

        Chat.SetPrivateHadRead();
        Assert.False(Chat.GetPrivateHasNotRead());
        Assert.Equal(1, StoredSettings.GetInt("chat_read_11_5"));

        // The player's own line neither counts as unread nor raises another private update.
        Receive(new chat_s2c(Line(ChatChannelType.PRIVATE, Me, Ann, PrivateFlag.I_SAY_TO_ROLE, time: 6)));
        Assert.False(Chat.GetPrivateHasNotRead());
        Assert.Equal(1, privateUpdates);
    }

    [Fact]
    public void Sending_a_line_keeps_nothing_until_the_server_echoes_it()
    {
        LoginData.Instance.serverID = "3";
        // The manager only sends here; the line enters the store when the server returns it as a
        // chat_s2c. The server id is kept as text and goes out as a number.
        Chat.send_chat_c2s(new ChatVo { type = ChatChannelType.PRIVATE, to_roleid = Ann, content = "hello" });

        var sent = Assert.IsType<chat_c2s>(Assert.Single(TakeSent()));
        Assert.Equal((3, 3, Ann, "hello", (byte)1, ""), (sent.type, sent.serverid, sent.roleid, sent.msginfo, sent.voiceflag, sent.voiceurl));
        Assert.Equal([""], sent.additions);
        Assert.Empty(Chat.data.m_alldata);
    }

    [Fact]
    public void The_history_fills_the_store_and_sorts_the_talks_unread_and_latest_first()
    {
        // The last two values of each talk are its time and its read mark. 22 and 21 are unread
        // and come first, the later one leading; 20 follows because it is read, although its time
        // 5 is later than 21's 3.
        Receive(new chat_info_init_s2c(
            [Line(ChatChannelType.PRIVATE, Ann, Me, PrivateFlag.FROM_ROLE_SAY_TO_I)],
            [new chat_private_role(Role(Me), Role(20), 5, 1), new chat_private_role(Role(Me), Role(21), 3, 0), new chat_private_role(Role(Me), Role(22), 9, 0)]));

        Assert.Equal([22L, 21, 20], Chat.data.GetPrivateList().Select(role => role.from_role.roleid));
        Assert.True(Chat.TestPrevateIsNew(21));
        Assert.False(Chat.TestPrevateIsNew(20));
        Assert.Single(Chat.data.GetChatData(ChatChannelType.PRIVATE));
        // Loading the history raises no update event, unlike a private line that arrives later.
        Assert.Equal(0, privateUpdates);
    }

    [Fact]
    public void Tabs_and_channels_map_both_ways()
    {
        // Tab numbers are not the channel's enum values as such, so code that switches tabs has to
        // go through these two methods. NULL belongs to tab 0.
        Assert.Equal(ChatChannelType.WORLD, ChatManager.getTypeWithIndex(7));
        Assert.Equal(ChatChannelType.FAMILY, ChatManager.getTypeWithIndex(2));
        Assert.Equal(0, ChatManager.getIndexWithType(ChatChannelType.NULL));
        Assert.Equal(3, ChatManager.getIndexWithType(ChatChannelType.PRIVATE));
    }

    [Theory]
    [InlineData("whiskerplease", false)]
    [InlineData("aihelp show", false)]
    [InlineData("aihelp show please", true)]
    [InlineData("hello", true)]
    public void Only_a_line_that_no_hidden_command_takes_may_be_sent(string typed, bool sent)
    {
        ConfigFileParser.Instance.addValue("SETTING", "CONFIG_OF_DEBUG_WORD", "whiskerplease");

        // False means that a command took the line and it must not be sent. The configured debug
        // word is one; "aihelp show" must match as a whole, so another word after it makes it
        // ordinary chat.
        Assert.Equal(sent, Chat.onWordFilter(typed));
    }
}
