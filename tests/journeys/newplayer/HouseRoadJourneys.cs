using System.Globalization;
using System.Numerics;
using Module;
using Purrlieu.Engine;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>A new player's own house: found from the main screen on a street full of townspeople, its garden and its room.</summary>
public class HouseRoadJourneys
{
    private const string DoorButton = "icon_home", PlotButton = "icon_hand", CarrotSeed = "item_carrot_seed";
    private const string CanWater = "icon_water", RootOut = "icon_trash";
    private const string Armchair = "fur_armchair", Turn = "icon_reset", SetDown = "icon_check", Store = "icon_bag";
    private const string ChooseHead = "BuildingRoomChooseActionHead", Purse = "shownode/allshownode/TopRight/rightpos/BuyTitle/moneynode";

    // Pixels between the colours and the purse, so that the two read apart.
    private const float ClearPixels = 4;

    // Pixels between a bubble over a house and the house's button, so that the one is not taken for part of the other.
    private const float ApartPixels = 12;
    private const string Bubble = "bubble", BubbleTail = "bubble_tail";
    private const int Sofa = 302, Rug = 502, DuskBlue = 16, ArmchairType = 102;

    // A shadow on the floor rises no higher than this, in metres.
    private const float FloorShadowTop = 0.1f;

    // How far a player's head, hair and hat reach out from its middle, in metres.
    private const float HeadRadius = 0.3f;

    // The record player's drawn box is square round the horn, which flares out over the cabinet, so a head clear of the horn
    // may come a little into the box's corner.
    private const float HornBoxSlack = 0.05f;

    // How much lighter, in red, green and blue together, a chosen piece shows than it did before.
    private const float ChosenLighter = 0.1f;

    // How far below the middle of the buttons over a piece being placed an armchair's seat shows, in pixels.
    private const float SeatBelowButtons = 140;

    /// <summary>A point of the screen by fractions of its width and height from the top left, as a pointer takes it.</summary>
    private static Vector2 OnScreen(float x, float y) => new(x * Screen.Width, (1 - y) * Screen.Height);

    // The steps across and up the record player's drawn box at which a press is tried.
    private const int Samples = 6;

    // How far up the record player's drawn box its cabinet shows, below the horn that flares out over it.
    private const float CabinetHeight = 0.3f;

    /// <summary>The room's record player.</summary>
    internal static SceneObject RecordPlayer() => Scenes.Roots.SelectMany(root => root.GetAllBelow<FuncInteractive>())
        .First(spot => spot.p_functype == FuncInteractive.FuncType.RoomBgSound).Node;

    /// <summary>Where the room's record player is drawn on the screen, in the pointer's pixels.</summary>
    private static Rect RecordPlayerOnScreen(Game game) => OnScreen(game, DrawnBounds(RecordPlayer()));

    /// <summary>Where a box of the world is drawn on the screen, in the pointer's pixels.</summary>
    internal static Rect OnScreen(Game game, Bounds drawn)
    {
        var corners = new[] { drawn.Min, drawn.Max }
            .SelectMany(x => new[] { drawn.Min, drawn.Max }.SelectMany(y => new[] { drawn.Min, drawn.Max }.Select(z => game.PointOf(new Vector3(x.X, y.Y, z.Z)))))
            .ToList();
        return Rect.FromCorners(new(corners.Min(point => point.X), corners.Min(point => point.Y)), new(corners.Max(point => point.X), corners.Max(point => point.Y)));
    }

    /// <summary>Where the record player's cabinet is drawn on the screen, as a player taps it.</summary>
    private static Vector2 RecordPlayerCabinet(Game game)
    {
        var drawn = DrawnBounds(RecordPlayer());
        return game.PointOf(drawn.Center with { Y = drawn.Min.Y + drawn.Size.Y * CabinetHeight });
    }

    /// <summary>What a thing shows above the floor, its flat shadow left out.</summary>
    internal static Bounds DrawnBounds(SceneObject thing) => thing.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds)
        .Where(bounds => bounds.Max.Y > FloorShadowTop).Aggregate((one, two) => one.Including(two));

    [Fact]
    public Task The_owner_finds_his_house_button_over_his_sign_from_the_lane_and_locks_the_door_with_it() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.GoTo("Home");
            game.CloseWhatPoppedUp();
            game.GoTo("My house");
            game.CloseWhatPoppedUp();
            game.Play(1);
            game.Screenshot("house-button-from-lane");
            Assert.True(game.SeesPicture(DoorButton), "No house button showed from the lane before the own house.");
            game.ClickPicture(DoorButton);
            game.ClickText("Door");
            game.WaitForText("Your door is locked.");
            game.Screenshot("house-button-door-locked");
            game.ClickText("Houses");
            game.WaitForPicture(NewPlayerSteps.CloseButton);
            game.Play(1);
            game.Screenshot("house-button-houses");
        });

    [Fact]
    public Task A_tap_on_the_record_player_seen_from_the_way_into_the_room_opens_the_room_s_music() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.WalkIntoTheOwnRoom();
        var problems = new List<string>();
        CheckTheRecordPlayerClear(game, "in-straight", problems);

        // Turned from where he came in as far as the room lets the view go to the left, then to the right, and after
        // decorating, which leaves the view where it was.
        var left = game.TurnViewAsFarAsItGoes(-1);
        CheckTheRecordPlayerClear(game, "turned-left", problems);
        var right = left + game.TurnViewAsFarAsItGoes(1);
        CheckTheRecordPlayerClear(game, "turned-right", problems);
        game.TurnView(left - right);
        game.ClickText("Decorate");
        game.Play(1);
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitForText("Party");
        CheckTheRecordPlayerClear(game, "after-decorating", problems);
        Assert.True(problems.Count == 0, string.Join("; ", problems));

        // Its cabinet, halfway along the right wall, where it shows from the way in.
        game.TurnView(-left);
        game.Play(1);
        game.Click(RecordPlayerCabinet(game));
        game.ClickText("By the Fire");
        game.WaitForText("The room's music is set.");
        game.Screenshot("room-record-player-music");
    });

    [Fact]
    public Task A_tap_on_an_armchair_placed_by_the_way_out_seats_the_player_and_keeps_him_in() => Journey.Run(Start.NewPlayer.AtLowQuality().AtHour(22), game =>
    {
        EditorRoadJourneys.TakeAnArmchairFromTheShop(game);

        // Turned round to face the way out and drawn up to the left, a step behind the doormat.
        game.ClickPicture(Turn);
        game.Play(0.3);
        game.ClickPicture(Turn);
        game.Play(0.5);
        game.Press(((Game.ScreenBox(game.WaitForPicture(Turn)).Center + Game.ScreenBox(game.WaitForPicture(Store)).Center) / 2) - new Vector2(0, SeatBelowButtons));
        game.MoveTo(OnScreen(0.40f, 0.55f), frames: 20);
        game.Release();
        game.Play(0.5);
        game.ClickPicture(SetDown);
        game.WaitFor(() => !game.SeesPicture(SetDown), "the armchair to be set down");
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitForText("Party");
        game.Play(1);
        game.Screenshot("armchair-by-the-way-out-tapped-before");

        // A tap on the middle of its seat from the back of the room.
        var armchair = DrawnBounds(game.Piece(ArmchairType).p_buildingModel!.p_ModelObject);
        game.Click(game.PointOf(armchair.Center with { Y = armchair.Min.Y + armchair.Size.Y * 0.4f }));
        game.WaitFor(() => game.Me?.GetIsInBuildingInteractive() == true || !game.SeesText("Decorate"), TimeSpan.FromSeconds(15), "the player to sit or leave the room");
        game.Play(1);
        game.Screenshot("armchair-by-the-way-out-tapped-after");
        Assert.True(game.SeesText("Decorate"), "A tap on the armchair took the player out of the room.");
        Assert.True(game.Me.GetIsInBuildingInteractive(), "A tap on the armchair did not seat the player.");

        // Getting up leaves him standing by the armchair, in the room still.
        game.ClickPicture("icon_likai");
        game.WaitFor(() => game.Me?.GetIsInBuildingInteractive() == false, "the player to get up");
        game.Play(2);
        Assert.True(game.SeesText("Decorate"), "Getting up from the armchair took the player out of the room.");
    });

    [Fact]
    public Task Seated_in_an_armchair_in_his_room_the_player_sees_its_floor_as_he_did_standing() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        SetDownANewArmchair(game);
        var floor = FloorInSight(game);
        var standing = FloorColours(game, floor, game.Screenshot("seated-in-his-room-standing"));

        var armchair = DrawnBounds(game.Piece(ArmchairType).p_buildingModel!.p_ModelObject);
        game.Click(game.PointOf(armchair.Center with { Y = armchair.Min.Y + armchair.Size.Y * 0.4f }));
        game.WaitFor(() => game.Me?.GetIsInBuildingInteractive() == true, TimeSpan.FromSeconds(15), "the player to sit down");
        game.Play(2);
        var seated = FloorColours(game, floor, game.Screenshot("seated-in-his-room"));
        var both = seated.Zip(standing, (now, before) => (Now: now, Before: before)).Where(pair => pair.Now.HasValue && pair.Before.HasValue).ToList();
        var paler = both.Count(pair => Lightness(pair.Now!.Value) > Lightness(pair.Before!.Value) + PalerFloor);
        Assert.True(both.Count >= LeastFloor && paler <= both.Count * PaleShare, $"Of {both.Count} points of the floor in sight, {paler} showed paler with him seated.");
    });

    [Fact]
    public Task With_his_cat_along_a_tap_on_an_armchair_asks_who_sits_where_he_stands_and_Me_walks_him_up_to_sit() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.ClickText("Cats");
            game.ClickText("Follow me");
            game.CloseWhatPoppedUp();
            SetDownANewArmchair(game);

            // The choice shows over the armchair while he stands clear of it, where he tapped from.
            var armchair = DrawnBounds(game.Piece(ArmchairType).p_buildingModel!.p_ModelObject);
            game.Click(game.PointOf(armchair.Center with { Y = armchair.Min.Y + armchair.Size.Y * 0.4f }));
            game.WaitForText("My cat");
            game.Play(1);
            game.Screenshot("cat-choice-by-the-armchair");
            var (chair, him) = (OnScreen(game, armchair), OnScreen(game, DrawnBounds(game.Me.p_Model.p_ModelObject!)));
            var covered = chair.Intersection(him) is { IsEmpty: false } both ? both.Width * both.Height / (chair.Width * chair.Height) : 0;
            Assert.True(covered <= 0, $"With the choice showing, the player drawn at {him.Min}-{him.Max} stood over {covered:P0} of the armchair drawn at {chair.Min}-{chair.Max}.");
            AssertTheChoiceStandsJustOver(game, chair, him, "the armchair");

            game.ClickText("Me");
            game.WaitFor(() => game.Me?.GetIsInBuildingInteractive() == true, TimeSpan.FromSeconds(15), "the player to walk up and sit");
            Assert.False(game.SeesText("My cat"), "The choice was asked again once he had walked up to the armchair.");
        });

    [Fact]
    public Task In_Decorate_a_tap_on_the_sofa_brings_up_its_buttons_over_it_and_not_over_the_rug_by_the_door() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.WalkIntoTheOwnRoom();
            game.ClickText("Decorate");
            game.Play(1);
            var drawn = DrawnBounds(game.Piece(Sofa).p_buildingModel!.p_ModelObject);
            game.Click(game.PointOf(new Vector3(drawn.Center.X, drawn.Min.Y + drawn.Size.Y * 0.35f, drawn.Min.Z)));
            game.WaitForText("Colour");
            game.Play(0.5);
            game.Screenshot("decorate-sofa-buttons");

            // The buttons' captions stand in a row over the sofa as it is drawn, a little above its back.
            var sofa = OnScreen(game, drawn);
            var captions = new[] { "Sell", "Move", "Colour" }.Select(text => game.PlacesOfText(text).Single()).ToList();
            var middle = captions.Aggregate((one, two) => one + two) / captions.Count;
            var over = (middle.Y - sofa.Max.Y) / game.DrawnSizeOf("Move");
            Assert.True(over >= 0 && over <= CaptionsOverAPiece && MathF.Abs(middle.X - sofa.Center.X) <= sofa.Width / 2,
                $"The sofa's buttons have their captions' middle at {middle}, {over:0.0} letters' heights over the top of the sofa drawn at {sofa.Min}-{sofa.Max}.");
        });

    // How far over the top of a piece as it is drawn the captions of its buttons may stand, in the captions' heights.
    private const float CaptionsOverAPiece = 6;

    // How far over the top of a seat as it is drawn the middle of the "Me" and "My cat" buttons may stand, in buttons' heights,
    // and how far to the side of the seat's middle, in the seat's widths.
    private const float ChoiceOverSeat = 1.6f, ChoiceAside = 1.5f;

    /// <summary>
    /// Asserts that the choice of who sits stands just over the seat as it is drawn, about over its middle, and that neither
    /// of its buttons lies over the player's figure.
    /// </summary>
    internal static void AssertTheChoiceStandsJustOver(Game game, Rect seat, Rect him, string what)
    {
        var (me, cat) = (game.PlacesOfText("Me").Single(), game.PlacesOfText("My cat").Single());
        var (middle, height) = ((me + cat) / 2, game.DrawnSizeOf("Me") * 2.5f);
        var (over, aside) = ((middle.Y - seat.Max.Y) / height, MathF.Abs(middle.X - seat.Center.X) / seat.Width);
        Assert.True(over >= 0 && over <= ChoiceOverSeat && aside <= ChoiceAside,
            $"The choice's middle stood at {middle}, {over:0.0} buttons' heights over the top of {what} drawn at {seat.Min}-{seat.Max} and {aside:0.0} of its widths aside.");
        Assert.False(him.Contains(me) || him.Contains(cat), $"A button of the choice, at {me} and {cat}, lay over the player drawn at {him.Min}-{him.Max}.");
    }

    /// <summary>Sets a new armchair down where it comes, before the table and the chair, and closes Decorate.</summary>
    private static void SetDownANewArmchair(Game game)
    {
        EditorRoadJourneys.TakeAnArmchairFromTheShop(game);
        game.ClickPicture(SetDown);
        game.WaitFor(() => !game.SeesPicture(SetDown), "the armchair to be set down");
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitForText("Party");
        game.Play(1);
    }

    // How much lighter, in red, green and blue together, a point of the floor shows once it has paled, and the share of the
    // floor's points in sight that may, as his shadow moves off them; and the least of them that must show both times.
    private const float PalerFloor = 0.25f, PaleShare = 0.05f;
    private const int LeastFloor = 40;

    // Where the room's floor lies, by its two corners, and the steps across it at which its colour is read.
    private static readonly Vector2 FloorFrom = new(-3.2f, -2.8f), FloorTo = new(3.2f, 2.8f);
    private const int FloorSteps = 12;

    private static float Lightness(Color colour) => colour.R + colour.G + colour.B;

    /// <summary>The points of the room's floor, at every step across it.</summary>
    private static List<Vector3> FloorInSight(Game game) =>
    [
        .. Enumerable.Range(0, FloorSteps + 1)
            .SelectMany(i => Enumerable.Range(0, FloorSteps + 1).Select(j => FloorFrom + (FloorTo - FloorFrom) * new Vector2(i, j) / FloorSteps))
            .Select(point => new Vector3(point.X, 0, point.Y)),
    ];

    /// <summary>
    /// The colours of points of the floor where they are drawn, none for one off the screen or where the player or a piece of
    /// furniture stands over it in the picture.
    /// </summary>
    private static List<Color?> FloorColours(Game game, List<Vector3> floor, Snapshot picture)
    {
        var pieces = Global.buildingRoomCityMgr.GetAllBuildings().Select(piece => piece.p_buildingModel?.p_ModelObject).OfType<SceneObject>()
            .Select(piece => piece.GetAllBelow<Renderer>().Select(renderer => renderer.Bounds).Aggregate((one, two) => one.Including(two)));
        var over = pieces.Append(DrawnBounds(game.Me.p_Model.p_ModelObject!)).Select(drawn => OnScreen(game, drawn)).ToList();
        return [.. floor.Select(point => game.PointOf(point))
            .Select(pixel => IsOnScreen(pixel) && !over.Any(box => box.Contains(pixel)) ? picture[pixel] : (Color?)null)];
    }

    private static bool IsOnScreen(Vector2 pixel) => pixel.X >= 0 && pixel.Y >= 0 && pixel.X < Screen.Width && pixel.Y < Screen.Height;

    // The record player shows whole, and a press anywhere on it reaches it rather than a button of the screen.
    private static void CheckTheRecordPlayerClear(Game game, string view, List<string> problems)
    {
        game.Play(1.5);
        game.Screenshot("room-record-player-" + view);
        var box = RecordPlayerOnScreen(game);
        var covered = Enumerable.Range(0, Samples + 1)
            .SelectMany(i => Enumerable.Range(0, Samples + 1).Select(j => box.Min + box.Size * new Vector2(i, j) / Samples))
            .Where(point => !Game.ReachesTheWorld(point))
            .ToList();
        if (covered.Count > 0)
            problems.Add($"{view}: {covered.Count} points of the record player drawn at {box} lie under the screen's buttons or off it");
    }

    [Fact]
    public Task The_owner_s_house_button_and_the_news_of_the_party_inside_stand_apart_before_the_house() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.WalkIntoTheOwnRoom();
        game.ClickText("Party");
        game.ClickText("Start");
        game.WaitForText("Your party has begun!");
        game.ClickText("Leave");
        game.WaitForText("A party is on inside. Come in!");
        game.Play(1);
        game.Screenshot("house-buttons");

        // The news stands over the house in a bubble whose tail points down at the button, clear of it.
        var (bubble, tail) = (game.GapBetweenPictures(Bubble, DoorButton), game.GapBetweenPictures(BubbleTail, DoorButton));
        Assert.True(bubble >= ApartPixels && tail >= ApartPixels, $"The party's bubble stood {bubble} pixels from the house button, and its tail {tail}.");
        var margin = game.MarginWithin("A party is on inside.", Bubble);
        Assert.True(margin >= BubbleMargin, $"The party's news comes within {margin:F0} pixels of its bubble's edge");
    });

    private const float BubbleMargin = 12;

    [Fact]
    public Task A_party_behind_a_locked_door_tells_the_host_that_it_opens_the_door_and_shows_its_time_running_down_in_the_room() =>
        Journey.Run(Start.NewPlayer.WithResidents(2).AtLowQuality(), game =>
        {
            game.WalkIntoTheOwnRoom();
            game.ClickText("Door");
            game.WaitForText("Your door is locked.");
            game.ClickText("Party");
            game.ClickText("Start");
            game.WaitForText("Your party has begun!");
            game.Play(1);
            var news = game.ScreenTexts().First(text => text.Contains("Your party has begun!"));
            var first = TimeLeftOnScreen(game);
            game.Play(2.5);
            game.Screenshot("party-behind-a-locked-door");
            Assert.False(game.SeesPicture("icon_suoding"), "The door shows its padlock while the party lets guests in at it");
            Assert.True(game.SeesPicture("icon_jiesuo"), "The door does not show itself open while the party lets guests in at it");

            // Guests come in at a locked door while a party is on, and the host hears that they will.
            Assert.True(news.Contains("door", StringComparison.Ordinal), $"The party began with \"{news}\", which says nothing of the locked door.");

            // The time it has left shows in the room, and runs down. The game's clock stands still between its frames while the
            // sandbox's runs on, so that the game reckons the server's time some seconds behind, the more the busier the machine.
            Assert.True(first is { } && first <= TimeSpan.FromMinutes(10) + ClockLag, $"The room showed the party's time left as {first}.");
            game.WaitFor(() => TimeLeftOnScreen(game) < first, "the party's time left to run down");

            // Out on the street, the house's own Door says the same.
            game.ClickText("Leave");
            game.WaitForText("A party is on inside. Come in!");
            game.ClickPicture(DoorButton);
            game.WaitForText("Houses");
            game.Play(0.5);
            game.Screenshot("party-behind-a-locked-door-outside");
            Assert.False(game.SeesPicture("icon_suomen"), "The house's Door shows its padlock while the party lets guests in at it");
            Assert.True(game.SeesPicture("icon_kaimen"), "The house's Door does not show itself open while the party lets guests in at it");
        });

    private static readonly TimeSpan ClockLag = TimeSpan.FromMinutes(1);

    /// <summary>The time of hours, minutes and seconds that the screen shows, if any.</summary>
    private static TimeSpan? TimeLeftOnScreen(Game game) => game.ScreenTexts()
        .Select(text => System.Text.RegularExpressions.Regex.Match(text.Trim(), @"^(\d\d):(\d\d):(\d\d)$"))
        .Where(match => match.Success)
        .Select(match => (TimeSpan?)new TimeSpan(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture)))
        .FirstOrDefault();

    // How far, in pixels, the middle of the price with its coin may stand aside from the middle of the buy button under it.
    private const float PriceAside = 8;

    [Fact]
    public Task The_own_house_reads_by_the_name_it_is_bought_under_and_its_price_stands_over_the_middle_of_the_buy_button() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            OpenTheOwnHouses(game);
            game.Screenshot("house-kind");
            var kind = game.ScreenTexts().First(text => text.StartsWith("Kind: ", StringComparison.Ordinal))["Kind: ".Length..];
            game.ClickPicture("icon_plus");
            game.WaitForText("A New House");
            game.Play(1);
            game.Screenshot("house-buy-price");

            // The first kind on offer, chosen as the window opens, is the new player's own.
            var names = new[] { "Cottage", "Townhouse", "Tower House" };
            Assert.True(kind == names[0], $"The own house reads \"Kind: {kind}\", where the kinds on offer are called {string.Join(", ", names)}.");
            Assert.All(names, name => Assert.True(game.SeesText(name), $"The kind \"{name}\" is not on offer."));

            AssertThePriceStandsOverTheBuyButton(game, "0");
            game.ClickText("Townhouse");
            game.Play(0.5);
            AssertThePriceStandsOverTheBuyButton(game, "800");
        });

    /// <summary>Goes home to the lane before the own house and opens the houses window from the button over its sign.</summary>
    private static void OpenTheOwnHouses(Game game)
    {
        game.GoTo("Home");
        game.CloseWhatPoppedUp();
        game.GoTo("My house");
        game.CloseWhatPoppedUp();
        game.ClickPicture(DoorButton);
        game.ClickText("Houses");
        game.WaitForText("Colours");
        game.Play(1);
    }

    private static void AssertThePriceStandsOverTheBuyButton(Game game, string price)
    {
        var letters = game.LettersOf(price);
        var coin = game.PlacesOfPicture("icon_gold").MinBy(box => Vector2.Distance(box.Center, letters.Center));
        var (buy, middle) = (game.PlacesOfText("Buy").Single(), (MathF.Min(coin.X, letters.X) + MathF.Max(coin.Max.X, letters.Max.X)) / 2);
        Assert.True(MathF.Abs(middle - buy.X) <= PriceAside,
            $"The price {price} and its coin stand with their middle at {middle:F0}, over a buy button whose middle is at {buy.X:F0}.");
    }

    [Fact]
    public Task The_colours_for_a_part_of_the_own_house_open_whole_and_clear_of_their_title() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        OpenTheOwnHouses(game);
        game.Screenshot("house-colours-parts");
        game.ClickText("Part 2");
        game.Play(1);
        game.Screenshot("house-colours");

        // The colours open below the parts, with the title and the part being painted in sight, every colour whole.
        Assert.DoesNotContain("Colours", game.TextsUnderPapers());
        var cut = game.PicturesCutByTheirLists("Colours");
        Assert.True(cut.Count == 0, $"The lists of the houses window cut off the pictures {string.Join(", ", cut)} at their edges.");
    });

    [Fact]
    public Task The_games_window_opened_in_the_own_room_leaves_its_buttons_clear() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.WalkIntoTheOwnRoom();
        game.OpenMenu();
        game.ClickPicture("icon_games");
        game.WaitForText("Dodge & Gold");
        game.Play(1);
        game.Screenshot("games-over-room");
        Assert.DoesNotContain("Decorate", game.TextsCoveredByWindowOf("Dodge & Gold"));
    });

    [Fact]
    public Task A_new_player_finds_a_house_of_their_own_grows_a_crop_furnishes_the_room_plays_its_music_and_throws_a_party() =>
        Journey.Run(Start.NewPlayer.WithResidents(12), game =>
        {
            game.GoTo("Home");
            game.CloseWhatPoppedUp();
            game.Play(1);
            game.Screenshot("newplayer-house-arrival");
            Assert.Contains(game.Account, game.ScreenTexts());

            // The garden lies beside the house, to the left of its path: the player turns to face it and walks up.
            game.TurnView(-45);
            game.Screenshot("newplayer-house-turned");
            Assert.True(game.PushStickUntil(0, () => game.SeesPicture(PlotButton), 4), "No bed of the garden offered its button.");
            game.Play(0.5);
            game.Screenshot("newplayer-house-bed");
            game.ClickPicture(PlotButton);
            game.Play(1);
            game.Screenshot("newplayer-house-seeds");
            game.ClickPicture(CarrotSeed);
            game.WaitForText("Sown! Now give it time to grow.");
            game.Play(1);
            game.Screenshot("newplayer-house-sown");

            // The watering can and the trash stand beside the time that it takes, not over it.
            Assert.Empty(game.TextsOnPicture(CanWater));
            Assert.Empty(game.TextsOnPicture(RootOut));

            // A carrot ripens in five minutes, while the player waits by it.
            game.Skip(TimeSpan.FromMinutes(6));
            game.WaitForText("Ripe!");
            game.Screenshot("newplayer-house-ripe");
            game.ClickPicture(PlotButton);
            game.ClickText("Pick it");
            game.Play(1);
            game.Screenshot("newplayer-house-harvest");
            game.CloseWhatPoppedUp();
            Assert.DoesNotContain("Ripe!", game.ScreenTexts());

            // On the street, "Go to" leads back to the lane before the own house, whose path leads up to the door and in.
            game.GoTo("My house");
            game.WaitForPicture(DoorButton);
            game.Screenshot("newplayer-house-door");
            // The stick is let go as the way in begins, when the street and the house's button over its sign go.
            Assert.True(game.PushStickUntil(0, () => !game.SeesPicture(DoorButton), 6), "The front door led nowhere.");
            game.WaitForText("Decorate");
            game.Screenshot("newplayer-house-room");

            // The record player stands halfway along the right wall: a tap on its cabinet.
            game.Click(RecordPlayerCabinet(game));
            game.ClickText("By the Fire");
            game.WaitForText("The room's music is set.");
            game.Screenshot("newplayer-house-music");
            game.ClickPicture(NewPlayerSteps.CloseButton);

            // Walked on into the record player, the player stops with the head clear of the horn over its cabinet.
            var gramophone = DrawnBounds(RecordPlayer());
            game.PushStickTowards(gramophone.Center with { Y = 0 }, 1.5);
            game.Play(0.5);
            var head = game.Me.p_Model!.p_ModelObject.FindDescendant(CreatureDefine.BONE_HEAD_NAME)!.Position;
            var (outX, outZ) = (MathF.Max(MathF.Abs(head.X - gramophone.Center.X) - gramophone.Extents.X, 0), MathF.Max(MathF.Abs(head.Z - gramophone.Center.Z) - gramophone.Extents.Z, 0));
            Assert.True(MathF.Sqrt(outX * outX + outZ * outZ) > HeadRadius - HornBoxSlack, $"The player's head at {head} was in the record player {gramophone}.");
            game.Screenshot("newplayer-house-record-player");

            game.ClickText("Decorate");
            game.Play(1);
            game.Screenshot("newplayer-house-editor");

            // A tap on the sofa's front, over the rug that lies before it, chooses the sofa, which lights up as chosen.
            var sofa = game.Piece(Sofa);
            var rugColour = game.Piece(Rug).GetBuildingData().GetBuildingColorId();
            var front = DrawnBounds(sofa.p_buildingModel!.p_ModelObject);
            var onSofa = game.PointOf(new Vector3(front.Center.X, front.Min.Y + front.Size.Y * 0.35f, front.Min.Z));
            var unchosen = game.Look()[onSofa];
            game.Click(onSofa);
            game.WaitForText("Colour");
            game.Play(0.5);
            var chosen = game.Look()[onSofa];
            game.Screenshot("newplayer-house-sofa-chosen");
            Assert.True(chosen.R + chosen.G + chosen.B > unchosen.R + unchosen.G + unchosen.B + ChosenLighter, $"The sofa showed {chosen} once chosen, {unchosen} before.");

            // Its colour goes onto the sofa, and the rug keeps its own.
            game.ClickText("Colour");
            game.Play(0.6);
            var swatch = game.WaitFor(() => game.Node(ChooseHead, "node/choosecolor/choosepanel/content").GetAllBelow<FurChooseColorCell>() is var swatches
                ? swatches.Find(cell => Equals(cell.GetDataId(), DuskBlue)) ?? swatches.Find(cell => cell.GetDataId() is int id && id != sofa.GetBuildingData().GetBuildingColorId())
                : null);
            game.Screenshot("newplayer-house-colours");
            var (colours, purse) = (Game.ScreenBox(game.Node(ChooseHead, "node/choosecolor/bgsp")), Game.ScreenBox(game.Node("MainUI", Purse)));
            Assert.True(colours.Max.Y + ClearPixels <= purse.Y || colours.Y >= purse.Max.Y + ClearPixels || colours.Max.X + ClearPixels <= purse.X,
                $"The colours at {colours} touch the purse at {purse}");
            var dye = (int)swatch.GetDataId()!;
            game.Click(swatch.Node.Child("bgsp"));
            game.WaitFor(() => sofa.GetBuildingData().GetBuildingColorId() == dye, "the sofa to take the colour");
            game.Play(0.5);
            game.Screenshot("newplayer-house-sofa-dyed");
            Assert.Equal(rugColour, game.Piece(Rug).GetBuildingData().GetBuildingColorId());
            game.ClickText("Shop");
            game.Play(1);
            game.Screenshot("newplayer-house-shop");
            game.ClickText("Seats");
            game.Play(0.5);
            game.ClickPicture(Armchair);
            game.Play(1);
            game.Screenshot("newplayer-house-armchair");
            game.ClickPicture(Turn);
            game.Play(0.5);

            // The new armchair comes down on free floor beside the player, its seat under the buttons that float over it.
            var seat = ((Game.ScreenBox(game.WaitForPicture(Turn)).Center + Game.ScreenBox(game.WaitForPicture(Store)).Center) / 2) - new Vector2(0, SeatBelowButtons);
            game.ClickPicture(SetDown);
            game.Play(1);
            game.Screenshot("newplayer-house-armchair-bought");
            game.WaitForText("4820");

            // Once the shop's list is folded away, a tap on the seat chooses it.
            game.ClickText("Hide");
            game.Play(0.5);
            game.Click(seat);
            game.Play(0.5);
            game.Screenshot("newplayer-house-armchair-chosen");
            game.ClickText("Move");
            game.ClickPicture(Turn);
            game.Play(0.5);
            game.ClickPicture(SetDown);
            game.Play(1);
            game.Screenshot("newplayer-house-armchair-turned");

            game.Click(seat);
            game.ClickText("Move");
            game.ClickPicture(Store);
            game.Play(1);
            game.Screenshot("newplayer-house-armchair-stored");

            // A stored piece waits in the corner, to be dragged out onto the floor again.
            game.WaitForText("Drag me out");
            game.Press(OnScreen(0.91f, 0.84f));
            game.MoveTo(OnScreen(0.36f, 0.62f), frames: 20);
            game.Release();
            game.Play(0.5);
            game.ClickPicture(SetDown);
            game.WaitFor(() => !game.SeesPicture(SetDown) && !game.SeesText("Drag me out"), "the stored armchair to stand in the room again");
            game.Play(1);
            game.Screenshot("newplayer-house-armchair-placed");
            game.ClickPicture(NewPlayerSteps.CloseButton);
            game.WaitForText("Party");
            game.ClickText("Party");
            game.Play(1);
            game.Screenshot("newplayer-house-party");
            Assert.DoesNotContain("Decorate", game.TextsCoveredByWindowOf("House party"));
            game.ClickText("Start");
            game.WaitForText("Your party has begun!");
            game.Play(1);
            game.Screenshot("newplayer-house-party-started");

            // Told while the party's window closed, the news rises clear of the host's name once the room is in sight again.
            Assert.DoesNotContain(game.Account, game.TextsCoveredBy("Your party has begun!"));
        });
}
