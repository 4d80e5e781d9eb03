using System.Collections.Concurrent;

namespace Purrlieu.Engine.Rendering;

/// <summary>GLSL passes under one name, with the properties and keywords that materials can set.</summary>
public sealed class Shader : EngineObject
{
    /// <summary>The lit shader that models get unless their material says otherwise.</summary>
    public const string Toon = "Engine/Toon";

    public const string Unlit = "Engine/Unlit";
    public const string Particle = "Engine/Particle";
    public const string Sky = "Engine/Sky";

    private static readonly ConcurrentDictionary<string, Shader> Known = new();
    private static readonly ConcurrentDictionary<string, ShaderKey> TilingKeys = new();

    static Shader()
    {
        foreach (var (file, source) in BuiltInShaders.Files.Where(file => file.Key.EndsWith(".shader", StringComparison.Ordinal)))
        {
            Parse(source, file);
        }
    }

    internal Shader()
    {
    }

    /// <summary>Asked for names that no shader loaded so far has.</summary>
    public static Func<string, Shader?>? Locator { get; set; }

    /// <summary>The file it was read from, for error messages.</summary>
    public string File { get; internal set; } = "";

    public int Queue { get; internal set; } = DrawQueue.Opaque;

    public int PassCount => Passes.Count;

    internal static Shader Broken => Known["Engine/Broken"];

    internal List<ShaderPass> Passes { get; } = [];
    internal List<string> Keywords { get; } = [];
    internal ShaderValues Defaults { get; } = new();
    internal bool ShowsShadows { get; set; }
    internal ShaderKey MainColor { get; set; } = ShaderKey.BaseColor;

    public static Shader? Find(string name) =>
        Known.TryGetValue(name, out var shader) && !shader.IsDestroyed ? shader : Locator?.Invoke(name);

    /// <summary>Reads a shader file, whose name can be found from then on. Its GLSL is compiled when first drawn.</summary>
    /// <param name="include">Gives the text of an included file that is not one of the engine's own.</param>
    /// <exception cref="InvalidDataException">A directive is wrong; the message starts with the file and line.</exception>
    public static Shader Parse(string source, string file, Func<string, string?>? include = null)
    {
        var shader = new ShaderParser(file, include).Parse(source);
        return Known[shader.Name] = shader;
    }

    internal static ShaderKey TilingKey(string texture) => TilingKeys.GetOrAdd(texture, static name => name + "_Tiling");

    internal int MaskOf(HashSet<string> enabled)
    {
        var mask = 0;
        for (var i = 0; i < Keywords.Count; i++)
        {
            mask |= enabled.Contains(Keywords[i]) ? 1 << i : 0;
        }

        return mask;
    }
}
