/*
 * Plays the game end to end through its own screens: a first start followed by a second one,
 * Escape leading down to the quit question, and a long run of random input. Walk is the common
 * proof that the player can still be moved. After the random run, BackOut must come before it,
 * because the gestures may leave windows, photo mode or a seat behind. Both helpers read the
 * game's global managers, so they need a player already in town.
 */
using Module;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

/// <summary>The game as a whole, from the first start to quitting.</summary>
public class RoadJourneys
{
    private const string QuitQuestion = "Leave Purrlieu for now?";
    private const string GetUp = "icon_likai";

    [Fact]
    public Task A_new_player_gets_from_registering_to_a_walk_and_is_not_guided_again() => Journey.Direct(Start.Fresh, async stage =>
    {
        await stage.Play(game =>
        {
            game.Register("tomcat");
            game.CloseNews();
            game.EnterGame();
            game.CreateRole(2);
            game.FollowGuide();
            Walk(game);
            game.WaitFor(() => game.Sandbox.Requests.Any(request => request.Contains("role_move_stop_c2s")));
        });

        // Nothing registers or creates a role here, so the name "tomcat" can only come from the
        // first play.
        await stage.Play(game =>
        {
            game.CloseNews();
            game.Travel(game.EnterGame);
            game.CloseWelcome();
            game.WaitForText("tomcat");
            Walk(game);
            Assert.False(Global.guideMgr.getIsGuiding());
        });
    });

    [Fact]
    public Task Escape_closes_the_top_window_and_then_asks_to_quit() => Journey.Run(Start.InTown, game =>
    {
        const string Wardrobe = WndNameDefine.CLOTH_CHANGECLOTHANDFACE_WND, Rename = WndNameDefine.PLAYER_CHANGENAME_WND;
        game.ClickMain(Corner + "btnform/listBtn");
        game.ClickMain(Corner + "Listpanel/node/dressupbtn");
        game.Click(Wardrobe, "topnode/changename/editorBtn");
        game.PointOf(game.WaitForWindow(Rename).FindDescendant("closeBtn")!);

        // Each Escape takes away one layer: first Rename, leaving Wardrobe open, then Wardrobe,
        // still without a question. Only the third, with no window left to close, brings up the
        // question.
        game.Escape();
        game.WaitFor(() => !Global.popWndMgr.isOpen(Rename));
        Assert.True(game.Sees(Wardrobe));
        game.Escape();
        game.WaitFor(() => !Global.popWndMgr.isOpen(Wardrobe));
        Assert.False(game.SeesText(QuitQuestion));

        game.Escape();
        game.WaitForText(QuitQuestion);
        game.ClickText("Stay");
        game.WaitFor(() => !Global.popWndMgr.isOpen(WndNameDefine.TOP_DIALOG));
        Assert.False(Loop.QuitRequested);

        game.Escape();
        game.ClickText("Leave");
        Assert.True(Loop.QuitRequested);
    });

    [Fact]
    public Task Twenty_thousand_random_gestures_leave_the_game_usable() => Journey.Run(Start.InTown, game =>
    {
        // The fixed seed gives the same sequence of random numbers on each run.
        new Monkey(game, seed: 15).Play(gestures: 20_000);

        BackOut(game);
        if (!game.Sees("MainUI", $"shownode/{Corner}Listpanel"))
            game.ClickMain(Corner + "btnform/listBtn");
        game.ClickMain(Corner + "Listpanel/node/settingbtn");
        game.WaitForWindow(WndNameDefine.SETTING_WND);
        BackOut(game);
        Walk(game);
    });

    /// <summary>Closes every window, leaves photo mode and gets up from a seat or a ride, as a player would by its button.</summary>
    private static void BackOut(Game game)
    {
        // Each poll plays a second and sends at most one Escape, so a window has time to go before
        // the next is tried. It ends only when nothing is left to close and no scene is loading.
        game.WaitFor(() =>
        {
            game.Play(1);
            if (!Global.popWndMgr.GetIsCurCanBackCloseWnd())
                return !Global.loadingMgr.isInSceneLoading();
            game.Escape();
            return false;
        }, "every window to close");

        foreach (var wayOut in new[] { "pulloutNode/backBtn", "quitBtn" })
        {
            if (game.Sees("MainUI", $"shownode/takephotonode/TopRight/rightpos/{wayOut}"))
                game.ClickMain($"takephotonode/TopRight/rightpos/{wayOut}");
            game.Play(1);
        }

        if (game.SeesPicture(GetUp))
        {
            game.ClickPicture(GetUp);
            game.WaitFor(() => !game.SeesPicture(GetUp), "the player to get up");
        }
    }

    // Every way is tried in turn, since a wall may be in one of them; walking through a door into
    // another map counts as walking.
    private static void Walk(Game game)
    {
        // Measured once, before the first push, so the ways add up: 0.8 up and then 0.8 to the
        // right make about 1.13, which is enough.
        var start = game.Me.GetLocation();
        var map = Global.sceneMgr.SceneId;
        Vector2[] ways = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];
        // Contains stops at the first way that returns true, so no further push follows a
        // successful one.
        Assert.Contains(ways, way =>
        {
            game.PushStick(way, seconds: 1);
            // Checked before the distance, since during a map change there may be no player to
            // measure, and a place on another map can't be compared with the start.
            if (Global.sceneMgr.SceneId != map || Global.loadingMgr.isInSceneLoading() || Global.worldObjectMgr.MainPlayer is null)
            {
                game.WaitFor(() => !Global.loadingMgr.isInSceneLoading() && Global.worldObjectMgr.MainPlayer is not null,
                    "the next map to load");
                return true;
            }
            return Vector3.Distance(start, game.Me.GetLocation()) > 1;
        });
    }
}
