namespace Purrlieu.Journeys;

/// <summary>A newcomer finds a rocket in a shell on the sands and sets it off at the firework pad on the way to the campfire.</summary>
public class FireworkRoadJourneys
{
    private const string Button = TownRoadSteps.Button, Rocket = "item_star_rocket";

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

        // The pad counts the player's turn down while the rocket goes up, and then is free again.
        game.WaitFor(() => game.ScreenTexts().Any(IsCountDown), "the pad's count-down");
        game.Play(0.5);
        game.Screenshot("newplayer-firework-lit");
        game.WaitFor(() => !game.ScreenTexts().Any(IsCountDown), "the turn at the pad to end");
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

    private static bool IsCountDown(string text) => text is [>= '0' and <= '9', >= '0' and <= '9', ':', >= '0' and <= '9', >= '0' and <= '9'];
}
