using System.Net;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Writes over HTTP by someone who is not the account's player, or by far too many at once.</summary>
public class HostileWriteTests
{
    private const string Password = "0123456789abcdef0123456789abcdef";
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public Task Only_a_game_signed_in_to_the_account_sets_its_last_server() => Journey.Direct(Start.Fresh, async stage =>
    {
        var sandbox = stage.Sandbox;
        var uid = sandbox.ProvideAccount("tomcat", Password, withRole: false);
        using var owner = GameWire.Open(sandbox);
        owner.Send(GameWire.Login(uid));
        var key = owner.Expect<user_auth_succese_s2c>().session;
        using var stranger = GameWire.Open(sandbox);
        stranger.Send(GameWire.Login(sandbox.ProvideAccount("stranger", Password, withRole: false)));
        var strangersKey = stranger.Expect<user_auth_succese_s2c>().session;

        for (var n = 0; n < 300; n++)
            Assert.Equal(HttpStatusCode.Forbidden, await Select(sandbox, $"tomcat{n}", 7, strangersKey));
        foreach (var session in new[] { "", "0", strangersKey })
            Assert.Equal(HttpStatusCode.Forbidden, await Select(sandbox, "tomcat", 7, session));
        Assert.Equal("[]", await Http.GetStringAsync($"{sandbox.Address}/last-server?account=tomcat"));

        Assert.Equal(HttpStatusCode.OK, await Select(sandbox, "tomcat", 2, key));
        Assert.Contains("\"2\"", await Http.GetStringAsync($"{sandbox.Address}/last-server?account=tomcat"));
    });

    [Fact]
    public Task A_flood_of_user_events_is_bounded_and_rotates() => Journey.Direct(Start.Fresh, async stage =>
    {
        const int Requests = 3_000;
        var data = Uri.EscapeDataString(new string('x', 5_000));
        var answers = await Task.WhenAll(Enumerable.Range(0, Requests).Select(async n =>
        {
            using var answer = await Http.GetAsync($"{stage.Sandbox.Address}/userlog?game=purrlieu&event=flood{n}&data={data}");
            return answer.StatusCode;
        }));

        var written = answers.Count(status => status == HttpStatusCode.OK);
        Assert.InRange(written, 100, 200);
        Assert.Equal(Requests, written + answers.Count(status => status == HttpStatusCode.TooManyRequests));

        var log = Path.Combine(stage.Folder, "sandbox", "user-events.log");
        Assert.True(File.Exists(log + ".1"));
        Assert.InRange(new FileInfo(log).Length + new FileInfo(log + ".1").Length, 200 << 10, 2 * (260 << 10));
    });

    private static async Task<HttpStatusCode> Select(SandboxControl sandbox, string account, int server, string session)
    {
        using var answer = await Http.GetAsync(
            $"{sandbox.Address}/select-server?game=purrlieu&account={account}&last_server_id={server}&session={session}");
        return answer.StatusCode;
    }
}
