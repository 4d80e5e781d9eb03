namespace Purrlieu.Content;

public sealed partial class BuildContext
{
    private readonly Queue<EngineObject> unsaved = [];
    private readonly List<BuiltFile> files = [];
    private int parts;

    /// <summary>The data to store in place of a template's empty root, for importers that never make its components.</summary>
    internal Dictionary<EngineObject, TemplateNode> TemplateData { get; } = [];

    /// <summary>Stores a further asset. Other jobs can link to it by its whole path, but only load planned ones.</summary>
    public void Add(string path, EngineObject asset)
    {
        if (!paths.TryAdd(asset, path))
            throw new ContentException(job.Place, $"\"{path}\" is the same object as \"{paths[asset]}\"");

        unsaved.Enqueue(asset);
    }

    /// <summary>Puts a plain file into the packaged folder, outside the bundles and the file list.</summary>
    public void AddFile(string path, byte[] bytes) => files.Add(new BuiltFile(path, Build.Cache.Keep(bytes)));

    /// <summary>The path of something referred to; one that has none yet is stored along with this job's asset.</summary>
    internal string PathOf(EngineObject target)
    {
        target = target is Component component ? component.Node : target;
        if (target is SceneObject { Parent: not null } inner)
            throw new ContentException(job.Place, $"\"{Path}\" refers to \"{inner.Path}\", which lies inside another template");

        if (!paths.ContainsKey(target) && target is not Asset { Path: not null })
            Add($"{Path}{Build.PartMark}{++parts}", target);

        return paths.GetValueOrDefault(target) ?? ((Asset)target).Path!;
    }

    /// <summary>Runs the job; null when it has reported errors.</summary>
    internal JobResult? Make()
    {
        var outer = Assets.BuiltInStandIn;
        try
        {
            if (job.NeedsEngine)
                Assets.BuiltInStandIn = LoadBuiltIn;

            var asset = job.Make(this);
            paths[asset] = Path;
            unsaved.Enqueue(asset);
            List<BuiltAsset> saved = [];
            while (!HasFailed && unsaved.TryDequeue(out var next))
                saved.Add(Save(next));

            var inputs = Inputs.Select(read => new ReadInput(read.Key, read.Value)).ToList();
            return HasFailed ? null : new JobResult(inputs, saved, files, links);
        }
        finally
        {
            if (job.NeedsEngine && (Assets.BuiltInStandIn = outer) == null)
                Loop.Reset();
        }
    }

    private EngineObject? LoadBuiltIn(string name) =>
        AssetPaths().FirstOrDefault(path => System.IO.Path.ChangeExtension(path, null) == Assets.BuiltInFolder + name) is { } found
            ? LoadWhole(found)
            : null;

    private BuiltAsset Save(EngineObject asset)
    {
        using var writer = new AssetWriter(PathOf);
        writer.Write(StoredTypes.NameOf(asset.GetType()));
        if (asset is SceneObject root)
            TemplateFormat.Write(writer, TemplateData.GetValueOrDefault(root) ?? TemplateObjects.Describe(root, PathOf));
        else
            ((Asset)asset).Save(writer);

        var unplaced = writer.Links.Except(links.Select(link => link.Path)).ToList();
        links.AddRange(unplaced.Select(path => new CheckedLink(path, StoredTypes.NameOf(typeof(EngineObject)), job.Place)));
        var blob = Build.Cache.Keep(AssetFile.Pack(writer));
        var innerTypes = writer.Types.Select(StoredTypes.NameOf).ToList();
        return new BuiltAsset(paths[asset], StoredTypes.NameOf(asset.GetType()), blob, [.. writer.Links], innerTypes);
    }
}
