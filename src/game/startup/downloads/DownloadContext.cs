/// <summary>A batch of file downloads, which reports its progress and its end.</summary>
[NoPatchSlots]
public class DownloadContext
{
    private ulong mDownloadSize;
    private int mFinishCount;

    public int FileCount { get; set; }

    public ulong TotalDownloadSize { get; set; }

    /// <summary>Gets the bytes done and the bytes in all.</summary>
    public Action<ulong, ulong>? Progress { get; set; }

    public Action<bool>? ResultCb { get; set; }

    public void downloadJobFinish(FileDownloadJob job)
    {
        mDownloadSize = Math.Min(mDownloadSize + job.size, TotalDownloadSize);
        mFinishCount++;
        Progress?.Invoke(mDownloadSize, TotalDownloadSize);
        if (mFinishCount == FileCount)
            ResultCb?.Invoke(true);
    }
}
