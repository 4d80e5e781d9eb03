/*
 * Brings one large file to disk as a state machine: Init stores the job, then each DownLoadLoop
 * call acts on curState until isComplete turns true. Start offers the job to the Android side and
 * falls back to a SocketDownload when it is not taken; startDownloadUseWWW goes through WWWLoader
 * instead. During ERuning, Check polls the transport in use and hands kilobytes to ShowProgress. A
 * failure leads to an alert whose OK button goes back to EStart. The state is static, so there is
 * one download at a time and Init must come first.
 */
using System.Globalization;

/// <summary>
/// EIdle is a resting state, in which a step does nothing while an alert waits for its button.
/// EComplete still has one step to go before ESuccess.
/// </summary>
public enum BundleDownLoadState
{
    EInit,
    ECheckWifi,
    EStart,
    ERuning,
    EComplete,
    EFaild,
    EIdle,
    EDMErr,
    ESuccess,
}

/// <summary>Fetches one large file behind the start-up screen, through the phone's download manager if that takes the job.</summary>
[NoPatchSlots]
public static class BundleDownloader
{
    private const int Kilo = 1024;
    private const long DefaultKilobytes = 110 * Kilo;
    private const float EndOfBar = 0.8f;
    private const int JobTaken = 1;
    private const string Downloading = "VERSION_MSG_DOWNLOADING";
    private const string Paused = "VERSION_MSG_DOWNLOAD_PAUSE";
    private const string OkButton = "VERSION_MSG_OK_BUTTON";
    private const string QuitButton = "VERSION_MSG_QUIT_BUTTON";

    public static BundleDownLoadState curState;

    /// <summary>The expected size in kilobytes.</summary>
    public static long downloadSize;

    private static double lastCheckTimeStamp;
    /// <summary>
    /// Where the bar stood at Init. Progress is interpolated from here, so a retry moves the bar
    /// back to this point.
    /// </summary>
    private static float lastProcess;
    private static bool m_useWWW;
    private static bool m_useSocket;
    private static string url = "";
    private static string savepath = "";
    private static string filename = "";
    private static SocketDownload? socketDownload;

    /// <summary>
    /// The save path and the file name are later joined as they are, so _savepath has to end with a
    /// separator.
    /// </summary>
    public static void Init(string _url, string _savepath, string _filename, long _downloadSize, bool skipinit)
    {
        (url, savepath, filename) = (_url, _savepath, _filename);
        // Bytes become whole kilobytes. 5000 gives 4, while anything under 1024, such as an
        // unknown size of 0, gives the default of 112640, which is 110 MB.
        downloadSize = _downloadSize / Kilo == 0 ? DefaultKilobytes : _downloadSize / Kilo;
        curState = skipinit ? BundleDownLoadState.EStart : BundleDownLoadState.EInit;
        lastProcess = skipinit ? 0 : GameLauncher.getLoadPercent();
        m_useWWW = false;
    }

    /// <summary>One step; whoever started the download calls it every frame.</summary>
    public static void DownLoadLoop()
    {
        switch (curState)
        {
            case BundleDownLoadState.EInit:
                curState = BundleDownLoadState.EStart;
                break;
            case BundleDownLoadState.EStart:
                Start();
                break;
            case BundleDownLoadState.ERuning:
                Check();
                break;
            case BundleDownLoadState.EComplete:
                curState = BundleDownLoadState.EIdle;
                Succeed();
                break;
            case BundleDownLoadState.EFaild:
                // Leaving EFaild before the alert opens keeps the next frame from opening another
                // one.
                curState = BundleDownLoadState.EIdle;
                AndroidBridge.activityObj.Call("ClearDownLoad");
                GameLauncher.showAlert(
                    getString("VERSION_MSG_FAILD_TIPS"), getString(OkButton), getString(QuitButton),
                    () => curState = BundleDownLoadState.EStart, Loop.Quit);
                break;
            case BundleDownLoadState.EDMErr:
                curState = BundleDownLoadState.EIdle;
                GameLauncher.showAlertOneBtn(
                    getString("VERSION_MSG_DOWNLOAD_MANAGER_ERROR"), getString(OkButton), "", Loop.Quit, Loop.Quit);
                break;
        }
    }

    public static bool isComplete() => curState == BundleDownLoadState.ESuccess;

    public static void showExitGame()
    {
        // An alert that is already up stays, since a failure alert's OK button is the way back to
        // EStart.
        if (!GameLauncher.isAlertShow())
        {
            GameLauncher.showAlert(
                getString("VERSION_MSG_EXIT_TIPS"), getString(QuitButton), getString("VERSION_MSG_CANCEL_BUTTON"), Loop.Quit, null);
        }
    }

    public static string getString(string key) => ConfigFileParser.Instance.getValue("MESSAGE", key);

    public static void startDownloadUseWWW()
    {
        m_useWWW = true;
        WWWLoader.Instance.load(url, request =>
        {
            if (FileUtils.saveFile(savepath + filename, request.Bytes))
                Succeed();
            else
                Fail();
        }, null);
        Enter(BundleDownLoadState.ERuning, Downloading);
    }

    private static void Start()
    {
        // Decided anew on each start, so a retry offers the job to the download manager again.
        m_useSocket = AndroidBridge.activityObj.Call<int>("StartDownLoad", url, savepath, filename) != JobTaken;
        if (!m_useSocket)
        {
            // Zero makes the first status check due without waiting a second from now.
            lastCheckTimeStamp = 0;
            Enter(BundleDownLoadState.ERuning, "VERSION_MSG_START_DOWNLOAD");
            return;
        }

        socketDownload = new SocketDownload();
        if (socketDownload.init(url, savepath + filename))
            Enter(BundleDownLoadState.ERuning, Downloading);
        else
            curState = BundleDownLoadState.EFaild;
    }

    private static void Check()
    {
        if (m_useWWW)
        {
            // The size shown is the request's fraction of the expected size, not a count of
            // received bytes.
            if (WWWLoader.Instance.getWWW(url) is { } request)
                ShowProgress(Downloading, (long)(request.Progress * downloadSize), downloadSize);
        }
        else if (m_useSocket)
        {
            CheckOwnTransfer(socketDownload!);
        }
        else if (Clock.RealTime - lastCheckTimeStamp > 1)
        {
            lastCheckTimeStamp = Clock.RealTime;
            CheckDownloadManager();
        }
    }

    private static void CheckOwnTransfer(SocketDownload transfer)
    {
        // This blocks the frame for one read. After a failure the partial file remains, so a retry
        // can resume it.
        var progress = transfer.loop();
        if (progress < 0)
        {
            Fail();
            return;
        }

        ShowProgress(Downloading, (long)(progress * downloadSize), downloadSize);
        // isFinish also closes the file and gives it its real name; Complete then leaves ERuning,
        // so the closed transfer is not read again.
        if (transfer.isFinish())
            Complete();
    }

    private static void CheckDownloadManager()
    {
        const string Failed = "0", OnHold = "1", Waiting = "2", Running = "3", Done = "4";
        // The answer is a status code, optionally followed by sizes, split at '@'. A null or
        // unmatched answer changes nothing, and the next check asks again.
        switch (AndroidBridge.activityObj.Call<string?>("GetDownLoadStatus")?.Split('@'))
        {
            case [Failed, ..]:
                Fail();
                break;
            // "3@512@2048" shows 0.50M/2.00M and a quarter of the progress. This case precedes the
            // plain OnHold one, which would otherwise swallow a paused answer that has sizes.
            case [var status and (OnHold or Running), var current, var total]:
                ShowProgress(status == OnHold ? Paused : Downloading, long.Parse(current), long.Parse(total));
                break;
            case [OnHold, ..]:
                GameLauncher.setLoadText(getString(Paused));
                break;
            case [Waiting, ..]:
                GameLauncher.setLoadText(getString("VERSION_MSG_DOWNLOAD_WAITING"));
                break;
            case [Done, ..]:
                Complete();
                break;
        }
    }

    private static void ShowProgress(string textKey, long current, long total)
    {
        var text = getString(textKey);
        var sizes = string.Format(CultureInfo.InvariantCulture, "{0:f2}M/{1:f2}M", (float)current / Kilo, (float)total / Kilo);
        var isArabic = GameLanguageInternal.Instance.getSystemLanguage() == DeviceLanguage.Arabic;
        GameLauncher.setLoadText(isArabic ? $"{sizes}:{text}" : $"{text}:{sizes}");
        // With a start of 0.2, half the file puts the bar at 0.5, midway to EndOfBar. A total of 0
        // leaves it at the start instead of dividing by zero.
        GameLauncher.setLoadPercent(float.Lerp(lastProcess, EndOfBar, total > 0 ? (float)current / total : 0));
    }

    private static void Complete()
    {
        // The success text is set here, and the clean-up in Succeed waits for the next step.
        Enter(BundleDownLoadState.EComplete, "VERSION_MSG_DOWNLOAD_SUCCESS");
        GameLauncher.setLoadPercent(EndOfBar);
    }

    private static void Fail() => Enter(BundleDownLoadState.EFaild, "VERSION_MSG_DOWNLOAD_FAILD");

    private static void Succeed()
    {
        AndroidBridge.activityObj.Call("ClearDownLoad");
        curState = BundleDownLoadState.ESuccess;
    }

    private static void Enter(BundleDownLoadState state, string textKey)
    {
        curState = state;
        GameLauncher.setLoadText(getString(textKey));
    }
}
