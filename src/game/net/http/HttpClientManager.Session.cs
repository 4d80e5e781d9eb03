/*
 * Holds what an HTTP request needs besides its messages: the address, the serial number and the
 * signature. SetHttpServer must run before a request is posted, because the address is read at
 * that moment. Server, role and session values enter the signature only when createKey next runs,
 * which SendMsg does for keyed requests.
 */
using System.Globalization;

public partial class HttpClientManager
{
    /// <summary>The session key; a configured default until the server gives one at login.</summary>
    [NotStored]
    public string CMD_KEY = BuildSettings.DefaultSessionKey;

    private string m_url = "";
    private string m_serverIp = "";
    private string m_serverPort = "";
    private string m_serverId = "0";
    private string m_roleId = "0";
    private string key_time = "";
    private string m_key = "";
    private string m_sign = "";
    private uint m_sn = 1;

    public string getIp() => m_serverIp;

    public void SetHttpServer(string serverIp, string serverPort)
    {
        m_serverIp = serverIp;
        m_serverPort = serverPort;
        var scheme = BuildSettings.Read("IS_DEBUG") == "1" ? "http" : "https";
        // A gateway gets the real server as query parameters, and is used only if it is open and
        // names a domain.
        m_url = ServerGateMgr.Instance.isOpen && ServerGateMgr.Instance.getBestDomain() is { Length: > 0 } gateway
            ? $"{gateway}?host={m_serverIp}&port={m_serverPort}"
            : $"{scheme}://{m_serverIp}:{m_serverPort}/web_cmd";
    }

    public void SetServerInfo(string serverId, string roleId)
    {
        m_serverId = serverId;
        m_roleId = roleId;
    }

    public void SetSession(string session) => CMD_KEY = session;

    public uint genSn()
    {
        // Numbers run from 1 to 2147483647 and then start at 1 again, so 0 is not given out.
        if (m_sn > int.MaxValue)
            m_sn = 1;
        return m_sn++;
    }

    /// <summary>
    /// Signs the text server#role#time with the session key appended after another '#'. The results
    /// stay in the fields, so a request sent without needKey carries the previous key and
    /// signature.
    /// </summary>
    public void createKey()
    {
        key_time = TimeUtils.GetTime().ToString(CultureInfo.InvariantCulture);
        m_key = $"{m_serverId}#{m_roleId}#{key_time}";
        m_sign = UtilsGame.MD5Encrypt($"{m_key}#{CMD_KEY}");
    }
}
