/// <summary>
/// Keeps the content of the save folder in step with the package and the server. <see cref="VersionUpBehaviour"/> watches its
/// state and calls the operation that each state is waiting for.
/// </summary>
[NoPatchSlots]
public partial class VersionManagerV2
{
    private const string m_cfgVersionFileName = "version.txt";
    private const string m_cfgVersionDetailFileName = "files.json";
    private const string m_RemoteVersionDetailName = "remote_files.json";
    private const string mReminFileDownloadCompleteKey = "KEY_REMAIN_FILE_DOWNLOAD_COMPLETE";

    /// <summary>Shown on the start-up screen's debug line.</summary>
    public static string DebugLog = "";

    /// <summary>False once an update has run within the game.</summary>
    public static bool isFirstRun = true;

    private static VersionManagerV2? m_instance;

    private VerionInfo m_internalVersion = new();
    private FileJsonParser m_localVersionDetail = new();
    private bool isRemainFileDownloadComplete = StoredSettings.GetInt(mReminFileDownloadCompleteKey) == 1;
    private bool needRestart;

    public static VersionManagerV2 Instance => m_instance ??= new();

    public VersionState State { get; private set; } = VersionState.INIT;

    public VersionError Error { get; private set; } = VersionError.NOT_ERROR;

    /// <summary>The version of the save folder; null before the first run.</summary>
    public VerionInfo? LocalVersion { get; private set; }

    /// <summary>The server's file list, as last fetched.</summary>
    public FileJsonParser RemoteVersionDetail { get; private set; } = new();

    /// <summary>The file list that came with the app.</summary>
    public FileJsonParser InnerVersionDetail { get; private set; } = new();

    public static void ForceDestroy() => m_instance = null;

    /// <summary>Starts a run. Any but the first goes straight to the server.</summary>
    public void VersionUp()
    {
        needRestart = false;
        downloadFinish();
        if (State is not (VersionState.INIT or VersionState.UPDATE_FINISH))
        {
            Log.Error("Version Manager State error:" + State);
            return;
        }

        Error = VersionError.NOT_ERROR;
        if (State == VersionState.INIT)
        {
            initVersion();
            return;
        }

        isFirstRun = false;
        State = VersionState.GET_REMOTE_VERSION;
    }

    /// <summary>Ends the run where it stands, abandoning any downloads.</summary>
    public void forceFinish()
    {
        ClearJobs();
        m_curDownLoadSize = m_TotalDownLoadSize = 0;
        State = VersionState.UPDATE_FINISH;
    }

    public string GetCurLocalVersion() => LocalVersion is { } local ? $"{local.bigVersion}({local.smallVersion})" : "NO VERSION";

    public string GetCurLocalVersionShow() => LocalVersion is { } local ? $"{local.bigVersion}.{local.smallVersion}" : "1.1";

    /// <summary>Only phones are asked.</summary>
    public bool isEnoughSpace(ulong bytes) =>
        App.Platform is not (AppPlatform.Android or AppPlatform.IOS)
        || FileUtils.isSpaceEnough(Directory.CreateDirectory(FileUtils.getSaveFilePath()).FullName, bytes);

    internal void Fail(VersionError error) => (State, Error) = (VersionState.ERROR, error);

    private static string Saved(string path) => FileUtils.getSaveFilePath() + path;

    /// <summary>Versions compare as text, so they need a fixed width.</summary>
    private static bool IsOlder(string version, string than) => StringComparer.InvariantCulture.Compare(version, than) < 0;

    /// <summary>A broken list counts as absent.</summary>
    private static FileJsonParser? ReadSavedList(string name, string whenAbsent)
    {
        if (File.Exists(Saved(name)))
        {
            var text = "";
            FileUtils.Attempt(() => text = File.ReadAllText(Saved(name)));
            return FileJsonParser.ReadWhole(text, error => Log.Error($"{Saved(name)} is broken and ignored: {error}"));
        }

        Log.Info(whenAbsent);
        return null;
    }

    private bool HasRoomFor(long bytes)
    {
        if (bytes <= 0 || isEnoughSpace((ulong)bytes))
            return true;

        Log.Info("not enough space!!");
        Error = VersionError.SDCARD_FULL;
        return false;
    }

    private bool SaveLocalList() => m_localVersionDetail.saveTo(Saved(m_cfgVersionDetailFileName));

    private void LoadLocalList()
    {
        var list = ReadSavedList(
            m_cfgVersionDetailFileName, "read local file failed,maybe first install.path:" + Saved(m_cfgVersionDetailFileName));
        m_localVersionDetail = list ?? new();
        LocalVersion = new VerionInfo { bigVersion = m_internalVersion.bigVersion, smallVersion = list?.smallVersion ?? "" };
    }

    private void initVersion()
    {
        State = VersionState.INIT_WAIT;
        FileUtils.Attempt(() => Directory.CreateDirectory(FileUtils.getSaveFilePath()));
        LoadLocalList();
        RemoteVersionDetail = ReadSavedList(m_RemoteVersionDetailName, "remote_files.json missed,maybe first install") ?? new();

        var path = FileUtils.getAppFilePath(m_cfgVersionFileName);
        WebService.Get(path, text =>
        {
            m_internalVersion = new VerionInfo { bigVersion = text.Replace("\n", "") };
            LoadPackagedList();
        }, _ =>
        {
            Log.Error(path + " version.txt read error!!!");
            Fail(VersionError.INTERNAL_ERROR);
        });
    }

    private void LoadPackagedList() => WebService.Get(FileUtils.getAppFilePath(m_cfgVersionDetailFileName), text =>
    {
        if (FileJsonParser.ReadWhole(text, error => Log.Error("The packaged files.json is broken: " + error)) is not { } list)
        {
            Fail(VersionError.INTERNAL_ERROR);
            return;
        }

        (InnerVersionDetail, m_internalVersion.smallVersion) = (list, list.smallVersion);
        tryInitVersionFinish();
    }, error =>
    {
        Log.Info("files.json read error!!!should be obb missed!" + error);
        tryInitVersionFinish();
    }, mostBytes: MostListBytes);

    private void tryInitVersionFinish()
    {
        State = VersionState.RELEASE_INTERNAL_RES;
        StandInForMissingPackage(LocalVersion!.smallVersion);
    }

    /// <summary>An app that came without content counts as having brought an empty list of this version.</summary>
    private void StandInForMissingPackage(string smallVersion)
    {
        if (m_internalVersion.smallVersion.Length > 0 || smallVersion.Length == 0)
            return;

        InnerVersionDetail.initWithSmallVersion(smallVersion);
        m_internalVersion.smallVersion = smallVersion;
    }
}
