using KQNetLib;
using kq_net;
using static World.WorldObjectStatuSynManager;

namespace Purrlieu.Game.Tests;

public class PlaybackTests : WorldTest
{
    private readonly WorldOtherPlayerCreature ann;

    public PlaybackTests()
    {
        Enter();
        ann = Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(3));
    }

    [Fact]
    public void Another_player_walks_evenly_behind_the_clock_and_stops_at_the_last_snapshot()
    {
        Relay(Ann, after: 0, x: 3, CreatureSynActionType.IDLE);
        Relay(Ann, after: 100, x: 3, CreatureSynActionType.IDLE);
        Relay(Ann, after: 1100, x: 8, CreatureSynActionType.MOVE);
        Seconds(0.5f);
        Assert.Equal(3, ann.GetLocation().X, 0.01f);

        Seconds(0.3f);
        var before = ann.GetLocation().X;
        Frames(3);
        Assert.Equal(5 * 3 * Clock.FixedStep, ann.GetLocation().X - before, 0.03f);
        Assert.Equal("move", ann.GetAction());

        Seconds(3);
        AssertNear(new(8, 0, 0), ann.GetLocation());

        Relay(Ann, after: 0, x: 8, CreatureSynActionType.NULL);
        Seconds(1);
        Assert.Equal("idle", ann.GetAction());
    }

    [Fact]
    public void Over_a_long_visit_another_player_keeps_his_lag_behind_the_server_clock_without_a_jump()
    {
        // The server's clock runs a fortieth faster than this machine's, and the heartbeat sets it right whenever it is a fifth
        // of a second out, as a real clock's drift does over hours.
        const double Tolerated = 200;
        var clock = ServerDataTimeManager.Instance;
        var walk = new ServerWalk(faster: 1.025);

        List<(double Time, float X)> shown = [];
        for (var beat = 0; beat < 1200; beat++)
        {
            if (Math.Abs(walk.Now - clock.P_ServerTime) > Tolerated)
                clock.SetServerTimeStamp(walk.Now);
            walk.Relay(sentAt: 0);
            Seconds(ServerWalk.Beat);
            shown.Add((Clock.ExactRealTime, ann.GetLocation().X));
        }

        Assert.Equal(walk.At(clock.P_ServerTime - Objects.GetDelaytime()), ann.GetLocation().X, 0.25f);
        Assert.All(shown.Zip(shown.Skip(1), (before, after) => (after.X - before.X) / (after.Time - before.Time)),
            pace => Assert.InRange(pace, 0, ServerWalk.Speed * 1.2));
    }

    [Fact]
    public void Where_frames_count_half_the_time_they_take_another_player_is_still_shown_his_lag_behind_the_server()
    {
        // The server's clock runs twice as fast as the game's, and no heartbeat sets it right: each relay of movement says
        // when the server sent it.
        const int Faster = 2;
        var walk = new ServerWalk(Faster);
        for (var beat = 0; beat < 100; beat++)
        {
            walk.Relay(sentAt: walk.Now);
            Seconds(ServerWalk.Beat);
        }

        // Within its lag again behind where the server has her, not seconds further back.
        var (lag, beatOnTheServer) = (Objects.GetDelaytime(), (long)(ServerWalk.Beat * 1000 * Faster));
        Assert.InRange(ann.GetLocation().X, walk.At(walk.Now - 2 * lag - beatOnTheServer), walk.At(walk.Now - lag));
        Assert.InRange(ServerDataTimeManager.Instance.P_ServerTime, walk.Now - 200 - beatOnTheServer, walk.Now);
    }

    [Fact]
    public void Another_player_who_turns_a_corner_is_shown_on_his_way_round_it_even_over_a_frame_that_passes_the_corner()
    {
        // She walks two metres along x and turns to walk along z, while a slow frame takes the playback from halfway along the
        // first leg to partway along the second: she is shown where her walk had taken her then, not across the corner.
        Relay(Ann, after: 0, x: 3, CreatureSynActionType.MOVE);
        Relay(Ann, after: 1000, x: 5, CreatureSynActionType.MOVE);
        Relay(Ann, after: 2000, x: 5, CreatureSynActionType.MOVE, z: 2);
        Seconds(Objects.GetDelaytime() / 1000f + 0.3f);
        Assert.InRange(ann.GetLocation().X, 3.2f, 4.8f);

        Loop.RunFrame(0.9);
        var shown = ann.GetLocation();
        Assert.True(MathF.Abs(shown.X - 5) < 0.01f && shown.Z is > 0.1f and < 1.9f, $"Shown at {shown}, off her walk round the corner at <5, 0, 0>");
    }

    [Fact]
    public void An_immediate_snapshot_is_not_approached_and_the_own_role_is_never_moved()
    {
        Relay(Ann, after: -1000, x: 3);
        Relay(Ann, after: 1000, x: 20, immediately: IMMETILY);
        Relay(Me, after: -1000, x: 9);
        Frames(2);

        Assert.Equal((20f, 0f), (ann.GetLocation().X, Player.GetLocation().X));
    }

    [Fact]
    public void Snapshots_that_arrive_after_their_time_still_move_the_player_to_each_newest()
    {
        Relay(Ann, after: -1000, x: 3);
        Frames(2);
        foreach (var x in (int[])[6, 9])
        {
            Relay(Ann, after: -700, x: x);
            Frames(2);
            Assert.Equal(x, ann.GetLocation().X, 0.01f);
        }
    }

    [Fact]
    public void A_player_who_comes_back_is_not_pulled_to_the_old_place()
    {
        Relay(Ann, after: 0, x: 9);
        Frames(2);
        Delete(Ann);

        Assert.Equal(5, Spawn<WorldOtherPlayerCreature>(Ann, RoleAt(5)).GetLocation().X);
    }

    [Fact]
    public void Playing_back_makes_no_garbage()
    {
        Relay(Ann, after: 0, x: 3);
        Relay(Ann, after: 60_000, x: 20, CreatureSynActionType.MOVE);
        Seconds(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Objects.OnSynUpdate();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_crowd_walking_by_makes_no_garbage_from_the_link_to_the_screen()
    {
        // Away from the camera, whose nearness changes what is drawn.
        const int Ticks = 40, Away = 20;
        long[] crowd = [Ann, .. Enumerable.Range(1, 5).Select(n => Ann + n)];
        foreach (var id in crowd[1..])
            Spawn<WorldOtherPlayerCreature>(id, RoleAt(Away + id - Ann));

        long garbage = 0;
        for (var tick = 0; tick < Ticks; tick++)
        {
            var payload = CrowdWalking(crowd, Away, after: 0, z: tick * 50);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Deliver(payload);
            Frames(3);
            if (tick >= Ticks / 2)
                garbage += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, garbage);
        Assert.True(ann.GetLocation().Z > 0.5f);
    }

    [Fact]
    public void A_crowd_whose_snapshots_pile_up_and_drain_again_makes_no_garbage()
    {
        // A slow frame lets a crowd's snapshots pile up by the thousand before the playback takes them again.
        const int Players = 100, PerBurst = 20, Bursts = 4, Away = 20;
        long[] crowd = [.. Enumerable.Range(1, Players).Select(n => Ann + n)];
        foreach (var id in crowd)
            Spawn<WorldOtherPlayerCreature>(id, RoleAt(Away + id - Ann));

        long garbage = 0;
        for (var burst = 0; burst < Bursts; burst++)
        {
            var payloads = Enumerable.Range(0, PerBurst).Select(beat => CrowdWalking(crowd, Away, after: beat * 10, z: beat * 50)).ToList();
            var before = GC.GetAllocatedBytesForCurrentThread();
            payloads.ForEach(Deliver);

            Seconds(1);
            if (burst >= Bursts / 2)
                garbage += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, garbage);
    }

    [Theory]
    [InlineData(350, 10, 0.25f, 355)]
    [InlineData(350, 10, 0.75f, 5)]
    [InlineData(10, 350, 0.75f, 355)]
    [InlineData(90, 180, 0.5f, 135)]
    public void Headings_turn_along_the_shorter_arc(float from, float to, float rate, float expected) =>
        Assert.Equal(expected, WorldObjectSynStatu.BlendDir(from, to, rate), 0.001f);

    [Fact]
    public void Positions_are_floored_but_speeds_are_cut()
    {
        Objects.send_role_move_c2s(2, -0.0005f, new(-0.0005f, 0, 0), 359.9996f);

        var sent = TakeSent().OfType<role_move_c2s>().Single().syn_statu;
        Assert.Equal((-1, 0, 359999), (sent.posx, sent.speed, sent.dir));
    }

    /// <summary>Ann walking a metre a second along x, stamped by a server whose clock runs some times as fast as the game's.</summary>
    private sealed class ServerWalk
    {
        public const float Beat = 0.1f, Speed = 1;

        private readonly long start;
        private readonly double began, faster;

        public ServerWalk(double faster)
        {
            var clock = ServerDataTimeManager.Instance;
            clock.SetServerTimeStamp(1_000_000);
            (start, began, this.faster) = (clock.P_ServerTime, Clock.ExactRealTime, faster);
        }

        public long Now => start + (long)((Clock.ExactRealTime - began) * 1000 * faster);

        public float At(long time) => 3 + Speed * (time - start) / 1000f;

        /// <summary>Relays where she is now, in a message that says the server sent it at <paramref name="sentAt"/>.</summary>
        public void Relay(long sentAt)
        {
            var now = Now;
            Receive(new role_move_heartbeat_s2c(sentAt, [
                new(now, Ann, new((int)(At(now) * 1000), 0, 0, 0, (int)(Speed * 1000), (ushort)CreatureSynActionType.MOVE, BLEND))]));
        }
    }

    private static void Relay(
        long id, long after, int x, CreatureSynActionType action = CreatureSynActionType.IDLE, byte immediately = BLEND, int z = 0) =>
        Receive(new role_move_heartbeat_s2c(0, [
            new(ServerDataTimeManager.Instance.P_ServerTime + after, id, new(x * 1000, 0, z * 1000, 0, 5000, (ushort)action, immediately))]));

    /// <summary>A frame of the link in which each of a crowd walks along its own line, as the receiving thread gets it.</summary>
    private static byte[] CrowdWalking(long[] crowd, int away, long after, int z) =>
        OnTheLink(new role_move_heartbeat_s2c(0, [
            .. crowd.Select(id => new role_time_statu(ServerDataTimeManager.Instance.P_ServerTime + after, id,
                new((int)(away + id - Ann) * 1000, 0, z, 90_000, 2000, (ushort)CreatureSynActionType.MOVE, BLEND)))]));
}
