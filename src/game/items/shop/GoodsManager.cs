namespace Module;

/// <summary>Buys goods from shops.</summary>
public class GoodsManager : BaseManager<GoodsManager>
{
    public void DoOpenBuyGoods(List<int> goodsids) { } // TODO(items)
}
