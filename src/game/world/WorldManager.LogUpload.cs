using System.IO.Compression;

namespace World;

// Sending a log file when the server asks for one.
public partial class WorldManager
{
    private const float UploadPollSeconds = 0.1f;
    private const int CopyBlockBytes = 1 << 20;

    public void recv_client_log_fetch_s2c(client_log_fetch_s2c msg) => pushLogToServer(msg.data);

    /// <summary>Posts a file of the player's data folder, and never one outside it.</summary>
    public void pushLogToServer(string logTag)
    {
        var address = ConfigFileParser.Instance.getValue(AppConfig.CONFIG_OF_SECTION_SETTING, "CONFIG_OF_LOG_FILE_UPLOAD_URL");
        var path = FileUtils.getSDCardPath() + logTag;
        if (address.Length == 0 || !FileUtils.IsInside(Folders.Persistent, logTag) || !File.Exists(path))
            return;

        LoggerHelper.Debug(address);
        var form = new WebForm()
            .Add("roleid", MainCharManager.Instance.getAttrValueInt64(AttrKeyDefine.ATTR_ID).ToString())
            .Add("filename", logTag)
            .AddFile("data", ZipCopyOf(path), "data.dat");
        WWWLoader.Instance.StartRoutine(loadWWWAsset(address, form));
    }

    private static IEnumerator loadWWWAsset(string address, WebForm form)
    {
        using var request = WebRequest.Post(address, form);
        while (!request.IsDone)
            yield return Wait.Seconds(UploadPollSeconds);
    }

    // From a copy, since the logger may be writing to the file itself.
    private static byte[] ZipCopyOf(string path)
    {
        var copyPath = path + ".bck";
        File.Copy(path, copyPath, overwrite: true);
        using var copy = new FileStream(copyPath, FileMode.Open, FileAccess.Read, FileShare.None, 0, FileOptions.DeleteOnClose);
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            using var entry = archive.CreateEntry("log.txt").Open();
            copy.CopyTo(entry, CopyBlockBytes);
        }

        return bytes.ToArray();
    }
}
