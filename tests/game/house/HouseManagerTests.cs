/*
 * Drives HouseManager from both ends: server messages come in and are judged by the events and
 * data they leave, and requests go out and are judged by the messages sent. A sale joins the two,
 * since a price message opens a dialog whose button sends the sale. The base class notes events
 * and dialogs in the order they come, so the expected lists check order as well.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests.House;

public class HouseManagerTests : HouseTest
{
    private static HouseManager Houses => HouseManager.Instance;

    [Fact]
    public void The_lists_arrive_quietly_and_each_later_change_is_announced_after_it_is_made()
    {
        Hear(HOUSE_ADD, HOUSE_DEL, HOUSE_UPDATE, HOUSE_UPDATE_PARTY, HOUSE_UPDATE_FAMILYID, HOUSE_CHANGE_CUR_SUC, HOUSE_OWN_ADD, HOUSE_OWN_DEL,
            HOUSE_OWN_UPDATE, HOUSE_OWN_LOCK, HOUSE_OWN_COLOR_CHANGE, HOUSE_PG_ADD_UNLOCKINDEX, HOUSE_PG_ADD_OUTER, HOUSE_PG_UPDATE_OUTER, HOUSE_PG_DEL_OUTER);
        // Reads the name while the event is running. Finding "named Den" after HOUSE_OWN_UPDATE(7)
        // proves that the new name is stored before the event goes out.
        Global.eventcenterMgr.register(HOUSE_OWN_UPDATE, _ => heard.Add($"named {Houses.GetHouseData(7)!.p_name}"));

        Receive(new house_init_s2c([Outer(Me, 1)]));
        Receive(new house_init_owned_s2c([new(7, Cottage, "", [])], 7, 0));
        Assert.Empty(heard);

        Receive(new house_add_s2c(Outer(Ann, 2)));
        Receive(new house_update_s2c(Outer(Ann, 2, locked: 1)));
        Receive(new house_update_party_tag_s2c(2, 1));
        Receive(new house_update_family_id_s2c(2, 9));
        Receive(new house_add_pg_unlock_index_s2c(2, 5));
        Receive(new house_add_pg_outer_s2c(2, new(5, Carrot, 2)));
        Receive(new house_update_pg_outer_s2c(2, new(5, Carrot, 3)));
        // The carrot has a water_times of 2, and the plot's third number is now 3, which counts as
        // ripe.
        Assert.True(Houses.GetHouseByIndex(2)!.GetPlantingGrid(5)!.GetIsRape());
        Receive(new house_delete_pg_outer_s2c(2, 5));
        Receive(new house_delete_s2c(Ann));
        Receive(new house_owned_add_s2c(new(8, Cottage, "Nook", [])));
        Receive(new house_owned_update_s2c(new(7, Cottage, "Den", [])));
        Receive(new house_owned_change_colors_suc_s2c(7, 2, Sky));
        // Moves the current house to 8 without raising an event listened for here. The success
        // message below moves it back to 7 and is announced.
        Receive(new house_cur_house_update_s2c(8));
        Receive(new house_change_cur_house_suc_s2c(7));
        Receive(new house_update_lock_tag_s2c(1));
        Receive(new house_owned_delete_s2c(8));

        // The numbers differ in kind: adding, updating and deleting a street house give the
        // owner's role, 101, while the party, family and plot events give the house's index, 2.
        Assert.Equal(
        [
            "HOUSE_ADD(101)", "HOUSE_UPDATE(101)", "HOUSE_UPDATE_PARTY(2)", "HOUSE_UPDATE_FAMILYID(2)", "HOUSE_PG_ADD_UNLOCKINDEX(2,5)",
            "HOUSE_PG_ADD_OUTER(2,kq_net.planting_grid_outer)", "HOUSE_PG_UPDATE_OUTER(2,kq_net.planting_grid_outer)", "HOUSE_PG_DEL_OUTER(2,5)",
            "HOUSE_DEL(101)", "HOUSE_OWN_ADD(8)", "HOUSE_OWN_UPDATE(7)", "named Den", "HOUSE_OWN_COLOR_CHANGE(7,2)", "HOUSE_CHANGE_CUR_SUC(7)",
            "HOUSE_OWN_LOCK()", "HOUSE_OWN_DEL(8)",
        ], heard);
        Assert.Equal((7L, true, 1), (Houses.GetCurOwnHouseId(), Houses.GetHouseIsLocked(), Houses.GetAllHouseDatas().Count));
    }

    [Fact]
    public void A_sale_is_confirmed_with_its_price_and_sent_only_from_the_dialog()
    {
        Receive(new house_init_owned_s2c([new(7, Cottage, "Den", [])], 7, 0));
        Receive(new house_sell_price_s2c(7, 150));
        Settle();

        // The text takes the price as {0} and the name as {1}, so the name is shown first.
        Assert.Equal("Sell Den for 150 gold?", Assert.Single(dialogs).info);
        Assert.Empty(TakeSent());
        // Stands in for pressing the left button, which is what sends the sale.
        dialogs[0].btnLeftFunc!(new());
        Assert.Equal(7, Assert.IsType<house_sell_c2s>(Assert.Single(TakeSent())).houseid);
    }

    [Fact]
    public void A_price_for_a_house_no_longer_owned_asks_nothing()
    {
        Receive(new house_init_owned_s2c([new(7, Cottage, "Den", [])], 7, 0));
        // The house goes before its price arrives, so there is nothing left to name or sell.
        Receive(new house_owned_delete_s2c(7));
        Receive(new house_sell_price_s2c(7, 150));
        Settle();

        Assert.Empty(dialogs);
    }

    [Fact]
    public void Every_request_goes_out_as_asked()
    {
        Houses.send_house_buy_c2s(2);
        Houses.send_house_owned_change_colors_c2s(7, 3, Sky);
        Houses.send_house_owned_change_name_c2s(7, "Den");
        Houses.send_house_change_cur_house_c2s(7);
        Houses.send_house_query_sell_price_c2s(7);
        Houses.send_house_into_house_c2s(Ann);
        Houses.send_house_out_of_house_c2s();
        Houses.send_house_lock_door_c2s();
        Houses.send_house_unlock_door_c2s();

        // These are message ids in the order of the calls above, one message for each call.
        Assert.Equal([1167, 1174, 1176, 1178, 1188, 1186, 1187, 1181, 1183], TakeSent().Select(msg => (int)msg.msgid));
    }
}
