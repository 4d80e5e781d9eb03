/*
 * Drives a real TCP link between the network front and the test's peer, through queueing,
 * clearing, redirects, refusals, goodbyes, heartbeats and clock correction. The constructor hooks
 * a counter to the loss callback, and the tests use it to tell a reported loss from an ending that
 * must stay silent. Until hands out messages with the clock stopped, while Seconds and RunFrame
 * let time pass, so each test controls when a time-out can strike.
 */
using KQNetLib;
using kq_net;

namespace Purrlieu.Game.Tests.Net;

public class TcpLinkTests : NetTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at zero every time.
    /// </summary>
    private int losses;

    public TcpLinkTests() => net.m_tcpLoseFunc = () => losses++;

    [Fact]
    public void Requests_wait_for_the_link_and_leave_in_order_over_several_batches()
    {
        for (var n = 0; n < 100; n++)
            net.SendMsg(new modify_name_c2s(new string('x', 1000), n));

        Connect();

        for (var n = 0; n < 100; n++)
            Assert.Equal(n, server.Expect<modify_name_c2s>().consume_slot);
    }

    [Fact]
    public void Messages_that_cannot_be_sent_do_not_hold_up_the_rest()
    {
        // These are sizes of whole frames, hence the head is taken off for the body. None of the
        // three may arrive, as the first request expected below is use_item_c2s; the one of 65534
        // bytes must.
        foreach (var frameSize in new[] { 65535, 65537, 65538 })
            net.SendMsg(new Zeros(frameSize - Zeros.HeadSize));
        net.SendMsg(new modify_name_c2s());
        net.SendMsg(new modify_name_c2s(new string('x', 70_000), 1));
        net.SendMsg(new use_item_c2s(5));
        net.SendMsg(new Zeros(65534 - Zeros.HeadSize));

        Connect();

        Assert.Equal(5, server.Expect<use_item_c2s>().slot);
        // Zeros borrows the id of init_module_c2s, so the peer decodes it as that class.
        server.Expect<init_module_c2s>();
        ExpectError("modify_name_c2s.name holds 70000 bytes");
        ExpectError("modify_name_c2s");
    }

    [Fact]
    public void Clearing_first_sends_what_is_queued()
    {
        Connect();
        Until(() => net.IsInit);

        net.SendMsg(new user_exit_c2s());
        net.clear();
        // Queued after the clear, this must not leave: the peer expects the close straight after
        // user_exit_c2s.
        net.SendMsg(new use_item_c2s(1));

        server.Expect<user_exit_c2s>();
        server.ExpectClose();
    }

    [Fact]
    public void Nothing_leaves_on_a_link_that_the_server_has_ended()
    {
        const int ThreeSendIntervalsMs = 300;
        var link = new CSocket(SocketFunctionType.E_NOR_TCP);
        link.StartConnect(Peer.Address, server.Port);
        Assert.True(SpinWait.SpinUntil(link.IsConnected, Peer.Patience));
        server.StopSending();
        Assert.True(SpinWait.SpinUntil(() => link.State == NetWorkState.NETWORK_STATE_DISCONNECT, Peer.Patience));

        // The loss is noticed at the next check; a goodbye queued before then must stay unsent.
        link.SendMsg(new user_exit_c2s());
        // Gives the sender several chances to let the goodbye out; ExpectClose would then read a
        // byte instead of the end.
        Thread.Sleep(ThreeSendIntervalsMs);
        link.ReleaseSocket();

        server.ExpectClose();
    }

    [Fact]
    public void A_redirect_keeps_the_queue_and_forgets_the_old_link()
    {
        using var next = new Peer();
        // The handler queues a request while the redirect is being handled; it must reach the new
        // server, ahead of the acknowledgement.
        net.AddHandler<tcp_connect_s2c>(_ => net.SendMsg(new use_item_c2s(5)));
        var redirects = Collect<tcp_connect_s2c>();
        var numbers = Collect<tcp_serial_number_s2c>();
        Connect();

        // The stray bytes announce a frame of 65,535 bytes that never comes. If they were kept,
        // the new link's first message would be taken for the rest of that frame.
        server.Send([.. Frame.Pack(new tcp_connect_s2c(Peer.Address, next.Port, 1)), 0xFF, 0xFF, 0]);
        Until(() => redirects.Count == 1);
        server.ExpectClose();
        server.HangUp();
        next.Send(new tcp_serial_number_s2c(7));
        Until(() => numbers.Count == 1);

        next.Expect<use_item_c2s>();
        Assert.Equal(7u, next.Expect<tcp_serial_number_ack_c2s>().sn);
        Assert.Equal(0, losses);
    }

    [Fact]
    public void A_refused_connection_is_reported_once()
    {
        net.SetConnectServer(Peer.Address, "0");

        Until(() => losses > 0);
        // Ten more seconds give a second report the chance to show up.
        Seconds(10);

        Assert.Equal((1, false), (losses, net.IsInit));
        // The address has to be a numeric one; a host name is refused with an exception before any
        // connection.
        Assert.Throws<FormatException>(() => net.SetConnectServer("localhost", "1"));
    }

    [Fact]
    public void The_servers_goodbye_closes_the_link_silently()
    {
        var goodbyes = Collect<tcp_server_disconnect_s2c>();
        Connect();

        server.Send(new tcp_server_disconnect_s2c(1));
        Until(() => goodbyes.Count == 1);
        server.ExpectClose();
        Seconds(10);

        Assert.Equal(0, losses);
    }

    [Fact]
    public void A_stalled_server_is_given_up_a_minute_after_the_first_heartbeat()
    {
        Connect();
        Until(() => net.IsInit);

        Seconds(26);
        server.Expect<heart_beat_c2s>();
        // The minute runs from a heartbeat sent somewhere in the first 26 s: no loss 53 s later,
        // one after 66 s.
        Seconds(53);
        Assert.Equal(0, losses);
        Seconds(13);
        Assert.Equal(1, losses);
    }

    /// <summary>
    /// Frames that count a second each, past their longest, or frames that count a fixed step and each take a second, as when
    /// a loop steps a machine too busy to keep up.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(Clock.FixedStep, 1)]
    public void Heartbeats_keep_to_the_wall_clock_when_frames_are_too_slow_for_game_time_to_keep_up(double counts, int takes)
    {
        Connect();
        Until(() => net.IsInit);

        // Past the link's first periodic check, whose next one comes 5 s of game time later.
        Seconds(6);
        for (var second = 0; second < 40; second++)
        {
            // The wall clock is moved before the frame, so that the frame already sees the second
            // as gone.
            Device.ClockLead += TimeSpan.FromSeconds(takes);
            Loop.RunFrame(counts);
        }
        server.Expect<heart_beat_c2s>();
    }

    [Theory]
    [InlineData(150, 201, true)]
    [InlineData(150, -201, true)]
    [InlineData(150, 200, false)]
    [InlineData(200, 5000, false)]
    public void Only_a_quick_answer_corrects_a_clock_that_has_drifted(uint roundTrip, long drift, bool corrects)
    {
        const long start = 1_700_000_000_000;
        var clock = ServerDataTimeManager.Instance;
        Loop.RunFrame(2);

        // With the local clock at 2000 ms, a ctime of 1000 means a round trip of 1000; half of it,
        // 500, is added to the server's time, which gives start. This first answer sets the clock
        // however slow it was.
        net.ReceiveMsg(new heart_beat_s2c(ctime: 1000, start - 500));
        Assert.Equal(start, clock.P_ServerTime);
        // The server time is chosen so that adding half the round trip gives start + drift. At 150
        // ms a drift of 201 is corrected and one of 200 is not; at 200 ms even 5000 is left alone.
        net.ReceiveMsg(new heart_beat_s2c(2000 - roundTrip, start + drift - roundTrip / 2));

        Assert.Equal(corrects ? start + drift : start, clock.P_ServerTime);
    }
}
