/*
 * Shows one HouseVo at a time: SetHouseData stores it, builds the cells, grid and listeners on the
 * first call only, then repaints. A click on a part's cell marks that part and opens the grid of
 * colours; a click on a colour sends a request through Global.houseMgr. The colour and name events
 * raised by HouseManager later refresh the cells and the label. Both kinds of cell hold no
 * selection of their own here but ask the panel through callbacks, which rest on the chosen part
 * and the shown house.
 */
using static EventCenterDefine.EventCenterType;

namespace Module;

/// <summary>
/// The chosen owned house in the choose window: its name and kind, the colours of its three parts with a picker, and the
/// buttons that sell it or move into it. Every change is a request; the panel repaints when the server has made it.
/// </summary>
public class HouseInfoPanel : OskBehaviour
{
    private const int Parts = 3, PartSpacing = 100;

    private SceneObject m_nameinfo;
    private Label m_nameLb;
    private SceneObject m_changenameBtn;
    private SceneObject m_bottominfoNode;
    private Label m_typeLb;
    private SceneObject m_changecolorNode;
    private Label m_changecolortitleLb;
    private SceneObject m_changecolorPos;
    private SceneObject m_changecolorCellGo;
    private readonly List<HouseChangeColorCell> m_changeColorCells = [];
    private SceneObject m_choosecolorNode;
    private SceneObject m_choosecolorBgGo;
    private SceneObject m_choosecolorgridWd;
    private QeGridList m_choosecolorGrid;
    private SceneObject m_choosecolorCellGo;
    private SceneObject m_actionNode;
    private SceneObject m_sellBtn;
    private Label m_sellBtnLb;
    private SceneObject m_changeBtn;
    private Sprite m_changeSp;
    private Label m_changeBtnLb;
    /// <summary>
    /// Set at the end of init, which must run once: a second run would add three more part cells
    /// and register the clicks and events again.
    /// </summary>
    private bool m_isinit;
    private HouseVo m_housedata;
    /// <summary>
    /// The chosen part, counted from 1 as in InitColorUI. It is 0 until a part is picked, a number
    /// that no part cell is given.
    /// </summary>
    private int m_choosedcolorIndex;

    public void SetHouseData(HouseVo housedata)
    {
        m_housedata = housedata;
        if (!m_isinit)
            init();
        InitPanel();
    }

    private void init()
    {
        m_nameinfo = Child("nameinfo");
        m_nameLb = m_nameinfo.Child<Label>("nameLb");
        m_changenameBtn = m_nameinfo.Child("changenameBtn");
        m_bottominfoNode = Child("bottominfo");
        m_typeLb = m_bottominfoNode.Child<Label>("typeLb");
        m_changecolorNode = m_bottominfoNode.Child("changecolor");
        m_changecolortitleLb = m_changecolorNode.Child<Label>("colorLb");
        m_changecolorPos = m_changecolorNode.Child("colorpos");
        m_changecolorCellGo = m_changecolorPos.Hide("HouseChangeColorCell");
        m_choosecolorNode = m_changecolorNode.Hide("choosecolor");
        m_choosecolorBgGo = m_choosecolorNode.Child("collider");
        m_choosecolorgridWd = m_choosecolorNode.Child("choosepanel/content");
        m_choosecolorCellGo = m_choosecolorgridWd.Hide("HouseChooseColorCell");
        m_actionNode = m_bottominfoNode.Child("actionnode");
        m_sellBtn = m_actionNode.Child("sellBtn");
        m_sellBtnLb = m_sellBtn.Child<Label>("btnLB");
        m_changeBtn = m_actionNode.Child("sureBtn");
        m_changeSp = m_changeBtn.Get<Sprite>()!;
        m_changeBtnLb = m_changeBtn.Child<Label>("btnLB");
        // These steps use the nodes looked up above, so they must stay below the lookups. The
        // listeners come after the cells and the grid, because the colour handler walks through
        // both.
        InitChangeColor();
        initGrid();
        registEvent();
        initFixLb();
        m_isinit = true;
    }

    private void InitChangeColor()
    {
        for (var part = 0; part < Parts; part++)
        {
            var cell = m_changecolorPos.AddChild(m_changecolorCellGo).Add<HouseChangeColorCell>();
            (cell.OnChooseColor, cell.GetIsSelectedColor) = (OnChooseChangeColor, OnGetIsSelectedChangeColor);
            // The copy comes from a template that init has hidden, so it has to be switched on.
            cell.Node.Active = true;
            // Cells stand in one row by part: x is 0, 100 and 200.
            cell.Node.LocalPosition = new(part * PartSpacing, 0, 0);
            m_changeColorCells.Add(cell);
        }
    }

    private void initGrid()
    {
        m_choosecolorGrid = m_choosecolorgridWd.Add<QeGridList>();
        m_choosecolorGrid.Arrange(ScrollDirection.VERTICAL, (40, -40), (68, 68), columns: 6);
        m_choosecolorGrid.totaladd = false;
        m_choosecolorGrid.UseCells<HouseChooseColorCell>(m_choosecolorCellGo, onCreateCallback);
        m_choosecolorGrid.init();
    }

    /// <summary>
    /// Handed to the grid as its creation callback, so a colour cell reports its click to the panel
    /// and asks it whether its colour is the chosen part's current one.
    /// </summary>
    private void onCreateCallback(HouseChooseColorCell cell) => (cell.OnChooseColor, cell.GetIsSelectedColor) = (OnChooseColor, OnGetIsSelectedColor);

    private void registEvent()
    {
        m_changenameBtn.OnClick(onClickChangeName);
        m_sellBtn.OnClick(onClickSell);
        m_changeBtn.OnClick(onClickChange);
        m_choosecolorBgGo.OnClick(onClickChooseColorBg);
        Listen(HOUSE_OWN_COLOR_CHANGE, OnHouseOwnColorChange);
        Listen(HOUSE_OWN_NAME_CHANGE, OnHouseOwnNameChange);
    }

    private void initFixLb()
    {
        m_changecolortitleLb.SetText("CHANGE_HOUSE_COLOR_STR");
        m_sellBtnLb.SetText("HOUSE_SELL_BTN_STR");
        m_changeBtnLb.SetText("HOUSE_CHANGE_BTN_STR");
    }

    /// <summary>
    /// Repaints everything from m_housedata. SetHouseData must have run before, since the labels
    /// and cells do not exist until then.
    /// </summary>
    public void InitPanel()
    {
        InitName();
        InitProtoUI();
        InitColorUI();
        UpdateIsCurHouse();
    }

    private void InitName() => m_nameLb.Text = m_housedata.p_name;

    private void InitProtoUI()
    {
        // A kind without a row counts as quality 0. The number becomes the end of a text key, so
        // it is written the same way in any locale: quality 3 gives HOUSE_QUALITY_NAME_3.
        var quality = house_proto.Instance.Find((int)m_housedata.p_protoid)?.quality ?? 0;
        m_typeLb.SetText("HOUSE_QUALITY_TYPE_STR", TextOf("HOUSE_QUALITY_NAME_" + quality.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    private void InitColorUI()
    {
        // Part numbers start at 1 while the list starts at 0, so cells 0, 1 and 2 get parts 1, 2
        // and 3.
        for (var j = 0; j < m_changeColorCells.Count; j++)
            m_changeColorCells[j].SetData(new HouseChangeColorCellData(m_housedata, j + 1));
    }

    /// <summary>The current house's button is greyed, though it still answers.</summary>
    private void UpdateIsCurHouse()
    {
        if (m_housedata.p_houseid == Global.houseMgr.GetCurOwnHouseId())
        {
            UIUtils.setSpGray(m_changeSp);
            m_changeBtnLb.Color = ColorDefine.NORMAL_GRAY;
        }
        else
        {
            // The same button serves whichever house is shown, so the normal look has to be put
            // back after a current house has greyed it.
            UIUtils.setSpNormal(m_changeSp);
            m_changeBtnLb.Color = ColorDefine.BUTTON_YELLOW;
        }
    }

    public void OnChooseChangeColor(int index) => DoChooseColor(index);

    /// <summary>Marks the part and offers every colour for it.</summary>
    public void DoChooseColor(int index)
    {
        // Stored before the cells refresh, because their selection callback compares against this
        // field; set later, the previous part would stay marked.
        m_choosedcolorIndex = index;
        foreach (var cell in m_changeColorCells)
            cell.UpdateIsSelected();
        m_choosecolorNode.Active = true;
        m_choosecolorGrid.SetData([.. house_color_proto.Instance._table]);
    }

    public bool OnGetIsSelectedChangeColor(int index) => index == m_choosedcolorIndex;

    /// <summary>The part's own colour changes nothing; another is asked for, and the picker closes.</summary>
    public void OnChooseColor(int colorid)
    {
        if (OnGetIsSelectedColor(colorid))
            return;

        Global.houseMgr.send_house_owned_change_colors_c2s(m_housedata.p_houseid, m_choosedcolorIndex, colorid);
        HideChooseColor();
    }

    public bool OnGetIsSelectedColor(int colorid) => colorid == m_housedata.GetHousePartColorId(m_choosedcolorIndex);

    public void HideChooseColor() => m_choosecolorNode.Active = false;

    private void onClickChooseColorBg() => HideChooseColor();

    /// <summary>
    /// Only asks for the price. The sale request goes out from the dialog that HouseManager opens
    /// when the price arrives.
    /// </summary>
    private void onClickSell() => Global.houseMgr.send_house_query_sell_price_c2s(m_housedata.p_houseid);

    private void onClickChange() => Global.houseMgr.send_house_change_cur_house_c2s(m_housedata.p_houseid);

    private void onClickChangeName() => PopWindowManager.Instance.open(WndNameDefine.HOUSE_CHANGEHOUSE_NAME_WND, m_housedata);

    /// <summary>
    /// Arguments are matched by position and exact boxed type: a long house id, then an int part.
    /// An event of another shape or for another house leaves the part cells alone.
    /// </summary>
    private void OnHouseOwnColorChange(object[] list)
    {
        if (list is [long id, int part, ..] && id == m_housedata.p_houseid)
        {
            var cell = m_changeColorCells.Find(cell => Equals(cell.GetDataId(), part));
            if (cell != null)
                cell.UpdateColor();
        }

        // Stands outside the check above because the marks are worked out anew from the shown
        // house, so an event for another house does not alter them.
        foreach (var cell in m_choosecolorGrid.GetAllCells().OfType<HouseChooseColorCell>())
            cell.UpdateIsSelected();
    }

    /// <summary>
    /// The event carries no name. The label reads it again from m_housedata, which must hold the
    /// new name by then.
    /// </summary>
    private void OnHouseOwnNameChange(object[] list)
    {
        if (list is [long id, ..] && id == m_housedata.p_houseid)
            InitName();
    }
}
