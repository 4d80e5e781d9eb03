/*
 * Collects the servers of one zone as ServerListData reads them, and sorts them by index whenever
 * they are asked for. Callers get a new array, so reordering it does not disturb the zone.
 */
namespace Module;

/// <summary>A zone: a named group of servers.</summary>
public class ServerListVo : GridVO
{
    private string m_groupName = LanguageManager.Instance.getLanStr("ServerList_1");
    private int m_groupID = 1;
    private List<ServerZoneVO> zoneVoList = [];

    public string groupName { get => m_groupName; set => m_groupName = value; }
    public int groupID { get => m_groupID; set => m_groupID = value; }

    public void addZoneVo(ServerZoneVO vo) => zoneVoList.Add(vo);

    /// <summary>The servers, newest first.</summary>
    public ServerZoneVO[] getZoneVoArr()
    {
        // The sort is stable, so servers with equal index keep their order.
        zoneVoList = [.. zoneVoList.OrderByDescending(server => server.index)];
        return [.. zoneVoList];
    }
}
