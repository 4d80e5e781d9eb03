using kq_net;

namespace Purrlieu.Game.Tests.Net;

/// <summary>A network front with its services, and a peer for it to talk to.</summary>
public abstract class NetTest : GameTest
{
    private protected readonly Peer server = new();
    protected readonly NetWorkManager net;

    protected NetTest()
    {
        var host = new SceneObject("Game");
        Global.schedulerMgr = host.Add<SchedulerManager>();
        Global.httpClietnMgr = host.Add<HttpClientManager>();
        Global.netWorkMgr = net = NetWorkManager.Instance;
    }

    public override void Dispose()
    {
        net.clear();
        server.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Connect() => net.SetConnectServer(Peer.Address, server.Port.ToString());

    protected List<T> Collect<T>() where T : base_message, new()
    {
        List<T> received = [];
        net.AddHandler<T>(received.Add);
        return received;
    }

    /// <summary>Hands out messages until the condition holds, with the clock stopped so that nothing times out.</summary>
    protected void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        net.recevUpdate(0, 0);
        net.onUpdate(0, 0);
        return condition();
    }, Peer.Patience), "Waited in vain");
}
