/*
 * Turns a goods id into a tip with a count, a unit price and a running total. InitData finds the
 * row and starts the count at one, CountTipWnd supplies the shared layout, and InitBuyNum repaints
 * after each tap on plus or minus. Buying goes out through GoodsManager, which also receives the
 * answer.
 */
using System.Numerics;

namespace Module;

/// <summary>The window that asks how many of a goods to buy, with the total in red while the player cannot pay it.</summary>
public class ItemBuyTipWnd : CountTipWnd
{
    public const int MAX_BUY_COUNT = 99;

    private SceneObject m_costNode, m_buyBtn;
    private BaseResTips m_costRes;
    private Label m_costLb, m_buyBtnLb;
    private int m_goodId;
    private goods_protoItem? m_protodata;
    private ItemVo m_itemdata;
    private int m_buynum;

    protected override ItemVo? ShownItem => m_itemdata;

    /// <summary>
    /// A goods without a row costs 0, and Currency falls back to gold, so the tip can still be
    /// drawn.
    /// </summary>
    private int UnitPrice => m_protodata?.cost_value ?? 0;

    private int Currency => m_protodata?.cost_type ?? ResourceTypeDefine.GOLD;

    public override void InitData(object[] list)
    {
        m_goodId = list is [var id, ..] ? Convert.ToInt32(id) : 0;
        m_protodata = goods_proto.Instance.Find(m_goodId);
        if (m_protodata == null)
            LoggerHelper.Error($"Goods {m_goodId} has no row; its price shows as nothing.");
        // The same id serves as the key of the goods row and as the item to show.
        m_itemdata = ItemVo.Of(m_goodId);
        m_buynum = 1;
    }

    public override void init()
    {
        m_costNode = Child("node/costnode");
        m_costRes = m_costNode.Child("costsp").Add<BaseResTips>();
        m_costLb = m_costNode.Child<Label>("costLb");
        m_buyBtn = Child("node/buyBtn");
        m_buyBtnLb = m_buyBtn.Child<Label>("btnLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_singlepricestrLb.SetText("ITEM_SINGLE_PRICE_STR");
        m_buyBtnLb.SetText("COMMON_BUY_STR");
    }

    public override void initWithOutLoad()
    {
        StandInTheMiddle();
        ShowItemAndPrice(m_itemdata, Currency, UnitPrice);
        m_costRes.setProtoId(Currency, 0, true);
        InitBuyNum();
    }

    public override void registEvent()
    {
        m_buyBtn.OnClick(onClickBuy);
        base.registEvent();
    }

    /// <summary>What the player holds is read again at each change, as it may have changed meanwhile.</summary>
    public void InitBuyNum()
    {
        // Widened before multiplying: 99 pieces at 30,000,000 make 2,970,000,000, which is more
        // than an int holds.
        var total = (long)m_buynum * UnitPrice;
        m_numLb.SetNumber(m_buynum);
        m_costLb.SetNumber(total);
        // Holding exactly the total, such as 500 of 500, keeps the normal colour; 499 turns it
        // red.
        m_costLb.Color = ItemUtil.getItemNum(Currency) < total ? ColorDefine.UnFinishConditionColor : ColorDefine.NORMAL_LITTLE_YELLOW;
    }

    protected override void onClickAdd()
    {
        // At 99 the sum is 100 and is cut back to 99; minus likewise stops at 1.
        m_buynum = Math.Min(m_buynum + 1, MAX_BUY_COUNT);
        InitBuyNum();
    }

    protected override void onClickDel()
    {
        m_buynum = Math.Max(m_buynum - 1, 1);
        InitBuyNum();
    }

    private void onClickBuy()
    {
        GoodsManager.Instance.send_goods_buy_c2s(m_goodId, m_buynum);
        // Closes without waiting for the reply, which GoodsManager shows as a tip or an error.
        CloseWnd(true);
    }
}
