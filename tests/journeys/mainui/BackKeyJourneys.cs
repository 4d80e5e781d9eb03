/*
 * Presses the back key in town, over the machines and at the account window, and checks what each
 * press closes. Every journey first makes sure that the thing is open, then presses and waits
 * until it is gone. The text "Leave Purrlieu" tells whether the game asks to quit: it must be
 * absent while something was there to close, and appear once nothing is.
 */
using Module;
using static Purrlieu.Journeys.LoginSteps;
using static WndNameDefine;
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
    public Task In_town_the_back_key_closes_the_menu_the_places_and_photo_mode_with_its_side_panel_first() => Journey.Run(Start.InTown, game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        game.ClickMain(Corner + "btnform/listBtn");
        // Looking the node up proves the menu open; without that, the wait below would also pass
        // for a menu that never came.
        game.Node("MainUI", Menu);
        game.Escape();
        game.WaitUntilGone("MainUI", Menu);

        // A press elsewhere closes the menu too, and the travel button is not in its way.
        game.ClickMain(Corner + "btnform/listBtn");
        game.Node("MainUI", Menu);
        game.Click(OpenGround);
        game.WaitUntilGone("MainUI", Menu);
        game.ClickMain(Corner + "btnform/listBtn");
        // A single click has to do both with the menu still open: show the places and close the
        // menu.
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
        // After this one press the side panel is gone, the quit button is out of sight and the
        // list button is back. The next press therefore finds nothing open and asks to leave.
        game.Escape();
        game.WaitUntilGone("MainUI", PhotoPanel);
        Assert.False(game.Sees("MainUI", PhotoQuit));
        game.Node("MainUI", "shownode/" + Corner + "btnform/listBtn");
        Assert.False(game.SeesText("Leave Purrlieu"));

        game.Escape();
        game.WaitForText("Leave Purrlieu");
        game.ClickText("Stay");
        // Seeing the question and answering "Stay" must not have asked the loop to end.
        Assert.False(Loop.QuitRequested);
    });

    public static TheoryData<string> Machines => [CAT_COIN_LUCK_WND, GASHAPON_DRAW_WND, GACHA_DRAW_WND];

    [Theory]
    [MemberData(nameof(Machines))]
    public Task In_town_the_back_key_closes_a_machine_rather_than_ask_to_leave(string machine) => Journey.Run(Start.InTown, game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        // The luck machine is reached by its button in town; the other two are opened by name with
        // the normal kind of draw.
        if (machine == CAT_COIN_LUCK_WND)
            game.Click(MAIN_UI, "shownode/allshownode/TopRight/rightpos/BuyTitle/moneynode");
        else
            Global.popWndMgr.open(machine, (int)GashaponDefine.DrawType.Normal);
        game.WaitForWindow(machine);
        game.Play(0.5);

        game.Escape();
        game.WaitUntilGone(machine);
        // A few frames give a wrongly raised question time to appear before its absence is
        // checked.
        game.Frames(5);
        Assert.False(game.SeesText("Leave Purrlieu"), $"Escape over {machine} asked to leave");
    });

    // A pull that the machine's closing cuts short is paid all the same.
    [Theory]
    [InlineData("the back key")]
    [InlineData("its close button")]
    public Task The_luck_machine_closes_while_its_reels_spin_and_the_pull_pays(string closing) => Journey.Run(Start.InTown, game =>
    {
        game.WaitFor(() => !Global.loadingMgr.isInSceneLoading());
        // Read before the pull, so the check at the end measures the net change: 1000 coins would
        // have to become 1160.
        var gold = MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD);
        game.Click(MAIN_UI, "shownode/allshownode/TopRight/rightpos/BuyTitle/moneynode");
        game.WaitForWindow(CAT_COIN_LUCK_WND);
        var luck = Global.popWndMgr.Find<CatCoinLuckWnd>()!;
        game.Click(CAT_COIN_LUCK_WND, "form/laganup");
        // Closing must wait for the reels to turn, or the journey would only close an idle
        // machine.
        game.WaitFor(() => luck.IsTurning);
        game.Play(0.5);
        game.Screenshot("back-luck-spinning");

        if (closing == "the back key")
            game.Escape();
        else
            game.Click(CAT_COIN_LUCK_WND, "form/close");
        game.WaitUntilGone(CAT_COIN_LUCK_WND);
        Assert.False(game.SeesText("Leave Purrlieu"), "Escape over the spinning machine asked to leave");
        // The payment is awaited after the window has gone, so it cannot depend on the reels
        // coming to rest.
        game.WaitFor(() => MainCharManager.Instance.getAttrValueInt32(AttrKeyDefine.ATTR_SELF_GOLD) == gold + 160);
        game.WaitForText("160 coins");
    });

    [Fact]
    public Task At_the_account_window_the_back_key_leaves_a_page_before_it_asks_to_leave() => Journey.Run(Start.Fresh, game =>
    {
        game.WaitForWindow(Accounts);
        game.Click(Accounts, LoginPage + "btnRegist");
        game.Node(Accounts, RegisterPage + "btnRegist");
        game.Escape();
        game.WaitUntilGone(Accounts, RegisterPage + "btnRegist");
        // The login page's button shows that the first press went back one page and left the
        // window open.
        game.Node(Accounts, LoginPage + "btnLogin");
        Assert.False(game.SeesText("Leave Purrlieu"));

        game.Escape();
        game.WaitForText("Leave Purrlieu");
        game.Play(0.5);
        game.Screenshot("back-account");
    });
}
