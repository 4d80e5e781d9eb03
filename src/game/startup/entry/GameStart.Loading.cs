public partial class GameStart
{
    // How much of the bar's remainder each load fills.
    private const float ShareOfBaseAssets = 0.2f;
    private const float ShareOfTables = 0.5f;

    /// <summary>
    /// StartGame calls this at the first start and after each restart. The two components are made
    /// anew here because TearDown destroys them, and they are in place before initMgrAsync goes on
    /// to the assets.
    /// </summary>
    public void doStart(bool isRestart)
    {
        Global.gameState = GameState.LOADING;
        Global.schedulerMgr = UtilsGame.addComponent<SchedulerManager>(Node);
        Global.schedulerMgr.start();
        Global.httpClietnMgr = UtilsGame.addComponent<HttpClientManager>(Node);
        GameHook.initMgrAsync(() => LoadBaseAssets(isRestart));
    }

    private static Action<float> BeginStage(string messageKey, float share)
    {
        // Read once, when the stage begins. Reading it inside the returned function would add each
        // report on top of the one before.
        var before = GameLauncher.getLoadPercent();
        GameLauncher.setLoadText(ConfigFileParser.Message(messageKey));
        // From 0.10, a share of 0.2 ends at 0.10 + 0.2 * 0.90 = 0.28; a share of 0.5 begun at 0.28
        // ends at 0.28 + 0.5 * 0.72 = 0.64. With shares below 1 the bar cannot fill up in a stage.
        return progress => GameLauncher.setLoadPercent(before + progress * share * (1 - before));
    }

    private static string TemplateOf(string window) => Global.pathMgr.getWndTemplatePath(window)![0];

    /// <summary>Asks for the content address again, in the background and until there is an answer.</summary>
    private static void GetCDNUrl() => ContentAddressService.Ask(int.MaxValue, address =>
    {
        // Sets the launcher's copy and the game's copy together so that they agree. Null leaves
        // the address found at start-up in force.
        if (address != null)
            GameLauncher.cdnUrl = cdnUrl = address;
    });

    private void LoadBaseAssets(bool isRestart)
    {
        GameLauncher.AdvanceProgress();
        var showProgress = BeginStage(AppConfig.CONFIG_OF_LOADING_GAME_MSG, ShareOfBaseAssets);
        GetCDNUrl();
        FontManager.Instance.InitFonts();
        ShaderManager.Instance.InitShaders();

        // BuildBaseLayers takes the assets by position, so a path added, removed or moved here
        // needs the same change in its pattern.
        string[] paths =
        [
            "Prefabs/UI/UIRoot.prefab",
            TemplateOf("LoadingWnd"),
            TemplateOf("BlurWnd"),
            TemplateOf("BlackWnd"),
            TemplateOf("TearingWnd"),
            "Prefabs/UI/Base/BaseWndTitleNode.prefab",
            "Prefabs/UI/Guide/fingernode.prefab",
            "Prefabs/UI/Base/MessageBox.controller",
            "Prefabs/UI/TouchEffect.prefab",
        ];
        Global.assetMgr.getResources(paths, assets =>
        {
            // Registered before the check, so that the assets are also covered when the layers
            // cannot be built.
            Global.assetMgr.ReleaseAtRestart(assets);
            if (BuildBaseLayers(assets, isRestart))
                LoadTables(isRestart);
            else
                GameLauncher.GiveUp($"Some of these cannot be loaded: {string.Join(", ", paths)}");
        }, showProgress);
    }

    private static bool BuildBaseLayers(EngineObject[] assets, bool isRestart)
    {
        // A null, a wrong type or a wrong count fails the whole match before anything has been
        // created.
        if (assets is not
            [
                SceneObject root, SceneObject loading, SceneObject blur, SceneObject black, SceneObject tearing,
                SceneObject title, SceneObject finger, AnimatorController popUp, SceneObject touch,
            ])
        {
            return false;
        }

        var uiRoot = root.Copy();
        // TearDown finds the root by this name at a restart and destroys it; as it is kept across
        // scenes, a scene change alone would not remove it.
        uiRoot.Name = UIRootName;
        uiRoot.KeepAcrossScenes();
        GameHook.start(isRestart);
        Global.loadingMgr.createLoadingLayer(loading);
        Global.popWndMgr.createBlurLayer(blur);
        Global.popWndMgr.createBlackLayer(black);
        Global.popWndMgr.createTearingLayer(tearing);
        Global.popWndMgr.createBaseWndGos(title, finger, popUp);
        Global.popWndMgr.CreateTouchEffect(touch);
        return true;
    }

    private void LoadTables(bool isRestart) => Global.gameProtoMgr.initAllTables(() =>
    {
        // From here on GoBack reacts to the back key. The login step comes last because it takes
        // its texts from the language manager.
        isInitComplete = true;
        Global.gameProtoMgr.initPCLanguage();
        Global.soundMgr.InitSoundVolumAfterData();
        Global.cameraMgr.InitSoundVolumAfterData();
        showLoginWnd(isRestart);
    }, BeginStage(AppConfig.CONFIG_OF_INIT_DATA_MSG, ShareOfTables));
}
