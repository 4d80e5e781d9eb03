/*
 * Registers the manager for incoming messages when built, and sends each purchase as one message.
 */
namespace Module;

/// <summary>The messages of the shops.</summary>
public class GoodsPacket
{
    public GoodsPacket(GoodsManager mgr) => NetWorkManager.Instance.AddHandlers(mgr);

    public void send_goods_buy_c2s(int id, int buy_num) => NetWorkManager.Instance.SendMsg(new goods_buy_c2s(id, buy_num));
}
