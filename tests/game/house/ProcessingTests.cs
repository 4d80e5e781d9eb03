using kq_net;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests.House;

public class ProcessingTests : HouseTest
{
    [Fact]
    public void Each_cooking_reply_is_announced_once_and_with_nothing()
    {
        Hear(PROCESSING_TOPPING_SUC, PROCESSING_COOKING_START, PROCESSING_COOKING_OVER);

        Receive(new processing_toppings_suc_s2c([5, 6]));
        Receive(new processing_cook_start_s2c());
        Receive(new processing_cook_over_s2c([new(42, 1, 0)]));
        Receive(new processing_cook_over_s2c([]));

        Assert.Equal(["PROCESSING_TOPPING_SUC()", "PROCESSING_COOKING_START()", "PROCESSING_COOKING_OVER()", "PROCESSING_COOKING_OVER()"], heard);
    }

    [Fact]
    public void The_requests_carry_the_toppings_the_recipe_and_the_seat()
    {
        ProcessingManager.Instance.send_processing_toppings_c2s([]);
        ProcessingManager.Instance.send_processing_cook_start_c2s(31, 2);
        ProcessingManager.Instance.send_processing_cook_over_c2s();

        var sent = TakeSent();
        Assert.Empty(Assert.IsType<processing_toppings_c2s>(sent[0]).attachs);
        Assert.Equal((31, (byte)2), (((processing_cook_start_c2s)sent[1]).produceid, ((processing_cook_start_c2s)sent[1]).index));
        Assert.IsType<processing_cook_over_c2s>(sent[2]);
    }
}
