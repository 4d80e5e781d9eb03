using static Purrlieu.Journeys.NewPlayerSteps;

namespace Purrlieu.Journeys;

/// <summary>A newcomer is asked to another newcomer's house party, goes there from town, and likes the room; the host hears of it.</summary>
public class PartyGuestRoadJourneys
{
    private const string Annie = "annie", Bobby = "bobby";

    [Fact]
    public Task A_newcomer_asked_to_another_newcomers_party_goes_and_likes_the_room() => Journey.Direct(Start.NewPlayer, stage => Task.WhenAll(
        stage.Play(Annie, game =>
        {
            game.GoTo("Home");
            CloseGreetings(game);
            game.GoTo("My house");
            CloseGreetings(game);
            Assert.True(game.PushStickUntil(0, () => game.SeesText("Party"), atMostSeconds: 6), "The front door led nowhere.");
            CloseGreetings(game);

            game.WaitForSignal(Bobby + " in town");
            game.ClickText("Party");
            game.ClickText("Start");
            game.WaitForText("Your party has begun!");
            game.WaitForText("A guest likes your party!");
            game.Play(0.5);
            game.Screenshot("newplayer-party-guest-liked");
            game.Signal("heard");
        }),
        stage.Play(Bobby, game =>
        {
            game.Signal(Bobby + " in town");
            game.WaitForText("invites you to a party. Will you come?");
            Assert.Contains($"{Annie}'s party", game.ScreenTexts());
            game.Play(0.5);
            game.Screenshot("newplayer-party-guest-invited");
            game.ClickText("Go");

            // In the host's room the top of the screen offers a like for it, once.
            game.WaitForText("Like");
            CloseGreetings(game);
            game.WaitForText(Annie);
            game.Screenshot("newplayer-party-guest-room");
            game.ClickText("Like");
            game.WaitForText("You liked this party.");
            game.WaitForSignal("heard");
        })));

    /// <summary>Closes the windows that greet an arrival, such as the day's check-in, by their red buttons.</summary>
    private static void CloseGreetings(Game game)
    {
        for (game.Play(1.5); game.SeesPicture(CloseButton); game.Play(0.8))
            game.ClickPicture(CloseButton);
    }
}
