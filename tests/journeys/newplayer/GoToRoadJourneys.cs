namespace Purrlieu.Journeys;

/// <summary>The places under "Go to", which keep their spots from one list to the next.</summary>
public class GoToRoadJourneys
{
    private const string Places = "Where shall we go?";
    private const float SameSpot = 24;

    // The places of the town's list, and those of the street's beside the town's place that goes to the same spot.
    private static readonly string[] TownPlaces = ["Park", "Beach", "Hill", "Playground", "Houses", "Home", "Capsules", "Plaza"];
    private static readonly Dictionary<string, string> SamePlaceInTown = new() { ["Town"] = "Plaza", ["My house"] = "Home" };

    /// <summary>
    /// Just through the welcome, the tutorial's finger points at the menu; the newcomer opens the places under "Go to" beside
    /// it instead, and the finger keeps away while they show, rather than stand over their corner, and points again after.
    /// </summary>
    [Fact]
    public Task The_tutorials_finger_keeps_away_while_the_places_under_go_to_show() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.WaitForPicture(Finger);
        game.ClickText("Go to");
        game.WaitForText(Places);
        game.Play(0.5);
        game.Screenshot("guide-finger-by-the-places");
        Assert.False(game.SeesPicture(Finger), "The tutorial's finger stood over the places under Go to");

        game.ClickText("Go to");
        game.WaitFor(() => !game.SeesText(Places), "the places to fold away");
        game.WaitForPicture(Finger);
    });

    private const string Finger = "anxia_zhiyin";

    [Fact]
    public Task On_the_street_of_houses_go_to_offers_no_place_where_the_town_had_another() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText("Go to");
        game.WaitForText(Places);
        game.Play(0.5);
        var spots = TownPlaces.ToDictionary(place => place, place => Game.ScreenBox(game.WaitForText(place)).Center);
        game.Screenshot("go-to-in-town");

        game.GoTo("Houses");
        game.CloseWhatPoppedUp();
        game.ClickText("Go to");
        game.WaitForText(Places);
        game.Play(0.5);
        game.Screenshot("go-to-on-the-street");
        foreach (var (place, inTown) in SamePlaceInTown)
        {
            var spot = Game.ScreenBox(game.WaitForText(place)).Center;
            var there = spots.Where(town => Vector2.Distance(town.Value, spot) < SameSpot).Select(town => town.Key).SingleOrDefault();
            Assert.True(there is null || there == inTown, $"\"{place}\" on the street stands where \"{there}\" stood in town");
        }
    });

    [Theory]
    [InlineData("", "go-with-no-house-number")]
    [InlineData("eight", "go-with-a-word-for-a-house-number")]
    public Task On_the_street_of_houses_go_with_no_house_number_typed_asks_for_one(string typed, string picture) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            const string AskedFor = "Type a house number first.";
            game.GoTo("Houses");
            game.CloseWhatPoppedUp();
            game.ClickText("Go to");
            game.WaitForText(Places);
            game.Play(0.5);
            if (typed.Length > 0)
            {
                game.ClickText("House number");
                game.WaitFor(() => TextEntry.IsActive, "the house number to take the keyboard");
                game.Type(typed);
            }

            game.ClickText("Go");
            var asked = false;
            for (var waited = 0.0; waited < 3 && !asked; waited += game.FrameSeconds)
            {
                game.Frames(1);
                asked = game.SeesText(AskedFor);
            }

            game.Screenshot(picture);
            Assert.True(asked, $"Go with \"{typed}\" for the house number told nothing; the screen read {string.Join(" | ", game.ScreenTexts())}.");
        });
}
