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
            using var ann = EnterTown(stage.Sandbox, out _);
            ann.Send(new role_move_heartbeat_c2s(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), new(AwayX, 0, AwayZ, 0, 0, 1, 1)));

            PlayARound(stage.Sandbox, ann, name);

            var back = ann.Next<role_join_map_s2c>();
            var apart = Math.Sqrt(Math.Pow(back.posx - AwayX, 2) + Math.Pow(back.posz - AwayZ, 2));
            Assert.True(back.mapid == 10010 && apart < Beside,
                $"Back to town put the player on map {back.mapid} at ({back.posx / 1000.0:0.0}, {back.posz / 1000.0:0.0}), {apart / 1000:0.0} m from where he stood");
            return Task.CompletedTask;
        });

    // A Go to that left while the queue filled, or pressed as the round loads, comes when he is no longer on any map of the
    // world: it leads nowhere, and the round's way back still takes him to the room that he played from.
    [Theory]
    [InlineData("hide-ball")]
    [InlineData("carousel")]
    public Task A_go_to_as_the_round_loads_leaves_the_way_back_to_the_own_room(string name) =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = EnterTown(stage.Sandbox, out var roleId);
            var room = ann.Ask<role_join_map_s2c>(new house_into_house_c2s(roleId)).mapid;
            ann.Ask<map_init_over_s2c>(new map_complete_c2s());

            PlayARound(stage.Sandbox, ann, name, asItLoads: () =>
            {
                ann.PassedOver.Clear();
                ann.Send(new transport_to_nav_c2s(0, 0));
            });

            var moved = ann.PassedOver.OfType<role_join_map_s2c>().Select(join => join.mapid).ToList();
            Assert.True(moved.Count == 0, $"A Go to as the round loaded sent the player to map {string.Join(", ", moved)}");
            var back = ann.Next<role_join_map_s2c>();
            Assert.True(back.mapid == room, $"Back to town put the player who played from his room on map {back.mapid}, where his room is map {room}");
            return Task.CompletedTask;
        });

    // The same seen in the game: a Go to his house, pressed a moment before the queue filled, that the sandbox hears once
    // the round has begun to load.
    [Fact]
    public Task A_go_to_heard_as_the_round_loads_leaves_the_player_back_in_his_room() =>
        Journey.Run(Start.NewPlayer.WithResidents(3).AtLowQuality(), game =>
        {
            game.GoIntoMyRoom();
            game.LeaveACarouselRound(asItLoads: () => World.WorldManager.Instance.send_transport_to_nav_c2s(0, 0));
            game.WaitFor(() => game.SeesText("Go to") || game.SeesText("Decorate"), "the way back to end");
            game.CloseGreetings();
            game.Play(1);
            game.Screenshot("games-back-after-a-go-to-as-it-loads");
            Assert.True(Global.sceneMgr.p_mapType == SceneDefine.SceneMapType.PLAYER_ROOM,
                $"Back from the round he stands on map {Global.sceneMgr.SceneId}, not in the room that he played from");
        });

    /// <summary>Logs "ann" in and sets her down in town.</summary>
    private static RawClient EnterTown(SandboxControl sandbox, out long roleId)
    {
        var client = new RawClient(sandbox);
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true))).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Ask<role_join_map_s2c>(new init_module_c2s());
        client.Ask<map_init_over_s2c>(new map_complete_c2s());
        roleId = role.roleid;
        return client;
    }

    /// <summary>Queues for a round, lets the residents fill it, leaves it once it starts and then leaves its ranking.</summary>
    private static void PlayARound(SandboxControl sandbox, RawClient client, string name, Action? asItLoads = null)
    {
        if (name == "hide-ball")
        {
            client.Ask<hide_ball_matching_list_s2c>(new hide_ball_match_c2s());
            Wait(sandbox, seconds: 25);
            client.Next<hide_ball_game_loading_start_s2c>();
            asItLoads?.Invoke();
            client.Send(new hide_ball_loading_progress_c2s(100));
            client.Next<hide_ball_game_start_s2c>();
            client.Send(new hide_ball_quit_c2s());
            client.Next<hide_ball_game_over_s2c>();
            client.Send(new hide_ball_quit_c2s());
        }
        else
        {
            client.Ask<mini_game_matching_list_s2c>(new mini_game_match_c2s(2));
            Wait(sandbox, seconds: 25);
            client.Next<mini_game_loading_s2c>();
            asItLoads?.Invoke();
            client.Send(new mini_game_loading_progress_c2s(100));
            client.Next<mini_game_start_s2c>();
            client.Send(new mini_game_quit_c2s());
            client.Next<mini_game_over_s2c>();
            client.Send(new mini_game_quit_c2s());
        }
    }
}
