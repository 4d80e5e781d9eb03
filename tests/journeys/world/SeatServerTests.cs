/*
 * Runs two raw clients against one sandbox server and checks the seat messages each receives. Ann
 * enters an empty town, sits, leaves, sits again and drops her connection; Bob enters while she is
 * seated, so he tests both the list given on entry and the later broadcasts. The steps share
 * server state and message order, so each builds on the seat left by the one before.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The sandbox keeps who sits where in town, tells newcomers, and frees the seats of those who go.</summary>
public class SeatServerTests
{
    private const long Bench = 77;
    private const byte Player = 1;
    private const int AlreadySeated = 100703, SeatTaken = 100702;

    [Fact]
    public Task Seats_are_given_told_to_newcomers_and_freed_and_a_leave_from_nowhere_is_ignored() =>
        Journey.Direct(Start.Fresh, stage => Task.Run(() =>
        {
            var (annId, bobId) = (stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true),
                stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true));
            using var ann = new RawClient(stage.Sandbox);
            var annRole = Enter(ann, annId);
            Assert.Empty(ann.Next<building_interactive_init_s2c>().building_interactives);

            // Ann has no seat yet. A seat reply to this leave, even an error, would be the first
            // message NextSeatMessage returns below, and the type check in Added would fail.
            ann.Send(new building_interactive_leave_c2s(Player));
            var seated = NextSeatMessage(ann, new building_interactive_join_c2s(Bench, 4, 1, Player, 0));
            Assert.Equal((Bench, (byte)1, annRole), Added(seated));
            // Seat 0 is free, so the refusal can only come from Ann still holding seat 1.
            Assert.Equal(AlreadySeated, ann.Ask<building_interactive_error_s2c>(new building_interactive_join_c2s(Bench, 4, 0, Player, 0)).errno);

            using var bob = new RawClient(stage.Sandbox);
            Enter(bob, bobId);
            var told = Assert.Single(bob.Next<building_interactive_init_s2c>().building_interactives);
            Assert.Equal((Bench, 1, annRole), (told.buildingid, told.roles.Single().index, told.roles.Single().creature_id));
            Assert.Equal(SeatTaken, bob.Ask<building_interactive_error_s2c>(new building_interactive_join_c2s(Bench, 4, 1, Player, 0)).errno);

            var freed = ann.Ask<building_interactive_remove_role_s2c>(new building_interactive_leave_c2s(Player));
            Assert.Equal((Bench, (byte)1, annRole), (freed.buildingid, freed.removerole.index, freed.removerole.creature_id));
            Assert.Equal(annRole, bob.Next<building_interactive_remove_role_s2c>().removerole.creature_id);

            // Sitting again, now in seat 0, shows that the leave cleared Ann's own record as well
            // as the seat.
            Assert.Equal(annRole, Added(NextSeatMessage(ann, new building_interactive_join_c2s(Bench, 4, 0, Player, 0))).Item3);
            Assert.Equal(annRole, bob.Next<building_interactive_add_role_s2c>().addrole.creature_id);
            // No leave is sent here, so the removal Bob gets, for seat 0, must come from the lost
            // connection.
            ann.Dispose();
            Assert.Equal((byte)0, bob.Next<building_interactive_remove_role_s2c>().removerole.index);
        }));

    private static (long, byte, long) Added(base_message message)
    {
        var added = Assert.IsType<building_interactive_add_role_s2c>(message);
        return (added.buildingid, added.addrole.index, added.addrole.creature_id);
    }

    /// <summary>Sends the request and gives the first seat message that follows, whatever came between.</summary>
    private static base_message NextSeatMessage(RawClient client, base_message request)
    {
        // Asking for the base type accepts any message, so unrelated ones can be skipped by name;
        // seat errors share the prefix and are returned too.
        var next = client.Ask<base_message>(request);
        while (!next.GetType().Name.StartsWith("building_interactive", StringComparison.Ordinal))
            next = client.Next<base_message>();
        return next;
    }

    /// <summary>Signs in and enters town; gives the role's id.</summary>
    private static long Enter(RawClient client, string uid)
    {
        // Needs an account provided with a role, since the first one is taken; each later request
        // waits for its reply before the next is sent.
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Ask<role_join_map_s2c>(new init_module_c2s());
        client.Ask<map_init_over_s2c>(new map_complete_c2s());
        return role.roleid;
    }
}
