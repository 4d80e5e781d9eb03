using System.Diagnostics;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>What strangers on the game port cost the sandbox and its honest players.</summary>
public class HostileLinkTests
{
    private static readonly TimeSpan Moment = TimeSpan.FromSeconds(3);

    [Fact]
    public Task Links_that_never_sign_in_are_closed_and_one_address_cannot_take_them_all() => Journey.Direct(Start.Fresh, stage =>
    {
        const int Strangers = 80, MostPerAddress = 64;
        var links = Enumerable.Range(0, Strangers).Select(_ => GameWire.Open(stage.Sandbox)).ToList();
        try
        {
            Assert.True(SpinWait.SpinUntil(() => links.Count(link => link.IsClosed) == Strangers - MostPerAddress, Moment));
            var honest = links.First(link => !link.IsClosed);
            honest.SignIn("honest");

            stage.Sandbox.LeadBy(TimeSpan.FromSeconds(16));
            Assert.True(SpinWait.SpinUntil(() => links.Count(link => link.IsClosed) == Strangers - 1, Moment));

            honest.Send(new heart_beat_c2s(7));
            Assert.Equal(7u, honest.Expect<heart_beat_s2c>().ctime);

            // The closed links' sockets linger a moment for their goodbye. A link turned away then never shows its login,
            // so the one sign serves every try.
            var newcomer = GameWire.Login("newcomer");
            Assert.True(SpinWait.SpinUntil(() => CanSignIn(stage, newcomer), 4 * Moment));
        }
        finally
        {
            links.ForEach(link => link.Dispose());
        }

        return Task.CompletedTask;
    });

    // The limit is cut to a second here, from its 45 s.
    [Fact]
    public Task Signed_in_links_that_say_nothing_are_closed_and_free_the_address_for_other_games() => Journey.Direct(Start.Fresh, stage =>
    {
        const int Strangers = 63;
        stage.Sandbox.Command("idle-limit?seconds=1");
        var strangers = Enumerable.Range(0, Strangers).Select(_ => GameWire.Open(stage.Sandbox)).ToList();
        using var honest = GameWire.Open(stage.Sandbox);
        try
        {
            for (var n = 0; n < Strangers; n++)
                strangers[n].SignIn($"stranger{n}");
            honest.SignIn("honest");

            var quiet = System.Diagnostics.Stopwatch.StartNew();
            for (uint beat = 1; !strangers.TrueForAll(link => link.IsClosed); beat++)
            {
                Assert.True(quiet.Elapsed < 4 * Moment, $"{strangers.Count(link => !link.IsClosed)} silent links are still open");
                honest.Send(new heart_beat_c2s(beat));
                Assert.Equal(beat, honest.Expect<heart_beat_s2c>().ctime);
                Thread.Sleep(250);
            }

            Assert.False(honest.IsClosed);
            var newcomer = GameWire.Login("newcomer");
            Assert.True(SpinWait.SpinUntil(() => CanSignIn(stage, newcomer), 4 * Moment));
        }
        finally
        {
            strangers.ForEach(link => link.Dispose());
        }

        return Task.CompletedTask;
    });

    [Fact]
    public Task A_flood_of_snapshots_costs_only_the_flooder() => Journey.Direct(Start.Fresh, stage =>
    {
        const int Seconds = 3, HonestRate = 10, FloodPerTenth = 3_500;
        using GameWire observer = GameWire.Open(stage.Sandbox), walker = GameWire.Open(stage.Sandbox), flooder = GameWire.Open(stage.Sandbox);
        observer.Enter(stage.Sandbox, "observer");
        var (walkerId, flooderId) = (walker.Enter(stage.Sandbox, "walker"), flooder.Enter(stage.Sandbox, "flooder"));
        var seen = new Dictionary<long, int> { [walkerId] = 0, [flooderId] = 0 };
        var clock = Stopwatch.StartNew();
        var lastFlooderRelay = TimeSpan.Zero;
        var counting = Task.Run(() =>
        {
            while (observer.Next<role_move_heartbeat_s2c>(Moment) is { } relay)
            {
                foreach (var entry in relay.time_statu)
                    seen[entry.roleid] = seen.GetValueOrDefault(entry.roleid) + 1;
                if (relay.time_statu.Any(entry => entry.roleid == flooderId))
                    lastFlooderRelay = clock.Elapsed;
            }
        });

        var random = new Random(35_000);
        byte[] Flood() => [.. Enumerable.Range(0, FloodPerTenth).SelectMany(_ => Frame.Pack(Snapshot(random.Next())))];
        clock.Restart();
        for (var tenth = 0; tenth < Seconds * HonestRate; tenth++)
        {
            walker.Send(Snapshot(tenth));
            flooder.Send(Flood());
            Thread.Sleep(1000 / HonestRate);
        }

        counting.Wait();
        Assert.Equal(Seconds * HonestRate, seen[walkerId]);

        // A busy machine stretches the flood over more time, and the sandbox lets through a second's worth at once and then
        // its rate: so the flooder's share is bounded by the time that its relays were seen over, not by the flood's plan.
        var mostRelayed = (int)Math.Ceiling(HonestRate * (1 + lastFlooderRelay.TotalSeconds)) + 1;
        Assert.InRange(seen[flooderId], Seconds * HonestRate / 2, mostRelayed);
        return Task.CompletedTask;
    });

    [Fact]
    public Task A_login_is_taken_once_and_only_near_its_time() => Journey.Direct(Start.Fresh, stage =>
    {
        const int BadSign = 501;
        using var player = GameWire.Open(stage.Sandbox);
        var login = GameWire.Login("tomcat");
        player.Send(login);
        player.Expect<user_auth_succese_s2c>();

        foreach (var replay in new[] { login, GameWire.Login("tomcat", "1"), GameWire.Login("tomcat", $"{DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 600}") })
        {
            using var thief = GameWire.Open(stage.Sandbox);
            thief.Send(replay);
            Assert.Equal(BadSign, thief.Expect<user_auth_fail_s2c>().reasonid);
        }

        player.Send(new heart_beat_c2s(7));
        Assert.Equal(7u, player.Expect<heart_beat_s2c>().ctime);
        Assert.False(player.IsClosed);
        return Task.CompletedTask;
    });

    private static role_move_heartbeat_c2s Snapshot(int x) => new(0, new role_syn_statu(x, 0, 0, 0, 1000, 1, 0));

    private static bool CanSignIn(Stage stage, user_auth_c2s login)
    {
        using var link = GameWire.Open(stage.Sandbox);
        link.Send(login);
        return link.Next<user_auth_succese_s2c>(Moment) != null;
    }
}
