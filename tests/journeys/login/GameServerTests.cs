/*
 * Checks the sandbox's game server and its account logins from outside, without the game. Most
 * tests open raw connections, send messages in a chosen order and expect a certain kind of answer,
 * since what a connection may do depends on whether it has authenticated and joined a role. Two
 * use HTTP, one to log in and one to probe the game port. The last talks to no server and compares
 * the codes in the sandbox's sources with the localization texts.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The rules of the sandbox's game server, asked directly.</summary>
public partial class GameServerTests
{
    private const int OpenRole = 1;
    private const int ClosedRole = 3;

    /// <summary>
    /// Three connections are used at once: ann makes a role, bob tries to reach it at each stage of
    /// his own login, and a second login of ann ends her first connection.
    /// </summary>
    [Fact]
    public Task Nobody_gets_further_than_their_sign_allows() => Journey.Direct(Start.Fresh, stage =>
    {
        using RawClient ann = new(stage.Sandbox), bob = new(stage.Sandbox), annAgain = new(stage.Sandbox);
        ann.Ask<player_role_list_s2c>(RawClient.Authentication("ann"));
        ann.Ask<create_role_failed_s2c>(Design(ClosedRole));
        var annsRole = ann.Ask<create_role_succese_s2c>(Design(OpenRole)).roleid;
        // The same design succeeded just before, so this refusal comes from the role that the
        // account now has.
        ann.Ask<create_role_failed_s2c>(Design(OpenRole));

        // A heartbeat is answered before any authentication, with the number it was sent.
        Assert.Equal(7u, bob.Ask<heart_beat_s2c>(new heart_beat_c2s(7)).ctime);
        bob.Ask<user_auth_fail_s2c>(RawClient.Authentication("ann", sign: "guessed"));
        // A refused sign leaves the connection unauthenticated, so joining is turned down as a
        // request out of place. After a valid login the same request gets
        // role_join_game_failed_s2c instead, because the role is not bob's.
        bob.Ask<request_proc_error_s2c>(new role_join_game_c2s(annsRole, ""));
        Assert.Empty(bob.Ask<player_role_list_s2c>(RawClient.Authentication("bob")).roles);
        bob.Ask<role_join_game_failed_s2c>(new role_join_game_c2s(annsRole, ""));
        bob.Ask<request_proc_error_s2c>(new init_module_c2s());

        Assert.Equal(annsRole, Assert.Single(annAgain.Ask<player_role_list_s2c>(RawClient.Authentication("ann")).roles).roleid);
        // The newer login makes the server send the older connection an exit message and then
        // close it, so the next read runs into the end of the stream.
        ann.Next<user_exit_s2c>();
        Assert.Throws<EndOfStreamException>(ann.Next<heart_beat_s2c>);
        return Task.CompletedTask;
    });

    [Fact]
    public Task Logins_of_one_account_in_quick_succession_each_bring_a_sign_that_the_game_server_takes() => Journey.Direct(Start.Fresh, async stage =>
    {
        // The sandbox runs on this machine, so the requests must not go through a system proxy.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        async Task<JsonNode> LogIn(string path, string secret, string value)
        {
            var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["account"] = "ann", [secret] = value });
            using var answer = await http.PostAsync($"{stage.Sandbox.Address}/account/login/{path}", form);
            var reply = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
            Assert.Equal("ok", $"{reply["result"]}");
            // The info field holds JSON as text inside the JSON reply, so it is parsed a second
            // time.
            return JsonNode.Parse($"{reply["info"]}")!;
        }

        var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
        // The form carries the MD5 of the password. The token from this login then stands in for
        // the password in the later ones.
        var first = await LogIn("client", "password", UtilsGame.MD5Encrypt(LoginSteps.Password));

        // As a game that was turned away and is let in again at once: three logins within a second, were they signed as they came.
        var again = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => LogIn("token", "token", $"{first["token"]}")));
        // The first login is tried as well, so its sign must still be taken after three newer ones
        // were given out.
        foreach (var login in again.Prepend(first))
        {
            using var game = new RawClient(stage.Sandbox);
            // Asks for the base type so that a refusal is returned too and the message below can
            // name what came.
            var answer = game.Ask<base_message>(RawClient.Authentication(uid, $"{login["sign"]}", $"{login["time"]}"));
            Assert.True(answer is user_auth_succese_s2c, $"The sign of {login["time"]} was refused: {answer.GetType().Name}");
        }
    });

    [Fact]
    public Task A_role_is_new_only_once_and_keeps_what_it_was_told_through_a_crash() => Journey.Direct(Start.Fresh, async stage =>
    {
        var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
        using (var first = new RawClient(stage.Sandbox))
        {
            Enter(first, uid);
            Assert.True(first.WasCompressed);
            Assert.Equal(1, first.Next<init_role_finish_s2c>().is_new_role);

            stage.Sandbox.SetAttribute("ann", AttrKeyDefine.ATTR_SELF_GOLD, 77);
            // Waits until the server itself reports 77 gold, so that the change has taken effect
            // before the restart. Updates without gold give null and are passed over.
            while (!first.Next<object_update_s2c>().change_attrs.Any(change => Gold(change) is 77))
                continue;
        }

        await stage.RestartSandbox();
        using var second = new RawClient(stage.Sandbox);
        Assert.Equal(77, Gold(Enter(second, uid)));
        Assert.Equal(0, second.Next<init_role_finish_s2c>().is_new_role);

        stage.Sandbox.LeadBy(TimeSpan.FromDays(1));
        // A role on its first day reaches 2 when led by one day, or 3 if midnight passes during
        // the test.
        Assert.InRange(second.Next<role_login_days_update_s2c>().login_days, 2, 3);
    });

    [Fact]
    public Task The_game_port_answers_an_address_probe() => Journey.Direct(Start.Fresh, async stage =>
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The game port is the one after the port of the account address.
        var answer = await http.GetStringAsync($"http://127.0.0.1:{new Uri(stage.Sandbox.Address).Port + 1}/web_cmd");
        Assert.Equal("request_get_method_not_open", answer);
    });

    /// <summary>
    /// Each case pairs the beginning of a source file's name with the beginning of its text keys.
    /// </summary>
    [Theory]
    [InlineData("ErrorCode", "Error_")]
    [InlineData("ExitCode", "USER_EXIT_ERRNO_")]
    public void Every_code_that_the_sandbox_sends_has_a_text(string codes, string keyPrefix)
    {
        static IEnumerable<string> Read(string folder, string pattern) =>
            Directory.GetFiles(Repository.PathOf(folder), pattern, SearchOption.AllDirectories).SelectMany(File.ReadLines);

        // The key is what stands before the first colon of a line.
        var keys = Read("content/GameData/localization", "*.texts").Select(line => line.Split(':')[0]).ToHashSet();
        var numbers = Read("src/sandbox", $"{codes}*.cs").Select(line => Constant().Match(line)).Where(match => match.Success).ToList();
        // Assert.All passes on an empty list, so a moved folder or a changed way of writing the
        // constants has to be caught here.
        Assert.NotEmpty(numbers);
        Assert.All(numbers, number => Assert.Contains(keyPrefix + number.Groups[1], keys));
    }

    /// <summary>
    /// Captures the number of a constant written in just this form: "const int Full = 12;" gives
    /// 12, which for ErrorCode must have the key Error_12.
    /// </summary>
    [GeneratedRegex(@"const int \w+ = (\d+);")]
    private static partial Regex Constant();

    private static create_role_request_c2s Design(int protoId) => new() { name = "Ann", protoid = protoId };

    /// <summary>
    /// Null when the object carries no gold attribute, which lets callers test any update with it.
    /// </summary>
    private static object? Gold(o role) => Array.Find(role.attrs, attribute => attribute.key == AttrKeyDefine.ATTR_SELF_GOLD)?.value;

    /// <summary>
    /// Authenticates, joins the first role and asks for the modules, in the order the server
    /// demands. It reads only as far as the role's attributes; init_role_finish_s2c is left for the
    /// caller to read.
    /// </summary>
    private static o Enter(RawClient client, string uid)
    {
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        return client.Ask<init_role_info_s2c>(new init_module_c2s()).role_attr;
    }
}
