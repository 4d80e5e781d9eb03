namespace Purrlieu.Content;

/// <summary>What one job reads, refers to and makes.</summary>
public sealed partial class BuildContext : SourceReader
{
    private readonly Job job;
    private readonly Dictionary<EngineObject, string> paths = [];
    private readonly Dictionary<string, EngineObject> loaded = [];
    private readonly List<CheckedLink> links = [];

    internal BuildContext(Build build, Job job) : base(build)
    {
        this.job = job;
        Values = new ValueConverter(this);
    }

    /// <summary>The path of the asset being made.</summary>
    public string Path => job.Path;

    /// <summary>The file being imported; the first, if there are several.</summary>
    public string Source => job.Place.File;

    public IReadOnlyList<string> Sources => job.Sources;

    internal ValueConverter Values { get; }

    private protected override Job Job => job;

    /// <summary>The paths of all planned assets with some ending; in a check, of all built ones.</summary>
    public IReadOnlyList<string> AssetPaths(string ending = "")
    {
        Note(InputKind.AssetPaths, ending);
        return job.IsCheck ? [.. Build.Assets.Keys.Where(path => path.EndsWith(ending)).Order()] : [.. Build.PlannedPaths(ending)];
    }

    /// <summary>An empty stand-in that is stored as a link. The path is whole, relative to the source, or a unique file name.</summary>
    public T Reference<T>(string path, Place? place = null)
        where T : EngineObject => (T)StandIn(Link(path, typeof(T), place ?? job.Place).Path, typeof(T));

    public T Reference<T>(YamlValue path)
        where T : EngineObject => Reference<T>(path.Text, path.Place);

    /// <summary>This job's own copy of a built asset, with all that it refers to.</summary>
    public T Load<T>(string path)
        where T : EngineObject => As<T>(LoadWhole(Resolve(path, job.Place)), path);

    /// <summary>Like <see cref="Load"/>, but quicker: what the asset refers to is left null.</summary>
    public T Peek<T>(string path)
        where T : EngineObject => As<T>(Read(Resolve(path, job.Place), _ => null, _ => { }), path);

    /// <summary>Turns YAML into a value as templates do; a map fills the stored members of a record or asset.</summary>
    public T Convert<T>(YamlValue value) => (T)Convert(value, typeof(T))!;

    public object? Convert(YamlValue value, Type type)
    {
        var decoder = new ValueDecoder((link, wanted) => StandIn(((AssetLink)link).Path, wanted));
        return decoder.Decode(Values.ToObjectData(value, type), type);
    }

    internal AssetLink Link(string path, Type type, Place place)
    {
        path = Resolve(path, place);
        var wanted = type.IsAssignableTo(typeof(Component)) ? typeof(SceneObject) : type;
        links.Add(new CheckedLink(path, StoredTypes.NameOf(wanted), place));
        return new AssetLink(path);
    }

    /// <summary>A built template as plain data; null when the path holds none.</summary>
    internal TemplateNode? LoadTemplateData(string path, Place place)
    {
        if (Demand(Resolve(path, place)) is not { } built)
            return null;

        using var reader = AssetFile.Open(Build.Cache.Read(built.Blob), _ => null, out var type);
        return type == typeof(SceneObject) ? TemplateFormat.Read(reader) : null;
    }

    internal string NoSuchAsset(string path) => Build.NoSuchAsset(path);

    private T As<T>(EngineObject asset, string path)
        where T : EngineObject =>
        asset as T
        ?? throw new ContentException(job.Place, $"\"{path}\" is a {asset.GetType().Name}, but a {typeof(T).Name} is needed");

    private string Resolve(string path, Place place)
    {
        var name = System.IO.Path.GetFileName(path);
        Note(InputKind.AssetName, name);
        var namesakes = Build.PlannedNamed(name).ToList();
        var beside = SourceTree.Join(SourceTree.FolderOf(place.File), path);
        return namesakes.FindAll(other => other.EndsWith("/" + path)) switch
        {
            _ when namesakes.Contains(path) => path,
            _ when namesakes.Contains(beside) => beside,
            [] => path,
            [var only] => only,
            var several => throw new ContentException(place, $"\"{path}\" could be {string.Join(" or ", several)}"),
        };
    }

    private BuiltAsset? Demand(string path) => Note(InputKind.Asset, path) == "" ? null : Build.Assets[path];

    private EngineObject LoadWhole(string path) =>
        loaded.GetValueOrDefault(path) ?? Read(path, LoadWhole, made => loaded[path] = made);

    private EngineObject Read(string path, Func<string, EngineObject?> follow, Action<EngineObject> created)
    {
        var built = Demand(path) ?? throw new ContentException(job.Place, NoSuchAsset(path));
        foreach (var type in built.InnerTypes.Append(built.Type).Select(StoredTypes.TryFind).OfType<Type>())
            DependOn(type);

        var asset = AssetFile.Read(Build.Cache.Read(built.Blob), path, follow, created);
        paths[asset] = path;
        return asset;
    }

    private EngineObject StandIn(string path, Type type)
    {
        var name = System.IO.Path.GetFileNameWithoutExtension(path);
        if (!type.IsAssignableTo(typeof(Asset)))
        {
            var template = SceneObject.CreateTemplate(name);
            paths[template] = path;
            return type.IsAssignableTo(typeof(Component)) ? template.Add(type) : template;
        }

        var asset = (Asset)StoredTypes.Create(type.IsAbstract ? FoundTypes.Derived(type).First(kind => !kind.IsAbstract) : type);
        (asset.Path, asset.Name) = (path, name);
        return asset;
    }
}
