namespace Purrlieu.Engine;

/// <summary>Something that the content build stores and the game loads by path; it needs a parameterless constructor.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>Where it lies in the content, such as "Sound/click.mp3"; null for one made in code.</summary>
    public string? Path { get; internal set; }

    /// <summary>Stores the asset; unless overridden, by its stored members.</summary>
    protected virtual void Write(AssetWriter writer) => writer.WriteMembers(this);

    /// <summary>Reads what <see cref="Write"/> stored. It also runs in the content build, on any thread, without graphics.</summary>
    protected virtual void Read(AssetReader reader) => reader.ReadMembers(this);

    /// <summary>Runs once the asset has been read.</summary>
    protected virtual void OnLoaded()
    {
    }

    internal void Save(AssetWriter writer)
    {
        writer.Write(Name);
        Write(writer);
    }

    internal void Load(AssetReader reader)
    {
        Name = reader.ReadString() is { Length: > 0 } name ? name : System.IO.Path.GetFileNameWithoutExtension(Path) ?? "";
        Read(reader);
        OnLoaded();
    }
}
