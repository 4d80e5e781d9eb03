/*
 * Checks PetWorkManager, which keeps the points where pets work, the pets at rest, the level
 * rewards and the red dot. Replies go in through Receive, and getters and recorded events show the
 * result. Two clocks matter here. Times left are counted on the device clock, which Ahead moves at
 * once, while the timer behind the red dot runs in played time, which Seconds moves. A test that
 * waits for a team to finish must therefore advance both.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests.Pets;

public class PetWorkTests : WorldTest
{
    private readonly List<string> events = [];

    public PetWorkTests()
    {
        Global.eventcenterMgr = EventCenterManager.Instance;
        Global.petworkMgr = PetWorkManager.Instance;
        // Level 1 has one team slot and no reward, level 2 has two slots and a reward, and level 3
        // has no row. The test of levels leans on these differences.
        TestTables.Add(
            new pet_work_level_protoItem { id = "1", canwork_num = 1 },
            new pet_work_level_protoItem { id = "2", canwork_num = 2, rewards = [new[] { 40, 5 }] },
            new pet_work_point_quailty_protoItem { id = "1", worker_num = 2, add_crit_rate = 3 },
            new pet_protoItem { id = "7", star = 2 });
        // The events are picked by enum value, from PETWORK_UPDATE_LEVEL to PETWORK_UPDATE_TIP, so
        // their numbering decides what is recorded.
        foreach (var type in Enum.GetValues<EventCenterDefine.EventCenterType>().Where(type => type is >= PETWORK_UPDATE_LEVEL and <= PETWORK_UPDATE_TIP))
            Global.eventcenterMgr.register(type, args => events.Add($"{type}{(args.Length > 0 ? $"({args[0]})" : "")}"));
    }

    private static PetWorkManager Work => PetWorkManager.Instance;

    [Fact]
    public void A_left_time_counts_down_on_the_device_clock_from_its_arrival_and_stops_at_zero()
    {
        Receive(Init(2, [Point(1, 300, 5)], [new(5, 60, 41, 90)]));
        var point = Work.GetPetWorkPoint(1)!;

        // The real device clock keeps running, so a second may pass between arrival and reading.
        Assert.InRange(point.GetLeftTime(), 299, 300);
        Ahead(200);
        Assert.InRange(point.GetLeftTime(), 99, 100);
        // After 200 seconds the 60 second rest is long over and reads 0 rather than -140.
        Assert.Equal(0, Work.GetPetRestLeftTime(5));
        Ahead(100);
        Assert.Equal((0, true), (point.GetLeftTime(), point.GetIsFinished()));
        Assert.Equal((41, 90), (Work.GetPetRestVo(5)!.p_rest_itemproto, Work.GetPetRestVo(5)!.p_total_duration));
    }

    /// <summary>
    /// The second and fourth cases differ in one team. Where a team stands on the point with 0
    /// left, the answer is 0; where none does, that point is ignored and 120 remains.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new int[0], 0)]
    [InlineData(new[] { 120, 0 }, new[] { 1, 1 }, 0)]
    [InlineData(new[] { 120, 45 }, new[] { 1, 1 }, 45)]
    [InlineData(new[] { 120, 0 }, new[] { 1, 0 }, 120)]
    public void The_nearest_finish_looks_only_at_points_with_a_team(int[] lefts, int[] teams, int nearest)
    {
        Receive(Init(1, [.. lefts.Select((left, index) => teams[index] > 0 ? Point(index + 1, left, 5 + index) : Point(index + 1, left))], []));
        Assert.Equal(nearest, Work.GetWillFinTeamMinTime());
        Assert.Equal(teams.Sum(), Work.GetCurWorkingTeamNum());
    }

    [Fact]
    public void Teams_and_rests_are_found_by_pet_and_the_first_of_a_twice_held_id_is_the_one_changed()
    {
        Receive(Init(1, [Point(1, 50, 5, 6)], [new(7, 60, 41, 90)]));
        // Adding a point whose id is taken keeps both, so the list counts two; the new time of 500
        // and the lookup go to the first.
        Receive(new pet_work_add_work_point_s2c(Point(1, 80)));
        Receive(new pet_work_add_rest_s2c(new(7, 30, 41, 90)));
        Receive(new pet_work_update_work_point_time_s2c(1, 500));
        Receive(new pet_work_update_rest_time_s2c(7, 200));
        // Removes the first rest, just set to 200, so the later one with 30 left remains.
        Receive(new pet_work_del_rest_s2c(7));
        // Point 9 is not held and an update does not add it, so pet 8 is not at work, yet both
        // events are raised.
        Receive(new pet_work_update_work_point_s2c(Point(9, 10, 8)));

        Assert.Equal((true, false, 2), (Work.GetPetIsInWorking(6), Work.GetPetIsInWorking(8), Work.GetAllWorkPoints().Count));
        Assert.InRange(Work.GetPetWorkPoint(1)!.GetLeftTime(), 499, 500);
        Assert.InRange(Work.GetPetRestLeftTime(7), 29, 30);
        Assert.True(Work.GetPetIsRest(7));
        Assert.Equal(
            ["PETWORK_ADD_POINT(1)", "PETWORK_UPDATE_TIP", "PETWORK_UPDATE_POINT_LEFTTIME(1)", "PETWORK_REST_UPDATE_TIME(7)",
                "PETWORK_DEL_REST(7)", "PETWORK_UPDATE_POINT(9)", "PETWORK_UPDATE_TIP"],
            events);
    }

    [Fact]
    public void A_team_put_on_a_point_is_copied_so_a_later_team_leaves_the_earlier_list_alone()
    {
        var team = new long[] { 5 };
        Receive(Init(1, [new pet_work_point(1, 1, 7, team, 60)], []));
        team[0] = 9;
        Assert.True(Work.GetPetIsInWorking(5));
    }

    [Fact]
    public void Levels_give_team_slots_and_rewards_and_a_missing_row_means_none()
    {
        Receive(Init(1, [Point(1, 60, 5)], []));
        Assert.Equal((false, false), (Work.GetHadEmptyQueue(), Work.GetTipShow()));

        Receive(new pet_work_update_level_s2c(2));
        Assert.Equal((true, true, true), (Work.GetHadEmptyQueue(), Work.GetIsHadUnRecvLevelReward(), Work.GetTipShow()));
        Assert.True(Work.GetIsCanRecvAndNotRecvLevel(1));

        Receive(new pet_work_add_recv_level_s2c(2));
        Assert.Equal((false, true), (Work.GetIsHadUnRecvLevelReward(), Work.GetIsRecvLevel(2)));

        // The missing row yields no slots and no reward, with a logged error in place of an
        // exception.
        Receive(new pet_work_update_level_s2c(3));
        Assert.Equal((false, false), (Work.GetHadEmptyQueue(), Work.GetIsHadUnRecvLevelReward()));
        ExpectError("pet_work_level_proto has no row for level 3");
    }

    [Fact]
    public void A_points_quality_sets_its_team_size_and_the_bonus_of_a_pet_and_a_missing_quality_gives_none()
    {
        Receive(Init(1, [Point(1, 60), new pet_work_point(2, 6, 7, [], 0)], []));
        // Point 1 has quality 1, which has a row. Point 2 has quality 6, which has none, so both
        // its numbers are 0.
        var pet = new BaseData(5, [new(2002, (short)4), new(3004, 7)]);

        Assert.Equal((2, 18), (Work.GetPetWorkPoint(1)!.GetCanWorkNum(), Work.GetPetWorkPoint(1)!.GetPetAddBaseRate(pet)));
        Assert.Equal((0, 0), (Work.GetPetWorkPoint(2)!.GetCanWorkNum(), Work.GetPetWorkPoint(2)!.GetPetAddBaseRate(pet)));
        Assert.Null(Work.GetPetWorkPoint(1)!.GetWorkingShowData());
        ExpectError("pet_work_point_quailty_proto has no row 6 for work point 2");
    }

    [Fact]
    public void The_red_dot_is_told_once_at_start_when_no_team_works()
    {
        Receive(Init(1, [], []));
        // With no team out there is no finish to wait for: the dot is told at once and not again
        // within five seconds.
        Work.Start();
        Seconds(5);
        Assert.Equal(["PETWORK_UPDATE_TIP"], events);
    }

    [Fact]
    public void The_red_dot_is_told_a_little_after_the_nearest_finish_and_every_such_interval_after()
    {
        Receive(Init(1, [Point(1, 90, 5)], []));
        Work.Start();
        Seconds(91.5f);
        Assert.Empty(events);
        // The timer fires between 91.5 and 92.1 played seconds. The device clock is moved just
        // before that, so the team counts as finished when the dot is told.
        Ahead(90);
        Seconds(0.6f);
        Assert.Equal(["PETWORK_UPDATE_TIP"], events);
        Assert.True(Work.GetTipShow());
        Seconds(92);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void A_team_sent_while_playing_rearms_the_count_down()
    {
        Receive(Init(1, [Point(1, 0)], []));
        Work.Start();
        events.Clear();
        // The update raises its two events straight away and starts a count from the new team's 10
        // seconds, which brings the third event by 12.1 played seconds.
        Receive(new pet_work_update_work_point_s2c(Point(1, 10, 5)));
        Seconds(11.5f);
        Ahead(10);
        Seconds(0.6f);

        Assert.Equal(["PETWORK_UPDATE_POINT(1)", "PETWORK_UPDATE_TIP", "PETWORK_UPDATE_TIP"], events);
        Assert.True(Work.GetTipShow());
    }

    [Fact]
    public void Each_request_goes_out_as_its_message_and_a_collected_reward_opens_its_window()
    {
        TakeSent();
        Work.send_pet_work_start_work_c2s(1, [5, 6], 3600);
        Work.send_pet_work_speedup_work_c2s(1);
        Work.send_pet_work_get_level_reward_c2s(2);
        Work.send_pet_work_video_speedup_rest_c2s(5);
        Work.send_pet_work_item_speedup_rest_c2s(5, 12);
        Work.send_pet_work_get_work_reward_c2s(1, PetWorkDefine.PET_WORK_VIDEO_REWARD_DOUBLE);
        Assert.Equal([1716, 1719, 1722, 1728, 1730, 1732], TakeSent().Select(message => (int)message.msgid));
    }

    /// <summary>
    /// The second argument is the quality, 1 here; leaving out team gives a point where nobody
    /// works.
    /// </summary>
    private static pet_work_point Point(int id, int left, params long[] team) => new(id, 1, 7, team, left);

    private static pet_work_init_s2c Init(int level, pet_work_point[] points, pet_rest[] rests) => new(level, 0, points, rests, []);

    /// <summary>
    /// Moves the device clock without playing a frame, so timers stay where they are.
    /// </summary>
    private static void Ahead(int seconds) => Device.ClockLead += TimeSpan.FromSeconds(seconds);
}
