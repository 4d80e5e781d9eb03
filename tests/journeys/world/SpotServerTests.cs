/*
 * Plays two raw clients against one sandbox to check that a lamp switch, a blackboard text and a
 * shell pickup are shared across a map. Ann enters first and makes changes, and Bob enters only
 * afterwards, so what he knows must come from the lists sent on entry. Bob then acts while Ann
 * listens, which covers live updates to a player already there. The steps build on one another's
 * state, so their order matters.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The sandbox shares switches, blackboard texts and pickups among the players of a map.</summary>
public class SpotServerTests
{
    private const long Lamp = 5001;
    /// <summary>
    /// Board keys a message and Shell a pickup; the other two are the error numbers expected on
    /// refusal.
    /// </summary>
    private const int Board = -4, Shell = 1, PickupGone = 101503, BadBoardText = 101502;

    [Fact]
    public Task Switches_texts_and_pickups_reach_everyone_in_town_and_newcomers_hear_them() =>
        Journey.Direct(Start.Fresh, stage => Task.Run(() =>
        {
            var (annId, bobId) = (stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true),
                stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true));
            using var ann = new RawClient(stage.Sandbox);
            var (states, pickups) = Enter(ann, annId);
            // A lamp nobody has switched yet has no entry, so the list starts empty.
            Assert.Empty(states.state_list);
            Assert.Contains(Shell, pickups.ids);

            ann.Send(new scene_state_change_c2s(Lamp, 2));
            Assert.Equal(Lamp, ann.Next<scene_state_change_suc_s2c>().key);
            Assert.Equal((Lamp, 2), (ann.Next<scene_state_update_state_s2c>().state_data.key, 2));
            ann.Send(new scene_state_write_message_c2s(Board, "Fish on Friday"));
            Assert.Equal(Board, ann.Next<scene_state_write_message_suc_s2c>().key);
            Assert.Equal("Fish on Friday", ann.Next<scene_state_update_message_s2c>().message_data.value);
            // A text of 81 characters is refused, and Bob's list below shows that the earlier text
            // stayed.
            Assert.Equal(BadBoardText, ann.Ask<scene_state_error_s2c>(new scene_state_write_message_c2s(Board, new string('x', 81))).errno);

            using var bob = new RawClient(stage.Sandbox);
            var (told, _) = Enter(bob, bobId);
            Assert.Equal((Lamp, 2), (told.state_list.Single().key, told.state_list.Single().value));
            Assert.Equal((Board, "Fish on Friday"), (told.message_list.Single().key, told.message_list.Single().value));

            bob.Send(new scene_state_change_c2s(Lamp, 1));
            Assert.Equal(1, ann.Next<scene_state_update_state_s2c>().state_data.value);

            bob.Send(new fixed_flash_do_c2s(Shell));
            Assert.Single(bob.Next<fixed_flash_do_suc_s2c>().rewards);
            Assert.Equal(Shell, bob.Next<fixed_flash_delete_s2c>().id);
            Assert.Equal(Shell, ann.Next<fixed_flash_delete_s2c>().id);
            // Ann, who did not take the shell, gets an error for asking too late; Bob's own repeat
            // below must bring none.
            Assert.Equal(PickupGone, ann.Ask<fixed_flash_error_s2c>(new fixed_flash_do_c2s(Shell)).errno);

            // Asked again by the one who took it, as a spray asks for the fire it has put out, it is no news to him.
            bob.Send(new fixed_flash_do_c2s(Shell));
            // Silence can't be waited for, so this switch marks the end: an error for the repeat,
            // sent first, would be met before the switch's success and fail the type check.
            bob.Send(new scene_state_change_c2s(Lamp, 2));
            base_message answer;
            while ((answer = bob.Next<base_message>()) is not (fixed_flash_error_s2c or scene_state_change_suc_s2c))
                continue;
            Assert.IsType<scene_state_change_suc_s2c>(answer);
            Assert.Equal(2, ann.Next<scene_state_update_state_s2c>().state_data.value);

            // With the sandbox a minute ahead, the taken shell is listed again.
            stage.Sandbox.LeadBy(TimeSpan.FromMinutes(1));
            Assert.Equal([Shell], ann.Next<fixed_flash_add_s2c>().ids);
        }));

    /// <summary>Signs in and enters town; gives what the map shares, as it comes before the map is ready.</summary>
    private static (scene_state_init_s2c, fixed_flash_init_s2c) Enter(RawClient client, string uid)
    {
        // Taking the first role needs an account provided with one.
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Ask<role_join_map_s2c>(new init_module_c2s());
        // The pickups are read before the states, though the tuple returns the states first.
        var pickups = client.Ask<fixed_flash_init_s2c>(new map_complete_c2s());
        var states = client.Next<scene_state_init_s2c>();
        client.Next<map_init_over_s2c>();
        return (states, pickups);
    }
}
