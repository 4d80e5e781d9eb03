/*
 * Decides how a shop purchase starts, passes it to the server through GoodsPacket, and takes the
 * server's replies in the recv methods. The bought counts in GoodsData are written from the init
 * and update messages alone, so sending a purchase does not change them here. A success message
 * shows a tip and hides the buy windows that are up.
 */
using static WndNameDefine;

namespace Module;

/// <summary>Buys goods from shops: opens the right buy window, sends the purchase and keeps how often each goods was bought.</summary>
public class GoodsManager : BaseManager<GoodsManager>
{
    private readonly GoodsPacket m_packet;
    private readonly GoodsData m_data = new();
    private readonly WndSlot<BuyGoodsWnd> m_buyGoods;
    private readonly WndSlot<BuyMulGoodsWnd> m_buyMulGoods;

    public GoodsManager()
    {
        // The packet registers this manager for messages; m_data already exists by then, since
        // field initialisers run before the constructor body.
        m_packet = new(this);
        var windows = PopWindowManager.Instance;
        m_buyGoods = windows.Register<BuyGoodsWnd>(BUY_GOODS_WND);
        m_buyMulGoods = windows.Register<BuyMulGoodsWnd>(BUY_MUL_GOODS_WND);
    }

    /// <summary>One goods that costs nothing is bought at once; one with a price asks first; any other list goes on a shelf.</summary>
    public void DoOpenBuyGoods(List<int> goodsids)
    {
        // Matches exactly one id: [101] goes on with id 101, while [101, 102] or an empty list
        // goes to the shelf.
        if (goodsids is not [var id])
        {
            PopWindowManager.Instance.open(BUY_MUL_GOODS_WND, goodsids);
            return;
        }

        if (goods_proto.Instance.Find(id) is not { } row)
        {
            LoggerHelper.Error($"Goods {id} has no row, so it cannot be bought.");
            return;
        }

        if (row.cost_value == 0)
            send_goods_buy_c2s(id, 1);
        else
            PopWindowManager.Instance.open(BUY_GOODS_WND, id);
    }

    public void send_goods_buy_c2s(int id, int buy_num) => m_packet.send_goods_buy_c2s(id, buy_num);

    public int GetFreeHadBoughtTimes(int goodid) => m_data.GetFreeHadBoughtTimes(goodid);

    /// <summary>
    /// With free_times 3, two purchases leave it free and a third ends that. A goods without a row
    /// is not free.
    /// </summary>
    public bool GetIsFree(int goodid) =>
        goods_proto.Instance.Find(goodid) is { free_times: >= 1 } row && GetFreeHadBoughtTimes(goodid) < row.free_times;

    public void recv_goods_error_s2c(goods_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_goods_init_s2c(goods_init_s2c msg) => m_data.InitData(msg);

    public void recv_goods_update_bought_times_s2c(goods_update_bought_times_s2c msg) => m_data.UpdateBoughtTimes(msg.id, msg.times);

    public void recv_goods_buy_suc_s2c(goods_buy_suc_s2c msg)
    {
        FlyWordManager.Instance.showSystemTipsWithLanguageKey("GOODS_BUY_SUC_TIP");
        var windows = PopWindowManager.Instance;
        // A free goods is bought with neither window up, so each slot is checked before hiding.
        if (m_buyGoods.Wnd != null)
            windows.hide(BUY_GOODS_WND, false, []);
        if (m_buyMulGoods.Wnd != null)
            windows.hide(BUY_MUL_GOODS_WND, false, []);
    }
}
