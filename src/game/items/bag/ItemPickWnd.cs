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

    public void initGrid()
    {
        m_itemgrid = m_content.Add<QeGridList>();
        (m_itemgrid.m_startX, m_itemgrid.m_startY) = (56, -48);
        (m_itemgrid.cellW, m_itemgrid.cellH) = (100, 92);
        (m_itemgrid.colNum, m_itemgrid.rowNum) = (7, 1);
        m_itemgrid.totaladd = false;
        m_itemgrid.cellTemplateObj = m_itemCellGo;
        m_itemgrid.OnCreateCell += onCreateCallback;
        m_itemgrid.direction = ScrollDirection.VERTICAL;
        m_itemgrid.init();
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
