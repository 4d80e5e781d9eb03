namespace Purrlieu.Engine;

/// <summary>An open file of assets, each loaded by name when first asked for.</summary>
public sealed class Bundle
{
    private readonly BundleFile file;
    private readonly bool isBuiltIn;
    private readonly Dictionary<string, BundleFile.Entry> byName = [];
    private readonly Dictionary<string, BundleFile.Entry> byPath = [];

    private Bundle(BundleFile file, bool isBuiltIn)
    {
        this.file = file;
        this.isBuiltIn = isBuiltIn;
        foreach (var entry in file.Entries)
        {
            byPath[entry.Path] = entry;
            if (entry.Name.Length > 0)
                byName[entry.Name] = entry;
        }
    }

    public IReadOnlyCollection<string> Names => byName.Keys;

    /// <summary>Opens a bundle file; one that is missing, cut or corrupt is logged and gives null.</summary>
    public static Bundle? Open(string path)
    {
        var bundle = TryOpen(path, isBuiltIn: false);
        if (bundle != null)
            Assets.Opened(bundle);

        return bundle;
    }

    /// <summary>The asset of that name, or null. The bundles of whatever it refers to must be open.</summary>
    public EngineObject? Load(string name) => byName.TryGetValue(name, out var entry) ? TryLoad(entry) : null;

    /// <summary>Loads on a later frame.</summary>
    public AssetRequest LoadAsync(string name) => new(() => file.IsOpen ? Load(name) : null);

    /// <summary>Closes the file. What was loaded from it stays, and is found again when the bundle is reopened.</summary>
    public void Unload()
    {
        Assets.Closed(this);
        file.Dispose();
    }

    internal static Bundle? OpenBuiltIn(string path) => TryOpen(path, isBuiltIn: true);

    internal bool Holds(string path) => byPath.ContainsKey(path);

    internal EngineObject LoadPath(string path) => Read(byPath[path]);

    internal SceneObject? LoadScene(string ending) =>
        byPath.Values.FirstOrDefault(entry => ("/" + entry.Path).EndsWith(ending + Scenes.Extension, StringComparison.Ordinal))
            is { } scene ? TryLoad(scene) as SceneObject : null;

    private static Bundle? TryOpen(string path, bool isBuiltIn)
    {
        try
        {
            return new Bundle(BundleFile.Open(path), isBuiltIn);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            Log.Error($"The bundle {path} cannot be opened: {e.Message}");
            return null;
        }
    }

    private EngineObject? TryLoad(BundleFile.Entry entry)
    {
        try
        {
            return Read(entry);
        }
        catch (Exception e)
        {
            // Any kind of asset may fail in its own way on data that it does not expect.
            Log.Error($"\"{entry.Path}\" of the bundle {file.Path} cannot be loaded: {e.GetBaseException().Message}");
            return null;
        }
    }

    private EngineObject Read(BundleFile.Entry entry)
    {
        var key = new AssetCache.Key(entry.Path, entry.Stamp, isBuiltIn);
        if (Assets.Cache.Find(key) is { } known)
            return known;

        try
        {
            // Cached before it is filled, since assets may refer to each other in a ring.
            return AssetFile.Read(file.Read(entry), entry.Path, path => Assets.Follow(path, this), made => Assets.Cache.Add(key, made));
        }
        catch
        {
            Assets.Cache.Remove(key);
            throw;
        }
    }
}
