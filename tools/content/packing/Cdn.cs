using System.IO.Compression;

namespace Purrlieu.Content;

/// <summary>Publishes a version: "{version}/files.json", each file zipped at "{md5}/{path}", and "{version}_part.zip".</summary>
internal static class Cdn
{
    private const string PartPackage = "_part.zip";
    private const int VersionsKept = 3;

    private static readonly DateTime EntryTime = new(2020, 1, 1);

    public static void Publish(string folder, string version, List<ListedFile> files, byte[] fileList)
    {
        Parallel.ForEach(files, file => Disk.WriteIfChanged(Path.Combine(folder, file.Md5, file.Path), file.Zip));
        Disk.WriteIfChanged(
            Path.Combine(folder, version + PartPackage), Zip([.. files.Select(file => (file.Path, file.Bytes)), (Pack.FileList, fileList)]));

        // Last, so that a list never names a file that is not there yet.
        Disk.WriteIfChanged(Path.Combine(folder, version, Pack.FileList), fileList);
        DropOldVersions(folder);
    }

    public static long NewestVersion(string? folder) => Versions(folder).Select(long.Parse).FirstOrDefault();

    /// <summary>An archive that is the same for the same files. Bundles are compressed already, and so only stored.</summary>
    public static byte[] Zip(IEnumerable<(string Path, byte[] Bytes)> files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files)
            {
                var entry = zip.CreateEntry(file.Path, file.Path.EndsWith(".json") ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
                entry.LastWriteTime = EntryTime;
                using var stream = entry.Open();
                stream.Write(file.Bytes);
            }
        }

        return bytes.ToArray();
    }

    private static List<string> Versions(string? folder) =>
        [.. FolderNames(folder).Where(name => name.Length == 10 && name.All(char.IsAsciiDigit)).OrderDescending(StringComparer.Ordinal)];

    private static IEnumerable<string> FolderNames(string? folder) =>
        Directory.Exists(folder) ? Directory.GetDirectories(folder).Select(path => Path.GetFileName(path)) : [];

    private static void DropOldVersions(string folder)
    {
        foreach (var old in Versions(folder).Skip(VersionsKept))
        {
            Directory.Delete(Path.Combine(folder, old), recursive: true);
            File.Delete(Path.Combine(folder, old + PartPackage));
        }

        var lists = string.Concat(Versions(folder).SelectMany(version => Disk.FilesBelow(Path.Combine(folder, version))).Select(File.ReadAllText));
        foreach (var md5 in FolderNames(folder).Where(name => name.Length == 32 && name.All(char.IsAsciiHexDigit) && !lists.Contains(name)))
        {
            Directory.Delete(Path.Combine(folder, md5), recursive: true);
        }
    }
}
