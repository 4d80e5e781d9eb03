/*
 * Builds a purchase question from the goods id and sends the request when the player agrees.
 * InitData keeps the id, init finds the nodes and notes where the button's word stands beside a
 * price, and initWnd fills in the question, the cost and the free state. The same id is used to
 * look up the goods row, the item name and the processing row. Buying goes through GoodsManager,
 * while quitting only closes the window.
 */
using static ItemAttrKey;

namespace Module;

/// <summary>Asks the player to confirm buying one of a goods, for its price or for free while free purchases last.</summary>
public class BuyGoodsWnd : BaseWnd
{
    private const string FamilyFoundingItemRow = "8";

    private Label m_titleLb, m_contentLb, m_quitBtnLb, m_buyBtnLb, m_costLb;
    private SceneObject m_actionNode, m_quitBtn, m_buyBtn, m_costNode;
    private BaseResTips m_costRes;
    private int m_buyprotoId;
    private float m_pricedLbX;

    /// <summary>
    /// An empty list gives id 0, which initWnd then looks up like any other id.
    /// </summary>
    public override void InitData(object[] list) => m_buyprotoId = list is [var id, ..] ? Convert.ToInt32(id) : 0;

    public override void init()
    {
        m_titleLb = TitleLabel;
        m_contentLb = Child<Label>("contentLb");
        m_actionNode = Child("action");
        m_quitBtn = m_actionNode.Child("quitBtn");
        m_quitBtnLb = m_quitBtn.Child<Label>("btnLb");
        m_buyBtn = m_actionNode.Child("buyBtn");
        m_buyBtnLb = m_buyBtn.Child<Label>("btnLb");
        // Taken here, before initWnd can move the label to 0 for a free purchase; read later, it
        // could return the centred place instead of the priced one.
        m_pricedLbX = m_buyBtnLb.Node.LocalPosition.X;
        m_costNode = m_buyBtn.Child("cost");
        m_costRes = m_costNode.Child("costsp").Add<BaseResTips>();
        m_costLb = m_costNode.Child<Label>("costLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_titleLb.SetText("PET_GOODSBUY_TITLE_STR");
        m_quitBtnLb.SetText("Common_notice_text_0002");
        m_buyBtnLb.SetText("COMMON_BUY_STR");
    }

    public override void initWnd()
    {
        var goods = goods_proto.Instance.Find(m_buyprotoId);
        // A missing row is logged but does not stop the window: the cost falls back to 0 and the
        // currency to gold.
        if (goods == null)
            LoggerHelper.Error($"Goods {m_buyprotoId} has no row; its price shows as nothing.");

        m_contentLb.Text = Question(m_buyprotoId);
        m_costLb.SetNumber(goods?.cost_value ?? 0);
        m_costRes.setProtoId(goods?.cost_type ?? ResourceTypeDefine.GOLD);
        var isFree = GoodsManager.Instance.GetIsFree(m_buyprotoId);
        m_costNode.Active = !isFree;
        m_buyBtnLb.SetText(isFree ? "COMMON_COST_FREE_STR" : "COMMON_BUY_STR");

        // The word stands beside the price, or in the middle of the button when there is none.
        m_buyBtnLb.Node.LocalPosition = m_buyBtnLb.Node.LocalPosition with { X = isFree ? 0 : m_pricedLbX };
    }

    public override void registEvent()
    {
        m_quitBtn.OnClick(onClickQuit);
        m_buyBtn.OnClick(onClickBuy);
        base.registEvent();
    }

    /// <summary>
    /// An id without an item row gives an empty name, so the question still appears.
    /// </summary>
    private static string NameOf(int protoId) => item_proto.Instance.Find(protoId) is { } row ? TextOf(row.name) : "";

    /// <summary>The founding item asks its own question; an item that is processed into another names both.</summary>
    private static string Question(int goodsId)
    {
        // The founding item is tested first, so it keeps its own question even if it also has a
        // processing row.
        var name = NameOf(goodsId);
        if (family_com_proto.Instance.Find(FamilyFoundingItemRow) is { } founding && founding.value == goodsId)
            return TextOf("GOODS_BUY_FLOWER_TIP", name);
        if (processing_contrast_proto.Instance.Find(goodsId) is { } processing)
            return TextOf("GOODS_BUY_TIP", name, NameOf(processing.targetprotoid));
        // The second name is passed as empty, because this text takes two names.
        return TextOf("GOODS_BUY_TIP", name, "");
    }

    private void onClickQuit() => CloseWnd(true);

    /// <summary>
    /// The quantity is fixed at one, and the press itself does not close the window.
    /// </summary>
    private void onClickBuy() => GoodsManager.Instance.send_goods_buy_c2s(m_buyprotoId, 1);
}
