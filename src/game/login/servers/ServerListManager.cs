/*
 * Loads the server list and the servers on which an account has a role, and answers lookups from
 * the last list that could be read. startLoadServer stores its callbacks and sends a request;
 * TakeList reads the reply, then reports success or asks the same address again after a delay. A
 * failed request goes to m_onError instead, and the next startLoadLoop moves to another host. The
 * role request changes hosts in the same way, with its own address field.
 */
using System.Text.Json.Nodes;

namespace Module;

/// <summary>Fetches the list of game servers, and on which of them an account has a role.</summary>
public class ServerListManager : BaseManager<ServerListManager>
{
    private const float RetrySeconds = 5;

    private readonly ServerListData m_data = new();
    private readonly WndSlot<ServerListWnd> m_listWnd;
    private Action? m_onSuccess;
    private Action? m_onError;
    /// <summary>
    /// Replaced as a whole by each readable answer; a failed or empty one leaves the earlier ids in
    /// place.
    /// </summary>
    private List<string> m_haveroleserverdata = [];

    // Each is set until its request is answered, so that the attempt after a failure moves on to another host.
    private string mLastUrl = "";
    private string mLastAccountUrl = "";

    // The list window takes no arguments, whatever its opener passes.
    public ServerListManager() =>
        m_listWnd = PopWindowManager.Instance.Register(WndNameDefine.SERVER_LIST, new WndSlot<ServerListWnd> { Arguments = _ => [] });

    public string getServerListUrl() =>
        $"{BuildSettings.Read(AppConfig.CONFIG_OF_SERVER_LIST_DOWNLOAD_ADDR)}&type=android&build={App.Version}";

    public string getServerListWithRoleUrl() => BuildSettings.Read(AppConfig.CONFIG_OF_GET_SERVER_LIST_WITH_ROLE_URL);

    public void startLoadServer(Action? onSuccess, Action? onError)
    {
        (m_onSuccess, m_onError) = (onSuccess, onError);
        startLoadLoop();
    }

    /// <summary>
    /// The address is stored before the request goes out, so a failure leaves it behind as the one
    /// for NextAddress to move on from. An empty mLastUrl means the configured address is used.
    /// </summary>
    public void startLoadLoop() => requestServerList(mLastUrl = NextAddress(getServerListUrl(), mLastUrl));

    public void requestServerList(string url) => WWWLoader.Instance.load(url, reply => TakeList(url, reply.Text), error =>
    {
        LoggerHelper.Error($"{url}  {error}");
        m_onError?.Invoke();
    });

    public void loadServerListWithRole(string account, Action<List<string>>? onSuccess, Action? onError)
    {
        mLastAccountUrl = NextAddress(getServerListWithRoleUrl(), mLastAccountUrl);
        // The account is joined on with an ampersand, so the configured address has to bring its
        // own query part. Escaping keeps an account such as a&b in one parameter, as a%26b.
        WWWLoader.Instance.load($"{mLastAccountUrl}&account={Uri.EscapeDataString(account)}", reply =>
        {
            // The host has answered, even if its reply turns out to be unreadable, so the next
            // request starts from the configured address again.
            mLastAccountUrl = "";
            if (ReadRoleServers(reply.Text) is not { } servers)
            {
                onError?.Invoke();
                return;
            }

            m_haveroleserverdata = servers;
            onSuccess?.Invoke(servers);
        }, _ => onError?.Invoke());
    }

    public ServerListVo[] getAllServerList() => m_data.getAllServerList();

    public ServerListVo getDefaultServerList() => m_data.getDefaultServerList();

    /// <summary>An unknown id gives the newest server.</summary>
    public ServerZoneVO? getZoneVoByUniqueServerId(string? uniqueServerid) => m_data.getZoneVoByUniqueServerId(uniqueServerid);

    public ServerZoneVO? getZoneVoByName(string? name) => m_data.getZoneVoByName(name);

    public ServerZoneVO? getNewServer() => m_data.newServer;

    public ServerZoneVO? getDefaultServer() => m_data.defaultServer;

    /// <summary>The server to note in a new account's record.</summary>
    public string DefaultServerId()
    {
        if (getDefaultServer() is { } server)
            return server.uniqueServerid;

        LoggerHelper.Error("error newServer == null");
        return AccountData.NoServer;
    }

    /// <summary>The account's last server, or a default one if it has none.</summary>
    public ServerZoneVO? ServerOf(AccountData? record) =>
        record is null or { last_serverid: AccountData.NoServer } ? getDefaultServer() : getZoneVoByUniqueServerId(record.last_serverid);

    /// <summary>
    /// Expects the server_id form, which ServerListWnd compares with serverID, not the unique id.
    /// It gives false until a role request has succeeded.
    /// </summary>
    public bool getIshaveAccout(string serverid) => m_haveroleserverdata.Contains(serverid);

    public void setZoneList(ServerListVo vo)
    {
        if (m_listWnd.Wnd != null)
            m_listWnd.Wnd.setZoneList(vo);
    }

    public void AddTestServer() { }

    private static string NextAddress(string configured, string failed) =>
        failed.Length == 0 ? configured : HostUtilInternal.fetchUrl(configured, failed);

    private static List<string>? ReadRoleServers(string text)
    {
        // An empty array counts as no answer: null sends the caller to onError. A reply of JSON
        // null takes the same way out through the null check on Parse.
        if (text == "[]")
            return null;

        LoggerHelper.Debug(text);
        try
        {
            return JsonNode.Parse(text)?.AsArray().Select(role => role.Text("server_id")).ToList();
        }
        catch (Exception e) when (ServiceJson.IsUnreadable(e))
        {
            LoggerHelper.Except(e);
            return null;
        }
    }

    private void TakeList(string url, string text)
    {
        mLastUrl = "";
        try
        {
            m_data.setZoneData(text);
        }
        catch (Exception e) when (ServiceJson.IsUnreadable(e))
        {
            LoggerHelper.Error(e);
            // Asks the same address again, as the host did answer. Neither callback runs in the
            // meantime, and the retries repeat until a list can be read or the request itself
            // fails.
            GameLauncher.DelayCall(RetrySeconds, () => requestServerList(url));
            return;
        }

        // Kept outside the try, so that an exception thrown by the callback is not taken for an
        // unreadable list and does not start a retry.
        m_onSuccess?.Invoke();
    }
}
