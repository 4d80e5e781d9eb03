/*
 * Stands between the friend windows and the server. Windows read the lists through its getters and
 * send requests through m_packet; the answers come back to this class's recv methods, which alter
 * m_data and raise events. A request therefore shows no effect in the getters until its answer
 * arrives. It also stores the red dots and the last tab on the device, under keys that carry the
 * player's role id, so these calls need the main character's id to be known.
 */
using static WndNameDefine;

namespace Module;

/// <summary>Holds friends, strangers, blocked players, friend requests both ways and co-players, and asks the server to change them.</summary>
public partial class FriendManager : BaseManager<FriendManager>
{
    public const string FriendBeApplyTab = "friend_be_apply";
    private const string RedTipsKey = "friend_wnd_red_tips";
    private const string TabIndexKey = "friend_wnd_tab_index";
    private const string MainUI = "MainUI";

    public readonly string RedPoint_BeApply = "BeApply";

    private readonly FriendPacket m_packet;
    private readonly FriendData m_data = new();
    /// <summary>
    /// Has meaning only while m_waitStranger is true; it isn't cleared when the wait ends.
    /// </summary>
    private long m_waitheroid;
    private bool m_waitStranger;
    private bool RedPointRunCheckOnce;
    private readonly WndSlot<FriendWnd> m_wnd;
    private readonly WndSlot<FriendSearchWnd> m_search_wnd;

    public FriendManager()
    {
        // Field initialisers have run, so m_data exists, but both window slots are still null; a
        // handler that uses them can't run until the constructor is done.
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_wnd = windows.Register<FriendWnd>(FRIEND_WND);
        m_search_wnd = windows.Register<FriendSearchWnd>(FRIEND_SEARCH_WND);
    }

    public List<FriendVo> GetFriendDataWithType(FriendType type)
    {
        // GetRelations returns a new list, so sorting it leaves the arrival order of m_relation
        // alone. The FriendVo objects inside are the held ones.
        var list = m_data.GetRelations(type);
        FriendData.SortData(list);
        return list;
    }

    public List<FriendVo> GetBlackListFriendData() => GetFriendDataWithType(FriendType.BLACKLIST);

    public List<FriendVo> GetRecentFriends() => GetFriendDataWithType(FriendType.STRANGER);

    public int GetFriendNum(FriendType type) => m_data.m_relation.Count(vo => vo.p_type == type);

    public int GetFriendOnlineNum(FriendType type) => m_data.m_relation.Count(vo => vo.p_type == type && vo.p_online);

    public int GetBlackListFrienNum() => GetFriendNum(FriendType.BLACKLIST);

    public int GetFriendMaxNum() => friend_common_proto.Instance.Get("1").value;

    public int GetMaxFriend() => GetFriendMaxNum();

    public int GetBlackListFriendMaxNum() => friend_common_proto.Instance.Get("3").value;

    public int GetTongwanFriendMaxNum() => common_data_proto.Instance.Get("9").value[0];

    public bool IsShowTongWanTab() => friend_common_proto.Instance.Get("7").value == 1;

    /// <summary>The held list itself, which the windows sort in place.</summary>
    public List<FriendVo> GetBeApplyData() => m_data.m_be_apply_data;

    public List<FriendVo> GetTongwanFriendData()
    {
        // Sorts and returns the held list, unlike GetFriendDataWithType. The next refill empties
        // and fills this same list, so a caller that needs it for longer must copy it.
        FriendData.SortData(m_data.m_tongwans);
        return m_data.m_tongwans;
    }

    /// <summary>Every co-player counts as online.</summary>
    public int GetTongwanOnLineFrienNum() => m_data.m_tongwans.Count;

    public bool IsMyFriend(long roleid) => HaveFriend(roleid, FriendType.FRIEND);

    public bool HadBlackFriend(long roleid) => HaveFriend(roleid, FriendType.BLACKLIST);

    public bool HadApplyFriend(long roleid) => m_data.m_apply_roleids.Contains(roleid);

    public bool HaveFriend(long roleid, FriendType type) => m_data.GetRelation(roleid, type) != null;

    public FriendVo? GetFriendDataByRoleId(long roleid, FriendType type) => m_data.GetRelation(roleid, type);

    /// <summary>The line the role is on, shown to players as a house number; 0 when it is none of ours.</summary>
    public int GetHouseNumberByFriendRoleId(long roleid) => m_data.m_relation.Find(vo => vo.p_roleid == roleid)?.p_line_id ?? 0;

    public bool HaveApplyData() => m_data.m_apply_roleids.Count > 0;

    public bool HaveBeApplyData() => m_data.m_be_apply_data.Count > 0;

    public string GetOfflineString(int seconds)
    {
        // The first matching limit wins and division drops the remainder: 7199 seconds give 7199 /
        // 3600 = 1 hour. A month counts as 30 days (2592000 seconds) and a year as twelve of
        // those, 360 days, so 31103999 seconds still read as 11 months.
        var (key, amount) = seconds switch
        {
            < 60 => ("FRIEND_OFFLINE_SECONDS_STR", seconds),
            < 3600 => ("FRIEND_OFFLINE_MINUTE_STR", seconds / 60),
            < 86400 => ("FRIEND_OFFLINE_HOUR_STR", seconds / 3600),
            < 2592000 => ("FRIEND_OFFLINE_DAY_STR", seconds / 86400),
            < 31104000 => ("FRIEND_OFFLINE_MONTH_STR", seconds / 2592000),
            _ => ("FRIEND_OFFLINE_YEAR_STR", seconds / 31104000),
        };
        return LanguageManager.Instance.getLanStr(key, amount);
    }

    /// <summary>Only the main screen and the applications ask; for any other caller the dot is out.</summary>
    public bool NeedShowRedPoint(string FromUI)
    {
        // The first question after the manager is made lights the dot for requests already held;
        // later questions only read what is stored. With no requests at that moment, a dot stored
        // earlier stays as it was.
        if (!RedPointRunCheckOnce)
        {
            // Pushing raises an event before the flag is set. A listener that asks again from
            // there finds the name already stored, so the push returns early and the calls end.
            if (HaveBeApplyData())
                PushLocalRedPoint(RedPoint_BeApply);
            RedPointRunCheckOnce = true;
        }

        // The "or" belongs to the pattern, so the stored name is required for both callers.
        return FromUI is MainUI or "BeApply" && ReadRedPoints().Contains(RedPoint_BeApply);
    }

    /// <summary>A new request lights the dot unless the applications are on screen.</summary>
    public bool needShowBeApplyRedPoint() => CurrentFriendTab() != FriendBeApplyTab;

    public void PushLocalRedPoint(string name)
    {
        var names = ReadRedPoints();
        // A dot already lit is neither written nor announced again.
        if (names.Contains(name))
            return;

        names.Add(name);
        WriteRedPoints(names);
    }

    public void PopLocalRedPoint(string name)
    {
        var names = ReadRedPoints();
        // Writes and raises the event even when the name wasn't there.
        names.Remove(name);
        WriteRedPoints(names);
    }

    public string GetLocalTabName() => GetLocalStorage(TabIndexKey);

    public void SaveLocalTabName(string name) => SetLocalStorage(TabIndexKey, name);

    /// <summary>Opens the private talk with a role, asking the server for a stranger's relation first when there is none.</summary>
    public void OpenTalkWnd(long roleid)
    {
        // Only one talk can be awaited. Opening one with 7 and then with 9 before any answer
        // leaves 9 awaited; the relation with 7 is still stored when it comes, but opens nothing.
        m_waitStranger = false;
        if (HaveFriend(roleid, FriendType.STRANGER))
        {
            OpenTalk(roleid);
            return;
        }

        send_add_friend_c2s(roleid, FriendType.STRANGER);
        m_waitheroid = roleid;
        m_waitStranger = true;
    }

    public void send_add_friend_c2s(long roleid, FriendType type) => m_packet.send_add_friend_c2s(roleid, type);

    public void send_delete_friend_c2s(long roleid, FriendType type) => m_packet.send_delete_friend_c2s(roleid, type);

    public void send_friend_agree_c2s(long roleid) => m_packet.send_friend_agree_c2s(roleid);

    public void send_friend_refuse_c2s(long roleid) => m_packet.send_friend_refuse_c2s(roleid);

    public void send_friend_agree_all_c2s() => m_packet.send_friend_agree_all_c2s();

    public void send_friend_refuse_all_c2s() => m_packet.send_friend_refuse_all_c2s();

    public void send_friend_query_recommend_c2s() => m_packet.send_friend_query_recommend_c2s();

    public void send_friend_search_player_c2s(string name) => m_packet.send_friend_search_player_c2s(name);

    public void send_friend_transport_c2s(long roleid, FriendTransportOpType op) => m_packet.send_friend_transport_c2s(roleid, op);

    public void send_friend_list_update_c2s() => m_packet.send_friend_list_update_c2s();

    public void send_friend_check_black_c2s(long roleid) => m_packet.send_friend_check_black_c2s(roleid);

    private static void OpenTalk(long roleid) => PopWindowManager.Instance.open(FRIEND_WND, 0, roleid);

    private string? CurrentFriendTab()
    {
        var wnd = m_wnd.Wnd;
        // Null while the window isn't open, which differs from every tab name, so
        // needShowBeApplyRedPoint then says yes.
        return wnd != null ? wnd.m_currentTabName : null;
    }

    /// <summary>
    /// Splitting an empty text gives one empty name, which WriteRedPoints leaves out again: "" plus
    /// BeApply is stored as "BeApply", not ",BeApply". A name must not contain a comma.
    /// </summary>
    private List<string> ReadRedPoints() => [.. GetLocalStorage(RedTipsKey).Split(',')];

    private void WriteRedPoints(List<string> names)
    {
        // Stored before the event goes out, because listeners read the dots back from storage.
        SetLocalStorage(RedTipsKey, string.Join(",", names.Where(name => name != "")));
        EventCenterManager.Instance.disPatch(EventCenterDefine.EventCenterType.FRIEND_MAIN_UI_TIP_UPDATE);
    }

    /// <summary>
    /// Keeps the settings of several characters on one device apart: role 42 stores its tab under
    /// "friend_wnd_tab_index_42". The invariant culture keeps the key the same whatever the
    /// device's language.
    /// </summary>
    private static string OwnKey(string key) =>
        $"{key}_{MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID).ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    private static string GetLocalStorage(string key) => StoredSettings.GetText(OwnKey(key));

    private static void SetLocalStorage(string key, string value)
    {
        StoredSettings.SetText(OwnKey(key), value);
        StoredSettings.Flush();
    }
}
