namespace Module;

/// <summary>A zone: a named group of servers.</summary>
public class ServerListVo : GridVO
{
    private List<ServerZoneVO> zoneVoList = [];

    public string groupName { get; set; } = LanguageManager.Instance.getLanStr("ServerList_1");
    public int groupID { get; set; } = 1;

    public void addZoneVo(ServerZoneVO vo) => zoneVoList.Add(vo);

    /// <summary>The servers, newest first.</summary>
    public ServerZoneVO[] getZoneVoArr()
    {
        zoneVoList = [.. zoneVoList.OrderByDescending(server => server.index)];
        return [.. zoneVoList];
    }
}
