using System.Diagnostics;
using System.Net.Http.Json;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Many parallel guesses at one account's password, while someone else plays; and logins signed by hand.</summary>
public class HostileLoginTests
{
    private const string Password = "a secret";
    private const string Wrong = "fedcba9876543210fedcba9876543210";
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 100 });

    [Fact]
    public Task Guessing_is_slowed_down_and_the_game_keeps_its_pace() => Journey.Direct(Start.Fresh, async stage =>
    {
        const int Guessers = 40;
        var attack = TimeSpan.FromSeconds(3);
        var digest = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(Password)));
        stage.Sandbox.ProvideAccount("tomcat", Password, withRole: false);
        using var player = GameWire.Open(stage.Sandbox);
        player.SignIn("player");

        // The heartbeat's pace without guessers, before and after, is this run's own measure: a busy machine slows both alike.
        var quiet = Beats(player, TimeSpan.FromSeconds(1));
        var clock = Stopwatch.StartNew();
        var beating = Task.Run(() => Beats(player, attack));
        var guesses = await Task.WhenAll(Enumerable.Range(0, Guessers).Select(async _ =>
        {
            List<(string Answer, TimeSpan At)> answers = [];
            while (clock.Elapsed < attack)
                answers.Add((await LogIn(stage, "tomcat", Wrong), clock.Elapsed));
            return answers;
        }));
        var underAttack = await beating;
        quiet = Math.Max(quiet, Beats(player, TimeSpan.FromSeconds(1)));

        // Past the free tries, checked guesses take turns two seconds apart, each answered after its turn: so the last answer
        // bounds how many turns there were, however long a busy machine took to hand them out.
        var answers = guesses.SelectMany(each => each).ToList();
        var checkedGuesses = answers.Where(answer => answer.Answer == "-3").ToList();
        Assert.InRange(checkedGuesses.Count, 5, 6 + (int)(checkedGuesses.Select(answer => answer.At).DefaultIfEmpty().Max().TotalSeconds / 2));
        Assert.All(answers, answer => Assert.Contains(answer.Answer, new[] { "-3", "-4" }));
        Assert.True(underAttack < 3 * quiet + 20, $"The heartbeat took {underAttack} ms under attack and {quiet} ms without");

        Assert.Equal("ok", await LogIn(stage, "TomCat ", digest));
    });

    [Fact]
    public Task A_sign_made_from_the_stored_uid_and_what_ships_is_refused_and_the_live_game_plays_on() => Journey.Run(Start.InTown, game =>
    {
        const string ThrownOut = "Your account has logged in somewhere else.";
        var uid = Module.LoginData.Instance.getCurAccountData()!.uid;
        var shipped = File.ReadLines(Repository.PathOf("content/config.ini"))
            .Select(line => line.Split('=', 2))
            .Where(setting => setting.Length == 2)
            .Select(setting => setting[1].Trim().TrimEnd(';'))
            .Prepend("")
            .ToList();

        // The game server hangs up after a refusal, so each try comes on a link of its own.
        var time = RawClient.FreshTime(uid);
        foreach (var salt in shipped)
        {
            using var forger = new RawClient(game.Sandbox);
            var answer = forger.Ask<base_message>(RawClient.Authentication(uid, UtilsGame.MD5Encrypt(uid + time + salt), time));
            Assert.True(answer is user_auth_fail_s2c, $"A sign made with \"{salt}\" was taken: {answer.GetType().Name}");
        }

        game.Play(3);
        Assert.False(game.SeesText(ThrownOut));
        Assert.True(Global.netWorkMgr.P_isTcpconnect);
    });

    [Fact]
    public Task A_returning_player_enters_with_one_click_by_the_token_of_the_last_login() => Journey.Direct(Start.WithRole, async stage =>
    {
        await stage.Play(game =>
        {
            game.WaitForWindow("Login");
            game.Travel(game.EnterGame);
            Assert.NotEmpty(Module.LoginData.Instance.getCurAccountData()!.token);
        });

        // Another run on the same folder: the account history has a token now, and the password is not sent again.
        await stage.Play(Stage.FirstPlayer, game =>
        {
            var asked = game.Sandbox.Requests.Length;
            game.WaitForWindow("Login");
            game.Travel(game.EnterGame);
            var logins = game.Sandbox.Requests.Skip(asked).Where(line => line.Contains("/account/login/")).ToList();
            Assert.Contains(logins, line => line.Contains("/account/login/token"));
            Assert.DoesNotContain(logins, line => line.Contains("/account/login/client"));
            game.Screenshot("returning-by-token");
        }, from: Start.Fresh);
    });

    /// <summary>The median round trip of heartbeats sent every 50 ms for a while, in milliseconds.</summary>
    private static double Beats(GameWire player, TimeSpan duration)
    {
        List<double> roundTrips = [];
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < duration; Thread.Sleep(50))
        {
            var beat = (uint)Random.Shared.Next();
            var sent = clock.Elapsed;
            player.Send(new heart_beat_c2s(beat));
            while (player.Expect<heart_beat_s2c>().ctime != beat)
            {
            }

            roundTrips.Add((clock.Elapsed - sent).TotalMilliseconds);
        }

        return roundTrips.Order().ElementAt(roundTrips.Count / 2);
    }

    private static async Task<string> LogIn(Stage stage, string account, string password)
    {
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["account"] = account, ["password"] = password });
        using var answer = await Http.PostAsync($"{stage.Sandbox.Address}/account/login/client", form);
        var reply = (await answer.Content.ReadFromJsonAsync<Dictionary<string, object>>())!;
        return $"{reply["result"]}" == "ok" ? "ok" : $"{reply["info"]}";
    }
}
