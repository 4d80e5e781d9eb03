using Purrlieu.Engine.Physics;

namespace Purrlieu.Journeys;

/// <summary>
/// A new player's way to the seats, rides and spots of the town: from a place of "Go to", a turn of the view towards what
/// the eye or a sign finds there, the stick until its button shows, and the button.
/// </summary>
public class TownRoadJourneys
{
    private const string Button = TownRoadSteps.Button, Leave = "icon_likai", Cream = "topping_cream", Sprinkles = "topping_sprinkles",
        StallButton = "icon_shou", CampfireFind = TownRoadSteps.CampfireFind, CorkGun = "item_cork_gun";

    [Fact]
    public Task A_new_player_plays_at_the_gallery_fishes_off_the_pier_and_sits_on_a_beach_bench_with_the_cat() =>
        Journey.Run(Start.NewPlayer, game =>
        {
            // The board by the sea says where things are: the gallery along the sands, its gun first, then its seat. Both it
            // and the pier lie to the left, and the board tells them apart: the gallery lies past the pier, which one walks out along.
            game.GoTo("Beach");
            game.CloseWhatPoppedUp();
            game.Screenshot("town-road-beach");
            Assert.True(game.SeesText("Campfire, extinguisher >"), "The beach tells nothing of what is there");
            Assert.True(game.TextWith("Shooting gallery") is ['<', ..] gallery && gallery.Contains("past the pier", StringComparison.Ordinal)
                && game.TextWith("Fishing:") is ['<', ..] pier && pier.Contains("along the pier", StringComparison.Ordinal),
                $"The beach's board does not tell the gallery from the pier: \"{game.TextWith("Shooting gallery")}\", \"{game.TextWith("Fishing:")}\"");
            game.TakeTheGallerysGun(atTheRack: () => game.Screenshot("town-road-gallery-gun"));
            game.WaitForPicture(Button);
            game.ClickPicture(Button);
            // Before the round starts the gallery says what to do and how to shoot.
            game.WaitForText(TownRoadSteps.GalleryAim);
            game.Screenshot("town-road-gallery-aim");
            game.ClickText("OK");
            game.WaitForText("Score");
            game.Play(1);
            game.Screenshot("town-road-gallery-round");
            // A click on a target that stands knocks it down, and the score counts up.
            Assert.True(game.ShootAStandingTarget(), "No click on a standing target raised the score");
            game.Screenshot("town-road-gallery-hit");
            // When the time is up the round shows its score and offers another round or the way out; another round starts
            // at once, and the close button leaves it.
            var result = game.WaitForResultOfTheRound();
            game.Play(0.5);
            game.Screenshot("town-road-gallery-result");
            Assert.True(result > 0, "The result did not count the target that was hit");
            game.ClickText("Play again");
            game.WaitForText(TownRoadSteps.GalleryHow);
            game.ClickPicture(TownRoadSteps.Close);
            game.WaitFor(() => !game.SeesText(TownRoadSteps.GalleryHow) && game.SeesPicture(CorkGun), "the round to close, with the gun in hand");
            game.Play(1);

            // Fishing is out along the pier.
            game.GoTo("Beach");
            game.TurnView(-100);
            game.PushStick(0, 2.6);
            game.HeadForButton(turn: 100, atMostSeconds: 10);
            game.ClickPicture(Button);
            game.Play(1);
            game.Screenshot("town-road-pier-fishing");
            game.ClickPicture(Leave);
            game.Play(1);

            // A bench stands on the boardwalk behind the beach, on the left; the cat comes along to sit beside the player.
            game.ClickText("Cats");
            game.ClickText("Follow me");
            game.CloseWhatPoppedUp();
            game.GoTo("Beach");
            game.HeadForButton(turn: -113, atMostSeconds: 8);
            game.ClickPicture(Button);
            game.ClickText("My cat");
            game.Play(1);
            game.ClickPicture(Button);
            game.ClickText("Me");
            game.WaitFor(() => !game.SeesPicture(Button), "both seats of the bench to be taken");
            game.Play(1);
            game.Screenshot("town-road-bench-seated");
            game.ClickPicture(Leave);
        });

    [Fact]
    public Task With_his_cat_along_a_tap_on_a_beach_bench_asks_who_sits_just_over_the_bench() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            AskWhoSitsOnTheBeachBench(game);
            game.Play(1);
            game.Screenshot("cat-choice-by-a-bench");
            var bench = HouseRoadJourneys.OnScreen(game, BenchBeside(game.Me.GetLocation()));
            var him = HouseRoadJourneys.OnScreen(game, HouseRoadJourneys.DrawnBounds(game.Me.p_Model.p_ModelObject!));
            HouseRoadJourneys.AssertTheChoiceStandsJustOver(game, bench, him, "the bench");
            game.ClickText("Me");
            game.WaitFor(() => game.Me?.GetIsInBuildingInteractive() == true, TimeSpan.FromSeconds(15), "the player to sit");
        });

    [Fact]
    public Task Escape_over_the_choice_of_who_sits_on_a_bench_closes_the_choice_and_leaves_the_game_be() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            AskWhoSitsOnTheBeachBench(game);
            game.Escape();
            game.Play(1);
            game.Screenshot("bench-choice-escape");
            Assert.False(game.SeesText("Leave Purrlieu for now?"), "Escape over the bench's choice asks to leave the game");
            Assert.False(game.SeesText("My cat"), "Escape left the bench's choice up");
            Assert.True(game.SeesPicture(Button), "the bench's button is gone with the choice");
        });

    /// <summary>With his cat along, the new player taps the beach's bench, which asks who sits.</summary>
    private static void AskWhoSitsOnTheBeachBench(Game game)
    {
        game.TakeTheCatAlong();
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.HeadForButton(turn: -113, atMostSeconds: 8);
        game.ClickPicture(Button);
        game.WaitForText("My cat");
    }

    /// <summary>The solid of the town's bench nearest to a point, which stands where the bench is drawn.</summary>
    private static Bounds BenchBeside(Vector3 point) => Scenes.Roots.SelectMany(root => root.GetAllBelow<BuildingInteractive>())
        .Where(bench => bench.Node.Name.StartsWith("bench", StringComparison.Ordinal))
        .Select(bench => bench.Node.GetAllBelow<Collider>().Where(solid => !solid.IsTrigger).Select(solid => solid.Bounds).ToList())
        .Where(solids => solids.Count > 0)
        .Select(solids => solids.Aggregate((one, two) => one.Including(two)))
        .MinBy(solid => Vector3.Distance(solid.Center with { Y = point.Y }, point));

    // The gallery lends its gun for its rounds: one who walks off from it with the gun puts it back, as when he travels.
    [Fact]
    public Task A_new_player_who_walks_off_from_the_gallery_leaves_its_cork_gun_there() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.GoTo("Beach");
            game.CloseWhatPoppedUp();
            game.TakeTheGallerysGun(atTheRack: () => { });
            game.ClickPicture(Button);
            game.WaitForText(TownRoadSteps.GalleryAim);
            game.ClickText("OK");
            game.WaitForText(TownRoadSteps.GalleryHow);
            game.ClickPicture(TownRoadSteps.Close);
            game.WaitFor(() => !game.SeesText(TownRoadSteps.GalleryHow) && game.SeesPicture(CorkGun), "the round to close, with the gun in hand");
            Assert.True(game.SeesPicture(CorkGun), "At the gallery the gun is not in hand");

            game.PushStickUntil(180, () => !game.SeesPicture(CorkGun), 8);
            game.Play(0.5);
            game.Screenshot("gallery-walked-off");
            Assert.False(game.SeesPicture(CorkGun), "The cork gun's button stays on the main screen after a walk off from the gallery");
        });

    // The fire is found by sight at noon, in full sun, and at night, by its own light.
    [Theory]
    [InlineData(12)]
    [InlineData(22)]
    public Task A_new_player_takes_the_extinguisher_from_its_post_and_puts_out_the_campfire_twice(int hour) =>
        Journey.Run(Start.NewPlayer.AtHour(hour), game =>
        {
            // The board by the sea points west along the sands to the campfire; the extinguisher's post stands beside it.
            game.GoTo("Beach");
            game.CloseWhatPoppedUp();
            Assert.False(game.SeesText("(The campfire flares up again soon.)"), "The beach's board says that the campfire flares up again while it burns");
            game.Screenshot("town-road-beach-fire-burns");
            game.HeadForButton(turn: 80, atMostSeconds: 10);
            for (var found = 0; found < 3 && !game.SeesText("Fire Extinguisher"); found++)
            {
                game.ClickPicture(Button);
                game.Play(1);
                if (game.SeesText("Fire Extinguisher"))
                    break;
                game.HeadForButton(turn: 0, atMostSeconds: 6);
            }

            game.WaitForText("Fire Extinguisher");
            game.Screenshot($"town-road-extinguisher-at-{hour}");

            // The fire burns a few steps away: the player turns until he sees its flames ahead, walks up to them and sprays.
            Assert.True(game.PutOutTheCampfire(), "The spray never put out the campfire");
            var wentOut = DateTime.UtcNow;
            game.Play(1);
            game.Screenshot($"town-road-campfire-out-at-{hour}");

            // The board by the sea said that it flares up again: a while later it burns once more, and the spray puts it out again.
            // The find is told only for a moment: a spray that catches the fire as it starts would see it gone again by its end.
            game.WaitFor(() => !game.SeesText(CampfireFind), "the first find to be told");

            // As the board says, he waits by the ashes for the half minute before it flares up, rather than wander off.
            game.WaitFor(() => DateTime.UtcNow - wentOut > TimeSpan.FromSeconds(32), "the half minute before the fire flares up");
            var foundAgain = game.PutOutTheCampfire();
            Assert.True(foundAgain, "The campfire did not flare up again");
            game.Screenshot($"town-road-campfire-again-at-{hour}");
        });

    [Fact]
    public Task A_new_player_rides_the_horse_the_see_saw_the_ship_the_swing_and_the_slide() => Journey.Run(Start.NewPlayer, game =>
    {
        // The playground opens to the east; its sign points to the rides of each court.
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        Assert.True(game.SeesText("< See-saw, rocking horse") && game.SeesText("Swings, slide >"), "The playground tells nothing of its rides");
        game.Screenshot("town-road-playground");
        // The horse stands at the court's edge on the left, behind a lamp post on the straight way there: a step to the right
        // passes the post.
        game.TurnView(-99);
        game.PushStick(90, 0.25);
        game.Ride(turn: 0, atMostSeconds: 6, "town-road-horse");
        game.GoTo("Playground");
        game.Ride(turn: -48, atMostSeconds: 6, "town-road-seesaw");

        // The ship swings for a while before it rests and offers its seats to whoever stands by it; the big wheel is behind it.
        game.GoTo("Playground");
        game.PushStick(0, 1.9);
        game.WaitForPicture(Button);
        game.ClickPicture(Button);
        game.Play(2);
        game.Screenshot("town-road-ship");
        game.ClickPicture(Leave);
        game.Play(1);
        game.GoTo("Playground");
        game.PushStick(0, 2.9);
        game.WaitForPicture(Button);
        game.ClickPicture(Button);
        game.Play(2);
        game.Screenshot("town-road-wheel");
        game.ClickPicture(Leave);
        game.Play(1);

        game.GoTo("Playground");
        game.Ride(turn: 52, atMostSeconds: 8, "town-road-swing");
        game.GoTo("Playground");
        game.Ride(turn: 34, atMostSeconds: 8, "town-road-slide");
    });

    [Fact]
    public Task A_new_player_who_walks_straight_on_from_the_playgrounds_gate_keeps_out_of_the_ships_frame() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // Each side of the ship's frame is two legs leaning in from their feet to the axle, over where the hull swings, as wide
        // as this apart at a body's middle; a body that stands in a side's plane between them stands inside the frame.
        const float Side = 1.1f, Apart = 1.1f, Leg = 0.1f, Body = 0.25f;
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        var ship = RideJourneys.Ride("pirate_ship");
        var (inside, deepest) = (0, Vector3.Zero);
        game.PushStickUntil(0, () =>
        {
            var stood = ship.ToLocalPoint(game.Me.GetLocation());
            if (MathF.Abs(MathF.Abs(stood.X) - Side) < Leg + Body && MathF.Abs(stood.Z) < Apart)
                (inside, deepest) = (inside + 1, stood);
            return false;
        }, 6);
        game.Screenshot("walked-straight-on-to-the-ship");
        Assert.True(inside == 0, $"For {inside} frames the player stood inside the ship's frame, as at {deepest:0.00} in its space.");
    });

    /// <summary>
    /// A newcomer taps the pirate ship as it swings, reads why he must wait, and gets on as it comes to rest: the word is no
    /// strip from side to side of the screen, and stays clear of his name all along, as the ship carries him up and down.
    /// </summary>
    [Fact]
    public Task The_word_to_wait_for_the_swinging_ship_stays_clear_of_the_name_of_the_newcomer_it_carries() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        const string Wait = "The ship takes riders once it stops swinging";
        const float MostOfTheWidth = 2 / 3f;
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.PushStick(0, TownRoadSteps.StepsToTheShip);
        game.WaitForTheShipToSwing();
        game.ClickScreen(TownRoadSteps.ShipsHull.X, TownRoadSteps.ShipsHull.Y);
        game.WaitFor(() => game.ScreenTexts().Any(text => text.Contains(Wait)), "the word to wait for the ship");
        game.Play(0.5);
        game.Screenshot("ship-wait-word");
        for (var told = game.ScreenTexts().FirstOrDefault(text => text.Contains(Wait)); told != null; told = game.ScreenTexts().FirstOrDefault(text => text.Contains(Wait)))
        {
            var letters = game.LettersOf(told);
            var pill = game.PlacesOfPicture("pill").FirstOrDefault(place => place.Contains(letters.Center), letters);
            Assert.True(pill.Width <= Screen.Width * MostOfTheWidth, $"The word to wait runs {pill.Width:F0} px across the screen");
            if (game.Me.p_Model?.p_HeadTop is { } top && game.PlacesOfText(game.Account).Count > 1)
            {
                var head = game.PointOf(top.Position);
                var name = game.LettersOfEach(game.Account).MinBy(place => Vector2.Distance(place.Center, head));
                Assert.False(name.Overlaps(pill), $"The word to wait, at {pill}, lies over the newcomer's name at {name}");
            }

            game.Frames(1);
        }
    });

    [Fact]
    public Task A_new_player_walks_up_to_the_pirate_ship_taps_its_hull_rides_it_and_gets_off() => Journey.Run(Start.NewPlayer, game =>
    {
        // The playground's sign says that the ship is ahead: a few steps that way bring its hull into view before the big wheel.
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.PushStick(0, TownRoadSteps.StepsToTheShip);
        game.Screenshot("town-road-ship-ahead");

        // As the hull comes to rest, a tap on it walks the player up to a seat and onto it; had the ship set off again
        // meanwhile, the tap brings him beside it, where a button shows and stays as it rests. One that shows on the way
        // goes at once, pressed by the walk.
        game.WaitForTheShipToComeToRest();
        game.Screenshot("town-road-ship-at-rest");
        game.ClickScreen(TownRoadSteps.ShipsHull.X, TownRoadSteps.ShipsHull.Y);
        var buttonFor = 0;
        game.WaitFor(() => game.SeesPicture(Leave) || (buttonFor = game.SeesPicture(Button) ? buttonFor + 1 : 0) > TownRoadSteps.ButtonStays,
            "the tap on the ship to bring the player to it");
        if (!game.SeesPicture(Leave))
        {
            game.Screenshot("town-road-ship-beside");
            game.ClickPicture(Button);
        }

        // Aboard, the view hangs still while the ship rests, now or after its next run, where the big wheel behind it would
        // have carried him on.
        game.WaitForPicture(Leave);
        Assert.True(game.RestsAboard(), "The tap took the player onto something that does not rest, such as the big wheel behind the ship");
        game.Screenshot("town-road-ship-aboard");
        game.Play(TownRoadSteps.ShipComesToRest);
        game.Screenshot("town-road-ship-by-a-tap");

        // Getting off leaves the player on his feet beside the ship, where the stick walks him off.
        game.ClickPicture(Leave);
        game.WaitFor(() => !game.SeesPicture(Leave), "the player to get off");
        var beside = game.Look();
        game.PushStick(180, 1);
        Assert.True(game.Look().DifferenceFrom(beside) > TownRoadSteps.WalkedOff, "The player could not walk off from beside the ship");
    });

    [Fact]
    public Task A_tap_on_the_rocking_horse_itself_walks_up_to_it_and_rides_it() => Journey.Run(Start.NewPlayer, game =>
    {
        // The horse stands on the left of the playground's gate, at the edge of the see-saw's court; a tap on it walks the
        // player up to it and onto it.
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.TurnView(-99);
        game.Play(0.5);
        game.ClickScreen(0.56f, 0.53f);
        game.WaitForPicture(Leave);
        game.Play(1);
        game.Screenshot("town-road-horse-by-a-tap");
        game.ClickPicture(Leave);
        game.Play(1);

        // Got off beside it, a tap on the horse's body rides it again.
        game.ClickScreen(0.66f, 0.66f);
        game.WaitForPicture(Leave);
        game.ClickPicture(Leave);
        game.Play(1);

        // Coming back to it, its button shows over the saddle.
        game.PushStick(180, 1.5);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), 4), "The horse showed no button");
        game.Play(0.5);
        game.Screenshot("town-road-horse-button");
    });

    [Fact]
    public Task A_tap_on_a_bench_from_afar_walks_up_to_it_and_seats_the_player() => Journey.Run(Start.NewPlayer, game =>
    {
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        // From the playground's gate the bench by the swings shows on the right, past the sign, some twenty steps off.
        game.TurnView(78);
        game.Play(0.5);
        game.Screenshot("town-road-bench-afar");
        game.ClickScreen(0.58f, 0.5f);

        // The tap walks the player up to it, where its button shows and is taken.
        game.WaitForPicture(Leave);
        game.Play(1);
        game.Screenshot("town-road-bench-by-a-tap");
        game.ClickPicture(Leave);
    });

    [Fact]
    public Task The_bench_at_his_back_by_the_swings_offers_no_hand_over_their_court_until_he_turns_the_view_to_it() => Journey.Run(Start.NewPlayer.AtLowQuality().AtHour(23), game =>
    {
        // Right of the gate, past the sign, the path runs to the swings' court: a step aside off it, facing the court, brings
        // the bench by the swings to his back, between him and the lens, where it fades out of his way.
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.TurnView(80);
        game.PushStick(0, 1.8);
        game.Play(0.5);
        game.TurnView(-80);
        game.Play(0.5);
        game.PushStick(90, 0.8);
        game.Play(1);
        game.Screenshot("bench-at-his-back-by-the-swings");
        Assert.False(game.SeesPicture(Button), "A hand stood over the swings' court beyond the player, that of the bench at his back, which it would seat him on");

        // Turned to face it, the bench offers its hand over itself again, which seats him on it.
        game.TurnView(180);
        game.Play(1);
        game.Screenshot("bench-at-his-back-turned-to");
        Assert.True(game.SeesPicture(Button), "The bench beside the player offered no hand once the view was turned to it");
        game.ClickPicture(Button);
        game.WaitForPicture(Leave);
        game.ClickPicture(Leave);
    });

    [Fact]
    public Task A_new_player_takes_a_seat_on_the_swing_and_the_stick_swings_him_to_and_fro_before_the_view() => Journey.Run(Start.NewPlayer, game =>
    {
        game.GoTo("Playground");
        game.CloseWhatPoppedUp();
        game.HeadForButton(turn: 52, atMostSeconds: 8);
        game.ClickPicture(Button);
        game.WaitForPicture(Leave);
        game.Play(TownRoadSteps.SwingSettles);
        var still = game.Screenshot("town-road-swing-still");

        // The stick held up swings him forward and back, his name over him with him on the screen, before a view that keeps
        // still: where the view came along with every swing, he hung still in the middle of a picture that rocked about him.
        // His name is also the one at the top of the screen, far from the middle.
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        Vector2 NameOverHim() => game.PlacesOfText(game.Account).MinBy(place => Vector2.Distance(place, middle));
        var (rest, farthest) = (NameOverHim(), 0f);
        game.PushStickUntil(0, () => (farthest = MathF.Max(farthest, Vector2.Distance(rest, NameOverHim()))) > TownRoadSteps.SwungOnScreen,
            TownRoadSteps.SwingPush);
        var rocked = game.Screenshot("town-road-swing-swinging").DifferenceFrom(still);
        Assert.True(farthest > TownRoadSteps.SwungOnScreen, $"Held up for {TownRoadSteps.SwingPush} s, the stick swung the player's name over him by no more than {farthest:F0} pixels on the screen");
        Assert.True(rocked < TownRoadSteps.RockedAbout, $"As the player swung, {rocked:P0} of the picture changed about him, which came along with him");
        game.ClickPicture(Leave);
    });

    [Fact]
    public Task A_new_player_trades_at_the_farm_stall_sits_in_the_plaza_and_tops_and_bakes_a_biscuit_by_the_bakery_after_asking_what_to_bring() => Journey.Run(Start.NewPlayer, game =>
    {
        // The park's board says that the farm's stall stands at the orchard, up the path on the right and then left.
        game.GoTo("Park");
        game.CloseWhatPoppedUp();
        Assert.True(game.SeesText("Farm stall, orchard >"), "The park tells nothing of the farm's stall");
        game.Screenshot("town-road-park");
        game.TurnView(90);
        game.PushStick(0, 4.1);
        game.TurnView(-90);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture(StallButton), 4), "The farm's stall showed no button");
        game.ClickPicture(StallButton);
        game.Play(1);
        game.Screenshot("town-road-farm");
        game.CloseWhatPoppedUp();

        // The bench before the stall, on the left, offers its seat to one who comes up to its end, and a press seats him.
        game.TurnView(-40);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), 2.5), "The bench by the farm's stall showed no button at its end");
        game.Play(0.5);
        game.Screenshot("town-road-park-bench");
        game.ClickPicture(Button);
        game.WaitForPicture(Leave);
        game.ClickPicture(Leave);
        game.Play(1);

        // From the park the way into the plaza goes east between the shops, past a bench, to the bakery's oven by its door.
        game.GoTo("Park");
        game.TurnView(180);
        game.PushStick(0, 1.8);
        game.HeadForButton(turn: -57, atMostSeconds: 6);
        game.ClickPicture(Button);
        game.Play(1);
        game.Screenshot("town-road-plaza-bench");
        game.ClickPicture(Leave);
        game.Play(1);
        // On past the bench the topping table stands by the bakery's door, and the oven beside it.
        game.PushStickUntil(0, () => game.SeesPicture(Cream), 4);
        game.ClickPicture(Cream);
        game.WaitForText("out of your bag and bring it here for a topping");
        game.Screenshot("town-road-topping");
        game.Play(3);
        game.Screenshot("town-road-oven");
        game.ClickPicture(Button);
        game.WaitForText("out of your bag and bring it here to bake it");

        // With a biscuit out of the bag, the cream goes on, and the table says so, since the hands are out of sight.
        game.ClickText("Bag");
        game.WaitForText("My Bag");
        game.ClickPicture("item_fish_biscuit");
        game.ClickText("Take out");
        game.WaitForPicture(TownRoadSteps.Close);
        game.ClickPicture(TownRoadSteps.Close);
        game.WaitFor(() => !game.SeesText("My Bag") && game.SeesPicture("item_fish_biscuit"), "the bag to close and the biscuit in hand");
        game.Play(0.5);
        game.ClickPicture(Cream);
        game.WaitForText("Cream on top!");
        game.Screenshot("town-road-topped");
        game.ClickPicture(Cream);
        game.WaitForText("It has Cream on it already.");
        // The sprinkles' button stands clear of the cream's, and the biscuits are then ready for the oven.
        game.ClickPicture(Sprinkles);
        game.WaitForText("Sprinkles on top! Now bake it at the oven.");

        // The oven beside the table bakes it, frosted with its toppings; what comes out is shown when the bar is done, and it
        // is in the bag.
        game.ClickPicture(Button);
        game.WaitForText("Tap a reward to see what it is, anywhere else to close");
        game.WaitForPicture("item_frosted_biscuit");
        game.Play(1);
        game.Screenshot("town-road-baked");
        // The window says that a tap on what came out names it.
        game.ClickPicture("item_frosted_biscuit");
        game.WaitForText("Frosted Fish Biscuit");
        game.Play(0.5);
        game.Screenshot("town-road-baked-tip");
        game.ClickText("OK");
        game.WaitFor(() => !game.SeesText("Frosted Fish Biscuit"), "the tip to close");
        game.ClickPicture(TownRoadSteps.Close);
        game.WaitFor(() => !game.SeesText("Tap a reward to see what it is, anywhere else to close"), "the reward to close");
        game.ClickText("Bag");
        game.WaitForText("My Bag");
        game.ClickPicture("item_frosted_biscuit");
        game.WaitForText("Frosted Fish Biscuit");
        game.Screenshot("town-road-baked-in-the-bag");
    });
}

/// <summary>The steps of the town's road.</summary>
public static class TownRoadSteps
{
    public const string Button = "icon_hand", Close = "icon_close";

    // Seconds of the stick from the playground's gate to a few steps before the ship, where the hull is drawn at rest there,
    // left of its middle, below its rail and away from the player's name over his head, in fractions of the screen: over the
    // rail and between its bars the big wheel behind the ship shows, and a cabin passes there every ten seconds as it turns.
    // The ship swings for twenty seconds and rests for five; a button that stays for half a second of frames is offered rather
    // than pressed on a walk; and a walk off changes much of the screen.
    public const double StepsToTheShip = 1;
    public static readonly Vector2 ShipsHull = new(0.405f, 0.52f);
    public const double ShipComesToRest = 12, ShipsRound = 32;
    public const int ButtonStays = 30;
    public const double WalkedOff = 0.2;
    // Seconds for the view to settle about one seated on the swing, and of the stick held up; and how far on the screen, in
    // the pointer's pixels, a swing of a few degrees carries him, some way beyond where the view chasing him leaves him.
    public const double SwingSettles = 6, SwingPush = 3, RockedAbout = 0.15;
    public const float SwungOnScreen = 12;
    public const string CampfireFind = "Your reward for putting out the fire: Heart Sparkler!";
    public const string GalleryAim = "click one to shoot it", GalleryHow = "Click the targets before the time runs out";
    private const string Extinguisher = "item_extinguisher";

    // The campfire's flames are orange and red tongues about a yellow heart. By day a new player's hoodie, the buttons, the
    // firework pad and the signs show those colours too, but only flames dance: two looks a moment apart, with nothing
    // else moving, tell the fire by the pixels of those colours that change between them; trees of those colours sway
    // too, but far off, and the fire burns a few steps away, low on the screen. It is sought among the world's pixels,
    // between the buttons down the sides and the chat at the bottom, in the patch of the screen where most dance.
    private const int Left = 200, Right = 1134, Bottom = 90, Top = 660, Every = 2, Patch = 48, LeastDancing = 6, LeastYellow = 4, LeastOrange = 10, Spread = 24;
    private const int Near = 360;
    private const float PixelsPerDegree = 8, AheadWithin = 6, QuarterTurn = 30, AtTheFeet = 200, BesideTheFeet = 130, UnderTheFeet = 200, EighthTurn = 45, Aside = 90, StepAside = 0.4f, StepBack = 0.8f, Step = 0.15f, Nudge = 0.05f;
    private const float Flicker = 0.2f, StillWithin = 0.04f, Changed = 0.06f;
    private const int MostLooks = 120, SprayMoments = 16, MostSettles = 3, TurnsInARound = 12;

    private enum Hue { None, Orange, Yellow }

    // Where the flames stand across the screen, and how near its bottom the lowest of them is; null when none are in view.
    // Whether the view stood still between the looks comes first, as nothing can be told while it turns.
    private static (bool IsStill, (float Across, int Lowest)? Flames) Flames(Snapshot first, Snapshot second)
    {
        var (hot, dancing, moved, all) = (new List<(int X, int Y, Hue Hue)>(), new List<(int X, int Y)>(), 0, 0);
        for (var y = Bottom; y < Top; y += Every)
        {
            for (var x = Left; x < Right; x += Every)
            {
                var (before, after) = (first[x, y], second[x, y]);
                var (was, @is) = (HueOf(before), HueOf(after));
                if (was != Hue.None)
                    hot.Add((x, y, was));
                if (was != @is)
                    dancing.Add((x, y));
                // The sea ripples all the time; anything else that changes means that the view is still turning.
                else if (before.B <= before.R && MathF.Abs(before.R - after.R) + MathF.Abs(before.G - after.G) + MathF.Abs(before.B - after.B) > Changed)
                    moved++;
                all++;
            }
        }

        if (moved > all * StillWithin)
            return (false, null);

        // A patch and its eight neighbours: the one where most pixels dance, among those that hold the yellow heart too.
        static bool Within(int x, int y, (int X, int Y) patch) => Math.Abs(x / Patch - patch.X) <= 1 && Math.Abs(y / Patch - patch.Y) <= 1;
        var fire = dancing.Where(point => point.Y < Near).Select(point => (point.X / Patch, point.Y / Patch)).Distinct()
            .Select(patch => (Patch: patch, Dancing: dancing.Where(point => Within(point.X, point.Y, patch)).ToList()))
            .Where(candidate => candidate.Dancing.Count >= LeastDancing
                && hot.Count(point => point.Hue == Hue.Yellow && Within(point.X, point.Y, candidate.Patch)) >= LeastYellow
                && hot.Count(point => point.Hue == Hue.Orange && Within(point.X, point.Y, candidate.Patch)) >= LeastOrange)
            .OrderByDescending(candidate => candidate.Dancing.Count).FirstOrDefault();
        if (fire.Dancing is not { } flames)
            return (true, null);

        var (leftmost, rightmost) = (flames.Min(point => point.X) - Spread, flames.Max(point => point.X) + Spread);
        var lowest = hot.Where(point => Within(point.X, point.Y, fire.Patch) && point.X >= leftmost && point.X <= rightmost).Min(point => point.Y);
        return (true, ((float)flames.Average(point => point.X), Math.Min(lowest, flames.Min(point => point.Y))));
    }

    private static Hue HueOf(Color colour) => colour switch
    {
        { R: > 0.94f, G: > 0.74f and < 0.9f, B: < 0.42f } => Hue.Yellow,
        { R: > 0.94f, G: > 0.47f and <= 0.74f, B: < 0.4f } => Hue.Orange,
        _ => Hue.None,
    };

    private static bool SamePatch(Snapshot one, Snapshot other, int x, int y)
    {
        for (var dy = -HullPatch; dy <= HullPatch; dy += 2)
        {
            for (var dx = -HullPatch; dx <= HullPatch; dx += 2)
            {
                var (a, b) = (one[x + dx, y + dy], other[x + dx, y + dy]);
                if (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.06f)
                    return false;
            }
        }
        return true;
    }

    // The hull hangs still while a patch of the screen within it looks the same for two seconds, longer than it lingers at
    // either end of a swing, out of the patch. Aboard the resting ship little of the screen changes over two seconds but the
    // big wheel turning behind it, an eighth of it, while aboard the wheel more than a quarter of it moves over any two seconds
    // of its turn. One who boards the ship late in its rest, as when the answer to his boarding comes slowly, sees it set off
    // before his view settles behind him, and rests with it only a round later.
    private const int HullPatch = 12;
    private const double LookEvery = 0.25, StillOver = 2, SwingIn = 3, AboardLooksApart = 2, RestingChange = 0.2;

    extension(Game game)
    {
        /// <summary>
        /// From the beach, takes a firework from the shell on the way and then a cork gun from the gallery's rack, once there
        /// doing what is asked first.
        /// </summary>
        public void TakeTheGallerysGun(Action atTheRack)
        {
            game.HeadForButton(turn: -86, atMostSeconds: 12);
            game.ClickPicture(Button);
            game.WaitForText("You found");
            game.HeadForButton(turn: 0, atMostSeconds: 12);
            atTheRack();
            game.ClickPicture(Button);
            game.WaitForText("Cork Gun");
        }

        /// <summary>Waits until the hull, where the player sees it from a few steps before the ship, is seen to swing.</summary>
        public void WaitForTheShipToSwing()
        {
            var (x, y) = ((int)(ShipsHull.X * Screen.Width), (int)((1 - ShipsHull.Y) * Screen.Height));
            game.Play(SwingIn);
            var before = game.Look();
            for (var waited = 0.0; waited < ShipsRound + ShipsRound; waited += LookEvery)
            {
                game.Play(LookEvery);
                var now = game.Look();
                if (!SamePatch(before, now, x, y))
                    return;
                before = now;
            }

            throw new JourneyFailure("The ship's hull was never seen to swing.");
        }

        /// <summary>
        /// Waits until the hull, where the player sees it from a few steps before the ship once the view has settled behind him,
        /// swings and then hangs still.
        /// </summary>
        public void WaitForTheShipToComeToRest()
        {
            var (x, y) = ((int)(ShipsHull.X * Screen.Width), (int)((1 - ShipsHull.Y) * Screen.Height));
            game.Play(SwingIn);
            var (before, swung, stillFor) = (game.Look(), false, 0.0);
            for (var waited = 0.0; waited < ShipsRound + ShipsRound; waited += LookEvery)
            {
                game.Play(LookEvery);
                var now = game.Look();
                var still = SamePatch(before, now, x, y);
                (swung, stillFor) = (swung || !still, still ? stillFor + LookEvery : 0);
                if (swung && stillFor >= StillOver)
                    return;
                before = now;
            }
            throw new JourneyFailure("The ship's hull was never seen to swing and come to rest.");
        }

        /// <summary>Whether the view of a seated player hangs all but still for a while within a round of the ship, as aboard it at rest.</summary>
        public bool RestsAboard()
        {
            var looks = new Queue<Snapshot>();
            for (var watched = 0.0; watched < ShipsRound; watched += LookEvery * 2)
            {
                game.Play(LookEvery * 2);
                var now = game.Look();
                if (looks.Count * LookEvery * 2 >= AboardLooksApart && now.DifferenceFrom(looks.Dequeue()) < RestingChange)
                    return true;
                looks.Enqueue(now);
            }
            return false;
        }

        /// <summary>
        /// Turns the view by some degrees and walks straight ahead with the stick until a button shows that was not there when
        /// he set off, first leaving behind those of the place where he stands.
        /// </summary>
        public void HeadForButton(float turn, double atMostSeconds)
        {
            if (turn != 0)
                game.TurnView(turn);
            if (game.SeesPicture(Button))
                game.PushStickUntil(0, () => !game.SeesPicture(Button), atMostSeconds);
            Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), atMostSeconds),
                $"No button showed on a walk after a turn of {turn}°");
            game.Play(0.3);
        }

        /// <summary>
        /// Looks round for the campfire's flames, turns to have them straight ahead, walks up to them a step at a time and
        /// sprays them with the extinguisher in hand, until the fire's find is told; false if it never is.
        /// </summary>
        public bool PutOutTheCampfire()
        {
            var (turnedTo, sprayedHidden, emptyTurns) = (false, false, 0);
            for (var look = 0; look < MostLooks; look++)
            {
                if (game.SeesText(CampfireFind))
                    return true;
                if (game.LookForFlames() is not { } flames)
                {
                    // Flames that go out of sight as the view turns to them are hidden just ahead by the player himself: he
                    // sprays there, and if that misses, steps aside to come at them again.
                    if (turnedTo || sprayedHidden)
                    {
                        if (sprayedHidden)
                            game.PushStick(Aside, StepAside);
                        else
                            game.Spray(Nudge);
                        (turnedTo, sprayedHidden) = (false, !sprayedHidden);
                        continue;
                    }

                    // Nothing burns in view: a quarter turn shows the next stretch of the beach, and the fire may flare up meanwhile.
                    // After a whole round with nothing he steps back, as a wall or a post beside him may keep the view from it.
                    if (++emptyTurns % TurnsInARound == 0)
                        game.PushStick(180, StepBack);
                    game.TurnView(-QuarterTurn);
                    game.Play(0.3);
                    continue;
                }

                (turnedTo, sprayedHidden, emptyTurns) = (false, false, 0);

                // Flames as low as the player's feet burn beside or under him, where the spray misses them: he turns to those at
                // his side, and steps aside from those under him to come at them again from a little way off.
                var (across, nearest) = flames;
                var off = (across - Screen.Width / 2f) / PixelsPerDegree;
                if (nearest < BesideTheFeet)
                {
                    if (MathF.Abs(across - Screen.Width / 2f) > UnderTheFeet)
                        game.TurnView(MathF.Sign(off) * EighthTurn);
                    else
                        game.PushStick(Aside, StepAside);
                    game.Play(0.3);
                    continue;
                }

                if (MathF.Abs(off) > AheadWithin)
                {
                    game.TurnView(off);
                    game.Play(0.3);
                    turnedTo = true;
                    continue;
                }

                // Straight ahead: a step nearer unless the flames are already close, then a spray.
                game.Spray(nearest > AtTheFeet ? Step : Nudge);
            }

            return game.SeesText(CampfireFind);
        }

        // Two looks a moment apart, and another after each while the view still turns between them. A look draws a frame,
        // which is slow, and the game must not fall so far behind real time that the server takes it for gone.
        private (float Across, int Lowest)? LookForFlames()
        {
            var first = game.Look();
            for (var settle = 0; settle < MostSettles; settle++)
            {
                game.Play(Flicker);
                var second = game.Look();
                if (Flames(first, second) is (true, var flames))
                    return flames;
                first = second;
            }

            return null;
        }

        // The player faces the way he last walked, so even right before the flames a nudge of the stick turns him to them; the
        // spray is watched to its end, as the extinguisher looks for a fire in reach only every so often.
        private void Spray(double walk)
        {
            game.PushStickUntil(0, () => game.SeesText(CampfireFind), walk);
            game.ClickPicture(Extinguisher);
            for (var moment = 0; moment < SprayMoments && !game.SeesText(CampfireFind); moment++)
                game.Play(0.25);
        }

        /// <summary>
        /// Walks to a ride's button after a turn of the view, takes the seat, and gets off again. Seated, he sees no seat's
        /// button, not even that of a ride beside whose place he sits in, such as the rocking horse's by the see-saw.
        /// </summary>
        public void Ride(float turn, double atMostSeconds, string picture)
        {
            game.HeadForButton(turn, atMostSeconds);
            game.ClickPicture(Button);
            game.Play(2);
            game.Screenshot(picture);
            Assert.False(game.SeesPicture(Button), $"A seat's button stood over the player seated as in {picture}");
            game.ClickPicture("icon_likai");
            game.Play(1);
        }
    }
}
