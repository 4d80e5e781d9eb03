namespace Module;

/// <summary>The chat lines held on the client, per channel and all together, and the list of private talks.</summary>
public class ChatData
{
    /// <summary>A channel keeps this many lines before it drops its oldest.</summary>
    private const int KeptPerChannel = 20;

    public event Action<ChatVo>? onAdded;

    /// <summary>A test that the chat window hands over; the store keeps it for the window and never calls it.</summary>
    public Func<ChatVo, bool>? onChatTest;

    /// <summary>The name that the voice input talks to.</summary>
    public string? rolename;

    public readonly List<ChatVo> m_alldata = [];
    public readonly Dictionary<ChatChannelType, List<ChatVo>> m_dataDict = new()
    {
        [ChatChannelType.WORLD] = [],
        [ChatChannelType.PRIVATE] = [],
        [ChatChannelType.ROOM] = [],
        [ChatChannelType.SCENE] = [],
    };

    public ChatVo? m_lastVo;
    public ChatChannelType m_currshowChannel = ChatChannelType.ROOM;
    public readonly List<chat_private_role> m_privateRoleList = [];
    public bool m_hasNewPrivate;

    public ChatChannelType currentshowChannel
    {
        get => m_currshowChannel;
        set => m_currshowChannel = value;
    }

    public void addData(ChatVo? vo, bool isinit)
    {
        if (vo == null)
            return;

        AddToChannel(vo, vo.type);
        m_lastVo = vo;
        m_alldata.Add(vo);
        onAdded?.Invoke(m_lastVo);
    }

    public List<ChatVo> GetChatData(ChatChannelType channel) => m_dataDict.GetValueOrDefault(channel) ?? [];

    /// <summary>The latest lines of a channel, oldest first; the world takes every line but a team's system lines.</summary>
    public List<ChatVo> GetLastMainUIData(ChatChannelType channel, int maxShowNum)
    {
        var lines = new List<ChatVo>();
        if (!m_dataDict.ContainsKey(channel))
            return lines;

        for (var i = m_alldata.Count - 1; i >= 0 && lines.Count < maxShowNum; i--)
        {
            var vo = m_alldata[i];
            if (channel == ChatChannelType.WORLD ? !vo.getIsTeamBroadCast() : vo.type == channel)
                lines.Add(vo);
        }

        lines.Reverse();
        return lines;
    }

    public void clearDataByChanel(ChatChannelType channel)
    {
        if (m_dataDict.Remove(channel, out var list))
            list.Clear();
        m_alldata.RemoveAll(vo => vo.type == channel);
    }

    public void clearAllData()
    {
        foreach (var list in m_dataDict.Values)
            list.Clear();
        m_alldata.Clear();
    }

    public void initPrivateData(IEnumerable<chat_private_role> roles)
    {
        m_privateRoleList.Clear();
        m_privateRoleList.AddRange(roles);
        m_privateRoleList.Sort(ChatVo.CompareChatPrivateRole);
    }

    public void AddPrivateRole(chat_private_role role)
    {
        m_privateRoleList.RemoveAll(old => old.from_role.roleid == role.from_role.roleid);
        m_privateRoleList.Add(role);
        m_privateRoleList.Sort(ChatVo.CompareChatPrivateRole);
    }

    public chat_private_role? GetPrivateRole(long roleid) => m_privateRoleList.Find(role => role.from_role.roleid == roleid);

    public List<chat_private_role> GetPrivateList() => m_privateRoleList;

    public void UpdatePrivateRoleLastTime(long roleid, int lastTime)
    {
        if (GetPrivateRole(roleid) is { } role)
            role.last_time = lastTime;
    }

    public bool TestPrevateIsNew(long roleid) => GetPrivateRole(roleid) is { has_read: 0 };

    /// <summary>For scripts: marks every talk read.</summary>
    public void SetPrivateHadRead()
    {
        foreach (var role in m_privateRoleList)
            role.has_read = 1;
    }

    private void AddToChannel(ChatVo vo, ChatChannelType channel)
    {
        if (!m_dataDict.TryGetValue(channel, out var list))
            m_dataDict[channel] = list = [];

        while (list.Count > KeptPerChannel)
        {
            m_alldata.Remove(list[0]);
            list.RemoveAt(0);
        }

        list.Add(vo);
    }
}
