/*
 * Drives the item manager with server messages and checks the events it raises, the reward window
 * it asks for, the requests it queues and the orders it sorts by. The constructor fills the item
 * and resource tables, since a stack needs a row for its kind, and then records events in heard
 * and window openings in rewardWindows. Receive passes a message through the real dispatcher, and
 * TakeSent empties the socket's queue by reflection, so nothing has to leave the machine.
 */
using System.Reflection;
using KQNetLib;
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;
using static ItemAttrKey;

namespace Purrlieu.Game.Tests;

public class BagManagerTests : WindowTest
{
    private const int Toy = 41, Fish = 42, Gold = 2;
    private readonly List<string> heard = [];
    private readonly List<object?[]> rewardWindows = [];

    public BagManagerTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        TestTables.Add(
            new item_protoItem { id = "41", type = 3, icon = "ball", quality = 2 },
            new item_protoItem { id = "42", type = 1, icon = "fish", quality = 5 },
            new item_protoItem { id = "1001", type = 4, icon = "box" });
        TestTables.Add(new res_type_protoItem { id = "2", icon = "coin" }, new res_type_protoItem { id = "40", icon = "gem" });
        // Each event is noted as its type and arguments. Lists of changed attributes are left out,
        // as they would print as a bare type name.
        foreach (var type in new[] { ITEM_ADD, ITEM_UPDATE, ITEM_DELETE, ITEM_CHANGE, ITEM_EQUIP })
            EventCenterManager.Instance.register(type, list => heard.Add($"{type}({string.Join(",", list.Where(arg => arg is not kvobject[]))})"));

        _ = Bag;
        // The real window is unregistered first. Its replacement notes the arguments and returns
        // null, which is why tests that open it expect the error about no window being built.
        Windows.UnregistFunc(WndNameDefine.BOX_REWARD_SUCCESS_WND);
        Windows.registFunc(WndNameDefine.BOX_REWARD_SUCCESS_WND, (_, list) => { rewardWindows.Add(list); return null; }, _ => { });
        AddTemplate(WndNameDefine.BOX_REWARD_SUCCESS_WND);
    }

    private static ItemManager Bag => ItemManager.Instance;

    [Fact]
    public void The_entry_bag_is_quiet_and_later_news_is_told_once_per_change()
    {
        Receive(new init_onhands_item_s2c([Item(1, Toy, 3), Item(2, Fish, 1)]));
        Assert.Empty(heard);

        Receive(new add_item_s2c(Item(3, Toy, 2)));
        // Id 3 is already in the bag, so this stack is dropped without an event. The later delete
        // still reports kind 41, which shows that the first one stayed.
        Receive(new add_item_s2c(Item(3, Fish, 9)));
        Receive(new update_item_s2c(1, [new(ITEM_ATTR_PROTO, Fish)]));
        Receive(new update_item_list_s2c([new(2, [new(ITEM_ATTR_COUNT, 4)]), new(99, [new(ITEM_ATTR_COUNT, 1)])]));
        ExpectError("Don not have this Item 99");
        Receive(new delete_item_s2c(3, 0));
        Receive(new delete_item_s2c(3, 0));
        ExpectError("Don not have this Item 3");
        Receive(new batch_delete_item_s2c([1, 77, 2], 0));
        ExpectError("Don not have this Item 77");
        Receive(new item_equip_success_s2c());

        // The single add, update and delete are each followed by ITEM_CHANGE with the kind
        // concerned, while the list update and the batch delete raise none. Unknown ids cost an
        // error and do not stop the ids after them: 2 is still deleted after 77.
        Assert.Equal(
        [
            $"{ITEM_ADD}(Module.ItemVo)", $"{ITEM_CHANGE}(41)",
            $"{ITEM_UPDATE}(1,42)", $"{ITEM_CHANGE}(42)",
            $"{ITEM_UPDATE}(2,42)",
            $"{ITEM_DELETE}(3,41)", $"{ITEM_CHANGE}(41)",
            $"{ITEM_DELETE}(1,42)", $"{ITEM_DELETE}(2,42)",
            $"{ITEM_EQUIP}()",
        ], heard);
        Assert.Equal(0, Bag.getItemSelfNum());
    }

    [Fact]
    public void Resources_alone_fly_at_once_and_beside_items_they_show_in_the_reward_window()
    {
        Receive(new init_onhands_item_s2c([Item(5, Toy, 12)]));
        // A third number of 0 has the cell built from the tables. The toy names stack 5 in the
        // bag, so its cell comes from that stack but shows the 3 gained, and the stack itself
        // keeps its 12.
        Bag.ShowRewards([new(Gold, 100, 0), new(1001, 1, 0), new(40, 5, 0), new(Toy, 3, 5)], 1);
        // Coins alone take the flying path and open no window; the empty and the missing list
        // below do nothing.
        Bag.ShowRewards([new(Gold, 10, 0)], 1);
        Bag.ShowRewards([], 1);
        Bag.ShowRewards(null, 1);
        Settle();
        ExpectError("Fly");
        ExpectError("built no window");

        var data = (BoxSuccessWndData)Assert.Single(Assert.Single(rewardWindows))!;
        Assert.Equal(
            [(Gold, 100, true), (1001, 1, true), (40, 5, true), (Toy, 3, false)],
            data.p_rewarddatas.Select(cell =>
                (cell.p_itemdata!.getValueInt32(ITEM_ATTR_PROTO), cell.p_itemdata.getValueInt32(ITEM_ATTR_COUNT), cell.p_itemdata.getIsProtoData())));
        Assert.Equal(12, Bag.getItemData(5)!.getValueInt32(ITEM_ATTR_COUNT));
    }

    [Fact]
    public void Requests_go_out_as_asked_and_the_hand_is_emptied_only_when_full()
    {
        Bag.send_batch_item_c2s(4002, 70000);
        Bag.send_sell_item_c2s(4003, 2);
        Bag.TrUnEquipItem();
        Bag.send_item_equip_c2s(0);
        Bag.TrEquipItem(Bag.GetItemfromIcport(new RobotIcs(0, 0, Toy, 1, 0, [])));

        // Five calls give four requests, because emptying an empty hand sends nothing. The count
        // travels in 16 bits, so 70000 goes out as 70000 - 65536 = 4464. The item made from the
        // robot's data is sent with slot -1.
        Assert.Equal(["batch_item_c2s 4002x4464", "sell_item_c2s", "item_equip_c2s 0", "item_equip_c2s -1"], TakeSent().Select(Describe));
    }

    [Fact]
    public void Sorting_by_proto_id_breaks_ties_by_level_then_item_id_then_quality()
    {
        Receive(new init_onhands_item_s2c([Item(9, Fish, 1), Item(4, Toy, 1), Item(7, Fish, 1), Item(3, Toy, 1)]));
        var list = Bag.getItemListNormal();
        Bag.sortItem(list, OrderType.ATTR_PROTOID, true);
        Assert.Equal([3L, 4, 7, 9], list.Select(item => item.getValueInt64(ITEM_ATTR_ID)));

        // This is not the first list reversed, which would be 9, 7, 4, 3. The kinds keep their
        // places and the ids turn round within each kind.
        Bag.sortItem(list, OrderType.ATTR_START, false);
        Assert.Equal([4L, 3, 9, 7], list.Select(item => item.getValueInt64(ITEM_ATTR_ID)));

        list.Add(new ItemVo());
        list[^1].init(ITEM_ATTR_SLOT, 3);
        list[0].update(ITEM_ATTR_SLOT, 6001);
        // Filters the list in place by slot. Slots 3 and 6001 fall outside the bag, while 4003,
        // 4009 and 4007 stay in the order they had.
        Bag.getItemInBag(list);
        Assert.Equal([3L, 9, 7], list.Select(item => item.getValueInt64(ITEM_ATTR_ID)));
    }

    [Fact]
    public void The_bag_lists_the_higher_order_first_and_then_the_newer_stack()
    {
        TestTables.Add(new item_protoItem { id = "43", type = 1, orderid = 5 }, new item_protoItem { id = "44", type = 1, orderid = 9 });
        Receive(new init_onhands_item_s2c([Item(1, 43, 1), Item(2, 44, 1), Item(3, 43, 1)]));
        var list = Bag.GetAllItemByTypes([1]);
        list.Sort(new SceneObject().Add<ItemWnd>().CompareItemDatas);
        // Stack 2 leads with order 9 against 5, and of the two equal kinds the higher id, 3, comes
        // before 1.
        Assert.Equal([2L, 3, 1], list.Select(item => item.getValueInt64(ITEM_ATTR_ID)));
    }

    private static i Item(long id, int kind, int count) => new(id, kind, count, 4000 + (int)id, [], [], 0);

    /// <summary>
    /// A message that the dispatcher does not report as handled fails the test here, before any
    /// later assertion can mislead.
    /// </summary>
    private static void Receive(base_message message) => Assert.True(NetMsgDispatch.Instance.DispatchEvnet(message));

    /// <summary>
    /// Spells out the fields for batch and equip requests alone, and for a batch just its first
    /// entry. Others show their type name, so the slot of a sale is not checked.
    /// </summary>
    private static string Describe(base_message message) => message switch
    {
        batch_item_c2s batch => $"batch_item_c2s {batch.itmes[0].slot}x{batch.itmes[0].count}",
        item_equip_c2s equip => $"item_equip_c2s {equip.slot}",
        _ => message.GetType().Name,
    };

    private static List<base_message> TakeSent()
    {
        // The queue is copied before it is cleared, so the next call returns only requests made
        // since.
        var queue = Private<Queue<base_message>>(Private<CSocket>(NetWorkManager.Instance, "m_nor_socket"), "m_sendQueue");
        var sent = queue.ToList();
        queue.Clear();
        return sent;
    }

    /// <summary>
    /// Looks at the owner's own runtime type, so a private field declared in a base class would not
    /// be found and the call would throw.
    /// </summary>
    private static T Private<T>(object owner, string field) =>
        (T)owner.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(owner)!;
}
