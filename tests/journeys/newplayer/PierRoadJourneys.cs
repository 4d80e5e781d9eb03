using System.Numerics;
using Purrlieu.Engine;

namespace Purrlieu.Journeys;

/// <summary>
/// A newcomer buys bait from the baker, follows the beach's board out along the pier to the rods on its jetty, casts, does what
/// the fishing bar says and lands a fish; one who has used up his bait is told where more comes from.
/// </summary>
public class PierRoadJourneys
{
    private const string Button = TownRoadSteps.Button, GetUp = "icon_likai", Cast = "Cast", Reel = "Reel in!";
    private const string Catch = "A catch!", GotAway = "Oh no, it got away!", Caught = "You caught a fish: ", InTheBag = "It is in your bag";
    private const string BarSays = "Tap Reel in! while the paw is on the gold or the green", NoBait = "You have no bait. The baker in the plaza sells it.";
    private const int StarterBait = 5;

    // A player who taps as the paw crosses the gold may keep the finger down a moment before lifting it.
    private const double Tap = 0.4;

    // Where the rods are on the screen from where the seats' button first shows on the pier: ahead on the left.
    private const float TowardsTheRods = -40;

    [Fact]
    public Task A_new_player_buys_bait_walks_out_to_the_pier_rods_and_lands_a_fish_doing_what_the_bar_says() => Journey.Run(Start.NewPlayer, game =>
    {
        // The baker's shelf has bait, and it lands in the bag beside the worms a newcomer starts with.
        game.HeadForTheBaker();
        game.ClickText("Shop");
        game.WaitForText("Fresh buns!");
        game.ClickPicture("item_worm_bait");
        game.WaitForText("Each:");
        game.ClickText("Buy");
        game.WaitForText("Bought! It's in your bag.");
        game.CloseWhatPoppedUp();

        // Out along the pier until the seats' button shows, and on towards the rods leaning over the sea at the end of the
        // jetty, which leads off ahead on the left: that walk ends at the rail behind the stools, with the button still
        // there, rather than in the water.
        game.WalkOutToThePierRods();
        game.Screenshot("newplayer-pier-jetty");
        game.PushStick(TowardsTheRods, 3);
        game.Play(0.5);
        game.Screenshot("newplayer-pier-rail");
        Assert.True(game.SeesPicture(Button), "Walking on towards the rods went off the jetty's end.");
        game.ClickPicture(Button);
        game.WaitForText(Cast);
        Assert.Contains($"{StarterBait + 1}", game.ScreenTexts());
        game.Play(0.5);
        game.Screenshot("newplayer-pier-seated");
        Assert.False(game.SeesPicture(Button), "The other stool's button stood over the seated fisher.");

        // The bar says what to do, and doing it lands the fish at the first cast: the paw stops where the finger came down,
        // however long it stays down.
        game.ClickText(Cast);
        var reel = game.WaitForText(Reel);
        game.Screenshot("newplayer-pier-bar");
        Assert.True(game.SeesText(BarSays), "The fishing bar does not say what to do.");
        Assert.True(game.WatchForThePawOnTheGold(), "The bar ran out before the paw was seen on the gold.");
        game.Press(Game.ScreenBox(reel).Center);
        game.Play(Tap);
        game.Release();
        game.WaitFor(() => game.SeesText(Catch) || game.SeesText(GotAway), "the end of the cast");
        Assert.True(game.SeesText(Catch), "The fish got away from a tap as the paw crossed the gold.");
        game.Play(0.5);
        game.Screenshot("newplayer-pier-catch");
        Assert.Contains(game.ScreenTexts(), text => text.EndsWith(" cm long", StringComparison.Ordinal));
        game.Escape();
        game.WaitFor(() => !game.SeesText(Catch), "the catch to be put away");
        game.Play(0.5);
        game.Screenshot("newplayer-pier-catch-line");
        game.ClickPicture(GetUp);
        game.WaitForText("Go to");
    });

    /// <summary>
    /// One who sits on a stool to fish sees one rod, the one in his hands: the other stool's rod, leaning out over the water with
    /// its own line and float a step beside him, looked like a second rod of his. Once he gets up, each stool has its rod again.
    /// </summary>
    [Fact]
    public Task A_player_seated_to_fish_sees_one_rod_his_own() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.WalkOutToThePierRods();
        game.ClickPicture(Button);
        game.WaitForText(Cast);
        game.Play(0.5);
        game.Screenshot("pier-seated-one-rod");
        var rods = RodsWithin(3, game.Me.GetLocation());
        Assert.True(rods.Count == 1 && rods[0].Name == World.WorldBuildingFishing.RodInHand,
            $"The seated fisher sees {rods.Count} rods: {string.Join(", ", rods.Select(rod => rod.Name))}.");

        game.ClickPicture(GetUp);
        game.WaitForText("Go to");
        game.WaitFor(game.Me.GetIsInSelfControl);
        var stands = SpotJourneys.Spot("jetty_pier").Descendants().Where(IsStand).ToList();
        Assert.True(stands.Count == 2 && stands.All(stand => stand.ActiveInTree), "A stool's rod was not stood back by it.");
    });

    /// <summary>
    /// One who reels in lifts the rod towards himself with its tip still out over the water, where the lift swung the rod back past
    /// upright over his shoulder, its tip over the jetty and the pier behind him and its line drawn across the sky to the float.
    /// </summary>
    [Fact]
    public Task A_player_who_reels_in_keeps_the_rod_over_the_water() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        CastAndReelInAtOnce(game);

        // Through the lift and until the catch is told, each frame.
        var (least, seen) = (float.PositiveInfinity, 0);
        var model = game.Me.p_Model!.p_ModelObject;
        game.WaitFor(() =>
        {
            var rod = RodsWithin(3, game.Me.GetLocation()).Single(part => part.Name == World.WorldBuildingFishing.RodInHand);
            var ahead = Vector3.Dot(rod.ToWorldDirection(AlongTheRod), Vector3.Normalize(model.Forward with { Y = 0 }));
            if (ahead < least)
                (least, seen) = (ahead, 0);
            // The picture of the lift at its highest, a few frames after the rod leans least out over the water.
            if (++seen == LiftShownAfter)
                game.Screenshot("pier-reeling-in-rod");
            return game.SeesText(Catch) || game.SeesText(GotAway);
        }, "the end of the cast");
        Assert.True(least > 0, $"The rod leaned back over the jetty as he reeled in, its tip {-least:F2} of its length behind its grip.");
    });

    /// <summary>
    /// Once he has tapped Reel in! the bar and its button go, and he watches himself lift the catch until it is told, where the
    /// bar stood on for the two seconds of the lift with its paw still and Reel in! under his finger, as if the tap had been
    /// missed, while the purse already counted up what the fish brought.
    /// </summary>
    [Fact]
    public Task Once_he_has_reeled_in_the_bar_gives_way_to_the_lift() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        CastAndReelInAtOnce(game);
        game.Play(0.5);
        game.Screenshot("pier-reeled-in");
        Assert.False(game.SeesText(Catch) || game.SeesText(GotAway), "The catch was told before the lift was seen.");
        Assert.False(game.SeesText(Reel) || game.SeesText(BarSays), "The bar stayed after he reeled in.");
        game.WaitFor(() => game.SeesText(Catch) || game.SeesText(GotAway), "the end of the cast");
    });

    /// <summary>
    /// The line over Cast that tells of a catch shows once the catch's window is put away, where it stood at once under the
    /// window, pale in its shade and cut off at both its edges.
    /// </summary>
    [Fact]
    public Task The_line_that_tells_of_a_catch_waits_for_its_window_to_be_put_away() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.WalkOutToThePierRods();
        game.ClickPicture(Button);
        game.CastAndTapThePawOnTheGold();
        game.Play(0.5);
        game.Screenshot("pier-catch-told");
        Assert.DoesNotContain(game.ScreenTexts(), text => text.StartsWith(Caught, StringComparison.Ordinal));

        game.Escape();
        game.WaitFor(() => !game.SeesText(Catch), "the catch to be put away");
        var line = game.ScreenTexts().FirstOrDefault(text => text.StartsWith(Caught, StringComparison.Ordinal)) ?? "";
        Assert.True(line.EndsWith(" Coins.", StringComparison.Ordinal) && line.Contains(InTheBag, StringComparison.Ordinal), $"The line over Cast read \"{line}\"");
    });

    /// <summary>
    /// The bar runs along the bottom of the screen below the seated fisher, and what it says stands on a paper of its own, where
    /// the bar lay across his legs and its white words, bare over the railing and the water, across his chest.
    /// </summary>
    [Fact]
    public Task A_new_player_fishing_off_the_pier_sees_the_bar_below_himself_and_what_it_says_on_its_paper() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.WalkOutToThePierRods();
            game.ClickPicture(Button);
            game.WaitForText(Cast);
            game.Play(0.5);
            game.ClickText(Cast);
            game.WaitForText(BarSays);
            game.Play(0.3);
            game.Screenshot("fishing-bar-below-the-fisher");

            var body = FisherOnScreen(game);
            var (bar, says) = (game.PlacesOfPicture("bar_track").MaxBy(box => box.Width), game.LettersOf(BarSays));
            var papers = game.PlacesOfPicture("pill");
            Assert.False(bar.Overlaps(body) || says.Overlaps(body),
                $"The fisher stands at {body}, the bar at {bar} and what it says at {says} on the screen.");
            Assert.True(papers.Any(paper => paper.Contains(says.Min) && paper.Contains(says.Max)), $"What the bar says, at {says}, stands on no paper.");
        });

    // Where the seated fisher's figure is drawn, without the rod in his hands or his shadow on the deck.
    private static Rect FisherOnScreen(Game game)
    {
        var model = game.Me.p_Model!.p_ModelObject;
        var rod = model.FindDescendant(World.WorldBuildingFishing.RodInHand);
        var drawn = model.GetAllBelow<Purrlieu.Engine.Rendering.Renderer>()
            .Where(part => part.Enabled && part.Node.ActiveInTree && !part.Node.IsWithin(rod) && part.Bounds.Size.Y > FlatShadow)
            .Select(part => part.Bounds)
            .Aggregate((one, other) => one.Including(other));
        return HouseRoadJourneys.OnScreen(game, drawn);
    }

    private const float FlatShadow = 0.05f;

    /// <summary>
    /// The purse counts up what a catch brought once the catch is shown, where it counted up a second before, while the fisher
    /// was still lifting a fish that he did not yet know he had landed.
    /// </summary>
    [Fact]
    public Task The_purse_counts_up_what_a_catch_brought_once_the_catch_is_shown() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.WalkOutToThePierRods();
        game.ClickPicture(Button);
        game.WaitForText(Cast);
        game.Play(0.5);
        var purse = Purse(game);
        game.ClickText(Cast);
        game.WaitForText(Reel);
        Assert.True(game.WatchForThePawOnTheGold(), "The bar ran out before the paw was seen on the gold.");
        game.Click(PierRoadSteps.GoldZone);

        // Each frame of the lift, until the catch is told.
        var (frames, countedAt) = (0, -1);
        for (; !game.SeesText(Catch) && !game.SeesText(GotAway) && frames < LiftAtMost; frames++)
        {
            if (countedAt < 0 && Purse(game) != purse)
                countedAt = frames;
            if (frames == LiftShownAt)
                game.Screenshot("purse-during-the-lift");
            game.Frames(1);
        }

        Assert.True(game.SeesText(Catch), "The fish got away from a tap on the paw as it covered the gold.");
        Assert.True(countedAt < 0, $"The purse counted up {(frames - countedAt) * game.FrameSeconds:0.0} s before the catch was shown.");
        game.WaitFor(() => Purse(game) > purse, "the purse to count up the catch");
        game.Play(0.5);
        game.Screenshot("purse-after-the-catch");
    });

    // The frames of the lift after the tap: at most, before the catch must be told, some seconds; and the one of its picture,
    // late in the lift, when the purse counted up before the catch.
    private const int LiftAtMost = 400, LiftShownAt = 55;

    // The purse is the largest number on the screen: a newcomer has thousands of coins, and bait and fish are counted in ones.
    private static int Purse(Game game) => game.ScreenTexts().Select(text => int.TryParse(text, out var number) ? number : 0).Max();

    /// <summary>What bites off the pier is a fish of the sea, where a koi, a pond fish, came out of the sea.</summary>
    [Fact]
    public Task A_new_player_fishing_off_the_pier_lands_a_fish_of_the_sea() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        string[] sea = ["Sardine", "Mackerel", "Flounder", "Sea Bream", "Pufferfish", "Tuna"];
        game.WalkOutToThePierRods();
        game.ClickPicture(Button);
        game.WaitForText(Cast);
        game.Play(0.5);
        game.CastAndTapThePawOnTheGold();
        game.Play(0.5);
        game.Screenshot("pier-catch-of-the-sea");
        var fishes = Proto.fish_proto.Instance._table.Select(row => LanguageManager.Instance.getLanStr(row.name)).ToHashSet();
        var fish = game.ScreenTexts().FirstOrDefault(fishes.Contains) ?? "";
        Assert.True(sea.Contains(fish), $"Off the pier the catch was \"{fish}\"; the screen read {string.Join(" | ", game.ScreenTexts())}.");
    });

    // Out to the rods, seated, one cast and a tap on Reel in! as soon as it shows.
    private static void CastAndReelInAtOnce(Game game)
    {
        game.WalkOutToThePierRods();
        game.ClickPicture(Button);
        game.WaitForText(Cast);
        game.Play(0.5);
        game.ClickText(Cast);
        game.ClickText(Reel);
    }

    // From the rod's grip towards its tip, as it is built.
    private static readonly Vector3 AlongTheRod = Vector3.Normalize(new(0.25f, 1.55f, 1.3f));
    private const int LiftShownAfter = 3;

    // The rods drawn near a place: those in hands, and those standing by the stools.
    private static List<SceneObject> RodsWithin(float metres, Vector3 of) => Scenes.Roots.SelectMany(root => root.Descendants())
        .Where(part => part.ActiveInTree && (part.Name == World.WorldBuildingFishing.RodInHand || IsStand(part))
            && Vector3.Distance(part.Position, of) < metres)
        .ToList();

    private static bool IsStand(SceneObject part) => part.Name.StartsWith("rod_", StringComparison.Ordinal);

    [Fact]
    public Task A_new_player_who_has_used_up_his_bait_is_told_on_casting_where_to_get_more() => Journey.Run(Start.NewPlayer, game =>
    {
        game.WalkOutToThePierRods();
        game.ClickPicture(Button);
        game.WaitForText(Cast);

        // Each cast takes a worm, whether the fish is landed or not.
        for (var cast = 0; cast < StarterBait; cast++)
        {
            game.ClickText(Cast);
            game.ClickText(Reel);
            game.WaitForText(Cast);
        }

        game.ClickText(Cast);
        game.WaitForText(NoBait);
        game.Play(0.3);
        game.Screenshot("newplayer-pier-no-bait");
        Assert.False(game.SeesText(Reel), "A cast went out without bait.");
    });

    /// <summary>
    /// A player who taps Cast again and again, as one does while nothing seems to happen, casts once: the bar's Reel in! does not
    /// come up under his finger to end the cast at once and bring Cast back for the next tap, each of which would spend a worm.
    /// </summary>
    [Fact]
    public Task A_new_player_who_taps_cast_again_and_again_spends_one_worm() => Journey.Run(Start.NewPlayer, game =>
    {
        game.WalkOutToThePierRods();
        game.ClickPicture(Button);
        var cast = game.WaitForText(Cast);
        game.Play(0.5);
        Assert.Contains($"{StarterBait}", game.ScreenTexts());
        var (spot, seen) = (Game.ScreenBox(cast).Center, false);
        for (var tap = 0; tap < ImpatientTaps; tap++)
        {
            game.Click(spot);
            // The second tap comes at once, before the answer to the first cast can be back.
            game.Play(tap == 0 ? 0.05 : BetweenTaps);
            if (!seen && (seen = game.SeesText(Reel)))
                game.Screenshot("newplayer-pier-tapping-cast");
        }

        // The fish may get away while he taps; the bar shows its worms again once the toast that says so has gone.
        game.WaitFor(() => game.SeesText(Cast) && !game.SeesText(GotAway), "the bar to be ready to cast again");
        game.Play(0.5);
        game.Screenshot("newplayer-pier-after-tapping-cast");
        var texts = game.ScreenTexts();
        Assert.True(texts.Contains($"{StarterBait - 1}") && !texts.Any(text => int.TryParse(text, out var left) && left < StarterBait - 1),
            $"{ImpatientTaps} taps on Cast left {string.Join(", ", texts)}");
    });

    [Fact]
    public Task With_the_cat_along_its_name_stays_off_what_the_fishing_bar_says() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        const string Cat = "Mochi";
        game.TakeTheCatAlong();
        game.WalkOutToThePierRods();
        game.ClickPicture(Button);
        game.WaitForText(Cast);
        game.Play(1);
        game.ClickText(Cast);
        game.WaitForText(BarSays);
        game.Play(0.5);
        game.Screenshot("newplayer-pier-bar-cat");

        // As long as the bar runs, after the moment in which a name that comes over it gives way.
        var nearest = float.PositiveInfinity;
        for (var step = 0; step < 20 && game.SeesText(BarSays); step++)
        {
            if (game.SeesText(Cat))
                nearest = MathF.Min(nearest, game.GapBetweenTexts(BarSays, Cat));
            game.Play(0.1);
        }

        Assert.True(nearest > 0, $"The cat's name comes within {nearest:F0} pixels of what the fishing bar says");
    });

    // Taps on the same spot a little apart, over about as long as the fish takes to bite and then some.
    private const int ImpatientTaps = 8;
    private const double BetweenTaps = 0.4;
}

public static class PierRoadSteps
{
    /// <summary>The middle of the gold zone in the middle of the fishing bar, in pixels from the bottom left.</summary>
    public static readonly Vector2 GoldZone = new(667, 44);

    // How far to either side of the gold's middle the paw is looked for. The paw, 30 pixels wide, covers some of these pixels
    // over a stretch wider than the 44 pixels that the fastest goes from one frame to the next, so no pass of it goes unseen;
    // and from any of them it is still within the narrowest green a frame later, as a press lands in the frame after it is
    // sent.
    private const int GoldSeenWithin = 12;

    extension(Game game)
    {
        /// <summary>
        /// Watches the fishing bar that has just come up, every frame of it as a player does, since the paw of a long fish
        /// crosses the gold within a frame or two, until the paw covers the gold; false if the bar ran out first.
        /// </summary>
        public bool WatchForThePawOnTheGold()
        {
            var bar = game.Look();
            game.WatchFor(now => !game.SeesText("Reel in!") || IsPawOver(now, bar), "the paw to cross the gold");
            return game.SeesText("Reel in!");
        }

        /// <summary>Casts, and taps the paw as it covers the gold, which lands the fish: its catch is told.</summary>
        public void CastAndTapThePawOnTheGold()
        {
            game.ClickText("Cast");
            game.WaitForText("Reel in!");
            Assert.True(game.WatchForThePawOnTheGold(), "The bar ran out before the paw was seen on the gold.");
            game.Click(GoldZone);
            game.WaitFor(() => game.SeesText("A catch!") || game.SeesText("Oh no, it got away!"), "the end of the cast");
            Assert.True(game.SeesText("A catch!"), "The fish got away from a tap on the paw as it covered the gold.");
        }

        /// <summary>
        /// From where newcomers arrive, across the plaza to the bakery: round the fountain on its left and up to the baker,
        /// until his Shop shows.
        /// </summary>
        public void HeadForTheBaker()
        {
            game.TurnView(-67);
            game.PushStick(0, 2.5);
            game.TurnView(67);
            game.PushStick(0, 2.1);
            game.TurnView(-26);
            Assert.True(game.PushStickUntil(0, () => game.SeesText("Shop"), atMostSeconds: 3), "The baker offered nothing.");
        }

        /// <summary>
        /// From the beach's board, which points left to fishing out along the pier, out along it and onto its jetty until the
        /// button of the rods' seats shows.
        /// </summary>
        public void WalkOutToThePierRods()
        {
            game.GoTo("Beach");
            game.CloseWhatPoppedUp();
            Assert.True(game.SeesText("< Fishing: out along the pier"), "The beach tells nothing of fishing off the pier");
            game.TurnView(-100);
            game.PushStick(0, 2.6);
            game.HeadForButton(turn: 100, atMostSeconds: 10);
        }
    }

    /// <summary>The paw is pale and the gold warm: where the paw covers the gold, much more blue shows than before it came.</summary>
    private static bool IsPawOver(Snapshot now, Snapshot before)
    {
        for (var x = (int)GoldZone.X - GoldSeenWithin; x <= GoldZone.X + GoldSeenWithin; x++)
        {
            if (now[x, (int)GoldZone.Y].B - before[x, (int)GoldZone.Y].B > 0.25f)
                return true;
        }
        return false;
    }
}
