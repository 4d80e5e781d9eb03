/*
 * Signs two raw clients in to the sandbox and checks what each is told as requests for a joint
 * action are refused, withdrawn, agreed to and lastly sent with an odd id. SignIn has to bring
 * both into the game first. The steps then run in one fixed order on the same two connections,
 * each settling its request before the next one goes out.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The sandbox's rules for actions for two, from raw clients: passing requests on, answers, withdrawals and unlocks.</summary>
public class TogetherRuleTests
{
    /// <summary>
    /// Hug, Piggyback and LockedDance are action ids, sent and read back as inter_id; NoSuchAsk,
    /// BadRequest and MoveUnlockedAlready are the errno values of error answers.
    /// </summary>
    private const int Hug = 1, Piggyback = 4, NoSuchAsk = 135103, BadRequest = 2, MoveUnlockedAlready = 135104, LockedDance = 8;
    /// <summary>
    /// The same number means different things by field: 1 is Alone in the unlock request but
    /// AskedByMe as a start message's inter_type, and 2 is AskedMe there but Declined as the reason
    /// of a refusal.
    /// </summary>
    private const byte Alone = 1, AskedByMe = 1, AskedMe = 2, Declined = 2;

    [Fact]
    public Task A_request_reaches_the_other_who_declines_or_agrees_and_a_withdrawn_one_is_told() =>
        Journey.Direct(Start.Fresh, stage =>
        {
            using var ann = new RawClient(stage.Sandbox);
            using var bob = new RawClient(stage.Sandbox);
            var annId = SignIn(ann, stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true));
            var bobId = SignIn(bob, stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true));

            ann.Send(new role_interactive_ask_c2s(bobId, Hug));
            var asked = bob.Next<role_interactive_receive_s2c>();
            Assert.Equal((annId, "ann", Hug), (asked.inter_roleid, asked.inter_rolename, asked.inter_id));
            bob.Send(new role_interactive_refuse_c2s(annId, Hug, Declined));
            var refused = ann.Next<role_interactive_refuse_s2c>();
            Assert.Equal((bobId, Hug, (int)Declined), (refused.inter_roleid, refused.inter_id, refused.reason));

            ann.Send(new role_interactive_ask_c2s(bobId, Hug));
            bob.Next<role_interactive_receive_s2c>();
            ann.Send(new role_interactive_quit_ask_c2s(bobId, Hug));
            Assert.Equal(annId, bob.Next<role_interactive_receive_quit_ask_s2c>().inter_roleid);
            // The withdrawal leaves nothing to agree to, so a late yes earns bob an error.
            Assert.Equal(NoSuchAsk, bob.Ask<role_interactive_error_s2c>(new role_interactive_agree_c2s(annId, Hug)).errno);

            ann.Send(new role_interactive_ask_c2s(bobId, Piggyback));
            bob.Next<role_interactive_receive_s2c>();
            bob.Send(new role_interactive_agree_c2s(annId, Piggyback));
            var started = ann.Next<role_interactive_start_s2c>();
            // Each side is told of the start from its own view: ann gets type 1 with bob's id, bob
            // gets type 2 with ann's.
            Assert.Equal((AskedByMe, bobId, Piggyback), (started.inter_type, started.inter_roleid, started.inter_id));
            var joined = bob.Next<role_interactive_start_s2c>();
            Assert.Equal((AskedMe, annId), (joined.inter_type, joined.inter_roleid));

            Assert.Equal(BadRequest, ann.Ask<role_interactive_error_s2c>(new role_interactive_ask_c2s(bobId, 99)).errno);
            Assert.Equal(LockedDance, ann.Ask<role_interactive_add_s2c>(new role_interactive_video_open_c2s(Alone, LockedDance)).inter_id);
            // The same unlock sent again is an error, so this line relies on the one before it
            // having succeeded.
            Assert.Equal(MoveUnlockedAlready, ann.Ask<role_interactive_error_s2c>(new role_interactive_video_open_c2s(Alone, LockedDance)).errno);
            return Task.CompletedTask;
        });

    /// <summary>
    /// Each step waits for its answer before the next is sent, from authentication to the finished
    /// map. The first role is taken, so the account must own one already, hence withRole: true
    /// above.
    /// </summary>
    private static long SignIn(RawClient client, string uid)
    {
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Ask<role_join_map_s2c>(new init_module_c2s());
        client.Ask<map_init_over_s2c>(new map_complete_c2s());
        return role.roleid;
    }
}
