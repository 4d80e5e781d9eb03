namespace Purrlieu.Journeys;

/// <summary>What a new player sees by the bakery, a short walk to the left of where he arrives.</summary>
public class BakeryRoadJourneys
{
    private const string Button = TownRoadSteps.Button, Envelope = "icon_envelope", Daily = "Daily";
    private const string BakeTip = "out of your bag and bring it here to bake it";
    private const float StripClearance = 24;

    [Fact]
    public Task The_ovens_word_on_what_to_bring_stands_clear_of_the_main_screens_buttons() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TurnView(-15);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), 8), "The bakery's oven showed no button");
        game.TurnView(-45);
        game.ClickPicture(Button);
        game.WaitFor(() => game.ScreenTexts().Any(text => text.Contains(BakeTip)), "the oven to say what to bring");
        game.Play(0.5);
        game.Screenshot("oven-tip");

        var tip = game.ScreenTexts().First(text => text.Contains(BakeTip));
        Assert.DoesNotContain(Daily, game.TextsCoveredBy(tip));
        Assert.DoesNotContain(tip, game.TextsOnPicture(Envelope));
    });

    [Fact]
    public Task The_bakers_shop_button_stands_clear_of_the_chat_strip_on_arrival_and_opens_his_shelf_of_readable_names() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText(Daily);
        game.ClickText("Weekly");
        game.ClickText("Go", inRowOf: "Buy five things at the bakery");
        game.WaitForText(NewPlayerSteps.Arrived);
        game.WaitForText("Shop");
        game.Play(0.5);
        game.Screenshot("bakery-shop-button");
        Assert.True(game.PicturesReached(Button) == game.PicturesShown(Button), "A hand button of the bakery lies under the main screen");

        // The caption keeps a finger's width above the strip and its lines.
        var gap = game.GapBetweenTexts("Shop", "Town news");
        Assert.True(gap >= StripClearance, $"The baker's Shop stands {gap:F0} px above the chat strip's lines");

        game.ClickText("Shop");
        game.WaitForText("Star Rocket");
        Assert.False(game.SeesText("Nearby"), "The chat opened at a tap on the baker's Shop");

        // The long names wrap or end in "…", at the size of one that fits on a line.
        game.Play(1);
        game.Screenshot("bakery-shelf-names");
        var size = game.DrawnSizeOf("Cat Cake");
        Assert.All(["Strawberry Seeds", "Custard Pudding", "Bunch of Flowers", "Pumpkin Seeds"], name =>
            Assert.True(game.DrawnSizeOf(name) >= size - 0.5f, $"\"{name}\" is drawn at {game.DrawnSizeOf(name):F1} px beside \"Cat Cake\" at {size:F1} px"));
    });
}
