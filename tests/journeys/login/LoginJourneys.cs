/*
 * Drives the game's login windows against a sandbox server and checks what is shown, what the
 * sandbox was asked and what the game's singletons hold. Journey.Run gives a journey one play,
 * while Journey.Direct hands over a stage, on which several plays or a sandbox restart can follow
 * one another. Faults are set through game.Sandbox before the step that meets them and lifted
 * before the try that has to succeed. Most journeys end in EnterUntilAuthenticated, which clicks
 * the login window and waits for a session key.
 */
using System.Net.Sockets;
using System.Text;
using Module;
using static Purrlieu.Journeys.LoginSteps;

namespace Purrlieu.Journeys;

/// <summary>From the account window to the game server, and what can go wrong on the way.</summary>
public class LoginJourneys
{
    [Fact]
    public Task A_new_player_registers_reads_the_news_picks_a_server_and_is_authenticated() => Journey.Run(Start.Fresh, game =>
    {
        game.WaitForWindow(Accounts);
        game.Play(1);
        game.Screenshot("login-account");

        // With 3 characters the name is below the minimum of 5, so the form stays open. Only the
        // name is typed again below; both password rows keep what Register filled in.
        game.Register("tom");
        game.WaitForText("An account name has 5 to 16 characters.");
        game.Play(0.5);
        game.Screenshot("login-register");
        game.Type(Accounts, RegisterPage + "account/Editor", "tomcat");
        game.Click(Accounts, RegisterPage + "btnRegist");

        game.WaitForText("Welcome to Purrlieu!");
        game.Play(1);
        game.Screenshot("login-news");
        game.ClickText("Your town");
        game.WaitForText("This town lives on your computer");
        game.CloseNews();
        game.Play(3);
        game.Screenshot("login");

        game.Click("Login", "main/infobgsp");
        game.WaitForText("Yarn Ball Bay");
        game.Play(1);
        game.Screenshot("login-servers");
        game.ClickText("Sunny Windowsill");
        game.WaitUntilGone("ServerList");
        Assert.Equal("Sunny Windowsill", game.Text("Login", "main/infobgsp/servernameLb"));

        EnterUntilAuthenticated(game);
        // The match ends at "session=", so the account and the server id are checked but the
        // session's value is left open.
        game.WaitFor(() => game.Sandbox.Requests.Any(request => request.Contains("account=tomcat&last_server_id=2&session=")));
    });

    [Fact]
    public Task A_name_and_password_typed_for_logging_in_carry_over_to_a_new_account() => Journey.Run(Start.Fresh, game =>
    {
        game.Type(Accounts, LoginPage + "account/Editor", "tomcat");
        game.Type(Accounts, LoginPage + "password/Editor", Password);
        game.ClickText("I'm new here");
        // Only the confirmation is typed here. The registration below can succeed only if the name
        // and the first password came over from the login page.
        game.Type(Accounts, RegisterPage + "password_confirm/Editor", Password);
        game.Play(0.5);
        game.Screenshot("login-register-carried-over");

        game.Click(Accounts, RegisterPage + "btnRegist");
        game.WaitForText("Welcome to Purrlieu!");
        Assert.Equal("tomcat", LoginData.Instance.getCurAccount());
    });

    [Fact]
    public Task A_second_start_knows_an_awkward_name_and_nothing_holds_the_password() => Journey.Direct(Start.Fresh, async stage =>
    {
        // These 9 characters fit the limit of 5 to 16 and include '#', '&' and '=', which would
        // break up a query string if sent unescaped, and a letter outside ASCII.
        const string Name = "a@b#c&d=é";
        await stage.Play(game =>
        {
            game.Register(Name);
            // The second play never calls CloseNews, so after this click the news has to stay away
            // there.
            game.Click(News, "main/radio");
            game.CloseNews();
            game.Click("Login", "main/infobgsp");
            game.ClickText("Yarn Ball Bay");
            EnterUntilAuthenticated(game);
            // Requests still running are let finish, so that the end of this play does not cut
            // them short.
            game.WaitFor(() => WebRequest.Running == 0);
        });
        await stage.Play(game =>
        {
            Assert.Equal("Yarn Ball Bay", game.Text("Login", "main/infobgsp/servernameLb"));
            game.Click("Login", "main/topleft/accountBtn");
            game.Click(Accounts, LoginPage + "account/xiala");
            game.Play(1);
            game.Screenshot("login-history");
            game.Click(Accounts, LoginPage + "account/xiala");
            Assert.Equal(Name, game.Text(Accounts, LoginPage + "account/Editor/Label"));

            // With the remembered password.
            game.Click(Accounts, LoginPage + "btnLogin");
            game.WaitUntilGone(Accounts);
            EnterUntilAuthenticated(game);
            // Assert.Single fails on no match as well as on two, so exactly one recorded request
            // may be for the announcements.
            Assert.Single(game.Sandbox.Requests, request => request.Contains("/announcements"));
        });

        // The digest is searched for too, since a stored hash would give the password away in
        // another form.
        string[] secrets = [Password, UtilsGame.MD5Encrypt(Password)];
        var folders = new[] { stage.FolderOf(), Path.Combine(stage.Folder, "sandbox") };
        foreach (var file in folders.SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories)))
        {
            // Sharing for reading and writing lets a file be opened while another process still
            // writes to it. Latin1 turns every byte into one character, so binary files can be
            // searched for ASCII text as well.
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
            // The method group binds to the text once, so the reader is drained a single time
            // although Any may try both secrets.
            Assert.False(secrets.Any(reader.ReadToEnd().Contains), $"{file} holds the password");
        }
    });

    [Fact]
    public Task Each_refusal_is_explained_and_trying_again_works() => Journey.Run(Start.Fresh, game =>
    {
        game.Sandbox.ProvideAccount("tomcat", Password, withRole: false);
        // The error is announced before the list is taken down, so that its log entry does not
        // count against the journey.
        game.ExpectError("/serverlist");
        game.Sandbox.TakeDown("/serverlist");
        var retry = game.WaitForText("Try again");
        // The list comes back and maintenance begins before the click, so the retry loads a list
        // that already reports the maintenance met further down.
        game.Sandbox.Restore("/serverlist");
        game.Sandbox.BeginMaintenance("Back after our nap.");
        game.Click(retry);

        LogIn(game, "tomcat", "not-the-one");
        game.WaitForText("That password is not right.");
        game.ClickText("OK");
        LogIn(game, "tomcat", Password);
        game.CloseNews();

        game.EnterGame();
        game.WaitForText("Back after our nap.");
        game.Sandbox.EndMaintenance();
        game.ClickText("OK");
        // Closing the dialog is not enough: until the game knows the server as normal again, the
        // next click could still meet maintenance rather than the refusal set up below.
        game.WaitFor(() => Global.serverListMgr.getNewServer()!.serverState == ServerStateDefine.SERVER_STATE_NOR);

        game.Sandbox.Refuse("user_auth_c2s");
        game.EnterGame();
        game.WaitForText("The server turned that down. Please try again.");
        game.Sandbox.Restore("user_auth_c2s");
        EnterUntilAuthenticated(game);
    });

    [Fact]
    public Task Account_and_role_outlive_the_sandbox_and_garbage_harms_nobody_else() => Journey.Direct(Start.Fresh, async stage =>
    {
        stage.Sandbox.ProvideAccount("tomcat", Password, withRole: true);
        stage.Sandbox.SetAttribute("tomcat", AttrKeyDefine.ATTR_SELF_GOLD, 1234);
        // Account and gold are set before the restart, so the 1234 read at the end must have been
        // kept outside the sandbox's process.
        await stage.RestartSandbox();

        await stage.Play(game =>
        {
            game.Sandbox.CompressEverything();
            LogIn(game, "tomcat", Password);
            game.CloseNews();
            // Authentication comes before the join, so the session key still arrives while the
            // join hangs. The garbage is thus sent with a player halfway in.
            game.Sandbox.Stall("role_join_game_c2s");
            EnterUntilAuthenticated(game);

            var port = new Uri(game.Sandbox.Address).Port;
            // The sandbox's address names its web port, and the game server listens on the next
            // one, so both get noise.
            Array.ForEach([port, port + 1], SendGarbage);
            game.Sandbox.Restore("role_join_game_c2s");
            game.WaitFor(() => game.Sandbox.Requests.Contains("init_module_c2s"), "the role to join");
            Assert.Equal("1234", game.Sandbox.Attribute("tomcat", AttrKeyDefine.ATTR_SELF_GOLD));
        });
    });

    [Fact]
    public Task A_guest_enters_and_later_keeps_the_account_under_a_name() => Journey.Direct(Start.Fresh, async stage =>
    {
        await stage.Play(game =>
        {
            // The starter pack has no button for this.
            game.WaitForWindow(Accounts);
            // The guest is authenticated by this call alone, hence the plain wait without a click
            // on the login window.
            Global.popWndMgr.Find<LoginRegistWnd>()!.visitJoinGame();
            WaitUntilAuthenticated(game);
        });
        await stage.Play(game =>
        {
            game.CloseNews();
            // The user id is read before the account gets its name, because the temporary account
            // is null afterwards. An equal id then shows that the same account was kept.
            var uid = LoginData.Instance.getTmpAccount()!.uid;
            game.Click("Login", "main/topleft/accountBtn");
            game.FillForm("con/login_bind/", "tomcat");
            game.Screenshot("login-bind");
            game.Click(Accounts, "con/login_bind/btnRegist");

            game.WaitFor(() => PlatformManager.Instance.CurPlatform.Account == "tomcat", "the restart as the new account");
            Assert.Equal(uid, LoginData.Instance.getCurAccountData()!.uid);
            Assert.Null(LoginData.Instance.getTmpAccount());
        });
    });

    [Fact]
    public Task A_refused_return_after_a_lost_link_leads_to_the_login_window() => Journey.Run(Start.WithAccount, game =>
    {
        EnterUntilAuthenticated(game);
        game.Sandbox.Refuse("user_auth_c2s");
        GameStart.restartGame(beKickout: true, isAutoLogin: true);
        // The first request came from entering above, so the count reaches 2 only when the
        // automatic return has asked and met the refusal.
        game.WaitFor(() => game.Sandbox.Requests.Count(request => request == "user_auth_c2s") == 2, "the return");

        game.WaitForWindow("Login");
        game.Sandbox.Restore("user_auth_c2s");
        EnterUntilAuthenticated(game);
    });

    [Fact]
    public Task A_server_listed_by_host_name_ends_in_a_dialog_and_not_in_a_blocker() => Journey.Run(Start.WithAccount, game =>
    {
        // The domain is a host name where the game is to be led into a failed connection. Restore
        // later brings back the sandbox's own list, recognised by "Catnip Corner".
        game.Sandbox.Answer("/serverlist", """
            {"server":[{"groupname":"Zone","index":1,"serverlist":[{"platform":"p","domain":"cats.example","server":"s1",
            "servername":"One","uniqueserverid":1,"state":1,"maintained_str":"","game_port":"1"}]}]}
            """);
        game.ExpectError("cannot connect to cats.example");
        game.EnterGame();
        game.WaitForText("The connection to the server was lost.");

        game.Sandbox.Restore("/serverlist");
        game.ClickText("OK");
        game.WaitForText("Catnip Corner");
        EnterUntilAuthenticated(game);
    });

    [Fact]
    public Task The_queue_counts_down_and_knocks_again_and_the_guest_box_runs_its_action() => Journey.Run(Start.WithAccount, game =>
    {
        // Nothing but scripts opens these two.
        const string Queue = "EnterGameQueueWnd";
        var agreed = false;
        game.WaitForWindow("Login");
        Global.popWndMgr.open("LoginVisitBox", () => { agreed = true; });
        game.WaitForText("Go on as a guest?");
        game.Play(1);
        game.Screenshot("login-guest-box");
        game.ClickText("OK");
        // Both must hold: the action passed to open has run, and the box has closed.
        game.WaitFor(() => agreed && !game.Sees("LoginVisitBox"));

        // Path and class have to be registered under the name before the window can be opened by
        // it.
        PathManager.Instance.AddWindowAt(Queue, $"Login/{Queue}");
        Global.popWndMgr.Register<EnterGameQueueWnd>(Queue);
        Global.popWndMgr.open(Queue, 2);
        game.WaitForText("Your place in line: 12");
        game.WaitForText("Your place in line: 5");
        game.Screenshot("login-queue");
        // The new login attempt is recognised by its log entry; the last place shown, 5, must
        // still be on the screen then.
        game.WaitFor(() => game.HasLogged("loginToServer"));
        Assert.True(game.SeesText("Your place in line: 5"));
    });

    /// <summary>
    /// Returns right after the click without waiting for an outcome, so that it serves wrong
    /// passwords as well as right ones.
    /// </summary>
    private static void LogIn(Game game, string name, string password)
    {
        game.Type(Accounts, LoginPage + "account/Editor", name);
        game.Type(Accounts, LoginPage + "password/Editor", password);
        game.Click(Accounts, LoginPage + "btnLogin");
    }

    private static void EnterUntilAuthenticated(Game game)
    {
        game.EnterGame();
        WaitUntilAuthenticated(game);
    }

    /// <summary>
    /// The default key stands until a login replaces it, so any other value counts as
    /// authenticated.
    /// </summary>
    private static void WaitUntilAuthenticated(Game game) =>
        game.WaitFor(() => Global.httpClietnMgr.CMD_KEY != BuildSettings.DefaultSessionKey, "a session key");

    /// <summary>
    /// The seed is the port's parity, 0 or 1, so two neighbouring ports get different noise, drawn
    /// from two repeatable sequences. Connect stands outside the try: a port that no longer listens
    /// fails the journey, while a connection dropped later does not.
    /// </summary>
    private static void SendGarbage(int port)
    {
        var noise = new byte[100_000];
        new Random(port % 2).NextBytes(noise);
        using var client = new TcpClient();
        client.Connect(System.Net.IPAddress.Loopback, port);
        try
        {
            client.Client.Send(noise);
            // Waits for the server's reaction, be it bytes or a closed connection, before the
            // client is disposed.
            client.Client.Receive(noise);
        }
        catch (SocketException)
        {
            // Being hung up on is a fair answer.
        }
    }
}
