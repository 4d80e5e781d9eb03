/*
 * Breaks the way into the game at one point per journey: the link, the join, the login request, a
 * request over HTTP or the loading of a table. Each then waits for the text the player gets. Where
 * a way back is offered, the journey lifts the fault first and follows the player to the login
 * window or into town.
 */
using Module;

namespace Purrlieu.Journeys;

/// <summary>However the road breaks off, the player is left with something to click.</summary>
public class SetbackJourneys
{
    private const string LostLink = "The connection to the server was lost.";

    [Fact]
    public Task A_return_into_maintenance_or_a_refused_join_leads_to_the_login_window() => Journey.Run(Start.InTown, game =>
    {
        // Cutting the link makes the game try to return by itself, and that attempt runs into the
        // maintenance.
        game.Sandbox.CutLink(game.Account);
        game.Sandbox.BeginMaintenance("Back after our nap.");
        game.WaitForText("Back after our nap.");
        game.Play(1);
        game.Screenshot("login-return-maintenance");
        game.Sandbox.EndMaintenance();
        game.ClickText("OK");
        game.WaitFor(() => Global.serverListMgr.getNewServer()!.serverState == ServerStateDefine.SERVER_STATE_NOR);
        game.WaitForWindow("Login");
        game.Travel(game.EnterGame);

        game.Sandbox.Refuse("role_join_game_c2s");
        game.Sandbox.CutLink(game.Account);
        game.WaitForText("The server turned that down.");
        game.WaitForWindow("Login");
        game.Sandbox.Restore("role_join_game_c2s");
        game.Travel(game.EnterGame);
    });

    [Fact]
    public Task A_link_that_dies_behind_the_spinner_ends_in_a_dialog_above_it() => Journey.Run(Start.WithRole, game =>
    {
        game.Sandbox.TakeDown("user_auth_c2s");
        game.EnterGame();
        game.WaitForText(LostLink);
        game.Play(1);
        game.Screenshot("login-lost-link");

        game.Sandbox.Restore("user_auth_c2s");
        game.ClickText("OK");
        // The login window may still be up from before the restart, so the state has to leave
        // LOGIN first; otherwise the next wait could be met by the old window.
        game.WaitFor(() => Global.gameState != GameState.LOGIN, "the restart");
        game.WaitForWindow("Login");
        game.Travel(game.EnterGame);
        game.Play(1);
        game.Screenshot("login-lost-link-back-in-town");
    });

    [Fact]
    public Task A_failed_request_over_http_offers_a_retry_and_the_way_back() => Journey.Run(Start.WithAccount, game =>
    {
        game.WaitForWindow("Login");
        // Kept to recognise the restart, which puts another manager object in its place.
        var net = Global.netWorkMgr;
        // Switches sending from TCP to HTTP, aimed at the sandbox's web port.
        net.m_isTcpconnect = false;
        net.SetConnectServer("127.0.0.1", $"{new Uri(game.Sandbox.Address).Port}");
        net.SendMsg(new kq_net.init_module_c2s());

        game.ClickText("Try again");
        game.WaitFor(() => !game.SeesText(LostLink));
        game.ClickText("Log in again");
        game.WaitFor(() => Global.netWorkMgr != net, "the restart");
        game.WaitForWindow("Login");
    });

    [Fact]
    public Task A_table_that_does_not_load_asks_for_a_restart() => Journey.Run(Start.Fresh, game =>
    {
        game.AllowError("lost_proto");
        // Adds a name that has no table behind it, so loading fails.
        Proto.TablesConfig.tableNames.Add("lost_proto");
        game.WaitForText("The game needs to be started again.");
        game.Play(1);
        game.Screenshot("startup-broken-table");
    });
}
