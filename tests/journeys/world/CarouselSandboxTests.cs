using kq_net;

namespace Purrlieu.Journeys;

public class CarouselSandboxTests
{
    private const byte Carousel = 2;

    [Fact]
    public Task Two_players_who_queue_eighteen_seconds_apart_share_one_carousel() =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = Enter(stage.Sandbox, "annie");
            using var bob = Enter(stage.Sandbox, "bobby");
            var annId = ann.Ask<mini_game_matching_list_s2c>(new mini_game_match_c2s(Carousel)).members.Single().roleid;

            Wait(stage.Sandbox, seconds: 18);
            var queue = bob.Ask<mini_game_matching_list_s2c>(new mini_game_match_c2s(Carousel));
            Assert.Contains(queue.members, member => member.roleid == annId);
            return Task.CompletedTask;
        });

    [Fact]
    public Task A_player_who_leaves_a_round_still_on_is_ranked_before_going_home() =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = Enter(stage.Sandbox, "annie");
            ann.Ask<mini_game_matching_list_s2c>(new mini_game_match_c2s(Carousel));
            Wait(stage.Sandbox, seconds: 25);
            ann.Next<mini_game_loading_s2c>();
            ann.Send(new mini_game_loading_progress_c2s(100));
            ann.Next<mini_game_prepare_s2c>();
            stage.Sandbox.LeadBy(TimeSpan.FromSeconds(4));
            ann.Next<mini_game_start_s2c>();

            ann.Send(new mini_game_quit_c2s());
            var result = ann.Next<mini_game_over_s2c>();
            Assert.Equal(4, result.rank.Length);
            ann.Ask<mini_game_quit_s2c>(new mini_game_quit_c2s());
            return Task.CompletedTask;
        });

    /// <summary>Lets the sandbox's time pass a second a tick, so that its timers fire one after another.</summary>
    private static void Wait(SandboxControl sandbox, int seconds)
    {
        var lead = sandbox.LeadBy(TimeSpan.Zero);
        for (var second = 1; second <= seconds; second++)
        {
            sandbox.LeadBy(lead + TimeSpan.FromSeconds(second));
            Thread.Sleep(150);
        }
    }

    private static RawClient Enter(SandboxControl sandbox, string name)
    {
        var client = new RawClient(sandbox);
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(sandbox.ProvideAccount(name, LoginSteps.Password, withRole: true))).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Ask<init_onhands_item_s2c>(new init_module_c2s());
        return client;
    }
}
