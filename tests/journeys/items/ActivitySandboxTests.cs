/*
 * Speaks to the sandbox in raw messages, without the game's screens, to check that gifts for
 * check-in, month sign and envelopes are given once and survive a restart, and that an account
 * entering 35 days ahead finds them signed. Enter joins and requests the initial data but leaves
 * the answers unread, so each test picks out what it needs with Next. Ask sends a request and
 * returns the answer of the named type, which may be an error with its errno.
 */
using kq_net;

namespace Purrlieu.Journeys;

public class ActivitySandboxTests
{
    private const int Gold = 2, EnvelopeGold = 88;

    [Fact]
    public Task Check_in_sign_in_and_envelopes_give_each_gift_once_and_remember_it_after_a_restart() =>
        Journey.Direct(Start.Fresh, async stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            stage.Sandbox.Command("welcome?account=ann");
            byte today;
            using (var ann = new RawClient(stage.Sandbox))
            {
                Enter(ann, uid);
                // Waits for the end of the initial data before the first request goes out.
                ann.Next<init_role_finish_s2c>();
                // Day 2 is asked for before day 1 and refused; asking for day 1 twice below gives
                // a different errno, so the two refusals stay distinguishable.
                Assert.Equal(138103, ann.Ask<seven_checkin_error_s2c>(new seven_checkin_recv_c2s(2)).errno);
                var day = ann.Ask<seven_checkin_add_recved_s2c>(new seven_checkin_recv_c2s(1));
                Assert.Equal((1, Gold, 200), (day.recved_day, day.rewards[0].protoid, day.rewards[0].count));
                Assert.Equal(138102, ann.Ask<seven_checkin_error_s2c>(new seven_checkin_recv_c2s(1)).errno);

                var signed = ann.Ask<month_sign_add_recved_s2c>(new month_sign_do_c2s(1));
                // Kept outside the using block, because the lists read after the restart are
                // compared with it.
                today = signed.recved_day;
                Assert.Equal(today, signed.recved_double_day);
                // The day was also recorded as a double day, so the reward's count has to be even.
                Assert.Equal(0, ann.Next<month_sign_do_success_s2c>().rewards[0].count % 2);
                // Three refusals with one day signed: signing again, patching the day just signed,
                // and claiming the reward for 7.
                Assert.Equal(180101, ann.Ask<month_sign_error_s2c>(new month_sign_do_c2s(0)).errno);
                Assert.Equal(180102, ann.Ask<month_sign_error_s2c>(new month_sign_do_patch_c2s(today)).errno);
                Assert.Equal(180103, ann.Ask<month_sign_error_s2c>(new month_sign_recv_acc_c2s(7)).errno);

                Assert.Equal(EnvelopeGold, ann.Ask<hongbao_recv_suc_s2c>(new hongbao_recv_c2s()).rewards[0].count);
                var waiting = ann.Next<hongbao_recv_state_s2c>();
                Assert.Equal(0, waiting.recv_state);
                Assert.Equal(122101, ann.Ask<hongbao_error_s2c>(new hongbao_recv_c2s()).errno);

                Assert.Contains(101, ann.Ask<charge_recharge_wnd_s2c>(new charge_recharge_wnd_c2s()).chargeids);
                Assert.Equal(45101u, ann.Ask<charge_error_s2c>(new charge_first_rewards_c2s()).errno);
            }

            // The first client is disposed by now; the values below therefore come from what the
            // sandbox kept, over a new connection.
            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            Enter(again, uid);
            Assert.Equal([1], again.Next<seven_checkin_init_s2c>().recved_list);
            Assert.Equal(0, again.Next<hongbao_init_s2c>().recv_state);
            var month = again.Next<month_sign_init_s2c>();
            Assert.Equal([today], month.recved_days);
            Assert.Equal([today], month.recved_double_days);
        });

    [Fact]
    public Task A_returning_player_of_the_journeys_finds_every_month_signed() => Journey.Direct(Start.Fresh, stage =>
    {
        var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
        var later = TimeSpan.FromDays(35);
        // The sandbox's clock is moved before the client connects, and the authentication below
        // carries a time moved by the same 35 days.
        stage.Sandbox.LeadBy(later);
        // Adds the whole hours of the local offset to the UTC clock, so that Year and Month follow
        // the local calendar: with +2 hours, 23:30 on the last day of a month already counts as
        // the next month.
        var then = DateTimeOffset.UtcNow.Add(later).AddHours(TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow).Hours);

        using var ann = new RawClient(stage.Sandbox);
        var time = DateTimeOffset.UtcNow.Add(later).ToUnixTimeSeconds();
        var role = ann.Ask<player_role_list_s2c>(RawClient.Authentication(uid, time: $"{time}")).roles[0];
        ann.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        ann.Send(new init_module_c2s());
        Assert.Equal(7, ann.Next<seven_checkin_init_s2c>().recved_list.Length);
        // The expected number follows the month reached, from 28 to 31 days, so the test does not
        // depend on when it runs.
        Assert.Equal(DateTime.DaysInMonth(then.Year, then.Month), ann.Next<month_sign_init_s2c>().recved_days.Length);
        return Task.CompletedTask;
    });

    /// <summary>Joins and asks for the initial data, which the caller reads.</summary>
    private static void Enter(RawClient client, string uid)
    {
        // Relies on the account having been provided with a role; without one the index would
        // throw.
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Send(new init_module_c2s());
    }
}
