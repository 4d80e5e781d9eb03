namespace Module;

/// <summary>A shelf of goods with their prices; touching one asks how many to buy.</summary>
public class BuyMulGoodsWnd : BaseWnd
{
    private Label m_titleLb;
    private SceneObject m_contentNode, m_content, m_itemCellGo;
    private QeGridList m_itemgrid;
    private List<int> m_allbuygoods = [];

    public override void InitData(object[] list) => m_allbuygoods = list is [List<int> ids, ..] ? ids : [];

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_contentNode = Child("CellNode");
        m_content = m_contentNode.Child("Content/Node");
        m_itemCellGo = HideChild("ItemCellGo");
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

    public void onCreateCallback(SceneObject go)
    {
        if (go.Get<BuyMulGoodCell>() == null)
            go.Add<BuyMulGoodCell>().OnGoodBuy = OnGoodBuy;
    }

    public override void initFixLb() => m_titleLb.SetText("PET_GOODSBUY_TITLE_STR");

    public override void initWnd() => InitUI(false);

    public void InitUI(bool isupdate) => m_itemgrid.SetData([.. m_allbuygoods.Select(id => (object)id)]);

    public void OnGoodBuy(BuyMulGoodCell goodcell) =>
        PopWindowManager.Instance.open(WndNameDefine.ITEM_BUY_WND, goodcell.Data, goodcell.Node.Position);
}
