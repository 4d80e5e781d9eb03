/*
 * Follows received messages to their handlers, both directly through ReceiveMsg and as raw
 * payloads through MessagePump. The pump only takes payloads in; handlers see them once frames
 * have passed, so those tests call Frames before checking. Payloads that cannot be read are
 * expected to leave a logged error and not to hold up the ones behind them.
 */
using kq_net;
using KQNetLib;
using static Purrlieu.Samples;

namespace Purrlieu.Game.Tests.Net;

public class DispatchTests : NetTest
{
    [Fact]
    public void Handlers_run_in_order_until_removed_or_the_game_stops()
    {
        var calls = "";
        NetMsgDispatch.NetMsgHandler first = _ => calls += "a", second = _ => calls += "b";
        var message = new map_init_over_s2c();
        net.AddHandler(message.msgid, first);
        net.AddHandler(message.msgid, second);

        Assert.True(net.ReceiveMsg(message));
        net.RemoveHandler(message.msgid, first);
        Assert.True(net.ReceiveMsg(message));
        Global.gameState = GameState.STOP;
        Assert.False(net.ReceiveMsg(message));
        // Back to GAMING first, so that the last refusal can only come from having no handler
        // left.
        Global.gameState = GameState.GAMING;
        net.RemoveHandler(message.msgid, second);
        Assert.False(net.ReceiveMsg(message));

        Assert.Equal("abb", calls);
    }

    [Fact]
    public void Bad_frames_are_logged_and_the_timer_delivers_the_rest()
    {
        var queue = Collect<join_game_wait_queue_s2c>();

        // In order: an unknown id, an empty payload, a number cut to two bytes, a whole message
        // with a spare byte, and one flagged as compressed that is not. The spare byte is ignored.
        // The last is logged and then read as plain, which is where index 2 comes from.
        foreach (var payload in new[] { "00 270F", "", "00 002D 0000", "00 002D 00000001 FF", "01 002D 00000002" })
            MessagePump.Instance.receive(Hex(payload));
        Frames(2);

        Assert.Equal([1, 2], queue.Select(message => message.index));
        ExpectError("unknown message id 9999");
        ExpectError("failed to decode");
        ExpectError("did not inflate");
    }

    [Fact]
    public void A_frame_cut_short_inside_a_larger_buffer_is_dropped_rather_than_read_past_its_end()
    {
        net.RecycleAfterHandling<role_move_heartbeat_s2c>();
        var moves = new List<long>();
        net.AddHandler<role_move_heartbeat_s2c>(message => moves.Add(message.time_statu[0].syn_statu.posx));
        var payload = Frame.Pack(new role_move_heartbeat_s2c(1, [new(2, 3, new(4, 5, 6, 7, 8, 9, 1))]))[Frame.LengthSize..];
        // The payload sits at offset 1 with readable bytes on both sides. A reader that ignored
        // count would fill a cut message from the 7F bytes and deliver it, adding an entry to
        // moves.
        byte[] buffer = [0xFF, .. payload, .. Enumerable.Repeat((byte)0x7F, 64)];

        for (var count = 0; count < payload.Length; count++)
            MessagePump.Instance.receive(buffer, 1, count);
        MessagePump.Instance.receive(buffer, 1, payload.Length);
        Frames(2);

        Assert.Equal([4], moves);
        ExpectError("failed to decode");
    }
}
