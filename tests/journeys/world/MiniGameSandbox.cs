using System.Diagnostics;
using System.Numerics;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Bare connections that queue for the sandbox's mini games, and the time that fills a queue.</summary>
public static class MiniGameSandbox
{
    /// <summary>
    /// Lets the sandbox's time pass a second a tick, so that its timers fire one after another: the clock answers once the
    /// timers that fell due have run. The sandbox's time also runs on as real time does, so each tick leads it by a second less
    /// what really passed, and however slowly the calls go, the sandbox ends as many seconds on as asked.
    /// </summary>
    public static void Wait(SandboxControl sandbox, int seconds)
    {
        var (lead, since) = (sandbox.LeadBy(TimeSpan.Zero), Stopwatch.StartNew());
        for (var second = 1; second <= seconds; second++)
            sandbox.LeadBy(lead + TimeSpan.FromSeconds(second) - since.Elapsed);
    }

    /// <summary>A second player who queues while the first one's queue fills with residents finds him there.</summary>
    public static Task QueueEighteenSecondsApart(Func<RawClient, IEnumerable<long>> queue) =>
        Journey.Direct(Start.Fresh.WithResidents(3), stage =>
        {
            using var ann = Enter(stage.Sandbox, "annie");
            using var bob = Enter(stage.Sandbox, "bobby");
            var annId = queue(ann).Single();

            Wait(stage.Sandbox, seconds: 18);
            Assert.Contains(annId, queue(bob));
            return Task.CompletedTask;
        });

    /// <summary>Asserts that one who walks from one place to the next looks the way he goes, as a game shows him.</summary>
    public static void FacesTheWayItGoes(Vector2 from, role_syn_statu to)
    {
        var way = new Vector2(to.posx, to.posz) / 1000 - from;
        if (to.speed == 0 || way.Length() < 0.05f)
            return;

        var heading = float.RadiansToDegrees(MathF.Atan2(way.X, way.Y));
        var off = MathF.Abs(MathF.IEEERemainder(heading - to.dir / 1000f, 360));
        Assert.True(off < 30, $"walking towards {heading:0} degrees, it looks towards {to.dir / 1000f:0}");
    }

    public static Vector2 At(role_syn_statu state) => new Vector2(state.posx, state.posz) / 1000;

    public static RawClient Enter(SandboxControl sandbox, string name)
    {
        var client = new RawClient(sandbox);
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(sandbox.ProvideAccount(name, LoginSteps.Password, withRole: true))).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Ask<init_onhands_item_s2c>(new init_module_c2s());
        return client;
    }
}
