// Downloads a few files at a time, unpacks them one by one, and records each as soon as it is in place.
public partial class VersionManagerV2
{
    private const int MAX_WORK_JOB_NUM = 5;

    /// <summary>
    /// Keeps finished jobs too, until ClearJobs: getDownLoadSize sums over them, and a path already
    /// present is refused. Meanwhile a job passes from m_waitLoadJobs through m_loadingJobs to
    /// m_unzipJobs.
    /// </summary>
    private readonly Dictionary<string, FileDownloadJob> m_downloadJobsDict = [];
    private readonly Queue<FileDownloadJob> m_waitLoadJobs = [];
    private readonly HashSet<FileDownloadJob> m_loadingJobs = [];
    private readonly Queue<FileDownloadJob> m_unzipJobs = [];
    /// <summary>
    /// Set by NoteProgress, which downloadFiles first calls with 0 and the batch's total.
    /// </summary>
    private ulong m_TotalDownLoadSize;

    /// <summary>The bytes of the finished jobs.</summary>
    public ulong m_curDownLoadSize { get; private set; }

    private bool IsDownloading => State is VersionState.DOWNLOAD_NECESSARY_LOOP or VersionState.DOWNLOAD_FILE_FROM_GAME_LOOP;

    /// <summary>The bytes received, also of the jobs that are still running.</summary>
    public ulong getDownLoadSize() =>
        (ulong)m_downloadJobsDict.Values.Where(job => job.state != LoadingState.WAITLOAD).Sum(job => (long)job.getDownloadSize());

    public ulong getTotalDownLoadSize() => m_TotalDownLoadSize;

    /// <summary>Queues a job for each path; false when there is no room for them.</summary>
    public bool downloadFiles(List<string> paths, Action<ulong, ulong>? progress, Action<bool>? result)
    {
        // One context is shared by the jobs of this call, so that they report progress and result
        // together.
        var batch = new DownloadContext { Progress = progress, ResultCb = result };
        long space = 0;
        foreach (var path in paths)
        {
            // An unknown path is logged and skipped; it doesn't make the batch fail.
            if (RemoteVersionDetail.getValue(path) is not { } file)
            {
                Log.Error($"file:{path} not exist at remote version");
                continue;
            }

            var job = new FileDownloadJob
            {
                filePath = path,
                size = file.size,
                spaceSize = file.spaceSize,
                vmd5 = file.version,
                DownloadContext = batch,
                ArchivePath = ArchiveOf(path),
            };
            if (!m_downloadJobsDict.TryAdd(path, job))
            {
                Log.Error($"file:{path} already in downloading");
                continue;
            }

            m_waitLoadJobs.Enqueue(job);
            batch.FileCount++;
            batch.TotalDownloadSize += file.size;
            space += file.spaceSize;
        }

        if (!HasRoomFor(space))
            return false;

        // An empty batch has no job that could report its end, so success is reported at once and
        // the caller isn't left waiting.
        if (batch.FileCount > 0)
            progress?.Invoke(0, batch.TotalDownloadSize);
        else
            result?.Invoke(true);
        return true;
    }

    /// <summary>One frame's work: a step of unpacking if any is due, or else the start of one request.</summary>
    public void downloadLoop()
    {
        if (!IsDownloading)
            return;

        // Only peeks, because unpacking may take many frames and the job must stay at the head
        // until Unpack is done with it. With six files waiting and none arrived, five frames start
        // five requests, and the sixth waits until one of them is answered.
        if (m_unzipJobs.TryPeek(out var arrived))
        {
            Unpack(arrived);
        }
        else if (m_loadingJobs.Count < MAX_WORK_JOB_NUM && m_waitLoadJobs.TryDequeue(out var next))
        {
            // Added before run, because both callbacks ignore a job that isn't in this set, even
            // if the answer comes immediately.
            m_loadingJobs.Add(next);
            next.run(onFileDownloadFinish, onFileDownLoadError);
        }
    }

    public void onFileDownloadFinish(FileDownloadJob job)
    {
        // The answer to an abandoned job must not disturb the files of a later run.
        if (!m_loadingJobs.Remove(job) || !IsDownloading)
            return;

        job.state = LoadingState.WAITWRITE;
        // Null data means that there is nothing in memory to write, so the archive must already be
        // on disk.
        var written = job.data == null ? File.Exists(ArchiveOf(job)) : FileUtils.saveFile(ArchiveOf(job), job.data);
        // Only after the write, which still needs job.data.
        job.clear();
        job.state = written ? LoadingState.UNZIP : LoadingState.WRITE_ERROR;
        if (!written)
            FailToStore(job, job.filePath + ": zip save error!!");
        else if (!job.initZip(ArchiveOf(job), FileUtils.getSaveFilePath()))
            FailToStore(job, job.filePath + ": init zip error!!");
        else
            m_unzipJobs.Enqueue(job);
    }

    public void onFileDownLoadError(FileDownloadJob job)
    {
        if (!m_loadingJobs.Remove(job) || !IsDownloading)
            return;

        // Set before the callback, since Finish reads it through ErrorOr.
        Error = VersionError.NETWORK_ERROR;
        job.DownloadContext.ResultCb?.Invoke(false);
    }

    /// <summary>Records a file of the server's list as current, on disk at once.</summary>
    public void hookFileDownloadSuccess(string path)
    {
        // Once the entry equals the server's, FilesDifferingFrom no longer returns the path.
        // Saving after each file therefore spares an interrupted run from fetching it again.
        m_localVersionDetail.fileInfoDict[path] = RemoteVersionDetail.fileInfoDict[path];
        SaveLocalList();
    }

    private static string ArchiveOf(FileDownloadJob job) => ArchiveOf(job.filePath);

    /// <summary>
    /// The archive lies beside its target: a/b.txt is fetched as a/b.txt.zip in the save folder.
    /// </summary>
    private static string ArchiveOf(string path) => FileUtils.WithSlashes(Saved(path + ".zip"));

    /// <summary>
    /// Keeps the more exact cause that the pool noted, such as SDCARD_FULL, and uses the fallback
    /// only if there is none.
    /// </summary>
    private VersionError ErrorOr(VersionError fallback) => Error == VersionError.NOT_ERROR ? fallback : Error;

    private void NoteProgress(ulong done, ulong total) => (m_curDownLoadSize, m_TotalDownLoadSize) = (done, total);

    private void Unpack(FileDownloadJob job)
    {
        var outcome = job.unZipLoop();
        // UNZIP means that more remains; the job keeps its place and continues in the next call of
        // downloadLoop.
        if (outcome == LoadingState.UNZIP)
            return;

        job.destoryUnZip();
        FileUtils.delFile(ArchiveOf(job));
        if (outcome == LoadingState.WRITE_ERROR)
        {
            FailToStore(job, "unzip error:" + job.filePath);
            return;
        }

        // The job is dequeued and recorded before its context hears of it, because the end of a
        // batch can lead to afterUpdateNecessaryFiles, which empties the queues and saves the
        // list.
        m_unzipJobs.Dequeue();
        hookFileDownloadSuccess(job.filePath);
        job.DownloadContext.downloadJobFinish(job);
    }

    private void FailToStore(FileDownloadJob job, string error)
    {
        Log.Error(error);
        // Failures to save, open or unpack an archive are all reported as a full card; the log
        // line tells them apart.
        Error = VersionError.SDCARD_FULL;
        job.DownloadContext.ResultCb?.Invoke(false);
    }

    private void ClearJobs()
    {
        // The unzippers are released while the queue still refers to them. Requests still running
        // need no such step: their answers no longer find their job in m_loadingJobs and are
        // dropped.
        foreach (var job in m_unzipJobs)
            job.destoryUnZip();
        m_downloadJobsDict.Clear();
        m_waitLoadJobs.Clear();
        m_loadingJobs.Clear();
        m_unzipJobs.Clear();
    }
}
