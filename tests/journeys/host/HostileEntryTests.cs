using kq_net;

namespace Purrlieu.Journeys;

/// <summary>What the server may say, in any order, while the game signs in and enters town.</summary>
public class HostileEntryTests
{
    private const int Burst = 2_000;

    // Among them, unasked, the word that the map is ready: taken as it came, it finished an entry that had not begun.
    [Fact]
    public Task A_burst_as_the_link_opens_still_ends_in_town() => Journey.Run(Start.WithRole, game =>
    {
        var random = new Random(1);
        var news = Enumerable.Range(0, Burst)
            .Select(_ => Samples.Message(EntryBurstJourneys.WorldNews[random.Next(EntryBurstJourneys.WorldNews.Length)], random));
        game.AllowError("");
        game.WaitForWindow("Login");
        game.EnterGame();
        game.WaitFor(() => game.Sandbox.Requests.Contains("user_auth_c2s"), "the sign-in");
        foreach (var message in news.Prepend(new map_init_over_s2c()))
            game.Sandbox.Push(game.Account, message);

        game.WaitForWindow("MainUI");
        game.WaitFor(() => Module.LoadingManager.Instance.getLoading().Count == 0, "the loading screen to go");
        game.Screenshot("entry-after-early-burst");
    });
}
