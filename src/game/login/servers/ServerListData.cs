/*
 * Turns the server list reply into zones and derives the newest server and the default candidates
 * from them. setZoneData replaces the zones first, then finds the newest server, then the
 * candidates, because the last step falls back on the one before. Lookups by unique id or by name
 * also fall back on the newest server, while a lookup by server id gives null.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Module;

/// <summary>The zones of the last list that could be read, with its newest server and those on offer by default.</summary>
public class ServerListData
{
    private List<ServerListVo> m_serverList = [];
    private ServerZoneVO? m_newServer;
    private List<ServerZoneVO> m_defaultServer = [];

    public ServerZoneVO? newServer => m_newServer;

    /// <summary>Drawn afresh at every read, which spreads new players over the popular servers.</summary>
    public ServerZoneVO? defaultServer => m_defaultServer.Count == 0 ? m_newServer : m_defaultServer[Rng.Between(0, m_defaultServer.Count)];

    private IEnumerable<ServerZoneVO> AllServers => m_serverList.SelectMany(zone => zone.getZoneVoArr());

    /// <summary>Throws, and keeps the old list, if the reply cannot be read to its end.</summary>
    public void setZoneData(string content)
    {
        // The new list is built in full before it is assigned, so an exception in any zone or
        // server leaves m_serverList and what was derived from it untouched.
        m_serverList = [.. JsonNode.Parse(content).List("server").Select(ReadZone)];
        getNewServer();
        getDefaultServer();
    }

    /// <summary>
    /// MaxBy keeps the first of equal values, so the reversal lets the last one in list order win.
    /// Servers with a negative index are passed over, and if none remain the result is null.
    /// </summary>
    public void getNewServer() => m_newServer = AllServers.Where(server => server.index >= 0).Reverse().MaxBy(server => server.index);

    public void getDefaultServer()
    {
        // Every hot server is a candidate; if there is none, the newest server becomes the only
        // one.
        m_defaultServer = [.. AllServers.Where(server => server.serverState == ServerStateDefine.SERVER_STATE_HOT)];
        if (m_newServer == null)
            getNewServer();
        if (m_defaultServer.Count == 0 && m_newServer != null)
            m_defaultServer.Add(m_newServer);
    }

    public ServerListVo[] getAllServerList() => [.. m_serverList];

    /// <summary>
    /// Needs at least one zone, as the indexer throws on an empty list.
    /// </summary>
    public ServerListVo getDefaultServerList() => m_serverList[0];

    public ServerZoneVO? getZoneVoByUniqueServerId(string? uniqueServerid) =>
        AllServers.FirstOrDefault(server => server.uniqueServerid == uniqueServerid) ?? m_newServer;

    public ServerZoneVO? getZoneVoByName(string? serverName) =>
        AllServers.FirstOrDefault(server => server.serverName == serverName) ?? m_newServer;

    public ServerZoneVO? getZoneVoByServerId(string? serverId) => AllServers.FirstOrDefault(server => server.serverID == serverId);

    private static ServerListVo ReadZone(JsonNode? json)
    {
        // One number from the reply serves as both groupID, which the tabs compare, and index.
        var zone = new ServerListVo { groupName = json.Text("groupname"), groupID = json.Number("index"), index = json.Number("index") };
        foreach (var server in json.List("serverlist"))
            zone.addZoneVo(ReadServer(server));
        return zone;
    }

    private static ServerZoneVO ReadServer(JsonNode? json)
    {
        // The unique id is read twice: as text for lookups and as a number for index, which
        // decides which server is newer. A state that is not an unsigned number throws and so ends
        // the whole read.
        var server = new ServerZoneVO
        {
            serverPlatform = json.Text("platform"),
            serverID = json.Text("server"),
            serverName = json.Text("servername"),
            uniqueServerid = json.Text("uniqueserverid"),
            index = json.Number("uniqueserverid"),
            serverState = uint.Parse(json.Text("state"), CultureInfo.InvariantCulture),
            maintained_str = json.Text("maintained_str"),
            serverPort = json.Text("game_port"),
        };
        server.addDomain(json.Text("domain"));
        foreach (var key in new[] { "domain2", "domain3" }.Where(json!.AsObject().ContainsKey))
            server.addDomain(json.Text(key));
        return server;
    }
}
