/*
 * Unpacks zip archives into a folder and packs a folder into a zip archive. In both directions an
 * overload that takes a file path opens the file and hands its stream to the overload that does
 * the work and closes it.
 */
using System.IO.Compression;

public static partial class UtilsGame
{
    public static void DecompressToDirectory(string targetPath, string zipFilePath, byte[] procBuff)
    {
        if (File.Exists(zipFilePath))
            DecompressToDirectory(File.OpenRead(zipFilePath), targetPath, procBuff);
        else
            LoggerHelper.Error("Zip不存在: " + zipFilePath);
    }

    /// <summary>Unpacks an archive, leaving out entries that lead outside the folder, and closes the stream.</summary>
    public static void DecompressToDirectory(Stream source, string targetPath, byte[] procBuff)
    {
        using var stream = source;
        using var archive = new ZipArchive(stream);
        foreach (var entry in archive.Entries)
        {
            var isFolder = FileUtils.WithSlashes(entry.FullName).EndsWith('/');
            // A folder entry such as "\a\b\" loses its leading backslash and becomes "a/b/"; as a
            // rooted path it would not be combined with the target folder.
            var name = FileUtils.WithSlashes(isFolder && entry.FullName[0] == '\\' ? entry.FullName[1..] : entry.FullName);
            if (!FileUtils.IsInside(targetPath, name))
                continue;

            var path = Path.GetFullPath(Path.Combine(targetPath, name));
            // A folder's name ends in a slash, so "a/b/" creates a/b itself, while "a/b.txt"
            // creates only a.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The buffer must not be empty, since a read of zero bytes ends the copy.
            if (!isFolder)
                FileUtils.Unpack(entry, path, procBuff);
        }
    }

    public static void CompressDirectory(string sourcePath, string outputFilePath, int zipLevel) =>
        CompressDirectory(File.Create(outputFilePath), sourcePath, zipLevel);

    /// <summary>Packs a folder, at a level from 0 (stored) to 9 (smallest), and closes the stream.</summary>
    public static void CompressDirectory(Stream target, string sourcePath, int zipLevel)
    {
        // Levels 4 to 7, and negative ones, fall to Optimal.
        var level = zipLevel switch
        {
            0 => CompressionLevel.NoCompression,
            >= 1 and <= 3 => CompressionLevel.Fastest,
            >= 8 => CompressionLevel.SmallestSize,
            _ => CompressionLevel.Optimal,
        };

        using var archive = new ZipArchive(target, ZipArchiveMode.Create);
        // Folders get entries of their own so that empty ones survive packing.
        foreach (var folder in Directory.GetDirectories(sourcePath, "*", SearchOption.AllDirectories))
            archive.CreateEntry(EntryName(folder) + "/");
        foreach (var file in Directory.GetFiles(sourcePath, "*", SearchOption.AllDirectories))
            archive.CreateEntryFromFile(file, EntryName(file), level);

        string EntryName(string path) => FileUtils.WithSlashes(Path.GetRelativePath(sourcePath, path));
    }
}
