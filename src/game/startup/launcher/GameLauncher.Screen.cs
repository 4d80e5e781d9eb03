// All of this does nothing while there is no start-up screen, as between the login and a restart.
public partial class GameLauncher
{
    private const float ProgressPerStep = 0.01f;

    // Built in, because the configuration that holds every other text may be what is missing.
    private const string BrokenInstallation = "Some of the game's files are missing or damaged.\nPlease install it again.";
    private const string QuitCaption = "Quit";

    private static StartupScreen? m_screen;

    private static StartupScreen? BoundScreen => m_screen is { IsGone: false } ? m_screen : null;

    public static float getLoadPercent() => BoundScreen?.Progress ?? 0;

    public static void setLoadPercent(float percent) => BoundScreen?.Progress = percent;

    public static void addLoadPercent(float addPercent) => setLoadPercent(Math.Min(1, getLoadPercent() + addPercent));

    public static void setLoadText(string text) => BoundScreen?.SetText(text);

    public static void setVersion(string ver) => BoundScreen?.ShowVersion($"v:{ver}{(DebugUtil.isDebug() ? " Debug" : "")}");

    public static void setLogoAfterCfgLoad() => BoundScreen?.ShowLogoOf(platformName);

    /// <summary>Replaces any dialog that is showing, which counts as cancelling it. The close button cancels too.</summary>
    public static void showAlert(string info, string okBtnTxt, string cancelBtnTxt, Action? okFunc, Action? cancelFunc) =>
        BoundScreen?.Dialog.Show(info, okBtnTxt, cancelBtnTxt, okFunc, cancelFunc);

    public static void showAlertOneBtn(string info, string okBtnTxt, string cancelBtnTxt, Action? okFunc, Action? cancelFunc) =>
        BoundScreen?.Dialog.Show(info, okBtnTxt, null, okFunc, cancelFunc);

    public static bool isAlertShow() => BoundScreen?.Dialog.IsShown ?? false;

    public static void destroyLoadWnd()
    {
        BoundScreen?.Destroy();
        m_screen = null;
    }

    public static void DestoryUI() => BoundScreen?.DestroyNow();

    /// <summary>Takes charge of the start-up screen of the scene that has just been loaded.</summary>
    public void InitCompotents(bool needBlack)
    {
        var audioLoad = SceneObject.FindInScene("AudioLoad");
        if (audioLoad != null)
            audioLoad.KeepAcrossScenes();
        var worldCamera = SceneObject.FindInScene("WorldCamera");
        if (worldCamera != null)
            worldCamera.KeepAcrossScenes();
        GameLanguageInternal.Instance.init();
        m_screen = SceneObject.FindInScene(StartupScreen.RootName) is { } root ? new StartupScreen(root) : null;
        if (needBlack)
            m_screen?.SetCovered(true);
        m_isExitShow = false;
    }

    internal static void AdvanceProgress() => addLoadPercent(ProgressPerStep);

    internal static void SetDebugText(string text) => BoundScreen?.SetDebugText(text);

    internal static void AskToQuit(Action quit, Action stay) => showAlert(
        ConfigFileParser.Message(AppConfig.CONFIG_OF_EXIT_GAME_DIALOG_MESSAGE),
        ConfigFileParser.Message(AppConfig.CONFIG_OF_EXIT_GAME_DIALOG_BUTTON_OK),
        ConfigFileParser.Message(AppConfig.CONFIG_OF_EXIT_GAME_DIALOG_BUTTON_CANCEL), quit, stay);

    /// <summary>Ends a start that cannot go on without one of the app's own files.</summary>
    internal static void GiveUp(string error)
    {
        LoggerHelper.Error(error);
        showAlertOneBtn(BrokenInstallation, QuitCaption, "", Loop.Quit, Loop.Quit);
    }
}
