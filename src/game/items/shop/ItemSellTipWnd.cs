/*
 * Lets the player choose how many of one stack to sell and shows the proceeds. InitData takes the
 * item and reads currency and unit price from its row, initWithOutLoad fills the layout inherited
 * from CountTipWnd, and InitSellNum repaints count and proceeds whenever the count changes. The
 * sale itself is sent through ItemManager.
 */
using static ItemAttrKey;

namespace Module;

/// <summary>The window that asks how many of a stack to sell, and shows what they fetch.</summary>
public class ItemSellTipWnd : CountTipWnd
{
    private SceneObject m_getNode, m_sellBtn;
    private BaseResTips m_getRes;
    private Label m_getLb, m_getstrLb, m_sellBtnLb;
    private ItemVo? m_itemdata;
    private item_protoItem? m_protodata;
    private int m_sellnum;
    private int m_currency = ResourceTypeDefine.GOLD, m_unitPrice;

    protected override ItemVo? ShownItem => m_itemdata;

    /// <summary>
    /// The upper limit for the count; without an item it is 1, so plus has no effect.
    /// </summary>
    private int StackCount => m_itemdata?.getValueInt32(ITEM_ATTR_COUNT) ?? 1;

    public override void InitData(object[] list)
    {
        m_itemdata = list.FirstOrDefault() as ItemVo;
        m_protodata = m_itemdata == null ? null : item_proto.Instance.Find(m_itemdata.getValueInt32(ITEM_ATTR_PROTO));
        // Only the first entry of price_type is read, as currency and then price: a first entry of
        // [2, 50] means 50 of currency 2 for each piece. Further entries are ignored.
        if (m_protodata?.price_type is [{ list: [var currency, var price, ..] }, ..])
            (m_currency, m_unitPrice) = (currency, price);
        else
            LoggerHelper.Error($"Item {m_itemdata?.getValueInt32(ITEM_ATTR_PROTO)} has no sale price; it sells for nothing.");
        // One at a time, so that a tap on Sell never parts with a whole stack unasked.
        m_sellnum = 1;
    }

    public override void init()
    {
        m_getNode = Child("node/getnode");
        m_getRes = m_getNode.Child("getsp").Add<BaseResTips>();
        m_getLb = m_getNode.Child<Label>("getLb");
        m_getstrLb = m_getNode.Child<Label>("getstrLb");
        m_sellBtn = Child("node/sellBtn");
        m_sellBtnLb = m_sellBtn.Child<Label>("btnLb");
        base.init();
    }

    public override void initFixLb()
    {
        m_singlepricestrLb.SetText("ITEM_SINGLE_PRICE_STR");
        m_getstrLb.SetText("ITEM_SELL_GET_STR");
        m_sellBtnLb.SetText("ITEM_SELL_STR");
    }

    public override void initWithOutLoad()
    {
        // Without an item there is nothing to name or price, so the layout stays unfilled; the
        // sell button then sends nothing either.
        if (m_itemdata == null)
            return;

        StandInTheMiddle();
        ShowItemAndPrice(m_itemdata, m_currency, m_unitPrice);
        m_getRes.setProtoId(m_currency, 0, true);
        InitSellNum();
    }

    public override void registEvent()
    {
        // The handler is named onClickBuy, but here it sends the sale.
        m_sellBtn.OnClick(onClickBuy);
        base.registEvent();
    }

    public void InitSellNum()
    {
        m_numLb.SetNumber(m_sellnum);
        // Widened to long before multiplying, so a large stack at a high price does not overflow.
        m_getLb.SetNumber((long)m_sellnum * m_unitPrice);
    }

    protected override void onClickAdd()
    {
        // The inner Min stops at the stack: 5 of 5 stays 5. The outer Max matters for a stack
        // count of 0, where Min(2, 0) gives 0 and the result is lifted back to 1.
        m_sellnum = Math.Max(1, Math.Min(m_sellnum + 1, StackCount));
        InitSellNum();
    }

    protected override void onClickDel()
    {
        m_sellnum = Math.Max(m_sellnum - 1, 1);
        InitSellNum();
    }

    /// <summary>Stays open: the bag closes it once the sale is done, and a refused sale can be tried again.</summary>
    private void onClickBuy()
    {
        // The stack is named by its slot, not by its kind of item, so two stacks of the same item
        // stay distinct.
        if (m_itemdata != null)
            ItemManager.Instance.send_sell_item_c2s(m_itemdata.getValueInt32(ITEM_ATTR_SLOT), m_sellnum);
    }
}
