/*
 * Checks the check-in, month sign, envelope and charge managers by feeding them server messages
 * and reading back their state. A test first fills the table rows it needs and touches the
 * manager's Instance, then passes messages to Wire.Receive and asserts on getters, announced
 * events or the window that opened. The calendar tests call MonthSignWnd.CellsOf with fixed dates,
 * so they do not depend on the day they run. The charge tests call UsePlatform first, because
 * offers are looked up by channel.
 */
using kq_net;
using Proto;
using Purrlieu.Engine.UI;
using static ActivityDefine;

namespace Purrlieu.Game.Tests;

public class ActivityTests : WindowTest
{
    public ActivityTests() => Global.netWorkMgr = NetWorkManager.Instance;

    /// <summary>
    /// The digits can be read off the rows: 3 is a day already taken, 2 one that waits and 1 one
    /// not yet reached. With 3 days played and days 1 and 3 taken, the result is 3231111 and one
    /// day waits. With 10 days played the states still stop at the seventh, so taking day 2 leaves
    /// six waiting.
    /// </summary>
    [Theory]
    [InlineData(3, new byte[] { 1, 3 }, "3231111", 1)]
    [InlineData(10, new byte[] { 2 }, "2322222", 6)]
    [InlineData(0, new byte[0], "1111111", 0)]
    [InlineData(2, new byte[0], "2211111", 2)]
    public void A_check_in_day_waits_once_enough_days_are_played_and_until_it_is_taken(int loginDays, byte[] taken, string states, int waiting)
    {
        MainCharManager.Instance.login_days = loginDays;
        var checkin = SevenCheckinManager.Instance;
        Wire.Receive(new seven_checkin_init_s2c(taken));

        Assert.Equal(states, string.Concat(Enumerable.Range(1, SEVEN_CHECKIN_DAYS).Select(day => checkin.GetRewardStateByDay((byte)day))));
        Assert.Equal(waiting, checkin.GetHadCanGetRewardDayCount());
        Assert.Equal(waiting > 0, checkin.GetHadCanGetReward());
    }

    /// <summary>
    /// The greeting is used up by the first call and not by taking the reward, which is still
    /// waiting after the second call.
    /// </summary>
    [Fact]
    public void A_waiting_check_in_greets_the_player_at_the_first_scene_of_a_visit_only()
    {
        MainCharManager.Instance.login_days = 2;
        var checkin = SevenCheckinManager.Instance;
        Wire.Receive(new seven_checkin_init_s2c([]));

        Assert.True(checkin.TakeSceneGreeting());
        Assert.False(checkin.TakeSceneGreeting());
        Assert.True(checkin.GetHadCanGetReward());
    }

    [Fact]
    public void Seven_reports_end_the_check_in_even_with_a_day_told_twice()
    {
        MainCharManager.Instance.login_days = 9;
        var checkin = SevenCheckinManager.Instance;
        // Six days are taken and the next message repeats day 6, which makes seven reports
        // although day 7 was never taken. The end goes by the number of reports: nothing counts as
        // waiting any more, while the state of day 7 taken alone still says it could be collected.
        Wire.Receive(new seven_checkin_init_s2c([1, 2, 3, 4, 5, 6]));
        Assert.True(checkin.GetHadCanGetReward());

        Wire.Receive(new seven_checkin_add_recved_s2c(6, []));
        Assert.False(checkin.GetIsInActivity());
        Assert.False(checkin.GetHadCanGetReward());
        Assert.Equal(0, checkin.GetHadCanGetRewardDayCount());
        Assert.Equal((int)RewardState.CanAndNotGet, checkin.GetRewardStateByDay(7));
    }

    [Fact]
    public void A_sign_in_report_adds_each_day_once_and_streaks_open_at_their_count()
    {
        var signs = MonthSignManager.Instance;
        Wire.Receive(new month_sign_init_s2c([1, 2, 3, 4, 5, 6], [], []));
        // A zero in any of the three places means nothing to record, so this message leaves the
        // six days as they are.
        Wire.Receive(new month_sign_add_recved_s2c(0, 0, 0));
        // Day 6 is already signed and is not counted again, but the third number still marks it as
        // doubled.
        Wire.Receive(new month_sign_add_recved_s2c(6, 0, 6));
        Assert.Equal(6, signs.GetAccSignedCount());
        Assert.True(signs.IsDouble(6));
        Assert.Equal(AccRewardsType.NOT_YET, signs.GetAccRewardsType(7));

        // Day 9 is the seventh signed day, and the second number reports the streak of 7 as
        // collected in the same message. The streak of 14 stays shut.
        Wire.Receive(new month_sign_add_recved_s2c(9, 7, 0));
        Assert.Equal(AccRewardsType.RECVED, signs.GetAccRewardsType(7));
        Assert.Equal(AccRewardsType.NOT_YET, signs.GetAccRewardsType(14));
        // A reinit replaces all three lists instead of adding to them. Seven days are signed and
        // no streak is collected, so the streak of 7 can be taken, and the doubled mark on day 6
        // is gone.
        Wire.Receive(new month_sign_reinit_s2c([1, 2, 3, 4, 5, 6, 7], [], []));
        Assert.Equal(AccRewardsType.CAN_RECV, signs.GetAccRewardsType(7));
        Assert.False(signs.IsDouble(6));

        Wire.Receive(new month_sign_clear_s2c());
        Assert.Equal(0, signs.GetAccSignedCount());
        Assert.True(signs.GetCanRecv());
    }

    /// <summary>
    /// The rows cover the edges of the grid. February 2026 starts on a Sunday and fills four weeks
    /// exactly, 0 + 28 + 0. January 2028 starts on a Saturday and needs six weeks, 6 + 31 + 5 = 42.
    /// The year 2000 is a leap year and 1900 is not, which gives 29 and 28 days.
    /// </summary>
    [Theory]
    [InlineData(2026, 2, 1, 0, 28, 0)]
    [InlineData(2028, 1, 31, 6, 31, 5)]
    [InlineData(2000, 2, 29, 2, 29, 4)]
    [InlineData(1900, 2, 28, 4, 28, 3)]
    public void The_calendar_fills_whole_weeks_from_sunday(int year, int month, int today, int leading, int days, int trailing)
    {
        var cells = MonthSignWnd.CellsOf(new DateTime(year, month, today, 10, 0, 0));
        Assert.Equal(leading + days + trailing, cells.Count);
        Assert.Equal(0, cells.Count % 7);
        Assert.All(cells.Take(leading).Concat(cells.TakeLast(trailing)), cell => Assert.Equal(MonthSignType.INVALID, cell.p_type));
        Assert.Equal(Enumerable.Range(1, days), cells.Skip(leading).Take(days).Select(cell => cell.p_day));
    }

    [Fact]
    public void Days_before_today_are_signed_or_missed_and_those_after_are_ahead()
    {
        // Rows are keyed by the date as yyyyMMdd. Just the 3rd has one, so the cell of the 1st
        // carries no item and that of the 3rd shows a count of 50.
        TestTables.Add(new month_sign_protoItem { id = "20261203", reward_item = 2, reward_count = 50 });
        TestTables.Add(new res_type_protoItem { id = "2", icon = "icon_gold" });
        _ = MonthSignManager.Instance;
        Wire.Receive(new month_sign_init_s2c([1, 3], [], []));
        var days = MonthSignWnd.CellsOf(new DateTime(2026, 12, 3)).Where(cell => cell.p_day is >= 1 and <= 4).ToList();

        // The 3rd is today and signed, and the signature wins over the mark for today. That mark
        // appears once the clear message has removed the signature.
        Assert.Equal([MonthSignType.SIGNED, MonthSignType.FORGET, MonthSignType.SIGNED, MonthSignType.NOT_YET], days.Select(cell => cell.p_type));
        Assert.Null(days[0].p_Item);
        Assert.Equal(50, days[2].p_Item!.getValueInt32(ItemAttrKey.ITEM_ATTR_COUNT));
        Wire.Receive(new month_sign_clear_s2c());
        // December 2026 starts on a Tuesday, so two empty cells come first and index 4 is the 3rd.
        Assert.Equal(MonthSignType.TODAY, MonthSignWnd.CellsOf(new DateTime(2026, 12, 3))[4].p_type);
    }

    /// <summary>
    /// Days are compared by date and not by hour. A role made on the 3rd at 18:00 still misses the
    /// 3rd, and one made on the 4th is accepted although its 18:00 lies after the 9:00 used as now.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 3, new[] { MonthSignType.BEFORE_JOINING, MonthSignType.BEFORE_JOINING, MonthSignType.FORGET })]
    [InlineData(2026, 12, 4, new[] { MonthSignType.BEFORE_JOINING, MonthSignType.BEFORE_JOINING, MonthSignType.BEFORE_JOINING })]
    [InlineData(2026, 11, 30, new[] { MonthSignType.FORGET, MonthSignType.FORGET, MonthSignType.FORGET })]
    public void Days_before_the_role_was_made_are_not_missed(int year, int month, int day, MonthSignType[] first)
    {
        _ = MonthSignManager.Instance;
        var cells = MonthSignWnd.CellsOf(new DateTime(2026, 12, 4, 9, 0, 0), new DateTime(year, month, day, 18, 0, 0));
        var days = cells.Where(cell => cell.p_day is >= 1 and <= 3).Select(cell => cell.p_type);
        Assert.Equal(first, days);
    }

    /// <summary>
    /// Minutes are not turned into hours, so 7505 seconds read 125:05. A time that has come or gone
    /// by gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(125 * 60 + 5, "125:05")]
    [InlineData(0, "")]
    [InlineData(-30, "")]
    public void The_envelope_counts_down_in_minutes_and_seconds(int ahead, string text)
    {
        _ = HongbaoManager.Instance;
        ServerDataTimeManager.Instance.SetServerTimeStamp(1_800_000_000);
        // The clock is read back from the manager, so the expected text depends on the gap alone
        // and not on the number set above.
        var now = ServerDataTimeManager.Instance.getCurrentTimeStamp();
        Wire.Receive(new hongbao_init_s2c(now + ahead, 0));
        Assert.Equal(text, HongbaoManager.Instance.GetNextRecvString());
    }

    [Fact]
    public void An_envelope_state_without_a_time_keeps_the_time_and_only_a_change_is_announced()
    {
        var heard = 0;
        _ = HongbaoManager.Instance;
        EventCenterManager.Instance.register(EventCenterDefine.EventCenterType.HONGBAO_STATE, _ => heard++);
        Wire.Receive(new hongbao_init_s2c(1_900_000_000, 1));
        // A time of 0 means that none was sent, so the stored one is kept. The state is still 1,
        // so nothing is announced; the change to 2 below is the first to be heard, as the init
        // message is silent too.
        Wire.Receive(new hongbao_reinit_s2c(0, 1));
        Assert.Equal(0, heard);

        Wire.Receive(new hongbao_recv_state_s2c(0, 2));
        Assert.Equal(1, heard);
        Assert.True(HongbaoManager.Instance.MaxCount());
        Assert.Equal(1_900_000_000, HongbaoManager.Instance.m_data.m_next_recv_time);
    }

    /// <summary>
    /// A null stands for a missing row. A row with fewer than three numbers gives 0 in the same
    /// way, and numbers after the third are ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 300, 30 }, 30)]
    [InlineData(new[] { 5, 300, 30, 0 }, 30)]
    [InlineData(new[] { 5, 300 }, 0)]
    [InlineData(null, 0)]
    public void An_envelope_holds_the_third_number_of_its_settings_or_nothing(int[]? settings, int gold)
    {
        if (settings != null)
            TestTables.Add(new common_data_protoItem { id = "12", value = [.. settings] });
        Assert.Equal(gold, HongbaoManager.GiftAmount);
    }

    [Fact]
    public void Offers_without_a_row_for_the_channel_or_outside_the_list_are_left_out_and_the_rest_go_cheapest_first()
    {
        UsePlatform();
        // The key joins a channel and a charge id. Offer 104 has a row for channel 4 alone and
        // drops out, and 102 drops out because its type is 1. The remaining two are sorted by the
        // order column, 10 before 30; no row sets a price.
        TestTables.Add(
            new recharge_protoItem { id = "6_101", chargeid = 101, order = 30 },
            new recharge_protoItem { id = "6_102", chargeid = 102, type = 1, order = 20 },
            new recharge_protoItem { id = "6_103", chargeid = 103, order = 10 },
            new recharge_protoItem { id = "4_104", chargeid = 104, order = 5 });
        var charge = ChargeManager.Instance;
        Wire.Receive(new charge_recharge_wnd_s2c([101, 102, 103, 104]));

        var offers = charge.getNormalCharge();
        offers.Sort(charge.CompareChargeData);
        Assert.Equal([103, 101], offers.Select(offer => offer.p_chargeid));
    }

    [Fact]
    public void Away_from_the_platform_a_purchase_only_says_it_is_not_offered()
    {
        UsePlatform();
        TestTables.Add(new recharge_protoItem { id = "6_101", chargeid = 101, store_id = "101" });
        TestTables.AddText("FUNCTION_IS_NOT_OPEN", "That is not available here.");
        // Nullable, so that a callback reporting false could be told from no callback at all. The
        // refusal must not call it and must leave neither waiting flag set.
        bool? heard = null;

        ChargeManager.Instance.doCharge(101, paid => heard = paid);
        Assert.False(ChargeManager.Instance.IsWaitingForSdk);
        Assert.False(ChargeManager.Instance.IsWaitingForServer);
        Assert.Null(heard);
    }

    [Fact]
    public void A_second_purchase_while_the_thanks_are_shown_shows_its_own_gold_and_an_unlisted_one_has_no_picture()
    {
        UsePlatform();
        TestTables.Add(new recharge_protoItem { id = "6_101", chargeid = 101, icon = "charge_gold_1" });
        // The window writes into these nodes when it opens, so the template needs each label and
        // the sprite in place before the first success message.
        var window = TestAssets.AddTemplate(
            "Prefabs/UI/Charge/ChargeSucWnd.prefab", "InfoNode/chargesucLb", "InfoNode/chargesp", "InfoNode/goldbgsp/goldnum", "InfoNode/anyarea/anyareaLb");
        window.Add<Panel>();
        foreach (var label in new[] { "InfoNode/chargesucLb", "InfoNode/goldbgsp/goldnum", "InfoNode/anyarea/anyareaLb" })
            window.Find(label)!.Add<Label>();
        window.Find("InfoNode/chargesp")!.Add<Sprite>();
        var charge = ChargeManager.Instance;
        List<object?> announced = [];
        EventCenterManager.Instance.register(EventCenterDefine.EventCenterType.CHARGE_ONE_UPDATE, list => announced.Add(list[0]));

        Wire.Receive(new charge_success_s2c(101, 60));
        Settle();
        var thanks = charge.ChargeSucWnd!;
        Assert.Equal("X60", thanks.Node.Child<Label>("InfoNode/goldbgsp/goldnum").Text);
        Assert.Equal("charge_gold_1", thanks.Node.Child<Sprite>("InfoNode/chargesp").Image);

        // Offer 999 has no row, so its picture is hidden instead of leaving that of 101 on show.
        // The window is the same object with its gold text replaced.
        Wire.Receive(new charge_success_s2c(999, 300));
        Settle();
        Assert.Same(thanks, charge.ChargeSucWnd);
        Assert.Equal("X300", thanks.Node.Child<Label>("InfoNode/goldbgsp/goldnum").Text);
        Assert.False(thanks.Node.Find("InfoNode/chargesp")!.Active);

        // Even a message with zeros is announced, so listeners hear all three in order.
        Wire.Receive(new charge_success_s2c(0, 0));
        Assert.Equal([101, 999, 0], announced);
        ExpectError("charge offer 999 has no row");
    }

    private static void UsePlatform()
    {
        // initPF is handed nothing but the scene object, so the platform's name goes into the
        // settings first. The rows keyed with 6_ are the ones found under this platform.
        ConfigFileParser.Instance.addValue("SETTING", AppConfig.CONFIG_OF_PLATFORM_NAME, "Test");
        PlatformManager.Instance.initPF(new SceneObject(AndroidBridge.str_ObjName));
    }
}
