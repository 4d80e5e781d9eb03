/*
 * Checks the sandbox's mail answers from raw clients, without the game's interface. The first test
 * reads one welcome mail, restarts the sandbox, and then takes and deletes what is left. The
 * second sends a letter by name, founds a family and writes to it. Both begin by joining the game
 * with an account's first role and then asking for the mails, as the sandbox expects a signed-in
 * role.
 */
using kq_net;

namespace Purrlieu.Journeys;

public class MailSandboxTests
{
    /// <summary>
    /// The same values serve as the type of a mail and as the kind named in a request to take,
    /// delete or send.
    /// </summary>
    private const byte System = 1, GameMaster = 2, ToFamily = 3, ToPlayer = 4;
    private const int Flowers = 400004;

    [Fact]
    public Task The_welcome_mails_are_kept_across_a_restart_and_taking_all_system_mail_empties_the_game_masters_too() =>
        Journey.Direct(Start.Fresh, async stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            long news;
            using (var ann = new RawClient(stage.Sandbox))
            {
                var mails = Enter(ann, uid);
                // The order matters to the rest of the test: the news comes first and the gift
                // second, here and after the restart.
                Assert.Equal([GameMaster, System], mails.Select(mail => mail.type));
                news = mails[0].mailid;
                // No answer is awaited; that the reading was kept shows after the restart, where
                // has_read is 1 for this mail and 0 for the other.
                ann.Send(new mail_read_c2s(news));
                Assert.Equal(37101, ann.Ask<mail_error_s2c>(new mail_delete_c2s(12345)).errno);
            }

            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            var kept = Enter(again, uid);
            Assert.Equal([1, 0], kept.Select(mail => mail.has_read));

            var taken = again.Ask<mail_obtain_all_success_s2c>(new mail_obtain_all_c2s(System));
            Assert.Equal([(2, 200), (100001, 3)], taken.rewards.Select(reward => (reward.protoid, reward.count)));
            // The mail whose gift was taken is deleted with it, and the news stays because it is
            // of another type.
            Assert.Equal([kept[1].mailid], again.Next<mail_delete_all_s2c>().mailids);
            // Nothing is left to take, so the same request is now an error.
            Assert.Equal(37103, again.Ask<mail_error_s2c>(new mail_obtain_all_c2s(System)).errno);
            Assert.Equal([news], again.Ask<mail_delete_all_s2c>(new mail_delete_all_c2s(GameMaster)).mailids);
        });

    [Fact]
    public Task A_letter_reaches_a_player_by_name_and_a_family_letter_every_other_member() =>
        Journey.Direct(Start.Fresh, stage =>
        {
            var (annUid, bobUid) = (stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true),
                stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true));
            using var ann = new RawClient(stage.Sandbox);
            using var bob = new RawClient(stage.Sandbox);
            Enter(ann, annUid);
            var bobId = RoleOf(bob, bobUid);
            // Bob asks for his mails first, so what he receives later can only be a newly arrived
            // letter.
            bob.Ask<mail_info_init_s2c>(new init_module_c2s());

            // Neither letter can be delivered: nobody bears that name, and ann has no family yet.
            // The two cases have their own error numbers.
            Assert.Equal(37102, ann.Ask<mail_error_s2c>(new mail_send_c2s(ToPlayer, "nobody", "Hi", "")).errno);
            Assert.Equal(37104, ann.Ask<mail_error_s2c>(new mail_send_c2s(ToFamily, "", "Hi", "")).errno);
            // Spaces and case are ignored in the name, so " BOB " reaches bob.
            ann.Ask<mail_send_success_s2c>(new mail_send_c2s(ToPlayer, " BOB ", "Hi", "See you at the fountain!"));
            var letter = bob.Next<mail_arrived_s2c>().mail_info;
            Assert.Equal((ToPlayer, "ann", "Hi", "See you at the fountain!"), (letter.type, letter.from, letter.title, letter.content));

            ann.Ask<goods_buy_suc_s2c>(new goods_buy_c2s(Flowers, 1));
            // Invitation, agreement and founding must be through before the family letter, which
            // would otherwise be refused as above.
            ann.Ask<family_create_invite_send_s2c>(new family_invite_to_create_c2s(bobId));
            bob.Next<family_recv_create_invite_s2c>();
            bob.Send(new family_agree_create_invite_c2s());
            ann.Next<family_create_suc_s2c>();
            ann.Ask<mail_send_success_s2c>(new mail_send_c2s(ToFamily, "", "Picnic", "Saturday in the park."));
            var news = bob.Next<mail_arrived_s2c>().mail_info;
            Assert.Equal((ToFamily, "Picnic"), (news.type, news.title));
            return Task.CompletedTask;
        });

    /// <summary>
    /// Signs in and joins with the account's first role, whose id it returns. The account must have
    /// been provided with a role, or there is no first entry to take.
    /// </summary>
    private static long RoleOf(RawClient client, string uid)
    {
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        return role.roleid;
    }

    /// <summary>
    /// Joins the game before asking for the mails, and returns them in the sandbox's order, on
    /// which the first test relies.
    /// </summary>
    private static mi[] Enter(RawClient client, string uid)
    {
        RoleOf(client, uid);
        return client.Ask<mail_info_init_s2c>(new init_module_c2s()).mail_infos;
    }
}
