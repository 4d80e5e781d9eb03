/*
 * Checks the party rules with two raw clients: ann holds the parties and bob is the guest. The
 * test is one long sequence, and its steps build on each other: a refusal is provoked first, then
 * the condition for it is changed and the request goes through. Ask sends and waits for an answer,
 * while Next takes up messages that a request or the other player has set off. The helpers bring a
 * client into the town and into a room, and a map change counts as finished only after
 * map_complete_c2s.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The sandbox's party rules, from raw clients: where and how often a party may be held, who may like it, and its end.</summary>
public class PartyRuleTests
{
    private const int NotInOwnRoom = 158101, NoPartiesLeftToday = 158102, PartyRunning = 158104, PartyOver = 158106, LikedAlready = 158107,
        OwnParty = 158108;
    /// <summary>
    /// Fixed goes out when a party is held and comes back as the running party's id, which is 0
    /// when none runs. Open and Closed are the tag of a room.
    /// </summary>
    private const byte Fixed = 1, Open = 1, Closed = 0;

    [Fact]
    public Task A_party_is_held_at_home_only_liked_once_by_a_guest_inside_and_held_three_times_a_day() =>
        Journey.Direct(Start.Fresh, stage =>
        {
            var annUid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            var bobUid = stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true);
            using var ann = new RawClient(stage.Sandbox);
            using var bob = new RawClient(stage.Sandbox);
            var annId = SignIn(ann, annUid);
            SignIn(bob, bobUid);

            // Ann is still in the town here; the same request succeeds once she has entered her
            // room.
            Assert.Equal(NotInOwnRoom, ann.Ask<party_error_s2c>(new party_hold_c2s(Fixed, "Tea")).errno);
            EnterRoom(ann, annId);
            ann.Send(new party_hold_c2s(Fixed, "Tea"));
            ann.Next<party_hold_suc_s2c>();
            var running = ann.Next<party_update_s2c>();
            // The day's count is 1 as soon as the party begins, not when it ends.
            Assert.Equal((Fixed, (byte)1), (running.cur_partyid, running.today_hold_times));
            Assert.Equal(Open, ann.Next<building_update_party_tag_s2c>().party_tag);
            // A refused attempt uses up nothing: after this one, two more parties can still be
            // held today.
            Assert.Equal(PartyRunning, ann.Ask<party_error_s2c>(new party_hold_c2s(Fixed, "Tea again")).errno);
            Assert.Equal(OwnParty, ann.Ask<party_error_s2c>(new party_like_c2s(annId)).errno);

            var invitation = bob.Next<party_receive_invite_s2c>();
            Assert.Equal((annId, "Tea"), (invitation.invite_role.roleid, invitation.partyname));
            // Bob has the invitation but is not in the room, so his like is refused until he has
            // travelled there.
            Assert.Equal(PartyOver, bob.Ask<party_error_s2c>(new party_like_c2s(annId)).errno);
            bob.Ask<role_join_map_s2c>(new party_teleport_to_c2s(annId));
            Assert.Equal(Open, bob.Ask<building_room_init_s2c>(new map_complete_c2s()).party_tag);
            bob.Ask<party_like_suc_s2c>(new party_like_c2s(annId));
            Assert.Equal(LikedAlready, bob.Ask<party_error_s2c>(new party_like_c2s(annId)).errno);
            ann.Next<party_sb_like_you_s2c>();
            // The refused second like added nothing, so the score is still 1.
            Assert.Equal(1, ann.Ask<party_cur_add_score_s2c>(new party_query_cur_add_score_c2s()).add_score);

            ann.Ask<party_cancel_suc_s2c>(new party_cancel_c2s());
            // Ending the party clears its id and then brings the result and the new total, in this
            // order.
            Assert.Equal(0, ann.Next<party_update_s2c>().cur_partyid);
            Assert.Equal(1, ann.Next<party_result_s2c>().add_score);
            Assert.Equal(1, ann.Next<party_update_total_score_s2c>().total_score);
            // Bob is still in the room, so he is told that its party has closed.
            Assert.Equal(Closed, bob.Next<building_update_party_tag_s2c>().party_tag);
            Assert.Equal([("ann", 1)], bob.Ask<party_rank_info_s2c>(new party_query_rank_c2s()).rank_list.Select(rank => (rank.name, rank.score)));

            // The party above was the first, so the loop holds the second and the third. Each is
            // cancelled before the next, which would otherwise be refused because one is running.
            for (var held = 2; held <= 3; held++)
            {
                ann.Ask<party_hold_suc_s2c>(new party_hold_c2s(Fixed, "More tea"));
                ann.Ask<party_cancel_suc_s2c>(new party_cancel_c2s());
            }
            // The fourth attempt of the day is the first to meet the limit.
            Assert.Equal(NoPartiesLeftToday, ann.Ask<party_error_s2c>(new party_hold_c2s(Fixed, "Too much tea")).errno);
            return Task.CompletedTask;
        });

    /// <summary>
    /// Goes further than joining the game: it also enters the map and reports it complete, so the
    /// role really stands in the town. It returns the role's id, which the party and house requests
    /// use, and needs an account provided with a role.
    /// </summary>
    private static long SignIn(RawClient client, string uid)
    {
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Ask<role_join_map_s2c>(new init_module_c2s());
        client.Ask<map_init_over_s2c>(new map_complete_c2s());
        return role.roleid;
    }

    /// <summary>
    /// The room is named by its owner's role id, so ann passes her own to go home.
    /// </summary>
    private static void EnterRoom(RawClient client, long owner)
    {
        client.Ask<role_join_map_s2c>(new house_into_house_c2s(owner));
        client.Ask<map_init_over_s2c>(new map_complete_c2s());
    }
}
