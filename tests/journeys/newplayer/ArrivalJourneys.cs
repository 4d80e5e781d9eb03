namespace Purrlieu.Journeys;

/// <summary>A new player's first moments in town.</summary>
public class ArrivalJourneys
{
    [Fact]
    public Task A_new_player_reads_the_main_screen_and_walks_off_with_the_stick() => Journey.Run(Start.NewPlayer, game =>
    {
        var texts = game.ScreenTexts();
        Assert.Contains(game.Account, texts);
        Assert.All(new[] { "Go to", "Jobs", "Cats", "Bag" }, button => Assert.Contains(button, texts));
        var before = game.Screenshot("newplayer-arrival");

        game.PushStick(0, seconds: 2);

        Assert.InRange(game.Screenshot("newplayer-arrival-walked").DifferenceFrom(before), 0.05, 1);
    });

    [Fact]
    public Task Dragging_the_world_turns_the_view_and_the_stick_then_walks_the_new_way() => Journey.Run(Start.NewPlayer, game =>
    {
        var before = game.Look();
        game.TurnView(90);
        var turned = game.Screenshot("newplayer-turned");
        Assert.InRange(turned.DifferenceFrom(before), 0.05, 1);

        game.PushStick(90, seconds: 1.5);

        Assert.InRange(game.Screenshot("newplayer-turned-walked").DifferenceFrom(turned), 0.05, 1);
    });

    [Fact]
    public Task The_park_is_a_walk_away_under_go_to_and_so_is_the_way_back_to_the_plaza()
    {
        // The README's row of controls for travelling names every place that Go to offers.
        var travel = File.ReadLines(Repository.PathOf("README.md")).Single(line => line.StartsWith("| Travel |", StringComparison.Ordinal));
        return Journey.Run(Start.NewPlayer, game =>
        {
            game.GoTo("Park");
            game.CloseWhatPoppedUp();
            game.Screenshot("newplayer-park");

            var before = game.ScreenTexts();
            game.ClickText("Go to");
            game.WaitForText("Plaza");
            game.Screenshot("newplayer-go-to-from-park");
            var places = game.ScreenTexts().Except(before).Where(text => text.Length <= 12 && !text.Contains(' ')).ToList();
            Assert.Contains("Plaza", places);
            Assert.All(places, place => Assert.Contains($"**{place}**", travel));
            game.ClickText("Go to");
            game.GoTo("Plaza");
            game.CloseWhatPoppedUp();
            game.Screenshot("newplayer-back-at-plaza");

            game.OpenMenu();
            game.WaitForPicture("icon_dress");
            game.Screenshot("newplayer-menu");
        });
    }

    [Fact]
    public Task A_tap_on_go_to_beside_the_calendar_closes_the_calendar_alone() => Journey.Run(Start.NewPlayer, game =>
    {
        var goTo = game.PointOf(game.WaitForText("Go to"));

        // The calendar shows with "Go to" still in sight beside it, and the player taps it: the calendar takes the tap and
        // closes, and the places wait for a tap of their own.
        game.OpenMenu();
        game.ClickPicture("icon_calendar");
        game.WaitForText("This month's sign-ins");
        game.Play(0.5);
        game.Screenshot("newplayer-go-to-beside-calendar");
        game.Click(goTo);
        game.WaitFor(() => !game.SeesText("This month's sign-ins"), "the calendar to close");
        game.Play(0.5);
        Assert.False(game.SeesText("Where shall we go?"));

        game.ClickText("Go to");
        game.WaitForText("Where shall we go?");
        game.Screenshot("newplayer-go-to-after-calendar");
    });
}
