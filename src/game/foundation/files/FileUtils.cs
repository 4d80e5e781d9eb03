using System.IO.Compression;
using System.Text;

/// <summary>The app's data folders, and the small file operations that start-up, update and loading share.</summary>
[NoPatchSlots]
public static class FileUtils
{
    private static ReadOnlySpan<byte> ZipSignature => [0x50, 0x4B, 0x03, 0x04];

    /// <summary>The read-only files that come with the app.</summary>
    public static string ASSET_ROOT_PATH => Folders.Packaged + "/";

    public static string getAppFilePath(string path) => ASSET_ROOT_PATH + path;

    public static string getSDCardPath() => Folders.Persistent + "/";

    /// <summary>The save folder, which holds released and downloaded content.</summary>
    public static string getSaveFilePath() => getSDCardPath() + "Data/";

    public static string getBundleFilePath() => getSDCardPath() + "Bundle/";

    public static string getConfigPath() => getAppFilePath(AppConfig.CONGIF_OF_FILE_PATH);

    /// <summary>The name, not the path, of a language's extension of the configuration.</summary>
    public static string getConfigExtPath(ELanguage language) =>
        string.Format(AppConfig.CONGIF_EXTEND_OF_FILE_PATH, GameLanguageInternal.Instance.getLanShort(language));

    public static string getConfigExtPath() => getAppFilePath(getConfigExtPath(AppConfig.Language));

    public static string getDefaultConfigExtPath() => getAppFilePath(getConfigExtPath(ELanguage.EN));

    public static string getFileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    public static string getFilePathWithoutExtention(string path) => path[..path.LastIndexOf('.')];

    /// <summary>Whether a path from outside, written with either kind of slash, names something within a folder.</summary>
    public static bool IsInside(string folder, string relativePath)
    {
        if (relativePath.Contains('\0'))
            return false;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Path.Combine(root, WithSlashes(relativePath)));
        return full.Length > root.Length && full.StartsWith(root, StringComparison.Ordinal);
    }

    public static bool Exists(string path) => File.Exists(path);

    public static void delFile(string path)
    {
        path = WithSlashes(path);
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Deletes as much of a folder as it can, and logs what it cannot.</summary>
    public static void deleteDirectory(string path)
    {
        var folder = new DirectoryInfo(path);
        if (!folder.Exists)
            return;

        // A link goes by itself; what it points at is not ours.
        if (folder.LinkTarget == null)
        {
            foreach (var inner in folder.GetDirectories())
                deleteDirectory(inner.FullName);
            foreach (var file in folder.GetFiles())
                Attempt(file.Delete);
        }

        Attempt(folder.Delete);
    }

    public static bool saveFile(string path, string? text)
    {
        LoggerHelper.Debug("saveFile.." + path);
        return saveFile(path, Encoding.UTF8.GetBytes(text ?? ""));
    }

    public static bool saveFile(string path, byte[] bytes) => Attempt(() => File.WriteAllBytes(MakeRoomFor(path), bytes));

    public static bool isCompressDatas(byte[]? bytes) =>
        bytes?.Length > ZipSignature.Length && bytes.AsSpan().StartsWith(ZipSignature);

    /// <summary>Stores a payload; of a zip archive, the unpacked first entry.</summary>
    public static bool DecompressAndSave(byte[] bytes, string path, byte[] buffer)
    {
        if (!isCompressDatas(bytes))
            return saveFile(path, bytes);

        return Attempt(() =>
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            var target = MakeRoomFor(path);
            var unfinished = target + ".dtmp";
            Unpack(archive.Entries[0], unfinished, buffer);
            File.Move(unfinished, target);
        });
    }

    /// <summary>Whether more than that many bytes are free; when the system will not say, the write is worth trying.</summary>
    public static bool isSpaceEnough(string path, ulong size)
    {
        var free = long.MaxValue;
        Attempt(() => free = Folders.FreeSpace(path));
        Log.Info($"isSpaceEnough need size :{size}cur size:{free}");
        return (long)size < free;
    }

    // Where content would be decoded; ours is stored as it is.
    public static byte[] loadRes(byte[] bytes, string fileName) => bytes;

    public static int load_packed_res(byte[] input, int inputLength, byte[] output, string fileName) => inputLength;

    internal static void Unpack(ZipArchiveEntry entry, string path, byte[] buffer)
    {
        using var source = entry.Open();
        using var target = File.Create(path);
        for (int count; (count = source.Read(buffer)) > 0;)
            target.Write(buffer, 0, count);
    }

    internal static string WithSlashes(string path) => path.Replace('\\', '/');

    private static string MakeRoomFor(string path)
    {
        path = Path.GetFullPath(WithSlashes(path));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        delFile(path);
        return path;
    }

    internal static bool Attempt(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            LoggerHelper.Except(e);
            return false;
        }
    }
}
