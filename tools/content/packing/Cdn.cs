/*
 * Publishes content versions to a folder and prunes old ones. Files lie under their MD5, so
 * versions that share a file share its copy. Publish writes the files, then the whole package,
 * then the list, and only then drops what the kept versions no longer name.
 */
using System.IO.Compression;

namespace Purrlieu.Content;

/// <summary>Publishes a version: "{version}/files.json", each file zipped at "{md5}/{path}", and "{version}_part.zip".</summary>
internal static class Cdn
{
    private const string PartPackage = "_part.zip";
    private const int VersionsKept = 3;
    private const int Md5Digits = 32;

    /// <summary>
    /// A fixed time for every entry, since the current time would make the bytes differ on each
    /// run.
    /// </summary>
    private static readonly DateTime EntryTime = new(2020, 1, 1);

    public static void Publish(string folder, string version, List<ListedFile> files, byte[] fileList)
    {
        Parallel.ForEach(files, file => Disk.WriteIfChanged(Path.Combine(folder, file.Md5, file.Path), file.Zip));
        var whole = Zip([.. files.Select(file => (file.Path, file.Bytes)), (Pack.FileList, fileList)]);
        Disk.WriteIfChanged(Path.Combine(folder, version + PartPackage), whole);

        // Last, so that a list never names a file that is not there yet.
        Disk.WriteIfChanged(Path.Combine(folder, version, Pack.FileList), fileList);
        DropOldVersions(folder);
    }

    /// <summary>
    /// Gives 0 when the folder is null, missing or holds no version.
    /// </summary>
    public static long NewestVersion(string? folder) => Versions(folder).Select(long.Parse).FirstOrDefault();

    /// <summary>An archive that is the same for the same files. Bundles are compressed already, and so only stored.</summary>
    public static byte[] Zip(IEnumerable<(string Path, byte[] Bytes)> files)
    {
        var bytes = new MemoryStream();
        // The archive's directory is written on disposal, so the block must end before the bytes
        // are taken; ToArray still works on the closed stream.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files)
            {
                var level = file.Path.EndsWith(".json") ? CompressionLevel.Optimal : CompressionLevel.NoCompression;
                var entry = zip.CreateEntry(file.Path, level);
                entry.LastWriteTime = EntryTime;
                using var stream = entry.Open();
                stream.Write(file.Bytes);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// Newest first. Names of equal length sort as text in the same order as their numbers.
    /// </summary>
    private static List<string> Versions(string? folder) =>
        [.. FoldersNamedByDigits(folder, Pack.VersionDigits).OrderDescending(StringComparer.Ordinal)];

    private static IEnumerable<string> FoldersNamedByDigits(string? folder, int digits) =>
        (Directory.Exists(folder) ? Directory.GetDirectories(folder) : [])
            .Select(path => Path.GetFileName(path))
            .Where(name => name.Length == digits && name.All(char.IsAsciiHexDigit));

    private static void DropOldVersions(string folder)
    {
        // With three versions kept, publishing a fourth removes the oldest folder and its package.
        foreach (var old in Versions(folder).Skip(VersionsKept))
        {
            Directory.Delete(Path.Combine(folder, old), recursive: true);
            File.Delete(Path.Combine(folder, old + PartPackage));
        }

        // Read after the deletions above, so that only kept versions count. An MD5 folder survives
        // if its name occurs anywhere in their joined text.
        var lists = string.Concat(Versions(folder)
            .SelectMany(version => Disk.FilesBelow(Path.Combine(folder, version)))
            .Select(File.ReadAllText));
        foreach (var md5 in FoldersNamedByDigits(folder, Md5Digits).Where(name => !lists.Contains(name)))
            Directory.Delete(Path.Combine(folder, md5), recursive: true);
    }
}
