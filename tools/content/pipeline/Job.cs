namespace Purrlieu.Content;

/// <summary>The making of one asset, with whatever is stored along with it.</summary>
internal sealed class Job(string path, Type maker, Func<BuildContext, EngineObject> make)
{
    public string Path { get; } = path;

    /// <summary>The importer or recipe, whose code is an input.</summary>
    public Type Maker { get; } = maker;

    public Func<BuildContext, EngineObject> Make { get; } = make;

    public IReadOnlyList<string> Sources { get; init; } = [];

    public IReadOnlyDictionary<BuildInput, string>? PlannedFrom { get; init; }

    public bool NeedsEngine { get; init; }

    public bool IsCheck { get; init; }

    public Place Place => new(Sources.Count > 0 ? Sources[0] : Maker.Name);

    public JobState State { get; set; }

    /// <summary>The job that it is waiting for; a chain of these that comes back is a ring.</summary>
    public Job? Awaited { get; set; }

    /// <summary>Null until it is finished, and after a failure.</summary>
    public JobResult? Result { get; set; }

    /// <summary>How long the making took; null when the cache had it.</summary>
    public TimeSpan? Time { get; set; }
}

internal enum JobState
{
    Waiting,
    Running,
    Finished,
}

/// <summary>What a job read and made, as the cache keeps it.</summary>
internal sealed record JobResult(List<ReadInput> Inputs, List<BuiltAsset> Assets, List<BuiltFile> Files, List<CheckedLink> Links);

internal sealed record ReadInput(BuildInput Input, string Digest);

/// <summary>An asset whose bytes the cache keeps under <paramref name="Blob"/>.</summary>
internal sealed record BuiltAsset(string Path, string Type, string Blob, List<string> Links, List<string> InnerTypes);

internal sealed record BuiltFile(string Path, string Blob);

internal sealed record CheckedLink(string Path, string Type, Place Place);
