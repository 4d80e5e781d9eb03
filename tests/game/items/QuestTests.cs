/*
 * Checks how timed pet quests run, from the messages that start and stop them to the progress and
 * order a player sees. Progress is worked out when asked, from the stored amount, the server clock
 * and the rate of the food being eaten. The constructor therefore loads the rows, creates the
 * managers and sends the server time before any test starts a quest. Events are noted in heard as
 * text, in the order they come.
 */
using kq_net;
using Proto;
using static EventCenterDefine.EventCenterType;

namespace Purrlieu.Game.Tests;

public class QuestTests : GameTest
{
    private const int Hunger = 11, Play = 12, Wash = 13, Fish = 41;
    /// <summary>
    /// Server clock in seconds when a test begins.
    /// </summary>
    private const int Start = 1_700_000_000;
    private readonly List<string> heard = [];

    public QuestTests()
    {
        Global.netWorkMgr = NetWorkManager.Instance;
        // Hunger and Wash have limit_time_type 1, which puts them first when quests are sorted;
        // Play leaves it unset.
        TestTables.Add(
            new quest_protoItem { id = "11", type = 1, targetvalue = 100, limit_time_type = 1 },
            new quest_protoItem { id = "12", type = 4, targetvalue = 30 },
            new quest_protoItem { id = "13", type = 5, targetvalue = 30, limit_time_type = 1 });
        // The 5 in use_param is the factor by which this food speeds up a hunger quest.
        TestTables.Add(new item_protoItem { id = "41", type = 1, use_param = [new() { list = [5, 60] }] });
        Global.eventcenterMgr = EventCenterManager.Instance;
        Global.petMgr = PetManager.Instance;
        _ = (QuestManager.Instance, ServerDataTimeManager.Instance);
        // QUEST_FIN passes the whole message, so its protoid is taken out to keep the noted text
        // comparable.
        foreach (var type in new[] { QUEST_START, QUEST_END, QUEST_FIN })
            EventCenterManager.Instance.register(type, list => heard.Add($"{type}({string.Join(",", list.Select(arg => arg is quest_complete_s2c done ? done.protoid : arg))})"));
        Wire.Receive(new server_day_init_s2c(Start, 8, 2023, 46));
    }

    private static QuestManager Quests => QuestManager.Instance;

    [Fact]
    public void A_running_quest_grows_a_unit_a_second_from_its_stored_progress_up_to_its_target()
    {
        // The quest is not running yet, so the stored 10 comes back unchanged.
        Assert.Equal(10, Quests.GetQuestProgress(new(Play, 10, 0)));
        Wire.Receive(new quest_start_s2c(Play));
        // 4.5 seconds count as 5 units, so 10 becomes 15, while 28 + 5 = 33 is cut to the target
        // of 30.
        Seconds(4.5f);
        Assert.Equal(15, Quests.GetQuestProgress(new(Play, 10, 0)));
        Assert.Equal(30, Quests.GetQuestProgress(new(Play, 28, 0)));

        Wire.Receive(new quest_end_s2c(Play));
        Assert.Equal(10, Quests.GetQuestProgress(new(Play, 10, 0)));
        // The cap holds for a stopped quest too: a stored 45 reads as 30.
        Assert.Equal(30, Quests.GetQuestProgress(new(Play, 45, 0)));
        Assert.Equal(0, Quests.GetQuestProgress(new(77, 5, 0)));
        ExpectError("The pet quest 77 has no row.");
    }

    [Fact]
    public void Feeding_speeds_up_a_running_hunger_quest_over_its_whole_run_and_no_other()
    {
        Wire.Receive(new quest_start_s2c(Hunger));
        Wire.Receive(new quest_start_s2c(Play));
        Seconds(3.5f);
        Wire.Receive(new pet_feed_suc_s2c(new i(1, Fish, 1, 4001, [], [], 0)));
        // The factor covers the seconds before the meal as well: 4 × 5 = 20. Play ran just as long
        // and stays at 4.
        Assert.Equal((20, 4), (Quests.GetQuestStartGoingTime(Hunger), Quests.GetQuestStartGoingTime(Play)));

        // The extra time is not kept: once the meal is over, the count falls back to the plain 4
        // seconds.
        Wire.Receive(new pet_feed_over_s2c());
        Assert.Equal(4, Quests.GetQuestStartGoingTime(Hunger));

        // A food without a rate counts as none.
        TestTables.Add(new item_protoItem { id = "42", type = 1 });
        Wire.Receive(new pet_feed_suc_s2c(new i(2, 42, 1, 4002, [], [], 0)));
        Assert.Equal(4, Quests.GetQuestStartGoingTime(Hunger));
        ExpectError("The food 42 has no rate.");
    }

    [Fact]
    public void A_start_later_than_the_clock_counts_nothing_and_a_change_of_cat_stops_every_run()
    {
        Wire.Receive(new quest_start_s2c(Play));
        // The clock now stands 60 seconds before the start. The negative run counts as 0, but the
        // quest is still running.
        Wire.Receive(new server_day_change_s2c(Start - 60, 8, 0, 0));
        Assert.Equal(0, Quests.GetQuestStartGoingTime(Play));
        Assert.True(Quests.GetIsGoingQuse(Play));

        Quests.ClearCurSaveGoingQuestData();
        Assert.False(Quests.GetIsGoingQuse(Play));
    }

    [Fact]
    public void Replies_keep_the_running_quests_and_the_completed_kinds_and_tell_the_pet()
    {
        Wire.Receive(new quest_init_s2c([Wash]));
        Wire.Receive(new quest_start_s2c(Play));
        Wire.Receive(new quest_start_s2c(Hunger));
        // Hunger is deleted and then ended, yet a single QUEST_END is heard for it.
        Wire.Receive(new quest_delete_s2c(Hunger));
        Wire.Receive(new quest_end_s2c(Hunger));
        // Completion also stops the run, and tells QUEST_FIN without a QUEST_END.
        Wire.Receive(new quest_complete_s2c(Play, []));
        Wire.Receive(new quest_add_completed_protoid_s2c(Play));
        Wire.Receive(new quest_add_completed_protoid_s2c(Play));

        Assert.Equal([$"{QUEST_START}({Play})", $"{QUEST_START}({Hunger})", $"{QUEST_END}({Hunger})", $"{QUEST_FIN}({Play})"], heard);
        Assert.False(Quests.GetIsGoingQuse(Play) || Quests.GetIsGoingQuse(Hunger));
        Assert.True(Quests.GetIsCompleted(Play) && Quests.GetIsCompleted(Wash));

        // A new init message replaces the completed kinds instead of adding to them.
        Wire.Receive(new quest_init_s2c([]));
        Assert.False(Quests.GetIsCompleted(Wash));
        // Empties the list of sent messages, so that the last assert sees just the two requests
        // below.
        Wire.TakeSent();
        Quests.send_quest_start_c2s(Hunger);
        Quests.send_quest_end_c2s(Play);
        Assert.Equal([(303u, Hunger), (305u, Play)], Wire.TakeSent().Select(sent => (sent.msgid, sent is quest_start_c2s start ? start.protoid : ((quest_end_c2s)sent).protoid)));
    }

    [Fact]
    public void Quests_whose_time_runs_out_come_first_and_the_others_keep_their_order()
    {
        Ternary<int> play = new(Play, 0, 0), hunger = new(Hunger, 0, 0), wash = new(Wash, 0, 0), unknown = new(77, 0, 0), secondPlay = new(Play, 5, 0);
        // The comparison gives 0 within a group, so the sort has to be stable to keep hunger
        // before wash and play before secondPlay. Quest 77 has no row and goes with the quests
        // without a time limit.
        Assert.Equal([hunger, wash, play, unknown, secondPlay], QuestManager.SortQuests([play, hunger, unknown, wash, secondPlay]));
        Assert.Equal((-1, 1, 0, 0), (QuestManager.OnCompareQuest(hunger, play), QuestManager.OnCompareQuest(play, hunger),
            QuestManager.OnCompareQuest(play, play), QuestManager.OnCompareQuest(hunger, wash)));
    }
}
