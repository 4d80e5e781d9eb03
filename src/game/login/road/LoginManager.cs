/*
 * Carries a player from the channel's login to a joined role. The path runs from autoLogin through
 * loginCB and loginFromPlatform to the login window; startEntryGame or enterGame then connects,
 * and loginToServer renews the sign and sends it through LoginPacket. The packet's handlers call
 * back into onAuthSuccess, onReceivePlayerList and the join methods. The steps share m_curServer
 * and the current account in LoginData, and both must be set before loginToServer sends anything.
 * Refusals meet in ShowRefusal, which makes sure that the login screen is there.
 */
using static LoadingDefine;
using static ServerStateDefine;

namespace Module;

/// <summary>Leads from the first login screen to a joined role: channel login, server, authentication and join.</summary>
public partial class LoginManager : BaseManager<LoginManager>
{
    public const string default_serber_id = "0";

    /// <summary>The game server's refusal of a sign, told as well when the account service gave none.</summary>
    private const int UnsignedLogin = 501;

    private readonly LoginPacket m_packet;
    /// <summary>
    /// The server to enter. The login window sets it with each server it shows, startEntryGame
    /// looks it up anew, and Connect fills in the default when it is null.
    /// </summary>
    private ServerZoneVO? m_curServer;
    /// <summary>
    /// True from autoLogin until the first answer, so that an answer nobody waits for is ignored.
    /// </summary>
    private bool mLoginWaitforCb;
    private bool m_isLogined;

    public LoginManager()
    {
        m_packet = new LoginPacket(this);
        RegisterWindows();
    }

    public ServerZoneVO? CurServerVo { get => m_curServer; set => m_curServer = value; }

    private static PlatformBase Channel => PlatformManager.Instance.CurPlatform;
    private static LoadingManager Loading => LoadingManager.Instance;
    private static ServerListManager Servers => ServerListManager.Instance;

    public void autoLogin()
    {
        // Set before the call, because loginCB drops an answer that comes while this is false, and
        // a channel might answer at once.
        mLoginWaitforCb = true;
        Channel.login(loginCB);
    }

    public void loginCB(bool success)
    {
        if (m_isLogined || !mLoginWaitforCb)
            return;

        mLoginWaitforCb = false;
        if (!success)
            return;

        m_isLogined = true;
        // The login window opens only after the last-server service has answered or failed, and it
        // opens in both cases.
        loginFromPlatform(false, _ => Windows.open(WndNameDefine.LOGIN));
    }

    public void loginFromPlatform() => loginFromPlatform(true, null);

    /// <summary>Makes the channel's account the current one. The callback learns whether its last server was known.</summary>
    public void loginFromPlatform(bool hiddenLoading, Action<bool>? callBack)
    {
        if (hiddenLoading)
            Loading.HideLoading(LoadingType.CONNECT_SERVER);

        var account = Channel.Account;
        var record = LoginData.Instance.findHistoryData(account)
            ?? new AccountData { account = account, uid = account, last_serverid = Servers.DefaultServerId() };
        LoginData.Instance.setCurAccount(account);
        // A login window that is already open shows the locally known server first;
        // UseWithLastServer corrects it when the service answers.
        updateCurrentServer(record.last_serverid);
        UseWithLastServer(record, callBack);
    }

    public void startEntryGame(string? serverid)
    {
        m_curServer = Servers.getZoneVoByUniqueServerId(serverid);
        // A server that was not found also goes on to enterGame, where Connect replaces it with
        // the default one. A server in any other state leads to the maintenance text instead.
        if (m_curServer is null or { serverState: SERVER_STATE_NOR or SERVER_STATE_HOT })
        {
            enterGame(GameStart.Instance);
            return;
        }

        DialogManager.Instance.ShowCommonDialog(new DialogArgs
        {
            info = m_curServer.MaintenanceText,
            showBtnType = DialogShowBtnType.ONE,
            isAutoClose = false,
            btnMidstr = LanguageManager.Instance.getLanStr("Common_notice_text_0001"),
            btnMidFunc = _ => AcknowledgeMaintenance(),
            closeFunc = _ => AcknowledgeMaintenance(),
        });
    }

    /// <summary>Connects to the current server and authenticates, whatever state the list gives for it.</summary>
    public void enterGame(OskBehaviour? mono)
    {
        Loading.ShowLoading(LoadingType.CONNECT_SERVER);
        var connecting = Connect();
        // Hidden before loginToServer, because startLogin raises the same screen again and a later
        // hide could take that one down.
        Loading.HideLoading(LoadingType.CONNECT_SERVER);
        if (connecting)
            loginToServer(false);
    }

    public void OnTcpConnectSucBack()
    {
        Loading.HideLoading(LoadingType.CONNECT_SERVER);
        loginToServer(false);
    }

    /// <summary>
    /// Sends the authentication again without raising the loading screen.
    /// </summary>
    public void RetrayLoginToServer() => loginToServer(true);

    public void loginToServer(bool isretray)
    {
        LoggerHelper.Info("loginToServer");
        if (LoginData.Instance.getCurAccountData() is not { } record || m_curServer == null)
        {
            LoggerHelper.Error("loginToServer: there is no current account or server");
            return;
        }

        // Stored before the game server has answered, so the choice is kept in the record even if
        // the login is then refused.
        record.last_serverid = m_curServer.uniqueServerid;
        LoginData.Instance.UseAccount(record);
        LoginData.Instance.uid = record.uid;

        // On the Test channel server "12" is sent as "0", unless NOT_SERVER_ZERO is "1"; other
        // channels send "12".
        var sendsZero = Channel.ChannelType == PlatformChannelType.Test && BuildSettings.Read("NOT_SERVER_ZERO") != "1";
        var serverid = sendsZero ? default_serber_id : m_curServer.uniqueServerid;
        // The login time and sign are read inside the callback, after the renewal. The server id
        // was fixed before it, so a change of server meanwhile does not alter the message.
        Channel.RenewLoginSign(signed =>
        {
            if (!signed)
                ShowRefusal(LoadingType.CONNECT_SERVER, UnsignedLogin);
            else if (isretray)
                m_packet.send_user_auth_c2s(record.uid, serverid, Channel.LoginTime, Channel.LoginSign, "0");
            else
                startLogin(record.uid, Channel.LoginTime, Channel.LoginSign, serverid, "0");
        });
    }

    public void startLogin(string uid, string time, string sign, string serverid, string isVisit)
    {
        Loading.ShowLoading(LoadingType.CONNECT_SERVER);
        m_packet.send_user_auth_c2s(uid, serverid, time, sign, isVisit);
    }

    public void onAuthFailed(user_auth_fail_s2c msg) => ShowRefusal(LoadingType.CONNECT_SERVER, msg.reasonid);

    public void onAuthSuccess(user_auth_succese_s2c msg)
    {
        Loading.HideLoading(LoadingType.CONNECT_SERVER);
        Global.httpClietnMgr.SetSession(msg.session);

        // The service takes the choice only from a game that has signed in to the account.
        if (LoginData.Instance.getCurAccountData() is { } record && m_curServer != null)
            sendLastServerToServer(record.account, m_curServer.uniqueServerid, msg.session);
    }

    /// <summary>
    /// Joins with the first role of the list; an empty or null list leads to creating one.
    /// </summary>
    public void onReceivePlayerList(player_role_list_s2c msg)
    {
        if (msg.roles is [var first, ..])
            joinGame(first.roleid);
        else
            CreateRoleManager.Instance.ShowCreateRole();
    }

    public void joinGame(long roleid)
    {
        Loading.ShowLoading(LoadingType.JOIN_GAME);
        LoginData.Instance.roleId = roleid;
        CrashReport.SetUserId($"{Channel.Account}_{roleid}");
        CrashReport.AddSceneData("version", VersionManagerV2.Instance.GetCurLocalVersion());
        // The serverID is the one that send_user_auth_c2s stored, so it can be "0" where the
        // server list has another id.
        Global.httpClietnMgr.SetServerInfo(LoginData.Instance.serverID, $"{roleid}");
        m_packet.send_role_join_game_c2s(roleid);
    }

    public void onJoinGameSuccess() => WorldManager.Instance.sendInitModule();

    public void onJoinGameFailed(role_join_game_failed_s2c msg) => ShowRefusal(LoadingType.JOIN_GAME, msg.errno);

    private static void ShowRefusal(LoadingType waitedFor, int errno)
    {
        Loading.HideLoading(waitedFor);
        FlyWordManager.Instance.showSystemError(errno, true);
        EnsureLoginScreen();
    }

    private static void AcknowledgeMaintenance()
    {
        Windows.hide(WndNameDefine.COMMON_DIALOG);
        Servers.startLoadServer(null, null);
        EnsureLoginScreen();
    }

    /// <summary>
    /// Returns true only with a current account and a non-null m_curServer, both of which
    /// loginToServer requires. It takes the first address without timing it. A missing account,
    /// server or address brings up the login screen, while a FormatException or OverflowException
    /// leads to the exit or login dialog; other exceptions reach the caller.
    /// </summary>
    private bool Connect()
    {
        m_curServer ??= Servers.getDefaultServer();
        if (LoginData.Instance.getCurAccountData() == null || m_curServer?.getDomainList() is not [var domain, ..])
        {
            LoggerHelper.Error("enterGame: there is no current account, no server or no address for it");
            EnsureLoginScreen();
            return false;
        }

        try
        {
            NetWorkManager.Instance.SetConnectServer(domain, m_curServer.serverPort);
            return true;
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            LoggerHelper.Error($"enterGame: cannot connect to {domain}:{m_curServer.serverPort}: {e.Message}");
            GameUtils.showExitOrReLogin(LanguageManager.Instance.getLanStr("NetWork_RECONNECT_TIP_STR"));
            return false;
        }
    }
}
