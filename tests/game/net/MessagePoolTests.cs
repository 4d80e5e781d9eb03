/*
 * Checks that pooled messages are not overwritten while they wait to be sent. Both tests queue
 * several before connecting, so that they wait together, and then read them back at the peer.
 */
using World;
using kq_net;

namespace Purrlieu.Game.Tests.Net;

public class MessagePoolTests : NetTest
{
    [Fact]
    public void Heartbeats_queued_for_the_link_keep_their_own_positions()
    {
        for (var n = 1; n <= 3; n++)
            WorldObjectManager.Instance.send_role_move_heartbeat_c2s(2, 1.5f, new Vector3(n, 0, -n), 90f, immediately: false);

        Connect();

        for (var n = 1; n <= 3; n++)
        {
            var state = server.Expect<role_move_heartbeat_c2s>().syn_statu;
            // Values travel in thousandths: for n = 2 the position is 2000 and -2000, and the
            // speed 1.5 becomes 1500.
            Assert.Equal((n * 1000, -n * 1000, 90_000, 1500), (state.posx, state.posz, state.dir, state.speed));
        }
    }

    [Fact]
    public void A_pooled_message_is_lent_again_only_once_it_has_been_encoded()
    {
        var pool = new MessagePool<use_item_c2s>();
        var first = pool.Take();
        first.slot = 1;
        net.SendMsg(first);
        var second = pool.Take();
        second.slot = 2;
        net.SendMsg(second);
        Assert.NotSame(first, second);

        Connect();
        Assert.Equal((1, 2), (server.Expect<use_item_c2s>().slot, server.Expect<use_item_c2s>().slot));

        Until(() => pool.SpareCount == 2);
        var again = pool.Take();
        Assert.Contains(again, new[] { first, second });
        // One message is spare after the Take; recycling the other twice gives 2 and not 3, so a
        // repeated return is not counted.
        again.Recycle();
        again.Recycle();
        Assert.Equal(2, pool.SpareCount);
    }
}
