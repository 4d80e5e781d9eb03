/// <summary>The game's entry, which lives as long as the process and hosts the routines of other features.</summary>
public partial class GameStart : OskBehaviour
{
    private const string Manifest = "bundle.json";
    private const float ChannelPollSeconds = 0.1f;

    public static GameStart Instance;

    /// <summary>The game's copy of the content address.</summary>
    public static string cdnUrl = "";

    /// <summary>Whether the config tables are loaded.</summary>
    public static bool isInitComplete;

    public static string getCDNUrl() => cdnUrl;

    public static void setCDNUrl(string url) => cdnUrl = url;

    /// <summary>For scripts to fill; called at creation and after an update within the game.</summary>
    public void procFilesXml()
    {
    }

    /// <summary>For scripts to fill.</summary>
    public void onCleanResOnApplicationPause(bool pause)
    {
    }

    protected override void _Awake()
    {
        base._Awake();
        Node.KeepAcrossScenes();
        Instance = this;

        // The entry also serves, without a launcher, as a bare host of routines.
        if (GameLauncher.Instance == null)
            return;

        GameLauncher.AdvanceProgress();
        GameLauncher.Instance.Assembly = typeof(GameStart).Assembly;
        Global.loader = UtilsGame.addComponent<WWWLoader>(Node);
        Global.assetMgr = UtilsGame.addComponent<AssetManager>(Node);
        PlatformManager.Instance.initPF(AndroidBridge.instance.Node);
        PlatformManager.Instance.initCS();
        cdnUrl = GameLauncher.cdnUrl;
        procFilesXml();
        StartRoutine(WaitForChannel());
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
        {
            if (App.Platform == AppPlatform.Web || (GameLauncher.Instance != null && GameLauncher.Instance.isVersionUpInternal()))
                return;

            GoBack();
        }

        if (Global.gameState == GameState.RESTART && !IsSwitchingScene)
        {
            EndScripts();
            doRestart();
        }
    }

    protected override void OnPaused(bool pause)
    {
        if (Global.gameState != GameState.GAMING)
            return;

        onCleanResOnApplicationPause(pause);
        NotificationManager.Instance.ApplicationPauseHook(pause);
    }

    private IEnumerator WaitForChannel()
    {
        while (PlatformManager.Instance.CurPlatform == null || !PlatformManager.Instance.CurPlatform.IsInit)
            yield return Wait.Seconds(ChannelPollSeconds);

        GameLauncher.AdvanceProgress();
        LoadManifest();
    }

    private void LoadManifest()
    {
        var url = ResourceManager.Instance.getResourceLoadUrl(Manifest);
        void Fail(string? error) => GameLauncher.GiveUp($"Load {url}Error:{error}");

        WebService.Get(url, text =>
        {
            GameLauncher.AdvanceProgress();
            try
            {
                ResourceManager.Instance.initManifestOfResourceJson(text);
            }
            catch (Exception e)
            {
                Fail(e.Message);
                return;
            }

            StartGame(isRestart: false);
        }, Fail);
    }
}
