using Purrlieu.Engine.UI;
using Module;
using World;

namespace Purrlieu.Journeys;

/// <summary>A newcomer's way through what one owns and earns: quests, the bag and its gifts, check-ins and the machines.</summary>
public class ItemsRoadJourneys
{
    private const string Quests = "Daily", CatQuest = "Help your cat with one of its needs", WeeklyBakeryQuest = "Buy five things at the bakery";
    private const string CheckIn = "Seven-day check-in", Calendar = "This month's sign-ins", Rewards = "Your Rewards";
    private const string MachineButton = "icon_shou", CatCapsules = "Cat Capsules", PrizeMachine = "Prize Machine";
    private const string TapAReward = "Tap a reward to see what it is, anywhere else to close";
    private const string Dot = "red_dot";
    private const float DotBeside = 12;
    private const string Coin = "icon_gold", DoubleTheWin = "Watch an advert to double them?";
    private const string EnvelopeTitle = "A red envelope for you!", Purse = "5000";
    private const int EnvelopeGold = 88;

    /// <summary>
    /// A bowl taken out of the bag is carried level on the hand held out before the player, its food or milk up, where it hung
    /// on its side from the hand of the arm at rest, as a disc is gripped by its rim.
    /// </summary>
    [Theory]
    [InlineData("item_fish_biscuit", "held-bowl")]
    [InlineData("item_milk", "held-milk-bowl")]
    public Task A_bowl_taken_out_of_the_bag_is_carried_level_on_the_hand(string food, string shot) => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.ClickText("Bag");
        game.WaitForText("My Bag");
        game.ClickPicture(food);
        game.ClickText("Take out");
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitFor(() => !game.SeesText("My Bag"), "the bag to close");

        // Turned round to see him from the front.
        game.TurnView(150);
        game.Play(1);
        game.Screenshot(shot);
        var model = game.Me.p_Model!.p_ModelObject;
        var bowl = game.WaitFor(() => model.Descendants().FirstOrDefault(part => part.ActiveInTree && part.Name == "bowl"), "the bowl in his hand");
        var hand = model.FindDescendant(CreatureDefine.BONE_TAIL_DEFAULT_HOLD_NAME)!;
        var tilt = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(bowl.Up, Vector3.UnitY), -1, 1)));
        var ahead = Vector3.Dot(bowl.Position - model.Position, model.Forward);
        Assert.True(tilt < MostTilt, $"The bowl is tipped {tilt:F0} degrees from level.");
        Assert.True(Vector3.Distance(bowl.Position, hand.Position) < OnTheHand, $"The bowl is {Vector3.Distance(bowl.Position, hand.Position):F2} m from the hand.");
        Assert.True(ahead > HeldOut, $"The bowl is {ahead:F2} m before his middle.");
    });

    // A bowl carried with its food in it is level but for the sway of the walk; its foot lies on the palm, and the hand is
    // held out before the body.
    private const float MostTilt = 15, OnTheHand = 0.12f, HeldOut = 0.15f;

    [Fact]
    public Task The_quests_go_leads_to_the_cats_needs_and_walks_to_the_bakery() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText(Quests);
        game.WaitForText(CatQuest);
        game.Play(0.5);
        game.Screenshot("road-items-quests");

        // The cat need not be at the player's side for its needs to show.
        game.ClickText("Go", inRowOf: CatQuest);
        game.WaitFor(() => !game.SeesText(CatQuest) && game.SeesText("Reward"), "the cat's needs");
        game.Play(0.5);
        game.Screenshot("road-items-cat-needs");
        game.Escape();
        game.WaitFor(() => !game.SeesText("Reward"), "the cat's needs to close");

        game.ClickText(Quests);
        game.ClickText("Weekly");
        game.WaitForText("Help your cat five times");
        game.Play(0.5);
        game.Screenshot("road-items-weekly-quests");
        game.ClickText("Go", inRowOf: WeeklyBakeryQuest);
        game.WaitForText(NewPlayerSteps.Arrived);
        Assert.Contains("Fresh buns! The cats have had three already.", game.ScreenTexts());
        game.Screenshot("road-items-at-the-bakery");

        // The baker's button opens his shelf, which names its goods, and a rocket bought there lands in the bag.
        game.ClickText("Shop");
        game.WaitForText("Star Rocket");
        Assert.Contains("Bunch of Flowers", game.ScreenTexts());
        var titles = game.ScreenTexts().Count(text => text == "Shop");
        game.Play(1);
        game.Screenshot("road-items-bakery-shelf");
        TipCoversNoText(game, NewPlayerSteps.Arrived);
        game.ClickPicture("item_star_rocket");
        game.WaitForText("Each:");
        game.Play(0.5);
        Assert.True(game.ScreenTexts().Count(text => text == "Shop") == titles, "The count tip hides the shelf's title");
        TipCoversNoText(game, NewPlayerSteps.Arrived);
        game.Screenshot("road-items-bakery-buy");
        game.ClickText("Buy");
        game.WaitForText("Bought! It's in your bag.");
        game.Screenshot("road-items-bakery-bought");

        // The tip stays whole long enough to be read, a good three seconds after it came.
        game.Play(3);
        game.Screenshot("road-items-bakery-bought-later");
        Assert.True(game.SeesText("Bought! It's in your bag."), "The tip is gone before it could be read");
    });

    [Fact]
    public Task The_gift_box_in_the_bag_opens_into_one_reward_window_and_a_sale_starts_at_one() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText("Bag");
        game.WaitForText("My Bag");

        // The tip of the last item in the top row stands clear of the bag's close button.
        game.ClickPicture("item_strawberry");
        game.WaitForText("Take out");
        game.Play(0.3);
        game.Screenshot("road-items-tip-by-the-close-button");

        game.ClickText("Sell");
        game.WaitForText("You get");
        Assert.Contains("1", game.ScreenTexts());
        game.Screenshot("road-items-sell-one");
        game.ClickScreen(0.9f, 0.5f);
        game.WaitFor(() => !game.SeesText("You get"), "the sell tip to close");

        game.ClickText("Supplies");
        game.ClickPicture("item_gift_box");
        game.ClickText("Open");
        game.WaitForText("Tap a reward to see what it is, anywhere else to close");
        game.Play(1);
        game.Screenshot("road-items-gift-opened");

        // One title over the bag, and the box's coins among its gifts rather than flying over that title.
        Assert.False(game.SeesText("My Bag"), "The bag's title shows beside the reward's.");
        Assert.DoesNotContain(game.ScreenTexts(), text => text.StartsWith('X'));
        Assert.True(game.SeesPicture("icon_gold"));
        game.ClickScreen(0.1f, 0.9f);
        game.WaitFor(() => !game.SeesText("Tap a reward to see what it is, anywhere else to close"), "the gifts to close");
        game.WaitForText("My Bag");
    });

    [Fact]
    public Task A_rewards_name_shows_clear_of_the_windows_line_on_what_a_tap_does() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        OpenTheGiftBox(game);
        var before = game.ScreenTexts();

        game.ClickPicture("icon_gold");
        game.WaitFor(() => game.ScreenTexts().Except(before).Any(), "the reward's name");
        game.Play(0.5);
        game.Screenshot("reward-name");
        var name = game.ScreenTexts().Except(before).First();
        Assert.DoesNotContain(TapAReward, game.TextsCoveredByWindowOf(name));
    });

    [Fact]
    public Task A_tap_inside_the_reward_window_but_on_no_reward_closes_it_as_its_line_says() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        OpenTheGiftBox(game);
        game.Screenshot("reward-window-before-a-tap-inside");

        // Left of the rewards, inside the window's frame, lies no reward.
        game.ClickScreen(0.3f, 0.45f);
        game.WaitFor(() => !game.SeesText(TapAReward), "the reward window to close at a tap inside it");
        game.WaitForText("My Bag");
        game.Screenshot("reward-window-after-a-tap-inside");
    });

    [Fact]
    public Task The_check_in_greets_once_a_visit_alone_and_the_calendar_misses_no_day_before_the_player_came() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.GoTo("Beach");
        game.WaitForText(CheckIn);
        game.Play(0.5);
        game.Screenshot("road-items-check-in");

        // The first day gives coins, which go to the purse and not to the bag.
        game.ClickText("Take");
        game.WaitForText("Taken!");
        Assert.False(game.SeesText("in your bag"));

        // The word stands clear of the player's name and level at the top, as it does of the window's texts.
        game.Play(0.3);
        game.Screenshot("road-items-check-in-taken");
        Assert.True(game.TextsCoveredBy("Taken!") is [], $"\"Taken!\" covers {string.Join(", ", game.TextsCoveredBy("Taken!"))}.");
        game.ClickPicture(NewPlayerSteps.CloseButton);

        // Closing the check-in leaves the player in the world: no second sign-in window follows it.
        game.WaitFor(() => !game.SeesText(CheckIn), "the check-in to close");
        game.Play(2);
        game.Screenshot("road-items-after-check-in");
        Assert.False(game.SeesText(Calendar), "The calendar came up as soon as the check-in closed");

        // The calendar is in the menu, where a dot tells of the unsigned day.
        OpenTheCalendar(game);
        game.Play(0.5);
        game.Screenshot("road-items-calendar");
        TipCoversNoText(game, "Taken!");
        Assert.DoesNotContain("Missed", game.ScreenTexts());
        game.ClickPicture(NewPlayerSteps.CloseButton);

        // Travelling on brings neither back, though today is still unsigned.
        game.GoTo("Park");
        game.Play(2);
        Assert.False(game.SeesText(Calendar));
        Assert.False(game.SeesText(CheckIn));
        game.GoTo("Playground");
        game.Play(2);
        Assert.False(game.SeesText(Calendar));
        game.Screenshot("road-items-no-calendar-again");
    });

    [Fact]
    public Task A_day_signed_on_the_calendar_counts_at_once_and_one_tap_closes_the_calendar() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.GoTo("Beach");
        game.WaitForText(CheckIn);
        game.ClickText("Take");
        game.WaitForText("Taken!");
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitFor(() => !game.SeesText(CheckIn), "the check-in to close");

        // The check-in took, its dot is gone, while the calendar's unsigned day keeps its own.
        game.OpenMenu();
        game.WaitForPicture("icon_calendar");
        game.Play(0.5);
        game.Screenshot("menu-dots-after-check-in");
        Assert.True(game.GapBetweenPictures(Dot, "icon_week") > DotBeside, "The check-in's dot stays after it was taken");
        Assert.True(game.GapBetweenPictures(Dot, "icon_calendar") < DotBeside, "The calendar shows no dot for its unsigned day");
        game.ClickPicture("icon_calendar");
        game.WaitForText(Calendar);
        game.Screenshot("calendar-count-before-signing");

        // What the check-in took is no day of the calendar, which counts none yet.
        Assert.Contains("Days signed this month: 0", game.ScreenTexts());
        Assert.False(game.SeesText("Taken!"), "The check-in's \"Taken!\" shows over a calendar that counts no day");

        // Today is the day that the calendar's line names, and its cell the one with that number.
        var today = game.ScreenTexts().Single(text => text.StartsWith("Today is", StringComparison.Ordinal));
        // On the 1st the number also reads on the quests' badge, so the tap goes to the one in the calendar.
        var day = today.Split(',')[0].Split('-')[^1].TrimStart('0');
        game.ClickTextInWindow(day);
        game.ClickText("Just sign");
        // The day's gift comes under a title that says what it is, where it read "You Got" and stopped there.
        game.WaitForText("OK");
        game.Play(0.5);
        game.Screenshot("calendar-count-after-signing");
        Assert.True(game.SeesText(Rewards), $"The day's gift is not titled \"{Rewards}\"");
        Assert.Contains("Days signed this month: 1", game.ScreenTexts());
        game.ClickScreen(0.5f, 0.9f);
        game.WaitFor(() => !game.SeesText(Rewards) && game.SeesPicture(NewPlayerSteps.CloseButton), "the gift to close");

        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.Play(1);
        game.Screenshot("calendar-after-one-tap-on-close");
        Assert.False(game.SeesText(Calendar), "One tap on the calendar's close button leaves it open");

        // Nothing is left to sign or claim: the calendar's dot is gone, and so is the menu's own.
        game.OpenMenu();
        game.WaitForPicture("icon_calendar");
        game.Play(0.5);
        game.Screenshot("menu-dots-after-signing");
        Assert.True(game.GapBetweenPictures(Dot, "icon_calendar") > DotBeside, "The calendar's dot stays after today was signed");
    });

    [Fact]
    public Task The_capsule_machines_are_under_go_to_and_a_capsule_brings_a_cat() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickText("Go to");
        game.WaitForPicture("icon_capsules");
        game.Screenshot("road-items-go-to-capsules");
        game.ClickText("Go to");
        game.GoTo("Capsules");
        game.CloseWhatPoppedUp();
        game.Play(0.5);
        game.Screenshot("road-items-at-the-capsules");
        StepUpToTheFirstMachine(game);

        game.ClickPicture(MachineButton);
        game.WaitForText("Cat Capsules");
        game.ClickText("Free");
        game.Play(0.6);
        game.Screenshot("road-items-capsule-opens");
        game.WaitForText("Welcome your new cat with a name!");
        game.Screenshot("road-items-new-cat");
    });

    /// <summary>
    /// With the townspeople about, the first capsule cat comes with a name, and the dice beside it offers others, none of which
    /// is a townsperson's or the newcomer's own first cat's, where one was "Juniper" of the park and another "Clover" or "Mochi".
    /// </summary>
    [Fact]
    public Task The_first_capsule_cat_is_offered_no_name_that_someone_in_town_or_the_own_cat_goes_by() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
        {
            const int DiceThrows = 12;
            const string Dice = "icon_dice", NameLabel = "shownode/petnode/changeName/nameLb/Label";

            // The townspeople who stroll about town, each of whom a newcomer may meet by name.
            const int Townspeople = 12;
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count >= Townspeople, "the townspeople to be about");
            var taken = Global.worldObjectMgr.GetAllOtherPlayers().Select(person => person.p_Data.getValueString(AttrKeyDefine.ATTR_NAME))
                .Concat(PetManager.Instance.GetAllPets().Select(cat => cat.getValueString(AttrKeyDefine.ATTR_NAME))).ToHashSet();
            game.GoTo("Capsules");
            game.CloseWhatPoppedUp();
            StepUpToTheFirstMachine(game);
            game.ClickPicture(MachineButton);
            game.WaitForText(CatCapsules);
            game.ClickText("Free");
            game.WaitForText("Welcome your new cat with a name!");
            game.Play(1);
            game.Screenshot("first-capsule-cat-named");

            var offered = new List<string> { game.Text(WndNameDefine.GASHAPON_DRAWSUC_WND, NameLabel) };
            for (var n = 0; n < DiceThrows; n++)
            {
                game.ClickPicture(Dice);
                game.Play(0.6);
                offered.Add(game.Text(WndNameDefine.GASHAPON_DRAWSUC_WND, NameLabel));
            }

            var clash = offered.Where(taken.Contains).Distinct().ToList();
            Assert.True(clash.Count == 0, $"The new cat was offered {string.Join(", ", clash)}, a name that someone in town or the own cat goes by ({string.Join(", ", offered)})");
        });

    [Fact]
    public Task The_players_name_plate_covers_no_sign_of_the_machines_on_arrival_or_on_the_way_up_to_them() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.GoTo("Capsules");
        game.CloseWhatPoppedUp();
        game.Play(0.5);
        game.Screenshot("name-plate-by-the-machines");
        var covered = new List<string>();
        void Look() => covered.AddRange(game.WorldTextsUnder(game.Account));
        Look();

        // On the way up to the first machine, the plate over the player's head passes in front of the signs.
        game.PushStickUntil(-66, () => { Look(); return game.SeesPicture(MachineButton); }, atMostSeconds: 3);
        game.Screenshot("name-plate-at-the-first-machine");
        Assert.True(covered is [], $"The name plate covered {string.Join(", ", covered.Distinct())}");
    });

    [Fact]
    public Task The_red_envelope_opens_into_coins_for_the_purse() => Journey.Run(Start.NewPlayer, game =>
    {
        game.ClickPicture("icon_envelope");
        game.WaitForText("A red envelope for you!");
        game.Play(1);
        var envelope = game.Screenshot("road-items-envelope");
        Assert.Equal(0, PalePixelsDownTheLeftOfTheEnvelope(envelope));
        game.ClickText("Claim");
        game.WaitFor(() => !game.SeesText("A red envelope for you!"), "the envelope to close");
        game.WaitForText("5088");
    });

    [Fact]
    public Task A_tap_on_the_red_envelope_keeps_it_open_and_its_claim_adds_the_whole_gift_to_the_gold() => Journey.Run(Start.NewPlayer, game =>
    {
        game.WaitForText(Purse);
        game.ClickPicture("icon_envelope");
        game.WaitForText(EnvelopeTitle);
        game.Play(1);

        // The envelope's amount and its title are the envelope, not the world outside it that closes it.
        foreach (var part in (string[])[$"{EnvelopeGold}", EnvelopeTitle])
        {
            game.ClickText(part);
            game.Play(0.5);
            game.Screenshot("road-items-envelope-tapped");
            Assert.True(game.SeesText("Claim"), $"A tap on \"{part}\" closed the red envelope unclaimed, the purse still at {Purse}.");
        }

        // The coins gather counting up as the purse counts up with them, and the count reads the whole gift by the time the
        // purse holds it, where a picture taken as the last coins gather reads less. The texts are read before every frame, and
        // no frame is drawn for them, which on a busy machine took longer than a wait's patience.
        game.ClickText("Claim");
        var counts = new List<string>();
        game.WaitFor(() =>
        {
            if (game.ScreenTexts().FirstOrDefault(text => text.StartsWith('X')) is { } count && (counts.Count == 0 || counts[^1] != count))
                counts.Add(count);
            return game.SeesText($"{int.Parse(Purse) + EnvelopeGold}");
        }, $"the purse to hold the whole gift, {int.Parse(Purse) + EnvelopeGold}");
        game.Screenshot("road-items-envelope-claimed");
        Assert.Equal($"X{EnvelopeGold}", counts[^1]);
    });

    [Fact]
    public Task The_prize_machine_is_told_apart_by_its_sign_and_a_tap_on_the_sign_opens_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.GoTo("Capsules");
        game.CloseWhatPoppedUp();
        game.Play(1);
        game.Screenshot("road-items-at-the-machines");

        // The cat capsules' signs and the prize machine's stand over the machines; a tap on its sign walks the player up to it.
        Assert.True(game.SeesText(CatCapsules), "The capsule machines have no sign.");
        game.Click(game.PointOf(game.WaitForText(PrizeMachine).Position));
        game.WaitForText("Turn the crank");
        game.Play(0.5);
        game.Screenshot("road-items-prize-machine");
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitFor(() => !game.SeesText("Turn the crank"), "the prize machine's window to close");
        game.Play(0.5);
        game.Screenshot("road-items-by-the-prize-machine");

        // Its button opens it as well; the prize's card has no frame and so no close button, but an OK once the prize has settled,
        // and it names the prize under its picture.
        game.ClickPicture(MachineButton);
        game.ClickText("Turn the crank");
        game.WaitForText(Rewards);
        game.WaitForText("OK");
        game.Play(0.5);
        game.Screenshot("road-items-prize");
        var onTheCard = game.ScreenTexts().Where(text => text is not (Rewards or "OK") && !text.All(char.IsDigit)).ToList();
        game.ClickText("OK");
        game.WaitFor(() => !game.SeesText(Rewards), "the prize to close");
        var named = onTheCard.Except(game.ScreenTexts()).ToList();
        Assert.True(named.Count > 0, "The prize's card names no prize");
        game.WaitForText("Earn a turn");
    });

    [Fact]
    public Task Granny_by_the_pond_is_in_sight_where_the_way_to_the_park_ends_and_offers_her_wardrobe() => Journey.Run(Start.NewPlayer, game =>
    {
        game.GoTo("Park");
        game.CloseWhatPoppedUp();

        // She knits by the pond, a few steps ahead on the left of where the way to the park ends, in sight from there under a
        // name that says what she keeps.
        game.Play(0.5);
        game.Screenshot("road-items-granny-in-sight");
        Assert.True(game.SeesText("Granny · wardrobe"), "Granny is nowhere in sight where the way to the park ends.");
        Assert.True(game.PushStickUntil(-60, () => game.ScreenTexts().Contains("Wardrobe"), atMostSeconds: 3), "Granny's wardrobe was not offered.");
        game.Play(0.5);
        game.Screenshot("road-items-granny");
        game.ClickText("Wardrobe");
        game.Play(2);
        game.Screenshot("road-items-granny-wardrobe");
    });

    [Fact]
    public Task The_cat_clothes_booth_stands_across_the_path_from_the_capsules() => Journey.Run(Start.NewPlayer, game =>
    {
        game.GoTo("Capsules");
        game.CloseWhatPoppedUp();
        StepUpToTheFirstMachine(game);
        game.TurnView(180);
        Assert.True(game.SeesText(CatClothes), "Nothing across the path from the capsules says where cat clothes are sold.");
        var hasLeft = false;
        Assert.True(game.PushStickUntil(-12, () => (hasLeft |= !game.SeesPicture(MachineButton)) && game.SeesPicture(MachineButton), atMostSeconds: 4),
            "The booth's button did not show.");
        game.Screenshot("road-items-cat-clothes-booth");
        game.ClickPicture(MachineButton);
        game.Play(2);
        game.Screenshot("road-items-cat-clothes");
    });

    /// <summary>
    /// Where "Go to" leaves him before the capsule machines, a new player who turns round sees the board across the path that
    /// names the cat clothes, and a tap on it walks him up to the booth's counter and opens its clothes.
    /// </summary>
    [Fact]
    public Task A_tap_on_the_board_of_cat_clothes_across_from_the_capsules_walks_up_to_the_booth_and_opens_it() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.GoTo("Capsules");
            game.CloseWhatPoppedUp();
            game.TurnView(180);
            game.Play(0.5);
            game.Screenshot("cat-clothes-across-from-the-capsules");
            Assert.True(game.SeesText(CatClothes), "Nothing across the path from the capsules says where cat clothes are sold.");
            // The board stands a little right of the middle, beyond the path, level with the player's head.
            game.ClickScreen(0.615f, 0.4f);
            game.WaitFor(() => !game.SeesText("Go to"), "the booth's clothes to open");
            game.Play(1);
            game.Screenshot("cat-clothes-opened-from-the-board");
            Assert.False(game.SeesText("Clothes shop"), "The cat-clothes booth is headed as the people's clothes shop");
            Assert.True(game.SeesText("Dress-up shop"), "The cat-clothes booth's window has no title");
        });

    private const string CatClothes = "Cat Clothes";

    [Fact]
    public Task The_lucky_coins_pay_what_the_reels_show() => Journey.Run(Start.NewPlayer, game =>
    {
        // The lucky bag beside the purse and the purse itself open the same reels.
        game.ClickPicture("icon_lucky");
        game.WaitForText("Lucky Coins");
        game.Play(1);
        game.Screenshot("road-items-lucky-bag");
        Assert.False(game.SeesText(Calendar), "The lucky bag opened the calendar");
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitFor(() => !game.SeesText("Lucky Coins"), "the reels to close");

        game.ClickText("5000");
        game.WaitForText("Lucky Coins");
        game.ClickText("Spin the reels");
        game.WaitForText("Watch an advert to double them?");
        game.Play(0.5);
        game.Screenshot("road-items-lucky-coins");
        var offer = game.ScreenTexts().First(text => text.Contains("Watch an advert"));
        var won = int.Parse(offer.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains($"{5000 + won}", game.ScreenTexts());
    });

    [Fact]
    public Task A_win_of_the_lucky_coins_closed_while_spinning_is_offered_for_doubling_clear_of_its_coins() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.ClickText("5000");
            game.WaitForText("Lucky Coins");
            game.ClickText("Spin the reels");
            game.Play(0.3);
            game.Escape();

            // The coins fly to the purse as any reward's do; the offer that names the win must not come up under them.
            var (shown, covered) = (0.0, new HashSet<string>());
            bool Looked(double seconds)
            {
                if (!game.SeesText(DoubleTheWin))
                    return false;
                shown += game.FrameSeconds;
                covered.UnionWith(game.TextsOnPicture(Coin).Where(text => text == "Notice" || text.Contains(DoubleTheWin)));
                return shown >= seconds;
            }

            game.WaitFor(() => Looked(0.5), "the offer to double the win");
            game.Screenshot("luck-win-notice");
            game.WaitFor(() => Looked(1.5), "the offer to stay");
            Assert.True(covered.Count == 0, $"A flying coin covers {string.Join(", ", covered)}");
        });

    // A tip that lingers as a window opens keeps off the window's texts.
    // Opens the new player's gift box from the bag and waits for its rewards to settle.
    // The red of the envelope runs plain down its left side, from under its title to near its foot: a pale streak there reads
    // as a bar that does not belong to it.
    private static int PalePixelsDownTheLeftOfTheEnvelope(Snapshot picture)
    {
        var envelope = Scenes.Roots.SelectMany(root => root.GetAllBelow<Sprite>()).Single(sprite => sprite.IsLive && sprite.Image == "hongbao_open");
        var box = Game.ScreenBox(envelope.Node);
        var pale = 0;
        for (var x = (int)(box.X + box.Width * 0.06f); x < box.X + box.Width * 0.2f; x++)
        {
            for (var y = (int)(box.Y + box.Height * 0.1f); y < box.Y + box.Height * 0.7f; y++)
                pale += picture[x, y] is { R: > 0.85f, G: > 0.6f, B: > 0.6f } ? 1 : 0;
        }

        return pale;
    }

    private static void OpenTheCalendar(Game game)
    {
        game.OpenMenu();
        game.ClickPicture("icon_calendar");
        game.WaitForText(Calendar);
    }

    private static void OpenTheGiftBox(Game game)
    {
        game.ClickText("Bag");
        game.WaitForText("My Bag");
        game.ClickText("Supplies");
        game.ClickPicture("item_gift_box");
        game.ClickText("Open");
        game.WaitForText(TapAReward);
        game.Play(1);
    }

    private static void TipCoversNoText(Game game, string tip)
    {
        if (game.SeesText(tip))
            Assert.True(game.TextsCoveredBy(tip, ofWindows: true) is [], $"The tip \"{tip}\" covers {string.Join(", ", game.TextsCoveredBy(tip, ofWindows: true))}");
    }

    /// <summary>From the middle of the row, a few steps ahead and to the left, to the first capsule machine.</summary>
    private static void StepUpToTheFirstMachine(Game game) =>
        Assert.True(game.PushStickUntil(-66, () => game.SeesPicture(MachineButton), atMostSeconds: 3), "The first capsule machine offered no button.");
}
