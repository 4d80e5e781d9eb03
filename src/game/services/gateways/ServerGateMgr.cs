/// <summary>Keeps the list of gateways that relay to the game servers, probes them and names the fastest.</summary>
public class ServerGateMgr
{
    private const float ProbeTimeoutSeconds = 5;
    private const int FastEnoughMilliseconds = 3000;

    private static ServerGateMgr? m_instance;

    private List<GateDomain> domains = [];
    private bool _isOpen = true;

    public static ServerGateMgr Instance => m_instance ??= new();

    /// <summary>Whether requests go through a gateway at all.</summary>
    public bool isOpen => _isOpen;

    /// <summary>Fetches the list and calls back, once; any failure turns the gateway off.</summary>
    public void init(Action callback)
    {
        if (BuildSettings.Read(AppConfig.CONFIG_OF_IS_DEBUG) == "1")
        {
            Settle(null);
            return;
        }

        if (domains.Count == 0)
            domains = [new(BuildSettings.DefaultGateway), new(BuildSettings.DefaultGateway)];

        if (ListAddress() is { } address)
            WebService.Get(address, reply => Settle(ParseGates(reply)), _ => Settle(null));
        else
            Settle(null);

        void Settle(List<GateDomain>? gates)
        {
            _isOpen = gates != null;
            domains = gates ?? domains;
            callback();
        }
    }

    public string? getBestDomain()
    {
        Sort();
        return domains.FirstOrDefault()?.ip;
    }

    public List<string> getDomainList() => domains.ConvertAll(domain => domain.ip);

    public void setDomainConnectTime(string doMain, int time) => domains.Find(domain => domain.ip == doMain)?.setRespTime(time);

    public void setDomainDisconnect(string? doMain) => GateDomain.MarkFailed(domains, doMain);

    public void serverDiscountHook() => setDomainDisconnect(getBestDomain());

    public int SortList(GateDomain a, GateDomain b) => a.resp_time.CompareTo(b.resp_time);

    /// <summary>Probes one gateway and reports its milliseconds, or <see cref="GateDomain.timeout"/>.</summary>
    public void checkServerConnected(string host, Action<string, int> callback)
    {
        var start = TimeUtils.GetTimeStampMS(false);
        var address = $"{host}/checklink";
        WebService.Get(
            address,
            reply => callback(host, reply == "ok" ? TimeUtils.GetTimeStampMS(false) - start : GateDomain.timeout),
            error =>
            {
                Log.Warning($"url:{address} error:{error}");
                callback(host, GateDomain.timeout);
            },
            ProbeTimeoutSeconds);
    }

    /// <summary>Probes in list order until one is fast enough. The callback gets whether the gateway is in use.</summary>
    public void checkServerConnectedOneByOne(Action<bool> callback, int curIndex = 0)
    {
        if (isOpen)
            ProbeFrom(curIndex, stopAtFast: true, callback);
        else
            callback(false);
    }

    /// <summary>Probes every gateway, one after the other. The callback gets whether the gateway is in use.</summary>
    public void checkServerConnected(Action<bool> callback)
    {
        if (!isOpen)
        {
            callback(false);
            return;
        }

        Sort();
        checkServerConnected(callback, 0);
    }

    public void checkServerConnected(Action<bool> callback, int index) => ProbeFrom(index, stopAtFast: false, callback);

    private static string? ListAddress()
    {
        if (BuildSettings.Read("CONFIG_OF_CHECK_SERVER_GATE") is { Length: > 0 } configured)
            return configured;

        var neighbour = BuildSettings.Read("CONFIG_OF_GET_CDN_URL");
        var cut = neighbour.LastIndexOf('/');
        return cut < 0 ? null : neighbour[..cut] + "/getgatev2";
    }

    /// <summary>The gates of a reply, or null unless it is well formed, open and names at least one.</summary>
    private static List<GateDomain>? ParseGates(string text)
    {
        var reply = MiniJson.Deserialize(text);
        if (Member(reply, "isopen") is not { } open || MiniJsonHelper.ToString(open) != "1")
            return null;
        if (Member(reply, "gates") is not List<object?> { Count: > 0 } gates)
            return null;

        var hosts = gates.ConvertAll(gate => Member(gate, "host"));
        return hosts.Contains(null) ? null : hosts.ConvertAll(host => new GateDomain(MiniJsonHelper.ToString(host)));

        static object? Member(object? json, string name) =>
            json is IDictionary<string, object?> members && members.TryGetValue(name, out var value) ? value : null;
    }

    private void Sort() => domains.Sort(SortList);

    private void ProbeFrom(int index, bool stopAtFast, Action<bool> callback)
    {
        if (index >= domains.Count)
        {
            callback(true);
            return;
        }

        checkServerConnected(domains[index].ip, (host, time) =>
        {
            setDomainConnectTime(host, time);
            if (stopAtFast && time <= FastEnoughMilliseconds)
                callback(true);
            else
                ProbeFrom(index + 1, stopAtFast, callback);
        });
    }
}
