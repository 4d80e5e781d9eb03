using System.Numerics;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Journeys;

/// <summary>A newcomer finds a rocket in a shell on the sands and sets it off at the firework pad on the way to the campfire.</summary>
public class FireworkRoadJourneys
{
    private const string Button = TownRoadSteps.Button, Rocket = "item_star_rocket";

    // A burst's stars cover a good part of the sky over the player for a second or so after the count ends, and are gone a few
    // seconds later; the sky is the middle of the screen's upper part, clear of the buttons and of the sea, which ripples.
    private const int BurstLooks = 8;
    private const double LookEvery = 0.2;

    // How high the firework pad's rack reaches without the rocket on it.
    private const float RackLegs = 0.8f;
    private const double BurstFades = 4, BurstChanges = 0.03;
    private const float SkyLeft = 0.2f, SkyRight = 0.8f, SkyBottom = 0.62f, SkyTop = 0.92f, Noticeable = 0.1f;

    // Where the pad's rocket stands on the screen from the board by the sea, turned towards the campfire, in fractions of the screen.
    private static readonly (float X, float Y) Pad = (0.43f, 0.514f);

    [Fact]
    public Task A_new_player_finds_a_rocket_in_a_shell_and_sets_it_off_at_the_pad_on_the_sands() => Journey.Run(Start.NewPlayer, game =>
    {
        // The board by the sea sends the player right along the sands towards the campfire; a shell on the way holds a rocket.
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.HeadForButton(turn: 80, atMostSeconds: 10);
        game.ClickPicture(Button);
        game.WaitForText("You found Star Rocket!");
        game.Play(1);
        game.Screenshot("newplayer-firework-shell");

        // The pad, a ring on the sand with a rocket standing on it, lies a little to the left ahead.
        game.TurnView(-15);
        Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), 4), "The firework pad offered no button.");
        game.Play(0.5);
        game.Screenshot("newplayer-firework-pad");

        // It offers the fireworks in the bag: the three a newcomer has, and the one from the shell.
        game.ClickPicture(Button);
        game.WaitForPicture(Rocket);
        game.Play(0.5);
        game.Screenshot("newplayer-firework-choice");
        Assert.Contains("4", game.ScreenTexts());
        game.ClickPicture(Rocket);

        // The pad counts the player's turn down while the fuse fizzes; as the count ends the rocket goes up and bursts in view
        // over the player, and the pad is free again.
        game.WaitFor(() => game.ScreenTexts().Any(IsCountDown), "the pad's count-down");
        game.Play(0.5);
        game.Screenshot("newplayer-firework-lit");
        game.WaitFor(() => !game.ScreenTexts().Any(IsCountDown), "the turn at the pad to end");
        var looks = new List<Snapshot>();
        for (var look = 0; look < BurstLooks; look++)
        {
            looks.Add(look == 1 ? game.Screenshot("newplayer-firework-burst") : game.Look());
            game.Play(0.2);
        }
        game.Play(BurstFades);
        var after = game.Look();
        var most = looks.Max(look => SkyChange(look, after));
        Assert.True(most > BurstChanges, $"No burst showed in the sky over the player as the count ended: {most:P1} of it changed at most");
        Assert.True(game.SeesPicture(Button), "The pad is not offered again once the turn is over");
    });

    [Fact]
    public Task A_tap_on_the_firework_pad_from_the_board_walks_up_to_it_and_offers_the_fireworks() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.TurnView(65);
        game.PushStick(90, 0.4);
        game.Play(1);
        game.Screenshot("firework-pad-from-the-board");
        game.ClickScreen(Pad.X, Pad.Y);
        game.WaitForPicture(Rocket);
        game.Play(0.5);
        game.Screenshot("firework-pad-tapped");
    });

    [Fact]
    public Task One_who_walked_up_to_the_firework_pad_and_closed_its_rockets_keeps_his_name_beside_its_hand() =>
        Journey.Direct(Start.NewPlayer.AtLowQuality(), stage => stage.Play(LongName, game =>
        {
            TapThePadFromTheBeachsArrival(game);
            game.WaitForPicture(Rocket);
            game.Play(0.5);
            game.CloseWhatPoppedUp();
            game.WaitForPicture(TownRoadSteps.Button);
            game.Play(1);
            game.Screenshot("firework-pad-own-name");

            // He stands at the pad, its hand by his head: his own name shows over him as well as at the top of the screen.
            var me = game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)!;
            Assert.True(game.PlacesOfText(me).Count >= 2,
                $"By the firework pad's hand the player's own name was not over him; the screen read {string.Join(" | ", game.ScreenTexts())}.");
        }));

    /// <summary>
    /// The pad's Use opens the player's fireworks with a line under them that says what a tap on one does, where the bag came up
    /// with its title alone, and a newcomer could not tell whether a tap would set the rocket off, show what it is or hold it.
    /// </summary>
    [Fact]
    public Task The_pads_fireworks_say_what_a_tap_on_one_does() => Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
    {
        TapThePadFromTheBeachsArrival(game);
        game.WaitForPicture(Rocket);
        game.Play(0.5);
        game.Screenshot("firework-choice-says-what-to-do");
        Assert.True(game.SeesText("Tap a firework to set it off here."), $"The pad's fireworks say only: {string.Join(" | ", game.ScreenTexts())}.");
    });

    /// <summary>
    /// One who sets a rocket off at the pad reads his name over himself all through the count beside it, where the count's bar
    /// stood over it and it gave way.
    /// </summary>
    [Fact]
    public Task One_who_sets_a_rocket_off_at_the_pad_keeps_his_name_beside_its_count() =>
        Journey.Direct(Start.NewPlayer.AtLowQuality(), stage => stage.Play(LongName, game =>
        {
            TapThePadFromTheBeachsArrival(game);
            game.ClickPicture(Rocket);
            game.WaitFor(() => game.ScreenTexts().Any(IsCountDown), "the pad's count-down");

            var me = game.Me.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)!;
            var (looks, hidden) = (0, new List<string>());
            for (; game.ScreenTexts().FirstOrDefault(IsCountDown) is { } count; looks++)
            {
                if (looks == CountShownAt)
                    game.Screenshot("firework-count-beside-the-name");
                if (game.PlacesOfText(me).Count < 2 || game.GapBetweenTexts(count, me) <= 0)
                    hidden.Add(count);
                game.Play(LookEvery);
            }

            Assert.True(looks > 0 && hidden.Count == 0, $"At the pad his name was hidden or under the count at {string.Join(", ", hidden.Distinct())}.");
        }));

    private const int CountShownAt = 5;

    // A name as long as most that players pick, which reaches out over the pad's hand beside the head.
    private const string LongName = "marigold77";

    // The share of the sky's pixels, from the bottom left, that differ between two looks.
    /// <summary>
    /// As the count at the pad ends the rocket on its rack goes up and bursts: over the burst the rack stands empty, and once the
    /// stars have drifted away another rocket stands on it, as the pad is told by.
    /// </summary>
    [Fact]
    public Task The_rocket_on_the_pads_rack_goes_up_as_the_count_ends_and_another_stands_there_after_its_burst() =>
        Journey.Run(Start.NewPlayer.AtLowQuality(), game =>
        {
            game.GoTo("Beach");
            game.CloseWhatPoppedUp();
            game.HeadForButton(turn: 80, atMostSeconds: 10);
            game.ClickPicture(Button);
            game.WaitForText("You found Star Rocket!");
            game.TurnView(-15);
            Assert.True(game.PushStickUntil(0, () => game.SeesPicture(Button), 4), "The firework pad offered no button.");
            game.ClickPicture(Button);
            game.ClickPicture(Rocket);
            game.WaitFor(() => game.ScreenTexts().Any(IsCountDown), "the pad's count-down");
            var feet = game.Me.GetLocation();
            var pad = Scenes.Roots.SelectMany(root => root.Descendants()).Where(node => node.Name == "rack" && node.Parent != null)
                .MinBy(node => Vector3.Distance(node.Position, feet))!.Parent!;
            Assert.True(RocketOnTheRack(pad), "No rocket stood on the pad's rack as it was lit.");

            game.WaitFor(() => !game.ScreenTexts().Any(IsCountDown), "the turn at the pad to end");
            var standing = new List<double>();
            for (var look = 0; look < BurstLooks; look++)
            {
                if (look == 1)
                    game.Screenshot("rocket-off-the-pad-at-its-burst");
                if (RocketOnTheRack(pad))
                    standing.Add(Math.Round(look * LookEvery, 1));
                game.Play(LookEvery);
            }

            Assert.True(standing.Count == 0, $"The rocket still stood on the pad's rack {string.Join(", ", standing)} s after the count ended, as its burst went off.");
            game.Play(BurstFades);
            Assert.True(RocketOnTheRack(pad), "No rocket stood on the pad's rack again once the burst was gone.");
        });

    // Whether something is drawn of the pad above its rack's legs, where the rocket stands.
    private static bool RocketOnTheRack(SceneObject pad) =>
        pad.GetAllBelow<MeshRenderer>().Any(renderer => renderer.Enabled && renderer.Node.ActiveInTree && renderer.Bounds.Max.Y > pad.Position.Y + RackLegs);

    private static double SkyChange(Snapshot one, Snapshot other)
    {
        var (changed, all) = (0, 0);
        for (var y = (int)(Screen.Height * SkyBottom); y < Screen.Height * SkyTop; y += 2)
        {
            for (var x = (int)(Screen.Width * SkyLeft); x < Screen.Width * SkyRight; x += 2)
            {
                var (a, b) = (one[x, y], other[x, y]);
                changed += MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > Noticeable ? 1 : 0;
                all++;
            }
        }
        return (double)changed / all;
    }

    private static bool IsCountDown(string text) => text is [>= '0' and <= '9', >= '0' and <= '9', ':', >= '0' and <= '9', >= '0' and <= '9'];

    /// <summary>From where he arrives on the beach, walks up to the firework pad as a newcomer does and taps it.</summary>
    private static void TapThePadFromTheBeachsArrival(Game game)
    {
        game.GoTo("Beach");
        game.CloseWhatPoppedUp();
        game.TurnView(65);
        game.PushStick(90, 0.4);
        game.Play(1);
        game.ClickScreen(Pad.X, Pad.Y);
    }
}
