/*
 * Plays rounds of the hide-ball game over bare connections and judges the sandbox by the messages
 * it sends back. A round opens in a fixed order: queue, let the sandbox's clock run until
 * residents fill the seats, read the loading message, report loading at 100, then wait for the
 * start. From there one test reads coins and movement together, one measures how near the
 * residents come to a still player, and one picks coins and quits. Positions come as cell numbers
 * or as millimetres, and both are turned into metres before they are compared.
 */
using kq_net;
using System.Numerics;

using static Purrlieu.Journeys.MiniGameSandbox;

namespace Purrlieu.Journeys;

public class HideBallSandboxTests
{
    /// <summary>The board's corner of cell 1, and its cells: 16 a row, half a metre apart.</summary>
    private static readonly Vector2 Corner = new(-4, -4);

    /// <summary>
    /// The function queues a client and yields the role ids in the answer. The helper needs exactly
    /// one id in the first answer, and looks for that id in the second player's.
    /// </summary>
    [Fact]
    public Task Two_players_who_queue_eighteen_seconds_apart_share_one_round() =>
        QueueEighteenSecondsApart(client => client.Ask<hide_ball_matching_list_s2c>(new hide_ball_match_c2s()).members.Select(member => member.roleid));

    [Fact]
    public Task The_residents_cats_run_about_the_board_apart_and_the_way_they_look_and_take_the_coins_they_reach() =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = Enter(stage.Sandbox, "annie");
            ann.Ask<hide_ball_matching_list_s2c>(new hide_ball_match_c2s());
            // Residents come after 10, 15 and 20 seconds, so 25 sees all three seated.
            Wait(stage.Sandbox, seconds: 25);
            // Holds each resident's last known place, at first its starting cell. Every movement
            // message is measured against it and then replaces it.
            var bots = ann.Next<hide_ball_game_loading_start_s2c>().members.Where(member => member.rolename != "annie").ToDictionary(
                member => member.roleid, member => CellAt(member.grid));
            ann.Send(new hide_ball_loading_progress_c2s(100));
            ann.Next<hide_ball_game_prepare_s2c>();
            ann.Next<hide_ball_game_start_s2c>();

            // A coin that goes is taken where a bot stands, as the next movement shows.
            var (coins, taken, ran) = (new Dictionary<int, ushort>(), new List<Vector2>(), bots.Keys.ToDictionary(bot => bot, _ => 0f));
            // Coins matched to a cat, and movement messages in which two cats stood as one.
            var (picked, together) = (0, 0);
            // Runs on real time, unlike the wait in the queue, and looks at the clock only between
            // messages.
            for (var until = DateTime.UtcNow.AddSeconds(12); DateTime.UtcNow < until;)
            {
                switch (ann.Next<base_message>())
                {
                    case hide_ball_gold_appear_s2c appear:
                        foreach (var coin in appear.list)
                            coins[coin.id] = coin.grid;
                        break;
                    case hide_ball_gold_delete_s2c delete:
                        // The message names the coin by id alone, so its place must be known from
                        // an earlier appearance.
                        taken.Add(CellAt(coins[delete.id]));
                        break;
                    case role_move_heartbeat_s2c beat:
                        // Must come before the places are updated below, since the heading is
                        // taken from the last place to the new one. A role that is not among the
                        // residents would throw here.
                        foreach (var entry in beat.time_statu)
                            FacesTheWayItGoes(bots[entry.roleid], entry.syn_statu);
                        var now = beat.time_statu.ToDictionary(entry => entry.roleid, entry => At(entry.syn_statu));
                        foreach (var coin in taken)
                            Assert.Contains(now.Values, bot => Vector2.Distance(bot, coin) < 0.45f);
                        picked += taken.Count;
                        taken.Clear();
                        // The right side is worked out first, so the distance still uses the old
                        // place.
                        foreach (var (bot, at) in now)
                            (ran[bot], bots[bot]) = (ran[bot] + Vector2.Distance(bots[bot], at), at);
                        // Each cat counts itself at distance 0, so more than 1 means another
                        // within 0.25 m. A message adds one at most, however many cats are close.
                        together += now.Values.Any(at => now.Values.Count(other => Vector2.Distance(at, other) < 0.25f) > 1) ? 1 : 0;
                        break;
                }
            }

            Assert.All(ran.Values, metres => Assert.True(metres > 3, $"the bots ran {string.Join(", ", ran.Values)} m"));
            Assert.True(picked > 0, "the bots took no coin");
            Assert.True(together < 10, $"two cats ran as one for {together} tenths of a second");
            return Task.CompletedTask;
        });

    /// <summary>
    /// A player who stands still on the board, where his cat started, as one does who watches the others a moment: the
    /// residents' cats run for the coins round him and past him, but keep their bodies off his cat, rather than run onto it
    /// and stand there with their names over it.
    /// </summary>
    [Fact]
    public Task The_residents_cats_keep_off_the_cat_of_a_player_who_stands_among_the_coins() =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            // In metres: two cats' rounds, between their middles.
            const float Cats = 0.45f;
            using var ann = Enter(stage.Sandbox, "annie");
            ann.Ask<hide_ball_matching_list_s2c>(new hide_ball_match_c2s());
            Wait(stage.Sandbox, seconds: 25);
            var members = ann.Next<hide_ball_game_loading_start_s2c>().members;
            // She sends no movement, so her starting cell serves as her place throughout.
            var own = CellAt(members.Single(member => member.rolename == "annie").grid);
            ann.Send(new hide_ball_loading_progress_c2s(100));
            ann.Next<hide_ball_game_prepare_s2c>();
            ann.Next<hide_ball_game_start_s2c>();

            var nearest = (Apart: float.MaxValue, At: Vector2.Zero);
            for (var until = DateTime.UtcNow.AddSeconds(30); DateTime.UtcNow < until;)
            {
                if (ann.Next<base_message>() is not role_move_heartbeat_s2c beat)
                    continue;

                // Entries are not sorted by role, so this relies on the message carrying the
                // residents' cats only.
                foreach (var entry in beat.time_statu)
                {
                    var at = At(entry.syn_statu);
                    if (Vector2.Distance(at, own) < nearest.Apart)
                        nearest = (Vector2.Distance(at, own), at);
                }
            }

            Assert.True(nearest.Apart >= Cats, $"A resident's cat came {nearest.Apart:0.00} m from the player's, at {nearest.At} by his at {own}.");
            return Task.CompletedTask;
        });

    [Fact]
    public Task One_who_leaves_a_round_is_paid_the_gold_that_the_ranking_shows_beside_his_name() =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = Enter(stage.Sandbox, "annie");
            var annId = ann.Ask<hide_ball_matching_list_s2c>(new hide_ball_match_c2s()).members.Single().roleid;
            Wait(stage.Sandbox, seconds: 25);
            ann.Next<hide_ball_game_loading_start_s2c>();
            ann.Send(new hide_ball_loading_progress_c2s(100));
            ann.Next<hide_ball_game_start_s2c>();
            foreach (var coin in ann.Next<hide_ball_gold_appear_s2c>().list.Take(3))
                ann.Send(new hide_ball_pick_gold_c2s(coin.id));
            // The first update is enough to show that the payout compared below is not zero.
            Assert.True(ann.Next<hide_ball_update_gold_s2c>().value > 0);

            ann.Send(new hide_ball_quit_c2s());
            var over = ann.Next<hide_ball_game_over_s2c>();
            var shown = over.rank.Single(entry => entry.roleid == annId).gold;
            // Expects exactly one reward, its count equal to the gold in the ranking.
            Assert.Equal([(2, shown)], over.rewards.Select(reward => (reward.protoid, reward.count)));
            return Task.CompletedTask;
        });

    /// <summary>
    /// Cells count from 1, row by row: cell 18 gives column 1 and row 1, so (-3.5, -3.5).
    /// </summary>
    private static Vector2 CellAt(int grid) => Corner + new Vector2((grid - 1) % 16, (grid - 1) / 16) / 2;
}
