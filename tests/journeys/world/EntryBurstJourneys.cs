/*
 * Enters town while the server misbehaves, once by flooding the game with messages and once by
 * leaving a request unanswered. The messages are drawn from WorldNews, the server's message types
 * less those that the session's schema files name, so a type added to the protocol joins the burst
 * by itself.
 */
using kq_net;

namespace Purrlieu.Journeys;

public class EntryBurstJourneys
{
    private const int Burst = 1_000;

    // What passes between a game and its link, which is not what a burst of the world's news is about.
    private static readonly HashSet<string> SessionMessages = [.. Directory
        .GetFiles(Repository.PathOf("src/protocol/schema/session"), "*.messages")
        .SelectMany(File.ReadLines)
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(words => words is ["message", _, ..])
        .Select(words => words[1])];

    /// <summary>Every kind of message from the server that is not about the link or the session.</summary>
    internal static readonly Type[] WorldNews =
        [.. Samples.MessageTypes.Where(type => type.Name.EndsWith("_s2c") && !SessionMessages.Contains(type.Name))];

    [Fact]
    public Task A_burst_of_news_while_entering_town_still_ends_in_town() => Journey.Run(Start.WithRole, game =>
    {
        // A fixed seed draws the same messages in the same order on each run, so a failure can be
        // repeated.
        var random = new Random(2_000);
        var news = Enumerable.Range(0, Burst).Select(_ => Samples.Message(WorldNews[random.Next(WorldNews.Length)], random)).ToList();
        game.AllowError("");
        game.WaitForWindow("Login");
        game.EnterGame();
        // From here on the entry is under way but the main window is not yet up, which is when the
        // burst has to arrive.
        game.WaitFor(() => game.Sandbox.Requests.Contains("init_module_c2s"), "the initial data");
        // The whole list goes out twice, 2,000 messages in all, so each one also comes as a repeat
        // after the others.
        foreach (var message in news.Concat(news))
            game.Sandbox.Push(game.Account, message);

        game.WaitForWindow("MainUI");
        game.Screenshot("entry-after-burst");
    });

    [Fact]
    public Task An_entry_that_is_never_answered_ends_in_the_lost_link_dialog() => Journey.Run(Start.WithRole, game =>
    {
        game.Sandbox.Stall("map_complete_c2s");
        game.WaitForWindow("Login");
        game.EnterGame();
        game.WaitFor(() => game.Sandbox.Requests.Contains("map_complete_c2s"), "the map to load");
        // Time is moved on only after the request has gone out, so the 61 seconds pass while its
        // answer is awaited.
        game.Skip(TimeSpan.FromSeconds(61));
        game.WaitForText("The connection to the server was lost.");
        game.Screenshot("entry-time-out");

        // Answers have to flow again before the dialog is closed, or the second entry below would
        // hang as the first did.
        game.Sandbox.Restore("map_complete_c2s");
        game.ClickText("OK");
        game.WaitForWindow("Login");
        game.Travel(game.EnterGame);
    });
}
