using System.IO.Compression;
using System.Security.Cryptography;

public enum ResStatu
{
    NULL,
    WEB_LOADING,
    INNER_LOADING,

    /// <summary>The file is in the save folder, open or not.</summary>
    READY,
    ERROR,
}

/// <summary>Brings one bundle from the package or the CDN into the save folder, and keeps it open while it has holders.</summary>
public class BundleInfo
{
    public const int ERRNO_WEB_ERROR = -1;
    public const int ERRNO_WRITE_ERROR = -2;
    public const float RETRY_TIME = 5;

    /// <summary>How often a fetched file may fail to open before it is given up for this run.</summary>
    private const int MostBrokenOpens = 3;

    private const float ShareOfTransfer = 0.9f;
    private const int CopyBufferSize = 1 << 20;

    public string bundleName;
    public List<string> depences = [];

    /// <summary>The bytes to download, once the CDN has been chosen as the source.</summary>
    public uint DownloadSize;

    private readonly string m_filepath;
    private Bundle? m_bundle;
    private ResStatu m_statu;
    private int m_errno;
    private int m_refCount;
    private string m_url = "";
    private WebRequest? m_www;
    private Routine? m_fetch;
    private string? m_expectedMd5;
    private float m_errortime;

    // How the saved file has just been fetched; NULL for one that was there already.
    private ResStatu m_source;
    private bool m_isPackagedCopyDamaged;
    private int m_brokenOpens;

    public BundleInfo(string name)
    {
        bundleName = name;
        m_filepath = FileUtils.getSaveFilePath() + name;
        m_statu = File.Exists(m_filepath) ? ResStatu.READY : ResStatu.NULL;
    }

    public Bundle? Bundle => m_bundle;

    public ResStatu Statu => m_statu;

    public int Errno => m_errno;

    private bool IsFetching => m_statu is ResStatu.WEB_LOADING or ResStatu.INNER_LOADING;

    public void obtBundle() => m_refCount++;

    public void releaseBundle()
    {
        if (--m_refCount == 0)
        {
            m_bundle?.Unload();
            m_bundle = null;
        }
    }

    /// <summary>Takes one step towards being open, and tells whether it is.</summary>
    public bool onUpdate()
    {
        // A restart stops the routines of the game's entry, this fetch among them.
        if (IsFetching && m_fetch is { IsDone: true })
            Enter(ResStatu.NULL);

        switch (m_statu)
        {
            case ResStatu.NULL:
                StartFetch();
                break;
            case ResStatu.READY:
                return tryCreateFromFile();
            case ResStatu.ERROR when m_brokenOpens < MostBrokenOpens && (m_errortime += Clock.Delta) > RETRY_TIME:
                Retry();
                break;
        }

        return false;
    }

    public float getProgress() => IsFetching ? ShareOfTransfer * (m_www?.Progress ?? 0) : m_statu == ResStatu.READY ? 1 : 0;

    private void StartFetch()
    {
        var files = ResourceManager.Instance;
        var remote = files.getFileVersion(bundleName);
        var isPackaged = remote != "" && remote == files.getInnerFileVersion(bundleName) && !m_isPackagedCopyDamaged;
        if (!AppConfig.IS_NEED_UPDATE || isPackaged)
        {
            (m_statu, m_url, m_expectedMd5) = (ResStatu.INNER_LOADING, FileUtils.getAppFilePath(bundleName), null);
        }
        else
        {
            (m_statu, m_url) = (ResStatu.WEB_LOADING, $"{GameStart.getCDNUrl()}/{remote}/{bundleName}");
            m_expectedMd5 = files.getFileVerionInfo(bundleName)?.version;
            DownloadSize = files.getFileDownloadSize(bundleName);
        }

        m_source = m_statu;
        if (!FileUtils.isSpaceEnough(FileUtils.getSaveFilePath(), files.getFileReleaseSize(bundleName)))
        {
            setErrorTag(ERRNO_WRITE_ERROR);
            return;
        }

        LoggerHelper.Debug($"download:{m_url} saveto:{m_filepath}");
        m_www = WebRequest.Get(m_url);
        m_fetch = GameStart.Instance.StartRoutine(Fetch(m_www));
    }

    private IEnumerator Fetch(WebRequest request)
    {
        yield return request;
        if (request.Error != null)
            onDownLoadError(request.Error);
        else
            saveDownLoadDatas(request.Bytes);
    }

    private void Retry()
    {
        var held = m_errno == ERRNO_WRITE_ERROR ? m_www?.Bytes : null;
        setErrorTag(0);
        if (held != null)
            saveDownLoadDatas(held);
        else
            Enter(ResStatu.NULL);
    }

    private void saveDownLoadDatas(byte[] datas)
    {
        var isZipped = FileUtils.isCompressDatas(datas);
        LoggerHelper.Debug($"download fin {(isZipped ? "Compress" : "NoCompress")}:{m_url} saveto:{m_filepath}");
        try
        {
            if (!(isZipped ? unZipAndSave(datas) : SavePlain(datas)))
            {
                setErrorTag(ERRNO_WRITE_ERROR);
                LoggerHelper.Error("Error:Bundle Load Write Error:" + m_filepath);
                return;
            }
        }
        catch (InvalidDataException e)
        {
            // Storing damaged bytes again would never help; they have to be fetched anew.
            onDownLoadError(e.Message);
            return;
        }

        if (isZipped && ResourceManager.Instance.getFileVerionInfo(bundleName) != null)
            VersionManagerV2.Instance.hookFileDownloadSuccess(bundleName);
        Enter(ResStatu.READY);
    }

    private bool SavePlain(byte[] datas)
    {
        Verify(new MemoryStream(datas));
        return FileUtils.saveFile(m_filepath, datas);
    }

    private bool unZipAndSave(byte[] datas)
    {
        using var archive = new ZipArchive(new MemoryStream(datas));
        var entry = archive.Entries.FirstOrDefault() ?? throw new InvalidDataException("the archive is empty");
        Verify(entry.Open());
        try
        {
            var unfinished = m_filepath + ".dtmp";
            Directory.CreateDirectory(Path.GetDirectoryName(m_filepath)!);
            FileUtils.Unpack(entry, unfinished, new byte[CopyBufferSize]);
            File.Move(unfinished, m_filepath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Verify(Stream unpacked)
    {
        using (unpacked)
        {
            if (m_expectedMd5?.Equals(Convert.ToHexString(MD5.HashData(unpacked)), StringComparison.OrdinalIgnoreCase) == false)
                throw new InvalidDataException("its md5 is not the listed one");
        }
    }

    private void onDownLoadError(string error)
    {
        setErrorTag(ERRNO_WEB_ERROR);
        LoggerHelper.Error($"Error:Bundle Load{m_url} Error:{error}");
    }

    private void setErrorTag(int errno)
    {
        m_statu = errno != 0 ? ResStatu.ERROR : m_statu;
        (m_errno, m_errortime) = (errno, 0);
    }

    private bool tryCreateFromFile()
    {
        m_bundle ??= Bundle.Open(m_filepath);
        if (m_bundle == null)
        {
            FileUtils.delFile(m_filepath);
            m_statu = ResStatu.NULL;
            m_isPackagedCopyDamaged |= m_source == ResStatu.INNER_LOADING;

            // The source itself is damaged: it is asked again after a while, a few times, and then given up with a word to the player.
            if (m_source != ResStatu.NULL)
            {
                setErrorTag(ERRNO_WEB_ERROR);
                if (++m_brokenOpens == MostBrokenOpens)
                    BrokenContent.Tell(bundleName);
            }
        }

        m_source = ResStatu.NULL;
        return m_bundle != null;
    }

    /// <summary>Moves to a state in which no request is held.</summary>
    private void Enter(ResStatu state)
    {
        m_www?.Dispose();
        (m_statu, m_www) = (state, null);
    }
}
