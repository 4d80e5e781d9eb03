namespace Purrlieu.Engine;

/// <summary>Where the app's files lie. Paths are absolute, use "/" and have no trailing separator.</summary>
public static class Folders
{
    private static readonly Dictionary<string, string> Substitutes = [];

    /// <summary>The read-only files that came with the app.</summary>
    public static string Packaged { get; set => field = Normalize(value); } = Normalize(Path.Combine(AppContext.BaseDirectory, "pack"));

    /// <summary>This player's folder, which holds all that the app writes.</summary>
    public static string Player { get; set => field = Normalize(value); } = Normalize(DefaultPlayer);

    public static string DefaultPlayer => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        App.Name);

    /// <summary>Downloads, logs and photos. A server may ask for any file in here, so secrets go to <see cref="Private"/>.</summary>
    public static string Persistent => Player + "/files";

    /// <summary>Files that may vanish between runs.</summary>
    public static string Cache => Player + "/cache";

    /// <summary>Stored settings and keys.</summary>
    public static string Private => Player + "/private";

    /// <summary>Makes <paramref name="folder"/> the player's folder, creating what is missing.</summary>
    public static void UsePlayer(string folder)
    {
        Player = folder;
        Directory.CreateDirectory(Persistent);
        Directory.CreateDirectory(Cache);
        Directory.CreateDirectory(Private);
        StoredSettings.Forget();
    }

    /// <summary>Serves another file in place of a packaged one, leaving the shared package untouched.</summary>
    public static void Substitute(string packagedFile, string replacement) =>
        Substitutes[Normalize(Path.Combine(Packaged, packagedFile))] = Normalize(replacement);

    /// <summary>The file to read when <paramref name="path"/> is asked for.</summary>
    public static string Resolve(string path) => Substitutes.Count == 0 ? path : Substitutes.GetValueOrDefault(Normalize(path), path);

    /// <summary>Free bytes on the volume that holds, or would hold, <paramref name="path"/>.</summary>
    public static long FreeSpace(string path)
    {
        var folder = new DirectoryInfo(path);
        while (!folder.Exists && folder.Parent != null)
            folder = folder.Parent;
        return new DriveInfo(folder.FullName).AvailableFreeSpace;
    }

    private static string Normalize(string path) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)).Replace(Path.DirectorySeparatorChar, '/');
}
