public partial class GameStart
{
    /// <summary>
    /// True by default, so a quit that does not come through exit() also tells the server.
    /// </summary>
    private static bool m_isExitProactive = true;

    /// <summary>Quits the app; a proactive exit tells the server first.</summary>
    public static void exit(bool isProactive)
    {
        // Must be set before the quit, because OnQuitting reaches gameQuitOrRestart, which reads
        // it.
        m_isExitProactive = isProactive;
        Loop.Quit();
    }

    public static void RestartApp() => GameLauncher.Relaunch();

    /// <summary>Leaves the game server.</summary>
    public static void gameQuitOrRestart(bool beKickout, bool restart)
    {
        // The message has to go out before the link is cleared below. A player who was kicked out,
        // or a link that was never set up, sends nothing.
        if (!beKickout && m_isExitProactive && Global.netWorkMgr is { IsInit: true } link)
            link.SendMsg(new user_exit_c2s(), isLock: false);
        Global.netWorkMgr?.clear();
        NotificationManager.Instance.ApplicationExitHook();
        Global.gameState = GameState.STOP;
    }

    public static void showExitGameTips() => AskToLeave(() => exit(isProactive: true));

    public static void showRestartGameTips() => AskToLeave(() => restartGame(beKickout: false, isAutoLogin: false));

    protected override void OnQuitting()
    {
        Global.modelCacheMgr?.onQuit();
        // Tested before gameQuitOrRestart, which overwrites the state with STOP.
        if (Global.gameState == GameState.GAMING)
            ElvaChatManager.logout();
        gameQuitOrRestart(beKickout: false, restart: false);
    }

    /// <summary>
    /// Handles one press of the back key by closing at most one thing, and asks about leaving when
    /// nothing was left to close.
    /// </summary>
    private static void GoBack()
    {
        // A channel whose exitgame_hook returns false ends the handling here; with no channel the
        // game goes on by itself.
        if (!isInitComplete || (PlatformManager.Instance.CurPlatform != null && !PlatformManager.Instance.CurPlatform.exitgame_hook()))
            return;

        if (Global.guideMgr.getIsGuiding())
        {
            // A guide that is more than dialog swallows the key. In a dialog-only guide, a press
            // hides an open top dialog or else asks about leaving.
            if (!Global.guideMgr.GetGuideIsOnlyDialog())
                return;

            if (Global.popWndMgr.isOpen(WndNameDefine.TOP_DIALOG))
                Global.popWndMgr.hide(WndNameDefine.TOP_DIALOG);
            else
                showExitGameTips();
        }
        // Tips stand above every window, so they close first.
        else if (!Global.loadingMgr.isInSceneLoading() && !TipsManager.Instance.CloseOpenTips())
        {
            // The order is the current window, then an action menu, then the main screen. The
            // tests stop at the first that closes something, so the exit question comes last.
            if (Global.popWndMgr.GetIsCurCanBackCloseWnd())
                Global.popWndMgr.OnCurWndBackClose();
            else if (!ActionMenus.CloseTopmost() && !CloseTopmostOfMainScreen())
                showExitGameTips();
        }
    }

    /// <summary>
    /// Without a main window this is false, which lets GoBack go on to the exit question.
    /// </summary>
    private static bool CloseTopmostOfMainScreen() => Global.uiCenterMgr?.p_mainWnd is { } screen && screen.CloseTopmost();

    private static void AskToLeave(Action leave)
    {
        // The question can come up before the tables are loaded or during a restart, when the
        // texts come from the launcher's configuration instead.
        static string Text(string key, string launcherKey) => Global.gameProtoMgr?.isInitComplete() == true && Global.languageMgr != null
            ? Global.languageMgr.getLanStr(key)
            : ConfigFileParser.Message(launcherKey);

        Global.dialogMgr.ShowTopDialog(new DialogArgs
        {
            info = Text("Common_exit_game", AppConfig.CONFIG_OF_EXIT_GAME_DIALOG_MESSAGE),
            btnLeftstr = Text("Common_exit_game_yes", AppConfig.CONFIG_OF_EXIT_GAME_DIALOG_BUTTON_OK),
            btnRightstr = Text("Common_exit_game_no", AppConfig.CONFIG_OF_EXIT_GAME_DIALOG_BUTTON_CANCEL),
            btnLeftFunc = _ => leave(),
        });
    }
}
