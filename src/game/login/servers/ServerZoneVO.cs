namespace Module;

/// <summary>One game server of the list.</summary>
public class ServerZoneVO : GridVO
{
    public string serverPlatform = "NO_PLATFORM";

    /// <summary>Stands in when the list gave no address.</summary>
    public string serverDomain = "127.0.0.1";

    /// <summary>What the role query and the announcements know the server by; all else uses <see cref="uniqueServerid"/>.</summary>
    public string serverID = "s1";
    public string serverName = "AA服务器";
    public string serverPort = "8080";
    public uint serverState = ServerStateDefine.SERVER_STATE_NOR;
    public string uniqueServerid = "1";
    public string maintained_str = "";

    private List<ServerDomain> domains = [];

    public string showServerInfo => LanguageManager.Instance.getLanStr($"ServerState_text_1000{serverState}", serverName);

    public string MaintenanceText => maintained_str.Length == 0
        ? LanguageManager.Instance.getLanStr("server_maintained_tips1")
        : LanguageManager.Instance.getLanStr("server_maintained_tips2", maintained_str);

    public void addDomain(string? doMain)
    {
        if (!string.IsNullOrEmpty(doMain) && !domains.Exists(domain => domain.ip == doMain))
            domains.Add(new ServerDomain(doMain));
    }

    public List<string> getDomainList() => domains.ConvertAll(domain => domain.ip);

    public void setDomainConnectTime(string doMain, int time) => domains.Find(domain => domain.ip == doMain)?.setRespTime(time);

    public void setDomainDisconnect(string doMain) => GateDomain.MarkFailed(domains, doMain);

    /// <summary>Also moves that address to the front of the list.</summary>
    public string getBestDomain()
    {
        domains = Fastest(domains);
        return domains.FirstOrDefault()?.ip ?? serverDomain;
    }

    public int SortList(ServerDomain a, ServerDomain b) => a.resp_time.CompareTo(b.resp_time);

    /// <summary>Logs ten made-up addresses before and after sorting.</summary>
    public void testSort()
    {
        var samples = Enumerable.Range(0, 10).Select(number => new ServerDomain($"{number}")).ToList();
        samples.ForEach(sample => sample.setRespTime(Rng.Between(0, 100)));
        foreach (var sample in samples.Concat(Fastest(samples)))
            LoggerHelper.Info($"index:{sample.ip}  time: {sample.resp_time}");
    }

    private List<ServerDomain> Fastest(List<ServerDomain> list) => [.. list.Order(Comparer<ServerDomain>.Create(SortList))];
}
