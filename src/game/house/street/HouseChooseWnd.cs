/*
 * Lists the player's houses in a grid, keeps the chosen one in m_curchooseHouse and announces it
 * with HOUSE_EDITOR_CHANGE, on which HouseCityManager previews it on the street. init builds the
 * grid and the info panel and turns the camera to the own house; initWnd then fills the grid and
 * makes the first choice. While the window is open, the events for owned houses refill the grid,
 * redraw one cell or choose again.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>
/// The player's houses in a row, after a slot that leads to buying another, and the chosen one in the info panel. While it
/// is open the own house on the street shows the chosen one and the camera looks at it.
/// </summary>
public class HouseChooseWnd : BaseWnd
{
    private SceneObject m_lefttopNode;
    private SceneObject m_rightmiddleNode;
    private SceneObject m_chooseNode;
    private QeGridList m_chooseGrid;
    private SceneObject m_chooseGridWd;
    private SceneObject m_choosehouseCellGo;
    private SceneObject m_houseInfoNode;
    private HouseInfoPanel m_houseInfoPanel;
    private HouseVo? m_curchooseHouse;

    private static HouseManager Houses => Global.houseMgr;

    public override void init()
    {
        m_lefttopNode = Child("lefttop");
        m_rightmiddleNode = Child("rightmiddle/infopos");
        m_chooseNode = m_rightmiddleNode.Child("choosenode");
        m_chooseGridWd = m_chooseNode.Child("chooseview/content");
        m_choosehouseCellGo = m_chooseGridWd.Hide("HouseChooseGo");
        m_houseInfoNode = m_rightmiddleNode.Child("housenode");
        m_closeBtn = m_lefttopNode.Child("closeBtn");
        initChooseGrid();
        m_houseInfoPanel = m_houseInfoNode.Add<HouseInfoPanel>();
        m_houseInfoNode.Active = false;
        // Paired with QuitFocusSelfHouse in _OnDestroy; without that call the camera would stay
        // fixed after the window has closed.
        HouseCityManager.Instance.SetFocusSelfHouse();
        base.init();
    }

    private void initChooseGrid()
    {
        m_chooseGrid = m_chooseGridWd.Add<QeGridList>();
        m_chooseGrid.Arrange(ScrollDirection.VERTICAL, (60, -50), (101, 100), columns: 4);
        (m_chooseGrid.m_riskdis, m_chooseGrid.totaladd) = (2, true);
        m_chooseGrid.UseCells<HouseChooseCell>(m_choosehouseCellGo, onCreateChooseCellCallback);
        m_chooseGrid.init();
    }

    private void onCreateChooseCellCallback(HouseChooseCell cell)
    {
        cell.OnChooseHouse = OnChooseHouse;
        cell.GetIsSelectedHouse = OnGetIsSelectedHouse;
    }

    public override void registEvent()
    {
        Listen(HOUSE_OWN_ADD, OnHouseOwnAdd);
        Listen(HOUSE_OWN_DEL, OnHouseOwnDel);
        Listen(HOUSE_OWN_UPDATE, OnHouseOwnUpdate);
        Listen(HOUSE_CHANGE_CUR_SUC, _ => InitHouseAndChoose());
        base.registEvent();
    }

    public override void initWnd()
    {
        base.initWnd();
        InitHouseAndChoose();
    }

    /// <summary>Chooses the first house, the current one; with none left, chooses nothing and the street shows its own.</summary>
    public void InitHouseAndChoose()
    {
        InitAllHouse(true);
        var houses = Houses.GetAllHouse();
        if (houses.Count > 0)
        {
            DoChooseHouseData(houses[0]);
            return;
        }

        var hadChoice = m_curchooseHouse != null;
        m_curchooseHouse = null;
        m_houseInfoNode.Active = false;
        // Sent only when a choice was dropped; otherwise there is no preview of this window to
        // end.
        if (hadChoice)
            EventCenterManager.Instance.disPatch(HOUSE_EDITOR_CHANGE);
    }

    public void InitAllHouse(bool isinit)
    {
        var houses = Houses.GetAllHouse();
        houses.Sort(CompareHouse);
        // Two houses give three cells. The buy slot comes first and has the id 0.
        object?[] cells = [new HouseChooseCellData(), .. houses.Select(house => new HouseChooseCellData(house))];
        m_chooseGrid.SetData(cells, 0, isinit, isinit, true);
    }

    /// <summary>The current house first, then the others by number.</summary>
    public static int CompareHouse(HouseVo onedata, HouseVo twodata)
    {
        var current = Houses.GetCurOwnHouseId();
        // Decides only when exactly one of the two is current. With house 7 current, 7 against 3
        // gives -1 and goes first, while 5 against 3 falls through to the numbers and goes after
        // it.
        if ((onedata.p_houseid == current) != (twodata.p_houseid == current))
            return onedata.p_houseid == current ? -1 : 1;
        return onedata.p_houseid.CompareTo(twodata.p_houseid);
    }

    public void OnChooseHouse(HouseVo data)
    {
        // A click on the house already chosen does not announce it again.
        if (data != m_curchooseHouse)
            DoChooseHouseData(data);
    }

    public void DoChooseHouseData(HouseVo data)
    {
        // Set before the cells are told, as each asks OnGetIsSelectedHouse, which compares with
        // this field.
        m_curchooseHouse = data;
        foreach (var cell in m_chooseGrid.GetAllCells().OfType<HouseChooseCell>())
            cell.UpdateIsSelected();
        m_houseInfoNode.Active = true;
        m_houseInfoPanel.SetHouseData(data);
        EventCenterManager.Instance.disPatch(HOUSE_EDITOR_CHANGE, data);
    }

    public bool OnGetIsSelectedHouse(HouseVo data) => m_curchooseHouse != null && data.p_houseid == m_curchooseHouse.p_houseid;

    private void OnHouseOwnAdd(object[] list)
    {
        // Refilled before the choice, so that the new house can have a cell when the marks are
        // redrawn. Without a long id that is found among the houses, the old choice stays.
        InitAllHouse(false);
        if (list is [long id, ..] && Houses.GetHouseData(id) is { } house)
            DoChooseHouseData(house);
    }

    private void OnHouseOwnDel(object[] list)
    {
        // Losing the chosen house calls for a new choice; losing another one only refills the
        // grid.
        if (list is [long id, ..] && id == m_curchooseHouse?.p_houseid)
            InitHouseAndChoose();
        else
            InitAllHouse(false);
    }

    private void OnHouseOwnUpdate(object[] list)
    {
        // Only the cell of this house is redrawn, and nothing happens when the grid has none for
        // it.
        if (list is [long id, ..] && m_chooseGrid.GetCellById(id) is HouseChooseCell cell)
            cell.UpdateUI();
    }

    protected override void _OnDestroy()
    {
        HouseCityManager.Instance.QuitFocusSelfHouse();
        // Without a house in the arguments the street's handler passes null to SetEditorData,
        // which ends the preview.
        EventCenterManager.Instance.disPatch(HOUSE_EDITOR_CHANGE);
        base._OnDestroy();
    }
}
