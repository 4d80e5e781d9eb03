/*
 * Builds two grids from hidden cell templates, one of zone tabs and one of server cells, and links
 * them through onChooseLeftArea. init finds the nodes and prepares the grids; initWnd then shows
 * the last server, fills the tabs and picks the first, which in turn fills the server grid. The
 * servers with a role arrive later, in loadServerListSuccess, which marks the cells that exist by
 * then.
 */
namespace Module;

/// <summary>Lets the player pick a server: the last one on top, zones on the left, the zone's servers beside them.</summary>
public class ServerListWnd : BaseWnd
{
    /// <summary>
    /// These cells stand outside the server grid, so they are kept here for loadServerListSuccess
    /// to mark as well.
    /// </summary>
    private readonly List<ServerZoneCell> m_lastcells = [];
    private SceneObject m_con;
    private SceneObject m_serverCellGo;
    private SceneObject m_serverLeftCellGo;
    private SceneObject m_lastposform;
    private QeGridList m_servergrid;
    private QeGridList m_leftgrid;

    private static ServerListManager Servers => ServerListManager.Instance;

    public override void init()
    {
        m_con = Child("con");
        m_closeBtn = Child("con/btnClose");
        m_serverCellGo = HideChild("ServerCell");
        m_serverLeftCellGo = HideChild("ServerAreaCell");
        m_lastposform = Child("con/top/pos");
        initLeftGrid();
        initServerGrid();
        base.init();
    }

    public void initLeftGrid()
    {
        m_leftgrid = Child("con/leftview/content").Add<QeGridList>();
        (m_leftgrid.m_startX, m_leftgrid.m_startY, m_leftgrid.cellH, m_leftgrid.colNum) = (90, -37, 69, 1);
        // Subscribed before InitGrid calls init, so that no cell is made without its component and
        // its choose callback.
        m_leftgrid.OnCreateCell += onCreateLeftCellCallback;
        InitGrid(m_leftgrid, m_serverLeftCellGo);
    }

    public void initServerGrid()
    {
        m_servergrid = Child("con/serverview/content").Add<QeGridList>();
        (m_servergrid.m_startX, m_servergrid.m_startY) = (206, -40);
        (m_servergrid.cellW, m_servergrid.cellH, m_servergrid.colNum) = (427, 65, 2);
        m_servergrid.OnCreateCell += onCreateServerCellCallback;
        InitGrid(m_servergrid, m_serverCellGo);
    }

    /// <summary>
    /// GetOrAdd keeps a cell object that comes by again from getting a second component.
    /// </summary>
    public void onCreateLeftCellCallback(SceneObject cell) => cell.GetOrAdd<ServerLeftAreaCell>().p_chooseFunc = onChooseLeftArea;

    public void onCreateServerCellCallback(SceneObject cell) => cell.GetOrAdd<ServerZoneCell>();

    public override void initFixLb()
    {
        SetLabel("con/titleLb", "SERVER_LIST_CHANGE_WND_TITLE_STR");
        SetLabel("con/bottom/stateLb1", "SERVER_STATE_RECOMENT_STR");
        SetLabel("con/bottom/stateLb2", "SERVER_STATE_FLUENCY_STR");
        SetLabel("con/bottom/stateLb3", "SERVER_STATE_MAINTAIN_STR");
    }

    public override void initWnd()
    {
        var record = LoginData.Instance.getCurAccountData();
        // Without a record or a last server the top row stays empty. An id that is no longer in
        // the list makes ServerOf return the newest server, which is then shown here.
        if (record is { last_serverid: not AccountData.NoServer } && Servers.ServerOf(record) is { } last)
            ShowLastServer(last);
        initLeftArea();
        // Asked for after the cells are filled, so that there is something to mark when the answer
        // comes. No error callback is given: a failure just leaves the cells unmarked.
        if (record != null)
            Servers.loadServerListWithRole(record.uid, loadServerListSuccess, null);
    }

    public void initLeftArea()
    {
        var zones = Servers.getAllServerList();
        // getAllServerList hands out a new array, so sorting it leaves the order in ServerListData
        // alone.
        Array.Sort(zones, CompareServerBigGroup);
        m_leftgrid.SetData(zones);
        // Choosing the first tab fills the server grid. If the grid has no cell there, no zone is
        // chosen.
        var serverLeftAreaCell = m_leftgrid.GetCellByIndex(0) as ServerLeftAreaCell;
        if (serverLeftAreaCell != null)
            serverLeftAreaCell.setOnchoose();
    }

    /// <summary>
    /// Compares the second with the first for a descending order: zone 5 comes before zone 3.
    /// </summary>
    public int CompareServerBigGroup(ServerListVo one, ServerListVo two) => two.groupID.CompareTo(one.groupID);

    public void onChooseLeftArea(ServerListVo selectdata)
    {
        // Goes through all the tabs, so that the one chosen before loses its highlight.
        foreach (var tab in m_leftgrid.GetAllCells().OfType<ServerLeftAreaCell>())
            tab.setSelected(tab.Data.groupID == selectdata.groupID);
        m_servergrid.SetData(selectdata.getZoneVoArr());
    }

    public void loadServerListSuccess(List<string> servers)
    {
        // The answer can come after the window has closed.
        if (m_isdestroy)
            return;

        foreach (var cell in m_servergrid.GetAllCells().OfType<ServerZoneCell>().Concat(m_lastcells))
        {
            if (servers.Contains(cell.Data.serverID))
                cell.setHasRole();
        }
    }

    public void setZoneList(ServerListVo vo) { }

    public override void onOpenEffectStart() => m_con.Active = false;

    public override void onOpenEffectEnd() => m_con.Active = true;

    public override void onCloseEffectStart() => m_con.Active = false;

    /// <summary>
    /// Applies the settings both grids share. The template and the layout have to be set before
    /// init is called, so callers fill in their positions and sizes first.
    /// </summary>
    private static void InitGrid(QeGridList grid, SceneObject cellTemplate)
    {
        (grid.rowNum, grid.m_riskdis, grid.totaladd, grid.cellTemplateObj) = (1, 2, true, cellTemplate);
        grid.direction = ScrollDirection.VERTICAL;
        grid.init();
    }

    private void ShowLastServer(ServerZoneVO server)
    {
        var node = m_lastposform.AddChild(m_serverCellGo);
        // The template was hidden by HideChild, so its copy has to be switched on.
        node.Active = true;
        node.LocalPosition = Vector3.One;
        var cell = node.Add<ServerZoneCell>();
        cell.SetData(server);
        m_lastcells.Add(cell);
    }
}
