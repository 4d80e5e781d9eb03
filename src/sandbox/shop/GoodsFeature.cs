using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>Sells goods for gold, giving away a goods' first purchases while its free ones last, and keeps how often each was bought.</summary>
public sealed class GoodsFeature(BagFeature bag) : Feature
{
    private const int Gold = 2;
    private const int MostAtOnce = 99;

    public override void OnInit(Session session) =>
        session.Send(new goods_init_s2c([.. session.Role.State<GoodsBought>().Times.Select(pair => new ik(pair.Key, pair.Value))]));

    public void Buy(Session session, goods_buy_c2s request)
    {
        if (goods_proto.Instance.Find(request.id) is not { } goods || request.buy_num is < 1 or > MostAtOnce)
            throw Refuse(ErrorCode.NoSuchGoods);
        if (goods.cost_type != Gold)
            throw Refuse(ErrorCode.NoSuchGoods);

        var bought = session.Role.State<GoodsBought>();
        var times = bought.Times.GetValueOrDefault(request.id);
        var freeLeft = Math.Max(0, goods.free_times - times);
        var price = (long)Math.Max(0, request.buy_num - freeLeft) * goods.cost_value;
        if (!session.Role.TrySpend(Attr.Gold, price))
            throw Refuse(ErrorCode.GoodsWithoutGold);

        bag.Give(session.Role, request.id, request.buy_num);
        bought.Times[request.id] = times + request.buy_num;
        session.Send(new goods_update_bought_times_s2c(request.id, bought.Times[request.id]));
        session.Send(new goods_buy_suc_s2c(request.id, [new rw(request.id, request.buy_num, 0)]));
    }

    private static Refusal Refuse(int code) => new(new goods_error_s2c(code));
}

/// <summary>How many of each goods a role has bought, by goods id.</summary>
public sealed class GoodsBought
{
    public Dictionary<int, int> Times { get; set; } = [];
}
