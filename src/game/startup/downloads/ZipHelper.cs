using System.IO.Compression;

/// <summary>Unpacks an archive into a folder a little at a time. A file takes its place only when it is whole and sound.</summary>
[NoPatchSlots]
public class ZipHelper
{
    internal const int BufferSize = 1 << 20;

    private const int ReadsPerStep = 11;
    private const string UnfinishedSuffix = ".dtmp";

    private byte[] data = [];
    private string m_targetPath = "";
    private FileStream? m_input;
    private ZipArchive? decompressor;
    private int m_nextEntry;
    private Unpacking? m_current;

    /// <summary>When set, the archive's other files are passed over, since no digest vouches for them.</summary>
    public string? OnlyFile { get; init; }

    /// <summary>When given, a file that unpacks to more bytes is refused before it can fill the disk; 0 allows only an empty one.</summary>
    public long? LargestFile { get; init; }

    public bool init(string targetPath, string zipFilePath)
    {
        uninit();
        if (!File.Exists(zipFilePath))
        {
            LoggerHelper.Error("Zip not exist: " + zipFilePath);
            return false;
        }

        (m_targetPath, m_nextEntry) = (targetPath, 0);
        return FileUtils.Attempt(() => m_input = File.OpenRead(zipFilePath));
    }

    /// <summary>One step, which ends at most one file; true once there is nothing left.</summary>
    /// <exception cref="InvalidDataException">The archive is damaged, or names a file outside the folder.</exception>
    public bool DecompressLoop()
    {
        m_current ??= OpenNextFile();
        if (m_current == null)
        {
            uninit();
            return true;
        }

        if (data.Length == 0)
            data = new byte[BufferSize];
        for (var reads = 0; reads < ReadsPerStep; reads++)
        {
            if (!m_current.CopyMore(data))
            {
                m_current.Finish();
                m_current = null;
                break;
            }
        }

        return false;
    }

    public float getProcess() => m_input is { Length: > 0 } ? (float)m_input.Position / m_input.Length : 0;

    public void uninit()
    {
        m_current?.Dispose();
        decompressor?.Dispose();
        m_input?.Dispose();
        (m_current, decompressor, m_input, data) = (null, null, null, []);
    }

    /// <summary>Whether an exception is one that a bad archive or a bad disk causes.</summary>
    internal static bool IsFailure(Exception e) => e is InvalidDataException or IOException or UnauthorizedAccessException;

    private Unpacking? OpenNextFile()
    {
        decompressor ??= new ZipArchive(m_input ?? throw new IOException("no archive is open"));
        while (m_nextEntry < decompressor.Entries.Count)
        {
            var entry = decompressor.Entries[m_nextEntry++];
            var isFolder = FileUtils.WithSlashes(entry.FullName).EndsWith('/');
            var name = FileUtils.WithSlashes(isFolder && entry.FullName[0] == '\\' ? entry.FullName[1..] : entry.FullName);
            if (isFolder && name is "" or "./")
                continue;
            if (!FileUtils.IsInside(m_targetPath, name))
                throw new InvalidDataException($"\"{entry.FullName}\" leads out of the folder");
            if (OnlyFile != null && PathOf(name) != PathOf(OnlyFile))
                continue;

            Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
            if (!isFolder)
                return new Unpacking(entry, PathOf(name), LargestFile ?? long.MaxValue);
        }

        return null;
    }

    private string PathOf(string name) => Path.GetFullPath(Path.Combine(m_targetPath, FileUtils.WithSlashes(name)));

    /// <summary>One entry on its way to its file.</summary>
    [NoPatchSlots]
    private sealed class Unpacking(ZipArchiveEntry entry, string path, long largest) : IDisposable
    {
        private readonly Stream source = entry.Open();
        private readonly FileStream streamWriter = File.Create(path + UnfinishedSuffix);
        private uint checksum;

        public bool CopyMore(byte[] buffer)
        {
            var read = buffer.AsSpan(0, source.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false));
            if (streamWriter.Length + read.Length > largest)
                throw new InvalidDataException($"\"{entry.FullName}\" unpacks to more than its {largest} bytes");
            streamWriter.Write(read);
            checksum = ZipChecksum.Append(checksum, read);
            return !read.IsEmpty;
        }

        public void Finish()
        {
            if (checksum != entry.Crc32)
                throw new InvalidDataException($"\"{entry.FullName}\" is damaged");

            streamWriter.Dispose();
            File.Move(path + UnfinishedSuffix, path, overwrite: true);
            source.Dispose();
        }

        public void Dispose()
        {
            source.Dispose();
            FileUtils.Attempt(streamWriter.Dispose);
            FileUtils.Attempt(() => File.Delete(path + UnfinishedSuffix));
        }
    }
}
