using System.Reflection;

/// <summary>Takes the app from the boot scene to the game's entry, a step a frame, and lives as long as the process.</summary>
[NoPatchSlots]
public partial class GameLauncher : Component
{
    public static GameLauncher Instance;

    /// <summary>Whether this build is being reviewed by a store.</summary>
    public static bool isIOSReview;

    /// <summary>The address under which all content is downloaded.</summary>
    public static string cdnUrl = "";

    /// <summary>The name of the channel that this build is published on.</summary>
    public static string platformName = "";

    private LauncherState m_curState = LauncherState.WaitInit;
    private float waitTime;
    private bool m_isPlayingMovie;
    private bool m_isExitShow;
    private ThreadPriority oriThreadPriority;

    /// <summary>Where <see cref="ScriptLoad"/> finds components; null until the game's entry exists.</summary>
    public Assembly? Assembly { get; set; }

    public LauncherState State => m_curState;

    public static string getCDNUrl() => cdnUrl;

    public static void setCDNUrl(string url) => cdnUrl = url;

    /// <summary>A delay in game time that, unlike those on the game's entry, outlasts a restart.</summary>
    public static void DelayCall(float time, Action action) => Instance.StartRoutine(CallLater(time, action));

    public bool isVersionUpInternal() => m_curState == LauncherState.EGameVersionUpdateInternal;

    public void startVersionUpInternal()
    {
        if (m_curState == LauncherState.EGameRunning)
            m_curState = LauncherState.EGameVersionUpdateInternal;
    }

    public void finishVersionUpInternal()
    {
        if (isVersionUpInternal())
            m_curState = LauncherState.EGameRunning;
    }

    public void resumeThreadPriority() => App.LoadingPriority = oriThreadPriority;

    public void LoadAssembly()
    {
        AdvanceProgress();
        LoadAssemblyCommon();
    }

    public void LoadAssemblyCommon() => m_curState = LauncherState.EGameStart;

    /// <summary>Quits, having asked the system to start the app again where it can.</summary>
    internal static void Relaunch()
    {
        TellActivity("RestartApp");
        Loop.Quit();
    }

    protected override void OnCreated() => (oriThreadPriority, App.LoadingPriority) = (App.LoadingPriority, ThreadPriority.Lowest);

    protected override void OnStarted()
    {
        Instance = this;
        Node.KeepAcrossScenes();
        LoggerHelper.Init();
        LoggerHelper.Mask(LogLevel.DEBUG);
        LoggerHelper.Mask(LogLevel.WARNING);
        App.RunsInBackground = false;
        App.KeepsScreenAwake = true;
        TellActivity("HideSplash");
        InitCompotents(needBlack: true);
        initGamePerformance();
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape) && !ShowExitDialogOnBack())
            return;

        switch (m_curState)
        {
            case LauncherState.WaitInit:
                WaitForTimeToPass();
                break;
            case LauncherState.PlayMovie when !m_isPlayingMovie:
                PlayMovie();
                break;
            case LauncherState.EIdle:
                OpenScreen();
                break;
            case LauncherState.ECfgFileParser:
                ReadConfiguration();
                break;
            case LauncherState.ESdkInit:
                SdkInit();
                break;
            case LauncherState.ECheckVersion:
                CheckVersion();
                break;
            case LauncherState.ELoadAssembly:
                LoadAssembly();
                break;
            case LauncherState.EGameStart:
                CreateGameEntry();
                break;
        }
    }

    protected override void OnDestroyed() => Log.Written -= CopyToLogFile;

    private static IEnumerator CallLater(float time, Action action)
    {
        yield return Wait.Seconds(time);
        action();
    }

    private static void TellActivity(string method)
    {
        try
        {
            AndroidBridge.activityObj.Call(method);
        }
        catch (PhoneException)
        {
            // Only a phone has a splash picture, or can start the app anew.
        }
    }

    /// <summary>False when the key press is all that happens in this frame.</summary>
    private bool ShowExitDialogOnBack()
    {
        if (App.Platform is AppPlatform.IOS or AppPlatform.Web)
            return false;

        if (m_isExitShow)
        {
            m_isExitShow = false;
            BoundScreen?.Dialog.Hide();
            return false;
        }

        if (m_curState is LauncherState.EGameRunning or < LauncherState.ESdkInit)
            return false;

        showExitGameTips();
        return true;
    }

    private void showExitGameTips()
    {
        AskToQuit(() =>
        {
            m_isExitShow = false;
            if (m_curState != LauncherState.EGameRunning)
                Loop.Quit();
        }, () => m_isExitShow = false);
        m_isExitShow = true;
    }
}
