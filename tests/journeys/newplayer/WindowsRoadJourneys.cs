namespace Purrlieu.Journeys;

/// <summary>Windows that a new player opens go away as expected, and Escape closes what lies on top first.</summary>
public class WindowsRoadJourneys
{
    private const string QuitQuestion = "Leave Purrlieu for now?";

    // The paper of a tip may reach past its window's by its outline's width and no more.
    private const float Outline = 2;

    private const string TradeIn = "Farm Trade-in";
    private const int RestingFrames = 10;
    private const string Gold = "icon_gold";
    private const string LuckyCoins = "Lucky Coins", PullTheLever = "Pull the lever and win cat coins!";

    // The wardrobe's cap, the chip that says what the clothes chosen cost, and the button that buys them, at least a few pixels
    // apart so that the price reads as the button's and not as lying on it.
    private const string CapPrice = "150", PriceChip = "counter", BuyButton = "btn_main";
    private const float PriceClearance = 3;
    private const string AdvertSign = "icon_advert", NoneWatched = "0 of 3 watched", WatchButton = "btn_second";

    private const string FirstWeekHint = "Come back each day for a gift. Missed days wait for you.";

    [Fact]
    public Task Escape_over_an_items_tip_closes_the_tip_then_the_bag_and_only_then_asks_to_leave() =>
        Journey.Run(Start.NewPlayer, game =>
        {
            game.ClickText("Bag");
            game.ClickPicture("item_fish_biscuit");
            game.WaitForText("Fish Biscuit");
            game.Play(0.3);
            game.Screenshot("newplayer-bag-tip");

            game.Escape();
            game.WaitFor(() => !game.SeesText("Fish Biscuit") || !game.SeesPicture(NewPlayerSteps.CloseButton), "the tip to close");
            Assert.True(game.SeesPicture(NewPlayerSteps.CloseButton), "the bag stays open");
            Assert.False(game.SeesText(QuitQuestion));

            game.Escape();
            game.WaitFor(() => !game.SeesPicture(NewPlayerSteps.CloseButton), "the bag to close");
            Assert.False(game.SeesText(QuitQuestion));
            game.Escape();
            game.WaitForText(QuitQuestion);
        });

    [Fact]
    public Task Escape_over_a_mini_games_queue_leaves_the_queue() => Journey.Run(Start.NewPlayer, game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_games");
        game.ClickText("Carousel");
        game.WaitForText("Finding players");
        game.Play(0.5);

        game.Escape();
        game.WaitFor(() => !game.SeesText("Finding players"), "the queue's window to go");
        Assert.False(game.SeesText(QuitQuestion));
    });

    [Theory]
    [InlineData("icon_friends")]
    [InlineData("icon_family")]
    [InlineData("icon_games")]
    public Task A_window_opened_from_the_corner_menu_folds_the_menu_away(string entry) =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.OpenMenu();
            game.ClickPicture(entry);
            game.WaitForPicture(NewPlayerSteps.CloseButton);
            game.Play(0.5);
            game.Screenshot($"menu-{entry}");
            Assert.DoesNotContain("Dress up", game.ScreenTexts());

            game.ClickPicture(NewPlayerSteps.CloseButton);
            game.WaitFor(() => !game.SeesPicture(NewPlayerSteps.CloseButton), "the window to close");
            Assert.DoesNotContain("Dress up", game.ScreenTexts());
        });

    /// <summary>
    /// The music window opens on the tab of the tune that plays and marks it, the town's own before anything is chosen, where it
    /// opened on the first tab with no tune marked on either; a tune chosen takes the mark.
    /// </summary>
    [Fact]
    public Task The_music_window_marks_the_tune_that_plays() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        const string Note = "icon_music", TownTune = "Around Town", Evening = "Evening Stars";
        game.ClickPicture(Note);
        game.WaitForText("Music");
        game.Play(0.5);
        game.Screenshot("music-tune-playing");
        Assert.True(IsMarked(game, Note, TownTune), "The town's tune, which plays, is not marked.");

        game.ClickText(Evening);
        game.Play(0.5);
        Assert.True(IsMarked(game, Note, Evening) && !IsMarked(game, Note, TownTune), "The tune chosen did not take the mark.");
    });

    // A note drawn in the row of the tune's name, within its window: the main screen's music button is farther out.
    private static bool IsMarked(Game game, string note, string tune) => game.PlacesOfText(tune) is [var name] &&
        game.PlacesOfPicture(note).Any(box => MathF.Abs(box.Center.Y - name.Y) < box.Height && MathF.Abs(box.Center.X - name.X) < MarkReach);

    // How far across from the middle of a tune's name its mark stands, at most.
    private const float MarkReach = 300;

    /// <summary>
    /// Escape in the street asks "Leave Purrlieu for now?"; a tap on Go to behind the question, which waits for its answer,
    /// rocks the question's box, where nothing at all showed, so that the player sees what holds his tap up. Go to stays shut,
    /// and the box comes to rest where it stood.
    /// </summary>
    [Fact]
    public Task A_tap_beside_the_question_whether_to_leave_rocks_its_box() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        var goTo = game.LettersOf("Go to").Center;
        game.Escape();
        game.WaitForText(QuitQuestion);
        game.Play(1);
        var atRest = game.LettersOf(QuitQuestion);

        game.Click(goTo);
        var rocked = false;
        for (var frame = 1; frame <= RockFrames; frame++)
        {
            game.Frames(1);
            rocked |= (game.LettersOf(QuitQuestion).Min - atRest.Min).Length() > RockPixels;
            if (frame == 2)
                game.Screenshot("leave-question-tapped-beside");
        }

        Assert.True(rocked, "A tap beside the question showed nothing.");
        game.Play(1);
        Assert.False(game.SeesText("Where shall we go?"), "The tap went through the question to Go to.");
        Assert.True((game.LettersOf(QuitQuestion).Min - atRest.Min).Length() < 1, "The question's box did not come to rest.");
    });

    // How soon after a tap beside it, in frames, the question's box shows that it took the tap, and by how many pixels at least.
    private const int RockFrames = 10;
    private const float RockPixels = 2;

    [Fact]
    public Task Escape_closes_a_letter_and_then_the_mailbox() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.OpenMenu();
        game.ClickPicture("icon_mail");
        game.ClickText("News from the town hall");
        game.WaitForText("From");
        game.Play(0.5);
        game.Screenshot("mail-escape");

        game.Escape();
        game.WaitFor(() => !game.SeesText("From"), "the letter to close");
        Assert.True(game.SeesPicture(NewPlayerSteps.CloseButton), "the mailbox stays open");
        game.Escape();
        game.WaitFor(() => !game.SeesPicture(NewPlayerSteps.CloseButton), "the mailbox to close");
        Assert.False(game.SeesText(QuitQuestion));
    });

    [Fact]
    public Task The_tip_of_the_last_item_in_a_row_and_its_sale_stay_within_the_bag() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText("Bag");
        game.WaitForText("My Bag");
        game.ClickPicture("item_strawberry");
        game.WaitForText("Take out");
        game.Play(0.5);
        game.Screenshot("bag-tip-within");
        Assert.InRange(game.PaperOutside("Take out", "My Bag"), 0, Outline);

        game.ClickText("Sell");
        game.WaitForText("You get");
        game.Play(0.5);
        game.Screenshot("bag-sell-within");
        Assert.InRange(game.PaperOutside("You get", "My Bag"), 0, Outline);
    });

    [Fact]
    public Task Photo_mode_offers_no_video_where_nothing_can_record_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickPicture("icon_camera");
        game.WaitForPicture(Shutter);
        game.Play(0.5);
        game.Screenshot("photo-mode-switch");

        // A switch to video would show a record button that does nothing on this channel.
        Assert.False(game.SeesPicture(ToVideo), "Photo mode offers a video that nothing records");
        game.ClickPicture(Shutter);
        game.WaitForPicture(Shutter);
    });

    private const string Shutter = "icon-paizhaomoshi", ToVideo = "icon-paizhao";

    [Fact]
    public Task The_first_weeks_days_stand_whole_in_their_row() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.OpenMenu();
        game.ClickText("First week");
        game.WaitForText(FirstWeekHint);
        game.Play(1);
        game.Screenshot("first-week-days");
        Assert.Empty(game.PicturesCutByTheirLists(FirstWeekHint));
    });

    [Fact]
    public Task The_gold_of_a_trade_at_the_farm_stall_gathers_clear_of_the_windows_title() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        OpenTheFarmsTradeIn(game);
        game.Screenshot("farm-trade-in");

        // The coins gather in a coin that counts them, which rests a moment before it flies to the purse; neither it nor its
        // count lies over the window's title.
        game.ClickText("Trade in");
        var (covered, atRest) = TextsCoveredWhileGoldGathers(game, "farm-trade-in-gold");
        Assert.DoesNotContain(TradeIn, covered);

        // Where it rests it counts the gold in the place of the board's own count, which does not show under it.
        Assert.DoesNotContain(atRest, text => text.Contains("50", StringComparison.Ordinal));
    });

    [Fact]
    public Task The_prize_machines_window_shows_the_golden_machine_rather_than_a_capsule_machine() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.GoTo("Capsules");
        game.CloseWhatPoppedUp();
        game.Play(1);
        game.Click(game.PointOf(game.WaitForText("Prize Machine").Position));
        game.WaitForText("Turn the crank");
        game.Play(0.8);
        game.Screenshot("prize-machine-window");
        Assert.Equal(0, game.PicturesShown("gacha_machine"));
        Assert.Equal(1, game.PicturesShown("prize_machine"));
    });

    [Fact]
    public Task The_coins_won_at_the_lucky_coins_gather_clear_of_the_windows_texts() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText("5000");
        game.WaitForText(LuckyCoins);
        game.Play(0.5);
        game.Screenshot("luck-coins");
        game.ClickText("Spin the reels");
        var (covered, _) = TextsCoveredWhileGoldGathers(game, "luck-coins-gather");
        Assert.DoesNotContain(PullTheLever, covered);
        Assert.DoesNotContain(covered, text => text.StartsWith("Every pull pays", StringComparison.Ordinal) || text == LuckyCoins);
    });

    // The board stands just under the title, with no empty band between them; the word that the trade went through keeps off
    // the count of the gathered gold.
    [Fact]
    public Task The_farms_trade_in_has_its_board_under_its_title_and_its_word_on_a_trade_keeps_off_the_gathered_gold() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            OpenTheFarmsTradeIn(game);
            game.Screenshot("farm-trade-in-band");
            var band = game.GapBetween(TradeIn, "item_carrot");
            Assert.True(band <= 160, $"An empty band of {band:F0} pixels lies between the title and the board");

            game.ClickText("Trade in");
            var nearest = float.PositiveInfinity;
            game.WaitFor(() =>
            {
                var count = game.ScreenTexts().FirstOrDefault(text => text.Length > 1 && text[0] == 'X' && char.IsDigit(text[1]));
                if (count != null && game.SeesText(Traded))
                    nearest = MathF.Min(nearest, game.GapBetweenTexts(Traded, count));
                return count == null && nearest < float.PositiveInfinity;
            }, "the gold to gather beside the word on the trade and fly to the purse");
            Assert.True(nearest >= 4, $"\"{Traded}\" comes within {nearest:F0} pixels of the count of the gathered gold");
        });

    private const string Traded = "Traded!";

    // The word that a trade went through stands on the window's paper beside what the window says, or off the paper, but
    // never across its edge, where it reads as belonging to neither.
    [Fact]
    public Task The_word_on_a_trade_at_the_farm_stall_stands_within_the_window_rather_than_across_its_edge() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            OpenTheFarmsTradeIn(game);
            game.ClickText("Trade in");
            game.WaitForText(Traded);
            game.Play(0.5);
            game.Screenshot("traded-by-the-window-edge");
            var letters = game.LettersOf(Traded);
            var pill = game.PlacesOfPicture("pill").Single(box => box.Contains(letters.Center));
            foreach (var paper in game.PlacesOfPicture("panel").Where(pill.Overlaps))
            {
                var within = pill.X >= paper.X && pill.Max.X <= paper.Max.X && pill.Y >= paper.Y && pill.Max.Y <= paper.Max.Y;
                Assert.True(within, $"\"{Traded}\" at {pill} lies across the edge of the window at {paper}");
            }
        });

    private static void OpenTheFarmsTradeIn(Game game)
    {
        game.GoTo("Park");
        game.CloseWhatPoppedUp();
        game.TurnView(90);
        game.PushStick(0, 4.1);
        game.TurnView(-90);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture("icon_shou"), 4), "The farm's stall showed no button");
        game.ClickPicture("icon_shou");
        game.WaitForText(TradeIn);
        game.Play(0.5);
    }

    [Fact]
    public Task The_price_of_clothes_chosen_in_the_wardrobe_stands_clear_over_its_buy_button() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.OpenMenu();
        game.ClickText("Dress up");
        game.ClickText("Hats");
        game.ClickText(CapPrice);
        game.WaitForText("Buy and wear");
        game.Play(0.5);
        game.Screenshot("wardrobe-price-over-buy");

        Assert.True(game.GapBetweenPictures(PriceChip, BuyButton) >= PriceClearance,
            $"The price lies {game.GapBetweenPictures(PriceChip, BuyButton)} pixels from Buy and wear");
    });

    [Fact]
    public Task The_price_of_clothes_chosen_stays_in_the_wardrobe_beside_the_count_of_a_suit_tried_on_for_adverts() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.OpenMenu();
            game.ClickText("Dress up");
            game.ClickText("Hats");
            game.ClickText(CapPrice);
            game.WaitForText("Buy and wear");

            // The pyjamas are the suits' only piece with the advert's sign instead of a price.
            game.ClickText("Suits");
            game.ClickPicture(AdvertSign);
            game.WaitForText(NoneWatched);
            game.Play(0.5);
            game.Screenshot("wardrobe-price-beside-watch");

            Assert.True(game.SeesText(CapPrice), "The cap's price went once the pyjamas were tried on");
            Assert.True(game.GapBetweenTexts(CapPrice, NoneWatched) >= PriceClearance,
                $"The cap's price lies {game.GapBetweenTexts(CapPrice, NoneWatched)} pixels from the count of adverts");
            Assert.True(game.GapBetweenPictures(PriceChip, WatchButton) >= PriceClearance,
                $"The price lies {game.GapBetweenPictures(PriceChip, WatchButton)} pixels from Watch");
        });

    // Waits for the gold of a reward to gather in the coin that counts it, which rests a moment before it flies to the purse,
    // and tells which texts that coin or its count lay over.
    // What the count of the gathered gold lay over on its way, and what it lies over as it rests before it flies on.
    private static (HashSet<string> Covered, IReadOnlyList<string> AtRest) TextsCoveredWhileGoldGathers(Game game, string shot)
    {
        var (covered, counted, resting) = (new HashSet<string>(), "", 0);
        IReadOnlyList<string> atRest = [];
        game.WaitFor(() =>
        {
            var count = game.ScreenTexts().FirstOrDefault(text => text.Length > 1 && text[0] == 'X' && char.IsDigit(text[1]));
            if (count == null)
                return counted.Length > 0;
            covered.UnionWith(game.TextsCoveredBy(count).Concat(game.TextsOnPicture(Gold)));
            resting = count == counted ? resting + 1 : 0;
            counted = count;
            if (resting == RestingFrames)
            {
                atRest = game.TextsCoveredBy(count);
                game.Screenshot(shot);
            }

            return false;
        }, "the gold to gather and fly to the purse");
        return (covered, atRest);
    }
}
