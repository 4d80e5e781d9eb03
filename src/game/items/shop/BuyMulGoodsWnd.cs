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

    // A shelf's goods have their names under them on two lines, so its rows stand further apart than the bag's.
    private const int RowHeight = 120;

    public void initGrid() => m_itemgrid = ItemPickWnd.SevenAcross(m_content, m_itemCellGo, onCreateCallback, RowHeight);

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
