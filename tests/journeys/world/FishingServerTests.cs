using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The sandbox spends a worm for each fish that bites, however often the game asks for it.</summary>
public class FishingServerTests
{
    private const long Jetty = 77;
    private const byte Player = 1, Fishing = 6;
    private const int Worm = 400101, StarterWorms = 5;

    [Fact]
    public Task A_cast_asked_again_while_its_fish_is_on_the_line_tells_the_same_bite_and_spends_one_worm() =>
        Journey.Direct(Start.Fresh, stage => Task.Run(() =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            using var ann = new RawClient(stage.Sandbox);
            var role = ann.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
            ann.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
            var worms = ann.Ask<init_onhands_item_s2c>(new init_module_c2s()).items.Single(item => item.protoid == Worm);
            Assert.Equal(StarterWorms, worms.count);
            ann.Next<role_join_map_s2c>();
            ann.Ask<map_init_over_s2c>(new map_complete_c2s());
            ann.Ask<building_interactive_add_role_s2c>(new building_interactive_join_c2s(Jetty, Fishing, 0, Player, 0));

            var bite = ann.Ask<fishing_start_s2c>(new fishing_start_c2s(worms.slot));
            var again = ann.Ask<fishing_start_s2c>(new fishing_start_c2s(worms.slot));
            Assert.Equal((bite.fish_id, bite.length), (again.fish_id, again.length));

            // Once the fish is reeled in, the next cast spends the next worm.
            ann.Ask<fishing_end_s2c>(new fishing_end_c2s(3));
            ann.Ask<fishing_start_s2c>(new fishing_start_c2s(worms.slot));
            ann.Ask<fishing_end_s2c>(new fishing_end_c2s(3));
            ann.Send(new building_interactive_leave_c2s(Player));
            ann.Next<building_interactive_remove_role_s2c>();
            ann.Dispose();

            using var back = new RawClient(stage.Sandbox);
            back.Ask<player_role_list_s2c>(RawClient.Authentication(uid));
            back.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
            Assert.Equal(StarterWorms - 2, back.Ask<init_onhands_item_s2c>(new init_module_c2s()).items.Single(item => item.protoid == Worm).count);
        }));
}
