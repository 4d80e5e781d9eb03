public partial class GameStart
{
    private const string UIRootName = "UIRoot";
    private const float PauseBeforeRestart = 0.1f;

    // A switch whose routine the restart has stopped would count as loading for ever.
    private static bool m_stoppedSceneSwitch;

    /// <summary>
    /// OnUpdate holds a restart back while this is true. If restartGame stops a switch halfway,
    /// IsLoadiong may stay true, but m_stoppedSceneSwitch makes this false and the restart goes
    /// ahead.
    /// </summary>
    private static bool IsSwitchingScene =>
        !m_stoppedSceneSwitch && Global.sceneMgr is { IsLoadiong: true, SceneId: not SceneDefine.SCENE_ID_LOGIN };

    /// <summary>Leaves the server now, and takes the game back to the login road from the next frame on.</summary>
    public static void restartGame(bool beKickout, bool isAutoLogin)
    {
        // Any missing link in the chain gives an empty id, which leads to the login window.
        p_autoLoginSid = (isAutoLogin ? Global.loginMgr?.CurServerVo?.uniqueServerid : null) ?? "";
        LoggerHelper.Info("restartGame target Server:" + p_autoLoginSid);
        ElvaChatManager.logout();
        gameQuitOrRestart(beKickout, restart: false);
        Global.popWndMgr?.hideAll();
        if (Global.schedulerMgr != null)
            Global.schedulerMgr.stop();
        if (Instance != null)
            Instance.StopAllRoutines();
        m_stoppedSceneSwitch = Global.sceneMgr is { IsLoadiong: true };
        // Set last, because gameQuitOrRestart has just set STOP. OnUpdate looks for RESTART to end
        // the scripts and call doRestart.
        Global.gameState = GameState.RESTART;
    }

    public void doRestart()
    {
        // Leaving RESTART at once keeps OnUpdate from starting the same restart again in the next
        // frame.
        Global.gameState = GameState.LOADING;
        Global.sceneMgr.showSceneNoTable(SceneDefine.SCENE_ID_LOGIN, SceneDefine.LOGIN_PATH, "", _ => TearDown(), null, true, true);
    }

    /// <summary>
    /// Both ways end in StartAgainSoon: directly when updates are off, otherwise from
    /// GameUpdateInternalComplete once the added behaviour has finished.
    /// </summary>
    public void GameUpdateInternal()
    {
        if (!AppConfig.IS_NEED_UPDATE)
        {
            StartAgainSoon();
            return;
        }

        GameLauncher.Instance.startVersionUpInternal();
        Node.Add<VersionUpBehaviour>().onUpdateComplete = GameUpdateInternalComplete;
    }

    public void GameUpdateInternalComplete()
    {
        GameLauncher.Instance.finishVersionUpInternal();
        procFilesXml();
        StartAgainSoon();
    }

    private void TearDown()
    {
        LoggerHelper.Debug("-----restartGame SCENE_ID_LOGIN ");
        // Comes first, to bind the start-up screen of the login scene; until then the progress
        // steps below would have no screen to show on.
        GameLauncher.Instance.InitCompotents(needBlack: false);
        Global.schedulerMgr.DestroyNow();
        // doStart fills both managers again. Until then code that runs during a restart has to
        // expect null, as restartGame does for the scheduler.
        Global.schedulerMgr = null!;
        Global.httpClietnMgr.DestroyNow();
        Global.httpClietnMgr = null!;
        var sceneObject = SceneObject.FindInScene(UIRootName);
        if (sceneObject != null)
            sceneObject.DestroyNow();
        GameLauncher.AdvanceProgress();
        GameHook.doClean();
        Global.assetMgr.EndRun();
        // Unloading and collecting follow the clean-up above, which drops references that would
        // keep assets and objects alive.
        Assets.UnloadUnused();
        GC.Collect();
        GameLauncher.AdvanceProgress();
        // Makes GoBack ignore the back key until LoadTables has finished again.
        isInitComplete = false;
        GameUpdateInternal();
    }

    private void StartAgainSoon() => DelayCall(PauseBeforeRestart, () => StartGame(isRestart: true));
}
