namespace Purrlieu.Journeys;

/// <summary>The window that greets a visit, the day's check-in or else the month's calendar, comes once and not again after a mini game.</summary>
public class GreetingRoadJourneys
{
    private const string CheckIn = "Seven-day check-in", Calendar = "This month's sign-ins";

    [Fact]
    public Task Back_in_town_from_a_carousel_round_neither_the_check_in_nor_the_calendar_greets_again() =>
        Journey.Run(Start.NewPlayer.WithResidents(3), game =>
        {
            // The check-in greets the first travel of the visit, and the player closes it without taking the day.
            game.GoTo("Beach");
            game.WaitForText(CheckIn);
            game.Play(0.5);
            game.ClickPicture(NewPlayerSteps.CloseButton);
            game.WaitFor(() => !game.SeesText(CheckIn), "the check-in to close");

            game.LeaveACarouselRound();
            game.WaitForText("Go to");

            // The way back is a new scene of the same visit: a few seconds on, nothing has come up.
            game.Play(3);
            game.Screenshot("newplayer-greeting-back-from-the-carousel");
            Assert.False(game.SeesText(Calendar), "The calendar greeted again after the carousel");
            Assert.False(game.SeesText(CheckIn), "The check-in greeted again after the carousel");
        });
}
