namespace Purrlieu.Journeys;

/// <summary>The day's quest to shop at the bakery shows the way there, and a purchase there earns its reward.</summary>
public class QuestRoadJourneys
{
    private const string Quest = "Buy something at the bakery", CatQuest = "Help your cat with one of its needs", Cat = "Mochi", Coin = "icon_gold", ArrivalQuest = "Come to town";
    private const string FamilyLine = "A family is a home for friends: found one with another player, then invite more to join you.";

    // The first cell of the bag's food, where a player's eye goes first.
    private static readonly Vector2 FirstFood = new(0.392f, 0.263f);

    [Fact]
    public Task The_daily_go_beside_buying_at_the_bakery_walks_the_player_to_the_baker() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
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

        // Done, the quest offers its reward of 15 gold coins. What the world shows, as the baker's word, lies under the window.
        var world = game.ScreenTexts();
        game.ClickText("Daily");
        game.WaitForText(Quest);
        game.Play(0.5);
        game.Screenshot("newplayer-daily-bought");
        var (under, resting) = (game.TextsOnPicture(Coin), game.PicturesShown(Coin));
        game.ClickText("Claim", inRowOf: Quest);

        // The coins gather in one that counts them up to the whole reward before it flies to the purse, and spring, gather and
        // fly clear of the quests' texts.
        var (counts, covered, framesFlown) = (new List<string>(), new HashSet<string>(), 0);
        game.WatchFor(_ =>
        {
            var count = game.ScreenTexts().Where(text => text.StartsWith('X')).ToList();
            counts.AddRange(count);
            if (counts.Count == 1)
                game.Screenshot("newplayer-daily-coins-gather");
            if (counts.Count > 0 && count.Count == 0 && ++framesFlown == 12)
                game.Screenshot("newplayer-daily-coins-fly");
            covered.UnionWith(game.TextsOnPicture(Coin).Except(under).Where(text => !text.StartsWith('X') && !text.All(char.IsAsciiDigit)));
            return game.SeesText("5010") && game.PicturesShown(Coin) == resting;
        });
        Assert.Equal("X15", counts.LastOrDefault());
        covered.ExceptWith(world);
        Assert.True(covered.Count == 0, $"The reward's coins covered {string.Join(", ", covered)}.");
    });

    [Fact]
    public Task A_quests_coins_keep_clear_of_the_family_window_opened_as_they_gather() => Journey.Run(Start.NewPlayer, game =>
    {
        var (world, resting) = (game.ScreenTexts(), game.PicturesShown(Coin));
        game.ClickText("Daily");
        game.WaitForText(ArrivalQuest);
        game.Play(0.5);
        game.ClickText("Claim", inRowOf: ArrivalQuest);

        // The player goes straight on to the family's window, before the coins have gathered: they keep off its texts as they
        // spring and gather and on their way to the purse.
        game.Escape();
        game.OpenMenu();
        game.ClickPicture("icon_family");
        var (covered, framesOver) = (new HashSet<string>(), 0);
        game.WatchFor(_ =>
        {
            if (game.SeesText(FamilyLine) && ++framesOver == 10)
                game.Screenshot("newplayer-quest-coins-by-the-family");
            covered.UnionWith(game.TextsOnPicture(Coin).Where(text => !text.StartsWith('X') && !text.All(char.IsAsciiDigit)));
            return game.SeesText("5020") && game.PicturesShown(Coin) == resting;
        });
        covered.ExceptWith(world);
        Assert.True(covered.Count == 0, $"The reward's coins covered {string.Join(", ", covered)}.");
    });

    private const string SellQuest = "Sell something from your bag", TradeQuest = "Trade in materials at the farm";

    [Fact]
    public Task The_daily_go_beside_selling_opens_the_bag_where_a_sale_counts_for_the_quest() => Journey.Run(Start.NewPlayer, game =>
    {
        GoBesideOneOfTheLastQuests(game, SellQuest);
        game.WaitForText("My Bag");
        Assert.False(game.SeesText(SellQuest), "The quests stay open over the bag");
        game.ClickPicture("item_strawberry");
        game.ClickText("Sell");
        game.WaitForText("You get");
        game.ClickText("Sell", inRowOf: "You get");
        game.WaitFor(() => !game.SeesText("You get"), "the sale to go through");
        game.CloseWhatPoppedUp();

        game.ClickText("Daily");
        game.WaitFor(() => game.TextsInRowOf(SellQuest).Contains("1/1"), "the sale to count for the day");
        game.Play(0.5);
        game.Screenshot("newplayer-daily-sold");
        Assert.Contains("Claim", game.TextsInRowOf(SellQuest));
    });

    [Fact]
    public Task The_daily_go_beside_trading_in_walks_the_player_to_the_farm_stall() => Journey.Run(Start.NewPlayer, game =>
    {
        GoBesideOneOfTheLastQuests(game, TradeQuest);
        game.WaitForText(NewPlayerSteps.Arrived);
        game.Play(0.5);
        game.Screenshot("newplayer-daily-at-the-farm-stall");
        game.ClickPicture("icon_shou");
        game.WaitForText("Farm Trade-in");
    });

    // The list shows three quests at a time: once its rows have slid in, a drag up its middle brings the last ones into view.
    private static void GoBesideOneOfTheLastQuests(Game game, string quest)
    {
        game.ClickText("Daily");
        game.WaitForText(quest);
        Assert.Contains("Go", game.TextsInRowOf(quest));
        game.Play(1);
        game.Press(new Vector2(0.6f * Screen.Width, 0.3f * Screen.Height));
        game.MoveTo(new Vector2(0.6f * Screen.Width, 0.7f * Screen.Height), frames: 40);
        game.Release();
        game.Play(1);
        game.Screenshot("newplayer-daily-last-quests");
        game.ClickText("Go", inRowOf: quest);
    }

    // The cat's need by the bakery, and how long a biscuit takes there to show it met, with time to spare.
    private const string Snack = "Snack time";
    private const double MealShowsMet = 4;

    [Fact]
    public Task A_cat_fed_at_its_wish_by_the_bakery_counts_for_the_days_quest_to_help_it_as_soon_as_its_need_shows_met() =>
        Journey.Run(Start.NewPlayer, game =>
    {
        game.TakeTheCatAlong();
        game.ClickText("Daily");
        game.WaitForText(CatQuest);
        Assert.Contains("0/1", game.TextsInRowOf(CatQuest));

        // The day's quest points to the cat's needs, whose Go walks the player and the cat to the bakery.
        game.ClickText("Go", inRowOf: CatQuest);
        game.WaitForText(Snack);
        game.ClickText("Go");
        game.WaitForText(NewPlayerSteps.Arrived);

        // A biscuit fills the need's bar in a moment, and the player walks off once it shows full.
        game.OpenCatMenu(Cat);
        game.ClickText("Feed");
        game.WaitForText("My Bag");
        game.Play(0.5);
        game.ClickScreen(FirstFood.X, FirstFood.Y);
        game.WaitFor(() => !game.SeesText("My Bag"), "the bag to close");
        game.Play(MealShowsMet);
        game.Screenshot("newplayer-cat-fed-at-its-wish");
        game.PushStick(180, 3);

        game.ClickText("Daily");
        game.WaitFor(() => game.TextsInRowOf(CatQuest).Contains("1/1"), "the cat's need to count for the day");
        game.Play(0.5);
        game.Screenshot("newplayer-daily-cat-helped");
        Assert.Contains("Claim", game.TextsInRowOf(CatQuest));
        game.ClickText("Claim", inRowOf: CatQuest);
        game.WaitFor(() => game.TextsInRowOf(CatQuest).Contains("Taken"), "the quest's reward to be taken");
    });

    // A need is met only where the cat is: the Go of the need of a cat that stays at home takes it along, and there it meets its
    // need within its half minute.
    [Fact]
    public Task The_go_of_the_need_of_a_cat_left_behind_takes_it_along_to_the_bakery_where_its_need_is_met() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText("Daily");
        game.WaitForText(CatQuest);
        game.ClickText("Go", inRowOf: CatQuest);
        game.WaitForText(Snack);
        game.ClickText("Go");
        game.WaitForText(NewPlayerSteps.Arrived);
        game.Play(1);
        game.Screenshot("newplayer-need-go-with-the-cat-left-behind");
        Assert.True(game.SeesText("Wishes"), "The cat stayed behind");

        game.Play(35);
        game.ClickText("Daily");
        game.WaitFor(() => game.TextsInRowOf(CatQuest).Contains("1/1"), "the cat's need to count for the day");
    });
}
