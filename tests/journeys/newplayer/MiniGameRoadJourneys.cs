using System.Text.RegularExpressions;

namespace Purrlieu.Journeys;

/// <summary>A new player finds both mini games from the main screen, learns what each is, plays a round and sees the result.</summary>
public class MiniGameRoadJourneys
{
    private const string GamesButton = "icon_games";
    private const string WayOut = "icon_back";
    private const string Ranking = "Ranking";
    private const string StickKnob = "stick_knob";
    private const string Ribbon = "ribbon", RibbonCat = "ribbon_cat", ClockBubble = "bubble";
    private const float Margin = 16;
    private const string HideBallAim = "Grab as many gold coins";
    private static readonly string[] Countdown = ["daojishi_3", "daojishi_2", "daojishi_1", "daojishi_go"];

    [Fact]
    public Task The_games_window_says_what_each_game_is_and_a_carousel_round_ends_in_a_ranking() =>
        Journey.Run(Start.NewPlayer.WithResidents(3), game =>
        {
            OpenGames(game);
            var cards = game.ScreenTexts();
            Assert.True(game.SeesText("Hide-ball: grab the gold coins and dodge the rolling stones."), "the games window tells which game is hide-ball");
            Assert.True(game.SeesText("Stay on the spinning carousel"), "and what the carousel is");
            game.Screenshot("newplayer-games");

            game.ClickText("Carousel");
            game.WaitForText("Finding players");
            game.Play(0.5);
            game.Screenshot("newplayer-carousel-queue");
            game.WaitForText("Stay on the carousel!");
            game.Play(0.5);
            game.Screenshot("newplayer-carousel-aim");

            // A cat walked off the deck soon after the start ends the round of one who plays with residents: the card
            // promised no more than that.
            var (promised, atMost) = RoundOnCard(cards, "Carousel");
            game.WaitFor(() => !game.SeesText("Stay on the carousel!"), "the round to start");
            var began = Clock.ExactTime;
            game.Play(2);
            game.PushStickUntil(0, () => game.SeesText(Ranking), 20);
            game.WaitForText(Ranking);
            var played = Clock.ExactTime - began;
            Assert.True(atMost ? played <= promised + 2 : played >= promised - 2,
                $"The card promised {(atMost ? "up to " : "")}{promised} s of play, and the round ended after {played:0} s");
            RanksStandInTheList(game, "carousel");

            // The clock stands at the time the round reached, and not at nought, once it has had time to change.
            game.Play(1.5);
            game.Screenshot("newplayer-carousel-result");
            var clock = game.ScreenTexts().Where(IsClock).ToList();
            Assert.True(clock.Count == 1 && clock[0] != "00:00:00", $"The clock over the ranking reads {string.Join(", ", clock)}");
            BackToTown(game);
        });

    [Fact]
    public Task The_games_windows_close_button_is_in_reach_while_players_are_found_and_leaves_the_queue() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            OpenGames(game);
            game.ClickText("Carousel");
            game.WaitForText("Finding players");
            game.Play(0.5);
            game.Screenshot("games-queue-close");

            game.ClickPicture("icon_close");
            game.WaitFor(() => !game.SeesText("Finding players"), "the queue's window to close");
            game.WaitForText("You left the queue.");
            game.Play(0.3);
            game.Screenshot("games-queue-left");
            game.ClickPicture("icon_close");
            game.WaitFor(() => !game.SeesText("Dodge & Gold"), "the games window to close");
            Assert.True(game.SeesText("Go to"), "the main screen is back");

            // Out of the queue: it takes the player again, as one who waits in none.
            OpenGames(game);
            game.ClickText("Carousel");
            game.WaitForText("Finding players");
            game.Play(0.5);
            Assert.DoesNotContain("You are already in a game.", game.ScreenTexts());
        });

    [Theory]
    [InlineData("Carousel", "Stay on the carousel!", "carousel")]
    [InlineData("Dodge & Gold", "Grab as many gold coins", "hideball")]
    public Task Leaving_a_round_midway_shows_where_the_player_came(string name, string aim, string picture) =>
        Journey.Run(Start.NewPlayer.WithResidents(3).AtLowQuality(), game =>
        {
            OpenGames(game);
            game.ClickText(name);
            game.WaitForText(aim);
            game.WaitFor(() => !game.SeesText(aim), "the round to start");
            game.Play(2);

            // The way out asks first, and a change of mind plays on.
            game.ClickPicture(WayOut);
            game.WaitForText("Leave this round?");
            game.Play(0.5);
            game.Screenshot($"newplayer-{picture}-leave-asked");
            game.ClickText("Cancel");
            game.WaitFor(() => !game.SeesText("Leave this round?"), "the question to go");
            game.Play(1);
            Assert.False(game.SeesText(Ranking), "the round goes on");

            // The ranking as it stands does not say the round is over, as it goes on for the others.
            game.ClickPicture(WayOut);
            game.ClickText("Leave");
            game.WaitForText("Back to town");
            game.Play(0.5);
            game.Screenshot($"newplayer-{picture}-left");
            Assert.Contains(game.Account, game.ScreenTexts());
            Assert.DoesNotContain("Round over", game.ScreenTexts());
            Assert.True(game.SeesText(Ranking), "the ranking has its title");
            // The ribbon and its cat keep clear of the round's clock, which goes on at the top of the screen.
            var clock = game.TextsOnPicture(RibbonCat).Concat(game.TextsOnPicture(Ribbon)).Where(IsClock).ToList();
            Assert.True(clock.Count == 0, $"The ranking's ribbon stands over the clock's {string.Join(", ", clock)}");
            // Nor does it touch the clock's bubble over it: a margin lies between the two.
            var apart = game.GapBetweenPictures(ClockBubble, Ribbon);
            Assert.True(apart >= Margin, $"The ranking's ribbon stands {apart:F0} pixels under the clock's bubble");
            BackToTown(game);
        });

    // One who goes to play from his own room comes back to it, as he left it, rather than to the plaza where newcomers arrive.
    [Fact]
    public Task Back_from_a_round_played_from_the_own_room_is_in_the_room() =>
        Journey.Run(Start.NewPlayer.WithResidents(3).AtLowQuality(), game =>
        {
            game.GoIntoMyRoom();
            game.LeaveACarouselRound();
            game.WaitForText("Decorate");
            game.CloseGreetings();
            game.Screenshot("newplayer-games-back-in-the-room");
            Assert.True(game.SeesText("Party"), "Back from the round the room offers its party again");
        });

    [Fact]
    public Task The_games_window_closes_with_its_close_button() =>
        Journey.Run(Start.NewPlayer, game =>
        {
            OpenGames(game);
            game.ClickPicture("icon_close");
            game.WaitFor(() => !game.SeesText("Dodge & Gold"), "the games window to close");
            Assert.True(game.SeesText("Go to"), "the main screen is back");
        });

    [Fact]
    public Task A_round_of_hide_ball_tells_its_aim_and_ends_in_a_ranking() =>
        Journey.Run(Start.NewPlayer.WithResidents(3), game =>
        {
            OpenGames(game);
            game.ClickText("Dodge & Gold");
            game.WaitForText("Grab as many gold coins");
            game.Play(0.5);
            game.Screenshot("newplayer-hideball-aim");
            Assert.True(game.SeesText("stick"), "the aim tells how the cat is steered");
            game.WaitFor(() => !game.SeesText("Grab as many gold coins"), "the round to start");
            Assert.True(game.SeesPicture(StickKnob), "the stick that steers the cat is drawn before it is touched");
            game.Screenshot("newplayer-hideball-stick");

            game.WaitForText(Ranking);
            RanksStandInTheList(game, "hideball");
            game.Play(0.5);
            game.Screenshot("newplayer-hideball-result");
            BackToTown(game);
        });

    [Fact]
    public Task Hide_balls_aim_stands_clear_of_the_stick_and_its_countdown_covers_no_name() =>
        Journey.Run(Start.NewPlayer.WithResidents(3).AtLowQuality(), game =>
        {
            OpenGames(game);
            game.ClickText("Dodge & Gold");
            game.WaitForText(HideBallAim);
            game.Play(0.5);
            game.Screenshot("hideball-aim");
            var gap = game.GapBetweenPictures("bubble", "stick_ring");
            Assert.True(gap >= 8, $"The aim's bubble comes within {gap:F0} pixels of the stick's ring");

            // A count that has stood a moment, time for a name under it to give way, has none under it.
            var (count, since, covered) = ("", 0.0, new HashSet<string>());
            game.WaitFor(() =>
            {
                var now = Countdown.FirstOrDefault(picture => game.PicturesShown(picture) > 0) ?? "";
                (count, since) = (now, now == count ? since + game.FrameSeconds : 0);
                if (now.Length > 0 && since > 0.25)
                    covered.UnionWith(game.TextsOnPicture(now));
                return !game.SeesText(HideBallAim);
            }, "the round to start");
            Assert.True(covered.Count == 0, $"The countdown stands over {string.Join(", ", covered)}");
        });

    /// <summary>The seconds that a game's card gives a round, in the line under its name, and whether it says "up to".</summary>
    private static (int Seconds, bool AtMost) RoundOnCard(IReadOnlyList<string> cards, string name)
    {
        // The cards stand side by side in the order of their names, and each has one line of players and seconds.
        var names = cards.Where(text => text is "Dodge & Gold" or "Carousel").ToList();
        var lines = cards.Where(text => text.Contains(" players · ", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == names.Count, $"Each card tells how long a round lasts: {string.Join(" | ", cards)}");
        var line = Regex.Match(lines[names.IndexOf(name)], @"(up to )?(\d+) seconds");
        Assert.True(line.Success, $"The card of {name} gives a round's seconds: {lines[names.IndexOf(name)]}");
        return (int.Parse(line.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), line.Groups[1].Success);
    }

    // Once a ranking's lines have slid into its list, they stand whole in it, the player's own among them.
    private static void RanksStandInTheList(Game game, string picture)
    {
        game.Play(0.8);
        game.Screenshot($"{picture}-ranking");
        var cut = game.PicturesCutByTheirLists("Gold");
        Assert.True(cut.Count == 0, $"Once slid in, the ranking's list cuts {string.Join(", ", cut)} as it shows");
        Assert.Contains(game.Account, game.ScreenTexts());
    }

    private static bool IsClock(string text) => Regex.IsMatch(text, @"^\d+(:\d\d)+$");

    private static void OpenGames(Game game)
    {
        game.OpenMenu();
        game.ClickPicture(GamesButton);
        game.WaitForText("Games");
        game.Play(0.5);
    }

    // Windows that greet a return may take a moment to come.
    private static void BackToTown(Game game)
    {
        game.ClickText("Back to town");
        game.WaitForText("Go to");
        game.Play(2);
        game.CloseWhatPoppedUp();
    }
}
