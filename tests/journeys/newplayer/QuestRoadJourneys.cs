namespace Purrlieu.Journeys;

/// <summary>The day's quest to shop at the bakery shows the way there, and a purchase there earns its reward.</summary>
public class QuestRoadJourneys
{
    private const string Quest = "Buy something at the bakery";

    [Fact]
    public Task The_daily_go_beside_buying_at_the_bakery_walks_the_player_to_the_baker() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText("Daily");
        game.WaitForText(Quest);
        game.Play(0.5);
        game.Screenshot("newplayer-daily-quests");

        game.ClickText("Go", inRowOf: Quest);
        game.WaitForText(NewPlayerSteps.Arrived);
        Assert.Contains("Fresh buns! The cats have had three already.", game.ScreenTexts());
        game.Play(0.5);
        game.Screenshot("newplayer-daily-at-the-bakery");

        game.ClickText("Shop");
        game.ClickPicture("item_carrot_seed");
        game.ClickText("Buy");
        game.WaitForText("Bought! It's in your bag.");
        game.CloseWhatPoppedUp();
        game.WaitForText("4995");

        // Done, the quest offers its reward of 15 gold coins.
        game.ClickText("Daily");
        game.WaitForText(Quest);
        game.Play(0.5);
        game.Screenshot("newplayer-daily-bought");
        game.ClickText("Claim", inRowOf: Quest);
        game.WaitForText("5010");
    });
}
