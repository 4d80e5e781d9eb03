/// <summary>Loads the config tables at start, then their overlays for the game's language.</summary>
public partial class GameProtoManager : BaseManager<GameProtoManager>
{
    private readonly Dictionary<string, Iproto> protos = [];
    private readonly List<string> preloadTables = ["localization", "mutil_language_setting"];
    private int m_Count = 1;
    private int m_CurNum;
    private bool m_init;
    private bool m_showRestartDlg;
    private Action? m_onLoaded;
    private Action<float>? m_progress;

    public GameProtoManager() => TablesConfig.getTable = getProtoByTableName;

    public bool isInitComplete() => m_init;

    public Iproto getProtoByTableName(string tbName) => protos[tbName];

    /// <summary>Progress runs to a half for the tables and on to 1 for their overlays.</summary>
    public void initAllTables(Action? onLoaded, Action<float>? progress) => initAllTablesAsync(onLoaded, progress);

    /// <summary>Loads only what is needed to show a text.</summary>
    public void initPreloadTables(Action? onLoaded, Action<float>? progress) =>
        loadTables(preloadTables, Pace.Preload, onLoaded, progress, loadPreloadLanguageData);

    public void initAllTablesOneByOne(Action? onLoaded, Action<float>? progress)
    {
        (m_onLoaded, m_progress) = (onLoaded, progress);
        beginPass(TablesConfig.tableNames);
        initTableOneByOne(0);
    }

    public void afterSwitchLan() => loadLanguageDataOneByOne();

    /// <summary>Left for scripts to patch; called once everything is loaded.</summary>
    public void initPCLanguage()
    {
    }

    public void doDestory()
    {
        foreach (var table in protos.Values)
            table.resetInstance();
    }

    /// <param name="shortLan">Empty for the table itself, or the short name of an overlay's language.</param>
    public string getDataPath(string fileName, string shortLan)
    {
        var ending = string.IsNullOrEmpty(shortLan) ? ".bytes" : $"_language_{shortLan}.bytes";
        var reviewPath = $"GameData/{fileName}_review{ending}";
        if (!GameLauncher.isIOSReview || !ResourceManager.Instance.isExitInBundleResources(reviewPath))
            return $"GameData/{fileName}{ending}";

        Log.Info("load review file:" + reviewPath);
        return reviewPath;
    }

    public void showRestartDlg()
    {
        if (m_showRestartDlg)
            return;

        // The tables are broken, so the texts come from the launcher's configuration.
        m_showRestartDlg = true;
        var config = ConfigFileParser.Instance;
        DialogManager.Instance.ShowTopDialog(new DialogArgs
        {
            info = $"[AFC3FF]{config.getValue("MESSAGE", "CONFIG_OF_EXIT_GAME_RESTART_GAME_DIALOG_MESSAGE")}[-]",
            showBtnType = DialogShowBtnType.ONE,
            IsShowcloseBtn = false,
            btnMidstr = config.getValue("MESSAGE", "CONFIG_OF_EXIT_GAME_DIALOG_BUTTON_OK"),
            btnMidFunc = _ =>
            {
                AndroidBridge.activityObj.Call("RestartApp");
                Loop.Quit();
            },
        });
    }

    private void initAllTablesAsync(Action? onLoaded, Action<float>? progress) =>
        loadTables(TablesConfig.tableNames, Pace.Together, onLoaded, progress, () =>
        {
            Assets.UnloadUnused();
            GC.Collect();
            checkLanByIp();
        });
}
