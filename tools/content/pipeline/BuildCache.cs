using System.Text.Json;

namespace Purrlieu.Content;

/// <summary>
/// Built bytes and the results of jobs, shared by all checkouts. Every file is named by its digest and appears whole,
/// so builds can run at once without locks.
/// </summary>
internal sealed class BuildCache(string folder)
{
    private const int ResultsTried = 16;

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly TimeSpan UnusedLife = 14 * Day;

    public string Keep(byte[] bytes)
    {
        var blob = Digest.Of(bytes);
        Put(BlobFile(blob), bytes);
        return blob;
    }

    public byte[] Read(string blob)
    {
        var bytes = File.ReadAllBytes(BlobFile(blob));
        if (Digest.Of(bytes) != blob)
        {
            File.Delete(BlobFile(blob));
            throw new IOException($"The cached file {BlobFile(blob)} was damaged and has been removed; build again.");
        }

        return bytes;
    }

    public void Keep(string key, JobResult result)
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(result);
        Put(Path.Combine(ResultFolder(key), Digest.Of(json) + ".json"), json);
    }

    /// <summary>The complete results that a job has had, newest first.</summary>
    public IEnumerable<JobResult> Results(string key) => Disk.FilesBelow(ResultFolder(key))
        .Where(file => file.EndsWith(".json"))
        .OrderByDescending(File.GetLastWriteTimeUtc)
        .Take(ResultsTried)
        .Select(ReadResult)
        .OfType<JobResult>()
        .Where(result => result.Assets.All(asset => Touch(BlobFile(asset.Blob))) && result.Files.All(file => Touch(BlobFile(file.Blob))));

    /// <summary>Once a day, drops what no build has used for a while.</summary>
    public void Prune()
    {
        var marker = Path.Combine(folder, "pruned");
        if (AgeOf(marker) > Day)
        {
            Disk.Write(marker, []);
            string[] files = [.. Disk.FilesBelow(Path.Combine(folder, "jobs")), .. Disk.FilesBelow(Path.Combine(folder, "blobs"))];
            files.Where(file => AgeOf(file) > UnusedLife).ToList().ForEach(File.Delete);
        }
    }

    private static TimeSpan AgeOf(string file) => DateTime.UtcNow - File.GetLastWriteTimeUtc(file);

    /// <summary>Whether the file exists; if so, it counts as used.</summary>
    private static bool Touch(string file)
    {
        var exists = File.Exists(file);
        if (exists && AgeOf(file) > Day)
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);

        return exists;
    }

    private static void Put(string file, byte[] bytes)
    {
        try
        {
            Disk.WriteIfChanged(file, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && File.Exists(file))
        {
            // Another build has just stored the same bytes.
        }
    }

    private static JobResult? ReadResult(string file)
    {
        try
        {
            return Touch(file) ? JsonSerializer.Deserialize<JobResult>(File.ReadAllBytes(file)) : null;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    private string BlobFile(string blob) => Path.Combine(folder, "blobs", blob[..2], blob);

    private string ResultFolder(string key) => Path.Combine(folder, "jobs", key[..2], key);
}
