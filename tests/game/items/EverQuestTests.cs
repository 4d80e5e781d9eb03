/*
 * Checks the manager of daily and weekly quests through server messages handed to Wire.Receive and
 * the getters read afterwards. The constructor loads quest and activity box rows, wakes the
 * manager and records three kinds of event in heard, so a test can compare both state and
 * announcements. Period 1 is the day and period 2 the week, each with its own quests, points and
 * taken boxes.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests;

public class EverQuestTests : GameTest
{
    /// <summary>
    /// Last field of a quest record. The numbers do not follow progress: a claimable quest is 1, an
    /// unfinished one 2.
    /// </summary>
    private const int Unfinished = 2, Claimable = 1, Taken = 3;
    private readonly List<string> heard = [];

    public EverQuestTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        TestTables.Add(
            new ever_quest_protoItem { id = "1", activity_value = 10 },
            new ever_quest_protoItem { id = "2", activity_value = 20 },
            new ever_quest_protoItem { id = "3", activity_value = 30 },
            new ever_quest_protoItem { id = "4", activity_value = 40 });
        // Boxes 10 to 12 belong to the day and box 20 to the week. The target is the number of
        // points a box needs.
        TestTables.Add(
            new ever_quest_activity_protoItem { id = "10", own_type = 1, target_value = 0 },
            new ever_quest_activity_protoItem { id = "11", own_type = 1, target_value = 10 },
            new ever_quest_activity_protoItem { id = "12", own_type = 1, target_value = 30 },
            new ever_quest_activity_protoItem { id = "20", own_type = 2, target_value = 40 });
        // Read for its side effect: the manager has to exist before a test sends its first
        // message.
        _ = EverQuestManager.Instance;
        foreach (var type in new[] { EVERQUEST_UPDATE, EVERQUEST_RESET, EVERQUEST_ADD_ACTIVITY })
            EventCenterManager.Instance.register(type, list => heard.Add($"{type}({string.Join(",", list)})"));
    }

    private static EverQuestManager Quests => EverQuestManager.Instance;

    [Fact]
    public void Before_the_first_news_nothing_is_claimable_but_a_box_of_no_threshold_is_reached()
    {
        // The pair is the points earned, then the points that the period's quests could give.
        Assert.Equal([0, 0], Quests.GetQuestAllActivityValue(1));
        Assert.Equal(0, Quests.GetAllCanGetQuestNum());
        // A target of 0 is met by 0 points, so box 10 alone makes a day reward claimable.
        Assert.True(Quests.GetQuestActivityIsCanGet(10));
        Assert.False(Quests.GetQuestActivityIsCanGet(11));
        Assert.True(Quests.GetHadCanGetDayReward());
        Assert.False(Quests.GetHadCanGetWeekReward());
    }

    [Fact]
    public void Only_taken_quests_add_their_activity_and_a_taken_box_is_reached_but_not_claimable()
    {
        // The lists are day quests, week quests, taken day boxes and taken week boxes.
        Wire.Receive(new ever_quest_init_s2c([new(1, 1, Claimable), new(2, 0, Unfinished), new(3, 1, Taken)], [new(2, 0, Claimable), new(4, 1, Claimable)], [10], []));
        Assert.Empty(heard);
        // Quest 3 is taken and gives 30, out of 10 + 20 + 30 = 60.
        Assert.Equal([30, 60], Quests.GetQuestAllActivityValue(1));
        // Day quest 1 and week quests 2 and 4 are claimable.
        Assert.Equal(3, Quests.GetAllCanGetQuestNum());
        Assert.True(Quests.GetQuestActivityIsCanGet(12) && !Quests.GetQuestActivityIsGot(12));

        Wire.Receive(new ever_quest_add_activity_s2c(12));
        Wire.Receive(new ever_quest_add_activity_s2c(11));
        Assert.True(Quests.GetQuestActivityIsCanGet(12) && Quests.GetQuestActivityIsGot(12));
        // Boxes 10, 11 and 12 are reached but taken by now, so none is left to claim.
        Assert.False(Quests.GetHadCanGetDayDegreeReward());

        // A quest in both lists is the daily one.
        Wire.Receive(new ever_quest_update_q_s2c(new q(2, 1, Taken)));
        // No quest 99 is listed, so the points stay as they are, yet the update is announced.
        Wire.Receive(new ever_quest_update_q_s2c(new q(99, 1, Taken)));
        Assert.Equal([50, 60], Quests.GetQuestAllActivityValue(1));
        Assert.True(Quests.GetAllWeekQuest()[0].GetIsCanGet());
        Assert.Equal([$"{EVERQUEST_ADD_ACTIVITY}(12)", $"{EVERQUEST_ADD_ACTIVITY}(11)", $"{EVERQUEST_UPDATE}(2)", $"{EVERQUEST_UPDATE}(99)"], heard);
    }

    [Fact]
    public void Each_reset_renews_its_own_period_only()
    {
        Wire.Receive(new ever_quest_init_s2c([new(1, 1, Taken)], [new(4, 1, Taken)], [11], [20]));
        // The new day list replaces the old one and forgets box 11, while quest 4 and box 20 of
        // the week stay.
        Wire.Receive(new ever_quest_reset_day_s2c([new(2, 0, Unfinished)]));
        Assert.Equal([0, 20, 40, 40], [.. Quests.GetQuestAllActivityValue(1), .. Quests.GetQuestAllActivityValue(2)]);
        Assert.False(Quests.GetQuestActivityIsGot(11));
        Assert.True(Quests.GetQuestActivityIsGot(20));

        // An empty list is valid and leaves a total of 0.
        Wire.Receive(new ever_quest_reset_week_s2c([]));
        Assert.Equal([0, 20, 0, 0], [.. Quests.GetQuestAllActivityValue(1), .. Quests.GetQuestAllActivityValue(2)]);
        Assert.False(Quests.GetQuestActivityIsGot(20));
        Assert.Equal([$"{EVERQUEST_RESET}(1)", $"{EVERQUEST_RESET}(2)"], heard);
    }

    [Fact]
    public void A_box_without_a_row_is_logged_and_never_reached()
    {
        Wire.Receive(new ever_quest_add_activity_s2c(77));
        // The taken mark needs no row, but the check for being reached does, as it has no target
        // otherwise.
        Assert.True(Quests.GetQuestActivityIsGot(77));
        Assert.False(Quests.GetQuestActivityIsCanGet(77));
        ExpectError("The activity box 77 has no row.");
    }
}
