using System.Collections.Concurrent;

namespace Purrlieu.Engine.Rendering;

public enum PropertyKind { Float, Color, Vector, Texture }

/// <summary>GLSL passes under one name, with the properties and keywords that materials can set.</summary>
public sealed class Shader : Asset
{
    /// <summary>The lit shader that models get unless their material says otherwise.</summary>
    public const string Toon = "Engine/Toon";

    public const string Unlit = "Engine/Unlit";
    public const string Particle = "Engine/Particle";
    public const string Sky = "Engine/Sky";

    private static readonly ConcurrentDictionary<string, ShaderKey> TilingKeys = new();
    private static readonly ConcurrentDictionary<string, Shader> Loaded = new();

    private static readonly Dictionary<string, Shader> BuiltIn = BuiltInShaders.Files
        .Where(file => file.Key.EndsWith(".shader", StringComparison.Ordinal))
        .Select(file => new Shader().Build(file.Value, file.Key, include: null))
        .ToDictionary(shader => shader.Name);

    /// <summary>The text of its file and of each included one that is not the engine's, by file name.</summary>
    private readonly Dictionary<string, string> sources = [];

    private Shader()
    {
    }

    /// <summary>The file it was read from, for error messages.</summary>
    public string File { get; internal set; } = "";

    public int Queue { get; internal set; } = DrawQueue.Opaque;

    public int PassCount => Passes.Count;

    /// <summary>What a material can set, by name.</summary>
    public Dictionary<string, PropertyKind> Properties { get; } = [];

    public List<string> Keywords { get; } = [];

    public static IEnumerable<string> BuiltInNames => BuiltIn.Keys;

    internal static Shader Broken => BuiltIn["Engine/Broken"];

    internal bool IsBuiltIn => FindBuiltIn(Name) == this;
    internal List<ShaderPass> Passes { get; } = [];
    internal ShaderValues Defaults { get; } = new();
    internal bool ShowsShadows { get; set; }
    internal ShaderKey MainColor { get; set; } = ShaderKey.BaseColor;

    /// <summary>One of the engine's shaders, or one that has been loaded as an asset.</summary>
    public static Shader? Find(string name) =>
        FindBuiltIn(name) ?? (Loaded.TryGetValue(name, out var shader) && !shader.IsDestroyed ? shader : null);

    public static Shader? FindBuiltIn(string name) => BuiltIn.GetValueOrDefault(name);

    /// <summary>Reads a shader file. Its GLSL is compiled when it is first drawn.</summary>
    /// <param name="include">Gives the text of an included file that is not one of the engine's own.</param>
    /// <exception cref="InvalidDataException">A directive is wrong; the message starts with the file and line.</exception>
    public static Shader Parse(string source, string file, Func<string, string?>? include = null) =>
        new Shader().Build(source, file, include);

    public static ShaderKey TilingKey(string texture) => TilingKeys.GetOrAdd(texture, static name => name + "_Tiling");

    internal int MaskOf(HashSet<string> enabled)
    {
        var mask = 0;
        for (var i = 0; i < Keywords.Count; i++)
            mask |= enabled.Contains(Keywords[i]) ? 1 << i : 0;

        return mask;
    }

    protected override void Write(AssetWriter writer)
    {
        writer.Write(File);
        writer.WriteValue(sources);
    }

    protected override void Read(AssetReader reader)
    {
        var (file, stored) = (reader.ReadString(), reader.ReadValue<Dictionary<string, string>>());
        Build(stored.GetValueOrDefault(file, ""), file, stored.GetValueOrDefault);
        Loaded[Name] = this;
    }

    private Shader Build(string source, string file, Func<string, string?>? include) =>
        new ShaderParser(this, file, name => include?.Invoke(name) is { } text ? sources[name] = text : null)
            .Parse(sources[file] = source);
}
