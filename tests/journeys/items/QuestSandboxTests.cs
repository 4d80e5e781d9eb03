/*
 * Drives the sandbox's game server with raw protocol messages, without the game itself, to check
 * daily quests, activity boxes and a cat's needs. Enter logs an account in and returns the bag,
 * the needs and the quests that the server sends; the tests then send requests and compare the
 * answers, including refusals by error number. Time is moved with LeadBy, so that a need gains
 * seconds without waiting for them. Messages are read in the order in which they arrive, so the
 * order of the Ask and Next calls is part of each test.
 */
using kq_net;

namespace Purrlieu.Journeys;

public class QuestSandboxTests
{
    private const int Visit = 1001, Sale = 1004, FirstBox = 1, SecondBox = 2, Snack = 101, Biscuit = 100001;
    /// <summary>
    /// A quest goes from 1, when its reward can be claimed, to 3 once ever_quest_recv_c2s has
    /// claimed it.
    /// </summary>
    private const int Claimable = 1, Taken = 3;

    /// <summary>
    /// The steps build on each other: box 1 is refused until Visit has been claimed, and Sale is
    /// refused until something has been sold, so moving a claim changes which error the next
    /// request gets.
    /// </summary>
    [Fact]
    public Task Quests_and_boxes_are_given_once_when_earned_and_a_need_keeps_its_progress_after_a_restart() =>
        Journey.Direct(Start.Fresh, async stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            using (var ann = new RawClient(stage.Sandbox))
            {
                var (bag, cat, quests) = Enter(ann, uid);
                Assert.Equal(Claimable, quests.day_quests.Single(quest => quest.protoid == Visit).state);
                Assert.Equal([401, Snack], cat.Select(quest => quest.first));

                // Three refusals are told apart here: 177103 for a box not yet earned, 177101 for
                // a quest not yet done, and 177102 for a quest or box already claimed.
                Assert.Equal(177103, ann.Ask<ever_quest_error_s2c>(new ever_quest_recv_activity_c2s(FirstBox)).errno);
                Assert.Equal(177101, ann.Ask<ever_quest_error_s2c>(new ever_quest_recv_c2s(Sale)).errno);
                Assert.Equal(Taken, ann.Ask<ever_quest_update_q_s2c>(new ever_quest_recv_c2s(Visit)).data.state);
                Assert.Equal([(2, 20)], ann.Next<ever_quest_recv_suc_s2c>().rewards.Select(reward => (reward.protoid, reward.count)));
                Assert.Equal(177102, ann.Ask<ever_quest_error_s2c>(new ever_quest_recv_c2s(Visit)).errno);
                // Claiming Visit brought 20 of kind 2, which is enough for the first box and still
                // too little for the second.
                Assert.Equal(177103, ann.Ask<ever_quest_error_s2c>(new ever_quest_recv_activity_c2s(SecondBox)).errno);
                Assert.Equal(FirstBox, ann.Ask<ever_quest_add_activity_s2c>(new ever_quest_recv_activity_c2s(FirstBox)).addactivityid);
                Assert.Equal(4, ann.Next<ever_quest_recv_activity_suc_s2c>().rewards.Length);
                Assert.Equal(177102, ann.Ask<ever_quest_error_s2c>(new ever_quest_recv_activity_c2s(FirstBox)).errno);

                // Selling a single biscuit is enough to turn Sale, refused above with 177101, into
                // a claimable quest.
                var biscuits = bag.First(item => item.protoid == Biscuit);
                Assert.Equal((Sale, Claimable), Quest(ann.Ask<ever_quest_update_q_s2c>(new sell_item_c2s(biscuits.slot, 1))));

                // None of these may work before the need is started: ending it gives 30101,
                // completing it gives 30102, and starting the unknown need 77 gives 30102 too.
                Assert.Equal(30101, ann.Ask<quest_error_s2c>(new quest_end_c2s(Snack)).errno);
                Assert.Equal(30102, ann.Ask<quest_error_s2c>(new quest_complete_c2s(Snack)).errno);
                Assert.Equal(30102, ann.Ask<quest_error_s2c>(new quest_start_c2s(77, [])).errno);
                Assert.Equal(Snack, ann.Ask<quest_start_s2c>(new quest_start_c2s(Snack, [])).protoid);
                stage.Sandbox.LeadBy(TimeSpan.FromSeconds(10));
                // The ten seconds led give a progress of 10; the range up to 12 leaves room for
                // real time that passes between the requests.
                Assert.InRange(Progress(ann.Ask<pet_update_list_s2c>(new quest_end_c2s(Snack))), 10, 12);
                Assert.Equal(Snack, ann.Next<quest_end_s2c>().protoid);
            }

            // The first client is disposed by now, and all that is checked below comes from a new
            // login, so it must have outlived the restart.
            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            var (_, kept, renewed) = Enter(again, uid);
            // The need was ended before the restart, so the time the restart takes adds nothing
            // and the same range still holds.
            Assert.InRange(kept.Single(quest => quest.first == Snack).second, 10, 12);
            Assert.Equal([FirstBox], renewed.day_got_rewards);
            Assert.Equal(Taken, renewed.day_quests.Single(quest => quest.protoid == Visit).state);
        });

    /// <summary>
    /// A biscuit makes a need for food run twenty times as fast for the whole time since it began, as the game shows it: two
    /// seconds in, it is met at once; and a need that the meal showed met counts when the cat leaves before its due turn.
    /// </summary>
    [Fact]
    public Task A_need_for_food_that_a_meal_shows_met_is_met() => Journey.Direct(Start.Fresh, async stage =>
    {
        // Each half has an account of its own, so that the second begins with an unstarted need
        // and a full bag.
        var (ann, bob) = (stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true), stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true));
        using var first = new RawClient(stage.Sandbox);
        var biscuits = Enter(first, ann).Bag.First(item => item.protoid == Biscuit);
        first.Ask<quest_start_s2c>(new quest_start_c2s(Snack, []));
        // Two seconds at twenty times the speed count as 40; without the meal they would count as
        // about 2.
        stage.Sandbox.LeadBy(TimeSpan.FromSeconds(2));
        first.Send(new pet_feed_c2s(biscuits.slot));
        Assert.Contains(Snack, Completed(first));

        using var second = new RawClient(stage.Sandbox);
        biscuits = Enter(second, bob).Bag.First(item => item.protoid == Biscuit);
        // Here the meal comes before the start. The four seconds led then count as 80, and it is
        // the request to end the need that has to report it completed.
        second.Ask<pet_feed_suc_s2c>(new pet_feed_c2s(biscuits.slot));
        second.Ask<quest_start_s2c>(new quest_start_c2s(Snack, []));
        stage.Sandbox.LeadBy(TimeSpan.FromSeconds(4));
        second.Send(new quest_end_c2s(Snack));
        Assert.Contains(Snack, Completed(second));
        // Nothing above is awaited, and an async lambda without an await brings a compiler
        // warning.
        await Task.CompletedTask;
    });

    /// <summary>The needs completed up to the answer of a request that always fails, which comes after all that was asked before.</summary>
    private static List<int> Completed(RawClient client)
    {
        // No need has the number 77, so the answer is a quest_error_s2c, which marks the end of
        // what to read. An unread quest error from an earlier request would end the loop too soon.
        client.Send(new quest_complete_c2s(77));
        var completed = new List<int>();
        for (var message = client.Next<base_message>(); message is not quest_error_s2c; message = client.Next<base_message>())
        {
            if (message is quest_complete_s2c done)
                completed.Add(done.protoid);
        }

        return completed;
    }

    /// <summary>The bag, the following cat's needs and the daily and weekly quests.</summary>
    private static (i[] Bag, Ternary<int>[] Cat, ever_quest_init_s2c Quests) Enter(RawClient client, string uid)
    {
        // Takes the first role, so the account must have been provided with one. Joining must
        // precede init_module_c2s, whose answers bring the bag, then the pets, then the quests.
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        var bag = client.Ask<init_onhands_item_s2c>(new init_module_c2s()).items;
        var pet = client.Next<pet_init_s2c>().pets[0];
        var quests = client.Next<ever_quest_init_s2c>();
        client.Ask<pet_update_follow_s2c>(new pet_follow_c2s(pet.id));
        // Attribute 26001 holds one triple for each need: first is its number and second its
        // progress. The values come from the pet list sent at entry, not from the answer to the
        // follow request.
        return (bag, (Ternary<int>[])pet.attrs.Single(attr => attr.key == 26001).value, quests);
    }

    private static (int, int) Quest(ever_quest_update_q_s2c update) => (update.data.protoid, update.data.state);

    /// <summary>
    /// Both Single calls throw unless the update carries attribute 26001 once and Snack once within
    /// it, so an update without the need fails the test.
    /// </summary>
    private static int Progress(pet_update_list_s2c update) =>
        ((Ternary<int>[])update.pets[0].kvs.Single(attr => attr.key == 26001).value).Single(quest => quest.first == Snack).second;
}
