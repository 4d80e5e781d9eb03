/*
 * Plays carousel rounds against the sandbox server through raw clients, without a game window, and
 * checks matchmaking, ranking, daily rewards and the residents' movement. A lone player queues,
 * residents fill the other places, and PlayWithResidents carries the exchange through loading and
 * preparing to the start. Each test then quits the round or reads its heartbeats from the same
 * client, so messages have to be taken in the order in which the round sends them.
 */
using System.Numerics;
using kq_net;

using static Purrlieu.Journeys.MiniGameSandbox;

namespace Purrlieu.Journeys;

public class CarouselSandboxTests
{
    private const byte Carousel = 2;

    [Fact]
    public Task Two_players_who_queue_eighteen_seconds_apart_share_one_carousel() =>
        QueueEighteenSecondsApart(client => client.Ask<mini_game_matching_list_s2c>(new mini_game_match_c2s(Carousel)).members.Select(member => member.roleid));

    [Fact]
    public Task A_player_who_leaves_a_round_still_on_is_ranked_before_going_home() =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = PlayWithResidents(stage.Sandbox);

            ann.Send(new mini_game_quit_c2s());
            var result = ann.Next<mini_game_over_s2c>();
            // Four places: the player and the three residents that the start asks for.
            Assert.Equal(4, result.rank.Length);
            ann.Ask<mini_game_quit_s2c>(new mini_game_quit_c2s());
            return Task.CompletedTask;
        });

    [Fact]
    public Task Each_rewarded_round_of_the_day_counts_once() =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = Enter(stage.Sandbox, "annie");
            for (var round = 1; round <= 2; round++)
            {
                // The returned client is the one passed in, so the using above still owns it and
                // nothing is left undisposed here.
                PlayWithResidents(stage.Sandbox, ann);
                ann.Send(new mini_game_quit_c2s());
                var result = ann.Next<mini_game_over_s2c>();
                // The count goes up by one with each round: 1 after the first, 2 after the second.
                Assert.Equal(round, result.today_recv_times);
                Assert.Single(result.rewards);
                ann.Ask<mini_game_quit_s2c>(new mini_game_quit_c2s());
            }

            return Task.CompletedTask;
        });

    [Fact]
    public Task The_residents_cats_look_the_way_they_trot() =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = PlayWithResidents(stage.Sandbox);

            var last = new Dictionary<long, Vector2>();
            for (var beats = 0; beats < 12; beats++)
            {
                foreach (var entry in ann.Next<role_move_heartbeat_s2c>().time_statu)
                {
                    // A role's first beat has nothing to compare with and is only remembered; from
                    // its second on, the step since the last beat gives the direction to check.
                    if (last.TryGetValue(entry.roleid, out var from))
                        FacesTheWayItGoes(from, entry.syn_statu);
                    last[entry.roleid] = At(entry.syn_statu);
                }
            }

            // Guards against an empty pass: with no heartbeat entries the loop would check
            // nothing.
            Assert.Equal(3, last.Count);
            return Task.CompletedTask;
        });

    /// <summary>A player alone in the queue, in a round that residents have filled, once it has started.</summary>
    private static RawClient PlayWithResidents(SandboxControl sandbox, RawClient? player = null)
    {
        // A client created here belongs to the caller, who has to dispose it.
        var ann = player ?? Enter(sandbox, "annie");
        ann.Ask<mini_game_matching_list_s2c>(new mini_game_match_c2s(Carousel));
        Wait(sandbox, seconds: 25);
        ann.Next<mini_game_loading_s2c>();
        ann.Send(new mini_game_loading_progress_c2s(100));
        ann.Next<mini_game_prepare_s2c>();
        ann.Next<mini_game_start_s2c>();
        return ann;
    }
}
