namespace Purrlieu.Content;

/// <summary>Reads sources and notes each as an input. Whatever is read past it does not cause a rebuild when it changes.</summary>
public abstract class SourceReader
{
    private protected SourceReader(Build build) => Build = build;

    internal OrderedDictionary<BuildInput, string> Inputs { get; } = [];

    internal bool HasFailed { get; private set; }

    internal Build Build { get; }

    private protected virtual Job? Job => null;

    public bool Exists(string path) => Note(InputKind.File, path) != "";

    /// <summary>The paths of all source files below a folder, in order.</summary>
    public IReadOnlyList<string> Files(string folder)
    {
        Note(InputKind.Folder, folder);
        return Build.Sources.Below(folder);
    }

    /// <summary>Reads a source file; without a path, the one being imported.</summary>
    public byte[] ReadBytes(string? path = null)
    {
        path = OrOwn(path);
        return Exists(path)
            ? [.. Build.Sources.Read(path)]
            : throw new ContentException(
                Job?.Place ?? new Place(path), $"there is no file \"{path}\"{Spelling.Hint(path, Build.Sources.Paths)}");
    }

    public string ReadText(string? path = null) => Utf8Text.Decode(ReadBytes(path));

    public YamlValue ReadYaml(string? path = null) => YamlParser.Parse(ReadText(path), OrOwn(path));

    /// <summary>Fails the build, but goes on, so that further mistakes are found too.</summary>
    public void Error(Place place, string text)
    {
        HasFailed = true;
        Build.Fail(place, text);
    }

    /// <summary>Makes the code of a type an input; only needed for one that is reached through reflection.</summary>
    public void DependOn(Type type) => Note(InputKind.Code, type);

    internal void Note(InputKind kind, Type type)
    {
        if (Job is not { IsCheck: true } && !type.IsGenericType)
            Note(kind, StoredTypes.NameOf(type));
    }

    internal string Note(InputKind kind, string name)
    {
        var input = new BuildInput(kind, name);
        return Inputs.TryGetValue(input, out var digest) ? digest : Inputs[input] = input.DigestIn(Build, Job);
    }

    private string OrOwn(string? path) => path ?? Job?.Place.File ?? throw new ArgumentNullException(nameof(path));
}
