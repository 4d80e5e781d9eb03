/*
 * Shows the bag as a tab bar beside a scrolling grid, in either the normal or the feeding mode.
 * InitData settles the mode and the starting tab, init finds the nodes and builds the bar and
 * grid, and initWnd then gives the starting tab to the bar. A chosen tab comes back through
 * setChooseTab, which records it and has UpdateUI fetch, sort and wrap the items for the grid. An
 * ITEM_CHANGE event takes the same last step through UpdateItem, but only when the changed item
 * belongs to the tab on show.
 */
using static ItemAttrKey;
using static ItemDefine;

namespace Module;

/// <summary>The bag: a tab for each kind of thing the player carries, and a grid of what there is of it.</summary>
public class ItemWnd : BaseWnd
{
    private SceneObject m_middlewndBg;
    private Label m_titleLb;
    private SceneObject m_tagform;
    private BaseIconTab m_tabbar;
    private SceneObject m_contentNode;
    private QeGridList m_itemgrid;
    private SceneObject m_itemCellGo;
    private SceneObject m_content;
    private SceneObject m_NoneNode;
    private Label m_noneLb;
    /// <summary>
    /// The tab to start on, set by InitData and read by initWnd; the tab on show is
    /// m_currentTabIndex.
    /// </summary>
    private int m_openwndChooseTabIndex;
    private int m_openwndType = (int)ItemOpenType.NORMAL;
    /// <summary>
    /// Starts at -1, which is no tab, so that the first call of setChooseTab gets past its test for
    /// an unchanged index, even for tab 0.
    /// </summary>
    private int m_currentTabIndex = -1;

    /// <summary>
    /// Reads back what setChooseTab stored, so a tab that feeding mode opened is remembered like
    /// one the player picked.
    /// </summary>
    private static int RememberedTab => DropMenuManager.Instance.getDropIndex(DropMenuType.ITEM);

    public override void SetWndBg(SceneObject wndBg)
    {
        base.SetWndBg(wndBg);
        m_middlewndBg = Frame;
    }

    /// <summary>Takes the mode and then the tab; feeding always starts with the food.</summary>
    public override void InitData(object[] list)
    {
        (m_openwndType, m_openwndChooseTabIndex) = list switch
        {
            [var mode, ..] when Convert.ToInt32(mode) == (int)ItemOpenType.FEED_PET => ((int)ItemOpenType.FEED_PET, (int)ItemTabType.FOOD),
            [var mode, var tab, ..] => (Convert.ToInt32(mode), Convert.ToInt32(tab)),
            [var mode] => (Convert.ToInt32(mode), RememberedTab),
            _ => ((int)ItemOpenType.NORMAL, RememberedTab),
        };
        // For example, [2, 3] has become feeding with tab 0, because the feeding pattern is tried
        // first; [1, 3] has become mode 1 with tab 3, and [1] or an empty list takes the
        // remembered tab.
        base.InitData(list);
    }

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_tagform = Child("tagnode");
        m_contentNode = Child("CellNode");
        m_content = m_contentNode.Child("Content/Node");
        m_itemCellGo = HideChild("ItemCellGo");
        m_NoneNode = m_contentNode.Hide("empty");
        m_noneLb = m_NoneNode.Child<Label>("emptyLb");
        initTab();
        initGrid();
        base.init();
    }

    public void initTab()
    {
        m_tabbar = m_tagform.Child("LeftTabNode").Add<BaseIconTab>();
        // The three arrays run in parallel, and a position in them is the index that
        // GetCurItemTypes casts to ItemTabType, so their order must follow that enum.
        m_tabbar.unchoosestr = ["yeqian_shiwu", "yeqian_wanju", "yeqian_shoutuiche", "yeqian_cheliang"];
        m_tabbar.choosestr = ["yeqian_shiwu1", "yeqian_wanju1", "yeqian_shoutuiche1", "yeqian_cheliang1"];
        m_tabbar.titlestr = ["ITEM_TAB_FOOD_STR", "ITEM_TAB_TOY_STR", "ITEM_TAB_UNHOLD_STR", "ITEM_TAB_CAR_STR"];
        m_tabbar.ClickAction = setChooseTab;
        m_tabbar.init();
    }

    public void initGrid()
    {
        // Six columns of width 94, where ItemPickWnd.SevenAcross fixes seven of width 100, so that
        // helper cannot build this grid.
        m_itemgrid = m_content.Add<QeGridList>();
        (m_itemgrid.m_startX, m_itemgrid.m_startY) = (56, -48);
        (m_itemgrid.cellW, m_itemgrid.cellH) = (94, 92);
        (m_itemgrid.colNum, m_itemgrid.rowNum) = (6, 1);
        m_itemgrid.totaladd = false;
        m_itemgrid.cellTemplateObj = m_itemCellGo;
        m_itemgrid.OnCreateCell += onCreateCallback;
        m_itemgrid.direction = ScrollDirection.VERTICAL;
        m_itemgrid.init();
    }

    public void onCreateCallback(SceneObject go) => go.GetOrAdd<ItemCell>();

    public override void initFixLb()
    {
        m_titleLb.SetText("ITEM_TITLE_STR");
        m_noneLb.SetText("ITEM_NONE_STR");
    }

    public override void registEvent()
    {
        Listen(EventCenterType.ITEM_CHANGE, UpdateItem);
        base.registEvent();
    }

    public void unregistHandle() => EndSubscriptions();

    public override void initWnd()
    {
        m_tabbar.UpdateTab(m_openwndChooseTabIndex);
        base.initWnd();
    }

    public void setChooseTab(int index)
    {
        if (index == m_currentTabIndex)
            return;

        m_currentTabIndex = index;
        DropMenuManager.Instance.setDropIndex(DropMenuType.ITEM, index);
        UpdateUI(false);
    }

    public List<int> GetCurItemTypes() => (ItemTabType)m_currentTabIndex switch
    {
        ItemTabType.FOOD => [(int)ItemType.FOOD, (int)ItemType.INGREDIENTS],
        ItemTabType.UNHOLD => [(int)ItemType.UNHOLD],
        ItemTabType.CARRIER => [(int)ItemType.CARRIER],
        ItemTabType.TROLLEY => [(int)ItemType.TROLLEY],
        _ => [(int)ItemType.TOY],
    };

    /// <summary>Every tab but the one of things that cannot be held ends with a cell that leads to more.</summary>
    public bool GetIsNeedAddCell() => m_currentTabIndex != (int)ItemTabType.UNHOLD;

    /// <summary>The higher order first, then the newer stack.</summary>
    public int CompareItemDatas(ItemVo onedata, ItemVo twodata)
    {
        // A sort may compare an element with itself, and this answers without looking up its row.
        if (onedata == twodata)
            return 0;

        // The operands are swapped to sort downwards: orders 5 and 9 compare as 9 to 5, which is
        // positive and puts the 9 first. An item without a row counts as order 0.
        var order = OrderOf(twodata).CompareTo(OrderOf(onedata));
        return order != 0 ? order : twodata.getValueInt64(ITEM_ATTR_ID).CompareTo(onedata.getValueInt64(ITEM_ATTR_ID));
    }

    public void UpdateUI(bool isupdate)
    {
        var items = ItemManager.Instance.GetAllItemByTypes(GetCurItemTypes());
        items.Sort(CompareItemDatas);
        var tab = (ItemTabType)m_currentTabIndex;
        List<object> cells = [.. items.Select(item => new ItemCellData(m_openwndType, tab, item))];
        // The extra cell carries a null item and is added after the sort, which keeps it last and
        // keeps null out of CompareItemDatas.
        if (GetIsNeedAddCell())
            cells.Add(new ItemCellData(m_openwndType, tab, null));
        m_itemgrid.SetData([.. cells]);
    }

    /// <summary>Rebuilds the list when the change is of a kind on show.</summary>
    public void UpdateItem(object[] list)
    {
        // The first argument is a proto id, not an item type, so its row must be found to learn
        // the type. A change to an ingredient therefore refreshes the food tab, while an empty
        // list or an unknown id is ignored.
        if (list is [var kind, ..] && item_proto.Instance.Find(Convert.ToInt32(kind)) is { } row && GetCurItemTypes().Contains(row.type))
            UpdateUI(true);
    }

    private static int OrderOf(ItemVo item) => item_proto.Instance.Find(item.getValueInt32(ITEM_ATTR_PROTO))?.orderid ?? 0;
}
