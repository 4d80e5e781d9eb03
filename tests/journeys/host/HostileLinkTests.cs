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

            // The closed links' sockets linger a moment for their goodbye.
            Assert.True(SpinWait.SpinUntil(() => CanSignIn(stage, "newcomer"), 4 * Moment));
        }
        finally
        {
            links.ForEach(link => link.Dispose());
        }

        return Task.CompletedTask;
    });

    private static bool CanSignIn(Stage stage, string uid)
    {
        using var link = GameWire.Open(stage.Sandbox);
        link.Send(GameWire.Login(uid, GameWire.Now));
        return link.Next<user_auth_succese_s2c>(Moment) != null;
    }
}
