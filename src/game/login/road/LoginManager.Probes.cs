/*
 * Picks the address through which to reach the current server. ChooseAddress first lets the
 * gateway manager try; only if that fails are addresses timed with a web request, either the first
 * alone with all of them as fallback, or all together. Measured times are stored on the server,
 * and ConnectTo hands the chosen address to NetWorkManager.
 */
namespace Module;

// Choosing among a server's addresses by timing them. The road itself takes the first; scripts can use these instead.
public partial class LoginManager
{
    /// <summary>
    /// A reply without this text counts as a timeout, however quickly it came.
    /// </summary>
    private const string ProbeAnswer = "request_get_method_not_open";

    /// <summary>Tries the first address before all others. The callback gets false when there is none to try.</summary>
    public void checkServerConnectedOneByOne(Action<bool> callback) =>
        ChooseAddress(result => ServerGateMgr.Instance.checkServerConnectedOneByOne(result), callback, (server, domains) =>
            checkServerConnected(domains[0], server.serverPort, (ip, time) =>
            {
                if (time >= ServerDomain.timeout)
                {
                    checkServerConnected(callback);
                    return;
                }

                server.setDomainConnectTime(ip, time);
                ConnectTo(ip, server, callback);
            }));

    /// <summary>Times all addresses at once and connects to the fastest.</summary>
    public void checkServerConnected(Action<bool> callback) =>
        ChooseAddress(ServerGateMgr.Instance.checkServerConnected, callback, (server, domains) =>
        {
            // Set to the full count before a probe starts, because a probe with an empty address
            // or port reports at once. With three addresses the third report brings it to 0 and
            // connects; timeouts count as reports too.
            var awaited = domains.Count;
            domains.ForEach(domain => checkServerConnected(domain, server.serverPort, (ip, time) =>
            {
                server.setDomainConnectTime(ip, time);
                if (--awaited == 0)
                    ConnectTo(server.getBestDomain(), server, callback);
            }));
        });

    /// <summary>Reports the milliseconds that one address takes to answer, or <see cref="GateDomain.timeout"/>.</summary>
    public void checkServerConnected(string ip, string port, Action<string, int> callback)
    {
        if (string.IsNullOrEmpty(ip) || string.IsNullOrEmpty(port))
        {
            callback(ip, ServerDomain.timeout);
            return;
        }

        var url = $"{(BuildSettings.Read(AppConfig.CONFIG_OF_IS_DEBUG) == "1" ? "http" : "https")}://{ip}:{port}/web_cmd";
        var start = TimeUtils.GetTimeStampMS(true);
        WWWLoader.Instance.load(
            url,
            reply => callback(ip, reply.Text.Contains(ProbeAnswer) ? TimeUtils.GetTimeStampMS(true) - start : ServerDomain.timeout),
            error =>
            {
                LoggerHelper.Warning($"url:{url} error:{error}");
                callback(ip, ServerDomain.timeout);
            });
    }

    public void serverDiscountHook(string ip) => m_curServer?.setDomainDisconnect(ip);

    /// <summary>
    /// The true means that an address has been set, not that it answered a probe.
    /// </summary>
    private static void ConnectTo(string ip, ServerZoneVO server, Action<bool> callback)
    {
        NetWorkManager.Instance.SetConnectServer(ip, server.serverPort);
        callback(true);
    }

    /// <summary>
    /// A missing server or an empty address list ends with false before anything is tried.
    /// Otherwise the server and its addresses are captured here, so a running probe keeps to them
    /// even if the current server changes meanwhile.
    /// </summary>
    private void ChooseAddress(Action<Action<bool>> tryGateways, Action<bool> callback, Action<ServerZoneVO, List<string>> probe)
    {
        if (m_curServer is not { } server || server.getDomainList() is not [var first, ..] domains)
        {
            callback(false);
            return;
        }

        tryGateways(routed =>
        {
            if (routed)
                ConnectTo(first, server, callback);
            else
                probe(server, domains);
        });
    }
}
