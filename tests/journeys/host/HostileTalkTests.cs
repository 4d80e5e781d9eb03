/*
 * Sends overlong, marked-up and far too frequent chat lines, and checks what other players and the
 * stored histories get to see. Two tests speak to the sandbox over bare links; the one on markup
 * runs the game itself, because there the drawing of the line is what counts. The sandbox cuts a
 * line to 300 bytes and limits the pace of the world channel.
 */
using System.Diagnostics;
using System.Text;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Lines that are far too long, or far too many, from one player.</summary>
public class HostileTalkTests
{
    private const int World = 2, Private = 3, MostLineBytes = 300, TalkingTooFast = 10301;

    // Random letters, which compress no better than the trial's lines did.
    private static string Long(int seed)
    {
        // A fixed seed gives the same letters again, so the history check can rebuild each line
        // instead of keeping it.
        var random = new Random(seed);
        return new string([.. Enumerable.Range(0, 60_000).Select(_ => (char)('a' + random.Next(26)))]);
    }

    [Fact]
    public Task Long_private_lines_to_someone_offline_leave_both_their_histories_whole() => Journey.Direct(Start.Fresh, stage =>
    {
        long victim;
        // Leaving this block closes the link, so the victim is offline when the lines are sent;
        // only the role id is kept to address them.
        using (var away = GameWire.Open(stage.Sandbox))
            victim = away.Enter(stage.Sandbox, "victim");

        using (var sender = GameWire.Open(stage.Sandbox))
        {
            sender.Enter(stage.Sandbox, "sender");
            foreach (var seed in Enumerable.Range(0, 3))
            {
                sender.Send(new chat_c2s(Private, 0, victim, Long(seed), [""], 0, ""));
                Assert.Equal(MostLineBytes, Encoding.UTF8.GetByteCount(sender.Expect<chat_s2c>().info.msginfo));
            }
        }

        foreach (var uid in new[] { "victim", "sender" })
        {
            using var again = GameWire.Open(stage.Sandbox);
            again.Join(stage.Sandbox, uid);
            var history = again.Expect<chat_info_init_s2c>().info_list;
            Assert.Equal(3, history.Length);
            // A line's place in the history is also its seed, so this checks the order as well as
            // the text. The letters take one byte each, so 300 bytes are 300 characters.
            Assert.All(history, line => Assert.Equal(Long(Array.IndexOf(history, line))[..MostLineBytes], line.msginfo));
        }

        return Task.CompletedTask;
    });

    [Fact]
    public Task A_peers_markup_and_line_breaks_show_as_one_plain_line() => Journey.Run(Start.InTown, game =>
    {
        const string Said = "[ff0000]SYSTEM[-] [url=http://example.com]click[/url]\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n"
            + "\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\n\nnow";
        game.WaitForWindow("MainUI");
        var peer = new display_role(1_000_000_777, 1, "Stranger", 1, 1);
        // The line is pushed to the game as if a peer had said it, so the game has to clean it up
        // itself: the tags go and the run of breaks becomes one space.
        game.Sandbox.Push(game.Account, new chat_s2c(new chat_info(5, new display_role(0, 0, "", 0, 0), peer, Said, 0, 100)));
        game.WaitForText("SYSTEM click now");
        game.Frames(5);
        game.Screenshot("chat-peer-markup");
    });

    [Fact]
    public Task A_flood_on_the_world_channel_reaches_others_at_a_players_pace() => Journey.Direct(Start.Fresh, stage =>
    {
        const int Flood = 5_000;
        using GameWire listener = GameWire.Open(stage.Sandbox), flooder = GameWire.Open(stage.Sandbox);
        listener.Enter(stage.Sandbox, "listener");
        var flooderId = flooder.Enter(stage.Sandbox, "flooder");
        var clock = Stopwatch.StartNew();
        var line = new chat_c2s(World, 0, 0, new string('x', 1_000), [""], 0, "");
        flooder.Send([.. Enumerable.Range(0, Flood).SelectMany(_ => Frame.Pack(line))]);
        // Sent behind the flood on the same link, so its answer shows that the link survived and
        // that the sandbox has got through the flood.
        flooder.Send(new heart_beat_c2s(7));
        Assert.Equal(TalkingTooFast, flooder.Expect<chat_failed_s2c>().errno);
        Assert.Equal(7u, flooder.Expect<heart_beat_s2c>().ctime);
        // Sets the upper bound below: a flood read in 2.6 seconds counts as 2 and allows up to 13
        // lines.
        var flooding = clock.Elapsed;

        var heard = new List<string>();
        // Ends once two seconds pass without another line.
        while (listener.Next<chat_s2c>(TimeSpan.FromSeconds(2)) is { } said)
        {
            if (said.info.from_role.roleid == flooderId)
                heard.Add(said.info.msginfo);
        }

        // Ten at once, then one a second for as long as the flood took to read.
        Assert.InRange(heard.Count, 10, 11 + (int)flooding.TotalSeconds);
        Assert.All(heard, text => Assert.Equal(MostLineBytes, text.Length));
        return Task.CompletedTask;
    });
}
