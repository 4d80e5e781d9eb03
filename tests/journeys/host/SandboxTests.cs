/*
 * Tests a running sandbox over plain HTTP and through its process controls, with no game window in
 * between. Tests that use the stage's sandbox take its address from the stage and fetch paths such
 * as /version and /cdn-address, checking the answers against each other. SmallVersion reads the
 * version under which the content's list, files.json, is found; the list in turn gives the address
 * of a file. The last two tests deal with the process itself: who starts it, who joins it and when
 * it ends. The HTTP client is shared by the tests, while sandboxes and folders belong to a stage.
 */
using kq_net;
using System.IO.Compression;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Purrlieu.Journeys;

/// <summary>The sandbox's start-up services, asked directly.</summary>
public class SandboxTests
{
    /// <summary>
    /// No proxy stands between, so a refused or cut connection comes from the sandbox itself and
    /// not from a proxy's answer.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public Task The_announced_version_can_be_downloaded_whole_and_resumed() => Journey.Direct(Start.Fresh, async stage =>
    {
        var sandbox = stage.Sandbox.Address;
        Assert.Equal("no", await Http.GetStringAsync($"{sandbox}/review?type=android&build=1"));
        var cdn = await Http.GetStringAsync($"{sandbox}/cdn-address");
        var small = await SmallVersion(sandbox);

        var entry = JsonNode.Parse(await Http.GetStringAsync($"{cdn}/{small}/files.json"))!["data"]![0]!;
        var address = $"{cdn}/{entry["v"]}/{entry["u"]}";
        var whole = await Http.GetByteArrayAsync(address);
        using var zip = new ZipArchive(new MemoryStream(whole));
        // An entry's "v" is both the folder in its address and the MD5 of the file inside the zip,
        // so the unpacked bytes are hashed, not the download.
        Assert.Equal($"{entry["v"]}", Convert.ToHexStringLower(MD5.HashData(zip.GetEntry($"{entry["u"]}")!.Open())));

        using var head = await Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, address));
        Assert.Equal(whole.Length, head.Content.Headers.ContentLength);

        // The game names the full length as the end, one past the last byte.
        var range = new RangeHeaderValue(10, whole.Length);
        // For a file of 100 bytes this asks for bytes 10 to 100, though the last is 99; the
        // sandbox must cut the end back and send 90.
        using var rest = await Http.SendAsync(new(HttpMethod.Get, address) { Headers = { Range = range } });
        Assert.Equal(HttpStatusCode.PartialContent, rest.StatusCode);
        Assert.Equal(whole[10..], await rest.Content.ReadAsByteArrayAsync());

        // The slashes are escaped because Uri folds a plain "../" away before sending, and the
        // sandbox would never see the climb.
        foreach (var climb in new[] { "..%2fpack%2ffiles.json", "..%5cpack%5cfiles.json", "/etc/passwd" })
            Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync($"{cdn}/{climb}")).StatusCode);
    });

    [Fact]
    public Task A_published_overlay_is_the_newest_version_even_after_a_restart() => Journey.Direct(Start.Fresh, async stage =>
    {
        var sandbox = stage.Sandbox.Address;
        var before = await SmallVersion(sandbox);

        await stage.Publish("extra-note");
        await stage.RestartSandbox();

        var after = await SmallVersion(sandbox);
        Assert.True(string.CompareOrdinal(after, before) > 0);
        var files = JsonNode.Parse(await Http.GetStringAsync($"{sandbox}/cdn/{after}/files.json"))!["data"]!.AsArray();
        var note = Assert.Single(files, file => $"{file!["u"]}".Contains("notes"))!;
        Assert.NotEmpty(await Http.GetByteArrayAsync($"{sandbox}/cdn/{note["v"]}/{note["u"]}"));
    });

    [Fact]
    public Task The_listed_gate_answers_and_translation_wants_a_sign() => Journey.Direct(Start.Fresh, async stage =>
    {
        var sandbox = stage.Sandbox.Address;
        var gate = JsonNode.Parse(await Http.GetStringAsync($"{sandbox}/getgatev2"))!["gates"]![0]!["host"];
        Assert.Equal("ok", await Http.GetStringAsync($"{gate}/checklink"));

        // Splitting "KEY=abc;" at both signs gives "KEY", "abc" and "", so [1] is the value.
        // Single fails if the setting is missing or stands there twice.
        var salt = File.ReadLines(Repository.PathOf("content/config.ini"))
            .Single(line => line.StartsWith("CONFIG_OF_SIGN_SALT")).Split('=', ';')[1];
        // The sign covers the account as it reads once decoded, "a&b", though the address has to
        // carry it as "a%26b".
        var sign = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("a&b@5" + salt)));
        var request = $"{sandbox}/translate/index?account=a%26b&source_message=miaow&time=5&sign=";
        Assert.Contains("miaow", await Http.GetStringAsync(request + sign));
        Assert.DoesNotContain("miaow", await Http.GetStringAsync(request + "0"));
    });

    [Fact]
    public Task Faults_hit_only_their_target_and_end_when_lifted() => Journey.Direct(Start.Fresh, async stage =>
    {
        var sandbox = stage.Sandbox;
        Task<string> Version() => Http.GetStringAsync($"{sandbox.Address}/version");
        var sound = await Version();

        foreach (var fault in new[] { sandbox.Refuse, sandbox.TakeDown, sandbox.Cut })
        {
            // No Restore comes between the faults, so each must take over the path from the one
            // before.
            fault("/version");
            await Assert.ThrowsAsync<HttpRequestException>(Version);
            Assert.Equal("ok", await Http.GetStringAsync($"{sandbox.Address}/checklink"));
        }

        sandbox.Corrupt("/version");
        Assert.NotEqual(sound, await Version());
        sandbox.Answer("/version", "big=9");
        Assert.Equal("big=9", await Version());

        sandbox.Stall("/version");
        // Counting requests first lets the loop wait until the stalled one has arrived; otherwise
        // it would look unfinished merely because it was still on its way.
        var asked = sandbox.Requests.Length;
        var stalled = Version();
        while (sandbox.Requests.Length == asked)
            await Task.Delay(10);
        Assert.False(stalled.IsCompleted);
        sandbox.Restore("/version");
        Assert.Equal(sound, await stalled);
    });

    [Fact]
    public Task A_second_game_joins_the_sandbox_and_a_taken_port_is_one_clear_line() => Journey.Direct(Start.Fresh, stage =>
    {
        var port = new Uri(stage.Sandbox.Address).Port;
        // Null means that a running sandbox was joined and there is no new process to own.
        Assert.Null(SandboxProcess.JoinOrStart(stage.FolderOf("second"), port));

        var failure = Assert.Throws<StartFailure>(() => SandboxProcess.Start(stage.FolderOf("second"), port, Folders.Packaged, _ => { }));
        Assert.Equal($"Port {port} is taken or not allowed; choose another with --port.", failure.Message);
        return Task.CompletedTask;
    });

    [Fact]
    public Task A_sandbox_stays_while_another_game_plays_on_it_and_stops_after_that_one_leaves() => Journey.Direct(Start.Fresh, async stage =>
    {
        var pack = Path.Combine(SiblingProgram.FolderOf("Purrlieu.Desktop"), "pack");
        // Port 0 lets the system pick a free one, so the real number is read from owned.Port.
        var owned = SandboxProcess.Start(stage.FolderOf("first"), 0, pack, _ => { });
        using (var second = new RawClient(new SandboxControl(owned.Port)))
        {
            // The second game must be signed in before the first leaves, or nobody would be left
            // to keep the sandbox up.
            second.Ask<player_role_list_s2c>(RawClient.Authentication("second"));

            // The first window closes; the second one plays on.
            owned.Leave();
            Assert.True(SandboxProcess.Answers(owned.Port));
            Assert.Equal(9u, second.Ask<heart_beat_s2c>(new heart_beat_c2s(9)).ctime);
        }

        var until = DateTime.UtcNow.AddSeconds(30);
        while (SandboxProcess.Answers(owned.Port))
        {
            Assert.True(DateTime.UtcNow < until, "The sandbox outlived its last game.");
            await Task.Delay(100);
        }

        // It stops answering before it has finished writing its folder, which the stage then removes.
        owned.Dispose();
    });

    /// <summary>
    /// Takes what follows the last equals sign: "big=9" gives "9", and a text without the sign
    /// comes back whole.
    /// </summary>
    private static async Task<string> SmallVersion(string sandbox) => (await Http.GetStringAsync($"{sandbox}/version")).Split('=')[^1];
}
