public partial class GameStart
{
    private const float ServerListRetrySeconds = 5;

    /// <summary>The server to enter again after a restart; empty for the login window.</summary>
    public static string p_autoLoginSid = "";

    /// <summary>
    /// Keeps CreepWhileWaiting alive; cleared when the gateway is ready or the list request fails.
    /// </summary>
    private bool isLoadServer;
    private bool isLoadPause;

    /// <summary>Fetches the server list and the gateway, and then lets the player in.</summary>
    public void showLoginWnd(bool isRestart)
    {
        GameLauncher.Instance.resumeThreadPriority();
        StartReport.Watch();
        Global.loadingMgr.ShowLoading(LoadingDefine.LoadingType.CONNECT_SERVER);
        GameLauncher.AdvanceProgress();
        GameLauncher.setLoadText(Global.languageMgr.getLanStr("Common_Load_ServerList"));
        (isLoadServer, isLoadPause) = (true, false);
        Global.serverListMgr.startLoadServer(onLoadServerSuccess, onLoadServerError);
        // Started after isLoadServer is set, since the routine tests the flag first and would
        // otherwise end at once.
        StartRoutine(CreepWhileWaiting());
        Global.gameState = GameState.LOGIN;
        UtilsGame.RequestDeviceStartEvent(UtilsGame.UserLogBeforeGame.BEFORE_ENTER);
    }

    private IEnumerator CreepWhileWaiting()
    {
        while (isLoadServer)
        {
            // A step adds 0.01, so ten of them move the bar from 0.60 to 0.70 in about ten
            // seconds; addLoadPercent stops it at 1.
            if (!isLoadPause)
                GameLauncher.AdvanceProgress();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// The list alone does not let the player in: the bar fills and the login opens when the
    /// gateway's init calls back.
    /// </summary>
    private void onLoadServerSuccess() => ServerGateMgr.Instance.init(() =>
    {
        isLoadServer = false;
        GameLauncher.setLoadPercent(1);
        GameLauncher.setLoadText(Global.languageMgr.getLanStr("Common_notice_text_00015"));
        Global.loadingMgr.HideLoading(LoadingDefine.LoadingType.CONNECT_SERVER);
        // restartGame sets this on each restart, to the current server's id for an automatic login
        // and to empty otherwise.
        if (string.IsNullOrEmpty(p_autoLoginSid))
            Global.popWndMgr.open("LoginBg");
        else
            Global.loginMgr.startEntryGame(p_autoLoginSid);
    });

    /// <summary>
    /// Closing the dialog counts as a retry, so the left button is the one way to quit from it.
    /// That exit is not proactive, which makes gameQuitOrRestart skip the message to the server.
    /// </summary>
    private void onLoadServerError()
    {
        (isLoadServer, isLoadPause) = (false, true);
        Global.dialogMgr.ShowTopDialog(new DialogArgs
        {
            info = Global.languageMgr.getLanStr("ServerListGetError"),
            btnLeftstr = Global.languageMgr.getLanStr("ServerListReqErrorExit"),
            btnRightstr = Global.languageMgr.getLanStr("ServerListReqRetry"),
            btnLeftFunc = _ => exit(isProactive: false),
            btnRightFunc = _ => RetryServerList(),
            closeFunc = _ => RetryServerList(),
        });
    }

    /// <summary>
    /// Waits five seconds before asking again, and restores the two flags that onLoadServerError
    /// has turned round.
    /// </summary>
    private void RetryServerList() => DelayCall(ServerListRetrySeconds, () =>
    {
        (isLoadServer, isLoadPause) = (true, false);
        Global.serverListMgr.startLoadLoop();
    });
}
