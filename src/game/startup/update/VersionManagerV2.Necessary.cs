/*
 * Compares the server's list with the local one, removes files that the server no longer lists and
 * fetches those needed before the game starts. updateNecessaryFiles either finishes at once, asks
 * the player first, or goes straight to startDownloadNecessaryFiles. From then on
 * updateNecessaryFilesLoop has to be called repeatedly to drive the shared download pool, whose
 * result arrives in Finish. Success ends in afterUpdateNecessaryFiles, which chooses between a
 * restart and the finished state.
 */
using System.Globalization;

// Brings the files that the save folder already has up to the server's version, before the game may start.
public partial class VersionManagerV2
{
    private const float PauseBetweenQuestions = 0.5f;
    private const float BytesPerMegabyte = 1 << 20;
    private const string Manifest = "bundle.json";

    private List<string> m_necessaryUpdateFiles = [];

    public void updateNecessaryFiles()
    {
        List<string> differing = [.. FilesDifferingFrom(RemoteVersionDetail)];
        // A differing file that the local list lacks is left out, unless
        // isRemainFileDownloadComplete is set.
        m_necessaryUpdateFiles = differing.FindAll(path => isRemainFileDownloadComplete || m_localVersionDetail.getValue(path) != null);
        needRestart |= m_necessaryUpdateFiles.Exists(IsCode);
        // Covers all differing files, also those left out above. A file going from 300 to 500
        // counts 200, but the full 500 if it is missing on disk.
        var space = SpaceFor(differing);
        DeleteUnlistedFiles();

        if (m_necessaryUpdateFiles.Count == 0)
            afterUpdateNecessaryFiles();
        else if (GameLauncher.platformName == ChannelNames.Corbelle)
            showAskDownloadDialog(space, DownloadSizeOf(m_necessaryUpdateFiles));
        else
            startDownloadNecessaryFiles(space);
    }

    /// <summary>
    /// The message holds a backslash and an n as two characters, which become a real line break.
    /// Cancel leads to showNotDownloadDialog, whose own Cancel leads back here, so the questions
    /// alternate until the player downloads or quits.
    /// </summary>
    public void showAskDownloadDialog(long needSpace, long downloadSize) => GameLauncher.showAlert(
        ConfigFileParser.Message(AppConfig.VERSION_MSG_UPDATE_VERSION_DIALOG_MESSAGE_BEGIN).Replace("\\n", "\n")
            + $"{Megabytes(downloadSize)}MB",
        ConfigFileParser.Message(AppConfig.VERSION_MSG_UPDATE_VERSION_DIALOG_BUTTON_OK),
        ConfigFileParser.Message(AppConfig.VERSION_MSG_CANCEL_BUTTON),
        () => startDownloadNecessaryFiles(needSpace),
        () => GameLauncher.DelayCall(PauseBetweenQuestions, () => showNotDownloadDialog(needSpace, downloadSize)));

    public void showNotDownloadDialog(long needSpace, long downloadSize) => GameLauncher.AskToQuit(
        Loop.Quit, () => GameLauncher.DelayCall(PauseBetweenQuestions, () => showAskDownloadDialog(needSpace, downloadSize)));

    public void startDownloadNecessaryFiles(long needSpace)
    {
        void Finish(bool succeeded)
        {
            if (succeeded)
                afterUpdateNecessaryFiles();
            else
                Fail(ErrorOr(VersionError.NETWORK_ERROR));
        }

        // Must come before downloadFiles, which calls Finish at once when it queues nothing;
        // setting the state afterwards would overwrite the final one.
        State = VersionState.DOWNLOAD_NECESSARY_LOOP;
        if (!HasRoomFor(needSpace) || !downloadFiles(m_necessaryUpdateFiles, NoteProgress, Finish))
            Fail(VersionError.SDCARD_FULL);
    }

    public void updateNecessaryFilesLoop() => downloadLoop();

    public void afterUpdateNecessaryFiles()
    {
        ClearJobs();
        // The small version is raised only here, after the whole batch, whereas single files are
        // recorded as they arrive.
        LocalVersion!.smallVersion = m_remoteVersion.smallVersion;
        m_localVersionDetail.smallVersion = RemoteVersionDetail.smallVersion;
        SaveLocalList();

        // The manifest is read once in a process.
        needRestart |= m_necessaryUpdateFiles.Exists(path => IsCode(path) || (path == Manifest && !isFirstRun));
        m_necessaryUpdateFiles.Clear();
        State = needRestart ? VersionState.RESTART_APP : VersionState.UPDATE_FINISH;
    }

    /// <summary>
    /// The invariant culture fixes the decimal point: 1572864 bytes give "1.50" in any locale.
    /// </summary>
    internal static string Megabytes(float bytes) => (bytes / BytesPerMegabyte).ToString("0.00", CultureInfo.InvariantCulture);

    private static bool IsCode(string path) => path.EndsWith(".dll", StringComparison.Ordinal);

    /// <summary>
    /// Every path must be in the server's list, or the lookup throws.
    /// </summary>
    private long DownloadSizeOf(List<string> paths) => paths.Sum(path => RemoteVersionDetail.fileInfoDict[path].size);

    /// <summary>How much the save folder grows when these files are replaced by the server's.</summary>
    private long SpaceFor(List<string> paths) => paths.Sum(path =>
        (long)RemoteVersionDetail.fileInfoDict[path].spaceSize
        - (File.Exists(Saved(path)) ? m_localVersionDetail.getValue(path)?.spaceSize ?? 0 : 0));

    private void DeleteUnlistedFiles()
    {
        // ToList takes a copy, since the loop removes entries from the dictionary that the query
        // reads.
        var unlisted = m_localVersionDetail.fileInfoDict.Keys.Except(RemoteVersionDetail.fileInfoDict.Keys).ToList();
        foreach (var path in unlisted)
        {
            FileUtils.Attempt(() => FileUtils.delFile(Saved(path)));
            m_localVersionDetail.fileInfoDict.Remove(path);
        }

        if (unlisted.Count > 0)
            SaveLocalList();
    }
}
