using kq_net;

using static Purrlieu.Journeys.MiniGameSandbox;

namespace Purrlieu.Journeys;

public class MiniGameWayBackTests
{
    // In millimetres: a point on the path up the hill, far from where newcomers arrive.
    private const int AwayX = 1000, AwayZ = 15000;

    // A neighbour who stands on the spot puts the player a step beside it.
    private const double Beside = 1500;

    [Theory]
    [InlineData("hide-ball")]
    [InlineData("carousel")]
    public Task One_who_leaves_a_round_goes_back_to_where_he_stood_in_town(string name) =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = new RawClient(stage.Sandbox);
            var role = ann.Ask<player_role_list_s2c>(RawClient.Authentication(stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true))).roles[0];
            ann.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
            ann.Ask<role_join_map_s2c>(new init_module_c2s());
            ann.Ask<map_init_over_s2c>(new map_complete_c2s());
            ann.Send(new role_move_heartbeat_c2s(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), new(AwayX, 0, AwayZ, 0, 0, 1, 1)));

            if (name == "hide-ball")
            {
                ann.Ask<hide_ball_matching_list_s2c>(new hide_ball_match_c2s());
                Wait(stage.Sandbox, seconds: 25);
                ann.Next<hide_ball_game_loading_start_s2c>();
                ann.Send(new hide_ball_loading_progress_c2s(100));
                ann.Next<hide_ball_game_start_s2c>();
                ann.Send(new hide_ball_quit_c2s());
                ann.Next<hide_ball_game_over_s2c>();
                ann.Send(new hide_ball_quit_c2s());
            }
            else
            {
                ann.Ask<mini_game_matching_list_s2c>(new mini_game_match_c2s(2));
                Wait(stage.Sandbox, seconds: 25);
                ann.Next<mini_game_loading_s2c>();
                ann.Send(new mini_game_loading_progress_c2s(100));
                ann.Next<mini_game_start_s2c>();
                ann.Send(new mini_game_quit_c2s());
                ann.Next<mini_game_over_s2c>();
                ann.Send(new mini_game_quit_c2s());
            }

            var back = ann.Next<role_join_map_s2c>();
            var apart = Math.Sqrt(Math.Pow(back.posx - AwayX, 2) + Math.Pow(back.posz - AwayZ, 2));
            Assert.True(back.mapid == 10010 && apart < Beside,
                $"Back to town put the player on map {back.mapid} at ({back.posx / 1000.0:0.0}, {back.posz / 1000.0:0.0}), {apart / 1000:0.0} m from where he stood");
            return Task.CompletedTask;
        });
}
