using System.Diagnostics;
using System.Net.Http.Json;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Many parallel guesses at one account's password, while someone else plays.</summary>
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

        var clock = Stopwatch.StartNew();
        var guesses = await Task.WhenAll(Enumerable.Range(0, Guessers).Select(async _ =>
        {
            List<string> answers = [];
            while (clock.Elapsed < attack)
                answers.Add(await LogIn(stage, "tomcat", Wrong));
            return answers;
        }).Append(Task.Run(() =>
        {
            List<string> roundTrips = [];
            for (uint beat = 1; clock.Elapsed < attack; beat++)
            {
                var sent = clock.Elapsed;
                player.Send(new heart_beat_c2s(beat));
                while (player.Expect<heart_beat_s2c>().ctime != beat)
                {
                }

                roundTrips.Add($"{(clock.Elapsed - sent).TotalMilliseconds}");
                Thread.Sleep(50);
            }

            return roundTrips;
        })));

        var checkedGuesses = guesses[..Guessers].Sum(answers => answers.Count(answer => answer == "-3"));
        Assert.InRange(checkedGuesses, 5, 5 + (int)(attack.TotalSeconds / 2) + 6);
        Assert.All(guesses[..Guessers].SelectMany(answers => answers), answer => Assert.Contains(answer, new[] { "-3", "-4" }));
        var roundTrips = guesses[^1].Select(double.Parse).Order().ToList();
        Assert.True(roundTrips[roundTrips.Count / 2] < 25, $"The heartbeat took {roundTrips[roundTrips.Count / 2]} ms");

        Assert.Equal("ok", await LogIn(stage, "TomCat ", digest));
    });

    private static async Task<string> LogIn(Stage stage, string account, string password)
    {
        var form = new FormUrlEncodedContent(new Dictionary<string, string> { ["account"] = account, ["password"] = password });
        using var answer = await Http.PostAsync($"{stage.Sandbox.Address}/account/login/client", form);
        var reply = (await answer.Content.ReadFromJsonAsync<Dictionary<string, object>>())!;
        return $"{reply["result"]}" == "ok" ? "ok" : $"{reply["info"]}";
    }
}
