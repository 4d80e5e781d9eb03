/*
 * Checks the sandbox by the messages it sends, with no game window or screen involved. Each test
 * provides accounts with a role, signs them in through SignIn, and then alternates requests with
 * reads of what comes back. The first test walks two clients through the whole exchange and
 * compares the family again after a restart; the second reads one resident's movement steps to
 * judge when it stops. Reads follow the order in which the sandbox answers, so a step moved or
 * left out changes what later reads find.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The sandbox's family rules, from two raw clients: the founding refused, taken back and agreed, kept through a restart.</summary>
public class FamilyRuleTests
{
    private const int Flowers = 400004, NoFoundingFlowers = 161103;
    private const int FamilyChannel = 6;
    /// <summary>
    /// Two separate scales that share the numbers 1 and 2: the first pair is compared with a
    /// member's pos, the second with the type in the founding's success message.
    /// </summary>
    private const byte Parent = 1, Member = 2, Inviter = 1, Invited = 2;

    // The sandbox sends a resident's steps in batches, each of at most this many milliseconds.
    private const long StepsSentTogether = 1000;

    [Fact]
    public Task A_founding_takes_flowers_and_an_answer_and_the_family_is_kept() =>
        Journey.Direct(Start.Fresh, async stage =>
        {
            var (annUid, bobUid) = (stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true),
                stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true));
            // Declared outside the block so that the id outlives both clients and can be compared
            // after the restart.
            long family;
            using (var ann = new RawClient(stage.Sandbox))
            using (var bob = new RawClient(stage.Sandbox))
            {
                var annId = SignIn(ann, annUid);
                var bobId = SignIn(bob, bobUid);
                Assert.Equal(0, ann.Next<family_init_s2c>().familyid);
                bob.Next<family_init_s2c>(); // bob is online only once his game has asked for what it shows

                // Asked before anything is bought, so the error number shows that the flowers are
                // missing.
                Assert.Equal(NoFoundingFlowers, ann.Ask<family_error_s2c>(new family_invite_to_create_c2s(bobId)).errno);
                // This single purchase has to last through all three invitations below: a refusal
                // or a withdrawal that cost her the flowers would make the next one fail.
                ann.Ask<goods_buy_suc_s2c>(new goods_buy_c2s(Flowers, 1));

                Assert.Equal(bobId, ann.Ask<family_create_invite_send_s2c>(new family_invite_to_create_c2s(bobId)).roleid);
                Assert.Equal(annId, bob.Next<family_recv_create_invite_s2c>().roleid);
                bob.Ask<family_refuse_create_invite_suc_s2c>(new family_refuse_create_invite_c2s());
                ann.Next<family_rival_refuse_create_invite_s2c>();

                ann.Ask<family_create_invite_send_s2c>(new family_invite_to_create_c2s(bobId));
                bob.Next<family_recv_create_invite_s2c>();
                ann.Ask<family_cancel_create_invite_suc_s2c>(new family_cancel_create_invite_c2s());
                bob.Next<family_rival_cancel_create_invite_s2c>();
                // The withdrawn invitation must be gone for him too, so agreeing to it now earns
                // an error and founds nothing.
                bob.Ask<family_error_s2c>(new family_agree_create_invite_c2s());

                ann.Ask<family_create_invite_send_s2c>(new family_invite_to_create_c2s(bobId));
                bob.Next<family_recv_create_invite_s2c>();
                // Sent without waiting for one answer, as agreeing brings each founder three
                // messages: position, family id, then success naming the other founder.
                bob.Send(new family_agree_create_invite_c2s());
                Assert.Equal(Member, bob.Next<family_update_pos_s2c>().pos);
                family = bob.Next<family_update_familyid_s2c>().family_id;
                var bobs = bob.Next<family_create_suc_s2c>();
                Assert.Equal((family, Invited, annId), (bobs.familyid, bobs.type, bobs.rival_roleid));
                Assert.Equal(Parent, ann.Next<family_update_pos_s2c>().pos);
                Assert.Equal(family, ann.Next<family_update_familyid_s2c>().family_id);
                var anns = ann.Next<family_create_suc_s2c>();
                Assert.Equal((Inviter, bobId), (anns.type, anns.rival_roleid));

                // A line on the family channel reaches the other members.
                ann.Send(new chat_c2s(FamilyChannel, 0, 0, "hello, family", [], 0, ""));
                var heard = bob.Next<chat_s2c>().info;
                Assert.Equal((FamilyChannel, annId, "hello, family"), (heard.type, heard.from_role.roleid, heard.msginfo));
            }

            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            SignIn(again, annUid);
            var kept = again.Next<family_init_s2c>();
            Assert.Equal((family, Parent), (kept.familyid, kept.pos));
            // Only ann has signed in again, so bob's place in the list comes from what was kept,
            // not from his being online.
            var panel = again.Ask<family_info_panel_s2c>(new family_open_info_panel_c2s());
            Assert.Equal("ann & bob", panel.family_name);
            Assert.Equal([Parent, Member], panel.members.Select(member => member.pos));
        });

    [Fact]
    public Task A_resident_asked_to_found_a_family_as_it_walks_stops_until_the_family_is_founded() =>
        Journey.Direct(Start.Fresh.WithResidents(1), stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            using var ann = new RawClient(stage.Sandbox);
            SignIn(ann, uid);
            ann.Next<role_join_map_s2c>();
            ann.Ask<map_init_over_s2c>(new map_complete_c2s());
            ann.Ask<goods_buy_suc_s2c>(new goods_buy_c2s(Flowers, 1));

            // The resident is asked in the first step of a walk, which goes on for some seconds.
            var (resident, seenUntil, stood) = (0L, 0L, false);
            // A walk counts as new only when a moving step follows a standing one: speeds 1, 0, 0,
            // 1 pick the fourth. As stood starts false, a walk already under way is passed over.
            // It is one flag for all steps, which relies on there being a single resident.
            while (resident == 0)
            {
                foreach (var step in ann.Next<role_move_heartbeat_s2c>().time_statu)
                {
                    // Runs on to the end of the batch even after the resident is found, so it
                    // holds the time of the last step read before the question.
                    seenUntil = step.time;
                    if (stood && step.syn_statu.speed > 0)
                        resident = step.roleid;
                    stood = step.syn_statu.speed == 0;
                }
            }

            ann.Send(new family_invite_to_create_c2s(resident));
            var walked = new List<role_time_statu>();
            for (var message = ann.Next<base_message>(); message is not family_create_suc_s2c; message = ann.Next<base_message>())
            {
                // With seenUntil at 5000, moving steps up to 6000 are let pass and one at 6001
                // counts against the resident.
                if (message is role_move_heartbeat_s2c heartbeat)
                    walked.AddRange(heartbeat.time_statu.Where(step => step.roleid == resident && step.syn_statu.speed > 0 && step.time > seenUntil + StepsSentTogether));
            }

            // What it walked before the question may still come with the steps sent together with it; none after.
            Assert.True(walked.Count == 0, $"The resident walked on: {string.Join(", ", walked.Select(step => $"({step.syn_statu.posx}, {step.syn_statu.posz})"))}.");
            return Task.CompletedTask;
        });

    private static long SignIn(RawClient client, string uid)
    {
        // Takes the account's first role, so the account must have been provided with one.
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        // The answers are left unread for the caller, who picks out those it needs, such as
        // family_init_s2c.
        client.Send(new init_module_c2s());
        return role.roleid;
    }
}
