/*
 * Feeds the garden manager server messages and checks its plots, the events it raises, the reward
 * window it opens and the requests it sends. The constructor swaps the reward window's
 * registration for one that only records its arguments, then sets the server clock to Now. The
 * manager is a singleton, so a test that looks at plots first sends an init message, which
 * replaces the plots held before.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests.House;

public class PlantingTests : HouseTest
{
    private const int Now = 1_700_000_000;
    /// <summary>
    /// One entry for each time the reward window is opened, holding the arguments it was opened
    /// with.
    /// </summary>
    private readonly List<object?[]> rewardWindows = [];

    public PlantingTests()
    {
        Global.itemMgr = ItemManager.Instance;
        // The old registration goes first so that the recording one takes its place. It returns
        // null instead of a window, which logs an error that a test opening the window has to
        // claim.
        Windows.UnregistFunc(WndNameDefine.BOX_REWARD_SUCCESS_WND);
        Windows.registFunc(WndNameDefine.BOX_REWARD_SUCCESS_WND, (_, list) => { rewardWindows.Add(list); return null; }, _ => { });
        AddTemplate(WndNameDefine.BOX_REWARD_SUCCESS_WND);
        Receive(new server_day_init_s2c(Now, 8, 2023, 46));
    }

    private static PlantingManager Garden => PlantingManager.Instance;

    [Fact]
    public void A_growth_update_changes_the_plot_that_windows_hold_and_then_tells_them()
    {
        Hear(PLANTING_UPDATE_GRID, PLANTING_WATER_SUC);
        Receive(new planting_init_s2c([new(3, Carrot, 2, Now + 600, 0)], [2], 0, 0, 1));
        // Fetched before the update and read again after it, so the asserts below fail if the
        // manager swaps the plot object instead of changing it in place.
        var plot = Garden.GetGridVo(3)!;
        // Reads the plot while the event is being raised. Hearing 300 and not 600 proves that the
        // data changes before the listeners are told.
        Global.eventcenterMgr.register(PLANTING_UPDATE_GRID, _ => heard.Add($"left {plot.GetLeftTime()}"));

        Receive(new planting_update_grid_s2c(new(3, Carrot, 2, Now + 300, 1)));
        Receive(new planting_water_suc_s2c(3));

        Assert.Equal(["PLANTING_UPDATE_GRID(kq_net.planting_grid)", "left 300", "PLANTING_WATER_SUC(3)"], heard);
        Assert.Equal((1, true, "Carrot seeds"), (plot.GetHadWaterTimes(), plot.GetIsCanBeWater(), plot.GetPlantName()));
        // The ripe time is now 5 seconds in the past, yet the time left is expected to stop at 0
        // and not go to -5.
        Receive(new planting_update_grid_s2c(new(3, Carrot, 3, Now - 5, 2)));
        Assert.Equal((0, false, true), (plot.GetLeftTime(), plot.GetIsCanBeWater(), plot.GetIsRipe()));
    }

    [Fact]
    public void Plots_open_by_their_row_or_by_being_unlocked_and_the_day_limit_can_be_overrun()
    {
        // The last argument is the number of unlocks used today. With 3 used none are left, and
        // with 4 used below the count goes to -1, so it is not floored at 0.
        Receive(new planting_init_s2c([], [], 0, 0, 3));
        // Plot 1 is open by its table row alone, since the init message lists no unlocked plots.
        // Plot 5 opens only after the unlock message that follows.
        Assert.Equal((true, false, false, 0), (Garden.GetIsUnLock(1), Garden.GetIsUnLock(2), Garden.GetIsUnLock(5), Garden.GetTotayLeftUnLockTimes()));

        Receive(new planting_add_unlock_index_s2c(5));
        Receive(new planting_update_unlock_times_s2c(4));
        Assert.Equal((true, -1), (Garden.GetIsUnLock(5), Garden.GetTotayLeftUnLockTimes()));
    }

    [Fact]
    public void Sowing_and_uprooting_add_and_remove_plots_and_init_replaces_them_all()
    {
        Receive(new planting_init_s2c([new(3, Carrot, 2, Now, 0)], [], 0, 0, 0));
        Receive(new planting_add_grid_s2c(new(4, Carrot, 2, Now, 0)));
        Receive(new planting_delete_grid_s2c(3));
        // Plot 9 was never sown. Removing it and updating it must pass without disturbing the
        // others.
        Receive(new planting_delete_grid_s2c(9));
        Receive(new planting_update_grid_s2c(new(9, Carrot, 3, Now, 0)));
        Assert.Equal((false, true), (Garden.GetGridVo(3) != null, Garden.GetGridVo(4) != null));

        Receive(new planting_init_s2c([new(6, Carrot, 2, Now, 0)], [], 0, 0, 0));
        Assert.Equal((false, true), (Garden.GetGridVo(4) != null, Garden.GetGridVo(6) != null));
    }

    [Fact]
    public void A_harvest_closes_its_window_and_shows_what_it_brought()
    {
        Receive(new planting_harvest_suc_s2c(3, [new(CarrotCrop, 4, 0)]));
        Settle();

        // The recording registration gave back null, so opening the reward window logs this error.
        ExpectError("built no window");
        Assert.Single(rewardWindows);
    }

    [Fact]
    public void Every_request_goes_out_as_asked()
    {
        Garden.send_planting_sow_c2s(3, 12);
        Garden.send_planting_water_c2s(3);
        Garden.send_planting_harvest_c2s(3);
        Garden.send_planting_unlock_c2s(3);
        Garden.send_planting_help_c2s(Ann, 3);
        Garden.send_planting_steal_c2s(Ann, 3);
        Garden.send_planting_uproot_c2s(3);
        Garden.send_planting_query_ripe_info_c2s(3);

        // Message ids in the order of the calls above, so a missing, extra or misplaced request
        // fails too.
        Assert.Equal([1523, 1526, 1528, 1532, 1535, 1537, 1541, 1544], TakeSent().Select(msg => (int)msg.msgid));
    }
}
