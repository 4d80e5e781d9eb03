/*
 * Checks the sandbox server's own rules for the lever, prize and capsule machines by exchanging
 * messages with it, without a game window. A first client spends pulls, turns and draws until they
 * are refused, then the sandbox is restarted and a second client enters with the same account to
 * see which counts were kept. Enter brings a client to the point where the modules send their
 * starting state. The steps build on one another, so a request added in the middle changes the
 * counts expected after it.
 */
using kq_net;

namespace Purrlieu.Journeys;

public class DrawSandboxTests
{
    /// <summary>
    /// The protoid that a reward of gold carries.
    /// </summary>
    private const int Gold = 2;

    [Fact]
    public Task Pulls_turns_and_cats_are_counted_across_a_restart_and_what_is_not_there_is_refused() =>
        Journey.Direct(Start.Fresh, async stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            using (var ann = new RawClient(stage.Sandbox))
            {
                Assert.Equal((3, 5), Pulls(Enter(ann, uid)));
                // Rewards asked for before any pull are refused, as there is no win to collect
                // yet.
                Assert.Equal(150102, ann.Ask<cat_coin_luck_error_s2c>(new cat_coin_luck_rewards_c2s()).errno);
                Assert.Equal(160, ann.Ask<cat_coin_luck_rand_s2c>(new cat_coin_luck_rand_c2s()).rand);
                var won = ann.Ask<cat_coin_luck_rewards_s2c>(new cat_coin_luck_rewards_c2s()).rewards.Single();
                Assert.Equal((Gold, 160), (won.protoid, won.count));
                // Doubling grants the same 160 again and uses up the win: a second request for it
                // is refused below.
                Assert.Equal(160, ann.Ask<cat_coin_double_rewards_via_ad_s2c>(new cat_coin_double_rewards_via_ad_c2s()).rewards[0].count);
                Assert.Equal(150104, ann.Ask<cat_coin_luck_error_s2c>(new cat_coin_double_rewards_via_ad_c2s()).errno);
                // The first pull left 2 of 3 in hand; the advert brings that back to 3 and takes
                // one from the 5 still to earn.
                Assert.Equal((3, 4), Counts(ann.Ask<cat_coin_luck_video_suc_s2c>(new cat_coin_luck_video_c2s())));

                // Any pull pays what its reels show.
                var shown = ann.Ask<cat_coin_luck_rand_s2c>(new cat_coin_luck_rand_c2s()).rand;
                Assert.InRange(shown, 20, 200);
                Assert.Equal(shown, ann.Ask<cat_coin_luck_rewards_s2c>(new cat_coin_luck_rewards_c2s()).rewards.Single().count);

                // One request has two answers: the tag falling to 0, then the rewards. A further
                // turn is refused until an advert sets the tag to 1.
                Assert.Equal(0, ann.Ask<gacha_update_open_tag_s2c>(new gacha_rand_c2s()).open_tag);
                Assert.NotEmpty(ann.Next<gacha_rand_suc_s2c>().rewards);
                Assert.Equal(156101, ann.Ask<gacha_error_s2c>(new gacha_rand_c2s()).errno);
                for (var advert = 1; advert <= 3; advert++)
                {
                    Assert.Equal(advert, ann.Ask<gacha_update_video_times_s2c>(new gacha_video_c2s()).video_times);
                    // The turns earned here are not used, yet the adverts are still counted, and
                    // the fourth is refused.
                    Assert.Equal(1, ann.Next<gacha_update_open_tag_s2c>().open_tag);
                    ann.Next<gacha_video_suc_s2c>();
                }

                Assert.Equal(156102, ann.Ask<gacha_error_s2c>(new gacha_video_c2s()).errno);

                // An unknown machine number is refused before anything is counted: the next draw
                // is still the first.
                Assert.Equal(105101, ann.Ask<gashapon_error_s2c>(new gashapon_draw_c2s(7)).errno);
                var cat = ann.Ask<pet_add_s2c>(new gashapon_draw_c2s(1)).pets.Single();
                Assert.Equal(1, ann.Next<pet_update_acc_draw_times_s2c>().acc_draw_times);
                Assert.Equal(1, ann.Next<gashapon_update_s2c>().today_draw_times);
                Assert.Equal([cat.id], ann.Next<gashapon_draw_suc_s2c>().petids);

                // Every later cat costs its machine's price, five hundred of the five thousand gold at the start.
                for (var draw = 2; draw <= 10; draw++)
                    Assert.Equal(draw, ann.Ask<gashapon_update_s2c>(new gashapon_draw_c2s(1)).today_draw_times);
                // Nine paid draws cost 4500 of the 5000, so the price of another is still there.
                // The eleventh draw is refused all the same.
                Assert.Equal(105102, ann.Ask<gashapon_error_s2c>(new gashapon_draw_c2s(1)).errno);
            }

            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            Enter(again, uid);
            var (pulls, cats) = (default(cat_coin_luck_init_s2c), default(gashapon_init_s2c));
            // The two starting messages are taken in whichever order they come, and others in
            // between are dropped.
            while (pulls == null || cats == null)
            {
                switch (again.Next<base_message>())
                {
                    case cat_coin_luck_init_s2c init:
                        pulls = init;
                        break;
                    case gashapon_init_s2c init:
                        cats = init;
                        break;
                }
            }

            // Pulls went 3, 2 after the first, 3 with the advert, 2 after the second, with 4 left
            // to earn.
            Assert.Equal((2, 4), Counts(pulls));
            Assert.Equal(10, cats.today_draw_times);
        });

    /// <summary>
    /// Logs in, joins with the account's first role, so the account must have one, and asks for the
    /// modules' state. Returns the same client for chaining; the answers to the last message are
    /// left for the caller to read.
    /// </summary>
    private static RawClient Enter(RawClient client, string uid)
    {
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Send(new init_module_c2s());
        return client;
    }

    private static (int, int) Pulls(RawClient client) => Counts(client.Next<cat_coin_luck_init_s2c>());

    private static (int, int) Counts(cat_coin_luck_init_s2c init) => (init.have_count, init.today_last_count);

    private static (int, int) Counts(cat_coin_luck_video_suc_s2c earned) => (earned.have_count, earned.today_last_count);
}
