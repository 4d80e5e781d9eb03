using System.Security.Cryptography;

/// <summary>Where one file's download stands.</summary>
public enum LoadingState
{
    WAITLOAD,
    LOADING,
    WAITWRITE,
    WRITING,
    UNZIP,
    FINISHED,
    WRITE_ERROR,
}

/// <summary>One changed content file, from its request until it is unpacked and found to be the listed one.</summary>
[NoPatchSlots]
public class FileDownloadJob
{
    private const float WaitingTime = 300;
    private const int Retries = 10;
    private const float ShareOfUnpacking = 0.2f;

    /// <summary>Room beyond the listed size, for a server that packs a little differently.</summary>
    private const int SizeMargin = 4 << 10;

    private string url = "";
    private string m_unpackedFile = "";
    private float lastProcess;
    private int retryTime;
    private ZipHelper? m_zipHelper;

    public LoadingState state { get; set; }

    /// <summary>The path within the save folder.</summary>
    public string filePath { get; set; } = "";

    /// <summary>The md5 of the unpacked file.</summary>
    public string vmd5 { get; set; } = "";

    /// <summary>The listed size of the archive; 0 when the list does not say.</summary>
    public ulong size { get; set; }

    /// <summary>The listed size of the unpacked file.</summary>
    public ulong spaceSize { get; set; }

    /// <summary>Where the archive is written as it arrives; empty to keep it in <see cref="data"/>.</summary>
    public string ArchivePath { get; set; } = "";

    /// <summary>The bytes that really came.</summary>
    public int downloadsize { get; private set; }

    /// <summary>The archive, unless it went to <see cref="ArchivePath"/>.</summary>
    public byte[]? data { get; private set; }

    public DownloadContext DownloadContext { get; set; } = new();

    /// <summary>Without <paramref name="errorCb"/> it never stops trying.</summary>
    public void run(Action<FileDownloadJob> loaded, Action<FileDownloadJob>? errorCb)
    {
        url = $"{GameLauncher.cdnUrl}/{vmd5}/{filePath}";

        // Once only: by the time of a late retry, the file there may be the work of a newer job.
        FileUtils.Attempt(() => FileUtils.delFile(FileUtils.getSaveFilePath() + filePath));
        state = LoadingState.LOADING;
        Request(loaded, errorCb);
    }

    public float getProcess()
    {
        if (state == LoadingState.LOADING && WWWLoader.Instance.getWWW(url) is { } request)
            lastProcess = request.Progress;
        return lastProcess;
    }

    public ulong getDownloadSize() => (ulong)(getProcess() * size);

    public bool initZip(string source, string target)
    {
        m_unpackedFile = Path.Combine(target, FileUtils.WithSlashes(filePath));
        m_zipHelper = new ZipHelper { OnlyFile = filePath, LargestFile = (long)spaceSize };
        return m_zipHelper.init(target, source);
    }

    public LoadingState unZipLoop()
    {
        try
        {
            if (!m_zipHelper!.DecompressLoop())
                return LoadingState.UNZIP;

            RefuseWrongDigest();
            return state = LoadingState.FINISHED;
        }
        catch (Exception e) when (ZipHelper.IsFailure(e))
        {
            Log.Info($"{filePath}: {e.Message}");
            return state = LoadingState.WRITE_ERROR;
        }
    }

    public void destoryUnZip() => m_zipHelper?.uninit();

    public float getunZipProcess() => (m_zipHelper?.getProcess() ?? 0) * ShareOfUnpacking;

    public void clear() => data = null;

    // An answer larger than the list says is refused as soon as that shows, so that it can fill neither memory nor disk. Where
    // the list gives no archive size, the file's own bounds it: packing never makes a file much larger.
    private void Request(Action<FileDownloadJob> loaded, Action<FileDownloadJob>? errorCb)
    {
        var loader = WWWLoader.Instance;
        var listed = (long)Math.Max(size, spaceSize);
        var largest = listed + listed / 100 + SizeMargin;
        var target = ArchivePath.Length == 0 ? null : ArchivePath;
        if (target != null)
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);

        loader.load(url, request =>
        {
            (data, downloadsize, lastProcess) = (target == null ? request.Bytes : null, (int)request.BytesReceived, 1);
            loaded(this);
            loader.dispose(url);
        }, error =>
        {
            Log.Info($"{filePath}: {error ?? "no answer in time"}");
            if (target != null)
                FileUtils.Attempt(() => File.Delete(target));
            if (++retryTime > Retries && errorCb != null)
                errorCb(this);
            else
                Request(loaded, errorCb);
        }, WaitingTime, largest, target);
    }

    private void RefuseWrongDigest()
    {
        using (var file = File.OpenRead(m_unpackedFile))
        {
            if (vmd5.Equals(Convert.ToHexString(MD5.HashData(file)), StringComparison.OrdinalIgnoreCase))
                return;
        }

        File.Delete(m_unpackedFile);
        throw new InvalidDataException("its md5 is not the listed one");
    }
}
