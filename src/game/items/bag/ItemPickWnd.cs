using static ItemAttrKey;

namespace Module;

/// <summary>The layout that the windows which pick one bag item for a use share: a grid of the items and a cell to get more.</summary>
public abstract class ItemPickWnd : BaseWnd
{
    protected Label m_titleLb, m_noneLb;
    protected SceneObject m_contentNode, m_content, m_itemCellGo, m_NoneNode;
    protected QeGridList m_itemgrid;

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_contentNode = Child("CellNode");
        m_content = m_contentNode.Child("Content/Node");
        m_itemCellGo = HideChild("ItemCellGo");
        m_NoneNode = m_contentNode.Hide("empty");
        m_noneLb = m_NoneNode.Child<Label>("emptyLb");
        initGrid();
        base.init();
    }

    public void initGrid() => m_itemgrid = SevenAcross(m_content, m_itemCellGo, onCreateCallback);

    /// <summary>
    /// The grid of these windows and of the goods shelf: seven cells across, scrolling down, with rows as far apart as the
    /// cells are tall.
    /// </summary>
    public static QeGridList SevenAcross(SceneObject content, SceneObject template, Action<SceneObject> onCreate, int rowHeight = 92)
    {
        var grid = content.Add<QeGridList>();
        (grid.m_startX, grid.m_startY) = (56, -48);
        (grid.cellW, grid.cellH) = (100, rowHeight);
        (grid.colNum, grid.rowNum) = (7, 1);
        grid.totaladd = false;
        grid.cellTemplateObj = template;
        grid.OnCreateCell += onCreate;
        grid.direction = ScrollDirection.VERTICAL;
        grid.init();
        return grid;
    }

    public abstract void onCreateCallback(SceneObject go);

    public override void initFixLb()
    {
        m_titleLb.SetText("ITEM_TITLE_STR");
        m_noneLb.SetText("ITEM_NONE_STR");
    }

    public override void initWnd()
    {
        base.initWnd();
        InitUI(false);
    }

    public abstract void InitUI(bool isupdate);

    public void unregistHandle() => EndSubscriptions();

    /// <summary>The bag's order: the higher order first, then the newer stack.</summary>
    public int CompareItemDatas(ItemVo onedata, ItemVo twodata)
    {
        if (onedata == twodata)
            return 0;

        var order = OrderOf(twodata).CompareTo(OrderOf(onedata));
        return order != 0 ? order : twodata.getValueInt64(ITEM_ATTR_ID).CompareTo(onedata.getValueInt64(ITEM_ATTR_ID));
    }

    /// <summary>The player's items of one type and detail type, in the bag's order.</summary>
    protected List<ItemVo> ItemsOf(int type, int detailType)
    {
        var items = ItemManager.Instance.getItemByKeys(
            [new() { key = ITEM_ATTR_TYPE, value = type }, new() { key = ITEM_ATTR_DETAILTYPE, value = detailType }], true);
        items.Sort(CompareItemDatas);
        return items;
    }

    protected override void _OnDestroy()
    {
        unregistHandle();
        base._OnDestroy();
    }

    private static int OrderOf(ItemVo item) => item_proto.Instance.Find(item.getValueInt32(ITEM_ATTR_PROTO))?.orderid ?? 0;
}
