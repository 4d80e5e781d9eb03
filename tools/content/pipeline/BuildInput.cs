namespace Purrlieu.Content;

/// <summary>Something that a job looked at. Its cached result holds while every such thing has the same digest.</summary>
internal readonly record struct BuildInput(InputKind Kind, string Name)
{
    public string DigestIn(Build build, Job? asker) => Kind switch
    {
        InputKind.File => build.Sources.DigestOf(Name),
        InputKind.Folder => Digest.Of(build.Sources.Below(Name)),
        InputKind.AssetPaths => Digest.Of(build.PlannedPaths(Name)),
        InputKind.AssetName => Digest.Of(build.PlannedNamed(Name)),
        InputKind.Asset => build.Demand(Name, asker)?.Blob ?? "",
        InputKind.TypeName => Digest.Of(FoundTypes.Named(Name).Select(StoredTypes.NameOf)),
        _ when StoredTypes.TryFind(Name) is { } type => DigestOf(type, asker),
        _ => "",
    };

    private string DigestOf(Type type, Job? asker) => Kind switch
    {
        InputKind.Shape => FoundTypes.ShapeOf(type),
        InputKind.Steps => CodeDigests.OfSteps(type),
        _ => CodeDigests.Of(type, asker?.NeedsEngine ?? false),
    };
}

internal enum InputKind
{
    /// <summary>A source file's bytes, or its absence.</summary>
    File,

    /// <summary>The names of the source files below a folder.</summary>
    Folder,

    /// <summary>The planned assets with some ending.</summary>
    AssetPaths,

    /// <summary>The planned assets with some file name.</summary>
    AssetName,

    /// <summary>A built asset's bytes.</summary>
    Asset,

    /// <summary>The types that have some name.</summary>
    TypeName,

    /// <summary>A type's stored members.</summary>
    Shape,

    /// <summary>The code of all the tool's subclasses of a type.</summary>
    Steps,

    /// <summary>The code that a type reaches.</summary>
    Code,
}
