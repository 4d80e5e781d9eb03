using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Purrlieu.Content;

/// <summary>Lays the built assets out as the packaged folder: bundles, their manifest, the file list and the plain files.</summary>
internal sealed class Pack(Build build)
{
    public const string FileList = "files.json";
    public const int VersionDigits = 10;

    private const string Manifest = "bundle.json";
    private const string BundleFolder = "bundles/";
    private const string NameInBundle = "Assets/VarnResources/";

    /// <summary>Writes what has changed, publishes it if a folder is given, and gives the content version.</summary>
    public string Write(string folder, string? cdn)
    {
        var assets = build.Assets.Values.OrderBy(asset => asset.Path, StringComparer.Ordinal).ToList();
        var bundleOf = assets.Where(asset => !IsBuiltIn(asset.Path)).ToDictionary(asset => asset.Path, asset => BundleOf(asset.Path));
        var bundles = assets.Where(asset => !IsBuiltIn(asset.Path)).GroupBy(asset => bundleOf[asset.Path]).ToList();

        List<ListedFile> listed =
        [
            new(Manifest, ManifestOf(bundles, bundleOf)),
            .. bundles.AsParallel().AsOrdered()
                .Select(bundle => new ListedFile(bundle.Key, BundleBytes(bundle, path => NameInBundle + path))),
        ];
        var files = listed.ToDictionary(file => file.Path, file => file.Bytes);
        files[Assets.BuiltInFile] = BundleBytes(WithAllTheyNeed(assets.Where(asset => IsBuiltIn(asset.Path))), BuiltInName);
        foreach (var source in build.Sources.Plain)
            files[source] = build.Sources.Read(source);

        foreach (var file in build.Jobs.SelectMany(job => job.Result!.Files))
            files[file.Path] = build.Cache.Read(file.Blob);

        var digest = Digest.Of(files.OrderBy(file => file.Key, StringComparer.Ordinal)
            .Select(file => file.Key + Digest.Of(file.Value)));
        var version = VersionFor(digest, folder, cdn);
        files[FileList] = JsonSerializer.SerializeToUtf8Bytes(new
        {
            v = version,
            digest,
            data = listed.Select(file => new { u = file.Path, v = file.Md5, s = file.Bytes.Length, z = file.Zip.Length }),
        });
        WriteFiles(folder, files);
        if (cdn != null)
            Cdn.Publish(cdn, version, listed, files[FileList]);

        return version;
    }

    private static bool IsBuiltIn(string path) => path.StartsWith(Assets.BuiltInFolder, StringComparison.Ordinal);

    private static string BuiltInName(string path) =>
        IsBuiltIn(path) ? Path.ChangeExtension(path[Assets.BuiltInFolder.Length..], null) : "";

    /// <summary>
    /// One bundle for each folder two levels down, since a first start copies them one a frame. Scripts, which are patched
    /// most often, have their own.
    /// </summary>
    private static string BundleOf(string path)
    {
        var name = path.EndsWith(".lua.txt") ? "scripts" : string.Join('.', path.Split('/').SkipLast(1).Take(2));
        return $"{BundleFolder}{(name == "" ? "top" : name.ToLowerInvariant().Replace(' ', '_'))}.bundle";
    }

    private static byte[] ManifestOf(List<IGrouping<string, BuiltAsset>> bundles, Dictionary<string, string> bundleOf) =>
        JsonSerializer.SerializeToUtf8Bytes(new
        {
            bundle = bundles.Select(bundle => new
            {
                f = bundle.Key,
                d = bundle.SelectMany(asset => asset.Links).Where(bundleOf.ContainsKey)
                    .Select(path => bundleOf[path])
                    .Except([bundle.Key]),
            }),
            resource = bundles.SelectMany(bundle => bundle.Where(asset => !asset.Path.Contains(Build.PartMark))
                .Select(asset => new { p = asset.Path, b = bundle.Key })),
        });

    /// <summary>
    /// The version stays while the bytes do. Otherwise it is the time in seconds: ten digits, and higher than any that an
    /// existing data folder has seen, even after the output was deleted.
    /// </summary>
    private static string VersionFor(string digest, string folder, string? cdn)
    {
        var (last, lastDigest) = LastVersion(Path.Combine(folder, FileList));
        var newest = Math.Max(last, Cdn.NewestVersion(cdn));
        var next = Math.Max(newest + 1, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        return (lastDigest == digest && last == newest ? last : next).ToString($"D{VersionDigits}");
    }

    private static (long Version, string? Digest) LastVersion(string fileList)
    {
        try
        {
            var list = JsonNode.Parse(File.ReadAllBytes(fileList));
            return (long.Parse($"{list?["v"]}"), (string?)list?["digest"]);
        }
        catch (Exception e) when (e is IOException or JsonException or FormatException)
        {
            return (0, null);
        }
    }

    private static void WriteFiles(string folder, Dictionary<string, byte[]> files)
    {
        // Only a folder that is ours is tidied, lest a mistyped option empty another.
        if (File.Exists(Path.Combine(folder, Assets.BuiltInFile)))
            Disk.FilesBelow(folder).Where(file => !files.ContainsKey(Disk.Relative(folder, file))).ToList().ForEach(File.Delete);

        Parallel.ForEach(files, file => Disk.WriteIfChanged(Path.Combine(folder, file.Key), file.Value));
    }

    private byte[] BundleBytes(IEnumerable<BuiltAsset> assets, Func<string, string> nameOf) => BundleFile.Write(
        [.. assets.Select(asset =>
            (asset.Path.Contains(Build.PartMark) ? "" : nameOf(asset.Path), asset.Path, build.Cache.Read(asset.Blob)))]);

    /// <summary>Built-in resources are used before any bundle can be opened, so they bring a copy of what they link to.</summary>
    private List<BuiltAsset> WithAllTheyNeed(IEnumerable<BuiltAsset> assets)
    {
        var all = assets.ToList();
        var seen = all.Select(asset => asset.Path).ToHashSet();
        for (var i = 0; i < all.Count; i++)
            all.AddRange(all[i].Links.Where(seen.Add).Select(path => build.Assets[path]).ToList());

        return all;
    }
}

/// <summary>A file that the content update keeps current.</summary>
internal sealed record ListedFile(string Path, byte[] Bytes)
{
    public string Md5 { get; } = Convert.ToHexStringLower(MD5.HashData(Bytes));

    public byte[] Zip { get; } = Cdn.Zip([(Path, Bytes)]);
}
