namespace Purrlieu.Content;

/// <summary>File operations that are safe beside other builds.</summary>
internal static class Disk
{
    private static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(20);

    /// <summary>Writes under another name first, so that nobody ever reads half a file.</summary>
    public static void Write(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temporary = $"{file}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, file, overwrite: true);
    }

    public static void WriteIfChanged(string file, byte[] bytes)
    {
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            Write(file, bytes);
    }

    public static string[] FilesBelow(string? folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [];

    public static string Relative(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');

    /// <summary>Waits until no other build holds the file, and holds it until disposed.</summary>
    public static FileStream Lock(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        for (var deadline = DateTime.UtcNow + LockPatience; ; Thread.Sleep(100))
        {
            try
            {
                return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline && File.Exists(file))
            {
            }
        }
    }
}
