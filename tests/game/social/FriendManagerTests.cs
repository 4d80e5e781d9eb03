/*
 * Checks FriendManager's lists, requests, red dots and texts against messages from the server. The
 * constructor creates the manager and records eleven friend events in heard, as text that Shown
 * makes comparable. Receive changes the manager's lists, whereas the send methods only queue
 * requests for TakeSent. Red dots and the last tab are also written to StoredSettings under the
 * role id, so tests read both the manager and the store.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;
using static Purrlieu.Game.Tests.Wire;

namespace Purrlieu.Game.Tests;

public class FriendManagerTests : WindowTest
{
    private const long Me = 7, Ann = 11, Bob = 12, Cat = 13;
    private readonly List<string> heard = [];

    public FriendManagerTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        MainCharManager.Instance.initBaseData(new o(Me, [new(AttrKeyDefine.ATTR_ID, Me)]));
        EventCenterDefine.EventCenterType[] told =
        [
            FRIEND_ADD, FRIEND_DELETE, FRIEND_UPDATE, FRIEND_ADD_BE_APPLY, FRIEND_DELETE_BE_APPLY, FRIEND_ADD_APPLY,
            FRIEND_DELETE_APPLY, FRIEND_SEARCH, FRIEND_MAIN_UI_TIP_UPDATE, FRIEND_LIST_UPDATE, FRIEND_CHECK_BLOCK,
        ];
        foreach (var type in told)
            EventCenterManager.Instance.register(type, list => heard.Add($"{type}({string.Join(",", list.Select(Shown))})"));
        TestTables.Add(new friend_common_protoItem { id = "1", value = 100 });
        _ = Friends;
        // Emptied last, so that the messages a test takes are the ones it caused itself.
        TakeSent();
    }

    private static FriendManager Friends => FriendManager.Instance;

    /// <summary>
    /// A FriendVo becomes "vo" plus its role id, while plain ids and numbers print as they are. The
    /// expected lists thus also show whether an event handed over a record or just an id.
    /// </summary>
    private static string Shown(object? arg) => arg is FriendVo vo ? $"vo{vo.p_roleid}" : $"{arg}";

    private static f Record(long roleid, FriendType type, bool online = false, int offline = 0) =>
        new(roleid, new display_role(roleid, 0, $"role{roleid}", 3, 1), (byte)type, online ? (byte)1 : (byte)0, 4, offline, 0, 0, 0);

    [Fact]
    public void The_lists_follow_the_server_and_keep_duplicates_in_arrival_order()
    {
        Receive(new init_friend_s2c(
            [Record(Ann, FriendType.FRIEND, offline: 5), Record(Bob, FriendType.FRIEND, offline: 9), Record(Cat, FriendType.FRIEND, online: true),
             Record(20, FriendType.BLACKLIST)],
            [30, 30], [Record(40, FriendType.STRANGER)], [Record(50, FriendType.STRANGER)], [Record(60, FriendType.BLACKLIST)]));

        // Cat comes first for being online. Among those offline the larger offline value leads, so
        // Bob with 9 precedes Ann with 5.
        Assert.Equal([Cat, Bob, Ann], Friends.GetFriendDataWithType(FriendType.FRIEND).Select(vo => vo.p_roleid));
        // Role 20 arrives in the same array as the friends and is sorted out by its type. Role 60
        // has that type too but sits in the last array, and that does not make it a blacklisted
        // friend.
        Assert.Equal([20L], Friends.GetBlackListFriendData().Select(vo => vo.p_roleid));
        Assert.False(Friends.HadBlackFriend(60));
        Assert.Equal(1, Friends.GetFriendOnlineNum(FriendType.FRIEND));
        Assert.Equal(4, Friends.GetHouseNumberByFriendRoleId(Ann));
        Assert.Equal(0, Friends.GetHouseNumberByFriendRoleId(99));
        Assert.Equal(1, Friends.GetTongwanOnLineFrienNum());

        // Ann is now listed twice, and one deletion removes one record, so she stays a friend.
        // Deleting the unknown 99 changes no list but is still announced.
        Receive(new add_friend_s2c(Record(Ann, FriendType.FRIEND)));
        Receive(new delete_friend_s2c(Ann, (byte)FriendType.FRIEND));
        Assert.True(Friends.IsMyFriend(Ann));
        Receive(new delete_friend_s2c(99, (byte)FriendType.FRIEND));

        // The application to 30 was sent twice in the init, so one deletion leaves one.
        Receive(new friend_delete_apply_s2c(30));
        Assert.True(Friends.HadApplyFriend(30));
        Receive(new friend_be_apply_s2c(Record(41, FriendType.STRANGER)));
        Receive(new friend_be_apply_s2c(Record(41, FriendType.STRANGER)));
        // Unlike the two lists above, no 41 is left after a single deletion, although its arrival
        // was announced twice.
        Receive(new friend_delete_be_apply_s2c(41));
        Assert.Equal([40L], Friends.GetBeApplyData().Select(vo => vo.p_roleid));

        // The two known keys change offline time and name in the existing record, and the unknown
        // key 9999 is skipped without stopping the rest. The message yields one FRIEND_UPDATE per
        // role here, not one per key.
        Receive(new update_friend_s2c([new(Bob, [new(FriendDefance.FRIEND_UPDATE_KEY_OFFLINETIME, 77), new(FriendDefance.FRIEND_UPDATE_KEY_NAME, "Bobby"), new(9999, 1)])]));
        var bob = Friends.GetFriendDataByRoleId(Bob, FriendType.FRIEND)!;
        Assert.Equal((77, 0, "Bobby"), (bob.p_offline_time, bob.p_offline_seconds, bob.p_role.rolename));

        Receive(new friend_check_black_s2c(Bob, 1));
        Assert.Equal(
        [
            $"{FRIEND_ADD}({Ann},1)", $"{FRIEND_DELETE}({Ann},1)", $"{FRIEND_DELETE}(99,1)", $"{FRIEND_DELETE_APPLY}(30)",
            $"{FRIEND_ADD_BE_APPLY}(vo41)", $"{FRIEND_ADD_BE_APPLY}(vo41)", $"{FRIEND_DELETE_BE_APPLY}()", $"{FRIEND_UPDATE}({Bob})",
            $"{FRIEND_CHECK_BLOCK}({Bob},1)",
        ], heard);
    }

    /// <summary>
    /// The numbers sent are the enum values: 3 for BLACKLIST, 1 for FRIEND and 2 for TRANSPORT. Ann
    /// is not blacklisted at the end because the lists wait for the server's reply.
    /// </summary>
    [Fact]
    public void Requests_carry_the_kind_and_role_and_change_nothing_here()
    {
        Friends.send_add_friend_c2s(Ann, FriendType.BLACKLIST);
        Friends.send_delete_friend_c2s(Bob, FriendType.FRIEND);
        Friends.send_friend_transport_c2s(Cat, FriendTransportOpType.TRANSPORT);
        Friends.send_friend_search_player_c2s("Ann");

        var sent = TakeSent();
        Assert.Equal((3, Ann), (((add_friend_c2s)sent[0]).type, ((add_friend_c2s)sent[0]).roleid));
        Assert.Equal((Bob, 1), (((delete_friend_c2s)sent[1]).roleid, ((delete_friend_c2s)sent[1]).type));
        Assert.Equal(2, ((friend_transport_c2s)sent[2]).op);
        Assert.Equal("Ann", ((friend_search_player_c2s)sent[3]).name);
        Assert.False(Friends.HadBlackFriend(Ann));
    }

    [Fact]
    public void The_application_dot_is_kept_per_role_and_goes_out_with_the_last_application()
    {
        Receive(new init_friend_s2c([], [], [Record(Ann, FriendType.STRANGER)], [], []));
        // One waiting application lights the main screen's dot but not the one asked for as
        // FriendWnd. What is stored is the name BeApply, under a key that ends in the role id, so
        // two roles on one device do not share dots.
        Assert.True(Friends.NeedShowRedPoint("MainUI"));
        Assert.False(Friends.NeedShowRedPoint("FriendWnd"));
        Assert.Equal("BeApply", StoredSettings.GetText($"friend_wnd_red_tips_{Me}"));

        Friends.PushLocalRedPoint("BeApply");
        // The init and the push of a dot that is already kept lead to one event in total.
        Assert.Equal([$"{FRIEND_MAIN_UI_TIP_UPDATE}()"], heard);

        heard.Clear();
        // Ann's was the last application, so agreeing to it also clears the stored dot. The tip
        // event is raised twice on the way.
        Receive(new friend_agree_success_s2c(Ann));
        Assert.Equal([$"{FRIEND_MAIN_UI_TIP_UPDATE}()", $"{FRIEND_MAIN_UI_TIP_UPDATE}()"], heard);
        Assert.Equal("", StoredSettings.GetText($"friend_wnd_red_tips_{Me}"));
        Assert.False(Friends.NeedShowRedPoint("BeApply"));

        heard.Clear();
        // Popping a dot that is no longer there still raises the event, so listeners must cope
        // with an update that changes nothing.
        Friends.PopLocalRedPoint("BeApply");
        Assert.Equal([$"{FRIEND_MAIN_UI_TIP_UPDATE}()"], heard);

        Friends.SaveLocalTabName("friend_list");
        Assert.Equal("friend_list", Friends.GetLocalTabName());
        Assert.Equal("friend_list", StoredSettings.GetText($"friend_wnd_tab_index_{Me}"));
    }

    /// <summary>
    /// Amounts are cut off, not rounded: 3599 seconds are 59 minutes and 86399 are 23 hours. A
    /// month is 30 days, 2592000 seconds, and a year is twelve of those, 31104000. A negative span
    /// falls into the seconds and keeps its sign.
    /// </summary>
    [Theory]
    [InlineData(-5, "FRIEND_OFFLINE_SECONDS_STR", -5)]
    [InlineData(59, "FRIEND_OFFLINE_SECONDS_STR", 59)]
    [InlineData(60, "FRIEND_OFFLINE_MINUTE_STR", 1)]
    [InlineData(3599, "FRIEND_OFFLINE_MINUTE_STR", 59)]
    [InlineData(86399, "FRIEND_OFFLINE_HOUR_STR", 23)]
    [InlineData(2591999, "FRIEND_OFFLINE_DAY_STR", 29)]
    [InlineData(2592000, "FRIEND_OFFLINE_MONTH_STR", 1)]
    [InlineData(31104000, "FRIEND_OFFLINE_YEAR_STR", 1)]
    public void Offline_texts_pick_the_largest_unit_that_fits(int seconds, string key, int amount)
    {
        // The doubled braces leave a {0} in the stored text, so the result shows both which key
        // was picked and the amount filled in.
        TestTables.AddText(key, $"{key}:{{0}}");
        Assert.Equal($"{key}:{amount}", Friends.GetOfflineString(seconds));
    }

    [Fact]
    public void A_talk_with_a_stranger_waits_for_the_servers_record_and_a_search_hands_over_what_it_found()
    {
        // Ann is in no list yet, so opening the talk first asks the server to add her as kind 2, a
        // stranger. Once her record has arrived, the same call sends nothing more.
        Friends.OpenTalkWnd(Ann);
        Assert.Equal((2, Ann), TakeSent().Cast<add_friend_c2s>().Select(msg => (msg.type, msg.roleid)).Single());

        Receive(new add_friend_s2c(Record(Ann, FriendType.STRANGER)));
        Friends.OpenTalkWnd(Ann);
        Assert.Empty(TakeSent());

        heard.Clear();
        Receive(new friend_search_player_result_s2c([Record(Bob, FriendType.NONE), Record(Cat, FriendType.NONE)]));
        // An empty result is announced as well, with no arguments, so a listener can tell that a
        // search ended without a match.
        Receive(new friend_search_player_result_s2c([]));
        Assert.Equal([$"{FRIEND_SEARCH}(vo{Bob},vo{Cat})", $"{FRIEND_SEARCH}()"], heard);
    }

    /// <summary>
    /// Map 10010 has a text of its own. On map 10030 the owner decides: the friend herself, the
    /// player, another friend who can be named, or somebody unknown. Bob is in the friend list for
    /// that reason, and 99 is not.
    /// </summary>
    [Theory]
    [InlineData(10010, 0L, "in town")]
    [InlineData(10030, Ann, "at home")]
    [InlineData(10030, Me, "in your house")]
    [InlineData(10030, Bob, "visiting role12's house")]
    [InlineData(10030, 99L, "visiting a neighbour's house")]
    public void A_friend_is_placed_where_the_server_says_in_the_list_and_before_travelling(int map, long owner, string place)
    {
        Global.worldObjectMgr = WorldObjectManager.Instance;
        foreach (var (key, text) in new[]
        {
            ("FRIEND_ONLIE_STR", "Online"), ("FRIEND_HOUSE_NUMBER_STR", " · line {0}"), ("FRIEND_PLACE_SEPARATOR_STR", " · {0}"),
            ("FRIEND_PLACE_10010_STR", "in town"), ("FRIEND_PLACE_OWN_HOME_STR", "at home"), ("FRIEND_PLACE_YOUR_HOME_STR", "in your house"),
            ("FRIEND_PLACE_HOME_OF_STR", "visiting {0}'s house"), ("FRIEND_PLACE_SOMEONES_HOME_STR", "visiting a neighbour's house"),
            ("FRIEND_DIALOG_PLACE_TRANSPORT_STR", "{0} is {1}. Go there?"), ("FRIEND_DIALOG_NOT_SAME_HOUSE_TRANSPORT_STR", "On another line. Go there?"),
        })
        {
            TestTables.AddText(key, text);
        }

        Receive(new init_friend_s2c([Record(Ann, FriendType.FRIEND, online: true), Record(Bob, FriendType.FRIEND, online: true)], [], [], [], []));
        var ann = Friends.GetFriendDataByRoleId(Ann, FriendType.FRIEND)!;
        // No place has been sent so far, so the list stops after the house number and the travel
        // question falls back to the general wording.
        Assert.Equal("Online · line 4", new FriendInfoCellData(ann).m_online_str);
        Assert.Equal("On another line. Go there?", Friends.GetTravelQuestion(Ann));

        // Map and owner come in one message, so the place is put together from a matching pair.
        // The same phrase must then appear in the list and in the question.
        Receive(new update_friend_s2c([new o(Ann, [new kvobject(FriendDefance.FRIEND_UPDATE_KEY_PLACE_MAP, map),
            new kvobject(FriendDefance.FRIEND_UPDATE_KEY_PLACE_OWNER, owner)])]));
        Assert.Equal("Online · line 4 · " + place, new FriendInfoCellData(ann).m_online_str);
        Assert.Equal($"role11 is {place}. Go there?", Friends.GetTravelQuestion(Ann));
    }
}
