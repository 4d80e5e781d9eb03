/*
 * Sends the sandbox HTTP writes that it must refuse, limit or confine: a last server set without
 * the account's own session, a flood of user events, and an event whose sender id is shaped like a
 * path. The session keys come from signing in over a game link, while the writes themselves are
 * plain GET requests whose status tells the outcome. The tests then read back the stored value or
 * the log files, since a status alone does not show what was kept.
 */
using System.Diagnostics;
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
        // The account's name is not enough: an empty key, a zero and another account's valid key
        // are refused alike.
        foreach (var session in new[] { "", "0", strangersKey })
            Assert.Equal(HttpStatusCode.Forbidden, await Select(sandbox, "tomcat", 7, session));
        Assert.Equal("[]", await Http.GetStringAsync($"{sandbox.Address}/last-server?account=tomcat"));

        // Server 2 differs from the 7 in the refused requests, so finding it afterwards can only
        // come from this one.
        Assert.Equal(HttpStatusCode.OK, await Select(sandbox, "tomcat", 2, key));
        Assert.Contains("\"2\"", await Http.GetStringAsync($"{sandbox.Address}/last-server?account=tomcat"));
    });

    [Fact]
    public Task A_flood_of_user_events_is_bounded_rotates_and_costs_only_its_sender() => Journey.Direct(Start.Fresh, async stage =>
    {
        const int Requests = 3_000, Honest = 20;
        // The device code names the log, stranger.log, and the filler makes a hundred events
        // exceed 500,000 bytes, enough to force a rotation.
        var flood = Uri.EscapeDataString($$"""{"device_code":"stranger","filler":"{{new string('x', 5_000)}}"}""");
        Task<HttpStatusCode> Send(string name, string data) => Event(stage, name, data);
        string Honestly(int n) => Uri.EscapeDataString($$"""{"role_id":"1000000001","step":{{n}}}""");

        Assert.Equal(HttpStatusCode.OK, await Send("honest0", Honestly(0)));
        var flooding = Stopwatch.StartNew();
        // ToList starts the requests at once. Left lazy, they would not be sent until awaited,
        // after the honest ones had begun.
        var answers = Enumerable.Range(0, Requests).Select(n => Send($"flood{n}", flood)).ToList();
        var honest = Enumerable.Range(1, Honest - 1).Select(n => Send($"honest{n}", Honestly(n))).ToList();
        var floodAnswers = await Task.WhenAll(answers);
        flooding.Stop();
        Assert.All(await Task.WhenAll(honest), status => Assert.Equal(HttpStatusCode.OK, status));

        // A burst of 100, and 20 a second after it for as long as the flood lasted, which a busy machine draws out.
        var written = floodAnswers.Count(status => status == HttpStatusCode.OK);
        // A flood of 3.5 seconds, for example, may have 100 to 190 events written: the burst, 70
        // for the time and 20 to spare.
        Assert.InRange(written, 100, 100 + (int)Math.Ceiling(20 * flooding.Elapsed.TotalSeconds) + 20);
        // Whatever was not written must have been answered with 429, so no request failed in
        // another way.
        Assert.Equal(Requests, written + floodAnswers.Count(status => status == HttpStatusCode.TooManyRequests));

        var folder = Path.Combine(stage.Folder, "sandbox", "user-events");
        var log = Path.Combine(folder, "stranger.log");
        Assert.True(File.Exists(log + ".1"));
        Assert.InRange(new FileInfo(log).Length + new FileInfo(log + ".1").Length, 200 << 10, 2 * (260 << 10));
        var kept = File.ReadAllLines(Path.Combine(folder, "1000000001.log"));
        // The third field of a log line is the event's name. Both sides are sorted because
        // requests in flight together may be written in any order; the comparison still finds a
        // lost or doubled event.
        Assert.Equal(Enumerable.Range(0, Honest).Select(n => $"honest{n}").Order(), kept.Select(line => line.Split(' ')[2]).Order());
    });

    [Fact]
    public Task A_user_event_names_its_file_only_by_safe_characters() => Journey.Direct(Start.Fresh, async stage =>
    {
        // In JSON the double backslash is a single one, so the id is ../../escape\x. Dots, slashes
        // and backslash are dropped, which leaves escapex inside the events folder.
        var climb = Uri.EscapeDataString("""{"device_code":"../../escape\\x"}""");
        Assert.Equal(HttpStatusCode.OK, await Event(stage, "climb", climb));

        Assert.True(File.Exists(Path.Combine(stage.Folder, "sandbox", "user-events", "escapex.log")));
    });

    /// <summary>
    /// The data goes into the address as it is, so callers must escape it first.
    /// </summary>
    private static async Task<HttpStatusCode> Event(Stage stage, string name, string data)
    {
        using var answer = await Http.GetAsync($"{stage.Sandbox.Address}/userlog?game=purrlieu&event={name}&data={data}");
        return answer.StatusCode;
    }

    private static async Task<HttpStatusCode> Select(SandboxControl sandbox, string account, int server, string session)
    {
        using var answer = await Http.GetAsync(
            $"{sandbox.Address}/select-server?game=purrlieu&account={account}&last_server_id={server}&session={session}");
        return answer.StatusCode;
    }
}
