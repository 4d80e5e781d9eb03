using Purrlieu.Engine.Physics;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>What a new player sees by the bakery, a short walk to the left of where he arrives.</summary>
public class BakeryRoadJourneys
{
    private const string Button = TownRoadSteps.Button, Envelope = "icon_envelope", Daily = "Daily";
    private const string BakeTip = "out of your bag and bring it here to bake it", ToppingTip = "out of your bag and bring it here for a topping";
    private const string Cream = "topping_cream", Rewards = "Tap a reward to see what it is, anywhere else to close";
    private const float StripClearance = 24, NamesApart = 8, MostOfTheWidth = 2 / 3f;
    private const string BakerSays = "Fresh buns!", EachCosts = "Each:";

    // A point inside the reward window, left of what it shows, where a tap closes it.
    private static readonly Vector2 NoReward = new(0.3f, 0.45f);

    [Fact]
    public Task The_ovens_word_on_what_to_bring_stands_clear_of_the_main_screens_buttons() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        AskTheOvenEmptyHanded(game, "oven-tip");

        var tip = game.ScreenTexts().First(text => text.Contains(BakeTip));
        Assert.DoesNotContain(Daily, game.TextsCoveredBy(tip));
        Assert.DoesNotContain(tip, game.TextsOnPicture(Envelope));

        // The long list of what the oven takes goes on a line of its own, rather than the word run from side to side.
        var across = game.LettersOf(tip).Width;
        Assert.True(across <= Screen.Width * MostOfTheWidth, $"The oven's word runs {across:F0} px across the screen");

        // The oven's hand says what it does, as the baker's says Shop, and the word takes a tap as the hand does.
        game.WaitFor(() => !game.ScreenTexts().Any(text => text.Contains(BakeTip)), "the oven's word to go");
        game.Screenshot("oven-button-word");
        Assert.True(game.ScreenTexts().Contains("Bake"), "The oven's button has no word under it");
        game.ClickText("Bake");
        game.WaitFor(() => game.ScreenTexts().Any(text => text.Contains(BakeTip)), "a tap on Bake to do what the oven's hand does");
    });

    [Fact]
    public Task The_bakers_word_stands_clear_of_the_main_screens_buttons_as_the_view_comes_close() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // Beside the baker, with her to the left and the view wheeled in close, her bubble would rise under Daily.
        game.HeadForTheBaker();
        game.TurnView(30);
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        for (var notch = 0; notch < 5; notch++)
        {
            game.Wheel(middle, 1);
            game.Play(0.3);
            Assert.True(game.SeesText(BakerSays), "The baker's word went out of sight");
            foreach (var button in (string[])["icon_daily", Envelope])
            {
                var (text, bubble) = (game.GapBetween(BakerSays, button), game.GapBetweenPictures("bubble", button));
                Assert.True(text > 0 && bubble > 0, $"The baker's bubble comes within {Math.Min(text, bubble):F0} px of {button}");
            }
        }

        game.Screenshot("bakery-word-close");
    });

    [Fact]
    public Task The_metres_left_to_the_baker_stand_clear_of_the_newcomer_as_he_walks_up_to_her_past_the_fountain() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // In seconds: time enough to cross the plaza past the fountain at a walk, and when he is well on his way; in pixels,
        // half the width of his figure.
        const double AcrossThePlaza = 15, OnHisWay = 2.1;
        const float HalfFigure = 24;
        game.TurnView(-67);
        game.Play(0.5);
        foreach (var below in (ReadOnlySpan<float>)[40, 70])
        {
            var plate = game.WaitForText("Baker").Get<Label>()!;
            game.Click(PointerCamera.ToScreen(plate.Node.ToWorldPoint(new Vector3(plate.Rect.Center, 0))) - new Vector2(0, below));
            game.Play(0.3);
            if (game.ScreenTexts().Any(IsMetresLeft))
                break;
        }

        for (var seconds = 0.0; !game.SeesText("Shop"); seconds += game.FrameSeconds)
        {
            Assert.True(seconds < AcrossThePlaza, $"{AcrossThePlaza} s after a tap on the baker the newcomer had not come up to her.");
            if (Math.Abs(seconds - OnHisWay) < game.FrameSeconds / 2)
                game.Screenshot("metres-left-to-the-baker");
            if (game.ScreenTexts().FirstOrDefault(IsMetresLeft) is { } left && game.Me.p_Model?.p_HeadTop is { } top)
            {
                var (head, feet) = (game.PointOf(top.Position), game.PointOf(game.Me.GetLocation()));
                var figure = Rect.FromCorners(new Vector2(head.X - HalfFigure, MathF.Min(head.Y, feet.Y)), new Vector2(head.X + HalfFigure, MathF.Max(head.Y, feet.Y)));
                var badge = Game.ScreenBox(game.WaitForText(left));
                Assert.False(badge.Overlaps(figure), $"{seconds:0.00} s on his way the badge {left} stood on the newcomer's figure, at {badge} over {figure}.");
            }

            game.Frames(1);
        }
    });

    private static bool IsMetresLeft(string text) => text.Length > 1 && text[^1] == 'm' && text[..^1].All(char.IsAsciiDigit);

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

        // Two names side by side keep a gap between them, so that they read as two.
        var between = game.GapBetweenTexts("Star Rocket", "Flower Burst");
        Assert.True(between >= NamesApart, $"\"Star Rocket\" and \"Flower Burst\" stand {between:F0} px apart");
    });

    [Fact]
    public Task A_new_player_asks_the_oven_and_the_topping_table_what_to_bring_then_roasts_chicken_bites_and_tops_a_biscuit() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        AskTheOvenEmptyHanded(game, "newplayer-oven-empty-handed");

        // Chicken bites out of the bag go into the oven and come out roasted; the oven offers itself again for the other one.
        TakeOut(game, "item_chicken_bites");
        game.ClickPicture(Button);
        game.WaitForText(Rewards);
        game.WaitForPicture("item_roast_chicken");
        game.Play(0.5);
        game.Screenshot("newplayer-oven-roasted");
        game.ClickScreen(NoReward.X, NoReward.Y);
        game.WaitFor(() => !game.SeesText(Rewards), "the reward to close");
        game.WaitForPicture(Button);
        game.Play(0.5);
        game.Screenshot("newplayer-oven-again");

        // Empty-handed again, the player steps over to the topping table beside the oven.
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitFor(() => !game.SeesPicture("item_chicken_bites"), "the chicken bites to go back into the bag");
        Assert.True(game.PushStickUntil(45, () => game.SeesPicture(Cream), 3), "The topping table showed no button");
        game.Play(0.5);
        game.Screenshot("newplayer-topping-table");
        game.ClickPicture(Cream);
        game.WaitFor(() => game.ScreenTexts().Any(text => text.Contains(ToppingTip)), "the topping table to say what to bring");
        game.Play(0.5);
        game.Screenshot("newplayer-topping-empty-handed");

        // With a fish biscuit in hand, the cream goes on.
        TakeOut(game, "item_fish_biscuit");
        game.ClickPicture(Cream);
        game.WaitForText("Cream on top!");
        game.Play(0.5);
        game.Screenshot("newplayer-topping-cream");
    });

    /// <summary>
    /// While the chicken bites roast, the player turns the view round the oven, so that the baker behind it comes in line with
    /// its bar: her name makes way for the bar rather than run into it.
    /// </summary>
    [Fact]
    public Task The_bakers_name_makes_way_for_the_ovens_bar_as_the_view_turns_round_the_oven() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        AskTheOvenEmptyHanded(game, "oven-before-roasting");
        TakeOut(game, "item_chicken_bites");
        game.ClickPicture(Button);
        game.WaitFor(() => game.PicturesShown(OvenBar) > 0, "the oven's bar");
        game.TurnView(-45);
        for (var turn = 0; turn < 6; turn++)
        {
            game.TurnView(-10);
            game.Play(0.3);
            if (turn == 3)
                game.Screenshot("bakers-name-by-the-ovens-bar");
            Assert.True(!game.SeesText(BakerName) || game.GapBetween(BakerName, OvenBar) > 0, "The baker's name runs into the oven's bar");
        }
    });

    /// <summary>
    /// By the oven the player turns the view a little at a time, each drag beginning on the world where his figure stands:
    /// the view turns and nothing opens, where a short drag that began on him opened his own menu of Feelings and Actions
    /// over his head as a tap on him does.
    /// </summary>
    [Fact]
    public Task Small_turns_of_the_view_by_the_oven_open_no_menu_over_the_player() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.TurnView(-15);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), 8), "The bakery's oven showed no button");
        game.TurnView(-45);
        for (var turn = 0; turn < 6; turn++)
        {
            game.TurnView(-10);
            game.Play(0.3);
            if (turn == 0)
                game.Screenshot("oven-small-turn-opens-no-menu");
            Assert.False(game.SeesText(OwnMenu), $"Turn {turn + 1} of the view by the oven opened the player's own menu");
        }
    });

    private const string OwnMenu = "Feelings";

    private const string OvenBar = "bar_track", BakerName = "Baker";

    /// <summary>
    /// A newcomer among the town's residents bakes a fish biscuit at the oven and stays there a while after: one who comes by
    /// on the narrow way between the oven and the flowerbed passes him, or waits for him a body's room off, rather than stand
    /// up against him, drawn faded into his figure before the lens.
    /// </summary>
    [Fact]
    public Task Residents_who_come_by_a_newcomer_baking_at_the_oven_wait_a_body_off_rather_than_stand_in_him() =>
        Journey.Run(Start.NewPlayer.WithResidents(12).AtLowQuality(), game =>
    {
        // In metres: so near one who passes by comes to the newcomer's middle; in seconds, how long one may stay that near as it
        // goes by, and when the moment is pictured, as those who come by the shops' way have reached him.
        const float Near = 1.2f;
        const double Passing = 2, Pictured = 30;
        AskTheOvenEmptyHanded(game, "oven-among-residents-asked");
        TakeOut(game, "item_fish_biscuit");
        game.ClickPicture(Button);
        var (near, longest, who) = (new Dictionary<long, double>(), 0.0, "");
        for (var seconds = 0.0; seconds < 40; seconds += game.FrameSeconds)
        {
            game.Frames(1);
            if (game.SeesText(Rewards))
                game.ClickScreen(NoReward.X, NoReward.Y);
            if (Math.Abs(seconds - Pictured) < game.FrameSeconds / 2)
                game.Screenshot("oven-among-residents");
            var me = game.Me.GetLocation();
            foreach (var other in Global.worldObjectMgr.GetAllOtherPlayers())
            {
                var apart = Vector2.Distance(other.GetLocation().XZ, me.XZ);
                if (apart >= Near)
                {
                    near.Remove(other.Id);
                    continue;
                }

                var since = near.TryGetValue(other.Id, out var from) ? from : near[other.Id] = seconds;
                if (seconds - since > longest)
                    (longest, who) = (seconds - since, $"{other.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)} at {other.GetLocation()}, {apart:0.00} m from the newcomer at {me}");
            }
        }

        Assert.True(longest <= Passing, $"A resident stayed within {Near} m of the newcomer for {longest:0.0} s: {who}.");
    });

    /// <summary>
    /// At dusk a newcomer with his cat at his heels taps the baker from the plaza: the counter's four buttons come up, each
    /// with its word under it, Bake on the oven, Cream and Sprinkles on the topping table, Shop by the baker, and no word lies
    /// over another button or word or over a name.
    /// </summary>
    [Fact]
    public Task The_bakery_counters_buttons_each_have_their_word_when_the_baker_is_tapped_at_dusk() =>
        Journey.Run(Start.NewPlayer.AtLowQuality().AtHour(19), game =>
    {
        game.ClickText("Cats");
        game.ClickText("Follow me");
        game.WaitForText("Stay here");
        game.Escape();
        game.WaitFor(() => !game.SeesText("Stay here"), "the cats' window to close");
        game.TurnView(-67);
        game.Play(0.5);
        var plate = game.WaitForText(BakerName).Get<Label>()!;
        game.Click(PointerCamera.ToScreen(plate.Node.ToWorldPoint(new Vector3(plate.Rect.Center, 0))) - new Vector2(0, 60));
        game.WaitForText("Shop");
        game.Play(1.5);
        game.Screenshot("bakery-counter-buttons");

        string[] captions = ["Bake", "Cream", "Sprinkles", "Shop"];
        Assert.All(captions, caption => Assert.True(game.SeesText(caption), $"The counter's button for {caption.ToLowerInvariant()} has no word under it"));

        // Each button keeps off the others, each word off the other words and the other buttons, and all off the names about
        // the counter.
        var pictures = new[] { Button, Cream, "topping_sprinkles" }.SelectMany(game.PlacesOfPicture).ToList();
        Assert.Equal(captions.Length, pictures.Count);
        var words = captions.Select(game.LettersOf).ToList();
        var names = new[] { BakerName, game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)! }.Where(game.SeesText).Select(game.LettersOf).ToList();
        Assert.All(pictures.Concat(words), box => Assert.DoesNotContain(names, name => name.Overlaps(box)));
        Assert.All(pictures, box => Assert.Single(pictures, other => other.Overlaps(box)));
        Assert.All(words, box => Assert.Single(words, other => other.Overlaps(box)));
        Assert.All(words, box => Assert.True(pictures.Count(box.Overlaps) <= 1, $"The word at {box} lies over two buttons"));
    });

    /// <summary>
    /// A newcomer who goes to the plaza, walks along the shops to the left of the bakery and taps the baker from there comes up
    /// to her on the side of the oven's mouth: he ends where the oven's chimney stands neither between his eyes nor between the
    /// view and her face, and the topping table's buttons show with hers and the oven's.
    /// </summary>
    [Fact]
    public Task The_bakers_face_shows_past_the_oven_when_she_is_tapped_from_along_the_shops() => Journey.Run(Start.NewPlayer.AtLowQuality().AtHour(19), game =>
    {
        game.GoTo("Plaza");
        game.CloseWhatPoppedUp();
        game.TurnView(-90);
        game.PushStick(0, 5);
        game.TurnView(70);
        game.Play(0.5);
        var baker = TapJourneys.Npc(2);
        game.Click(game.PointOf(baker.p_Model!.p_HeadTop!.Position - (Vector3.UnitY * 0.25f)));
        game.WaitForText("Shop");
        game.Play(2);
        game.Screenshot("bakers-face-past-the-oven");

        var (lens, face) = (Global.cameraMgr.GetWorldCamera().Node.Position, (baker.Chin!.Position + baker.p_Model!.p_HeadTop!.Position) / 2);
        var (way, far) = (Vector3.Normalize(face - lens), Vector3.Distance(lens, face));
        Assert.False(Picking.CastRay(ButtonJourneys.Thing("oven"), new Ray(lens, way), out var at, far), $"The oven stands {at:F2} m before the lens, between it and the baker's face {far:F2} m off");
        Assert.True(game.SeesPicture(Cream), "The topping table's buttons did not show beside the baker's");
    });

    [Fact]
    public Task The_count_tip_over_the_bakers_shelf_closes_at_escape_and_at_a_tap_beside_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.HeadForTheBaker();
        game.ClickText("Shop");
        game.WaitForText("Star Rocket");
        game.ClickPicture("item_star_rocket");
        game.WaitForText(EachCosts);
        game.Play(0.5);
        game.Screenshot("bakery-count-tip");

        game.Escape();
        game.WaitFor(() => !game.SeesText(EachCosts), "the count tip to close at Escape");
        Assert.True(game.SeesText("Star Rocket"), "Escape closed the shelf as well as the tip");
        Assert.False(game.SeesText("Leave Purrlieu for now?"), "Escape over the tip asks to leave");

        game.ClickPicture("item_star_rocket");
        game.WaitForText(EachCosts);
        game.ClickScreen(0.08f, 0.5f);
        game.WaitFor(() => !game.SeesText(EachCosts), "the count tip to close at a tap beside it");
        game.Play(0.5);
        game.Screenshot("bakery-count-tip-tapped-away");
        Assert.True(game.SeesText("Star Rocket"), "A tap beside the tip closed the shelf as well");
    });

    [Fact]
    public Task The_kart_driven_out_of_the_bag_beside_the_baker_stands_clear_and_drives_forward() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // Face to face with the baker, her oven at her side, the kart comes out of the bag's rides.
        DriveTheKartOut(game);
        game.Screenshot("kart-by-the-bakery");

        var before = game.Me.GetLocation();
        game.PushStick(0, 2);
        var moved = Vector3.Distance(before.WithY(0), game.Me.GetLocation().WithY(0));
        game.Screenshot("kart-by-the-bakery-driven");
        Assert.True(moved > 1.2f, $"Forward drove the kart {moved:F2} m");
    });

    [Fact]
    public Task The_kart_turns_to_the_right_as_the_stick_is_pushed_right() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        DriveTheKartOut(game);
        var heading = game.Me.GetRoationY();
        game.PushStick(90, 1.5);
        game.Play(0.5);
        game.Screenshot("kart-stick-right");

        // A heading grows as one turns to the right.
        var turned = (float)Math.IEEERemainder(game.Me.GetRoationY() - heading, 360);
        Assert.True(turned > 30, $"The stick pushed right turned the kart {turned:F0}° to the right");
    });

    [Fact]
    public Task The_kart_driven_on_into_the_cat_cafe_stops_at_its_window_rather_than_slide_along_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        // Straight on along the street from the bakery, the kart comes up against the cat café's window at a slant.
        DriveTheKartOut(game);
        var (last, sideways) = (game.Me.GetLocation(), 0f);
        game.PushStickUntil(0, () =>
        {
            var now = game.Me.GetLocation();
            sideways += MathF.Abs(Vector3.Dot(now - last, game.Me.GetRight().WithY(0).Normalized));
            last = now;
            return false;
        }, 6);
        game.Play(0.5);
        game.Screenshot("kart-into-the-cafe");
        Assert.True(sideways < 0.15f, $"The kart went {sideways:F2} m sideways of its nose");
    });

    [Fact]
    public Task The_bag_closes_as_the_kart_is_driven_out_of_it() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        OpenTheBagsRides(game);
        game.ClickText("Drive");
        game.Play(1);
        game.Screenshot("kart-driven-out-of-the-bag");
        Assert.False(game.SeesText("My Bag"), "The bag stayed open over the kart driven out of it");
    });

    /// <summary>Beside the baker, opens the bag at its rides and picks the kart.</summary>
    private static void OpenTheBagsRides(Game game)
    {
        game.HeadForTheBaker();
        game.ClickText("Bag");
        game.WaitForText("My Bag");
        game.ClickText("Rides");
        game.ClickPicture("item_kitty_kart");
    }

    /// <summary>Takes the kart out of the bag's rides beside the baker.</summary>
    private static void DriveTheKartOut(Game game)
    {
        OpenTheBagsRides(game);
        game.ClickText("Drive");
        game.WaitFor(() => !game.SeesText("My Bag"), "the bag to close");
        game.Play(2);
    }

    /// <summary>
    /// Walks from the arrival up to the oven, a short way to the left, taps the button on its dome with nothing in hand and
    /// waits for its word on what to bring.
    /// </summary>
    private static void AskTheOvenEmptyHanded(Game game, string screenshot)
    {
        game.TurnView(-15);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), 8), "The bakery's oven showed no button");
        game.TurnView(-45);
        game.ClickPicture(Button);
        game.WaitFor(() => game.ScreenTexts().Any(text => text.Contains(BakeTip)), "the oven to say what to bring");
        game.Play(0.5);
        game.Screenshot(screenshot);
    }

    /// <summary>Takes one of the bag's things out into the hand, as its tip offers, and closes the bag.</summary>
    private static void TakeOut(Game game, string picture)
    {
        game.ClickText("Bag");
        game.WaitForText("My Bag");
        game.ClickPicture(picture);
        game.ClickText("Take out");
        game.ClickPicture(NewPlayerSteps.CloseButton);
        game.WaitFor(() => !game.SeesText("My Bag") && game.SeesPicture(picture), "the bag to close and the food in hand");
        game.Play(0.5);
    }
}
