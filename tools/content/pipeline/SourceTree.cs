using System.Collections.Concurrent;

namespace Purrlieu.Content;

/// <summary>The source files of all folders by relative path, a later folder's file hiding an earlier one's.</summary>
internal sealed class SourceTree
{
    private readonly SortedDictionary<string, string> files = new(StringComparer.Ordinal);

    // Each file is read once, so an edit during the build cannot pair one version's digest with another's bytes.
    private readonly ConcurrentDictionary<string, (byte[] Bytes, string Digest)> contents = [];

    public SourceTree(IEnumerable<string> folders)
    {
        foreach (var folder in folders)
        {
            foreach (var file in Disk.FilesBelow(folder).Where(file => !Path.GetFileName(file).StartsWith('.')))
                files[Disk.Relative(folder, file)] = file;
        }
    }

    public IEnumerable<string> Paths => files.Keys;

    /// <summary>The files that are copied to the packaged folder as they are.</summary>
    public IEnumerable<string> Plain => Paths.Where(path => !path.Contains('/') && !IsHelper(path));

    public IEnumerable<string> Importable => Paths.Where(path => path.Contains('/') && !IsHelper(path));

    public IEnumerable<string> FullPaths => files.Values;

    /// <summary>Whether the file is only there for others to read: its name or a folder's starts with "_", or it is a note.</summary>
    public static bool IsHelper(string path) => ("/" + path).Contains("/_") || path.EndsWith(".md");

    /// <summary>The folder of a path, with its closing slash; empty at the top.</summary>
    public static string FolderOf(string path) => path[..(path.LastIndexOf('/') + 1)];

    /// <summary>Joins a relative path to a folder, working out any "..".</summary>
    public static string Join(string folder, string path) => path.StartsWith("../") && folder != ""
        ? Join(FolderOf(folder[..^1]), path[3..])
        : folder + path;

    public bool Exists(string path) => files.ContainsKey(path);

    public byte[] Read(string path) => Contents(path).Bytes;

    public string DigestOf(string path) => Exists(path) ? Contents(path).Digest : "";

    public List<string> Below(string folder)
    {
        var prefix = folder == "" ? "" : folder.TrimEnd('/') + "/";
        return [.. Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))];
    }

    /// <summary>The place as an editor opens it from the working folder.</summary>
    public string Describe(Place place) =>
        $"{(files.TryGetValue(place.File, out var file) ? Disk.Relative(".", file) : place.File)}:{place.Line}";

    private (byte[] Bytes, string Digest) Contents(string path) => contents.GetOrAdd(path, path =>
    {
        var bytes = File.ReadAllBytes(files[path]);
        return (bytes, Digest.Of(bytes));
    });
}
