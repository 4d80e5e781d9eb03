/*
 * Checks buying goods and the board of recycling offers. For goods, the two buying windows are
 * replaced by recorders, so a test sees which window would open and with what arguments, next to
 * the purchase messages sent. For recycling, MaterialRecyclingData is filled by hand and its cells
 * are turned into text.
 */
using kq_net;
using Proto;

namespace Purrlieu.Game.Tests;

public class ShopTests : WindowTest
{
    private const int Free = 901, Priced = 902, Pudding = 903, Carrot = 904, Berry = 905;
    private readonly List<(string Window, object?[] Args)> opened = [];

    public ShopTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        // Free costs nothing at any time. Pudding has a price but three free purchases, and Priced
        // has none.
        TestTables.Add(
            new goods_protoItem { id = "901", cost_type = 2, cost_value = 0 },
            new goods_protoItem { id = "902", cost_type = 2, cost_value = 30 },
            new goods_protoItem { id = "903", cost_type = 2, cost_value = 45, free_times = 3 });
        // Offer 2 asks for Berry in two separate entries, which shows that the board does not
        // merge them.
        TestTables.Add(
            new material_recycling_protoItem { id = "1", needs = [new() { list = [Carrot, 3] }], results = [2, 50], max_count = 3 },
            new material_recycling_protoItem { id = "2", needs = [new() { list = [Carrot, 3] }, new() { list = [Berry, 1] }, new() { list = [Berry, 2] }], results = [2, 5], max_count = 1 });
        _ = GoodsManager.Instance;
        foreach (var name in new[] { WndNameDefine.BUY_GOODS_WND, WndNameDefine.BUY_MUL_GOODS_WND })
        {
            // The registered opener gives way to one that notes the call and returns null. No
            // window is built, which explains the error expected later.
            Windows.UnregistFunc(name);
            Windows.registFunc(name, (_, list) => { opened.Add((name, list)); return null; }, _ => { });
            AddTemplate(name);
        }
    }

    [Fact]
    public void A_free_goods_is_bought_at_once_a_priced_one_asks_and_any_other_list_goes_on_the_shelf()
    {
        Wire.TakeSent();
        GoodsManager.Instance.DoOpenBuyGoods([Free]);
        // A cost of 0 has no limit, so the second call sends a second purchase of one.
        GoodsManager.Instance.DoOpenBuyGoods([Free]);
        Assert.Equal([(Free, 1), (Free, 1)], Wire.TakeSent().OfType<goods_buy_c2s>().Select(buy => (buy.id, buy.buy_num)));

        // Its free purchases are unused, but the price of 45 still makes it ask first.
        GoodsManager.Instance.DoOpenBuyGoods([Pudding]);
        // Two goods go to the shelf window, even though one of them is free.
        GoodsManager.Instance.DoOpenBuyGoods([Priced, Free]);
        Frames(3);
        ExpectError("built no window");
        Assert.Equal([WndNameDefine.BUY_GOODS_WND, WndNameDefine.BUY_MUL_GOODS_WND], opened.Select(open => open.Window));
        // The single window gets the bare id and the shelf window the list.
        Assert.Equal(Pudding, opened[0].Args[0]);
        Assert.Equal([Priced, Free], (List<int>)opened[1].Args[0]!);
        Assert.Empty(Wire.TakeSent().OfType<goods_buy_c2s>());
    }

    [Fact]
    public void Free_purchases_last_until_the_server_counts_as_many()
    {
        var goods = GoodsManager.Instance;
        // Two records for one goods do not add up: the later 2 stands, not 3.
        Wire.Receive(new goods_init_s2c([new ik(Pudding, 1), new ik(Pudding, 2)]));
        Assert.Equal(2, goods.GetFreeHadBoughtTimes(Pudding));
        Assert.Equal(0, goods.GetFreeHadBoughtTimes(Priced));
        Assert.True(goods.GetIsFree(Pudding));
        Assert.False(goods.GetIsFree(Priced));

        // The third purchase reaches free_times, so the next one costs.
        Wire.Receive(new goods_update_bought_times_s2c(Pudding, 3));
        Assert.False(goods.GetIsFree(Pudding));
        // An empty init clears the counts and makes Pudding free again.
        Wire.Receive(new goods_init_s2c([]));
        Assert.True(goods.GetIsFree(Pudding));
    }

    /// <summary>
    /// What is left is the row's max_count minus the times done: 3 - 0 = 3 and 3 - 3 = 0. The board
    /// is the same when none is left.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, "item 904|sign nongchang_jinrishougou|item 2")]
    [InlineData(2, 0, 1, "item 904|sign anniu_tianjia|item 905|sign anniu_tianjia|item 905|sign nongchang_jinrishougou|item 2")]
    [InlineData(1, 3, 0, "item 904|sign nongchang_jinrishougou|item 2")]
    public void The_board_puts_signs_between_the_materials_and_before_the_result(int offer, int done, int left, string board)
    {
        var data = new MaterialRecyclingData();
        data.initData(offer, done);
        Assert.Equal(left, data.GetRemainingCount());
        Assert.Equal(board, string.Join("|", data.GetBoardData().Select(cell =>
            cell.p_type == BaseItemEnoughCellDataType.ITEM ? $"item {cell.p_proto_id}" : $"sign {cell.p_icon}")));
    }

    [Fact]
    public void Before_the_first_record_or_for_an_unknown_offer_the_board_is_empty_with_none_left()
    {
        var data = new MaterialRecyclingData();
        Assert.Empty(data.GetBoardData());
        Assert.Equal(0, data.GetRemainingCount());

        // An id without a row is logged and handled like a missing record instead of throwing.
        data.initData(77, 0);
        Assert.Empty(data.GetBoardData());
        ExpectError("Recycling 77 has no row");
    }
}
