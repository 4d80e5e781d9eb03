public partial class VersionUpBehaviour
{
    private const float RetrySeconds = 5;
    private const float PauseBeforeStore = 0.1f;

    private bool isReadyReUpdate;

    public void showDownloadNewPacketDialog() => Insist(
        ConfigFileParser.Message(AppConfig.VERSION_MSG_UPDATE_GAME_DIALOG_MESSAGE),
        AppConfig.VERSION_MSG_UPDATE_GAME_DIALOG_BUTTON_OK, GoToStore);

    public void showRestartAppDialog(string message) => Insist(message, AppConfig.VERSION_MSG_RESTART_GAME, RestartApp);

    public void showReUpdateDialog(string msg) => Insist(msg, AppConfig.VERSION_MSG_UPDATE_GAME_DIALOG_BUTTON_OK, ReUpdate);

    public void onUpdateError() => showReUpdateDialog(ConfigFileParser.Message(Manager.Error switch
    {
        VersionError.NETWORK_ERROR => AppConfig.VERSION_MSG_VERSION_LOADING_RETRY,
        VersionError.SDCARD_FULL => AppConfig.VERSION_MSG_VERSION_FILE_NO_SAVE,
        _ => AppConfig.VERSION_MSG_VERSION_FILE_FAIL,
    }));

    /// <summary>Begins the whole update anew, with a fresh manager, after a pause.</summary>
    public void ReUpdate()
    {
        if (isReadyReUpdate)
            return;

        (m_state, m_lastState, m_stateChanged, isReadyReUpdate) = (VersionState.INIT, VersionState.INIT, false, true);
        EmptyBar();
        VersionManagerV2.ForceDestroy();
        DelayCall(RetrySeconds, ReUpdateCore);
    }

    public void ReUpdateCore()
    {
        isReadyReUpdate = false;
        Manager.VersionUp();
    }

    public void RestartApp() => GameLauncher.Relaunch();

    /// <summary>The launcher's dialog has no title.</summary>
    public void showAlertDialog(string title, string message, string strOk, string strCancel, Action? okFunc, Action? cancelFunc) =>
        GameLauncher.showAlert(message, strOk, strCancel, okFunc, cancelFunc);

    public void showAlertDialogSingleBtn(
        string title, string message, string strOk, string strCancel, Action? okFunc, Action? cancelFunc) =>
        GameLauncher.showAlertOneBtn(message, strOk, strCancel, okFunc, cancelFunc);

    /// <summary>Does nothing: the update runs on any kind of network.</summary>
    public void showNotWifiDownloadDialog()
    {
    }

    /// <summary>A dialog with one way out, which closing it takes too.</summary>
    private void Insist(string message, string captionKey, Action action) =>
        showAlertDialogSingleBtn("", message, ConfigFileParser.Message(captionKey), "", action, action);

    private void GoToStore()
    {
        // That platform updates its apps itself.
        if (GameLauncher.platformName == ChannelNames.HalvoApp)
        {
            Loop.Quit();
            return;
        }

        DelayCall(PauseBeforeStore, Manager.downloadNewPacket);
        DelayCall(RetrySeconds, Manager.retryGetRemoteVersion);
    }
}
