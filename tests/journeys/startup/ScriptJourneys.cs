/*
 * Publishes a script patch before the game starts, then opens the window it brings, once after the
 * first start and once after a restart, each time with another visitor's name.
 */
namespace Purrlieu.Journeys;

public class ScriptJourneys
{
    private const string Window = "GreetingWnd";

    [Fact]
    public Task A_published_script_patches_the_game_and_opens_its_own_window_also_after_a_restart() => Journey.Direct(Start.Fresh, async stage =>
    {
        await stage.Publish("script-patch");
        await stage.Play(game =>
        {
            Greet(game, "Mochi");
            game.Screenshot("script-window");

            GameStart.restartGame(beKickout: false, isAutoLogin: false);
            // Without this wait, Greet could still meet the login window of the run that is
            // ending.
            game.WaitFor(() => game.HasLogged("scripts cleaned"));
            Greet(game, "Tofu");
            game.Click(Window, "frame/closeBtn");
            game.WaitUntilGone(Window);
        });
    });

    private static void Greet(Game game, string visitor)
    {
        // The account window comes first, or it would open over ours.
        game.WaitForLoginRoad();
        game.WaitForWindow("LoginRegist");
        Assert.True(Global.popWndMgr.open(Window, visitor));
        game.WaitForText($"Hello, {visitor}");
        game.WaitForText("Patched");
    }
}
