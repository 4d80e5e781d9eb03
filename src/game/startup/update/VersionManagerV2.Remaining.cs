// Fetches, within the game, the files that the server lists and the installation never had.
public partial class VersionManagerV2
{
    /// <summary>Whether there is anything left to fetch.</summary>
    public bool checkRemainFilesSize(out ulong downloadSize, out ulong needSpace)
    {
        List<string> files = isRemainFileDownloadComplete ? [] : [.. FilesDifferingFrom(RemoteVersionDetail)];
        (downloadSize, needSpace) = ((ulong)DownloadSizeOf(files), (ulong)Math.Max(0, SpaceFor(files)));
        return downloadSize != 0;
    }

    /// <summary>Starts the download; the caller then calls <see cref="updateRemainFilesLoop"/> every frame until the result.</summary>
    public bool updateRemainFiles(Action<ulong, ulong>? progress, Action<bool>? result)
    {
        if (State != VersionState.UPDATE_FINISH)
        {
            Error = VersionError.INTERNAL_ERROR;
            Log.Error("updateRemainFiles error: state=" + State);
            return false;
        }

        List<string> mRemainFiles = [.. FilesDifferingFrom(RemoteVersionDetail)];
        if (mRemainFiles.Count == 0)
        {
            result?.Invoke(true);
            return true;
        }

        if (!HasRoomFor(SpaceFor(mRemainFiles)))
            return false;

        void Finish(bool succeeded)
        {
            downloadFinish();
            if (succeeded)
                MarkRemainingFilesComplete();
            else
                Error = ErrorOr(VersionError.NETWORK_ERROR);
            result?.Invoke(succeeded);
        }

        m_curDownLoadSize = m_TotalDownLoadSize = 0;
        State = VersionState.DOWNLOAD_FILE_FROM_GAME_LOOP;
        var started = downloadFiles(mRemainFiles, NoteProgress + progress, Finish);
        if (!started)
            Finish(succeeded: false);
        return started;
    }

    public void updateRemainFilesLoop() => downloadLoop();

    public void finishUpdateRemainFiles() => downloadFinish();

    public void downloadFinish()
    {
        if (State == VersionState.DOWNLOAD_FILE_FROM_GAME_LOOP)
            forceFinish();
    }

    /// <summary>Does nothing: a single bundle is fetched by the loader that needs it.</summary>
    public void downloadFile(string fileName, Action<bool>? result)
    {
    }

    private void MarkRemainingFilesComplete()
    {
        isRemainFileDownloadComplete = true;
        StoredSettings.SetInt(mReminFileDownloadCompleteKey, 1);
        StoredSettings.Flush();
    }
}
