namespace Purrlieu.Engine;

/// <summary>The resources built into the package, and the memory of everything that has been loaded.</summary>
public static class Assets
{
    /// <summary>The packaged bundle that holds the built-in resources.</summary>
    public const string BuiltInFile = "builtin.bundle";

    /// <summary>The content folder whose assets are built in.</summary>
    public const string BuiltInFolder = "BuiltIn/";

    private static readonly Dictionary<string, EngineObject> Provided = [];
    private static readonly List<Bundle> OpenBundles = [];
    private static Bundle? builtIn;

    static Assets() => Loop.Resetting += Reset;

    internal static AssetCache Cache { get; } = new();

    /// <summary>Answers in place of the package while the content build, which has none yet, runs the engine.</summary>
    internal static Func<string, EngineObject?>? BuiltInStandIn { get; set; }

    private static Bundle? BuiltIn
    {
        get
        {
            var file = Path.Combine(Folders.Packaged, BuiltInFile);
            return builtIn ??= File.Exists(file) ? Bundle.OpenBuiltIn(file) : null;
        }
    }

    /// <summary>The built-in resource at a path given without its extension, or null.</summary>
    public static EngineObject? LoadBuiltIn(string path)
    {
        if (Provided.TryGetValue(path, out var provided))
            return provided;

        return BuiltInStandIn is { } standIn ? standIn(path) : BuiltIn?.Load(path);
    }

    public static T? LoadBuiltIn<T>(string path) where T : EngineObject => LoadBuiltIn(path) as T;

    /// <summary>Makes an object built in code answer as the built-in resource at a path given without its extension.</summary>
    public static void Provide(string path, EngineObject asset) => Provided[path] = asset;

    /// <summary>Frees one asset's data; the next load of its path reads it anew.</summary>
    public static void Unload(EngineObject asset) => asset.DestroyNow();

    /// <summary>Frees every loaded asset that nothing refers to any more.</summary>
    public static void UnloadUnused() => Cache.UnloadUnused();

    internal static void Opened(Bundle bundle) => OpenBundles.Add(bundle);

    internal static void Closed(Bundle bundle) => OpenBundles.Remove(bundle);

    /// <summary>Follows a link from an asset of one bundle. Built-in resources carry their own copy of all they link to.</summary>
    internal static EngineObject? Follow(string path, Bundle from)
    {
        var holder = from.Holds(path) ? from : OpenBundles.Find(bundle => bundle.Holds(path)) ?? BuiltIn;
        if (holder?.Holds(path) != true)
            throw new InvalidDataException($"it needs \"{path}\", which is in no open bundle");

        return holder.LoadPath(path);
    }

    /// <summary>A scene's template by its name or path without the extension: provided, in an open bundle, or built in.</summary>
    internal static SceneObject? FindScene(string name)
    {
        var ending = "/" + name;
        var provided = Provided.FirstOrDefault(entry => ("/" + entry.Key).EndsWith(ending, StringComparison.Ordinal));
        return provided.Value as SceneObject
            ?? OpenBundles.Append(BuiltIn).Select(bundle => bundle?.LoadScene(ending)).FirstOrDefault(scene => scene != null);
    }

    private static void Reset()
    {
        foreach (var bundle in OpenBundles.ToArray())
            bundle.Unload();

        builtIn?.Unload();
        builtIn = null;
        Provided.Clear();
        Cache.Clear();
    }
}
