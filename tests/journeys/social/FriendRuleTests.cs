/*
 * Speaks to the sandbox in raw messages, with no game window, and checks the answers one after
 * another. Ask sends a request and waits for an answer of the given type, while Next waits for a
 * further message without sending anything, so the calls must follow the order in which the
 * sandbox speaks. A first client makes a friend and blocks it; after a restart a second client
 * signs in to the same account, finds the block and lifts it.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The sandbox's friend rules, from a raw client: search, where a friend is, block, release and refresh, all kept through a restart.</summary>
public class FriendRuleTests
{
    /// <summary>
    /// Two of these share the value 1 but not their use: AsksForFriendship goes out with a request,
    /// Friend comes back as the type of a relation.
    /// </summary>
    private const byte AsksForFriendship = 1, Friend = 1, Blocked = 3, Check = 1;

    [Fact]
    public Task A_found_resident_is_befriended_then_blocked_and_the_block_is_kept() =>
        Journey.Direct(Start.Fresh.WithResidents(1), async stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            long resident;
            using (var ann = new RawClient(stage.Sandbox))
            {
                ResidentAnswerTests.SignIn(ann, uid);
                ann.Ask<init_friend_s2c>(new init_module_c2s());
                // The first resident is Otto.
                var found = ann.Ask<friend_search_player_result_s2c>(new friend_search_player_c2s(" oTT ")).list;
                // The search " oTT " finds Otto, so spaces around it and the case of letters don't
                // count, and part of a name is enough.
                Assert.Equal("Otto", Assert.Single(found).role.rolename);
                Assert.Empty(ann.Ask<friend_search_player_result_s2c>(new friend_search_player_c2s("nobody by this name")).list);
                resident = found[0].roleid;

                ann.Ask<friend_send_request_success_s2c>(new add_friend_c2s(AsksForFriendship, resident));
                // The resident agrees unprompted, so the new relation follows without another
                // request.
                Assert.Equal(Friend, ann.Next<add_friend_s2c>().relation.type);
                Assert.Equal(0, ann.Ask<friend_check_black_s2c>(new friend_check_black_c2s(resident)).is_black);

                // Before a travel the friend's place is told: the town, which all share.
                var place = Assert.Single(ann.Ask<update_friend_s2c>(new friend_transport_c2s(resident, Check)).f_attrs);
                Assert.Equal((resident, 10010, 0L), (place.objectid, place.attrs[0].value, place.attrs[1].value));
                // One request brings two messages, the place and then this consent.
                Assert.Equal(resident, ann.Next<friend_transport_check_suc_s2c>().roleid);

                // Blocking a friend is told in two steps, the friendship deleted and then the
                // block added. The list afterwards holds the resident once, as blocked.
                var unfriended = ann.Ask<delete_friend_s2c>(new add_friend_c2s(Blocked, resident));
                Assert.Equal((resident, Friend), (unfriended.roleid, unfriended.type));
                Assert.Equal(Blocked, ann.Next<add_friend_s2c>().relation.type);
                var lists = ann.Ask<friend_list_update_s2c>(new friend_list_update_c2s());
                Assert.Equal([(resident, Blocked)], lists.relation.Select(record => (record.roleid, record.type)));
            }

            // The first client is already closed here; the account and the resident's id were
            // declared outside its block to outlast it.
            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            ResidentAnswerTests.SignIn(again, uid);
            var kept = again.Ask<init_friend_s2c>(new init_module_c2s());
            Assert.Contains((resident, Blocked), kept.relation.Select(record => (record.roleid, record.type)));

            var released = again.Ask<delete_friend_s2c>(new delete_friend_c2s(resident, Blocked));
            Assert.Equal((resident, Blocked), (released.roleid, released.type));
            Assert.DoesNotContain(resident, again.Ask<friend_list_update_s2c>(new friend_list_update_c2s()).relation.Select(record => record.roleid));
        });
}
