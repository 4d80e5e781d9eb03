using System.Globalization;

/// <summary>Drives the content update frame by frame, shows it on the start-up screen, and removes itself when it is done.</summary>
[NoPatchSlots]
public partial class VersionUpBehaviour : OskBehaviour
{
    private const float ServerWaitSeconds = 60;
    private const int BytesPerKilobyte = 1024;

    private VersionState m_state = VersionState.INIT;
    private VersionState m_lastState = VersionState.INIT;
    private bool m_stateChanged;
    private double lastWaitUpdateTime;

    // Where the bar stood when the update began.
    private float oldPercentValue = 0.04f;

    public Action? onUpdateComplete { get; set; }

    /// <summary>The manager's state as last seen.</summary>
    public VersionState state
    {
        get => m_state;
        set
        {
            if (value != m_state)
                (m_lastState, m_state, m_stateChanged) = (m_state, value, true);
        }
    }

    private static VersionManagerV2 Manager => VersionManagerV2.Instance;

    public void setLabelText(string key, params object[]? args)
    {
        var text = ConfigFileParser.Message(key);
        GameLauncher.setLoadText(args?.Length > 0 ? string.Format(CultureInfo.InvariantCulture, text, args) : text);
    }

    public void setProcessBarValue(float value) => GameLauncher.setLoadPercent(float.Lerp(oldPercentValue, 1, value));

    protected override void _Start()
    {
        oldPercentValue = GameLauncher.getLoadPercent();
        Manager.VersionUp();
        GameLauncher.SetDebugText("version up");
    }

    protected override void OnUpdate()
    {
        state = Manager.State;
        if (m_stateChanged)
        {
            m_stateChanged = false;
            Enter();
        }

        Step();
        if (DebugText() is { } text)
            GameLauncher.SetDebugText(text);
    }

    private void Enter()
    {
        switch (m_state)
        {
            case VersionState.ERROR:
                onUpdateError();
                break;
            case VersionState.INIT_WAIT:
                setLabelText(AppConfig.VERSION_MSG_VERSION_LOADING_INIT);
                break;
            case VersionState.RELEASE_INTERNAL_RES_LOOP or VersionState.UNZIP_RESOURSE_PART:
                setLabelText(AppConfig.VERSION_MSG_UNZIP_BUNDLE_TIPS);
                break;
            case VersionState.GET_REMOTE_VERSION when AppConfig.IS_NEED_UPDATE:
                if (m_lastState == VersionState.RELEASE_INTERNAL_RES_LOOP)
                    EmptyBar();
                setLabelText(AppConfig.VERSIONUP_MSG_DOWN_VERSION_FILE);
                Manager.getRemoteVersion();
                break;
            case VersionState.BIG_VERSION_UPDATE:
                setLabelText(AppConfig.VERSION_MSG_ENTER_GAME_STORE_UPDATE_GAME);
                showDownloadNewPacketDialog();
                break;
            case VersionState.WAIT_SERVER_UPDATE:
                lastWaitUpdateTime = Clock.RealTime;
                setLabelText(AppConfig.VERSION_MSG_GAME_SERVER_UPDATING);
                break;
            case VersionState.GET_REMOTE_VERSION_DETAIL:
                setLabelText(AppConfig.VERSION_MSG_VERSION_XML_START);
                Manager.getRemoteFilesVersionDetail();
                break;
            case VersionState.DOWNLOAD_NECESSARY:
                Manager.updateNecessaryFiles();
                break;
            case VersionState.RESTART_APP:
                showRestartAppDialog(ConfigFileParser.Message(AppConfig.CONFIG_OF_EXIT_GAME_RESTART_GAME_DIALOG_MESSAGE));
                break;
            case VersionState.UPDATE_FINISH:
                setLabelText(AppConfig.VERSIONUP_MSG_VERSIONUP_FINISH);
                onUpdateComplete?.Invoke();
                Destroy();
                break;
        }
    }

    private void Step()
    {
        switch (m_state)
        {
            case VersionState.RELEASE_INTERNAL_RES:
                Manager.releaseInternalRes();
                break;
            case VersionState.RELEASE_INTERNAL_RES_LOOP:
                Manager.getReleaseProgress(out var index, out var total);
                setProcessBarValue((float)index / total);
                break;
            case VersionState.GET_REMOTE_VERSION when !AppConfig.IS_NEED_UPDATE:
                Manager.forceFinish();
                break;
            case VersionState.WAIT_SERVER_UPDATE when Clock.RealTime - lastWaitUpdateTime > ServerWaitSeconds:
                Manager.retryGetRemoteVersion();
                break;
            case VersionState.DOWNLOAD_RESOURSE_PART:
                var speed = ZipVersionManager.Instance.getSpeedKBS() * BytesPerKilobyte;
                setLabelText(AppConfig.VERSION_MSG_DOWNLOAD_RES, VersionManagerV2.Megabytes(speed));
                setProcessBarValue(ZipVersionManager.Instance.getDownloadProcess());
                break;
            case VersionState.UNZIP_RESOURSE_PART:
                if (ZipVersionManager.Instance.update())
                    Manager.unzipPartFin();
                else
                    setProcessBarValue(ZipVersionManager.Instance.getUnzipProcess());
                break;
            case VersionState.DOWNLOAD_NECESSARY_LOOP:
                Manager.downloadLoop();

                // The last step drops the jobs, whose sum would then be nothing.
                if (Manager.State == m_state)
                    ShowDownload(Manager.getDownLoadSize(), Manager.getTotalDownLoadSize());
                break;
        }
    }

    private void ShowDownload(float done, float total)
    {
        setProcessBarValue(total > 0 ? Math.Min(done / total, 1) : 0);
        setLabelText(AppConfig.VERSION_MSG_VERSION_LOADING, VersionManagerV2.Megabytes(done), VersionManagerV2.Megabytes(total));
    }

    private void EmptyBar()
    {
        oldPercentValue = 0;
        setProcessBarValue(0);
    }

    private string? DebugText() => m_state switch
    {
        VersionState.INIT or VersionState.DOWNLOAD_FILE_FROM_GAME_LOOP => null,
        VersionState.INIT_WAIT => AppConfig.VERSION_MSG_VERSION_LOADING_INIT + VersionManagerV2.DebugLog,
        VersionState.RELEASE_INTERNAL_RES => VersionManagerV2.DebugLog is { Length: > 0 } log ? log : nameof(Manager.releaseInternalRes),
        VersionState.GET_REMOTE_VERSION => AppConfig.IS_NEED_UPDATE ? nameof(Manager.getRemoteVersion) : nameof(Manager.forceFinish),
        VersionState.WAIT_SERVER_UPDATE => AppConfig.VERSION_MSG_GAME_SERVER_UPDATING,
        VersionState.UNZIP_RESOURSE_PART => AppConfig.VERSION_MSG_UNZIP_BUNDLE_TIPS,
        _ => m_state.ToString(),
    };
}
