namespace Purrlieu.Journeys;

/// <summary>A newcomer goes round to a neighbour's house by its number and lends a hand in the garden there.</summary>
public class NeighbourRoadJourneys
{
    private const string PlotButton = "icon_hand";

    [Fact]
    public Task A_new_player_visits_a_neighbour_by_the_house_number_and_helps_a_crop_along() =>
        Journey.Run(Start.NewPlayer.WithResidents(3), game =>
        {
            game.GoTo("Houses");
            game.CloseWhatPoppedUp();
            game.GoToHouse(1);
            game.CloseWhatPoppedUp();
            game.Play(1);
            game.Screenshot("newplayer-neighbour-house");

            // His beds lie to the left of the path, as a newcomer's own do.
            game.TurnView(-45);
            Assert.True(game.PushStickUntil(0, () => game.SeesPicture(PlotButton), 4), "No bed of the neighbour's garden offered its button.");
            game.Play(0.5);
            game.Screenshot("newplayer-neighbour-bed");
            game.ClickPicture(PlotButton);
            game.WaitForText("You helped your neighbour's crop along.");
            game.Screenshot("newplayer-neighbour-helped");
        });
}
