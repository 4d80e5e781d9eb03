/*
 * Checks cooking in both directions: server replies become events and, if something was baked, a
 * reward window, while the manager's send methods become messages. Events are read from the heard
 * list, windows from a recording registration, and requests from the messages taken with TakeSent.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests.House;

public class ProcessingTests : HouseTest
{
    [Fact]
    public void Each_cooking_reply_is_announced_once_and_with_nothing()
    {
        // Each event is written down as its name with its arguments in brackets, so the empty
        // brackets expected below show that the toppings 5 and 6 are not passed on.
        Hear(PROCESSING_TOPPING_SUC, PROCESSING_COOKING_START, PROCESSING_COOKING_OVER);

        Receive(new processing_toppings_suc_s2c([5, 6]));
        Receive(new processing_cook_start_s2c());
        Receive(new processing_cook_over_s2c([]));

        Assert.Equal(["PROCESSING_TOPPING_SUC()", "PROCESSING_COOKING_START()", "PROCESSING_COOKING_OVER()"], heard);
    }

    [Fact]
    public void What_comes_out_of_the_oven_is_shown_as_a_reward_and_an_empty_bake_shows_nothing()
    {
        const int Toasted = 100011;
        TestTables.Add(new item_protoItem { id = "100011", type = 1, icon = "item_toasted_biscuit", quality = 2 });
        List<object?[]> shown = [];
        _ = ItemManager.Instance;
        Windows.UnregistFunc(WndNameDefine.BOX_REWARD_SUCCESS_WND);
        // Records the arguments and builds nothing, which is why the "built no window" error is
        // expected after settling.
        Windows.registFunc(WndNameDefine.BOX_REWARD_SUCCESS_WND, (_, list) => { shown.Add(list); return null; }, _ => { });
        AddTemplate(WndNameDefine.BOX_REWARD_SUCCESS_WND);
        Hear(PROCESSING_COOKING_OVER);

        // The empty bake comes first. Both replies raise the event, but only the second may open a
        // window, so two events stand against a single entry in shown.
        Receive(new processing_cook_over_s2c([]));
        Receive(new processing_cook_over_s2c([new(Toasted, 1, 0)]));
        Settle();
        ExpectError("built no window");

        Assert.Equal(["PROCESSING_COOKING_OVER()", "PROCESSING_COOKING_OVER()"], heard);
        // Unwraps one opening, its one argument and then its one reward; a second of any of these
        // fails here.
        var data = (BoxSuccessWndData)Assert.Single(Assert.Single(shown))!;
        var cell = Assert.Single(data.p_rewarddatas).p_itemdata!;
        Assert.Equal((Toasted, 1), (cell.getValueInt32(ItemAttrKey.ITEM_ATTR_PROTO), cell.getValueInt32(ItemAttrKey.ITEM_ATTR_COUNT)));
    }

    [Fact]
    public void The_requests_carry_the_toppings_the_recipe_and_the_seat()
    {
        ProcessingManager.Instance.send_processing_toppings_c2s([]);
        ProcessingManager.Instance.send_processing_cook_start_c2s(31, 2);
        ProcessingManager.Instance.send_processing_cook_over_c2s();

        var sent = TakeSent();
        // An empty topping list still goes out as a message with an empty list.
        Assert.Empty(Assert.IsType<processing_toppings_c2s>(sent[0]).attachs);
        Assert.Equal((31, (byte)2), (((processing_cook_start_c2s)sent[1]).produceid, ((processing_cook_start_c2s)sent[1]).index));
        Assert.IsType<processing_cook_over_c2s>(sent[2]);
    }
}
