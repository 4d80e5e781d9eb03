using Module;
using static Purrlieu.Journeys.LoginSteps;
using static Purrlieu.Journeys.MainScreenSteps;

namespace Purrlieu.Journeys;

/// <summary>The back key closes the topmost thing that is open, and asks to leave only when nothing is.</summary>
public class BackKeyJourneys
{
    private const string Menu = "shownode/" + Corner + "Listpanel";
    private const string Places = "shownode/" + Corner + "NavNode/navtonode/infonode";
    private const string PhotoQuit = "shownode/takephotonode/TopRight/rightpos/quitBtn";
    private const string PhotoPanel = "shownode/takephotonode/TopRight/rightpos/pulloutNode";

    [Fact]
    public Task In_town_the_back_key_closes_the_menu_the_places_and_photo_mode_first() => Journey.Run(Start.InTown, game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        game.ClickMain(Corner + "btnform/listBtn");
        game.Node("MainUI", Menu);
        game.Escape();
        game.WaitUntilGone("MainUI", Menu);

        // A press elsewhere closes the menu too, and the travel button is not in its way.
        game.ClickMain(Corner + "btnform/listBtn");
        game.Node("MainUI", Menu);
        game.Click(OpenGround);
        game.WaitUntilGone("MainUI", Menu);
        game.ClickMain(Corner + "btnform/listBtn");
        game.ClickMain(Corner + "NavNode/navtonode/navBtn");
        game.Node("MainUI", Places);
        Assert.False(game.Sees("MainUI", Menu));
        game.Play(0.5);
        game.Screenshot("back-places");
        game.Escape();
        game.WaitUntilGone("MainUI", Places);

        game.ClickMain(Corner + "topactionlist/takephotoBtn");
        game.Click("MainUI", "shownode/takephotonode/TopRight/rightpos/pullbackNode/outBtn");
        game.Node("MainUI", PhotoPanel);
        game.Escape();
        game.WaitUntilGone("MainUI", PhotoPanel);
        game.Node("MainUI", PhotoQuit);
        game.Escape();
        game.WaitUntilGone("MainUI", PhotoQuit);
        game.Node("MainUI", "shownode/" + Corner + "btnform/listBtn");
        Assert.False(game.SeesText("Leave Purrlieu"));

        game.Escape();
        game.WaitForText("Leave Purrlieu");
        game.ClickText("Stay");
        Assert.False(Loop.QuitRequested);
    });

    [Fact]
    public Task At_the_account_window_the_back_key_leaves_a_page_before_it_asks_to_leave() => Journey.Run(Start.Fresh, game =>
    {
        game.WaitForWindow(Accounts);
        game.Click(Accounts, LoginPage + "btnRegist");
        game.Node(Accounts, RegisterPage + "btnRegist");
        game.Escape();
        game.WaitUntilGone(Accounts, RegisterPage + "btnRegist");
        game.Node(Accounts, LoginPage + "btnLogin");
        Assert.False(game.SeesText("Leave Purrlieu"));

        game.Escape();
        game.WaitForText("Leave Purrlieu");
        game.Play(0.5);
        game.Screenshot("back-account");
    });
}
