/*
 * Stands between the chat messages of the server, the store in ChatData and the panels and windows
 * that show chat. Incoming lines pass through addChat, which stores them and then hands them to
 * each registered panel. The read state of private lines lives in the stored settings, one key per
 * line, while m_hasNewPrivate only marks arrivals since the last SetPrivateHadRead. The manager
 * also holds the hide-help switch and the role of the last private line received.
 */
using System.Globalization;
using static EventCenterDefine.EventCenterType;
using static WndNameDefine;

namespace Module;

/// <summary>Sends chat lines, keeps what the server echoes, tells the chat strips and remembers which private lines were read.</summary>
public class ChatManager : BaseManager<ChatManager>
{
    private const string HideHelpKey = "HIDE_CHAT_HELP";
    private const string ReadKeyPrefix = "chat_read_";

    public readonly ChatData data = new();
    /// <summary>
    /// The working value: read from the settings at construction, flipped by UpdateNowHideHelp and
    /// written back only by saveHideHelp.
    /// </summary>
    public bool HideHelp;
    public string m_last_target_roleid = "";
    public string m_last_target_rolename = "";
    public string m_last_target_roleid_index = "";

    private readonly ChatPacket m_packet;
    private readonly List<ChatMiniPanel> m_registPanels = [];
    private readonly WndSlot<GroupChatWnd> m_wnd;
    private readonly WndSlot<SocialWnd> m_socialWnd;

    public ChatManager()
    {
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_wnd = windows.Register(GROUP_CHAT_WND, new WndSlot<GroupChatWnd>
        {
            Framed = false,
            Prepare = (wnd, templates) =>
            {
                // The background is the second template and optional, so the length is tested
                // first.
                if (templates.Length > 1)
                    wnd.setBgGo(templates[1]);
            },
        });
        m_socialWnd = windows.Register<SocialWnd>(SOCIAL_WND);
        HideHelp = getHideHelp();
    }

    /// <summary>The open social window, if any.</summary>
    public SocialWnd? SocialWindow => m_socialWnd.Wnd;

    /// <summary>The open group chat window, if any.</summary>
    public GroupChatWnd? GroupChatWindow => m_wnd.Wnd;

    public static long MainRoleId() => MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID);

    /// <summary>The private talk is on screen, so a line that arrives there is read at once.</summary>
    public static bool IsPrivateTalkShown() =>
        PopWindowManager.Instance.isOpen(SOCIAL_WND) && Instance.data.currentshowChannel == ChatChannelType.PRIVATE;

    public void send_chat_c2s(ChatVo vo) => m_packet.send_chat_c2s(vo);

    public void addChat(ChatVo vo, bool isinit)
    {
        // The line is stored before the panels hear of it, so a panel that reads the store in
        // addChatInfo already finds it.
        data.addData(vo, isinit);
        if (vo.type == ChatChannelType.PRIVATE && vo.private_flag == PrivateFlag.FROM_ROLE_SAY_TO_I)
            UpdateLastTargetRole(vo.from_roleid, vo.from_rolename, vo.from_roleid_index);

        // The loop runs over a copy, because a panel that registers or unregisters during the call
        // would otherwise break the enumeration.
        foreach (var panel in m_registPanels.ToArray())
            panel.addChatInfo(vo);
    }

    public void recv_chat_info_init_s2c(chat_info_init_s2c msg)
    {
        // The talks are set before the lines are replayed. The replay writes no read state, so
        // lines read in an earlier session still count as read by their stored keys.
        data.initPrivateData(msg.private_list);
        foreach (var info in msg.info_list)
            addChat(new ChatVo(info), true);
    }

    public void recv_chat_s2c(chat_s2c msg)
    {
        var vo = new ChatVo(msg.info);
        addChat(vo, false);
        // Only a private line from someone else can be unread, so everything else ends here.
        if (vo.type != ChatChannelType.PRIVATE || vo.my_send != ChatMySendType.NO)
            return;

        // A line read as it arrives must not count as unread later.
        if (IsPrivateTalkShown())
        {
            UpdatePrivateHadRead(vo, true);
            return;
        }

        // The flag and the stored state are set before the event goes out, so a listener that
        // calls GetPrivateHasNotRead gets the new answer.
        data.m_hasNewPrivate = true;
        UpdatePrivateHadRead(vo, false);
        EventCenterManager.Instance.disPatch(CHAT_PRIVATE_UPDATE);
    }

    public void recv_chat_failed_s2c(chat_failed_s2c msg)
    {
        // The confirmation of a game-master command arrives as a failure message too, and must not
        // be shown as an error.
        if (msg.errno != ChatDefine.GM_CMD_SUCC)
            FlyWordManager.Instance.showSystemError(msg.errno, true);
    }

    public void recv_chat_check_rolename_res_s2c(chat_check_rolename_res_s2c msg) { }

    /// <summary>False when a hidden command took the line, which then must not be sent.</summary>
    public bool onWordFilter(string word) => !DebugManager.onWordFilter(word) && !ElvaChatManager.onWordFilter(word);

    /// <summary>
    /// Lines not marked NO, the undecided ones included, count as read. A line marked NO is read
    /// only if its key exists and holds 1.
    /// </summary>
    public bool GetHasReadStateData(ChatVo vo) =>
        vo.my_send != ChatMySendType.NO || StoredSettings.Has(ReadKey(vo)) && StoredSettings.GetInt(ReadKey(vo)) == 1;

    public void SaveHadReadData(ChatVo vo, bool read)
    {
        if (vo.my_send != ChatMySendType.NO)
            return;

        StoredSettings.SetInt(ReadKey(vo), read ? 1 : 0);
        StoredSettings.Flush();
    }

    public void UpdatePrivateHadRead(ChatVo vo, bool read)
    {
        if (vo.type == ChatChannelType.PRIVATE)
            SaveHadReadData(vo, read);
    }

    public void SetPrivateHadRead()
    {
        // Lines already read are skipped, which spares a write and a flush for each of them.
        foreach (var vo in data.GetChatData(ChatChannelType.PRIVATE))
        {
            if (!GetHasReadStateData(vo))
                UpdatePrivateHadRead(vo, true);
        }

        data.m_hasNewPrivate = false;
    }

    /// <summary>
    /// The flag answers for new arrivals without a search; lines replayed at the start do not set
    /// it, so their stored states are looked up.
    /// </summary>
    public bool GetPrivateHasNotRead() =>
        data.m_hasNewPrivate || data.GetChatData(ChatChannelType.PRIVATE).Exists(vo => vo.my_send == ChatMySendType.NO && !GetHasReadStateData(vo));

    public bool getHideHelp() => StoredSettings.Has(HideHelpKey) && StoredSettings.GetInt(HideHelpKey) == 1;

    public void UpdateNowHideHelp() => HideHelp = !HideHelp;

    public void saveHideHelp()
    {
        var value = HideHelp ? 1 : 0;
        if (!StoredSettings.Has(HideHelpKey) || StoredSettings.GetInt(HideHelpKey) != value)
            StoredSettings.SetInt(HideHelpKey, value);
    }

    public bool getNowHideHelp() => HideHelp;

    public void ChangeToPrivateTabTalk(long roleid, string rolename, string roleid_index)
    {
        // An open window is switched in place. Otherwise the window is opened with the channel,
        // id, name and index as arguments, in that order.
        if (m_socialWnd.Wnd is { } open)
            open.ChangeToPrivateTabTalk(roleid, rolename, roleid_index);
        else
            PopWindowManager.Instance.open(SOCIAL_WND, ChatChannelType.PRIVATE, roleid, rolename, roleid_index);
    }

    /// <summary>
    /// The tab order of the chat window; an index outside 0 to 3 means the world channel.
    /// </summary>
    public static ChatChannelType getTypeWithIndex(int index) => index switch
    {
        0 => ChatChannelType.ROOM,
        1 => ChatChannelType.SCENE,
        2 => ChatChannelType.FAMILY,
        3 => ChatChannelType.PRIVATE,
        _ => ChatChannelType.WORLD,
    };

    /// <summary>
    /// Reverses getTypeWithIndex for the five channels with a tab. Others fall to 0, so SYSTEM
    /// gives 0, which leads back to ROOM.
    /// </summary>
    public static int getIndexWithType(ChatChannelType channel) => channel switch
    {
        ChatChannelType.WORLD => 4,
        ChatChannelType.PRIVATE => 3,
        ChatChannelType.SCENE => 1,
        ChatChannelType.FAMILY => 2,
        _ => 0,
    };

    public void registListener(ChatMiniPanel panel)
    {
        // A panel registered twice would be given each line twice.
        if (!m_registPanels.Contains(panel))
            m_registPanels.Add(panel);
    }

    public void unRegistListener(ChatMiniPanel panel) => m_registPanels.Remove(panel);

    /// <summary>
    /// The id is kept as text and null names become empty, so the three fields are never null after
    /// this.
    /// </summary>
    public void UpdateLastTargetRole(long roleid, string? rolename, string? roleid_index) =>
        (m_last_target_roleid, m_last_target_rolename, m_last_target_roleid_index) =
            (roleid.ToString(CultureInfo.InvariantCulture), rolename ?? "", roleid_index ?? "");

    public List<ChatVo> GetLastMainUIData(ChatChannelType channel, int maxShowNum) => data.GetLastMainUIData(channel, maxShowNum);

    public bool TestPrevateIsNew(long roleid) => data.TestPrevateIsNew(roleid);

    public void clearDataByChanel(ChatChannelType channel) => data.clearDataByChanel(channel);

    /// <summary>
    /// Role 42 and timestamp 1000 give "chat_read_42_1000". The invariant culture keeps the key the
    /// same whatever the regional settings, so states saved earlier are found again.
    /// </summary>
    private static string ReadKey(ChatVo vo) =>
        string.Create(CultureInfo.InvariantCulture, $"{ReadKeyPrefix}{vo.private_roleid}_{vo.timestamp}");
}
