/// <summary>Fetches and unpacks the part package: the content that a build leaves out, as one archive that can be resumed.</summary>
[NoPatchSlots]
public class ZipVersionManager
{
    /// <summary>
    /// Divides bytes per second into kilobytes per second in getSpeedKBS.
    /// </summary>
    private const float BytesPerKilobyte = 1024;

    private static ZipVersionManager? m_instance;

    /// <summary>
    /// Set in Download after the length is known and before the transfer starts, and null outside a
    /// transfer; the progress and speed getters then give 0.
    /// </summary>
    private WebRequest? m_request;
    private ZipHelper? m_zipHelper;
    private string m_zipfiletmp = "";
    /// <summary>
    /// Bytes on disk before this transfer, measured once at its start. It stays fixed while
    /// BytesReceived grows, so the two can be added without counting a byte twice.
    /// </summary>
    private long m_currentLength;
    private long m_fullLength;
    private double m_startdowntime;

    public static ZipVersionManager Instance => m_instance ??= new();

    public static void ForceDestroy() => m_instance = null;

    public void startDownloadPartPackage(string version)
    {
        var (m_directory, m_filename) = (FileUtils.getSaveFilePath() + "Tmp", version + "_part.tmp");

        // An app without packaged content has this version from the server.
        if (!FileUtils.IsInside(m_directory, m_filename))
        {
            Fail(VersionError.NETWORK_ERROR, $"\"{version}\" is no version.");
            return;
        }

        m_zipfiletmp = $"{m_directory}/{m_filename}";
        // Clears out the packages of other versions before the length is measured. With version
        // "1.2" the file "1.2_part.tmp" survives, and its bytes are what a resumed download builds
        // on.
        if (!FileUtils.Attempt(() => KeepOnly(m_directory, m_filename)))
        {
            VersionManagerV2.Instance.Fail(VersionError.SDCARD_FULL);
            return;
        }

        m_currentLength = File.Exists(m_zipfiletmp) ? new FileInfo(m_zipfiletmp).Length : 0;
        GameLauncher.Instance.StartRoutine(Download($"{GameLauncher.cdnUrl}/{version}_part.zip"));
    }

    public void startUnzip()
    {
        m_zipHelper = new ZipHelper();
        if (m_zipHelper.init(FileUtils.getSaveFilePath(), m_zipfiletmp))
            return;

        // Without a helper update() keeps answering false and getUnzipProcess() gives 0, so a
        // failed init cannot pass for a finished one.
        m_zipHelper = null;
        VersionManagerV2.Instance.Fail(VersionError.SDCARD_FULL);
    }

    /// <summary>One step of unpacking; true, once, when the package is all in place.</summary>
    public bool update()
    {
        try
        {
            // A missing helper and an unfinished step both give false here. EndUnzip drops the
            // helper on success, which is why the next call cannot report true again.
            if (m_zipHelper?.DecompressLoop() != true)
                return false;

            EndUnzip(deletePackage: true);
            return true;
        }
        catch (Exception e) when (ZipHelper.IsFailure(e))
        {
            // After a full disk the package is still good; a damaged one has to be fetched anew.
            EndUnzip(deletePackage: e is InvalidDataException or EndOfStreamException);
            Fail(VersionError.SDCARD_FULL, $"unzip error:{m_zipfiletmp}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// With 300 bytes on disk, 200 received and a full length of 1000 this is (200 + 300) / 1000 =
    /// 0.5. The division by zero is ruled out because a request is made just when the full length
    /// exceeds the current one.
    /// </summary>
    public float getDownloadProcess() => m_request == null ? 0 : (float)(m_request.BytesReceived + m_currentLength) / m_fullLength;

    /// <summary>
    /// Counts the bytes of this transfer alone, without the resumed part: 512000 bytes in 5 seconds
    /// are 102400 a second, or 100 KB. The time test keeps the divisor above zero.
    /// </summary>
    public float getSpeedKBS() => m_request != null && Clock.RealTime > m_startdowntime
        ? (float)(m_request.BytesReceived / (Clock.RealTime - m_startdowntime)) / BytesPerKilobyte
        : 0;

    public float getUnzipProcess() => m_zipHelper?.getProcess() ?? 0;

    public void clearWWW()
    {
        m_request?.Dispose();
        m_request = null;
    }

    private static void KeepOnly(string folder, string name)
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles())
        {
            Log.Info($"{file.Name}==={name}");
            if (file.Name != name)
                file.Delete();
        }
    }

    private IEnumerator Download(string url)
    {
        using var head = WebRequest.Head(url);
        yield return head;

        // The parse writes m_fullLength, which the resume test and the progress depend on. A
        // missing or unreadable header therefore ends the download like a network error.
        if (head.Error != null || !long.TryParse(head.ResponseHeader("Content-Length"), out m_fullLength))
        {
            Fail(VersionError.NETWORK_ERROR, (head.Error ?? "No length is given for ") + url);
            yield break;
        }

        // A package already complete, such as one kept after a failed unpacking, skips the
        // transfer and goes straight to downloadPartFin.
        if (m_currentLength < m_fullLength)
        {
            var request = m_request = new WebRequest(url) { TargetFile = m_zipfiletmp };
            // Positions count from zero, so with 300 of 1000 bytes on disk the header is
            // "bytes=300-1000" and 300 is the first missing byte. HTTP cuts an end beyond the last
            // byte down to the last byte.
            if (m_currentLength > 0)
                request.Headers["Range"] = $"bytes={m_currentLength}-{m_fullLength}";
            m_startdowntime = Clock.RealTime;
            Log.Info("url:" + url);
            yield return request.Send();

            if (request.Error != null)
            {
                // The partial file is not deleted here, so the next start with the same version
                // measures it and resumes.
                Fail(VersionError.NETWORK_ERROR, "internel error:" + url);
                yield break;
            }

            Log.Info("File successfully downloaded and saved to " + m_zipfiletmp);
        }

        clearWWW();
        VersionManagerV2.Instance.downloadPartFin();
    }

    private void EndUnzip(bool deletePackage)
    {
        // The helper is shut down before the archive it unpacks is deleted.
        m_zipHelper?.uninit();
        m_zipHelper = null;
        if (deletePackage)
            FileUtils.Attempt(() => File.Delete(m_zipfiletmp));
    }

    private void Fail(VersionError error, string reason)
    {
        clearWWW();
        Log.Error(reason);
        VersionManagerV2.Instance.Fail(error);
    }
}
