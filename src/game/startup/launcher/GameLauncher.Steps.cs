/*
 * Carries out the launcher's steps, which OnUpdate picks by m_curState, each moving on by writing
 * a later state. WaitForTimeToPass, PlayMovie and OpenScreen lead to the configuration, after
 * which come SdkInit, CheckVersion, LoadAssembly and CreateGameEntry. Where a step has to wait,
 * for the movie, the SDK or the version update, m_curState holds a value on which OnUpdate does
 * nothing, and a callback writes the value that resumes the sequence.
 */
using BriselGameSDK;

public partial class GameLauncher
{
    private const string LoadingSound = "InitRes/sound/download";
    private const string MusicSource = "AudioLoad/Audio/SceneSoundSource";

    /// <summary>
    /// A named method rather than a lambda, so that OnDestroyed can remove the same handler from
    /// Log.Written.
    /// </summary>
    private static void CopyToLogFile(LogEntry entry) => LoggerHelper.ProcessExceptionReport(entry.Text, entry.Stack, entry.Severity);

    private static void initCrashReport()
    {
        var appId = BuildSettings.Read(AppConfig.CONFIG_OF_CRASH_REPORT_ID);
        // Without an ID the log is hooked directly; otherwise CrashReport passes entries to the
        // same LoggerHelper method, so just one route is set up.
        if (appId.Length == 0)
        {
            Log.Written += CopyToLogFile;
            return;
        }

        CrashReport.Init(appId);
        CrashReport.EnableExceptionHandler();
        CrashReport.SetLogCallback(LoggerHelper.ProcessExceptionReport);
        CrashReport.SetUserId("device_" + Device.Id);
        LoggerHelper.registReport(CrashReport.ReportException);
    }

    private void WaitForTimeToPass()
    {
        waitTime += Clock.Delta;
        // Holds the launcher until a frame reports time: with deltas of 0, 0 and 0.016 it moves on
        // in the third.
        if (waitTime <= 0)
            return;

        m_curState = LauncherState.PlayMovie;
        BoundScreen?.RemoveFirstFrameCover();
    }

    private void PlayMovie()
    {
        // The state stays PlayMovie until the movie ends, so without this flag OnUpdate would add
        // another MovieTest in the next frame.
        m_isPlayingMovie = true;
        StartReport.NoteMovieStarted();
        var movie = Node.Add<MovieTest>();
        movie.OnSuc = () =>
        {
            StartReport.NoteMovieEnded();
            movie.Enabled = false;
            m_curState = LauncherState.EIdle;
        };
    }

    private void OpenScreen()
    {
        BoundScreen?.SetCovered(false);
        var musicSource = SceneObject.FindInScene(MusicSource);
        if (musicSource != null && musicSource.Get<AudioSource>() is { } music)
        {
            (music.Clip, music.Loop) = (Assets.LoadBuiltIn<AudioClip>(LoadingSound), true);
            music.Play();
        }

        AdvanceProgress();
        AppsFlyerUtils.log_first_launch();
        var bridge = new SceneObject(nameof(AndroidBridge));
        bridge.KeepAcrossScenes();
        bridge.Add<AndroidBridge>();
        var iosBridge = new SceneObject(nameof(IOSBridge));
        iosBridge.KeepAcrossScenes();
        iosBridge.Add<IOSBridge>();
        m_curState = LauncherState.ECfgFileParser;
    }

    private void SdkInit()
    {
        SetDebugText("SDK Init");
        // Set before tryPreInit, because SdkInitComplete refuses a callback in any other state,
        // even one that comes during the call.
        m_curState = LauncherState.EWaitSdk;
        SetDebugText("Init FaceBook");
        SetDebugText("Init CrashReport");
        initCrashReport();
        SetDebugText("Init CustomerService");
        BriselSDK.tryPreInit(_ =>
        {
            SetDebugText(nameof(SdkInitComplete));
            SdkInitComplete();
        });
    }

    private void SdkInitComplete()
    {
        // A repeated callback finds a later state and must not pull the launcher back to
        // ECheckVersion.
        if (m_curState != LauncherState.EWaitSdk)
        {
            LoggerHelper.Error("WTF Sdk init complete but the state is " + m_curState);
            return;
        }

        BriselSDKLog.LogOnce(nameof(SdkInitComplete));
        AdvanceProgress();
        setLoadText(ConfigFileParser.Message(AppConfig.VERSIONUP_MSG_DOWN_VERSION_FILE));
        m_curState = LauncherState.ECheckVersion;
    }

    private void CheckVersion()
    {
        SetDebugText(nameof(CheckVersion));
        AppConfig.IS_NEED_UPDATE = BuildSettings.Read(AppConfig.NEED_UPDATE) == "1" && !isIOSReview;
        Node.Add<VersionUpBehaviour>().onUpdateComplete = CheckVersionComplete;
        m_curState = LauncherState.EVersionUpdate;
    }

    private void CheckVersionComplete()
    {
        SetDebugText(nameof(CheckVersionComplete));
        m_curState = LauncherState.ELoadAssembly;
        setLoadText(ConfigFileParser.Message(AppConfig.VERSIONUP_MSG_VERSIONUP_FINISH));
        AdvanceProgress();
    }

    private void CreateGameEntry()
    {
        AdvanceProgress();
        // Leaving EGameStart keeps OnUpdate from creating a second entry in the next frame.
        m_curState = LauncherState.EGameRunning;
        var path = AppConfig.RESOURCE_FOLDER + nameof(GameStart);
        if (Assets.LoadBuiltIn<SceneObject>(path) is { } entry)
            entry.Copy().KeepAcrossScenes();
        else
            GiveUp($"The template {path} is missing.");
    }
}
