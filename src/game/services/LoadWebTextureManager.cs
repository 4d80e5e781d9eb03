/// <summary>Fetches pictures from the web, and keeps the files of the latest few for the rest of the run.</summary>
public class LoadWebTextureManager : BaseManager<LoadWebTextureManager>
{
    private const float TimeoutSeconds = 10;

    public static int MAX_LOAD_NUM = 10;

    private readonly Queue<string> m_recordTexs = [];

    /// <summary>
    /// The directory is emptied because m_recordTexs starts empty as well: a file left from an
    /// earlier run would count as cached but never be queued for deletion.
    /// </summary>
    public LoadWebTextureManager() => FileUtils.deleteDirectory(GetLoadTexFileDirectory());

    public static string GetLoadTexFileDirectory() => FileUtils.getSaveFilePath() + SettingDefine.LOAD_TEX_FILE_PATH;

    public static string GetLoadTexFilePath(string texurl) => GetLoadTexFileDirectory() + FileUtils.getFileName(texurl);

    /// <summary>Calls back once with a new texture, or never when the picture cannot be had.</summary>
    public void LoadWebTex(string texUrl, Action<Texture> loadFin)
    {
        if (!FileUtils.IsInside(GetLoadTexFileDirectory(), FileUtils.getFileName(texUrl)))
            return;

        var file = GetLoadTexFilePath(texUrl);
        var isCached = FileUtils.Exists(file);
        // With ten files queued, an eleventh uncached picture deletes the oldest before its own
        // download begins, whatever becomes of that download. A cached picture deletes nothing and
        // keeps its place in the queue.
        if (!isCached && m_recordTexs.Count >= MAX_LOAD_NUM && m_recordTexs.TryDequeue(out var oldest))
            FileUtils.delFile(oldest);

        var source = isCached ? AppConfig.ASSET_FILE_HEAD + file : texUrl;
        Global.loader.load(source, request =>
        {
            var bytes = request.Bytes;
            Global.loader.dispose(source, false);
            if (Decode(bytes) is not { } texture)
                return;

            // Only bytes that decoded are written, and only a file that was written is queued. If
            // saving fails, the caller still gets its texture.
            if (!isCached && FileUtils.saveFile(file, bytes))
                m_recordTexs.Enqueue(file);
            loadFin(texture);
        }, null, TimeoutSeconds);
    }

    /// <summary>
    /// Empty bytes and InvalidDataException both become null; any other exception passes through.
    /// </summary>
    private static Texture? Decode(byte[] bytes)
    {
        try
        {
            return bytes.Length == 0 ? null : Texture.Decode(bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
