// Asks the server for its version and its file list, and fetches the part package where the build has one.
public partial class VersionManagerV2
{
    private const float ListRetrySeconds = 5;

    /// <summary>A file list of tens of thousands of files stays well below this; a longer answer is refused as it comes.</summary>
    public const long MostListBytes = 16 << 20;
    private const string UnreadableVersion = "Error Parse Filelist";

    private static readonly string[] WebAndStoreSchemes = ["http", "https", "market", "itms-apps", "itms-appss"];

    private readonly bool isZipVersionUpdate = BuildSettings.Read(AppConfig.CONFIG_OF_NEED_PART_DOWNLOAD) == "1";
    private VerionInfo m_remoteVersion = new();
    private string mLastVersionUrl = "";

    public void getRemoteVersion() => doGetRemoteVersion(remote =>
    {
        (m_remoteVersion, mLastVersionUrl) = (remote, "");
        StandInForMissingPackage(remote.smallVersion);
        compareBigVersionFile(remote, LocalVersion!);
    }, _ => Fail(VersionError.NETWORK_ERROR));

    /// <summary>The request alone, which leaves the state as it is.</summary>
    public void doGetRemoteVersion(Action<VerionInfo> onSuccess, Action<string?>? onError)
    {
        mLastVersionUrl = HostUtilInternal.AddressOf(AppConfig.CONFIG_OF_COMPARE_VERSION_URL, mLastVersionUrl);
        WebService.Get($"{mLastVersionUrl}?type=android&build={App.Version}&package={App.Identifier}", text =>
        {
            var remote = new VerionInfo();
            if (remote.parseVersionContent(text))
            {
                onSuccess(remote);
                return;
            }

            onError?.Invoke(UnreadableVersion);
            Log.Error(UnreadableVersion);
        }, onError);
    }

    public void retryGetRemoteVersion() => State = VersionState.GET_REMOTE_VERSION;

    /// <summary>Sends the player to the newer app. The address is the server's word, so it must not name a file or a program.</summary>
    public void downloadNewPacket()
    {
        var address = m_remoteVersion.newPacketUrl;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && WebAndStoreSchemes.Contains(uri.Scheme))
            App.OpenAddress(address);
        else
            Log.Error($"The new app's address is neither on the web nor in a store: {address}");
    }

    public void getRemoteFilesVersionDetail()
    {
        if (RemoteVersionDetail.smallVersion == m_remoteVersion.smallVersion)
        {
            afterRemoteFilesVersionDetail();
            return;
        }

        void Retry(string error)
        {
            Log.Error(error);
            GameLauncher.DelayCall(ListRetrySeconds, getRemoteFilesVersionDetail);
        }

        WebService.Get($"{GameLauncher.cdnUrl}/{m_remoteVersion.smallVersion}/{m_cfgVersionDetailFileName}", text =>
        {
            if (FileJsonParser.ReadWhole(text, error => Retry("parse remote files.json error:" + error)) is not { } list)
                return;

            RemoteVersionDetail = list;
            FileUtils.saveFile(Saved(m_RemoteVersionDetailName), text);
            afterRemoteFilesVersionDetail();
        }, error => Retry("download remote files.json error:" + error), mostBytes: MostListBytes);
    }

    public void downloadPartFin()
    {
        State = VersionState.UNZIP_RESOURSE_PART;
        ZipVersionManager.Instance.startUnzip();
    }

    public void unzipPartFin()
    {
        MarkRemainingFilesComplete();
        State = VersionState.DOWNLOAD_NECESSARY;
        LoadLocalList();
    }

    private void compareBigVersionFile(VerionInfo remote, VerionInfo local)
    {
        var packaged = m_internalVersion.smallVersion;
        LoggerHelper.Info(
            $"server version - bigVersion:{remote.bigVersion}, smallVersin:{remote.smallVersion}, "
            + $"downloadUrl:{remote.newPacketUrl},bundlever:{remote.bundleVersion}.");
        LoggerHelper.Info($"local bigVersion:{local.bigVersion},smallVersion{local.smallVersion}internalVersion{packaged}.");

        var serverIsBehind = IsOlder(remote.bigVersion, local.bigVersion)
            || IsOlder(remote.smallVersion, local.smallVersion)
            || IsOlder(remote.smallVersion, packaged);
        State = IsOlder(local.bigVersion, remote.bigVersion) ? VersionState.BIG_VERSION_UPDATE
            : serverIsBehind ? VersionState.WAIT_SERVER_UPDATE
            : VersionState.GET_REMOTE_VERSION_DETAIL;
    }

    private void afterRemoteFilesVersionDetail()
    {
        if (!isZipVersionUpdate || isRemainFileDownloadComplete)
        {
            State = VersionState.DOWNLOAD_NECESSARY;
            return;
        }

        State = VersionState.DOWNLOAD_RESOURSE_PART;
        ZipVersionManager.Instance.startDownloadPartPackage(m_internalVersion.smallVersion);
    }
}
