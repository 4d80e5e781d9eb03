/*
 * Drives the sandbox server through raw protocol messages, with no game client, to check that
 * residents accept friendship, reply to private chat, and that the results outlast a restart. Both
 * journeys provide an account, befriend a resident through AskAResident, restart the sandbox and
 * sign in again with a new client. Ask sends a message and takes the answer of the named type,
 * while Next takes one that arrives unprompted, so the order of the calls follows the order in
 * which the server speaks.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Residents answer a player as another game would, and what they agree to is kept.</summary>
public class ResidentAnswerTests
{
    /// <summary>
    /// The two share a value but not a meaning: the first is the kind of request sent, the second
    /// the kind of relation that results.
    /// </summary>
    private const byte AsksForFriendship = 1, Friend = 1;
    private const int World = 2, Private = 3;
    /// <summary>
    /// Values of privateflag, which tell the player's own line from one addressed to her.
    /// </summary>
    private const byte Sent = 1, Received = 2;
    private const int AlreadyFriends = 40101, NoSuchRequest = 40103;

    [Fact]
    public Task A_resident_befriends_and_answers_a_player_and_both_are_kept_through_a_restart() =>
        Journey.Direct(Start.Fresh.WithResidents(2), async stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            long resident;
            using (var ann = new RawClient(stage.Sandbox))
            {
                resident = AskAResident(ann, uid);
                // The resident's side shows as three messages in turn: an application naming the
                // resident, its removal, then the new relation.
                Assert.Equal(resident, ann.Next<friend_add_apply_s2c>().roleid);
                Assert.Equal(resident, ann.Next<friend_delete_apply_s2c>().roleid);
                var friend = ann.Next<add_friend_s2c>().relation;
                Assert.Equal((resident, Friend, (byte)1), (friend.roleid, friend.type, friend.online));

                // The resident's acceptance went through the rules: a second one is turned down.
                Assert.Equal(AlreadyFriends, ann.Ask<friend_error_s2c>(new add_friend_c2s(AsksForFriendship, resident)).errno);
                // Accepting used up the application, so agreeing to it again finds none.
                Assert.Equal(NoSuchRequest, ann.Ask<friend_error_s2c>(new friend_agree_c2s(resident)).errno);

                // The server first echoes the player's own line marked Sent; the resident's answer
                // follows as a separate message marked Received.
                var echo = ann.Ask<chat_s2c>(new chat_c2s(Private, 0, resident, "Hello!", [""], 1, "")).info;
                Assert.Equal((Sent, resident, "Hello!"), (echo.privateflag, echo.to_role.roleid, echo.msginfo));
                var reply = ann.Next<chat_s2c>().info;
                Assert.Equal((Received, resident), (reply.privateflag, reply.from_role.roleid));
                Assert.NotEmpty(reply.msginfo);

                var shout = ann.Ask<chat_s2c>(new chat_c2s(World, 0, 0, "Hello, town!", [""], 1, "")).info;
                Assert.Equal((World, "Hello, town!"), (shout.type, shout.msginfo));
            }

            // The first client is disposed by the end of its block, before the sandbox goes down,
            // and the account is then entered through a fresh connection.
            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            SignIn(again, uid);
            again.Ask<init_role_info_s2c>(new init_module_c2s());
            var talk = again.Next<chat_info_init_s2c>();
            // Exactly two lines come back, in the order spoken; the shout to the town is not among
            // them.
            Assert.Equal([Sent, Received], talk.info_list.Select(line => line.privateflag));
            Assert.Equal(resident, Assert.Single(talk.private_list).from_role.roleid);
            var friends = again.Next<init_friend_s2c>();
            Assert.Equal(resident, Assert.Single(friends.relation).roleid);
            // The application that led to the friendship must not come back as one still waiting.
            Assert.Empty(friends.apply_roleids);
        });

    [Fact]
    public Task A_resident_still_answers_a_request_that_a_restart_interrupted() =>
        Journey.Direct(Start.Fresh.WithResidents(1), async stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            long resident;
            using (var ann = new RawClient(stage.Sandbox))
                resident = AskAResident(ann, uid);

            // The restart follows as soon as the request is acknowledged, without waiting for the
            // resident's acceptance.
            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            SignIn(again, uid);

            // On a slow machine the answer may have come before the sandbox went down.
            if (again.Ask<init_friend_s2c>(new init_module_c2s()).relation.Length == 0)
                Assert.Equal(resident, again.Next<add_friend_s2c>().relation.roleid);
        });

    /// <summary>Enters the town and asks the first resident there to be a friend; gives that resident's role id.</summary>
    private static long AskAResident(RawClient client, string uid)
    {
        SignIn(client, uid);
        client.Ask<role_join_map_s2c>(new init_module_c2s());
        client.Ask<map_init_over_s2c>(new map_complete_c2s());
        var others = client.Next<object_update_s2c>().create_attrs;
        // Updates that create nothing are skipped until one brings somebody into view. The first
        // object's id then serves as the role id in the friend messages.
        while (others.Length == 0)
            others = client.Next<object_update_s2c>().create_attrs;

        client.Ask<friend_send_request_success_s2c>(new add_friend_c2s(AsksForFriendship, others[0].objectid));
        return others[0].objectid;
    }

    internal static void SignIn(RawClient client, string uid)
    {
        // Takes the account's first role, so the account must have been provided with one; an
        // empty list would throw here.
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
    }
}
