namespace Purrlieu.Journeys;

/// <summary>
/// Two newcomers who queue for a mini game a few seconds apart are put in one round and see each other in it; residents
/// make up the four that a round needs.
/// </summary>
public class PlayersMatchedRoadJourneys
{
    private const string Annie = "annie", Bobby = "bobby", Aim = "Stay on the carousel!", Ranking = "Ranking";

    [Fact]
    public Task Two_newcomers_who_queue_for_the_carousel_one_after_the_other_ride_it_together() => Journey.Direct(Start.NewPlayer.WithResidents(2), stage => Task.WhenAll(
        stage.Play(Annie, game =>
        {
            game.Signal(Annie + " in town");
            game.WaitForSignal(Bobby + " in town");
            Queue(game);
            game.Signal("queued");
            RideWith(game, Bobby);
        }),
        stage.Play(Bobby, game =>
        {
            game.Signal(Bobby + " in town");
            game.WaitForSignal("queued");
            Queue(game);
            RideWith(game, Annie);
        })));

    private static void Queue(Game game)
    {
        game.OpenMenu();
        game.ClickPicture("icon_games");
        game.ClickText("Carousel");
        // One who queues while the other's match is all but full may go straight into its round, past the queue's window.
        game.WaitFor(() => game.SeesText("Finding players") || game.SeesText(Aim), "the queue or the round's aim");
        game.Play(0.5);
        game.Screenshot($"newplayer-matched-{game.Player}-queue");
    }

    /// <summary>The round's aim, then the other newcomer's name on the carousel, and both in the ranking at its end.</summary>
    private static void RideWith(Game game, string other)
    {
        game.WaitForText(Aim);
        game.WaitFor(() => !game.SeesText(Aim), "the round to start");
        game.WaitForText(other);
        game.Play(0.5);
        game.Screenshot($"newplayer-matched-{game.Player}-round");

        game.WaitForText(Ranking);
        game.Play(0.5);
        game.Screenshot($"newplayer-matched-{game.Player}-ranking");
        Assert.Contains(other, game.ScreenTexts());
        Assert.Contains(game.Account, game.ScreenTexts());
    }
}
